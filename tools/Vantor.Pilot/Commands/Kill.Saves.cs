using System.Diagnostics;

namespace Vantor.Pilot;

// A paying act killed at each save that it makes between the press and the screen's new amounts: the next start must find all of
// the act or none of it, never the price without what it bought, nor what it bought without the price.
public static partial class Kill
{
    /// <summary>The acts that pay, each at the moment whose victim makes it; a spin and its prize are paid as the wheel draws.</summary>
    static readonly Moment[] PayingActs =
    [
        Moment.DailyBonus, Moment.StreakBought, Moment.CoinsBought, Moment.BoosterBought, Moment.SpinsBought, Moment.SpecialBought,
        Moment.SpecialUpgraded, Moment.CarBought, Moment.CarUpgraded, Moment.GiftAccepted, Moment.FuelRefilled, Moment.FuelBought,
        Moment.MissionSkipped, Moment.PrizePopup,
    ];

    /// <summary>The save of the act, counted from 1, at whose rename the victim kills itself; 0 to let the act run to its end.</summary>
    static int killAtSave;

    /// <summary>The saves that the act has made so far; negative while no act is under way.</summary>
    static int savesOfTheAct = -1;

    /// <summary>
    /// The act is about to be pressed for: tells what the player has ("none"), and from then on counts the saves, telling what the
    /// player has at the end of each step that the rules tell the screens of ("done"). At the save to be cut short the process
    /// kills itself as the rename that would put that save in place begins, so the disk holds the save before.
    /// </summary>
    static void Arm()
    {
        Console.WriteLine($"none {StateNow}");
        savesOfTheAct = 0;
        PlayerEvents.CurrenciesChanged += TellStepDone;
        Files.BeforeChange = path =>
        {
            if (savesOfTheAct < 0 || Path.GetFileName(path) != Preferences.FileName)
                return;
            if (++savesOfTheAct != killAtSave)
                return;
            Console.Out.Flush();
            Process.GetCurrentProcess().Kill();
            Thread.Sleep(Timeout.Infinite);
        };
    }

    /// <summary>The screen shows the act's new amounts: tells what the player has ("all") and how many saves the act made.</summary>
    static void Disarm()
    {
        if (savesOfTheAct < 0)
            return;
        Console.WriteLine($"all {StateNow}");
        Console.WriteLine($"saves {savesOfTheAct}");
        savesOfTheAct = -1;
        Files.BeforeChange = null;
        PlayerEvents.CurrenciesChanged -= TellStepDone;
    }

    static void TellStepDone() => Console.WriteLine($"done {StateNow}");

    /// <summary>What the player has, and what the next start would offer again: the calendar, or a goal's reward.</summary>
    static string StateNow => $"{Earnings.Current.Text} {DueNow}";

    static string DueNow
    {
        get
        {
            VantorDailyBonusManager bonus = VantorDailyBonusManager.Instance;
            if (bonus.DailyPopupHasToShow || bonus.DailyBonusSequencePopupHasToShow)
                return $"{Due.Bonus}";
            return VantorSingleRunMissions.Instance.CurrentTierMission is { done: true, rewardTaken: false } ? $"{Due.Goal}" : "-";
        }
    }

    /// <summary>What a victim told of its act: what the player had at the press, after each step, at the end, and the saves made.</summary>
    sealed record Act(string? None, List<string> Done, string? All, int Saves)
    {
        public static Act Read(IEnumerable<string> lines)
        {
            List<string> told = [.. lines];
            string? Last(string mark) => told.Where(line => line.StartsWith(mark + " ", StringComparison.Ordinal)).Select(line => line[(mark.Length + 1)..]).LastOrDefault();
            return new(Last("none"), [.. told.Where(line => line.StartsWith("done ", StringComparison.Ordinal)).Select(line => line[5..])], Last("all"),
                int.TryParse(Last("saves"), out int saves) ? saves : 0);
        }
    }

    /// <summary>How a kill at one save of a paying act came out.</summary>
    sealed record SaveKill(Moment Moment, int Save, bool Landed, bool Lost);

    /// <summary>
    /// Kills each act again at each save that its first try made, on the same seed, so that it replays the same way up to there,
    /// and checks that the next start finds what the player had at the press, at the end of a step, or at the end of the act.
    /// </summary>
    static SaveKill[] KillAtEachSave(IEnumerable<(Moment Moment, int Seed, Act Act)> tried) =>
    [
        .. tried
            .SelectMany(first => Enumerable.Range(1, first.Act.Saves).Select(save => (first.Moment, first.Seed, first.Act, Save: save)))
            .AsParallel().WithDegreeOfParallelism(Math.Max(1, Environment.ProcessorCount / 2))
            .Select(trial => KillAtSave(trial.Moment, trial.Seed, trial.Act, trial.Save)),
    ];

    static SaveKill KillAtSave(Moment moment, int seed, Act first, int save)
    {
        using var device = new Device();
        Launch(device.Folder, Errands.Setup, wait: null, tracing: null);

        string later = $"{DaysLater(moment)}";
        string[] game =
        [
            "kill", "--victim", device.Folder, "--errands", nameof(Errands.End), "--moment", moment.ToString(), "--crash", "true",
            "--seed", $"{seed}", "--days", later, "--at-save", $"{save}",
        ];
        using Process victim = Process.Start(new ProcessStartInfo("dotnet", [typeof(Kill).Assembly.Location, .. game]) { RedirectStandardOutput = true })!;
        List<string> lines = [];
        bool survived = false;
        for (string? line; (line = victim.StandardOutput.ReadLine()) is not null;)
        {
            lines.Add(line);
            if (line.StartsWith("at ", StringComparison.Ordinal))
            {
                survived = true;
                victim.Kill();
            }
        }
        victim.WaitForExit();

        string name = $"save {save} of {first.Saves} of the {NameOf(moment)} (seed {seed})";
        Act killed = Act.Read(lines);
        if (survived || killed.None != first.None)
        {
            Console.Error.WriteLine(survived
                ? $"The game was never killed at {name}: the act made fewer saves than on its first try."
                : $"Killed at {name}, the game had {Shown(killed.None)} at the press, where its first try had {Shown(first.None)}: it did not replay.");
            return new(moment, save, Landed: false, Lost: true);
        }

        string had = Had(device.Folder, later);
        string[] whole = [killed.None!, .. killed.Done, first.All!];
        bool lost = !whole.Contains(had);
        if (lost)
        {
            Console.Error.WriteLine($"After a kill at {name}, the game loaded {Shown(had)}; it had {Shown(killed.None)} at the press"
                + $"{string.Concat(killed.Done.Select(step => $", {Shown(step)} once a step was done"))} and {Shown(first.All)} at the end.");
        }
        return new(moment, save, Landed: true, lost);
    }

    /// <summary>What a start on the folder finds, as a victim tells it: the player's earnings, and what it offers again.</summary>
    static string Had(string folder, string later)
    {
        using Process check = Process.Start(new ProcessStartInfo("dotnet",
            [typeof(Kill).Assembly.Location, "kill", "--victim", folder, "--errands", nameof(Errands.Check), "--days", later])
        { RedirectStandardOutput = true })!;
        string[] told = check.StandardOutput.ReadToEnd().Split('\n');
        check.WaitForExit();
        string had = told.Where(line => line.StartsWith("had ", StringComparison.Ordinal)).Select(line => line[4..]).LastOrDefault() ?? "nothing";
        string due = told.Contains($"due {Due.Bonus}") ? $"{Due.Bonus}" : told.Contains($"due {Due.Goal}") ? $"{Due.Goal}" : "-";
        return $"{had} {due}";
    }

    static string Shown(string? state)
    {
        if (state is null || state.Split(' ') is not [.. var earnings, var due] || earnings.Length != 11)
            return state ?? "nothing";
        string offered = due == $"{Due.Bonus}" ? ", with the daily bonus offered" : due == $"{Due.Goal}" ? ", with the goal's reward still to pay" : "";
        return $"({Earnings.Parse(string.Join(' ', earnings))}{offered})";
    }
}
