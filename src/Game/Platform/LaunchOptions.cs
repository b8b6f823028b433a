namespace FruitCo.Game.Platform;

/// <summary>What the host tells the game when it builds the scene.</summary>
public sealed record LaunchOptions
{
    /// <summary>The persistent data directory: settings, save file, analytics, captures.</summary>
    public required string DataDirectory { get; init; }

    /// <summary>True to act as if the network were unreachable (no time server, no ads).</summary>
    public bool Offline { get; init; }

    /// <summary>The time server as "host", "host:port" or "[IPv6 address]:port" (port 123 when left out).</summary>
    public string TimeServer { get; init; } = Persistence.NetworkTimeSource.DefaultHost;

    /// <summary>How the game's own ad service behaves.</summary>
    public Platform.AdSettings Ads { get; init; } = new();

    /// <summary>The new-game data file; the one shipped beside the game when null.</summary>
    public string? NewGameDataPath { get; init; }

    /// <summary>The seed of every random draw of the run (the wheel, the boxes, the deliveries...); null for the default seed of tests.</summary>
    public int? Seed { get; init; }

    /// <summary>The clipboard of Copy save and Paste save (one in memory unless the host gives the system's).</summary>
    public Platform.IClipboard Clipboard { get; init; } = new Platform.MemoryClipboard();

    /// <summary>The device's clock for dates and times (the system clock unless a test sets one).</summary>
    public TimeProvider Clock { get; init; } = TimeProvider.System;
}
