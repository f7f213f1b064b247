namespace Vantor.Game;

/// <summary>Shows a reward as coins, stars or diamonds that fly into their counter, each adding its share as it lands.</summary>
public sealed partial class UIExpAnimation : Component
{
    /// <summary>The curve on which the icons fly.</summary>
    public enum FloatingObjectsUpdateTypes { LERP, SLERP, MOVE_TOWARDS }

    const float CoinBurstSeconds = 1;

    /// <summary>Turns the experience and its coefficient into the speed of the level bar's fill.</summary>
    const float LevelBarSpeedDivisor = 40_000;

    public SceneObject CoinEffect = null!;

    /// <summary>The sorting layer of the flying icons, which must pass over the dialogs that pay them.</summary>
    public int sortingLayer;

    public FloatingObjectsUpdateTypes FloatingObjectsUpdateType;
    public float Delay = 0.4f;
    public float UPDATE_TIMEOUT = 0.06f;
    public float FLOATING_COINS_SPEED = 11;
    public float FLOATING_STARS_SPEED = 10;
    public float SPAWN_OFFSET = 0.4f;
    public float COINS_COEFF = 0.02f;
    public float EXP_COEFF = 0.03f;
    public float COINS_ALPHA = 0.7f;
    public float STARS_ALPHA = 0.8f;

    Flock coins = null!;
    Flock stars = null!;
    Flock diamonds = null!;
    SceneObject fuelIcon = null!;
    UITextField coinsCounter = null!;
    UITextField diamondsCounter = null!;
    UITextField metersText = null!;
    UITextField coinsCollectedText = null!;
    string coinsTotal = "";
    int m_iOldPlayerCoins;
    int m_iOldPlayerDiamonds;
    float m_fGeneralTimer;
    float m_fUpdateTimer;
    bool pauseAnimations;
    bool metersAnimationEnded;
    bool updateTextfield;
    bool meterAnim;

    static TimeSource Clock => TimeManager.Instance.MasterSource;

    /// <summary>The coins on their way to the counter, which it does not show yet. None fly before this wakes.</summary>
    public int CoinsInFlight => coins is null ? 0 : coins.ToCollect - coins.Collected;

    /// <summary>Whether stars are still counting a figure up, as the results' metres are.</summary>
    public bool IsCountingUp => stars is not null && stars.HasMore;

    public int DiamondsInFlight => diamonds is null ? 0 : diamonds.ToCollect - diamonds.Collected;
    static PlayerPersistentData Profile => PlayerPersistentData.Instance;

    /// <summary>Shows coins that were paid already, as the run's are when it ends: the counter counts up to them.</summary>
    public void StartCoinsAnimation(int coinsToAdd, SceneObject startPositionObj, float coinsCoeff, float delay)
    {
        Begin(coins, coinsToAdd, startPositionObj, delay);
        COINS_COEFF = coinsCoeff;
        coinsTotal = Format(coinsToAdd);
        m_iOldPlayerCoins = (int)Profile.coins - RunEarnings.UnshownCoins;
        RunEarnings.ShowCoins(coinsToAdd);
    }

    /// <summary>The stars count <paramref name="valueToDisplay"/> up; the level bar takes the experience itself.</summary>
    public void StartExpAnimation(
        int expToAdd, int valueToDisplay, SceneObject startPositionObj, float expCoeff, float delay, bool updateText, bool isMetersAnim)
    {
        Begin(stars, valueToDisplay, startPositionObj, delay);
        EXP_COEFF = expCoeff;
        metersAnimationEnded = false;
        updateTextfield = updateText;
        meterAnim = isMetersAnim;
        UIRoot.Instance.UpdateExperienceBarAnimated(delay, expToAdd, expToAdd * expCoeff / LevelBarSpeedDivisor);
    }

    /// <summary>Credits nothing: the counter counts up from what it shows, whether the caller pays afterwards or paid already.</summary>
    public void StartDiamondsAnimation(int diamondsToAdd, SceneObject startPositionObj, float diamodsCoeff, float delay)
    {
        Begin(diamonds, diamondsToAdd, startPositionObj, delay);
        EXP_COEFF = diamodsCoeff;
        m_iOldPlayerDiamonds = Profile.diamonds - RunEarnings.UnshownDiamonds;
    }

    /// <summary>
    /// Holds the flights while a popup, such as the rank-up, stands over the page. Rewards drawn above every popup would
    /// hang over it, so the held ones leave the screen until the flights go on.
    /// </summary>
    public void PauseAnimations()
    {
        pauseAnimations = true;
        foreach (var flock in (ReadOnlySpan<Flock>)[coins, stars, diamonds])
            flock.Conceal();
    }

    public void ResumeAnimations()
    {
        pauseAnimations = false;
        foreach (var flock in (ReadOnlySpan<Flock>)[coins, stars, diamonds])
            flock.Reveal();
    }

    /// <summary>Cancels the coins and the stars. Diamonds fly on.</summary>
    public void DisableFloatingStuff()
    {
        if (stars.ToCollect == 0 && coins.ToCollect == 0)
            return;
        stars.Cancel();
        coins.Cancel();
        foreach (var icon in (ReadOnlySpan<SceneObject>)[stars.Counter, coins.Counter, fuelIcon, diamonds.Counter])
        {
            var pulse = icon.Require<ClipPlayer>();
            pulse.Rewind();
            pulse.Sample();
            pulse.Stop();
        }
    }

    protected override void Wake()
    {
        coins = new(this, CounterIcon("CoinsItem", "coin"), OnCoinLanded);
        stars = new(this, Owner.Child("TopLeftObjects/LevelBar/star_fb_user"), OnStarLanded);
        diamonds = new(this, CounterIcon("DiamondsItem", "diamond"), OnDiamondLanded);
        fuelIcon = Owner.Child("CurrencyBar/FuelItem/FuelNormal/fuel");
        coinsCounter = Owner.Child<UITextField>("CurrencyBar/CoinsItem/ValueTextField");
        diamondsCounter = Owner.Child<UITextField>("CurrencyBar/DiamondsItem/ValueTextField");
        metersText = Owner.Child<UITextField>("RewardPage/CenterScreenAnchor/AnimAnchor/Meters/ValueTextField");
        coinsCollectedText = Owner.Child<UITextField>("RewardPage/CenterScreenAnchor/AnimAnchor/Coins/ValueTextField");
    }

    protected override void Enable()
    {
        coinsCollectedText.text = "0";
        if (updateTextfield)
            metersText.text = "0";
    }

    protected override void Update()
    {
        foreach (var flock in (ReadOnlySpan<Flock>)[coins, stars, diamonds])
            flock.Cover(UIManager.Instance.FrontPopup);

        // A lone diamond, as a rank pays it, flies even while the rank-up popup holds everything else.
        if (pauseAnimations && diamonds.ToCollect != 1 || Clock.TotalTime - m_fGeneralTimer < Delay)
            return;

        coins.Fly(FLOATING_COINS_SPEED, share: COINS_COEFF);
        stars.Fly(FLOATING_STARS_SPEED, share: Clock.DeltaTime * EXP_COEFF);
        diamonds.Fly(FLOATING_STARS_SPEED, share: Clock.DeltaTime * EXP_COEFF);

        if (Clock.TotalTime - m_fUpdateTimer < UPDATE_TIMEOUT)
            return;
        m_fUpdateTimer = Clock.TotalTime;
        SpawnIcons();
    }

    static string Format(int number) => UIRoot.Instance.FormatTextNumber(number);

    SceneObject CounterIcon(string item, string icon) =>
        Owner.Find($"CurrencyBar/{item}/GreenButtonSquare/Normal/{icon}") ?? Owner.Child($"CurrencyBar/{item}/{icon}");

    void Begin(Flock flock, int amount, SceneObject source, float delay)
    {
        flock.Begin(amount, source);
        Delay = delay;
        m_fGeneralTimer = m_fUpdateTimer = Clock.TotalTime;
    }

    void SpawnIcons()
    {
        if (stars.HasMore)
        {
            if (updateTextfield)
                metersText.text = Format(stars.Collected);
            stars.Spawn(STARS_ALPHA);
        }

        if (coins.ToCollect > 0)
            coinsCollectedText.text = coins.HasMore ? Format(coins.Collected) : coinsTotal;
        if (coins.HasMore)
            coins.Spawn(COINS_ALPHA);

        if (diamonds.HasMore)
        {
            if (diamonds.ToCollect == 1)
                diamonds.Collected = 1;
            diamonds.Spawn(COINS_ALPHA);
        }
    }

    void OnCoinLanded()
    {
        coinsCounter.text = Format(UIRoot.Instance.ShownCoins);
        if (!coins.IsCovered)
            CoinEffect.Clone(coins.Counter.Transform.Position, Quaternion.Identity).Destroy(CoinBurstSeconds);
        VantorInterfaceSounds.Instance.CounterCoin();
    }

    void OnStarLanded()
    {
        if (updateTextfield)
            metersText.text = Format(stars.Collected);
        if (updateTextfield && !stars.HasMore && !metersAnimationEnded && UIManager.Instance.ActivePageName == ScreenNames.RewardPage)
        {
            metersAnimationEnded = true;
            if (meterAnim)
                UIManager.Instance.ActivePage!.Send(nameof(UIRewardPage.StartNewRecordAnimation));
        }
        VantorInterfaceSounds.Instance.CounterStar();
    }

    void OnDiamondLanded()
    {
        diamondsCounter.text = Format(UIRoot.Instance.ShownDiamonds);
        VantorInterfaceSounds.Instance.CounterStar();
    }
}
