using System.Numerics;
using FruitCo.Engine.Core;
using FruitCo.Engine.Tweens;
using FruitCo.Engine.UI;

namespace FruitCo.Game.UI;

/// <summary>
/// The sliding look of a settings switch. It follows the switch's label, which the settings components
/// write: when the label reads <see cref="onText"/> the knob sits on the right and the track takes
/// <see cref="onColor"/>, otherwise the knob sits on the left in <see cref="offColor"/>; the label keeps
/// to the free side. A change made while the switch is in view slides there; one made while it was
/// hidden is simply shown.
/// </summary>
public sealed class SwitchLook : Component
{
    /// <summary>Seconds the knob takes to slide across.</summary>
    public const double SlideSeconds = 0.22;

    /// <summary>The switch's label (set by the settings component that owns the switch).</summary>
    public Label? label;
    /// <summary>The label text of the "on" side ("ON", "NORMAL").</summary>
    public string onText = "ON";
    /// <summary>The track, tinted by the state.</summary>
    public Image? track;
    /// <summary>The round knob that slides along the track.</summary>
    public SceneObject? knob;
    /// <summary>Tint of the track on the "on" side.</summary>
    public Color onColor = Color.White;
    /// <summary>Tint of the track on the other side.</summary>
    public Color offColor = Color.White;
    /// <summary>Local x of the knob on the "on" side; the "off" side is its mirror.</summary>
    public float knobX;
    /// <summary>Local x of the label while the knob is on the "on" side; mirrored on the other.</summary>
    public float labelX;

    private int _shownVersion = -1;
    private float _position;
    private Tween? _slide;

    /// <summary>True while the label shows the "on" text.</summary>
    public bool IsOn => label != null && label.TextSpan.SequenceEqual(onText);

    /// <summary>Where the knob stands: 0 on the "off" side, 1 on the "on" side.</summary>
    public float Position => _position;

    /// <inheritdoc />
    protected override void OnEnable() => Follow(animate: false);

    /// <inheritdoc />
    protected override void OnDisable()
    {
        if (_slide is { IsActive: true }) _slide.Kill();
    }

    /// <inheritdoc />
    protected override void LateUpdate()
    {
        if (label != null && label.Version != _shownVersion) Follow(animate: true);
    }

    private void Follow(bool animate)
    {
        if (label == null) return;
        _shownVersion = label.Version;
        var target = IsOn ? 1f : 0f;
        if (_slide is { IsActive: true }) _slide.Kill();
        if (!animate || target == _position)
        {
            Place(target);
            return;
        }
        _slide = Scene.Tweens.To(() => _position, Place, target, SlideSeconds).SetEase(Ease.OutBack).SetRealTime();
    }

    private void Place(float position)
    {
        _position = position;
        var side = 2 * position - 1; // -1 off … 1 on; OutBack overshoots a little past either end
        if (knob is { IsDestroyed: false }) knob.LocalPosition = new Vector3(knobX * side, knob.LocalPosition.Y, 0);
        if (label is { IsDestroyed: false }) label.Owner.LocalPosition = new Vector3(-labelX * side, label.Owner.LocalPosition.Y, 0);
        if (track is { IsDestroyed: false }) track.Color = Blend(offColor, onColor, Math.Clamp(position, 0f, 1f));
    }

    private static Color Blend(Color a, Color b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);
}
