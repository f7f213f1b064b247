using static Vantor.Game.TruckBehaviour;
using static Vantor.Game.VantorEnvironment;
using static Vantor.Game.VantorObjectsPool;

namespace Vantor.Pilot;

/// <summary>Short cuts to a profile or a moment of a run that would take minutes of play to come by.</summary>
public static class Staging
{
    const float UsualDistanceAhead = 200;

    static VantorGameplay Gameplay => VantorGameplay.Instance;
    static VantorSpawnManager Spawner => Gameplay.Require<VantorSpawnManager>();

    /// <summary>Leaves the profile as the first run would have.</summary>
    public static void SkipTutorial(this GameDriver game)
    {
        if (!PlayerPersistentData.Instance.FirstTimePlaying)
            return;
        PlayerPersistentData.Instance.SaveFirstTimePlayed();
        VantorTutorialManager.Instance.tutorialActive = false;
        VantorTutorialManager.Instance.Save();
        VantorSingleRunMissions.Instance.UpdateActiveMissions(true);
    }

    /// <summary>
    /// Puts a mission at its longest: paid over and over until its goal rises no more, and adding diamonds to its reward. A
    /// table whose steps miss its cap rises for ever; a hundred steps take each of those past its cap. Its slot is kept.
    /// </summary>
    public static void PutAtItsLongest(VantorSingleRunMissions.DriverMission mission)
    {
        int slot = mission.active;
        for (int step = 0, goal = -1; step < 100 && mission.checkCounter != goal; step++)
        {
            goal = mission.checkCounter;
            mission.resetMission();
        }
        (mission.active, mission.giveDiamond) = (slot, true);
    }

    /// <summary>Unlocks a location and gives the player its first car.</summary>
    public static void OpenLocation(this GameDriver game, Environments location)
    {
        var profile = PlayerPersistentData.Instance;
        int index = Gameplay.EnvironmentIdx(location);
        if (!profile.IsParkingLotLocked(index))
            return;
        profile.UnlockParkingLot(index);
        var car = profile.GetPlayerData(Gameplay.GetCarsFromIndex(index)[0].Require<PlayerKinematics>().carId);
        (car.owned, car.locked) = (true, false);
    }

    /// <summary>Tops the clock up from now on, so that no run ends by itself.</summary>
    public static void KeepClockFull(this GameDriver game) =>
        game.BeforeFrame += () => Gameplay.gameplayTime = Math.Max(Gameplay.gameplayTime, 20);

    /// <summary>Clears the road, and takes all but these types off the schedule. No police or helicopter comes in this run.</summary>
    public static void EmptyRoad(this GameDriver game, params ObjectType[] except)
    {
        Spawner.objectsToSpawn.RemoveAll(descriptor => !except.Contains(descriptor.type));
        Spawner.DestroyAllObjects();
        var enemies = Gameplay.Require<VantorEnemiesManager>();
        enemies.nextPoliceDistance = enemies.nextHelicopterDistance = -1;
    }

    /// <summary>Places something ahead of the car, in the car's own lane unless another is given.</summary>
    public static SceneObject PlaceAhead(this GameDriver game, ObjectType type, float ahead = 40, int? lane = null)
    {
        var offset = Vector3.UnitZ * (ahead - UsualDistanceAhead);
        Spawner.SpawnObject(new SpawnableObjectClass(type), 1, 0, lane ?? Gameplay.player.currentLane, offset);
        return Spawner.opponents[^1];
    }

    /// <summary>Lays three bolts in the car's way, and returns when the turbo has started.</summary>
    public static void TakeThreeBolts(this GameDriver game)
    {
        foreach (float ahead in (float[])[10, 20, 30])
            game.PlaceAhead(ObjectType.BonusTurbo, ahead);
        game.WaitUntil(() => Gameplay.IsTurboActive);
    }

    /// <summary>Makes this the only vehicle that the player owns, sends its truck, and returns when the car has turned into it.</summary>
    public static void TakeRampTo(this GameDriver game, TrasformType vehicle)
    {
        foreach (var (index, data) in UnlockingManager.Instance.specialCarsDataList.Index())
            data.locked = index != (int)vehicle;
        Spawner.ResetSpecialVehiclesActivated();
        Spawner.ResetAvailableSpecialVehicles();
        game.PlaceAhead(ObjectType.TruckTransform, ahead: 30);
        game.WaitUntil(() => Gameplay.isPlayerSpecialCar);
    }

    /// <summary>Taps the arrow keys until the car is in a lane.</summary>
    public static void SteerTo(this GameDriver game, int lane)
    {
        for (int taps = 0; Gameplay.player.currentLane != lane && taps < 2 * LaneCount; taps++)
        {
            game.Press(lane < Gameplay.player.currentLane ? Key.Left : Key.Right);
            game.Wait(0.4f);
        }
    }
}
