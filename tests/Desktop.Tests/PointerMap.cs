using System.Runtime.InteropServices;

namespace FruitCo.Desktop.Tests;

/// <summary>Sets an X display's pointer map: buttons 1 and 3 swapped (a left-handed mouse) or as they come.</summary>
internal static unsafe partial class PointerMap
{
    public static void Swap(string display, bool swapped)
    {
        var name = System.Text.Encoding.UTF8.GetBytes(display + "\0");
        nint connection;
        fixed (byte* p = name) connection = XOpenDisplay(p);
        Assert.True(connection != 0, $"could not connect to {display}");
        try
        {
            var map = stackalloc byte[256];
            var count = XGetPointerMapping(connection, map, 256);
            for (var i = 0; i < count; i++) map[i] = (byte)(i + 1);
            if (swapped && count >= 3) (map[0], map[2]) = (3, 1);
            // The server answers Busy (1) while a button is down; xdotool's clicks have all ended here.
            Assert.Equal(0, XSetPointerMapping(connection, map, count));
        }
        finally
        {
            XCloseDisplay(connection);
        }
    }

    [LibraryImport("libX11.so.6")]
    private static partial nint XOpenDisplay(byte* name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial int XGetPointerMapping(nint display, byte* map, int count);

    [LibraryImport("libX11.so.6")]
    private static partial int XSetPointerMapping(nint display, byte* map, int count);
}
