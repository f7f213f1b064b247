/*
 * Keeps the tweens in one static list and moves them on at each call of Advance. The methods that
 * begin a change build a Tween and pass it to Start, which runs its first step at once. Stopping
 * just marks a tween as over; it leaves the list at the beginning of a later Advance, so indexes
 * do not shift while tweens call back.
 */
namespace Vantor.Engine;

/// <summary>Eased changes of position, scale or any value. A tween waits while its object is inactive.</summary>
public static class Tweens
{
    static readonly List<Tween> All = [];

    /// <summary>The tweens that have not ended, those still in their delay too.</summary>
    public static IReadOnlyList<Tween> Running => All.FindAll(tween => !tween.IsOver && tween.Target.Exists());

    public static void Move(SceneObject target, Vector3 to, float seconds, TweenOptions options = default) =>
        Start(new(target, TweenSubject.Position, null, default, to, seconds, options));

    public static void MoveLocal(SceneObject target, Vector3 to, float seconds, TweenOptions options = default) =>
        Start(new(target, TweenSubject.LocalPosition, null, default, to, seconds, options));

    /// <summary>
    /// The target value fills all three elements, and the tween uses the one its axis names.
    /// </summary>
    public static void MoveAxis(SceneObject target, Axis axis, float to, float seconds, TweenOptions options = default) =>
        Start(new(target, TweenSubject.Position, axis, default, new(to), seconds, options));

    public static void MoveLocalAxis(SceneObject target, Axis axis, float to, float seconds, TweenOptions options = default) =>
        Start(new(target, TweenSubject.LocalPosition, axis, default, new(to), seconds, options));

    public static void Scale(SceneObject target, Vector3 to, float seconds, TweenOptions options = default) =>
        Start(new(target, TweenSubject.Scale, null, default, to, seconds, options));

    /// <summary>Sends <see cref="TweenOptions.OnStep"/> with each value.</summary>
    public static void Value(SceneObject target, float from, float to, float seconds, TweenOptions options = default) =>
        Start(new(target, TweenSubject.Value, null, new(from), new(to), seconds, options));

    /// <summary>
    /// Tweens in their delay and superseded ones count too, as long as they are not over.
    /// </summary>
    public static bool IsRunningOn(SceneObject target)
    {
        foreach (Tween tween in All)
        {
            if (tween.Target == target && !tween.IsOver)
                return true;
        }

        return false;
    }

    /// <summary>A stopped tween does not call back.</summary>
    public static void StopAll() => All.ForEach(static tween => tween.IsOver = true);

    /// <summary>
    /// The |= keeps tweens of other objects that are already over from being revived.
    /// </summary>
    public static void Stop(SceneObject target) => All.ForEach(tween => tween.IsOver |= tween.Target == target);

    /// <summary>Stops those of the object and of everything below it.</summary>
    public static void StopBelow(SceneObject top) => All.ForEach(tween => tween.IsOver |= tween.Target == top || tween.Target.IsBelow(top));

    internal static void Supersede(Tween newcomer)
    {
        foreach (Tween tween in All)
        {
            // A rival still in its delay is left alone; it does its own superseding when it
            // begins.
            if (tween.HasBegun && tween.Rivals(newcomer))
                tween.IsSuperseded = true;
        }
    }

    internal static void Advance()
    {
        All.RemoveAll(static tween => tween.IsOver || !tween.Target.Exists());
        // Callbacks may add tweens, which would break a foreach. The count is taken first, so
        // those added wait for the next call.
        for (int i = 0, count = All.Count; i < count; i++)
        {
            if (All[i] is { IsOver: false, Target.IsActive: true } tween)
                tween.Advance(tween.FrameSeconds);
        }
    }

    static void Start(Tween tween)
    {
        tween.Target.ThrowIfDestroyed();
        All.Add(tween);
        // Without a delay this reads the start value now. With a duration of 0 as well, the tween
        // is over, and its OnEnd sent, before Start returns.
        tween.Advance(0);
    }
}
