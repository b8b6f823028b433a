using FruitCo.Engine.Core;
using FruitCo.Engine.UI;

namespace FruitCo.Game.UI;

/// <summary>
/// The performance switch of the settings window: low-performance mode runs the game at 30 frames a
/// second instead of 60 and keeps the decorative wiggles still (<see cref="ShakeAttention"/>). The choice
/// is kept in the settings store; without one the game runs at 60.
/// </summary>
public sealed class LowPerformance : Component
{
    /// <summary>Settings key of the mode: 1 low, 0 normal.</summary>
    public const string Key = "LowPerformance";

    /// <summary>Target frame rate in normal mode.</summary>
    public const int NormalFrameRate = 60;

    /// <summary>Target frame rate in low-performance mode.</summary>
    public const int LowFrameRate = 30;

    /// <summary>Label of the performance switch.</summary>
    public Label? performanceText;

    /// <summary>True when the stored mode is low performance.</summary>
    public bool IsLow => Scene.Settings.GetInt(Key) == 1;

    /// <inheritdoc />
    protected override void Start()
    {
        var settings = Scene.Settings;
        if (settings.HasKey(Key)) enableLowPerformance(settings.GetInt(Key) == 1);
        else Scene.Time.TargetFrameRate = NormalFrameRate;
    }

    /// <summary>Switches low-performance mode on ("LOW", 30 fps) or off ("NORMAL", 60 fps) and remembers it.</summary>
    public void enableLowPerformance(bool enabled)
    {
        if (performanceText != null) performanceText.Text = enabled ? "LOW" : "NORMAL";
        Scene.Time.TargetFrameRate = enabled ? LowFrameRate : NormalFrameRate;
        Scene.Settings.SetInt(Key, enabled ? 1 : 0);
    }
}
