using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Vantor.Desktop;

/// <summary>
/// The display's connection can break under the game: its server ends, as at a logout that does not close the windows first. The
/// X library would end the program there and then, which loses the run, so it is told to carry on; the game then quits as it does
/// when its window is closed, banking the run and saving, and the log says why. Other systems end a game whose display goes as
/// they like, and the game keeps what it had saved by then.
/// </summary>
static unsafe class DisplayLoss
{
    const string X11 = "libX11.so.6";

    static int isLost;

    /// <summary>Whether the display has gone, after which nothing may be asked of it: one more question would end the program.</summary>
    public static bool HasHappened => isLost == 1;

    /// <summary>Watches the connection that the window was opened on, where the system offers a way to.</summary>
    public static void Watch(SDL_Window* window)
    {
        if (SDL_GetCurrentVideoDriver() != "x11")
            return;
        nint display = SDL_GetPointerProperty(SDL_GetWindowProperties(window), SDL_PROP_WINDOW_X11_DISPLAY_POINTER, 0);
        if (display == 0 || !NativeLibrary.TryLoad(X11, out nint library)
            || !NativeLibrary.TryGetExport(library, "XSetIOErrorHandler", out nint setHandler)
            || !NativeLibrary.TryGetExport(library, "XSetIOErrorExitHandler", out nint setExit))
            return;

        // The library first tells of the loss, and its own way of telling ends the program too; then it ends the program itself,
        // unless told otherwise for that connection.
        ((delegate* unmanaged<delegate* unmanaged<nint, int>, nint>)setHandler)(&Tell);
        ((delegate* unmanaged<nint, delegate* unmanaged<nint, nint, void>, nint, void>)setExit)(display, &CarryOn, 0);
    }

    [UnmanagedCallersOnly]
    static int Tell(nint display)
    {
        Quit();
        return 0;
    }

    /// <summary>Called where the library would end the program. Whatever the display is asked from then on does nothing.</summary>
    [UnmanagedCallersOnly]
    static void CarryOn(nint display, nint unused) => Quit();

    static void Quit()
    {
        if (Interlocked.Exchange(ref isLost, 1) == 1)
            return;
        try
        {
            Log.Warning("The connection to the display was lost, so the game saves and ends.");
            EventPump.PostQuit();
        }
        catch (Exception error)
        {
            // Nothing may leave this call, which comes from inside the library.
            Console.Error.WriteLine(error);
        }
    }
}
