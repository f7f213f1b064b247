/*
 * Drives the two racing scenes by key presses and timed waits. Race and Lanes expect their scene
 * to be loaded already, as Sample.Play does, and write figures for the report. The two tours,
 * handed out through Views, load their scene themselves.
 */
namespace Vantor.Pilot;

/// <summary>The scripts and the pictures of the racing kit's two samples.</summary>
public sealed class RacingSamples : IViewCatalogue
{
    const float LongestRaceSeconds = 240;

    public IEnumerable<View> Views =>
    [
        new("samples/race", TourTheRace, IsOnEmptyStage: true),
        new("samples/lanes", TourTheLanes, IsOnEmptyStage: true),
    ];

    /// <summary>Drives off by hand, then leaves the rest of the race to the autopilot.</summary>
    public static void Race(GameDriver game, Dictionary<string, object> figures)
    {
        WaitForTheStart(game);
        game.Hold(Key.Up);
        game.Wait(2);
        game.Release(Key.Up);
        game.Press(Key.A);

        List<VehicleRaceData> cars = RacingManager.Instance.vehicles;
        // The result is ignored on purpose of the figures: after 240 seconds without a full finish
        // the report is still written, and "finished" is then lower than the number of cars.
        game.TryWaitUntil(() => cars.TrueForAll(car => car.RaceEnded), LongestRaceSeconds);
        figures["finished"] = cars.Count(car => car.RaceEnded);
        // Listed in finishing order, by car name; ToDictionary throws if two cars share a name.
        figures["seconds"] = cars.OrderBy(car => car.Position).ToDictionary(car => car.Owner.Name, car => Math.Round(car.RaceTime, 2));
    }

    /// <summary>Crosses the road to the right and then to the left.</summary>
    public static void Lanes(GameDriver game, Dictionary<string, object> figures)
    {
        var drive = World.Require(LaneScene.Car).Require<PlayerDrive>();
        // Lanes are counted from 0 at the left, so with three lanes the car goes to lane 2 and
        // then back to lane 0.
        foreach ((Key key, int lane) in new[] { (Key.Right, VantorEnvironment.lanes.Length - 1), (Key.Left, 0) })
        {
            game.Hold(key);
            // The key stays down until the car is within 0.01 of the lane's centre, so one hold
            // may cross several lanes.
            game.WaitUntil(() => MathF.Abs(drive.Transform.Position.X - VantorEnvironment.LaneX(lane)) < 0.01f);
            game.Release(key);
            game.Wait(3);
        }

        figures["lane"] = drive.currentLane;
        figures["metres"] = (int)drive.Transform.Position.Z;
    }

    public static void WaitForTheStart(GameDriver game) => game.WaitUntil(() => World.FindByType<RaceDirector>()!.Countdown == 0);

    static void TourTheRace(GameDriver game)
    {
        game.Load(RaceScene.Build());
        game.Wait(1.5f);
        game.Shoot("grid");

        game.Press(Key.A);
        var place = World.Require(RaceScene.Player).Require<VehicleTrackData>();
        // Waits for a stretch of the track, not a time, so the nitro shot shows the same place
        // however quickly the car gets there.
        game.WaitUntil(() => place.TrackPosition is > 80 and < 100, seconds: 20);
        game.Hold(Key.N);
        game.Wait(0.4f);
        game.Shoot("nitro");
        game.Release(Key.N);

        game.WaitUntil(() => place.TrackPosition > 175);
        game.Shoot("bend");
        // A comes before the steering keys here, as the car has been driving itself since the
        // first press.
        game.Press(Key.A);
        game.Hold(Key.Right);
        game.Hold(Key.Space);
        game.Wait(1.1f);
        game.Shoot("skid");
        game.Press(Key.R);
        game.Wait(0.25f);
        game.Shoot("fade");

        // A held key stays down until it is released, so both are let go before the next part.
        game.Release(Key.Right);
        game.Release(Key.Space);
        game.Press(Key.C);
        game.Wait(1);
        game.Hold(Key.Up);
        game.Wait(1);
        game.Shoot("buggy");
    }

    static void TourTheLanes(GameDriver game)
    {
        game.Load(LaneScene.Build());
        game.Wait(6);
        game.Press(Key.Right);
        game.Wait(0.15f);
    }
}
