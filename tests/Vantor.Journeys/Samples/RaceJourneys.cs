/*
 * Lets the computer's cars race in the sample and checks how they drive and how laps and positions
 * are counted. The tests set up a RaceGround, with the rivals switched on where they are needed,
 * and read each car's VehicleRaceData and VehicleTrackData as the race goes on. The last test
 * plays whole sample scripts instead and looks at the figures they return.
 */
using static Vantor.Journeys.Samples.RaceGround;

namespace Vantor.Journeys.Samples;

public class RaceJourneys
{
    [Fact]
    public void TheComputerDrivesThreeLapsPastAParkedCarAndSlowsForTheBends() => Stage.Run(game =>
    {
        var ground = new RaceGround(game, withRivals: true);
        // Otherwise the parked car might be restarted and leave the place where it stands in the
        // rivals' way.
        ground.Player.Require<VehicleRespawner>().Enabled = false;
        Move(ground.Player, new(220, 0, 130));

        VehicleRaceData[] rivals = [.. ground.Rivals.Select(rival => rival.Require<VehicleRaceData>())];
        (VehicleTrackData place, VehiclePhysics car) = (rivals[0].Require<VehicleTrackData>(), rivals[0].Require<VehiclePhysics>());
        (float onStraights, float inBends, float hardestKnock, bool leftTheTrack) = (0, 0, 0, false);
        List<float> crossings = [];
        // Looks at each frame, so a short slip off the track or a light touch on the parked car is
        // not missed.
        game.BeforeFrame += () =>
        {
            leftTheTrack |= !place.IsOnToken;
            hardestKnock = MathF.Max(hardestKnock, ground.Car.Speed);
            // Where there is no token the speed counts as one on the straights.
            if (place.Token?.type == Token.TokenType.Curve)
                inBends = MathF.Max(inBends, car.Speed);
            else
                onStraights = MathF.Max(onStraights, car.Speed);
            // Adds one time for each new lap number. The first is the crossing just after the
            // start, so three laps give four times.
            if (rivals[0].Lap > crossings.Count)
                crossings.Add(Time.Now);
        };
        game.WaitUntil(() => rivals.All(rival => rival.RaceEnded), seconds: 200);

        Assert.False(leftTheTrack);
        Assert.True(onStraights > inBends + 4, $"{onStraights} m/s on the straights, {inBends} in the bends");
        Assert.True(hardestKnock < 0.05f, $"The parked car was knocked to {hardestKnock} m/s");
        // The player never moved off, so it must come last behind the two rivals.
        Assert.Equal([1, 2, 3], rivals.Append(ground.Race).Select(racer => racer.Position));
        Assert.Equal(4, crossings.Count);
        // With crossings at 2, 42, 80 and 120 seconds, the last lap is 40 and the race 118.
        Assert.Equal(crossings[3] - crossings[2], rivals[0].LastLapTime, 0.05f);
        Assert.Equal(crossings[3] - crossings[0], rivals[0].RaceTime, 0.05f);
    });

    [Fact]
    public void TheComputerBacksAwayFromAWall() => Stage.Run(game =>
    {
        SceneObject rival = new RaceGround(game, withRivals: true).Rivals[0];
        // Standing 4 high with its centre at 2, the wall reaches down to the ground right across
        // the start line.
        var wall = new BoxCollider { Size = new(26, 4, 1) };
        game.Load(new SceneObject("Wall", wall).At(0, 2, RaceScene.StartLineZ));
        // Without the second rival only the wall can be what holds the first one up.
        World.Require(RaceScene.SlowRival).SetActive(false);

        game.WaitUntil(() => rival.Require<VehicleAIBase>().IsStuck);
        float stuckAt = rival.Transform.Position.Z;
        Assert.InRange(RaceScene.StartLineZ - stuckAt, 2, 4);
        // Being stuck has to lead to backing off by 5 units, and within 4 seconds.
        game.WaitUntil(() => rival.Transform.Position.Z < stuckAt - 5, seconds: 4);

        wall.Enabled = false;
        game.WaitUntil(() => rival.Transform.Position.Z > RaceScene.StartLineZ + 20, seconds: 15);
    });

    [Fact]
    public void BackingOverTheLineGainsNoLap() => Stage.Run(game =>
    {
        var ground = new RaceGround(game);
        // Backing over the line is driving the wrong way, which would otherwise set off a restart.
        ground.Player.Require<VehicleRespawner>().Enabled = false;
        // The counter goes up and down with the direction of the crossing, while the lap stays at
        // 1 throughout.
        foreach ((Key key, int crossings) in new[] { (Key.Up, 1), (Key.Down, 0), (Key.Up, 1) })
        {
            game.Hold(key);
            game.WaitUntil(() => ground.Race.FinishLineCounter == crossings);
            game.Release(key);
            Assert.Equal(1, ground.Race.Lap);
            Assert.Equal(0, ground.Race.RaceTrackPosition, 1f);
        }
    });

    [Fact]
    public void ACarAcrossTheLineIsAheadAndOneThatHasFinishedLeads() => Stage.Run(game =>
    {
        var ground = new RaceGround(game, withRivals: true);
        (SceneObject first, SceneObject second) = (ground.Rivals[0], ground.Rivals[1]);
        game.WaitUntil(() => first.Require<VehicleRaceData>().Lap == 1);
        game.Step(2);
        Assert.Equal(0, second.Require<VehicleRaceData>().Lap);
        // The distance must come out small and positive although the line lies between the two
        // cars, where the place on the track starts again from zero.
        Assert.InRange(second.Require<VehicleTrackData>().DistanceTo(first.Require<VehicleTrackData>()), 3, 20);
        Assert.InRange(
            second.GetBelow<VehicleAISensor>()!.FindRegion(first.Require<VehicleTrackData>()),
            VehicleAISensor.Region.FrontLeft, VehicleAISensor.Region.FrontRight);

        // The player has not been driven at all, so only having finished can put it ahead of the
        // two rivals.
        ground.Race.ForceRaceEnd(first.Require<VehicleRaceData>());
        game.Step();
        Assert.Equal([1, 2, 3], new[] { ground.Player, first, second }.Select(car => car.Require<VehicleRaceData>().Position));
    });

    /// <summary>
    /// Each row names a sample, the figure to look up in its results and the value that figure must
    /// have.
    /// </summary>
    [Theory]
    [InlineData("race", "finished", 3)]
    [InlineData("lanes", "lane", 0)]
    public void TheSamplesScriptsRunThrough(string sample, string figure, int expected) => Stage.Run(game =>
    {
        Dictionary<string, object> figures = Sample.Named(sample).Play(game);
        Assert.Equal(0, figures["errors"]);
        Assert.Equal(expected, figures[figure]);
    });
}
