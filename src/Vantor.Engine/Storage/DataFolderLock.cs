namespace Vantor.Engine;

/// <summary>Another copy of the game is using the data folder.</summary>
public sealed class DataFolderInUseException(string folder) : Exception($"The game is already running with the data folder {folder}.");

/// <summary>Keeps two copies of the game from saving over each other.</summary>
static class DataFolderLock
{
    /// <summary>Returns null for a folder that cannot be written, where there is nothing to protect.</summary>
    public static IDisposable? Take(string folder)
    {
        string path = Path.Combine(folder, "lock");
        try
        {
            Directory.CreateDirectory(folder);
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
        }
        catch (IOException) when (File.Exists(path) && IsHeld(path))
        {
            throw new DataFolderInUseException(folder);
        }
        catch (Exception exception) when (Files.IsFault(exception))
        {
            Log.Warning($"The data folder {folder} cannot be written, so progress will not be kept: {exception.Message}");
            return null;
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
