using System.Numerics;
using FruitCo.Engine.Core;
using FruitCo.Engine.UI;
using FruitCo.Game.Floor;
using FruitCo.Game.State;

namespace FruitCo.Game.UI;

/// <summary>
/// The floating "+amount" texts that rise over what earned them and fade out. A small pool of labels is
/// made when the scene is built and reused, oldest first, so showing one allocates nothing and a frame
/// with nothing to show does no more than walk the pool.
/// </summary>
public sealed class FloatingText : Component
{
    /// <summary>What was gained: it picks the icon in front of the number.</summary>
    public enum Gain
    {
        /// <summary>Money, behind the coin icon.</summary>
        Money,
        /// <summary>Tomatoes, behind the tomato icon.</summary>
        Tomatoes,
        /// <summary>Golden apples, behind the apple icon.</summary>
        Apples,
    }

    /// <summary>Seconds a text lives, rising and fading.</summary>
    public const double Lifetime = 0.9;

    /// <summary>The game state, whose number text writes the amounts.</summary>
    public GameManager? manager;

    /// <summary>The money button: its incomes rise over it while it is held.</summary>
    public MoneyButtonListener? moneyButton;

    /// <summary>The pooled labels, made at build time; they sit inactive until used.</summary>
    public Label[] labels = [];

    /// <summary>The colour of a text at the start of its life.</summary>
    public Color color = Color.White;

    private double[] _age = [];
    private Vector2[] _from = [];
    private int _next;

    // Room for "+", an icon tag and any int.
    private const int CountBufferLength = 48;
    private const string TomatoTag = "+<sprite index=[1]>";
    private const string AppleTag = "+<sprite index=[0]>";

    /// <summary>How many texts are showing now.</summary>
    public int Showing
    {
        get
        {
            var n = 0;
            foreach (var label in labels) if (label.Owner.ActiveSelf) n++;
            return n;
        }
    }

    /// <summary>Shows "+<paramref name="amount"/>" of money rising from <paramref name="at"/> (a canvas position).</summary>
    public void ShowMoney(Vector2 at, double amount)
    {
        if (manager == null || !(amount > 0)) return;
        var label = Take(at);
        if (label != null) manager.PrintGain(amount, label);
    }

    /// <summary>Shows "+<paramref name="count"/>" tomatoes or golden apples rising from <paramref name="at"/>.</summary>
    public void ShowCount(Vector2 at, long count, Gain gain)
    {
        if (count <= 0) return;
        var label = Take(at);
        if (label == null) return;
        var tag = gain == Gain.Apples ? AppleTag : TomatoTag;
        Span<char> buffer = stackalloc char[CountBufferLength];
        tag.AsSpan().CopyTo(buffer);
        count.TryFormat(buffer[tag.Length..], out var written, provider: System.Globalization.CultureInfo.InvariantCulture);
        label.SetText(buffer[..(tag.Length + written)]);
    }

    /// <summary>Shows a gain of <paramref name="gain"/>: money as a number, tomatoes and apples as counts.</summary>
    public void Show(Vector2 at, double amount, Gain gain)
    {
        if (gain == Gain.Money) ShowMoney(at, amount);
        else ShowCount(at, (long)amount, gain);
    }

    /// <summary>The floating-text layer of <paramref name="scene"/>, if it has a live one.</summary>
    public static FloatingText? Of(Scene scene) => scene.Services.Get<FloatingText>() is { IsDestroyed: false } layer ? layer : null;

    /// <summary>Shows an income tick of <paramref name="scene"/> over the money button, when the button is held.</summary>
    public static void Income(Scene scene, double amount)
    {
        if (Of(scene) is { moneyButton: { IsDestroyed: false, isPressed: true } } layer) layer.AtMoneyButton(amount, Gain.Money);
    }

    /// <summary>Shows a gain of <paramref name="scene"/> over the money button (for rewards that come from no one place on the floor).</summary>
    public static void AtMoneyButton(Scene scene, double amount, Gain gain) => Of(scene)?.AtMoneyButton(amount, gain);

    /// <summary>Shows a gain rising from <paramref name="source"/>'s place on the canvas.</summary>
    public static void Over(SceneObject? source, double amount, Gain gain)
    {
        if (SceneObject.Alive(source) && Of(source!.Scene) is { } layer) layer.Show(source.WorldPosition, amount, gain);
    }

    private void AtMoneyButton(double amount, Gain gain)
    {
        if (moneyButton is { IsDestroyed: false } button) Show(button.Owner.WorldPosition + ButtonTop, amount, gain);
    }

    // The farthest from the middle a text starts: the canvas is 1080 wide, a text up to about 300.
    private const float EdgeX = 380;

    // How far texts that follow each other step sideways.
    private const float SideStep = 80;

    // Over the upper part of the money button, clear of the finger that holds it.
    private static readonly Vector2 ButtonTop = new(0, 120);

    // The next label of the pool, restarted at the given place; the oldest goes when all are in use.
    private Label? Take(Vector2 at)
    {
        if (labels.Length == 0) return null;
        if (_age.Length != labels.Length) (_age, _from) = (new double[labels.Length], new Vector2[labels.Length]);
        var i = _next;
        _next = (_next + 1) % labels.Length;
        // Texts that follow each other closely step a little sideways, so they do not cover each other.
        // Kept clear of the canvas's sides, so a gain at the edge of the floor shows whole.
        _from[i] = new Vector2(Math.Clamp(at.X + (i % 3 - 1) * SideStep, -EdgeX, EdgeX), at.Y);
        _age[i] = 0;
        var label = labels[i];
        label.Owner.LocalPosition = new Vector3(_from[i], 0);
        label.Color = color;
        label.Owner.SetActive(true);
        return label;
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (_age.Length != labels.Length) return;
        var step = Scene.Time.RealDeltaTime;
        for (var i = 0; i < labels.Length; i++)
        {
            var label = labels[i];
            if (!label.Owner.ActiveSelf) continue;
            _age[i] += step;
            var progress = (float)Math.Min(1, _age[i] / Lifetime);
            if (progress >= 1)
            {
                label.Owner.SetActive(false);
                continue;
            }
            label.Owner.LocalPosition = new Vector3(_from[i] + new Vector2(0, FeedbackMotion.Rise(progress)), 0);
            // Full colour for the first half, then fading out.
            label.Color = color.WithAlpha(color.A * Math.Clamp(2 - 2 * progress, 0, 1));
        }
    }
}
