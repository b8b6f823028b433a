using FruitCo.Engine.Core;

namespace FruitCo.Game.UI;

/// <summary>
/// Shows and hides the frame-time and memory overlays together (F3 on the desktop). They start hidden;
/// hidden, their object is inactive, so they neither update nor read the memory figures. The scene offers it as
/// its <see cref="IOverlaySwitch"/>.
/// </summary>
public sealed class DiagnosticOverlays : Component, IOverlaySwitch
{
    /// <summary>
    /// Canvas units at the top of the 1080 × 1920 canvas that the overlays leave clear: the top bar with the
    /// money, income, tomato and golden-apple counters. The desktop lays the overlays out below it.
    /// </summary>
    public const float TopClearance = 250;

    /// <summary>The object holding <see cref="FPSMeasure"/> and <see cref="MemoryStatsScript"/>.</summary>
    public SceneObject? overlays;

    /// <inheritdoc />
    public bool Shown => overlays is { IsDestroyed: false, ActiveSelf: true };

    /// <inheritdoc />
    public void Toggle()
    {
        if (SceneObject.Alive(overlays)) overlays!.SetActive(!overlays.ActiveSelf);
    }
}
