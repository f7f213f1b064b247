namespace Vantor.Game;

/// <summary>A label that pops up, waits and flies to a goal, where it credits the coins or points that it carries.</summary>
public sealed partial class UICoinsFlyer : ScreenComponent
{
    const float ArrivalDistance = 0.2f;
    const float FlashPerSecond = 16;
    const float FlashGrowth = 0.25f;

    /// <summary>What a flyer keeps from the car, which bounces a little and moves under the camera as it drives.</summary>
    public const float CarGap = 0.15f;

    /// <summary>What a flyer keeps from the edges of the screen, wherever it is sent.</summary>
    const float ScreenMargin = 0.08f;

    public float move_speed = 4;

    UITextField? flyierTextfield;
    UITextField? flyierStroke;

    FlyerState state;
    Vector3 goalPosition;
    float scale_speed = 2.5f;
    float timeInIdle = 0.5f;
    float timeToExit = 1;
    float timeToMove;
    int coinsgained;
    int scoreGained;

    float currentAlpha = 1;
    float currentAlphaTimer = -1;
    float currentAlphaSpeed = -1;

    bool flashing;
    Color baseColor;
    Color flashColor;
    float timeToFlash = -1;
    float currentFlashTimer = -1;
    float flashLerp;

    Vector2 halfSize;
    Vector2 lowest = new(float.MinValue), highest = new(float.MaxValue);

    static readonly List<Rect> NothingElse = [];

    bool hidden;
    Rect shownBox;
    Vector2 shownAt;
    float shownScale = 1;

    bool gathered;
    readonly List<Bounds> drawnBounds = [];
    readonly List<UITextField> labels = [];
    readonly List<SpriteRenderer> pictures = [];
    readonly List<UINineSlice> plates = [];

    /// <summary>What the flyer keeps above on the UI plane, such as the car, which may move under it; null for nothing.</summary>
    public Func<Rect?>? KeepAbove { get; set; }

    /// <summary>
    /// The HUD that settles the flyer with the others, in an order of its own, while it runs; null, or a HUD that is not running,
    /// such as while its page is put away for a moment, leaves the flyer to settle itself.
    /// </summary>
    public Component? SettledByHud { get; set; }

    /// <summary>Whether the flyer waits unseen while it finds no room clear of what it keeps clear of, rather than cover it.</summary>
    public bool HidesWhenCrowded { get; set; }

    /// <summary>What else the flyer keeps clear of on the UI plane, such as the messages shown over the road; null for nothing.</summary>
    public Func<List<Rect>>? KeepClearOf { get; set; }

    /// <summary>
    /// What the flyer steps off where its room allows, but never waits unseen for, such as the coins that were launched before it;
    /// null for nothing.
    /// </summary>
    public Func<List<Rect>>? StepsOffOf { get; set; }

    /// <summary>Where the flyer is drawn now on the UI plane; null while it waits unseen or draws nothing.</summary>
    public Rect? DrawnBox => !hidden && Drawn() is { } drawn ? Rect.FromEdges(drawn.Min.X, drawn.Min.Y, drawn.Max.X, drawn.Max.Y) : null;

    /// <summary>Where on the UI plane the flyer is drawn whole, such as the road between the HUD's panels; null for the whole screen.</summary>
    public Rect? Within { get; set; }

    /// <summary>Where a flyer is in its short life.</summary>
    public enum FlyerState { SCALING, IDLE, MOVING }

    static Vector2 HalfScreen => uiManager.baseScreenHeight * 0.5f / uiManager.pixelsPerUnit * new Vector2(uiManager.UICamera.Aspect, 1);

    /// <summary>Flies between two points of the UI plane.</summary>
    public void Initialize(CoinsFlyerData data)
    {
        flashColor = data.flashColor;
        timeToFlash = data.flashAfter;
        currentFlashTimer = data.flashTime;
        Begin(data, data.initPosition, data.goalPosition);
    }

    /// <summary>Flies between two points given as fractions of the half screen.</summary>
    public void InitializeWithPercentage(CoinsFlyerData data) =>
        Begin(data, (HalfScreen * data.initPosition.XY()).WithZ(0), (HalfScreen * data.goalPosition.XY()).WithZ(0));

    /// <summary>Starts at the left edge.</summary>
    public void InitializeWithPercentageY(CoinsFlyerData data) => BeginAtEdge(data, data.flyerWidth - HalfScreen.X, 1);

    /// <summary>Starts at the right edge.</summary>
    public void InitializeWithPercentageY2(CoinsFlyerData data) => BeginAtEdge(data, HalfScreen.X - data.flyerWidth + 0.9f, -1);

    /// <summary>Changes what the flyer says, wherever it is in its life.</summary>
    public void Rewrite(string text) => flyierTextfield?.Write(text);

    /// <summary>Half the size of all that the flyer draws at its largest, with a text and whether it will flash.</summary>
    public Vector2 HalfSizeOf(string text, bool flashes = true)
    {
        // The text follows the flyer when it is laid out, so it is laid out here, where it is measured.
        flyierTextfield?.Write(text);
        flyierTextfield?.ApplyParameters();
        Vector2 half = Vector2.Zero;
        float scale = MathF.Max(Transform.LocalScale.X, 1e-3f);
        foreach (Bounds drawn in DrawnBounds())
            half = Vector2.Max(half, Vector2.Max(Vector2.Abs(drawn.Min.XY() - Transform.Position.XY()), Vector2.Abs(drawn.Max.XY() - Transform.Position.XY())) / scale);
        return half * (flashes ? 1 + FlashGrowth : 1);
    }

    /// <summary>Half the width that the text takes at its largest, while it flashes.</summary>
    public float HalfWidthOf(string text)
    {
        if (!flyierTextfield.Exists())
            return 0;
        flyierTextfield.Write(text);
        return 0.5f * (1 + FlashGrowth) * flyierTextfield.GetTextBounds().Width;
    }

    protected override void Wake()
    {
        flyierTextfield = Owner.Find("Text")?.Get<UITextField>();
        flyierStroke = Owner.Find("Text/stroke")?.Get<UITextField>();
    }

    protected override void Update()
    {
        float seconds = MasterClock.DeltaTime;
        Flash(seconds);
        switch (state)
        {
            case FlyerState.SCALING:
                Grow(seconds);
                break;
            case FlyerState.IDLE:
                timeToMove -= seconds;
                if (timeToMove < 0)
                    state = FlyerState.MOVING;
                break;
            case FlyerState.MOVING:
                Travel(seconds);
                Fade(seconds);
                break;
        }
    }

    // After the camera has followed the car through this frame, so that the car is measured where it is drawn.
    protected override void LateUpdate()
    {
        if (SettledByHud is not { } hud || !hud.Exists() || !hud.Enabled || !hud.Owner.IsActive)
            KeepClear();
    }

    /// <summary>
    /// Moves the flyer and its goal off what it keeps clear of: above the car, as far as the screen's top allows, or else beside it;
    /// off every other thing by the shortest way that stays in its room.
    /// </summary>
    void KeepClear()
    {
        if (!Owner.Exists() || (KeepAbove is null && KeepClearOf is null && StepsOffOf is null) || BoxNow() is not { } box)
            return;
        // The car comes last, as nothing may cover it. What the flyer only steps off comes first, once the flyer is above the car,
        // where what steps off the car lines up.
        Vector3 before = Transform.Position;
        Rect? car = KeepAbove?.Invoke();
        if (StepsOffOf?.Invoke() is { Count: > 0 } nearby)
        {
            if (car is { } first)
                box = MoveOff(box, Grown(first), upFirst: true);
            box = StepOffAll(box, nearby, car);
        }
        List<Rect> others = KeepClearOf?.Invoke() ?? NothingElse;
        foreach (Rect other in others)
            box = MoveOff(box, Grown(other), upFirst: false);
        if (car is { } below)
            box = MoveOff(box, Grown(below), upFirst: true);

        if (HidesWhenCrowded)
        {
            bool crowded = car is { } under && box.Overlaps(under);
            foreach (Rect other in others)
                crowded |= box.Overlaps(other);
            Show(!crowded);
        }
        if (Transform.Position == before)
            return;
        flyierTextfield?.ApplyParameters();
        flyierStroke?.ApplyParameters();
    }

    /// <summary>Steps off at once what the flyer keeps clear of, so that what is placed after it this frame sees where it stands.</summary>
    public void Settle() => KeepClear();

    /// <summary>
    /// Where the flyer is drawn now, or would be drawn were it not hidden: a hidden flyer still grows and flashes, so the box it had
    /// when last shown grows with it about its middle, lest it come back over what it waited for.
    /// </summary>
    Rect? BoxNow()
    {
        float scale = Transform.LocalScale.X;
        if (hidden)
        {
            float grown = scale / shownScale;
            Vector2 at = Transform.Position.XY();
            return Rect.FromEdges(
                at.X + (shownBox.X - shownAt.X) * grown, at.Y + (shownBox.Y - shownAt.Y) * grown,
                at.X + (shownBox.XMax - shownAt.X) * grown, at.Y + (shownBox.YMax - shownAt.Y) * grown);
        }
        if (Drawn() is not { } drawn)
            return null;
        (shownBox, shownAt, shownScale) = (Rect.FromEdges(drawn.Min.X, drawn.Min.Y, drawn.Max.X, drawn.Max.Y), Transform.Position.XY(), MathF.Max(scale, 1e-3f));
        return shownBox;
    }

    void Show(bool shown)
    {
        if (hidden != shown)
            return;
        hidden = !shown;
        foreach (SceneObject part in Owner.Children)
            part.SetActive(shown);
    }

    static Rect Grown(Rect box) => Rect.FromEdges(box.X - CarGap, box.Y - CarGap, box.XMax + CarGap, box.YMax + CarGap);

    Rect MoveOff(Rect box, Rect other, bool upFirst)
    {
        if (!box.Overlaps(other))
            return box;
        Vector3 at = Transform.Position;
        Vector2 up = new(0, other.YMax - box.Y), best = Vector2.Zero;
        if (upFirst && at.Y + up.Y <= highest.Y)
        {
            best = up;
        }
        else
        {
            foreach (Vector2 way in (ReadOnlySpan<Vector2>)[up, new(0, other.Y - box.YMax), new(other.X - box.XMax, 0), new(other.XMax - box.X, 0)])
            {
                Vector2 to = at.XY() + way;
                bool fits = to.X >= lowest.X && to.X <= highest.X && to.Y >= lowest.Y && to.Y <= highest.Y;
                if (fits && (best == Vector2.Zero || way.LengthSquared() < best.LengthSquared()))
                    best = way;
            }
        }
        // With no way out, a flyer over the car rises as far as it may.
        if (best == Vector2.Zero && upFirst)
            best = new(0, MathF.Max(0, highest.Y - at.Y));
        if (best == Vector2.Zero)
            return box;

        Transform.Position = at + best.WithZ(0);
        if (best.Y > 0)
            goalPosition.Y = MathF.Max(goalPosition.Y, MathF.Min(other.YMax + halfSize.Y, highest.Y));
        else
            goalPosition = (Vector2.Clamp(goalPosition.XY() + best, lowest, highest)).WithZ(goalPosition.Z);
        return box.Moved(best);
    }

    /// <summary>
    /// Moves the flyer, and its goal with it, to the nearest place to the left or the right of one of the boxes that lies on none of
    /// them nor on the car and stays in its room; where there is no such place, it stays. Coins fall, so coins side by side stay apart.
    /// </summary>
    Rect StepOffAll(Rect box, List<Rect> boxes, Rect? car)
    {
        if (!LiesOnAny(box, withTheCar: false))
            return box;
        Vector2 at = Transform.Position.XY(), best = Vector2.Zero;
        foreach (Rect other in boxes)
        {
            Rect grown = Grown(other);
            foreach (Vector2 way in (ReadOnlySpan<Vector2>)[new(grown.X - box.XMax, 0), new(grown.XMax - box.X, 0)])
            {
                Vector2 to = at + way;
                bool fits = to.X >= lowest.X && to.X <= highest.X && to.Y >= lowest.Y && to.Y <= highest.Y;
                if (fits && (best == Vector2.Zero || way.LengthSquared() < best.LengthSquared()) && !LiesOnAny(box.Moved(way), withTheCar: true))
                    best = way;
            }
        }
        if (best == Vector2.Zero)
            return box;
        Transform.Position += best.WithZ(0);
        goalPosition = Vector2.Clamp(goalPosition.XY() + best, lowest, highest).WithZ(goalPosition.Z);
        return box.Moved(best);

        bool LiesOnAny(Rect place, bool withTheCar)
        {
            if (withTheCar && car is { } under && place.Overlaps(Grown(under)))
                return true;
            foreach (Rect other in boxes)
            {
                if (place.Overlaps(Grown(other)))
                    return true;
            }
            return false;
        }
    }

    /// <summary>The box about all that the flyer draws now, on the UI plane.</summary>
    Bounds? Drawn()
    {
        Bounds? all = null;
        foreach (Bounds bounds in DrawnBounds())
            all = all is { } so ? so.Encapsulate(bounds) : bounds;
        return all;
    }

    void BeginAtEdge(CoinsFlyerData data, float startX, float goalSign)
    {
        Vector2 half = HalfScreen;
        var goal = new Vector3(goalSign * half.X / half.Y * data.goalPosition.X, half.Y * data.goalPosition.Y, 0);
        Begin(data, new(startX, half.Y * data.initPosition.Y, 0), goal, keepOnScreen: false);
    }

    /// <summary>A banner anchored to an edge is laid out against it; every other flyer keeps whole on screen all the way.</summary>
    void Begin(CoinsFlyerData data, Vector3 start, Vector3 goal, bool keepOnScreen = true)
    {
        Transform.Position = start;
        Transform.LocalScale = new(0.1f);
        if (keepOnScreen)
            (start, goal) = KeptOnScreen(data, start, goal);
        Transform.Position = start;
        goalPosition = goal.WithZ(start.Z);
        flyierTextfield?.Write(data.text);
        flyierTextfield?.ApplyParameters();
        flyierStroke?.ApplyParameters();
        coinsgained = data.coinsGained;
        scoreGained = data.scoreGained;

        state = FlyerState.SCALING;
        scale_speed = data.scaleSpeed;
        timeInIdle = data.timeInIdle;
        timeToExit = data.timeToExit;
        currentAlpha = 1;
        currentAlphaTimer = data.fadeAfter;
        currentAlphaSpeed = data.fadeSpeed;
    }

    (Vector3 Start, Vector3 Goal) KeptOnScreen(CoinsFlyerData data, Vector3 start, Vector3 goal)
    {
        halfSize = HalfSizeOf(data.text, data.flashAfter >= 0);
        Vector2 room = Vector2.Max(Vector2.Zero, HalfScreen - halfSize - new Vector2(ScreenMargin));
        (lowest, highest) = (-room, room);
        if (Within is { } area)
        {
            // Where the area is too small for the flyer, it stands in the area's middle.
            Vector2 from = Vector2.Max(lowest, new Vector2(area.X, area.Y) + halfSize), to = Vector2.Min(highest, new Vector2(area.XMax, area.YMax) - halfSize);
            Vector2 middle = Vector2.Clamp(area.Center, lowest, highest);
            (lowest, highest) = (Vector2.Min(from, Vector2.Max(to, middle)), Vector2.Max(to, Vector2.Min(from, middle)));
        }
        return (Vector2.Clamp(start.XY(), lowest, highest).WithZ(start.Z), Vector2.Clamp(goal.XY(), lowest, highest).WithZ(start.Z));
    }

    /// <summary>
    /// The boxes of all that the flyer draws now. It is asked in every frame, so what the flyer is made of is gathered once, hidden
    /// parts too, and the boxes go into a list kept for the purpose.
    /// </summary>
    List<Bounds> DrawnBounds()
    {
        if (!gathered)
        {
            Owner.GetAllBelow(labels, includeInactive: true);
            Owner.GetAllBelow(pictures, includeInactive: true);
            Owner.GetAllBelow(plates, includeInactive: true);
            gathered = true;
        }
        drawnBounds.Clear();
        foreach (UITextField label in labels)
        {
            if (label.Owner.IsActive && label.text != "")
                drawnBounds.Add(label.GetRendererBounds());
        }
        foreach (SpriteRenderer picture in pictures)
        {
            if (picture.Owner.IsActive && picture.Enabled && picture.Sprite is not null)
                drawnBounds.Add(picture.Bounds);
        }
        foreach (UINineSlice plate in plates)
        {
            if (plate.Owner.IsActive)
                drawnBounds.Add(plate.GetBounds());
        }
        return drawnBounds;
    }

    void Grow(float seconds)
    {
        Transform.LocalScale += new Vector3(scale_speed * seconds);
        if (Transform.LocalScale.X < 1)
            return;
        Transform.LocalScale = Vector3.One;
        timeToMove = timeInIdle;
        state = FlyerState.IDLE;
    }

    void Travel(float seconds)
    {
        Vector3 toGo = goalPosition - Transform.Position;
        if (toGo.Length() > ArrivalDistance)
        {
            Transform.Position += toGo * (seconds * move_speed / timeToExit);
            return;
        }

        if (coinsgained > 0)
        {
            gameplayManager.CoinsCollected = gameplayManager.coinsForSession + coinsgained;
            PagePurchases.CountAchievement(VantorAchievements.AchievementType.COINS_MEDIUM, coinsgained);
            PagePurchases.CountAchievement(VantorAchievements.AchievementType.COINS_HARD, coinsgained);
        }
        else if (scoreGained > 0)
        {
            uiSharedData.AddScore(scoreGained);
        }
        Owner.Destroy();
    }

    void Fade(float seconds)
    {
        if (currentAlphaSpeed <= 0 || (currentAlphaTimer -= seconds) >= 0)
            return;
        currentAlpha = MathF.Max(0, currentAlpha - seconds * currentAlphaSpeed);
        flyierTextfield?.Recolor(flyierTextfield.color.WithAlpha(currentAlpha));
        flyierStroke?.Recolor(flyierStroke.color.WithAlpha(currentAlpha));
    }

    void Flash(float seconds)
    {
        if (!flyierTextfield.Exists())
            return;

        if (!flashing && timeToFlash >= 0 && (timeToFlash -= seconds) <= 0)
        {
            flashing = true;
            timeToFlash = -1;
            flashLerp = 0;
            baseColor = flyierTextfield.color;
        }
        if (!flashing)
            return;

        currentFlashTimer -= seconds;
        bool rising = currentFlashTimer > 0;
        flashLerp = Maths.MoveTowards(flashLerp, rising ? 1 : 0, FlashPerSecond * seconds);
        flashing = rising || flashLerp > 0;
        flyierTextfield.Recolor(Color.Lerp(baseColor, flashColor, flashLerp));
        Transform.LocalScale = new(1 + FlashGrowth * flashLerp);
    }
}
