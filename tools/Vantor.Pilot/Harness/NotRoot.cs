using System.Runtime.InteropServices;

namespace Vantor.Pilot;

/// <summary>
/// While it lasts, this thread meets the files as a player who is not root does. Root may read any file, so where the process runs
/// as root the thread's file accesses are made as another user, and a file that only root may read is shut to the game, as on a
/// player's machine. Other threads and processes go on as they were.
/// </summary>
public sealed class NotRoot : IDisposable
{
    /// <summary>The user that stands for the player: the one that owns nothing.</summary>
    public const int Player = 65534;

    readonly bool isSwitched;

    public NotRoot()
    {
        if (!IsRoot)
            return;
        _ = SetFileGroup(Player);
        _ = SetFileUser(Player);
        isSwitched = true;
    }

    public static bool IsRoot => OperatingSystem.IsLinux() && Environment.IsPrivilegedProcess;

    /// <summary>Makes a file or a folder the player's, or root's; nothing changes where the tests do not run as root.</summary>
    public static void Give(string path, bool toRoot = false)
    {
        if (IsRoot && ChangeOwner(path, toRoot ? 0 : Player, toRoot ? 0 : Player) != 0)
            throw new IOException($"{path} could not be given away: {Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError())}");
    }

    public void Dispose()
    {
        if (!isSwitched)
            return;
        _ = SetFileUser(0);
        _ = SetFileGroup(0);
    }

    [DllImport("libc", EntryPoint = "setfsuid")]
    static extern int SetFileUser(int user);

    [DllImport("libc", EntryPoint = "setfsgid")]
    static extern int SetFileGroup(int group);

    [DllImport("libc", EntryPoint = "chown", SetLastError = true)]
    static extern int ChangeOwner([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int user, int group);
}
