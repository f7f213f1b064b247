/*
 * Gives the object pool its ready-made effects, one for each effect type. Pooled asks PooledLayers
 * for a duration and a list of layers, builds them into an effect that plays once when told to,
 * and adds an EffectBehaviour unless the pool brings its own. A new effect type needs an entry in
 * PooledLayers, or building it throws. The colours declared here are also used by the car effects
 * in the rest of this partial class.
 */
using static Vantor.Engine.ParticleShape;
using static Vantor.Game.VantorObjectsPool;
using static Vantor.Scenes.Spray;
using static Vantor.Scenes.Sprays;

namespace Vantor.Scenes;

/// <summary>Every particle effect of the run.</summary>
public static partial class EffectTemplates
{
    /// <summary>
    /// Shared by many effects, so a change shows widely: Cyan, for one, colours the shield pick-up,
    /// the breaking shield and the truck turbo. They are hex strings, turned into colours only when
    /// a layer is built.
    /// </summary>
    const string Gold = "#FFC529", Cyan = "#58E1FF", Red = "#FF4D4D", White = "#FFFFFF";

    /// <summary>An effect that the pool hands out.</summary>
    public static SceneObject Pooled(ObjectType type)
    {
        (float seconds, Spray[] layers) = PooledLayers(type);
        // The duration is how long the emitters throw, not how long the effect is seen. A car
        // explosion throws smoke for 0.5 and each puff lives up to another 0.5, so it needs about
        // a second to clear.
        SceneObject effect = Once(type.ToString(), seconds, layers);

        // The pool equips these itself.
        bool equipped = type is ObjectType.Explosion or ObjectType.Smoke or ObjectType.Sparks
            or ObjectType.TankExplosion or ObjectType.CarExplosion;
        // The behaviour carries the type it was built for. A new type gets one by default, so a
        // type that the pool equips must be added to the list above, or it would carry two.
        return equipped ? effect : effect.With(new EffectBehaviour { effectType = type });
    }

    /// <summary>
    /// A layer with Burst throws that many at once, and one with Rate keeps throwing for the whole
    /// duration: Smoke gives 40 x 1.6, or 64 puffs. Trail = 0.85f lets smoke and fire loose with 85
    /// percent of the wreck's velocity, so they fall behind it. Later layers sort above earlier
    /// ones, which is why flashes tend to come last. A type without an entry throws here, before
    /// any object is made.
    /// </summary>
    static (float Seconds, Spray[] Layers) PooledLayers(ObjectType type) => type switch
    {
        ObjectType.Explosion => (0.2f, [Fireball with { Burst = 7, Size = 1.6f, Speed = 6, Life = 0.4f }, Flash with { Size = 4 }]),
        ObjectType.Smoke => (1.6f, [Smoke with { Rate = 40, Speed = 1.5f, Life = 0.55f, Drag = 0, Gravity = -14, Trail = 0.85f }]),
        ObjectType.Sparks => (0.1f, [Sparks with { Burst = 22, Shape = Cone, Aim = new(-10, 0, 0), Spread = 14, Speed = 62, Drag = 0.8f }]),
        ObjectType.SparksPlane => (0.1f,
        [
            Dust with { Burst = 2, Size = 1.8f, Life = 0.4f, At = new(0, 0.4f, 0) },
            Sparks with { Burst = 7, Size = 0.3f, Shape = Cone, Aim = Upwards, Spread = 40, Speed = 14, Life = 0.3f },
            Flash with { Size = 2.5f, At = new(0, 0.5f, 0) },
        ]),
        ObjectType.CarExplosion => (0.5f,
        [
            Smoke with { Rate = 70, Size = 3.4f, Life = 0.5f, Drag = 0, Trail = 0.85f },
            Fireball with { Rate = 70, Size = 2.6f, Speed = 3, Life = 0.3f, Drag = 0, Trail = 0.85f },
            Fireball with { Burst = 16, Size = 3.6f, Speed = 17 },
            Debris with { Burst = 14, Shape = Sphere, Speed = 17 },
            Sparks with { Burst = 18, Size = 0.24f, Speed = 26 },
            Flash with { Size = 9 },
        ]),
        ObjectType.TankExplosion => (0.6f,
        [
            Shockwave with { Size = 16, Tint = "#FFE0A0" },
            Smoke with { Burst = 7, Size = 5, Speed = 12, Shape = Cone, Aim = Upwards, Spread = 35 },
            Fireball with { Burst = 14, Size = 4.4f, Speed = 24, Shape = Cone, Aim = Upwards, Spread = 55, Life = 0.65f },
            Debris with { Burst = 14, Size = 0.8f, Speed = 22 },
            Flash with { Size = 13, At = new(0, 2, 0) },
        ]),
        ObjectType.FrontCollision => (0.3f,
        [
            Dust with { Burst = 5, Size = 2, Speed = 8, Life = 0.5f },
            Debris with { Burst = 14, Aim = new(-115, 0, 0), Speed = 12 },
            Sparks with { Burst = 34 },
            Stars with { Burst = 1, Size = 5, Speed = 0, Life = 0.2f, Variety = 0, Tint = "#FFF3B8", At = new(0, 0.3f, 0.6f) },
        ]),
        ObjectType.SideCollision => (0.25f,
        [
            Sparks with { Burst = 12, Rate = 130, Shape = Cone, Aim = new(-160, 0, 0), Spread = 35, Life = 0.35f },
            Flash with { Size = 3 },
        ]),
        ObjectType.WoodHitFx => (0.3f,
        [
            Dust with { Burst = 3, Size = 1.8f, Life = 0.4f },
            Debris with { Burst = 18, Size = 0.8f, Aim = new(-110, 0, 0), Speed = 13, Palette = ["#FF7A1E", White, "#C8935A"] },
        ]),
        ObjectType.AsphaltCrack => (1,
        [
            new("effects/crack") { Burst = 1, Size = 6, Life = 1.4f, Variety = 0, Facing = ParticleFacing.Up, Colors = [White] },
        ]),
        ObjectType.PickupCoins => (0.1f,
        [
            Ripple with { Size = 2.6f, Life = 0.22f, Tint = Gold },
            Stars with { Burst = 6, Palette = [Gold, "#FFF3B8"] },
        ]),
        ObjectType.PickupBolt => Pickup("#FFF04A"),
        ObjectType.PickupMagnet => Pickup(Red),
        ObjectType.PickupShield => Pickup(Cyan),
        _ => throw new ArgumentException($"{type} is no effect."),
    };

    /// <summary>
    /// Bolt, magnet and shield differ only in colour; coins have a smaller effect of their own. The
    /// colour stands twice in the palette so that it outweighs white two to one.
    /// </summary>
    static (float, Spray[]) Pickup(string color) => (0.2f,
    [
        Ripple with { Size = 5.5f, Tint = color },
        Stars with { Burst = 14, Size = 1.1f, Speed = 16, Palette = [color, color, White] },

        // Over the roof, not on the body: the car drives right through its pick-ups.
        Flash with { Size = 3, Tint = color, OnTop = false, At = new(0, 1.8f, 0) },
    ]);
}
