using System.Runtime.InteropServices;
using System.Text;

namespace Vantor.Desktop;

static partial class Terminal
{
    const int DuplicateClosedOnExec = 1030, SeekFromStart = 0, ClosedOnExecMemory = 1;

    /// <summary>The stream of errors as the game was started with it, which the game's own printing keeps to.</summary>
    static int ownErrors = StandardError;

    /// <summary>
    /// Elsewhere than on Linux, or where the game was started without a stream of errors, the number itself. On Linux a second
    /// number for the same stream, so that the game's printing reaches the terminal while the first is lent out (see
    /// <see cref="Borrow"/>).
    /// </summary>
    static int KeepErrorsApart()
    {
        if (!OperatingSystem.IsLinux() || !IsInherited(StandardError))
            return StandardError;
        int copy = fcntl(StandardError, DuplicateClosedOnExec, StandardError + 1);
        return copy >= 0 ? copy : StandardError;
    }

    /// <summary>
    /// Native libraries print straight to the stream of errors whatever they have to say, chatter and all, and the game cannot
    /// tell them not to. While the result is held, what they print goes to a file in memory instead; disposed, it hands the lines
    /// over for the log and gives the stream back. A library that ends the program meanwhile, as the X library does at an error
    /// that nobody handles, has what it printed reach the terminal after all. Where the game has no terminal of its own apart from
    /// it, it does nothing.
    /// </summary>
    public static unsafe Borrowed Borrow()
    {
        if (ownErrors == StandardError || Volatile.Read(ref borrowed) is not null)
            return new(-1, -1);
        int file = memfd_create("vantor-native-errors", ClosedOnExecMemory);
        if (file < 0)
            return new(-1, -1);
        int lent = fcntl(StandardError, DuplicateClosedOnExec, StandardError + 1);
        if (lent < 0 || dup2(file, StandardError) < 0)
        {
            if (lent >= 0)
                close(lent);
            close(file);
            return new(-1, -1);
        }
        if (Interlocked.Exchange(ref isWatchingTheExit, 1) == 0)
            AtTheExit(&GiveBackAtTheExit, 0, 0);
        return borrowed = new(file, lent);
    }

    static Borrowed? borrowed;
    static int isWatchingTheExit;

    [UnmanagedCallersOnly]
    static void GiveBackAtTheExit(nint unused)
    {
        if (Interlocked.Exchange(ref borrowed, null) is { } left)
            left.GiveBack(toTheTerminal: true);
    }

    /// <summary>What the libraries printed while the stream was borrowed, as lines, once it is given back.</summary>
    internal sealed class Borrowed(int file, int lent) : IDisposable
    {
        const int MostBytes = 64 << 10;

        public IReadOnlyList<string> Lines { get; private set; } = [];

        public void Dispose()
        {
            Interlocked.CompareExchange(ref borrowed, null, this);
            GiveBack(toTheTerminal: false);
        }

        internal unsafe void GiveBack(bool toTheTerminal)
        {
            if (Interlocked.Exchange(ref file, -1) is var kept && kept < 0)
                return;
            dup2(lent, StandardError);
            close(lent);
            byte[] bytes = new byte[MostBytes];
            int length = 0;
            fixed (byte* start = bytes)
            {
                if (lseek(kept, 0, SeekFromStart) == 0)
                {
                    for (nint read; length < bytes.Length && (read = Read(kept, start + length, bytes.Length - length)) > 0;)
                        length += (int)read;
                }
                if (toTheTerminal)
                    Write(StandardError, start, length);
            }
            close(kept);
            Lines = [.. Encoding.UTF8.GetString(bytes, 0, length).Split('\n').Select(line => line.TrimEnd()).Where(line => line.Length > 0)];
        }
    }

    /// <summary>What the C library's own way of calling at the exit rests on, which it does not export under its plain name.</summary>
    [LibraryImport("libc", EntryPoint = "__cxa_atexit")]
    private static unsafe partial int AtTheExit(delegate* unmanaged<nint, void> handler, nint argument, nint library);

    [LibraryImport("libc", EntryPoint = "write")]
    private static unsafe partial nint Write(int descriptor, byte* bytes, nint count);

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int memfd_create(string name, uint flags);

    [LibraryImport("libc")]
    private static partial int fcntl(int descriptor, int command, int argument);

    [LibraryImport("libc")]
    private static partial int dup2(int descriptor, int onto);

    [LibraryImport("libc")]
    private static partial int close(int descriptor);

    [LibraryImport("libc", SetLastError = true)]
    private static partial long lseek(int descriptor, long offset, int whence);

    [LibraryImport("libc", EntryPoint = "read")]
    private static unsafe partial nint Read(int descriptor, byte* bytes, nint count);
}
