namespace Vantor.Desktop.Tests;

/// <summary>The log that a player can send: this run's and the two before it, each line with its time.</summary>
public sealed class LogFileTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("vantor-log-").FullName;

    [Fact]
    public void EachRunStartsALogAndTheTwoBeforeItAreKept()
    {
        for (int run = 1; run <= 4; run++)
        {
            using var log = LogFile.Open(folder, "9.8.7");
            log.Write(LogLevel.Info, $"run {run}");
        }

        Assert.Equal(["log.1.txt", "log.2.txt", "log.txt"], Directory.GetFiles(folder).Select(Path.GetFileName).Order());
        Assert.Contains("run 4", File.ReadAllText(LogFile.PathOf(folder, 0)));
        Assert.Contains("run 3", File.ReadAllText(LogFile.PathOf(folder, 1)));
        Assert.Contains("run 2", File.ReadAllText(LogFile.PathOf(folder, 2)));
    }

    [Fact]
    public void TheMachineIsNamedFirstThenEveryLineHasItsTimeAndOnlyWarningsAndErrorsSayWhatTheyAre()
    {
        using (var log = LogFile.Open(folder, "9.8.7", ["Display: x11", "Sound: none"]))
        {
            log.Write(LogLevel.Info, "Configuration not found!");
            log.Write(LogLevel.Warning, "The setting \"x\" has a value that cannot be used.");
            log.Write(LogLevel.Error, "A posted action failed: boom\n   at Somewhere()");
        }

        string[] lines = File.ReadAllLines(LogFile.PathOf(folder, 0));
        Assert.StartsWith("Vantor 9.8.7 on ", lines[0]);
        Assert.Equal(["Display: x11", "Sound: none"], lines[1..3]);
        const string Time = @"\d\d:\d\d:\d\d\.\d{3} ";
        Assert.Matches($"^{Time}Configuration not found!$", lines[3]);
        Assert.Matches($"^{Time}warning: The setting", lines[4]);
        Assert.Matches($"^{Time}error: A posted action failed: boom$", lines[5]);
        Assert.Matches($"^{Time}     at Somewhere\\(\\)$", lines[6]);
        Assert.Equal(7, lines.Length);
    }

    [Fact]
    public void AFolderThatCannotBeWrittenLosesTheLogAndNotTheGame()
    {
        string blocked = Path.Combine(folder, "file");
        File.WriteAllText(blocked, "");
        using var log = LogFile.Open(blocked, "9.8.7");
        log.Write(LogLevel.Info, "nowhere");
        Assert.Equal("", File.ReadAllText(blocked));
    }

    /// <summary>
    /// The folder went while the game ran, taking the log with it, and a save has made it again: the log is there again, whole, with
    /// what was written while it was gone, and goes on there. Its line names the file that it was written in until then where that
    /// still stands, in the folder moved away, and says that it was removed where it was.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ALogThatWentWithItsFolderIsMadeAgainWholeWhenTheFolderIs(bool movedAway)
    {
        string away = folder + ".away";
        using (var log = LogFile.Open(folder, "9.8.7"))
        {
            log.Write(LogLevel.Info, "before");
            if (movedAway)
                Directory.Move(folder, away);
            else
                Directory.Delete(folder, recursive: true);
            log.Write(LogLevel.Info, "meanwhile");
            Directory.CreateDirectory(folder);
            log.MakeAgain(Engine.DataFolderChange.MadeAgain);
            log.Write(LogLevel.Info, "after");
        }

        string[] lines = File.ReadAllLines(LogFile.PathOf(folder, 0));
        Assert.StartsWith("Vantor 9.8.7 on ", lines[0]);
        string[] texts = [.. lines[1..].Select(line => line[13..])];
        Assert.Equal(["before", "meanwhile"], texts[..2]);
        Assert.Equal($"warning: This run's log goes on in {LogFile.PathOf(folder, 0)}, with all that it held, as the game's folder went while the game ran and is made again. "
            + (movedAway ? $"The file that it was written in until now stays as {LogFile.PathOf(away, 0)}, and ends here." : "The file that it was written in until now was removed with its folder."),
            texts[2]);
        Assert.Equal(["after"], texts[3..]);
        if (movedAway)
        {
            Assert.Equal(3, File.ReadAllLines(LogFile.PathOf(away, 0)).Length);
            Directory.Delete(away, recursive: true);
        }
    }

    /// <summary>
    /// Another folder put in the log's folder's place: this run's log goes on there, whole, and its line says so, naming the file that
    /// it was written in until then, in the folder moved away. The start of this run's log, as a copy of the folder taken during the
    /// run holds, is written over; a log of another run is moved along, as at a start, and the line says where to.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ALogInAFolderPutInItsFoldersPlaceGoesOnThereWhole(bool isAnotherRunsLog)
    {
        string copy = folder + ".copy", moved = folder + ".moved";
        using (var log = LogFile.Open(folder, "9.8.7"))
        {
            log.Write(LogLevel.Info, "before");
            Directory.CreateDirectory(copy);
            File.WriteAllText(LogFile.PathOf(copy, 0), isAnotherRunsLog ? "another run\n" : File.ReadAllText(LogFile.PathOf(folder, 0)));
            log.Write(LogLevel.Info, "meanwhile");
            Directory.Move(folder, moved);
            Directory.Move(copy, folder);
            log.MakeAgain(Engine.DataFolderChange.CopyPutBack);
            log.MakeAgain(Engine.DataFolderChange.CopyPutBack);
            log.Write(LogLevel.Info, "after");
        }

        string[] texts = [.. File.ReadAllLines(LogFile.PathOf(folder, 0))[1..].Select(line => line[13..])];
        Assert.Equal(["before", "meanwhile"], texts[..2]);
        Assert.Equal($"warning: This run's log goes on in {LogFile.PathOf(folder, 0)}, with all that it held, as a copy of the game's folder stands in its place. "
            + $"The file that it was written in until now stays as {LogFile.PathOf(moved, 0)}, and ends here."
            + (isAnotherRunsLog ? $" The log of another run that stood in its place is now {LogFile.PathOf(folder, 1)}." : ""), texts[2]);
        Assert.Equal(["after"], texts[3..]);
        Assert.Equal(isAnotherRunsLog ? "another run\n" : null, File.Exists(LogFile.PathOf(folder, 1)) ? File.ReadAllText(LogFile.PathOf(folder, 1)) : null);
        Directory.Delete(moved, recursive: true);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
