/*
 * Lets fingers drag scrollers and throws them on release. Each finger has a slot for the scroller
 * it holds, its last step and its total movement since the touch began. LateUpdate steps the
 * scrollers before it routes the touches, so a drag reaches the scissor offset on the next frame.
 * A long drag also takes the finger's button away, which works because buttons are routed
 * afterwards.
 */
using VKR.UI;

namespace Vantor.Game;

public sealed partial class UIManager_OLD
{
    /// <summary>A drag longer than this is no longer a click on the button that it began on.</summary>
    const float LongestClickPixels = 10;

    readonly List<Scroller> scrollers = [];
    readonly Scroller?[] scrollerUnderFinger = new Scroller?[Fingers];
    readonly Vector2[] scrollerLastDelta = new Vector2[Fingers], scrollerTotalDelta = new Vector2[Fingers];

    public Scroller AddScroller(string name, Rect scrollArea)
    {
        scrollers.Add(new Scroller(name, scrollArea));
        return scrollers[^1];
    }

    public void DestroyScroller(Scroller scroller)
    {
        LetGo(scrollerUnderFinger, scroller);
        scroller.Destroy();
        scrollers.Remove(scroller);
    }

    public void NotifyScrollerActive(Scroller scroller, bool active)
    {
        // A scroller switched off under a finger must be let go, or the drag would go on moving
        // it.
        if (!active)
            LetGo(scrollerUnderFinger, scroller);
        layer.SetScissorRectActive(scroller.Name, active);
    }

    /// <summary>
    /// A scroller with both axes off takes no touches.
    /// </summary>
    public Scroller? GetScroller(Vector2 position) => scrollers.Find(scroller =>
        (scroller.ScrollX || scroller.ScrollY) && scroller.ScrollArea.Contains(position) && scroller.InputLayer == InputLayer);

    void StepScrollers()
    {
        foreach (Scroller scroller in scrollers)
        {
            if (!scroller.Active)
                continue;
            // Releasing a touch leaves isDragging set, so the slots are searched to tell whether a
            // finger still holds the scroller.
            scroller.Update(uiTimeSource.DeltaTime, scroller.isDragging && Array.IndexOf(scrollerUnderFinger, scroller) >= 0);
            layer.SetScissorRectOffset(scroller.Name, scroller.Offset);
        }
    }

    void RouteTouchesToScrollers()
    {
        foreach (Touch touch in Input.Touches)
        {
            if (IsTracked(touch))
                RouteToScroller(touch, touch.FingerId);
        }
    }

    void RouteToScroller(Touch touch, int finger)
    {
        ref Scroller? held = ref scrollerUnderFinger[finger];
        if (held is { IsVisible: false })
            held = null;

        switch (touch.Phase)
        {
            case TouchPhase.Began when GetScroller(FromTopLeft(touch)) is { } found:
                (held, found.isDragging, found.OffsetVelocity) = (found, true, default);
                scrollerLastDelta[finger] = scrollerTotalDelta[finger] = default;
                break;
            case TouchPhase.Moved when held is not null:
                // Y is flipped because touches count upwards and offsets downwards.
                Drag(held, finger, new Vector2(touch.Delta.X, -touch.Delta.Y));
                break;
            case TouchPhase.Stationary:
                held?.OffsetVelocity = default;
                break;
            case TouchPhase.Ended when uiTimeSource.DeltaTime > 0:
                // The last step becomes a speed: 12 pixels in a frame of 0.02 seconds adds 600
                // pixels per second. The guard above avoids dividing by a zero frame time.
                held?.OffsetVelocity += scrollerLastDelta[finger] / uiTimeSource.DeltaTime;
                break;
        }

        if (touch.IsOver)
            held = null;
    }

    void Drag(Scroller scroller, int finger, Vector2 delta)
    {
        scroller.Offset += delta;
        scrollerLastDelta[finger] = delta;
        scrollerTotalDelta[finger] += delta;
        // Measures the distance from the start, not the path: 8 pixels right and 8 back is 0 and
        // still a click, while 6 and 6 the same way is 12 and is not.
        if (scrollerTotalDelta[finger].Length() <= LongestClickPixels)
            return;

        // Going to Normal without MouseOver, and emptying the slot, keeps the later release from
        // counting as a press of the button.
        buttonUnderFinger[finger]?.State = Button.StateType.Normal;
        buttonUnderFinger[finger] = null;
    }
}
