using System.Diagnostics;
using ICSharpCode.SharpZipLib.Zip;
using static Vantor.Journeys.Player;

namespace Vantor.Journeys.Solidity;

/// <summary>Whatever it finds in its data folder, the game starts and destroys nothing.</summary>
public sealed class DataFolderJourneys
{
    const int SavedDiamonds = 321;

    public enum Damage { Truncated, Empty, Random }

    public static TheoryData<Damage> Damages => [.. Enum.GetValues<Damage>()];

    [Theory]
    [MemberData(nameof(Damages))]
    public void WithEveryFileDamagedTheGamePlaysOnFromItsLastGoodCopy(Damage damage)
    {
        using var device = new Device();
        SaveTwice(device);
        byte[] preferences = Spoil(device, Preferences.FileName, damage);
        byte[] settings = Spoil(device, Settings.FileName, damage, sound: """{ "server.port": 8080 }"""u8.ToArray());
        byte[] archive = Spoil(device, VantorDataLoader.configurationZipFile, damage, sound: Archive());

        device.Launch(game =>
        {
            game.StartRun();
            Assert.Equal(SavedDiamonds, Profile.diamonds);
        });

        Assert.Equal(preferences, Read(device, Preferences.FileName + ".damaged-1"));
        Assert.Equal(settings, Read(device, Settings.FileName));
        Assert.Equal(archive, Read(device, VantorDataLoader.configurationZipFile + ".damaged-1"));
        Assert.All(["was set aside", "the default settings are used", "cannot be used"], warning => Assert.Contains(warning, device.Log));
        Assert.Contains("The player is told: Your last save was damaged", device.Log);
    }

    [Fact]
    public void WithTheCopyDamagedTooTheGameStartsAfreshAndKeepsBoth()
    {
        using var device = new Device();
        SaveTwice(device);
        byte[] file = Spoil(device, Preferences.FileName, Damage.Truncated);
        byte[] copy = Spoil(device, Preferences.FileName + ".bak", Damage.Random);

        device.Launch(game => game.StartLesson());

        Assert.Equal(file, Read(device, Preferences.FileName + ".damaged-1"));
        Assert.Equal(copy, Read(device, Preferences.FileName + ".bak.damaged-1"));
        Assert.Contains("The player is told: Your saved progress was damaged", device.Log);
    }

    /// <summary>How a start that found damaged progress ends before the player could see the notice of it.</summary>
    public enum EndedAtTheStart { Quit, Killed }

    /// <summary>
    /// The last save damaged, or both it and its copy: the game is closed, or killed, the moment the start page is up. The next start
    /// tells the player what was lost, with the progress that the game went on from; once the player has dismissed it, no start
    /// tells it again.
    /// </summary>
    [Theory]
    [InlineData(EndedAtTheStart.Quit, false)]
    [InlineData(EndedAtTheStart.Killed, false)]
    [InlineData(EndedAtTheStart.Killed, true)]
    public void TheNoticeOfADamagedSaveWaitsForTheNextStartUntilThePlayerHasSeenIt(EndedAtTheStart ending, bool alsoTheCopy)
    {
        using var device = new Device();
        using var killed = new Device();
        SaveTwice(device);
        Spoil(device, Preferences.FileName, Damage.Truncated);
        if (alsoTheCopy)
            Spoil(device, Preferences.FileName + ".bak", Damage.Random);
        string told = alsoTheCopy ? "Your saved progress was damaged" : "Your last save was damaged";

        device.Launch(game =>
        {
            game.WaitForPage(ScreenNames.StartPage);
            if (ending == EndedAtTheStart.Killed)
            {
                foreach (string file in Directory.GetFiles(device.Folder).Where(file => Path.GetFileName(file) != "lock"))
                    File.Copy(file, Path.Combine(killed.Folder, Path.GetFileName(file)));
                killed.Date = device.Date;
            }
        });
        Assert.DoesNotContain("The player is told", device.Log);
        Device next = ending == EndedAtTheStart.Killed ? killed : device;

        next.Launch(game =>
        {
            game.WaitUntil(() => game.Notice?.StartsWith(told) == true, seconds: 10);
            Assert.Equal(!alsoTheCopy, Profile.diamonds == SavedDiamonds);
            game.Click("SingleButtonPopup/OkButton");
            game.WaitUntil(() => game.Log.Contains("The player has seen the notice"), seconds: 2);
        });
        next.Launch(game =>
        {
            game.WaitForPage(ScreenNames.StartPage);
            game.Wait(5);
            Assert.DoesNotContain("The player is told", game.Log);
        });
    }

    [Fact]
    public void AFolderThatCannotBeWrittenGivesAWarningAndAWholeRun()
    {
        // Permissions would not stop a test that runs as root; a file in the folder's path does.
        using var disk = new Device();
        string file = Path.Combine(disk.Folder, "plain");
        File.WriteAllText(file, "not a folder");
        var device = new Device(Path.Combine(file, "data"));

        device.Launch(game => game.ReachResults());

        Assert.Contains("progress will not be kept", device.Log);
        Assert.Single(device.Log.Split('\n'), line => line.Contains("The player is told: Your progress cannot be saved"));
        Assert.Equal([file], Directory.GetFileSystemEntries(disk.Folder));
        Assert.Equal("not a folder", File.ReadAllText(file));
    }

    /// <summary>
    /// A folder that cannot be made at the start, below a folder that the player may not write in or below a file: once it can be made,
    /// the game makes it within a second, with nothing done in the game, takes its lock, so that a second copy would be refused, and
    /// saves the whole progress there, with a notice that it is saved again.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFolderThatCouldNotBeMadeIsMadeAndTakenWithinASecondOfTheWayClearing(bool isBelowAFile)
    {
        string place = Directory.CreateTempSubdirectory("vantor-above-").FullName, above = Path.Combine(place, "above");
        var device = new Device(Path.Combine(above, "data"));
        NotRoot.Give(place);
        if (isBelowAFile)
            File.WriteAllText(above, "not a folder");
        else
        {
            Directory.CreateDirectory(above);
            NotRoot.Give(above);
            File.SetUnixFileMode(above, (UnixFileMode)0b101_101_101);
        }
        try
        {
            using (new NotRoot())
            {
                device.Launch(game =>
                {
                    game.ReachStartPage();
                    game.WaitUntil(() => game.Log.Contains("The player is told: Your progress cannot be saved: ")
                        && game.Log.Contains(isBelowAFile ? "a file stands where" : "not allowed to write"), seconds: 4);
                    game.DismissPopups();
                    game.Wait(2);
                    Assert.False(Directory.Exists(device.Folder), "The folder was made while it could not be.");

                    // Root clears the way: the player's own thread may not.
                    Task.Run(() =>
                    {
                        if (isBelowAFile)
                            File.Delete(above);
                        else
                            File.SetUnixFileMode(above, (UnixFileMode)0b111_101_101);
                    }).Wait();
                    game.WaitUntil(() => File.Exists(Path.Combine(device.Folder, Preferences.FileName)), seconds: 2);
                    // The notice waits for the start page to be free of the daily bonus, which may have come up behind the first.
                    game.DismissPopups();
                    game.WaitUntil(() => game.Log.Contains("The player is told: Your progress is saved again"), seconds: 2);
                    Assert.Throws<IOException>(() => new FileStream(Path.Combine(device.Folder, "lock"), FileMode.Open, FileAccess.Read, FileShare.None));
                });
            }
            Assert.Single(device.Log.Split('\n'), line => line.Contains("Progress is saved to"));
        }
        finally
        {
            Directory.Delete(place, recursive: true);
        }
    }

    /// <summary>
    /// The game starts while a file stands in its folder's place, and plays on new progress. The player then puts their folder back:
    /// the progress in it, which the game never read, is not written over, neither within seconds nor at the close, and the player
    /// hears that the game saves nothing until its next start, which plays on from that folder.
    /// </summary>
    [Fact]
    public void ProgressPutInPlaceAfterAStartThatCouldNotReachItIsNotWrittenOver()
    {
        using var saved = new Device();
        SaveTwice(saved);
        string place = Directory.CreateTempSubdirectory("vantor-later-").FullName;
        var device = new Device(Path.Combine(place, "data"));
        File.WriteAllText(device.Folder, "in the way");
        Dictionary<string, byte[]> before = Saves(saved);
        try
        {
            device.Launch(game =>
            {
                game.ReachStartPage();
                game.WaitUntil(() => game.Log.Contains("The player is told: Your progress cannot be saved: a file stands where"), seconds: 4);
                game.DismissPopups();
                game.SetWallet(coins: 5, diamonds: 7);
                Profile.Save(true);

                File.Delete(device.Folder);
                Directory.Move(saved.Folder, device.Folder);
                game.Wait(3);
                Assert.Equal(before, Saves(device));
                game.WaitUntil(() => game.Log.Contains("The player is told: Progress was found in the game's folder"), seconds: 3);
                Profile.Save(true);
            });
            Assert.Equal(before, Saves(device));
            device.Launch(game =>
            {
                game.ReachStartPage();
                Assert.Equal(SavedDiamonds, Profile.diamonds);
            });
        }
        finally
        {
            Directory.CreateDirectory(saved.Folder);
            Directory.Delete(place, recursive: true);
        }
    }

    /// <summary>What becomes of the data folder while a run is on.</summary>
    public enum Going { Removed, MovedAway, ReplacedByAFile, ReplacedByALoopOfLinks }

    /// <summary>
    /// The folder goes from under the game during a run. The run's end makes it again and saves the whole progress there, the run
    /// with it, and the player hears of it on the results at once; a folder that cannot be made again is told there for what stands
    /// in its way, a file or a loop of links, as a start in the same state tells it.
    /// </summary>
    [Theory]
    [InlineData(Going.Removed)]
    [InlineData(Going.MovedAway)]
    [InlineData(Going.ReplacedByAFile)]
    [InlineData(Going.ReplacedByALoopOfLinks)]
    public void AFolderThatGoesDuringARunIsMadeAgainAtItsEndAndThePlayerIsToldOnTheResults(Going going)
    {
        using var device = new Device();
        SaveTwice(device);
        string away = device.Folder + ".away", loop = device.Folder + ".loop";
        int best = -1;
        try
        {
            device.Launch(game =>
            {
                game.StartRun();
                game.Wait(4);
                best = Profile.GetBestMeters(VantorEnvironment.Environments.Europe);
                if (going == Going.MovedAway)
                    Directory.Move(device.Folder, away);
                else
                    Directory.Delete(device.Folder, recursive: true);
                if (going == Going.ReplacedByAFile)
                    File.WriteAllText(device.Folder, "in the way");
                if (going == Going.ReplacedByALoopOfLinks)
                {
                    File.CreateSymbolicLink(device.Folder, loop);
                    File.CreateSymbolicLink(loop, device.Folder);
                }

                game.RunOutOfTime();
                game.ClickBoundTo(nameof(UISaveMePopup.Signal_OnGoToOffgame));
                game.WaitForPage(ScreenNames.RewardPage);
                (string first, string then) = going switch
                {
                    Going.ReplacedByAFile => ("Your progress cannot be saved", "a file stands where the game's folder"),
                    Going.ReplacedByALoopOfLinks => ("Your progress cannot be saved", "goes round a loop of links"),
                    _ => ("The game's folder was removed", "The game has made it again"),
                };
                game.WaitUntil(() => game.Log.Contains($"The player is told: {first}") && game.Log.Contains(then), seconds: 2);
                Assert.Equal(ScreenNames.RewardPage, game.Page);
                if (going is Going.Removed or Going.MovedAway)
                    Assert.DoesNotContain("The player is told: Your progress cannot be saved", game.Log);
                else
                    Assert.DoesNotContain("The player is told: The game's folder was removed", game.Log);
                best = Profile.GetBestMeters(VantorEnvironment.Environments.Europe);
            });
            Assert.True(best > 0, "The run went nowhere.");

            if (going == Going.ReplacedByAFile)
            {
                Assert.Equal("in the way", File.ReadAllText(device.Folder));
                File.Delete(device.Folder);
                return;
            }
            if (going == Going.ReplacedByALoopOfLinks)
                return;
            device.Launch(game =>
            {
                game.ReachStartPage();
                Assert.Equal((SavedDiamonds, best), (Profile.diamonds, Profile.GetBestMeters(VantorEnvironment.Environments.Europe)));
            });
        }
        finally
        {
            foreach (string link in new[] { device.Folder, loop })
            {
                if (new FileInfo(link).LinkTarget is not null)
                    File.Delete(link);
            }
            if (File.Exists(device.Folder))
                File.Delete(device.Folder);
            Directory.CreateDirectory(device.Folder);
            if (Directory.Exists(away))
                Directory.Delete(away, recursive: true);
        }
    }

    /// <summary>
    /// The folder is removed during a run and the disk is then full: the run's end makes the folder but cannot save in it, so the
    /// player never hears that the progress was saved there. Once there is room, the next run's end saves it all and says so.
    /// </summary>
    [Fact]
    public void AFolderRemovedOnAFullDiskIsNeverToldAsSavedUntilASaveReachesIt()
    {
        using var device = new Device();
        SaveTwice(device);
        const string MadeAgain = "The player is told: The game's folder was removed while the game was running. The game has made it again";
        int best = -1;
        try
        {
            device.Launch(game =>
            {
                game.StartRun();
                game.Wait(4);
                Directory.Delete(device.Folder, recursive: true);
                Files.BeforeChange = _ => throw new IOException("No space left on device");
                game.ReachResults();
                game.DismissPopups();
                Assert.False(game.TryWaitUntil(() => game.Log.Contains(MadeAgain), 4), "The player was told that the progress was saved.");
                Assert.Contains("Progress could not be saved", game.Log);
                Assert.False(File.Exists(Path.Combine(device.Folder, Preferences.FileName)), "A save reached the full disk.");

                Files.BeforeChange = null;
                game.DismissPopups();
                game.ReachResults();
                game.WaitUntil(() => game.Log.Contains(MadeAgain), seconds: 2);
                Assert.True(game.Log.IndexOf("The player is told: Your progress cannot be saved", StringComparison.Ordinal) is >= 0 and var notSaved
                    && notSaved < game.Log.IndexOf(MadeAgain, StringComparison.Ordinal), "The player was not told first that the progress could not be saved.");
                best = Profile.GetBestMeters(VantorEnvironment.Environments.Europe);
            });
            Assert.True(best > 0, "The run went nowhere.");
            device.Launch(game =>
            {
                game.ReachStartPage();
                Assert.Equal((SavedDiamonds, best), (Profile.diamonds, Profile.GetBestMeters(VantorEnvironment.Environments.Europe)));
            });
        }
        finally
        {
            Files.BeforeChange = null;
            Directory.CreateDirectory(device.Folder);
        }
    }

    /// <summary>
    /// The disk is full from the start page on: the player hears that it is full. Once there is room, the next run's end reaches the
    /// disk, and back on the start page the notice says that progress is saved again; full once more, the player hears so again.
    /// </summary>
    [Fact]
    public void AFullDiskIsToldAsFullAndOnceARunsEndIsSavedAgainThePlayerHearsIt()
    {
        using var device = new Device();
        SaveTwice(device);
        const string Full = "Your progress cannot be saved: the disk is full", Again = "Your progress is saved again";
        int Told(GameDriver game, string text) => game.Log.Split('\n').Count(line => line.Contains($"The player is told: {text}"));
        int best = -1;
        try
        {
            device.Launch(game =>
            {
                game.ReachStartPage();
                Files.BeforeChange = _ => throw new IOException("No space left on device", 28);
                game.ReachResults();
                game.DismissPopups();
                game.WaitUntil(() => Told(game, Full) == 1, seconds: 4);

                Files.BeforeChange = null;
                game.DismissPopups();
                game.ReachResults();
                best = Profile.GetBestMeters(VantorEnvironment.Environments.Europe);
                game.GoHome();
                game.WaitUntil(() => Told(game, Again) == 1, seconds: 4);
                // The first save that reaches the disk may come before the run's end, and its news is told at once on a main page;
                // what matters is that it is told once and that no failure is left on the screen.
                Assert.False(game.Notice?.StartsWith("Your progress cannot be saved") == true, game.Notice);

                Files.BeforeChange = _ => throw new IOException("No space left on device", 28);
                game.DismissPopups();
                Profile.Save(true);
                game.WaitUntil(() => Told(game, Full) == 2, seconds: 4);
            });
        }
        finally
        {
            Files.BeforeChange = null;
        }
        Assert.True(best > 0, "The run went nowhere.");
        device.Launch(game =>
        {
            game.ReachStartPage();
            Assert.Equal((SavedDiamonds, best), (Profile.diamonds, Profile.GetBestMeters(VantorEnvironment.Environments.Europe)));
        });
    }

    /// <summary>
    /// What stands in the way of a save, and what the player is told of it: <paramref name="Block"/> puts it there, <paramref name="Clear"/>
    /// takes it away, and <paramref name="Cleared"/> is what the player hears once the progress is on disk again.
    /// </summary>
    public sealed record InTheWay(string Name, Action<string> Block, Action<string> Clear, string Told, string Cleared)
    {
        public override string ToString() => Name;
    }

    const string SavedAgain = "Your progress is saved again", MadeAgain = "The game has made it again";

    public static TheoryData<InTheWay> Obstacles =>
    [
        new("a file in the place of the folder moved away, then the folder put back",
            folder => { Directory.Move(folder, folder + ".away"); File.WriteAllText(folder, "in the way"); },
            folder => { File.Delete(folder); Directory.Move(folder + ".away", folder); },
            "a file stands where the game's folder", SavedAgain),
        new("a file in the place of the folder removed, then taken away",
            folder => { Directory.Delete(folder, recursive: true); File.WriteAllText(folder, "in the way"); },
            File.Delete, "a file stands where the game's folder", MadeAgain),
        new("a full disk, then room on it", _ => Files.BeforeChange = Refusal("No space left on device", 28), _ => Files.BeforeChange = null,
            "the disk is full", SavedAgain),
        new("a disk that may only be read, then mounted for writing", _ => Files.BeforeChange = Refusal("Read-only file system", 30),
            _ => Files.BeforeChange = null, "may only be read", SavedAgain),
        new("access taken away, then given back", _ => Files.BeforeChange = _ => throw new UnauthorizedAccessException("Permission denied"),
            _ => Files.BeforeChange = null, "not allowed to write", SavedAgain),
    ];

    static Action<string> Refusal(string message, int code) => _ => throw new IOException(message, code);

    /// <summary>
    /// A save fails, and the player hears why. Once the way is clear, the progress as the game holds it is on disk within a second or
    /// two, with nothing done in the game meanwhile, and the player hears that it is saved; the log says once that saves fail, and once
    /// that they reach the disk again, however many times the game tried.
    /// </summary>
    [Theory]
    [MemberData(nameof(Obstacles), DisableDiscoveryEnumeration = true)]
    public void ASaveThatFailedIsMadeAgainAsSoonAsTheWayIsClear(InTheWay obstacle)
    {
        using var device = new Device();
        using var crashed = new Device();
        SaveTwice(device);
        const int Coins = 1381;
        int Lines(GameDriver game, string text) => game.Log.Split('\n').Count(line => line.Contains(text));
        bool IsTold(GameDriver game, string start, string text) =>
            game.Log.Split('\n').Any(line => line.Contains($"The player is told: {start}") && line.Contains(text));
        try
        {
            device.Launch(game =>
            {
                game.ReachGarage();
                obstacle.Block(device.Folder);
                game.SetWallet(Coins, SavedDiamonds);
                Profile.Save(true);
                game.WaitUntil(() => IsTold(game, "Your progress cannot be saved: ", obstacle.Told), seconds: 4);
                game.DismissPopups();
                game.Wait(4);

                obstacle.Clear(device.Folder);
                game.WaitUntil(() => Lines(game, "Progress is saved to") == 1 && IsTold(game, "", obstacle.Cleared), seconds: 3);
                File.Copy(Path.Combine(device.Folder, Preferences.FileName), Path.Combine(crashed.Folder, Preferences.FileName));
                game.Wait(3);
                Assert.Equal((1, 1), (Lines(game, "Progress could not be saved"), Lines(game, "Progress is saved to")));
            });
        }
        finally
        {
            Files.BeforeChange = null;
            if (File.Exists(device.Folder))
                File.Delete(device.Folder);
            if (Directory.Exists(device.Folder + ".away"))
                Directory.Move(device.Folder + ".away", device.Folder);
            Directory.CreateDirectory(device.Folder);
        }
        crashed.Launch(game =>
        {
            game.ReachStartPage();
            Assert.Equal((Coins, SavedDiamonds), ((int)Profile.coins, Profile.diamonds));
        });
    }

    /// <summary>
    /// Where a folder put in the data folder's place comes from: <paramref name="PutInPlace"/> does it, as the game plays at the garage
    /// (<see cref="Places"/> names the game's folder, a place to move it away to, and another folder); <paramref name="Told"/> is what
    /// the player hears of it then, and <paramref name="Logged"/> what the log says of the folder.
    /// </summary>
    public sealed record Arrival(string Name, Action<GameDriver, Places> PutInPlace, string Told, string Logged)
    {
        public override string ToString() => Name;
    }

    /// <summary>The game's folder, below a parent of its own so that the parent can be renamed, and places beside it.</summary>
    public sealed record Places(string Parent)
    {
        public string Folder => Path.Combine(Parent, "data");

        public string Away => Folder + ".away";

        public string Other => Folder + ".other";
    }

    const string CopyTold = "The game's folder was replaced while the game was running by a copy of it",
        PutBackTold = "The game's folder, which had gone while the game was running, is back in its place",
        CopyLogged = "is a copy of the one that the game saved in last", PutBackLogged = "is one that the game saved in earlier in this session";

    public static TheoryData<Arrival> Arrivals =>
    [
        new("a copy put back after a file stood in the folder's place and a save failed", (game, at) =>
        {
            Directory.Move(at.Folder, at.Away);
            File.WriteAllText(at.Folder, "in the way");
            Profile.Save(true);
            game.WaitUntil(() => game.Log.Contains("The player is told: Your progress cannot be saved: a file stands where"), seconds: 3);
            game.DismissPopups();
            File.Delete(at.Folder);
            CopyAsCpA(at.Away, at.Folder);
        }, CopyTold, CopyLogged),
        new("a copy put back in the place of the folder moved away", (_, at) =>
        {
            CopyAsCpA(at.Folder, at.Other);
            Directory.Move(at.Folder, at.Away);
            Directory.Move(at.Other, at.Folder);
        }, CopyTold, CopyLogged),
        new("the folder moved back after its parent was renamed and the game made another", (game, at) =>
        {
            Directory.Move(at.Parent, at.Parent + ".away");
            Profile.Save(true);
            game.WaitUntil(() => game.Log.Contains("The player is told: The game's folder was removed"), seconds: 3);
            game.DismissPopups();
            Directory.Delete(at.Parent, recursive: true);
            Directory.Move(at.Parent + ".away", at.Parent);
        }, PutBackTold, PutBackLogged),
        new("a link to the folder moved away, after the game made another", (game, at) =>
        {
            Directory.Move(at.Folder, at.Away);
            Profile.Save(true);
            game.WaitUntil(() => game.Log.Contains("The player is told: The game's folder was removed"), seconds: 3);
            game.DismissPopups();
            Directory.Delete(at.Folder, recursive: true);
            Directory.CreateSymbolicLink(at.Folder, at.Away);
        }, PutBackTold, "put back in its place through a link to"),
        new("an empty folder in the place of the folder moved away", (_, at) =>
        {
            Directory.Move(at.Folder, at.Away);
            Directory.CreateDirectory(at.Folder);
        }, "The game's folder was replaced while the game was running by another folder, one that does not hold your last save",
            "one that does not hold the game's last save"),
        new("a link to another, empty folder in the place of the folder moved away", (_, at) =>
        {
            Directory.CreateDirectory(at.Other);
            Directory.Move(at.Folder, at.Away);
            Directory.CreateSymbolicLink(at.Folder, at.Other);
        }, "The game's folder was replaced while the game was running by a link to another folder", "is now a link to another folder"),
    ];

    /// <summary>
    /// A folder comes to stand in the place of the game's while the game plays: within a few seconds, with nothing done in the game,
    /// the whole progress is saved there and the player hears what that folder is, and the log says the same; neither tells it as
    /// another kind, nor as saves that reached the disk again. The next start plays on from that progress.
    /// </summary>
    [Theory]
    [MemberData(nameof(Arrivals), DisableDiscoveryEnumeration = true)]
    public void AFolderPutInItsPlaceIsToldForWhatItIs(Arrival arrival)
    {
        var at = new Places(Directory.CreateTempSubdirectory("vantor-arrival-").FullName + "/parent");
        var device = new Device(at.Folder);
        const int Coins = 1381;
        string[] kinds = [CopyTold, PutBackTold, "by another folder", "by a link to another folder", "Your progress is saved again"];
        try
        {
            SaveTwice(device);
            device.Launch(game =>
            {
                game.ReachGarage();
                game.SetWallet(Coins, SavedDiamonds);
                Profile.Save(true);
                arrival.PutInPlace(game, at);
                game.WaitUntil(() => game.Log.Contains($"The player is told: {arrival.Told}"), seconds: 4);
                Assert.Contains(arrival.Logged, game.Log);
                Assert.All(kinds.Where(kind => !arrival.Told.Contains(kind)), kind => Assert.DoesNotContain($"The player is told: {kind}", game.Log));
                Assert.DoesNotContain("is not the one that the game started on", game.Log);
            });
            device.Launch(game =>
            {
                game.ReachStartPage();
                Assert.Equal((Coins, SavedDiamonds), ((int)Profile.coins, Profile.diamonds));
            });
        }
        finally
        {
            Directory.Delete(Path.GetDirectoryName(at.Parent)!, recursive: true);
        }
    }

    /// <summary>Copies a folder as <c>cp -a</c> does, with the times of its files.</summary>
    static void CopyAsCpA(string from, string to)
    {
        using var copying = Process.Start("cp", ["-a", from, to]);
        copying.WaitForExit();
        Assert.Equal(0, copying.ExitCode);
    }

    /// <summary>The save may be the newest there is, so a whole run as a player who may not read it leaves it, and its copy, as they were.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ASaveThatCannotBeReadIsLeftAsItIsAndNoRunSavesOverIt(bool alsoTheCopy)
    {
        using var device = new Device();
        SaveTwice(device);
        foreach (string path in Directory.GetFileSystemEntries(device.Folder).Append(device.Folder))
            NotRoot.Give(path);
        Dictionary<string, byte[]> before = Saves(device);
        string[] shut = alsoTheCopy ? [.. before.Keys] : [Preferences.FileName];
        foreach (string name in shut)
            File.SetUnixFileMode(Path.Combine(device.Folder, name), UnixFileMode.None);

        using (new NotRoot())
            device.Launch(game => game.ReachResults());

        Assert.Single(device.Log.Split('\n'), line => line.Contains("The player is told: Your saved progress cannot be read"));
        Assert.DoesNotContain("damaged", device.Log);
        foreach (string name in shut)
        {
            Assert.Equal(UnixFileMode.None, File.GetUnixFileMode(Path.Combine(device.Folder, name)));
            File.SetUnixFileMode(Path.Combine(device.Folder, name), UnixFileMode.UserRead | UnixFileMode.UserWrite);
        }
        Assert.Equal(before, Saves(device));
        Assert.Empty(Directory.GetFiles(device.Folder, "*.damaged-*"));
        device.Launch(game =>
        {
            game.ReachStartPage();
            Assert.Equal(SavedDiamonds, Profile.diamonds);
        });
    }

    static Dictionary<string, byte[]> Saves(Device device) =>
        new[] { Preferences.FileName, Preferences.FileName + ".bak" }.ToDictionary(name => name, name => Read(device, name));

    [Fact]
    public void ACrashKeepsTheFuelBoughtAndWhatARunCost()
    {
        using var device = new Device();
        using Device afterFuel = new(), afterRun = new(), afterFreeze = new();
        (int, int, bool) bought = default, ran = default, frozen = default;
        device.Launch(game =>
        {
            game.ReachGarage();
            Profile.diamonds = 100;
            bought = BuyInTheFuelShop(game, row: 5, device, afterFuel);
            game.GoHome();
            game.StartRun();
            ran = Crash(device, afterRun);
        });
        device.Launch(game =>
        {
            game.ReachGarage();
            frozen = BuyInTheFuelShop(game, row: 6, device, afterFreeze);
        });

        Assert.Equal((true, false), (frozen.Item3, ran.Item3));
        foreach ((Device crashed, (int, int, bool) expected) in new[] { (afterFuel, bought), (afterRun, ran), (afterFreeze, frozen) })
            crashed.Launch(game => Assert.Equal(expected, Fuel(game)));
    }

    /// <summary>Minimising saves again, which leaves the diamonds in the copy as well.</summary>    /// <summary>Minimising saves again, which leaves the diamonds in the copy as well.</summary>
    static void SaveTwice(Device device) => device.Launch(game =>
    {
        game.ReachGarage();
        game.SetWallet(coins: 0, SavedDiamonds);
        Profile.Save(true);
        game.Minimise(TimeSpan.FromSeconds(5));
    });

    static (int Fuel, int Diamonds, bool IsFrozen) BuyInTheFuelShop(GameDriver game, int row, Device device, Device crashed)
    {
        game.OpenShop(UICurrencyPopup.ShopPopupTypes.Fuel);
        game.Click($"ShopItem{row}/PurchaseButton");
        game.Click("SingleButtonPopup/OkButton");
        game.WaitForPopup(ScreenNames.CurrencyPopup);
        return Crash(device, crashed);
    }

    /// <summary>Leaves on the other device what the disk holds now, as a crash would, and returns what the player had.</summary>
    static (int, int, bool) Crash(Device device, Device crashed)
    {
        File.Copy(Path.Combine(device.Folder, Preferences.FileName), Path.Combine(crashed.Folder, Preferences.FileName));
        crashed.Date = device.Date;
        return (Tank.Fuel, Profile.diamonds, Tank.IsFuelFreezeActive());
    }

    static (int, int, bool) Fuel(GameDriver game)
    {
        game.ReachStartPage();
        return (Tank.Fuel, Profile.diamonds, Tank.IsFuelFreezeActive());
    }

    static byte[] Read(Device device, string name) => File.ReadAllBytes(Path.Combine(device.Folder, name));

    static byte[] Spoil(Device device, string name, Damage damage, byte[]? sound = null)
    {
        sound ??= Read(device, name);
        byte[] spoilt = damage switch { Damage.Truncated => sound[..(sound.Length / 2)], Damage.Empty => [], _ => new byte[sound.Length] };
        if (damage == Damage.Random)
            new Random(1).NextBytes(spoilt);
        File.WriteAllBytes(Path.Combine(device.Folder, name), spoilt);
        return spoilt;
    }

    static byte[] Archive()
    {
        var bytes = new MemoryStream();
        using (var zip = new ZipOutputStream(bytes))
        {
            zip.PutNextEntry(new ZipEntry("config.xml"));
            zip.Write("""<config version="999" />"""u8);
        }
        return bytes.ToArray();
    }
}
