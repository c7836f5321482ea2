/*
 * Asks the X server for the root window's _NET_WORKAREA property and returns it as a rectangle, or
 * null when a step yields nothing usable. TryRead screens out other systems and a missing display,
 * then Read opens its own connection and releases the reply and the connection on its way out.
 * RaylibHost falls back to the whole monitor on null.
 */
using System.Runtime.InteropServices;

namespace Engine.Backends.RaylibBackend;

/// <summary>
/// The desktop's work area on X11 (the screen less its panels and docks), as the window manager
/// publishes it. None without X11 or without a window manager that says.
/// </summary>
internal static unsafe class X11WorkArea
{
    /// <summary>
    /// Accepts a property of whatever type; Read checks the format and item count instead.
    /// </summary>
    private const nint AnyPropertyType = 0;
    private const int CardinalFormat = 32;

    public static (int X, int Y, int Width, int Height)? TryRead()
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            return null;
        // Native functions are bound at their first call, so a missing libX11 surfaces here rather
        // than at startup.
        try
        {
            return Read();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    private static (int, int, int, int)? Read()
    {
        var display = XOpenDisplay(0);
        if (display == 0)
            return null;
        try
        {
            // The last argument asks only for an existing atom; 0 means the name is unknown to the
            // server.
            var atom = XInternAtom(display, "_NET_WORKAREA", 1);
            if (atom == 0)
                return null;
            // Reads four 32-bit items from offset 0: x, y, width and height of the first desktop.
            // A non-zero result is failure.
            if (XGetWindowProperty(display, XDefaultRootWindow(display), atom, 0, 4, 0, AnyPropertyType,
                    out _, out var format, out var items, out _, out var data) != 0 || data == null)
                return null;
            try
            {
                // Format 32 items arrive as C longs, whatever their width on this machine.
                if (format != CardinalFormat || items < 4)
                    return null;
                var longs = (nint*)data;
                var area = ((int)longs[0], (int)longs[1], (int)longs[2], (int)longs[3]);
                return area.Item3 > 0 && area.Item4 > 0 ? area : null;
            }
            finally
            {
                // Xlib allocated the reply, so it must be released with XFree.
                XFree(data);
            }
        }
        finally
        {
            XCloseDisplay(display);
        }
    }

    private const string X11 = "libX11.so.6";

    [DllImport(X11)] private static extern nint XOpenDisplay(nint name);
    [DllImport(X11)] private static extern int XCloseDisplay(nint display);
    [DllImport(X11)] private static extern nint XDefaultRootWindow(nint display);
    [DllImport(X11)] private static extern nint XInternAtom(nint display, string name, int onlyIfExists);
    [DllImport(X11)] private static extern int XFree(void* data);

    [DllImport(X11)]
    private static extern int XGetWindowProperty(nint display, nint window, nint property, nint offset, nint length, int delete,
        nint reqType, out nint actualType, out int actualFormat, out nuint items, out nuint bytesAfter, out void* data);
}
