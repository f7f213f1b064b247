/*
 * Compares drivers and cars by playing each trial several times and averaging the outcomes. The
 * command walks the table of trials, and Play repeats the same round for each: back to the garage,
 * Equip, a run, the results. Equip writes straight into the profile, so a trial does not have to
 * earn its car or upgrades. One device and one profile serve the whole session, which is why each
 * run sets up what it needs again.
 */
using System.CommandLine;
using static Vantor.Game.VantorGameplay;

namespace Vantor.Pilot;

/// <summary>Measures what skill and upgrades are worth, by giving several drivers the same few cars.</summary>
public static class Trials
{
    /// <summary>
    /// Location and Car are indexes from 0. Names must differ, since they are the keys of the final
    /// report.
    /// </summary>
    static readonly Trial[] All =
    [
        new("hands_off", null, Location: 0, Car: 0, Upgraded: false),
        new("novice", DrivingStyle.Novice, Location: 0, Car: 0, Upgraded: false),
        new("practised", DrivingStyle.Practised, Location: 0, Car: 0, Upgraded: false),
        new("expert", DrivingStyle.Expert, Location: 0, Car: 0, Upgraded: false),
        new("novice_upgraded", DrivingStyle.Novice, Location: 0, Car: 0, Upgraded: true),
        new("practised_upgraded", DrivingStyle.Practised, Location: 0, Car: 0, Upgraded: true),
        new("hands_off_in_usa", null, Location: 3, Car: 0, Upgraded: false),
        new("practised_in_usa", DrivingStyle.Practised, Location: 3, Car: 0, Upgraded: false),
        new("practised_best_car", DrivingStyle.Practised, Location: 3, Car: 4, Upgraded: true),
        new("expert_best_in_new_york", DrivingStyle.Expert, Location: 2, Car: 4, Upgraded: true),
        new("expert_best_car", DrivingStyle.Expert, Location: 3, Car: 4, Upgraded: true),
    ];

    /// <summary>A driver, or nobody at the wheel, in one of a location's cars, which is as bought or fully upgraded.</summary>
    public sealed record Trial(string Name, DrivingStyle? Style, int Location, int Car, bool Upgraded);

    public static Command Command()
    {
        Option<int> runs = new("--runs") { Description = "Runs for each trial.", DefaultValueFactory = _ => 7 };
        Option<int> seed = new("--seed") { Description = "The same seed gives the same figures.", DefaultValueFactory = _ => 1 };
        Option<string> only = new("--only") { Description = "Only trials with this in their name.", DefaultValueFactory = _ => "" };

        Command command = new("trials", "Compares drivers and cars; fails if a run outlasts eight minutes.") { runs, seed, only };
        command.SetAction(given =>
        {
            Dictionary<string, int> meanMetres = [];
            using var device = new Device { Seed = given.GetValue(seed) };
            device.Play(VantorGame.Scenes, game =>
            {
                // Matches any part of the name, with case: "in_usa" picks the two trials that end
                // in it.
                foreach (Trial trial in All.Where(trial => trial.Name.Contains(given.GetValue(only)!, StringComparison.Ordinal)))
                {
                    List<RunOutcome> outcomes = Play(game, trial, given.GetValue(runs));
                    RunOutcome mean = Mean(outcomes);
                    meanMetres[trial.Name] = mean.Metres;
                    // The mean is followed by the length of each run, shortest first, to show how
                    // far they spread.
                    Console.WriteLine($"{trial.Name,-24} {mean}  ({string.Join(' ', outcomes.Select(run => run.Seconds).Order())} s)");
                }
            });
            Report.Print(meanMetres);
        });
        return command;
    }

    /// <summary>
    /// Plays the trial the given number of times and returns the outcomes in order. With no style,
    /// the autopilot is made but kept from the wheel.
    /// </summary>
    public static List<RunOutcome> Play(GameDriver game, Trial trial, int runs)
    {
        using var driver = new Autopilot(game, trial.Style) { IsAtTheWheel = trial.Style is not null };
        List<RunOutcome> outcomes = [];
        while (outcomes.Count < runs)
        {
            game.ReachGarage();
            Equip(game, trial);
            game.StartRun(Instance.EnvironmentFromIdx(trial.Location));
            // The start time is read once StartRun has returned, so menus and loading are not part
            // of the run's seconds.
            outcomes.Add(RunOutcome.Await(game, Time.Real));
            game.ReachResults();
        }
        return outcomes;
    }

    /// <summary>
    /// Has to be called in the garage and before the run starts, as it ends by choosing the car on
    /// screen.
    /// </summary>
    static void Equip(GameDriver game, Trial trial)
    {
        var profile = PlayerPersistentData.Instance;
        SceneObject template = Instance.GetCarsFromIndex(trial.Location)![trial.Car];
        PlayerPersistentData.PlayerData car = profile.GetPlayerData(template.Require<PlayerKinematics>().carId);
        car.owned = true;
        foreach (CarStat stat in CarStat.All)
        {
            (int min, int max) = stat.Range(template.Require<PlayerGameData>());
            // Sets the level both ways, since an earlier trial may have left the same car fully
            // upgraded.
            stat.SetLevel(car, trial.Upgraded ? max : min);
        }

        game.OpenLocation(Instance.EnvironmentFromIdx(trial.Location));
        game.SelectCar(trial.Location, trial.Car);
        // Raises an empty tank to 1 so that the run can start, and leaves a fuller one as it is.
        VantorFuelManager.Instance.Fuel = Math.Max(VantorFuelManager.Instance.Fuel, 1);
    }

    /// <summary>
    /// Averages each figure on its own, so the result need not match any single run. It needs at
    /// least one outcome, as Average throws on an empty list.
    /// </summary>
    static RunOutcome Mean(List<RunOutcome> runs)
    {
        // Halves round to the even number: 60 and 61 seconds average 60.5 and give 60.
        int Of(Func<RunOutcome, int> figure) => (int)Math.Round(runs.Average(figure));
        return new(
            Of(run => run.Seconds), Of(run => run.Metres), Of(run => run.Gates),
            Of(run => run.Crashes), Of(run => run.Combo), Of(run => run.Coins));
    }
}
