/*
 * Listens for raw button events from the X server and reports how many left presses and releases
 * arrived between two polls. TryStart rules out systems without X11 and turns missing libraries
 * into null; Start opens the connection, checks the input extension and selects the events. Drain
 * empties that connection's queue, and after Dispose it returns zeros. The structs mirror native
 * layouts and are laid over memory that Xlib fills.
 */
using System.Runtime.InteropServices;

namespace Engine.Backends.RaylibBackend;

/// <summary>
/// Counts left-button presses and releases on an X11 desktop through the input extension's raw
/// events, on a display connection of its own. The window library samples the button once a
/// frame, so a quick trackpad tap (press and release between two frames) never shows as down;
/// these counts let the host see it. Without X11 (Wayland alone, Windows, macOS) it stays off.
/// </summary>
internal sealed unsafe class X11ClickWatch : IDisposable
{
    /// <summary>
    /// These values are fixed by the X11 protocol and its input extension and cannot be renumbered.
    /// </summary>
    private const int GenericEvent = 35;
    private const int RawButtonPress = 15;
    private const int RawButtonRelease = 16;
    private const int AllMasterDevices = 1;
    private const int LeftButton = 1;

    private nint display;
    /// <summary>
    /// The server assigns the extension's opcode at run time; Drain uses it to tell this
    /// extension's events from others.
    /// </summary>
    private int opcode;

    private X11ClickWatch(nint display, int opcode)
    {
        this.display = display;
        this.opcode = opcode;
    }

    /// <summary>Presses and releases of the left button since the last <see cref="Drain"/>.</summary>
    public (int Presses, int Releases) Drain()
    {
        var presses = 0;
        var releases = 0;
        if (display == 0)
            return (0, 0);
        // XNextEvent writes a whole XEvent, a union as large as 24 longs, which is 192 bytes on
        // 64-bit Linux.
        var ev = stackalloc byte[192];
        // XNextEvent blocks on an empty queue, so XPending is asked first to keep the frame from
        // stalling.
        while (XPending(display) > 0)
        {
            XNextEvent(display, ev);
            var cookie = (GenericEventCookie*)ev;
            // XGetEventData comes last because success fills Data with memory that XFreeEventData
            // must release; events skipped here have claimed none.
            if (cookie->Type != GenericEvent || cookie->Extension != opcode || XGetEventData(display, cookie) == 0)
                continue;
            var raw = (RawEvent*)cookie->Data;
            if (raw->Detail == LeftButton)
            {
                if (cookie->EvType == RawButtonPress) presses++;
                else if (cookie->EvType == RawButtonRelease) releases++;
            }
            XFreeEventData(display, cookie);
        }
        return (presses, releases);
    }

    /// <summary>A watch on the desktop's X server, or none when there is no X11 to watch.</summary>
    public static X11ClickWatch? TryStart()
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            return null;
        try
        {
            // Native libraries are bound at the first call into them, so a missing one surfaces
            // here as an exception.
            return Start();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            Log.Warning($"[X11ClickWatch] No raw X input ({e.Message}); a tap inside one frame may be missed.");
            return null;
        }
    }

    private static X11ClickWatch? Start()
    {
        // A null name makes Xlib use the DISPLAY variable.
        var display = XOpenDisplay(0);
        if (display == 0)
            return null;
        int major = 2, minor = 2;
        // The two calls report differently: XQueryExtension returns 0 when the extension is
        // absent, XIQueryVersion returns 0 on success.
        if (XQueryExtension(display, "XInputExtension", out var opcode, out _, out _) == 0 || XIQueryVersion(display, ref major, ref minor) != 0)
        {
            XCloseDisplay(display);
            return null;
        }
        // One bit per event type: 15 is bit 7 of byte 1, and 16 is bit 0 of byte 2.
        var bits = stackalloc byte[4];
        bits[RawButtonPress >> 3] |= (byte)(1 << (RawButtonPress & 7));
        bits[RawButtonRelease >> 3] |= (byte)(1 << (RawButtonRelease & 7));
        var mask = new EventMask { DeviceId = AllMasterDevices, MaskLength = 4, Mask = bits };
        // Raw events are delivered to the root window only, so they are selected there. The flush
        // sends the buffered request at once.
        XISelectEvents(display, XDefaultRootWindow(display), &mask, 1);
        XFlush(display);
        return new X11ClickWatch(display, opcode);
    }

    public void Dispose()
    {
        if (display == 0)
            return;
        XCloseDisplay(display);
        display = 0;
        opcode = 0;
    }

    /// <summary>
    /// Field order and widths must match Xlib's struct; nuint stands for C's unsigned long, which
    /// is pointer-sized on Linux.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct GenericEventCookie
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

    /// <summary>
    /// Declares the native event only as far as Detail, the button number; that is enough, as it is
    /// read through a pointer and never allocated here.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct RawEvent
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
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct EventMask
    {
        public int DeviceId;
        public int MaskLength;
        public byte* Mask;
    }

    private const string X11 = "libX11.so.6";
    private const string Xi = "libXi.so.6";

    [DllImport(X11)] private static extern nint XOpenDisplay(nint name);
    [DllImport(X11)] private static extern int XCloseDisplay(nint display);
    [DllImport(X11)] private static extern nint XDefaultRootWindow(nint display);
    [DllImport(X11)] private static extern int XPending(nint display);
    [DllImport(X11)] private static extern int XNextEvent(nint display, byte* ev);
    [DllImport(X11)] private static extern int XFlush(nint display);
    [DllImport(X11)] private static extern int XGetEventData(nint display, GenericEventCookie* cookie);
    [DllImport(X11)] private static extern void XFreeEventData(nint display, GenericEventCookie* cookie);
    [DllImport(X11, CharSet = CharSet.Ansi)] private static extern int XQueryExtension(nint display, string name, out int opcode, out int firstEvent, out int firstError);
    [DllImport(Xi)] private static extern int XIQueryVersion(nint display, ref int major, ref int minor);
    [DllImport(Xi)] private static extern int XISelectEvents(nint display, nint window, EventMask* masks, int count);
}
