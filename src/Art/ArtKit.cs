using System.Numerics;

namespace FruitCo.Art;

/// <summary>The shared strokes of the game's look: soft ground shadows, outlined glossy bodies, leaves and curved stems.</summary>
internal static class ArtKit
{
    /// <summary>Shorthand for a design point.</summary>
    public static Vector2 V(float x, float y) => new(x, y);

    /// <summary>A soft oval shadow on the ground under an object.</summary>
    public static void GroundShadow(Painter p, Vector2 centre, float halfWidth, float halfHeight, float alpha = 0.22f) =>
        p.Fill(Shape.Ellipse(centre, V(halfWidth, halfHeight)), Paint.Solid("#4a2410", alpha), halfHeight * 0.8f);

    /// <summary>
    /// A rounded body in the cartoon style: a dark outline, a fill lit from the upper left
    /// (<paramref name="light"/> to <paramref name="dark"/>) and a soft shade along the lower right.
    /// </summary>
    public static void Body(Painter p, Shape s, string light, string dark, string outline, float outlineWidth = 2.4f)
    {
        var size = s.Max - s.Min;
        var centre = (s.Min + s.Max) / 2;
        var lightAt = centre - size * 0.22f;
        p.Fill(s.Grow(outlineWidth), outline);
        p.Fill(s, Paint.Radial(lightAt, MathF.Max(size.X, size.Y) * 0.85f, light, dark));
        // Bounce light along the lower edge keeps the shapes from looking flat.
        var rim = s.Subtract(s.Grow(-size.Y * 0.06f).Translate(V(-size.X * 0.02f, -size.Y * 0.04f)));
        p.Fill(rim, Paint.Solid(dark, 0.55f), size.Y * 0.02f, 1f, s);
    }

    /// <summary>A glossy highlight: a soft white oval kept inside <paramref name="clip"/>.</summary>
    public static void Gloss(Painter p, Shape clip, Vector2 centre, Vector2 radii, float alpha = 0.55f, float angle = -30f)
    {
        var spot = Shape.Ellipse(centre, radii).Rotate(angle, centre);
        p.Fill(spot, Paint.Solid("#ffffff", alpha), radii.Y * 0.3f, 1f, clip);
    }

    /// <summary>A small sharp sparkle dot.</summary>
    public static void Sparkle(Painter p, Vector2 c, float r, float alpha = 0.9f) =>
        p.Fill(Shape.Circle(c, r), Paint.Solid("#ffffff", alpha));

    /// <summary>A green leaf with an outline and a centre vein.</summary>
    public static void LeafShape(Painter p, Vector2 stem, float length, float width, float angle,
        string light = "#8ed15a", string dark = "#3f8f2f", string outline = "#2d5e1e")
    {
        var leaf = Shape.Leaf(stem, length, width, angle);
        var (sin, cos) = MathF.SinCos(angle * MathF.PI / 180f);
        var tip = stem + V(cos, sin) * length;
        p.Fill(leaf.Grow(1.6f), outline);
        p.Fill(leaf, Paint.Linear(stem, tip, Paint.Hex(dark), Paint.Hex(light)));
        p.Fill(Shape.Capsule(stem + V(cos, sin) * length * 0.12f, stem + V(cos, sin) * length * 0.78f, 0.55f), Paint.Solid(dark, 0.8f));
    }

    /// <summary>A curved stroke through the points of a quadratic curve from <paramref name="a"/> over <paramref name="control"/> to <paramref name="b"/>.</summary>
    public static Shape Curve(Vector2 a, Vector2 control, Vector2 b, float radius, int segments = 12)
    {
        Shape? s = null;
        var prev = a;
        for (var i = 1; i <= segments; i++)
        {
            var t = i / (float)segments;
            var q = (1 - t) * (1 - t) * a + 2 * (1 - t) * t * control + t * t * b;
            var seg = Shape.Capsule(prev, q, radius);
            s = s == null ? seg : s.Union(seg);
            prev = q;
        }
        return s!;
    }

    /// <summary>
    /// A smooth stroke through <paramref name="points"/> (a Catmull-Rom curve) whose radius follows
    /// <paramref name="radius"/> from the first point (0) to the last (1): tails, locks of hair, tendrils.
    /// </summary>
    public static Shape Stroke(Vector2[] points, Func<float, float> radius, int segmentsPerSpan = 6)
    {
        ArgumentNullException.ThrowIfNull(points);
        ArgumentNullException.ThrowIfNull(radius);
        var samples = PathPoints(points, segmentsPerSpan);
        Shape? s = null;
        for (var i = 1; i < samples.Length; i++)
        {
            var seg = Shape.Taper(samples[i - 1], samples[i], radius((i - 1f) / (samples.Length - 1)), radius(i / (samples.Length - 1f)));
            s = s == null ? seg : s.Union(seg);
        }
        return s!;
    }

    /// <summary>Points along the Catmull-Rom curve through <paramref name="points"/>, <paramref name="segmentsPerSpan"/> per span.</summary>
    public static Vector2[] PathPoints(Vector2[] points, int segmentsPerSpan)
    {
        ArgumentNullException.ThrowIfNull(points);
        var result = new List<Vector2> { points[0] };
        for (var i = 0; i < points.Length - 1; i++)
        {
            var p0 = points[Math.Max(i - 1, 0)];
            var p1 = points[i];
            var p2 = points[i + 1];
            var p3 = points[Math.Min(i + 2, points.Length - 1)];
            for (var k = 1; k <= segmentsPerSpan; k++)
            {
                var t = k / (float)segmentsPerSpan;
                var t2 = t * t;
                var t3 = t2 * t;
                result.Add(0.5f * (2 * p1 + (p2 - p0) * t + (2 * p0 - 5 * p1 + 4 * p2 - p3) * t2 + (3 * p1 - p0 - 3 * p2 + p3) * t3));
            }
        }
        return [.. result];
    }

    /// <summary>A ring segment from <paramref name="fromDegrees"/> to <paramref name="toDegrees"/> (y down, clockwise) with round ends.</summary>
    public static Shape Arc(Vector2 c, float radius, float thickness, float fromDegrees, float toDegrees)
    {
        var steps = Math.Max(2, (int)(MathF.Abs(toDegrees - fromDegrees) / 15f));
        Shape? s = null;
        Vector2 At(float deg) => c + V(MathF.Cos(deg * MathF.PI / 180f), MathF.Sin(deg * MathF.PI / 180f)) * radius;
        var prev = At(fromDegrees);
        for (var i = 1; i <= steps; i++)
        {
            var q = At(fromDegrees + (toDegrees - fromDegrees) * i / steps);
            var seg = Shape.Capsule(prev, q, thickness / 2);
            s = s == null ? seg : s.Union(seg);
            prev = q;
        }
        return s!;
    }
}
