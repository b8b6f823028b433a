using FruitCo.Engine.Core;

namespace FruitCo.Game.UI;

/// <summary>
/// Shows and hides the frame-time and memory overlays together (F3 on the desktop). They start hidden;
/// hidden, their object is inactive, so they neither update nor read the memory figures.
/// </summary>
public sealed class DiagnosticOverlays : Component
{
    /// <summary>
    /// Canvas units at the top of the 1080 × 1920 canvas that the overlays leave clear: the top bar with the
    /// money, income, tomato and golden-apple counters. The desktop lays the overlays out below it.
    /// </summary>
    public const float TopClearance = 250;

    /// <summary>The object holding <see cref="FPSMeasure"/> and <see cref="MemoryStatsScript"/>.</summary>
    public SceneObject? overlays;

    /// <summary>True while the overlays are shown.</summary>
    public bool Shown => overlays is { IsDestroyed: false, ActiveSelf: true };

    /// <summary>Shows the overlays when hidden, hides them when shown.</summary>
    public void Toggle()
    {
        if (SceneObject.Alive(overlays)) overlays!.SetActive(!overlays.ActiveSelf);
    }

    /// <summary>The switch of <paramref name="scene"/>'s overlays, or null when it has none.</summary>
    public static DiagnosticOverlays? In(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        foreach (var root in scene.Roots)
            if (root.GetComponent<DiagnosticOverlays>() is { IsDestroyed: false } found) return found;
        return null;
    }
}
