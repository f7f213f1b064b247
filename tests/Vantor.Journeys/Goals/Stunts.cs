using static Vantor.Game.TruckBehaviour;
using static Vantor.Game.VantorEnemiesManager;
using static Vantor.Game.VantorObjectsPool;

namespace Vantor.Journeys.Goals;

/// <summary>The things that missions ask of a player. Each returns how much was done: metres, seconds or times.</summary>
sealed class Stunts(GameDriver game, ProvingGround road)
{
    TrasformType vehicleInUse = TrasformType.None;

    /// <summary>Clears the road, and gets into a vehicle and a lane.</summary>
    public void GetReady(TrasformType vehicle, int? lane)
    {
        game.WaitUntil(() => !road.Car.turboOn);

        // The car tailed last must stay out of the pool, or the next one might be the same car and give no slipstream.
        if (road.Combo < 2)
            game.EmptyRoad();
        if (vehicle != vehicleInUse && road.Run.isPlayerSpecialCar)
        {
            road.Run.carChangedTimer = 0;
            game.Step(3);
        }

        game.WaitUntil(() => !road.Car.isJumping && (road.Run.isPlayerSpecialCar || !road.Car.Require<Collider>().IsTrigger));
        if (vehicle != vehicleInUse && vehicle != TrasformType.None)
        {
            game.SteerTo(Lanes.Middle);
            road.TurnInto(vehicle);
        }

        vehicleInUse = vehicle;
        if (lane is { } wanted)
            game.SteerTo(wanted);
    }

    public float Drive() => MetresOf(() => game.Wait(0.5f));

    /// <summary>Only the metres after the barrier count.</summary>
    public float DriveThroughBarrier()
    {
        SceneObject barrier = road.Place(ObjectType.RoadWork, road.Car.currentLane, 60);
        game.WaitUntil(() => !barrier.IsActive, seconds: 2);
        return Drive();
    }

    /// <summary>Only the metres in the slipstream of a gap in the central reservation count.</summary>
    public float DriveFromMudThroughGap()
    {
        road.Run.Require<TrackObstaclesManager>().Enabled = true;
        game.WaitUntil(() => World.FindAllByType<GuardRailBehaviour>().Exists(rail => road.Ahead(rail) < 0), seconds: 30);
        game.SteerTo(Lanes.Middle);
        Assert.True(road.Car.IsOnDirt);
        game.WaitUntil(() => road.Car.draftOn, seconds: 60);
        float metres = MetresOf(() => game.WaitUntil(() => road.Car.IsOnDirt, seconds: 30));
        game.Wait(1);
        return metres;
    }

    public float Collect(ObjectType coin)
    {
        // Every other lone coin is laid as a big one.
        while (game.PlaceAhead(coin, ahead: 10).Require<SpawnableObjectType>().type != coin)
            game.EmptyRoad();
        return Once(() => game.Wait(1));
    }

    public float PassGate() => Once(() =>
    {
        road.Place(ObjectType.Checkpoint, Lanes.Middle, 30);
        game.Wait(1);
    });

    public float TakeRamp() => Once(() =>
    {
        road.Place(ObjectType.TruckNormal, road.Car.currentLane, 30);
        game.WaitUntil(() => road.Car.isJumping);
        game.WaitUntil(() => !road.Car.isJumping);
    });

    public float ChaseSpotlight()
    {
        road.Enemies.SpawnEnemy(EnemyType.Helicopter);
        using var driver = new Autopilot(game);
        float seconds = 0;
        game.WaitUntil(() => road.Car.isOnAir && (seconds += Time.Delta) > 1, seconds: 30);
        return seconds;
    }

    /// <summary>Crushes a car in the outer lane from the lane beside it.</summary>
    public float SideSwipeTraffic() => SideSwipe(road.Traffic(Lanes.Last, 25));

    public float SideSwipePolice()
    {
        OpponentKinematics police = CallPolice(road.Car.currentLane + 1);
        police.Transform.Position = new(Lanes.CentreX(police.currentLane), 0, road.CarPosition.Z + 1);
        police.OpponentRigidbody.Velocity = road.Car.PlayerRigidbody.Velocity;
        return SideSwipe(police);
    }

    public float CrashHeadOn() => Wreck(road.Traffic(road.Car.currentLane, 40));

    public float RamInTurbo()
    {
        game.TakeThreeBolts();
        return CrashHeadOn();
    }

    public float RamPoliceInTurbo()
    {
        game.TakeThreeBolts();
        OpponentKinematics police = CallPolice(road.Car.currentLane);
        police.Transform.Position = road.CarPosition + Vector3.UnitZ * 20;
        return Wreck(police);
    }

    /// <summary>Goes on with the combo that is running. Each car is lifted out of the way once it has counted.</summary>
    public float TailCarsUpTo(int combo)
    {
        for (int next = road.Combo + 1; next <= combo; next++)
        {
            OpponentKinematics tailed = road.Traffic(road.Car.currentLane, 25);
            game.WaitUntil(() => road.Combo == next, seconds: 2);
            tailed.currentLane = Lanes.First;
            tailed.Transform.Position = tailed.Transform.Position.WithX(Lanes.CentreX(Lanes.First));
        }

        return 1;
    }

    /// <summary>Sends cars down a lane until the special vehicle gets one; a gun that is between bursts lets one by.</summary>
    public float Hunt(int lane)
    {
        using var driver = new Autopilot(game);
        for (int sent = 0; sent < 4; sent++)
        {
            OpponentKinematics victim = road.Traffic(lane, road.Run.IsInWrongDirection(lane) ? 120 : 60);
            bool Got() => victim.exploded || victim.IsWandering;
            game.WaitUntil(() => Got() || road.Ahead(victim) < -5);
            if (Got())
                return Once(() => game.Wait(1));
        }

        return 0;
    }

    OpponentKinematics CallPolice(int lane)
    {
        road.Enemies.SpawnEnemy(EnemyType.PoliceSingle);
        OpponentKinematics police = World.FindByType<PoliceBehaviour>()!.Require<OpponentKinematics>();
        police.Require<SeekForPlayerBehaviour>().DeactivateTime = 2;
        police.currentLane = lane;
        game.Step(2);
        return police;
    }

    float SideSwipe(OpponentKinematics vehicle)
    {
        game.WaitUntil(() => road.Ahead(vehicle) < 4);
        game.Press(Key.Right);
        return Wreck(vehicle);
    }

    float Wreck(OpponentKinematics vehicle) => Once(() =>
    {
        game.WaitUntil(() => vehicle.exploded, seconds: 2);
        game.Wait(0.6f);
    });

    float MetresOf(Action driving)
    {
        float start = road.CarPosition.Z;
        driving();
        return (road.CarPosition.Z - start) * VantorUtils.ToVantorMeters;
    }

    static float Once(Action deed)
    {
        deed();
        return 1;
    }
}
