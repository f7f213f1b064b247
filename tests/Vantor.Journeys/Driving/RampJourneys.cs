/*
 * Plays stretches of road in which the car meets ramp trucks or drives as one of the special
 * vehicles. Each journey builds a ProvingGround on the game that Stage.Play hands over, puts
 * trucks or traffic ahead of the car, and advances the game until a condition holds or its time
 * limit is up. The private helpers measure the shadow, stage one kill and check recycled traffic;
 * that last one clears the road and refills it, so nothing placed earlier survives it.
 */
using static Vantor.Game.TruckBehaviour;
using static Vantor.Game.VantorObjectsPool;

namespace Vantor.Journeys.Driving;

/// <summary>The three trucks, and the five vehicles that one of them carries.</summary>
public sealed class RampJourneys
{
    [Fact]
    public void EachTruckGivesLiftArcBlastAndHop() => Stage.Play(game =>
    {
        var road = new ProvingGround(game);
        foreach (ObjectType truck in new[] { ObjectType.TruckNormal, ObjectType.TruckTurbo, ObjectType.TruckTransform })
        {
            // The turbo truck leaves the slipstream on after its hop, and the next truck's check
            // expects it off, so the road waits for it to fade first.
            game.WaitUntil(() => !road.Car.slipstreamOn);
            road.Place(truck, Lanes.Middle, 30);
            game.WaitUntil(() => road.Car.isLifting, seconds: 2);
            game.WaitUntil(() => road.CarPosition.Y > 4, seconds: 1);
            Assert.Equal(truck == ObjectType.TruckTurbo, road.Car.slipstreamOn);
            Assert.Equal(truck == ObjectType.TruckTransform, road.Run.isPlayerSpecialCar);

            // The victims are put down only once the car is falling, so the landing blast meets
            // them at known gaps: 8 ahead must explode, 40 ahead must not.
            game.WaitUntil(() => road.CarPosition.Y < 2.5f, seconds: 2);
            OpponentKinematics near = road.Traffic(Lanes.First, 8), far = road.Traffic(Lanes.Last, 40);
            game.WaitUntil(() => near.exploded, seconds: 0.5f);
            Assert.False(far.exploded);
            game.WaitUntil(() => road.CarPosition.Y > 0.5f, seconds: 0.5f);
            game.WaitUntil(() => !road.Car.isJumping, seconds: 2);
            // Height must be exactly zero, not merely small, and the blast must not have been
            // counted as a hit.
            Assert.Equal((0f, 0), (road.CarPosition.Y, road.Run.hitsCounter));
        }
    });

    /// <summary>
    /// The shadow under a car on a ramp's leap, as drawn: the picture that shows most, its darkness and the ground that it covers.
    /// High up it is a small pale round blob, never the car's dark footprint; on the road again it is the footprint as it was.
    /// </summary>
    [Theory]
    [InlineData(ObjectType.TruckNormal)]
    [InlineData(ObjectType.TruckTransform)]
    public void HighOnAJumpTheShadowIsASmallPaleRoundBlob(ObjectType truck) => Stage.Play(game =>
    {
        var road = new ProvingGround(game);
        game.Wait(0.5f);
        // The reading on the road is the yardstick that all later darkness and area ratios are
        // divided by.
        var ground = DrawnShadow(road);
        Assert.Equal("shadows/car", ground.Picture);

        road.Place(truck, Lanes.Middle, 30);
        game.WaitUntil(() => road.Car.isLifting, seconds: 2);
        List<(float Height, string Picture, float Darkness, float Area)> flight = [];
        // Both flags are watched because the loop starts while the car is still lifting; it
        // samples once per step until neither is set.
        while (road.Car.isJumping || road.Car.isLifting)
        {
            game.Step();
            var (picture, darkness, area) = DrawnShadow(road);
            flight.Add((road.CarPosition.Y, picture, darkness, area));
        }
        List<string> faults = [];
        // Only frames above 3 m are held to the limits. With a road darkness of 0.5, for example,
        // anything over 0.35 up there is a fault.
        foreach (var (height, picture, darkness, area) in flight.Where(frame => frame.Height > 3))
        {
            if (picture != "shadows/round" || darkness > 0.7f * ground.Darkness || area > 0.6f * ground.Area)
                faults.Add($"{height:0.0} m up: {picture}, {darkness / ground.Darkness:P0} as dark and {area / ground.Area:P0} as large as on the road");
        }

        // A metre apart: the shadow follows the drawn car, which trails its stepped pose by up to a step's climb.
        foreach (var high in flight)
        {
            // When no lower frame breaks the rule, FirstOrDefault gives a default tuple whose
            // Picture is null, so the pattern doubles as the "found one" test. A frame at 3.2 m is
            // compared with those below 2.2 m, whether they came before or after it.
            if (flight.FirstOrDefault(low => low.Height < high.Height - 1 && (high.Darkness > low.Darkness + 0.01f || high.Area > low.Area + 0.05f))
                is { Picture: not null } low)
                faults.Add($"{high.Height:0.0} m up it is darker or larger than at {low.Height:0.0} m");
        }
        // Without this a car that stayed low would leave the height filter empty and pass
        // unnoticed.
        Assert.True(flight.Max(frame => frame.Height) > 3, "The car never rose 3 m.");
        Assert.True(faults.Count == 0, string.Join("\n", faults.Take(8)));

        // A transform truck hands over a bigger vehicle, with a bigger footprint.
        game.Wait(0.3f);
        var landed = DrawnShadow(road);
        // Copying the landed area into the expected value leaves only picture and darkness to
        // compare for the transform truck; after the normal truck all three must match.
        Assert.Equal(truck == ObjectType.TruckTransform ? ground with { Area = landed.Area } : ground, landed);
    });

    /// <summary>Of the pictures that make the car's shadow, the one that shows most, how dark they are together and how much road they cover.</summary>
    static (string Picture, float Darkness, float Area) DrawnShadow(ProvingGround road)
    {
        SceneObject shadow = road.Car.Owner.GetAllBelow<PlayerShadow>().Single().Owner;
        // Parts with an alpha of 0.005 or less count as not drawn. If nothing is left, Max below
        // throws and the journey fails.
        List<MeshRenderer> drawn = [.. shadow.GetAllBelow<MeshRenderer>().Where(part => part.Enabled && part.Material.Color.A > 0.005f)];
        MeshRenderer most = drawn.MaxBy(part => part.Material.Color.A)!;
        float area = drawn.Max(part => part.Bounds.Size.X * part.Bounds.Size.Z);
        // Darkness adds up the parts, while area is that of the largest one. Rounding lets two
        // separate readings be compared for exact equality.
        return (most.Material.Name, MathF.Round(drawn.Sum(part => part.Material.Color.A), 3), MathF.Round(area, 2));
    }

    [Fact]
    public void EverySpecialVehicleDoesItsWorkAndHandsAWorkingCarBack() => Stage.Play(game =>
    {
        var road = new ProvingGround(game);
        for (TrasformType vehicle = 0; vehicle < TrasformType.Count; vehicle++)
        {
            road.TurnInto(vehicle);
            // The two are matched by name, so each vehicle kind needs a car id spelled the same
            // way.
            Assert.Equal(vehicle.ToString(), road.Car.carId.ToString());
            DestroyACar(game, road, fromAfar: vehicle is TrasformType.Tank or TrasformType.Firetruck or TrasformType.Plane);

            // Emptying the timer ends the special vehicle at once instead of waiting out its time.
            road.Run.carChangedTimer = 0;
            game.WaitUntil(() => !road.Run.isPlayerSpecialCar);
            Assert.True(road.Car.Require<Collider>().IsTrigger, "The car should come back protected.");
            game.Step();
            game.WaitUntil(() => !road.Car.isJumping && road.Car.isOnLane);

            // Steering both ways, picking up a bonus and having the camera 5 to 16 behind show
            // that the returned car is fully in play.
            game.SteerTo(1);
            game.SteerTo(Lanes.Middle);
            road.Collect(ObjectType.BonusMoney);
            Assert.InRange(-road.Ahead(Camera.Main!), 5, 16);
            Assert.Equal(0, road.CarPosition.Y);
        }
        AssertPoolIsAsNew(road);
    });

    [Fact]
    public void AShotAtCloseRangePaysOnce() => Stage.Play(game =>
    {
        var road = new ProvingGround(game);
        road.TurnInto(TrasformType.Tank);
        game.Wait(2);
        int coins = road.Run.coinsForSession;
        OpponentKinematics victim = road.Traffic(Lanes.Last, 12);
        game.Press(Key.Right);
        game.WaitUntil(() => victim.exploded, seconds: 0.3f);
        // The wait gives a second payment time to arrive, so that the exact difference below would
        // expose it.
        game.Wait(3);
        Assert.Equal(VantorDataLoader.Instance.GetCrashData()[1], road.Run.coinsForSession - coins);
    });

    [Fact]
    public void TheBeamDoesNotCatchAgainWhatTheUfoHasSwallowed() => Stage.Play(game =>
    {
        const int Victims = 20;
        var road = new ProvingGround(game);
        road.TurnInto(TrasformType.Ufo);
        game.Wait(3);
        int coins = road.Run.coinsForSession;
        // The gap grows from 12 to 31, and each victim must be over 100 behind before the next is
        // sent. One caught twice would push the total above twenty payments.
        for (int sent = 0; sent < Victims; sent++)
        {
            OpponentKinematics victim = road.Traffic(Lanes.Middle, 12 + sent);
            game.WaitUntil(() => road.Ahead(victim) < -100, seconds: 2);
        }

        game.Wait(3);
        Assert.Equal(Victims * VantorDataLoader.Instance.GetCrashData()[1], road.Run.coinsForSession - coins);
    });

    [Fact]
    public void TheBeamLetsGoOfAVehicleThatGoesBackToThePool() => Stage.Play(game =>
    {
        var road = new ProvingGround(game);
        road.TurnInto(TrasformType.Ufo);
        OpponentKinematics victim = road.Traffic(Lanes.Middle, 12);
        game.WaitUntil(() => victim.exploded, seconds: 1);
        // The victim is returned to the pool while the beam has it, then spawned again by the pool
        // check. Being still over 100 ahead two steps later shows that nothing is drawing it in.
        road.Spawner.DestroyAllObjects();
        game.Step();
        AssertPoolIsAsNew(road);
        game.Step(2);
        Assert.True(road.Ahead(victim) > 100);
    });

    static void DestroyACar(GameDriver game, ProvingGround road, bool fromAfar)
    {
        int coins = road.Run.coinsForSession;
        using var driver = new Autopilot(game);
        OpponentKinematics victim = road.Traffic(3, 60);
        // Either flag ends the wait, since a vehicle may be set wandering without having exploded.
        game.WaitUntil(() => victim.exploded || victim.IsWandering, seconds: 3);
        // The distance is read at the moment of the hit: more than 10 ahead is required of the
        // long-range vehicles and forbidden to the others.
        Assert.Equal(fromAfar, road.Ahead(victim) > 10);
        game.WaitUntil(() => road.Run.coinsForSession > coins, seconds: 4);

        // One more, left unharmed beside the vehicle when it turns back.
        road.Traffic(Lanes.First, 5);
        game.Step(3);
    }

    /// <summary>Whatever was hosed, shelled or beamed up must come out of the pool as good as new.</summary>
    static void AssertPoolIsAsNew(ProvingGround road)
    {
        road.Spawner.DestroyAllObjects();
        // As many vehicles are requested as there are objects named for traffic, so that used ones
        // come out again and not just a few fresh ones.
        int pooled = GameDriver.AllObjects.Count(found => found.Name.Contains(nameof(ObjectType.TrafficVehicle)));
        var traffic = new SpawnableObjectClass(ObjectType.TrafficVehicle);
        road.Spawner.SpawnObject(traffic, pooled, distanceBetween: 20, Lanes.First, Vector3.Zero);
        // The shot comes before the check, so a recycled vehicle that reacted to it would fail
        // too.
        road.Spawner.OnTankShot(rightDirection: false);
        Assert.All(World.FindAllByType<OpponentKinematics>(), vehicle => Assert.False(vehicle.exploded || vehicle.IsWandering));
    }
}
