using FruitCo.Art;
using FruitCo.Desktop.Rendering;
using FruitCo.Desktop.Text;
using FruitCo.Engine.Core;
using Raylib_cs;

namespace FruitCo.Desktop.Platform;

/// <summary>Renders the whole 1080 × 1920 canvas into an off-screen texture and writes it as a PNG.</summary>
internal static class FrameCapture
{
    /// <summary>
    /// Draws <paramref name="scene"/> at full canvas size, with every picture at the art book's full size (painted
    /// or loaded first when the window had smaller ones), and writes it to <paramref name="path"/>; false when the
    /// file could not be written. The overlays are laid out for <paramref name="window"/>, as the player sees them.
    /// </summary>
    public static unsafe bool Write(SceneRenderer renderer, Scene scene, string path, Letterbox window)
    {
        renderer.Sprites.Finish(ArtScale.Full);
        var full = Path.GetFullPath(path);
        var directory = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(directory)) Directory.CreateDirectory(directory);
        var target = Raylib.LoadRenderTexture((int)Letterbox.CanvasWidth, (int)Letterbox.CanvasHeight);
        try
        {
            Raylib.BeginTextureMode(target);
            renderer.Draw(scene, new Letterbox(Letterbox.CanvasWidth, Letterbox.CanvasHeight), window);
            Raylib.EndTextureMode();
            var image = Raylib.LoadImageFromTexture(target.Texture);
            Raylib.ImageFlipVertical(&image);
            // The frame is opaque; dropping alpha keeps the PNG from showing blending leftovers.
            Raylib.ImageFormat(&image, PixelFormat.UncompressedR8G8B8);
            bool written;
            using (var name = new Utf8Path(full)) written = Raylib.ExportImage(image, name.Pointer);
            Raylib.UnloadImage(image);
            return written;
        }
        finally
        {
            Raylib.UnloadRenderTexture(target);
        }
    }

    /// <summary>The file name of a capture taken with F12 at <paramref name="now"/>.</summary>
    public static string TimestampedName(DateTime now) =>
        $"capture-{now:yyyyMMdd-HHmmss-fff}.png";
}
