/*
 * Plays clips on scene objects, one step per call of AdvanceAll, which walks the static Running
 * list that Enable and Disable keep. The time and the posing live in one ClipState per clip. The
 * private Play stops the state that was running before; a clip that ends clears its own IsPlaying,
 * and Advance then starts the next from the queue.
 */
namespace Vantor.Engine;

/// <summary>Plays one of its clips at a time. The first is the default.</summary>
public sealed class ClipPlayer : Component
{
    static readonly List<ClipPlayer> Running = [];

    readonly Queue<ClipState> queued = [];

    [Cloned]
    readonly Clip[] clips;

    public ClipPlayer() => clips = [];

    public ClipPlayer(params Clip[] clips) => this.clips = clips;

    /// <summary>Starts the default clip afresh each time the object is shown.</summary>
    public bool PlayOnActivation { get; set; }

    public bool UseRealTime { get; set; }

    public IReadOnlyList<ClipState> States => All;

    public ClipState Default => All[0];

    public bool IsPlaying => Playing is not null;

    ClipState[] All => field ??= [.. clips.Select(clip => new ClipState(this, clip))];

    ClipState? Playing => Array.Find(All, static state => state.IsPlaying);

    public ClipState this[string name]
    {
        get
        {
            foreach (ClipState state in All)
            {
                if (state.Name == name)
                    return state;
            }

            throw new KeyNotFoundException($"{this} has no clip \"{name}\".");
        }
    }

    public void Play() => Play(Default);

    /// <summary>Stops any other clip. One that is playing already just goes on.</summary>
    public void Play(string name) => Play(this[name]);

    /// <summary>Plays the clip once those before it have ended.</summary>
    public void Queue(string name)
    {
        if (IsPlaying)
            queued.Enqueue(this[name]);
        else
            Play(name);
    }

    /// <summary>Stopping also rewinds.</summary>
    public void Stop()
    {
        queued.Clear();
        foreach (ClipState state in All)
            state.Stop();
    }

    /// <summary>
    /// Leaves the queue alone, so once the playing clip is stopped this way, the next Advance
    /// starts the one queued behind it.
    /// </summary>
    public void Stop(string name) => this[name].Stop();

    public void Rewind()
    {
        foreach (ClipState state in All)
            state.Time = 0;
    }

    public void Rewind(string name) => this[name].Time = 0;

    public bool IsPlayingClip(string name) => Playing?.Name == name;

    /// <summary>Poses the objects now, as the playing clip has them.</summary>
    public void Sample() => Playing?.Sample();

    internal static void AdvanceAll()
    {
        // Clips send messages as they advance, and a handler may enable or disable players, so the
        // walk goes over a snapshot and not the list itself.
        using var players = new Snapshot<ClipPlayer>(Running);
        for (int i = 0; i < players.Count; i++)
        {
            try
            {
                players[i].Advance();
            }
            catch (Exception exception)
            {
                players[i].Stop();
                players[i].Report("A clip", exception);
            }
        }
    }

    protected override void Enable()
    {
        Running.Add(this);
        if (PlayOnActivation && clips.Length > 0 && !IsPlaying)
            Play();
    }

    protected override void Disable()
    {
        Running.Remove(this);
        // Disabling just the component keeps the clip's time and the queue, so playing resumes
        // there when it is enabled again.
        if (!Owner.IsActive)
            Stop();
    }

    void Play(ClipState wanted)
    {
        // When Advance calls this for a queued clip, nothing is playing, so the rest of the queue
        // survives. Switching away from a running clip drops it.
        if (Playing is { } other && other != wanted)
        {
            other.Stop();
            queued.Clear();
        }

        wanted.IsPlaying = true;
    }

    void Advance()
    {
        if (!IsRunning)
            return;

        Playing?.Advance(UseRealTime ? Time.RealDelta : Time.Delta);
        // Checked after the events have gone out, as a handler may have started a clip already.
        if (!IsPlaying && queued.TryDequeue(out ClipState? next))
            Play(next);
    }
}
