using System.Runtime.InteropServices;
using System.Text;

namespace Vantor.Desktop;

/// <summary>
/// Where the game's output and errors go: a terminal, a pipe, a file. None of them may stop the game. A terminal that was closed, a
/// pipe that nobody reads any more or a full disk makes a stream fail, and from then on the game writes nothing more to it. A
/// terminal that is stopped or a pipe that is not read makes writing wait, so the game never writes there itself: a printer does.
/// </summary>
static partial class Terminal
{
    const int StandardOutput = 1, StandardError = 2;
    const int GetDescriptorFlags = 1, CloseOnExec = 1;
    const int WriteFromTheBackground = 22;
    const nint Ignore = 1;

    /// <summary>At the end, what is still waiting to be printed is given this long, so that a stuck terminal cannot hold the exit.</summary>
    static readonly TimeSpan SettlingTime = TimeSpan.FromSeconds(1);

    static Printer? printer;

    /// <summary>
    /// Told once for each stream that is given up, and once when the terminal first falls behind, with the reason, so that the log
    /// can say where the rest went.
    /// </summary>
    public static event Action<string>? Trouble;

    /// <summary>
    /// Whether what the game prints may reach someone: a terminal, or a pipe that whoever started it reads. Started from a desktop's
    /// menu, with its output sent nowhere, to a file or to the system's journal, no one would see why the game cannot start.
    /// </summary>
    public static bool IsRead { get; private set; } = true;

    /// <summary>Call before anything is printed.</summary>
    public static void Guard()
    {
        bool hasOutput = IsInherited(StandardOutput), hasErrors = IsInherited(StandardError);
        IsRead = OperatingSystem.IsWindows() ? WindowsConsole.HasOne
            : hasOutput && IsTerminalOrPipe(StandardOutput) || hasErrors && IsTerminalOrPipe(StandardError);
        printer = hasOutput || hasErrors ? new Printer(reason => Trouble?.Invoke(reason)) : null;
        Console.SetOut(hasOutput ? new Queued(printer!, new Forgiving(Direct(StandardOutput, Console.Out), "output")) : TextWriter.Null);
        ownErrors = KeepErrorsApart();
        Console.SetError(hasErrors ? new Queued(printer!, new Forgiving(Direct(ownErrors, Console.Error), "error")) : TextWriter.Null);

        // Started in the background of a terminal that holds such programs back, the game would otherwise be stopped by the system at
        // the first line that it prints there.
        if (!OperatingSystem.IsWindows())
            signal(WriteFromTheBackground, Ignore);
    }

    /// <summary>
    /// Elsewhere than on Windows, the console's own writer holds the lock of the console's current writer, which is ours, while it
    /// writes, and sets the terminal up at its first line: on a stopped terminal the game would wait there for the printer. The game
    /// reads nothing from the terminal and needs none of that set-up, so it writes to the stream itself.
    /// </summary>
    static TextWriter Direct(int stream, TextWriter console) => OperatingSystem.IsWindows() ? console
        : new StreamWriter(new Descriptor(stream), new UTF8Encoding(false)) { AutoFlush = true };

    /// <summary>Call last: gives what is still waiting a moment to reach the terminal.</summary>
    public static void Settle() => printer?.Settle(SettlingTime);

    /// <summary>
    /// Whether the stream is one that the game was started with. Started with it closed, the game finds the number taken by a file
    /// or a pipe of the runtime's own, which is opened so that no program that it starts inherits it, and which is not the game's to
    /// write to.
    /// </summary>
    static bool IsInherited(int stream) =>
        OperatingSystem.IsWindows() || fcntl(stream, GetDescriptorFlags) is int flags && flags >= 0 && (flags & CloseOnExec) == 0;

    /// <summary>
    /// A terminal, or else a stream that cannot seek and is no socket: a pipe. The system's journal, where a desktop may send a
    /// program's output, is a socket.
    /// </summary>
    static unsafe bool IsTerminalOrPipe(int stream)
    {
        const int CannotSeek = 29, FromHere = 1;
        if (isatty(stream) == 1)
            return true;
        if (lseek(stream, 0, FromHere) >= 0 || Marshal.GetLastPInvokeError() != CannotSeek)
            return false;
        (int level, int option) = OperatingSystem.IsMacOS() ? (0xFFFF, 0x1008) : (1, 3);
        int kind = 0, size = sizeof(int);
        return getsockopt(stream, level, option, &kind, &size) != 0;
    }

    [LibraryImport("libc")]
    private static partial int fcntl(int descriptor, int command);

    [LibraryImport("libc")]
    private static partial int isatty(int descriptor);

    [LibraryImport("libc")]
    private static unsafe partial int getsockopt(int socket, int level, int option, int* value, int* size);

    [LibraryImport("libc")]
    private static partial nint signal(int kind, nint handler);

    /// <summary>Passes writing on until it first fails, then drops it.</summary>
    internal sealed class Forgiving(TextWriter inner, string name) : TextWriter
    {
        volatile bool hasFailed;

        public bool HasFailed => hasFailed;

        public override Encoding Encoding => inner.Encoding;

        public override IFormatProvider FormatProvider => inner.FormatProvider;

        public override string NewLine
        {
            get => inner.NewLine;
#pragma warning disable CS8765 // The base accepts null, which sets the default.
            set => inner.NewLine = value;
#pragma warning restore CS8765
        }

        public override void Write(char value) => Try(() => inner.Write(value));

        public override void Write(string? value) => Try(() => inner.Write(value));

        public override void Write(char[] buffer, int index, int count) => Try(() => inner.Write(buffer, index, count));

        public override void WriteLine(string? value) => Try(() => inner.WriteLine(value));

        public override void WriteLine() => Try(inner.WriteLine);

        public override void Flush() => Try(inner.Flush);

        void Try(Action write)
        {
            if (hasFailed)
                return;
            try
            {
                write();
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException or ObjectDisposedException)
            {
                hasFailed = true;
                Trouble?.Invoke($"The game's {name} can no longer be written where it went ({error.Message}); the game plays on and writes there no more.");
            }
        }
    }
}
