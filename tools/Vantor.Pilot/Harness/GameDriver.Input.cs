namespace Vantor.Pilot;

public sealed partial class GameDriver
{
    /// <summary>Long enough for the engine to have shown a release to updates, steps and late updates.</summary>
    const int FramesForARelease = 4;

    /// <summary>How far apart a player's two clicks of a double click come.</summary>
    public const float DoubleClickGapSeconds = 0.12f;

    /// <summary>Takes effect in the next frame.</summary>
    public void Hold(Key key) => host.Queue(events => events.Key(key, isDown: true));

    public void Release(Key key) => host.Queue(events => events.Key(key, isDown: false));

    /// <summary>The shortest tap of a key.</summary>
    public void Press(Key key)
    {
        Hold(key);
        Release(key);
        Step(FramesForARelease);
    }

    /// <summary>
    /// One event of the mouse, in pixels of the picture from its bottom left. It reaches the game as a host's does, at that point of
    /// the drawable area, which has bars around a picture of another shape. Takes effect in the next frame.
    /// </summary>
    public void Touch(TouchPhase phase, Vector2 point) => host.Queue(events => events.Touch(0, phase, Screen.ToSurface(point)));

    public void Tap(Vector2 point)
    {
        Touch(TouchPhase.Began, point);
        Touch(TouchPhase.Ended, point);
        Step(FramesForARelease);
    }

    /// <summary>Two clicks in one place, the second <paramref name="gapSeconds"/> after the first, as a player clicks twice by habit.</summary>
    public void DoubleTap(Vector2 point, float gapSeconds = DoubleClickGapSeconds)
    {
        Touch(TouchPhase.Began, point);
        Touch(TouchPhase.Ended, point);
        Step(Math.Max(1, FramesIn(gapSeconds)));
        Tap(point);
    }

    public void Drag(Vector2 from, Vector2 to, float seconds = 0.3f)
    {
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
