using FruitCo.Engine.Core;

namespace FruitCo.Game.UI;

/// <summary>
/// The frame rate the window draws at while another window has the focus, kept in the settings store
/// (<see cref="Key"/>). It only thins out the drawing: the game runs on in frames of the foreground's
/// length, so it earns and counts down as in front. Never above the foreground's rate (60, or 30 when LOW).
/// </summary>
public static class BackgroundFrameRate
{
    /// <summary>Settings key of the background frame rate, in frames a second.</summary>
    public const string Key = "BackgroundFps";

    /// <summary>The rate without a setting, or with one out of range.</summary>
    public const int Default = 20;

    /// <summary>Lowest rate taken: a slower frame outlasts the music's stream buffer (about 90 ms) and it crackles.</summary>
    public const int Lowest = 15;

    /// <summary>Highest rate taken: that of the foreground.</summary>
    public const int Highest = LowPerformance.NormalFrameRate;

    /// <summary>The stored rate; <see cref="Default"/> without one, or, with a warning in the log, for one out of range.</summary>
    public static int Read(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        if (!scene.Settings.HasKey(Key)) return Default;
        var stored = scene.Settings.GetInt(Key);
        if (stored is >= Lowest and <= Highest) return stored;
        // Left as it is in the file: the player's value is not written over, only not used.
        scene.Log.Warning($"The setting {Key}={stored} is not a frame rate from {Lowest} to {Highest}; the window draws at {Default} fps while in the background.");
        return Default;
    }
}
