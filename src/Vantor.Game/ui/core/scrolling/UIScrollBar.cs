/*
 * Sizes and places a thumb from a scroller's window, content and offset, and turns drags of the
 * thumb back into offsets. Start takes a snapshot of the offset and window, adds a button to a
 * draggable thumb and lays out the bar. Update compares the scroller with that snapshot, lays the
 * bar out again where they differ, and then follows a drag. The button's press and release signals
 * switch dragging on and off.
 */
namespace Vantor.Game;

/// <summary>The thumb that shows where a scroller's window lies in its content; dragging it can scroll the content.</summary>
public sealed class UIScrollBar : Component
{
    /// <summary>
    /// The highest layer gets the touch, so the thumb must lie above its scroller: with the
    /// scroller on layer 3, the thumb is on 5.
    /// </summary>
    const int LayersAboveScroller = 2;

    public UIScroller scroller = null!;
    public float minWidth;
    public float minHeight;
    public bool draggable;
    public UINineSlice? bg;

    UINineSlice barNineSlice = null!;
    UIButton? barButton;
    bool isDragging;
    Vector3 lastInputPosition;
    /// <summary>
    /// From the thumb's position to the pointer at the moment of the press. Subtracting it while
    /// dragging keeps the thumb from jumping its middle under the finger.
    /// </summary>
    Vector3 inputOffset;
    Vector2 scrOffset;
    Rect scrScrollArea;

    static Vector3 Pointer => UIManager.Instance.ScreenToWorld(Input.PointerPosition);

    bool IsHorizontal => scroller.xDragSets != UIScroller.DragActions.Locked;
    bool IsVertical => scroller.yDragSets != UIScroller.DragActions.Locked;

    public void SetBar()
    {
        var centre = scroller.Transform.TransformPoint(scrScrollArea.Center.WithZ(0));
        if (IsHorizontal)
            LayAlongBottom(centre);
        if (IsVertical)
            LayAlongRight(centre);
        if (draggable && Owner.Get<HitBox>() is { } box)
        {
            box.Size = new(barNineSlice.width, barNineSlice.height);
            // Puts the box over the drawn thumb whatever its pivot: a thumb 40 by 8 with pivot
            // (20, 0) gets its centre at (0, 4).
            box.Center = box.Size / 2 - barNineSlice.pivot;
        }
    }

    public void UpdateDragging()
    {
        // A finger held still sets no offset, so the scroller's own motion is not overridden in
        // that time.
        if (!isDragging || Pointer == lastInputPosition)
            return;
        lastInputPosition = Pointer;

        var size = new Vector3(barNineSlice.width, barNineSlice.height, 0) * scroller.Transform.WorldScale;
        // The scroller maps the thumb's low corner, not its middle, to an offset. The position is
        // the middle, as the pivot lies at half the length, so half the world size is taken off.
        var lowCorner = lastInputPosition - inputOffset - size / 2;
        scroller.Offset = new(
            IsHorizontal ? scroller.GetOffsetXFromPosition(lowCorner) : scroller.Offset.X,
            IsVertical ? scroller.GetOffsetYFromPosition(lowCorner) : scroller.Offset.Y);
        SetBar();
    }

    public void Signal_OnScrollbarPressed(UIButton button)
    {
        isDragging = draggable;
        lastInputPosition = Pointer;
        inputOffset = lastInputPosition - Transform.Position;
    }

    public void Signal_OnScrollbarRelease(UIButton button) => isDragging = false;

    protected override void Wake() => barNineSlice = Owner.Require<UINineSlice>();

    /// <summary>
    /// Also called from Update when the window changes, so it must bear repeating: the button is
    /// added only once, while its layer and the snapshot are renewed.
    /// </summary>
    protected override void Start()
    {
        scrOffset = scroller.Offset;
        scrScrollArea = scroller.ScrollArea;
        if (draggable)
        {
            barButton ??= AddThumbButton();
            barButton.inputLayer = scroller.inputLayer + LayersAboveScroller;
        }
        SetBar();
    }

    protected override void Update()
    {
        if (scroller.ScrollArea != scrScrollArea)
            Start();
        if (scroller.Offset != scrOffset)
        {
            SetBar();
            scrOffset = scroller.Offset;
        }
        UpdateDragging();
    }

    UIButton AddThumbButton()
    {
        var button = Owner.Add<UIButton>();
        button.onPressedEvent.AddTarget(Owner, nameof(Signal_OnScrollbarPressed));
        button.onReleaseEvent.AddTarget(Owner, nameof(Signal_OnScrollbarRelease));
        button.onReleaseOutsideEvent.AddTarget(Owner, nameof(Signal_OnScrollbarRelease));
        return button;
    }

    /// <summary>
    /// The thumb takes the same share of the window as the window takes of the content: 200 over
    /// 800 gives 50. A shortest length of 60 raises that to 60, and content of 100 would give 400,
    /// which is cut to the window's 200.
    /// </summary>
    static float ThumbLength(float window, float content, float shortest) =>
        Math.Min(Math.Max(window * window / content, shortest), window);

    void LayAlongBottom(Vector3 centre)
    {
        float length = barNineSlice.width = ThumbLength(scrScrollArea.Width, scroller.TotalArea.Width, minWidth);
        barNineSlice.pivot.X = length / 2;
        var start = scroller.GetScrollerX();
        bool overflows = scroller.ScrollArea.Width < scroller.TotalArea.Width;
        // GetScrollerX gives the thumb's left end, so half its length, scaled to the world, leads
        // to the middle. Content that fits has no way to travel, and the thumb is centred.
        Transform.Position = new(overflows ? start.X + scroller.Transform.WorldScale.X * length / 2 : centre.X, start.Y, 0);

        if (!bg.Exists() || bg.Transform.LocalPosition.Y == Transform.LocalPosition.Y)
            return;
        bg.height = barNineSlice.height;
        bg.Transform.LocalPosition = new(centre.X, Transform.LocalPosition.Y, 0);
    }

    void LayAlongRight(Vector3 centre)
    {
        float length = barNineSlice.height = ThumbLength(scrScrollArea.Height, scroller.TotalArea.Height, minHeight);
        barNineSlice.pivot.Y = length / 2;
        var start = scroller.GetScrollerY();
        bool overflows = scroller.ScrollArea.Height < scroller.TotalArea.Height;
        // At scale 1, with a window of 200 over content of 800, the lowest offset puts the lower
        // end 150 above the window's bottom. Half the length of 50 makes the middle 175, so the
        // thumb touches the top.
        Transform.Position = new(start.X, overflows ? start.Y + scroller.Transform.WorldScale.Y * length / 2 : centre.Y, 0);

        // A background already in line with the thumb is left alone, so scrolling along an upright
        // bar does not lay it out again.
        if (!bg.Exists() || bg.Transform.Position.X == Transform.Position.X)
            return;
        bg.width = barNineSlice.width;
        bg.Transform.Position = new(Transform.Position.X, centre.Y, 0);
        bg.ApplyParameters();
    }
}
