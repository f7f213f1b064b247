using System.Runtime.InteropServices;

namespace Vantor.Desktop.Tests;

/// <summary>
/// The windows at the top of an X display, by their titles. The system's message boxes have their titles only in UTF-8, which xdotool's
/// search cannot read.
/// </summary>
static unsafe class TopWindows
{
    const string X = "libX11.so.6";

    /// <summary>
    /// The X library's own way with an error is to print it and end the process, the test process here. The windows looked at are the
    /// game's, which may close at any moment between the list of windows and the look at one, so an error only means that window is gone.
    /// </summary>
    static TopWindows() => XSetErrorHandler(&Overlook);

    [UnmanagedCallersOnly]
    static int Overlook(nint connection, nint error) => 0;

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

    /// <summary>Opens a window of another program's, a pixel large in the top left corner, on a connection of its own.</summary>
    public static (nint Connection, nint Window) OpenAnother(string display)
    {
        nint connection = XOpenDisplay(display);
        Assert.NotEqual(0, connection);
        nint window = XCreateSimpleWindow(connection, XDefaultRootWindow(connection), 0, 0, 1, 1, 0, 0, 0);
        XMapWindow(connection, window);
        XSync(connection, false);
        return (connection, window);
    }

    /// <summary>
    /// Gives the keyboard's focus to that window, once it is shown: a window manager shows it when it will, and the focus given
    /// before that is refused.
    /// </summary>
    public static bool TryFocus((nint Connection, nint Window) another)
    {
        const int RevertToParent = 2;
        const nint CurrentTime = 0;
        XSetInputFocus(another.Connection, another.Window, RevertToParent, CurrentTime);
        XSync(another.Connection, false);
        XGetInputFocus(another.Connection, out nint focused, out _);
        return focused == another.Window;
    }

    /// <summary>Closes the window with its connection.</summary>
    public static void CloseAnother((nint Connection, nint Window) another) => XCloseDisplay(another.Connection);

    /// <summary>Asks the window of that title to close, as the close button that a desktop draws on it does.</summary>
    public static void Close(string display, string title)
    {
        const int ClientMessage = 33, LongFormat = 32;
        const nint NoEventMask = 0;
        nint window = Find(display, title) ?? throw new InvalidOperationException($"No window is called \"{title}\".");
        nint connection = XOpenDisplay(display);
        Assert.NotEqual(0, connection);
        try
        {
            var message = new ClientMessageEvent
            {
                Type = ClientMessage,
                Window = window,
                MessageType = XInternAtom(connection, "WM_PROTOCOLS", false),
                Format = LongFormat,
                Data0 = XInternAtom(connection, "WM_DELETE_WINDOW", false),
            };
            Assert.NotEqual(0, XSendEvent(connection, window, false, NoEventMask, ref message));
            XSync(connection, false);
        }
        finally
        {
            XCloseDisplay(connection);
        }
    }

    /// <summary>
    /// Destroys the window's parent, and with it the window: a window manager's frame, or, where the window stands straight on the
    /// screen, a window of this connection's that is given it first. Returns what the parent was, for a failure to tell.
    /// </summary>
    public static string DestroyTheParentOf(string display, nint window)
    {
        nint connection = XOpenDisplay(display);
        Assert.NotEqual(0, connection);
        try
        {
            nint root = XDefaultRootWindow(connection);
            Assert.NotEqual(0, XQueryTree(connection, window, out _, out nint parent, out nint children, out _));
            XFree(children);
            string destroyed = $"0x{parent:x}, the parent of the game's window 0x{window:x}";
            if (parent == root)
            {
                parent = XCreateSimpleWindow(connection, root, 0, 0, 1, 1, 0, 0, 0);
                XMapWindow(connection, parent);
                XReparentWindow(connection, window, parent, 0, 0);
                destroyed = $"0x{parent:x}, which the game's window 0x{window:x} was moved into from the screen's root";
            }
            XDestroyWindow(connection, parent);
            XSync(connection, false);
            return destroyed;
        }
        finally
        {
            XCloseDisplay(connection);
        }
    }

    /// <summary>Where the window stands: the window that holds it and the screen's root, and whether it is shown; null once it has gone.</summary>
    public static (nint Parent, nint Root, bool IsShown)? PlaceOf(string display, nint window)
    {
        const int IsViewable = 2;
        nint connection = XOpenDisplay(display);
        Assert.NotEqual(0, connection);
        try
        {
            if (XQueryTree(connection, window, out nint root, out nint parent, out nint children, out _) == 0)
                return null;
            XFree(children);
            if (XGetWindowAttributes(connection, window, out WindowAttributes attributes) == 0)
                return null;
            return (parent, root, attributes.MapState == IsViewable);
        }
        finally
        {
            XCloseDisplay(connection);
        }
    }

    /// <summary>Cuts the connection of the program that made the window, as a tool that kills a window's program does.</summary>
    public static void KillTheClientOf(string display, nint window)
    {
        nint connection = XOpenDisplay(display);
        Assert.NotEqual(0, connection);
        try
        {
            XKillClient(connection, window);
            XSync(connection, false);
        }
        finally
        {
            XCloseDisplay(connection);
        }
    }

    static long pings;

    /// <summary>
    /// Asks the program of the window for an answer, as a window manager asks whether a program still responds, and waits for it,
    /// and then for the program to draw in the window once more. The program reads what the display tells it in order, so its
    /// answer says that it has read every click and key sent to it before the question, and a frame drawn after the answer is
    /// one that began after they were read: the program has acted on them. False, saying what was awaited, if that did not come
    /// within <paramref name="patience"/>.
    /// </summary>
    public static string? AwaitAFrame(string display, nint window, TimeSpan patience)
    {
        const int ClientMessage = 33, LongFormat = 32, ReportRawRectangles = 0, DamageNotify = 0;
        const nint NoEventMask = 0, SubstructureNotifyMask = 1 << 19;
        nint connection = XOpenDisplay(display);
        Assert.NotEqual(0, connection);
        try
        {
            if (!XDamageQueryExtension(connection, out int damageEvents, out _))
                return "the display's extension that tells of drawing";
            nint root = XDefaultRootWindow(connection), ping = XInternAtom(connection, "_NET_WM_PING", false);
            XSelectInput(connection, root, SubstructureNotifyMask);
            nint drawn = XDamageCreate(connection, window, ReportRawRectangles);
            nint stamp = (nint)Interlocked.Increment(ref pings);
            var question = new ClientMessageEvent
            {
                Type = ClientMessage,
                Window = window,
                MessageType = XInternAtom(connection, "WM_PROTOCOLS", false),
                Format = LongFormat,
                Data0 = ping,
                Data1 = stamp,
                Data2 = window,
            };
            if (XSendEvent(connection, window, false, NoEventMask, ref question) == 0)
                return "the question to be sent";
            XSync(connection, false);

            // The answer is the question sent back to the screen's root, where a window manager would hear it. What the program
            // drew before it comes before the answer, and is passed over.
            if (!Await(connection, patience, (in ClientMessageEvent told) => told.Type == ClientMessage && told.Data0 == ping && told.Data1 == stamp))
                return "an answer to the question";
            if (!Await(connection, patience, (in ClientMessageEvent told) => told.Type == damageEvents + DamageNotify))
                return "a frame drawn after the answer";
            XDamageDestroy(connection, drawn);
            return null;
        }
        finally
        {
            XCloseDisplay(connection);
        }
    }

    /// <summary>
    /// Asks the window manager a question that it answers on a window of this connection's, and waits for the answer. It reads the
    /// display's events in order, so once it has answered, it has dealt with every click that it held back from a window before.
    /// False if no answer came within <paramref name="patience"/>.
    /// </summary>
    public static bool AskTheWindowManager(string display, TimeSpan patience)
    {
        const int ClientMessage = 33, PropertyNotify = 28, LongFormat = 32;
        const nint PropertyChangeMask = 1 << 22, SubstructureNotifyMask = 1 << 19, SubstructureRedirectMask = 1 << 20;
        nint connection = XOpenDisplay(display);
        Assert.NotEqual(0, connection);
        try
        {
            nint root = XDefaultRootWindow(connection), extents = XInternAtom(connection, "_NET_FRAME_EXTENTS", false);
            nint window = XCreateSimpleWindow(connection, root, 0, 0, 1, 1, 0, 0, 0);
            XSelectInput(connection, window, PropertyChangeMask);

            // A window manager that keeps to the desktops' conventions tells a window that it has not framed yet how large its frame
            // would be, by a property of the window's.
            var question = new ClientMessageEvent
            {
                Type = ClientMessage,
                Window = window,
                MessageType = XInternAtom(connection, "_NET_REQUEST_FRAME_EXTENTS", false),
                Format = LongFormat,
            };
            Assert.NotEqual(0, XSendEvent(connection, root, false, SubstructureNotifyMask | SubstructureRedirectMask, ref question));
            XSync(connection, false);
            return Await(connection, patience, (in ClientMessageEvent told) => told.Type == PropertyNotify && told.Window == window && told.MessageType == extents);
        }
        finally
        {
            XCloseDisplay(connection);
        }
    }

    delegate bool IsAnswer(in ClientMessageEvent told);

    /// <summary>Reads the connection's events until one is the answer, or the patience runs out.</summary>
    static bool Await(nint connection, TimeSpan patience, IsAnswer isAnswer)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (true)
        {
            while (XPending(connection) > 0)
            {
                XNextEvent(connection, out ClientMessageEvent told);
                if (isAnswer(told))
                    return true;
            }
            if (clock.Elapsed > patience)
                return false;
            Thread.Sleep(5);
        }
    }

    /// <summary>Whether a window manager runs on the display: it names a window of its own on the root, by which others know it.</summary>
    public static bool HasAWindowManager(string display)
    {
        const nint AnyPropertyType = 0;
        nint connection = XOpenDisplay(display);
        Assert.NotEqual(0, connection);
        try
        {
            nint check = XInternAtom(connection, "_NET_SUPPORTING_WM_CHECK", false);
            if (XGetWindowProperty(connection, XDefaultRootWindow(connection), check, 0, 1, false, AnyPropertyType, out _, out _, out nint items, out _, out nint value) != 0)
                return false;
            if (value != 0)
                XFree(value);
            return items > 0;
        }
        finally
        {
            XCloseDisplay(connection);
        }
    }

    /// <summary>The title of a window that has just closed, as a look at one finds it between the list of windows and its title.</summary>
    public static string? TitleOfAClosedWindow(string display)
    {
        nint connection = XOpenDisplay(display);
        Assert.NotEqual(0, connection);
        try
        {
            nint window = XCreateSimpleWindow(connection, XDefaultRootWindow(connection), 0, 0, 10, 10, 0, 0, 0);
            XSync(connection, false);
            XDestroyWindow(connection, window);
            XSync(connection, false);
            return TitleOf(connection, window, XInternAtom(connection, "_NET_WM_NAME", false));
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
    static extern nint XSetErrorHandler(delegate* unmanaged<nint, nint, int> handler);

    [DllImport(X)]
    static extern nint XCreateSimpleWindow(nint connection, nint parent, int x, int y, uint width, uint height, uint borderWidth, nint border, nint background);

    [DllImport(X)]
    static extern int XDestroyWindow(nint connection, nint window);

    [DllImport(X)]
    static extern int XKillClient(nint connection, nint resource);

    [DllImport(X)]
    static extern int XMapWindow(nint connection, nint window);

    [DllImport(X)]
    static extern int XReparentWindow(nint connection, nint window, nint parent, int x, int y);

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
    static extern int XGetInputFocus(nint connection, out nint window, out int revertTo);

    [DllImport(X)]
    static extern int XSync(nint connection, bool discard);

    [DllImport(X)]
    static extern int XCloseDisplay(nint connection);

    const string Damage = "libXdamage.so.1";

    [DllImport(Damage)]
    static extern bool XDamageQueryExtension(nint connection, out int eventBase, out int errorBase);

    [DllImport(Damage)]
    static extern nint XDamageCreate(nint connection, nint drawable, int level);

    [DllImport(Damage)]
    static extern void XDamageDestroy(nint connection, nint damage);

    [DllImport(X)]
    static extern int XGetWindowAttributes(nint connection, nint window, out WindowAttributes attributes);

    [DllImport(X)]
    static extern int XSelectInput(nint connection, nint window, nint eventMask);

    [DllImport(X)]
    static extern int XPending(nint connection);

    [DllImport(X)]
    static extern int XNextEvent(nint connection, out ClientMessageEvent happening);

    [DllImport(X)]
    static extern int XSendEvent(nint connection, nint window, bool propagate, nint eventMask, ref ClientMessageEvent message);

    /// <summary>
    /// The system's event of that kind, as long as any of its events, with its data as longs. Read from another event, the fields
    /// after the type and the window are that event's own: a property's change has its atom where this has the message's type.
    /// </summary>
    [StructLayout(LayoutKind.Sequential, Size = 192)]
    struct ClientMessageEvent
    {
        public int Type;
        public nint Serial;
        public int SendEvent;
        public nint Display;
        public nint Window;
        public nint MessageType;
        public int Format;
        public nint Data0, Data1, Data2, Data3, Data4;
    }

    /// <summary>The system's account of a window, as far as these checks read it: whether it is shown, and where its fields end.</summary>
    [StructLayout(LayoutKind.Explicit, Size = 136)]
    struct WindowAttributes
    {
        [FieldOffset(92)]
        public int MapState;
    }
}
