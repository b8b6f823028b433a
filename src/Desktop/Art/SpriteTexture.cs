using Raylib_cs;

namespace FruitCo.Desktop.Art;

/// <summary>A painted picture on the GPU and the art-book entry it came from.</summary>
/// <param name="Texture">The texture (premultiplied alpha, mipmapped).</param>
/// <param name="Piece">How it stretches.</param>
internal readonly record struct SpriteTexture(Texture2D Texture, ArtPiece Piece)
{
    /// <summary>Width over height of the texture.</summary>
    public float Aspect => Texture.Height == 0 ? 1f : (float)Texture.Width / Texture.Height;
}
