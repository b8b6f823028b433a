using System.Globalization;
using System.Numerics;
using System.Runtime.CompilerServices;

namespace FruitCo.Art;

/// <summary>
/// How a shape is coloured: one colour or a gradient, as straight (not premultiplied) RGBA. Like the
/// shapes' distances, the colour functions are compiled fully optimised at once (they run per pixel).
/// </summary>
public sealed class Paint
{
    private readonly Func<Vector2, Vector4> _colour;

    private Paint(Func<Vector2, Vector4> colour) => _colour = colour;

    /// <summary>The colour at design point <paramref name="p"/>.</summary>
    public Vector4 At(Vector2 p) => _colour(p);

    /// <summary>One colour everywhere.</summary>
    public static Paint Solid(Vector4 c) => new([MethodImpl(MethodImplOptions.AggressiveOptimization)] (_) => c);

    /// <summary>One colour everywhere, from "#RRGGBB" and an opacity.</summary>
    public static Paint Solid(string hex, float alpha = 1f) => Solid(Hex(hex, alpha));

    /// <summary>A colour ramp from <paramref name="c0"/> at <paramref name="p0"/> to <paramref name="c1"/> at <paramref name="p1"/>.</summary>
    public static Paint Linear(Vector2 p0, Vector2 p1, Vector4 c0, Vector4 c1)
    {
        var d = p1 - p0;
        var len2 = MathF.Max(d.LengthSquared(), 1e-9f);
        return new([MethodImpl(MethodImplOptions.AggressiveOptimization)] (p) => Vector4.Lerp(c0, c1, Smooth(Math.Clamp(Vector2.Dot(p - p0, d) / len2, 0f, 1f))));
    }

    /// <summary>A vertical ramp between heights <paramref name="y0"/> and <paramref name="y1"/>.</summary>
    public static Paint Vertical(float y0, float y1, string top, string bottom) =>
        Linear(new Vector2(0, y0), new Vector2(0, y1), Hex(top), Hex(bottom));

    /// <summary>A round ramp from <paramref name="inner"/> at <paramref name="c"/> to <paramref name="outer"/> at distance <paramref name="r"/>.</summary>
    public static Paint Radial(Vector2 c, float r, Vector4 inner, Vector4 outer) =>
        new([MethodImpl(MethodImplOptions.AggressiveOptimization)] (p) => Vector4.Lerp(inner, outer, Smooth(Math.Clamp(Vector2.Distance(p, c) / r, 0f, 1f))));

    /// <summary>A round ramp written with hex colours.</summary>
    public static Paint Radial(Vector2 c, float r, string inner, string outer) => Radial(c, r, Hex(inner), Hex(outer));

    /// <summary>Any colour function (patterns such as stripes and grain).</summary>
    public static Paint Custom(Func<Vector2, Vector4> colour) => new(colour);

    /// <summary>"#RRGGBB" (or "#RRGGBBAA") as RGBA from 0 to 1, with the opacity multiplied in.</summary>
    public static Vector4 Hex(string hex, float alpha = 1f)
    {
        ArgumentNullException.ThrowIfNull(hex);
        var s = hex.TrimStart('#');
        var v = uint.Parse(s, NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        if (s.Length == 6) v = (v << 8) | 0xFF;
        return new Vector4((v >> 24) / 255f, ((v >> 16) & 0xFF) / 255f, ((v >> 8) & 0xFF) / 255f, (v & 0xFF) / 255f * alpha);
    }

    private static float Smooth(float t) => t * t * (3 - 2 * t);
}
