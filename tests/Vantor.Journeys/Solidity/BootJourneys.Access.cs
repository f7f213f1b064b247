using System.Runtime.InteropServices;

namespace Vantor.Journeys.Solidity;

/// <summary>Folders where something other than a file stands in a place the game reads, where the player may not read a file, or where the lock is in the way.</summary>
public sealed partial class BootJourneys
{
    const string Lock = "lock";

    public static TheoryData<Folder> FoldersOfStrangers => [.. StrangerRows(), .. UnreadableRows(), .. LockRows()];

    /// <summary>A copy of the game that holds the folder turns the next away with its reason, even one that could only read the lock.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFolderInUseIsReportedWithTheRefusalWithinTheLimit(bool asPlayer)
    {
        string place = Directory.CreateTempSubdirectory("vantor-boot-").FullName;
        string data = Path.Combine(place, "data");
        try
        {
            CopyFolder(Saved.Value, data);
            File.WriteAllBytes(Path.Combine(data, Lock), []);
            if (asPlayer)
            {
                GiveToPlayer(place, data);
                OnlyForReading(data, Lock);
            }
            Dictionary<string, string> before = Fingerprints(data);
            using var otherCopy = new FileStream(Path.Combine(data, Lock), FileMode.Open, FileAccess.Read, FileShare.None);

            Boot.Result result = BootOn(data, Disk.Writable, asPlayer);

            Assert.Equal(("", 0), (result.Page, result.Errors));
            Assert.Contains("already running", result.Reason);
            Assert.InRange(result.Ms, 0, MostMs);
            Assert.Equal(before, Fingerprints(data));
        }
        finally
        {
            Directory.Delete(place, recursive: true);
        }
    }

    /// <summary>A game stuck for good inside a frame never looks at the clock again, and the command must end in its report all the same.</summary>
    [Fact]
    public void AGameStuckInsideAFrameIsReportedWithinTheLimit()
    {
        string place = Directory.CreateTempSubdirectory("vantor-boot-").FullName;
        try
        {
            Boot.Result result = BootOn(Path.Combine(place, "data"), Disk.Writable, stalls: true);

            Assert.Equal("", result.Page);
            Assert.Contains("stuck inside a frame", result.Reason);
            Assert.InRange(result.Ms, Boot.PatienceSeconds * 1000, (Boot.PatienceSeconds + 5) * 1000);
        }
        finally
        {
            Directory.Delete(place, recursive: true);
        }
    }

    /// <summary>A pipe waits for ever for its other end; whatever is not a file counts as damaged where it holds progress, and as absent otherwise.</summary>
    static IEnumerable<Folder> StrangerRows()
    {
        Action<string> truncateMain = data => Write(data, Preferences, Truncate(Read(data, Preferences)));
        foreach (string name in (string[])[Preferences, Engine.Settings.FileName, Archive])
        {
            // In the place of the progress, the copy is used, and the player hears that the last save is missing.
            yield return new($"{name} a pipe", data => Pipe(data, name), Tells: name == Preferences);
            yield return new($"{name} a link to a pipe", data =>
            {
                Pipe(data, "elsewhere");
                Link(data, name, "elsewhere");
            }, Tells: name == Preferences);
        }

        yield return new($"{Backup} a pipe, {Preferences} truncated", data => { truncateMain(data); Pipe(data, Backup); }, Tells: true, HasProgress: false);
        yield return new($"{Preferences} missing, a pipe for its draft", data => { File.Delete(Path.Combine(data, Preferences)); Pipe(data, Draft); });

        // A folder where a save puts its draft or its copy is set aside, and the saves go on without a word to the player.
        yield return new($"{Backup} a folder beside a whole {Preferences}", data =>
        {
            File.Delete(Path.Combine(data, Backup));
            Directory.CreateDirectory(Path.Combine(data, Backup));
        });
        yield return new($"{Draft} a folder", data => Directory.CreateDirectory(Path.Combine(data, Draft)));
        yield return new($"{Preferences} a link to an endless device", data => Link(data, Preferences, "/dev/zero"), Tells: true);
        yield return new($"{Preferences} a link to itself", data => Link(data, Preferences, Preferences), Tells: true);
    }

    /// <summary>A file that the player may not read may hold the last save: it stays as it is, and the player hears of it.</summary>
    static IEnumerable<Folder> UnreadableRows()
    {
        yield return new("the player's own folder", _ => { }, AsPlayer: true);
        yield return new($"{Preferences} unreadable to the player", data => Shut(data, Preferences),
            Tells: true, AsPlayer: true, KeptInPlace: [Preferences, Backup]);
        yield return new($"{Preferences} and its copy unreadable to the player", data => { Shut(data, Preferences); Shut(data, Backup); },
            Tells: true, AsPlayer: true, KeptInPlace: [Preferences, Backup]);
        yield return new($"{Backup} unreadable to the player, {Preferences} truncated", data =>
        {
            Write(data, Preferences, Truncate(Read(data, Preferences)));
            Shut(data, Backup);
        }, Tells: true, AsPlayer: true, KeptInPlace: [Backup]);
        yield return new($"{Engine.Settings.FileName} unreadable to the player", data =>
        {
            WriteSettings(data, new() { ["server.port"] = 8080 });
            Shut(data, Engine.Settings.FileName);
        }, AsPlayer: true, KeptInPlace: [Engine.Settings.FileName]);
        yield return new($"{Archive} unreadable to the player", data =>
        {
            Write(data, Archive, ConfigPacker.Zip(ConfigEdit.ShippedConfig, ConfigEdit.ShippedTexts));
            Shut(data, Archive);
        }, AsPlayer: true, KeptInPlace: [Archive]);
    }

    /// <summary>A lock that keeps no second copy out means no saves, and the player is told; one that can only be read locks as well.</summary>
    static IEnumerable<Folder> LockRows()
    {
        yield return new($"{Lock} a pipe", data => Pipe(data, Lock), Tells: true);
        yield return new($"{Lock} a folder", data => Directory.CreateDirectory(Path.Combine(data, Lock)), Tells: true);
        yield return new($"{Lock} a link to itself", data => Link(data, Lock, Lock), Tells: true);
        yield return new($"{Lock} a link to nowhere", data => Link(data, Lock, Path.Combine("missing", Lock)), Tells: true);
        yield return new($"{Lock} left by root, which the player may only read", data =>
        {
            File.WriteAllBytes(Path.Combine(data, Lock), []);
            OnlyForReading(data, Lock);
        }, AsPlayer: true);
        yield return new($"{Lock} unreadable to the player", data =>
        {
            File.WriteAllBytes(Path.Combine(data, Lock), []);
            Shut(data, Lock);
        }, Tells: true, AsPlayer: true);
    }

    /// <summary>Runs the command as the player, with a home of its own, where the test runs as root.</summary>
    static void AsPlayer(System.Diagnostics.ProcessStartInfo start, string place)
    {
        if (!NotRoot.IsRoot)
            return;
        string home = Path.Combine(place, "home");
        Directory.CreateDirectory(home);
        NotRoot.Give(home);
        start.ArgumentList.Insert(0, start.FileName);
        foreach (string option in ((string[])[$"--reuid={NotRoot.Player}", $"--regid={NotRoot.Player}", "--clear-groups"]).Reverse())
            start.ArgumentList.Insert(0, option);
        start.FileName = "setpriv";
        start.Environment["HOME"] = start.Environment["DOTNET_CLI_HOME"] = home;
    }

    /// <summary>Makes the folder and its files the player's, in a place the player can reach.</summary>
    static void GiveToPlayer(string place, string data)
    {
        File.SetUnixFileMode(place, (UnixFileMode)0b111_101_101);
        foreach (string path in Directory.GetFileSystemEntries(data).Append(data))
            NotRoot.Give(path);
    }

    /// <summary>Neither the player nor anyone else but root may open it.</summary>
    static void Shut(string data, string name) => File.SetUnixFileMode(Path.Combine(data, name), UnixFileMode.None);

    /// <summary>Lets the owner of each file that <see cref="Shut"/> closed read and write it again.</summary>
    static void Reopen(string data)
    {
        foreach (string file in (Directory.Exists(data) ? Directory.GetFiles(data) : []).Where(file => new FileInfo(file).LinkTarget is null && File.GetUnixFileMode(file) == UnixFileMode.None))
            File.SetUnixFileMode(file, UnixFileMode.UserRead | UnixFileMode.UserWrite);
    }

    /// <summary>As a run of the game as root leaves it: the player may read it, not write it.</summary>
    static void OnlyForReading(string data, string name)
    {
        string path = Path.Combine(data, name);
        NotRoot.Give(path, toRoot: true);
        File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
    }

    static void Pipe(string data, string name)
    {
        string path = Path.Combine(data, name);
        File.Delete(path);
        Assert.Equal(0, MakePipe(path, 0b110_110_110));
    }

    static void Link(string data, string name, string target)
    {
        File.Delete(Path.Combine(data, name));
        File.CreateSymbolicLink(Path.Combine(data, name), target);
    }

    /// <summary>A pipe, a device or a link is nothing to read in a fingerprint: reading one might never end.</summary>
    static bool IsPlainFile(string path) => new FileInfo(path).LinkTarget is null && Engine.Files.Look(path) is Engine.FileKind.File or Engine.FileKind.Unreadable;

    static bool MayRead(string path) => NotRoot.IsRoot || Engine.Files.Look(path) == Engine.FileKind.File;

    [DllImport("libc", EntryPoint = "mkfifo", SetLastError = true)]
    static extern int MakePipe([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int mode);
}
