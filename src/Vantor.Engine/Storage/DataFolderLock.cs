namespace Vantor.Engine;

/// <summary>Another copy of the game is using the data folder.</summary>
public sealed class DataFolderInUseException(string folder) : Exception($"The game is already running with the data folder {folder}.");

/// <summary>Keeps two copies of the game from saving over each other.</summary>
sealed class DataFolderLock : IDisposable
{
    public const string FileName = "lock";

    readonly FileStream? held;

    DataFolderLock(FileStream? held, bool isKeptForThisCopy) => (this.held, IsKeptForThisCopy) = (held, isKeptForThisCopy);

    /// <summary>
    /// False when the lock is there but no use, so that a second copy could not be kept out: this copy must then save nothing.
    /// A folder that cannot be written at all has nothing to protect, and counts as kept.
    /// </summary>
    public bool IsKeptForThisCopy { get; }

    /// <exception cref="DataFolderInUseException">Another copy of the game holds the lock.</exception>
    public static DataFolderLock Take(string folder)
    {
        string path = Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception exception) when (Files.IsFault(exception))
        {
            return CannotWrite(folder, exception);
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
                    return new(new FileStream(path, access == FileAccess.Write ? FileMode.OpenOrCreate : FileMode.Open, access, FileShare.None), true);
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
            return CannotWrite(folder, refusal!);

        Log.Warning($"{path} cannot be used to keep a second copy of the game out, so this copy saves nothing: "
            + (kind == FileKind.NotAFile ? "it is not a file." : isNothing ? "it is a link that leads nowhere." : refusal?.Message));
        return new(null, false);
    }

    public void Dispose() => held?.Dispose();

    static DataFolderLock CannotWrite(string folder, Exception exception)
    {
        Log.Warning($"The data folder {folder} cannot be written, so progress will not be kept while it stays so: {exception.Message}");
        return new(null, true);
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
