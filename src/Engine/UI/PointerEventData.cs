using System.Numerics;

namespace FruitCo.Engine.UI;

/// <summary>
/// What a pointer handler is told about the pointer. The event system reuses one object per pointer,
/// so read it during the callback and do not keep it.
/// </summary>
public sealed class PointerEventData
{
    /// <summary>Which pointer (finger or mouse button) this is.</summary>
    public int PointerId { get; internal set; }

    /// <summary>Where the pointer is, in reference-canvas units (origin at the centre, y up).</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Where the pointer went down.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>Movement since the pointer's previous event, in reference-canvas units.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Wheel movement of a scroll event: positive away from the player (up).</summary>
    public float ScrollDelta { get; internal set; }

    /// <summary>True once the pointer has moved far enough from where it went down to drag.</summary>
    public bool IsDragging { get; internal set; }
}
