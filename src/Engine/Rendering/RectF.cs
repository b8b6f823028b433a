using System.Numerics;

namespace FruitCo.Engine.Rendering;

/// <summary>An axis-aligned rectangle in reference-canvas units (y up).</summary>
public readonly record struct RectF(float MinX, float MinY, float MaxX, float MaxY)
{
    /// <summary>A rectangle that contains everything.</summary>
    public static readonly RectF Everything = new(float.NegativeInfinity, float.NegativeInfinity, float.PositiveInfinity, float.PositiveInfinity);

    /// <summary>Width of the rectangle.</summary>
    public float Width => MaxX - MinX;

    /// <summary>Height of the rectangle.</summary>
    public float Height => MaxY - MinY;

    /// <summary>True when the point lies inside or on the edge.</summary>
    public bool Contains(Vector2 p) => p.X >= MinX && p.X <= MaxX && p.Y >= MinY && p.Y <= MaxY;

    /// <summary>The overlap of two rectangles (empty when they do not meet).</summary>
    public RectF Intersect(RectF o) => new(MathF.Max(MinX, o.MinX), MathF.Max(MinY, o.MinY), MathF.Min(MaxX, o.MaxX), MathF.Min(MaxY, o.MaxY));

    /// <summary>The bounding box of a local rectangle after the transform <paramref name="m"/>.</summary>
    public static RectF Bounds(Vector2 min, Vector2 size, Matrix3x2 m)
    {
        var a = Vector2.Transform(min, m);
        var b = Vector2.Transform(min + new Vector2(size.X, 0), m);
        var c = Vector2.Transform(min + size, m);
        var d = Vector2.Transform(min + new Vector2(0, size.Y), m);
        return new RectF(
            MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X)), MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y)),
            MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X)), MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y)));
    }
}
