using System.Diagnostics;
using System.Text;
using System.Text.Json;
using static Vantor.Journeys.Player;

namespace Vantor.Journeys.Solidity;

/// <summary>
/// Starts the real game, in a process of its own, on folders damaged in every way that a disk, a hand or a network can damage them.
/// Each must reach the start page soon, tell the player when progress cannot be kept, and destroy no file that held progress.
/// </summary>
public sealed partial class BootJourneys
{
    const int SavedDiamonds = 321;
    const int MostMs = 15_000;
    const string Preferences = Engine.Preferences.FileName;
    const string Backup = Engine.Preferences.FileName + ".bak";
    const string Draft = Engine.Preferences.FileName + ".new";
    const string Archive = VantorDataLoader.configurationZipFile;

    /// <summary>How the folder is mounted while the game runs; the mounts are private to its process.</summary>
    public enum Disk { Writable, ReadOnly, Full }

    /// <summary>
    /// A folder to start on: what is done to a saved one, how it is mounted, and whether the player must be told. A folder for a
    /// player who is not root is theirs, and the game is started as them; the files kept in place must keep their names too.
    /// </summary>
    /// <param name="Unsound">Looks at the game once it has started again, and names anything in it that no play could have made.</param>
    public sealed record Folder(string Name, Action<string> Spoil, Disk Disk = Disk.Writable, bool Tells = false, bool HasProgress = true,
        bool AsPlayer = false, string[]? KeptInPlace = null, Func<string?>? Unsound = null)
    {
        public override string ToString() => Name;
    }

    const long LargestRead = 64 << 20;

    static readonly Lazy<string> Saved = new(SaveOnce);

    static readonly Lazy<HashSet<string>> SoundSaves = new(() => [.. Fingerprints(Saved.Value).Values]);

    static readonly List<LoopbackServer> Servers = [];

    static readonly Dictionary<string, string> Server = new()
    {
        ["server.host"] = "127.0.0.1",
        ["server.cipherKey"] = "timekey8",
        ["server.cipherVector"] = "0011223344556677",
    };

    /// <summary>Every setting that the game reads, from its table; each row below gives them all a value of the wrong kind.</summary>
    static readonly string[] EverySetting = [.. GameSettings.All.Select(setting => setting.Key)];

    public static TheoryData<Folder> Folders => [.. FileRows(Preferences), .. FileRows(Backup, alsoSpoilMain: true), .. SettingsRows(), .. ArchiveRows(), .. FolderRows(), .. ClockAndValueRows(), .. GoalRows()];

    [Theory]
    [MemberData(nameof(Folders), DisableDiscoveryEnumeration = true)]
    [MemberData(nameof(FoldersOfStrangers), DisableDiscoveryEnumeration = true)]
    public void EveryFolderReachesTheStartPageSoonAndLosesNothing(Folder folder)
    {
        string place = Directory.CreateTempSubdirectory("vantor-boot-").FullName;
        string data = Path.Combine(place, "data");
        try
        {
            CopyFolder(Saved.Value, data);
            if (folder.AsPlayer)
                GiveToPlayer(place, data);
            folder.Spoil(data);
            Dictionary<string, string> before = Fingerprints(data);

            Boot.Result result = BootOn(data, folder.Disk, folder.AsPlayer);

            Assert.Equal(ScreenNames.StartPage, result.Page);
            Assert.InRange(result.Ms, 0, MostMs);
            Assert.Equal(0, result.Errors);
            Assert.Equal(folder.Tells, result.Notice is not null);
            foreach (string name in folder.KeptInPlace ?? [])
                Assert.True(Fingerprints(data).GetValueOrDefault(name) == before[name], $"{name} was not left as it was.");
            AssertNothingDestroyed(data, before, folder.HasProgress, folder.Unsound);
        }
        finally
        {
            Servers.ForEach(server => server.Dispose());
            Servers.Clear();
            Directory.Delete(place, recursive: true);
        }
    }

    /// <summary>A file the game replaces with a save of its own goes to the copy; any other must still be there, or set aside whole.</summary>
    static void AssertNothingDestroyed(string data, Dictionary<string, string> before, bool hasProgress, Func<string?>? unsound = null)
    {
        HashSet<string> after = [.. Fingerprints(data).Values];
        foreach ((string name, string print) in before)
        {
            bool isSave = name is Preferences or Backup or Draft && SoundSaves.Value.Contains(print);
            if (!isSave)
                Assert.True(after.Contains(print), $"{name} was destroyed.");
        }

        if (!hasProgress)
            return;

        // The launch that reads the progress again plays as the one who runs the tests, who may be the player: the files shut to
        // the player are opened again first, as a player would once they had mended them.
        Reopen(data);
        int diamonds = -1;
        string? wrong = null;
        new Device(data).Launch(game =>
        {
            game.WaitForPage(ScreenNames.StartPage, seconds: 30);
            diamonds = Profile.diamonds;
            wrong = unsound?.Invoke();
        });
        Assert.Equal(SavedDiamonds, diamonds);
        Assert.Null(wrong);
    }

    static IEnumerable<Folder> FileRows(string name, bool alsoSpoilMain = false)
    {
        // The copy only counts when the main file cannot be read. Either way the player must hear of it: with the copy, the last
        // save's progress is missing; with both gone, all of it.
        Action<string> main = alsoSpoilMain ? data => Write(data, Preferences, Truncate(Read(data, Preferences))) : _ => { };
        bool bothGone = alsoSpoilMain;
        yield return new($"{name} truncated", data => { main(data); Write(data, name, Truncate(Read(data, name))); }, Tells: true, HasProgress: !bothGone);
        yield return new($"{name} empty", data => { main(data); Write(data, name, []); }, Tells: true, HasProgress: !bothGone);
        yield return new($"{name} random", data => { main(data); Write(data, name, Noise(Read(data, name).Length)); }, Tells: true, HasProgress: !bothGone);
        yield return new($"{name} huge", data => { main(data); Huge(data, name); }, Tells: true, HasProgress: !bothGone);
        yield return new($"{name} of another shape", data => { main(data); Write(data, name, "{ \"coins\": 5 }"u8.ToArray()); }, Tells: true, HasProgress: !bothGone);

        // A folder is no save of the game's, so it is set aside like a damaged one.
        yield return new($"{name} a folder", data => { main(data); File.Delete(Path.Combine(data, name)); Directory.CreateDirectory(Path.Combine(data, name)); },
            Tells: true, HasProgress: !bothGone);
        if (!alsoSpoilMain)
        {
            yield return new($"{name} missing", data => File.Delete(Path.Combine(data, name)));
            yield return new($"{name} missing with a whole draft beside it", data => File.Move(Path.Combine(data, name), Path.Combine(data, Draft)));
        }
    }

    static IEnumerable<Folder> SettingsRows()
    {
        string name = Engine.Settings.FileName;
        string sound = JsonSerializer.Serialize(new Dictionary<string, object> { ["server.port"] = 8080 });
        yield return new($"{name} truncated", data => Write(data, name, Encoding.UTF8.GetBytes(sound[..^3])));
        yield return new($"{name} empty", data => Write(data, name, []));
        yield return new($"{name} random", data => Write(data, name, Noise(64)));
        yield return new($"{name} huge", data => Huge(data, name));
        yield return new($"{name} of another shape", data => Write(data, name, "[1, 2, 3]"u8.ToArray()));
        yield return new($"{name} a folder", data => Directory.CreateDirectory(Path.Combine(data, name)));
        yield return new("the store's key cipher too short", data => WriteSettings(data, new() { ["store.keyCipherKey"] = "zz" }));
        yield return new("the store's key cipher empty", data => WriteSettings(data, new() { ["store.keyCipherKey"] = "" }));
        yield return new("every setting a number", data => WriteSettings(data, EverySetting.ToDictionary(key => key, _ => (object)(-1))));
        yield return new("every setting gibberish", data => WriteSettings(data, EverySetting.ToDictionary(key => key, _ => (object)"zz:/\u0001 ?")));
        yield return new("a time server that sends a byte every 6 s", data => TimeServer(data, Ok + "X-Padding: " + new string('.', 100), TimeSpan.FromSeconds(6)));
        yield return new("a time server that says nothing", data => TimeServer(data, "", TimeSpan.Zero));
    }

    static IEnumerable<Folder> ArchiveRows()
    {
        string newer = ConfigEdit.ShippedConfig.Newer(), newerTexts = ConfigEdit.ShippedTexts.Newer();
        byte[] sound = ConfigPacker.Zip(newer, newerTexts);
        yield return new($"{Archive} truncated", data => Write(data, Archive, sound[..(sound.Length / 2)]));
        yield return new($"{Archive} empty", data => Write(data, Archive, []));
        yield return new($"{Archive} random", data => Write(data, Archive, Noise(sound.Length)));
        yield return new($"{Archive} huge", data => Huge(data, Archive));
        yield return new($"{Archive} a folder", data => Directory.CreateDirectory(Path.Combine(data, Archive)));
        yield return new($"{Archive} under another password", data => Write(data, Archive, ConfigPacker.Zip(newer, newerTexts, "something else")));
        yield return new($"{Archive} a web page", data => Write(data, Archive, "<html><body>Moved</body></html>"u8.ToArray()));
        yield return new($"{Archive} without the cars", data => Write(data, Archive, ConfigPacker.Zip(Without(newer, "cars"), newerTexts)));
        yield return new($"{Archive} with negative coins and fuel", data => Write(data, Archive, ConfigPacker.Zip(
            newer.WithValue("config/general/initial_currencies", "coins", -5000).Replacing("type=\"Fuel\" quantity=\"6\"", "type=\"Fuel\" quantity=\"-1\""), newerTexts)));
    }

    static IEnumerable<Folder> FolderRows()
    {
        yield return new("a first start", data => Directory.Delete(data, recursive: true), HasProgress: false);
        yield return new("a read-only folder", _ => { }, Disk.ReadOnly, Tells: true);
        yield return new("a full disk", _ => { }, Disk.Full, Tells: true);
        yield return new("a file where the folder should be", data =>
        {
            Directory.Delete(data, recursive: true);
            File.WriteAllText(data, "not a folder");
        }, Tells: true, HasProgress: false);
    }

    /// <summary>Archives that are small to keep but big to read, or that open without the password, clocks and servers that are wrong, and saves with values that no play can reach.</summary>
    static IEnumerable<Folder> ClockAndValueRows()
    {
        string config = ConfigEdit.ShippedConfig.Newer(), texts = ConfigEdit.ShippedTexts.Newer();
        string Flooded(string piece, int times) => config.Replacing("<general>", "<general>" + string.Concat(Enumerable.Repeat(piece, times)));
        yield return new($"{Archive} of 27 KB holding 300,000 CDATA sections", data => Write(data, Archive, ConfigPacker.Zip(Flooded("<![CDATA[x]]><y/>", 300_000), texts)));
        yield return new($"{Archive} holding almost 16 MB of text in as many elements as may be", data => Write(data, Archive, ConfigPacker.Zip(
            Flooded($"<![CDATA[{new string('x', 150)}]]><y/>", XMLReader.MostElements - 1_000), texts)));
        yield return new($"{Archive} with 99,000 strangers among the cars", data => Write(data, Archive, ConfigPacker.Zip(
            config.Replacing("<cars>", "<cars>" + string.Concat(Enumerable.Repeat("<y/>", 99_000))), texts)));
        yield return new($"{Archive} nesting 100,000 elements", data => Write(data, Archive, ConfigPacker.Zip(Flooded("<a>", 100_000), texts)));
        yield return new($"{Archive} without a password", data => Write(data, Archive, ConfigPacker.Zip(
            config.WithValue("config/general/initial_currencies", "coins", 999999), texts, password: "")));

        DateTime farAhead = new(3000, 1, 1, 0, 0, 0, DateTimeKind.Utc), farBehind = new(1900, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        foreach ((string when, DateTime date) in new[] { ("far ahead", farAhead), ("far behind", farBehind) })
        {
            yield return new($"every stored date {when}", data => StoreEntries(data, () =>
            {
                foreach (string key in new[] { "fld", "lsbd", "lsed", "ldk" })
                    EncryptedPlayerPrefs.SetUtcDate(key, date);
                EncryptedPlayerPrefs.SetString("lastValidDateString", $"{date.Ticks}");
            }));
            yield return new($"every timer due {when}", data => StoreEntries(data, () => StoreTimers(date, (long)TimeSpan.FromDays(36525).TotalMilliseconds)));
        }
        yield return new("every stored date unreadable", data => StoreEntries(data, () =>
        {
            foreach (string key in new[] { "fld", "lsbd", "lsed", "ldk", "lastValidDateString", "ted0" })
                EncryptedPlayerPrefs.SetString(key, "soon");
        }));
        yield return new("timers of 2^63 ms", data => StoreEntries(data, () => StoreTimers(farAhead, long.MaxValue)));
        yield return new("the level, experience, fuel, spins, records, locks, vehicles and timers beyond any play", data => StoreEntries(data, () =>
        {
            (string Key, int Value)[] fields =
            [
                ("pl", 1_000_000_000), ("pep", int.MinValue), ("f", int.MaxValue), ("extraSpin", -1), ("bm_0", -1), ("pbm_0", int.MinValue),
                ("bs_0", -1), ("Car_1_europe_acc", 999), ("Car_1_europe_tspeed", -999), ("dck", -1000), ("pdck", 1000), ("dark", 1000),
                ("lot_1_locked", 7), ("special_0_level", 1_000_000), ("special_1_level", -5), ("fsv_c", 1_000_000), ("tc", -7),
                ("Car_1_europe_owned", 5), ("ft_played", -1), ("selcat", -3), ("selcar0", 99), ("scsel", 99),
                ("wspin_item_q_0", int.MaxValue),
            ];
            foreach ((string key, int value) in fields)
                EncryptedPlayerPrefs.SetInt(key, value);
            EncryptedPlayerPrefs.SetFloat("coins", float.PositiveInfinity);
        }));
        yield return new("a text in the level's place", data => StoreEntries(data, () => EncryptedPlayerPrefs.SetString("pl", "none")));

        string Answer(long ms) => Ok + $"\r\n{{\"ms\":{ms}}}\0";
        long Ms(DateTime date) => (long)(date - DateTime.UnixEpoch).TotalMilliseconds;
        yield return new("a time server that says the year 3000", data => TimeServer(data, Answer(Ms(farAhead)), TimeSpan.Zero));
        yield return new("a time server that says 1970", data => TimeServer(data, Answer(1), TimeSpan.Zero));
        yield return new("a time server a month behind the computer", data => TimeServer(data, Answer(Ms(DateTime.UtcNow.AddDays(-31))), TimeSpan.Zero));
    }

    /// <summary>Writes entries into the folder's progress through the game's own store; the game may replace that save with its own.</summary>
    static void StoreEntries(string data, Action write)
    {
        new Device(data).LaunchEmpty(_ =>
        {
            write();
            EncryptedPlayerPrefs.Save();
        });
        SoundSaves.Value.Add(Fingerprints(data)[Preferences]);
    }

    /// <summary>A refill, a freeze and a week, each with the time given left and due on the date given.</summary>
    static void StoreTimers(DateTime due, long remainingMs)
    {
        string[] ids = [VantorFuelManager.RefillTimerId, VantorFuelManager.FreezeTimerId, VantorWeeklyChallenges.kWeeklyChallengeTimerId];
        EncryptedPlayerPrefs.SetInt("tc", ids.Length);
        foreach ((int i, string id) in ids.Index())
        {
            EncryptedPlayerPrefs.SetString($"tid{i}", id);
            EncryptedPlayerPrefs.SetUtcDate($"ted{i}", due);
            EncryptedPlayerPrefs.SetLong($"tet{i}", remainingMs);
            EncryptedPlayerPrefs.SetLong($"trt{i}", remainingMs);
        }
    }

    /// <summary>
    /// Runs the pilot's boot command, which must end in its report within its limit. A disk other than a writable one is mounted over
    /// the folder, for the game's process only.
    /// </summary>
    static Boot.Result BootOn(string data, Disk disk, bool asPlayer = false, bool stalls = false)
    {
        // The player runs the game from where it can reach it, which need not be where this test's copy of it lies.
        string dotnet = asPlayer ? NotRoot.Dotnet : "dotnet", pilot = asPlayer ? Path.Combine(NotRoot.Game, "Vantor.Pilot.dll") : typeof(Boot).Assembly.Location;
        string script = disk switch
        {
            Disk.ReadOnly => """mount --bind "$1" "$1" && mount -o remount,ro,bind "$1" "$1" && exec "$2" "$3" boot --data-dir "$1" """,
            Disk.Full => """
                cp -a "$1/." "$1.stash" && mount -t tmpfs -o size=1m tmpfs "$1" && cp -a "$1.stash/." "$1" && rm -r "$1.stash" \
                && { dd if=/dev/zero of="$1/filler" bs=4k 2>/dev/null; exec "$2" "$3" boot --data-dir "$1"; }
                """,
            _ => """exec "$2" "$3" boot --data-dir "$1" $4""",
        };
        string stall = stalls ? "--stall" : "";
        string[] arguments = disk == Disk.Writable
            ? ["-c", script, "sh", data, dotnet, pilot, stall]
            : ["--map-root-user", "--mount", "sh", "-c", script, "sh", data, dotnet, pilot, stall];
        var start = new ProcessStartInfo(disk == Disk.Writable ? "sh" : "unshare", arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        if (asPlayer)
            AsPlayer(start, Path.GetDirectoryName(data)!);
        using Process boot = Process.Start(start)!;
        Task<string> errors = boot.StandardError.ReadToEndAsync();
        Task<string> reading = boot.StandardOutput.ReadToEndAsync();
        if (!boot.WaitForExit(TimeSpan.FromSeconds(Boot.PatienceSeconds + 15)))
        {
            boot.Kill(entireProcessTree: true);
            Assert.Fail($"The boot command did not end within its limit of {Boot.PatienceSeconds} s.");
        }
        string output = reading.Result;
        string last = output.Split('\n', StringSplitOptions.RemoveEmptyEntries).LastOrDefault() ?? "";
        Assert.True(last.StartsWith('{'), $"The game ended with {boot.ExitCode} before it could report:\n{string.Join('\n', errors.Result.Split('\n').Take(8))}");
        return JsonSerializer.Deserialize<Boot.Result>(last, new JsonSerializerOptions { PropertyNamingPolicy = JsonNamingPolicy.SnakeCaseLower })!;
    }

    const string Ok = "HTTP/1.1 200 OK\r\n";

    static void TimeServer(string data, string reply, TimeSpan pause)
    {
        var server = new LoopbackServer(reply, stalls: true, pause);
        Servers.Add(server);
        WriteSettings(data, new(Server.Select(pair => KeyValuePair.Create(pair.Key, (object)pair.Value))) { ["server.port"] = server.Port });
    }

    static void WriteSettings(string data, Dictionary<string, object> values) =>
        Write(data, Engine.Settings.FileName, JsonSerializer.SerializeToUtf8Bytes(values));

    /// <summary>Plays until a save lies in the folder and in its copy, with diamonds that only a save can have put there.</summary>
    static string SaveOnce()
    {
        var device = new Device(Path.Combine(Directory.CreateTempSubdirectory("vantor-saved-").FullName, "data"));
        device.Launch(game =>
        {
            game.ReachGarage();
            game.SetWallet(coins: 0, SavedDiamonds);
            Profile.Save(true);
            game.Minimise(TimeSpan.FromSeconds(5));
        });
        return device.Folder;
    }

    /// <summary>
    /// What each plain file of a folder holds, by name; a file too large to read, or one that this test may not read, is known by
    /// its length.
    /// </summary>
    static Dictionary<string, string> Fingerprints(string data) => !Directory.Exists(data) ? [] : Directory.GetFiles(data)
        .Where(file => Path.GetFileName(file) != "lock" && IsPlainFile(file))
        .ToDictionary(file => Path.GetFileName(file), file => new FileInfo(file).Length is var length && (length > LargestRead || !MayRead(file))
            ? $"{length} bytes"
            : Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(File.ReadAllBytes(file))));

    static void CopyFolder(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (string file in Directory.GetFiles(from).Where(file => Path.GetFileName(file) != "lock"))
            File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
    }

    static byte[] Read(string data, string name) => File.ReadAllBytes(Path.Combine(data, name));

    static void Write(string data, string name, byte[] bytes) => File.WriteAllBytes(Path.Combine(data, name), bytes);

    static byte[] Truncate(byte[] bytes) => bytes[..(bytes.Length / 2)];

    static byte[] Noise(int length)
    {
        byte[] noise = new byte[length];
        new Random(length).NextBytes(noise);
        return noise;
    }

    /// <summary>Larger than any file of its kind may be, yet taking no room on the disk.</summary>
    static void Huge(string data, string name)
    {
        using FileStream file = File.Create(Path.Combine(data, name));
        file.SetLength(3L << 30);
    }

    static string Without(string config, string section) =>
        config.Rewriting($"<{section}>.*?</{section}>", "", System.Text.RegularExpressions.RegexOptions.Singleline);
}
