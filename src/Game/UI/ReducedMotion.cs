using FruitCo.Engine.Core;
using FruitCo.Engine.UI;

namespace FruitCo.Game.UI;

/// <summary>
/// The reduced-motion switch of the settings window. On, windows appear and leave without flying or
/// bouncing, shakes and bobbing keep still and particles are a quarter as many (see
/// <see cref="MotionSettings"/>); every motion still takes as long, so nothing that waits on one (the
/// modal lock of a window) changes. The choice is kept in the settings store and applies at once;
/// without one, motion is full.
/// </summary>
public sealed class ReducedMotion : Component
{
    /// <summary>Settings key of the switch: 1 reduced, 0 full motion.</summary>
    public const string Key = "ReducedMotion";

    /// <summary>Label of the switch.</summary>
    public Label? motionText;

    /// <summary>True when the stored choice is reduced motion.</summary>
    public bool IsReduced => Scene.Settings.GetInt(Key) == 1;

    /// <inheritdoc />
    protected override void Awake() => Scene.Motion.Reduced = IsReduced;

    /// <inheritdoc />
    protected override void Start() => Apply(IsReduced);

    /// <summary>Switches reduced motion on ("ON") or off ("OFF") at once and remembers it.</summary>
    public void enableReducedMotion(bool enabled)
    {
        Apply(enabled);
        Scene.Settings.SetInt(Key, enabled ? 1 : 0);
    }

    private void Apply(bool enabled)
    {
        Scene.Motion.Reduced = enabled;
        if (motionText != null) motionText.Text = enabled ? "ON" : "OFF";
    }
}
