namespace FruitCo.Desktop.Options;

/// <summary>The command-line settings of one run of the desktop game.</summary>
public sealed record DesktopOptions
{
    /// <summary>Where settings, the save file, analytics and captures are kept; null for the per-user default.</summary>
    public string? DataDirectory { get; init; }

    /// <summary>Quit through the normal quit path after this many frames; null to run until closed.</summary>
    public int? Frames { get; init; }

    /// <summary>Write the last frame as a 1080 × 1920 PNG to this file; null for none.</summary>
    public string? CaptureFile { get; init; }

    /// <summary>Act as if the network were unreachable.</summary>
    public bool Offline { get; init; }

    /// <summary>The SNTP server as "host" or "host:port"; null for the game's default.</summary>
    public string? TimeServer { get; init; }

    /// <summary>A TrueType font file to use for all text; null to look for one on the system.</summary>
    public string? FontFile { get; init; }

    /// <summary>Paint every picture at start instead of loading it from the art cache (and leave the cache alone).</summary>
    public bool NoArtCache { get; init; }

    /// <summary>The seed of every random draw of the run (--seed); null for a new one from the operating system.</summary>
    public int? Seed { get; init; }

    /// <summary>Put a backup in place of a save file that cannot be used, before the game starts on it.</summary>
    public bool RestoreBackup { get; init; }

    /// <summary>The backup <see cref="RestoreBackup"/> restores, 1 to 3; null for the newest that can be used.</summary>
    public int? RestoreGeneration { get; init; }

    /// <summary>Write the save as one line of text into this file and exit; null for none.</summary>
    public string? ExportFile { get; init; }

    /// <summary>Replace the save with the save text in this file and exit; null for none.</summary>
    public string? ImportFile { get; init; }

    /// <summary>True when the usage was asked for.</summary>
    public bool ShowHelp { get; init; }

    /// <summary>True when the version was asked for.</summary>
    public bool ShowVersion { get; init; }

    /// <summary>Write the game's icon as a 256 × 256 PNG to this file and exit, without a window; null for none.</summary>
    public string? IconFile { get; init; }

    /// <summary>How the game's own ad service behaves (--ad-ready-after, --ad-never-ready, --ad-fail-on-show, --ad-clip).</summary>
    public Game.Platform.AdSettings Ads { get; init; } = new();
}
