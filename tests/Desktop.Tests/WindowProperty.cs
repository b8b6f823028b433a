/*
 * Opens a separate Xlib connection for each read, looks up the property's atom, copies the value
 * into a managed array and closes the connection again. A property that is missing or not made of
 * 32-bit items gives null, while a display that cannot be opened fails the calling test. The
 * nested finally blocks free Xlib's buffer before the connection closes, on every way out.
 */
using System.Runtime.InteropServices;
using System.Text;

namespace FruitCo.Desktop.Tests;

/// <summary>Reads a window's property from the X server, as xprop would.</summary>
internal static unsafe partial class WindowProperty
{
    private const string LibX11 = "libX11.so.6";
    private const nuint AnyPropertyType = 0;

    /// <summary>The 32-bit items of property <paramref name="name"/> of window <paramref name="windowId"/>, or null when it has none.</summary>
    public static uint[]? Read(string display, string windowId, string name)
    {
        nint connection;
        // GetBytes adds no terminator, so the zero byte that C strings need is appended by hand.
        fixed (byte* p = Encoding.ASCII.GetBytes(display + "\0")) connection = XOpenDisplay(p);
        Assert.True(connection != 0, $"cannot open the display {display}");
        try
        {
            nuint atom;
            // The 1 asks only for an atom that already exists. A result of 0 means the X server
            // does not know the name, so no window can have such a property.
            fixed (byte* p = Encoding.ASCII.GetBytes(name + "\0")) atom = XInternAtom(connection, p, 1);
            if (atom == 0) return null;
            var window = (nuint)Convert.ToUInt64(windowId, 10);
            // The length counts 32-bit units: int.MaxValue / 4 is 536870911 units, or 2147483644
            // bytes, which still fits an int. One call therefore asks for the whole value, and the
            // 0 after it leaves the property on the window.
            var status = XGetWindowProperty(connection, window, atom, 0, int.MaxValue / 4, 0, AnyPropertyType,
                out _, out var format, out var count, out _, out var data);
            if (status != 0 || data == 0) return null;
            try
            {
                // Items of 8 or 16 bits are packed more tightly, so the 8-byte steps below would
                // misread them.
                if (format != 32) return null;
                // Xlib hands 32-bit items out as C longs, 64 bits wide here.
                var items = new uint[count];
                for (nuint i = 0; i < count; i++) items[i] = (uint)((ulong*)data)[i];
                return items;
            }
            finally
            {
                XFree(data);
            }
        }
        finally
        {
            XCloseDisplay(connection);
        }
    }

    [LibraryImport(LibX11)]
    private static partial nint XOpenDisplay(byte* name);

    [LibraryImport(LibX11)]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport(LibX11)]
    private static partial nuint XInternAtom(nint display, byte* name, int onlyIfExists);

    [LibraryImport(LibX11)]
    private static partial int XGetWindowProperty(nint display, nuint window, nuint property, nint offset, nint length, int delete,
        nuint requestedType, out nuint actualType, out int actualFormat, out nuint count, out nuint bytesAfter, out nint data);

    [LibraryImport(LibX11)]
    private static partial int XFree(nint data);
}
