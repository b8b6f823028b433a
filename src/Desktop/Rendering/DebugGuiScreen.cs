using System.Numerics;
using FruitCo.Desktop.Platform;
using FruitCo.Game.UI;

namespace FruitCo.Desktop.Rendering;

/// <summary>
/// The screen the debug interface's overlays are laid out on: the game's canvas below the top bar
/// (<see cref="DiagnosticOverlays.TopClearance"/>), measured in pixels of the default 540 × 960 window and
/// placed and scaled onto the window as the canvas is. So the overlays cover none of the bar's counters and
/// keep their size to the game at every window size, as in the default window.
/// </summary>
/// <param name="Width">Width of the overlays' screen, in its own pixels.</param>
/// <param name="Height">Height of the overlays' screen, in its own pixels.</param>
/// <param name="ToWindow">From the overlays' pixels (y down) to window pixels.</param>
internal readonly record struct DebugGuiScreen(int Width, int Height, Matrix3x2 ToWindow)
{
    /// <summary>Window pixels per canvas unit in the default window: the size of an overlay pixel on the canvas.</summary>
    public const float DefaultScale = 0.5f;

    /// <summary>The overlays' screen in the window that <paramref name="window"/> fits the canvas into.</summary>
    public static DebugGuiScreen In(Letterbox window)
    {
        var clear = DiagnosticOverlays.TopClearance;
        var k = window.Scale / DefaultScale;
        return new DebugGuiScreen(
            (int)(Letterbox.CanvasWidth * DefaultScale),
            (int)((Letterbox.CanvasHeight - clear) * DefaultScale),
            new Matrix3x2(k, 0, 0, k, window.OffsetX, window.OffsetY + clear * window.Scale));
    }
}
