namespace Vantor.Game;

// Hands each finger's touches to the scroller and the button under it.
public sealed partial class UIManager
{
    const int MaxFingers = 4;
    const int MaxHitsUnderPoint = 16;
    const float DragThresholdPixels = 10;

    /// <summary>A press this soon after the one before, and this near it (a share of the picture's height), is its double click.</summary>
    const double DoubleClickSeconds = 0.5;
    const float DoubleClickReach = 0.04f;

    /// <summary>
    /// How long a popup stands whole on the screen before its buttons take a press: about the least time in which a person takes
    /// in that something new has come up. A click meant for what stood there before, or made as the popup came, closes or buys
    /// nothing that the player has not seen. Keys, and the buttons of the pages, are not held back.
    /// </summary>
    const double SecondsToSeeAPopup = 0.25;

    readonly HitBox[] buttonsBuffer = new HitBox[MaxHitsUnderPoint];
    readonly UIButton?[] buttonUnderFinger = new UIButton?[MaxFingers];
    readonly UIScroller?[] scrollerUnderFinger = new UIScroller?[MaxFingers];
    readonly Vector2[] scrollerLastDelta = new Vector2[MaxFingers];
    readonly Vector2[] scrollerTotalDelta = new Vector2[MaxFingers];
    readonly Vector2[] scrollerPrevPos = new Vector2[MaxFingers];

    /// <summary>Per finger, the newest frame whose picture its press was aimed at.</summary>
    readonly int[] aimedAtFrame = new int[MaxFingers];

    UIPopup? popupInFront;
    int emptiedInFrame;
    readonly List<UIEnterExitAnimations> openingsBuffer = [];
    readonly List<ClipPlayer> clipsBuffer = [];

    /// <summary>Per finger, its last press, whether it pressed a button or not, and the button of its double click.</summary>
    readonly (double At, Vector2 Position)[] lastPress = [.. Enumerable.Repeat((double.NegativeInfinity, Vector2.Zero), MaxFingers)];
    readonly UIButton?[] pressedInClicks = new UIButton?[MaxFingers];

    public bool IsButtonUnder(Vector2 pos) => GetButton(pos).Exists();

    /// <summary>
    /// A finger has come down in this frame, or is on a button, or has just lifted from one that has yet to hear of it: a click
    /// that began on what the player saw is still being made.
    /// </summary>
    public bool IsClickUnderWay
    {
        get
        {
            foreach (var touch in Input.Touches)
            {
                if (IsServed(touch) && (touch.Phase == TouchPhase.Began || CanAnswer(buttonUnderFinger[touch.FingerId])))
                    return true;
            }
            return false;
        }
    }

    /// <summary>
    /// Whether a press that the host tells of now, between frames, was made with the button's screen or popup in front already in
    /// the picture that the player saw, and a popup's standing whole there long enough to be seen.
    /// </summary>
    public bool IsShownToAPressNow(UIButton button) => InFrontSince(button, isSecondClick: false) <= Time.Frame - 1;

    /// <summary>The button with the highest input layer at a screen point.</summary>
    public UIButton? GetButton(Vector2 pos)
    {
        var point = ScreenToWorld(pos);
        int hits = HitBox.At(point.XY(), buttonsBuffer, uiLayers);
        UIButton? best = null;
        for (int i = 0; i < hits; i++)
        {
            if (buttonsBuffer[i].Get<UIButton>() is not { } button)
                continue;
            if (button.Owner.GetAbove<UIScroller>() is { } list && !Shows(list, InCameraAxes(point)))
                continue;
            if (!best.Exists() || button.inputLayer > best.inputLayer)
                best = button;
        }
        return best;
    }

    /// <summary>The scroller that a touch grabs. A button outside a scroller outranks it unless the scroller's layer is higher.</summary>
    public UIScroller? GetScroller(Vector2 position, Vector2 screenPos)
    {
        var button = GetButton(screenPos);
        var buttonsList = button?.Owner.GetAbove<UIScroller>();
        UIScroller? best = null;
        foreach (var scroller in scrollers)
        {
            if (!(scroller.ScrollX || scroller.ScrollY) || !Shows(scroller, position))
                continue;
            if (button.Exists() && scroller != buttonsList && scroller.inputLayer <= button.inputLayer)
                continue;
            if (!best.Exists() || scroller.inputLayer > best.inputLayer)
                best = scroller;
        }
        return best;
    }

    static bool IsServed(in Touch touch) => touch.FingerId is >= 0 and < MaxFingers;

    Vector2 InCameraAxes(Vector3 world) => uiCamera.Transform.InverseTransformDirection(world).XY();

    bool Shows(UIScroller scroller, Vector2 position) =>
        scroller.mScrollArea.Contains(position - InCameraAxes(scroller.Transform.Position));

    void UpdateScrollers()
    {
        foreach (var scroller in scrollers)
            scroller.UpdateScroller(uiTimeSource.DeltaTime, scroller.IsDragging && Array.IndexOf(scrollerUnderFinger, scroller) >= 0);

        for (int i = 0; i < Input.Touches.Length; i++)
        {
            var touch = Input.Touches[i];
            if (IsServed(touch))
                RouteToScroller(touch);
        }
    }

    void RouteToScroller(in Touch touch)
    {
        int finger = touch.FingerId;
        if (scrollerUnderFinger[finger] is { } held && !(held.Exists() && held.Owner.IsActive))
        {
            // Its buttons would stay out of reach if it were left dragging.
            if (held.Exists())
                held.IsDragging = false;
            scrollerUnderFinger[finger] = null;
        }

        if (touch.Phase == TouchPhase.Began)
            GrabScroller(finger, touch.Position);
        else if (scrollerUnderFinger[finger] is not { } scroller)
            return;
        else if (touch.Phase == TouchPhase.Moved)
            DragScroller(scroller, finger, touch.Position);
        else if (touch.Phase == TouchPhase.Stationary)
            scroller.OffsetVelocity = Vector2.Zero;
        else
            ReleaseScroller(scroller, finger, touch.Position);
    }

    void GrabScroller(int finger, Vector2 screenPos)
    {
        if (GetScroller(InCameraAxes(ScreenToWorld(screenPos)), screenPos) is not { } scroller)
            return;
        scroller.OffsetVelocity = Vector2.Zero;
        scrollerUnderFinger[finger] = scroller;
        scrollerLastDelta[finger] = scrollerTotalDelta[finger] = Vector2.Zero;
        scrollerPrevPos[finger] = screenPos;
    }

    void DragScroller(UIScroller scroller, int finger, Vector2 screenPos)
    {
        var delta = InCameraAxes(ScreenToWorld(screenPos) - ScreenToWorld(scrollerPrevPos[finger]));
        scrollerPrevPos[finger] = screenPos;
        scrollerLastDelta[finger] = delta;
        scrollerTotalDelta[finger] += delta;
        bool pastThreshold = scrollerTotalDelta[finger].Length() > DragThresholdPixels / pixelsPerUnit;

        if (!scroller.IsDragging)
        {
            scroller.IsDragging = pastThreshold;
            return;
        }
        scroller.Offset += delta;
        if (pastThreshold)
            LetButtonGo(finger);
    }

    void ReleaseScroller(UIScroller scroller, int finger, Vector2 screenPos)
    {
        float dt = uiTimeSource.DeltaTime;
        if (dt > 0)
            scroller.OffsetVelocity += scrollerLastDelta[finger] / dt * scroller.inputVelMult;
        if (!scroller.IsDragging)
            scroller.onClickEvent.Invoke(screenPos);
        scroller.IsDragging = false;
        scrollerUnderFinger[finger] = null;
    }

    void UpdateButtons()
    {
        WatchPopupInFront();
        foreach (var touch in Input.Touches)
        {
            if (IsServed(touch) && touch.Phase == TouchPhase.Began)
                NoteAim(touch);
        }
        if (disableInputs)
        {
            TellHeldBack();
            return;
        }

        for (int i = 0; i < Input.Touches.Length; i++)
        {
            var touch = Input.Touches[i];
            if (!IsServed(touch) || touch.Phase is TouchPhase.Moved or TouchPhase.Stationary)
                continue;
            RouteToButton(touch);

            // Only the first finger of a frame is heard, so that two buttons never act at once.
            UIButton.OpenGates(false);
        }
        UIButton.OpenGates(true);
    }

    void RouteToButton(in Touch touch)
    {
        int finger = touch.FingerId;
        if (touch.Phase == TouchPhase.Began)
        {
            // A finger that lifted while input was off is still on record.
            LetButtonGo(finger);
            Press(finger, touch.Position);
        }
        else if (HeldButton(finger) is { } button)
        {
            button.mouseOrTouchPosition = touch.Position;
            if (touch.Phase == TouchPhase.Ended && IsUncoveredAt(button, touch.Position))
                button.State = UIButton.StateType.MouseOver;
            if (button.Exists() && button.State != UIButton.StateType.Disabled)
                button.State = UIButton.StateType.Normal;
            buttonUnderFinger[finger] = null;
        }
    }

    /// <summary>Tells of each press on a button that comes while the screen changes, which takes none, so that a log shows why it did nothing.</summary>
    void TellHeldBack()
    {
        foreach (var touch in Input.Touches)
        {
            if (IsServed(touch) && touch.Phase == TouchPhase.Began && GetButton(touch.Position) is { } button)
                Log.Info($"Held back a press on {button.Owner.Path}: the screen was changing.");
        }
    }

    // A popup may have opened over the button while it was held.
    bool IsUncoveredAt(UIButton button, Vector2 screenPos) =>
        button.Contains(ScreenToWorld(screenPos)) && !(GetButton(screenPos)?.inputLayer > button.inputLayer);

    void Press(int finger, Vector2 screenPos)
    {
        if (GetButton(screenPos) is not { } button)
            return;
        if (scrollerUnderFinger[finger] is { IsDragging: true } scroller && scroller.inputLayer > button.inputLayer)
            return;
        // Held at all, even if destroyed since: this is then the second click of a double click. It may press the same button
        // again, and another one only while the first still stands: one that the first's going uncovered was not aimed at.
        if (pressedInClicks[finger] is { } first)
        {
            if (button != first && (!CanAnswer(first) || InFrontSince(button, isSecondClick: true) > aimedAtFrame[finger]))
            {
                Log.Info($"Held back a press on {button.Owner.Path}: it was the second of a double click aimed at what stood there before.");
                return;
            }
        }
        else if (InFrontSince(button, isSecondClick: false) > aimedAtFrame[finger])
        {
            Log.Info($"Held back a press on {button.Owner.Path}: it came before the player could have seen its screen.");
            return;
        }
        pressedInClicks[finger] = button;
        Log.Info($"Pressed {button.Owner.Path}");
        button.mouseOrTouchPosition = screenPos;
        button.touchFingerId = finger;
        button.State = UIButton.StateType.Pressed;
        buttonUnderFinger[finger] = button;
    }

    /// <summary>
    /// A press is aimed at the newest picture that the player could have seen as it came, and the second click of a double click
    /// at what the first was aimed at: neither presses a button that a change of the screen in front put under the pointer since.
    /// </summary>
    void NoteAim(in Touch touch)
    {
        int finger = touch.FingerId;
        var (at, position) = lastPress[finger];
        lastPress[finger] = (touch.ToldAt, touch.Position);
        if (touch.ToldAt - at <= DoubleClickSeconds && Vector2.Distance(touch.Position, position) <= DoubleClickReach * Screen.Height)
            return;
        aimedAtFrame[finger] = touch.ToldAfterFrame - 1;
        pressedInClicks[finger] = null;
    }

    /// <summary>
    /// The first picture at which a press could be aimed that presses the button where it stands: a popup's once the popup has
    /// stood whole in front long enough to be seen, a page's once the page was entered with no popup over it. The bars around the
    /// pages stay through every change and outrank some popups, such as the loading one: for the second click of a double click
    /// they count since the last popup went, otherwise always.
    /// </summary>
    int InFrontSince(UIButton button, bool isSecondClick)
    {
        // A press aimed at a picture was made once the next frame had begun.
        if (button.Owner.GetAbove<UIPopup>() is { } popup)
            return popup.Seen.LongEnoughFrom is { } from ? from - 1 : int.MaxValue;
        if (button.Owner.GetAbove<UIPage>() is { } page)
            return Math.Max(page.ActiveSince, emptiedInFrame);
        return isSecondClick ? emptiedInFrame : 0;
    }

    /// <summary>Notes the frame of a change of the popup in front.</summary>
    void NoteWhatIsInFront()
    {
        if (FrontPopup == popupInFront)
            return;
        popupInFront = FrontPopup;
        if (!popupInFront.Exists())
            emptiedInFrame = Time.FirstShownInFrame;
        else
            popupInFront.Seen = default;
        Log.Info(popupInFront.Exists() ? $"Popup in front: {popupInFront.Owner.Name}" : "No popup in front");
    }

    /// <summary>
    /// Follows the popup in front until a person could have seen it: the first frame whose picture shows it whole, the start of
    /// the next frame, by which that picture is on the screen however slowly frames come, and the first frame that begins
    /// <see cref="SecondsToSeeAPopup"/> after that. A press that the host tells of after that frame was made during it or later.
    /// </summary>
    void WatchPopupInFront()
    {
        if (!popupInFront.Exists() || popupInFront.Seen.LongEnoughFrom is not null)
            return;
        var seen = popupInFront.Seen;
        if (seen.WholeInFrame is null && !IsComingIntoPlace(popupInFront))
            seen = seen with { WholeInFrame = Time.FirstShownInFrame };
        if (seen is { WholeInFrame: { } whole, OnScreenAt: null } && Time.Frame > whole)
            seen = seen with { OnScreenAt = Time.Real };
        if (seen.OnScreenAt is { } at && Time.Real - at >= SecondsToSeeAPopup)
            seen = seen with { LongEnoughFrom = Time.Frame };
        popupInFront.Seen = seen;
    }

    /// <summary>
    /// Whether some of the popup is still on its way in: sliding or fading with its enter animations, or about to, or in a clip
    /// that moves it once as it is shown, such as a pop. What moves for as long as it is shown, such as a throb, is how it stands.
    /// </summary>
    bool IsComingIntoPlace(UIPopup popup)
    {
        openingsBuffer.Clear();
        popup.Owner.GetAllBelow(openingsBuffer);
        foreach (var animations in openingsBuffer)
        {
            if (animations.IsMoving)
                return true;
        }
        clipsBuffer.Clear();
        popup.Owner.GetAllBelow(clipsBuffer);
        foreach (var player in clipsBuffer)
        {
            foreach (var clip in player.States)
            {
                if (clip is { IsPlaying: true, Mode: ClipMode.Once } && clip.Clip.Paths.Any())
                    return true;
            }
        }
        return false;
    }

    UIButton? HeldButton(int finger)
    {
        var button = buttonUnderFinger[finger];
        return buttonUnderFinger[finger] = CanAnswer(button) ? button : null;
    }

    static bool CanAnswer([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] UIButton? button) =>
        button.Exists() && button.Owner.IsActive && button.State != UIButton.StateType.Disabled;

    void LetButtonGo(int finger)
    {
        if (HeldButton(finger) is { } button)
            button.State = UIButton.StateType.Normal;
        buttonUnderFinger[finger] = null;
    }
}
