using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Vantor.Engine;

/// <summary>What stands in a place of the data folder where the game looks for one of its files.</summary>
public enum FileKind
{
    /// <summary>Nothing, or nothing that could ever be opened there.</summary>
    Absent,

    /// <summary>A plain file that can be read.</summary>
    File,

    /// <summary>A folder, a pipe, a device, a socket or a loop of links: nothing that the game could have written.</summary>
    NotAFile,

    /// <summary>A file that is there but cannot be opened or read: not the player's to read, or held by another program.</summary>
    Unreadable,
}

/// <summary>What the stores share about files that may be locked, missing, huge, unreadable, not files at all or on a full disk.</summary>
public static class Files
{
    /// <summary>An antivirus or backup program holds a file for a moment; a file that stays shut this long is left alone.</summary>
    const int ReadAttempts = 4;

    const int MsBetweenAttempts = 150;

    /// <summary>What is in a place, found without reading it and without waiting on whatever is there.</summary>
    public static FileKind Look(string path)
    {
        try
        {
            using FileStream? file = OpenWithoutWaiting(path, out FileKind kind);
            return kind;
        }
        catch (Exception exception) when (IsFault(exception))
        {
            return FileKind.Unreadable;
        }
    }

    /// <summary>
    /// Where something that cannot be used is moved out of the way: the first of <c>PATH.damaged-1</c>, <c>PATH.damaged-2</c>, …
    /// that nothing holds yet, so that nothing set aside before is ever replaced.
    /// </summary>
    public static string AsideName(string path) =>
        Enumerable.Range(1, int.MaxValue).Select(number => $"{path}.damaged-{number}").First(name => !Path.Exists(name));

    internal static bool IsFault(Exception exception) => exception is IOException or UnauthorizedAccessException;

    /// <summary>
    /// Called with a file's path before a save writes, replaces or moves that file; what it throws stands for what the system would
    /// have thrown there. Linux knows nothing of a file that another program holds shut, as Windows does, so the checks bring one
    /// about through it.
    /// </summary>
    public static Action<string>? BeforeChange { get; set; }

    // What Windows says of a file that another program has open without sharing it, or has a part of locked.
    const int SharingViolation = unchecked((int)0x80070020), LockViolation = unchecked((int)0x80070021);

    /// <summary>The file is held by another program, as a backup or an antivirus program holds one for a while.</summary>
    internal static bool IsHeldByAnotherProgram(Exception exception) =>
        exception is IOException { HResult: SharingViolation or LockViolation };

    /// <summary>
    /// The text of a plain file, read in bounded time whatever stands in its place. A file that cannot be opened or read is tried
    /// again a few times. Text is null unless the kind is <see cref="FileKind.File"/>; a file of more than mostBytes, which no file
    /// of ours comes near, has no text either, and the reason is logged.
    /// </summary>
    internal static (FileKind Kind, string? Text, string Problem) Read(string path, int mostBytes)
    {
        (FileKind kind, byte[]? bytes, string problem) = ReadBytes(path, mostBytes);
        if (bytes is null)
            return (kind, null, problem);
        using var reader = new StreamReader(new MemoryStream(bytes), detectEncodingFromByteOrderMarks: true);
        return (kind, reader.ReadToEnd(), problem);
    }

    /// <summary>What <see cref="Read"/> reads, as the bytes that the file holds.</summary>
    internal static (FileKind Kind, byte[]? Bytes, string Problem) ReadBytes(string path, int mostBytes)
    {
        for (int attempt = 1; ; attempt++)
        {
            try
            {
                return ReadOnce(path, mostBytes);
            }
            catch (Exception exception) when (IsFault(exception))
            {
                if (attempt == ReadAttempts)
                    return (FileKind.Unreadable, null, exception.Message);
                Thread.Sleep(MsBetweenAttempts);
            }
        }
    }

    /// <summary>
    /// Makes a rename in the folder last through a power cut, where the system lets a folder be flushed. Returns false when it could not.
    /// </summary>
    internal static bool TrySyncFolder(string folder)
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

    static (FileKind, byte[]?, string) ReadOnce(string path, int mostBytes)
    {
        using FileStream? file = OpenWithoutWaiting(path, out FileKind kind);
        if (file is null)
            return (kind, null, "");
        if (file.Length > mostBytes)
            return TooLarge(path);

        // A device may say it is empty and never end, so the reading stops at the limit too.
        var bytes = new MemoryStream();
        byte[] chunk = new byte[1 << 16];
        for (int read; (read = file.Read(chunk)) > 0;)
        {
            if (bytes.Length + read > mostBytes)
                return TooLarge(path);
            bytes.Write(chunk, 0, read);
        }

        return (FileKind.File, bytes.ToArray(), "");
    }

    static (FileKind, byte[]?, string) TooLarge(string path)
    {
        Log.Warning($"{path} is larger than any file of the game's, so it is not read.");
        return (FileKind.File, null, "");
    }

    /// <summary>
    /// Opens a plain file for reading, or tells what else is there. Opening a named pipe waits for a writer that may never come, so
    /// on systems that have them the file is opened without waiting, and whatever cannot seek is no file of ours.
    /// </summary>
    /// <exception cref="IOException">It is there but could not be opened.</exception>
    /// <exception cref="UnauthorizedAccessException">It is there but not the player's to read.</exception>
    static FileStream? OpenWithoutWaiting(string path, out FileKind kind)
    {
        kind = FileKind.NotAFile;
        if (Directory.Exists(path))
            return null;

        FileStream file;
        if (OperatingSystem.IsWindows())
        {
            try
            {
                file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 1);
            }
            catch (Exception exception) when (exception is FileNotFoundException or DirectoryNotFoundException or PathTooLongException)
            {
                kind = FileKind.Absent;
                return null;
            }
        }
        else
        {
            int handle = Open(path, ReadWithoutWaiting);
            if (handle < 0)
            {
                int error = Marshal.GetLastPInvokeError();
                kind = KindOfFailure(error);
                return kind == FileKind.Unreadable ? throw new IOException(Marshal.GetPInvokeErrorMessage(error)) : null;
            }
            file = new FileStream(new SafeFileHandle(handle, ownsHandle: true), FileAccess.Read, bufferSize: 1);
        }

        if (file.CanSeek && !File.GetAttributes(file.SafeFileHandle).HasFlag(FileAttributes.Directory))
        {
            kind = FileKind.File;
            return file;
        }
        file.Dispose();
        return null;
    }

    /// <summary>
    /// Whether the file at the path, links followed, is the one held open: the same file on the same disk, whatever its times and
    /// bytes, which a copy keeps. False when nothing is there; null where the system does not tell, or the path cannot be looked at.
    /// Allocates nothing, so that it can be asked often.
    /// </summary>
    public static bool? IsSameFile(SafeFileHandle held, string path) =>
        IdentityOf(held) is not { } heldIdentity ? null
        : IdentityOf(path, out bool isAbsent) is { } identity ? identity == heldIdentity
        : isAbsent ? false
        : null;

    /// <summary>
    /// Where the file held open stands now, which is elsewhere than where it was opened once its folder was moved away. Null where
    /// the system does not tell, and when the file is no longer in any folder, removed while it was held.
    /// </summary>
    public static string? PathOf(SafeFileHandle held)
    {
        if (!OperatingSystem.IsLinux())
            return null;
        bool isAdded = false;
        try
        {
            held.DangerousAddRef(ref isAdded);
            string? there = new FileInfo($"/proc/self/fd/{held.DangerousGetHandle()}").LinkTarget;
            return there is not null && IsSameFile(held, there) == true ? there : null;
        }
        catch (Exception exception) when (IsFault(exception))
        {
            return null;
        }
        finally
        {
            if (isAdded)
                held.DangerousRelease();
        }
    }

    /// <summary>What tells a file or folder from every other: the number of its disk and its own number there. Null where the system does not tell.</summary>
    internal static (ulong Disk, ulong Number)? IdentityOf(SafeFileHandle held)
    {
        try
        {
            if (OperatingSystem.IsWindows())
                return GetFileInformationByHandle(held, out FileInformation information) ? IdentityOf(information) : null;
            Span<byte> status = stackalloc byte[StatusBytes];
            return HasStatusLayout && Status(held, status) == 0 ? IdentityOf(status) : null;
        }
        catch (Exception exception) when (exception is EntryPointNotFoundException or DllNotFoundException)
        {
            // A C library too old to name these calls.
            return null;
        }
    }

    /// <summary>The same of what stands at a path, links followed; none, and absent, when nothing is there.</summary>
    internal static (ulong Disk, ulong Number)? IdentityOf(string path, out bool isAbsent)
    {
        isAbsent = false;
        try
        {
            if (OperatingSystem.IsWindows())
            {
                // Asking for no access opens a file that another program holds unshared, as the lock is held.
                using SafeFileHandle there = CreateFile(path, 0, ShareAll, IntPtr.Zero, OpenExisting, BackupSemantics, IntPtr.Zero);
                if (there.IsInvalid)
                {
                    isAbsent = Marshal.GetLastPInvokeError() is FileNotFoundOnWindows or PathNotFoundOnWindows;
                    return null;
                }
                return GetFileInformationByHandle(there, out FileInformation information) ? IdentityOf(information) : null;
            }

            if (!HasStatusLayout)
                return null;
            Span<byte> status = stackalloc byte[StatusBytes];
            if (Status(path, status) == 0)
                return IdentityOf(status);
            int error = Marshal.GetLastPInvokeError();
            isAbsent = error == NoSuchEntry || error == NotAFolder;
            return null;
        }
        catch (Exception exception) when (exception is EntryPointNotFoundException or DllNotFoundException)
        {
            return null;
        }
    }

    /// <summary>What the system says when asked of what stands at the path, links followed: 0 when it stands, null where it does not tell.</summary>
    internal static int? StatusError(string path)
    {
        try
        {
            Span<byte> status = stackalloc byte[StatusBytes];
            return !HasStatusLayout ? null : Status(path, status) == 0 ? 0 : Marshal.GetLastPInvokeError();
        }
        catch (Exception exception) when (exception is EntryPointNotFoundException or DllNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Where this reads what the system tells of a file: 64-bit Linux, and macOS.</summary>
    static bool HasStatusLayout => OperatingSystem.IsLinux() && Environment.Is64BitProcess || OperatingSystem.IsMacOS();

    /// <summary>
    /// The two systems lay out what they tell of a file apart: the disk's number takes eight bytes on Linux and four on macOS, and the
    /// file's number comes eight bytes in on both.
    /// </summary>
    static (ulong, ulong) IdentityOf(ReadOnlySpan<byte> status) => (
        OperatingSystem.IsMacOS() ? BitConverter.ToUInt32(status) : BitConverter.ToUInt64(status),
        BitConverter.ToUInt64(status[8..]));

    static (ulong, ulong) IdentityOf(FileInformation information) =>
        (information.VolumeSerialNumber, (ulong)information.FileIndexHigh << 32 | information.FileIndexLow);

    /// <summary>Room for what the system tells of a file, more than any layout of it takes.</summary>
    const int StatusBytes = 256;

    static bool UsesOldNames => OperatingSystem.IsMacOS() && RuntimeInformation.ProcessArchitecture == Architecture.X64;

    static int Status(SafeFileHandle held, Span<byte> status)
    {
        bool isAdded = false;
        try
        {
            held.DangerousAddRef(ref isAdded);
            int handle = (int)held.DangerousGetHandle();
            return UsesOldNames ? StatusOfHandleOld(handle, ref MemoryMarshal.GetReference(status)) : StatusOfHandle(handle, ref MemoryMarshal.GetReference(status));
        }
        finally
        {
            if (isAdded)
                held.DangerousRelease();
        }
    }

    static int Status(string path, Span<byte> status) =>
        UsesOldNames ? StatusOfPathOld(path, ref MemoryMarshal.GetReference(status)) : StatusOfPath(path, ref MemoryMarshal.GetReference(status));

    [StructLayout(LayoutKind.Sequential)]
    struct FileInformation
    {
        public uint FileAttributes;
        public long CreationTime, LastAccessTime, LastWriteTime;
        public uint VolumeSerialNumber, FileSizeHigh, FileSizeLow, NumberOfLinks, FileIndexHigh, FileIndexLow;
    }

    const uint ShareAll = 1 | 2 | 4, OpenExisting = 3, BackupSemantics = 0x02000000;
    const int FileNotFoundOnWindows = 2, PathNotFoundOnWindows = 3;

    [DllImport("kernel32.dll", SetLastError = true)]
    [return: MarshalAs(UnmanagedType.Bool)]
    static extern bool GetFileInformationByHandle(SafeFileHandle file, out FileInformation information);

    [DllImport("kernel32.dll", EntryPoint = "CreateFileW", CharSet = CharSet.Unicode, SetLastError = true)]
    static extern SafeFileHandle CreateFile(string name, uint access, uint share, IntPtr security, uint disposition, uint flags, IntPtr template);

    [DllImport("libc", EntryPoint = "fstat")]
    static extern int StatusOfHandle(int handle, ref byte status);

    [DllImport("libc", EntryPoint = "stat", SetLastError = true)]
    static extern int StatusOfPath([MarshalAs(UnmanagedType.LPUTF8Str)] string path, ref byte status);

    [DllImport("libc", EntryPoint = "fstat$INODE64")]
    static extern int StatusOfHandleOld(int handle, ref byte status);

    [DllImport("libc", EntryPoint = "stat$INODE64", SetLastError = true)]
    static extern int StatusOfPathOld([MarshalAs(UnmanagedType.LPUTF8Str)] string path, ref byte status);

    // The numbers of the errors that the systems share, and of those they do not.
    const int NoSuchEntry = 2, NoSuchDevice = 6, NotAFolder = 20;
    static readonly int NameTooLong = OperatingSystem.IsMacOS() ? 63 : 36;
    static readonly int TooManyLinks = OperatingSystem.IsMacOS() ? 62 : 40;

    static FileKind KindOfFailure(int error) =>
        error == NoSuchEntry || error == NotAFolder || error == NameTooLong ? FileKind.Absent
        : error == TooManyLinks || error == NoSuchDevice ? FileKind.NotAFile
        : FileKind.Unreadable;

    /// <summary>Read only, not waiting on a pipe, not taking a terminal, not handed on to other programs.</summary>
    static readonly int ReadWithoutWaiting = OperatingSystem.IsMacOS() ? 0x4 | 0x20000 | 0x1000000 : 0x800 | 0x100 | 0x80000;

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", EntryPoint = "fsync")]
    static extern int Sync(int handle);

    [DllImport("libc", EntryPoint = "close")]
    static extern int Close(int handle);
}
