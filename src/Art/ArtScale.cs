namespace FruitCo.Art;

/// <summary>
/// How large the pictures are painted: the art book's sizes are for the full 1080 × 1920 canvas, and
/// a window shows them at its own scale (half in the default 540 × 960 window), so painting them at
/// full size would paint four times the pixels the window shows. Scales go in eighths, so a window
/// dragged a little larger does not repaint everything at every step.
/// </summary>
internal static class ArtScale
{
    /// <summary>The smallest scale painted (tiny windows still get legible pictures).</summary>
    public const float Smallest = 0.25f;

    /// <summary>The art book's own size, the most a picture is painted at (also for captures).</summary>
    public const float Full = 1f;

    /// <summary>The painting scale for a window showing the canvas at <paramref name="windowScale"/> pixels per unit.</summary>
    public static float ForWindow(float windowScale)
    {
        if (!float.IsFinite(windowScale)) return Full;
        // A hair of slack: 540 / 1080 must stay 0.5 and not round up to the next eighth.
        var steps = MathF.Ceiling(windowScale * 8f - 1e-3f) / 8f;
        return Math.Clamp(steps, Smallest, Full);
    }

    /// <summary>The texture size of <paramref name="piece"/> painted at <paramref name="scale"/> (at least 1 × 1).</summary>
    public static (int Width, int Height) Size(ArtPiece piece, float scale)
    {
        ArgumentNullException.ThrowIfNull(piece);
        if (scale >= Full) return (piece.Width, piece.Height);
        return (Math.Max(1, (int)MathF.Round(piece.Width * scale)), Math.Max(1, (int)MathF.Round(piece.Height * scale)));
    }
}
