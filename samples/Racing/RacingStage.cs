/*
 * Makes the parts that both samples share: managers, a lit level root, a chase camera and ground
 * boxes whose tops lie at y 0. Each method returns new objects and keeps no state, so callers add
 * their own components and children to the result. ChaseCamera needs a finished car, because it
 * looks up the car's track data at once.
 */
namespace Vantor.Samples;

/// <summary>What the race sample and the lane sample both stand on.</summary>
static class RacingStage
{
    public const int HudLayer = GameLayers.Backdrop;

    public static SceneObject Managers() => new(
        "Managers", new TimeManager { managefocus = false }, new SoundsManager(), new VehiclesManager());

    /// <summary>The level root, on a clear morning.</summary>
    public static SceneObject Level(Bounds world)
    {
        Location place = Location.Europe;
        var atmosphere = new LocationAtmosphere
        {
            sky = place.Sky(),
            fogStart = 110,
            fogEnd = 330,
            towardsSun = place.Light.TowardsSun,
            sunColor = Color.Hex(place.Light.Sun),
            sunIntensity = place.Light.Intensity,
            skyLight = Color.Hex(place.Light.Sky),
            bounceLight = Color.Hex(place.Light.Bounce),
        };
        return new SceneObject("Level", new LevelRoot { worldBoundsMin = world.Min, worldBoundsMax = world.Max })
            .Holding(new SceneObject(Tags.GameLight, new Light()), new SceneObject("Atmosphere", atmosphere));
    }

    public static SceneObject ChaseCamera(SceneObject car, Vector3 lookAt, Vector3 place, bool isSteppedByCar)
    {
        // Get rather than Require, as the lane sample's car is given no VehicleTrackData. The ray
        // check covers only the Default layer; SampleCars puts its cars on NoRays, so they do not
        // get in their own camera's way.
        var follow = new FollowVehicleClassic
        {
            vehicle = car,
            trackData = car.Get<VehicleTrackData>(),
            sourceOffset = lookAt,
            targetOffset = place,
            rayCheck = true,
            rayCheckMask = Layers.Mask(GameLayers.Default),
        };
        // The one state names its callbacks as text, and they are methods of the follow component
        // on the same object.
        var machine = new FiniteStateMachine
        {
            manualUpdate = isSteppedByCar,
            updateFunction = FiniteStateMachine.UpdateFunction.FixedUpdate,
            states =
            [
                new(0, nameof(follow.OnFollowVehicleClassicEnter), nameof(follow.OnFollowVehicleClassicExec), nameof(follow.OnFollowVehicleClassicExit)),
            ],
        };
        // Draws every layer but the HUD's. Far lies just beyond the fog's end at 330, so that
        // things vanish in full fog before they are cut off.
        var camera = new Camera { FieldOfView = 56, Near = 0.5f, Far = 340, LayerMask = ~Layers.Mask(HudLayer) };
        return new SceneObject("Main Camera", camera, new SoundListener(), follow, machine).Tagged(Tags.MainCamera);
    }

    /// <summary>A solid box whose top is the ground.</summary>
    public static BoxCollider Ground(float width, float length, float middleZ = 0) =>
        new() { Center = new(0, -1, middleZ), Size = new(width, 2, length), Friction = 0.4f };
}
