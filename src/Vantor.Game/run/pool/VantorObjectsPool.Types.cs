namespace Vantor.Game;

public partial class VantorObjectsPool
{
    /// <summary>Every kind of thing that the pool can hold.</summary>
    public enum ObjectType
    {
        None = -1,
        BonusTurbo, BonusTime, BonusMoney, BonusMagnet, BonusShield,
        TrafficVehicle, Explosion, Smoke, Sparks, Checkpoint, RoadWork,
        TruckNormal, TruckTurbo, TruckTransform, BonusMoneyBig,
        BlackCar, BlackVan, BlackPickup, Helicopter, HelicopterExplosion,
        ElectricBomb, FrozenBlast, HellBurst, NoGravBeam, Mine,
        FrontCollision, SideCollision, PickupCoins, PickupMagnet, PickupShield, PickupBolt,
        AsphaltCrack, TankExplosion, Police, SparksPlane, RoadBlock,
        StartGuardRail, CentralGuardRail, EndGuardRail, WoodHitFx, CarExplosion,
        Count,
    }

    /// <summary>What the pool stocks of one type: <see cref="quantity"/> copies of each template.</summary>
    [SceneData]
    public class PoolData
    {
        public ObjectType objType;
        public List<SceneObject> obj_Template = [];
        public int quantity;
    }
}
