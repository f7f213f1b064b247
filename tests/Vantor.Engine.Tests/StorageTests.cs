namespace Vantor.Engine.Tests;

public sealed class StorageTests : EngineTest
{
    string StorePath => Path.Combine(Folder, Preferences.FileName);

    [Fact]
    public void ValuesSurviveARelaunchWithTheirTypes()
    {
        Preferences.SetFloat("a=b\n", 0.1f);
        Preferences.SetString("text", "ü=\n%41");
        Relaunch();
        Assert.Equal((0.1f, "ü=\n%41", -1), (Preferences.GetFloat("a=b\n"), Preferences.GetString("text"), Preferences.GetInt("text", -1)));
    }

    [Theory]
    [InlineData("empty")]
    [InlineData("truncated")]
    [InlineData("altered")]
    public void ADamagedFileIsSetAsideAndTheLastGoodCopyUsed(string damage)
    {
        Save(1);
        Save(2);
        string good = File.ReadAllText(StorePath);
        string damaged = damage switch { "empty" => "", "truncated" => good[..^3], _ => good.Replace("=i2", "=i9") };
        Relaunch(() => File.WriteAllText(StorePath, damaged));
        Assert.Equal((1, StorageTrouble.FellBack), (Preferences.GetInt("coins"), Preferences.Trouble));

        Save(3);
        Assert.Equal(damaged, File.ReadAllText(StorePath + ".damaged-1"));
    }

    /// <summary>
    /// What a later version may write: a mark this one does not know, a number where a text was, lines of another shape and
    /// escapes of another spelling. Each is kept byte for byte, until play writes the key anew.
    /// </summary>
    [Fact]
    public void WhatANewerVersionWroteIsReadAsTheDefaultWithAWarningAndWrittenBackAsItWas()
    {
        string[] newer = ["total_play_time=d5400.25", "level=sseven", "flags without a sign", "", "k=v=w", "odd%7ename=s%c3%bc"];
        Relaunch(() => WriteFile(["coins=i5", .. newer]));

        Assert.Equal((0f, 3, 5, "ü"), (Preferences.GetFloat("total_play_time"), Preferences.GetInt("level", 3), Preferences.GetInt("coins"), Preferences.GetString("odd~name")));
        Assert.Equal(2, Host.LogLines.Count(line => line.Level == LogLevel.Warning && line.Text.Contains("kept as it was")));
        Assert.Contains(Host.LogLines, line => line.Level == LogLevel.Warning && line.Text.Contains("3 lines"));

        // Play hands back what it was given in their place, and changes another value.
        Preferences.SetFloat("total_play_time", 0);
        Preferences.SetInt("level", 3);
        Save(6);
        Relaunch();
        Assert.Equal([.. newer.Append("coins=i6").Order(StringComparer.Ordinal)], StoredLines().Order(StringComparer.Ordinal));

        // What play writes anew wins.
        Preferences.SetInt("level", 4);
        Preferences.Save();
        Relaunch();
        Assert.Equal(4, Preferences.GetInt("level"));
        Assert.Contains("total_play_time=d5400.25", StoredLines());
    }

    /// <summary>How a file may come back from another version or another tool, each of which must read as it was written.</summary>
    public enum Carried { AsItWas, WithCrLf, NotUtf8, NotUtf8WithCrLf }

    /// <summary>
    /// A newer version's value that is not even UTF-8, and a line of another shape that is not either, are read as what this version
    /// cannot read and written back byte for byte; a file whose lines a tool made end in CR LF is read as its LF twin, checksum and all.
    /// Nothing of it is set aside.
    /// </summary>
    [Theory]
    [InlineData(Carried.AsItWas)]
    [InlineData(Carried.WithCrLf)]
    [InlineData(Carried.NotUtf8)]
    [InlineData(Carried.NotUtf8WithCrLf)]
    public void AFileCarriedByAnotherVersionOrToolIsReadAsItWasWrittenAndItsOddLinesKeptByteForByte(Carried carried)
    {
        byte[][] odd = carried is Carried.NotUtf8 or Carried.NotUtf8WithCrLf
            ? [[.. "latin=s caf"u8, 0xE9], [.. "text=s "u8, 0xC3], [0xFF, .. " flags"u8]]
            : [[.. "latin=s caf"u8, 0xC3, 0xA9]];
        byte[][] lines = [[.. "coins=i5"u8], .. odd];
        Relaunch(() => File.WriteAllBytes(StorePath, FileOf(lines, carriageReturns: carried is Carried.WithCrLf or Carried.NotUtf8WithCrLf)));

        Assert.Equal((5, StorageTrouble.None), (Preferences.GetInt("coins"), Preferences.Trouble));
        Assert.Empty(Directory.GetFileSystemEntries(Folder, "*.damaged-*"));
        Assert.Equal(carried is Carried.NotUtf8 or Carried.NotUtf8WithCrLf ? "gone" : " café", Preferences.GetString("latin", "gone"));

        Save(6);
        Relaunch();
        Assert.Equal(6, Preferences.GetInt("coins"));
        byte[][] expected = [[.. "coins=i6"u8], .. odd];
        Assert.Equal(FileOf(expected, carriageReturns: false), File.ReadAllBytes(StorePath));
    }

    /// <summary>The bytes of a file of the shape that this version writes, its checksum over the lines as they end in LF.</summary>
    static byte[] FileOf(byte[][] lines, bool carriageReturns)
    {
        byte[] body = [.. lines.SelectMany(line => (byte[])[.. line, (byte)'\n'])];
        byte[] file = [.. System.Text.Encoding.ASCII.GetBytes(Convert.ToHexStringLower(System.Security.Cryptography.SHA256.HashData(body))), (byte)'\n', .. body];
        return carriageReturns ? [.. file.SelectMany(b => b == '\n' ? (byte[])[(byte)'\r', b] : [b])] : file;
    }

    /// <summary>What was set aside before, a file or a folder, stays as it is; the next one takes the first free name.</summary>
    [Fact]
    public void ADamagedFileIsSetAsideBesideTheOnesBefore()
    {
        Save(1);
        Relaunch(() =>
        {
            File.WriteAllText(StorePath + ".damaged-1", "first");
            Directory.CreateDirectory(StorePath + ".damaged-2");
            File.WriteAllText(StorePath, "third");
        });
        Assert.Equal(("first", true, "third"),
            (File.ReadAllText(StorePath + ".damaged-1"), Directory.Exists(StorePath + ".damaged-2"), File.ReadAllText(StorePath + ".damaged-3")));
    }

    [Fact]
    public void AFailedWriteKeepsTheOldFileAndIsTriedAgain()
    {
        Save(1);
        string before = File.ReadAllText(StorePath);
        // The draft's place leads into a folder that is not there, so no draft can be written.
        File.CreateSymbolicLink(StorePath + ".new", Path.Combine(Folder, "missing", "draft"));
        Save(2);
        Assert.Equal(before, File.ReadAllText(StorePath));
        Assert.Contains(Host.LogLines, line => line.Text.Contains("could not be saved"));

        File.Delete(StorePath + ".new");
        Relaunch();
        Assert.Equal(2, Preferences.GetInt("coins"));
    }

    [Fact]
    public void ASaveStoppedBeforeItsDraftWasInPlaceIsFinishedAtTheNextStart()
    {
        Save(1);
        Save(2);
        string second = File.ReadAllText(StorePath);

        // What a stop between putting the file aside and moving the draft in left behind.
        Relaunch(() => File.Move(StorePath, StorePath + ".new"));

        Assert.Equal(2, Preferences.GetInt("coins"));
        Assert.Equal(second, File.ReadAllText(StorePath));
        Assert.False(File.Exists(StorePath + ".new"));
    }

    [Fact]
    public void ADraftCutShortIsIgnoredAndTheFileKept()
    {
        Save(1);
        Relaunch(() => File.WriteAllText(StorePath + ".new", "0123"));
        Assert.Equal((1, StorageTrouble.None), (Preferences.GetInt("coins"), Preferences.Trouble));
    }

    [Fact]
    public void ASaveKeepsTheFileItReplacesAsTheCopy()
    {
        Save(1);
        string first = File.ReadAllText(StorePath);
        Save(2);
        Assert.Equal(first, File.ReadAllText(StorePath + ".bak"));
        Assert.False(File.Exists(StorePath + ".new"));
    }

    [Theory]
    [InlineData(Preferences.FileName)]
    [InlineData(Settings.FileName)]
    public void AHugeFileCountsAsDamagedAndIsNotRead(string name)
    {
        Save(1);
        Save(2);
        var clock = System.Diagnostics.Stopwatch.StartNew();

        // Sparse, so that it costs the disk nothing.
        Relaunch(() =>
        {
            using var huge = new FileStream(Path.Combine(Folder, name), FileMode.Create);
            huge.SetLength(3L << 30);
        });

        Assert.InRange(clock.ElapsedMilliseconds, 0, 2000);
        Assert.Equal(name == Preferences.FileName ? 1 : 2, Preferences.GetInt("coins"));
        Assert.Equal(3, Settings.GetInt("speed", 3));
        Assert.Contains(Host.LogLines, line => line.Text.Contains("larger than any file"));
    }

    [Fact]
    public void BothFilesDamagedIsToldAndBothKept()
    {
        Save(1);
        Save(2);
        Relaunch(() =>
        {
            File.WriteAllText(StorePath, "damaged");
            File.WriteAllText(StorePath + ".bak", "damaged too");
        });

        Assert.Equal((0, StorageTrouble.ProgressLost), (Preferences.GetInt("coins"), Preferences.Trouble));
        Assert.Equal("damaged too", File.ReadAllText(StorePath + ".bak.damaged-1"));
    }

    /// <summary>
    /// What a damaged save cost the player is news that the file keeps from the start that found it: a game killed at once, or ended
    /// without telling it, tells it at the next start, with the progress that it went on from; once the player has seen it, never again.
    /// </summary>
    [Theory]
    [InlineData(StorageTrouble.FellBack, 1)]
    [InlineData(StorageTrouble.ProgressLost, 0)]
    public void TheNewsOfADamagedSaveIsKeptUntilThePlayerHasSeenIt(StorageTrouble trouble, int coins)
    {
        Save(1);
        Save(2);
        Relaunch(() =>
        {
            File.WriteAllText(StorePath, "damaged");
            if (trouble == StorageTrouble.ProgressLost)
                File.WriteAllText(StorePath + ".bak", "damaged too");
        });
        Assert.Equal((coins, trouble), (Preferences.GetInt("coins"), Preferences.Trouble));

        // Killed straight after the start: the disk holds what the start wrote, and nothing that a quit would add.
        byte[] killed = File.ReadAllBytes(StorePath);
        Relaunch(() => File.WriteAllBytes(StorePath, killed));
        Assert.Equal((coins, trouble), (Preferences.GetInt("coins"), Preferences.Trouble));
        Relaunch();
        Assert.Equal(trouble, Preferences.Trouble);

        Preferences.Heard(StorageTrouble.FolderReplaced);
        Assert.Equal(trouble, Preferences.Trouble);
        Preferences.Heard(trouble);
        Relaunch();
        Assert.Equal((coins, StorageTrouble.None), (Preferences.GetInt("coins"), Preferences.Trouble));
        Assert.Empty(Directory.GetFiles(Folder, "*.damaged-2"));
    }

    [Fact]
    public void AFullDiskLeavesNoDraftAndTheNextSaveTriesAgain()
    {
        Save(1);
        string before = File.ReadAllText(StorePath);
        File.CreateSymbolicLink(StorePath + ".new", "/dev/full");

        Save(2);
        Assert.Equal((before, StorageTrouble.NotSaved), (File.ReadAllText(StorePath), Preferences.Trouble));
        Assert.False(Path.Exists(StorePath + ".new"));

        Save(3);
        Assert.Equal(StorageTrouble.SavedAgain, Preferences.Trouble);
        Relaunch();
        Assert.Equal(3, Preferences.GetInt("coins"));
    }

    /// <summary>How the data folder goes from under the game while it runs.</summary>
    public enum Going { Removed, MovedAway, RemovedWithNothingChangedSince }

    /// <summary>
    /// The next save makes the folder again and writes the whole progress there, though nothing changed since the last; the folder is
    /// this copy's again, so a second copy is still kept out; and the player is to be told.
    /// </summary>
    [Theory]
    [InlineData(Going.Removed)]
    [InlineData(Going.MovedAway)]
    [InlineData(Going.RemovedWithNothingChangedSince)]
    public void AFolderThatGoesWhileTheGameRunsIsMadeAgainAtTheNextSaveWithTheWholeProgress(Going going)
    {
        Preferences.SetString("name", "kept");
        Save(1);
        string away = Folder + ".away";
        if (going == Going.MovedAway)
            Directory.Move(Folder, away);
        else
            Directory.Delete(Folder, recursive: true);
        try
        {
            if (going == Going.RemovedWithNothingChangedSince)
                Preferences.Save();
            else
                Save(2);

            int coins = going == Going.RemovedWithNothingChangedSince ? 1 : 2;
            Assert.Equal(StorageTrouble.FolderMadeAgain, Preferences.Trouble);
            Assert.Contains($"\ncoins=i{coins}\n", File.ReadAllText(StorePath));
            Assert.Throws<DataFolderInUseException>(() => new GameLoop(new HeadlessHost(Folder), []));
            if (going == Going.MovedAway)
                Assert.Contains("\ncoins=i1\n", File.ReadAllText(Path.Combine(away, Preferences.FileName)));

            Relaunch();
            Assert.Equal((coins, "kept", StorageTrouble.None), (Preferences.GetInt("coins"), Preferences.GetString("name"), Preferences.Trouble));
        }
        finally
        {
            if (Directory.Exists(away))
                Directory.Delete(away, recursive: true);
        }
    }

    /// <summary>
    /// A file where the folder was keeps it from being made again: that is told as the folder gone, not as an unwritable one, and
    /// every save tries again, until one can make it.
    /// </summary>
    [Fact]
    public void AFolderThatCannotBeMadeAgainIsToldAsGoneAndEverySaveTriesAgain()
    {
        Save(1);
        Directory.Delete(Folder, recursive: true);
        File.WriteAllText(Folder, "in the way");

        Preferences.Save();
        Assert.Equal(StorageTrouble.FolderGone, Preferences.Trouble);
        Save(2);
        Assert.Equal(("in the way", StorageTrouble.FolderGone), (File.ReadAllText(Folder), Preferences.Trouble));

        File.Delete(Folder);
        Preferences.Save();
        Assert.Equal(StorageTrouble.FolderMadeAgain, Preferences.Trouble);
        Relaunch();
        Assert.Equal(2, Preferences.GetInt("coins"));
    }

    /// <summary>A folder that could not be made at the start, and that a save makes once it can, is this copy's as well.</summary>
    [Fact]
    public void AFolderThatASaveMakesAfterTheStartKeepsASecondCopyOut()
    {
        Relaunch(() =>
        {
            Directory.Delete(Folder, recursive: true);
            File.WriteAllText(Folder, "in the way");
        });
        Save(1);
        Assert.Equal(StorageTrouble.NotSaved, Preferences.Trouble);

        File.Delete(Folder);
        Save(2);
        Assert.Equal(StorageTrouble.SavedAgain, Preferences.Trouble);
        Assert.Throws<DataFolderInUseException>(() => new GameLoop(new HeadlessHost(Folder), []));
        Relaunch();
        Assert.Equal(2, Preferences.GetInt("coins"));
    }

    /// <summary>The folder is removed and made again by another copy of the game, which holds its lock until the result is disposed.</summary>
    FileStream AnotherCopyTakesTheFolderAgain()
    {
        Directory.Delete(Folder, recursive: true);
        Directory.CreateDirectory(Folder);
        return new FileStream(Path.Combine(Folder, "lock"), FileMode.Create, FileAccess.Write, FileShare.None);
    }

    /// <summary>Another copy that started on the folder made again before this one's save has the folder; this one must not save over it.</summary>
    [Fact]
    public void AFolderThatAnotherCopyMadeAgainIsLeftToIt()
    {
        Save(1);
        using (AnotherCopyTakesTheFolderAgain())
        {
            File.WriteAllText(StorePath, "the other copy's");
            Save(2);
            Assert.Equal(("the other copy's", StorageTrouble.TakenByAnother), (File.ReadAllText(StorePath), Preferences.Trouble));
            Assert.Contains(Host.LogLines, line => line.Text.Contains("Another copy of the game now uses the data folder"));
        }
        File.Delete(StorePath);
    }

    /// <summary>
    /// Another copy that took the folder put in this one's place is found between saves too: this copy saves nothing more over it,
    /// and the player hears that another copy has the folder, not that its lock cannot be used.
    /// </summary>
    [Fact]
    public void AFolderThatAnotherCopyTookIsFoundBetweenSavesAndToldAsTaken()
    {
        Save(1);
        using (AnotherCopyTakesTheFolderAgain())
        {
            Pass(1.5f);
            Assert.Equal(StorageTrouble.TakenByAnother, Preferences.Trouble);
            Save(2);
            Assert.False(File.Exists(StorePath));
        }
    }

    /// <summary>
    /// A folder made again on a full disk holds no progress: the player hears that it cannot be saved, and that the folder was made
    /// again only once a save reaches it.
    /// </summary>
    [Fact]
    public void AFolderMadeAgainOnAFullDiskIsToldAsNotSavedUntilASaveReachesIt()
    {
        Save(1);
        Directory.Delete(Folder, recursive: true);
        Files.BeforeChange = file => throw new IOException("No space left on device");
        try
        {
            Save(2);
            Assert.Equal(StorageTrouble.NotSaved, Preferences.Trouble);
            Assert.False(File.Exists(StorePath));
        }
        finally
        {
            Files.BeforeChange = null;
        }

        Preferences.Save();
        Assert.Equal(StorageTrouble.FolderMadeAgain, Preferences.Trouble);
        Relaunch();
        Assert.Equal(2, Preferences.GetInt("coins"));
    }

    /// <summary>What is put in the data folder's place while the game runs, as a player's tools leave it.</summary>
    public enum PutBack
    {
        /// <summary>A copy of the folder, taken earlier with its times kept, as <c>cp -a</c> or <c>rsync -a</c> take one.</summary>
        CopyKeepingTimes,

        /// <summary>The same, with the copied lock's time later, or earlier, than the lock held.</summary>
        CopyWithLaterLock,
        CopyWithEarlierLock,

        /// <summary>A copy that holds no lock at all.</summary>
        CopyWithoutLock,

        /// <summary>A copy taken after the last save, so that it holds that save.</summary>
        CopyOfTheLastSave,

        /// <summary>The folder moved back after a copy was taken in its place.</summary>
        OriginalAfterACopy,

        /// <summary>The folder removed and made again, empty, by the player.</summary>
        MadeAgainByThePlayer,

        /// <summary>The lock alone replaced: by a copy of it, and by a hard link to another file.</summary>
        LockCopied,
        LockLinkedToAnotherFile,
    }

    /// <summary>
    /// Another folder put in the data folder's place is this copy's within a second, without waiting for a save: a second copy started
    /// on it is kept out, the whole progress is saved there though nothing changed, and the player is told what it is: a copy that
    /// holds the last save, the folder that the game started on put back, or another folder (an older copy, an empty folder).
    /// </summary>
    [Theory]
    [InlineData(PutBack.CopyKeepingTimes, StorageTrouble.FolderReplaced)]
    [InlineData(PutBack.CopyWithLaterLock, StorageTrouble.FolderReplaced)]
    [InlineData(PutBack.CopyWithEarlierLock, StorageTrouble.FolderReplaced)]
    [InlineData(PutBack.CopyWithoutLock, StorageTrouble.FolderReplaced)]
    [InlineData(PutBack.CopyOfTheLastSave, StorageTrouble.FolderCopyPutBack)]
    [InlineData(PutBack.OriginalAfterACopy, StorageTrouble.FolderReplaced | StorageTrouble.FolderPutBack)]
    [InlineData(PutBack.MadeAgainByThePlayer, StorageTrouble.FolderReplaced)]
    [InlineData(PutBack.LockCopied, StorageTrouble.None)]
    [InlineData(PutBack.LockLinkedToAnotherFile, StorageTrouble.None)]
    public void AFolderPutInThePlaceOfTheGamesIsTakenWithinASecondAndTheWholeProgressSavedThere(PutBack putBack, StorageTrouble told)
    {
        Save(1);
        string copy = Folder + ".old", moved = Folder + ".moved";
        CopyKeepingTimes(Folder, copy);
        Save(2);
        if (putBack == PutBack.CopyOfTheLastSave)
        {
            Directory.Delete(copy, recursive: true);
            CopyKeepingTimes(Folder, copy);
        }
        string lockPath = Path.Combine(Folder, "lock");
        try
        {
            switch (putBack)
            {
                case PutBack.LockCopied:
                    CopyKeepingTime(lockPath, copy + ".lock");
                    File.Move(copy + ".lock", lockPath, overwrite: true);
                    break;
                case PutBack.LockLinkedToAnotherFile:
                    File.Delete(lockPath);
                    Assert.Equal(0, MakeHardLink(Path.Combine(copy, "lock"), lockPath));
                    break;
                default:
                    Directory.Move(Folder, moved);
                    if (putBack == PutBack.MadeAgainByThePlayer)
                        Directory.CreateDirectory(Folder);
                    else
                        Directory.Move(copy, Folder);
                    if (putBack == PutBack.CopyWithoutLock)
                        File.Delete(lockPath);
                    else if (putBack is PutBack.CopyWithLaterLock or PutBack.CopyWithEarlierLock)
                        File.SetLastWriteTimeUtc(lockPath, DateTime.UtcNow.AddMinutes(putBack == PutBack.CopyWithLaterLock ? 5 : -5));
                    break;
            }
            if (putBack == PutBack.OriginalAfterACopy)
            {
                Pass(1.5f);
                Directory.Move(Folder, copy);
                Directory.Move(moved, Folder);
            }

            Pass(1.5f);
            Assert.Throws<DataFolderInUseException>(() => new GameLoop(new HeadlessHost(Folder), []));
            Assert.Equal(told, Preferences.Trouble);
            Assert.Contains("\ncoins=i2\n", File.ReadAllText(StorePath));

            Relaunch();
            Assert.Equal((2, StorageTrouble.None), (Preferences.GetInt("coins"), Preferences.Trouble));
        }
        finally
        {
            foreach (string folder in (string[])[copy, moved])
            {
                if (Directory.Exists(folder))
                    Directory.Delete(folder, recursive: true);
            }
        }
    }

    /// <summary>
    /// The game runs on a link to the folder, and the link is switched to another folder, then back: each time the folder that the
    /// link leads to is this copy's within a second, with the whole progress, and the player is told, of a link to another folder and
    /// then of the folder put back. The folder that the link leads to, replaced by a copy of it while the link stays, is told as a copy.
    /// </summary>
    [Fact]
    public void AFolderThatALinkIsSwitchedToIsTakenWithinASecondAndSoIsTheOneItIsSwitchedBackTo()
    {
        string first = Folder + ".first", second = Folder + ".second";
        Relaunch(() =>
        {
            Directory.Move(Folder, first);
            Directory.CreateSymbolicLink(Folder, first);
        });
        try
        {
            Save(1);
            CopyKeepingTimes(first, second);
            foreach ((string to, int coins, StorageTrouble told) in (ReadOnlySpan<(string, int, StorageTrouble)>)[
                (second, 2, StorageTrouble.FolderLinked), (first, 3, StorageTrouble.FolderLinked | StorageTrouble.FolderPutBack)])
            {
                Save(coins);
                Directory.Delete(Folder);
                Directory.CreateSymbolicLink(Folder, to);
                Pass(1.5f);

                Assert.Throws<DataFolderInUseException>(() => new GameLoop(new HeadlessHost(Folder), []));
                Assert.Equal(told, Preferences.Trouble);
                Assert.Contains($"\ncoins=i{coins}\n", File.ReadAllText(Path.Combine(to, Preferences.FileName)));
            }

            Directory.Move(first, first + ".moved");
            CopyKeepingTimes(first + ".moved", first);
            Pass(1.5f);
            Assert.Equal(StorageTrouble.FolderLinked | StorageTrouble.FolderPutBack | StorageTrouble.FolderCopyPutBack, Preferences.Trouble);
        }
        finally
        {
            Relaunch(() =>
            {
                Directory.Delete(Folder);
                Directory.Move(first, Folder);
                Directory.Delete(second, recursive: true);
                if (Directory.Exists(first + ".moved"))
                    Directory.Delete(first + ".moved", recursive: true);
            });
        }
    }

    /// <summary>Copies a folder's files with their times, as <c>cp -a</c> does.</summary>
    static void CopyKeepingTimes(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (string file in Directory.GetFiles(from))
            CopyKeepingTime(file, Path.Combine(to, Path.GetFileName(file)));
    }

    /// <summary>A lock held refuses a reader that locks too, as this runtime's copy does, so its emptiness is copied by hand.</summary>
    static void CopyKeepingTime(string file, string copied)
    {
        if (Path.GetFileName(file) == "lock")
            File.WriteAllBytes(copied, []);
        else
            File.Copy(file, copied);
        File.SetLastWriteTimeUtc(copied, File.GetLastWriteTimeUtc(file));
    }

    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "link")]
    static extern int MakeHardLink(string existing, string link);

    /// <summary>What Windows throws at a save whose file another program holds shut, which Linux cannot bring about.</summary>
    static IOException Held(int result) => new("The process cannot access the file because it is being used by another process.") { HResult = result };

    /// <summary>
    /// An act that saves at each of its steps, under a hold, reaches the disk once and whole, nested holds and all. A hold let go
    /// twice holds nothing more, and one that a quit finds keeps nothing from the disk, then or in the next game.
    /// </summary>
    [Fact]
    public void SavesHeldOffByAnActAreMadeAsOneWhenItEnds()
    {
        Save(1);
        int renames = 0;
        Files.BeforeChange = file => renames += file == StorePath ? 1 : 0;
        try
        {
            using (Preferences.HoldSaves())
            {
                Save(2);
                using (Preferences.HoldSaves())
                    Save(3);
                Preferences.SetInt("diamonds", 7);
                Preferences.Save();
                Assert.Equal((0, false), (renames, File.ReadAllText(StorePath).Contains("diamonds", StringComparison.Ordinal)));
            }
            Assert.Equal(1, renames);
            Assert.Contains("\ncoins=i3\ndiamonds=i7\n", File.ReadAllText(StorePath));

            Preferences.SaveHold twice = Preferences.HoldSaves();
            twice.Dispose();
            twice.Dispose();
            Save(4);
            Assert.Equal(2, renames);

            Preferences.SaveHold left = Preferences.HoldSaves();
            Save(5);
            Relaunch();
            Assert.Equal(5, Preferences.GetInt("coins"));
            left.Dispose();
            Save(6);
            Assert.Contains("\ncoins=i6\n", File.ReadAllText(StorePath));
        }
        finally
        {
            Files.BeforeChange = null;
        }
    }

    /// <summary>Makes the progress's file behave as held by another program for as long as the test says.</summary>
    void HoldWhile(Func<bool> isHeld) => Files.BeforeChange = file =>
    {
        if (file == StorePath && isHeld())
            throw Held(unchecked((int)0x80070020));
    };

    [Theory]
    [InlineData(unchecked((int)0x80070020), StorageTrouble.InUse)]
    [InlineData(unchecked((int)0x80070021), StorageTrouble.InUse)]
    [InlineData(unchecked((int)0x80070005), StorageTrouble.NotSaved)]
    public void AFileHeldByAnotherProgramIsToldApartFromOtherFailures(int result, StorageTrouble expected)
    {
        Save(1);
        string before = File.ReadAllText(StorePath);
        Files.BeforeChange = file => throw Held(result);
        try
        {
            Save(2);
            Assert.Equal((before, expected), (File.ReadAllText(StorePath), Preferences.Trouble));
            Assert.False(Path.Exists(StorePath + ".new"));
            Assert.Equal(expected == StorageTrouble.InUse, Host.LogLines.Any(line => line.Text.Contains("as another program is using the file")));
        }
        finally
        {
            Files.BeforeChange = null;
        }
    }

    [Fact]
    public void AHeldFileIsTriedAgainWhileTheGameRunsUntilItIsFree()
    {
        // A game that ran for a while before this one, whose clock was further on than the new one's.
        Pass(20);
        Relaunch();

        bool isHeld = true;
        HoldWhile(() => isHeld);
        try
        {
            Save(1);
            Pass(3);
            Assert.Equal(StorageTrouble.InUse, Preferences.Trouble);
            Assert.False(File.Exists(StorePath));

            isHeld = false;
            Pass(1.1f);
            Assert.Equal(StorageTrouble.SavedAgain, Preferences.Trouble);
            Assert.Contains("\ncoins=i1\n", File.ReadAllText(StorePath));
            Assert.Contains(Host.LogLines, line => line.Text.Contains("is saved to") && line.Text.Contains("again"));
        }
        finally
        {
            Files.BeforeChange = null;
        }
    }

    [Theory]
    [InlineData(1, 2)]
    [InlineData(30, 1)]
    public void AtQuitAHeldFileIsTriedForAFewSecondsMoreAndAFailureIsTold(int heldSeconds, int kept)
    {
        Save(1);
        System.Diagnostics.Stopwatch? quitting = null;
        HoldWhile(() => (quitting ??= System.Diagnostics.Stopwatch.StartNew()).Elapsed.TotalSeconds < heldSeconds);
        var closing = Host;
        try
        {
            Save(2);
            Assert.Equal(StorageTrouble.InUse, Preferences.Trouble);
            quitting = null;
            WithinSeconds(10, () => Relaunch());
        }
        finally
        {
            Files.BeforeChange = null;
        }

        Assert.Equal(kept, Preferences.GetInt("coins"));
        Assert.Equal(kept == 1, closing.LogLines.Any(line => line.Text.Contains("still holds")));
        Assert.Equal(kept == 1 ? 1 : 0, closing.Alerts.Count(alert => alert.Contains("another program")));
    }

    [Theory]
    [InlineData("""{ "speed": 7 }""", 7, false)]
    [InlineData("""{ "speed": "fast" }""", 3, true)]
    [InlineData("""{ "speed": 7""", 3, true)]
    [InlineData("", 3, true)]
    public void UnusableSettingsGiveAWarningAndTheDefault(string text, int expected, bool warns)
    {
        Relaunch(() => File.WriteAllText(Path.Combine(Folder, Settings.FileName), text));
        Assert.Equal(expected, Settings.GetInt("speed", 3));
        Assert.Equal(warns, Host.LogLines.Any(line => line.Level == LogLevel.Warning));
    }

    [Theory]
    [InlineData("""{ "word": "kept", "port": "80", "flag": true }""", "kept", 80, true, false)]
    [InlineData("""{ "word": 5, "port": 80.5, "flag": "maybe" }""", "plain", 9, false, true)]
    [InlineData("""{ "word": ["kept"], "port": 70000, "flag": 1 }""", "plain", 9, false, true)]
    [InlineData("""{ "word": "", "port": -1, "flag": null }""", "plain", 9, false, true)]
    [InlineData("""{ "word": null, "port": null }""", "plain", 9, false, false)]
    public void AValueOfTheWrongKindOrOutOfItsBoundsCountsAsTheDefault(string text, string word, int port, bool flag, bool warns)
    {
        Relaunch(() => File.WriteAllText(Path.Combine(Folder, Settings.FileName), text));
        Assert.Equal(
            (word, port, flag),
            (Settings.GetString("word", "plain", value => value.Length > 0), Settings.GetInt("port", 9, 1, 65535), Settings.GetBool("flag")));
        Assert.Equal(warns, Host.LogLines.Any(line => line.Level == LogLevel.Warning));
        Assert.DoesNotContain(Host.LogLines, line => line.Text.Contains("plain"));
    }

    [Fact]
    public void ASecondCopyCannotUseTheFolder() => Assert.Throws<DataFolderInUseException>(() => new GameLoop(new HeadlessHost(Folder), []));

    /// <summary>What may stand where the game looks for a file of its own; a link to nowhere is no file, but is there all the same.</summary>
    public enum Stranger { Pipe, Folder, Device, LinkLoop, LinkToNowhere }

    /// <summary>What is there and yet no file of the game's.</summary>
    public static TheoryData<Stranger> Strangers => [Stranger.Pipe, Stranger.Folder, Stranger.Device, Stranger.LinkLoop];

    [Theory]
    [MemberData(nameof(Strangers))]
    public void WhatIsNotAFileInThePlaceOfTheProgressCountsAsDamagedAndHoldsNothingUp(Stranger stranger)
    {
        Save(1);
        Save(2);

        WithinSeconds(5, () => Relaunch(() => PutInPlace(StorePath, stranger)));
        Assert.Equal((1, StorageTrouble.FellBack), (Preferences.GetInt("coins"), Preferences.Trouble));
        Assert.True(Path.Exists(StorePath + ".damaged-1") || File.ResolveLinkTarget(StorePath + ".damaged-1", false) is not null);

        Save(3);
        Relaunch();
        Assert.Equal(3, Preferences.GetInt("coins"));
    }

    [Theory]
    [MemberData(nameof(Strangers))]
    public void WhatIsNotAFileInThePlaceOfTheSettingsCountsAsNone(Stranger stranger)
    {
        WithinSeconds(5, () => Relaunch(() => PutInPlace(Path.Combine(Folder, Settings.FileName), stranger)));
        Assert.Equal(3, Settings.GetInt("speed", 3));
    }

    /// <summary>A folder put where the file, its copy or the draft goes while the game runs is kept whole beside them, and the saves go on.</summary>
    [Theory]
    [InlineData("")]
    [InlineData(".bak")]
    [InlineData(".new")]
    public void AFolderInThePlaceOfTheFileTheCopyOrTheDraftIsSetAsideAndSavingGoesOn(string place)
    {
        Save(1);
        if (place == "")
            File.Delete(StorePath);
        Directory.CreateDirectory(StorePath + place);
        File.WriteAllText(Path.Combine(StorePath + place, "kept"), "mine");

        Save(2);
        Save(3);
        Assert.Equal(StorageTrouble.None, Preferences.Trouble);
        Assert.Equal("mine", File.ReadAllText(Path.Combine(StorePath + place + ".damaged-1", "kept")));
        Relaunch();
        Assert.Equal(3, Preferences.GetInt("coins"));
    }

    /// <summary>A second copy could not be kept out, so this one must not save over what the other saves.</summary>
    [Theory]
    [InlineData(Stranger.Pipe)]
    [InlineData(Stranger.Folder)]
    [InlineData(Stranger.LinkToNowhere)]
    public void ALockThatCannotBeUsedStopsEverySaveAndSaysSo(Stranger stranger)
    {
        Save(1);
        string before = File.ReadAllText(StorePath);

        WithinSeconds(5, () => Relaunch(() =>
        {
            File.Delete(Path.Combine(Folder, "lock"));
            PutInPlace(Path.Combine(Folder, "lock"), stranger);
        }));
        Save(2);

        Assert.Equal((before, StorageTrouble.Unguarded), (File.ReadAllText(StorePath), Preferences.Trouble));
        Assert.Contains(Host.LogLines, line => line.Text.Contains("saves nothing: it is"));
        Assert.DoesNotContain(Host.LogLines, line => line.Text.Contains("will not be kept"));
    }

    static void PutInPlace(string path, Stranger stranger)
    {
        File.Delete(path);
        switch (stranger)
        {
            case Stranger.Pipe:
                Assert.Equal(0, MakePipe(path, 0b110_110_110));
                break;
            case Stranger.Folder:
                Directory.CreateDirectory(path);
                break;
            case Stranger.Device:
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case Stranger.LinkLoop:
                File.CreateSymbolicLink(path, path);
                break;
            case Stranger.LinkToNowhere:
                File.CreateSymbolicLink(path, Path.Combine(Path.GetDirectoryName(path)!, "missing", "file"));
                break;
        }
    }

    /// <summary>What waits on a pipe would wait for ever, so it is given a while on a thread of its own.</summary>
    static void WithinSeconds(int seconds, Action action) =>
        Assert.True(Task.Run(action).Wait(TimeSpan.FromSeconds(seconds)), $"The game was still waiting after {seconds} s.");

    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "mkfifo")]
    static extern int MakePipe(string path, int mode);

    [Fact]
    public void OnlyWebLinksAreOpened()
    {
        foreach (string link in new[] { "file:///etc/passwd", "javascript:alert(1)", "/bin/sh", "https://example.com/" })
            App.OpenLink(link);
        Assert.Equal([new Uri("https://example.com/")], Host.OpenedLinks);
    }

    /// <summary>A file of the shape that this version writes, around whatever lines are given.</summary>
    void WriteFile(string[] lines)
    {
        string body = string.Concat(lines.Select(line => line + "\n"));
        string checksum = Convert.ToHexStringLower(System.Security.Cryptography.SHA256.HashData(System.Text.Encoding.UTF8.GetBytes(body)));
        File.WriteAllText(StorePath, $"{checksum}\n{body}");
    }

    /// <summary>The lines of the stored file below its checksum.</summary>
    string[] StoredLines() => File.ReadAllText(StorePath).Split('\n')[1..^1];

    static void Save(int coins)
    {
        Preferences.SetInt("coins", coins);
        Preferences.Save();
    }
}
