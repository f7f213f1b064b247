namespace Vantor.Scenes;

/// <summary>One layer of an effect: a kind of particle and how it is thrown. Effects vary the stock ones in <see cref="Sprays"/>.</summary>
public sealed record Spray(string Texture, Blend Blend = Blend.Alpha)
{
    /// <summary>Turns of the emitter, which throws along its own +z.</summary>
    public static readonly Vector3 Forwards = Vector3.Zero, Backwards = new(0, 180, 0), Upwards = new(-90, 0, 0);

    public string Name { get; init; } = Texture[(Texture.LastIndexOf('/') + 1)..];
    public int Burst { get; init; }
    public float Rate { get; init; }
    public float Delay { get; init; }
    public float Size { get; init; } = 1;
    public float Speed { get; init; }
    public float Life { get; init; } = 0.5f;

    /// <summary>The share by which size, speed and life may fall short.</summary>
    public float Variety { get; init; } = 0.4f;

    public Vector3 At { get; init; }
    public Vector3 Aim { get; init; } = Backwards;
    public ParticleShape Shape { get; init; } = ParticleShape.Sphere;
    public float Radius { get; init; }
    public Vector3 Box { get; init; } = Vector3.One;
    public float Spread { get; init; } = 15;

    public float Gravity { get; init; }
    public float Drag { get; init; }
    public float Spin { get; init; }
    public float Stretch { get; init; }
    public ParticleFacing Facing { get; init; }

    /// <summary>Drawn over everything, for a wide picture that the road would otherwise cut in half.</summary>
    public bool OnTop { get; init; }

    /// <summary>If set, particles are let go of and keep this share of the emitter's velocity; if not, they travel with it.</summary>
    public float? Trail { get; init; }

    public string Tint { get; init; } = "#FFFFFF";
    public string[] Palette { get; init; } = [];
    public string[] Colors { get; init; } = ["#FFFFFF", "#FFFFFF", "#FFFFFF00"];
    public float[] Sizes { get; init; } = [1];

    /// <summary>An effect that plays through once when it is told to.</summary>
    public static SceneObject Once(string name, float seconds, params Spray[] layers) => Effect(name, seconds, loops: false, false, layers);

    /// <summary>An effect that plays through once whenever it is shown.</summary>
    public static SceneObject OnShow(string name, float seconds, params Spray[] layers) =>
        Effect(name, seconds, loops: false, true, layers);

    /// <summary>An effect that runs from when it is played until it is stopped.</summary>
    public static SceneObject Looping(string name, float cycle, params Spray[] layers) => Effect(name, cycle, loops: true, false, layers);

    /// <summary>An effect that runs for as long as it is shown.</summary>
    public static SceneObject WhileShown(string name, float cycle, params Spray[] layers) => Effect(name, cycle, loops: true, true, layers);

    /// <summary>This layer on either side of the centre line.</summary>
    public Spray[] Paired(float x) => [this with { At = At.WithX(x) }, this with { At = At.WithX(-x), Aim = Aim.WithY(-Aim.Y) }];

    // The root throws nothing itself: it is what the game plays, stops and times.
    static SceneObject Effect(string name, float seconds, bool loops, bool playsOnShow, Spray[] layers) =>
        new SceneObject(name, new ParticleEmitter { Duration = seconds, Loop = loops, PlayOnActivation = playsOnShow })
            .Holding(layers.Select((layer, order) => layer.Build(seconds, loops, playsOnShow, order)));

    Material Look()
    {
        Material material = Material.Blended(Texture, Blend);
        material.DepthTest = !OnTop;
        return material;
    }

    SceneObject Build(float seconds, bool loops, bool playsOnShow, int order) => new SceneObject(Name, new ParticleEmitter
    {
        SharedMaterial = Look(),
        SortingOrder = 1 + order,
        Duration = seconds,
        Loop = loops,
        PlayOnActivation = playsOnShow,
        Burst = Burst,
        Rate = Rate,
        StartDelay = Delay,
        StartSize = Size,
        StartSpeed = Speed,
        StartLife = Life,
        SizeVariation = Variety,
        SpeedVariation = Variety,
        LifeVariation = Variety,
        Shape = Shape,
        Radius = Radius,
        BoxSize = Box,
        Spread = Spread,
        Gravity = Gravity,
        Drag = Drag,
        Spin = Spin,
        Stretch = Stretch,
        Facing = Facing,
        WorldSpace = Trail is not null,
        InheritVelocity = Trail ?? 0,
        StartColor = Color.Hex(Tint),
        Palette = [.. Palette.Select(hex => Color.Hex(hex))],
        ColorOverLife = [.. Colors.Select(hex => Color.Hex(hex))],
        SizeOverLife = Sizes,
    }).At(At).Rotated(Aim.X, Aim.Y, Aim.Z);
}
