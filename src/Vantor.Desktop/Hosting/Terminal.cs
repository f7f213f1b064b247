using System.Runtime.InteropServices;
using System.Text;

namespace Vantor.Desktop;

/// <summary>
/// Where the game's output and errors go: a terminal, a pipe, a file. None of them may stop the game. A terminal that was closed, a
/// pipe that nobody reads any more or a full disk makes a stream fail, and from then on the game writes nothing more to it.
/// </summary>
static partial class Terminal
{
    const int StandardOutput = 1, StandardError = 2;
    const int GetDescriptorFlags = 1, CloseOnExec = 1;
    const int WriteFromTheBackground = 22;
    const nint Ignore = 1;

    /// <summary>Told once for each stream that is given up, with the reason, so that the log can say where the rest went.</summary>
    public static event Action<string>? GaveUp;

    /// <summary>Call before anything is printed.</summary>
    public static void Guard()
    {
        Console.SetOut(IsInherited(StandardOutput) ? new Forgiving(Console.Out, "output") : TextWriter.Null);
        Console.SetError(IsInherited(StandardError) ? new Forgiving(Console.Error, "error") : TextWriter.Null);

        // Started in the background of a terminal that holds such programs back, the game would otherwise be stopped by the system at
        // the first line that it prints there.
        if (!OperatingSystem.IsWindows())
            signal(WriteFromTheBackground, Ignore);
    }

    /// <summary>
    /// Whether the stream is one that the game was started with. Started with it closed, the game finds the number taken by a file
    /// or a pipe of the runtime's own, which is opened so that no program that it starts inherits it, and which is not the game's to
    /// write to.
    /// </summary>
    static bool IsInherited(int stream) =>
        OperatingSystem.IsWindows() || fcntl(stream, GetDescriptorFlags) is int flags && flags >= 0 && (flags & CloseOnExec) == 0;

    [LibraryImport("libc")]
    private static partial int fcntl(int descriptor, int command);

    [LibraryImport("libc")]
    private static partial nint signal(int kind, nint handler);

    /// <summary>Passes writing on until it first fails, then drops it.</summary>
    sealed class Forgiving(TextWriter inner, string name) : TextWriter
    {
        volatile bool hasFailed;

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
                GaveUp?.Invoke($"The game's {name} can no longer be written where it went ({error.Message}); the game plays on and writes there no more.");
            }
        }
    }
}
