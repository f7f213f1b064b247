/*
 * Turns a pool ObjectType into a finished object: Build picks the recipe and then names the result
 * after its type. Coins and power-ups share Bonus, which supplies body, pickup sphere and shadow;
 * road works and rails share Fixture, which makes the model itself a kinematic trigger. Road
 * blocks come from TrafficTemplates, and the helicopter is assembled on its own.
 */
using static Vantor.Game.VantorObjectsPool;
using static Vantor.Scenes.VehicleParts;

namespace Vantor.Scenes;

/// <summary>What the pool puts on the road besides vehicles: bonuses, obstacles and the helicopter.</summary>
public static class RoadTemplates
{
    /// <summary>Generous, yet out of reach from the next lane.</summary>
    const float PickupRadius = 1.5f;

    /// <summary>The car is on the mud once it is over half way there from the next lane.</summary>
    const float MudWidth = 1.4f;

    /// <summary>
    /// The final name replaces whatever the recipe chose, such as a bonus's model path. A type
    /// without a case throws; Police is one, since TrafficTemplates builds it.
    /// </summary>
    public static SceneObject Build(ObjectType type) => (type switch
    {
        ObjectType.BonusMoney => Coin(type, "bonuses/coin", coins: 2),
        ObjectType.BonusMoneyBig => Coin(type, "bonuses/big_coin", coins: 10),
        ObjectType.BonusTurbo => PowerUp(type, "bonuses/bolt", "#FFE94A"),
        ObjectType.BonusMagnet => PowerUp(type, "bonuses/magnet", "#FF6A5A"),
        ObjectType.BonusShield => PowerUp(type, "bonuses/shield", "#58E1FF"),
        ObjectType.RoadWork => RoadWorks(),
        ObjectType.StartGuardRail => GuardRail(type, "road/rail_start"),
        ObjectType.CentralGuardRail => GuardRail(type, "road/rail_middle"),
        ObjectType.EndGuardRail => GuardRail(type, "road/rail_end"),
        ObjectType.RoadBlock => TrafficTemplates.PoliceCar("road/roadblock", type),
        ObjectType.Helicopter => Helicopter(),
        _ => throw new ArgumentException($"{type} is not built here."),
    }).Named(type.ToString());

    static SceneObject Coin(ObjectType type, string model, int coins) =>
        Bonus(model, new() { bonusType = type, coinsGiven = coins, rotationSpeed = 240 });

    static SceneObject PowerUp(ObjectType type, string model, string glow)
    {
        SceneObject bonus = Bonus(model, new() { bonusType = type, rotationSpeed = 150, verticalSpeed = 5 });
        // Bonus names its shape "model", and this lookup depends on that name. The glitter sets
        // its own layer because it joins after Bonus has set the layer for the rest.
        return bonus.Holding(EffectTemplates.Glitter(glow).At(Measure(bonus.Child("model")).Center).OnLayer(GameLayers.Bonus));
    }

    static SceneObject Bonus(string model, BonusBehaviour behaviour)
    {
        SceneObject shape = Assets.Model(model).Named("model");
        // With the shadow's margin of 1.6 by 1.35, a model 1 m wide casts a blob of about 1.12 by
        // 0.95 m.
        float width = Measure(shape).Size.X * 0.7f;
        // Centred 1 m up, the sphere reaches from 0.5 m below the bonus's origin to 2.5 m above
        // it.
        var reach = new SphereCollider { Center = Vector3.UnitY, Radius = PickupRadius, IsTrigger = true };
        var bonus = new SceneObject(model, RoadBody(), reach, behaviour);
        return bonus.Holding(shape, Shadow(bonus, new(Vector3.Zero, new(width, 0, width)), "shadows/round")).OnLayer(GameLayers.Bonus);
    }

    static SceneObject RoadWorks() => Fixture(
        Assets.Model("road/works"),
        Box(2, 1.5f, -0.6f, 0.6f, isTrigger: true),
        new RoadWorkBehaviour { damageLevel = RoadWorkBehaviour.DamageLevel.Low });

    /// <summary>Its mud reaches a little past its ends, so that the car never falls between two pieces.</summary>
    static SceneObject GuardRail(ObjectType type, string name)
    {
        SceneObject model = Assets.Model(name);
        Bounds size = Measure(model);
        // A rail from z -5 to 5 gets mud from -6 to 6, so the mud of two such pieces laid end to
        // end overlaps by 2 m.
        BoxCollider mud = Box(MudWidth, 1.5f, size.Min.Z - 1, size.Max.Z + 1, isTrigger: true);
        return Fixture(model, mud, new GuardRailBehaviour { guardrailType = type });
    }

    /// <summary>
    /// Adds the parts to the model's own root, with no object around it. It does not make the
    /// collider a trigger: the caller must pass one that is.
    /// </summary>
    static SceneObject Fixture(SceneObject model, Collider trigger, RoadFixture behaviour) =>
        model.With(new Body { IsKinematic = true }, trigger, behaviour).OnLayer(GameLayers.Blocks);

    static SceneObject Helicopter()
    {
        SceneObject body = Assets.Model("air/helicopter").Scaled(1.45f);
        SceneObject cone = Assets.Model("effects/searchlight").At(0, -1.3f, 2);
        Material lit = Material.Blended("effects/spot");

        // The helicopter does not hold the spot, which is reached through targetRef, so it is not
        // carried along as the body and the cone are. Its sphere is 1 m across, well inside the
        // 2.4 by 3.6 m picture.
        var spot = new SceneObject("helicopter_spot", Decal(lit, 2.4f, 3.6f), new SphereCollider { Radius = 0.5f, IsTrigger = true });
        var spotlight = new HelicopterAreaBehaviour
        {
            targetRef = spot.With(new HelicopterTargetBehaviour()).OnLayer(GameLayers.NoRays),
            coneRef = cone,
            normalMaterial = lit,
            highlightMaterial = TrafficTemplates.Tinted(lit, "#FFD23C"),
            lightIdleDuration = 2.5f,
        };
        var flight = new HelicopterBehaviour { rotorGO = body.Child("rotor"), helicopterAltitude = 6.5f, followingDuration = 18 };

        var clearance = new HelicopterClearance { airframe = body };
        var helicopter = new SceneObject("Helicopter", Loop("road/rotor", 0.8f, 120), flight, spotlight, clearance);
        return helicopter.Holding(body, cone, Shadow(helicopter, new(Vector3.Zero, new(3.2f, 0, 5.5f)), "shadows/round"));
    }
}
