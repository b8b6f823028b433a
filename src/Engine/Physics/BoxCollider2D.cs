using System.Numerics;

namespace FruitCo.Engine.Physics;

/// <summary>A rectangle collider, turned and scaled with its object.</summary>
public sealed class BoxCollider2D : Collider2D
{
    /// <summary>Width and height in local units.</summary>
    public Vector2 Size { get; set; } = new(100, 100);

    internal override ColliderShape WorldShape(Matrix3x2 world)
    {
        Axes(world, out var ax, out var ay, out var sx, out var sy);
        var half = new Vector2(MathF.Abs(Size.X) * 0.5f * sx, MathF.Abs(Size.Y) * 0.5f * sy);
        return ColliderShape.Box(Vector2.Transform(Offset, world), ax, ay, half);
    }
}
