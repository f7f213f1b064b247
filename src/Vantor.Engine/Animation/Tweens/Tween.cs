/*
 * Carries one change of a scene object or a value from start to end. Tweens.Start calls
 * Advance(0), and Tweens.Advance then calls it with the frame's seconds. While elapsed is negative
 * the tween is in its delay; after that it supersedes its rivals, reads its start value, and lets
 * Apply write and notify at each step.
 */
namespace Vantor.Engine;

/// <summary>What a tween changes.</summary>
enum TweenSubject { Position, LocalPosition, Scale, Value }

/// <summary>One change on its way. <see cref="Tweens"/> starts them.</summary>
public sealed class Tween
{
    readonly TweenSubject subject;
    readonly Axis? axis;
    readonly Vector3 to;
    readonly float seconds;
    readonly TweenOptions options;
    Vector3 from;
    float elapsed;

    internal Tween(SceneObject target, TweenSubject subject, Axis? axis, Vector3 from, Vector3 to, float seconds, TweenOptions options)
    {
        (Target, this.subject, this.axis, this.from, this.to, this.seconds, this.options) = (target, subject, axis, from, to, seconds, options);
        elapsed = -MathF.Max(0, options.Delay);
    }

    public SceneObject Target { get; }

    internal bool HasBegun { get; private set; }

    /// <summary>A superseded tween changes nothing more, but runs its time and calls back, because the UI counts completions.</summary>
    internal bool IsSuperseded { get; set; }

    internal bool IsOver { get; set; }

    internal float FrameSeconds => options.RealTime ? Time.RealDelta : Time.Delta;

    SceneObject Receiver => options.Receiver ?? Target;

    bool Moves => subject is TweenSubject.Position or TweenSubject.LocalPosition;

    Vector3 Current
    {
        get => subject switch
        {
            TweenSubject.Position => Target.Transform.Position,
            TweenSubject.LocalPosition => Target.Transform.LocalPosition,
            TweenSubject.Scale => Target.Transform.LocalScale,
            _ => from,
        };
        set
        {
            switch (subject)
            {
                case TweenSubject.Position: Target.Transform.Position = value; break;
                case TweenSubject.LocalPosition: Target.Transform.LocalPosition = value; break;
                case TweenSubject.Scale: Target.Transform.LocalScale = value; break;
            }
        }
    }

    /// <summary>
    /// A move over all axes rivals any other move of the target, world or local, while moves on X
    /// and on Y run side by side. Value tweens are rivals when they send the same OnStep.
    /// </summary>
    internal bool Rivals(Tween other) =>
        Target == other.Target && (Moves
            ? other.Moves && (axis is null || other.axis is null || axis == other.axis)
            : subject == other.subject && (subject == TweenSubject.Scale || options.OnStep == other.options.OnStep));

    internal void Advance(float frameSeconds)
    {
        elapsed += frameSeconds;
        if (elapsed < 0)
            return;

        if (!HasBegun)
        {
            // Supersede skips tweens that have not begun, so HasBegun is set after it; otherwise
            // this tween, which rivals itself, would be superseded too.
            Tweens.Supersede(this);
            (HasBegun, from) = (true, Current);
        }

        // A loop with a positive duration ends here just when superseded. A duration of 0 or less
        // ends at once on the target value, which also spares Progress a division by zero.
        bool ends = options.Loop == TweenLoop.None || seconds <= 0 ? elapsed >= seconds : IsSuperseded;
        if (!IsSuperseded)
            Apply(ends ? 1 : Progress());
        // An OnStep handler run by Apply may have stopped this tween, and then OnEnd is not sent.
        if (!ends || IsOver)
            return;

        IsOver = true;
        if (options.OnEnd is not { } onEnd || options.Loop != TweenLoop.None)
            return;
        if (options.EndArgument is { } argument)
            Receiver.Notify(onEnd, argument);
        else
            Receiver.Notify(onEnd);
    }

    float Progress() => options.Ease.Apply(options.Loop switch
    {
        TweenLoop.Repeat => Maths.Repeat(elapsed / seconds, 1),
        TweenLoop.PingPong => Maths.PingPong(elapsed / seconds, 1),
        _ => elapsed / seconds,
    });

    void Apply(float progress)
    {
        // Progress may leave the range 0 to 1: InBack gives -0.0875 at half time, so a move from 0
        // to 10 is then at -0.875.
        Vector3 value = progress == 1 ? to : from + (to - from) * progress;
        // With an axis, the other two elements are read afresh, so changes made to them meanwhile
        // are kept.
        Current = axis is { } only ? Current.WithElement((int)only, value[(int)only]) : value;
        if (options.OnStep is not { } onStep)
            return;
        if (subject == TweenSubject.Value)
            Receiver.Notify(onStep, value.X);
        else
            Receiver.Notify(onStep);
    }
}
