using System.Numerics;

namespace FruitCo.Desktop.Rendering;

/// <summary>The outline of a radial fill: the rectangle's edge swept clockwise from twelve o'clock.</summary>
internal static class RadialFill
{
    /// <summary>
    /// Writes the boundary points of the filled part (local units, y up) into <paramref name="points"/>
    /// (at least 6 long): the top middle, each corner passed, then the point at the end angle. Returns the count.
    /// </summary>
    public static int Outline(float x0, float y0, float x1, float y1, float amount, Span<Vector2> points)
    {
        amount = Math.Clamp(amount, 0f, 1f);
        var c = new Vector2((x0 + x1) / 2, (y0 + y1) / 2);
        var hw = (x1 - x0) / 2;
        var hh = (y1 - y0) / 2;
        var end = amount * MathF.Tau;
        var n = 0;
        points[n++] = new Vector2(c.X, y1);
        // Corners in clockwise order with their angles measured clockwise from straight up.
        Span<Vector2> corners = [new(x1, y1), new(x1, y0), new(x0, y0), new(x0, y1)];
        for (var i = 0; i < 4; i++)
        {
            var d = corners[i] - c;
            var angle = MathF.Atan2(d.X, d.Y);
            if (angle < 0) angle += MathF.Tau;
            if (angle < end) points[n++] = corners[i];
        }
        var (sin, cos) = MathF.SinCos(end);
        var tx = MathF.Abs(sin) < 1e-6f ? float.PositiveInfinity : hw / MathF.Abs(sin);
        var ty = MathF.Abs(cos) < 1e-6f ? float.PositiveInfinity : hh / MathF.Abs(cos);
        points[n++] = c + new Vector2(sin, cos) * MathF.Min(tx, ty);
        return n;
    }
}
