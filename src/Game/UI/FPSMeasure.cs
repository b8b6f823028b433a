using System.Globalization;
using FruitCo.Engine.Core;
using FruitCo.Engine.Diagnostics;
using FruitCo.Engine.UI;

namespace FruitCo.Game.UI;

/// <summary>
/// The frame-time overlay: the real length of a frame, smoothed over about ten frames, in milliseconds and
/// frames per second, along the top of the screen. Its text is written into a buffer of its own, so the
/// overlay allocates nothing while it shows.
/// </summary>
public sealed class FPSMeasure : Component, IDebugGui
{
    /// <summary>How the frame time is shown: milliseconds with one decimal, frames per second without.</summary>
    public const string Format = "{0:0.0} ms ({1:0.} fps)";

    /// <summary>Share of the difference to the latest frame time taken each frame.</summary>
    public const float Smoothing = 0.1f;

    /// <summary>The text's colour: dark blue.</summary>
    public static readonly Color TextColor = new(0, 0, 0.5f, 1);

    /// <summary>The light, see-through panel behind the text, so it reads over the dark floor as well as the light bars.</summary>
    public static readonly Color Backing = new(1, 1, 1, 0.85f);

    /// <summary>The smoothed real frame time in seconds.</summary>
    public float deltaTime;

    private readonly char[] _text = new char[64];

    /// <summary>The text as it is drawn now.</summary>
    public string Text => new(TextSpan());

    /// <inheritdoc />
    protected override void Update() => deltaTime += ((float)Scene.Time.RealDeltaTime - deltaTime) * Smoothing;

    /// <summary>Draws the text in the strip (0, 0, width, 2 % of the height) at the upper left, 2 % of the height tall.</summary>
    public void OnDebugGui(DebugGui gui)
    {
        ArgumentNullException.ThrowIfNull(gui);
        var s = gui.ScreenHeight * 2 / 100;
        gui.Label(new ScreenRect(0, 0, gui.ScreenWidth, s), TextSpan(), s, TextColor, Backing);
    }

    // Format piece by piece: a composite format with a culture allocates on every call. Invariant figures,
    // so the overlay reads the same on every machine.
    private ReadOnlySpan<char> TextSpan()
    {
        var span = _text.AsSpan();
        var n = 0;
        var fits = Append(span, ref n, deltaTime * 1000f, "0.0") && Append(span, ref n, " ms (")
            && Append(span, ref n, 1f / deltaTime, "0.") && Append(span, ref n, " fps)");
        return fits ? span[..n] : ReadOnlySpan<char>.Empty;
    }

    private static bool Append(Span<char> span, ref int n, float value, string format)
    {
        if (!value.TryFormat(span[n..], out var written, format, CultureInfo.InvariantCulture)) return false;
        n += written;
        return true;
    }

    private static bool Append(Span<char> span, ref int n, string text)
    {
        if (!text.AsSpan().TryCopyTo(span[n..])) return false;
        n += text.Length;
        return true;
    }
}
