using System.Collections;

namespace FruitCo.Game.Persistence;

/// <summary>
/// Lets a build keep its own save-file key and IV without recompiling: the environment variables
/// <see cref="KeyVariable"/> and <see cref="IVVariable"/>, when set, replace the defaults of
/// <see cref="Encryptor"/>. A value of the wrong length is refused, never silently replaced by the default.
/// </summary>
public static class SaveSecrets
{
    /// <summary>Environment variable holding the key text (32 ASCII characters).</summary>
    public const string KeyVariable = "FRUITCO_SAVE_KEY";

    /// <summary>Environment variable holding the IV text (16 ASCII characters).</summary>
    public const string IVVariable = "FRUITCO_SAVE_IV";

    /// <summary>
    /// Applies the key and IV found in <paramref name="environment"/> (the process's own when null).
    /// Throws <see cref="ArgumentException"/> naming the variable whose value cannot be used.
    /// </summary>
    public static void Apply(IDictionary? environment = null)
    {
        environment ??= Environment.GetEnvironmentVariables();
        // Both are checked before either is applied, so a bad IV does not leave a new key behind.
        var key = environment[KeyVariable] as string;
        var iv = environment[IVVariable] as string;
        var keyText = Checked(key, Encryptor.KeyLength, KeyVariable) ?? Encryptor.Key;
        var ivText = Checked(iv, Encryptor.IVLength, IVVariable) ?? Encryptor.IV;
        Encryptor.Key = keyText;
        Encryptor.IV = ivText;
    }

    private static string? Checked(string? value, int length, string variable)
    {
        if (value == null) return null;
        var bytes = System.Text.Encoding.ASCII.GetByteCount(value);
        // Only the length is reported: the value is a secret.
        if (bytes != length)
            throw new ArgumentException($"{variable} must be {length} ASCII characters long; it has {bytes}.", variable);
        return value;
    }
}
