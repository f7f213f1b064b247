namespace Vantor.Game;

public partial class UIWheelPopup
{
    const int NoFinger = -1;
    const int MaxTouches = 4;
    const string DragAreaName = "dragAreaBtn";

    /// <summary>The length that makes a swipe a flick, as a share of the screen's height.</summary>
    const float ShortestFlick = 0.1f;

    /// <summary>The share of the flicked wheel's speed that the spin starts with.</summary>
    const float FlickSpeedShare = 0.65f;

    /// <summary>Degrees a second that the wheel must exceed, as the finger lifts, to start a spin.</summary>
    public float minAngularVelocity = 400;

    Rect spinDragArea;
    Vector2 spinDragAreaCenterPos;
    Vector2 swipePrevPos;
    float swipeDist;
    int fingerOnSpinArea = NoFinger;

    public static bool ClockwiseTest(Vector2 start, Vector2 end, Vector2 centre) => Vector2.Cross(start - centre, end - centre) <= 0;

    protected override void Update()
    {
        if (IsSpinning)
        {
            ForgetSwipe();
        }
        // While it slides in or out, the wheel is not yet where a finger can find it, and cannot turn.
        else if (IsInFront && !uiManager.disableInputs && !Transitions.isInTransition && !Tweens.IsRunningOn(wheelGO))
        {
            UpdateDragArea();
            UpdateSwipe();
        }
    }

    void UpdateDragArea()
    {
        var wheel = wheelRb.Owner.Parent!;
        spinDragAreaCenterPos = OnScreen(wheel);
        float radius = Vector2.Distance(spinDragAreaCenterPos, OnScreen(wheel.Child("bg_label")));
        spinDragArea = new(spinDragAreaCenterPos.X - radius, spinDragAreaCenterPos.Y - radius, 2 * radius, 2 * radius);

        static Vector2 OnScreen(SceneObject point) => uiManager.UICamera.WorldToScreen(point.Transform.Position).XY();
    }

    /// <summary>
    /// On the disc itself, not in a corner of its square, and not on a button laid over it, such as home in a narrow window.
    /// </summary>
    bool IsOnWheel(Vector2 position)
    {
        if (!spinDragArea.Contains(position) || Vector2.Distance(position, spinDragAreaCenterPos) > spinDragArea.Width / 2)
            return false;
        return uiManager.GetButton(position) is not { } button || button.Owner == wheelRb.Owner.Parent!.Child(DragAreaName);
    }

    void UpdateSwipe()
    {
        float degreesMoved = 0;
        bool released = false;
        foreach (var touch in Input.Touches[..Math.Min(Input.Touches.Length, MaxTouches)])
        {
            if (touch.FingerId >= 0)
                FollowTouch(touch, ref degreesMoved, ref released);
        }

        if (released && Profile.extraSpin > 0)
        {
            SpinIfFlicked();
            return;
        }

        wheelSpeed = MasterClock.DeltaTime > 0 ? degreesMoved / MasterClock.DeltaTime : 0;
        DriveWheel();
        if (released && !noSpinPopupShowed)
            OfferMoreSpins();
    }

    void FollowTouch(Touch touch, ref float degreesMoved, ref bool released)
    {
        bool isTracked = touch.FingerId == fingerOnSpinArea;
        switch (touch.Phase)
        {
            case TouchPhase.Began when IsOnWheel(touch.Position):
                noSpinPopupShowed = false;
                StartSwipe(touch.FingerId, touch.Position);
                break;
            case TouchPhase.Moved when isTracked:
                var (from, to) = (swipePrevPos - spinDragAreaCenterPos, touch.Position - spinDragAreaCenterPos);
                if (ExtendSwipe(touch.Position))
                    degreesMoved = Vectors.Angle(from.WithZ(0), to.WithZ(0));
                break;
            case TouchPhase.Moved when fingerOnSpinArea == NoFinger && IsOnWheel(touch.Position):
                StartSwipe(touch.FingerId, touch.Position);
                break;
            case TouchPhase.Ended or TouchPhase.Canceled when isTracked:
                // A finger that lifts where it came down has tapped, and a tap is no flick.
                released = ExtendSwipe(touch.Position) && swipeDist > 0;

                // The mouse is always the same finger, so its next click, wherever it falls, would count as this swipe's end.
                fingerOnSpinArea = NoFinger;
                break;
        }
    }

    void StartSwipe(int fingerId, Vector2 position)
    {
        fingerOnSpinArea = fingerId;
        swipePrevPos = position;
        swipeDist = 0;
    }

    /// <summary>Drops the swipe, and returns false, when the finger has gone anticlockwise.</summary>
    bool ExtendSwipe(Vector2 position)
    {
        if (!ClockwiseTest(swipePrevPos, position, spinDragAreaCenterPos))
        {
            ForgetSwipe();
            return false;
        }

        swipeDist += Vector2.Distance(swipePrevPos, position);
        swipePrevPos = position;
        return true;
    }

    void ForgetSwipe()
    {
        fingerOnSpinArea = NoFinger;
        swipeDist = 0;
    }

    void SpinIfFlicked()
    {
        float speed = Math.Abs(wheelRb.AngularVelocity);
        if (speed <= minAngularVelocity || swipeDist <= ShortestFlick * Screen.Height)
            return;

        goalSlice = ComputeReward();
        wheelSpeed = speed * FlickSpeedShare;
        Spin(fromSwipe: true);
    }
}
