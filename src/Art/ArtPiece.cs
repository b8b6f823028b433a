namespace FruitCo.Art;

/// <summary>
/// One picture of the art book: its texture size, how it stretches and the code that paints it. The
/// painted pixels are cached on disk by name, size, design width and origin (and the build of the
/// painting code), so <see cref="Paint"/> must depend on nothing else.
/// </summary>
/// <param name="Name">The sprite name the scene uses.</param>
/// <param name="Width">Texture width in pixels at the full 1080 × 1920 canvas (smaller windows get it painted smaller).</param>
/// <param name="Height">Texture height in pixels at the full canvas.</param>
/// <param name="DesignWidth">Width in design units the painting code works in.</param>
/// <param name="Paint">Paints the picture.</param>
/// <param name="Slice">How the picture stretches.</param>
/// <param name="BorderPixels">Nine-slice border in texture pixels at the full size (all four sides).</param>
/// <param name="BorderUnits">For <see cref="SliceMode.FixedCorners"/>: the border in local units.</param>
/// <param name="Origin">The design point at the top-left corner (pictures drawn in another picture's space).</param>
/// <param name="Opaque">True when every pixel is opaque, so it can be drawn without blending.</param>
public sealed record ArtPiece(
    string Name, int Width, int Height, float DesignWidth, Action<Painter> Paint,
    SliceMode Slice = SliceMode.Stretch, float BorderPixels = 0, float BorderUnits = 0, System.Numerics.Vector2 Origin = default,
    bool Opaque = false);
