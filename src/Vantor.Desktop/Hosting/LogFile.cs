using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;

namespace Vantor.Desktop;

/// <summary>
/// The log of this run in the data folder, as <c>log.txt</c>, with the time of every line, so that a player can send it. The logs
/// of the two runs before stay beside it as <c>log.1.txt</c> and <c>log.2.txt</c>. Safe on any thread.
/// </summary>
public sealed class LogFile : IDisposable
{
    public const string Name = "log.txt";
    public const int RunsKept = 3;

    /// <summary>What is kept of this run's log while it has no file, to be written once it has one.</summary>
    const int MostWaitingChars = 1 << 20;

    readonly Lock writing = new();
    readonly string path;
    StreamWriter? writer;

    // The lines of a log that could not be made in its folder, while it waits for the folder to be written again.
    readonly StringBuilder waiting = new();

    LogFile(string path, StreamWriter? writer) => (this.path, this.writer) = (path, writer);

    /// <summary>
    /// Where the log is kept: where its file stands now, which is in another folder once the game's was moved away. Null when it has
    /// no file, and while its file is in no folder, removed with the game's and not yet made again.
    /// </summary>
    public string? Where
    {
        get
        {
            lock (writing)
            {
                if (writer is null)
                    return null;
                var held = ((FileStream)writer.BaseStream).SafeFileHandle;
                return Engine.Files.PathOf(held) ?? (Engine.Files.IsSameFile(held, path) != false ? path : null);
            }
        }
    }

    /// <summary>The log writes to a file of its own, though that file may have gone with its folder; otherwise it waits in memory for one.</summary>
    public bool HasFile
    {
        get
        {
            lock (writing)
                return writer is not null;
        }
    }

    /// <summary>
    /// Moves the older logs along and starts a new one, which first names the game, the system and what else support asks of the
    /// machine (<paramref name="machine"/>, a line each). A folder that cannot be written gives a log that keeps its lines in memory
    /// until the folder can be written (see MakeAgain).
    /// </summary>
    public static LogFile Open(string folder, string version, IReadOnlyList<string>? machine = null)
    {
        string path = PathOf(folder, 0);
        LogFile log;
        try
        {
            Directory.CreateDirectory(folder);
            log = new LogFile(path, Writer(Create(path)));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Warning: the log cannot be kept in {folder}: {exception.Message}");
            log = new LogFile(path, null);
        }
        log.WriteLine($"Vantor {version} on {RuntimeInformation.OSDescription} ({RuntimeInformation.OSArchitecture}), "
            + $"started {DateTimeOffset.Now.ToString("yyyy-MM-dd HH:mm:ss zzz", CultureInfo.InvariantCulture)}");
        foreach (string line in machine ?? [])
            log.WriteLine(line);
        return log;
    }

    /// <summary>Moves the logs of the runs before along and starts this run's, which is read too, so that it can be copied whole into another folder.</summary>
    static FileStream Create(string path)
    {
        MoveAlong(Path.GetDirectoryName(path)!);
        return new FileStream(path, FileMode.Create, FileAccess.ReadWrite, FileShare.ReadWrite | FileShare.Delete);
    }

    /// <summary>
    /// The game saves in another folder than the one the log was in, and <paramref name="change"/> says what became of the folder:
    /// one made again after it went with the log while the game ran, one put in its place, or the folder itself once it can be written
    /// after it could not. The log is made there, whole, with the lines written since, and goes on there; its line says why, and what
    /// became of the file that it was written in until then. A log of another run that the folder holds is moved along first, as at a
    /// start; one that is the start of this run's, as a copy of the folder made during the run holds, is written over. Where that fails
    /// the log goes on where it was.
    /// </summary>
    public void MakeAgain(Engine.DataFolderChange change)
    {
        string told;
        lock (writing)
        {
            if (writer is null)
            {
                if (!StartAtLast())
                    return;
                told = $"{path} could not be made at the start, as its folder could not be written; now it can, and this run's log is there from its start.";
            }
            else if (MoveTo() is { } moved)
            {
                told = $"This run's log goes on in {path}, with all that it held, as {Cause(change)}. "
                    + (moved.OldPlace is { } old ? $"The file that it was written in until now stays as {old}, and ends here."
                        : OperatingSystem.IsLinux() ? "The file that it was written in until now was removed with its folder."
                        : "The file that it was written in until now stays with the folder that stood there before, and ends here.")
                    + (moved.HasMovedAlong ? $" The log of another run that stood in its place is now {PathOf(Path.GetDirectoryName(path)!, 1)}." : "");
            }
            else
            {
                return;
            }
        }
        Write(LogLevel.Warning, told);
    }

    static string Cause(Engine.DataFolderChange change) => change switch
    {
        Engine.DataFolderChange.MadeAgain => "the game's folder went while the game ran and is made again",
        Engine.DataFolderChange.PutBack => "a folder that the game saved in earlier in this session is back in the place of the game's folder",
        Engine.DataFolderChange.CopyPutBack => "a copy of the game's folder stands in its place",
        Engine.DataFolderChange.Linked => "a link to another folder stands in the place of the game's folder",
        Engine.DataFolderChange.Replaced => "another folder stands in the place of the game's folder",
        _ => "the game saves in another folder than before",
    };

    /// <summary>
    /// Makes the log in its place again, whole, if the file there is not this run's log: whether a log of another run was moved along
    /// for it, and where the file that it was written in stands now (null when it was removed). Null when the log is in place, or could
    /// not be made there.
    /// </summary>
    (bool HasMovedAlong, string? OldPlace)? MoveTo()
    {
        if (!File.Exists(path) && !Directory.Exists(Path.GetDirectoryName(path)))
            return null;
        var old = (FileStream)writer!.BaseStream;
        if (File.Exists(path) && Engine.Files.IsSameFile(old.SafeFileHandle, path) != false)
            return null;
        string? oldPlace = Engine.Files.PathOf(old.SafeFileHandle);
        bool isReplacing = File.Exists(path), hasMovedAlong = false;
        FileStream? stream = null;
        try
        {
            if (isReplacing && !IsStartOf(path, old))
            {
                MoveAlong(Path.GetDirectoryName(path)!);
                hasMovedAlong = true;
            }
            stream = new FileStream(path, FileMode.Create, FileAccess.ReadWrite, FileShare.ReadWrite | FileShare.Delete);
            old.Position = 0;
            old.CopyTo(stream);
            writer.Dispose();
            writer = Writer(stream);
            return (hasMovedAlong, oldPlace);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            stream?.Dispose();
            old.Seek(0, SeekOrigin.End);
            return null;
        }
    }

    /// <summary>Makes the log that could not be made at the start, with the lines kept meanwhile. False when it still cannot be made.</summary>
    bool StartAtLast()
    {
        StreamWriter? started = null;
        try
        {
            started = Writer(Create(path));
            started.Write(waiting);
            (writer, started) = (started, null);
            waiting.Clear();
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            started?.Dispose();
            return false;
        }
    }

    /// <summary>Whether the file holds the first lines of this run's log and nothing else.</summary>
    static bool IsStartOf(string file, FileStream log)
    {
        byte[] there = File.ReadAllBytes(file);
        if (there.Length > log.Length)
            return false;
        byte[] start = new byte[there.Length];
        log.Position = 0;
        log.ReadExactly(start);
        return start.AsSpan().SequenceEqual(there);
    }

    /// <summary>The logs of the runs before go one place further on, and the oldest goes.</summary>
    static void MoveAlong(string folder)
    {
        for (int run = RunsKept - 1; run > 0; run--)
        {
            string older = PathOf(folder, run - 1);
            if (File.Exists(older))
                File.Move(older, PathOf(folder, run), overwrite: true);
        }
    }

    static StreamWriter Writer(Stream stream) => new(stream, new UTF8Encoding(false)) { AutoFlush = true };

    /// <summary>The log of the run <paramref name="runsAgo"/> before this one; 0 is this run's.</summary>
    public static string PathOf(string folder, int runsAgo) =>
        Path.Combine(folder, runsAgo == 0 ? Name : $"{Path.GetFileNameWithoutExtension(Name)}.{runsAgo}{Path.GetExtension(Name)}");

    /// <summary>Each line of the text is stamped with the time; only warnings and errors say what they are.</summary>
    public void Write(LogLevel level, string text)
    {
        string label = level switch { LogLevel.Warning => "warning: ", LogLevel.Error => "error: ", _ => "" };
        string time = DateTime.Now.ToString("HH:mm:ss.fff", CultureInfo.InvariantCulture);
        WriteLine(string.Join('\n', text.ReplaceLineEndings("\n").Split('\n').Select((line, i) => i == 0 ? $"{time} {label}{line}" : $"{time}   {line}")));
    }

    public void Dispose()
    {
        lock (writing)
            writer?.Dispose();
    }

    void WriteLine(string text)
    {
        lock (writing)
        {
            if (writer is null)
            {
                if (waiting.Length + text.Length < MostWaitingChars)
                    waiting.Append(text).Append('\n');
                return;
            }
            try
            {
                writer.WriteLine(text);
            }
            catch (Exception exception) when (exception is IOException or ObjectDisposedException)
            {
                // A full disk loses the log, not the game.
            }
        }
    }
}
