using FruitCo.Art;
using FruitCo.Desktop.Rendering;
using Raylib_cs;

namespace FruitCo.Desktop.Platform;

/// <summary>
/// The window's first picture, shown the moment it opens, before the font and the first screen's art are
/// ready: the floor's wall and planks in their plain colours inside the letterbox, so the start never shows
/// black frames and the first real frame takes its place without a jump.
/// </summary>
internal static class StartScreen
{
    /// <summary>The floor's wall, in the middle of its warm gradient.</summary>
    public static readonly Color Wall = new(250, 212, 160, 255);

    /// <summary>The floor's planks.</summary>
    public static readonly Color Planks = new(184, 118, 62, 255);

    /// <summary>
    /// Shows the window (opened hidden) with the picture: drawn again until the window has its focus (a window
    /// manager maps and decorates it a little later, and a picture swapped in before that is lost), at most
    /// for <see cref="MappingWait"/>, and into both buffers, so whichever is shown until the first real frame holds it.
    /// </summary>
    public static void Show()
    {
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        var clock = System.Diagnostics.Stopwatch.StartNew();
        for (var drawn = 0; drawn < 2 || (!Raylib.IsWindowFocused() && clock.Elapsed < MappingWait); drawn++)
        {
            Draw();
            if (drawn >= 2) Thread.Sleep(5);
        }
        Draw(); // the buffer behind the one the focus found
    }

    /// <summary>The longest the start waits for the window manager to show the window.</summary>
    public static readonly TimeSpan MappingWait = TimeSpan.FromMilliseconds(250);

    private static void Draw()
    {
        Raylib.BeginDrawing();
        var box = new Letterbox(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        Raylib.ClearBackground(SceneRenderer.BarColour);
        var (x, y, width, height) = box.CanvasRect;
        var wall = height * FloorArt.WallHeight / Letterbox.CanvasHeight;
        Raylib.DrawRectangleRec(new Rectangle(x, y, width, wall), Wall);
        Raylib.DrawRectangleRec(new Rectangle(x, y + wall, width, height - wall), Planks);
        Raylib.EndDrawing();
    }
}
