/*
 * Puts vehicles in the car's way, beside it or just ahead of it, and checks the speed, hits, coins
 * and combo that follow. Hits are counted by the run over the whole journey, so the later checks
 * build on the earlier ones. SideSwipe stages a sideways hit and PlumeSize turns the slipstream
 * effect into a number that can be compared.
 */
using static Vantor.Game.VantorEnvironment;
using static Vantor.Game.VantorObjectsPool;

namespace Vantor.Journeys.Driving;

/// <summary>Hitting traffic, and tailing it without a hit.</summary>
public sealed class TrafficJourneys
{
    [Fact]
    public void RearEndingSlowsTheCarAndSideHitsShoveOrDestroy() => Stage.Play(game =>
    {
        var road = new ProvingGround(game);
        road.Traffic(Lanes.Middle, 20);
        float speed = 0;
        // The right-hand side stores the speed at each check and is false while the car drives
        // forwards. Once the collision starts it is no longer evaluated, so speed keeps the last
        // value from before the hit.
        game.WaitUntil(() => road.Car.IsOnCollisionEffect || (speed = road.Car.Speed) < 0);
        Assert.Equal(speed * VantorDataLoader.Instance.GetPlayerSpeedReductionPerHit(), road.Car.Speed, 1f);
        game.Wait(3);
        Assert.Equal(1, Math.Abs(road.Car.currentLane - Lanes.Middle));
        Assert.Equal(1, road.Run.hitsCounter);

        game.EmptyRoad();
        game.SteerTo(Lanes.Middle);
        OpponentKinematics shoved = SideSwipe(game, road, lane: 3);
        // Lane 3 still has a free lane to its right, so the vehicle is pushed there; one already
        // in the last lane has nowhere to go and is destroyed.
        Assert.Equal((Lanes.Last, false), (shoved.currentLane, shoved.exploded));
        game.Wait(1);

        int coins = road.Run.coinsForSession;
        OpponentKinematics crushed = SideSwipe(game, road, lane: Lanes.Last);
        Assert.True(crushed.exploded);
        game.WaitUntil(() => crushed.Transform.Position.Y > 4, seconds: 1);

        // The sweep leaves the newest thing on the road alone until there is a newer one.
        road.Traffic(Lanes.First, 180);
        game.WaitUntil(() => !crushed.Owner.IsActive, seconds: 1);
        game.WaitUntil(() => road.Run.coinsForSession > coins);
        // Still 1 from the rear-end crash: neither side swipe counts as a hit.
        Assert.Equal(1, road.Run.hitsCounter);
    });

    [Fact]
    public void AHeadOnAtTopSpeedIsAlwaysFrontal() => Stage.Play(game =>
    {
        var road = new ProvingGround(game, Environments.Asia);
        for (int crash = 1; crash <= 12; crash++)
        {
            game.SteerTo(Lanes.Last);
            game.Wait(0.6f);
            road.Car.maxSpeed = road.Car.limitMaxSpeed;
            // Setting the velocity directly spares the run-up to top speed.
            road.Car.PlayerRigidbody.Velocity = new(0, 0, road.Car.maxSpeed * VehicleUtils.ToMetersPerSecs);
            // The gap runs from 40.37 to 44.44, so that the crashes do not all meet at the same
            // point within a step.
            OpponentKinematics oncoming = road.Traffic(Lanes.Last, 40 + crash * 0.37f);
            game.WaitUntil(() => oncoming.exploded, seconds: 1);
            Assert.Equal(crash, road.Run.hitsCounter);
            game.Wait(0.6f);
        }
    });

    [Fact]
    public void TailingThreeCarsBuildsAComboThatThenExpires() => Stage.Play(game =>
    {
        var road = new ProvingGround(game);
        road.Place(ObjectType.Checkpoint, Lanes.Middle, 60);
        road.Place(ObjectType.BonusMoney, Lanes.Middle, 30);
        road.Place(ObjectType.RoadWork, Lanes.Middle, 100);
        // Long enough to pass the gate, the bonus and the road work, none of which may count as a
        // vehicle to tail.
        game.Wait(2.5f);
        Assert.Equal(0, road.Run.slipstreamCounter);

        using var driver = new Autopilot(game);
        List<float> plumes = [];
        for (int combo = 1; combo <= 3; combo++)
        {
            // The autopilot may have changed lanes, so each car is placed in whichever lane the
            // player is in now.
            road.Traffic(road.Car.currentLane, 38);
            game.WaitUntil(() => road.Combo == combo, seconds: 2);
            plumes.Add(PlumeSize(road.Car));
            game.Wait(0.5f);
        }

        Assert.True(0 < plumes[0] && plumes[0] < plumes[1] && plumes[1] < plumes[2], string.Join(", ", plumes));
        Assert.True(road.Car.Speed * VehicleUtils.ToKmh > road.Car.maxSpeed + 10);
        // With no further car to tail, the combo must lapse within the draft's own duration.
        game.WaitUntil(() => road.Combo == 0, seconds: road.Car.Require<PlayerDraft>().draftDuration);
        Assert.Equal((0, 0f, false), (road.Run.hitsCounter, PlumeSize(road.Car), road.Car.draftOn));
    });

    [Fact]
    public void TheCarBehindANewTruckSignalsAndLeavesItsLane() => Stage.Play(game =>
    {
        var road = new ProvingGround(game);
        OpponentKinematics follower = road.Traffic(Lanes.First, 140);
        road.Place(ObjectType.TruckNormal, Lanes.First, 200);
        SceneObject left = follower.Owner.Child("arrow_left"), right = follower.Owner.Child("arrow_right");
        Assert.False(left.IsActive || right.IsActive);

        // From the first lane the only way out is to the right, so the left arrow must stay dark
        // throughout.
        game.WaitUntil(() => right.IsActive, seconds: 1);
        game.WaitUntil(() => follower.Transform.Position.X > Lanes.CentreX(1) - Lanes.Band, seconds: 2);
        Assert.False(left.IsActive);
    });

    /// <summary>
    /// Emitters that are stopped or have no rate are left out, so an idle plume sums to exactly 0,
    /// as the expiry check requires.
    /// </summary>
    static float PlumeSize(PlayerKinematics car) => car.Owner.Child("RearSlipstream_pos_1").GetAllBelow<ParticleEmitter>()
        .Where(emitter => emitter.IsPlaying && emitter.Rate > 0).Sum(emitter => emitter.StartSize);

    /// <summary>Steers right so as to arrive level with a vehicle in the next lane.</summary>
    static OpponentKinematics SideSwipe(GameDriver game, ProvingGround road, int lane)
    {
        OpponentKinematics vehicle = road.Traffic(lane, 25);
        game.WaitUntil(() => road.Ahead(vehicle) < 4);
        game.Press(Key.Right);
        // Either outcome ends the wait; the caller decides which one was right.
        game.WaitUntil(() => vehicle.exploded || vehicle.currentLane != lane, seconds: 0.3f);
        return vehicle;
    }
}
