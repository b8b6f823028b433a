using System.Numerics;
using FruitCo.Engine.Core;

namespace FruitCo.Engine.UI;

/// <summary>A drawn rectangle of the user interface: its size and pivot in local units, whether it catches the pointer.</summary>
public abstract class UIElement : Component
{
    /// <summary>Width and height in local units.</summary>
    public Vector2 Size { get; set; } = new(100, 100);

    /// <summary>The point of the rectangle that sits on the object's position: (0.5, 0.5) is the centre.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>The tint; its alpha fades the element.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>True when a pointer over the element hits it (and not what lies beneath).</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The lower-left corner of the rectangle in local units.</summary>
    public Vector2 LocalMin => -Pivot * Size;

    /// <summary>The centre of the rectangle on the canvas (where a press on the element lands).</summary>
    public Vector2 WorldCentre => Vector2.Transform(LocalMin + Size * 0.5f, Owner.WorldMatrix);

    /// <summary>True when the local point lies inside the rectangle.</summary>
    public bool ContainsLocal(Vector2 p)
    {
        var min = LocalMin;
        return p.X >= min.X && p.Y >= min.Y && p.X <= min.X + Size.X && p.Y <= min.Y + Size.Y;
    }
}
