using System.Security.Cryptography;
using System.Text;

namespace Vantor.Engine;

/// <summary>
/// The preferences on disk: a checksum of the bytes below it, then one escaped "key=value" a line. The file before the last save is
/// kept too. A line is written back byte for byte as it was read for as long as its value stays the same, and a line that is no
/// "key=value" at all, as a later version may write, is kept as it stands. A value that is not even UTF-8 is one that this version
/// cannot read. A file whose lines a tool has made end in CR LF is read as it was written, with LF alone.
/// </summary>
sealed class PreferenceFile(string path)
{
    /// <summary>What the file held: its values, the line that each came from, and the lines that hold no value of this version's.</summary>
    sealed class Contents
    {
        public Dictionary<string, string> Values { get; } = [];

        public Dictionary<string, (string Value, byte[] Line)> Lines { get; } = [];

        public List<byte[]> Strangers { get; } = [];
    }

    /// <summary>
    /// What a value that is not UTF-8 counts as: no mark of a type, so that it reads as the default, and nothing that play writes,
    /// so that its line is written back as it was until play writes the key anew.
    /// </summary>
    const string NotText = "\0";

    /// <summary>A player's progress comes to some tens of kilobytes; a file far beyond it is not one of ours.</summary>
    public const int MostBytes = 8 << 20;

    static readonly byte[] Utf8Mark = [0xEF, 0xBB, 0xBF];

    static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    readonly string backupPath = path + ".bak";
    readonly string draftPath = path + ".new";
    readonly string folder = Path.GetDirectoryName(Path.GetFullPath(path))!;

    // A damaged file that could not be moved must not be written over.
    bool isBlocked;

    // One warning for a run of failed saves, not one a save.
    bool isFailing;

    // The file stood in its place when it was read or last written, so a save finds out whether something took it away since.
    bool isOnDisk;

    // The folder stood when the file was read or last written, so that one that is not there now went while the game ran.
    bool hadFolder;

    // The folder could not be reached when the game read its progress, and no save has reached it since: what a folder that stands
    // there now holds is progress that this copy never read.
    bool isStrangerToFolder;

    /// <summary>What became of the folder since the last save that reached the disk: the next one that does says so.</summary>
    DataFolderChange folderChange;

    // A save failed in the folder put in the place, or a folder stood there that could not be written (a read-only mount, since
    // taken away): the save that reaches the place at last is news that saves reach the disk again, not of the folder.
    bool hasFailedInPlace;

    // What the game's last save wrote, or what it read at the start, so that a copy of the folder that holds it is told as a copy.
    byte[]? lastSaved;

    // The save under way has made the folder, so that its lock, taken then, is in no folder put in its place.
    bool isMakingFolder;

    // Where the folder led, as a link, when the game last took it: a link that was there all along is no link put in its place.
    string? linkSeen;

    public string Location => path;

    Contents read = new();

    /// <summary>
    /// Keeps the folder for this copy of the game, as a save is about to write in it and while the game runs, and says what became of
    /// it. Null when nothing keeps it.
    /// </summary>
    public Func<FolderHold>? KeepFolder { get; init; }

    /// <summary>
    /// Called when the game saves in another folder than before, with what became of the folder: made again after it went while the
    /// game ran, put in its place, or writable at last.
    /// </summary>
    public Action<DataFolderChange>? FolderMade { get; init; }

    /// <summary>A file, its copy or both were there and damaged, so the progress starts afresh.</summary>
    public bool HasLostProgress { get; private set; }

    /// <summary>The file was damaged and set aside, so the progress is the copy's, from the save before.</summary>
    public bool HasFallenBack { get; private set; }

    /// <summary>
    /// A file of the progress is there but could not be read. It may hold the last save, so it is left as it is and nothing is
    /// written until the next start, which reads it again.
    /// </summary>
    public bool IsUnreadable { get; private set; }

    /// <summary>Nothing is written, because another copy of the game might be writing too.</summary>
    public bool IsReadOnly { get; private set; }

    /// <summary>
    /// Nothing more is written, because the folder that could not be reached at the start holds progress now, which the game never
    /// read: the next start reads it.
    /// </summary>
    public bool IsFoundLater { get; private set; }

    /// <summary>Nothing more is written, because another copy of the game took the folder that stands in this one's place.</summary>
    public bool IsTakenByAnother { get; private set; }

    /// <summary>The last save did not reach the disk.</summary>
    public bool IsFailing => isFailing;

    /// <summary>The last save did not reach the disk because another program holds one of the files, which it may soon let go.</summary>
    public bool IsHeld { get; private set; }

    /// <summary>Why the last save did not reach the disk.</summary>
    public WriteFault Fault { get; private set; }

    /// <summary>A save reached the disk after one that did not, and none has failed since.</summary>
    public bool IsSavedAgain { get; private set; }

    /// <summary>The folder went while the game ran, and a save made it again and reached the disk there.</summary>
    public bool HasMadeFolderAgain { get; private set; }

    /// <summary>
    /// Another folder, one that does not hold the game's last save, was put in the folder's place while the game ran, and a save of the
    /// whole progress reached it.
    /// </summary>
    public bool HasReplacedFolder { get; private set; }

    /// <summary>A folder that the game saved in before was put back in the place while the game ran, and a save of the whole progress reached it.</summary>
    public bool HasPutBackFolder { get; private set; }

    /// <summary>A copy of the folder that holds the game's last save was put in its place while the game ran, and a save of the whole progress reached it.</summary>
    public bool HasCopyPutBack { get; private set; }

    /// <summary>A link to another folder was put in the folder's place while the game ran, and a save of the whole progress reached that folder.</summary>
    public bool HasLinkedFolder { get; private set; }

    /// <summary>
    /// The last save did not reach the disk for a reason that no other program holds (the folder cannot be written or made, the disk
    /// is full), and this copy may still save: the look at the folder tries it again once a second. A file held by another program
    /// is tried again on its own schedule.
    /// </summary>
    public bool IsOwedASave => isFailing && !IsHeld && !IsReadOnly && !IsUnreadable;

    /// <summary>The folder went while the game ran, and the last save could not make it again.</summary>
    public bool IsFolderGone { get; private set; }

    /// <summary>
    /// What was in the file went from the disk while the game ran (the file or its whole folder was removed, or another folder put in
    /// its place), so a save must write it again even when nothing changed.
    /// </summary>
    public bool HasVanished => isOnDisk && !IsUnreadable && !IsReadOnly && (folderChange != DataFolderChange.None || !File.Exists(path));

    /// <summary>Reads the file, or its copy; a folder that another copy of the game may be writing in is only read.</summary>
    public Dictionary<string, string> Read(bool isReadOnly = false)
    {
        IsReadOnly = isReadOnly;
        hadFolder = Directory.Exists(folder);
        isStrangerToFolder = !hadFolder;
        linkSeen = LinkTarget(folder);

        // A folder that cannot be reached (a loop of links, a name too long, a file in its place) holds nothing to read, and
        // nothing in it is damaged.
        if (!hadFolder)
            return read.Values;
        bool hadFiles = Files.Look(path) != FileKind.Absent || Files.Look(backupPath) != FileKind.Absent;
        Contents? contents = ReadInterruptedSave();
        if (contents is null)
        {
            contents = ReadOrSetAside(path, out bool wasDamaged);
            if (contents is null)
            {
                contents = ReadOrSetAside(backupPath, out _);
                HasFallenBack = wasDamaged && contents is not null;
                if (HasFallenBack)
                    Log.Warning($"The progress goes on from {backupPath}, the save before the last.");
            }
        }
        HasLostProgress = hadFiles && contents is null && !IsUnreadable;
        read = contents ?? read;
        isOnDisk = Files.Look(path) == FileKind.File;
        lastSaved = isOnDisk && Files.ReadBytes(path, MostBytes) is (FileKind.File, { } saved, _) ? Checksum(saved) : null;
        if (read.Strangers.Count > 0)
            Log.Warning($"{read.Strangers.Count} lines of {path} are of a shape that this version cannot read; they are kept as they are.");
        return read.Values;
    }

    /// <summary>The values in the file as it stands now, read afresh and changing nothing; null when it cannot be read whole.</summary>
    public Dictionary<string, string>? ReadAsSaved()
    {
        (FileKind kind, byte[]? bytes, _) = Files.ReadBytes(path, MostBytes);
        return kind == FileKind.Absent ? [] : Parse(bytes)?.Values;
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
            MakeFolderIfGone();
            if (IsNotOurs())
                return false;

            // No save reaches a folder whose lock this copy does not hold: one that cannot be written throws here.
            if (!Follow(Keep()))
                return false;

            // A folder where the file, the draft or the copy goes would fail every save; it is set aside whole, as a damaged file is.
            foreach (string place in (string[])[path, draftPath, backupPath])
            {
                if (Directory.Exists(place))
                    SetAside(place, "is not a file");
            }

            byte[] bytes = Format(values, read);
            WriteDraft(bytes);
            Files.BeforeChange?.Invoke(path);
            if (File.Exists(path))
                File.Replace(draftPath, path, backupPath, ignoreMetadataErrors: true);
            else
                File.Move(draftPath, path);
            Files.TrySyncFolder(folder);

            if (isFailing)
                Log.Info($"Progress is saved to {path} again.");

            // The player hears of a folder made again or put in place once the progress is in it, never before. A folder put in place
            // whose saves failed there is news of those saves and of their end; saves that failed before it came are news of it.
            bool isToldAsPutInPlace = folderChange is not (DataFolderChange.None or DataFolderChange.MadeAgain) && !hasFailedInPlace;
            HasMadeFolderAgain |= folderChange == DataFolderChange.MadeAgain;
            HasReplacedFolder |= isToldAsPutInPlace && folderChange == DataFolderChange.Replaced;
            HasPutBackFolder |= isToldAsPutInPlace && folderChange == DataFolderChange.PutBack;
            HasCopyPutBack |= isToldAsPutInPlace && folderChange == DataFolderChange.CopyPutBack;
            HasLinkedFolder |= isToldAsPutInPlace && folderChange == DataFolderChange.Linked;
            IsSavedAgain |= isFailing && folderChange != DataFolderChange.MadeAgain && !isToldAsPutInPlace;
            folderChange = DataFolderChange.None;
            hasFailedInPlace = false;
            lastSaved = Checksum(bytes);
            isFailing = IsHeld = IsFolderGone = isStrangerToFolder = false;
            isOnDisk = hadFolder = true;
            return true;
        }
        catch (Exception exception) when (Files.IsFault(exception))
        {
            DeleteDraft();
            Fail(exception);
            return false;
        }
        finally
        {
            isMakingFolder = false;
        }
    }

    /// <summary>
    /// Takes in that the progress could not be saved, and why: said once for a run of failed saves, and again when the reason
    /// changes. <paramref name="isToldAlready"/> when the reason is in the log already.
    /// </summary>
    public void Fail(Exception exception, bool isToldAlready = false)
    {
        bool isHeld = Files.IsHeldByAnotherProgram(exception);
        WriteFault fault = WriteFaults.Of(exception, folder);
        IsFolderGone = hadFolder && !Directory.Exists(folder);
        if (!isToldAlready && (!isFailing || isHeld != IsHeld || fault != Fault))
            Log.Warning(isHeld
                ? $"Progress could not be saved to {path}, as another program is using the file; the game tries again until it can: {exception.Message}"
                : $"Progress could not be saved to {path}: {exception.Message}");
        (isFailing, IsHeld, Fault, IsSavedAgain) = (true, isHeld, fault, false);
        hasFailedInPlace |= folderChange != DataFolderChange.None;
    }

    /// <summary>
    /// Keeps the folder for this copy between saves, so that a folder put in its place is this copy's before another copy can start on
    /// it. A folder that is gone is left to the next save to make again. True when the progress is to be saved whole in another folder.
    /// </summary>
    public bool LookAtFolder()
    {
        if (IsReadOnly || KeepFolder is null || !Directory.Exists(folder) || IsNotOurs())
            return false;
        DataFolderChange before = folderChange;
        FolderHold hold;
        try
        {
            hold = Keep();
        }
        catch (Exception exception) when (Files.IsFault(exception))
        {
            // What the game holds cannot reach the folder that stands there now: the player hears so at once, not at the next save.
            if (!isFailing)
                Fail(exception);
            return false;
        }
        return Follow(hold) && (folderChange != before || hold is FolderHold.TakenAtLast or FolderHold.TakenAgain or FolderHold.PutBack);
    }

    /// <summary>
    /// A folder that could not be reached at the start, and that holds progress now (the player's folder put back in the place of a
    /// file, a link mended, a disk mounted), holds progress that this copy never read and may be worth more than all of this
    /// session's: it is not written over, nor is its lock taken. This copy saves nothing more, and the next start plays on from it.
    /// </summary>
    bool IsNotOurs()
    {
        if (!isStrangerToFolder || Files.Look(path) == FileKind.Absent && Files.Look(backupPath) == FileKind.Absent)
            return false;
        IsReadOnly = IsFoundLater = true;
        isFailing = IsFolderGone = false;
        Log.Warning($"{path} holds progress that the game could not read at its start, as its folder could not be reached then; so that "
            + "it is not written over, nothing more is saved, and the next start plays on from it.");
        return true;
    }

    /// <summary>Keeps the folder for this copy, noting a folder in the place that cannot be written.</summary>
    FolderHold Keep()
    {
        try
        {
            return KeepFolder?.Invoke() ?? FolderHold.Kept;
        }
        catch (Exception exception) when (Files.IsFault(exception))
        {
            hasFailedInPlace = true;
            throw;
        }
    }

    /// <summary>Takes in what became of the folder's lock. False when this copy must save nothing more.</summary>
    bool Follow(FolderHold hold)
    {
        switch (hold)
        {
            case FolderHold.TakenByAnother:
                IsReadOnly = IsTakenByAnother = true;
                Log.Warning($"Another copy of the game now uses the data folder {folder}, so this copy saves nothing more: what is played in it from now on is not kept.");
                return false;
            case FolderHold.Unguarded:
                IsReadOnly = true;
                return false;
            case FolderHold.TakenAgain or FolderHold.PutBack when isMakingFolder || folderChange == DataFolderChange.MadeAgain:
                // A folder that the game made itself takes its lock here: it is told as made again, or as saved again where it could
                // not be made before, never as a folder put in its place.
                FolderMade?.Invoke(folderChange == DataFolderChange.MadeAgain ? folderChange : DataFolderChange.WritableAtLast);
                return true;
            case FolderHold.TakenAgain or FolderHold.PutBack:
                // The log moves to the folder first, so that what the warning prints on the terminal names where the log goes on.
                folderChange = WhatStandsThere(hold);
                linkSeen = LinkTarget(folder);
                FolderMade?.Invoke(folderChange);
                Log.Warning(Told(folderChange));
                return true;
            case FolderHold.TakenAtLast:
                FolderMade?.Invoke(DataFolderChange.WritableAtLast);
                Log.Info($"The data folder {folder} can be written now, so the progress is saved whole there.");
                return true;
            default:
                return true;
        }
    }

    /// <summary>
    /// What the folder that stands in the place now is, as this copy holds its lock: one that the game saved in before, another reached
    /// through a link, a copy that holds the last save (as <c>cp -a</c> makes one, its times and all), or another folder.
    /// </summary>
    DataFolderChange WhatStandsThere(FolderHold hold) =>
        hold == FolderHold.PutBack ? DataFolderChange.PutBack
        : LinkTarget(folder) is { } target && target != linkSeen ? DataFolderChange.Linked
        : lastSaved is not null && Files.ReadBytes(path, MostBytes) is (FileKind.File, { } bytes, _) && Checksum(bytes).AsSpan().SequenceEqual(lastSaved)
            ? DataFolderChange.CopyPutBack
            : DataFolderChange.Replaced;

    /// <summary>What the log says of the folder that stands in the place now.</summary>
    string Told(DataFolderChange change) => change switch
    {
        DataFolderChange.PutBack => $"The data folder {folder} is one that the game saved in earlier in this session, put back in its place"
            + (LinkTarget(folder) is { } target ? $" through a link to {target}" : "") + ", so the progress is saved whole there again.",
        DataFolderChange.Linked => $"The data folder {folder} is now a link to another folder, {LinkTarget(folder)}, so the progress is saved whole in that folder.",
        DataFolderChange.CopyPutBack => $"The data folder {folder} is a copy of the one that the game saved in last, put in its place: it holds the game's last save, and the progress is saved whole there.",
        _ => $"Another folder stands in the place of the data folder {folder}, one that does not hold the game's last save, so the progress is saved whole in it.",
    };

    /// <summary>Where the folder leads, as a whole path, if it is a link; null if it is none, or cannot be looked at.</summary>
    static string? LinkTarget(string folder)
    {
        try
        {
            return new DirectoryInfo(folder).LinkTarget is { } target ? Path.GetFullPath(target, Path.GetDirectoryName(folder)!) : null;
        }
        catch (Exception exception) when (Files.IsFault(exception))
        {
            return null;
        }
    }

    /// <summary>
    /// Makes the folder again if it is not there, as when it was removed or moved away while the game ran, so that the progress that
    /// the game holds is kept.
    /// </summary>
    /// <exception cref="IOException">The folder cannot be made: something else stands in its place, or the folder above it cannot be written.</exception>
    void MakeFolderIfGone()
    {
        if (Directory.Exists(folder))
            return;

        Directory.CreateDirectory(folder);
        bool wasGone = hadFolder;
        hadFolder = isMakingFolder = true;

        // The log moves to the folder first, so that what the warning prints on the terminal names where the log goes on.
        FolderMade?.Invoke(wasGone ? DataFolderChange.MadeAgain : DataFolderChange.WritableAtLast);
        if (wasGone)
        {
            folderChange = DataFolderChange.MadeAgain;
            Log.Warning($"The data folder {folder} was gone, so it is made again to keep the progress there.");
        }
    }

    static byte[] Format(Dictionary<string, string> values, Contents read)
    {
        var lines = new MemoryStream();
        foreach ((string key, string value) in values)
        {
            if (read.Lines.TryGetValue(key, out var stored) && stored.Value == value)
                lines.Write(stored.Line);
            else
                lines.Write(Encoding.UTF8.GetBytes($"{Uri.EscapeDataString(key)}={Uri.EscapeDataString(value)}"));
            lines.WriteByte((byte)'\n');
        }
        foreach (byte[] line in read.Strangers)
        {
            lines.Write(line);
            lines.WriteByte((byte)'\n');
        }

        byte[] body = lines.ToArray();
        return [.. Checksum(body), (byte)'\n', .. body];
    }

    /// <summary>The file as it stands, or else the same with every CR LF made LF, as it was before a tool changed its ends of line.</summary>
    static Contents? Parse(byte[]? bytes)
    {
        if (bytes is null)
            return null;
        if (bytes.AsSpan().StartsWith(Utf8Mark))
            bytes = bytes[Utf8Mark.Length..];
        else if (IsMarkedAsAnotherEncoding(bytes))
            bytes = Encoding.UTF8.GetBytes(new StreamReader(new MemoryStream(bytes), detectEncodingFromByteOrderMarks: true).ReadToEnd());

        return ParseExactly(bytes) ?? (bytes.AsSpan().IndexOf("\r\n"u8) >= 0 ? ParseExactly(WithoutCarriageReturns(bytes)) : null);
    }

    static bool IsMarkedAsAnotherEncoding(byte[] bytes) => bytes is [0xFE, 0xFF, ..] or [0xFF, 0xFE, ..] or [0, 0, 0xFE, 0xFF, ..];

    static byte[] WithoutCarriageReturns(byte[] bytes)
    {
        var plain = new MemoryStream(bytes.Length);
        for (int at = 0; at < bytes.Length; at++)
        {
            if (bytes[at] != '\r' || at + 1 == bytes.Length || bytes[at + 1] != '\n')
                plain.WriteByte(bytes[at]);
        }
        return plain.ToArray();
    }

    static Contents? ParseExactly(byte[] bytes)
    {
        int end = Array.IndexOf(bytes, (byte)'\n');
        if (end < 0 || !bytes.AsSpan(0, end).SequenceEqual(Checksum(bytes.AsSpan(end + 1))))
            return null;

        Contents contents = new();
        ReadOnlySpan<byte> body = bytes.AsSpan(end + 1);

        // The body ends with the end of its last line.
        while (!body.IsEmpty)
        {
            int length = body.IndexOf((byte)'\n');
            ReadOnlySpan<byte> line = length < 0 ? body : body[..length];
            body = length < 0 ? [] : body[(length + 1)..];
            Take(contents, line);
        }

        return contents;
    }

    /// <summary>Adds what one line holds: a value, a value that is not text at all, or a line of another shape.</summary>
    static void Take(Contents contents, ReadOnlySpan<byte> line)
    {
        int sign = line.IndexOf((byte)'=');
        bool isPair = sign >= 0 && line[(sign + 1)..].IndexOf((byte)'=') < 0;
        if (isPair && TryDecode(line[..sign], out string? key))
        {
            string plain = Uri.UnescapeDataString(key);
            contents.Values[plain] = TryDecode(line[(sign + 1)..], out string? value) ? Uri.UnescapeDataString(value) : NotText;
            contents.Lines[plain] = (contents.Values[plain], line.ToArray());
        }
        else
        {
            contents.Strangers.Add(line.ToArray());
        }
    }

    static bool TryDecode(ReadOnlySpan<byte> bytes, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out string? text)
    {
        try
        {
            text = StrictUtf8.GetString(bytes);
            return true;
        }
        catch (DecoderFallbackException)
        {
            text = null;
            return false;
        }
    }

    static byte[] Checksum(ReadOnlySpan<byte> body) => Encoding.ASCII.GetBytes(Convert.ToHexStringLower(SHA256.HashData(body)));

    void WriteDraft(byte[] bytes)
    {
        // Only a save cut short leaves something in the draft's place, and a pipe there would hold the writing up for good. A pipe
        // looks empty, and the draft's place is looked into only then, so that a save opens nothing more than it writes.
        if (File.Exists(draftPath) && new FileInfo(draftPath).Length == 0 && Files.Look(draftPath) == FileKind.NotAFile)
            File.Delete(draftPath);
        Files.BeforeChange?.Invoke(draftPath);
        using var draft = new FileStream(draftPath, FileMode.Create, FileAccess.Write);
        draft.Write(bytes);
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
        if (Files.Look(path) != FileKind.Absent || !File.Exists(draftPath) || ReadOrNote(draftPath) is not (FileKind.File, var bytes)
            || Parse(bytes) is not { } contents)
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
    (FileKind Kind, byte[]? Bytes) ReadOrNote(string file)
    {
        (FileKind kind, byte[]? bytes, string problem) = Files.ReadBytes(file, MostBytes);
        if (kind == FileKind.Unreadable)
        {
            IsUnreadable = true;
            Log.Warning($"{file} cannot be read, so it is left as it is and nothing is saved until the game starts again: {problem}");
        }
        return (kind, bytes);
    }

    /// <summary>Whatever is not a plain file counts as damaged, as only the game's own saves belong in its place.</summary>
    Contents? ReadOrSetAside(string file, out bool wasDamaged)
    {
        wasDamaged = false;
        (FileKind kind, byte[]? bytes) = ReadOrNote(file);
        if (kind is FileKind.Absent or FileKind.Unreadable)
            return null;
        if (Parse(bytes) is { } contents)
            return contents;

        wasDamaged = true;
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
