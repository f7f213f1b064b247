namespace Vantor.Game;

/// <summary>A label that pops up, waits and flies to a goal, where it credits the coins or points that it carries.</summary>
public sealed partial class UICoinsFlyer : ScreenComponent
{
    const float ArrivalDistance = 0.2f;
    const float FlashPerSecond = 16;
    const float FlashGrowth = 0.25f;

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

    /// <summary>Half the width that the text takes at its largest, while it flashes.</summary>
    public float HalfWidthOf(string text)
    {
        if (flyierTextfield is null)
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

    void BeginAtEdge(CoinsFlyerData data, float startX, float goalSign)
    {
        Vector2 half = HalfScreen;
        var goal = new Vector3(goalSign * half.X / half.Y * data.goalPosition.X, half.Y * data.goalPosition.Y, 0);
        Begin(data, new(startX, half.Y * data.initPosition.Y, 0), goal);
    }

    void Begin(CoinsFlyerData data, Vector3 start, Vector3 goal)
    {
        Transform.Position = start;
        Transform.LocalScale = new(0.1f);
        goalPosition = goal.WithZ(start.Z);
        coinsgained = data.coinsGained;
        scoreGained = data.scoreGained;
        flyierTextfield?.Write(data.text);

        state = FlyerState.SCALING;
        scale_speed = data.scaleSpeed;
        timeInIdle = data.timeInIdle;
        timeToExit = data.timeToExit;
        currentAlpha = 1;
        currentAlphaTimer = data.fadeAfter;
        currentAlphaSpeed = data.fadeSpeed;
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
        if (flyierTextfield is null)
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
