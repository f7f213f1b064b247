using System.Runtime.InteropServices;

namespace Vantor.Desktop;

/// <summary>
/// Linux's sound library prints to the terminal each step of its search that finds no device, a good eight lines on a machine
/// without one, and the game then plays silent and says so in its log. So while the device is looked for, the library tells
/// nobody; once it is found or not, it tells the terminal again as it always has. The libraries of the sound servers that are
/// tried first print what they find wrong straight to the stream of errors, as a sound server's folder that belongs to another
/// user; that is kept for the log instead. Elsewhere there is no such library and nothing changes.
/// </summary>
static unsafe class QuietSoundLibrary
{
    const string Alsa = "libasound.so.2";

    /// <summary>
    /// Keeps the libraries quiet until the result is disposed, which adds the lines that they printed meanwhile to
    /// <paramref name="printed"/>.
    /// </summary>
    public static IDisposable WhileLooking(List<string> printed)
    {
        var borrowed = Terminal.Borrow();
        IDisposable alsa = QuietAlsa();
        return new Told(() =>
        {
            alsa.Dispose();
            borrowed.Dispose();
            printed.AddRange(borrowed.Lines);
        });
    }

    static IDisposable QuietAlsa()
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
