using System.Numerics;
using FruitCo.Engine.Core;
using FruitCo.Engine.Particles;
using FruitCo.Engine.Tweens;
using FruitCo.Engine.UI;

namespace FruitCo.Game.Floor;

/// <summary>
/// How the money button shows its state: pressed in and glowing while held, the heat gauge warming
/// from orange to red, and an unmistakable overheat (the button greys and shakes, steam rises, a red
/// "OVERHEATED!" sign pulses and the gauge flashes while it cools down). Reads the button's state each
/// frame and changes only numbers and colours, so a frame allocates nothing.
/// </summary>
public sealed class MoneyButtonLook : Component
{
    private const float HeldScale = 0.93f;
    private const float ScaleSpeed = 14f;
    private bool _wasOverheated;
    private float _scale = 1f;
    private float _glow;
    private double _clock;

    /// <summary>The button whose state is shown.</summary>
    public MoneyButtonListener? listener;

    /// <summary>The button's picture, scaled and tinted.</summary>
    public Image? face;

    /// <summary>The soft glow behind the button, bright while held.</summary>
    public Image? glow;

    /// <summary>The heat gauge's fill, coloured by the heat.</summary>
    public Image? heatFill;

    /// <summary>The heat gauge's caption: "HEAT", or "COOLING DOWN" while overheated.</summary>
    public Label? heatCaption;

    /// <summary>The "OVERHEATED!" sign over the button.</summary>
    public SceneObject? overheatSign;

    /// <summary>Steam puffing from the button while it is overheated.</summary>
    public ParticleSystem? steam;

    /// <summary>The gauge colour when cold.</summary>
    public Color coolColor = Color.FromHex("#FFB03A");

    /// <summary>The gauge colour at the limit.</summary>
    public Color hotColor = Color.FromHex("#E8261A");

    /// <inheritdoc />
    protected override void Start()
    {
        if (SceneObject.Alive(overheatSign)) overheatSign!.SetActive(false);
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (listener == null) return;
        var dt = (float)Scene.Time.RealDeltaTime;
        _clock += dt;
        var held = listener.isPressed;
        var hot = listener.overHeated;
        if (hot != _wasOverheated) OnOverheatChanged(hot);

        var follow = 1f - MathF.Exp(-ScaleSpeed * dt);
        _scale += ((held ? HeldScale : 1f) - _scale) * follow;
        _glow += ((held ? 1f : 0f) - _glow) * follow;
        var pulse = 0.5f + 0.5f * MathF.Sin((float)(_clock * Math.Tau * 2.2));
        Owner.LocalScale = new Vector3(_scale, _scale, 1);
        if (glow != null)
        {
            glow.Color = glow.Color.WithAlpha(_glow * (0.75f + 0.25f * pulse));
            var g = 1f + 0.06f * pulse * _glow;
            glow.Owner.LocalScale = new Vector3(g, g, 1);
        }
        if (face != null) face.Color = hot ? new Color(0.72f, 0.66f, 0.66f) : held ? new Color(0.92f, 0.92f, 0.92f) : Color.White;

        var heat = Math.Clamp(listener.heat / MoneyButtonListener.HeatLimit, 0f, 1f);
        if (heatFill != null)
            heatFill.Color = hot ? Mix(hotColor, Color.FromHex("#FFE0D0"), pulse * 0.6f) : Mix(coolColor, hotColor, heat * heat);
        if (hot && SceneObject.Alive(overheatSign))
        {
            var s = 1f + 0.08f * pulse;
            overheatSign!.LocalScale = new Vector3(s, s, 1);
        }
    }

    private void OnOverheatChanged(bool hot)
    {
        _wasOverheated = hot;
        if (SceneObject.Alive(overheatSign)) overheatSign!.SetActive(hot);
        if (heatCaption != null) heatCaption.Text = hot ? "COOLING DOWN" : "HEAT";
        if (hot)
        {
            steam?.Play();
            Owner.ShakePosition(0.5, new Vector3(18, 6, 0), 24, 40);
        }
        else
        {
            steam?.Stop();
        }
    }

    private static Color Mix(Color a, Color b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);
}
