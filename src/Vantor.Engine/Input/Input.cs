using System.Runtime.InteropServices;

namespace Vantor.Engine;

/// <summary>Keys and touches as they stand in this frame.</summary>
/// <remarks>
/// Events wait in a queue for each key and finger. A release waits until a physics step has followed the frame of its press,
/// so the shortest tap is seen by updates and by steps alike. A press or a release is news once to each: to the updates of its
/// frame, and to the first step after it, however many steps a slow frame holds and however many frames pass without one.
/// A key that was down when the focus left is let go; the system sends its press again when the focus returns with the key still
/// held, or with the key's next repeat, and that is no new press.
/// </remarks>
public static class Input
{
    const float AxisUnitsPerSecond = 3;

    /// <summary>
    /// How long after the focus's return a press of a key that was down when it left is taken for that same hold: longer than the
    /// slowest key repeat, and shorter than lifting a finger and pressing again.
    /// </summary>
    const double HeldThroughFocusSeconds = 0.25;

    static readonly KeyState[] Keys = [.. Enum.GetValues<Key>().Select(_ => new KeyState())];
    static readonly List<Finger> Fingers = [];
    static readonly List<Touch> Current = [];
    static Vector2 axes;
    static int lastSteppedFrame;

    /// <summary>The keys that were down when the focus left and have been heard of no more since.</summary>
    static readonly HashSet<Key> HeldAsFocusLeft = [];

    /// <summary>The host's real time when the focus last came back.</summary>
    static double focusBackAt = double.NegativeInfinity;

    /// <summary>The physics steps taken so far.</summary>
    static long steps;

    public static ReadOnlySpan<Touch> Touches => CollectionsMarshal.AsSpan(Current);

    /// <summary>Where a finger or the mouse was last down.</summary>
    public static Vector2 PointerPosition { get; private set; }

    /// <summary>While set, everything is let go and nothing new gets through, as under another program's window.</summary>
    public static bool IsSuspended
    {
        get;
        set
        {
            if (field = value)
                ReleaseAll();
        }
    }

    public static bool IsDown(Key key) => Keys[(int)key].IsDown;

    public static bool WasPressed(Key key) => Keys[(int)key] is { IsDown: true } state && state.IsNews;

    public static bool WasReleased(Key key) => Keys[(int)key] is { IsDown: false } state && state.IsNews;

    /// <summary>The arrow keys as "Horizontal" or "Vertical", smoothed, from -1 to 1.</summary>
    public static float Axis(string name) => name switch
    {
        "Horizontal" => axes.X,
        "Vertical" => axes.Y,
        _ => throw new ArgumentException($"There is no axis \"{name}\".", nameof(name)),
    };

    /// <param name="now">The host's real time.</param>
    internal static void Queue(Key key, bool isDown, double now)
    {
        if (HeldAsFocusLeft.Remove(key) && isDown && now - focusBackAt <= HeldThroughFocusSeconds)
            return;
        Keys[(int)key].Pending.Enqueue(isDown && !IsSuspended);
    }

    /// <param name="now">The host's real time.</param>
    internal static void Queue(int fingerId, TouchPhase phase, Vector2 position, double now) =>
        FingerOf(fingerId).Pending.Enqueue(new(IsSuspended ? TouchPhase.Canceled : phase, position, Time.Frame, now));

    /// <summary>The focus has gone: everything is let go, and the keys that were down are noted.</summary>
    internal static void LoseFocus()
    {
        HeldAsFocusLeft.Clear();
        foreach (Key key in Enum.GetValues<Key>())
        {
            if (Keys[(int)key] is var state && (state.IsDown || state.Pending.Contains(true)))
                HeldAsFocusLeft.Add(key);
        }
        ReleaseAll();
    }

    /// <summary>The focus is back. A key noted when it left that does not come down again soon is pressed by its next press.</summary>
    internal static void RegainFocus(double now) => focusBackAt = now;

    /// <summary>A window without the focus hears of no release, so everything is let go.</summary>
    internal static void ReleaseAll()
    {
        foreach (KeyState key in Keys)
            key.Pending.Enqueue(false);
        foreach (Finger finger in Fingers)
            finger.Pending.Enqueue(new(TouchPhase.Canceled, finger.Position, Time.Frame, finger.LastToldAt));
    }

    internal static void NoteStep() => (lastSteppedFrame, steps) = (Time.Frame, steps + 1);

    internal static void BeginFrame()
    {
        foreach (KeyState key in Keys)
            key.Advance();

        Current.Clear();
        foreach (Finger finger in Fingers)
        {
            if (finger.Advance() is not { } touch)
                continue;
            Current.Add(touch);
            PointerPosition = touch.Position;
        }

        axes = new(Smooth(axes.X, Key.Left, Key.Right), Smooth(axes.Y, Key.Down, Key.Up));
    }

    internal static void Reset()
    {
        IsSuspended = false;
        for (int i = 0; i < Keys.Length; i++)
            Keys[i] = new();
        Fingers.Clear();
        Current.Clear();
        HeldAsFocusLeft.Clear();
        (axes, lastSteppedFrame, steps, focusBackAt) = (default, 0, 0, double.NegativeInfinity);
    }

    static Finger FingerOf(int id)
    {
        foreach (Finger finger in Fingers)
        {
            if (finger.Id == id)
                return finger;
        }

        Fingers.Add(new(id));
        return Fingers[^1];
    }

    static float Smooth(float value, Key negative, Key positive)
    {
        float target = (IsDown(positive) ? 1 : 0) - (IsDown(negative) ? 1 : 0);
        return Maths.MoveTowards(value * target < 0 ? 0 : value, target, AxisUnitsPerSecond * Time.RealDelta);
    }

    static bool MayRelease(int pressedInFrame) => lastSteppedFrame > pressedInFrame || Time.Scale == 0;

    sealed class KeyState
    {
        public Queue<bool> Pending { get; } = [];

        public bool IsDown { get; private set; }

        public int ChangedInFrame { get; private set; } = -1;

        /// <summary>The count of steps when it changed; none while physics stands still, so no later step hears of it.</summary>
        long changedBeforeStep = -1;

        public bool IsNews => Time.IsInStep ? changedBeforeStep == steps : ChangedInFrame == Time.Frame;

        public void Advance()
        {
            while (Pending.TryPeek(out bool down) && down == IsDown)
                Pending.Dequeue();
            if (Pending.Count > 0 && (!IsDown || MayRelease(ChangedInFrame)))
                (IsDown, ChangedInFrame, changedBeforeStep) = (Pending.Dequeue(), Time.Frame, Time.Scale == 0 ? -1 : steps);
        }
    }

    /// <summary>What the host told of a finger, and when.</summary>
    readonly record struct Told(TouchPhase Phase, Vector2 Position, int AfterFrame, double At);

    sealed class Finger(int id)
    {
        bool isDown;
        int beganInFrame;

        public int Id => id;

        public Queue<Told> Pending { get; } = [];

        public Vector2 Position { get; private set; }

        public double LastToldAt => Pending.Count > 0 ? Pending.Last().At : lastTold.At;

        Told lastTold;

        public Touch? Advance() => isDown ? Continue() : Begin();

        Touch? Begin()
        {
            while (Pending.TryDequeue(out var next))
            {
                if (next.Phase != TouchPhase.Began)
                    continue;
                (isDown, beganInFrame, Position, lastTold) = (true, Time.Frame, next.Position, next);
                return Of(TouchPhase.Began, Vector2.Zero);
            }

            return null;
        }

        Touch Continue()
        {
            Vector2 before = Position;
            while (Pending.TryPeek(out var move) && move.Phase is not (TouchPhase.Ended or TouchPhase.Canceled))
                (Position, lastTold) = (move.Position, Pending.Dequeue());
            if (Position != before)
                return Of(TouchPhase.Moved, Position - before);
            if (Pending.Count == 0 || !MayRelease(beganInFrame))
                return Of(TouchPhase.Stationary, Vector2.Zero);

            lastTold = Pending.Dequeue();
            Position = lastTold.Position;
            isDown = false;
            return Of(lastTold.Phase, Position - before);
        }

        Touch Of(TouchPhase phase, Vector2 delta) =>
            new(id, Position, delta, phase) { ToldAfterFrame = lastTold.AfterFrame, ToldAt = lastTold.At };
    }
}
