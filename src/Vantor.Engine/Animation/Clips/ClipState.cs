/*
 * Moves one clip's time on, poses the objects its tracks name and notifies the player's owner of
 * the clip's events. ClipPlayer calls Advance for the state that is playing. Time runs on
 * unfolded, and Sample folds or clamps a copy of it for the pose.
 */
namespace Vantor.Engine;

/// <summary>Where one player stands in one of its clips.</summary>
public sealed class ClipState
{
    readonly ClipPlayer player;
    readonly SceneObject?[] targets;

    internal ClipState(ClipPlayer player, Clip clip)
    {
        (this.player, Clip, Mode) = (player, clip, clip.Mode);
        targets = new SceneObject?[clip.Tracks.Count];
    }

    public Clip Clip { get; }

    public string Name => Clip.Name;

    public float Length => Clip.Length;

    public ClipMode Mode { get; set; }

    public float Time { get; set; }

    /// <summary>Runs on past 1 in every mode but <see cref="ClipMode.Once"/>.</summary>
    public float NormalizedTime
    {
        get => Length > 0 ? Time / Length : 1;
        set => Time = value * Length;
    }

    public float Speed { get; set; } = 1;

    public bool IsPlaying { get; internal set; }

    internal void Stop() => (IsPlaying, Time) = (false, 0);

    internal void Advance(float seconds)
    {
        float from = Time;
        float to = Time += seconds * Speed;
        Sample();
        // Stop sets Time to 0, so the last pose is sampled before it, and the events work from the
        // local from and to.
        if (Mode == ClipMode.Once && (Speed >= 0 ? to >= Length : to <= 0))
            Stop();
        SendEvents(from, to);
    }

    internal void Sample()
    {
        float time = Mode switch
        {
            ClipMode.Loop when Length > 0 => Maths.Repeat(Time, Length),
            ClipMode.PingPong when Length > 0 => Maths.PingPong(Time, Length),
            _ => Math.Clamp(Time, 0, Length),
        };

        for (int i = 0; i < targets.Length; i++)
        {
            if (!targets[i].Exists())
                targets[i] = player.Owner.Child(Clip.Tracks[i].Path);
            Clip.Tracks[i].Apply(targets[i]!, time);
        }
    }

    void SendEvents(float from, float to)
    {
        foreach ((float time, string method) in Clip.Events)
        {
            // In a loop this is the event's latest turn up to now: with Length 2 and an event at
            // 0.5, a step from 2.4 to 2.6 gives 0.5 + 2 * 1 = 2.5, which is sent.
            float due = Mode == ClipMode.Loop && Length > 0 ? time + Length * MathF.Floor((to - time) / Length) : time;
            // An event at 0 is not later than a from of 0, so the first step has a case of its
            // own.
            if (due >= 0 && due <= to && (due > from || from == 0 && to > 0))
                player.Owner.Notify(method);
        }
    }
}
