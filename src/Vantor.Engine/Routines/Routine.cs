namespace Vantor.Engine;

/// <summary>An iterator that the engine steps on behalf of a component.</summary>
public sealed class Routine
{
    readonly IEnumerator<Wait> steps;
    Wait wait;
    double resumeAt;
    int waitingSinceFrame;
    bool isStepping;
    Routine? follower;

    internal Routine(Component owner, IEnumerator<Wait> steps)
    {
        (Owner, this.steps) = (owner, steps);
        owner.RoutineCount++;
    }

    /// <summary>Whether it has ended or was stopped.</summary>
    public bool IsDone { get; private set; }

    internal Component Owner { get; }

    /// <summary>The iterator method's name, which the compiler puts in angle brackets in the name of the iterator's class.</summary>
    internal ReadOnlySpan<char> Name => steps.GetType().Name.AsSpan().TrimStart('<') is var name && name.IndexOf('>') is var end and >= 0 ? name[..end] : name;

    bool IsSatisfied => wait.Subject is Routine { IsDone: true } || wait.Subject is Func<bool> condition && condition();

    /// <summary>A step that is under way goes on to its next wait.</summary>
    internal void Stop()
    {
        if (IsDone)
            return;

        IsDone = true;
        Owner.RoutineCount--;
        if (!isStepping)
            steps.Dispose();
    }

    /// <summary>Goes on if its wait is over at this point of the frame.</summary>
    internal void Resume(WaitKind point)
    {
        if (!IsDone)
            Run(point);
    }

    internal void Run(WaitKind? onlyIfDueAt = null)
    {
        isStepping = true;
        bool hasEnded = false;
        try
        {
            if (onlyIfDueAt is not { } point || IsDue(point))
                hasEnded = !StepToNextWait();
        }
        catch (Exception exception)
        {
            hasEnded = true;
            Owner.Report(Name.ToString(), exception);
        }

        isStepping = false;
        if (IsDone)
            steps.Dispose();
        if (!hasEnded)
            return;

        Stop();
        if (follower is { IsDone: false, isStepping: false } && follower.wait.Subject == this)
            follower.Run();
    }

    bool StepToNextWait()
    {
        do
        {
            if (!steps.MoveNext())
                return false;
            wait = steps.Current;
        }
        while (!IsDone && IsSatisfied);

        waitingSinceFrame = Time.Frame;
        resumeAt = (wait.Kind == WaitKind.RealSeconds ? Time.Real : Time.Elapsed) + wait.Length;
        if (wait.Subject is Routine awaited)
            awaited.follower = this;
        return true;
    }

    bool IsDue(WaitKind point) => wait.Kind switch
    {
        WaitKind.EndOfFrame or WaitKind.PhysicsStep => point == wait.Kind,
        _ when point != WaitKind.NextFrame || waitingSinceFrame == Time.Frame => false,
        WaitKind.Seconds => Time.Elapsed >= resumeAt,
        WaitKind.RealSeconds => Time.Real >= resumeAt,
        WaitKind.NextFrame => true,
        _ => IsSatisfied,
    };
}
