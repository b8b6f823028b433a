namespace FruitCo.Game.Platform;

/// <summary>How a shown video ended.</summary>
public enum ShowResult
{
    /// <summary>The video could not be shown.</summary>
    Failed,
    /// <summary>The player skipped the video before its end.</summary>
    Skipped,
    /// <summary>The video played to its end.</summary>
    Finished,
}
