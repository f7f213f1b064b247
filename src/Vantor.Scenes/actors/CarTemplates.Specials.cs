/*
 * Builds the five special vehicles that Build hands over by CarId. Each recipe starts from
 * GroundVehicle or FlyingVehicle, which call Drivable for the parts shared with ordinary cars, add
 * a trigger box and hand back the body for the recipe to equip. Drivable has to run first, because
 * the later steps look up the PlayerKinematics and PlayerFx that it attaches. The player layer is
 * set at the end of a recipe, once its parts are in place.
 */
using static Vantor.Game.VantorGameplay;
using static Vantor.Scenes.VehicleParts;

namespace Vantor.Scenes;

// Special vehicles are triggers: they plough through traffic rather than collide with it.
public static partial class CarTemplates
{
    // As high and as small as gates allow, so that a flying vehicle hides only the far distance from the camera.
    const float UfoHeight = 5.2f, UfoScale = 0.85f, PlaneScale = 1.4f;

    /// <summary>
    /// Low and large, where a car would be: higher up, the plane shrinks towards the horizon and leaves its shadow far behind it
    /// on the screen, and at eye level the wings are seen edge on.
    /// </summary>
    const float PlaneHeight = 1.7f;

    static SceneObject Bigfoot()
    {
        SceneObject bigfoot = GroundVehicle(CarId.Bigfoot, "specials/bigfoot", out SceneObject body);
        // The rotation goes on the body, a child of the vehicle, while the trigger box and the
        // shadow belong to the vehicle itself.
        body.With(new BigfootRotation { playerRef = bigfoot, direction = 2 });
        return bigfoot.OnLayer(GameLayers.Player);
    }

    static SceneObject Tank()
    {
        SceneObject tank = GroundVehicle(CarId.Tank, "specials/tank", out SceneObject body);
        tank.Require<PlayerKinematics>().forceOnLane = Lanes.Middle;

        SceneObject turret = body.Child("tank_turret");
        SceneObject muzzle = EffectTemplates.Muzzle(1.2f).At(0, 0, 0.6f), smoke = EffectTemplates.MuzzleSmoke();
        // Flash and smoke hang below the turret, so they follow its aim. TankBehaviour gets the
        // same two objects, not copies.
        turret.Child("muzzle").Holding(muzzle, smoke);

        var gun = new TankBehaviour
        {
            TankMuzzle = muzzle,
            TankMuzzleSmoke = smoke.Require<ParticleEmitter>(),
            minShotDistance = 10,
            maxShotDistance = 60,
            turretReturnSpeed = 2,
        };
        // Covers the road from edge to edge and the first 8 m ahead of the tank's origin (centre z
        // 4). It needs an object of its own, so that TankAreaBehaviour goes with this box and not
        // with the hull's.
        BoxCollider closeRange = Box(2 * Lanes.RoadEdge, 2, tail: 0, nose: 8, isTrigger: true);
        return tank.With(gun).Holding(new SceneObject("tank_area", closeRange, new TankAreaBehaviour())).OnLayer(GameLayers.Player);
    }

    static SceneObject Firetruck()
    {
        SceneObject truck = GroundVehicle(CarId.Firetruck, "specials/firetruck", out SceneObject body);
        truck.Require<PlayerKinematics>().forceOnLane = Lanes.Middle;

        SceneObject cannon = body.Child("truck_cannon");
        SceneObject beacons = ShowroomTemplates.FiretruckBeacons();
        SceneObject jet = EffectTemplates.WaterJet();
        SoundSource hiss = Loop("specials/water_jet", 0.7f, 80);
        // The jet carries its own sound and hangs from the cannon's muzzle, so water and hiss both
        // come from where the cannon points.
        cannon.Child("muzzle").Holding(jet.With(hiss, new AmbientLoop()));

        var hose = new FiretruckBehaviour
        {
            waterCannon = cannon,
            waterStream = jet.Require<ParticleEmitter>(),
            cannonSpeed = 70,
            waterStreamDistance = 13,
        };
        return truck.With(hose).Holding(beacons).OnLayer(GameLayers.Player);
    }

    static SceneObject Ufo()
    {
        SceneObject ufo = FlyingVehicle(CarId.Ufo, "specials/ufo", UfoHeight, out SceneObject body, out Bounds size);
        body.With(new UfoBehaviour(), new TextureShifter { smooth = true, dt = 1, shift = new(0.35f, 0), materialIndex = 1 });

        SceneObject cone = new SceneObject("cone").Holding(
            Assets.Model("effects/tractor_beam").Scaled(1, UfoHeight, 1),
            EffectTemplates.TractorBeam(UfoHeight),
            new SceneObject("beam", ReachToRoad(UfoHeight, width: 2.6f, length: 5), new UfoTrigger()));
        // The shadow's margin enlarges a footprint by 1.6 and 1.35, so 0.65 brings it to about
        // 1.04 times the model's unscaled width and 0.88 times its length.
        return ufo.Holding(cone, BlinkingShadow(ufo, Shadow(ufo, size with { Size = size.Size * 0.65f }, "shadows/round"))).OnLayer(GameLayers.Player);
    }

    static SceneObject Plane()
    {
        SceneObject plane = FlyingVehicle(CarId.Plane, "specials/plane", PlaneHeight, out SceneObject body, out Bounds size);
        body.Child("baron_propellers").With(new RotationAround { RotateX = false, RotateY = false, RotateZ = true, speed = 1300 });

        // The muzzles are placed in the model's own units, as size was measured before scaling.
        // The body that holds them is scaled by 1.4, which puts them 0.84 m to either side.
        SceneObject[] muzzles = [.. new[] { -0.6f, 0.6f }.Select(x => EffectTemplates.Muzzle(0.6f).At(x, 2.3f, size.Max.Z))];
        body.Holding(muzzles);
        var guns = new PlaneBehaviour { fireMuzzles = muzzles, fireRate = 0.1f, rafficTime = 1, rafficPauseTime = 0.3f };
        guns.yMaxHeightFactor = 0.5f;

        // Only X and Z matter to a shadow: with its margin this one is 5.12 by 4.59 m. The plane
        // holds it, not the body, so PlaneScale does not enlarge it.
        SceneObject shadow = Shadow(plane, size with { Size = new(3.2f, 0, 3.4f) }, "shadows/plane").With(new PlaneShadowScaling());
        return plane.With(guns).Holding(BlinkingShadow(plane, shadow)).OnLayer(GameLayers.Player);
    }

    /// <summary>
    /// The box takes its length from the main mesh but has a fixed width of 2.8, a metre more than
    /// an ordinary car's.
    /// </summary>
    static SceneObject GroundVehicle(CarId id, string model, out SceneObject body)
    {
        SceneObject vehicle = Drivable(id, model, out body, out Bounds size);
        return vehicle.With(Box(2.8f, 2, size.Min.Z, size.Max.Z, isTrigger: true)).Holding(BlinkingShadow(vehicle, JumpingShadow(vehicle, size)));
    }

    /// <summary>
    /// Tells its two vehicles apart by testing for the Plane alone, so any other id gets the Ufo's
    /// scale and rotCoeff. The size it hands out is that of the unscaled model.
    /// </summary>
    static SceneObject FlyingVehicle(CarId id, string model, float height, out SceneObject body, out Bounds size)
    {
        SceneObject vehicle = Drivable(id, model, out body, out size);
        body.Scaled(id == CarId.Plane ? PlaneScale : UfoScale);
        PlayerKinematics kinematics = vehicle.Require<PlayerKinematics>();
        kinematics.analogicInput = true;
        kinematics.rotCoeff = id == CarId.Plane ? 0.025f : 0.01f;

        // Long enough for what the Ufo lifts to touch it, though that trails by a step or two.
        return vehicle
            .With(Box(3, 1.6f, tail: -3.5f, nose: 3.5f, isTrigger: true))
            .With(new FlyingBehaviour { flyingHeight = height, verticalSpeed = 5 })
            .Holding(new SceneObject("bonus_trigger", ReachToRoad(height, width: 3, length: 4)).Tagged(Tags.BonusSpecialTrigger));
    }

    /// <summary>
    /// Hangs from its holder's origin down to the road: a height of 5.2 gives a centre at -2.6 and
    /// a span from -5.2 to 0. It fits only a holder that flies at that height.
    /// </summary>
    static BoxCollider ReachToRoad(float height, float width, float length) =>
        new() { Center = new(0, -height / 2, 0), Size = new(width, height, length), IsTrigger = true };
}
