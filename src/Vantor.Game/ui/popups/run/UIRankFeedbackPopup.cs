using static Vantor.Game.VantorConsumableBonusManager;

namespace Vantor.Game;

/// <summary>Congratulates the player on a new level and shows its bonus or, without one, its diamonds, which were paid with the level.</summary>
public class UIRankFeedbackPopup : SharingPopupBehaviour
{
    /// <summary>What asks the garage for its advice on the next rank; the garage has no popup for it yet.</summary>
    const string AdviceMessage = "ShowAdvicePopup";

    const float BonusCloseDelay = 0.75f;
    const float DiamondsCloseDelay = 0.4f;
    const float BonusPictureHeight = 1.6f;
    const float BonusPopScale = 1.6f;
    const float BonusPopSeconds = 0.5f;
    const float BonusFadeSeconds = 1.5f;
    const float DiamondsFlightRate = 5;

    public UITextField greatText = null!;
    public UITextField youWinText = null!;

    /// <summary>The view of a level that pays diamonds.</summary>
    public SceneObject normalItem = null!;

    public UITextField numText = null!;
    public SceneObject diamond = null!;

    /// <summary>The view of a level that has a bonus.</summary>
    public SceneObject bonusItem = null!;

    public UITextField bonusYouWinText = null!;
    public UITextField bonusRewardText = null!;

    /// <summary>Under the bonus, the car or special vehicle that the level puts on sale, by name.</summary>
    public UITextField bonusNameText = null!;
    public SpriteRenderer bonusSprite = null!;

    bool pressed;
    bool isBonusAvailable;

    /// <summary>A popup that covers this one while it closes brings Collect back, but not the reward.</summary>
    bool isRewardShown;

    static VantorConsumableBonusManager Bonuses => VantorConsumableBonusManager.Instance;

    /// <summary>The level that this popup shows, and what it paid.</summary>
    public RunEarnings.LevelReward Reward { get; set; } = new(PlayerPersistentData.startPlayerLevel, 0, null);

    int LevelDiamonds => Reward.Diamonds;

    SceneObject CollectButton => collectButtonText.Owner.Parent!;

    /// <summary>Fills the popup for a level-up. Sharing one is switched off, whatever the caller asks for.</summary>
    public void SetText(string titleText, string descrText, string num, bool shareActive)
    {
        isRewardShown = false;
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

        var bonus = Reward.Bonus;
        var type = bonus?.type ?? ConsumableType.None;
        isBonusAvailable = type is not (ConsumableType.None or ConsumableType.OnlyDiamonds);
        normalItem.SetActive(!isBonusAvailable);
        bonusItem.SetActive(isBonusAvailable);
        if (!isBonusAvailable)
            return;

        bonusYouWinText.Write("");
        bonusRewardText.Write(RewardText(type, bonus!.quantity, Reward.Level));
        bonusNameText.Write(type == ConsumableType.Other ? VehicleOnSale(Reward.Level) : "");
        bonusSprite.Sprite = Bonuses.GetConsumableSprite(type, Reward.Level);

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
            ShowOnce();
        }
        else
        {
            ShowOnce();
        }

        StartRoutine(CloseAfter(isBonusAvailable ? BonusCloseDelay : DiamondsCloseDelay));
    }

    public void Signal_OnShareRelease(UIButton button)
    {
        Click();
        FacebookSharing.WhenLoggedIn(() => FacebookSharing.Post(
            Localized("facebook_feed_share_rank") + Reward.Level, shareButton, "level_up",
            () => FacebookSharing.ShowLogo(FBIcon, FBIconGhost, spent: false)));
    }

    public void OnBackButtonAction() => Release("content/CollectButton");

    public void setBonusAlpha(float alpha) => bonusSprite.Color = bonusSprite.Color.WithAlpha(alpha);

    void ShowOnce()
    {
        if (isRewardShown)
            return;

        isRewardShown = true;
        RunEarnings.ShowLevel(Reward);
        uiRoot.UpdateCurrenciesItem();
    }

    /// <summary>A pack says how much it holds, as in "3 Free Spins".</summary>
    static string RewardText(ConsumableType type, int quantity, int level) => (NameKeyOf(type, level), type) switch
    {
        (null, _) => "",
        (var key, ConsumableType.GemsPack or ConsumableType.CoinsPack or ConsumableType.FuelPack or ConsumableType.FreeSpinsPack)
            when quantity > 0 => $"{Grouped(quantity)} {Localized(key)}",
        (var key, _) => Localized(key),
    };

    /// <summary>A level that unlocks a car or a special vehicle puts it on sale: the line names it, and says so.</summary>
    static string VehicleOnSale(int level) => VantorRankManager.Instance.UnlockableItems
        .Where(item => item.rankLevel == level)
        .Select(item => item.category is VantorRankManager.UnlockableType.Tier ? "" : UIRoot.ForSaleLine(item.carId))
        .FirstOrDefault("");

    static string? NameKeyOf(ConsumableType type, int level) => type switch
    {
        ConsumableType.GemsPack => "gems_pack",
        ConsumableType.CoinsPack => "coins_pack",
        ConsumableType.FuelPack => "fuel_pack",
        ConsumableType.FreeSpinsPack => "free_spin_pack",
        ConsumableType.FuelFreeze => "fuel_freeze",
        ConsumableType.Car => "car_unlocked",
        _ => VantorRankManager.Instance.UnlockableItems
            .Where(item => item.rankLevel == level)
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
        ShowOnce();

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
            garage.Send(garage.ShowParkingLotPopup ? nameof(UIGaragePage.ShowTierUnlockedPopup) : AdviceMessage);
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
