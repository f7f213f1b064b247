namespace Vantor.Engine;

/// <summary>The engine's clocks. All of them follow the host's, and none moves during a frame.</summary>
public static class Time
{
    /// <summary>A longer frame counts as this long, so that a stall slows the game rather than throwing it forward.</summary>
    const float LongestFrame = 0.1f;
    const float DefaultStep = 0.02f;
    const float ShortestStep = 0.0001f;
    const int MostStepsPerFrame = 20;

    static double startedAt;
    static double sceneLoadedAt;
    static double unstepped;
    static float frameDelta;

    /// <summary>Scaled seconds since the last frame; inside a physics step, the step's length.</summary>
    public static float Delta => IsInStep ? PhysicsStep : frameDelta;

    /// <summary>Seconds since the last frame, whatever the scale.</summary>
    public static float RealDelta { get; private set; }

    /// <summary>Scaled seconds since the start.</summary>
    public static float Now => (float)Elapsed;

    public static float SinceSceneLoad => (float)(Elapsed - sceneLoadedAt);

    /// <summary>Real seconds since the start, system sleep included.</summary>
    public static double Real { get; private set; }

    public static int Frame { get; private set; }

    /// <summary>The frame whose picture first shows what changes now: this one until it is drawn, then the next.</summary>
    public static int FirstShownInFrame => isDrawn ? Frame + 1 : Frame;

    static bool isDrawn;

    /// <summary>At 0 physics stops; updates and routines go on.</summary>
    public static float Scale { get; set => field = MathF.Max(0, value); } = 1;

    public static float PhysicsStep { get; set => field = MathF.Max(ShortestStep, value); } = DefaultStep;

    internal static double Elapsed { get; private set; }

    internal static bool IsInStep { get; set; }

    /// <summary>How far the frame is into the next step, from 0 to 1.</summary>
    internal static float StepFraction => Maths.Clamp01((float)(unstepped / PhysicsStep));

    internal static void Reset(double hostTime)
    {
        startedAt = hostTime;
        Real = Elapsed = sceneLoadedAt = unstepped = 0;
        (Frame, frameDelta, RealDelta, Scale, PhysicsStep, isDrawn) = (0, 0, 0, 1, DefaultStep, false);
    }

    internal static void BeginFrame(double hostTime)
    {
        double now = hostTime - startedAt;
        RealDelta = (float)Math.Clamp(now - Real, 0, LongestFrame);
        Real = now;
        frameDelta = RealDelta * Scale;
        Elapsed += frameDelta;
        unstepped = Math.Min(unstepped + frameDelta, MostStepsPerFrame * PhysicsStep);
        Frame++;
        isDrawn = false;
    }

    internal static void MarkDrawn() => isDrawn = true;

    /// <summary>Brings real time up to date between frames, for what happens while none is run.</summary>
    internal static void CatchUp(double hostTime) => Real = hostTime - startedAt;

    internal static bool TakeStep()
    {
        if (Scale == 0 || unstepped < PhysicsStep)
            return false;

        unstepped -= PhysicsStep;
        return true;
    }

    internal static void MarkSceneLoad() => sceneLoadedAt = Elapsed;
}
