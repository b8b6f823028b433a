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
    /// Throws <see cref="ArgumentException"/> naming the variable whose value cannot be used; then nothing changes.
    /// </summary>
    public static void Apply(IDictionary? environment = null)
    {
        var (key, iv) = Read(environment ?? Environment.GetEnvironmentVariables());
        Encryptor.Key = key;
        Encryptor.IV = iv;
    }

    /// <summary>The key and IV texts <paramref name="environment"/> asks for (the defaults where a variable is not set); both are checked before either is used.</summary>
    public static (string Key, string IV) Read(IDictionary environment)
    {
        ArgumentNullException.ThrowIfNull(environment);
        var key = Checked(environment[KeyVariable] as string, Encryptor.KeyLength, KeyVariable) ?? Encryptor.DefaultKey;
        var iv = Checked(environment[IVVariable] as string, Encryptor.IVLength, IVVariable) ?? Encryptor.DefaultIV;
        return (key, iv);
    }

    private static string? Checked(string? value, int length, string variable)
    {
        if (value == null) return null;
        var bytes = System.Text.Encoding.ASCII.GetByteCount(value);
        // Only the length is reported: the value is a secret.
        if (bytes != length)
            throw new ArgumentException($"{variable} must be {length} ASCII characters long; it has {bytes}.");
        return value;
    }
}
