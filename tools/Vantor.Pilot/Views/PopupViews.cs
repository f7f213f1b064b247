/*
 * Opens popups and shoots them, one method per view. Some are reached by playing: the method
 * clicks, runs out of time or finishes a run, and waits for the popup. The others go through the
 * two Show overloads, which open a popup, fill it where needed, shoot it by way of Linger and
 * clear the popups, so that the next one starts from none. Many steps write to the shared profile
 * first, and those values carry over into the later steps of the view.
 */
using static Vantor.Game.ScreenNames;
using static Vantor.Game.UICurrencyPopup;

namespace Vantor.Pilot;

/// <summary>Every popup: reached as a player would where play opens it, and opened directly where it does not.</summary>
public sealed class PopupViews : IViewCatalogue
{
    static PlayerPersistentData Profile => PlayerPersistentData.Instance;

    public IEnumerable<View> Views =>
    [
        new("popups/lesson", Lesson) { Shows = [InitialTutorialPopup, TutorialPopup] },
        new("popups/run", Run) { Shows = [PausePopup, SaveMePopup] },
        new("popups/wheel", Wheel) { Shows = [WheelPopup, NoMoreSpinsPopup, WheelFeedbackPopup] },
        new("popups/daily", Daily) { Shows = [DailyBonusPopup, DailyBonusSequencePopup] },
        new("popups/shop", Shop) { Shows = [CurrencyPopup] },
        new("popups/options", Options) { Shows = [OptionsPopup] },
        new("popups/garage", Garage)
        {
            Shows = [BuyConfirmPopup, ReachRankPopup, TrucksAdvisePopup, FuelGiftPopup, FuelRefillPopup, InAppPopup, SingleButtonFeedbackPopup, SinglePopup],
        },
        new("popups/rewards", Rewards) { Shows = [RankFeedbackPopup, SkipMissionPopup] },
        new("popups/messages", Messages) { Shows = [HelpPopup, HighscoresPopup, InAppFeedbackPopup, MsgPopup, PlatformsPopup, SingleButtonPopup] },
        new("popups/held", HeldSave),
        new("popups/over-results", OverResults),
        new("popups/social", Social) { Shows = [FacebookLoginPopup, FacebookLoggedPopup, FBFeedbackPopup, FBFriendsPopup, FBGiftReceivedPopup] },
    ];

    static void Lesson(GameDriver game)
    {
        game.StartLesson();
        game.Wait(1);
        game.Shoot("0-free-driving");
        game.PractiseSteering();
        // Picture 0 is taken before the steering practice, and pictures 1 to 5 each after a lesson
        // popup is read; the right key then moves the lesson on.
        for (int step = 1; step <= 5; step++)
        {
            game.ReadLessonPopup();
            game.Shoot($"{step}");
            game.Press(Key.Right);
        }

        // Set before the pause, so that the menu is shown as it is during the lesson.
        VantorTutorialManager.Instance.TutorialActive = true;
        game.PauseRun();
        game.Shoot("pause");
        game.Press(Key.Escape);
        VantorTutorialManager.Instance.LocationAndCarChanged = true;
        VantorTutorialManager.Instance.Initialize();
        Linger(game, "changed-choice");
    }

    static void Run(GameDriver game)
    {
        game.StartRun();
        game.Wait(4);
        game.PauseRun();
        Linger(game, "pause");
        game.Press(Key.Escape);
        game.RunOutOfTime();
        Linger(game, "continue");

        // The purse is filled so that the click on SaveMeButton can be paid for and the same run
        // goes on to a second end.
        Profile.coins = 100_000;
        game.Click("SaveMeButton");
        game.Wait(3);
        // Two bolts are set before the time runs out again, so that the second popup differs from
        // the first.
        VantorGameplay.Instance.turboCounter = 2;
        game.RunOutOfTime();
        Linger(game, "continue-bolt");
    }

    static void Wheel(GameDriver game)
    {
        game.ReachStartPage();
        Profile.extraSpin = 1;
        game.OpenWheel();
        game.Shoot("idle");
        game.Click("WheelPopup/SpinButton");
        game.Wait(4.5f);
        game.Shoot("spinning");
        game.WaitForPopup(WheelFeedbackPopup, seconds: 20);
        Linger(game, "prize");
        game.Click("CollectButton");
        // Set to zero outright, so that the same button now leads to the popup about having no
        // spins left.
        Profile.extraSpin = 0;
        game.Click("WheelPopup/SpinButton");
        Linger(game, "no-more-spins");
    }

    static void Daily(GameDriver game)
    {
        game.ReachStartPage();
        foreach (int day in (int[])[1, 3, 5])
        {
            VantorDailyBonusManager.Instance.TestDailyBonus(day);
            game.Wait(2);
            Linger(game, $"day-{day}");
            game.DismissPopups();
        }

        StoredKeys.DailyBrokenAt.Write(3);
        Show(game, DailyBonusSequencePopup);
    }

    static void Shop(GameDriver game)
    {
        game.ReachStartPage();
        Profile.diamonds = 50;
        // Fuel comes last because the purchase below is made in the shop that is still open after
        // the loop.
        foreach (var shop in (ShopPopupTypes[])[ShopPopupTypes.Money, ShopPopupTypes.Diamonds, ShopPopupTypes.Fuel])
        {
            game.OpenShop(shop);
            game.Shoot($"{shop}".ToLowerInvariant());
        }

        game.Click("ShopItem6/PurchaseButton");
        Linger(game, "bought");
        game.Press(Key.Escape);
        Linger(game, "frozen");
    }

    static void Options(GameDriver game)
    {
        game.ReachStartPage();
        // The click is tied to the handler by nameof, so it follows a rename of the handler, where
        // a click by object name would not follow a rename of the object.
        game.ClickBoundTo(nameof(UIStartPage.Signal_OnOptionsRelease));
        Linger(game, "fresh");
        game.Click("btMusics");
        Linger(game, "music-off");
    }

    static void Garage(GameDriver game)
    {
        game.ReachGarage();
        Show(game, BuyConfirmPopup, popup =>
            popup.Require<UIBuyConfirmPopup>().Initialize(Profile.GetPlayerData(VantorGameplay.CarId.Car_2_europe)));
        Show(game, ReachRankPopup, popup =>
        {
            // New York, the third location, with the level that the start page gives it.
            popup.Require<UIReachRankPopup>().tfLevelText.Write($"{VantorDataLoader.Instance.tiersXPThreshold[2]}");
            popup.Require<UIReachRankPopup>().tfText2.Write($"{Localized("reach_lvl_tounlock")} {Localized("americanCarsTitle")}");
        });
        Show(game, TrucksAdvisePopup);

        // Both tell of an empty tank, which the bar above them shows.
        int fuel = VantorFuelManager.Instance.Fuel;
        VantorFuelManager.Instance.Fuel = 0;
        // Fuel is assigned directly, so the change is announced by hand for the bar to show it,
        // here and again once the old value is back.
        PlayerEvents.TellCurrenciesChanged();
        Show(game, FuelGiftPopup);
        Show(game, FuelRefillPopup);
        VantorFuelManager.Instance.Fuel = fuel;
        PlayerEvents.TellCurrenciesChanged();
        Show(game, InAppPopup);
        Show(game, "bought", () =>
            VantorUITransitionManager.Instance.OpenBuyPopup(Localized("popup_amazing"), Localized("popup_unlocked_tier")));
        Show(game, "not-enough", () =>
        {
            // The price is always 4,400 above what the profile holds, so with 1,000 coins it asks
            // about 5,400 and falls short by 4,400. The answer itself is dropped, and the warning
            // is opened by the next call.
            Profile.CanAfford(PriceData.CurrencyType.FirstCurrency, Profile.coins + 4_400);
            UIRoot.Instance.ShowWarningPopupReally(ShopPopupTypes.Money);
        });
    }

    static void Rewards(GameDriver game)
    {
        game.ReachGarage();
        // The last is the top level, the longest figures that the popup shows.
        foreach (int level in (int[])[2, 3, 5, VantorDataLoader.Instance.maxPlayerLevel])
            Show(game, $"level-{level}", () => game.RankUpTo(level));
        foreach (int step in (int[])[1, 2])
            Show(game, $"skip-{step}", () => game.OpenPopup(SkipMissionPopup).Require<UISkipMissionPopup>().SetupPopup(step, 12));
    }

    static void Messages(GameDriver game)
    {
        game.ReachStartPage();
        Show(game, "help", UIRoot.Instance.OpenHelpPopup);
        // Each key serves both as the picture's name and as the key of the text, so a notice added
        // to the list gets its own picture without a change here.
        foreach (string notice in UIRoot.StorageNoticeKeys)
            Show(game, notice, () => UIRoot.Instance.showSingleButtonAlertPopup("", Localized(notice), Localized("ok")));
        Show(game, MsgPopup, popup => popup.Require<UIMsgPopup>().SetPopupText(Localized("inapp_remove_ads")));
        Show(game, "FeedbackPopup", popup =>
            popup.Require<UIFeedbackPopup>().SetPopupText(Localized("popup_amazing"), Localized("car_unlocked")));
        Show(game, "VideoFeedbackPopup", popup =>
            popup.Require<UIVideoFeedbackPopup>().SetupPopup(2, "FREE COINS", "Watch a short video for coins."));
        Show(game, InAppFeedbackPopup, popup => popup.Require<UIInAppFeedbackPopup>().SetText(Localized("purchase_processing")));
        foreach (string name in (string[])[HighscoresPopup, PlatformsPopup, "GameCenterPopup"])
            Show(game, name);
    }

    /// <summary>
    /// The results behind each popup that opens over them: the new level of a run that set a record, before "NEW RECORD!" has
    /// come in, the mission advice, a new car's notice, the wheel and its prize.
    /// </summary>
    static void OverResults(GameDriver game)
    {
        game.StartRun();
        game.Wait(4);
        // Ten points short of the next level, so that the run's own experience crosses it: a
        // threshold of 1,000 would give 990.
        Profile.Experience = Profile.NextExperienceLevelThreshold - 10;
        game.ReachResults();
        game.WaitForPopup(RankFeedbackPopup, seconds: 15);
        Linger(game, "level-up");
        game.Click("RankFeedbackPopup/CollectButton");
        var record = game.Find("RewardPage/CenterScreenAnchor/AnimAnchor/Meters/NewRecord").Transform;
        // Needs three things at once: no popup in front, the label at its resting place of X = 0,
        // and no tween on it. The position alone would not do, as a moving label can pass through
        // 0 before it stops.
        game.WaitUntil(() => game.Popup == "" && record.LocalPosition.X == 0 && !Tweens.IsRunningOn(record.Owner), seconds: 30,
            "\"NEW RECORD!\" in its panel");
        Linger(game, "record");
        Show(game, "advice", () => game.OpenPopup(SkipMissionPopup).Require<UISkipMissionPopup>().SetupPopup(1, -1));
        Show(game, "new-car", () =>
            VantorUITransitionManager.Instance.OpenBuyPopup(Localized("popup_amazing"), Localized("car_unlocked")));

        Profile.extraSpin = 1;
        game.ClickBoundTo(nameof(UIRewardBar.Singal_SpinButton), seconds: 20);
        game.WaitForPopup(WheelPopup);
        Linger(game, "wheel");
        game.Click("WheelPopup/SpinButton");
        game.WaitForPopup(WheelFeedbackPopup, seconds: 20);
        Linger(game, "prize");
    }

    /// <summary>Another program holds the progress's file from the run's end on, and lets it go on the results.</summary>
    static void HeldSave(GameDriver game)
    {
        game.StartRun();
        game.Wait(2);
        Profile.Experience = Profile.NextExperienceLevelThreshold - 10;
        game.RunOutOfTime();
        // The lambda captures the variable and not its value, so setting it to false further down
        // ends the hold. The hold is set up before the click that leads to the results, so that
        // the file is already taken when they open.
        bool isHeld = true;
        HeldFile.HoldWhile(() => isHeld);
        game.ClickBoundTo(nameof(UISaveMePopup.Signal_OnGoToOffgame));
        game.WaitForPage(RewardPage);
        for (int moment = 1; moment <= 4; moment++)
        {
            game.Wait(0.7f);
            game.Shoot($"results-{moment}");
        }
        game.Click("RankFeedbackPopup/CollectButton");
        Linger(game, "collected");
        game.DismissPopups();
        Linger(game, "dismissed");
        // Lets the file go and gives the game a second and a half with it free before the view
        // ends.
        isHeld = false;
        game.Wait(1.5f);
    }

    static void Social(GameDriver game)
    {
        game.ReachStartPage();
        Show(game, FacebookLoginPopup, popup => popup.Require<UIFacebookLoginPopup>().Initialize(2));
        foreach (string name in (string[])["FBRequestLoginPopup", FacebookLoggedPopup, FBFeedbackPopup])
            Show(game, name);
        // The callback fills this in later, so the wait below has to pass before the gift is used.
        // A sender without a picture gets the default one.
        KvSocialApiUtils.ReceivedNotification? gift = null;
        KvSocialApiManager.Instance.ReceiveSingleNotification("gift", received => gift = received, null);
        game.WaitUntil(() => gift != null, what: "a gift");
        Show(game, FBGiftReceivedPopup, popup => popup.Require<UIFBGiftPopup>().Initialize(
            gift!.SenderId, gift.SenderName, gift.SenderPicture ?? VantorKvSocialApiData.Instance.defaultUserPicture, sendFuel: true));

        // Comes after the login popups are shot, since the friends popup is wanted for a player
        // who is logged in.
        game.LogIn();
        game.ClickBoundTo(nameof(UIStartPage.Signal_OnInviteFBFriendsRelease));
        game.Click("FBFriendsPopup/InviteButton");
        Linger(game, "invite");
        game.Drag("FBFriendsPopup/popupBG", new(0, 30));
        Linger(game, "invite-scrolled");
        game.Click("FriendsTab");
        Linger(game, "friends");
    }

    static string Localized(string key) => VantorDataLoader.Instance.GetLocaleString(key);

    static void Linger(GameDriver game, string picture)
    {
        game.Wait(1);
        game.Shoot(picture);
    }

    /// <summary>
    /// Opens a popup by name and uses that name for the picture too. A lambda with a parameter
    /// picks this overload and is run on the opened popup before the picture; one without
    /// parameters picks the overload below and has to open the popup itself.
    /// </summary>
    static void Show(GameDriver game, string popup, Action<SceneObject>? fill = null) => Show(game, popup, () =>
    {
        var opened = game.OpenPopup(popup);
        fill?.Invoke(opened);
    });

    /// <summary>
    /// The picture's name is free here, so one popup can be shot several times with different
    /// contents. Clearing comes last, as the popup must stay up through Linger.
    /// </summary>
    static void Show(GameDriver game, string picture, Action open)
    {
        open();
        Linger(game, picture);
        UIManager.Instance.ClearPopups();
    }
}
