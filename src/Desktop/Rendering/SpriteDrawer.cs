using System.Numerics;
using FruitCo.Art;
using FruitCo.Desktop.Art;
using FruitCo.Engine.UI;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace FruitCo.Desktop.Rendering;

/// <summary>Draws a painted picture into a local rectangle: stretched or nine-sliced, whole or cut by a fill.</summary>
internal sealed class SpriteDrawer
{
    // Boundary points of a radial fill: the centre, up to four corners and the two ends.
    private readonly Vector2[] _fan = new Vector2[8];

    /// <summary>Draws <paramref name="sprite"/> over the local rectangle (x0, y0)–(x1, y1) (y up) in a premultiplied colour.</summary>
    public void DrawSprite(in SpriteTexture sprite, in Matrix3x2 m, float x0, float y0, float x1, float y1, Color colour, bool flipX)
    {
        var piece = sprite.Piece;
        if (piece.Slice == SliceMode.Stretch)
        {
            QuadEmitter.Rect(sprite.Texture.Id, m, x0, y0, x1, y1, flipX ? 1 : 0, 0, flipX ? 0 : 1, 1, colour);
            return;
        }
        DrawSliced(sprite, m, x0, y0, x1, y1, Border(piece, y1 - y0), colour);
    }

    // The corner size in local units of a sliced piece drawn this many units tall.
    private static float Border(ArtPiece piece, float height) =>
        piece.Slice == SliceMode.FixedCorners ? piece.BorderUnits : piece.BorderPixels / piece.Height * height;

    /// <summary>
    /// A nine-sliced draw: corners of <paramref name="border"/> local units showing the piece's border pixels
    /// (counted at the art book's size, so the same share of a texture painted smaller).
    /// </summary>
    public static void DrawSliced(in SpriteTexture sprite, in Matrix3x2 m, float x0, float y0, float x1, float y1, float border, Color colour)
    {
        var piece = sprite.Piece;
        var texture = sprite.Texture;
        var bx = MathF.Min(border, (x1 - x0) / 2);
        var by = MathF.Min(border, (y1 - y0) / 2);
        var bu = piece.BorderPixels / piece.Width;
        var bv = piece.BorderPixels / piece.Height;
        Span<float> xs = [x0, x0 + bx, x1 - bx, x1];
        Span<float> us = [0, bu, 1 - bu, 1];
        Span<float> ys = [y0, y0 + by, y1 - by, y1];
        Span<float> vs = [1, 1 - bv, bv, 0];
        for (var j = 0; j < 3; j++)
            for (var i = 0; i < 3; i++)
                QuadEmitter.Rect(texture.Id, m, xs[i], ys[j], xs[i + 1], ys[j + 1], us[i], vs[j + 1], us[i + 1], vs[j], colour);
    }

    /// <summary>
    /// Draws the part of a stretched picture that a radial fill of <paramref name="amount"/> shows:
    /// clockwise from twelve o'clock around the rectangle's centre.
    /// </summary>
    public void DrawRadial(uint texture, in Matrix3x2 m, float x0, float y0, float x1, float y1, float amount, Color colour)
    {
        var count = RadialFill.Outline(x0, y0, x1, y1, amount, _fan);
        var centre = new Vector2((x0 + x1) / 2, (y0 + y1) / 2);
        var w = x1 - x0;
        var h = y1 - y0;
        Vector2 Uv(Vector2 p) => new((p.X - x0) / w, (y1 - p.Y) / h);
        var c = Vector2.Transform(centre, m);
        var cuv = Uv(centre);
        for (var i = 0; i + 1 < count; i++)
        {
            var a = _fan[i];
            var b = _fan[i + 1];
            QuadEmitter.Triangle(texture, c, cuv, Vector2.Transform(a, m), Uv(a), Vector2.Transform(b, m), Uv(b), colour);
        }
    }

    /// <summary>Draws an image's picture with its fill method and amount.</summary>
    public void DrawFilled(in SpriteTexture sprite, in Matrix3x2 m, float x0, float y0, float x1, float y1,
        FillMethod method, float amount, Color colour)
    {
        if (method == FillMethod.None || amount >= 1f)
        {
            DrawSprite(sprite, m, x0, y0, x1, y1, colour, false);
            return;
        }
        if (amount <= 0f) return;
        var sliced = sprite.Piece.Slice != SliceMode.Stretch;
        var id = sprite.Texture.Id;
        switch (method)
        {
            case FillMethod.Horizontal or FillMethod.Vertical when sliced:
                var (fx0, fy0, fx1, fy1) = SlicedFill.Rect(x0, y0, x1, y1, method == FillMethod.Horizontal, amount, Border(sprite.Piece, y1 - y0));
                DrawSprite(sprite, m, fx0, fy0, fx1, fy1, colour, false);
                break;
            case FillMethod.Horizontal:
                QuadEmitter.Rect(id, m, x0, y0, x0 + (x1 - x0) * amount, y1, 0, 0, amount, 1, colour);
                break;
            case FillMethod.Vertical:
                QuadEmitter.Rect(id, m, x0, y0, x1, y0 + (y1 - y0) * amount, 0, 1 - amount, 1, 1, colour);
                break;
            case FillMethod.Radial:
                DrawRadial(id, m, x0, y0, x1, y1, amount, colour);
                break;
        }
    }
}
