using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Vantor.Engine.Tests;

/// <summary>
/// The data folder cannot be written for a while, on real mounts and as a player who is not root: each save is told for what it is,
/// no save reaches a folder whose lock this copy does not hold, and the folder is the game's again as soon as it can be written.
/// </summary>
public sealed class UnwritableFolderTests : EngineTest
{
    string StorePath => Path.Combine(Folder, Preferences.FileName);

    /// <summary>How a folder that could not be written while the game ran comes to be written.</summary>
    public enum Writable
    {
        /// <summary>The folder removed and a read-only mount put in its place, which is then mounted for writing.</summary>
        ReplacedAndRemounted,

        /// <summary>The same, with the mount then taken away, which leaves the empty folder under it.</summary>
        ReplacedAndUnmounted,

        /// <summary>
        /// The game started on a read-only mount of its folder, which is then mounted for writing. The lock left there by the run before
        /// keeps the folder when it is only read, and the save that failed reaches the folder within a second.
        /// </summary>
        ReadOnlyFromTheStart,

        /// <summary>The same, with no lock left there, so that none can be held until the folder can be written.</summary>
        ReadOnlyFromTheStartWithNoLock,
    }

    /// <summary>
    /// While the folder cannot be written, the player hears that it is read-only, without waiting for a save where no lock can be held,
    /// and nothing reaches it. Within a second of its being writable it is this copy's: a second copy is refused, the purchase made
    /// meanwhile is saved there with the rest, and the player hears that progress is saved again, not that the folder was replaced.
    /// </summary>
    [Theory]
    [MountingData(Writable.ReplacedAndRemounted)]
    [MountingData(Writable.ReplacedAndUnmounted)]
    [MountingData(Writable.ReadOnlyFromTheStart)]
    [MountingData(Writable.ReadOnlyFromTheStartWithNoLock)]
    public void AFolderThatCouldNotBeWrittenIsTheGamesWithinASecondOfBecomingWritable(Writable how)
    {
        Save(1);
        using var mount = new Mount();
        if (how is Writable.ReplacedAndRemounted or Writable.ReplacedAndUnmounted)
        {
            Directory.Delete(Folder, recursive: true);
            Directory.CreateDirectory(Folder);
            mount.ReadOnly(Folder);
            Pass(1.5f);
        }
        else
        {
            Relaunch(() =>
            {
                if (how == Writable.ReadOnlyFromTheStartWithNoLock)
                    File.Delete(Path.Combine(Folder, "lock"));
                mount.ReadOnly(Folder);
            });
        }

        bool isLockLeft = how == Writable.ReadOnlyFromTheStart;
        Assert.Equal(isLockLeft ? (StorageTrouble.None, WriteFault.Unknown) : (StorageTrouble.NotSaved, WriteFault.ReadOnly), (Preferences.Trouble, Preferences.Fault));
        Save(2);
        Assert.Equal((StorageTrouble.NotSaved, WriteFault.ReadOnly), (Preferences.Trouble, Preferences.Fault));
        Assert.Equal(how is Writable.ReadOnlyFromTheStart or Writable.ReadOnlyFromTheStartWithNoLock, File.Exists(StorePath));

        if (how == Writable.ReplacedAndUnmounted)
            mount.Dispose();
        else
            mount.Writable(Folder);
        Pass(1.2f);

        Assert.Throws<DataFolderInUseException>(() => new GameLoop(new HeadlessHost(Folder), []));
        Assert.Contains("\ncoins=i2\n", File.ReadAllText(StorePath));
        Assert.Equal(StorageTrouble.SavedAgain, Preferences.Trouble);
        mount.Dispose();
        Relaunch();
        Assert.Equal((2, StorageTrouble.None), (Preferences.GetInt("coins"), Preferences.Trouble));
    }

    /// <summary>What keeps a save from the folder while the game runs.</summary>
    public enum Obstacle { ReadOnlyMount, FullDisk, NotThePlayersFolder, AFileInItsPlace, ALoopOfLinksInItsPlace }

    /// <summary>
    /// Each is told as what it is; a folder that stands no more is told as gone, with the reason. Within a second of the way being clear
    /// (the mount writable, room on the disk, access given, the folder made again), the save that failed is on disk, with no save asked.
    /// </summary>
    [Theory]
    [MountingData(Obstacle.ReadOnlyMount, StorageTrouble.NotSaved, WriteFault.ReadOnly)]
    [MountingData(Obstacle.FullDisk, StorageTrouble.NotSaved, WriteFault.DiskFull)]
    [InlineData(Obstacle.NotThePlayersFolder, StorageTrouble.NotSaved, WriteFault.NotPermitted)]
    [InlineData(Obstacle.AFileInItsPlace, StorageTrouble.FolderGone, WriteFault.FileInTheWay)]
    [InlineData(Obstacle.ALoopOfLinksInItsPlace, StorageTrouble.FolderGone, WriteFault.LinkLoop)]
    public void ASaveThatCannotReachTheFolderIsToldForWhatStopsIt(Obstacle obstacle, StorageTrouble told, WriteFault fault)
    {
        Save(1);
        using var mount = new Mount();
        switch (obstacle)
        {
            case Obstacle.ReadOnlyMount:
                mount.ReadOnly(Folder);
                break;
            case Obstacle.FullDisk:
                Relaunch(() => mount.Full(Folder));
                break;
            case Obstacle.AFileInItsPlace or Obstacle.ALoopOfLinksInItsPlace:
                Directory.Delete(Folder, recursive: true);
                if (obstacle == Obstacle.AFileInItsPlace)
                    File.WriteAllText(Folder, "in the way");
                else
                    File.CreateSymbolicLink(Folder, Folder);
                break;
        }

        using (obstacle == Obstacle.NotThePlayersFolder ? new AsAnotherUser(Folder) : null)
            Save(2);
        Assert.Equal((told, fault), (Preferences.Trouble, Preferences.Fault));

        if (obstacle == Obstacle.FullDisk)
            File.Delete(Path.Combine(Folder, "filler"));
        else
            mount.Dispose();
        if (File.Exists(Folder) || new FileInfo(Folder).LinkTarget is not null)
            File.Delete(Folder);
        Pass(1.2f);
        Assert.Contains("\ncoins=i2\n", File.ReadAllText(StorePath));
        Save(3);
        Assert.True((Preferences.Trouble & ~(StorageTrouble.SavedAgain | StorageTrouble.FolderMadeAgain)) == 0, $"Still {Preferences.Trouble}.");
        Relaunch();
        Assert.Equal(3, Preferences.GetInt("coins"));
    }

    static void Save(int coins)
    {
        Preferences.SetInt("coins", coins);
        Preferences.Save();
    }

    /// <summary>Mounts over the data folder, and takes every mount away again however the test ends.</summary>
    sealed class Mount : IDisposable
    {
        readonly Stack<string> mounted = new();

        /// <summary>The folder as it stands, mounted over itself for reading only.</summary>
        public void ReadOnly(string folder)
        {
            Run("mount", "--bind", folder, folder);
            mounted.Push(folder);
            Run("mount", "-o", "remount,bind,ro", folder);
        }

        public void Writable(string folder) => Run("mount", "-o", "remount,bind,rw", folder);

        /// <summary>A small disk in the folder's place, with the folder's files, and filled to the brim.</summary>
        public void Full(string folder)
        {
            string stash = folder + ".stash";
            Directory.Move(folder, stash);
            Directory.CreateDirectory(folder);
            Run("mount", "-t", "tmpfs", "-o", "size=256k", "tmpfs", folder);
            mounted.Push(folder);
            foreach (string file in Directory.GetFiles(stash))
                File.Move(file, Path.Combine(folder, Path.GetFileName(file)));
            Directory.Delete(stash);
            try
            {
                using var filler = new FileStream(Path.Combine(folder, "filler"), FileMode.Create);
                filler.Write(new byte[1 << 20]);
            }
            catch (IOException)
            {
            }
        }

        /// <summary>A mount that the game still has a file open on is taken away from the folder at once, and goes when the file is closed.</summary>
        public void Dispose()
        {
            while (mounted.TryPop(out string? folder))
                Run("umount", "--lazy", folder);
        }

        static void Run(string program, params string[] arguments)
        {
            using Process run = Process.Start(new ProcessStartInfo(program, arguments) { RedirectStandardError = true })!;
            string errors = run.StandardError.ReadToEnd();
            run.WaitForExit();
            Assert.True(run.ExitCode == 0, $"{program} {string.Join(' ', arguments)}: {errors}");
        }
    }

    /// <summary>While it lasts, this thread meets the files as a user who owns none of them, where the tests run as root.</summary>
    /// <summary>
    /// While it lasts, this thread meets the folder as a user whose it is not. Root reaches its files as nobody; a user who is not root
    /// is the player already, and the folder is shut to writing instead.
    /// </summary>
    sealed class AsAnotherUser : IDisposable
    {
        const int Nobody = 65534;

        readonly string folder;
        readonly UnixFileMode mode;

        public AsAnotherUser(string folder)
        {
            this.folder = folder;
            mode = File.GetUnixFileMode(folder);
            if (!Environment.IsPrivilegedProcess)
            {
                File.SetUnixFileMode(folder, mode & ~(UnixFileMode.UserWrite | UnixFileMode.GroupWrite | UnixFileMode.OtherWrite));
                return;
            }
            _ = SetFileGroup(Nobody);
            _ = SetFileUser(Nobody);
        }

        public void Dispose()
        {
            if (!Environment.IsPrivilegedProcess)
            {
                File.SetUnixFileMode(folder, mode);
                return;
            }
            _ = SetFileUser(0);
            _ = SetFileGroup(0);
        }

        [DllImport("libc", EntryPoint = "setfsuid")]
        static extern int SetFileUser(int user);

        [DllImport("libc", EntryPoint = "setfsgid")]
        static extern int SetFileGroup(int group);
    }
}
