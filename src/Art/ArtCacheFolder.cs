namespace FruitCo.Art;

/// <summary>
/// Where the painted art is kept between runs: the user's cache folder, in a folder of the game's own.
/// <c>$XDG_CACHE_HOME</c> (or <c>~/.cache</c>) on Linux, <c>~/Library/Caches</c> on macOS, the local
/// application data folder on Windows; the variable <see cref="Variable"/> names another folder.
/// </summary>
public static class ArtCacheFolder
{
    /// <summary>The environment variable that puts the art cache in another folder.</summary>
    public const string Variable = "FRUITCO_ART_CACHE";

    /// <summary>The game's folder inside the user's cache folder.</summary>
    public const string FolderName = "TuvikasFruitCo";

    /// <summary>The folder of this machine and user, or null when there is none to use (no home folder).</summary>
    public static string? Resolve() => Resolve(
        Environment.GetEnvironmentVariable,
        OperatingSystem.IsWindows() ? ArtCachePlatform.Windows : OperatingSystem.IsMacOS() ? ArtCachePlatform.MacOS : ArtCachePlatform.Linux,
        Environment.GetFolderPath(Environment.SpecialFolder.UserProfile, Environment.SpecialFolderOption.DoNotVerify),
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify));

    /// <summary>
    /// The folder for <paramref name="platform"/>, given the environment, the home folder and the local application data folder;
    /// null when none can be found. The XDG variable counts only as an absolute path, as the XDG rules say.
    /// </summary>
    public static string? Resolve(Func<string, string?> environment, ArtCachePlatform platform, string? home, string? localApplicationData)
    {
        ArgumentNullException.ThrowIfNull(environment);
        var chosen = environment(Variable);
        if (!string.IsNullOrWhiteSpace(chosen)) return Path.GetFullPath(chosen);
        switch (platform)
        {
            case ArtCachePlatform.Windows:
                return string.IsNullOrEmpty(localApplicationData) ? null : Path.Combine(localApplicationData, FolderName, "Cache");
            case ArtCachePlatform.MacOS:
                return string.IsNullOrEmpty(home) ? null : Path.Combine(home, "Library", "Caches", FolderName);
            default:
                var xdg = environment("XDG_CACHE_HOME");
                if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, FolderName);
                return string.IsNullOrEmpty(home) ? null : Path.Combine(home, ".cache", FolderName);
        }
    }
}
