using System.Reflection;
using System.Runtime.InteropServices;
using System.Runtime.Loader;

namespace Vantor.Pilot;

/// <summary>
/// While it lasts, this thread meets the files as a player who is not root does. Root may read any file, so where the process runs
/// as root the thread's file accesses are made as another user, and a file that only root may read is shut to the game, as on a
/// player's machine. Other threads and processes go on as they were.
/// </summary>
/// <remarks>
/// The player must reach what it runs: the built game and the runtime. A checkout may lie where only root may enter, as in root's
/// home or in a folder that <c>mktemp -d</c> made, so there the game and the runtime are copied once to a folder made for the
/// player, and the game is run from there. The checkout's place is left as it is.
/// </remarks>
public sealed class NotRoot : IDisposable
{
    /// <summary>The user that stands for the player: the one that owns nothing.</summary>
    public const int Player = 65534;

    static readonly Lazy<Reach> reach = new(Arrange);

    readonly bool isSwitched;

    public NotRoot()
    {
        if (!IsRoot)
            return;
        // A launch loads the game's assemblies and assets from the base folder, and inside this one it does so as the player. Where
        // the player cannot reach the checkout, every launch of this process from now on loads them from the player's copy, which
        // holds the same files.
        if (Game != AppContext.BaseDirectory)
            AppContext.SetData("APP_CONTEXT_BASE_DIRECTORY", Game);
        Switch(Player);
        isSwitched = true;
    }

    public static bool IsRoot => OperatingSystem.IsLinux() && Environment.IsPrivilegedProcess;

    /// <summary>The folder of the built game and of the pilot, where the player can reach it.</summary>
    public static string Game => IsRoot ? reach.Value.Game : AppContext.BaseDirectory;

    /// <summary>The runtime's program, where the player can run it.</summary>
    public static string Dotnet => IsRoot ? reach.Value.Dotnet : "dotnet";

    /// <summary>Makes a file or a folder the player's, or root's; nothing changes where the tests do not run as root.</summary>
    public static void Give(string path, bool toRoot = false)
    {
        if (IsRoot && ChangeOwner(path, toRoot ? 0 : Player, toRoot ? 0 : Player) != 0)
            throw new IOException($"{path} could not be given away: {Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError())}");
    }

    public void Dispose()
    {
        if (isSwitched)
            Switch(0);
    }

    static void Switch(int user)
    {
        // The user is the player's for the shortest time: set after the group on the way there, and before it on the way back.
        if (user != 0)
            _ = SetFileGroup(user);
        _ = SetFileUser(user);
        if (user == 0)
            _ = SetFileGroup(user);
    }

    /// <summary>The built game and the runtime as the player finds them: in place where it may reach them, else copies of them.</summary>
    sealed record Reach(string Game, string Dotnet);

    static Reach Arrange()
    {
        string game = AppContext.BaseDirectory, pilot = Path.Combine(game, "Vantor.Pilot.dll");
        string runtime = RuntimeEnvironment.GetRuntimeDirectory(), dotnetRoot = Path.GetFullPath(Path.Combine(runtime, "..", "..", ".."));
        string dotnet = Path.Combine(dotnetRoot, "dotnet");
        bool reachesGame = PlayerReads(pilot), reachesRuntime = PlayerReads(dotnet) && PlayerReads(Path.Combine(runtime, "System.Private.CoreLib.dll"));
        if (reachesGame && reachesRuntime)
            return new(game, dotnet);

        string copy = Directory.CreateTempSubdirectory("vantor-player-").FullName;
        RemoveOnceEnded(copy);
        File.SetUnixFileMode(copy, (UnixFileMode)0b111_101_101);
        if (!reachesGame)
        {
            LoadTheCheckoutsAssemblies();
            game = Path.Combine(copy, "game") + Path.DirectorySeparatorChar;
            CopyFolder(AppContext.BaseDirectory, game);
        }
        if (!reachesRuntime)
        {
            // What a framework-dependent program needs of the runtime: its host, its resolver and the one framework it names.
            string copiedRoot = Path.Combine(copy, "dotnet");
            Directory.CreateDirectory(copiedRoot);
            File.Copy(dotnet, Path.Combine(copiedRoot, "dotnet"));
            CopyFolder(Path.Combine(dotnetRoot, "host"), Path.Combine(copiedRoot, "host"));
            CopyFolder(runtime, Path.Combine(copiedRoot, Path.GetRelativePath(dotnetRoot, runtime)));
            dotnet = Path.Combine(copiedRoot, "dotnet");
        }
        if (!PlayerReads(Path.Combine(game, "Vantor.Pilot.dll")) || !PlayerReads(dotnet))
        {
            throw new IOException(
                $"The player (user {Player}) cannot enter {Path.GetTempPath()}, where the built game is copied for it: set TMPDIR to a folder that every user may enter, or run the tests as a user who is not root.");
        }
        return new(game, dotnet);
    }

    /// <summary>
    /// Loads now, while root may read them, the assemblies that this process takes from the checkout as it needs them. A thread that
    /// meets the files as the player cannot read them there, and the runtime keeps a load that failed as failed for as long as the
    /// process lasts, so one launch as the player would leave every later one of the process without them.
    /// </summary>
    static void LoadTheCheckoutsAssemblies()
    {
        string checkout = AppContext.BaseDirectory;
        string listed = AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES") as string ?? "";
        foreach (string path in listed.Split(Path.PathSeparator).Where(path => path.StartsWith(checkout, StringComparison.Ordinal)))
            AssemblyLoadContext.Default.LoadFromAssemblyName(AssemblyName.GetAssemblyName(path));
    }

    /// <summary>
    /// Removes the folder once this process has ended, however it ends: the test runner may end its test processes before their
    /// handlers of the exit are done, and a copy of the game left behind would take a hundred megabytes for each run.
    /// </summary>
    static void RemoveOnceEnded(string folder)
    {
        const string Watch = """exec </dev/null >/dev/null 2>&1; while kill -0 "$1" 2>/dev/null; do sleep 2; done; rm -rf "$2" """;
        using var watcher = System.Diagnostics.Process.Start("setsid", ["-f", "sh", "-c", Watch, "sh", $"{Environment.ProcessId}", folder]);
        watcher.WaitForExit();
    }

    /// <summary>Whether the player may open the file for reading, every folder above it included.</summary>
    static bool PlayerReads(string path)
    {
        Switch(Player);
        try
        {
            using var file = File.OpenHandle(path);
            return true;
        }
        catch (Exception failure) when (failure is UnauthorizedAccessException or IOException)
        {
            return false;
        }
        finally
        {
            Switch(0);
        }
    }

    /// <summary>A copy that any user may read, with the programs still runnable.</summary>
    static void CopyFolder(string from, string to)
    {
        const UnixFileMode Open = (UnixFileMode)0b111_101_101;
        Directory.CreateDirectory(to, Open);
        File.SetUnixFileMode(to, Open);
        foreach (string folder in Directory.GetDirectories(from, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(Path.Combine(to, Path.GetRelativePath(from, folder)), Open);
        foreach (string file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            string copied = Path.Combine(to, Path.GetRelativePath(from, file));
            File.Copy(file, copied);
            File.SetUnixFileMode(copied, File.GetUnixFileMode(file) | UnixFileMode.UserRead | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
        }
    }

    [DllImport("libc", EntryPoint = "setfsuid")]
    static extern int SetFileUser(int user);

    [DllImport("libc", EntryPoint = "setfsgid")]
    static extern int SetFileGroup(int group);

    [DllImport("libc", EntryPoint = "chown", SetLastError = true)]
    static extern int ChangeOwner([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int user, int group);
}
