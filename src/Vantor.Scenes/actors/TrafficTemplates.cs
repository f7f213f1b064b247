using static Vantor.Game.OpponentKinematics;
using static Vantor.Game.TruckBehaviour;
using static Vantor.Game.VantorEnvironment;
using static Vantor.Scenes.VehicleParts;

namespace Vantor.Scenes;

/// <summary>The vehicles that share the road: traffic, police and trucks.</summary>
public static class TrafficTemplates
{
    const int VehiclesPerLocation = 11;

    /// <summary>A box is this much narrower than its bodywork, so that a near miss is a miss.</summary>
    const float Leeway = 0.2f;
    const float WidestBox = 2.2f;
    const float BoxHeight = 1.5f;

    /// <summary>Traffic has no brakes: without drag, a vehicle that is shunted would run on ahead at that speed for ever.</summary>
    const float Drag = 0.15f;

    /// <summary>A truck is solid only from here on, so that its ramp always takes the car before the two can crash.</summary>
    const float TruckTail = -2.6f;

    /// <summary>The tints of the police in NY, Asia, Europe and the USA.</summary>
    static readonly string[] Liveries = ["#1D3F9E", "#2B3042", "#1F6FE0", "#23262F"];

    public static SceneObject[] ForLocation(Environments location)
    {
        string idStem = location switch
        {
            Environments.Asia => "TrafficAsia",
            Environments.NY => "TrafficNy",
            Environments.USA => "TrafficUs",
            _ => "TrafficEu",
        };
        return
        [
            .. Enumerable.Range(1, VehiclesPerLocation)
                .Select(number => Traffic(Enum.Parse<OpponentId>(idStem + number), $"traffic/{Postfix(location)}_{number}")),
        ];
    }

    public static SceneObject Police()
    {
        SceneObject car = PoliceCar("traffic/police", VantorObjectsPool.ObjectType.Police);
        PoliceBehaviour police = car.Require<PoliceBehaviour>();
        (police.keepDistance, police.lifeTime, police.clampSpeedAt) = (30, 10, 380);

        Material paint = car.Child<Renderer>("police_car").SharedMaterial;
        police.policeMaterials = [.. Liveries.Select(livery => Tinted(paint, livery))];
        return car.With(new SeekForPlayerBehaviour { minChangeLaneTimer = 1, maxChangeLaneTimer = 2 });
    }

    /// <summary>A police car with its lights and siren; as a road block it has no driver.</summary>
    public static SceneObject PoliceCar(string model, VantorObjectsPool.ObjectType role)
    {
        SceneObject body = Assets.Model(model).Named("police_car");
        Bounds size = Measure(body);

        var car = new SceneObject(role.ToString(), RoadBody(drag: 0.1f), BoxFor(size, size.Min.Z), Loop("road/siren", 0.7f, 140));
        if (role == VantorObjectsPool.ObjectType.Police)
            car.With(Driver(car, OpponentId.TrafficPolice, size));

        SceneObject lights = EffectTemplates.Beacons("police_lights").At(0, size.Max.Y + 0.1f), shadow = Shadow(car, size);
        return car.With(new PoliceBehaviour { behaviour = role, policeLights = lights, shadow = shadow })
            .Holding(body, lights, shadow)
            .Tagged(Tags.Police);
    }

    public static SceneObject Truck(TruckType type)
    {
        SceneObject truck = Truck(type, $"trucks/{type.ToString().ToLowerInvariant()}", out Bounds size).Tagged(Tags.Traffic);
        return truck.Holding(Shadow(truck, size));
    }

    /// <summary>A truck but for its shadow.</summary>
    public static SceneObject Truck(TruckType type, string model, out Bounds size)
    {
        SceneObject truck = Assets.Model(model).Named($"Truck{type}");
        size = Measure(truck);

        var behaviour = new TruckBehaviour { truckType = type, distanceCheck = 8 };
        OpponentKinematics driver = Driver(truck, OpponentId.TrafficGeneric, size);
        driver.isTruck = true;
        truck.With(RoadBody(Drag), BoxFor(size, TruckTail), driver, behaviour).Holding(
            EffectTemplates.ScrapeSparks("Fx_scrape_sparks1").At(-1, 0.1f, size.Min.Z),
            EffectTemplates.ScrapeSparks("Fx_scrape_sparks2").At(1, 0.1f, size.Min.Z));
        if (type != TruckType.Transform)
            return truck;

        behaviour.bigFootRef = ShowroomTemplates.DisplayModel(TrasformType.Bigfoot);
        behaviour.tankRef = ShowroomTemplates.DisplayModel(TrasformType.Tank);
        behaviour.firetruckRef = ShowroomTemplates.DisplayModel(TrasformType.Firetruck);
        behaviour.ufoRef = ShowroomTemplates.DisplayModel(TrasformType.Ufo);
        behaviour.planeRef = ShowroomTemplates.DisplayModel(TrasformType.Plane);

        var rampTop = new BoxCollider { Center = new(0, 3, -1), Size = new(2.4f, 3, 6), IsTrigger = true };
        return truck.Holding(new SceneObject("changeCarTrigger", rampTop, new ChangeCarBehaviour()).OnLayer(GameLayers.NoRays));
    }

    public static Material Tinted(Material material, string color)
    {
        Material copy = material.Copy();
        copy.Color = Color.Hex(color);
        return copy;
    }

    static SceneObject Traffic(OpponentId id, string model)
    {
        SceneObject body = Assets.Model(model).Named("body");
        Bounds size = Measure(body);
        var vehicle = new SceneObject(id.ToString(), RoadBody(Drag), BoxFor(size, size.Min.Z));
        return vehicle.With(Driver(vehicle, id, size))
            .Holding(body, Shadow(vehicle, size), Arrow(body.Child("arrow_left"), -1, size), Arrow(body.Child("arrow_right"), 1, size))
            .Tagged(Tags.Traffic);
    }

    /// <summary>The traffic controller for a vehicle, which is given the headlights that it switches.</summary>
    static OpponentKinematics Driver(SceneObject vehicle, OpponentId id, Bounds size)
    {
        const string Name = "lights_headlights";
        SceneObject lights = vehicle.Find(Name) ?? Headlights(Name, size);
        vehicle.Holding(lights);
        return new() { vehicleId = id, tunnelLights = [lights] };
    }

    static BoxCollider BoxFor(Bounds size, float tail) => Box(MathF.Min(size.Size.X - Leeway, WidestBox), BoxHeight, tail, size.Max.Z);

    /// <summary>An indicator, with an arrow over it that can be read from a hundred metres behind.</summary>
    static SceneObject Arrow(SceneObject indicator, int side, Bounds size)
    {
        // The traffic controller shows it at half its size.
        const float Enlarged = 2, Metres = 2.2f;
        var centre = new Vector3(side * (size.Extents.X + 0.7f), size.Max.Y + 0.4f, size.Min.Z);
        Mesh mesh = Mesh.Quad();
        mesh.Vertices = [.. mesh.Vertices.Select(corner => (centre + corner * new Vector3(side, 1, 1) * Metres) * Enlarged)];
        return new SceneObject(indicator.Name, new MeshRenderer { Mesh = mesh, SharedMaterial = Material.Blended("effects/arrow") })
            .Holding(indicator.Named("indicator").Scaled(Enlarged));
    }
}
