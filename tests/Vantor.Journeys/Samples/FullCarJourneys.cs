/*
 * Drives the player's car of the race sample with held keys and checks its physics, gears, skid
 * marks and restarts. Each test builds a RaceGround, which loads the scene and waits for the
 * start, and then holds and releases keys while game time passes. Keys stay down until they are
 * released, so the order of the holds and releases shapes each drive. The two restart tests end in
 * a common helper that follows the fade from black to clear.
 */
using static Vantor.Journeys.Samples.RaceGround;

namespace Vantor.Journeys.Samples;

public class FullCarJourneys
{
    [Fact]
    public void ACarSettlesSpeedsUpTurnsStopsBacksUpAndSkids() => Stage.Run(game =>
    {
        var ground = new RaceGround(game);
        (SceneObject player, VehiclePhysics car) = (ground.Player, ground.Car);
        Assert.All(car.Suspensions, spring => Assert.InRange(spring.DisplacementPerc, 0.3f, 0.55f));
        Assert.True(car.Speed < 0.01f);

        Move(player, Meadow);
        // Away from the track the respawner could bring the car back in the middle of the test.
        player.Require<VehicleRespawner>().Enabled = false;
        List<int> gears = [];
        game.BeforeFrame += () => gears.Add(car.GearBox.CurrentGear);
        game.Hold(Key.Up);
        game.WaitUntil(() => car.GearBox.CurrentGear == 3);
        // The gear is noted before each frame, so the wait ends before the first 3 is recorded.
        // Distinct keeps the order of first appearance, which shows that no gear was skipped.
        Assert.Equal([0, 1, 2], gears.Distinct());
        Assert.InRange(ForwardSpeed(player), 18, 30);
        Assert.Equal(Meadow.X, player.Transform.Position.X, 0.5f);

        game.Release(Key.Up);
        game.Hold(Key.Right);
        game.Wait(1);
        game.Release(Key.Right);
        Assert.InRange(player.Transform.EulerAngles.Y, 10, 90);
        Assert.True(player.Transform.Position.X > Meadow.X + 1);

        game.Hold(Key.Down);
        // Down first brakes the car and then backs it up, which is why the speed along its nose
        // has to fall below zero.
        game.WaitUntil(() => ForwardSpeed(player) < -8);
        Assert.Equal(-1, car.GearBox.CurrentGear);

        game.Release(Key.Down);
        game.Hold(Key.Up);
        game.WaitUntil(() => ForwardSpeed(player) > 20);
        game.Hold(Key.Space);
        game.Wait(1);
        Mesh mark = World.FindAllByType<MeshRenderer>().First(renderer => renderer.Owner.Name == "RR_LEFT_pl").Mesh!;
        Vector3 wheel = car.GetWheelPosition(2);
        // Only corners near the ground and within 8 units of the wheel count, so old marks
        // elsewhere can't satisfy the check.
        Assert.InRange(mark.Vertices.Count(corner => Vector3.Distance(corner, wheel) < 8 && corner.Y < 0.1f), 12, 60);
    });

    // The engine refuses any push that is not a number, and a refusal fails the run.
    [Fact]
    public void FiveMinutesOfWildDrivingLeaveEveryNumberFinite() => Stage.Run(game =>
    {
        var ground = new RaceGround(game);
        Key[] keys = [Key.Up, Key.Up, Key.Down, Key.Left, Key.Right, Key.Space, Key.N];
        float fastest = 0;
        for (int second = 0; second < 300; second++)
        {
            (Key first, Key other) = (keys[Chance.Range(0, 3)], keys[Chance.Range(0, keys.Length)]);
            game.Hold(first);
            game.Hold(other);
            game.Wait(1);
            game.Release(first);
            game.Release(other);
            // MathF.Max passes NaN on, so a single bad reading would stay until the range check
            // and fail it.
            fastest = MathF.Max(fastest, ground.Car.Speed);
        }

        Assert.InRange(fastest, 15, 80);
        Assert.InRange(ground.Player.Transform.Position.Y, 0, 3);
        // A sum with NaN or infinity in it is never finite, so one check covers all the terms.
        Assert.True(float.IsFinite(ground.Car.Engine.RPM + ground.Car.CurrentSpeed + Camera.Main!.Transform.Position.Length()));
    });

    [Fact]
    public void DrivingTheWrongWayRestartsTheCarBehindAFade() => Stage.Run(game =>
    {
        var ground = new RaceGround(game);
        float furthest = ground.Place.TrackPosition;
        game.Hold(Key.Down);
        game.WaitUntil(() => UIManager_OLD.Instance.FadeAlpha > 0);
        // The fade sets in once the car is 15 behind its furthest point, and the restart then puts
        // it back at that point.
        Assert.Equal(furthest - 15, ground.Place.TrackPosition, 1f);

        game.Release(Key.Down);
        AssertRestartsAt(game, ground, furthest);
    });

    [Fact]
    public void TheRKeyRestartsTheCarOnceAndGainsItNoLap() => Stage.Run(game =>
    {
        var ground = new RaceGround(game);
        // The longer fade leaves the car, still under power and 4 units short of the line, time to
        // cross it before it is moved back; that crossing must not count as an extra lap.
        ground.Player.Require<VehicleRespawner>().fadeOutTime = 2;
        game.Hold(Key.Up);
        game.WaitUntil(() => ground.Player.Transform.Position.Z > RaceScene.StartLineZ - 4);
        game.Press(Key.R);
        AssertRestartsAt(game, ground, 0);
        Assert.Equal(1, ground.Race.Lap);
    });

    /// <summary>
    /// Expects a restart already under way. The car is moved while the screen is black, so its
    /// speed and place are read there, before the fade clears and it drives on.
    /// </summary>
    static void AssertRestartsAt(GameDriver game, RaceGround ground, float trackPosition)
    {
        game.WaitUntil(() => UIManager_OLD.Instance.FadeAlpha == 1, seconds: 3);
        game.Step(3);
        Assert.Equal(80, ForwardSpeed(ground.Player) * VehicleUtils.ToKmh, 2f);
        Assert.Equal(trackPosition, ground.Place.TrackPosition, 2f);
        Assert.Equal(0.25f, ground.Place.Trasversal, 0.02f);

        game.WaitUntil(() => UIManager_OLD.Instance.FadeAlpha == 0, seconds: 1.1f);
        Vector3 car = ground.Player.Transform.Position;
        Assert.InRange(car.Z - Camera.Main!.Transform.Position.Z, 5, 10);

        // The map has half a pixel to the metre, and its top left corner at x -20, z 280.
        Vector3 dot = World.Require(RaceScene.Player + "Dot").Transform.LocalPosition * 100;
        // A car at x 20, z 80 belongs at 20, -100 on the map; the second figure is negative
        // because it runs down from the top edge.
        Assert.Equal((car.X + 20) / 2, dot.X, 1f);
        Assert.Equal((car.Z - 280) / 2, dot.Y, 1f);
    }
}
