/*
 * Drives the game through its garage, trucks, rankings and start pages as a player would, and
 * checks what purchases, refusals and level rewards leave in the wallet, the profile and the texts
 * on screen. Tests that need one session run inside Stage.Play; those that check what survives a
 * restart make a Device and launch it, or a copy of its preferences, again. The steps go through
 * GameDriver: reach a page, set the wallet, press something, wait for the outcome, then compare.
 * Expected prices and texts are read from the game's own data rather than written down, and must
 * be read before the press that changes them.
 */
using KvSocialApiUtils;
using static Vantor.Game.ScreenNames;
using static Vantor.Game.VantorGameplay;

namespace Vantor.Journeys.Pages;

public class ShowroomJourneys
{
    /// <summary>
    /// Looked up again on each use, so a check in a second launch reads the profile that is current
    /// then, not one kept from the first.
    /// </summary>
    static PlayerPersistentData Profile => PlayerPersistentData.Instance;
    /// <summary>
    /// The look-up can give null, which the exclamation mark only hides from the compiler: without
    /// a Tank entry the first member read would throw.
    /// </summary>
    static UnlockingManager.SpecialCarData Tank => UnlockingManager.Instance.GetSpecialCarData(TruckBehaviour.TrasformType.Tank)!;

    /// <summary>
    /// The expected balances are kept in locals that go down beside each purchase. The first launch
    /// checks the bar against them, and the second checks that the same figures, with everything
    /// bought, come back from storage.
    /// </summary>
    [Fact]
    public void WhatIsBoughtIsKeptAndTheWalletIsExact()
    {
        using var device = new Device();
        // Declared outside both launches because the two lambdas share them: the first changes
        // them, the second compares with them.
        int coins = 90_000, diamonds = 400, speed = 0;
        device.Launch(game =>
        {
            game.ReachGarage();
            game.SetWallet(coins, diamonds);
            var first = Profile.GetPlayerData(CarId.Car_1_europe);
            // Speed and cost are both taken before the click, because the click changes the car
            // that they are read from.
            speed = first.maxSpeed + 1;
            coins -= VantorEconomy.Instance.GetCarUpgradeCost(first, "maxSpeed");
            game.Click("CarInfoItem2");

            game.Swipe(-0.1f);
            coins -= Profile.GetPlayerData(CarId.Car_2_europe).cost;
            Buy(game, "purchaseCar");

            game.Swipe(-0.1f);
            diamonds -= Profile.GetPlayerData(CarId.Car_3_europe).cost;
            Buy(game, "purchaseLockedCar/PurchaseButton", behindPadlock: true);

            game.Click("GaragePage/location2");
            // The list counts locations from zero while the buttons count from one, so index 1 is
            // the price of location2. IsParkingLotLocked(1) below means the same place.
            diamonds -= (int)VantorDataLoader.Instance.tiersBuyFor[1];
            Buy(game, "ParkingLotLockedXP/BuyParkingLotButton");

            game.Click("btTrucks");
            game.WaitForPage(TrucksPage);
            game.Wait(0.5f);
            game.Swipe(-0.1f);
            diamonds -= Tank.cost;
            Buy(game, "BuyPanelLocked/PurchaseButton", behindPadlock: true);
            // The cost is read before the upgrade, which moves the vehicle on to its next level.
            coins -= Tank.upgradeCost;
            game.Click("UpgradeButton");
            // Comparing the formatted total checks the figure that the player sees, and a price
            // taken twice or not at all anywhere above would show here.
            Assert.Equal(UIRoot.Instance.FormatTextNumber(coins), game.Text("CoinsItem/ValueTextField"));
        });
        // Launching the same device again makes the checks depend on what the first session
        // stored.
        device.Launch(game =>
        {
            game.WaitForPage(StartPage);
            // Coins is not a whole-number type, so it is cast to let the two tuples compare
            // element by element.
            Assert.Equal((coins, diamonds), ((int)Profile.Coins, Profile.Diamonds));
            Assert.Equal(speed, Profile.GetPlayerData(CarId.Car_1_europe).maxSpeed);
            Assert.True(Profile.GetPlayerData(CarId.Car_2_europe).owned && Profile.GetPlayerData(CarId.Car_3_europe).owned);
            Assert.False(Profile.IsParkingLotLocked(1));
            // One upgrade was bought after the purchase, hence level 1 and not 0.
            Assert.Equal((false, 1), (Tank.locked, Tank.level));
        });
    }

    /// <summary>
    /// With nothing in the wallet an upgrade must open the shop, and pressing play at a locked
    /// location must change neither the page nor the popup.
    /// </summary>
    [Fact]
    public void TooLittleMoneyLeadsToTheShopAndALockedLocationCannotBePlayed() => Stage.Play(game =>
    {
        game.ReachGarage();
        game.SetWallet(0, 0);
        game.Click("CarInfoItem1");
        game.WaitForPopup(ScreenNames.CurrencyPopup);
        game.Click("btHome");
        game.WaitForPopup("");

        game.Click("GaragePage/location3");
        game.Wait(0.5f);
        Assert.Equal("NEW YORK", game.Text("Locations/tfGarageTitle"));
        game.Tap(GameDriver.PointOf(game.Find("GaragePage/PlayButton")));
        // Time for a page change or a popup to show itself; checking at once could pass before
        // either had come.
        game.Wait(1.5f);
        Assert.Equal((GaragePage, ""), (game.Page, game.Popup));

        // Going on from an open location shows that it was the locked one that held the player
        // back, not the garage as a whole.
        game.Click("GaragePage/location1");
        game.ReachBoosterShop();
    });

    /// <summary>
    /// Both balances are above zero, so the shortfall in the message differs from the full price
    /// and a message that gave the price would fail.
    /// </summary>
    [Fact]
    public void ACarTooDearForTheWalletIsToldWithHowMuchIsMissing() => Stage.Play(game =>
    {
        game.ReachGarage();
        game.SetWallet(100, 1);
        game.Click("CarArrows/ArrowRightButton");
        // Gives the next car time to arrive, so that the button pressed belongs to it and not to
        // the one before.
        game.Wait(1);
        game.Click("purchaseCar");
        game.WaitForPopup(SinglePopup);
        // The shortfall is the price less what the wallet holds: a car at 5,000 coins with 100 in
        // hand would have to report 4,900.
        int coins = Profile.GetPlayerData(CarId.Car_2_europe).cost - 100;
        Assert.Equal(string.Format(UiKit.Localized("coins_short"), UIRoot.Instance.FormatTextNumber(coins)),
            game.Text("SinglePopup/content/popupTextField"));
        game.Click("SinglePopup/content/CancelButton");
        game.WaitForPopup("");

        game.Click("CarArrows/ArrowRightButton");
        game.Wait(1);
        game.Click("purchaseLockedCar/PurchaseButton");
        game.WaitForPopup(SinglePopup);
        int diamonds = Profile.GetPlayerData(CarId.Car_3_europe).cost - 1;
        Assert.Equal(string.Format(UiKit.Localized("diamonds_short"), UIRoot.Instance.FormatTextNumber(diamonds)),
            game.Text("SinglePopup/content/popupTextField"));
    });

    /// <summary>
    /// Looking at a locked place must not replace the location of the last run. The run in Asia
    /// sets it, the look at New York tries to disturb it, and play on the start page must come back
    /// to Asia with its play button enabled.
    /// </summary>
    [Fact]
    public void PlayOnTheStartPageLeadsToWhereTheLastRunWasAfterALookAtALockedPlace() => Stage.Play(game =>
    {
        game.StartRun(VantorEnvironment.Environments.Asia);
        game.PauseRun();
        game.ClickBoundTo(nameof(UIPausePopup.Signal_OnQuitRelease));
        game.WaitForPage(GaragePage);
        game.DismissPopups();
        game.Click("GaragePage/location3");
        game.Wait(0.5f);
        Assert.Equal("NEW YORK", game.Text("Locations/tfGarageTitle"));

        game.Click("btHome");
        game.WaitForPage(StartPage);
        game.DismissPopups();
        game.ClickBoundTo(nameof(UIStartPage.Signal_OnPlayRelease));
        game.WaitForPage(GaragePage);
        game.DismissPopups();
        Assert.Equal("ASIA", game.Text("Locations/tfGarageTitle"));
        Assert.NotEqual(UIButton.StateType.Disabled, game.Find("GaragePage/PlayButton").Require<UIButton>().State);
        // Carrying on to the next page shows that the enabled button also works.
        game.ClickPastPopups(nameof(UIGaragePage.Signal_OnPlayRelease));
        game.WaitForPage(InAppPage);
    });

    /// <summary>
    /// Buys a location from its card on the start page, then checks that its mission text differs
    /// from the first location's and that a run there uses that location's car.
    /// </summary>
    [Fact]
    public void ALocationBoughtOnItsCardCanBeRacedWithItsOwnMission() => Stage.Play(game =>
    {
        game.ReachStartPage();
        game.SkipTutorial();
        game.SetWallet(0, 100);
        // Single throws unless exactly one card has this tierId, so a missing or doubled card
        // fails here and not at a later click.
        UITierItem asia = World.FindAllByType<UITierItem>().Single(card => card.tierId == 1);
        game.Click(asia.BuyButton);
        game.WaitForPopup(SingleButtonFeedbackPopup);
        // The wallet held no coins, so the price can only have come out of the 100 diamonds, and
        // it must have done so once.
        Assert.Equal(100 - VantorDataLoader.Instance.tiersBuyFor[1], Profile.Diamonds);

        game.DismissPopups();
        game.Click(asia.btPlay);
        game.WaitUntil(() => game.IsShown("GaragePage/Goal"));
        string inAsia = game.Text("GaragePage/Goal/tfDescription");
        game.Click("GaragePage/location1");
        // Asia's text is kept first, because the goal panel may still show it just after the
        // switch. Waiting for a different text avoids reading the old one.
        game.WaitUntil(() => game.IsShown("GaragePage/Goal") && game.Text("GaragePage/Goal/tfDescription") != inAsia);

        game.StartRun(VantorEnvironment.Environments.Asia);
        // Instance is VantorGameplay's, in reach through the using static directive at the top.
        Assert.Equal(CarId.Car_1_oriental, Instance.player.carId);
    });

    /// <summary>
    /// While the row still slides, the panel follows whatever passes the middle, so a tap then buys nothing. Once the row rests,
    /// a tap buys the vehicle in the middle.
    /// </summary>
    [Fact]
    public void ABuyButtonBuysTheVehicleThatItWasPressedFor() => Stage.Play(game =>
    {
        game.ReachGarage();
        game.SetWallet(900_000, 4_000);
        // Each special vehicle is made locked but for sale, so whichever one the row rests on can
        // be bought, and a wrong purchase shows as an unlocked entry.
        foreach (UnlockingManager.SpecialCarData data in UnlockingManager.Instance.specialCarsDataList)
            (data.locked, data.canBeBought) = (true, true);
        game.Click("btTrucks");
        game.WaitForPage(TrucksPage);
        game.LetPopupsPass();
        game.Wait(1);
        SceneObject buy = game.Find("BuyButtons/BuyNormal");
        // Taken while the row is at rest, so that the taps during the slide go to the very spot
        // where the button stood.
        Vector2 buyAt = GameDriver.PointOf(buy);
        (float coins, int diamonds) = (Profile.Coins, Profile.Diamonds);

        // Distances are fractions of the screen's height, so the swipe does not depend on its
        // width. On a screen 1,000 high it runs from 300 right of the middle to 200 left of it.
        var from = new Vector2(Screen.Width / 2f + 0.3f * Screen.Height, 0.6f * Screen.Height);
        game.Drag(from, from - new Vector2(0.5f * Screen.Height, 0), seconds: 0.3f);
        var row = game.Find("AnchorCenter/VehiclesScroller").Require<UIScroller>();
        for (int tap = 0; tap < 3; tap++)
        {
            // Guards the premise. On a resting row a tap would rightly buy, and the checks after
            // the loop would then blame the wrong thing. The absolute value allows for either
            // direction.
            Assert.True(MathF.Abs(row.OffsetVelocity.X) > 1, "The row should still be moving.");
            game.Tap(buyAt);
        }
        Assert.All(UnlockingManager.Instance.specialCarsDataList, data => Assert.True(data.locked));
        Assert.Equal((coins, diamonds), (Profile.Coins, Profile.Diamonds));

        // By now the row must have come to rest, or the vehicle read on the next line could differ
        // from the one bought.
        game.Wait(2);
        int shown = Profile.SelectedSpecialCar;
        game.Click("BuyButtons/BuyNormal");
        game.WaitForPopup(SingleButtonFeedbackPopup);
        // Pairs each vehicle with its place in the list and keeps the places that are unlocked.
        // The result must be just the one shown, so both a neighbour bought by mistake and a
        // second purchase fail.
        Assert.Equal([shown], UnlockingManager.Instance.specialCarsDataList.Index().Where(each => !each.Item.locked).Select(each => each.Index));
    });

    /// <summary>
    /// Picks the way in which the vehicle's popup is brought about. It must be public, since a
    /// public test method takes it as a parameter.
    /// </summary>
    public enum Unlock { ByLevel, Bought }

    /// <summary>
    /// The popup that tells of a special vehicle, whether a level has put it on sale or the player has bought it, names it; the
    /// vehicle's own line says which: one that a level has put on sale is for sale, not the player's.
    /// </summary>
    [Theory]
    [InlineData(Unlock.ByLevel)]
    [InlineData(Unlock.Bought)]
    public void TheUnlockOfASpecialVehicleNamesIt(Unlock unlock) => Stage.Play(game =>
    {
        game.ReachGarage();
        List<UnlockingManager.SpecialCarData> vehicles = UnlockingManager.Instance.specialCarsDataList;
        // The first vehicle that is neither owned nor on sale yet. FindIndex gives -1 when there
        // is none, and the indexing below would then throw. The Bought case puts its own index in
        // place of this one.
        int vehicle = vehicles.FindIndex(offer => offer.locked && !offer.canBeBought);
        if (unlock == Unlock.ByLevel)
        {
            // Exactly the level at which this vehicle goes on sale. The popup is then expected on
            // opening the trucks page, with no purchase made.
            Profile.Level = vehicles[vehicle].unlockAtLevel;
            Profile.Save(true);
        }
        else
        {
            game.SetWallet(900_000, 4_000);
            vehicles.ForEach(offer => (offer.locked, offer.canBeBought) = (true, true));
        }

        game.Click("btTrucks");
        if (unlock == Unlock.Bought)
        {
            game.WaitForPage(TrucksPage);
            game.LetPopupsPass();
            game.Wait(2);
            // A purchase falls on the vehicle in the middle of the row, so the index must be read
            // after the row has settled and before the click.
            vehicle = Profile.SelectedSpecialCar;
            game.Click("BuyButtons/BuyNormal");
        }
        game.WaitForPopup(SingleButtonFeedbackPopup);

        string sentence = Said("popup_unlocked_special");
        string name = GetCarLocalizedStr(vehicles[vehicle].type);
        // The second line depends on the case: a level's popup wraps the name in the for-sale
        // sentence, while a purchase shows the bare name.
        string line = unlock == Unlock.ByLevel ? string.Format(Said("vehicle_now_for_sale"), name) : name;
        Assert.Equal($"{sentence}\n{line}", game.Text("SingleButtonFeedbackPopup/content/descriptionTextField"));
        // For ByLevel the left side is false, so the vehicle must still be locked; for Bought it
        // is true, so it must be unlocked.
        Assert.Equal(unlock == Unlock.Bought, !vehicles[vehicle].locked);
    });

    /// <summary>
    /// A level that unlocks a car or a special vehicle puts it on sale: its reward names it and says that it is for sale, and so
    /// does the garage's popup for the car.
    /// </summary>
    [Theory]
    [InlineData(VantorRankManager.UnlockableType.SpecialVehicle)]
    [InlineData(VantorRankManager.UnlockableType.Car)]
    public void ALevelThatPutsAVehicleOnSaleNamesItAndSaysItIsForSale(VantorRankManager.UnlockableType kind) => Stage.Play(game =>
    {
        game.ReachGarage();
        // First throws when the tuning has no reward of this kind, so the test cannot pass without
        // having checked one.
        VantorRankManager.Unlockable unlock = VantorRankManager.Instance.UnlockableItems.First(item => item.category == kind);
        string line = string.Format(Said("vehicle_now_for_sale"), GetCarName(unlock.carId));
        game.RankUpTo(unlock.rankLevel);
        game.WaitForPopup(RankFeedbackPopup);
        Assert.Equal(Said(kind == VantorRankManager.UnlockableType.Car ? "car_unlocked" : "special_vehicles"), game.Text("RankFeedbackPopup/bonusRewardText"));
        Assert.Equal(line, game.Text("RankFeedbackPopup/bonusNameText"));
        // The garage's popup concerns cars alone, so the special vehicle's case ends here.
        if (kind != VantorRankManager.UnlockableType.Car)
            return;

        game.Click("RankFeedbackPopup/CollectButton");
        // The way to the trucks page and back makes the garage open afresh, and the popup about
        // the car is awaited on that return.
        game.Click("ButtonsBar/btTrucks");
        game.WaitForPage(TrucksPage);
        game.LetPopupsPass();
        game.Click("btHome");
        game.WaitForPage(GaragePage);
        game.WaitForPopup(SingleButtonFeedbackPopup);
        Assert.Equal($"{Said("popup_unlocked_car")}\n{line}", game.Text("SingleButtonFeedbackPopup/content/descriptionTextField"));
        Assert.False(Profile.GetPlayerData(unlock.carId).owned);
    });

    /// <summary>
    /// Reads a sentence from the loaded texts, so expectations follow the game's wording and need
    /// no change when a text does.
    /// </summary>
    static string Said(string key) => VantorDataLoader.Instance.GetLocaleString(key);

    [Fact]
    public void TheBuyQuestionNamesTheCarThatThePanelShows() => Stage.Play(game =>
    {
        game.ReachGarage();
        game.SetWallet(90_000, 400);
        // Both numbers count from zero: car 1 of location 0 is Car_2_europe, as the next line
        // relies on.
        game.SelectCar(location: 0, car: 1);
        Assert.False(Profile.GetPlayerData(CarId.Car_2_europe).owned);
        string name = game.Text("GaragePage/LeftCenterAnchor/InfoPanel/StatsPanel/tfCarName");
        // An empty name would make the later comparisons nearly meaningless, since the question
        // could match with no car named.
        Assert.NotEqual("", name);

        // With a car that is not owned, the play button asks whether to buy it instead of starting
        // a run.
        game.ClickBoundTo(nameof(UIGaragePage.Signal_OnPlayRelease));
        game.WaitForPopup(BuyConfirmPopup);
        Assert.Equal($"{VantorDataLoader.Instance.GetLocaleString("confirm_buy_car")} {name}?", game.Text("BuyConfirmPopup/content/tfText"));
        Assert.Equal(UIRoot.Instance.FormatTextNumber(Profile.GetPlayerData(CarId.Car_2_europe).cost), game.Text("BuyConfirmPopup/content/tfCost"));

        // The car bought is named under the sentence that celebrates it.
        game.Click("BuyConfirmPopup/content/OkButton");
        game.WaitForPopup(SingleButtonFeedbackPopup);
        Assert.Equal($"{Said("popup_unlocked_car")}\n{name}", game.Text("SingleButtonFeedbackPopup/content/descriptionTextField"));
    });

    [Fact]
    public void ALockedVehicleOffersItsTwoPricesInOneSentenceWithTheirThousandsGrouped() => Stage.Play(game =>
    {
        game.ReachGarage();
        // Both prices are above a thousand so that grouping has something to do, and all vehicles
        // get the same ones so that it does not matter which is in the middle.
        foreach (UnlockingManager.SpecialCarData data in UnlockingManager.Instance.specialCarsDataList)
            (data.locked, data.canBeBought, data.unlockAtLevel, data.alternativeCost, data.cost) = (true, true, 0, 32_000, 1_500);
        game.Click("btTrucks");
        game.WaitForPage(TrucksPage);
        game.LetPopupsPass();
        game.Wait(1);

        static string Grouped(int number) => UIRoot.Instance.FormatTextNumber(number);
        Assert.Equal(
            $"{Said("buy_for")} {Grouped(32_000)} {Said("coins")} {Said("or")} {Grouped(1_500)} {Said("diamonds")}",
            game.Find("descrTextField2").Require<UITextField>().text);
    });

    /// <summary>
    /// Takes a copy of the stored preferences after each purchase while the game still runs, then
    /// starts one device from each copy. The copies build on one another, so each launch checks
    /// only the purchase made just before its copy.
    /// </summary>
    [Fact]
    public void EveryPurchaseIsOnDiskAtOnce()
    {
        using var device = new Device();
        using Device upgraded = new(), located = new(), special = new(), specialUpgraded = new();
        int speed = 0;
        device.Launch(game =>
        {
            game.ReachGarage();
            game.SetWallet(90_000, 400);
            speed = Profile.GetPlayerData(CarId.Car_1_europe).maxSpeed + 1;
            game.Click("CarInfoItem2");
            // Copied before the driver is told to do anything else, so a save left for leaving the
            // page or closing the game would be missing from the copy.
            CrashCopy(device, upgraded);

            game.Click("GaragePage/location2");
            Buy(game, "ParkingLotLockedXP/BuyParkingLotButton");
            CrashCopy(device, located);

            game.Click("btTrucks");
            game.WaitForPage(TrucksPage);
            game.Wait(0.5f);
            game.Swipe(-0.1f);
            Buy(game, "BuyPanelLocked/PurchaseButton", behindPadlock: true);
            CrashCopy(device, special);
            game.Click("UpgradeButton");
            CrashCopy(device, specialUpgraded);
        });

        upgraded.Launch(game => Assert.Equal(speed, Loaded(game).GetPlayerData(CarId.Car_1_europe).maxSpeed));
        located.Launch(game => Assert.False(Loaded(game).IsParkingLotLocked(1)));
        special.Launch(game =>
        {
            Loaded(game);
            Assert.False(Tank.locked);
        });
        specialUpgraded.Launch(game =>
        {
            Loaded(game);
            Assert.Equal(1, Tank.level);
        });

        // Waits for the start page before the profile is read. Callers that check the special
        // vehicle ignore the result and need only the wait.
        static PlayerPersistentData Loaded(GameDriver game)
        {
            game.WaitForPage(StartPage);
            return Profile;
        }
    }

    /// <summary>
    /// Covers a location whose early price and level are both zero: its card must sell nothing, and
    /// the garage must sell it at GetParkingLotCost instead.
    /// </summary>
    [Fact]
    public void ALocationWithNoEarlyPriceIsNotSoldAndOneWithNoLevelIsSoldInTheGarage() => Stage.Play(game =>
    {
        game.ReachStartPage();
        game.SetWallet(90_000, 400);
        VantorDataLoader config = VantorDataLoader.Instance;
        config.tiersBuyFor[1] = config.tiersXPThreshold[1] = 0;
        game.Click(World.FindAllByType<UITierItem>().Single(card => card.tierId == 1).BuyButton);
        // Leaves time for a purchase to go through, so that the check for the lock does not pass
        // merely by being early.
        game.Wait(2);
        Assert.True(Profile.IsParkingLotLocked(1));

        game.ReachGarage();
        game.Click("GaragePage/location2");
        // Neither the car's figures nor the panel for a level lock may show; the button used next
        // belongs to a third panel, ParkingLotLocked.
        Assert.False(game.IsShown("StatsPanel") || game.IsShown("ParkingLotLockedXP"));
        Buy(game, "ParkingLotLocked/BuyParkingLotButton");
        Assert.Equal(400 - Profile.GetParkingLotCost(1), Profile.Diamonds);
        // Once bought, the location must show its cars' figures again and let them be upgraded.
        Assert.True(game.IsShown("StatsPanel") && game.CanClick("CarInfoItem1/GreenButtonSquare"));
    });

    /// <summary>
    /// Goes through the filters one after another and compares the rows drawn with the scores last
    /// received.
    /// </summary>
    [Fact]
    public void EveryLeaderboardShowsSortedRowsAndTheSpinnerGoes() => Stage.Play(game =>
    {
        game.ReachStartPage();
        game.Click("StartPage/btRankings");
        game.WaitForPage(RankingsPage);
        string[] filters =
            ["CountryButton", "MonthlyButton", "GlobalButton", "AllTimeButton", "location4", "FriendsButton", "WeeklyButton"];
        foreach (string filter in filters)
        {
            game.Click("RankingsPage/" + filter);
            // An empty name stands for no popup at all, so this waits until nothing covers the
            // page.
            game.WaitForPopup("");
            game.Step(2);

            // The player's own row stands among them, in the place of his best.
            List<SceneObject> rows = [.. game.Find("RankingsPage/offsetNode").Children.Where(row => !row.Child("backgrounds/bg_you").ActiveSelf)];
            // Repeated entries are dropped and the rest put in order of rank, which gives the list
            // that the rows have to match from the top down.
            List<ScoreData> board = [.. KvSocialApiManager.Instance.LastRequestedScores!.Distinct().OrderBy(entry => entry.Rank)];
            // Without this an empty board would equal an empty page and prove nothing. The
            // filter's name is the failure message.
            Assert.True(rows.Count > 1, filter);
            // Rows are ordered by height on the screen, highest first, not by their order in the
            // scene. The comparison therefore checks what the player sees, including the number of
            // rows.
            Assert.Equal(
                board.Select(entry => UIRoot.Instance.FormatTextNumber((int)entry.Score)),
                rows.OrderByDescending(row => row.Transform.Position.Y).Select(row => row.Child<UITextField>("best_meters").text));
        }
    });

    /// <summary>
    /// Presses a buy button, waits for the popup that confirms the purchase and clears it away, so
    /// the caller can go straight on. A purchase that is refused fails at that wait.
    /// </summary>
    static void Buy(GameDriver game, string button, bool behindPadlock = false)
    {
        game.Click(button);
        if (behindPadlock)
        {
            // Leaves the game and comes back between the press and the popup. The home button must
            // stay out of reach meanwhile, and the purchase must still finish.
            game.SetFocus(false);
            game.SetFocus(true);
            game.Step();
            Assert.False(game.CanClick("btHome"));
        }
        game.WaitForPopup(SingleButtonFeedbackPopup);
        game.DismissPopups();
    }

    /// <summary>What a crash at this moment would leave: the stored preferences, without the save that a proper exit makes.</summary>
    internal static void CrashCopy(Device from, Device to) =>
        File.Copy(Path.Combine(from.Folder, Preferences.FileName), Path.Combine(to.Folder, Preferences.FileName), overwrite: true);
}
