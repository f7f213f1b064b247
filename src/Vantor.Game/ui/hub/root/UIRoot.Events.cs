using static Vantor.Game.HubShortcuts;

namespace Vantor.Game;

/// <summary>The hub turns what the profile, the shops, the daily managers and the run tell of into popups, sounds and bars.</summary>
public sealed partial class UIRoot
{
    const int PackFireworks = 25;

    VantorInterfaceSounds? interfaceSounds;

    /// <summary>A level reached that waits for its popup until the way is clear.</summary>
    RunEarnings.LevelReward? heldLevel;

    bool waitingToShowLevel;

    /// <summary>Hears the rules from the hub's waking; <see cref="Destroy"/> lets go of them all at once.</summary>
    void Listen()
    {
        UIIngamePage.Listen();
        PlayerEvents.CurrenciesChanged += UpdateCurrenciesItem;
        PlayerEvents.FuelFrozen += OnFuelFrozen;
        PlayerEvents.ItemBought += OnItemBought;
        PlayerEvents.RemoveAdsAdvised += OnRemoveAdsAdvised;
        PlayerEvents.DailyBonusDue += ShowDailyBonusPopup;
        PlayerEvents.DailyBonusTried += OnDailyBonusTried;
        PlayerEvents.ExtraSpinWon += OnExtraSpinWon;
        PlayerEvents.CarWon += OnCarWon;
        PlayerEvents.RentedCarsChanged += OnRentedCarsChanged;
        PlayerEvents.CurrencyShort += ShowWarningPopup;
        PlayerEvents.BoosterBought += OnBoosterBought;
        PlayerEvents.BoosterAlreadyHeld += OnBoosterAlreadyHeld;
        PlayerEvents.SurprisePackOpened += OnSurprisePackOpened;
        PlayerEvents.MultiplePackOpened += OnMultiplePackOpened;
        PlayerEvents.IsDailyBonusShown = IsDailyBonusShown;
        RunEvents.CheckpointPassed += OnCheckpointEnter;
        RunEvents.TimedOut += LaunchTimeOutFlyer;
        RunEvents.ReadyCalled += OnReadyCalled;
        RunEvents.PlayerCarChanged += OnChangePlayerCar;
        RunEvents.LevelLoaded += OnLevelLoaded;
        RunEvents.GarageLocationChosen += OnGarageLocationChosen;
        RunEvents.SentToBackground += PauseRunInBackground;
        RunEvents.ShownPage = ShownPage;
    }

    protected override void Destroy()
    {
        PlayerEvents.ForgetListeners();
        RunEvents.ForgetListeners();
        base.Destroy();
    }

    static bool IsDailyBonusShown() => UI.IsPopupInStack(ScreenNames.DailyBonusPopup);

    static string ShownPage() => UI.ActivePageName;

    /// <summary>The progress bar shows, and "ready" flies in; its end starts the "go".</summary>
    static void OnReadyCalled()
    {
        UI.ActivePage?.Send(nameof(UIIngamePage.SetProgressBarVisibility), true);
        var flyer = UI.PlayFlyer("SimpleFlyer", Vector3.Zero, Quaternion.Identity)!;
        var label = flyer.Owner.GetBelow<UITextField>()!;
        label.text = Localized("item_ready");
        label.ApplyParameters();
        flyer.Get<AnnouncementRow>()?.ShowAsReady();
        flyer.onEnd.AddTarget(World.Require("UI"), nameof(OnReadyEnded));
    }

    /// <summary>A run on the HUD with nothing in front of it comes back paused, under the pause popup.</summary>
    static void PauseRunInBackground()
    {
        if (!RunScene.IsOnIngamePage || UI.FrontPopup.Exists() || UI.BringPopupToFront(ScreenNames.PausePopup))
            return;
        World.FindByTag(Tags.GameplayManagers)?.Get<VantorGameplay>()?.ChangeState(VantorGameplay.GameplayStates.Paused);
        UI.PushPopup(ScreenNames.PausePopup, true);
    }

    static void OnLevelLoaded() => UI.ActivePage?.Send(RunMessages.LevelLoaded);

    static void OnGarageLocationChosen(int location) => UIRankingsPage.RankingsPageWorldId = location;

    void OnFuelFrozen() => ShowCurrenciesItem(true);

    void OnItemBought(PlayerEvents.Purchase purchase)
    {
        if (!interfaceSounds.Exists())
            interfaceSounds = World.RequireByTag(Tags.Sounds).Require<VantorInterfaceSounds>();
        interfaceSounds.Buy();
        if (!purchase.ShowPopup)
            return;

        Transitions.OpenBuyPopup(purchase.Title, Announcement(purchase));
        if (UI.FrontPopup is { Owner.Name: ScreenNames.SingleButtonFeedbackPopup } front && front.Get<UIBuyFeedbackPopup>() is { } feedback)
            (feedback.itemBougth, feedback.feedItemName) = (purchase.Item, purchase.ItemName);
    }

    /// <summary>
    /// The sentence that announces a car or a special vehicle ends in its name, on a line of its own, so that the name stays whole.
    /// </summary>
    static string Announcement(PlayerEvents.Purchase purchase) =>
        purchase is { Item: UIBuyFeedbackPopup.ItemBought.SpecialUnlock or UIBuyFeedbackPopup.ItemBought.Car, ItemName: not "" }
            ? Announcement(purchase.Description, purchase.ItemName)
            : purchase.Description;

    static string Announcement(string sentence, string vehicleLine) => $"{sentence}\n{vehicleLine}";

    /// <summary>The line of a vehicle that a level has put on sale, not given: its name, and that it is for sale.</summary>
    public static string ForSaleLine(VantorGameplay.CarId vehicle) =>
        string.Format(Localized("vehicle_now_for_sale"), VantorGameplay.GetCarName(vehicle));

    /// <summary>
    /// Congratulates the player on a level that the level bar has just shown them reaching; its reward is paid already. While the
    /// popup is still open for an earlier level, the screen under it is on its way out, or the player is in the middle of a click,
    /// the level waits for the way to be clear, and a later level reached meanwhile stands for it, as the bar's passed levels do.
    /// The bar fills in its own time, so a popup that opened between the press and the release of a click would take a click
    /// that was aimed at the screen the player saw, and leave that screen under it.
    /// </summary>
    public void ShowLevelReached(RunEarnings.LevelReward level) => ShowLevelReached(level, screenIsIn: false);

    /// <summary>A screen has come in: a level reached while the last one went is shown now, ahead of what the new one opens.</summary>
    public void ShowHeldLevel()
    {
        if (heldLevel is not { } level || UI.IsPopupInStack(ScreenNames.RankFeedbackPopup))
            return;
        // A run that has started meanwhile has no room for it: what the level paid is shown as it stands.
        if (RunScene.IsOnIngamePage)
        {
            heldLevel = null;
            RunEarnings.ShowLevel(level);
            PauseExperienceBarAnimation(false);
            return;
        }
        ShowLevelReached(level, screenIsIn: true);
    }

    void ShowLevelReached(RunEarnings.LevelReward level, bool screenIsIn)
    {
        PauseExperienceBarAnimation(true);
        if (heldLevel is { } held)
        {
            heldLevel = null;
            if (held.Level > level.Level)
                (held, level) = (level, held);
            if (held.Level != level.Level)
                RunEarnings.ShowLevel(held);
        }

        UIRankFeedbackPopup popup = UI.GetPopup(ScreenNames.RankFeedbackPopup)!.Require<UIRankFeedbackPopup>();
        bool open = UI.IsPopupInStack(ScreenNames.RankFeedbackPopup);
        if (open && popup.Reward.Level >= level.Level)
            return;
        bool leaving = Transitions.IsLeaving && !screenIsIn;
        if (open || leaving || UI.IsClickUnderWay)
        {
            heldLevel = level;
            Log.Info($"The popup of level {level.Level} waits for {(open ? "the one before it to close" : leaving ? "the screen to go" : "a click to end")}.");
            if (!waitingToShowLevel)
                StartRoutine(ShowHeldLevelWhenClear());
            return;
        }

        popup.Reward = level;
        Transitions.OpenPopup(ScreenNames.RankFeedbackPopup);
        popup.SetText($"{Localized("level")} {level.Level}", Localized("you_win"), $"{level.Diamonds}", true);
        popup.Send(nameof(UIRankFeedbackPopup.StartFireworks));
    }

    IEnumerator<Wait> ShowHeldLevelWhenClear()
    {
        waitingToShowLevel = true;
        while (heldLevel is not null && (UI.IsPopupInStack(ScreenNames.RankFeedbackPopup) || Transitions.IsLeaving || UI.IsClickUnderWay))
            yield return Wait.NextFrame;
        waitingToShowLevel = false;
        ShowHeldLevel();
    }

    void OnRemoveAdsAdvised()
    {
        Transitions.OpenPopup(ScreenNames.MsgPopup);
        UI.FrontPopup!.Require<UIMsgPopup>().SetPopupText(Localized("inapp_remove_ads"));
    }

    static void OnDailyBonusTried() => Transitions.OpenPopup(ScreenNames.DailyBonusPopup);

    void OnExtraSpinWon() => canSpinWheelButtonBounce = true;

    static void OnCarWon(VantorGameplay.CarId car) => UIGaragePage.lastWonCarId = car;

    static void OnRentedCarsChanged()
    {
        if (UI.ActivePage is var page && page.Exists())
            page.Send(nameof(UIGaragePage.OnRefreshRentedCars));
    }

    void OnBoosterBought(VantorBooster.Booster booster) => this.Broadcast(nameof(UIShopItem.PlayBoosterPurchasedAnim), booster);

    static void OnBoosterAlreadyHeld(VantorBooster.Booster booster)
    {
        Transitions.OpenPopup(ScreenNames.SingleButtonPopup);
        UITextField label = UI.FrontPopup!.Owner.Child<UITextField>("content/popupTextField");
        string name = booster.displayedName.ToUpperInvariant();
        label.text = $"{Localized("you_already_have")} {name} {Localized("boost")}";
        label.ApplyParameters();
    }

    static void OnSurprisePackOpened() => World.Require(ScreenNames.InAppPage).Require<UIInAppPage>().SpinForSurprisePack();

    static void OnMultiplePackOpened() =>
        VantorFireworks.Instance.StartFireworksEffect(PackFireworks, UI.ActivePage!.Owner.Child("fireworks"));
}
