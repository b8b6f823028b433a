using System.Numerics;
using FruitCo.Engine.Core;
using FruitCo.Engine.UI;

namespace FruitCo.Engine.Rendering;

/// <summary>
/// Clips everything drawn below its object (UI elements, sprites, particles) to a rectangle around
/// the object: the scroll view's viewport and the sprite masks of the floor use it.
/// </summary>
public sealed class ClipMask : Component
{
    /// <summary>Width and height of the visible rectangle in local units.</summary>
    public Vector2 Size { get; set; } = new(100, 100);

    /// <summary>The point of the rectangle on the object's position: (0.5, 0.5) is the centre.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>
    /// A picture whose outline, stretched over the rectangle, is what shows (a sprite mask); null shows
    /// the whole rectangle. Clipping for hit testing always uses the rectangle.
    /// </summary>
    public Sprite? Sprite { get; set; }
}
