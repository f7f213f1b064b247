using System.Runtime.InteropServices;

namespace Vantor.Engine;

/// <summary>What the stores share about files that may be locked, missing, huge or on a full disk.</summary>
static class Files
{
    public static bool IsFault(Exception exception) => exception is IOException or UnauthorizedAccessException;

    /// <summary>The text of a file, or null when it cannot be read or holds more than mostBytes, which no file of ours comes near.</summary>
    public static string? ReadOrNull(string path, int mostBytes)
    {
        try
        {
            using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 1);
            if (file.CanSeek && file.Length > mostBytes)
                return TooLarge(path);

            // The length of a device or a pipe says nothing, so the reading stops at the limit too.
            var bytes = new MemoryStream();
            byte[] chunk = new byte[1 << 16];
            for (int read; (read = file.Read(chunk)) > 0;)
            {
                if (bytes.Length + read > mostBytes)
                    return TooLarge(path);
                bytes.Write(chunk, 0, read);
            }

            bytes.Position = 0;
            using var reader = new StreamReader(bytes, detectEncodingFromByteOrderMarks: true);
            return reader.ReadToEnd();
        }
        catch (Exception exception) when (IsFault(exception))
        {
            return null;
        }
    }

    /// <summary>
    /// Makes a rename in the folder last through a power cut, where the system lets a folder be flushed. Returns false when it could not.
    /// </summary>
    public static bool TrySyncFolder(string folder)
    {
        if (OperatingSystem.IsWindows())
            return true;

        int handle = Open(folder, 0);
        if (handle < 0)
            return false;
        bool isSynced = Sync(handle) == 0;
        _ = Close(handle);
        return isSynced;
    }

    static string? TooLarge(string path)
    {
        Log.Warning($"{path} is larger than any file of the game's, so it is not read.");
        return null;
    }

    [DllImport("libc", EntryPoint = "open")]
    static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", EntryPoint = "fsync")]
    static extern int Sync(int handle);

    [DllImport("libc", EntryPoint = "close")]
    static extern int Close(int handle);
}
