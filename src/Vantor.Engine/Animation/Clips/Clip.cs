/*
 * Builds a clip from keyed tracks and timed events through calls that return the clip, so they can
 * be chained. A track pairs a path with an action, and the methods that add one differ in the
 * curves they build and the value they write. Nothing moves until an action is called with an
 * object and a time. Tracks stay in the order they were added, while events are kept in order of
 * time.
 */
namespace Vantor.Engine;

/// <summary>What a clip does at its end. <see cref="Hold"/> keeps the last frame while its time runs on.</summary>
public enum ClipMode { Once, Loop, PingPong, Hold }

/// <summary>Keyed motion for the objects below a <see cref="ClipPlayer"/>. The path "" is the player's own object.</summary>
public sealed class Clip(string name, float length, ClipMode mode = ClipMode.Once)
{
    /// <summary>
    /// Curve reads this while a track is being made, so tracks already added keep their shape.
    /// Nothing sets it back to false.
    /// </summary>
    bool isLinear;

    public string Name => name;

    public float Length => length;

    public ClipMode Mode => mode;

    /// <summary>
    /// A path comes once for each of its tracks, so an object that both moves and turns is listed
    /// twice.
    /// </summary>
    public IEnumerable<string> Paths => Tracks.Select(track => track.Path);

    public IEnumerable<string> EventNames => Events.Select(entry => entry.Method);

    internal List<(string Path, Action<SceneObject, float> Apply)> Tracks { get; } = [];

    internal List<(float Time, string Method)> Events { get; } = [];

    /// <summary>The tracks that follow go straight from key to key.</summary>
    public Clip Linear()
    {
        isLinear = true;
        return this;
    }

    public Clip Move(string path, params (float Time, Vector3 Value)[] keys)
    {
        // The curves are built once and captured by the action, so playing only evaluates them.
        Func<float, Vector3> at = Curves(keys);
        return Track(path, (target, time) => target.Transform.LocalPosition = at(time));
    }

    /// <summary>Keys are Euler angles, so a track can turn more than once.</summary>
    public Clip Turn(string path, params (float Time, Vector3 Value)[] keys)
    {
        Func<float, Vector3> at = Curves(keys);
        return Track(path, (target, time) => target.Transform.LocalEulerAngles = at(time));
    }

    public Clip Scale(string path, params (float Time, Vector3 Value)[] keys)
    {
        Func<float, Vector3> at = Curves(keys);
        return Track(path, (target, time) => target.Transform.LocalScale = at(time));
    }

    public Clip Scale(string path, params (float Time, float Value)[] keys)
    {
        // One curve feeds all three axes, which keeps the scale even.
        KeyCurve size = Curve(keys, value => value);
        return Track(path, (target, time) => target.Transform.LocalScale = new(size.Evaluate(time)));
    }

    public Clip Tint(string path, params (float Time, Color Value)[] keys)
    {
        // Alpha has its own curve as well, and the component's present colour is ignored.
        KeyCurve[] rgba = [Curve(keys, c => c.R), Curve(keys, c => c.G), Curve(keys, c => c.B), Curve(keys, c => c.A)];
        return Recolor(path, (_, time) => new(rgba[0].Evaluate(time), rgba[1].Evaluate(time), rgba[2].Evaluate(time), rgba[3].Evaluate(time)));
    }

    public Clip Fade(string path, params (float Time, float Alpha)[] keys)
    {
        KeyCurve alpha = Curve(keys, value => value);
        // Starts from the component's present colour, so its red, green and blue can be set
        // elsewhere during a fade.
        return Recolor(path, (color, time) => color.WithAlpha(alpha.Evaluate(time)));
    }

    public Clip Show(string path, params (float Time, bool IsShown)[] keys)
    {
        // Does not go through Curve, so Linear has no effect here. Shown is 1 and hidden is 0, and
        // a value above 0 activates the object.
        KeyCurve shown = KeyCurve.Stepped([.. keys.Select(key => (key.Time, key.IsShown ? 1f : 0f))]);
        return Track(path, (target, time) => target.SetActive(shown.Evaluate(time) > 0));
    }

    /// <summary>Drives any value of a component.</summary>
    public Clip Drive<T>(string path, Action<T, float> set, KeyCurve curve) where T : class =>
        Track(path, (target, time) => set(target.Require<T>(), curve.Evaluate(time)));

    /// <summary>Sends a message to the player's object when play passes this time.</summary>
    public Clip Event(float time, string methodName)
    {
        // Goes in after the last event at or before its time, so the list stays sorted and events
        // at equal times keep the order they were added. With events at 0.2 and 0.5, one at 0.3
        // finds index 0 and goes in at 1. When none is earlier, the search gives -1 and the event
        // goes in first.
        Events.Insert(Events.FindLastIndex(entry => entry.Time <= time) + 1, (time, methodName));
        return this;
    }

    Clip Track(string path, Action<SceneObject, float> apply)
    {
        Tracks.Add((path, apply));
        return this;
    }

    /// <summary>
    /// Recolours each component that is IColored, passing its present colour to the change. An
    /// object with none is left as it was.
    /// </summary>
    Clip Recolor(string path, Func<Color, float, Color> change) => Track(path, (target, time) =>
    {
        for (int i = 0; i < target.Components.Count; i++)
        {
            if (target.Components[i] is IColored colored)
                colored.Color = change(colored.Color, time);
        }
    });

    /// <summary>
    /// Each axis gets its own curve. Angles are plain numbers here, so a large change runs through
    /// the full turns between its keys instead of taking the shortest way round.
    /// </summary>
    Func<float, Vector3> Curves((float Time, Vector3 Value)[] keys)
    {
        (KeyCurve x, KeyCurve y, KeyCurve z) = (Curve(keys, v => v.X), Curve(keys, v => v.Y), Curve(keys, v => v.Z));
        return time => new(x.Evaluate(time), y.Evaluate(time), z.Evaluate(time));
    }

    /// <summary>
    /// Takes one number from each key's value: with v =&gt; v.Y, a key at time 1 with the value (2,
    /// 3, 4) becomes the point (1, 3).
    /// </summary>
    KeyCurve Curve<T>((float Time, T Value)[] keys, Func<T, float> channel)
    {
        (float, float)[] points = [.. keys.Select(key => (key.Time, channel(key.Value)))];
        return isLinear ? KeyCurve.Linear(points) : new(points);
    }
}
