namespace Vantor.Game;

/// <summary>A window onto content that a finger drags, with friction, springs at its ends and optional snap points.</summary>
public sealed partial class UIScroller : IntrusiveListNode<UIScroller>
{
    /// <summary>What a drag does on one axis.</summary>
    public enum DragActions { Free, Locked, Snap }

    /// <summary>The scroller's rank among overlapping buttons and scrollers; its own buttons are raised by as much.</summary>
    public int inputLayer;

    public float mSpringK = 50;

    /// <summary>The spring's damping while the content moves away from its goal.</summary>
    public float mSpringBounce;

    /// <summary>The spring's damping while the content moves towards its goal.</summary>
    public float mSpringRebound = 15;

    /// <summary>The share of its speed that the content loses in a second.</summary>
    public float mDamping = 0.6f;

    public DragActions xDragSets = DragActions.Snap;
    public DragActions yDragSets = DragActions.Snap;
    public int snapStartXInterval;
    public int snapEndXInterval;
    public int snapStartYInterval;
    public int snapEndYInterval;

    /// <summary>Seconds in which the springs come back to strength after a drag.</summary>
    public float dampTime = 0.4f;

    public float maxSpeed = 32;
    public float inputVelMult = 1;
    public bool textfieldBoundsControl;

    /// <summary>The distance between snap points. Index k shows what lies at -k times this.</summary>
    public Vector2 mSnapSpace;

    public Rect mScrollArea = new(0, 0, 1, 1);
    public Signal onSnapDataChangedEvent = Signal.Create<UIScroller>();
    public Signal onClickEvent = Signal.Create<Vector2>();

    /// <summary>The parent of everything that scrolls; made when the scene gives none.</summary>
    public Transform? offsetNode;

    const int X = 0;
    const int Y = 1;

    readonly int[] mSnapIndices = new int[2];
    readonly bool[] isEasingOn = new bool[2];
    readonly bool[] scrolls = [true, true];
    Vector2 offset;
    Vector2 offsetVelocity;
    Vector2 mSnapTargets = Vector2.Zero;
    Area mOffsetRect;
    Area mOffsetRectExtra;
    float damping = 0.8f;

    /// <summary>Writing it ends any easing. The content follows at the next step.</summary>
    public Vector2 Offset
    {
        get => offset;
        set
        {
            offset = mOffsetRectExtra.Clamp(value);
            Array.Clear(isEasingOn);
            UpdateSnapData();
        }
    }

    public Vector2 OffsetVelocity
    {
        get => offsetVelocity;
        set => offsetVelocity = Vector2.Clamp(value, new(-maxSpeed), new(maxSpeed));
    }

    /// <summary>The offsets at which the content covers the window as far as it can.</summary>
    public Rect OffsetRect => mOffsetRect.ToRect();

    public Rect ScrollArea
    {
        get => mScrollArea;
        set
        {
            mScrollArea = value;
            FitHitBox();
            UpdateOffsetRect();
            UpdateSnapData();
        }
    }

    public Rect TotalArea
    {
        get => mTotalArea.ToRect();
        set
        {
            mTotalArea = Area.Of(value);
            UpdateOffsetRect();
            UpdateSnapData();
        }
    }

    public Vector2 snapSpace
    {
        get => mSnapSpace;
        set
        {
            mSnapSpace = value;
            UpdateSnapData();
        }
    }

    /// <summary>Writing it jumps there, without a signal.</summary>
    public int snapX { get => mSnapIndices[X]; set => JumpToSnap(X, value); }

    public int snapY { get => mSnapIndices[Y]; set => JumpToSnap(Y, value); }
    public bool IsEasing => isEasingOn[X] || isEasingOn[Y];
    public float Damping { get => damping; set => damping = Maths.Clamp01(value); }
    public int InputLayer { get => inputLayer; set => inputLayer = value; }
    public bool ScrollX { get => scrolls[X]; set => scrolls[X] = value; }
    public bool ScrollY { get => scrolls[Y]; set => scrolls[Y] = value; }

    public void easeToSnapX(int index) => EaseToSnap(X, index);

    public void easeToSnapY(int index) => EaseToSnap(Y, index);

    protected override void Wake()
    {
        activeSpring = new(mSpringK, mSpringBounce, mSpringRebound);
        damping = mDamping;
        startInputLayer = inputLayer;
        var content = EnsureContentNode();
        foreach (var stray in StrayChildren())
            stray.Transform.Parent = content;
        TakeStock();
        FitHitBox();
    }

    protected override void Enable()
    {
        EnsureContentNode().Owner.SetActive(true);
        TakeStockIfChanged();
        UIManager.Instance.AddScroller(this);
    }

    protected override void Disable()
    {
        if (offsetNode.Exists())
        {
            TakeStockIfChanged();
            offsetNode.Owner.SetActive(false);
        }
        if (UIManager.Instance.Exists())
            UIManager.Instance.RemoveScroller(this);
    }

    DragActions DragOn(int axis) => axis == X ? xDragSets : yDragSets;

    void FitHitBox()
    {
        if (Owner.Get<HitBox>() is { } box)
            (box.Center, box.Size) = (mScrollArea.Center, mScrollArea.Size);
    }

    void EaseToSnap(int axis, int index)
    {
        if (DragOn(axis) != DragActions.Snap)
            return;
        SetSnap(axis, index);
        isEasingOn[axis] = true;
    }

    void JumpToSnap(int axis, int index)
    {
        SetSnap(axis, index);
        isEasingOn[axis] = false;
        offset[axis] = mSnapTargets[axis];
    }

    void SetSnap(int axis, int index)
    {
        var (first, last) = axis == X ? (snapStartXInterval, snapEndXInterval) : (snapStartYInterval, snapEndYInterval);
        mSnapIndices[axis] = index < first ? first : Math.Min(index, last);
        mSnapTargets[axis] = mSnapIndices[axis] * mSnapSpace[axis];
    }

    void UpdateSnapData()
    {
        bool xChanged = SnapToNearest(X);
        bool yChanged = SnapToNearest(Y);
        if (xChanged)
            onSnapDataChangedEvent.Invoke(this);
        if (yChanged)
            onSnapDataChangedEvent.Invoke(this);
    }

    bool SnapToNearest(int axis)
    {
        if (isEasingOn[axis] || DragOn(axis) != DragActions.Snap || mSnapSpace[axis] <= 0)
            return false;
        int before = mSnapIndices[axis];

        // Exactly half way rounds down.
        SetSnap(axis, Maths.CeilToInt(offset[axis] / mSnapSpace[axis] - 0.5f));
        return mSnapIndices[axis] != before;
    }

    void UpdateOffsetRect()
    {
        ComputeOffsetRects();
        var clamped = mOffsetRectExtra.Clamp(offset);
        offset = new(scrolls[X] ? clamped.X : offset.X, scrolls[Y] ? clamped.Y : offset.Y);
    }

    void ComputeOffsetRects()
    {
        var window = Area.Of(mScrollArea);
        var content = mTotalArea.IsEmpty ? window : mTotalArea;
        var min = window.Max - content.Max;
        var max = window.Min - content.Min;

        // Content smaller than the window rests in its upper left corner.
        min.X = Math.Min(min.X, max.X);
        max.Y = Math.Max(min.Y, max.Y);

        scrolls[X] = xDragSets != DragActions.Locked;
        scrolls[Y] = yDragSets != DragActions.Locked;
        var freedom = new Vector2(scrolls[X] ? 1 : 0, scrolls[Y] ? 1 : 0);
        var slack = Vector2.Min(content.Size, window.Size);
        mOffsetRect = new(min * freedom, max * freedom);
        mOffsetRectExtra = new((min - slack) * freedom, (max + slack) * freedom);
    }

    /// <summary>A rectangle kept as its edges, since a corner plus a size loses all precision at the largest float.</summary>
    readonly record struct Area(Vector2 Min, Vector2 Max)
    {
        /// <summary>Whatever is added to this, its right and top edges reach zero.</summary>
        public static Area Empty => new(new(float.MaxValue), Vector2.Zero);

        public Vector2 Size => Max - Min;
        public bool IsEmpty => Max.X < Min.X || Max.Y < Min.Y;

        public static Area Of(Rect rect) => new(new(rect.XMin, rect.YMin), new(rect.XMax, rect.YMax));

        public Area Including(Vector2 point) => new(Vector2.Min(Min, point), Vector2.Max(Max, point));

        public Vector2 Clamp(Vector2 point) => Vector2.Min(Vector2.Max(point, Min), Max);

        public Rect ToRect() => Rect.FromEdges(Min.X, Min.Y, Max.X, Max.Y);
    }
}
