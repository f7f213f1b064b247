namespace Vantor.Game;

/// <summary>Slow motion: a queue of linear changes to the speed of the master clock.</summary>
public class InterpolatedTimeEffects : Manager<InterpolatedTimeEffects>
{
    readonly List<InterpEffect> interpEffects = [];

    // Effects are timed on a clock of their own, so that slowing the game down does not stretch them.
    readonly TimeSource myTimeSource = new();

    float baseFixedDeltaTime = -1;

    public static InterpolatedTimeEffects Instance => Get();

    public TimeSource TimeSource => myTimeSource;

    static TimeSource Master => TimeManager.Instance.MasterSource;

    protected override void Start() => TimeManager.Instance.AddSource(myTimeSource);

    protected override void Update()
    {
        if (interpEffects.Count > 0 && !Master.IsPaused && interpEffects[0].Step())
            interpEffects.RemoveAt(0);
    }

    public void AddInterpEffect(float duration, float startTimeFactor, float endTimeFactor)
    {
        if (baseFixedDeltaTime < 0)
            baseFixedDeltaTime = Time.PhysicsStep;
        interpEffects.Add(new InterpEffect(duration, startTimeFactor, endTimeFactor, myTimeSource, baseFixedDeltaTime));
    }

    public void RemoveAllInterpEffects()
    {
        Master.TimeMultiplier = 1;
        if (baseFixedDeltaTime >= 0)
            Time.PhysicsStep = baseFixedDeltaTime;
        interpEffects.Clear();
    }

    public void ReturnToNormal(float duration)
    {
        interpEffects.Clear();
        AddInterpEffect(duration, Master.TimeMultiplier, 1);
    }

    public bool IsRallenty() => Master.TimeMultiplier < 1;

    /// <summary>One change of speed. The physics step follows it, so that slow motion stays smooth.</summary>
    public class InterpEffect(float duration, float timeFactorStart, float timeFactorEnd, TimeSource timesource, float prevFixedDeltaTime)
    {
        const float ShortestPhysicsStep = 0.001f;

        readonly float startTime = timesource.TotalTime;

        public static float InterpLinear(float t, float b, float c, float d) => c * t / d + b;

        /// <summary>Applies the speed of this moment; true once the change is complete.</summary>
        public bool Step()
        {
            float elapsed = timesource.TotalTime - startTime;
            bool complete = elapsed >= duration;
            float factor = complete ? timeFactorEnd : InterpLinear(elapsed, timeFactorStart, timeFactorEnd - timeFactorStart, duration);
            Master.TimeMultiplier = factor;
            Time.PhysicsStep = Math.Max(ShortestPhysicsStep, factor * prevFixedDeltaTime);
            return complete;
        }
    }
}
