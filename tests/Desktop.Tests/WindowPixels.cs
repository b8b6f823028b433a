using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;

namespace FruitCo.Desktop.Tests;

/// <summary>
/// Reads a window's pixels from the X server, as xwd would, to tell whether the game has put a frame on the
/// screen yet. Until then the window holds one colour or the screen's two-colour pattern behind it.
/// </summary>
internal static unsafe partial class WindowPixels
{
    private const string LibX11 = "libX11.so.6";
    private const int ZPixmap = 2;
    private const int Grid = 24;
    private const uint TopRows = 300;

    private static int _handlerSet;

    /// <summary>True when the window <paramref name="windowId"/> on <paramref name="display"/> shows a drawn frame (many colours).</summary>
    public static bool ShowsAFrame(string display, string windowId)
    {
        // Xlib ends the process at an X error by default; a window not viewable yet only means "not yet".
        if (Interlocked.Exchange(ref _handlerSet, 1) == 0) XSetErrorHandler(&IgnoreError);
        var name = Encoding.ASCII.GetBytes(display + "\0");
        nint connection;
        fixed (byte* p = name) connection = XOpenDisplay(p);
        if (connection == 0) return false;
        try
        {
            var window = (nuint)Convert.ToUInt64(windowId, 10);
            if (XGetGeometry(connection, window, out _, out _, out _, out var width, out var height, out _, out _) == 0) return false;
            // The top of the window (the top bar and the floor below it) is on the screen wherever it was placed.
            height = Math.Min(height, TopRows);
            var image = XGetImage(connection, window, 0, 0, width, height, nuint.MaxValue, ZPixmap);
            XSync(connection, 0);
            if (image == 0) return false;
            try
            {
                var colours = new HashSet<nuint>();
                for (var y = 0; y < height; y += (int)height / Grid + 1)
                    for (var x = 0; x < width; x += (int)width / Grid + 1)
                        colours.Add(XGetPixel(image, x, y));
                return colours.Count > 16;
            }
            finally
            {
                XDestroyImage(image);
            }
        }
        finally
        {
            XCloseDisplay(connection);
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int IgnoreError(nint display, nint error) => 0;

    [LibraryImport(LibX11)]
    private static partial nint XOpenDisplay(byte* name);

    [LibraryImport(LibX11)]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport(LibX11)]
    private static partial nint XSetErrorHandler(delegate* unmanaged[Cdecl]<nint, nint, int> handler);

    [LibraryImport(LibX11)]
    private static partial int XGetGeometry(nint display, nuint drawable, out nuint root, out int x, out int y,
        out uint width, out uint height, out uint border, out uint depth);

    [LibraryImport(LibX11)]
    private static partial nint XGetImage(nint display, nuint drawable, int x, int y, uint width, uint height, nuint planes, int format);

    [LibraryImport(LibX11)]
    private static partial nuint XGetPixel(nint image, int x, int y);

    [LibraryImport(LibX11)]
    private static partial int XDestroyImage(nint image);

    [LibraryImport(LibX11)]
    private static partial int XSync(nint display, int discard);
}
