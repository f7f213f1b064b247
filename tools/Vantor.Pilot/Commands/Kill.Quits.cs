using System.Diagnostics;
using static Vantor.Game.VantorConsumableBonusManager;
using Prize = Vantor.Game.UIWheelItem.WheelItem;

namespace Vantor.Pilot;

public static partial class Kill
{
    /// <summary>How often the game is closed, and how often it is killed, at each moment of a run's end and of a spin.</summary>
    const int TrialsPerMoment = 3;

    const int RunCoins = 345;

    /// <summary>The run's goal is completed this much experience short of the next level.</summary>
    const int ShortOfTheLevel = 500;

    /// <summary>The moments at which what was earned must not be lost, with the names that the report gives them.</summary>
    enum Moment
    {
        ContinueOffer, ResultsFirstSecond, LevelUp, AfterCollect, ResultsAtRest, MidSpin, PrizePopup,
        DailyBonus, DailyBonusThenOptions, StreakBought, CoinsBought, BoosterBought, SpinsBought, SpecialBought, SpecialUpgraded, CarBought, CarUpgraded, GiftAccepted,
        FuelRefilled, FuelBought, MissionSkipped,
    }

    static string NameOf(Moment moment) => string.Concat(
        moment.ToString().Select((letter, i) => char.IsUpper(letter) && i > 0 ? $"_{char.ToLowerInvariant(letter)}" : $"{char.ToLowerInvariant(letter)}"));

    /// <summary>
    /// One end of a run, one spin or one payment, closed in good order or killed at the moment, and what the next launch loaded:
    /// whether it had lost anything, and whether it offered again what had not reached the disk.
    /// </summary>
    sealed record Ending(Moment Moment, bool Crash, bool Reached, bool Lost, bool Offered)
    {
        /// <summary>The seed of the try, and what its victim told of the act that it paid for, if it made one.</summary>
        public int Seed { get; init; }

        public Act Act { get; init; } = Act.Read([]);
    }

    /// <summary>
    /// Closes the game as its window's button does, and kills it, at each moment of a run's end and of a spin, each on a profile of
    /// its own, and checks that the next launch has what the run or the spin earned. Each try has a seed of its own, so that the
    /// wheel draws one prize after another.
    /// </summary>
    static Ending[] TryEndings(Moment[] moments) =>
    [
        .. moments
            .SelectMany(moment => new[] { false, true }.SelectMany(crash => Enumerable.Range(1, TrialsPerMoment).Select(seed => (moment, crash, seed))))
            .AsParallel().WithDegreeOfParallelism(Math.Max(1, Environment.ProcessorCount / 2))
            .Select(trial => End(trial.moment, trial.crash, trial.seed + (trial.crash ? TrialsPerMoment : 0))),
    ];

    static Ending End(Moment moment, bool crash, int seed)
    {
        using var device = new Device();
        Launch(device.Folder, Errands.Setup, wait: null, tracing: null);

        string later = $"{DaysLater(moment)}";
        string[] game = ["kill", "--victim", device.Folder, "--errands", nameof(Errands.End), "--moment", moment.ToString(), "--crash", $"{crash}", "--seed", $"{seed}", "--days", later];
        var start = new ProcessStartInfo("dotnet", [typeof(Kill).Assembly.Location, .. game]) { RedirectStandardOutput = true };
        using Process victim = Process.Start(start)!;
        Earnings? won = null, owed = null;
        bool reached = false;
        List<string> lines = [];
        for (string? line; (line = victim.StandardOutput.ReadLine()) is not null;)
        {
            lines.Add(line);
            if (line.StartsWith("won ", StringComparison.Ordinal))
                won = Earnings.Parse(line[4..]);
            if (line.StartsWith("owed ", StringComparison.Ordinal))
                owed = Earnings.Parse(line[5..]);
            if (line.StartsWith("at ", StringComparison.Ordinal))
            {
                reached = true;
                if (crash)
                    victim.Kill();
            }
        }
        victim.WaitForExit();

        Earnings? had = null;
        bool due = false;
        using (Process check = Process.Start(new ProcessStartInfo("dotnet",
            [typeof(Kill).Assembly.Location, "kill", "--victim", device.Folder, "--errands", nameof(Errands.Check), "--days", later])
        { RedirectStandardOutput = true })!)
        {
            string[] told = check.StandardOutput.ReadToEnd().Split('\n');
            check.WaitForExit();
            had = told.Where(line => line.StartsWith("had ", StringComparison.Ordinal)).Select(line => Earnings.Parse(line[4..])).LastOrDefault();
            due = told.Contains($"due {(moment == Moment.MissionSkipped ? Due.Goal : Due.Bonus)}");
        }

        // What was paid is on disk, or, where the game may offer it again, still to be taken: never both, and never neither.
        bool kept = (had == won && !due) || (owed is not null && had == owed && due);
        bool lost = reached && !kept;
        if (lost)
        {
            string offered = !due ? "" : moment == Moment.MissionSkipped ? ", with the goal's reward still to pay" : ", and offered the daily bonus again";
            Console.Error.WriteLine($"After {(crash ? "a kill" : "closing the game")} at the {NameOf(moment)}, with {won} earned, the game loaded {had}{offered}.");
        }
        if (!reached)
            Console.Error.WriteLine($"The game never reached the {NameOf(moment)} to be {(crash ? "killed" : "closed")} there.");
        return new(moment, crash, reached, lost, reached && !lost && due) { Seed = seed, Act = Act.Read(lines) };
    }

    /// <summary>
    /// Reaches the moment, tells what the player must have from then on ("won") and that it is there ("at"), and then quits in good
    /// order, or idles to be killed.
    /// </summary>
    static void EndAt(GameDriver game, Moment moment, bool crash)
    {
        game.WaitForPage(ScreenNames.StartPage);
        if (moment is Moment.MidSpin or Moment.PrizePopup)
            SpinTo(game, moment);
        else if (moment >= Moment.DailyBonus)
            PayAt(game, moment, crash);
        else
            EndRunAt(game, moment, crash);

        Console.WriteLine($"at {NameOf(moment)}");
        if (crash)
            Thread.Sleep(Timeout.Infinite);
    }

    /// <summary>
    /// Plays a run whose goal is completed just short of a level that pays spins, with its coins collected; that much is stored, so
    /// that what a kill before the run's end keeps is known. The run then ends, and is paid as it does.
    /// </summary>
    static void EndRunAt(GameDriver game, Moment moment, bool crash)
    {
        game.StartRun();
        game.EmptyRoad();
        game.Wait(1);

        PlayerPersistentData profile = PlayerPersistentData.Instance;
        ConsumableBonus spins = VantorDataLoader.Instance.levelBonusesList.First(bonus => bonus.type == ConsumableType.FreeSpinsPack);
        profile.Level = spins.level - 1;
        profile.Experience = profile.NextExperienceLevelThreshold - ShortOfTheLevel;
        VantorSingleRunMissions.DriverMission mission = VantorSingleRunMissions.Instance.CurrentTierMission!;
        mission.giveDiamond = false;
        int reward = mission.Reward.GetRewardPassed();
        mission.Counter = mission.checkCounter;
        VantorSingleRunMissions.Instance.OnGenericMissionEvent(mission.type);
        game.Wait(3);
        VantorGameplay.Instance.CoinsCollected = RunCoins;
        profile.Save(true);

        Earnings before = Earnings.Current;
        Earnings paid = before with
        {
            Coins = before.Coins + RunCoins,
            Level = spins.level,
            Experience = before.Experience + reward,
            Spins = before.Spins + spins.quantity,
        };
        game.RunOutOfTime();

        // A kill under the continue offer is no decline: the run has not ended, and nothing of it is paid yet.
        Console.WriteLine($"won {(moment == Moment.ContinueOffer && crash ? before : paid).Text}");
        if (moment == Moment.ContinueOffer)
            return;

        game.ClickBoundTo(nameof(UISaveMePopup.Signal_OnGoToOffgame));
        game.WaitForPage(ScreenNames.RewardPage);
        if (moment == Moment.ResultsFirstSecond)
        {
            game.Wait(Choice.NextSingle());
            return;
        }

        game.WaitForPopup(ScreenNames.RankFeedbackPopup, seconds: 15);
        if (moment == Moment.LevelUp)
            return;

        game.Click("RankFeedbackPopup/CollectButton");
        if (moment == Moment.AfterCollect)
        {
            game.Wait(2 * Choice.NextSingle());
            return;
        }

        game.WaitUntil(() => game.CanClick("RewardBottomBar/HallButton"), seconds: 20);
        if (!Earnings.Current.Equals(paid))
            Console.Error.WriteLine($"The results at rest show {Earnings.Current}, where the run paid {paid}.");
    }

    /// <summary>Spins the wheel; a spin costs one and pays its prize, whatever comes after.</summary>
    static void SpinTo(GameDriver game, Moment moment)
    {
        PlayerPersistentData.Instance.extraSpin = 3;
        PlayerPersistentData.Instance.Save(true);
        UIWheelPopup wheel = game.OpenWheel();

        Earnings before = Earnings.Current;
        Arm();
        game.Click("WheelPopup/SpinButton");
        WheelItem prize = wheel.wheelItems[(int)wheel.goalSlice];
        int Won(Prize kind) => prize.item == kind ? prize.quantity : 0;
        Earnings paid = before with
        {
            Coins = before.Coins + Won(Prize.Coin),
            Diamonds = before.Diamonds + Won(Prize.Diamond),
            Fuel = before.Fuel + Won(Prize.Fuel),
            Spins = before.Spins - 1 + Won(Prize.ExtraSpin),
            IsFrozen = before.IsFrozen || prize.item == Prize.FuelFreeze,
            Cars = before.Cars + (prize.item == Prize.Car ? 1 : 0),
        };
        Console.WriteLine($"won {paid.Text}");

        if (moment == Moment.MidSpin)
            game.Wait(2 * Choice.NextSingle());
        else
            game.WaitForPopup(ScreenNames.WheelFeedbackPopup, seconds: 20);
        if (!wheel.IsSpinning)
            Console.Error.WriteLine("The spin was over before its moment came.");
        Disarm();
    }

    /// <summary>What a launch may find still to be taken: the daily bonus, or the reward of a goal that is done.</summary>
    enum Due { Bonus, Goal }

    /// <summary>
    /// Tells what was loaded, whether the current goal is done with its reward still to be paid at a run's end, and whether the
    /// daily bonus is offered (its calendar pays as it opens), or a broken streak, and quits.
    /// </summary>
    static void Check(GameDriver game)
    {
        const float bonusPatienceSeconds = 8;
        game.WaitForPage(ScreenNames.StartPage);
        Console.WriteLine($"had {Earnings.Current.Text}");
        if (VantorSingleRunMissions.Instance.CurrentTierMission is { done: true, rewardTaken: false })
            Console.WriteLine($"due {Due.Goal}");
        if (game.TryWaitUntil(() => game.Popup is ScreenNames.DailyBonusPopup or ScreenNames.DailyBonusSequencePopup, bonusPatienceSeconds))
            Console.WriteLine($"due {Due.Bonus}");
    }

    /// <summary>What a run's end, a spin, a bonus or a purchase may pay, and what they cost.</summary>
    sealed record Earnings(
        int Coins, int Diamonds, int Level, int Experience, int Spins, int Fuel, bool IsFrozen, int Cars, int Upgrades, int Specials, int Boosters)
    {
        public static Earnings Current
        {
            get
            {
                PlayerPersistentData profile = PlayerPersistentData.Instance;
                int experience = Enumerable.Range(1, profile.Level - 1).Sum(profile.GetExperienceThresholdByLevel) + profile.Experience;
                var cars = profile.CarList.Values;
                int specials = UnlockingManager.Instance.specialCarsDataList.Sum(vehicle => (vehicle.locked ? 0 : 1) + vehicle.level);
                return new((int)profile.coins, profile.diamonds, profile.Level, experience, profile.extraSpin, Tank.Fuel,
                    Tank.IsFuelFreezeActive(), cars.Count(car => car.owned),
                    cars.Sum(car => car.acceleration + car.maxSpeed + car.resistance + car.turboSpeed), specials,
                    VantorBooster.Instance.boosters.Count(booster => booster.equipped));
            }
        }

        public string Text => $"{Coins} {Diamonds} {Level} {Experience} {Spins} {Fuel} {IsFrozen} {Cars} {Upgrades} {Specials} {Boosters}";

        public static Earnings Parse(string text) => text.Split(' ') is
            [var coins, var diamonds, var level, var experience, var spins, var fuel, var frozen, var cars, var upgrades, var specials, var boosters]
            ? new(int.Parse(coins), int.Parse(diamonds), int.Parse(level), int.Parse(experience), int.Parse(spins), int.Parse(fuel), bool.Parse(frozen),
                int.Parse(cars), int.Parse(upgrades), int.Parse(specials), int.Parse(boosters))
            : throw new FormatException($"\"{text}\" is no account of earnings.");

        public override string ToString() =>
            $"{Coins} coins, {Diamonds} diamonds, level {Level} with {Experience} experience in all, {Spins} spins, {Fuel} fuel{(IsFrozen ? ", frozen" : "")}, "
            + $"{Cars} cars with {Upgrades} upgrades, {Specials} special vehicles and their levels, {Boosters} boosters";
    }
}
