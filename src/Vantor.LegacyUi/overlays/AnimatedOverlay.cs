/*
 * Plays frame animations on one inner Overlay by changing its image rect, and its batch when
 * another animation starts. PlayAnimation picks an animation by name and resets the timer; Update
 * then adds the clock's time and lets Advance step the frame, loop or report the end. Until an
 * animation is started, the first frame of the constructor's animation stays up. Placement,
 * colour, depth and clipping pass straight to the inner overlay.
 */
namespace VKR.UI;

/// <summary>An overlay that flips through the frames of an animation. The manager steps it.</summary>
public sealed class AnimatedOverlay(VKRMatrix4x4 transform, Rect scrRect, Color color, UIAnimation animation) : UIElement
{
    readonly Overlay overlay = new(animation.batch, transform, scrRect, animation.frames[0], color);
    Action<AnimatedOverlay>? onFinish;
    float frameTimer, delay;
    int currentFrame;
    bool looped = true, paused, finished;

    public List<UIAnimation> Animations { get; set; } = [animation];

    public UIAnimation? CurrentAnimation { get; private set; }

    public int CurrentFrame
    {
        get => currentFrame;
        set
        {
            // The index must lie within the current animation's frames. With no current animation
            // just the number is stored and the picture stays.
            currentFrame = value;
            if (CurrentAnimation is not null)
                overlay.ImageRect = CurrentAnimation.frames[value];
        }
    }

    public Action<AnimatedOverlay>? OnUpdate { get; set; }

    /// <summary>The clock's time when the animation was started.</summary>
    public float PlayTime { get; private set; }

    /// <summary>The master clock serves unless one is set.</summary>
    public TimeSource? TimeSource { get; set; }

    public OverlaysBatch Batch => overlay.Batch;
    public Rect ImageRect => overlay.ImageRect;
    public VKRMatrix4x4 Transform { get => overlay.Transform; set => overlay.Transform = value; }
    public Rect ScreenRect { get => overlay.ScreenRect; set => overlay.ScreenRect = value; }
    public Color Color { get => overlay.Color; set => overlay.Color = value; }
    public bool Visibility { get => overlay.Visibility; set => overlay.Visibility = value; }
    public int Depth { get => overlay.Depth; set => overlay.Depth = value; }

    TimeSource Clock => TimeSource ?? TimeManager.Instance.MasterSource;

    public UIAnimation? GetAnimation(string name) => Animations.Find(known => known.name == name);

    /// <summary>Unless it loops, <paramref name="onFinish"/> is called when the last frame has had its time.</summary>
    public void PlayAnimation(string name, float frameRate, bool looped, Action<AnimatedOverlay>? onFinish)
    {
        (this.onFinish, this.looped, frameTimer, PlayTime) = (onFinish, looped, 0, Clock.TotalTime);
        // A rate of 20 gives 0.05 seconds. Zero or less gives 0, with which Update holds the first
        // frame and onFinish is not called.
        delay = frameRate > 0 ? 1 / frameRate : 0;
        CurrentAnimation = GetAnimation(name);
        // The batch changes before CurrentFrame is set, so that frame 0's rect is written to the
        // slot in the new batch. An unknown name leaves the old picture up.
        if (CurrentAnimation is not null)
            (overlay.Batch, finished) = (CurrentAnimation.batch, delay <= 0);
        CurrentFrame = 0;
    }

    /// <summary>
    /// Starting another animation does not lift a pause; that takes a call to Play.
    /// </summary>
    public void Pause() => paused = true;

    public void Play() => paused = false;

    public void Stop() => CurrentAnimation = null;

    public void Update()
    {
        if (CurrentAnimation is not null && !paused && delay > 0 && (looped || !finished))
        {
            frameTimer += Clock.DeltaTime;
            if (frameTimer > delay)
                Advance(CurrentAnimation);
        }
        OnUpdate?.Invoke(this);
    }

    public void SetScissorRect(string name, Rect rect) => overlay.SetScissorRect(name, rect);

    public void SetScissorRectWithTransform(string name, Rect rect, VKRMatrix4x4 newTransform) =>
        overlay.SetScissorRectWithTransform(name, rect, newTransform);

    public void RemoveScissorRect() => overlay.RemoveScissorRect();

    public string? GetScissorRectName() => overlay.GetScissorRectName();

    public void Destroy()
    {
        overlay.Destroy();
        Animations.Clear();
    }

    void Advance(UIAnimation playing)
    {
        // The remainder is carried over: with a delay of 0.1 and a timer of 0.25, 0.15 is left, so
        // the next update steps again.
        frameTimer -= delay;
        if (currentFrame < playing.frames.Count - 1)
        {
            CurrentFrame++;
            return;
        }

        // Set before the callback runs, because the callback may start another animation, which
        // must not be marked as finished afterwards.
        finished = true;
        if (looped)
            CurrentFrame = 0;
        else
            onFinish?.Invoke(this);
    }
}
