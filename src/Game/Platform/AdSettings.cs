namespace FruitCo.Game.Platform;

/// <summary>How the game's own ad service behaves, so every path of the video reward can be reached by hand.</summary>
public sealed record AdSettings
{
    /// <summary>The default seconds a video takes to load after the service starts and after each show.</summary>
    public const double DefaultReadyAfter = 5;

    /// <summary>The default length of the sponsor clip, in seconds.</summary>
    public const double DefaultClipSeconds = 6;

    /// <summary>Seconds of real time until a video is ready, after the start and after each show.</summary>
    public double ReadyAfter { get; init; } = DefaultReadyAfter;

    /// <summary>The default seconds a loaded video stays ready before it expires and loads anew.</summary>
    public const double DefaultExpireAfter = 3600;

    /// <summary>Seconds a ready video stays ready; then it expires and the next one loads.</summary>
    public double ExpireAfter { get; init; } = DefaultExpireAfter;

    /// <summary>True when no video ever becomes ready.</summary>
    public bool NeverReady { get; init; }

    /// <summary>True when every show fails instead of playing.</summary>
    public bool FailOnShow { get; init; }

    /// <summary>Seconds the sponsor clip lasts when it is not skipped.</summary>
    public double ClipSeconds { get; init; } = DefaultClipSeconds;

    /// <summary>Throws when a value could not work: a negative or non-finite wait, a video that never stays ready, or a clip shorter than a second.</summary>
    public AdSettings Checked()
    {
        if (!double.IsFinite(ReadyAfter) || ReadyAfter < 0)
            throw new ArgumentOutOfRangeException(nameof(ReadyAfter), ReadyAfter, "The ad load time must be a finite number of seconds, at least 0.");
        if (!double.IsFinite(ExpireAfter) || ExpireAfter <= 0)
            throw new ArgumentOutOfRangeException(nameof(ExpireAfter), ExpireAfter, "A video must stay ready a finite number of seconds, more than 0.");
        if (!double.IsFinite(ClipSeconds) || ClipSeconds < 1)
            throw new ArgumentOutOfRangeException(nameof(ClipSeconds), ClipSeconds, "The sponsor clip must last a finite number of seconds, at least 1.");
        return this;
    }
}
