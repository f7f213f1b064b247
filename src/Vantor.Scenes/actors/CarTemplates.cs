using static Vantor.Game.VantorEnvironment;
using static Vantor.Game.VantorGameplay;
using static Vantor.Scenes.VehicleParts;

namespace Vantor.Scenes;

/// <summary>Everything that the player can drive: twenty cars and five special vehicles.</summary>
public static partial class CarTemplates
{
    /// <summary>Narrower than the bodywork, so that a near miss is a miss.</summary>
    const float BoxWidth = 1.8f;
    const float BoxHeight = 1.4f;

    /// <summary>Without drag a car would cruise just above its target speed, where it neither pushes nor brakes.</summary>
    const float Drag = 0.05f;

    // The name keys of NY and the USA are each other's.
    static readonly (Environments Location, CarId First, string Model, string NameKey)[] Families =
    [
        (Environments.Europe, CarId.Car_1_europe, "europe", "euCarName"),
        (Environments.Asia, CarId.Car_1_oriental, "oriental", "asiaCarName"),
        (Environments.NY, CarId.Car_1_american, "american", "usaCarName"),
        (Environments.USA, CarId.Car_1_muscle, "muscle", "nyCarName"),
    ];

    /// <summary>A location's five cars, from humble to outrageous.</summary>
    public static SceneObject[] ForLocation(Environments location)
    {
        CarId first = Families.Single(family => family.Location == location).First;
        return [.. Enumerable.Range(0, CarsPerLocation).Select(rank => Build(first + rank))];
    }

    public static SceneObject Build(CarId id) => id switch
    {
        CarId.Bigfoot => Bigfoot(),
        CarId.Tank => Tank(),
        CarId.Firetruck => Firetruck(),
        CarId.Ufo => Ufo(),
        CarId.Plane => Plane(),
        _ => OrdinaryCar(id),
    };

    static SceneObject OrdinaryCar(CarId id)
    {
        var family = Families.Single(family => id >= family.First && id < family.First + CarsPerLocation);
        int number = id - family.First + 1;
        SceneObject car = Drivable(id, $"cars/{family.Model}_{number}", out SceneObject body, out Bounds size);
        SceneObject shadow = car.Require<PlayerFx>().shadow = BlinkingShadow(car, JumpingShadow(car, size));
        body.Holding(shadow);

        return car
            .With(Box(BoxWidth, BoxHeight, size.Min.Z, size.Max.Z), UpgradeRanges(id, family.NameKey + number))
            .Holding(
                Anchor("RearSlipstream_pos_1", 0.45f, size.Min.Z),
                Anchor("RearSlipstream_pos_2", 0.55f, size.Min.Z),
                Headlights("headlights", size).Tagged(Tags.TunnelLights).Inactive())
            .OnLayer(GameLayers.Player);
    }

    /// <summary>All that cars and special vehicles share; the collider and the shadow are left to the caller.</summary>
    static SceneObject Drivable(CarId id, string model, out SceneObject body, out Bounds size)
    {
        body = Assets.Model(model).Named("PlayerCar");
        size = Measure(body);

        PlayerKinematics kinematics = Handling(id);
        PlayerFx effects = EffectTemplates.ForCar();
        effects.blinkingParts = [.. body.GetAllBelow<MeshRenderer>(includeInactive: true).Select(part => part.Owner)];
        foreach (SceneObject wheel in effects.blinkingParts.Where(part => part.Name.StartsWith("wheel_", StringComparison.Ordinal)))
            wheel.With(new PlayerWheelsRotation { playerRef = kinematics, wheelRadius = Measure(wheel).Extents.Y });

        var sounds = new PlayerSounds
        {
            engineClip = Assets.Sound(id == CarId.Plane ? "specials/plane_engine" : "car/engine"),
            turboStartClip = Assets.Sound("car/turbo"),
            hits = [Assets.Sound("car/hit"), Assets.Sound("car/side_hit")],
        };
        var draft = new PlayerDraft { draftStartSound = Assets.Sound("car/slipstream"), draftDeltaSpeed = 30, draftAcceleration = 30 };

        (float tail, float nose) = (size.Min.Z, size.Max.Z);
        return new SceneObject(id.ToString(), RoadBody(Drag), Loop("car/dirt", 0.8f, 80), new NeverendingPlayer())
            .With(kinematics, draft, effects, sounds, new PlayerInputs())
            .Holding(
                body,
                Anchor("TurboExplosion_pos", 0.8f, 0),
                Anchor("RearTurbo_pos", 0.45f, tail),
                Anchor("FrontTurbo_pos", 0.5f, tail),
                Anchor("SlipStream_pos", 0.5f, tail),
                Anchor("RearDraft_pos", 0.8f, tail),
                Anchor("FrontDraft_pos", 0.9f, nose),
                Anchor("Shield_pos", 0, size.Center.Z),
                Anchor("DirtDust_pos", 0.2f, tail + 0.8f));
    }

    /// <summary>Crosses a lane in a quarter of a second, and eases off early enough to settle in it without a wobble.</summary>
    static PlayerKinematics Handling(CarId id) => new()
    {
        carId = id,
        maxSpeedInc = 0.3f,
        grip = 20,
        minSideAccRatio = 1.9f,
        maxSideAccRatio = 1.9f,
        laneDelta = 0.8f,
        laneDelta2 = 0.05f,
        sideAcc2 = 15,
        planeSideAcc = 140,
    };

    /// <summary>A shadow that blinks with its vehicle's body, so that an expiring vehicle never leaves it on the road alone.</summary>
    static SceneObject BlinkingShadow(SceneObject vehicle, SceneObject shadow)
    {
        PlayerFx effects = vehicle.Require<PlayerFx>();
        effects.blinkingParts = [.. effects.blinkingParts, shadow];
        return shadow;
    }

    static SceneObject Anchor(string name, float y, float z) => new SceneObject(name).At(0, y, z);

    static PlayerGameData UpgradeRanges(CarId id, string nameKey)
    {
        PlayerExternalData entry = VantorDataLoader.Instance.carsData[id];
        return new()
        {
            carName = nameKey,
            minAcceleration = entry.minAcceleration,
            maxAcceleration = entry.maxAcceleration,
            minMaxSpeed = entry.minMaxSpeed,
            maxMaxSpeed = entry.maxMaxSpeed,
            minResistance = entry.minResistance,
            maxResistance = entry.maxResistance,
            minTurboSpeed = entry.minTurboSpeed,
            maxTurboSpeed = entry.maxTurboSpeed,
        };
    }
}
