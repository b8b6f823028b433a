using System.Numerics;
using Raylib_cs;

namespace FruitCo.Desktop.Rendering;

/// <summary>
/// The texture the static items are composed into, as large as the target they are drawn to, and its one draw
/// per frame: an exact copy of its pixels (no blending, nearest texels, pixel for pixel) under everything else.
/// </summary>
internal sealed class ComposedLayer : IDisposable
{
    private RenderTexture2D _texture;
    private bool _failed;

    /// <summary>False once the GL could not make the layer's framebuffer: the window is then drawn item by item.</summary>
    public bool Available => !_failed;

    /// <summary>
    /// Starts composing into a layer of <paramref name="width"/> × <paramref name="height"/>, cleared to
    /// <paramref name="background"/>; false (and nothing started) when the layer cannot be made.
    /// </summary>
    public bool Begin(int width, int height, Color background)
    {
        if (_failed) return false;
        if (_texture.Id == 0 || _texture.Texture.Width != width || _texture.Texture.Height != height)
        {
            Unload();
            if (!Load(width, height))
            {
                _failed = true;
                return false;
            }
        }
        Raylib.BeginTextureMode(_texture);
        Raylib.ClearBackground(background);
        return true;
    }

    /// <summary>Ends composing; drawing goes back to the window.</summary>
    public void End()
    {
        Rlgl.DrawRenderBatchActive();
        Raylib.EndTextureMode();
    }

    /// <summary>Copies the layer over the whole target (the window's projection, no scissor).</summary>
    public void Draw()
    {
        if (_texture.Id == 0) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        // A render texture is stored bottom row first: the window's top row reads v = 1.
        QuadEmitter.Rect(_texture.Texture.Id, Matrix3x2.Identity, 0, 0, _texture.Texture.Width, _texture.Texture.Height,
            0, 0, 1, 1, Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    /// <inheritdoc />
    public void Dispose() => Unload();

    // A framebuffer with a colour texture only: 2D drawing needs no depth buffer, and that saves its memory.
    private unsafe bool Load(int width, int height)
    {
        var framebuffer = Rlgl.LoadFramebuffer();
        if (framebuffer == 0) return false;
        Rlgl.EnableFramebuffer(framebuffer);
        var colour = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        Rlgl.FramebufferAttach(framebuffer, colour, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        var complete = colour != 0 && Rlgl.FramebufferComplete(framebuffer);
        Rlgl.DisableFramebuffer();
        _texture = new RenderTexture2D
        {
            Id = framebuffer,
            Texture = new Texture2D { Id = colour, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 },
        };
        if (complete) Raylib.SetTextureFilter(_texture.Texture, TextureFilter.Point);
        else Unload();
        return complete;
    }

    private void Unload()
    {
        if (_texture.Id != 0) Raylib.UnloadRenderTexture(_texture);
        _texture = default;
    }
}
