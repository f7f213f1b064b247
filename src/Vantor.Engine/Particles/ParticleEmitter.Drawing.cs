/*
 * Works out each particle's place, size and colour from its birth values and its age, so no
 * particle is moved from frame to frame and drawing changes none of them. Draw and Bounds both go
 * through Fly and SizeAt, which keeps the box in step with the picture. They read the particle
 * list and the clock that LateUpdate advances.
 */
namespace Vantor.Engine;

public sealed partial class ParticleEmitter
{
    static readonly Rect wholeTexture = new(0, 0, 1, 1);

    /// <summary>The pull towards world down, in units a second squared. Smoke rises with a negative one.</summary>
    public float Gravity { get; set; }

    /// <summary>How fast the start velocity dies away, per second.</summary>
    public float Drag { get; set; }

    /// <summary>Factors on the size, evenly spaced from birth to death.</summary>
    public float[] SizeOverLife { get; set; } = [1];

    /// <summary>Factors on the colour, evenly spaced from birth to death.</summary>
    public Color[] ColorOverLife { get; set; } = [Color.White, Color.White, Color.White.WithAlpha(0)];

    /// <summary>
    /// Draws each particle as a streak along its path, longer by what it travels in this many seconds. Its head is the texture's top.
    /// </summary>
    public float Stretch { get; set; }

    public ParticleFacing Facing { get; set; }

    /// <summary>A box around the emitter that no particle can have left.</summary>
    public override Bounds Bounds
    {
        get
        {
            var toWorld = ParticlesToWorld;
            var center = Transform.Position;
            float scale = Scale, reach = 0;
            foreach (var particle in particles)
            {
                // Subtracted in double and only then narrowed, so that ages stay fine-grained
                // after the clock has run for long.
                float age = (float)(clock - particle.Birth);
                var (position, velocity) = Fly(particle, age, toWorld, scale);
                // Adds the whole size and streak, more than half the quad's diagonal. At distance
                // 3, speed 4, Stretch 0.5 and size 1 the reach is 6 and the box 12 a side.
                reach = Math.Max(reach, Vector3.Distance(position, center) + velocity.Length() * Stretch + SizeAt(particle, age) * scale);
            }
            return new Bounds(center, new Vector3(2 * reach));
        }
    }

    internal override bool HasSomethingToDraw => particles.Count > 0;

    private protected override Bounds LocalBounds => default;

    /// <summary>
    /// World-space particles keep world coordinates; the others are carried along by the emitter's
    /// present pose.
    /// </summary>
    Matrix4x4 ParticlesToWorld => WorldSpace ? Matrix4x4.Identity : Transform.LocalToWorld;

    /// <summary>
    /// Only the X scale counts, and a mirrored emitter still gets a positive size.
    /// </summary>
    float Scale => Math.Abs(Transform.WorldScale.X);

    internal override void Draw(DrawList list, int slot, Material material)
    {
        list.UseStyle(material, material.Texture);
        var toWorld = ParticlesToWorld;
        var (flatRight, flatUp) = Facing switch
        {
            ParticleFacing.Up => (Vector3.UnitX, Vector3.UnitZ),
            ParticleFacing.Emitter => (Transform.Right, Transform.Up),
            _ => (list.CameraToWorld.X.AsVector3(), list.CameraToWorld.Y.AsVector3()),
        };

        float scale = Scale;
        foreach (var particle in particles)
        {
            float age = (float)(clock - particle.Birth), size = SizeAt(particle, age) * scale;
            var (position, velocity) = Fly(particle, age, toWorld, scale);
            var (sin, cos) = MathF.SinCos(particle.Angle + particle.Spin * age);
            // Both are made from the unturned pair, so they stay at right angles. A quarter turn
            // makes right the old up, and up the old right reversed.
            var (right, up) = ((flatRight * cos + flatUp * sin) * size, (flatUp * cos - flatRight * sin) * size);
            if (Stretch > 0 && velocity != Vector3.Zero)
            {
                var sight = list.IsOrthographic ? list.CameraToWorld.Z.AsVector3() : position - list.CameraToWorld.Translation;
                // At right angles to both path and line of sight, so a streak shows its width to
                // the camera whatever Facing says.
                right = Vector3.Cross(velocity, sight).Normalized() * size;
                up = velocity.Normalized() * size + velocity * Stretch;
            }
            // The quad starts at a corner, so half of both sides is taken off to centre it on the
            // particle.
            list.AddQuad(position - (right + up) / 2, right, up, wholeTexture, ColorAt(particle, age) * material.Color);
        }
    }

    (Vector3 Position, Vector3 Velocity) Fly(in Particle particle, float age, in Matrix4x4 toWorld, float scale)
    {
        // Drag shrinks velocity exponentially, and coasted is the time that would cover the same
        // way at full speed: Drag 1 and age 1 give 0.37 left and 0.63 seconds. Without drag that
        // is the age itself, which avoids dividing by zero.
        float left = MathF.Exp(-Drag * age), coasted = Drag > 0 ? (1 - left) / Drag : age;
        var velocity = Vector3.TransformNormal(particle.Velocity, toWorld);
        var fall = new Vector3(0, -Gravity * scale * age, 0);
        // The fall is a speed that grew evenly from zero, hence the half: Gravity 10 at scale 1
        // and age 2 gives speed 20 and a drop of 20. Drag does not slow it.
        return (Vector3.Transform(particle.Origin, toWorld) + velocity * coasted + fall * age / 2, velocity * left + fall);
    }

    float SizeAt(in Particle particle, float age)
    {
        var (from, to, share) = Between(SizeOverLife, age / particle.Life);
        return particle.Size * float.Lerp(from, to, share);
    }

    Color ColorAt(in Particle particle, float age)
    {
        var (from, to, share) = Between(ColorOverLife, age / particle.Life);
        return particle.Color * Color.Lerp(from, to, share);
    }

    static (T From, T To, float Share) Between<T>(T[] keys, float progress)
    {
        // Needs at least one key. Three keys at progress 0.75 give place 1.5: the second and third
        // key, mixed half and half. At the end both are the last key. The comparison also sends
        // NaN, from an age and life of zero, to the end.
        float place = (progress < 1 ? progress : 1) * (keys.Length - 1);
        int index = (int)place;
        return (keys[index], keys[Math.Min(index + 1, keys.Length - 1)], place - index);
    }
}
