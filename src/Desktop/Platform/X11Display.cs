using System.Runtime.InteropServices;

namespace FruitCo.Desktop.Platform;

/// <summary>
/// Looks, before the window opens, whether the X display the window would go to answers. raylib's X11
/// window layer crashes (a segmentation fault, nothing said) instead of failing when it cannot open the
/// display, so the game asks the X library itself first and says what is wrong.
/// </summary>
internal static unsafe partial class X11Display
{
    private const string LibX11 = "libX11.so.6";

    /// <summary>Why the game window cannot open on the display in DISPLAY; null when it answers, or off Linux.</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux()) return null;
        var name = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(name))
            return "no display to open the game window on (DISPLAY is not set); on a headless machine run the game under xvfb-run";
        nint display;
        try
        {
            // Null: the X library reads DISPLAY itself, as raylib's will.
            display = XOpenDisplay(null);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null; // nothing to ask here: raylib reports its own failure to open a window
        }
        if (display == 0)
            return $"cannot open the display '{name}' (no X server answers there, or it refused the connection); set DISPLAY to a running display, or on a headless machine run the game under xvfb-run";
        XCloseDisplay(display);
        return null;
    }

    [LibraryImport(LibX11)]
    private static partial nint XOpenDisplay(byte* name);

    [LibraryImport(LibX11)]
    private static partial int XCloseDisplay(nint display);
}
