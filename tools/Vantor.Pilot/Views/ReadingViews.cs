using static Vantor.Game.ScreenNames;
using static Vantor.Game.UICurrencyPopup;

namespace Vantor.Pilot;

/// <summary>Moments where the screen has to say one clear thing: crowded runs, big numbers, and prizes that stand in for others.</summary>
sealed class ReadingViews : IViewCatalogue
{
    static PlayerPersistentData Profile => PlayerPersistentData.Instance;

    public IEnumerable<View> Views =>
    [
        new("reading/bolts", Bolts),
        new("reading/combo", Combo),
        new("reading/wrong-way", WrongWay),
        new("reading/big-numbers", BigNumbers),
        new("reading/mission-words", MissionWords),
        new("reading/longest-mission", LongestMission),
        new("reading/on-sale", OnSale),
        new("reading/diamond-shop", DiamondShop),
        new("reading/level-up", LevelUp),
        new("reading/daily-fallback", DailyFallback),
        new("reading/ready-go", ReadyGo),
    ];

    static UIIngamePage Hud => World.FindByType<UIIngamePage>()!;

    static UISharedData Scores => UIRoot.Instance.Require<UISharedData>();

    static void Bolts(GameDriver game)
    {
        game.StartRun();
        game.EmptyRoad();
        game.Wait(3);
        Hud.OnTurboBonusCollected(1);
        game.Wait(0.3f);
        Hud.OnTurboBonusCollected(2);
        game.Wait(0.3f);
    }

    static void Combo(GameDriver game)
    {
        game.StartRun();
        game.EmptyRoad();
        game.Wait(2);
        game.SteerTo(4);
        game.Wait(1.5f);
        for (int step = 0; step < 7; step++)
            Scores.IncreaseScoreMultiplier();
        Hud.StartPlayerComboFlyier(Vector3.UnitX);
        game.Wait(0.2f);
        Scores.IncreaseScoreMultiplier();
        game.Wait(0.3f);
    }

    /// <summary>The right edge at its busiest: the car in an oncoming lane, a mission to do, a combo and the live banner.</summary>
    static void WrongWay(GameDriver game)
    {
        game.StartRun(VantorEnvironment.Environments.Asia);
        game.EmptyRoad();
        game.KeepClockFull();
        game.Wait(2);
        game.SteerTo(Lanes.Last);
        Hud.OnLiveNews(99999);
        game.Wait(1.5f);
        Scores.IncreaseScoreMultiplier();
        Scores.IncreaseScoreMultiplier();
        game.Wait(0.5f);
    }

    /// <summary>A long run with a longer best behind it: tens of thousands of metres and coins.</summary>
    static void BigNumbers(GameDriver game)
    {
        const float RunMetres = 31_000;
        game.StartRun();
        Profile.SetBestMeters(24_680);
        VantorGameplay.Instance.player.startDistance.Z -= RunMetres;
        VantorGameplay.Instance.CoinsCollected = 34_560;
        game.Wait(4);
        game.RunOutOfTime();
        game.Wait(1);
        game.Shoot("continue");
        game.Press(Key.Escape);
        UIRewardPage.skipMissionCounter = 1;
        game.ReachResults();
        game.WaitUntil(() => !UIRewardPage.firstStep, seconds: 30);

        // So long a run raises the level, perhaps more than once: the results show once those popups are collected.
        for (int popups = 0; popups < 10 && game.TryWaitUntil(() => game.Popup != "", seconds: 2); popups++)
            game.DismissPopups();
        game.Wait(1);
        game.Shoot("results");
    }

    /// <summary>
    /// Missions whose wording holds a unit: one with a special vehicle in the HUD's box as the strip recalls it, one of thousands of
    /// metres half done, and that one in the pause.
    /// </summary>
    static void MissionWords(GameDriver game)
    {
        game.StartRun();
        game.EmptyRoad();
        game.KeepClockFull();
        game.Wait(0.3f);
        Slot(game, "dm_run_with_bigfoot", 0);
        game.Shoot("vehicle");
        Slot(game, "dm_runcentralfor", 1_234);
        game.Shoot("lane");
        game.PauseRun();
        game.Wait(0.8f);
        game.Shoot("pause");
    }

    /// <summary>
    /// The mission that the player saw run into its prize, at its highest goal, most of it done and with its diamonds, at the
    /// top level, where the prize is widest: in the garage, the booster shop, the HUD with the strip that recalls it, the
    /// pause and the results.
    /// </summary>
    static void LongestMission(GameDriver game)
    {
        game.ReachGarage();
        VantorSingleRunMissions missions = VantorSingleRunMissions.Instance;
        VantorSingleRunMissions.DriverMission mission = missions.missions.Single(each => each.id == "dm_runrightfor");
        mission.active = missions.activeMissions[0]!.active;
        Staging.PutAtItsLongest(mission);
        missions.activeMissions[0] = mission;
        Profile.Level = VantorDataLoader.Instance.maxPlayerLevel;
        UIRoot.Instance.UpdateExperienceBarImmediatly(0);
        UIGaragePage garage = World.FindByType<UIGaragePage>()!;
        game.WaitUntil(() => garage.missionPanel.Owner.IsActive, what: "the garage's mission");
        garage.missionPanel.UpdatePanel(mission);
        garage.missionPanel.SkipNewMissionAnim();
        game.Wait(0.5f);
        game.Shoot("garage");

        game.ReachBoosterShop();
        game.Wait(2);
        game.Shoot("boosters");

        game.StartRun();
        game.EmptyRoad();
        UIIngameMissionsAnimation strip = World.FindByType<UIIngameMissionsAnimation>()!;
        strip.Initialize();
        strip.StartIngameMissionAnimation();
        game.Wait(1.4f);
        game.Shoot("hud");
        game.PauseRun();
        game.Wait(0.8f);
        game.Shoot("pause");
        game.ClickBoundTo(nameof(UIPausePopup.Signal_OnResumeRelease));

        UIRewardPage.skipMissionCounter = 1;
        game.ReachResults();
        UINewMissionsPanel results = World.FindByType<UIRewardPage>()!.missionRewardPanel;
        game.Wait(1.5f);
        results.UpdateRewardPanel(mission, isOnReward: true);
        game.Shoot("results");
        mission.done = true;
        results.UpdateRewardPanel(mission, isOnReward: true);
        game.Step(2);
        game.Shoot("results-done");
    }

    /// <summary>A level puts a special vehicle on sale: its reward, and the popup that the special vehicles' page opens for it.</summary>
    static void OnSale(GameDriver game)
    {
        game.ReachGarage();
        VantorRankManager.Unlockable vehicle = VantorRankManager.Instance.UnlockableItems
            .First(item => item.category == VantorRankManager.UnlockableType.SpecialVehicle);
        game.RankUpTo(vehicle.rankLevel);
        game.WaitForPopup(RankFeedbackPopup);
        game.Wait(1);
        game.Shoot("level-up");
        game.Click("RankFeedbackPopup/CollectButton");
        game.WaitUntil(() => game.Popup == "");
        game.Click("ButtonsBar/btTrucks");
        game.WaitForPopup(SingleButtonFeedbackPopup);
        game.Wait(1);
        game.Shoot("announced");
    }

    static void Slot(GameDriver game, string id, int counter)
    {
        VantorSingleRunMissions missions = VantorSingleRunMissions.Instance;
        VantorSingleRunMissions.DriverMission mission = missions.missions.Single(each => each.id == id);
        missions.activeMissions[0] = mission;
        mission.counter = counter;
        Hud.UpdateMissionLateralPanel();
        UIIngameMissionsAnimation strip = World.FindByType<UIIngameMissionsAnimation>()!;
        strip.Initialize();
        strip.StartIngameMissionAnimation();
        game.Wait(1.4f);
    }

    static void DiamondShop(GameDriver game)
    {
        game.ReachStartPage();
        game.OpenShop(ShopPopupTypes.Diamonds);
        game.Wait(0.5f);
    }

    static void LevelUp(GameDriver game)
    {
        game.StartRun();
        game.EmptyRoad();
        game.Wait(4);
        VantorGameplay.Instance.CoinsCollected = 340;
        Profile.Experience = Profile.NextExperienceLevelThreshold - 500;
        var mission = VantorSingleRunMissions.Instance.CurrentTierMission!;
        mission.Counter = mission.checkCounter;
        VantorSingleRunMissions.Instance.OnGenericMissionEvent(mission.type);
        game.Wait(4);
        game.ReachResults();
        game.WaitForPopup(RankFeedbackPopup, seconds: 15);
        game.Wait(1);
    }

    /// <summary>The two cues of a run's start, each halfway through its sweep.</summary>
    static void ReadyGo(GameDriver game)
    {
        game.ReachBoosterShop();
        game.ClickPastPopups(nameof(UIInAppPage.Signal_OnPlayPressed));
        foreach (string cue in (string[])["item_ready", "go"])
        {
            string said = VantorDataLoader.Instance.GetLocaleString(cue);
            game.WaitUntil(() => UIManager.Instance.GetActiveFlyers(UIRoot.SimpleFlyer).ToList().Any(it => it.Owner.FirstLabel().text == said));
            game.Wait(0.45f);
            game.Shoot(cue == "go" ? "go" : "ready");
        }
    }

    /// <summary>The car day comes with no car left to give, so the calendar pays the last day's prize.</summary>
    static void DailyFallback(GameDriver game)
    {
        game.ReachStartPage();
        Profile.GetPlayerData(VantorGameplay.CarId.Car_3_europe).UnlockCar();
        VantorDailyBonusManager.Instance.Initialize();
        VantorDailyBonusManager.Instance.TestDailyBonus(4);
        game.Wait(2);
    }
}
