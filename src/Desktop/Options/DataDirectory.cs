namespace FruitCo.Desktop.Options;

/// <summary>Where the game keeps its files when <c>--data-dir</c> does not say.</summary>
public static class DataDirectory
{
    /// <summary>The folder name under the per-user application data folder.</summary>
    public const string FolderName = "TuvikasFruitCo";

    /// <summary>
    /// <paramref name="requested"/> as a full path, or the per-user application data folder
    /// (~/.local/share, %LOCALAPPDATA%, ~/Library/Application Support) with <see cref="FolderName"/>.
    /// </summary>
    public static string Resolve(string? requested)
    {
        if (!string.IsNullOrWhiteSpace(requested)) return Path.GetFullPath(requested);
        var root = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        if (string.IsNullOrEmpty(root))
            throw new IOException("the per-user application data folder is unknown (no home directory); pass --data-dir DIR");
        return Path.Combine(root, FolderName);
    }
}
