using System.Security.Cryptography;
using System.Text;

namespace Vantor.Engine;

/// <summary>
/// The preferences on disk: a checksum, then one escaped "key=value" a line. The file before the last save is kept too. A line is
/// written back as it was read for as long as its value stays the same, and a line that is no "key=value" at all, as a later
/// version may write, is kept as it stands.
/// </summary>
sealed class PreferenceFile(string path)
{
    /// <summary>What the file held: its values, the line that each came from, and the lines that hold no value of this version's.</summary>
    sealed class Contents
    {
        public Dictionary<string, string> Values { get; } = [];

        public Dictionary<string, (string Value, string Line)> Lines { get; } = [];

        public List<string> Strangers { get; } = [];
    }

    /// <summary>A player's progress comes to some tens of kilobytes; a file far beyond it is not one of ours.</summary>
    public const int MostBytes = 8 << 20;

    readonly string backupPath = path + ".bak";
    readonly string draftPath = path + ".new";

    // A damaged file that could not be moved must not be written over.
    bool isBlocked;

    // One warning for a run of failed saves, not one a save.
    bool isFailing;

    public string Location => path;

    Contents read = new();

    /// <summary>A file, its copy or both were there and damaged, so the progress starts afresh.</summary>
    public bool HasLostProgress { get; private set; }

    /// <summary>
    /// A file of the progress is there but could not be read. It may hold the last save, so it is left as it is and nothing is
    /// written until the next start, which reads it again.
    /// </summary>
    public bool IsUnreadable { get; private set; }

    /// <summary>Nothing is written, because another copy of the game might be writing too.</summary>
    public bool IsReadOnly { get; init; }

    /// <summary>The last save did not reach the disk.</summary>
    public bool IsFailing => isFailing;

    /// <summary>The last save did not reach the disk because another program holds one of the files, which it may soon let go.</summary>
    public bool IsHeld { get; private set; }

    public Dictionary<string, string> Read()
    {
        bool hadFiles = Files.Look(path) != FileKind.Absent || Files.Look(backupPath) != FileKind.Absent;
        Contents? contents = ReadInterruptedSave() ?? ReadOrSetAside(path) ?? ReadOrSetAside(backupPath);
        HasLostProgress = hadFiles && contents is null && !IsUnreadable;
        read = contents ?? read;
        if (read.Strangers.Count > 0)
            Log.Warning($"{read.Strangers.Count} lines of {path} are of a shape that this version cannot read; they are kept as they are.");
        return read.Values;
    }

    /// <summary>The lines that hold no value are dropped with the rest of the progress.</summary>
    public void Forget() => read.Strangers.Clear();

    /// <summary>
    /// Writes a whole draft first and then puts it in place with one rename, keeping the file it replaces as the copy, so that the
    /// last finished save is on disk at every moment, whenever the game is stopped.
    /// </summary>
    public bool TryWrite(Dictionary<string, string> values)
    {
        if (IsUnreadable || IsReadOnly)
            return false;

        try
        {
            if (isBlocked)
                throw new IOException("A damaged file is in the way.");

            // A folder where the draft or the copy goes would fail every save; it is set aside whole, as a damaged file is.
            foreach (string place in (string[])[draftPath, backupPath])
            {
                if (Directory.Exists(place))
                    SetAside(place, "is not a file");
            }

            WriteDraft(Format(values, read));
            Files.BeforeChange?.Invoke(path);
            if (File.Exists(path))
                File.Replace(draftPath, path, backupPath, ignoreMetadataErrors: true);
            else
                File.Move(draftPath, path);
            Files.TrySyncFolder(Path.GetDirectoryName(Path.GetFullPath(path))!);

            if (isFailing)
                Log.Info($"Progress is saved to {path} again.");
            isFailing = IsHeld = false;
            return true;
        }
        catch (Exception exception) when (Files.IsFault(exception))
        {
            DeleteDraft();
            bool isHeld = Files.IsHeldByAnotherProgram(exception);
            if (!isFailing || isHeld != IsHeld)
                Log.Warning(isHeld
                    ? $"Progress could not be saved to {path}, as another program is using the file; the game tries again until it can: {exception.Message}"
                    : $"Progress could not be saved to {path}: {exception.Message}");
            (isFailing, IsHeld) = (true, isHeld);
            return false;
        }
    }

    static string Format(Dictionary<string, string> values, Contents read)
    {
        var lines = new StringBuilder();
        foreach ((string key, string value) in values)
        {
            if (read.Lines.TryGetValue(key, out var stored) && stored.Value == value)
                lines.Append(stored.Line);
            else
                lines.Append(Uri.EscapeDataString(key)).Append('=').Append(Uri.EscapeDataString(value));
            lines.Append('\n');
        }
        foreach (string line in read.Strangers)
            lines.Append(line).Append('\n');

        string body = lines.ToString();
        return $"{Checksum(body)}\n{body}";
    }

    static Contents? Parse(string? text)
    {
        if (text?.Split('\n', 2) is not [string checksum, string body] || checksum != Checksum(body))
            return null;

        Contents contents = new();
        string[] lines = body.Split('\n');

        // The body ends with the end of its last line.
        foreach (string line in lines[^1].Length == 0 ? lines[..^1] : lines)
        {
            if (line.Split('=') is [string key, string value])
            {
                string plain = Uri.UnescapeDataString(key);
                contents.Values[plain] = Uri.UnescapeDataString(value);
                contents.Lines[plain] = (contents.Values[plain], line);
            }
            else
            {
                contents.Strangers.Add(line);
            }
        }

        return contents;
    }

    static string Checksum(string body) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(body)));

    void WriteDraft(string text)
    {
        // Only a save cut short leaves something in the draft's place, and a pipe there would hold the writing up for good. A pipe
        // looks empty, and the draft's place is looked into only then, so that a save opens nothing more than it writes.
        if (File.Exists(draftPath) && new FileInfo(draftPath).Length == 0 && Files.Look(draftPath) == FileKind.NotAFile)
            File.Delete(draftPath);
        Files.BeforeChange?.Invoke(draftPath);
        using var draft = new FileStream(draftPath, FileMode.Create, FileAccess.Write);
        draft.Write(Encoding.UTF8.GetBytes(text));
        draft.Flush(flushToDisk: true);
    }

    // A draft cut short by a full disk would only be in the way.
    void DeleteDraft()
    {
        try
        {
            if (File.Exists(draftPath))
                File.Delete(draftPath);
        }
        catch (Exception exception) when (Files.IsFault(exception))
        {
        }
    }

    /// <summary>
    /// An earlier version put the file aside before moving the draft in, so a stop in between left only the copy and a whole draft,
    /// which is the newer. That save is finished here.
    /// </summary>
    Contents? ReadInterruptedSave()
    {
        if (Files.Look(path) != FileKind.Absent || !File.Exists(draftPath) || ReadOrNote(draftPath) is not (FileKind.File, var text)
            || Parse(text) is not { } contents)
            return null;

        try
        {
            File.Move(draftPath, path);
        }
        catch (Exception exception) when (Files.IsFault(exception))
        {
            Log.Warning($"{draftPath} holds the last save and could not be put in place: {exception.Message}");
        }
        return contents;
    }

    /// <summary>What is in a file of the progress. One that is there but cannot be read is noted, and then left alone.</summary>
    (FileKind Kind, string? Text) ReadOrNote(string file)
    {
        (FileKind kind, string? text, string problem) = Files.Read(file, MostBytes);
        if (kind == FileKind.Unreadable)
        {
            IsUnreadable = true;
            Log.Warning($"{file} cannot be read, so it is left as it is and nothing is saved until the game starts again: {problem}");
        }
        return (kind, text);
    }

    /// <summary>Whatever is not a plain file counts as damaged, as only the game's own saves belong in its place.</summary>
    Contents? ReadOrSetAside(string file)
    {
        (FileKind kind, string? text) = ReadOrNote(file);
        if (kind is FileKind.Absent or FileKind.Unreadable)
            return null;
        if (Parse(text) is { } contents)
            return contents;

        isBlocked |= !SetAside(file, kind == FileKind.File ? "is damaged" : "is not a file");
        return null;
    }

    /// <summary>Moves what is in a place of the progress out of the way, under a name that nothing else has. False when it could not.</summary>
    static bool SetAside(string file, string damage)
    {
        string aside = Files.AsideName(file);
        try
        {
            if (Directory.Exists(file))
                Directory.Move(file, aside);
            else
                File.Move(file, aside);
            Log.Warning($"{file} {damage} and was set aside as {aside}.");
            return true;
        }
        catch (Exception exception) when (Files.IsFault(exception))
        {
            Log.Warning($"{file} {damage} and could not be set aside: {exception.Message}");
            return false;
        }
    }
}
