using System.Globalization;
using FruitCo.Engine.Core;
using FruitCo.Engine.UI;

namespace FruitCo.Game.Rewards;

/// <summary>
/// The time a boost has left, on its indicator: minutes and seconds from 10:00 down, starting again
/// whenever the label is shown. It does not stop at zero: past it the size of the overrun shows.
/// </summary>
public sealed class CountDown : Component
{
    /// <summary>Seconds a countdown starts from.</summary>
    public const float StartSeconds = 600;

    /// <summary>The label written.</summary>
    public Label? theText;
    /// <summary>Seconds left.</summary>
    public float time;

    // The last whole second written, so the text is built once a second and not every frame.
    private long _shown = long.MinValue;

    /// <inheritdoc />
    protected override void OnEnable()
    {
        time = StartSeconds;
        _shown = long.MinValue;
    }

    /// <inheritdoc />
    protected override void Update()
    {
        time -= (float)Scene.Time.DeltaTime;
        var span = TimeSpan.FromSeconds(time);
        var whole = span.Ticks / TimeSpan.TicksPerSecond;
        if (whole == _shown || theText == null) return;
        _shown = whole;
        theText.Text = Format(time);
    }

    /// <summary>
    /// <paramref name="seconds"/> as "m:ss": minutes 0 to 59 without a leading zero and whole seconds with
    /// two digits, both cut towards zero; below zero the size of the span, without a sign.
    /// </summary>
    public static string Format(float seconds) =>
        string.Format(CultureInfo.InvariantCulture, "{0:m\\:ss}", TimeSpan.FromSeconds(seconds));
}
