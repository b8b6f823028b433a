using System.Numerics;

namespace FruitCo.Art;

/// <summary>Where the scene puts an outfit picture over Tuvika: its centre and size in her local units (y up, origin at her centre).</summary>
/// <param name="X">Centre, right of Tuvika's centre.</param>
/// <param name="Y">Centre, above Tuvika's centre.</param>
/// <param name="Width">Drawn width.</param>
/// <param name="Height">Drawn height.</param>
public readonly record struct OutfitBox(float X, float Y, float Width, float Height)
{
    /// <summary>The size the scene draws Tuvika at; her art is 100 design units across it.</summary>
    public static readonly Vector2 TuvikaSize = new(340, 460);

    /// <summary>Local units per design unit of Tuvika's art.</summary>
    public static float UnitsPerDesign => TuvikaSize.X / 100f;

    /// <summary>The top-left corner of the box in Tuvika's design space (x right, y down from her top-left).</summary>
    public Vector2 DesignOrigin => new(50 + (X - Width / 2) / UnitsPerDesign, (TuvikaSize.Y / 2 - (Y + Height / 2)) / UnitsPerDesign);

    /// <summary>Width of the box in Tuvika's design units.</summary>
    public float DesignWidth => Width / UnitsPerDesign;
}
