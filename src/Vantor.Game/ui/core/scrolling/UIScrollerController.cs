/*
 * Waits until finger 0 is lifted and the scroller has almost stopped, then raises the Y offset a
 * little each frame and jumps from the top of OffsetRect back to its bottom.
 */
namespace Vantor.Game;

/// <summary>Rolls a scroller's content slowly upward and round again, like credits, while the player leaves it alone.</summary>
public sealed class UIScrollerController : Component
{
    const float RollUnitsPerSecond = 0.5f;

    UIScroller scr = null!;
    bool isMovingUnderMouse;

    protected override void Wake() => scr = Owner.Require<UIScroller>();

    protected override void Update()
    {
        foreach (var touch in Input.Touches)
        {
            if (touch.FingerId == 0)
                isMovingUnderMouse = touch.Phase is not (TouchPhase.Ended or TouchPhase.Canceled);
        }

        float dt = UIManager.Instance.UITimeSource.DeltaTime;
        // The limit is on the squared speed: with a frame of 1/60 second, rolling resumes below
        // about 0.13.
        if (isMovingUnderMouse || scr.OffsetVelocity.Y * scr.OffsetVelocity.Y >= dt)
            return;
        scr.Offset = new(0, scr.Offset.Y + RollUnitsPerSecond * dt);
        if (scr.Offset.Y >= scr.OffsetRect.YMax)
            scr.Offset = new(0, scr.OffsetRect.YMin);
    }
}
