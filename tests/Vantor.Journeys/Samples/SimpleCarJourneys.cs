/*
 * Drives two small scenes with simulated keys and checks how their cars respond. Each test gives
 * Stage.Run a script that builds its own scene, holds or presses keys, lets game time pass and
 * then reads position, angle and speed. The first car moves freely on a meadow, the second is
 * bound to lanes.
 */
using static Vantor.Journeys.Samples.RaceGround;

namespace Vantor.Journeys.Samples;

public class SimpleCarJourneys
{
    [Fact]
    public void TheSimpleCarDrivesParksTurnsInPlaceAndIsRighted() => Stage.Run(game =>
    {
        _ = new RaceGround(game);
        SceneObject buggy = World.Require(RaceScene.Buggy);
        Transform pose = buggy.Transform;
        Move(buggy, Meadow);
        game.Press(Key.C);

        game.Hold(Key.Up);
        game.WaitUntil(() => ForwardSpeed(buggy) > 15, seconds: 4);
        game.Hold(Key.Right);
        game.WaitUntil(() => pose.Forward.X > 0.7f, seconds: 2);
        game.Release(Key.Right);
        game.Release(Key.Up);
        game.WaitUntil(() => MathF.Abs(ForwardSpeed(buggy)) < 0.01f);
        game.Wait(1);
        Assert.True(Vector3.Distance(Camera.Main!.Transform.Position, pose.Position) < 10);

        (Vector3 parked, float heading) = (pose.Position, pose.EulerAngles.Y);
        game.Hold(Key.Left);
        game.Wait(1.5f);
        game.Release(Key.Left);
        game.Wait(1.5f);
        // The signed difference allows a turn of 60 to 120 degrees, and the next check demands
        // that the car made it almost on the spot.
        Assert.InRange(Maths.DeltaAngle(heading, pose.EulerAngles.Y), -120, -60);
        Assert.True(Vector3.Distance(parked, pose.Position) < 0.3f);

        // Lifted 1.2 units and rolled by 120 degrees, the car has six seconds to come down upright
        // at its parked height.
        pose.Position += Vector3.UnitY * 1.2f;
        pose.Rotate(0, 0, 120);
        game.Wait(6);
        Assert.True(pose.Up.Y > 0.99f);
        Assert.Equal(parked.Y, pose.Position.Y, 0.05f);
    });

    [Fact]
    public void TheLaneCarTakesOneLaneForEachArrivalAndTurnsBackOnTheOppositeKey() => Stage.Run(game =>
    {
        game.Load(LaneScene.Build());
        var drive = World.Require(LaneScene.Car).Require<PlayerDrive>();
        float FromLane(int lane) => MathF.Abs(drive.Transform.Position.X - VantorEnvironment.LaneX(lane));
        game.Wait(5.5f);
        Assert.Equal(30, ForwardSpeed(drive.Owner), 0.1f);
        Assert.Equal(0, FromLane(2), 0.01f);

        // A second press on the way is dropped.
        game.Press(Key.Left);
        game.Press(Key.Left);
        game.Wait(1);
        Assert.Equal(0, FromLane(1), 0.01f);

        game.Press(Key.Right);
        // The opposite key is pressed only once the car has clearly left lane 1, so the turn back
        // happens between lanes.
        game.WaitUntil(() => FromLane(1) > 1);
        game.Press(Key.Left);
        Assert.Equal(1, drive.currentLane);
        game.Wait(1);
        Assert.Equal(0, FromLane(1), 0.01f);

        game.Hold(Key.Right);
        foreach (int lane in new[] { 3, 4 })
        {
            game.WaitUntil(() => drive.currentLane == lane);
            // The lane number changes as a move begins, so the car must still be within 0.4 of the
            // lane it is leaving.
            Assert.InRange(FromLane(lane - 1), 0, 0.4f);
        }

        game.Wait(2);
        Assert.Equal(0, FromLane(4), 0.01f);
    });
}
