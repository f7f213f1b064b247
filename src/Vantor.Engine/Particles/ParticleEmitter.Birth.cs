namespace Vantor.Engine;

public sealed partial class ParticleEmitter
{
    // Apart from the game's source of chance, so that adding an effect never changes a replayed run.
    static readonly Random random = new(1);

    public ParticleShape Shape { get; set; }
    public float Radius { get; set; }
    public Vector3 BoxSize { get; set; } = Vector3.One;

    /// <summary>In degrees from the emitter's forward axis.</summary>
    public float Spread { get; set; } = 15;

    public float StartSize { get; set; } = 1;
    public float StartSpeed { get; set; } = 5;
    public float StartLife { get; set; } = 1;
    public Color StartColor { get; set; } = Color.White;

    /// <summary>If there are any, each particle takes one of these, times the start colour.</summary>
    public Color[] Palette { get; set; } = [];

    /// <summary>The share, from 0 to 1, by which a particle may fall short of the start size.</summary>
    public float SizeVariation { get; set; }

    public float SpeedVariation { get; set; }
    public float LifeVariation { get; set; }

    /// <summary>The fastest spin either way, in degrees a second. Spinning particles start at any angle.</summary>
    public float Spin { get; set; }

    /// <summary>The share of the emitter's own velocity that streaming world-space particles take along.</summary>
    public float InheritVelocity { get; set; }

    static float Signed() => random.NextSingle() * 2 - 1;

    static float Varied(float value, float variation) => value * (1 - variation * random.NextSingle());

    static Vector3 Tilted(float cosine, Vector2 towards) => new(towards * MathF.Sqrt(Math.Max(0, 1 - cosine * cosine)), cosine);

    void Spawn(float age, Vector3 worldOffset, Vector3 emitterVelocity = default)
    {
        if (particles.Count >= MaxParticles)
            return;
        if (particles.Capacity == 0)
            particles.Capacity = (int)Math.Clamp(ExpectedPeak(), 1, MaxParticles);
        var (origin, direction) = PickStart();
        var velocity = direction * Varied(StartSpeed, SpeedVariation);
        if (WorldSpace)
        {
            var toWorld = Transform.LocalToWorld;
            origin = Vector3.Transform(origin, toWorld) + worldOffset;
            velocity = Vector3.TransformNormal(velocity, toWorld) + emitterVelocity * InheritVelocity;
        }

        var color = Palette.Length > 0 ? StartColor * Palette[random.Next(Palette.Length)] : StartColor;
        particles.Add(new Particle(
            clock - age, Varied(StartLife, LifeVariation), origin, velocity, Varied(StartSize, SizeVariation), color,
            Angle: Spin == 0 ? 0 : Signed() * MathF.PI, Spin: Signed() * Spin * Maths.Deg2Rad));
    }

    /// <summary>About as many particles as a cycle keeps in the air, so that the list is sized once rather than grown by doubling.</summary>
    float ExpectedPeak()
    {
        float bursts = Loop && Duration > 0 ? MathF.Ceiling(StartLife / Duration) : 1;
        return Burst * bursts + MathF.Ceiling(Rate * StartLife) + 1;
    }

    (Vector3 Origin, Vector3 Direction) PickStart()
    {
        var (sin, cos) = MathF.SinCos(Signed() * MathF.PI);
        var outwards = new Vector2(cos, sin);
        float edge = MathF.Cos(Spread * Maths.Deg2Rad);
        var direction = Tilted(Shape switch
        {
            ParticleShape.Sphere => Signed(),
            ParticleShape.Ring => edge,
            _ => float.Lerp(1, edge, random.NextSingle()),
        }, outwards);
        var origin = Shape switch
        {
            ParticleShape.Sphere => direction * Radius * MathF.Cbrt(random.NextSingle()),
            ParticleShape.Ring => new Vector3(outwards * Radius, 0),
            ParticleShape.Box => new Vector3(Signed(), Signed(), Signed()) * BoxSize / 2,
            _ => new Vector3(outwards * Radius * MathF.Sqrt(random.NextSingle()), 0),
        };
        return (origin, direction);
    }
}
