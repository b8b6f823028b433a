using FruitCo.Art;
using Raylib_cs;

namespace FruitCo.Desktop.Art;

/// <summary>A painted picture on the GPU and the art-book entry it came from.</summary>
/// <param name="Texture">The texture (premultiplied alpha, mipmapped), painted at the window's scale of the piece's size.</param>
/// <param name="Piece">How it stretches; its sizes, not the texture's, are the ones layout and slicing use.</param>
internal readonly record struct SpriteTexture(Texture2D Texture, ArtPiece Piece)
{
    /// <summary>Width over height of the picture.</summary>
    public float Aspect => Piece.Height == 0 ? 1f : (float)Piece.Width / Piece.Height;
}
