/*
 * Drives the turbo, the magnet and the shield on a staged road and checks what each does to the
 * car, the traffic and the run's counters. Each test hands its body to Stage.Play, builds a
 * ProvingGround on the game, and places or collects objects through it. Game time passes only
 * where the body waits or steps, and the outcome is then read from road.Run and road.Car. Steps
 * within a test build on one another, because counters, timers and speed carry over.
 */
using static Vantor.Game.TruckBehaviour;
using static Vantor.Game.VantorObjectsPool;

namespace Vantor.Journeys.Driving;

/// <summary>Turbo, magnet and shield, alone, together, and across a change of vehicle.</summary>
public sealed class TurboAndShieldJourneys
{
    [Fact]
    public void ATurboPloughsThroughTrafficTakesCoinsAndGatesAndEndsWithASecondOfGrace() => Stage.Play(game =>
    {
        var road = new ProvingGround(game);
        game.TakeThreeBolts();
        game.Wait(1);
        int gates = road.Run.checkpointCounter, coins = road.Run.coinsForSession;
        road.Collect(ObjectType.BonusMoney);
        Assert.True(road.Run.coinsForSession > coins);

        road.Place(ObjectType.Checkpoint, Lanes.Middle, 30);
        // The car stands 10 beyond the checkpoint in the same lane, so once it explodes the gate
        // has been passed too.
        OpponentKinematics victim = road.Traffic(Lanes.Middle, 40);
        game.WaitUntil(() => victim.exploded, seconds: 1);
        Assert.InRange(road.Car.Speed * VehicleUtils.ToKmh, road.Car.turboSpeed - 5, road.Car.turboSpeed + 10);
        Assert.Equal((gates + 1, 0), (road.Run.checkpointCounter, road.Run.hitsCounter));

        game.WaitUntil(() => !road.Car.turboOn);
        // The two waits straddle one second: at 0.9 s the collider is still a trigger, and by 1.1
        // s traffic must count as a hit again.
        game.Wait(0.9f);
        Assert.True(road.Car.Require<Collider>().IsTrigger);
        game.Wait(0.2f);
        road.Traffic(Lanes.Middle, 15);
        game.WaitUntil(() => road.Run.hitsCounter == 1, seconds: 2);
    });

    [Fact]
    public void AMagnetDrawsCoinsFromOtherLanesButNoBolts() => Stage.Play(game =>
    {
        var road = new ProvingGround(game);
        // This first coin is the control: without the magnet it must stay uncollected.
        road.Place(ObjectType.BonusMoney, Lanes.First, 30);
        game.Wait(1.5f);
        Assert.Equal(0, road.Run.coinsForSession);

        road.Collect(ObjectType.BonusMagnet);
        road.Place(ObjectType.BonusMoney, Lanes.First, 30);
        road.Place(ObjectType.BonusTurbo, Lanes.Last, 30);
        game.Wait(1.5f);
        Assert.Equal((true, 0), (road.Run.coinsForSession > 0, road.Run.turboCounter));
    });

    [Fact]
    public void AShieldOutlastsTwoTurbosAndASpecialVehicleAndDestroysOneCarAtNoLoss() => Stage.Play(game =>
    {
        var road = new ProvingGround(game);
        road.Collect(ObjectType.BonusShield);
        game.TakeThreeBolts();
        road.Run.ActivateTurbo();
        road.TurnInto(TrasformType.Bigfoot);
        game.WaitUntil(() => !road.Car.turboOn);
        // Zeroing the timer makes the special vehicle expire at once.
        road.Run.carChangedTimer = 0;
        game.WaitUntil(() => !road.Run.isPlayerSpecialCar);
        game.Wait(2);
        Assert.True(game.IsShown("Player/Fx_Shield"));

        OpponentKinematics victim = road.Traffic(road.Car.currentLane, 20);
        float speed = road.Car.Speed;
        game.WaitUntil(() => victim.exploded, seconds: 2);
        // The short wait gives a loss of speed time to show before the comparison.
        game.Wait(0.1f);
        Assert.True(road.Car.Speed > speed - 1);
        Assert.False(road.Car.HasShield || game.IsShown("Player/Fx_Shield"));

        // A second car in the same lane proves that the first used the shield up.
        road.Traffic(road.Car.currentLane, 20);
        game.WaitUntil(() => road.Car.IsOnCollisionEffect, seconds: 2);
    });

    /// <summary>An expiring vehicle blinks, and its shadow with it.</summary>
    [Theory]
    [InlineData(TrasformType.Bigfoot)]
    [InlineData(TrasformType.Ufo)]
    [InlineData(TrasformType.Plane)]
    public void AnExpiringVehicleBlinksWithItsShadow(TrasformType vehicle) => Stage.Play(game =>
    {
        var road = new ProvingGround(game);
        road.TurnInto(vehicle);
        game.Wait(0.5f);
        road.Run.carChangedTimer = 2.5f;
        SceneObject car = road.Car.Owner;
        MeshRenderer shadow = car.GetAllBelow<PlayerShadow>().Single().Owner.Require<MeshRenderer>();
        // The shadow can be among the blinking parts, so it is filtered out; otherwise it might be
        // compared with itself.
        MeshRenderer body = car.Require<PlayerFx>().blinkingParts.First(part => part.Get<PlayerShadow>() is null).Require<MeshRenderer>();
        // Counts hidden frames, since the equality below would also hold if neither part ever
        // blinked.
        int hidden = 0;
        for (int frame = 0; frame < 90 && road.Run.isPlayerSpecialCar; frame++, game.Step())
        {
            Assert.Equal(body.Enabled, shadow.Enabled);
            hidden += body.Enabled ? 0 : 1;
        }
        Assert.True(hidden > 0, "The vehicle never blinked.");
    });
}
