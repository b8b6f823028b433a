using System.Runtime.InteropServices;

namespace FruitCo.Desktop.Platform;

/// <summary>
/// Every press and release of the left mouse button, read from the X server on a connection of our own.
/// raylib (through GLFW) folds the button into one state per frame, so a press and release that the
/// server delivers together are lost there; the XInput 2 raw button events keep each one. They are
/// selected on the root window for the master pointers, so they cover the whole screen: the caller
/// decides whether the pointer was over the game. Raw events carry the physical button, so the
/// server's pointer mapping (a left-handed mouse, for one) is applied here and followed when it changes.
/// Used from the window's thread only.
/// </summary>
internal sealed unsafe partial class X11RawButtons : IDisposable
{
    private const string LibX11 = "libX11.so.6";
    private const string LibXi = "libXi.so.6";
    private const int GenericEvent = 35;
    private const int MappingNotify = 34;
    private const int MappingPointer = 2;
    private const int XIAllMasterDevices = 1;
    private const int XIRawButtonPress = 15;
    private const int XIRawButtonRelease = 16;
    private const int MaxButtons = 256;

    private readonly nint _display;
    private readonly int _opcode;
    private readonly byte[] _map = new byte[MaxButtons];
    private int _mapped;

    private X11RawButtons(nint display, int opcode)
    {
        _display = display;
        _opcode = opcode;
        ReadPointerMap();
    }

    /// <summary>
    /// Connects to <paramref name="displayName"/> (the one in DISPLAY when null) and asks for the raw button
    /// events. Returns null, with the reason in <paramref name="unavailable"/>, when the platform is not X11,
    /// the X libraries are missing or the server lacks XInput 2.1.
    /// </summary>
    public static X11RawButtons? TryOpen(string? displayName, out string? unavailable)
    {
        unavailable = null;
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
        {
            unavailable = "not an X11 platform";
            return null;
        }
        try
        {
            return Open(displayName, out unavailable);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            unavailable = $"the X libraries could not be loaded ({e.Message})";
            return null;
        }
    }

    /// <summary>Appends the left button's presses and releases since the last call to <paramref name="into"/>, oldest first.</summary>
    public void Drain(List<ButtonTransition> into)
    {
        ArgumentNullException.ThrowIfNull(into);
        XEvent e;
        while (XPending(_display) > 0)
        {
            XNextEvent(_display, &e);
            if (e.Type == MappingNotify)
            {
                if (((XMappingEvent*)&e)->Request == MappingPointer) ReadPointerMap();
                continue;
            }
            if (e.Type != GenericEvent) continue;
            var cookie = (XGenericEventCookie*)&e;
            if (cookie->Extension != _opcode || cookie->EvType is not (XIRawButtonPress or XIRawButtonRelease)) continue;
            if (XGetEventData(_display, cookie) == 0) continue;
            try
            {
                if (LogicalButton(((XIRawEvent*)cookie->Data)->Detail) == 1)
                    into.Add(cookie->EvType == XIRawButtonPress ? ButtonTransition.Press : ButtonTransition.Release);
            }
            finally
            {
                XFreeEventData(_display, cookie);
            }
        }
    }

    /// <inheritdoc />
    public void Dispose() => XCloseDisplay(_display);

    private static X11RawButtons? Open(string? displayName, out string? unavailable)
    {
        unavailable = null;
        nint display;
        if (displayName == null) display = XOpenDisplay(null);
        else
        {
            var name = System.Text.Encoding.UTF8.GetBytes(displayName + "\0");
            fixed (byte* p = name) display = XOpenDisplay(p);
        }
        if (display == 0)
        {
            unavailable = $"could not connect to the X display '{displayName ?? Environment.GetEnvironmentVariable("DISPLAY")}'";
            return null;
        }
        int opcode, firstEvent, firstError;
        var found = false;
        fixed (byte* ext = "XInputExtension\0"u8) found = XQueryExtension(display, ext, &opcode, &firstEvent, &firstError) != 0;
        int major = 2, minor = 2;
        // Raw events reach the root window whatever grabs are active from XInput 2.1 on.
        if (!found || XIQueryVersion(display, &major, &minor) != 0 || major < 2 || (major == 2 && minor < 1))
        {
            XCloseDisplay(display);
            unavailable = "the X server lacks XInput 2.1";
            return null;
        }
        var bits = stackalloc byte[3];
        bits[0] = bits[1] = bits[2] = 0;
        bits[XIRawButtonPress >> 3] |= (byte)(1 << (XIRawButtonPress & 7));
        bits[XIRawButtonRelease >> 3] |= (byte)(1 << (XIRawButtonRelease & 7));
        var mask = new XIEventMask { DeviceId = XIAllMasterDevices, MaskLength = 3, Mask = bits };
        var status = XISelectEvents(display, XDefaultRootWindow(display), &mask, 1);
        XSync(display, 0);
        if (status != 0)
        {
            XCloseDisplay(display);
            unavailable = "the X server refused the raw button events";
            return null;
        }
        return new X11RawButtons(display, opcode);
    }

    private void ReadPointerMap()
    {
        fixed (byte* map = _map) _mapped = Math.Clamp(XGetPointerMapping(_display, map, MaxButtons), 0, MaxButtons);
    }

    private int LogicalButton(int physical) => physical >= 1 && physical <= _mapped ? _map[physical - 1] : physical;

    [StructLayout(LayoutKind.Sequential)]
    private struct XEvent
    {
        public int Type;
        private fixed long _pad[24 - 1]; // Xlib's event union is 24 longs
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct XGenericEventCookie
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public nint Display;
        public int Extension;
        public int EvType;
        public uint Cookie;
        public void* Data;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct XMappingEvent
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public nint Display;
        public nuint Window;
        public int Request;
        public int FirstKeycode;
        public int Count;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct XIRawEvent
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public nint Display;
        public int Extension;
        public int EvType;
        public nuint Time;
        public int DeviceId;
        public int SourceId;
        public int Detail;
        public int Flags;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct XIEventMask
    {
        public int DeviceId;
        public int MaskLength;
        public byte* Mask;
    }

    [LibraryImport(LibX11)]
    private static partial nint XOpenDisplay(byte* name);

    [LibraryImport(LibX11)]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport(LibX11)]
    private static partial int XQueryExtension(nint display, byte* name, int* majorOpcode, int* firstEvent, int* firstError);

    [LibraryImport(LibX11)]
    private static partial nuint XDefaultRootWindow(nint display);

    [LibraryImport(LibX11)]
    private static partial int XSync(nint display, int discard);

    [LibraryImport(LibX11)]
    private static partial int XPending(nint display);

    [LibraryImport(LibX11)]
    private static partial int XNextEvent(nint display, XEvent* e);

    [LibraryImport(LibX11)]
    private static partial int XGetEventData(nint display, XGenericEventCookie* cookie);

    [LibraryImport(LibX11)]
    private static partial void XFreeEventData(nint display, XGenericEventCookie* cookie);

    [LibraryImport(LibX11)]
    private static partial int XGetPointerMapping(nint display, byte* map, int count);

    [LibraryImport(LibXi)]
    private static partial int XIQueryVersion(nint display, int* major, int* minor);

    [LibraryImport(LibXi)]
    private static partial int XISelectEvents(nint display, nuint window, XIEventMask* masks, int count);
}
