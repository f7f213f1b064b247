using static Vantor.Game.HubShortcuts;
using Shop = Vantor.Game.UICurrencyPopup.ShopPopupTypes;

namespace Vantor.Game;

// The dialogs that any screen may ask for.
public sealed partial class UIRoot
{
    /// <summary>What the are-you-sure popup asks about.</summary>
    public enum AreYouSureType { Restart, Exit }

    const string OkButtonPath = "content/OkButton";
    const string CancelButtonPath = "content/CancelButton";
    const string MessagePath = "content/popupTextField";
    const float DailyBonusDelayOnStartPage = 1.6f;

    Shop currencyMissing;

    static bool IsIdleOnAMainPage =>
        UI is { ActivePageName: ScreenNames.StartPage or ScreenNames.GaragePage, FrontPopup: null, disableInputs: false };

    /// <summary>
    /// No switch of screens is under way, no alert is up already, and no run is on: there a notice would take the taps meant for the
    /// car, and the pause and the continue offer, which come and go beneath it, would leave it in front of the road.
    /// </summary>
    static bool CanInterrupt =>
        UI is { disableInputs: false, ActivePageName: not ScreenNames.IngamePage } && !UI.IsPopupInStack(ScreenNames.SingleButtonPopup);

    public void ShowAreYouSurePopup(AreYouSureType type)
    {
        var (question, handler) = type == AreYouSureType.Restart
            ? ("web_restart_game", nameof(Signal_OnRestart))
            : ("quit_confirm", nameof(Signal_OnExit));
        var popup = Open(ScreenNames.AreYouSurePopup);
        popup.WriteLocalized((MessagePath, question), (OkButtonPath + "/TextField", "yes"), (CancelButtonPath + "/TextField", "no"));
        popup.Child<UIButton>(OkButtonPath).Rebind(Owner, handler);
    }

    /// <summary>Every quit is an application pause first, and that is when the profile and the cars are saved.</summary>
    public void Signal_OnExit(UIButton button)
    {
        Log.Info("The player chose to leave the game, so it saves and ends.");
        App.Quit();
    }

    public void OpenHelpPopup()
    {
        // No tween runs while the game is paused, so over a paused run the help is simply there.
        if (TimeManager.Instance.MasterSource.IsPaused)
        {
            UI.PushPopup(ScreenNames.HelpPopup, true);
            UI.FrontPopup!.Owner.Child("content").Transform.LocalPosition = Vector3.Zero;
        }
        else
        {
            Transitions.OpenPopup(ScreenNames.HelpPopup);
        }

        UI.FrontPopup!.Owner.WriteLocalized(
            ("content/moveTitle", "web_help_directions"),
            ("content/collectTitle", "web_help_collectbolts"),
            ("content/collectText", "web_help_bolttext"),
            ("content/slipstreamTitle", "web_help_slipstream"),
            ("content/trucksTitle", "web_help_trucks"),
            ("content/slipstreamDesc", "web_help_slipstreamtext"),
            ("content/trucksDesc", "web_help_truckstext"),
            (OkButtonPath + "/tfTextField", "web_help_back"));
    }

    /// <summary>The alert has no place for its title.</summary>
    public void showSingleButtonAlertPopup(string title, string content, string btnText)
    {
        // An alert already up, or waiting beneath another popup, is the one dialog: the newer text takes its place rather than
        // opening it a second time over itself.
        var popup = UI.IsPopupInStack(ScreenNames.SingleButtonPopup) && UI.BringPopupToFront(ScreenNames.SingleButtonPopup)
            ? UI.GetPopup(ScreenNames.SingleButtonPopup)!.Owner
            : Open(ScreenNames.SingleButtonPopup);
        popup.Write(OkButtonPath + "/tfTextField", btnText);
        popup.Write(MessagePath, content);
        popup.Child<UIButton>(OkButtonPath).Rebind(popup, nameof(UISingleButtonPopup.Signal_OnCancelRelease));
    }

    /// <summary>What the player is told of each kind of trouble with their progress on disk, the gravest first.</summary>
    static readonly (StorageTrouble Trouble, string Key)[] StorageNotices =
    [
        (StorageTrouble.Unreadable, "progress_unreadable"),
        (StorageTrouble.Unguarded, "progress_unguarded"),
        (StorageTrouble.TakenByAnother, "progress_taken_by_another"),
        (StorageTrouble.FoundLater, "progress_found_later"),
        (StorageTrouble.ProgressLost, "progress_damaged"),
        (StorageTrouble.FolderGone, "progress_folder_gone"),
        (StorageTrouble.InUse, "progress_in_use"),
        (StorageTrouble.FellBack, "progress_fell_back"),
        (StorageTrouble.FolderMadeAgain, "progress_folder_made_again"),
        (StorageTrouble.FolderPutBack, "progress_folder_put_back"),
        (StorageTrouble.FolderCopyPutBack, "progress_folder_copy_put_back"),
        (StorageTrouble.FolderLinked, "progress_folder_linked"),
        (StorageTrouble.FolderReplaced, "progress_folder_replaced"),
        (StorageTrouble.NotSaved, "progress_not_saved"),
        (StorageTrouble.SavedAgain, "progress_saved_again"),
    ];

    /// <summary>What the player is told of saves that fail, by what the system said of them; anything else is told as the plain notice.</summary>
    static readonly (WriteFault Fault, string Key)[] NotSavedNotices =
    [
        (WriteFault.DiskFull, "progress_not_saved_disk_full"),
        (WriteFault.ReadOnly, "progress_not_saved_read_only"),
        (WriteFault.NotPermitted, "progress_not_saved_not_permitted"),
        (WriteFault.LinkLoop, "progress_not_saved_link_loop"),
        (WriteFault.NameTooLong, "progress_not_saved_name_too_long"),
        (WriteFault.FileInTheWay, "progress_not_saved_file_in_the_way"),
        (WriteFault.PathGone, "progress_not_saved_path_gone"),
    ];

    /// <summary>What may cost the player what they are winning now, or is news of the folder going under the game: told at once.</summary>
    const StorageTrouble Urgent = StorageTrouble.InUse | StorageTrouble.FolderGone | StorageTrouble.FolderMadeAgain | PutInPlace
        | StorageTrouble.TakenByAnother | StorageTrouble.FoundLater;

    /// <summary>A folder that came to stand in the place of the game's, told for what it is, with the progress saved in it.</summary>
    const StorageTrouble PutInPlace = StorageTrouble.FolderReplaced | StorageTrouble.FolderPutBack | StorageTrouble.FolderCopyPutBack
        | StorageTrouble.FolderLinked;

    /// <summary>Saves that fail: once the player has heard of them, a save that reaches the disk again is news too.</summary>
    const StorageTrouble Failing = StorageTrouble.NotSaved | StorageTrouble.InUse | StorageTrouble.FolderGone;

    /// <summary>The texts of those notices, by their keys.</summary>
    public static IEnumerable<string> StorageNoticeKeys =>
        StorageNotices.Select(notice => notice.Key).Concat(NotSavedNotices.Select(notice => notice.Key));

    /// <summary>
    /// A folder that went and cannot be made again is told for what stands in its way when the system named it, as a start in the same
    /// state tells it: a loop of links, say, is no folder removed, and a file in its place is a file where the folder should be.
    /// </summary>
    static string StorageNoticeKey(StorageTrouble trouble) =>
        (trouble == StorageTrouble.NotSaved || trouble == StorageTrouble.FolderGone && Preferences.Fault is not WriteFault.Unknown)
        && NotSavedNotices.FirstOrDefault(notice => notice.Fault == Preferences.Fault).Key is { } key
            ? key
            : StorageNotices.First(notice => notice.Trouble == trouble).Key;

    /// <summary>
    /// Tells the player once of each kind of trouble with their progress on disk, as soon as nothing else is on the screen. A file
    /// held by another program may cost the player what they are winning now, and the folder going from under the game is news of
    /// what became of it, so those are told at once over any screen but the run's, and as soon as the run ends.
    /// </summary>
    IEnumerator<Wait> TellOfStorageTrouble()
    {
        var told = StorageTrouble.None;
        var toldFault = WriteFault.Unknown;
        string? lastTold = null;

        // An alert that still shows the last notice is this routine's own: news of the same trouble takes its place there, so that
        // the notice on the screen is never one that no longer holds. Elsewhere, that progress is saved again waits for a main page.
        bool IsLastNoticeUp() => lastTold is not null && UI is { disableInputs: false, ActivePageName: not ScreenNames.IngamePage }
            && UI.IsPopupInStack(ScreenNames.SingleButtonPopup)
            && UI.GetPopup(ScreenNames.SingleButtonPopup)?.Owner.Child<UITextField>(MessagePath).text == lastTold;

        // A save that reaches the disk again is news only to a player who heard that saves failed. A failure told again, after the
        // saves went well for a while or for another reason, is news again too.
        StorageTrouble News()
        {
            StorageTrouble now = Preferences.Trouble, news = now & ~told;
            if ((told & Failing) == 0)
                news &= ~StorageTrouble.SavedAgain;
            if ((now & told & StorageTrouble.NotSaved) != 0 && Preferences.Fault != toldFault)
                news |= StorageTrouble.NotSaved;
            return news;
        }

        while (true)
        {
            yield return Wait.Until(() => News() is var fresh && fresh != 0
                && (IsIdleOnAMainPage || (fresh & Urgent) != 0 && CanInterrupt || (fresh & (Urgent | StorageTrouble.SavedAgain)) != 0 && IsLastNoticeUp()));
            StorageTrouble news = News();
            if (!IsIdleOnAMainPage)
                news &= IsLastNoticeUp() ? Urgent | StorageTrouble.SavedAgain : Urgent;
            StorageTrouble trouble = StorageNotices.First(notice => news.HasFlag(notice.Trouble)).Trouble;
            string key = StorageNoticeKey(trouble);
            // News of a folder that has the progress in it ends the saves that failed before, as saved again does.
            told = trouble is StorageTrouble.SavedAgain or StorageTrouble.FolderMadeAgain || (trouble & PutInPlace) != 0 ? told & ~Failing | trouble
                : (trouble & Failing) != 0 ? told & ~StorageTrouble.SavedAgain | trouble
                : told | trouble;
            toldFault = trouble == StorageTrouble.NotSaved ? Preferences.Fault : toldFault;
            string text = lastTold = Localized(key);
            Log.Info($"The player is told: {text}");
            showSingleButtonAlertPopup("", text, Localized("ok"));
            StartRoutine(HeardOnceDismissed(trouble));
        }
    }

    /// <summary>A notice that the game keeps until the player has seen it is let go once its alert has left the screen.</summary>
    static IEnumerator<Wait> HeardOnceDismissed(StorageTrouble trouble)
    {
        yield return Wait.Until(static () => !UI.IsPopupInStack(ScreenNames.SingleButtonPopup));
        Preferences.Heard(trouble);
    }

    public void ShowComingSoonPopup() => showSingleButtonAlertPopup(Localized("sorry"), Localized("coming_soon"), Localized("ok"));

    /// <summary>Opens the shop for a currency that has run short, as soon as whatever is leaving the screen has gone.</summary>
    public void ShowWarningPopup(Shop currency)
    {
        currencyMissing = currency;
        StartRoutine(AfterPopupClosed());
        NoteMissingCoins();
    }

    /// <summary>Asks first, and opens the shop only if the player agrees.</summary>
    public void ShowWarningPopupReally(Shop currency)
    {
        if (UI.FrontPopupName == ScreenNames.WheelPopup)
            UI.Broadcast(nameof(UIWheelPopup.SetBackCurrencyPopupFlag), true);

        var popup = Open(ScreenNames.SinglePopup);
        var (message, buy, cancel) = currency switch
        {
            Shop.Money => ("not_enough_coins", "buy_coins", "cancel"),
            Shop.Diamonds => ("not_enough_diamonds", "buy_diamonds", "cancel"),
            Shop.Fuel => ("not_enough_fuel", "buy_fuel", "cancel"),
            _ => ("", "", ""),
        };
        popup.WriteLocalized((MessagePath, message), (OkButtonPath + "/TextField", buy), (CancelButtonPath + "/TextField", cancel));
        if (currency is Shop.Money or Shop.Diamonds
            && UICurrencyPopup.Shortfall(currency == Shop.Money ? PriceData.CurrencyType.FirstCurrency : PriceData.CurrencyType.SecondCurrency)
                is { Length: > 0 } shortfall)
            popup.Child<UITextField>(MessagePath).Write(shortfall);

        currencyMissing = currency;
        popup.Child<UIButton>(OkButtonPath).Rebind(Owner, nameof(Signal_OpenCurrencyPopup));
        popup.Child<UIButton>(CancelButtonPath).Rebind(Owner, nameof(Signal_CloseWarningPopup));
    }

    public void Signal_OpenCurrencyPopup(UIButton button)
    {
        NoteMissingCoins();
        PlayClick();
        Transitions.ClosePopup(null);
        button.onReleaseEvent.RemoveTarget(Owner);
        StartRoutine(AfterPopupClosed());
    }

    public void Signal_CloseWarningPopup(UIButton button)
    {
        Profile.ForgetRefusedPrice();
        if (UI.IsPopupInStack(ScreenNames.WheelPopup))
            UI.Broadcast(nameof(UIWheelPopup.SetBackCurrencyPopupFlag), false);
        UI.FrontPopup?.Owner.Find(OkButtonPath)?.Require<UIButton>().onReleaseEvent.RemoveTarget(Owner);
    }

    public void ShowLoadingPopup()
    {
        if (UI.IsPopupInStack(ScreenNames.LoadingPopup))
            return;
        UI.PushPopup(ScreenNames.LoadingPopup, true);
        UI.FrontPopup?.Get<UILoadingPopup>()?.SetText("");
    }

    public void HideLoadingPopup() => UI.RemovePopupFromStack(ScreenNames.LoadingPopup);

    public void ShowDailyBonusPopup() =>
        StartRoutine(ShowDelayedDailyBonusPopup(UI.ActivePageName == ScreenNames.StartPage ? DailyBonusDelayOnStartPage : 0));

    public void ShowFBLoginSequence(Action<bool>? successCallback) => ShowComingSoonPopup();

    public void ShowFBLogin(UIButton button)
    {
        ShowLoadingPopup();
        VantorFacebookManager.Instance.Login(OnLoggedIn, HideLoadingPopup, HideLoadingPopup);

        static void OnLoggedIn()
        {
            VantorKvSocialApiData.Instance.OnFacebookPictureAvailable();
            KvSocialApiManager.Instance.LoginWithFacebook(VantorFacebookManager.Instance.Token, null);
        }
    }

    /// <summary>The first special vehicle that is still locked although the player has reached its level.</summary>
    public TruckBehaviour.TrasformType SpecialVehicleJustUnlockedByXPPopup() => UnlockingManager.Instance.GetUnlockedVehicleByXP();

    public bool CheckForSpecialVehicleUnlockedPopup()
    {
        var vehicle = SpecialVehicleJustUnlockedByXPPopup();
        return vehicle != TruckBehaviour.TrasformType.None && StoredKeys.VehicleAnnounced.Read($"{vehicle}") == 0;
    }

    [PriceInCode("the level puts the vehicle on sale at no price: the purchase is made for the sake of its popup and its report")]
    public void ShowSpecialVehicleUnlockedPopup()
    {
        var vehicle = SpecialVehicleJustUnlockedByXPPopup();
        if (vehicle == TruckBehaviour.TrasformType.None)
            return;
        StoredKeys.VehicleAnnounced.Write($"{vehicle}", 1);
        var car = UnlockingManager.Instance.FromTrasformTypeToCarId(vehicle);

        // A purchase at no price, for the sake of its popup. The announcement is kept in the preferences, which other writers
        // flush at any time; the sale goes with the profile, which the purchase saves.
        var told = new PlayerEvents.Purchase(
            true, Localized("popup_amazing"), Localized("popup_unlocked_special"), UIBuyFeedbackPopup.ItemBought.SpecialUnlock,
            VantorGameplay.GetCarLocalizedStr(car));
        Purchase.Buy(
            new(PriceData.CurrencyType.SecondCurrency, 0, "special_" + vehicle.ToString().ToLowerInvariant()) { Type = "unlock", Announced = told },
            () =>
            {
                // The level has put the vehicle on sale, not given it: its own line says so.
                if (UI.FrontPopup?.Get<UIBuyFeedbackPopup>() is { itemBougth: UIBuyFeedbackPopup.ItemBought.SpecialUnlock } announced)
                    announced.descriptionText.Write(Announcement(Localized("popup_unlocked_special"), ForSaleLine(car)));
                UnlockingManager.Instance.UnlockSpecialCar(car);
                VantorAchievements.Instance.AchievementEvent(VantorAchievements.AchievementType.BUY_SPECIAL_VEHICLE, 1);
            });
    }

    static SceneObject Open(string popupName)
    {
        Transitions.OpenPopup(popupName);
        return UI.GetPopup(popupName)!.Owner;
    }

    static IEnumerator<Wait> ShowDelayedDailyBonusPopup(float time)
    {
        yield return Wait.Seconds(time);

        // The player may have moved on meanwhile, even into a run. The bonus keeps until he is back.
        var bonus = VantorDailyBonusManager.Instance;
        if (!IsIdleOnAMainPage && (bonus.DailyPopupHasToShow || bonus.DailyBonusSequencePopupHasToShow))
            yield return Wait.Until(static () => IsIdleOnAMainPage);
        Gameplay.checkForDailyBonusAfterPause = false;

        // The flags stay up while the popups show, so that a game ended under one shows it again: the calendar lowers them as it
        // stores its prize, and the streak-lost popup hands over to the calendar once the player has chosen.
        if (bonus.DailyPopupHasToShow)
            Transitions.OpenPopup(ScreenNames.DailyBonusPopup);
        else if (bonus.DailyBonusSequencePopupHasToShow)
            Transitions.OpenPopup(ScreenNames.DailyBonusSequencePopup);
    }

    void NoteMissingCoins()
    {
        if (currencyMissing == Shop.Money)
            UICurrencyPopup.isFromNotEnoughCoins = true;
    }

    IEnumerator<Wait> AfterPopupClosed()
    {
        while (UIEnterExitAnimations.ExitsAreRunning)
            yield return Wait.NextFrame;
        OpenCurrencyPopup(currencyMissing);
    }
}
