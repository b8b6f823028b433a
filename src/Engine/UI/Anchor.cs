using System.Numerics;
using FruitCo.Engine.Core;

namespace FruitCo.Engine.UI;

/// <summary>
/// A point of a parent's rectangle, as fractions of its size from the lower-left corner: (0, 0) is the
/// lower-left corner, (0.5, 0.5) the centre, (1, 1) the upper-right corner. Placing a child at an anchor
/// plus an offset keeps it where it belongs when the parent's size or pivot changes.
/// </summary>
public readonly record struct Anchor(float X, float Y)
{
    /// <summary>The centre.</summary>
    public static readonly Anchor Centre = new(0.5f, 0.5f);

    /// <summary>The middle of the top edge.</summary>
    public static readonly Anchor Top = new(0.5f, 1);

    /// <summary>The middle of the bottom edge.</summary>
    public static readonly Anchor Bottom = new(0.5f, 0);

    /// <summary>The middle of the left edge.</summary>
    public static readonly Anchor Left = new(0, 0.5f);

    /// <summary>The middle of the right edge.</summary>
    public static readonly Anchor Right = new(1, 0.5f);

    /// <summary>The upper-left corner.</summary>
    public static readonly Anchor TopLeft = new(0, 1);

    /// <summary>The upper-right corner.</summary>
    public static readonly Anchor TopRight = new(1, 1);

    /// <summary>The lower-left corner.</summary>
    public static readonly Anchor BottomLeft = new(0, 0);

    /// <summary>The lower-right corner.</summary>
    public static readonly Anchor BottomRight = new(1, 0);

    /// <summary>The anchor's point of <paramref name="rect"/>, moved by <paramref name="offset"/>, in the local units of the rectangle's object (where its children are placed).</summary>
    public Vector2 On(UIElement rect, Vector2 offset = default)
    {
        ArgumentNullException.ThrowIfNull(rect);
        return rect.LocalMin + rect.Size * new Vector2(X, Y) + offset;
    }

    /// <summary>
    /// The anchor's point of <paramref name="rect"/>, moved by <paramref name="offset"/> (in the rectangle's own units),
    /// in the units of the rectangle's parent: where to put a sibling that belongs to it, such as a shadow under it.
    /// </summary>
    public Vector2 InParent(UIElement rect, Vector2 offset = default)
    {
        ArgumentNullException.ThrowIfNull(rect);
        return Vector2.Transform(On(rect, offset), rect.Owner.LocalMatrix);
    }

    /// <summary>Puts <paramref name="child"/> at this anchor of its parent's rectangle, moved by <paramref name="offset"/> (its depth is kept).</summary>
    public void Place(SceneObject child, Vector2 offset = default)
    {
        ArgumentNullException.ThrowIfNull(child);
        var rect = child.Parent?.GetComponent<UIElement>()
            ?? throw new InvalidOperationException($"'{child.Name}' cannot be anchored: its parent has no UI element to give it a rectangle");
        child.LocalPosition = new Vector3(On(rect, offset), child.LocalPosition.Z);
    }
}
