namespace Vantor.Journeys.Solidity;

/// <summary>Folders that the game cannot write at the start, each for another reason, which the player must hear as it is.</summary>
public sealed partial class BootJourneys
{
    /// <summary>
    /// A folder to start on that cannot be written: <paramref name="Make"/> makes it in an empty place and returns the path to start
    /// on. <paramref name="Told"/> is what the notice must say; null when the game can make the folder after all, and tells nothing.
    /// </summary>
    public sealed record Unwritable(string Name, Func<string, string> Make, string? Told, Disk Disk = Disk.Writable, bool AsPlayer = false)
    {
        public override string ToString() => Name;
    }

    const string NotSaved = "Your progress cannot be saved: ";

    public static TheoryData<Unwritable> UnwritableFolders =>
    [
        new("through a loop of links", place => Loop(place, "data"), "round a loop of links"),
        new("below a loop of links", place => Path.Combine(Loop(place, "above"), "data"), "round a loop of links"),
        new("a link to a folder that is gone", place => LinkTo(place, "data", Path.Combine(place, "gone", "data")), "leads to a folder that is not there"),
        new("a name too long", place => Path.Combine(place, new string('x', 300)), "longer than the system allows"),
        new("a link to a name too long", place => LinkTo(place, "data", Path.Combine(place, new string('x', 300))), "longer than the system allows"),
        new("a file in its place", place => FileAt(place, "data"), "a file stands where"),
        new("a file in the place of the folder above it", place => Path.Combine(FileAt(place, "above"), "data"), "a file stands where"),
        new("a folder above it that is gone", place => Path.Combine(place, "gone", "data"), null),
        new("read-only", place => SavedFolder(place), "may only be read", Disk.ReadOnly),
        new("on a full disk", place => SavedFolder(place), "the disk is full", Disk.Full),
        new("not the player's", place => SavedFolder(place), "not allowed to write", AsPlayer: true),
        new("a folder above it that is gone, where the player may not make it", place => Path.Combine(place, "gone", "data"), "not allowed to write", AsPlayer: true),
    ];

    /// <summary>
    /// Each folder that cannot be written is told at the start as what it is, and never as damaged progress; where the progress is
    /// there, it is read all the same.
    /// </summary>
    [Theory]
    [MemberData(nameof(UnwritableFolders), DisableDiscoveryEnumeration = true)]
    public void AFolderThatCannotBeWrittenIsToldAtTheStartForWhatItIs(Unwritable folder)
    {
        string place = Directory.CreateTempSubdirectory("vantor-boot-").FullName;
        // Where the tests are not root's, the player is the one who runs them, and owns the place: it is shut to writing instead.
        string[] shut = folder.AsPlayer && !NotRoot.IsRoot ? [place, Path.Combine(place, "data")] : [];
        try
        {
            // The player reaches the place, and may write nothing in it.
            File.SetUnixFileMode(place, (UnixFileMode)0b111_101_101);
            string data = folder.Make(place);
            foreach (string path in shut.Where(Directory.Exists))
                File.SetUnixFileMode(path, (UnixFileMode)0b101_101_101);

            Boot.Result result = BootOn(data, folder.Disk, folder.AsPlayer);

            Assert.Equal((ScreenNames.StartPage, 0), (result.Page, result.Errors));
            if (folder.Told is null)
                Assert.Null(result.Notice);
            else
                Assert.True(result.Notice?.StartsWith(NotSaved) == true && result.Notice.Contains(folder.Told), $"Told: {result.Notice}");
        }
        finally
        {
            foreach (string path in shut.Where(Directory.Exists))
                File.SetUnixFileMode(path, (UnixFileMode)0b111_101_101);
            Directory.Delete(place, recursive: true);
        }
    }

    /// <summary>Two links that lead to each other, the first at the name given.</summary>
    static string Loop(string place, string name)
    {
        string at = Path.Combine(place, name);
        File.CreateSymbolicLink(at, at + ".other");
        File.CreateSymbolicLink(at + ".other", at);
        return at;
    }

    static string LinkTo(string place, string name, string target)
    {
        string at = Path.Combine(place, name);
        File.CreateSymbolicLink(at, target);
        return at;
    }

    static string FileAt(string place, string name)
    {
        string at = Path.Combine(place, name);
        File.WriteAllText(at, "not a folder");
        return at;
    }

    /// <summary>A folder of saved progress, which only root may write.</summary>
    static string SavedFolder(string place)
    {
        string data = Path.Combine(place, "data");
        CopyFolder(Saved.Value, data);
        File.SetUnixFileMode(data, (UnixFileMode)0b111_101_101);
        return data;
    }
}
