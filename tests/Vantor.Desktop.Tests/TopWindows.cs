using System.Runtime.InteropServices;

namespace Vantor.Desktop.Tests;

/// <summary>
/// The windows at the top of an X display, by their titles. The system's message boxes have their titles only in UTF-8, which xdotool's
/// search cannot read.
/// </summary>
static class TopWindows
{
    const string X = "libX11.so.6";

    /// <summary>The window of that title, if one is shown.</summary>
    public static nint? Find(string display, string title)
    {
        nint connection = XOpenDisplay(display);
        if (connection == 0)
            return null;
        try
        {
            nint root = XDefaultRootWindow(connection), name = XInternAtom(connection, "_NET_WM_NAME", false);
            if (XQueryTree(connection, root, out _, out _, out nint children, out uint count) == 0)
                return null;
            try
            {
                for (int i = 0; i < count; i++)
                {
                    nint window = Marshal.ReadIntPtr(children, i * IntPtr.Size);
                    if (TitleOf(connection, window, name) == title)
                        return window;
                }
                return null;
            }
            finally
            {
                XFree(children);
            }
        }
        finally
        {
            XCloseDisplay(connection);
        }
    }

    /// <summary>Leaves no window with the keyboard's focus.</summary>
    public static void FocusNone(string display)
    {
        const nint None = 0, CurrentTime = 0;
        const int RevertToNone = 0;
        nint connection = XOpenDisplay(display);
        Assert.NotEqual(0, connection);
        try
        {
            XSetInputFocus(connection, None, RevertToNone, CurrentTime);
            XSync(connection, false);
        }
        finally
        {
            XCloseDisplay(connection);
        }
    }

    /// <summary>Asks the window of that title to close, as a window manager does when its close button is pressed.</summary>
    public static void Close(string display, string title)
    {
        const int ClientMessage = 33, Longs = 32;
        nint window = Find(display, title) ?? throw new InvalidOperationException($"No window \"{title}\" is shown.");
        nint connection = XOpenDisplay(display);
        Assert.NotEqual(0, connection);
        try
        {
            // An XClientMessageEvent in the 24 longs of an event: its type, serial, whether it was sent, display, window, message
            // type, format, and then its data.
            nint[] message = new nint[24];
            (message[0], message[4], message[5], message[6]) = (ClientMessage, window, XInternAtom(connection, "WM_PROTOCOLS", false), Longs);
            message[7] = XInternAtom(connection, "WM_DELETE_WINDOW", false);
            XSendEvent(connection, window, false, 0, message);
            XSync(connection, false);
        }
        finally
        {
            XCloseDisplay(connection);
        }
    }

    static string? TitleOf(nint connection, nint window, nint name)
    {
        const nint AnyPropertyType = 0, MostLongs = 1024;
        if (XGetWindowProperty(connection, window, name, 0, MostLongs, false, AnyPropertyType, out _, out int format, out nint items, out _, out nint text) != 0 || text == 0)
            return null;
        try
        {
            return format == 8 ? Marshal.PtrToStringUTF8(text, (int)items) : null;
        }
        finally
        {
            XFree(text);
        }
    }

    [DllImport(X)]
    static extern nint XOpenDisplay(string name);

    [DllImport(X)]
    static extern nint XDefaultRootWindow(nint connection);

    [DllImport(X)]
    static extern nint XInternAtom(nint connection, string name, bool onlyIfExists);

    [DllImport(X)]
    static extern int XQueryTree(nint connection, nint window, out nint root, out nint parent, out nint children, out uint count);

    [DllImport(X)]
    static extern int XGetWindowProperty(nint connection, nint window, nint property, nint offset, nint length,
        bool delete, nint wantedType, out nint type, out int format, out nint items, out nint bytesAfter, out nint value);

    [DllImport(X)]
    static extern int XFree(nint data);

    [DllImport(X)]
    static extern int XSetInputFocus(nint connection, nint window, int revertTo, nint time);

    [DllImport(X)]
    static extern int XSendEvent(nint connection, nint window, bool propagate, nint eventMask, nint[] sent);

    [DllImport(X)]
    static extern int XSync(nint connection, bool discard);

    [DllImport(X)]
    static extern int XCloseDisplay(nint connection);
}
