using System.Numerics;

namespace FruitCo.Engine.Physics;

/// <summary>A circle collider; under a scale that is not uniform it takes the larger of the two scales.</summary>
public sealed class CircleCollider2D : Collider2D
{
    /// <summary>Radius in local units.</summary>
    public float Radius { get; set; } = 50;

    internal override ColliderShape WorldShape(Matrix3x2 world)
    {
        Axes(world, out _, out _, out var sx, out var sy);
        return ColliderShape.Circle(Vector2.Transform(Offset, world), MathF.Abs(Radius) * MathF.Max(sx, sy));
    }
}
