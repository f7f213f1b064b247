using static Vantor.Game.VantorObjectsPool;

namespace Vantor.Scenes;

/// <summary>What is placed on the road as the car drives. The gaps that are not given here come from the configuration.</summary>
public static class SpawnSchedule
{
    /// <summary>Of two that fall due together only the later is placed, so rare things come last and gaps seldom coincide.</summary>
    public static List<SpawnableObjectClass> Build() =>
    [
        new(ObjectType.Checkpoint),
        new(ObjectType.TrafficVehicle),
        new(ObjectType.BonusMoney) { alwaysSpawn = true },
        new(ObjectType.BonusTurbo) { alwaysSpawn = true },
        Rare(ObjectType.BonusMagnet),
        Rare(ObjectType.BonusShield),
        Rare(ObjectType.TruckNormal, gap: 570),
        Rare(ObjectType.TruckTurbo, gap: 830),
        Rare(ObjectType.TruckTransform, gap: 1490),
    ];

    /// <summary>Never crowded out, and not wasted on a turbo or a special vehicle.</summary>
    static SpawnableObjectClass Rare(ObjectType type, float gap = 0) =>
        new(type, gap: gap) { alwaysSpawn = true, avoidSpecialEvents = true };
}
