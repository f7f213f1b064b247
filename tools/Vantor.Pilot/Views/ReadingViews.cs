using static Vantor.Game.ScreenNames;
using static Vantor.Game.UICurrencyPopup;
using static Vantor.Game.VantorObjectsPool;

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
        new("reading/diamond-shop", DiamondShop),
        new("reading/level-up", LevelUp),
        new("reading/daily-fallback", DailyFallback),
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

    static void WrongWay(GameDriver game)
    {
        game.StartRun(VantorEnvironment.Environments.Asia);
        game.EmptyRoad();
        game.Wait(2);
        game.PlaceAhead(ObjectType.TrafficVehicle, 25);
        game.WaitUntil(() => game.IsShown("ComboBar"));
        Hud.OnLiveNews(5);
        game.SteerTo(0);
        game.Wait(1.5f);
    }

    static void BigNumbers(GameDriver game)
    {
        Profile.SetBestMeters(12_480);
        game.StartRun();
        game.Wait(4);
        Scores.interfaceDistance = 12_345;
        game.RunOutOfTime();
        game.Wait(1);
        game.Shoot("continue");
        game.Press(Key.Escape);
        UIRewardPage.skipMissionCounter = 1;
        game.ReachResults();
        game.WaitUntil(() => !UIRewardPage.firstStep, seconds: 30);
        game.Wait(1);
        game.Shoot("results");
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
