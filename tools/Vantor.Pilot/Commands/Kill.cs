using System.CommandLine;
using System.Diagnostics;
using Shop = Vantor.Game.UICurrencyPopup.ShopPopupTypes;

namespace Vantor.Pilot;

/// <summary>
/// Kills a process that is playing the game while it earns, buys, refuels and starts runs, at random moments and at each step of a
/// save, and checks that the next one loads the last finished save, or the one that was being made. It also closes the game in good
/// order and kills it at each moment of a run's end and of a spin, and just after each payment that the menus show, and checks that
/// the next launch has what they earned, or offers again what had not reached the disk. Last, it kills each paying act at each
/// save that it makes, and checks that the next launch has all of the act or none of it.
/// </summary>
public static partial class Kill
{
    /// <summary>The victim's own choices (a shop's row, a bonus day, a pause), made the same way again on the same seed.</summary>
    static Random Choice = Random.Shared;

    /// <summary>A profile is given up after this many, while it still has something to buy.</summary>
    const int KillsPerProfile = 5;
    const int LongestLifeMilliseconds = 500;
    const int CoinsPerEarning = 5000;

    /// <summary>A day for the daily bonus, which counts whole days since the session that gave the last one: a little more than 24 hours.</summary>
    const int HoursInADay = 25;

    /// <summary>Rounds of earning, upgrading and buying fuel before the run starts.</summary>
    const int Rounds = 8;

    /// <summary>A victim idles once it has started its run; one whose save never came is killed after this.</summary>
    const int LongestWaitForAStepMilliseconds = 30_000;

    /// <summary>Which save of a launch is cut short: those of the start, of earning, of buying and of the run's start.</summary>
    static readonly int[] SaveNumbers = [1, 6, 12, 19, 26];

    /// <summary>The moments of a save, each as the call of the system that the process is killed on, and the file it concerns.</summary>
    static readonly (string Name, string Calls, string File, string What)[] Steps =
    [
        ("before_draft", "open,openat", Preferences.FileName + ".new", $"the draft {Preferences.FileName}.new is opened to be written"),

        // A kill cannot lose what the system already holds, only a power cut can: the draft must reach the disk itself before
        // it takes the place of the last save, and a save that never asks for that leaves this step without a kill.
        ("draft_synced", "fsync,fdatasync", Preferences.FileName + ".new", "the written draft is flushed to the disk"),
        ("draft_written", "unlink,unlinkat", Preferences.FileName + ".bak",
            $"the draft is whole and the copy before last, {Preferences.FileName}.bak, is removed so that the last save can take its place"),
        ("before_rename", "rename,renameat,renameat2", Preferences.FileName + ".new", $"the draft is renamed to {Preferences.FileName}"),
        ("after_rename", "open,openat", "", "the next file is opened once the new save is in place"),
    ];

    public static Command Command()
    {
        Option<int> times = new("--times") { Description = "How many kills at random moments.", DefaultValueFactory = _ => 20 };
        Option<string> victim = new("--victim") { Hidden = true };
        Option<string> errands = new("--errands") { Hidden = true, DefaultValueFactory = _ => nameof(Errands.Earn) };
        Option<string> moment = new("--moment") { Hidden = true, DefaultValueFactory = _ => nameof(Moment.ContinueOffer) };
        Option<bool> crash = new("--crash") { Hidden = true };
        Option<int> seed = new("--seed") { Hidden = true, DefaultValueFactory = _ => 1 };
        Option<int> days = new("--days") { Hidden = true };
        Option<int> atSave = new("--at-save") { Hidden = true };
        Option<string[]> only = new("--moments")
        {
            Description = "Only close and kill the game at these moments, named as the report names them, and make no other kills.",
            AllowMultipleArgumentsPerToken = true,
        };

        Command command = new("kill",
            "Kills the game at random moments and at each step of a save, and closes it and kills it at each moment of a run's end and of a spin and after each payment that the menus show, and kills each paying act at each of its saves; fails if a finished save or what was earned is ever lost, or an act is found in part.")
        {
            times, victim, errands, moment, crash, seed, days, atSave, only,
        };
        command.SetAction(given =>
        {
            if (given.GetValue(victim) is { } folder)
            {
                Errands task = Enum.Parse<Errands>(given.GetValue(errands)!);
                var device = new Device(folder) { Seed = given.GetValue(seed) };
                (Choice, killAtSave) = (new Random(given.GetValue(seed)), given.GetValue(atSave));
                device.Date = device.Date.AddHours(HoursInADay * given.GetValue(days));
                device.Play(VantorGame.Scenes, game =>
                {
                    if (task == Errands.End)
                        EndAt(game, Enum.Parse<Moment>(given.GetValue(moment)!), given.GetValue(crash));
                    else if (task == Errands.Check)
                        Check(game);
                    else
                        Run(game, task);
                });
                return 0;
            }

            if (!HasTracer())
            {
                Console.Error.WriteLine("strace is needed to kill the game at each step of a save.");
                return 2;
            }

            Moment[] moments = Enum.GetValues<Moment>();
            if (given.GetValue(only) is [_, ..] named)
            {
                if (named.FirstOrDefault(name => !moments.Any(at => NameOf(at) == name)) is { } unknown)
                {
                    Console.Error.WriteLine($"There is no moment \"{unknown}\"; the moments are {string.Join(", ", moments.Select(NameOf))}.");
                    return 2;
                }
                moments = [.. moments.Where(at => named.Contains(NameOf(at)))];
            }

            bool everyKill = moments.Length == Enum.GetValues<Moment>().Length;
            int kills = everyKill ? given.GetValue(times) : 0;
            var profiles = Enumerable.Range(0, kills).Chunk(KillsPerProfile).Select(chunk => (Step: (int?)null, Kills: chunk.Length))
                .Concat(everyKill ? Steps.Select((_, step) => (Step: (int?)step, Kills: SaveNumbers.Length)) : []);
            Outcome[] outcomes = [.. profiles.AsParallel().WithDegreeOfParallelism(Math.Max(1, Environment.ProcessorCount / 2))
                .Select(profile => CountLosses(profile.Kills, profile.Step))];
            Ending[] endings = TryEndings(moments);

            // Each paying act is killed at each of its saves on the seed of its first kill after the screen showed it.
            var firstTries = endings.Where(ending => ending.Crash && ending.Reached && PayingActs.Contains(ending.Moment))
                .GroupBy(ending => ending.Moment).Select(tries => tries.MinBy(ending => ending.Seed)!).ToList();
            foreach (Ending unsaved in firstTries.Where(ending => ending.Act.Saves == 0))
                Console.Error.WriteLine($"The {NameOf(unsaved.Moment)} made no save between the press and the screen's new amounts.");
            SaveKill[] saveKills = KillAtEachSave(firstTries.Select(ending => (ending.Moment, ending.Seed, ending.Act)));
            var atSaves = moments.Where(PayingActs.Contains).ToDictionary(NameOf, at => saveKills.Count(kill => kill.Moment == at && kill.Landed));

            int lost = outcomes.Sum(outcome => outcome.Lost) + endings.Count(ending => ending.Lost) + saveKills.Count(kill => kill.Lost);
            var points = Steps.Select((step, index) => (step.Name, Landed: outcomes.Where(outcome => outcome.Step == index).Sum(o => o.Landed)))
                .ToDictionary(point => point.Name, point => point.Landed);
            foreach (var missed in Steps.Where(step => everyKill && points[step.Name] == 0))
                Console.Error.WriteLine($"No save reached the {missed.Name} step (where {missed.What}), so no kill came there.");
            Dictionary<string, int> Reached(bool crashes) => moments.ToDictionary(
                NameOf, at => endings.Count(ending => ending.Moment == at && ending.Crash == crashes && ending.Reached));
            var (quits, crashes) = (Reached(crashes: false), Reached(crashes: true));
            var offered = endings.Where(ending => ending.Offered).GroupBy(ending => NameOf(ending.Moment)).ToDictionary(group => group.Key, group => group.Count());
            Report.Print(new { Kills = kills, Points = everyKill ? points : null, Quits = quits, Crashes = crashes, OfferedAgain = offered, AtSaves = atSaves, Lost = lost });
            bool everyMoment = quits.Values.Concat(crashes.Values).Concat(atSaves.Values).All(tried => tried > 0);
            return lost == 0 && (!everyKill || points.Values.All(landed => landed > 0)) && everyMoment ? 0 : 1;
        });
        return command;
    }

    /// <summary>What the victims of one profile do, beyond earning: end a run or spin at a moment, or tell what was loaded.</summary>
    enum Errands { Setup, Earn, Freeze, End, Check }

    /// <summary>How many finished saves were not loaded, and how many kills came at the step that was asked for.</summary>
    sealed record Outcome(int? Step, int Lost, int Landed);

    /// <summary>
    /// Kills the game on one profile again and again, at random or at one step of a save, each time at a later save. The profile is
    /// made by a launch that quits in good order, and one launch more checks the last kill.
    /// </summary>
    static Outcome CountLosses(int kills, int? step)
    {
        using var device = new Device();
        List<Ledger> accepted = Launch(device.Folder, Errands.Setup, wait: null, tracing: null).Expected;
        int lost = 0, landed = 0;
        for (int launch = 0; launch <= kills; launch++)
        {
            Errands errands = launch == kills - 1 ? Errands.Freeze : Errands.Earn;
            string[]? tracing = launch < kills && step is int index ? Tracing(device.Folder, Steps[index], SaveNumbers[launch]) : null;
            Life life = Launch(device.Folder, errands, wait: tracing is null ? Random.Shared.Next(LongestLifeMilliseconds) : null, tracing);
            landed += life.DiedAtTheStep ? 1 : 0;

            if (life.Loaded is { } loaded && !accepted.Contains(loaded))
            {
                string kill = (step, launch) switch
                {
                    (_, 0) => "quitting",
                    (int at, _) => $"a kill at the {Steps[at].Name} step of save {SaveNumbers[launch - 1]}",
                    _ => "a random kill",
                };
                Console.Error.WriteLine($"After {kill}, with {string.Join(" or ", accepted)} on disk, the game loaded {loaded}.");
                lost++;
            }

            // A victim killed before it told what it loaded has saved only what it loaded.
            if (life.Loaded is not null)
                accepted = life.Expected;
        }

        return new(step, lost, landed);
    }

    /// <summary>What a victim loaded, and what the disk may hold after it died: its last finished save, or the one it was making.</summary>
    sealed record Life(Ledger? Loaded, List<Ledger> Expected, bool DiedAtTheStep);

    static Life Launch(string folder, Errands errands, int? wait, string[]? tracing)
    {
        string[] game = ["dotnet", typeof(Kill).Assembly.Location, "kill", "--victim", folder, "--errands", errands.ToString()];
        string[] command = [.. tracing ?? [], .. game];
        using Process victim = Process.Start(new ProcessStartInfo(command[0], command[1..]) { RedirectStandardOutput = true })!;
        Task<string> told;
        bool diedAtTheStep = false;
        if (wait is int milliseconds)
        {
            // The clock starts once the game has told what it loaded and has reached the garage.
            string? first = victim.StandardOutput.ReadLine(), second = victim.StandardOutput.ReadLine();
            told = victim.StandardOutput.ReadToEndAsync().ContinueWith(rest => $"{first}\n{second}\n{rest.Result}");
            Thread.Sleep(milliseconds);
            victim.Kill();
        }
        else
        {
            told = victim.StandardOutput.ReadToEndAsync();
        }

        if (tracing is not null)
        {
            diedAtTheStep = victim.WaitForExit(LongestWaitForAStepMilliseconds);
            if (!diedAtTheStep)
                victim.Kill(entireProcessTree: true);
        }
        victim.WaitForExit();

        // The last line may have been cut short, unless the game quit by itself.
        string[] lines = told.Result.Split('\n');
        lines = tracing is null && wait is null ? lines : lines[..^1];
        return Read(lines, diedAtTheStep);
    }

    static Life Read(string[] lines, bool diedAtTheStep)
    {
        Ledger? loaded = null;
        List<Ledger> expected = [];
        foreach (string line in lines.Where(line => line.Length > 0))
        {
            (string mark, Ledger ledger) = (line.Split(' ', 2)[0], Ledger.Parse(line.Split(' ', 2)[1]));
            if (mark == "was")
                loaded = ledger;
            expected = mark == "next" ? [.. expected.Take(1), ledger] : [ledger];
        }

        return new(loaded, expected, diedAtTheStep);
    }

    /// <summary>The tracer's words for killing the game at the given save's step.</summary>
    static string[] Tracing(string folder, (string Name, string Calls, string File, string What) step, int save) =>
    [
        "strace", "-f", "-qq", "-o", "/dev/null", "-P", Path.Combine(folder, step.File).TrimEnd('/'), "-e", $"trace={step.Calls}",
        "-e", $"inject={step.Calls}:signal=SIGKILL:when={save}",
    ];

    static bool HasTracer()
    {
        try
        {
            using Process? tracer = Process.Start(new ProcessStartInfo("strace", "-V") { RedirectStandardOutput = true });
            tracer?.WaitForExit();
            return tracer?.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }

    /// <summary>Tells each state before it is made ("next") and once it is ("now"), then idles in a paused run until it is killed.</summary>
    static void Run(GameDriver game, Errands errands)
    {
        game.WaitForPage(ScreenNames.StartPage);
        Tell("was", Ledger.Current);

        // The profile is made with the first day's bonus taken, which no later launch on the same day offers.
        if (errands == Errands.Setup)
        {
            game.WaitForPopup(ScreenNames.DailyBonusPopup);
            game.ClickBoundTo(nameof(UIDailyBonusPopup.Signal_OnOkRelease));
            game.ReachGarage();
            Tell("now", Ledger.Current);
            return;
        }
        game.ReachGarage();
        Tell("now", Ledger.Current);

        PlayerPersistentData profile = PlayerPersistentData.Instance;
        for (int round = 0; round < Rounds; round++)
        {
            Ledger before = Ledger.Current;
            Tell("next", before with { Diamonds = before.Diamonds + 1 });
            profile.IncrementCurrency(PriceData.CurrencyType.FirstCurrency, CoinsPerEarning);
            profile.IncrementCurrency(PriceData.CurrencyType.SecondCurrency, 1);
            Tell("now", Ledger.Current);

            string upgrade = $"GaragePage/CarInfoItem{round / 4 % 4 + 1}/GreenButtonSquare";
            if (round % 4 == 1 && game.CanClick(upgrade))
            {
                Tell("next", Ledger.Current with { Upgrades = Ledger.Current.Upgrades + 1 });
                game.Click(upgrade);
                Tell("now", Ledger.Current);
                game.DismissPopups();
            }
            if (round % 4 == 3)
                BuyInTheFuelShop(game, row: 5);
        }

        if (errands == Errands.Freeze)
            BuyInTheFuelShop(game, row: 6);
        StartRun(game);
        Thread.Sleep(Timeout.Infinite);
    }

    static void BuyInTheFuelShop(GameDriver game, int row)
    {
        game.OpenShop(Shop.Fuel);
        int price = int.Parse(game.Text($"ShopItem{row}/tfPrice"));
        Ledger before = Ledger.Current;
        if (before.Diamonds >= price && !before.IsFrozen)
        {
            int fuel = row == 6 ? before.Fuel : before.Fuel + int.Parse(game.Text($"ShopItem{row}/tfQuantity"));
            bool isFrozen = row == 6;
            Tell("next", before with
            {
                Diamonds = before.Diamonds - price,
                Fuel = fuel,
                IsFrozen = isFrozen,
                IsRefilling = !isFrozen && fuel < Tank.maxFuel,
            });
            game.Click($"ShopItem{row}/PurchaseButton");
            game.Click("SingleButtonPopup/OkButton");
            game.WaitForPopup(ScreenNames.CurrencyPopup);
            Tell("now", Ledger.Current);
        }
        game.DismissPopups();
    }

    /// <summary>Starts a run through the booster shop, which takes a unit unless the fuel is frozen, then pauses it.</summary>
    static void StartRun(GameDriver game)
    {
        Ledger before = Ledger.Current;
        Tell("next", before.IsFrozen ? before : before with { Fuel = before.Fuel - 1, IsRefilling = before.Fuel - 1 < Tank.maxFuel });
        game.StartRun();
        Tell("now", Ledger.Current);
        game.PauseRun();
    }

    static VantorFuelManager Tank => VantorFuelManager.Instance;

    static void Tell(string mark, Ledger ledger) => Console.WriteLine($"{mark} {ledger.Text}");

    /// <summary>What must not be lost: what was earned and bought, the fuel, and whether its freeze and its refill run.</summary>
    sealed record Ledger(int Diamonds, int Upgrades, int Fuel, bool IsFrozen, bool IsRefilling)
    {
        public static Ledger Current => new(
            PlayerPersistentData.Instance.Diamonds,
            PlayerPersistentData.Instance.CarList.Values.Sum(car => car.acceleration + car.maxSpeed + car.resistance + car.turboSpeed),
            Tank.Fuel,
            Tank.IsFuelFreezeActive(),
            VantorSessionsManager.Instance.HasTimer(VantorFuelManager.RefillTimerId));

        public string Text => $"{Diamonds} {Upgrades} {Fuel} {IsFrozen} {IsRefilling}";

        public static Ledger Parse(string text) => text.Split(' ') is [var diamonds, var upgrades, var fuel, var frozen, var refilling]
            ? new(int.Parse(diamonds), int.Parse(upgrades), int.Parse(fuel), bool.Parse(frozen), bool.Parse(refilling))
            : throw new FormatException($"\"{text}\" is no ledger.");

        public override string ToString() =>
            $"{Diamonds} diamonds, {Upgrades} upgrades, {Fuel} fuel{(IsFrozen ? ", frozen" : "")}{(IsRefilling ? ", refilling" : "")}";
    }
}
