using System.Numerics;
using FruitCo.Engine.Core;

namespace FruitCo.Engine.Physics;

/// <summary>
/// A 2D collider. Contacts are reported only when at least one of the two is a trigger; there is no
/// collision response. A collider takes part while it is enabled and its object is active.
/// </summary>
public abstract class Collider2D : Component
{
    /// <summary>Centre of the shape in the object's local space.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>True for a trigger: something that reports contacts.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>The shape in reference-canvas space, from the object's transform now.</summary>
    internal abstract ColliderShape WorldShape(Matrix3x2 world);

    /// <inheritdoc />
    protected internal override void OnEnable() => Scene.Physics.Add(this);

    /// <inheritdoc />
    protected internal override void OnDisable() => Scene.Physics.Remove(this);

    /// <summary>Lengths of the transformed local x and y axes, and those axes as unit vectors.</summary>
    internal static void Axes(Matrix3x2 m, out Vector2 axisX, out Vector2 axisY, out float scaleX, out float scaleY)
    {
        var ex = new Vector2(m.M11, m.M12);
        var ey = new Vector2(m.M21, m.M22);
        scaleX = ex.Length();
        scaleY = ey.Length();
        axisX = scaleX > 0 ? ex / scaleX : Vector2.UnitX;
        axisY = scaleY > 0 ? ey / scaleY : Vector2.UnitY;
    }
}
