namespace Vantor.Engine;

/// <summary>Why the data folder, or a file in it, could not be written, as closely as the system tells it.</summary>
public enum WriteFault
{
    /// <summary>Nothing that can be named more closely.</summary>
    Unknown,

    /// <summary>The disk is full, or the player's share of it is used up.</summary>
    DiskFull,

    /// <summary>The folder is on a disk, or a mount of one, that may only be read.</summary>
    ReadOnly,

    /// <summary>The player may not write in the folder, or make it where it should be.</summary>
    NotPermitted,

    /// <summary>The path to the folder goes round a loop of links.</summary>
    LinkLoop,

    /// <summary>The path to the folder, or a name in it, is longer than the system allows.</summary>
    NameTooLong,

    /// <summary>A file stands where the folder, or a folder on its path, should be.</summary>
    FileInTheWay,

    /// <summary>A link on the path to the folder leads to a folder that is not there.</summary>
    PathGone,
}

/// <summary>Tells what a failure to write the data folder was, from what the system said and what stands on the folder's path.</summary>
public static class WriteFaults
{
    // What Linux and macOS number these errors; both share the first three.
    const int NotAFolder = 20, FileExists = 17, NoSpace = 28, ReadOnlyDisk = 30;
    static readonly int TooManyLinks = OperatingSystem.IsMacOS() ? 62 : 40;
    static readonly int NameTooLong = OperatingSystem.IsMacOS() ? 63 : 36;
    static readonly int QuotaUsedUp = OperatingSystem.IsMacOS() ? 69 : 122;

    // What Windows says of the same: a full disk (two ways), a write-protected disk, a name that cannot be resolved for its links.
    const int DiskFullOnWindows = unchecked((int)0x80070070), HandleDiskFullOnWindows = unchecked((int)0x80070027);
    const int WriteProtectOnWindows = unchecked((int)0x80070013), CannotResolveOnWindows = unchecked((int)0x80070781);

    /// <summary>What the failure was. An error that says only that a part of the path is missing, or in the way, is told by what stands there.</summary>
    public static WriteFault Of(Exception exception, string folder)
    {
        int code = exception.HResult;
        if (exception is PathTooLongException || code == NameTooLong)
            return WriteFault.NameTooLong;
        if (exception is UnauthorizedAccessException)
            return WriteFault.NotPermitted;
        if (code == NoSpace || code == QuotaUsedUp || code is DiskFullOnWindows or HandleDiskFullOnWindows)
            return WriteFault.DiskFull;
        if (code is ReadOnlyDisk or WriteProtectOnWindows)
            return WriteFault.ReadOnly;
        // A loop of links in the place of a file, in a folder that can be reached, says nothing of the way to the folder.
        if (code == TooManyLinks || code == CannotResolveOnWindows)
            return Directory.Exists(folder) ? WriteFault.Unknown : WriteFault.LinkLoop;
        if (exception is DirectoryNotFoundException or FileNotFoundException || code is NotAFolder or FileExists)
            return OnThePath(folder);
        return WriteFault.Unknown;
    }

    /// <summary>What stands in the place of the nearest folder on the path that is not one.</summary>
    static WriteFault OnThePath(string folder)
    {
        try
        {
            string? place = Path.GetFullPath(folder);
            while (place is not null && Path.GetDirectoryName(place) is { } above && !Directory.Exists(above))
                place = above;
            if (place is null || Directory.Exists(place))
                return WriteFault.Unknown;
            // A link whose end cannot be reached, where the system tells by why, or one that leads to a file.
            int? error = new FileInfo(place).LinkTarget is null ? Path.Exists(place) ? 0 : null : Files.StatusError(place);
            return error == 0 ? WriteFault.FileInTheWay
                : error == TooManyLinks ? WriteFault.LinkLoop
                : error == NameTooLong ? WriteFault.NameTooLong
                : error == NotAFolder ? WriteFault.FileInTheWay
                : WriteFault.PathGone;
        }
        catch (Exception exception) when (Files.IsFault(exception) || exception is ArgumentException)
        {
            return WriteFault.Unknown;
        }
    }
}
