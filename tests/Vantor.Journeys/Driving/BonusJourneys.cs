/*
 * Places pickups on a proving ground and watches them frame by frame or through the effect shown
 * on the car. One test measures the path of a turbo bolt in the two outer lanes; the other sets
 * the magnet's timer by hand to control when its aura should be seen.
 */
using static Vantor.Game.TruckBehaviour;
using static Vantor.Game.VantorObjectsPool;

namespace Vantor.Journeys.Driving;

/// <summary>Pickups on the road, and the auras that they leave on the car.</summary>
public sealed class BonusJourneys
{
    [Fact]
    public void ABoltBobsAsItDrivesWhereverItIsPlaced() => Stage.Play(game =>
    {
        var road = new ProvingGround(game);
        foreach (int lane in new[] { Lanes.First, Lanes.Last })
        {
            SceneObject bolt = road.Place(ObjectType.BonusTurbo, lane, 60);
            BonusBehaviour behaviour = bolt.Require<BonusBehaviour>();
            Vector3 placedAt = bolt.Transform.Position;
            List<float> heights = [];
            for (int frame = 0; frame < 60; frame++)
            {
                game.Step();
                heights.Add(bolt.Transform.Position.Y);
            }

            Assert.Equal(Lanes.CentreX(lane), bolt.Transform.Position.X, 0.01f);
            // The distance is compared with the speed in metres per second as it stands, so the 60
            // frames count as one second.
            Assert.Equal(behaviour.bonusSpeed * VehicleUtils.ToMetersPerSecs, bolt.Transform.Position.Z - placedAt.Z, 2f);
            // A bob of verticalDistance either way spans twice that from lowest to highest. The
            // lower bound leaves room for frames that miss the extremes.
            Assert.InRange(heights.Max() - heights.Min(), 1.5f * behaviour.verticalDistance, 2 * behaviour.verticalDistance + 0.01f);
            road.Spawner.DestroyAllObjects();
        }
    });

    [Fact]
    public void TheMagnetsAuraStaysOnAVehicleThatIsSwappedInWhileItPulls() => Stage.Play(game =>
    {
        var road = new ProvingGround(game);
        road.Collect(ObjectType.BonusMagnet);
        // A long timer makes sure that the magnet outlasts the change of vehicle.
        road.Run.magnetBonusTimer = 60;
        Assert.True(game.IsShown("Player/PlayerCar/Fx_Magnet"));

        road.TurnInto(TrasformType.Bigfoot);
        game.Wait(1);
        Assert.True(game.IsShown("Player/PlayerCar/Fx_Magnet"), "The aura should show on the vehicle as long as the magnet pulls.");

        road.Run.magnetBonusTimer = 0;
        game.Wait(0.2f);
        Assert.False(game.IsShown("Player/PlayerCar/Fx_Magnet"));
    });
}
