namespace Vantor.Pilot;

public sealed partial class GameDriver
{
    /// <summary>
    /// Long enough for the engine to have shown a release to updates, steps and late updates: the release waits for a physics
    /// step after the frame of its press, and at a high frame rate that may come only some frames later.
    /// </summary>
    int FramesForARelease => Math.Max(4, (int)Math.Ceiling(Time.PhysicsStep * host.FramesPerSecond) + 2);

    /// <summary>How far apart a player's two clicks of a double click come.</summary>
    public const float DoubleClickGapSeconds = 0.12f;

    /// <summary>Takes effect in the next frame.</summary>
    public void Hold(Key key) => host.Queue(events => events.Key(key, isDown: true));

    public void Release(Key key) => host.Queue(events => events.Key(key, isDown: false));

    /// <summary>The shortest tap of a key.</summary>
    public void Press(Key key)
    {
        Act($"the press of {key}");
        Hold(key);
        Release(key);
        Step(FramesForARelease);
    }

    /// <summary>
    /// One event of the mouse, in pixels of the picture from its bottom left. It reaches the game as a host's does, at that point of
    /// the drawable area, which has bars around a picture of another shape. Takes effect in the next frame.
    /// </summary>
    public void Touch(TouchPhase phase, Vector2 point) => host.Queue(events => events.Touch(0, phase, Screen.ToSurface(point)));

    public void Tap(Vector2 point) => Tap(point, $"the tap at {point}");

    void Tap(Vector2 point, string what)
    {
        Act(what);
        Touch(TouchPhase.Began, point);
        Touch(TouchPhase.Ended, point);
        Step(FramesForARelease);
    }

    /// <summary>Two clicks in one place, the second <paramref name="gapSeconds"/> after the first, as a player clicks twice by habit.</summary>
    public void DoubleTap(Vector2 point, float gapSeconds = DoubleClickGapSeconds) => DoubleTap(point, $"the double click at {point}", gapSeconds);

    /// <summary>A double click is one act: what the first click writes may still be on its way to the disk as the second comes.</summary>
    void DoubleTap(Vector2 point, string what, float gapSeconds = DoubleClickGapSeconds)
    {
        Act(what);
        Touch(TouchPhase.Began, point);
        Touch(TouchPhase.Ended, point);
        Step(Math.Max(1, FramesIn(gapSeconds)));
        Touch(TouchPhase.Began, point);
        Touch(TouchPhase.Ended, point);
        Step(FramesForARelease);
    }

    public void Drag(Vector2 from, Vector2 to, float seconds = 0.3f)
    {
        Act($"the drag from {from} to {to}");
        Touch(TouchPhase.Began, from);
        Step();
        for (int frame = 1, frames = Math.Max(1, FramesIn(seconds)); frame <= frames; frame++)
        {
            Touch(TouchPhase.Moved, Vector2.Lerp(from, to, (float)frame / frames));
            Step();
        }

        Touch(TouchPhase.Ended, to);
        Step(FramesForARelease);
    }
}
