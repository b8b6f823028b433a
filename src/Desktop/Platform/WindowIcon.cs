using FruitCo.Art;
using Raylib_cs;

namespace FruitCo.Desktop.Platform;

/// <summary>
/// The window's icon, painted by the game's own art (<see cref="GameIcon"/>). It is painted on a worker
/// while the window opens and set once the window is there; a small size is plenty for a title bar or a
/// task switcher and costs a few milliseconds, where the 256-pixel icon of the desktop entry costs fifty.
/// </summary>
internal static class WindowIcon
{
    /// <summary>The icon's size in pixels.</summary>
    public const int Size = 64;

    /// <summary>Starts painting the icon (straight-alpha RGBA, rows top first).</summary>
    public static Task<byte[]> Paint() => Task.Run(() => GameIcon.Pixels(Size));

    /// <summary>Sets the icon painted by <paramref name="painting"/> on the open window.</summary>
    public static unsafe void Set(Task<byte[]> painting)
    {
        ArgumentNullException.ThrowIfNull(painting);
        var pixels = painting.GetAwaiter().GetResult();
        fixed (byte* data = pixels)
        {
            // raylib hands the pixels to the window system at once; they need not outlive the call.
            var image = new Image { Data = data, Width = Size, Height = Size, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            Raylib.SetWindowIcon(image);
        }
    }
}
