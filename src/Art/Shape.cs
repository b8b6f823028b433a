using System.Numerics;
using System.Runtime.CompilerServices;

namespace FruitCo.Art;

/// <summary>
/// A 2D shape given by its signed distance (negative inside, in design units) and a bounding box.
/// Shapes combine (union, smooth union, cut, intersection) and move, so the art is written as a few
/// primitives and painted with exact antialiased edges at any texture size. The distance functions
/// run millions of times within the first second of a start that paints, so they are compiled fully
/// optimised at once rather than waiting for tiered compilation to promote them.
/// </summary>
public sealed class Shape
{
    private readonly Func<Vector2, float> _distance;

    private Shape(Func<Vector2, float> distance, Vector2 min, Vector2 max)
    {
        _distance = distance;
        Min = min;
        Max = max;
    }

    /// <summary>Lower corner of the bounding box.</summary>
    public Vector2 Min { get; }

    /// <summary>Upper corner of the bounding box.</summary>
    public Vector2 Max { get; }

    /// <summary>Signed distance from <paramref name="p"/> to the edge: negative inside.</summary>
    public float Distance(Vector2 p) => _distance(p);

    /// <summary>A disc.</summary>
    public static Shape Circle(Vector2 c, float r) =>
        new([MethodImpl(MethodImplOptions.AggressiveOptimization)] (p) => Vector2.Distance(p, c) - r, c - new Vector2(r), c + new Vector2(r));

    /// <summary>An axis-aligned ellipse with half-axes <paramref name="r"/>.</summary>
    public static Shape Ellipse(Vector2 c, Vector2 r) =>
        new([MethodImpl(MethodImplOptions.AggressiveOptimization)] (p) =>
        {
            // Good approximation of the true distance near the edge, which is all antialiasing needs.
            var q = p - c;
            var k0 = (q / r).Length();
            var k1 = (q / (r * r)).Length();
            return k1 < 1e-6f ? -MathF.Min(r.X, r.Y) : k0 * (k0 - 1f) / k1;
        }, c - r, c + r);

    /// <summary>A rectangle centred on <paramref name="c"/> with half-size <paramref name="half"/> and corner radius <paramref name="radius"/>.</summary>
    public static Shape Box(Vector2 c, Vector2 half, float radius = 0f)
    {
        radius = MathF.Min(radius, MathF.Min(half.X, half.Y));
        return new([MethodImpl(MethodImplOptions.AggressiveOptimization)] (p) =>
        {
            var q = Vector2.Abs(p - c) - half + new Vector2(radius);
            return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
        }, c - half, c + half);
    }

    /// <summary>A rectangle from its corners.</summary>
    public static Shape Rect(float x0, float y0, float x1, float y1, float radius = 0f) =>
        Box(new Vector2((x0 + x1) / 2, (y0 + y1) / 2), new Vector2(MathF.Abs(x1 - x0) / 2, MathF.Abs(y1 - y0) / 2), radius);

    /// <summary>A segment from <paramref name="a"/> to <paramref name="b"/> thickened by <paramref name="r"/> (round ends).</summary>
    public static Shape Capsule(Vector2 a, Vector2 b, float r) =>
        new([MethodImpl(MethodImplOptions.AggressiveOptimization)] (p) =>
        {
            var pa = p - a;
            var ba = b - a;
            var h = Math.Clamp(Vector2.Dot(pa, ba) / MathF.Max(Vector2.Dot(ba, ba), 1e-9f), 0f, 1f);
            return (pa - ba * h).Length() - r;
        }, Vector2.Min(a, b) - new Vector2(r), Vector2.Max(a, b) + new Vector2(r));

    /// <summary>
    /// A segment from <paramref name="a"/> to <paramref name="b"/> whose thickness runs from radius <paramref name="ra"/>
    /// to <paramref name="rb"/> (round ends): chained, these draw strokes that swell and taper.
    /// </summary>
    public static Shape Taper(Vector2 a, Vector2 b, float ra, float rb)
    {
        var ba = b - a;
        var h = MathF.Max(Vector2.Dot(ba, ba), 1e-9f);
        var dr = ra - rb;
        // One circle inside the other: the bigger one is the whole shape.
        if (dr * dr >= h) return ra >= rb ? Circle(a, ra) : Circle(b, rb);
        var c = new Vector2(MathF.Sqrt(h - dr * dr), dr);
        return new([MethodImpl(MethodImplOptions.AggressiveOptimization)] (p) =>
        {
            var pa = p - a;
            var q = new Vector2(MathF.Abs(Vector2.Dot(pa, new Vector2(ba.Y, -ba.X))), Vector2.Dot(pa, ba)) / h;
            var k = c.X * q.Y - c.Y * q.X;
            var n = Vector2.Dot(q, q);
            if (k < 0f) return MathF.Sqrt(h * n) - ra;
            if (k > c.X) return MathF.Sqrt(MathF.Max(h * (n + 1f - 2f * q.Y), 0f)) - rb;
            return Vector2.Dot(c, q) - ra;
        }, Vector2.Min(a - new Vector2(ra), b - new Vector2(rb)), Vector2.Max(a + new Vector2(ra), b + new Vector2(rb)));
    }

    /// <summary>A closed polygon (either winding).</summary>
    public static Shape Polygon(params Vector2[] v)
    {
        var min = v[0];
        var max = v[0];
        foreach (var p in v) { min = Vector2.Min(min, p); max = Vector2.Max(max, p); }
        return new([MethodImpl(MethodImplOptions.AggressiveOptimization)] (p) =>
        {
            var d = Vector2.DistanceSquared(p, v[0]);
            var s = 1f;
            for (int i = 0, j = v.Length - 1; i < v.Length; j = i, i++)
            {
                var e = v[j] - v[i];
                var w = p - v[i];
                var b = w - e * Math.Clamp(Vector2.Dot(w, e) / Vector2.Dot(e, e), 0f, 1f);
                d = MathF.Min(d, Vector2.Dot(b, b));
                var c1 = p.Y >= v[i].Y;
                var c2 = p.Y < v[j].Y;
                var c3 = e.X * w.Y > e.Y * w.X;
                if ((c1 && c2 && c3) || (!c1 && !c2 && !c3)) s = -s;
            }
            return s * MathF.Sqrt(d);
        }, min, max);
    }

    /// <summary>A pointed leaf (two circular arcs) along <paramref name="angleDegrees"/> from <paramref name="stem"/>.</summary>
    public static Shape Leaf(Vector2 stem, float length, float width, float angleDegrees)
    {
        var halfL = length / 2;
        var halfW = width / 2;
        var r = (halfL * halfL + halfW * halfW) / (2 * halfW);
        var offset = r - halfW;
        var lens = Circle(new Vector2(0, offset), r).Intersect(Circle(new Vector2(0, -offset), r));
        var bounded = new Shape(lens.Distance, new Vector2(-halfL, -halfW), new Vector2(halfL, halfW));
        return bounded.Translate(new Vector2(halfL, 0)).Rotate(angleDegrees, Vector2.Zero).Translate(stem);
    }

    /// <summary>A regular star with <paramref name="points"/> tips.</summary>
    public static Shape Star(Vector2 c, float outer, float inner, int points, float rotationDegrees = -90f)
    {
        var v = new Vector2[points * 2];
        for (var i = 0; i < v.Length; i++)
        {
            var a = (rotationDegrees + i * 180f / points) * MathF.PI / 180f;
            var r = i % 2 == 0 ? outer : inner;
            v[i] = c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
        }
        return Polygon(v);
    }

    /// <summary>Both shapes.</summary>
    public Shape Union(Shape o) => new([MethodImpl(MethodImplOptions.AggressiveOptimization)] (p) => MathF.Min(Distance(p), o.Distance(p)), Vector2.Min(Min, o.Min), Vector2.Max(Max, o.Max));

    /// <summary>Both shapes melted together over a blend distance <paramref name="k"/>.</summary>
    public Shape SmoothUnion(Shape o, float k) => new([MethodImpl(MethodImplOptions.AggressiveOptimization)] (p) =>
    {
        var d1 = Distance(p);
        var d2 = o.Distance(p);
        var h = Math.Clamp(0.5f + 0.5f * (d2 - d1) / k, 0f, 1f);
        return d2 + (d1 - d2) * h - k * h * (1 - h);
    }, Vector2.Min(Min, o.Min) - new Vector2(k), Vector2.Max(Max, o.Max) + new Vector2(k));

    /// <summary>Where both shapes overlap.</summary>
    public Shape Intersect(Shape o) => new([MethodImpl(MethodImplOptions.AggressiveOptimization)] (p) => MathF.Max(Distance(p), o.Distance(p)), Vector2.Max(Min, o.Min), Vector2.Min(Max, o.Max));

    /// <summary>This shape with <paramref name="o"/> cut away.</summary>
    public Shape Subtract(Shape o) => new([MethodImpl(MethodImplOptions.AggressiveOptimization)] (p) => MathF.Max(Distance(p), -o.Distance(p)), Min, Max);

    /// <summary>The shape grown outwards by <paramref name="r"/> (negative shrinks); corners round off.</summary>
    public Shape Grow(float r) => new([MethodImpl(MethodImplOptions.AggressiveOptimization)] (p) => Distance(p) - r, Min - new Vector2(MathF.Max(r, 0)), Max + new Vector2(MathF.Max(r, 0)));

    /// <summary>A band of <paramref name="width"/> centred on the edge.</summary>
    public Shape Outline(float width) => new([MethodImpl(MethodImplOptions.AggressiveOptimization)] (p) => MathF.Abs(Distance(p)) - width / 2, Min - new Vector2(width / 2), Max + new Vector2(width / 2));

    /// <summary>The shape moved by <paramref name="d"/>.</summary>
    public Shape Translate(Vector2 d) => new([MethodImpl(MethodImplOptions.AggressiveOptimization)] (p) => Distance(p - d), Min + d, Max + d);

    /// <summary>The shape turned by <paramref name="degrees"/> (clockwise on screen, y down) around <paramref name="pivot"/>.</summary>
    public Shape Rotate(float degrees, Vector2 pivot)
    {
        var a = degrees * MathF.PI / 180f;
        var (sin, cos) = MathF.SinCos(a);
        Vector2 Turn(Vector2 q, float s) => pivot + new Vector2((q.X - pivot.X) * cos - (q.Y - pivot.Y) * s, (q.X - pivot.X) * s + (q.Y - pivot.Y) * cos);
        var corners = new[] { Min, new Vector2(Max.X, Min.Y), Max, new Vector2(Min.X, Max.Y) };
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var c in corners)
        {
            var t = Turn(c, sin);
            min = Vector2.Min(min, t);
            max = Vector2.Max(max, t);
        }
        return new([MethodImpl(MethodImplOptions.AggressiveOptimization)] (p) => Distance(Turn(p, -sin)), min, max);
    }

    /// <summary>The shape scaled by <paramref name="factor"/> around <paramref name="pivot"/>.</summary>
    public Shape Scale(float factor, Vector2 pivot) =>
        new([MethodImpl(MethodImplOptions.AggressiveOptimization)] (p) => Distance(pivot + (p - pivot) / factor) * factor, pivot + (Min - pivot) * factor, pivot + (Max - pivot) * factor);
}
