/*
 * Drives the game to its pages and shoots them in different states, one method per view. A method
 * first reaches its page by a GameDriver shortcut, then clicks on or writes straight to the game's
 * singletons to bring about the next state, and shoots through ShootAfter. The steps build on each
 * other: a level, wallet or clock set for one picture is still in force for the next, so moving a
 * step changes the pictures after it.
 */
using static Vantor.Game.ScreenNames;
using static Vantor.Game.VantorObjectsPool;

namespace Vantor.Pilot;

/// <summary>Every page in each of its main states.</summary>
public sealed class PageViews : IViewCatalogue
{
    public IEnumerable<View> Views =>
    [
        new("pages/start", Start) { Shows = [StartPage, RankBarPopup] },
        new("pages/garage", Garage) { Shows = [GaragePage] },
        new("pages/specials", Specials) { Shows = [TrucksPage] },
        new("pages/rankings", Rankings) { Shows = [RankingsPage] },
        new("pages/boosters", Boosters) { Shows = [InAppPage, BoostDescriptionPopup] },
        new("pages/hud", Hud) { Shows = [IngamePage] },
        new("pages/hud-checkpoint", Checkpoint),
        new("pages/hud-tutorial", Tutorial),
        new("pages/hud-wrong-way", WrongWay),
        new("pages/results", Results) { Shows = [RewardPage] },
    ];

    /// <summary>
    /// The delay chooses the moment that is shot: a short one, such as 0.15 seconds after an
    /// upgrade, catches the page in motion, and a longer one lets it settle.
    /// </summary>
    static void ShootAfter(GameDriver game, float seconds, string name)
    {
        game.Wait(seconds);
        game.Shoot(name);
    }

    static void Start(GameDriver game)
    {
        game.ReachStartPage();
        ShootAfter(game, 0.5f, "fresh");
        game.Click("LevelBar");
        ShootAfter(game, 0.8f, "rank-bar");
        game.DismissPopups();
        game.ReachGarage();
        // Started in the garage, so that the freeze is already running when the start page is
        // shown again.
        VantorFuelManager.Instance.StartFuelFreeze();
        game.Click("btHome");
        game.WaitForPage(ScreenNames.StartPage);
        game.Wait(1);
        game.Swipe(-0.3f);
        ShootAfter(game, 1, "returned");
    }

    static void Garage(GameDriver game)
    {
        game.ReachGarage();
        game.SetWallet(12_500, 60);
        ShootAfter(game, 0.9f, "new-goal");
        game.Click("CarInfoItem2");
        ShootAfter(game, 1.2f, "owned");
        ShowSpecialGoal(game, true);
        ShootAfter(game, 0.5f, "special-goal");
        // The goal is put back before the arrows are clicked, or the later garage pictures would
        // show the diamond reward too.
        ShowSpecialGoal(game, false);
        game.Click("CarArrows/ArrowRightButton");
        ShootAfter(game, 1, "for-sale");
        game.Click("CarArrows/ArrowRightButton");
        ShootAfter(game, 1, "level-lock");
        game.Click("GaragePage/location2");
        ShootAfter(game, 1, "locked-location");

        PlayerPersistentData profile = PlayerPersistentData.Instance;
        // Raises the player exactly to the level at which this car unlocks and marks it as
        // buyable, which together give the two prices. Level is written directly, so the
        // experience bar is brought into line by hand.
        profile.Level = profile.GetUnlockCarOf(0).unlockAtLevel;
        profile.GetUnlockCarOf(0).canBeBought = true;
        UIRoot.Instance.UpdateExperienceBarImmediatly(0);
        game.Click("GaragePage/location1");
        ShootAfter(game, 1, "two-prices");

        // The threshold serves as a level here, whatever its name says. Entries count from 0, so
        // entry 1 belongs to location2, which was shot as locked above and is now for sale.
        profile.Level = (int)VantorDataLoader.Instance.tiersXPThreshold[1];
        UIRoot.Instance.UpdateExperienceBarImmediatly(0);
        game.Click("GaragePage/location2");
        ShootAfter(game, 1, "location-for-sale");
    }

    /// <summary>Makes the garage's goal one that adds diamonds to its reward, or an ordinary one again.</summary>
    static void ShowSpecialGoal(GameDriver game, bool special)
    {
        // This is the run's live mission and not a copy made here, so the change stays until the
        // method is called again with false.
        var goal = VantorSingleRunMissions.Instance.CurrentTierMission!;
        goal.giveDiamond = special;
        // Single throws unless the garage page holds exactly one missions panel.
        game.Find(ScreenNames.GaragePage).GetAllBelow<UINewMissionsPanel>().Single().UpdatePanel(goal);
    }

    static void Specials(GameDriver game)
    {
        game.ReachGarage();
        game.Click("btTrucks");
        ShootAfter(game, 1.5f, "owned");
        game.Click("TrucksPage/ArrowRightButton");
        ShootAfter(game, 1, "locked");
        // The level that puts the fire truck on sale for coins too, as play would reach it.
        PlayerPersistentData.Instance.Level = UnlockingManager.Instance.GetSpecialCarData(TruckBehaviour.TrasformType.Firetruck)!.unlockAtLevel;
        UIRoot.Instance.UpdateExperienceBarImmediatly(0);
        UnlockingManager.Instance.UnlockSpecialCar(VantorGameplay.CarId.Firetruck);
        game.Click("TrucksPage/ArrowRightButton");
        ShootAfter(game, 1, "two-prices");
        // Filled only after the two prices are shot, and before the purchase and the upgrade that
        // spend from it.
        game.SetWallet(50_000, 100);
        game.Click("BuyAlternative");
        game.WaitForPopup(ScreenNames.SingleButtonFeedbackPopup);
        ShootAfter(game, 0.8f, "bought");
        game.DismissPopups();
        game.Click("UpgradeButton");
        ShootAfter(game, 0.15f, "upgraded");
        game.Click("TrucksPage/ArrowRightButton");
        game.Wait(1);
        game.Click("BuyPanelLocked/PurchaseButton");
        ShootAfter(game, 0.8f, "unlocking");
    }

    static void Rankings(GameDriver game)
    {
        game.ReachStartPage();
        // The array is indexed by the location's enum value. The record is written before the
        // rankings open, so that the player has a distance to show on the boards.
        PlayerPersistentData.Instance.bestMeters[(int)VantorEnvironment.Environments.Europe] = 650;
        game.Click("StartPage/btRankings");
        ShootAfter(game, 3, "friends");
        game.Click("GlobalButton");
        game.Wait(3);
        game.Drag("RankingScroller", new(0, 60));
        ShootAfter(game, 1, "world");
        // A service that knows none of the player's friends leaves him alone on their board.
        World.FindByType<EditorKvSocialApiImplementation>()!.forcedResponse = KvSocialApiUtils.ErrorCode.Undefined;
        game.Click("FriendsButton");
        game.WaitForPopup("");
        ShootAfter(game, 1, "login");
    }

    static void Boosters(GameDriver game)
    {
        game.ReachBoosterShop();
        game.SetWallet(12_500, 60);
        ShootAfter(game, 2, "fresh");
        game.Click("ShopItem2/BuyBoosterButton");
        ShootAfter(game, 0.35f, "bought");
        game.Click("ShopItem4/btMark");
        ShootAfter(game, 0.8f, "description");
        game.DismissPopups();
        game.Click("FreeBooster");
        game.WaitUntil(() => game.IsShown("Background_random_selection"), seconds: 30);
        ShootAfter(game, 2, "spin");
    }

    static void Hud(GameDriver game)
    {
        game.StartRun();
        ShootAfter(game, 0.3f, "start");
        game.EmptyRoad();
        game.Wait(4);
        game.PlaceAhead(ObjectType.BonusTurbo, 20);
        game.Wait(1);
        UIIngamePage hud = World.FindByType<UIIngamePage>()!;
        UIRoot.Instance.Require<UISharedData>().IncreaseScoreMultiplier();
        hud.OnLiveNews(5);
        // The nearly empty clock belongs to the "busy" picture alone, which is why KeepClockFull
        // is called only after it.
        VantorGameplay.Instance.gameplayTime = 4.5f;
        ShootAfter(game, 0.4f, "busy");

        game.KeepClockFull();
        game.TakeThreeBolts();
        hud.StartMissionPassedAnimation();
        hud.StartProgressBarAnimation();
        ShootAfter(game, 1.1f, "turbo");
        hud.OnPoliceDestroyed();
        ShootAfter(game, 0.5f, "police");

        // Coins from wrecks on the car, beside it and at the screen's foot, with the car in the outer lane.
        game.SteerTo(Lanes.Last);
        game.Wait(1);
        // Read after the steering and the second's wait, so that the wrecks are placed around the
        // car where it now drives, in the outer lane.
        Vector3 car = CurrentRun.Car!.Transform.Position;
        foreach (Vector3 wreck in (Vector3[])[car, car + new Vector3(-2.5f, 0, -1), car + new Vector3(0, 0.5f, 6)])
            hud.OnCoinsForCollision(wreck, 4, waterfallEffect: true);
        ShootAfter(game, 0.25f, "coins");
        // The turbo from the three bolts must be over before the ramp is taken, so that the last
        // picture shows the special vehicle without it.
        game.WaitUntil(() => !VantorGameplay.Instance.IsTurboActive);
        game.TakeRampTo(TruckBehaviour.TrasformType.Tank);
        ShootAfter(game, 1.5f, "special");
    }

    static void Checkpoint(GameDriver game)
    {
        game.StartRun();
        game.EmptyRoad(except: ObjectType.Checkpoint);
        game.KeepClockFull();
        // Remembered first, so that the wait ends on the next checkpoint whatever the count is:
        // from 0 it waits for 1.
        int passed = VantorGameplay.Instance.checkpointCounter;
        game.WaitUntil(() => VantorGameplay.Instance.checkpointCounter > passed, seconds: 60);
        World.FindByType<UIIngamePage>()!.OnTurboBonusCollected(2);
        ShootAfter(game, 0.5f, "reached");
        ShootAfter(game, 1, "extended");
        // Other flyers may be on screen at the same moment, so the wait looks for one that is
        // playing and whose first label reads as the localized "one_more" text.
        game.WaitUntil(() => UIManager.Instance.GetActiveFlyers(UIRoot.SimpleFlyer).ToList().Any(flyer =>
            flyer.IsPlaying && flyer.Owner.FirstLabel().text == VantorDataLoader.Instance.GetLocaleString("one_more")), seconds: 5);
        ShootAfter(game, 0.3f, "bolts");
    }

    static void Tutorial(GameDriver game)
    {
        game.ReachStartPage();
        game.Click("TierScroller/PlayButton");
        game.WaitForPage(ScreenNames.IngamePage);
        game.Wait(2);
        // The view ends with the steering hint on screen and takes no named picture of its own.
        game.WaitUntil(() => game.IsShown("TutorialHorizontal"));
    }

    static void WrongWay(GameDriver game)
    {
        game.StartRun(VantorEnvironment.Environments.Asia);
        game.EmptyRoad();
        game.Wait(2);
        game.PlaceAhead(ObjectType.TrafficVehicle, 25);
        // The lone vehicle placed ahead on the emptied road is what brings up the combo bar; the
        // live news and the steering wait for that.
        game.WaitUntil(() => game.IsShown("ComboBar"));
        World.FindByType<UIIngamePage>()!.OnLiveNews(5);
        game.SteerTo(4);
    }

    static void Results(GameDriver game)
    {
        game.StartRun();
        game.Wait(5);
        VantorGameplay.Instance.CoinsCollected = 340;
        // A static field, so it can be set before the results page is reached.
        UIRewardPage.skipMissionCounter = 1;
        game.ReachResults();
        ShootAfter(game, 1.2f, "counting");
        // Waits for the page to leave its first step by itself, as the length of the counting is
        // not fixed here.
        game.WaitUntil(() => !UIRewardPage.firstStep);
        ShootAfter(game, 1, "failed");

        game.StartRun();
        game.Wait(8);
        // The first run leaves its mission unfinished for the "failed" picture; this one is marked
        // as done before the results read it.
        VantorSingleRunMissions.Instance.CurrentTierMission!.done = true;
        game.ReachResults();
        ShootAfter(game, 2, "completed");
        ShootAfter(game, 2.5f, "record");
    }
}
