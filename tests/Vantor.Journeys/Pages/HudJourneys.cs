using static Vantor.Game.ScreenNames;
using static Vantor.Game.VantorObjectsPool;

namespace Vantor.Journeys;

public class HudJourneys
{
    static VantorGameplay Run => VantorGameplay.Instance;

    [Fact]
    public void TheFirstPlayCostsNoFuelAndEveryGaugeMovesAfterTheTutorial() => Stage.Play(game =>
    {
        game.ReachStartPage();
        int fuel = VantorFuelManager.Instance.Fuel;
        game.Click("TierScroller/PlayButton");
        game.WaitForPage(IngamePage);
        Assert.Equal(VantorEnvironment.Environments.Europe, Run.Require<VantorEnvironment>().currentEnvironment);
        Assert.Equal(fuel, VantorFuelManager.Instance.Fuel);
        Assert.False(game.IsShown("BgCentral"));

        for (int tap = 0; VantorTutorialManager.Instance.tutorialActive; tap++)
        {
            Assert.True(tap < 300, "The tutorial does not end.");
            game.Press(tap % 4 < 2 ? Key.Right : Key.Left);
            game.Wait(0.4f);
        }
        game.WaitUntil(() => Run.gameplaystarted && !Run.isPlayerSpecialCar, seconds: 40);
        game.EmptyRoad();
        string[] gauges = ["TimeText", "SpeedText", "MetersValue", "CpDistance"];
        var before = gauges.ToDictionary(name => name, game.Text);
        float progress = game.Find("bar_progress").Transform.LocalScale.X;
        game.WaitUntil(() => gauges.All(name => game.Text(name) != before[name]));
        Assert.NotEqual(progress, game.Find("bar_progress").Transform.LocalScale.X);
        game.Wait(8);
        Assert.Equal(Run.player.Speed * 3.6f, int.Parse(game.Text("SpeedText")[..3]), tolerance: 10f);

        game.KeepClockFull();
        game.PlaceAhead(ObjectType.BonusTurbo, 20);
        game.WaitUntil(() => game.IsShown("BonusTurbo1/Normal"));
        game.PlaceAhead(ObjectType.TrafficVehicle, 30);
        game.WaitUntil(() => game.IsShown("ComboBar") && game.Text("Status/Multiplier").StartsWith("COMBO"));
    });

    [Fact]
    public void ATutorialStartedAgainFromTheGarageShowsTheRoad() => Stage.Play(game =>
    {
        game.ReachStartPage();
        game.Click("TierScroller/PlayButton");
        game.WaitForPage(IngamePage);
        game.PauseRun();
        game.ClickBoundTo(nameof(UIPausePopup.Signal_OnQuitRelease));
        game.WaitForPage(GaragePage);
        Vector3 place = game.Find("Cars/europe").Transform.LocalPosition;

        game.ClickPastPopups(nameof(UIGaragePage.Signal_OnPlayRelease));
        game.WaitForPage(IngamePage);
        Assert.False(game.IsShown("BgCentral"));
        game.PauseRun();
        game.ClickBoundTo(nameof(UIPausePopup.Signal_OnQuitRelease));
        game.WaitForPage(GaragePage);
        Assert.Equal(place, game.Find("Cars/europe").Transform.LocalPosition);
    });

    [Fact]
    public void EscapeStopsTheClockAndRestartLeadsToTheBoosters() => Stage.Play(game =>
    {
        game.StartRun();
        Run.gameplayTime = 62.9f;
        game.Wait(0.3f);
        Assert.Equal("62''", game.Text("TimeText"));
        Assert.False(game.IsShown("bar_orange_bg/red"));

        game.Wait(2);
        game.Press(Key.Escape);
        game.WaitForPopup(ScreenNames.PausePopup);
        float left = Run.gameplayTime;
        game.Wait(2);
        Assert.Equal(left, Run.gameplayTime);

        game.Press(Key.Escape);
        game.WaitUntil(() => Run.gameplayTime < left - 1);
        game.PauseRun();
        game.ClickBoundTo(nameof(UIPausePopup.Signal_OnRestartRelease));
        game.WaitForPage(InAppPage);
        Assert.Equal(1, Time.Scale);
    });

    [Fact]
    public void DoubleCoinsCostsOneFuelAndLastsThroughAContinue() => Stage.Play(game =>
    {
        game.ReachBoosterShop();
        game.SetWallet(50_000, 50);
        game.Click("ShopItem4/BuyBoosterButton");
        Assert.True(PlayerPersistentData.Instance.Diamonds < 50);
        int fuel = VantorFuelManager.Instance.Fuel;
        game.Press(Key.Space);
        game.Press(Key.Space);
        game.WaitUntil(() => Run.gameplaystarted);
        Assert.Equal(fuel - 1, VantorFuelManager.Instance.Fuel);
        game.EmptyRoad();
        Assert.Equal(10, CoinsPaidForFive(game));

        game.RunOutOfTime();
        game.Click(World.FindByType<UISaveMeItem>()!.saveMeButton);
        game.WaitUntil(() => game.Popup == "" && game.IsShown(IngamePage));
        game.EmptyRoad();
        Assert.Equal(10, CoinsPaidForFive(game));

        game.ReachResults();
        Assert.True(game.IsShown("FuelBar/barElement5/full") && game.IsShown("FuelBar/barElement6/empty"));
        game.Wait(0.2f);
        string countdown = game.Text("tfFuelTime");
        game.WaitUntil(() => string.CompareOrdinal(game.Text("tfFuelTime"), countdown) < 0, seconds: 2);
    });

    [Fact]
    public void TheSurpriseSpinLocksThePageAndGivesOneBoosterFree() => Stage.Play(game =>
    {
        game.ReachBoosterShop();
        game.SetWallet(0, 0);
        game.Click("FreeBooster");
        game.WaitUntil(() => game.IsShown("Background_random_selection"), seconds: 30);
        game.Press(Key.Space);
        Assert.False(game.CanClick("btHome") || VantorUITransitionManager.Instance.isInTransition);

        game.WaitUntil(() => game.CanClick("btHome"), seconds: 15);
        Assert.Single(UIInAppPage.Slots, type => VantorBooster.Instance.GetBoosterById(type)!.equipped);
        Assert.False(game.CanClick("FreeBooster") || game.IsShown("Background_random_selection"));
        Assert.Equal(0, PlayerPersistentData.Instance.Coins);
    });

    [Fact]
    public void NoSpinStartsWhenEveryBoosterIsHeld() => Stage.Play(game =>
    {
        game.ReachBoosterShop();
        game.SetWallet(50_000, 50);
        for (int card = 1; card <= UIInAppPage.Slots.Length; card++)
            game.Click($"ShopItem{card}/BuyBoosterButton");
        Assert.False(game.CanClick("FreeBooster"));

        World.FindByType<UIInAppPage>()!.SpinForSurprisePack();
        game.Step(2);
        Assert.True(game.CanClick("InAppPage/PlayButton"));
    });

    [Fact]
    public void AnnouncementsTakeARowEachAndGiveItBack() => Stage.Play(game =>
    {
        game.StartRun();
        game.EmptyRoad();
        game.Wait(2);
        UIIngamePage hud = World.FindByType<UIIngamePage>()!;
        hud.OnTurboBonusCollected(1);
        hud.OnPoliceDestroyed();
        float[] together = Heights();
        Assert.Equal(2, together.Distinct().Count());

        // The police bounty shows on screen, under its announcement, before it flies to the coin counter.
        Camera screen = UIManager.Instance.UICamera;
        Vector3 bounty = World.FindAllByType<UICoinsFlyer>().Single(flyer => flyer.Owner.FirstLabel().text == "100").Transform.Position;
        Assert.InRange(bounty.Y, -screen.HalfHeight, together.Max() - 0.3f);
        Assert.InRange(bounty.X, -screen.HalfHeight * screen.Aspect, screen.HalfHeight * screen.Aspect);

        game.Wait(1.5f);
        hud.OnPoliceDestroyed();
        Assert.Equal(together.Max(), Assert.Single(Heights()), tolerance: 0.001f);

        static float[] Heights() =>
            [.. UIManager.Instance.GetActiveFlyers(UIRoot.SimpleFlyer).ToList().Select(it => it.Owner.FirstLabel().Transform.Position.Y)];
    });

    [Fact]
    public void TheRunShowsEachValueOneWayAndKeepsItsPopsOnScreen() => Stage.Play(game =>
    {
        game.StartRun();
        game.EmptyRoad();
        game.Wait(2);
        UIIngamePage hud = World.FindByType<UIIngamePage>()!;
        hud.OnTurboBonusCollected(1);
        game.Wait(0.3f);
        hud.OnTurboBonusCollected(2);
        game.Step();
        string[] said = [.. UIManager.Instance.GetActiveFlyers(UIRoot.SimpleFlyer).ToList().Select(it => it.Owner.FirstLabel().text)];
        Assert.Equal([VantorDataLoader.Instance.GetLocaleString("one_more")], said);

        // The combo pop, launched towards the edge from the outer lane, tells the panel's number and stays whole on screen.
        game.SteerTo(4);
        game.Wait(1.5f);
        var combo = UIRoot.Instance.Require<UISharedData>();
        combo.IncreaseScoreMultiplier();
        hud.StartPlayerComboFlyier(Vector3.UnitX);
        UICoinsFlyer pop = World.FindAllByType<UICoinsFlyer>().Single(flyer => flyer.Owner.Name.Contains("Combo"));
        combo.IncreaseScoreMultiplier();
        game.Step();
        Assert.Equal(game.Text("IngamePage/Status/Multiplier"), pop.Owner.FirstLabel().ShownText);

        Camera screen = UIManager.Instance.UICamera;
        float edge = screen.HalfHeight * screen.Aspect;
        float widest = 0;
        for (int frame = 0; frame < 60 && pop.Exists(); frame++, game.Step())
        {
            Bounds shown = pop.Owner.FirstLabel().GetRendererBounds();
            widest = MathF.Max(widest, MathF.Max(shown.Max.X, -shown.Min.X));
        }
        Assert.InRange(widest, 0.1f, edge);
    });

    static int CoinsPaidForFive(GameDriver game)
    {
        game.Wait(1);
        int before = Run.coinsForSession;
        World.FindByType<UIIngamePage>()!.OnCoinsForCollision(Run.player.Transform.Position, 5, false);
        game.WaitUntil(() => Run.coinsForSession > before);
        return Run.coinsForSession - before;
    }
}
