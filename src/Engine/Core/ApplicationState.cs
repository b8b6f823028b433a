namespace FruitCo.Engine.Core;

/// <summary>What a phone's application object would hold: screen sleep, pause and the quit request.</summary>
public sealed class ApplicationState
{
    /// <summary>True when the game asked that the screen never dims or sleeps.</summary>
    public bool ScreenNeverSleeps { get; set; }

    /// <summary>True while the application is paused (the window is minimised).</summary>
    public bool IsPaused { get; internal set; }

    /// <summary>True once the game asked to quit; the host ends the loop through its normal quit path.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>True while the network is considered reachable (false with --offline).</summary>
    public bool InternetReachable { get; set; } = true;

    /// <summary>Why the game asked to quit because it cannot go on (one line for the player), or null for a normal quit.</summary>
    public string? QuitError { get; private set; }

    /// <summary>Asks the host to quit after this frame.</summary>
    public void Quit() => QuitRequested = true;

    /// <summary>Asks the host to quit after this frame because the game cannot go on; the host reports <paramref name="reason"/> and ends with a failure code.</summary>
    public void Quit(string reason)
    {
        ArgumentException.ThrowIfNullOrEmpty(reason);
        QuitError ??= reason;
        QuitRequested = true;
    }
}
