/*
 * Runs one clip for a pooled object and hands the object back when the clip is done. Wake finds
 * the clip player and must have run before anything else here touches the clip state. OnRequested
 * then puts the flyer at its first pose, Play sets it moving, and UpdateFlyer checks for the end
 * of the clip. Both that end and Stop go through ReturnToPool, while onEnd is raised from OnFreed.
 */
using VKR.Pool;

namespace Vantor.Game;

/// <summary>A pooled label or effect that plays its clip once and then goes back to its pool.</summary>
public sealed class UIFlyer : IntrusiveListNode<UIFlyer>, IPoolObject<UIFlyer>, IPoolCollectionObject<UIFlyer>
{
    public Signal onPlay = Signal.Create<UIFlyer>();
    public Signal onEnd = Signal.Create<UIFlyer>();

    ClipPlayer flyerAnimation = null!;
    ClipState flyerAnimState = null!;
    string clipName = "";
    bool isPlaying;
    bool isPaused;

    public Pool<UIFlyer> Pool { get; set; }
    public bool IsUsed { get; set; }
    public uint InstanceID { get; set; }
    public PoolCollection<UIFlyer> PoolCollection { get; set; }
    public uint OriginalID { get; set; }

    public bool IsPlaying => isPlaying;

    public void Play()
    {
        // Play also resumes after Pause, which leaves isPlaying true, so onPlay is raised only for
        // a fresh start and not for a resume.
        bool starts = !isPlaying;
        flyerAnimState.Speed = 1;
        isPaused = false;
        isPlaying = true;
        if (starts)
            onPlay.Invoke(this);
    }

    public void Pause()
    {
        if (!isPlaying || isPaused)
            return;
        flyerAnimState.Speed = 0;
        isPaused = true;
    }

    public void Stop()
    {
        if (!isPlaying)
            return;
        flyerAnimState.NormalizedTime = 0;
        flyerAnimState.Speed = 0;
        isPlaying = false;
        ReturnToPool();
    }

    public void UpdateFlyer()
    {
        if (flyerAnimState.NormalizedTime >= 1)
            ReturnToPool();
    }

    public void OnInstantiation() => flyerAnimState.Speed = 0;

    public void OnRequested()
    {
        // The clip is started, rewound and sampled at once, so that a reused flyer does not show
        // the last pose of its previous run before Play.
        flyerAnimation.Play(clipName);
        flyerAnimState.NormalizedTime = 0;
        flyerAnimation.Sample();
        isPlaying = false;
    }

    public void OnFreed()
    {
        // Cleared first, so that a handler that stops this flyer cannot free it a second time.
        isPlaying = false;
        onEnd.Invoke(this);
    }

    protected override void Wake()
    {
        flyerAnimation = Owner.GetBelow<ClipPlayer>(includeInactive: true)!;
        flyerAnimState = flyerAnimation.Default;
        flyerAnimState.Mode = ClipMode.Hold;
        clipName = flyerAnimState.Name;
        if (!flyerAnimation.IsPlaying)
            flyerAnimation.Play(clipName);
    }

    protected override void Destroy()
    {
        if (!PoolCollection.IsNull)
            PoolCollection.OnDestroyed(this);
        if (!Pool.IsNull)
            Pool.OnDestroyed(this);
    }

    void ReturnToPool()
    {
        // Without a collection nothing is freed: a flyer that Stop has rewound then stays in the
        // scene at speed 0.
        if (!PoolCollection.IsNull)
            PoolCollection.Free(this);
    }
}
