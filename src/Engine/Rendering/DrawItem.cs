using System.Numerics;
using FruitCo.Engine.Core;

namespace FruitCo.Engine.Rendering;

/// <summary>What a draw item draws.</summary>
public enum DrawKind
{
    /// <summary>A UI <see cref="UI.Image"/>.</summary>
    Image,
    /// <summary>A UI <see cref="UI.Label"/>.</summary>
    Label,
    /// <summary>A <see cref="SpriteRenderer"/>.</summary>
    Sprite,
    /// <summary>A particle system's live particles.</summary>
    Particles,
}

/// <summary>One thing to draw this frame, in the order of the draw list.</summary>
public struct DrawItem
{
    /// <summary>What kind of component draws.</summary>
    public DrawKind Kind;

    /// <summary>The component to draw (an Image, Label, SpriteRenderer or particle system).</summary>
    public Component Source;

    /// <summary>Local space of the source's object to reference-canvas space (identity for particles simulated in canvas space).</summary>
    public Matrix3x2 World;

    /// <summary>Drawing order of the canvas or renderer the item belongs to.</summary>
    public int SortingOrder;

    /// <summary>Position in the hierarchy walk: ties of sorting order draw in this order.</summary>
    public int Sequence;

    /// <summary>The rectangle (reference-canvas units) outside which nothing of the item shows.</summary>
    public RectF Clip;

    /// <summary>Alpha of enclosing fade groups, multiplied into the item's colour.</summary>
    public float Alpha;
}
