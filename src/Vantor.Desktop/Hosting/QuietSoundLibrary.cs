using System.Runtime.InteropServices;

namespace Vantor.Desktop;

/// <summary>
/// Linux's sound library prints to the terminal each step of its search that finds no device, a good eight lines on a machine
/// without one, and the game then plays silent and says so in its log. So while the device is looked for, the library tells
/// nobody; once it is found or not, it tells the terminal again as it always has. Elsewhere there is no such library and nothing
/// changes.
/// </summary>
static unsafe class QuietSoundLibrary
{
    const string Alsa = "libasound.so.2";

    /// <summary>Keeps the library quiet until the result is disposed.</summary>
    public static IDisposable WhileLooking()
    {
        if (!NativeLibrary.TryLoad(Alsa, out nint library))
            return Told.Nobody;
        if (!NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out nint setHandler))
        {
            NativeLibrary.Free(library);
            return Told.Nobody;
        }
        var set = (delegate* unmanaged<delegate* unmanaged<nint, int, nint, int, nint, void>, int>)setHandler;
        set(&Ignore);
        return new Told(() =>
        {
            // No handler is the library's own, which prints.
            set(null);
            NativeLibrary.Free(library);
        });
    }

    /// <summary>The library's handler takes a format and its arguments after these five; it is told them and says nothing.</summary>
    [UnmanagedCallersOnly]
    static void Ignore(nint file, int line, nint function, int error, nint format)
    {
    }

    sealed class Told(Action? end) : IDisposable
    {
        public static readonly Told Nobody = new(null);

        public void Dispose() => end?.Invoke();
    }
}
