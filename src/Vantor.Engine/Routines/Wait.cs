namespace Vantor.Engine;

/// <summary>What a routine yields to say when it wants to go on.</summary>
public readonly struct Wait
{
    Wait(WaitKind kind, float seconds = 0, object? subject = null) => (Kind, Length, Subject) = (kind, seconds, subject);

    public static Wait NextFrame => default;

    /// <summary>Until this frame has been drawn.</summary>
    public static Wait EndOfFrame => new(WaitKind.EndOfFrame);

    /// <summary>Until the next physics step has ended.</summary>
    public static Wait PhysicsStep => new(WaitKind.PhysicsStep);

    internal WaitKind Kind { get; }

    internal float Length { get; }

    internal object? Subject { get; }

    /// <summary>Scaled seconds, which stand still while the time scale is 0.</summary>
    public static Wait Seconds(float seconds) => new(WaitKind.Seconds, seconds);

    public static Wait RealSeconds(float seconds) => new(WaitKind.RealSeconds, seconds);

    public static Wait For(Routine routine) => new(WaitKind.Routine, subject: routine);

    public static Wait For(SceneLoad load) => Until(() => load.IsDone);

    /// <summary>Tests at once, then every frame.</summary>
    public static Wait Until(Func<bool> condition) => new(WaitKind.Condition, subject: condition);
}

/// <summary>The kinds of <see cref="Wait"/>.</summary>
enum WaitKind { NextFrame, EndOfFrame, PhysicsStep, Seconds, RealSeconds, Routine, Condition }
