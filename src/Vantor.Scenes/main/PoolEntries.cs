/*
 * Lists what the object pools are to be filled with, as entries of a type, a quantity and the
 * templates to copy. ForEveryLocation feeds the pool in the main scene, and OnlyFor feeds the
 * additional pool in each location's scene, so models of one location stay out of the shared list.
 * Both end in Entry, which builds the templates at the time of the call.
 */
using static Vantor.Game.TruckBehaviour;
using static Vantor.Game.VantorEnvironment;
using static Vantor.Game.VantorObjectsPool;

namespace Vantor.Scenes;

/// <summary>How many copies of each road object and effect are made ahead of a run.</summary>
public static class PoolEntries
{
    const int CopiesOfEachTrafficModel = 3;

    /// <summary>
    /// Each type here goes through RoadEntry, so RoadTemplates.Build must be able to make it.
    /// </summary>
    static readonly (ObjectType Type, int Copies)[] RoadObjects =
    [
        (ObjectType.BonusMoney, 30), (ObjectType.BonusMoneyBig, 20), (ObjectType.BonusTurbo, 4), (ObjectType.BonusMagnet, 2),
        (ObjectType.BonusShield, 2), (ObjectType.Helicopter, 1), (ObjectType.RoadBlock, 3),
    ];

    /// <summary>
    /// These get their templates from EffectTemplates.Pooled instead.
    /// </summary>
    static readonly (ObjectType Type, int Copies)[] Effects =
    [
        (ObjectType.Explosion, 6), (ObjectType.Smoke, 6), (ObjectType.Sparks, 6), (ObjectType.TankExplosion, 8),
        (ObjectType.CarExplosion, 8), (ObjectType.FrontCollision, 3), (ObjectType.SideCollision, 3), (ObjectType.AsphaltCrack, 12),
        (ObjectType.PickupCoins, 12), (ObjectType.PickupMagnet, 1), (ObjectType.PickupShield, 1), (ObjectType.PickupBolt, 3),
        (ObjectType.SparksPlane, 12), (ObjectType.WoodHitFx, 6),
    ];

    /// <summary>
    /// The gate, the police and the trucks are listed singly because their templates come from
    /// other builders than the two tables' own.
    /// </summary>
    public static List<PoolData> ForEveryLocation() =>
    [
        .. RoadObjects.Select(RoadEntry),
        .. Effects.Select(effect => Entry(effect.Type, effect.Copies, EffectTemplates.Pooled(effect.Type))),
        Entry(ObjectType.Checkpoint, 2, RoadSigns.Gate()),
        Entry(ObjectType.Police, 3, TrafficTemplates.Police()),
        Entry(ObjectType.TruckNormal, 3, TrafficTemplates.Truck(TruckType.Normal)),
        Entry(ObjectType.TruckTurbo, 3, TrafficTemplates.Truck(TruckType.Turbo)),
        Entry(ObjectType.TruckTransform, 2, TrafficTemplates.Truck(TruckType.Transform)),
    ];

    /// <summary>
    /// All the location's traffic models share one entry, with several templates under a single
    /// type.
    /// </summary>
    public static List<PoolData> OnlyFor(Environments location) =>
    [
        Entry(ObjectType.TrafficVehicle, CopiesOfEachTrafficModel, TrafficTemplates.ForLocation(location)),
        .. Hazards(location).Select(RoadEntry),
    ];

    /// <summary>
    /// The USA gets 2 + 7 + 2 = 11 pieces of guard rail; Europe and Asia fall to the empty case and
    /// add nothing to their traffic.
    /// </summary>
    static (ObjectType Type, int Copies)[] Hazards(Environments location) => location switch
    {
        Environments.NY => [(ObjectType.RoadWork, 16)],
        Environments.USA => [(ObjectType.StartGuardRail, 2), (ObjectType.CentralGuardRail, 7), (ObjectType.EndGuardRail, 2)],
        _ => [],
    };

    static PoolData RoadEntry((ObjectType Type, int Copies) stock) => Entry(stock.Type, stock.Copies, RoadTemplates.Build(stock.Type));

    /// <summary>
    /// Takes one template or a whole sequence; a single one becomes a list of one.
    /// </summary>
    static PoolData Entry(ObjectType type, int copies, params IEnumerable<SceneObject> templates) =>
        new() { objType = type, quantity = copies, obj_Template = [.. templates] };
}
