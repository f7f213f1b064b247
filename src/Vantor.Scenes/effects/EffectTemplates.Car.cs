/*
 * Builds the effects that a car and its weapons switch on: turbo, draft, shield, landing, magnet,
 * combo plumes, gun smoke, water, beam and beacons. Each one starts from a stock layer in Sprays,
 * changes a few values on a copy, and hands its layers to Once, OnShow, Looping or WhileShown.
 * That choice settles whether the effect waits to be played or starts on being shown, and whether
 * it repeats. The order of the layers matters too, since each gets a sorting order one above the
 * layer before it.
 */
using static Vantor.Engine.ParticleShape;
using static Vantor.Scenes.Spray;
using static Vantor.Scenes.Sprays;

namespace Vantor.Scenes;

// What a car carries about. Flames hang on anchors at the tail, wind on anchors at the nose.
public static partial class EffectTemplates
{
    /// <summary>
    /// Half the gap between the two exhausts: Paired puts one copy at x = 0.55 and its mirror at
    /// -0.55, so boosts and plumes share the same pair of outlets.
    /// </summary>
    const float ExhaustX = 0.55f;

    /// <summary>Streaks that rush by on all sides of the camera.</summary>
    static readonly Spray SpeedLines = Wind with
    {
        Name = "speed_lines",
        Rate = 140,
        Size = 0.22f,
        Speed = 130,
        Life = 0.3f,
        Stretch = 0.05f,
        Spread = 0,
        Shape = Box,
        Box = new(24, 8, 10),
        At = new(0, 4, 24),
        Tint = "#FFFFFFD0",
    };

    /// <summary>
    /// The wake of the vehicle ahead, streaming past the car: broad bright bands, since they are how a player learns that
    /// following close pays.
    /// </summary>
    static readonly Spray AirRibbons = Wind with
    {
        Name = "air_ribbons",
        Rate = 110,
        Size = 0.5f,
        Radius = 1.5f,
        Life = 0.32f,
        Stretch = 0.14f,
        Colors = ["#FFFFFF00", "#FFFFFF", "#F2FCFF", "#D8F6FF00"],
    };

    /// <summary>The effects that a car switches, without the parts of the car itself.</summary>
    public static PlayerFx ForCar() => new()
    {
        // The burst goes off low and behind the car, so that it never veils the paint.
        TurboExplosionRef = Once("Fx_TurboExplosion", 0.2f,
            Shockwave with { Size = 13, Tint = Cyan, At = new(0, -0.6f, 0) },
            Stars with { Burst = 16, Speed = 20, Palette = [Cyan, Gold, White] },
            Flash with { Size = 5, Tint = Cyan, OnTop = false, At = new(0, -0.3f, -3) }),
        RearTurboBoostRef = Looping("Fx_RearTurbo", 1, Jet.Paired(ExhaustX)),
        FrontTurboBoostRef = WhileShown("Fx_Turbo", 1, Boost(Fire, "#FF9A3C")),
        RearDraftRef = Looping("Fx_RearDraft", 1, AirRibbons, AirRibbons with { Rate = 40, Tint = Cyan }),
        FrontDraftRef = WhileShown("Fx_FrontDraft", 1, AirRibbons with { At = new(0, 0, 1.5f) }),
        SlipStreamRef = WhileShown("Fx_TruckTurbo", 1, Boost(BlueFire, Cyan)),
        ShieldRef = Shield(),
        BrokenShieldRef = OnShow("Fx_BrokenShield", 0.2f,
                Ripple with { Size = 9, Tint = Cyan, At = Vector3.UnitY },
                Debris with
                {
                    Burst = 34,
                    Size = 0.7f,
                    Shape = Sphere,
                    Radius = 1.8f,
                    At = Vector3.UnitY,
                    Palette = [Cyan, "#C9F5FF", "#2E9BFF"],
                })
            .With(new SoundSource { Clip = Assets.Sound("car/shield_break") }),
        LandExplosionRef = Once("Fx_Land", 0.2f,
            Shockwave with { Size = 20, Life = 0.4f },
            Dust with
            {
                Burst = 18,
                Shape = Ring,
                Aim = Upwards,
                Spread = 84,
                Radius = 1.4f,
                Speed = 24,
                Drag = 4,
                Life = 0.55f,
                At = new(0, 0.5f, 0),
            },
            Debris with { Burst = 12, Radius = 1.5f, Palette = ["#2C3040", "#4A5266"] },
            Sparks with { Burst = 24, Shape = Cone, Aim = Upwards, Spread = 80 }),
        MagnetFxRef = WhileShown("Fx_Magnet", 1,
            Shockwave with
            {
                Burst = 0,
                Rate = 2,
                Size = 8,
                Life = 0.8f,
                Tint = "#FF5A5AA0",
                Sizes = [1, 0.7f, 0.3f],
                Colors = FadeInAndOut,
            },
            Stars with
            {
                Rate = 16,
                Size = 0.6f,
                Shape = Ring,
                Aim = Upwards,
                Spread = 95,
                Radius = 4,
                Speed = -7,
                Drag = 0,
                At = new(0, 0.5f, 0),
                Tint = Gold,
            }),
        DirtDustRef = Looping("Fx_DirtDust", 1,
        [
            .. (Dust with
            {
                Rate = 45, Size = 2.2f, Shape = Cone, Aim = new(-25, 160, 0), Speed = 13, Life = 0.4f, Tint = "#F5D9AE",
            }).Paired(0.8f),
            .. (Debris with
            {
                Rate = 26, Size = 0.3f, Aim = new(-40, 170, 0), Spread = 20, Radius = 0.1f, Life = 0.4f, Palette = ["#6B4226"],
            }).Paired(0.8f),
        ]),
    };

    /// <summary>One of the six plumes, from 1 to 6, that trail a car as its combo grows.</summary>
    public static SceneObject Slipstream(int type) => Looping($"Fx_Slipstream{type}", 1, type switch
    {
        1 => [Plume(BlueFire, 0.32f, 6) with { Name = "fx_1" }, Plume(BlueFire, 0.32f, 6) with { Name = "fx_2" }],
        2 => [Embers(Cyan) with { Size = 0.16f, Speed = 4 }],
        3 => [.. Plume(VioletFire, 0.85f, 17).Paired(ExhaustX), Embers("#FF9CF2")],
        4 => [.. Plume(Fire, 1.1f, 19).Paired(ExhaustX), Embers(Gold), Hoops(Gold)],
        5 => [.. Plume(GreenFire, 0.8f, 14).Paired(ExhaustX), Embers("#C6FF7A")],
        6 => [Plume(Fire, 1.5f, 20), Embers(White) with { Palette = [Gold, Cyan, "#FF9CF2"], Rate = 50 }, Hoops(Cyan)],
        _ => throw new ArgumentOutOfRangeException(nameof(type)),
    });

    /// <summary>A flash that faces the camera behind the gun.</summary>
    public static SceneObject Muzzle(float size)
    {
        // The flash is a plain quad with no emitter, so it is seen for as long as its object is
        // shown. Sorting order 5 is above the 1 that the single layer of MuzzleSmoke gets.
        var star = new MeshRenderer { Mesh = Mesh.Quad(), SharedMaterial = Material.Blended("effects/muzzle"), SortingOrder = 5 };
        // Only the child is scaled, so the root stays at its own scale for whoever places or turns
        // it.
        return new SceneObject("flash").Holding(new SceneObject("star", star).Scaled(size));
    }

    /// <summary>
    /// One puff of seven particles that waits to be played. Aim has to be set, because a layer
    /// throws backwards by default.
    /// </summary>
    public static SceneObject MuzzleSmoke() =>
        Once("muzzle_smoke", 0.1f, Dust with { Burst = 7, Size = 1.8f, Shape = Cone, Aim = Forwards, Spread = 50, Speed = 9, Life = 0.5f });

    /// <summary>An arc of water that comes down about twenty-five metres ahead.</summary>
    public static SceneObject WaterJet()
    {
        // Reach is speed times life: 52 x 0.52 is about 27 at full strength, and Variety can cut
        // both by 15 percent, to about 19.5. Change Speed or Life and the mist below has to move
        // with the new landing point.
        var water = new Spray("particles/flame")
        {
            Rate = 200, Size = 2.4f, Speed = 52, Life = 0.52f, Variety = 0.15f, Shape = Cone, Aim = Forwards, Spread = 1.6f,
            Gravity = 20, Stretch = 0.02f, Colors = ["#FFFFFF", "#8FDCFFE0", "#4DB8FFD0", "#D8F4FF80"], Sizes = [0.2f, 0.6f, 1, 1.7f],
        };
        // Speed, life and gravity are kept, so the drops follow the same arc as the water but
        // scatter wider, at 7 instead of 1.6. With one colour and one size they neither fade nor
        // grow.
        Spray drops = water with { Name = "drops", Rate = 90, Size = 0.4f, Spread = 7, Colors = [White], Sizes = [1] };
        // The splash sits where the jet lands, 24 ahead and 1.8 below the nozzle. Dust has no rate
        // of its own, so without one here nothing would appear.
        Spray mist = Dust with
        {
            Rate = 26,
            Size = 3.4f,
            Radius = 1.2f,
            Life = 0.35f,
            At = new(0, -1.8f, 24),
            Colors = ["#E6F8FFD0", "#E6F8FF00"],
        };
        // Listed back to front: mist gets sorting order 1, water 2 and drops 3.
        return WhileShown("Fx_WaterJet", 1, mist, water, drops);
    }

    /// <summary>
    /// Rings climb exactly the given height, since they live 0.6 and move at height / 0.6: for a
    /// height of 6 they go at 10, from -5.85 up to 0.15. Shockwave's Variety of 0 keeps them all to
    /// that path, and Burst = 0 drops its single ring in favour of a steady stream. The stars have
    /// a fixed speed, so they rise 3.5 at most, however high the beam is.
    /// </summary>
    public static SceneObject TractorBeam(float height) => WhileShown("Fx_TractorBeam", 1,
        Shockwave with
        {
            Burst = 0,
            Rate = 7,
            Size = 4.4f,
            Shape = Cone,
            Aim = Upwards,
            Spread = 0,
            Speed = height / 0.6f,
            Life = 0.6f,
            At = new(0, 0.15f - height, 0),
            Tint = "#9CFFB0",
            Sizes = [1, 0.4f],
            Colors = [White, "#FFFFFF80", "#FFFFFF20"],
        },
        Stars with
        {
            Rate = 16,
            Size = 0.5f,
            Shape = Cone,
            Aim = Upwards,
            Spread = 0,
            Radius = 1.5f,
            Speed = 7,
            Drag = 0,
            At = new(0, -height, 0),
        });

    /// <summary>Red and blue in turn, on a roof.</summary>
    public static SceneObject Beacons(string name, bool whileShown = false)
    {
        // The length of one round of both lamps. It is also the emitters' duration, so the lamps'
        // life and delay are taken from it to stay in step.
        const float Cycle = 0.36f;
        // Alpha blending replaces Flash's additive blend to keep red and blue strong in sunlight,
        // and OnTop is off so that bodywork can hide the lamps. Each flash lasts 0.216.
        Spray lamp = Flash with { Blend = Blend.Alpha, Size = 3.6f, Life = Cycle * 0.6f, OnTop = false };
        // Blue starts half a round late: red shows from 0 to 0.216, blue from 0.18 to 0.396, and
        // the next red begins at 0.36, so the two overlap by 0.036 and the roof is not dark
        // between them.
        Spray[] lamps =
        [
            lamp with { Tint = "#FF2A2A", At = new(-0.5f, 0.2f, -0.3f) },
            lamp with { Tint = "#2A7BFF", At = new(0.5f, 0.2f, -0.3f), Delay = Cycle / 2 },
        ];
        // With whileShown the lamps start as soon as the object is shown; otherwise they stay dark
        // until the effect is played.
        return whileShown ? WhileShown(name, Cycle, lamps) : Looping(name, Cycle, lamps);
    }

    /// <summary>What makes a pick-up the brightest thing in view.</summary>
    public static SceneObject Glitter(string color) => WhileShown("glitter", 1,
        Halo with { Tint = color },
        Stars with { Rate = 9, Size = 0.7f, Radius = 1.3f, Speed = 1.5f, Palette = [color, White] });

    /// <summary>From a ramp that drags on the road.</summary>
    public static SceneObject ScrapeSparks(string name) =>
        WhileShown(name, 1, Sparks with
        {
            Rate = 36,
            Size = 0.14f,
            Shape = Cone,
            Aim = new(-15, 180, 0),
            Spread = 16,
            Speed = 14,
            Life = 0.3f,
        });

    /// <summary>
    /// The shared body of the car and truck turbos. The flame colours go to both plumes and to the
    /// sparks, while the glow tints the wind at the nose and the halos at the tail. Sparks lose
    /// their gravity here so that they stream straight back instead of dropping to the road.
    /// </summary>
    static Spray[] Boost(string[] flame, string glow) =>
    [
        SpeedLines,
        Wind with { Rate = 70, Size = 0.2f, Radius = 1.2f, Speed = 40, At = new(0, 0.3f, 5.5f), Tint = glow },
        // A glow at each exhaust rather than one over the whole tail, which would wash the paint out.
        .. (Halo with { Rate = 14, Life = 0.2f, Size = 1.5f, Tint = glow, At = new(0, -0.1f, -0.5f) }).Paired(ExhaustX),
        .. Plume(flame, 1, 22).Paired(ExhaustX),
        Sparks with { Rate = 50, Shape = Cone, Spread = 16, Radius = 0.6f, Gravity = 0, Life = 0.25f, Colors = flame },
    ];

    /// <summary>
    /// Life stays at Jet's 0.17, so speed alone sets the length of the flame: 22 reaches about 3.7
    /// and 6 only about 1. Size sets the width.
    /// </summary>
    static Spray Plume(string[] flame, float size, float speed) => Jet with { Colors = flame, Size = size, Speed = speed };

    /// <summary>
    /// Drag is cleared because Stars' own value of 4 would slow the embers near the tail; without
    /// it they trail up to 11 x 0.35, about 3.9. The caller may still replace size, speed or
    /// palette on the result.
    /// </summary>
    static Spray Embers(string color) =>
        Stars with { Rate = 30, Size = 0.45f, Shape = Cone, Spread = 22, Radius = 0.5f, Drag = 0, Life = 0.35f, Tint = color };

    /// <summary>
    /// Ripple throws one ring over everything, so Burst and OnTop are both undone to get a
    /// depth-tested stream. At 9 rings a second and speed 11 they stand about 1.2 apart, evenly
    /// because Ripple's Variety is 0, and about three are alive at once.
    /// </summary>
    static Spray Hoops(string color) =>
        Ripple with
        {
            Burst = 0,
            Rate = 9,
            Size = 3.2f,
            OnTop = false,
            Shape = Cone,
            Spread = 0,
            Speed = 11,
            Facing = ParticleFacing.Emitter,
            Tint = color,
        };

    /// <summary>
    /// The root has no emitter, unlike the other effects here: the model and its sparkles simply
    /// follow the root being shown or hidden. The sparkles fill a box about as long as a car,
    /// centred 1.2 up.
    /// </summary>
    static SceneObject Shield() => new SceneObject("Fx_Shield").Holding(
        Assets.Model("effects/shield"),
        WhileShown("sparkles", 1,
            Stars with
            {
                Rate = 12,
                Size = 0.6f,
                Shape = Box,
                Box = new(2.8f, 1.4f, 5),
                Speed = 2,
                At = new(0, 1.2f, 0),
                Palette = [Cyan, White],
            }));
}
