using static Vantor.Game.VantorConsumableBonusManager;

namespace Vantor.Game;

/// <summary>Congratulates the player on a new level and pays its bonus or, without one, its diamonds.</summary>
public class UIRankFeedbackPopup : PopupBehaviour
{
    const float BonusCloseDelay = 0.75f;
    const float DiamondsCloseDelay = 0.4f;
    const float BonusPictureHeight = 1.6f;
    const float BonusPopScale = 1.6f;
    const float BonusPopSeconds = 0.5f;
    const float BonusFadeSeconds = 1.5f;
    const float DiamondsFlightRate = 5;

    public UITextField greatText = null!;
    public UITextField youWinText = null!;
    public UITextField collectButtonText = null!;
    public UITextField shareButtonText = null!;
    public SceneObject FBIcon = null!;
    public SceneObject FBIconGhost = null!;

    /// <summary>The view of a level that pays diamonds.</summary>
    public SceneObject normalItem = null!;

    public UITextField numText = null!;
    public SceneObject diamond = null!;

    /// <summary>The view of a level that has a bonus.</summary>
    public SceneObject bonusItem = null!;

    public UITextField bonusYouWinText = null!;
    public UITextField bonusRewardText = null!;
    public SpriteRenderer bonusSprite = null!;

    UIButton shareButton = null!;
    bool pressed;
    bool isBonusAvailable;

    /// <summary>A popup that covers this one while it closes brings Collect back, but not the reward.</summary>
    bool isRewardPaid;

    static VantorConsumableBonusManager Bonuses => VantorConsumableBonusManager.Instance;

    static int LevelDiamonds => Bonuses.GetDiamondsForLevelUp(Profile.playerLevel);

    SceneObject CollectButton => collectButtonText.Owner.Parent!;

    protected override void Wake() => shareButton = Owner.Child<UIButton>("content/ShareButton");

    protected override void Enable()
    {
        collectButtonText.Localize("collect");
        shareButtonText.Localize("share");
        shareButton.State = UIButton.StateType.Normal;
        FacebookSharing.ShowLogo(FBIcon, FBIconGhost, spent: false);
        FacebookSharing.PlaceLogos(shareButton, FBIcon, FBIconGhost);
    }

    /// <summary>Fills the popup for a level-up. Sharing one is switched off, whatever the caller asks for.</summary>
    public void SetText(string titleText, string descrText, string num, bool shareActive)
    {
        isRewardPaid = false;
        greatText.Write(titleText);
        youWinText.Write(descrText);
        numText.Write(Grouped(Invariant.ParseInt(num)));
        shareButton.Owner.SetActive(false);
        FBIcon.SetActive(false);
        FBIconGhost.SetActive(false);
    }

    public void StartFireworks() => LaunchFireworks();

    public void Signal_OnShow(UIPopup popup)
    {
        pressed = false;
        Tweens.Stop(bonusSprite.Owner);
        bonusSprite.Transform.LocalScale = Vector3.One;
        setBonusAlpha(1);
        CollectButton.SetActive(true);

        var bonus = Bonuses.IsConsumableBounsAvailable();
        var type = bonus?.type ?? ConsumableType.None;
        isBonusAvailable = type is not (ConsumableType.None or ConsumableType.OnlyDiamonds);
        normalItem.SetActive(!isBonusAvailable);
        bonusItem.SetActive(isBonusAvailable);
        if (!isBonusAvailable)
            return;

        bonusYouWinText.Write("");
        bonusRewardText.Write(RewardText(type, bonus!.quantity));
        bonusSprite.Sprite = Bonuses.GetConsumableSprite(type);

        // Pictures of packs, cars and places differ in size, and the sprite's own scale belongs to the tween.
        if (bonusSprite.Sprite is { } picture)
            bonusSprite.Transform.Parent!.LocalScale = new(BonusPictureHeight / picture.Bounds.Size.Y);
    }

    public void Signal_OnExit(UIPopup popup) => VantorFireworks.Instance.ClearFireworks();

    public void Signal_OnCollectRelease(UIButton button)
    {
        if (pressed)
            return;

        pressed = true;
        Click();
        CollectButton.SetActive(false);
        Tweens.Scale(bonusSprite.Owner, new(BonusPopScale), BonusPopSeconds, new() { Ease = Ease.OutBounce });
        Tweens.Value(bonusSprite.Owner, 1, 0, BonusFadeSeconds,
            new() { Ease = Ease.OutCirc, OnStep = nameof(setBonusAlpha), Receiver = Owner });

        if (!isBonusAvailable)
        {
            uiRoot.Require<UIExpAnimation>().StartDiamondsAnimation(LevelDiamonds, diamond, DiamondsFlightRate, 0);
        }
        else
        {
            PayOnce();
        }

        StartRoutine(CloseAfter(isBonusAvailable ? BonusCloseDelay : DiamondsCloseDelay));
    }

    public void Signal_OnShareRelease(UIButton button)
    {
        Click();
        FacebookSharing.WhenLoggedIn(() => FacebookSharing.Post(
            Localized("facebook_feed_share_rank") + Profile.playerLevel, shareButton, "level_up",
            () => FacebookSharing.ShowLogo(FBIcon, FBIconGhost, spent: false)));
    }

    public void OnBackButtonAction() => Release("content/CollectButton");

    public void setBonusAlpha(float alpha) => bonusSprite.Color = bonusSprite.Color.WithAlpha(alpha);

    /// <summary>The new level is stored already, so this popup will not come again. The session has ended by now.</summary>
    protected override void ApplicationQuit()
    {
        PayOnce();
        Profile.Save(true);
        VantorFuelManager.Instance.FuelManagerSessionEnd();
        VantorSessionsManager.Instance.SaveTimers();
    }

    void PayOnce()
    {
        if (isRewardPaid)
            return;

        isRewardPaid = true;
        if (isBonusAvailable)
            Bonuses.TakeConsumableBonusReward();
        else
            Profile.IncrementCurrency(PriceData.CurrencyType.SecondCurrency, LevelDiamonds);
    }

    /// <summary>A pack says how much it holds, as in "3 Free Spins".</summary>
    static string RewardText(ConsumableType type, int quantity) => (NameKeyOf(type), type) switch
    {
        (null, _) => "",
        (var key, ConsumableType.GemsPack or ConsumableType.CoinsPack or ConsumableType.FuelPack or ConsumableType.FreeSpinsPack)
            when quantity > 0 => $"{Grouped(quantity)} {Localized(key)}",
        (var key, _) => Localized(key),
    };

    static string? NameKeyOf(ConsumableType type) => type switch
    {
        ConsumableType.GemsPack => "gems_pack",
        ConsumableType.CoinsPack => "coins_pack",
        ConsumableType.FuelPack => "fuel_pack",
        ConsumableType.FreeSpinsPack => "free_spin_pack",
        ConsumableType.FuelFreeze => "fuel_freeze",
        ConsumableType.Car => "car_unlocked",
        _ => VantorRankManager.Instance.UnlockableItems
            .Where(item => item.rankLevel == Profile.playerLevel)
            .Select(item => item.category switch
            {
                VantorRankManager.UnlockableType.Tier => "tier_unlocked",
                VantorRankManager.UnlockableType.Car => "car_unlocked",
                _ => "special_vehicles",
            })
            .FirstOrDefault(),
    };

    IEnumerator<Wait> CloseAfter(float seconds)
    {
        yield return Wait.Seconds(seconds);

        // An alert may have opened on top without hiding this popup, and closing always takes the front one.
        while (!IsInFront)
            yield return Wait.NextFrame;

        uiManager.ActivePage?.Get<UIRewardPage>()?.WillRankUp = false;
        PayOnce();

        CloseAndHandOver();
        if (uiRoot.advanceToNextPage)
            uiRoot.Broadcast(nameof(UIRoot.AdvanceToNextPage));
        uiRoot.PauseExperienceBarAnimation(false);
        VantorInterstitialsManager.Instance.TriggerInterstitial(VantorInterstitialsManager.TriggerPoint.LevelUp);
    }

    static void CloseAndHandOver()
    {
        var garage = uiManager.ActivePage?.Get<UIGaragePage>();
        if (garage is { ShowParkingLotPopup: true } or { CanShowAdvicePopup: true })
        {
            uiManager.PopPopup();
            garage.Send(garage.ShowParkingLotPopup ? nameof(UIGaragePage.ShowTierUnlockedPopup) : "ShowAdvicePopup");
        }
        else if (uiManager.IsPopupInStack(ScreenNames.FBFriendsPopup))
        {
            Transitions.ClosePopup(VantorNotificationManager.Instance.CheckForInviteAccepted);
        }
        else
        {
            Transitions.ClosePopup(null);
        }
    }
}
