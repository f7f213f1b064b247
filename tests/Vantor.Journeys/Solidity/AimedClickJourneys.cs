using static Vantor.Game.ScreenNames;
using static Vantor.Game.VantorDailyBonusManager;
using static Vantor.Journeys.Player;

namespace Vantor.Journeys.Solidity;

/// <summary>
/// A click acts on what it was aimed at. The second click of a double click, a press that came before a screen or popup was
/// shown, and a press that came before a popup could have been seen, never press a button that the change put under the pointer;
/// two clicks on a button that stays are two presses.
/// </summary>
public sealed class AimedClickJourneys
{
    /// <summary>The finger of the press that comes as a new screen is first drawn.</summary>
    const int EarlyFinger = 1;

    /// <summary>The finger of the press that comes once a new popup has been drawn, but before it could have been seen.</summary>
    const int SoonFinger = 2;

    /// <summary>Less than a popup stands, at the least, before a person could have seen it: its buttons take no press so soon.</summary>
    const double SoonSeconds = 0.25;

    /// <summary>
    /// Collect on the wheel's result closes it at once and uncovers Spin under the pointer: the second click of a double click
    /// neither spins again nor, with the last spin gone, offers more.
    /// </summary>
    [Theory]
    [InlineData(8)]
    [InlineData(144)]
    public void ADoubleClickOnCollectCollectsAndSpinsNoMore(int framesPerSecond)
    {
        using var device = new Device { FramesPerSecond = framesPerSecond };
        device.Launch(game =>
        {
            game.ReachStartPage();
            Profile.extraSpin = 2;
            var wheel = game.OpenWheel();
            for (int spin = 1; spin <= 2; spin++)
            {
                game.Click("WheelPopup/SpinButton");
                game.WaitForPopup(WheelFeedbackPopup, seconds: 20);
                int spins = Profile.extraSpin;
                game.DoubleClick(game.Find("WheelFeedbackPopup/CollectButton").Require<UIButton>());
                game.Wait(2);
                Assert.Equal((spin, WheelPopup, spins, false), (spin, game.Popup, Profile.extraSpin, wheel.IsSpinning));
                Profile.extraSpin = Math.Max(Profile.extraSpin, 2 - spin);
            }
        });
    }

    /// <summary>
    /// Back from another window, the player clicks Play in the garage, which stood there all along. A window manager may pass that
    /// click on before it tells the window of its focus: the click still presses the button under it.
    /// </summary>
    [Theory]
    [InlineData(8)]
    [InlineData(144)]
    public void TheClickThatBringsTheWindowBackPressesItsButton(int framesPerSecond)
    {
        using var device = new Device { FramesPerSecond = framesPerSecond };
        device.Launch(game =>
        {
            game.ReachGarage();
            game.Wait(2);
            var play = game.Find("GaragePage/AnchorBottomRight/PlayButton");
            Assert.Null(GameDriver.Obstacle(play.GetBelow<UIButton>()));
            game.SetFocus(false);
            game.Wait(1);
            game.Tap(GameDriver.PointOf(play));
            game.SetFocus(true);
            Assert.True(game.TryWaitUntil(() => game.Page == InAppPage, seconds: 20), $"The click went nowhere ({game.Page} {game.Popup}).");
        });
    }

    /// <summary>An upgrade clicked twice buys two levels: its button stays where it is.</summary>
    [Theory]
    [InlineData(8)]
    [InlineData(144)]
    public void TwoClicksOnAnUpgradeBuyTwoLevels(int framesPerSecond)
    {
        using var device = new Device { FramesPerSecond = framesPerSecond };
        device.Launch(game =>
        {
            game.ReachGarage();
            Profile.coins = 1_000_000;
            game.Wait(2);
            int before = Profile.GetPlayerData(VantorGameplay.CarId.Car_1_europe).acceleration;
            game.DoubleClick(game.Find("GaragePage/CarInfoItem1").GetBelow<UIButton>()!);
            game.Wait(2);
            Assert.Equal(before + 2, Profile.GetPlayerData(VantorGameplay.CarId.Car_1_europe).acceleration);
        });
    }

    /// <summary>
    /// Every button of a way through the menus and a run that opens or closes a screen or a popup, double-clicked. As each change
    /// is first drawn, another finger presses a button of what it shows, as a player who pressed a moment before it came would;
    /// and a third, as a popup comes in, presses one of its buttons, as a player who clicked on before reading it would. Only
    /// the button double-clicked is ever pressed.
    /// </summary>
    [Theory]
    [InlineData(8)]
    [InlineData(30)]
    [InlineData(144)]
    public void NoClickPressesWhatAChangePutUnderThePointer(int framesPerSecond)
    {
        using var device = new Device { FramesPerSecond = framesPerSecond };
        device.Launch(game =>
        {
            var walk = new Walk(game);
            void Bound(string handler, Func<bool> arrived) => walk.Bound(handler, arrived);
            void At(string path, Func<bool> arrived) => walk.At(path, arrived);
            Func<bool> Shows(string page, string popup = "") => walk.Shows(page, popup);

            // Past the first failed mission, whose advice would stop on the results.
            Preferences.SetInt("skp_mss_cnt_id", 1);
            game.WaitForPage(StartPage, seconds: 30);
            game.WaitForPopup(DailyBonusPopup);
            At("DailyBonusPopup/CollectButton", () => game.Popup != DailyBonusPopup);
            game.DismissPopups();
            Profile.extraSpin = 1;
            Bound(nameof(UIStartPage.Signal_OnSpinWheelRelease), Shows(StartPage, WheelPopup));
            game.Click("WheelPopup/SpinButton");
            game.WaitForPopup(WheelFeedbackPopup, seconds: 20);
            Profile.extraSpin = 0;
            At("WheelFeedbackPopup/CollectButton", Shows(StartPage, WheelPopup));
            At("WheelPopup/SpinButton", Shows(StartPage, NoMoreSpinsPopup));
            At("NoMoreSpinsPopup/SkipButton", Shows(StartPage, WheelPopup));
            At("btHome", Shows(StartPage));
            Bound(nameof(UIStartPage.Signal_OnOptionsRelease), Shows(StartPage, OptionsPopup));
            At("btHome", Shows(StartPage));

            game.SkipTutorial();
            Bound(nameof(UIStartPage.PlayButtonReleased), () => game.Page == GaragePage);
            game.DismissPopups();
            foreach (string page in (string[])["btTrucks", "btRankings", "SpinWheelButton"])
            {
                At($"ButtonsBar/{page}", () => game.Page != GaragePage || game.Popup != "");
                At("btHome", Shows(GaragePage));
            }
            Bound(nameof(UICurrencyBarItem.Signal_OnCoinsReleased), Shows(GaragePage, CurrencyPopup));
            At("btHome", Shows(GaragePage));

            Bound(nameof(UIGaragePage.Signal_OnPlayRelease), Shows(InAppPage));
            Bound(nameof(UIInAppPage.Signal_OnPlayPressed), () => VantorGameplay.Instance.gameplaystarted);
            Bound(nameof(UIIngamePage.Signal_OnPauseRelease), Shows(IngamePage, PausePopup));
            Bound(nameof(UIPausePopup.Signal_OnResumeRelease), Shows(IngamePage));
            game.EmptyRoad();
            game.RunOutOfTime();
            Bound(nameof(UISaveMePopup.Signal_OnGoToOffgame), () => game.Page == RewardPage);
            game.Wait(3);
            game.DismissPopups();
            if (game.Page == RewardPage)
                Bound(nameof(UIRewardBar.Signal_OnHallRelease), () => game.Page != RewardPage);
            walk.AssertNoFaults();
        });
    }

    public enum Offer { StreakSkipped, StreakBoughtBack, CarBought, BoosterShop, ContinueAndResults }

    public static TheoryData<int, Offer> Offers
    {
        get
        {
            TheoryData<int, Offer> cases = [];
            foreach (int framesPerSecond in (int[])[8, 144])
            {
                foreach (var offer in Enum.GetValues<Offer>())
                    cases.Add(framesPerSecond, offer);
            }
            return cases;
        }
    }

    /// <summary>
    /// The same on the offers along the way: the streak that a missed day broke, given up or bought back, and the calendar after it;
    /// a car bought in the garage; a booster's card, the shop that it opens when the coins fall short, and its purchase; a continue bought, and the results'
    /// buttons. What is paid and won is counted once, on the bar as in the store.
    /// </summary>
    [Theory]
    [MemberData(nameof(Offers))]
    public void NoClickOnAnOfferPressesWhatAChangePutUnderThePointer(int framesPerSecond, Offer offer)
    {
        using var device = new Device { FramesPerSecond = framesPerSecond };
        if (offer is Offer.StreakSkipped or Offer.StreakBoughtBack)
        {
            device.Launch(game => game.ReachStartPage());
            device.Date += TimeSpan.FromHours(50);
        }
        (int Coins, int Diamonds) kept = default;
        device.Launch(game =>
        {
            var walk = new Walk(game);
            Preferences.SetInt("skp_mss_cnt_id", 1);
            kept = offer switch
            {
                Offer.StreakSkipped or Offer.StreakBoughtBack => BreakTheStreak(game, walk, buyBack: offer == Offer.StreakBoughtBack),
                Offer.CarBought => BuyACar(game, walk),
                Offer.BoosterShop => ShopForABooster(game, walk),
                _ => ContinueAndLeave(game, walk),
            };
            walk.AssertNoFaults();
            Assert.True(game.TryWaitUntil(() => Bar(game) == kept, seconds: 5), $"The bar shows {Bar(game)} of {kept}.");
        });
        device.Launch(game =>
        {
            game.WaitForPage(StartPage, seconds: 30);
            Assert.Equal(kept, (Holdings.Coins, Holdings.Diamonds));
        });
    }

    static (int Coins, int Diamonds) BreakTheStreak(GameDriver game, Walk walk, bool buyBack)
    {
        game.WaitForPopup(DailyBonusSequencePopup, seconds: 30);
        int cost = buyBack ? Config.recoverStreakCost : 0;
        game.SetWallet(coins: 50, diamonds: cost + 7);
        var before = Holdings;
        walk.At($"DailyBonusSequencePopup/{(buyBack ? "BuyButton" : "OkButton")}", walk.Shows(StartPage, DailyBonusPopup));
        walk.At("DailyBonusPopup/CollectButton", () => game.Popup != DailyBonusPopup);
        var prize = VantorDailyBonusManager.Instance.RewardGained!;
        int Won(DailyBonus kind) => prize.bonusType == kind ? prize.quantity : 0;
        (int, int) kept = (before.Coins + Won(DailyBonus.Coin), before.Diamonds + Won(DailyBonus.Diamond) - cost);
        int calendars = game.Log.Split('\n').Count(line => line.EndsWith($"Popup in front: {DailyBonusPopup}"));
        Assert.Equal((buyBack ? 2 : 1, 1, kept), (VantorDailyBonusManager.Instance.DaysInARow, calendars, (Holdings.Coins, Holdings.Diamonds)));
        return kept;
    }

    static (int Coins, int Diamonds) BuyACar(GameDriver game, Walk walk)
    {
        game.ReachGarage();
        game.SetWallet(coins: 90_000, diamonds: 0);
        game.Wait(2);
        game.Swipe(-0.1f);
        var car = Profile.GetPlayerData(VantorGameplay.CarId.Car_2_europe);
        walk.At("purchaseCar/PurchaseButton", walk.Shows(GaragePage, SingleButtonFeedbackPopup));
        walk.Bound(nameof(VantorUITransitionManager.OnBuyPopupClosed), walk.Shows(GaragePage));
        Assert.Equal((true, 90_000 - car.cost, 0), (car.owned, Holdings.Coins, Holdings.Diamonds));
        return (Holdings.Coins, Holdings.Diamonds);
    }

    static (int Coins, int Diamonds) ShopForABooster(GameDriver game, Walk walk)
    {
        game.ReachBoosterShop();
        game.SetWallet(coins: 0, diamonds: 0);
        var card = World.FindAllByType<UIShopItem>().First(item => item.boosterRef?.type == VantorBooster.BoosterType.Turbo);
        string at = card.Owner.Path;
        walk.At($"{at}/btMark", walk.Shows(InAppPage, BoostDescriptionPopup));
        walk.At("BoostDescriptionPopup/OkButton", walk.Shows(InAppPage));
        walk.At($"{at}/BuyBoosterButton", walk.Shows(InAppPage, CurrencyPopup));
        walk.At("btHome", walk.Shows(InAppPage));
        int price = (int)card.boosterRef!.priceData.Price;
        game.SetWallet(coins: price + 5, diamonds: 0);
        walk.At($"{at}/BuyBoosterButton", () => card.boosterRef.equipped);
        Assert.Equal((5, 0), (Holdings.Coins, Holdings.Diamonds));
        return (5, 0);
    }

    static (int Coins, int Diamonds) ContinueAndLeave(GameDriver game, Walk walk)
    {
        game.StartRun();
        game.EmptyRoad();
        game.RunOutOfTime();
        game.SetWallet(coins: 1_000_000, diamonds: 1_000);
        var before = Holdings;
        var item = game.Find(SaveMePopup).GetBelow<UISaveMeItem>()!;
        int price = int.Parse(item.tfPrice.text.Replace(",", ""));
        bool inCoins = item.coinsIcon.IsActive;
        walk.Bound(nameof(UISaveMeItem.Signal_OnBuySaveMe), walk.Shows(IngamePage));
        Assert.Equal((before.Coins - (inCoins ? price : 0), before.Diamonds - (inCoins ? 0 : price)), (Holdings.Coins, Holdings.Diamonds));

        game.RunOutOfTime();
        walk.Bound(nameof(UISaveMePopup.Signal_OnGoToOffgame), () => game.Page == RewardPage);
        game.Wait(3);
        game.DismissPopups();
        Profile.extraSpin = 0;
        walk.At("RewardBottomBar/btRankings", walk.Shows(RankingsPage));
        walk.At("btHome", walk.Shows(RewardPage));
        walk.At("RewardBottomBar/SpinWheelButton", walk.Shows(RewardPage, WheelPopup));
        walk.At("btHome", walk.Shows(RewardPage));
        walk.Bound(nameof(UIRewardBar.Signal_OnPlayRelease), () => game.Page != RewardPage);
        return (Holdings.Coins, Holdings.Diamonds);
    }

    static (int Coins, int Diamonds) Bar(GameDriver game) =>
        (Figure(game, "CurrencyBar/CoinsItem/ValueTextField"), Figure(game, "CurrencyBar/DiamondsItem/ValueTextField"));

    static int Figure(GameDriver game, string path) => int.Parse(game.Find(path).Require<UITextField>().text.Replace(",", ""));

    /// <summary>Whether a press of the button does anything: blocks behind a popup's content do not.</summary>
    static bool IsBound(UIButton button) => button.onReleaseEvent.Targets.Count + button.onPressedEvent.Targets.Count > 0;

    /// <summary>Presses, with another finger, a button of the screen now in front; false when it shows none yet.</summary>
    static bool PressEarly(GameDriver game, int finger)
    {
        var ui = UIManager.Instance;
        foreach (var button in World.FindAllByType<UIButton>())
        {
            bool inFront = ui.FrontPopup is { } popup ? button.Owner.GetAbove<UIPopup>() == popup : button.Owner.GetAbove<UIPage>() == ui.ActivePage;
            if (!inFront || button.State == UIButton.StateType.Disabled)
                continue;
            Vector2 point = GameDriver.PointOf(button.Owner);
            if (new Rect(0, 0, Screen.Width, Screen.Height).Contains(point) && ui.GetButton(point) == button)
            {
                game.Host.Queue(events => events.Touch(finger, TouchPhase.Began, Screen.ToSurface(point)));
                game.Host.Queue(events => events.Touch(finger, TouchPhase.Ended, Screen.ToSurface(point)));
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// Double-clicks buttons one after another, and watches each frame as it is drawn: for a press of any button but the one
    /// double-clicked; as each change of the screen in front is first drawn, for another finger's press of what it shows; and
    /// while a popup that came is too new to have been seen, for a third finger's press of one of its buttons.
    /// </summary>
    sealed class Walk
    {
        readonly GameDriver game;
        readonly List<string> faults = [];
        readonly HashSet<UIButton> pressed = [];
        UIButton? target;
        (string Page, UIPopup? Popup) front = ("", null);
        (int Frame, double Real) frontSince;
        bool probed, probedSoon;

        public Walk(GameDriver game)
        {
            this.game = game;
            game.AsDrawn += Watch;
        }

        public void Bound(string handler, Func<bool> arrived) => DoubleClick(handler, () => Flows.ReachableButton(handler), arrived);

        public void At(string path, Func<bool> arrived) => DoubleClick(path, () => game.FindOrNull(path)?.GetBelow<UIButton>(), arrived);

        public Func<bool> Shows(string page, string popup = "") => () => (game.Page, game.Popup) == (page, popup);

        public void AssertNoFaults() => Assert.True(faults.Count == 0, string.Join("\n", faults));

        void DoubleClick(string what, Func<UIButton?> find, Func<bool> arrived)
        {
            void Expect(Func<bool> condition, string that)
            {
                if (!game.TryWaitUntil(condition, seconds: 20))
                    Assert.Fail($"{what}: waited in vain for {that} ({game.Page} {game.Popup}). {string.Join("\n", faults)}");
            }

            Expect(() => find() is { } button && GameDriver.Obstacle(button) is null, "the button");
            (target, probed, probedSoon) = (find()!, false, false);
            pressed.Clear();
            game.DoubleClick(target);
            Expect(arrived, "the next screen");
            game.Wait(1.5f);
            target = null;
        }

        void Watch()
        {
            if (!UIManager.Instance.Exists())
                return;
            foreach (var button in World.FindAllByType<UIButton>())
            {
                if (target is not null && button.State == UIButton.StateType.Pressed && pressed.Add(button) && IsBound(button)
                    && (button != target || button.touchFingerId is EarlyFinger or SoonFinger))
                    faults.Add($"Aimed at {target?.Owner.Path}, finger {button.touchFingerId} pressed {button.Owner.Path} ({game.Page} {game.Popup}).");
            }
            var now = (game.Page, UIManager.Instance.FrontPopup);
            bool changed = now != front;
            if (changed)
                (front, frontSince) = (now, (Time.Frame, Time.Real));
            if (changed && !probed && target is not null)
                probed = PressEarly(game, EarlyFinger);
            else if (now.FrontPopup is not null && !probedSoon && target is not null && Time.Frame > frontSince.Frame
                && Time.Real - frontSince.Real < SoonSeconds)
                probedSoon = PressEarly(game, SoonFinger);
        }
    }
}
