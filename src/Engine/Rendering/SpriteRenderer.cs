using System.Numerics;
using FruitCo.Engine.Core;
using FruitCo.Engine.UI;

namespace FruitCo.Engine.Rendering;

/// <summary>A sprite drawn in the scene outside any canvas, at its natural size times the object's scale.</summary>
public sealed class SpriteRenderer : Component
{
    /// <summary>The picture; nothing is drawn when null.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>The tint; its alpha fades the sprite.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Drawing order against canvases and other renderers.</summary>
    public int SortingOrder { get; set; }

    /// <summary>Drawn size in local units; the sprite's natural size when null.</summary>
    public Vector2? Size { get; set; }

    /// <summary>True to mirror the picture left to right.</summary>
    public bool FlipX { get; set; }

    /// <summary>The size the sprite is drawn at, in local units.</summary>
    public Vector2 DrawSize => Size ?? (Sprite == null ? Vector2.Zero : new Vector2(Sprite.Width, Sprite.Height));
}
