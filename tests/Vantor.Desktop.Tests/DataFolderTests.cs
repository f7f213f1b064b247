namespace Vantor.Desktop.Tests;

/// <summary>The data folder can go from under the running game, removed or moved away by the player or by another program.</summary>
public sealed class DataFolderTests
{
    /// <summary>
    /// Removed under the continue offer, the folder is made again as the game closes: the run is banked in it, and this run's log is
    /// there whole, from its first line to the session's end, and says what happened.
    /// </summary>
    [ScreenFact]
    public void AFolderRemovedUnderTheContinueOfferIsMadeAgainAtTheCloseWithTheRunAndTheWholeLog()
    {
        using var ends = new RunsEnd();
        using var screen = new VirtualScreen();
        using var game = screen.Start("Vantor", ends.Device.Folder);
        ends.ReachContinueOffer(screen);

        Remove(ends.Device.Folder);
        try
        {
            Assert.Equal(0, game.Terminate().Code);

            Assert.True(File.Exists(Path.Combine(ends.Device.Folder, Engine.Preferences.FileName)), "The progress was not saved again.");
            string log = ends.Log;
            Assert.StartsWith("Vantor ", log);
            Assert.All(["The game was told to end (SIGTERM)", "*** SESSION END ***", "was gone, so it is made again"], line => Assert.Contains(line, log));
            Assert.DoesNotContain("The game crashed", log);
        }
        finally
        {
            Directory.CreateDirectory(ends.Device.Folder);
        }
        Assert.True(ends.HasBankedTheRun(), "The run was lost.");
    }

    /// <summary>What comes to stand in the place of the folder moved away, at the start page.</summary>
    public enum PutInPlace { ACopy, ACopyAfterASaveFailedOnAFile, ALinkToAnEmptyFolder }

    /// <summary>
    /// The folder is moved away at the start page and something put in its place: a copy of it taken with <c>cp -a</c> (at once, or
    /// after a file stood there and the garage's save failed), or a link to another, empty folder. Within a second the game takes it
    /// for itself and tells the player what it is, so that a second copy started on it three seconds later is refused; the quit saves
    /// there, with this run's log. The log's line names the file that it was written in until then, which stays in the folder moved
    /// away, and the terminal names the log where it goes on.
    /// </summary>
    [ScreenTheory]
    [InlineData(PutInPlace.ACopy)]
    [InlineData(PutInPlace.ACopyAfterASaveFailedOnAFile)]
    [InlineData(PutInPlace.ALinkToAnEmptyFolder)]
    public void AFolderPutInPlaceIsTheGamesWithinASecondIsToldForWhatItIsAndTheQuitSavesThereWithTheLog(PutInPlace putInPlace)
    {
        using var ends = new RunsEnd();
        using var screen = new VirtualScreen();
        string folder = ends.Device.Folder, other = folder + ".other", moved = folder + ".moved";
        using var game = screen.Start("Vantor", folder);
        ends.ReachStartPage(screen);
        try
        {
            if (putInPlace == PutInPlace.ALinkToAnEmptyFolder)
                Directory.CreateDirectory(other);
            else if (putInPlace == PutInPlace.ACopy)
                CopyAsCpA(folder, other);
            Directory.Move(folder, moved);
            if (putInPlace == PutInPlace.ACopyAfterASaveFailedOnAFile)
            {
                File.WriteAllText(folder, "in the way");
                // The garage saves as it opens.
                screen.Click(RunsEnd.Play);
                WaitFor(game, "The player is told: Your progress cannot be saved: a file stands where the game's folder");
                File.Delete(folder);
                CopyAsCpA(moved, other);
            }
            if (putInPlace == PutInPlace.ALinkToAnEmptyFolder)
                Directory.CreateSymbolicLink(folder, other);
            else
                Directory.Move(other, folder);
            DateTime putBack = DateTime.UtcNow;
            Thread.Sleep(TimeSpan.FromSeconds(3));

            using (var second = screen.Start("Vantor", folder))
            {
                (int code, string refusal) = second.WaitForExit();
                Assert.True(code != 0 && refusal.Contains("already running"), $"A second copy was not refused ({code}): {refusal}");
            }
            (int exit, string errors) = game.Terminate();
            Assert.Equal(0, exit);

            string log = ends.Log, logHere = LogFile.PathOf(folder, 0), logThere = LogFile.PathOf(moved, 0);
            Assert.StartsWith("Vantor ", log);
            Assert.All([putInPlace == PutInPlace.ALinkToAnEmptyFolder
                    ? "The player is told: The game's folder was replaced while the game was running by a link to another folder"
                    : "The player is told: The game's folder was replaced while the game was running by a copy of it",
                $"This run's log goes on in {logHere}, with all that it held", $"The file that it was written in until now stays as {logThere}, and ends here.",
                "The game was told to end (SIGTERM)"], line => Assert.Contains(line, log));
            Assert.DoesNotContain("The player is told: Your progress is saved again", log);
            Assert.DoesNotContain("The game was told to end", File.ReadAllText(logThere));
            Assert.True(File.GetLastWriteTimeUtc(Path.Combine(folder, Engine.Preferences.FileName)) > putBack, "Nothing was saved in the folder put in place.");

            // A save that failed while the log was still in the folder moved away named it there, truly then; the terminal then hears
            // where it goes on. Otherwise the first warning is of the folder put in place, and names the log in it, where a link leads.
            string[] named = [.. errors.Split('\n').Where(line => line.StartsWith("The details are in the game's log, ") || line.StartsWith("The game's log has moved: it is now "))];
            string goesOn = putInPlace == PutInPlace.ALinkToAnEmptyFolder ? LogFile.PathOf(other, 0) : logHere;
            Assert.Equal(putInPlace == PutInPlace.ACopyAfterASaveFailedOnAFile
                ? [$"The details are in the game's log, {logThere}.", $"The game's log has moved: it is now {goesOn}."]
                : [$"The details are in the game's log, {goesOn}."], named);
        }
        finally
        {
            if (new FileInfo(folder).LinkTarget is not null)
                File.Delete(folder);
            if (File.Exists(folder))
                File.Delete(folder);
            foreach (string place in (string[])[moved, other])
            {
                if (Directory.Exists(place) && !Directory.Exists(folder))
                    Directory.Move(place, folder);
                else if (Directory.Exists(place))
                    Directory.Delete(place, recursive: true);
            }
        }
    }

    static void CopyAsCpA(string from, string to)
    {
        using var copying = new Running("cp", ["-a", from, to]);
        Assert.Equal((0, ""), copying.WaitForExit());
    }

    /// <summary>
    /// The folder is removed at the start page and a read-only mount put in its place: the player hears that progress cannot be saved
    /// there. Once the folder can be written, remounted or with the mount taken away, it is the game's within a second: a second copy
    /// started on it is refused, the player hears that progress is saved again, and the quit is in that folder's log, whole.
    /// </summary>
    [ScreenTheory]
    [MountingData(false)]
    [MountingData(true)]
    public void AFolderThatWasReadOnlyIsTheGamesWithinASecondOfBecomingWritableAndTheQuitIsInItsLog(bool isUnmounted)
    {
        using var ends = new RunsEnd();
        using var screen = new VirtualScreen();
        string folder = ends.Device.Folder;
        using var game = screen.Start("Vantor", folder);
        ends.ReachStartPage(screen);
        // The read-only mount is made elsewhere first: made in place, the game's look at the folder could take its lock there between the
        // mount and its change to read-only, which the change then refuses. A mount of a read-only mount is read-only from the start.
        string readOnly = Directory.CreateTempSubdirectory("vantor-readonly-").FullName;
        Run("mount", "--bind", readOnly, readOnly);
        Run("mount", "-o", "remount,bind,ro", readOnly);
        bool isMounted = false;
        try
        {
            Remove(folder);
            Run("sh", "-c", "mkdir -p \"$1\" && mount --bind \"$2\" \"$1\"", "sh", folder, readOnly);
            isMounted = true;
            Thread.Sleep(TimeSpan.FromSeconds(2));

            if (isUnmounted)
                (isMounted, _) = (false, Run("umount", "--lazy", folder));
            else
                Run("mount", "-o", "remount,bind,rw", folder);
            Thread.Sleep(TimeSpan.FromSeconds(1.5));

            using (var second = screen.Start("Vantor", folder))
            {
                (int code, string errors) = second.WaitForExit();
                Assert.True(code != 0 && errors.Contains("already running"), $"A second copy was not refused ({code}): {errors}");
            }
            Assert.Equal(0, game.Terminate().Code);

            string log = ends.Log;
            Assert.StartsWith("Vantor ", log);
            Assert.All(["The player is told: Your progress cannot be saved: the game's folder is on a disk that may only be read",
                "The player is told: Your progress is saved again", "The game was told to end (SIGTERM)", "*** SESSION END ***"],
                line => Assert.Contains(line, log));
            Assert.DoesNotContain("The player is told: The game's folder was replaced", log);
            Assert.True(File.Exists(Path.Combine(folder, Engine.Preferences.FileName)), "Nothing was saved in the folder.");
        }
        finally
        {
            if (isMounted)
                Run("umount", "--lazy", folder);
            Run("umount", "--lazy", readOnly);
            Directory.Delete(readOnly, recursive: true);
        }
    }

    /// <summary>What keeps a save from the disk in the real game, and how it is taken away again.</summary>
    public enum InTheWay { AFileInTheFoldersPlace, AFullDisk, AReadOnlyRemount }

    /// <summary>
    /// At the start page, the folder is moved away and a file put in its place, its disk is filled, or it is mounted again read-only;
    /// the garage's save fails and the player hears why, a file told as a file, and the terminal names the log where it really is.
    /// Once the way is clear (the folder put back, room on the disk, the mount writable again) the progress is on disk with nothing
    /// done in the game, a second copy started then is refused, and the player hears that progress is saved again.
    /// </summary>
    [ScreenTheory]
    [InlineData(InTheWay.AFileInTheFoldersPlace)]
    [MountingData(InTheWay.AFullDisk)]
    [MountingData(InTheWay.AReadOnlyRemount)]
    public void ASaveThatFailedIsMadeAgainAsSoonAsTheWayIsClearWithNoActOfThePlayers(InTheWay inTheWay)
    {
        using var ends = new RunsEnd();
        using var screen = new VirtualScreen();
        string folder = ends.Device.Folder, away = folder + ".away", filler = Path.Combine(folder, "filler");
        string preferences = Path.Combine(folder, Engine.Preferences.FileName);
        bool isMounted = false;
        try
        {
            if (inTheWay == InTheWay.AFullDisk)
                isMounted = Run("sh", "-c", """cp -a "$1/." "$1.stash" && mount -t tmpfs -o size=2m tmpfs "$1" && cp -a "$1.stash/." "$1" && rm -r "$1.stash" """, "sh", folder);
            using var game = screen.Start("Vantor", folder);
            ends.ReachStartPage(screen);
            byte[] before = File.ReadAllBytes(preferences);
            if (inTheWay == InTheWay.AFullDisk)
                Run("sh", "-c", """dd if=/dev/zero of="$1" bs=4k 2>/dev/null; true""", "sh", filler);
            else if (inTheWay == InTheWay.AReadOnlyRemount)
                isMounted = Run("sh", "-c", """mount --bind "$1" "$1" && mount -o remount,bind,ro "$1" """, "sh", folder);
            else
            {
                Directory.Move(folder, away);
                File.WriteAllText(folder, "in the way");
            }

            // The garage saves as it opens.
            screen.Click(RunsEnd.Play);
            WaitFor(game, "The player is told: Your progress cannot be saved: "
                + inTheWay switch
                {
                    InTheWay.AFullDisk => "the disk is full",
                    InTheWay.AReadOnlyRemount => "the game's folder is on a disk that may only be read",
                    _ => "a file stands where the game's folder",
                });
            Thread.Sleep(TimeSpan.FromSeconds(3));

            if (inTheWay == InTheWay.AFullDisk)
                File.Delete(filler);
            else if (inTheWay == InTheWay.AReadOnlyRemount)
                Run("mount", "-o", "remount,bind,rw", folder);
            else
            {
                File.Delete(folder);
                Directory.Move(away, folder);
            }
            DateTime cleared = DateTime.UtcNow;
            WaitFor(game, "Progress is saved to");
            Assert.True(File.GetLastWriteTimeUtc(preferences) >= cleared.AddSeconds(-1) && !File.ReadAllBytes(preferences).SequenceEqual(before),
                "The progress on disk is not the one that the failed save was to write.");
            using (var second = screen.Start("Vantor", folder))
            {
                (int code, string refusal) = second.WaitForExit();
                Assert.True(code != 0 && refusal.Contains("already running"), $"A second copy was not refused ({code}): {refusal}");
            }
            WaitFor(game, "The player is told: Your progress is saved again");

            (int exit, string errors) = game.Terminate();
            Assert.Equal(0, exit);
            // The save's failure is the first trouble that the terminal hears of, and it names the log that goes on in the folder moved
            // away; once the folder is back in its place, with the log in it, the terminal hears that too, by the end.
            string where = LogFile.PathOf(inTheWay == InTheWay.AFileInTheFoldersPlace ? away : folder, 0);
            Assert.Contains($"The details are in the game's log, {where}.", errors);
            Assert.Equal(inTheWay == InTheWay.AFileInTheFoldersPlace ? [$"The game's log has moved: it is now {LogFile.PathOf(folder, 0)}."] : [],
                errors.Split('\n').Where(line => line.StartsWith("The game's log has moved")));
            Assert.Single(ends.Log.Split('\n'), line => line.Contains("Progress is saved to"));
            ends.AssertEndedAsAtAQuit();
        }
        finally
        {
            if (File.Exists(folder))
                File.Delete(folder);
            if (Directory.Exists(away))
                Directory.Move(away, folder);
            if (isMounted)
                Run("umount", "--lazy", folder);
            Directory.CreateDirectory(folder);
        }
    }

    /// <summary>
    /// The game starts on a folder that is missing under a read-only mount, and hears why it cannot be made. Within a second of the
    /// mount becoming writable, the game makes the folder and takes it, so a second copy started then is refused, saves the whole
    /// progress there and says that it is saved again; the folder's log holds the session from its first line.
    /// </summary>
    [MountingFact]
    public void AFolderMissingUnderAReadOnlyMountIsMadeAndTakenOnceTheMountCanBeWritten()
    {
        using var screen = new VirtualScreen();
        string above = Directory.CreateTempSubdirectory("vantor-above-").FullName, folder = Path.Combine(above, "data");
        bool isMounted = Run("mount", "--bind", above, above);
        try
        {
            Run("mount", "-o", "remount,bind,ro", above);
            using var game = screen.Start("Vantor", folder);
            WaitFor(game, "The player is told: Your progress cannot be saved: the game's folder is on a disk that may only be read");
            Thread.Sleep(TimeSpan.FromSeconds(2));
            Assert.False(Directory.Exists(folder), "The folder was made on a read-only disk.");

            Run("mount", "-o", "remount,bind,rw", above);
            WaitFor(game, "can be written now");
            using (var second = screen.Start("Vantor", folder))
            {
                (int code, string refusal) = second.WaitForExit();
                Assert.True(code != 0 && refusal.Contains("already running"), $"A second copy was not refused ({code}): {refusal}");
            }
            WaitFor(game, "The player is told: Your progress is saved again");
            Assert.True(File.Exists(Path.Combine(folder, Engine.Preferences.FileName)), "Nothing was saved in the folder.");
            Assert.Equal(0, game.Terminate().Code);

            string log = File.ReadAllText(LogFile.PathOf(folder, 0));
            Assert.StartsWith("Vantor ", log);
            Assert.All(["may only be read", "Progress is saved to", "The game was told to end (SIGTERM)", "*** SESSION END ***"],
                line => Assert.Contains(line, log));
            Assert.DoesNotContain("Another copy of the game", log);
        }
        finally
        {
            if (isMounted)
                Run("umount", "--lazy", above);
            Directory.Delete(above, recursive: true);
        }
    }

    /// <summary>
    /// The last save cut to half, the one before it whole: the game is told to end the moment the start page is up, before the player
    /// could dismiss the notice of it, or see it at all. The next start tells the player that the game went on from the save before.
    /// </summary>
    [ScreenFact]
    public void TheNoticeOfADamagedSaveIsToldAtTheNextStartWhenTheGameWasEndedAtTheStartPage()
    {
        using var ends = new RunsEnd();
        string preferences = Path.Combine(ends.Device.Folder, Engine.Preferences.FileName);
        Assert.True(File.Exists(preferences + ".bak"), "The career has no copy of its last save.");
        byte[] saved = File.ReadAllBytes(preferences);
        File.WriteAllBytes(preferences, saved[..(saved.Length / 2)]);
        using var screen = new VirtualScreen();

        using (var game = screen.Start("Vantor", ends.Device.Folder))
        {
            WaitFor(game, "Page in front: StartPage");
            Assert.Equal(0, game.Terminate().Code);
        }
        using (var again = screen.Start("Vantor", ends.Device.Folder))
        {
            WaitFor(again, "The player is told: Your last save was damaged");
            Assert.Equal(0, again.Terminate().Code);
        }
    }

    /// <summary>What keeps a start from going on.</summary>
    public enum Refusal { FolderInUse, UnknownOption, DisplayItCannotUse }

    /// <summary>
    /// A start that cannot go on says why: a second copy on a folder in use, an option that the game does not know, a display of too
    /// few colours for its OpenGL. Started as a desktop's menu starts it, with no terminal and its output sent nowhere, to the system's
    /// journal or closed, it shows the reason in a box, and ends once the box is closed; from a terminal it prints the reason there
    /// and shows no box. (Every other check of a start that cannot go on reads the reason through a pipe, with no box.)
    /// </summary>
    [ScreenTheory]
    [InlineData(Refusal.FolderInUse, "menu", true)]
    [InlineData(Refusal.FolderInUse, "journal", true)]
    [InlineData(Refusal.FolderInUse, "closed", true)]
    [InlineData(Refusal.FolderInUse, "open", false)]
    [InlineData(Refusal.UnknownOption, "menu", true)]
    [InlineData(Refusal.DisplayItCannotUse, "menu", true)]
    public void AStartThatCannotGoOnWithNoTerminalShowsWhyInABox(Refusal refusal, string outlet, bool showsABox)
    {
        const string Box = "Vantor cannot start";
        using var screen = new VirtualScreen(depth: refusal == Refusal.DisplayItCannotUse ? 8 : 24);
        string folder = Directory.CreateTempSubdirectory("vantor-refused-").FullName, printed = folder + ".printed";
        try
        {
            using var game = refusal == Refusal.FolderInUse ? screen.Start("Vantor", folder) : null;
            if (game is not null)
                WaitFor(game, "Page in front: PreloaderPage");

            string[] options = refusal == Refusal.UnknownOption ? ["--size", "5x5"] : [];
            using var refused = Running.Through(outlet,
                ["dotnet", Path.Combine(AppContext.BaseDirectory, "Vantor.dll"), .. options, "--data-dir", folder], screen.Display, printed);
            if (showsABox)
                screen.PressInBox(Box, "Return");
            Assert.Equal(1, refused.WaitForExit().Code);
            Assert.Null(TopWindows.Find(screen.Display, Box));
            if (!showsABox)
                Assert.Contains("The game is already running with the data folder", File.ReadAllText(printed));
            Assert.Equal(0, game?.Terminate().Code ?? 0);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
            File.Delete(printed);
        }
    }

    /// <summary>Waits for the game to print a line, which it prints of every line of its log as these checks start it.</summary>
    static void WaitFor(Running game, string line) =>
        Assert.True(SpinWait.SpinUntil(() => game.HasPrinted(line), Running.Patience), $"The game never said \"{line}\".");

    /// <summary>
    /// Removes the folder as <c>rm -r</c> would, again where the game, looking once a second, took its lock anew in the moment between
    /// the removal of the files and that of the folder, so that the folder was not empty.
    /// </summary>
    static void Remove(string folder)
    {
        for (int attempt = 1; ; attempt++)
        {
            try
            {
                Directory.Delete(folder, recursive: true);
                return;
            }
            catch (IOException) when (attempt < 3 && Directory.Exists(folder))
            {
            }
        }
    }

    static bool Run(string program, params string[] arguments)
    {
        using var running = new Running(program, arguments);
        Assert.Equal((0, ""), running.WaitForExit());
        return true;
    }
}
