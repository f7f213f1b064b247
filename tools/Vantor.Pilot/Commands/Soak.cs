using System.CommandLine;
using static Vantor.Game.VantorEnvironment;

namespace Vantor.Pilot;

/// <summary>Lets the autopilot play run after run, under a watchdog.</summary>
public static class Soak
{
    /// <summary>A driver this good may never run out of time, so a run is made to after this long.</summary>
    const float LongestRunSeconds = 150;

    static readonly Environments[] Locations = [Environments.Europe, Environments.Asia, Environments.NY, Environments.USA];

    /// <summary>
    /// What a soak found. Live objects are counted at the start of its first run and at the end of its last; stuck sounds are
    /// the looping sounds that played on past what their owners asked for; limited samples are the moments of the mix that went
    /// over the limiter's ceiling, which the levels should leave to accidents; a wallet backwards is a shown amount that fell
    /// with no spend, and off screen a pop, flyer or badge drawn partly outside the screen or over the car.
    /// </summary>
    public sealed record Result(
        int Errors, int Runs, int Metres, int LiveObjectsFirst, int LiveObjectsLast, SortedDictionary<string, int> Seen, string StateHash,
        int StuckSounds, long LimitedSamples, int WalletBackwards, int OffScreen);

    public static Command Command()
    {
        Option<float> minutes = new("--minutes") { Description = "Minutes of game time.", DefaultValueFactory = _ => 10 };
        Option<int> seed = new("--seed") { Description = "The same seed gives the same state hash.", DefaultValueFactory = _ => 1 };
        Option<string?> location = new("--location") { Description = "Where to drive; each location in turn if left out." };
        location.AcceptOnlyFromAmong([.. Locations.Select(place => Postfix(place)!)]);

        Command command = new("soak", "Plays run after run; fails on an error, a stuck vehicle or sound, or an endless run.")
        {
            minutes, seed, location,
        };
        command.SetAction(given =>
        {
            Environments[] places = [.. Locations.Where(place => given.GetValue(location) is not { } only || only == Postfix(place))];
            Result result = null!;
            using var device = new Device { Seed = given.GetValue(seed) };
            device.Play(VantorGame.Scenes, game => result = Play(game, given.GetValue(minutes), places));
            Report.Print(result);
            return result is { Errors: 0, StuckSounds: 0, WalletBackwards: 0, OffScreen: 0 } ? 0 : 1;
        });
        return command;
    }

    public static Result Play(GameDriver game, float minutes, params Environments[] locations)
    {
        var watchdog = new RoadWatchdog();
        int errors = 0, runs = 0, metres = 0, first = 0, last = 0;
        var ears = new SoundWatch(heard => Console.Error.WriteLine($"Run {runs + 1}: {heard}"));
        var wallet = new WalletWatch(seen => Console.Error.WriteLine($"Run {runs + 1}: {seen}"));
        var pops = new PopWatch(seen => Console.Error.WriteLine($"Run {runs + 1}: {seen}"));

        // The sound is mixed, as it is for a player, and thrown away.
        List<float> speaker = game.Host.Recording = [];
        game.BeforeFrame += speaker.Clear;
        long limited = Mixer.LimitedSamples;
        try
        {
            game.ReachGarage();
            UnlockingManager.Instance.specialCarsDataList.ForEach(vehicle => vehicle.locked = false);
            using var driver = new Autopilot(game, DrivingStyle.Casual);
            game.BeforeFrame += watchdog.Inspect;
            game.BeforeFrame += ears.Listen;
            game.BeforeFrame += wallet.Watch;
            game.AsDrawn += pops.Watch;

            for (double end = Time.Real + minutes * 60; Time.Real < end; runs++)
            {
                VantorFuelManager.Instance.Fuel = Math.Max(VantorFuelManager.Instance.Fuel, 1);
                game.StartRun(locations[runs % locations.Length]);
                first = runs == 0 ? World.ObjectCount : first;
                game.TryWaitUntil(() => game.Popup == ScreenNames.SaveMePopup, (float)Math.Min(LongestRunSeconds, end - Time.Real));
                game.RunOutOfTime();
                last = World.ObjectCount;
                metres += CurrentRun.Score.interfaceDistance;
                game.ReachResults();
            }
        }
        catch (PilotException failure)
        {
            Console.Error.WriteLine($"Run {runs + 1}: {failure.Message}");
            errors++;
        }

        game.BeforeFrame -= watchdog.Inspect;
        game.BeforeFrame -= ears.Listen;
        game.BeforeFrame -= wallet.Watch;
        game.AsDrawn -= pops.Watch;
        game.BeforeFrame -= speaker.Clear;
        game.Host.Recording = null;
        return new(errors, runs, metres, first, last, watchdog.Seen, watchdog.StateHash, ears.Stuck, Mixer.LimitedSamples - limited,
            wallet.Backwards, pops.Faults);
    }
}
