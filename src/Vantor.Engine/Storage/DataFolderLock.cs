namespace Vantor.Engine;

/// <summary>What became of the data folder's lock as the game kept the folder for itself.</summary>
enum FolderHold
{
    /// <summary>The lock held is the one in the folder, or nothing can be held there.</summary>
    Kept,

    /// <summary>Another folder stands in the place of the one whose lock was held, and its lock is held now.</summary>
    TakenAgain,

    /// <summary>
    /// The same, but the folder that stands there now is one whose lock this copy held before: the folder that the game started on,
    /// say, moved back after the game made another in its place.
    /// </summary>
    PutBack,

    /// <summary>The folder could not be written, so no lock was held in it; now it can, and its lock is held.</summary>
    TakenAtLast,

    /// <summary>Another copy of the game holds the lock of the folder that stands there now: this copy must save nothing more.</summary>
    TakenByAnother,

    /// <summary>The lock of the folder that stands there now cannot be used, so a second copy cannot be kept out: nothing is saved.</summary>
    Unguarded,
}

/// <summary>Another copy of the game is using the data folder.</summary>
public sealed class DataFolderInUseException(string folder) : Exception($"The game is already running with the data folder {folder}.");

/// <summary>Keeps two copies of the game from saving over each other.</summary>
sealed class DataFolderLock : IDisposable
{
    public const string FileName = "lock";

    readonly string path;
    FileStream? held;

    // What the folder was when its lock was last held, or when it was found that it could not be written, so that a lock taken again
    // tells a folder put in its place from a lock replaced, or from the same folder that can be written now.
    (ulong, ulong)? folderIdentity;

    // Every folder whose lock this copy has held, so that one of them put back in the place is told from another folder.
    readonly HashSet<(ulong, ulong)> heldFolders = [];

    string Folder => Path.GetDirectoryName(path)!;

    DataFolderLock(string path, FileStream? held, bool isKeptForThisCopy, (ulong, ulong)? folderIdentity)
    {
        (this.path, this.held, IsKeptForThisCopy, this.folderIdentity) = (path, held, isKeptForThisCopy, folderIdentity);
        if (held is not null && folderIdentity is { } identity)
            heldFolders.Add(identity);
    }

    /// <summary>
    /// False when the lock is there but no use, so that a second copy could not be kept out: this copy must then save nothing.
    /// A folder that cannot be written at all has nothing to protect, and counts as kept.
    /// </summary>
    public bool IsKeptForThisCopy { get; }

    /// <summary>What the system said when the folder could not be written at the start, so that no lock could be held in it.</summary>
    public Exception? Refusal { get; private set; }

    /// <exception cref="DataFolderInUseException">Another copy of the game holds the lock.</exception>
    public static DataFolderLock Take(string folder) => Take(folder, isQuiet: false);

    static DataFolderLock Take(string folder, bool isQuiet)
    {
        string path = Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception exception) when (Files.IsFault(exception))
        {
            return CannotWrite(path, exception, isQuiet);
        }

        // Opening a pipe waits for the other end, so only a plain file is opened.
        Exception? refusal = null;
        FileKind kind = Files.Look(path);
        if (kind != FileKind.NotAFile)
        {
            // A lock that the player may not write, left by a run as another user, locks as well when it is only read.
            foreach (FileAccess access in (FileAccess[])[FileAccess.Write, FileAccess.Read])
            {
                try
                {
                    return new(path, new FileStream(path, access == FileAccess.Write ? FileMode.OpenOrCreate : FileMode.Open, access, FileShare.None), true,
                        Files.IdentityOf(folder, out _));
                }
                catch (IOException) when (Files.Look(path) == FileKind.File && IsHeld(path))
                {
                    throw new DataFolderInUseException(folder);
                }
                catch (Exception exception) when (Files.IsFault(exception))
                {
                    refusal ??= exception;
                }
            }
        }

        // A link that leads nowhere stands in the lock's place all the same, and keeps no second copy out.
        bool isNothing = Files.Look(path) == FileKind.Absent;
        if (isNothing && !IsLink(path))
            return CannotWrite(path, refusal!, isQuiet);

        Log.Warning($"{path} cannot be used to keep a second copy of the game out, so this copy saves nothing: "
            + (kind == FileKind.NotAFile ? "it is not a file." : isNothing ? "it is a link that leads nowhere." : refusal?.Message));
        return new(path, null, false, null);
    }

    /// <summary>
    /// Keeps the folder for this copy still, as a save is about to write in it, and once a second while the game runs. A lock that
    /// went with its folder (removed or moved away while the game ran), or that another file has replaced, as when a copy of the
    /// folder is put back in its place or a link to it is switched to another folder, is taken again in the folder that stands there
    /// now, and told as put back when it is a folder whose lock this copy held before. Where no lock is held, because the folder could
    /// not be written or made, it is taken as soon as it can be.
    /// </summary>
    /// <exception cref="IOException">The folder that stands there cannot be written, so nothing may be saved in it.</exception>
    /// <exception cref="UnauthorizedAccessException">The same, as the player may not write there.</exception>
    public FolderHold Keep()
    {
        if (held is not null && IsInPlace())
            return FolderHold.Kept;

        DataFolderLock again;
        try
        {
            again = Take(Folder, isQuiet: true);
        }
        catch (DataFolderInUseException)
        {
            return FolderHold.TakenByAnother;
        }
        if (!again.IsKeptForThisCopy)
            return FolderHold.Unguarded;

        // A lock held in a folder that the game no longer saves in is as good as none: it is let go, so that the folder is not found
        // out of place again every second, and so is the folder of a copy that another copy might then take.
        bool wasHeld = held is not null;
        held?.Dispose();
        held = again.held;
        if (held is null)
        {
            folderIdentity = again.folderIdentity ?? folderIdentity;
            throw again.Refusal!;
        }

        bool isAnotherFolder = folderIdentity is { } before ? before != again.folderIdentity : wasHeld;
        folderIdentity = again.folderIdentity;
        bool isHeldBefore = folderIdentity is { } now && !heldFolders.Add(now);
        Log.Info($"{path} is taken again, so that the folder stays this copy's alone.");
        return isAnotherFolder ? isHeldBefore ? FolderHold.PutBack : FolderHold.TakenAgain : wasHeld ? FolderHold.Kept : FolderHold.TakenAtLast;
    }

    public void Dispose() => held?.Dispose();

    /// <summary>
    /// Whether the file in the lock's place is the one held. A copy of the folder keeps the lock's times, so it is told by what the
    /// file is; where the system does not say, by the time it was last written, as nothing writes to a lock, and a file that is gone
    /// tells its handle a time that no file in the place has.
    /// </summary>
    bool IsInPlace()
    {
        if (Files.IsSameFile(held!.SafeFileHandle, path) is { } isSame)
            return isSame;
        try
        {
            FileSystemInfo there = new FileInfo(path);
            if (there.LinkTarget is not null)
                there = there.ResolveLinkTarget(returnFinalTarget: true) ?? there;
            return File.GetLastWriteTimeUtc(held.SafeFileHandle) == there.LastWriteTimeUtc;
        }
        catch (Exception exception) when (Files.IsFault(exception))
        {
            return true;
        }
    }

    static DataFolderLock CannotWrite(string path, Exception exception, bool isQuiet)
    {
        string folder = Path.GetDirectoryName(path)!;
        if (!isQuiet)
            Log.Warning($"The data folder {folder} cannot be written, so progress will not be kept while it stays so: {exception.Message}");
        return new(path, null, true, Files.IdentityOf(folder, out _)) { Refusal = exception };
    }

    static bool IsLink(string path)
    {
        try
        {
            return new FileInfo(path).LinkTarget is not null;
        }
        catch (Exception exception) when (Files.IsFault(exception))
        {
            return false;
        }
    }

    // A read-only disk refuses writers only; a lock refuses readers too.
    static bool IsHeld(string path)
    {
        try
        {
            using var reader = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            return false;
        }
        catch (Exception exception) when (Files.IsFault(exception))
        {
            return true;
        }
    }
}
