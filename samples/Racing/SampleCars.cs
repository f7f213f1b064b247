using static Vantor.Game.VehicleUtils;

namespace Vantor.Samples;

/// <summary>The game's car models, put on the racing kit's two kinds of physics.</summary>
public static class SampleCars
{
    /// <summary>A model's wheels pivot at their outer faces, this far from their middles.</summary>
    const float HalfTyreWidth = 0.2f;

    /// <summary>How far a full car's origin is above its hubs once it has settled on its springs.</summary>
    const float RideHeight = 0.17f;

    const float SensorRadius = 45;

    static readonly string[] WheelNodes = ["wheel_fl", "wheel_fr", "wheel_rl", "wheel_rr"];

    /// <summary>A fully simulated car that takes part in a race; the computer drives it if it is told to.</summary>
    public static SceneObject Racer(string name, string modelName, Vector2 place, float skill, bool isComputers)
    {
        SceneObject car = Full(name, modelName, place);
        var trackData = new VehicleTrackData();
        var sensor = new VehicleAISensor { trackData = trackData, latTreshold = 3.2f };
        var driver = new VehicleAIBase { enableAtStart = isComputers, sensor = sensor, skill = skill };
        return car
            .With(new MovableLevelObject(), trackData, new VehicleRaceData())
            .With(driver, new VehicleRaceAI { aiBase = driver, trackData = trackData, evadeWidth = 0.6f })
            .Holding(new SceneObject("Sensor", new SphereCollider { Radius = SensorRadius, IsTrigger = true }, sensor))
            .OnLayer(GameLayers.NoRays);
    }

    /// <summary>An arcade car on ray wheels, without a driver.</summary>
    public static SceneObject Simple(string name, string modelName, Vector2 place)
    {
        const float restingGap = 0.08f;
        SceneObject model = Assets.Model(modelName);
        Bounds size = VehicleParts.Measure(model);
        Transform[] wheels = [.. WheelNodes.Select(node => model.Child(node).Transform)];
        float radius = wheels[0].LocalPosition.Y, height = radius + restingGap;
        var rays = new WheelRay
        {
            radius = radius,
            positions = [.. wheels.Select(wheel => wheel.LocalPosition.WithY(0))],
            nodes = wheels,
            layerMask = ~Layers.Mask(GameLayers.NoRays),
        };
        var physics = new VehiclePhysicsSimple { version = VehiclePhysicsSimple.Version.v1, drag = 50, backDrag = 50 };
        return new SceneObject(name, new Body { Mass = 250, UseGravity = true }, Hull(size, height), physics, rays)
            .With(new VehicleSimpleTest(), new VehicleRestore())
            .Holding(model.At(0, -height), VehicleParts.FixedShadow(size).With(new VehicleShadow { wheelRay = rays }))
            .At(place.X, height, place.Y)
            .OnLayer(GameLayers.NoRays);
    }

    static SceneObject Full(string name, string modelName, Vector2 place)
    {
        SceneObject model = Assets.Model(modelName);
        Bounds size = VehicleParts.Measure(model);
        SceneObject[] wheels = [.. WheelNodes.Select(model.Child)];
        Vector3 frontHub = wheels[(int)WheelPos.FR_RIGHT].Transform.LocalPosition, rearHub = wheels[(int)WheelPos.RR_RIGHT].Transform.LocalPosition;
        float height = frontHub.Y + RideHeight;

        var physics = new VehiclePhysics
        {
            xml = Document(frontHub, rearHub),
            immediateGearDown = true,
            ASR_engageCoeff = 2,

            // The computer sees nothing nearer than 40 m, so it has to believe in weak brakes to be slow enough at a bend.
            longitudinalFrictionCoeff = 0.12f,
        };
        var body = new Body { UseGravity = true, Inertia = new(1700, 1900, 500) };
        SceneObject shadow = VehicleParts.FixedShadow(size);
        model.With(new ChassisGraphics { vehiclePhysics = physics, heightOffset = -height, shadow = shadow.Transform });
        return new SceneObject(name, body, Hull(size, height), physics, Sounds(), new VehicleCollisionRelay())
            .Holding(wheels.Select((wheel, index) => WheelOf(physics, wheel, (WheelPos)index)))
            .Holding(model.At(0, -height), shadow)
            .At(place.X, height, place.Y);
    }

    static string Document(Vector3 frontHub, Vector3 rearHub) => SampleText.Read("sports_car.xml")
        .Replace("{HalfTrack}", $"{frontHub.X - HalfTyreWidth}")
        .Replace("{FrontAxle}", $"{frontHub.Z}")
        .Replace("{RearAxle}", $"{rearHub.Z}")
        .Replace("{Radius}", $"{frontHub.Y}");

    /// <summary>From clear of the ground to the roof, for a car whose origin is at this height.</summary>
    static BoxCollider Hull(Bounds model, float originHeight)
    {
        const float clearance = 0.35f;
        var box = Bounds.FromMinMax(model.Min.WithY(clearance), model.Max);
        return new() { Center = box.Center - Vector3.UnitY * originHeight, Size = box.Size, Friction = 0.2f };
    }

    // The physics turns the right wheels half round; the model's have been mirrored already, so they are turned back.
    static SceneObject WheelOf(VehiclePhysics physics, SceneObject model, WheelPos corner)
    {
        Material rubber = Material.Blended();
        rubber.Color = Color.Hex("#10121A70");
        var graphics = new WheelGraphics
        {
            vehiclePhysics = physics,
            index = corner,
            polylineWidth = 2 * HalfTyreWidth,
            polylinePoints = 80,
            polylineHeightOffset = 0.04f,
            polylineMaterial = rubber,
            particleSystems = [Cloud("Dust", "#E2D8C6"), Cloud("TyreSmoke", "#FFFFFF"), Cloud("Grass", "#6DBE4B")],
            fireParticleSystems = Effect("Fire", Sprays.Fireball with { Size = 0.6f, Speed = 2, Life = 0.13f, Rate = 200, Trail = 0 }),
        };
        bool isRight = corner is WheelPos.FR_RIGHT or WheelPos.RR_RIGHT;
        return new SceneObject(corner.ToString(), graphics).Holding(model.At(-HalfTyreWidth, 0).Rotated(0, isRight ? 180 : 0, 0));
    }

    static ParticleEmitter Cloud(string name, string tint) =>
        Effect(name, Sprays.Dust with { Size = 1.6f, Speed = 2, Life = 0.7f, Rate = 30, Trail = 0, Tint = tint, Colors = ["#FFFFFF70", "#FFFFFF00"] });

    static ParticleEmitter Effect(string name, Spray spray) =>
        Spray.Looping(name, cycle: 1, spray with { Aim = Spray.Forwards, Shape = ParticleShape.Cone, Radius = 0.1f }).Require<ParticleEmitter>();

    static VehicleSounds Sounds() => new()
    {
        engineClip = Assets.Sound("samples/engine"),
        outOfTrackClip = Assets.Sound("car/dirt"),
        slideClips = [Assets.Sound("samples/slide_air"), Assets.Sound("samples/slide_asphalt"), Assets.Sound("samples/slide_grass")],
        impactClips = [Assets.Sound("car/side_hit")],
        ricochetClips = [Assets.Sound("samples/ricochet")],
        nitroStartClip = Assets.Sound("car/turbo"),
        nitroLoopClip = Assets.Sound("samples/nitro"),
    };
}
