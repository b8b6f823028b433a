using System.Security.Cryptography;
using System.Text;

namespace FruitCo.Game.Persistence;

/// <summary>
/// Turns the save file's JSON into its file text and back: ASCII bytes (anything outside ASCII becomes
/// "?"), AES-256 in CBC mode with PKCS#7 padding and one fixed IV, then standard Base64. The key and
/// IV are settings: a file can be read only with the pair it was written with.
/// </summary>
public static class Encryptor
{
    /// <summary>The key text used unless one is configured (its two "ø" become "?" as ASCII).</summary>
    public const string DefaultKey = "x3-mkø7hq+z2wø8c.4r+ya6.e71t.jdk";

    /// <summary>The IV text used unless one is configured (its two "ø" become "?" as ASCII).</summary>
    public const string DefaultIV = "t7rø2kmzphdyacnø";

    /// <summary>Bytes of an AES-256 key.</summary>
    public const int KeyLength = 32;

    /// <summary>Bytes of the IV: one AES block.</summary>
    public const int IVLength = 16;

    // Key and IV change together as one object, so a reader never sees a half-changed pair.
    private static volatile CipherSecrets _secrets = new(AsciiBytes(DefaultKey, KeyLength, nameof(Key)), AsciiBytes(DefaultIV, IVLength, nameof(IV)));

    /// <summary>The key text; it must be 32 characters that give 32 ASCII bytes.</summary>
    public static string Key
    {
        get => _secrets.KeyText;
        set => _secrets = _secrets with { Key = AsciiBytes(value, KeyLength, nameof(Key)), KeyText = value };
    }

    /// <summary>The IV text; it must be 16 characters that give 16 ASCII bytes.</summary>
    public static string IV
    {
        get => _secrets.IVText;
        set => _secrets = _secrets with { IV = AsciiBytes(value, IVLength, nameof(IV)), IVText = value };
    }

    /// <summary>Plain JSON text to file text, with the configured key and IV.</summary>
    public static string Encrypt(string decrypted) => Encrypt(decrypted, _secrets);

    /// <summary>File text to plain JSON text, with the configured key and IV; throws on text that is not Base64 or not this key's cipher text.</summary>
    public static string Decrypted(string encrypted) => Decrypted(encrypted, _secrets);

    /// <summary>Plain text to file text with a key and IV of the caller's (tests write files with another key).</summary>
    internal static string Encrypt(string decrypted, string key, string iv) =>
        Encrypt(decrypted, new CipherSecrets(AsciiBytes(key, KeyLength, nameof(key)), AsciiBytes(iv, IVLength, nameof(iv))));

    private static string Encrypt(string decrypted, CipherSecrets secrets)
    {
        ArgumentNullException.ThrowIfNull(decrypted);
        using var aes = Aes.Create();
        aes.Key = secrets.Key;
        return Convert.ToBase64String(aes.EncryptCbc(Encoding.ASCII.GetBytes(decrypted), secrets.IV, PaddingMode.PKCS7));
    }

    private static string Decrypted(string encrypted, CipherSecrets secrets)
    {
        ArgumentNullException.ThrowIfNull(encrypted);
        var cipher = Convert.FromBase64String(encrypted);
        using var aes = Aes.Create();
        aes.Key = secrets.Key;
        return Encoding.ASCII.GetString(aes.DecryptCbc(cipher, secrets.IV, PaddingMode.PKCS7));
    }

    private static byte[] AsciiBytes(string text, int length, string what)
    {
        ArgumentNullException.ThrowIfNull(text, what);
        var bytes = Encoding.ASCII.GetBytes(text);
        // The message gives the length only: the text itself is a secret and never shown.
        if (bytes.Length != length)
            throw new ArgumentException($"The save-file {what} must be {length} ASCII characters; the one given has {bytes.Length}.", what);
        return bytes;
    }

    private sealed record CipherSecrets(byte[] Key, byte[] IV)
    {
        public string KeyText { get; init; } = DefaultKey;
        public string IVText { get; init; } = DefaultIV;
    }
}
