namespace Vantor.Pilot;

public sealed partial class GameDriver
{
    /// <summary>Long enough for the engine to have shown a release to updates, steps and late updates.</summary>
    const int FramesForARelease = 4;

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
