/*
 * Tests whether two collider shapes overlap, using plain values with no link back to the collider
 * or its transform. Box and Circle build the shapes, and Overlap picks one of three tests by the
 * kinds of the pair. All three work from the offset between the centres, so both shapes must be in
 * the same space.
 */
using System.Numerics;

namespace FruitCo.Engine.Physics;

/// <summary>A collider's shape in reference-canvas space: a turned rectangle or a circle.</summary>
internal readonly struct ColliderShape
{
    private readonly bool _isCircle;
    private readonly Vector2 _center;
    private readonly Vector2 _axisX;
    private readonly Vector2 _axisY;
    /// <summary>
    /// Half extents along the two axes; they must not be negative, because Math.Clamp in BoxCircle
    /// throws when its minimum exceeds its maximum.
    /// </summary>
    private readonly Vector2 _half;
    private readonly float _radius;

    private ColliderShape(bool isCircle, Vector2 center, Vector2 axisX, Vector2 axisY, Vector2 half, float radius)
    {
        _isCircle = isCircle;
        _center = center;
        _axisX = axisX;
        _axisY = axisY;
        _half = half;
        _radius = radius;
    }

    public static ColliderShape Box(Vector2 center, Vector2 axisX, Vector2 axisY, Vector2 half) => new(false, center, axisX, axisY, half, 0);

    public static ColliderShape Circle(Vector2 center, float radius) => new(true, center, Vector2.UnitX, Vector2.UnitY, Vector2.Zero, radius);

    /// <summary>True when the two shapes overlap or touch.</summary>
    public static bool Overlap(in ColliderShape a, in ColliderShape b)
    {
        if (a._isCircle && b._isCircle)
        {
            var r = a._radius + b._radius;
            // Comparing squares avoids a square root: radii 3 and 2 with centres (3, 4) apart give
            // 25 <= 25, a touch.
            return Vector2.DistanceSquared(a._center, b._center) <= r * r;
        }
        if (a._isCircle) return BoxCircle(b, a);
        if (b._isCircle) return BoxCircle(a, b);
        return BoxBox(a, b);
    }

    private static bool BoxCircle(in ColliderShape box, in ColliderShape circle)
    {
        var d = circle._center - box._center;
        var px = Math.Clamp(Vector2.Dot(d, box._axisX), -box._half.X, box._half.X);
        var py = Math.Clamp(Vector2.Dot(d, box._axisY), -box._half.Y, box._half.Y);
        // The nearest box point, relative to the box centre as d is. With an unturned box of half
        // size (50, 50) and d = (80, 0), it is (50, 0), so a radius of 30 just touches.
        var closest = box._axisX * px + box._axisY * py;
        return Vector2.DistanceSquared(d, closest) <= circle._radius * circle._radius;
    }

    private static bool BoxBox(in ColliderShape a, in ColliderShape b)
    {
        // Separating axes: the two edge directions of each rectangle.
        var d = b._center - a._center;
        // One axis with a gap proves the boxes apart, so the chain stops at the first found.
        return !Separated(a, b, d, a._axisX) && !Separated(a, b, d, a._axisY)
            && !Separated(a, b, d, b._axisX) && !Separated(a, b, d, b._axisY);
    }

    private static bool Separated(in ColliderShape a, in ColliderShape b, Vector2 d, Vector2 axis)
    {
        // Half the length of the box's shadow on the axis: half size (30, 40) turned 45 degrees
        // casts about 49.5 on x.
        var ra = a._half.X * MathF.Abs(Vector2.Dot(a._axisX, axis)) + a._half.Y * MathF.Abs(Vector2.Dot(a._axisY, axis));
        var rb = b._half.X * MathF.Abs(Vector2.Dot(b._axisX, axis)) + b._half.Y * MathF.Abs(Vector2.Dot(b._axisY, axis));
        // Strictly greater, so boxes that only touch still overlap.
        return MathF.Abs(Vector2.Dot(d, axis)) > ra + rb;
    }
}
