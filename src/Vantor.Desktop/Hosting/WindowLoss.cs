using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Vantor.Desktop;

/// <summary>
/// Another program can destroy the game's window outright instead of asking it to close, as a tool that kills windows does. The X
/// library tells of every request that then names the window as an error, and its own way with an error is to print it and end the
/// program, which loses the run. So the game takes the errors itself: one that names its window, or the window found gone, is a
/// quit as at the window's close, banking the run and saving; any other error is told in the log, once, and the game plays on.
/// </summary>
static unsafe class WindowLoss
{
    const string X11 = "libX11.so.6";
    const double LookSeconds = 1;

    /// <summary>Recorded from inside the library, which may call from any thread that asks it something.</summary>
    static nint watched;
    static long otherError;
    static int isLost;
    static bool isCaught, hasTold;
    static delegate* unmanaged<nint, XErrorEvent*, int> chained;

    static nint display;
    static delegate* unmanaged<nint, nint, nint*, int*, int*, uint*, uint*, uint*, uint*, int> getGeometry;
    static double lookedAt = double.NegativeInfinity;

    /// <summary>The errors told so far: one that comes again, as one of each frame's would, is told once.</summary>
    static readonly HashSet<long> toldErrors = [];

    /// <summary>Whether the window has gone, after which nothing is shown: the game is on its way out.</summary>
    public static bool HasHappened => Volatile.Read(ref isLost) == 1;

    /// <summary>
    /// Takes the X library's errors from the game's display, where there is one. Called once the display is open and before any
    /// window is made, so that a window destroyed while it is being made is caught too.
    /// </summary>
    public static void Catch()
    {
        if (SDL_GetCurrentVideoDriver() != "x11" || isCaught || !NativeLibrary.TryLoad(X11, out nint library)
            || !NativeLibrary.TryGetExport(library, "XSetErrorHandler", out nint setHandler))
            return;
        isCaught = true;
        var set = (delegate* unmanaged<delegate* unmanaged<nint, XErrorEvent*, int>, delegate* unmanaged<nint, XErrorEvent*, int>>)setHandler;
        var before = set(&Record);

        // Asked for none, the library puts its own handler back, and the next call names it. What was there before is called on
        // with what is not the window's, unless it was the library's own, which would end the program.
        set(null);
        var libraryOwn = set(&Record);
        chained = (nint)before == (nint)libraryOwn ? null : before;
        if (NativeLibrary.TryGetExport(library, "XGetGeometry", out nint geometry))
            getGeometry = (delegate* unmanaged<nint, nint, nint*, int*, int*, uint*, uint*, uint*, uint*, int>)geometry;
    }

    /// <summary>Knows the window just made as the game's, in place of any made before it.</summary>
    public static void Watch(SDL_Window* window)
    {
        if (SDL_GetCurrentVideoDriver() != "x11")
            return;
        var properties = SDL_GetWindowProperties(window);
        display = SDL_GetPointerProperty(properties, SDL_PROP_WINDOW_X11_DISPLAY_POINTER, 0);
        Volatile.Write(ref watched, (nint)SDL_GetNumberProperty(properties, SDL_PROP_WINDOW_X11_WINDOW_NUMBER, 0));
    }

    /// <summary>
    /// Returns true once, when the window has gone and the game is to quit, on the thread that pumps the window's events. A window
    /// that is not drawn in, such as one shown as an icon, gets no errors, so the display is asked now and then whether it still has
    /// it, after any error, and when <paramref name="lookNow"/> says so.
    /// </summary>
    public static bool Follow(double nowSeconds, bool lookNow)
    {
        if (watched == 0 || hasTold || DisplayLoss.HasHappened)
            return false;
        long error = Interlocked.Exchange(ref otherError, 0);
        bool isNews = error != 0 && toldErrors.Add(error);
        if (!HasHappened && (lookNow || isNews || nowSeconds - lookedAt >= LookSeconds))
        {
            lookedAt = nowSeconds;
            LookForTheWindow();
        }

        if (HasHappened)
        {
            hasTold = true;
            Log.Info("The window was destroyed by another program, so the game saves and ends.");
            return true;
        }
        if (isNews)
            Log.Warning($"The display refused one of the game's requests (error {error >> 24}, request {(error >> 16) & 0xFF}.{(error >> 8) & 0xFF}), and the game plays on.");
        return false;
    }

    /// <summary>Whether the window has gone, asking the display now if nothing has said so yet.</summary>
    public static bool IsGoneNow()
    {
        if (!HasHappened && watched != 0 && !DisplayLoss.HasHappened)
            LookForTheWindow();
        return HasHappened;
    }

    /// <summary>A question that fails for a window that has gone, and so has <see cref="Record"/> note it.</summary>
    static void LookForTheWindow()
    {
        if (getGeometry is null || display == 0)
            return;
        nint root;
        int x, y;
        uint width, height, border, depth;
        if (getGeometry(display, watched, &root, &x, &y, &width, &height, &border, &depth) == 0)
            Volatile.Write(ref isLost, 1);
    }

    /// <summary>Called by the library for each error, from inside it: it only notes what happened, and asks the display nothing.</summary>
    [UnmanagedCallersOnly]
    static int Record(nint connection, XErrorEvent* error)
    {
        nint window = Volatile.Read(ref watched);
        if (HasHappened || (window != 0 && (nint)error->ResourceId == window))
        {
            Volatile.Write(ref isLost, 1);
            return 0;
        }
        if (chained is not null)
            return chained(connection, error);

        // The first is kept until it is told. Its lowest bit is set, so that a noted error is never 0.
        Interlocked.CompareExchange(ref otherError, ((long)error->ErrorCode << 24) | ((long)error->RequestCode << 16) | ((long)error->MinorCode << 8) | 1, 0);
        return 0;
    }

    /// <summary>The library's account of an error, as far as the game reads it.</summary>
    [StructLayout(LayoutKind.Sequential)]
    struct XErrorEvent
    {
        public int Type;
        public nint Display;
        public nuint ResourceId;
        public nuint Serial;
        public byte ErrorCode, RequestCode, MinorCode;
    }
}
