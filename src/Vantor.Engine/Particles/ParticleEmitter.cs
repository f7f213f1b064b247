namespace Vantor.Engine;

/// <summary>Throws out small pictures that fly, grow and fade: smoke, sparks, flames, confetti. Its material gives the picture.</summary>
public sealed partial class ParticleEmitter : Renderer
{
    readonly List<Particle> particles = [];
    double clock;
    float playTime, owed;
    bool isRunningCycle, burstIsDue;
    Vector3 lastPosition;

    public bool PlayOnActivation { get; set; } = true;
    public bool Loop { get; set; }

    /// <summary>Whether particles stay behind when the emitter moves on.</summary>
    public bool WorldSpace { get; set; }

    /// <summary>Off, the emitter plays on without making particles.</summary>
    public bool Emitting { get; set; } = true;

    public bool UseRealTime { get; set; }

    /// <summary>The length of one cycle, in seconds.</summary>
    public float Duration { get; set; } = 1;

    public float StartDelay { get; set; }

    /// <summary>Particles a second.</summary>
    public float Rate { get; set; }

    /// <summary>Particles at the start of each cycle.</summary>
    public int Burst { get; set; }

    public int MaxParticles { get; set; } = 500;

    public int ParticleCount => particles.Count;

    /// <summary>From <see cref="Play"/> until it is stopped, or until the last particle of its only cycle has gone.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>Starts a cycle. A looping emitter that is already playing just goes on.</summary>
    public void Play(bool withChildren = true) => Visit(withChildren, static emitter => emitter.Begin());

    /// <summary>Makes no more particles; those in the air live out their time.</summary>
    public void Stop(bool withChildren = true) => Visit(withChildren, static emitter => emitter.IsPlaying = emitter.isRunningCycle = false);

    public void Clear(bool withChildren = true) => Visit(withChildren, static emitter => emitter.particles.Clear());

    /// <summary>Whether any particle is in the air or still to come.</summary>
    public bool IsAlive(bool withChildren = true) => isRunningCycle || particles.Count > 0 || (withChildren && IsAnyAliveBelow(Owner));

    public void Emit(int count)
    {
        for (int i = 0; i < count; i++)
            Spawn(age: 0, Vector3.Zero);
    }

    protected override void Enable()
    {
        base.Enable();
        if (PlayOnActivation)
            Begin();
    }

    protected override void Disable()
    {
        base.Disable();
        IsPlaying = isRunningCycle = false;
        particles.Clear();
    }

    protected override void LateUpdate()
    {
        if (!IsPlaying && particles.Count == 0)
            return;
        float delta = UseRealTime ? Time.RealDelta : Time.Delta;
        clock += delta;
        RemoveExpired();
        if (isRunningCycle)
            AdvanceCycle(delta);
        IsPlaying &= isRunningCycle || particles.Count > 0;
    }

    void Begin()
    {
        if (!IsRunning || (isRunningCycle && Loop))
            return;
        IsPlaying = isRunningCycle = burstIsDue = true;
        (playTime, owed, lastPosition) = (-StartDelay, 0, Transform.Position);
    }

    void AdvanceCycle(float delta)
    {
        // An emitter is often placed just after it was shown: that jump leaves no trail.
        var position = Transform.Position;
        var travelled = burstIsDue ? Vector3.Zero : position - lastPosition;
        lastPosition = position;
        playTime += delta;
        if (playTime < 0)
            return;

        if (Emitting)
            EmitOver(delta, travelled);
        burstIsDue = false;
        if (playTime < Duration)
            return;
        isRunningCycle = Loop;
        burstIsDue = Loop && Burst > 0;
        playTime = 0;
    }

    /// <summary>Spreads the frame's particles over its time and its path, so that a fast emitter leaves a trail, not clumps.</summary>
    void EmitOver(float delta, Vector3 travelled)
    {
        if (burstIsDue)
            Emit(Burst);

        // In its first frame an emitter's velocity is not yet known, and particles that should share it would be left standing.
        if (burstIsDue && WorldSpace && InheritVelocity > 0)
            return;
        owed += Rate * delta;
        int count = (int)owed;
        owed -= count;
        for (int i = count - 1; i >= 0; i--)
        {
            float earlier = (float)i / count;
            Spawn(earlier * delta, -travelled * earlier, travelled / Math.Max(delta, 1e-4f));
        }
    }

    void RemoveExpired()
    {
        int kept = 0;
        for (int i = 0; i < particles.Count; i++)
        {
            if (clock - particles[i].Birth < particles[i].Life)
                particles[kept++] = particles[i];
        }
        particles.RemoveRange(kept, particles.Count - kept);
    }

    void Visit(bool withChildren, Action<ParticleEmitter> action)
    {
        action(this);
        if (withChildren)
            VisitBelow(Owner, action);
    }

    static void VisitBelow(SceneObject parent, Action<ParticleEmitter> action)
    {
        foreach (var child in parent.Children)
        {
            if (child.Get<ParticleEmitter>() is { } emitter)
                action(emitter);
            VisitBelow(child, action);
        }
    }

    static bool IsAnyAliveBelow(SceneObject parent)
    {
        foreach (var child in parent.Children)
        {
            if (child.Get<ParticleEmitter>()?.IsAlive(withChildren: false) == true || IsAnyAliveBelow(child))
                return true;
        }
        return false;
    }
}
