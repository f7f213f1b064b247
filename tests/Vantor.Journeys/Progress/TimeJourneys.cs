/*
 * Checks what happens to fuel, fuel freezes, paused runs and play time while the game is closed,
 * minimised or out of focus. Time away is simulated by changing device.Date between launches or by
 * Minimise within one, and locals outside the callbacks carry measurements from one launch to the
 * next. Expected timers subtract Time.Real, the seconds the current launch has lasted, and allow a
 * few seconds of slack. StartAndAbandonRun is the shared way to start a run and quit it.
 */
using static Vantor.Game.ScreenNames;
using static Vantor.Journeys.Player;

namespace Vantor.Journeys.Progress;

public class TimeJourneys
{
    const int SlackSeconds = 3;

    static VantorPlayTimeCounter PlayTime => VantorPlayTimeCounter.Instance;

    [Fact]
    public void FuelRefillsWhileTheGameIsClosedButNotWhenTheClockIsPutForward()
    {
        using var device = new Device();
        DateTime firstSpent = default;
        TimeSpan interval = default;
        device.Launch(game =>
        {
            game.ReachGarage();
            // Updates as long as the tank is full and then stands still, so it ends as the last
            // moment before the first unit was spent, when the refill begins.
            game.BeforeFrame += () => firstSpent = Tank.Fuel == Tank.maxFuel ? App.UtcNow : firstSpent;
            for (int run = 0; run < 3; run++)
                StartAndAbandonRun(game);
            Assert.Equal(Tank.maxFuel - 3, Tank.Fuel);
            interval = Tank.fuelFillTime;
        });

        // Three units are missing. After 2.5 intervals two are back and the third is half done,
        // which gives maxFuel - 1 with half an interval left.
        device.Date = firstSpent + 2.5 * interval;
        device.Launch(game =>
        {
            game.ReachStartPage();
            AssertHalfwayToFull();

            // Only the date jumps an hour here. The fuel must stay the same and the timer drop by
            // no more than the real seconds passed.
            game.MoveDate(TimeSpan.FromHours(1));
            game.Minimise(TimeSpan.FromSeconds(2));
            game.ReachGarage();
            game.Click("btHome");
            game.ReachStartPage();
            AssertHalfwayToFull();

            void AssertHalfwayToFull()
            {
                Assert.Equal(Tank.maxFuel - 1, Tank.Fuel);
                Assert.Equal(interval.TotalSeconds / 2 - Time.Real, Tank.RemainingFuelTimerNextSlot, tolerance: SlackSeconds);
            }
        });
    }

    [Fact]
    public void AFreezeOutlastsARestartAndTheRefillStartsWhenItEnds()
    {
        using var device = new Device();
        TimeSpan freeze = default;
        device.Launch(game =>
        {
            game.ReachGarage();
            Tank.Fuel = 1;
            game.SetWallet(0, Config.shopFuelData[0][1]);
            game.OpenShop(UICurrencyPopup.ShopPopupTypes.Fuel);
            game.Click("ShopItem6/PurchaseButton");
            freeze = Tank.fuelFreezeTime;
        });

        // Half the freeze passes while the game is closed, so the other half must remain after the
        // restart.
        device.Date += freeze / 2;
        device.Launch(game =>
        {
            StartAndAbandonRun(game);
            // During the freeze the run costs no fuel and the refill timer rests at zero.
            Assert.Equal((1, 0f), (Tank.Fuel, Tank.RemainingFuelTimerNextSlot));
            Assert.Equal(freeze.TotalSeconds / 2 - Time.Real, Tank.FuelFreezeTimer.TotalSeconds, tolerance: SlackSeconds);

            // Half a freeze is left, so it ends during this absence. The refill then has a full
            // interval to go: the rest of the absence earns no fuel.
            game.Minimise(freeze);
            Assert.Equal((1, false), (Tank.Fuel, Tank.IsFuelFreezeActive()));
            Assert.Equal(Tank.fuelFillTime.TotalSeconds, Tank.RemainingFuelTimerNextSlot, tolerance: SlackSeconds);
            game.StartRun();
            Assert.Equal(0, Tank.Fuel);
        });
    }

    [Fact]
    public void AFreezeThatEndsInTheBoosterShopLeavesTheNextRunToBePaidFor()
    {
        using var device = new Device();
        device.Launch(game =>
        {
            game.ReachGarage();
            Tank.Fuel = 0;
            game.SetWallet(0, Config.shopFuelData[0][1]);
            game.OpenShop(UICurrencyPopup.ShopPopupTypes.Fuel);
            game.Click("ShopItem6/PurchaseButton");
            game.ReachBoosterShop();

            // The freeze runs out with the shop open and the tank empty, so pressing play must ask
            // for fuel instead of starting the run.
            game.Minimise(Tank.fuelFreezeTime);
            game.ClickBoundTo(nameof(UIInAppPage.Signal_OnPlayPressed));
            game.WaitForPopup(CurrencyPopup);
            Assert.Equal((0, InAppPage, false), (Tank.Fuel, game.Page, VantorGameplay.Instance.gameplaystarted));

            game.SetWallet(0, Config.shopFuelData[0][1]);
            game.Click("ShopItem1/PurchaseButton");
            int bought = Tank.Fuel;
            Assert.True(bought > 0);
            game.StartRun();
            Assert.Equal(bought - 1, Tank.Fuel);
        });
    }

    [Fact]
    public void APausedRunWaitsForBothThePopupAndTheFocusWhileTheFuelCountsOn() => Stage.Play(game =>
    {
        game.StartRun();
        game.EmptyRoad();
        game.Wait(2);
        PauseListener listener = LevelRoot.Instance.Owner.Add<PauseListener>();
        game.PauseRun();
        // Two frames pass before the snapshot, so that the pause has taken hold.
        game.Step(2);
        var stopped = ClockAndPlace();
        float nextUnit = Tank.RemainingFuelTimerNextSlot;

        game.SetFocus(false);
        game.Wait(2);
        game.SetFocus(true);
        game.Wait(2);
        // Regaining focus must not resume the run while the popup is open, nor may losing it count
        // as a second pause.
        Assert.Equal((stopped, 1, 0), (ClockAndPlace(), listener.Pauses, listener.Resumes));
        // Two waits of two seconds make four, which the fuel timer counts although the run stands
        // still.
        Assert.Equal(nextUnit - 4, Tank.RemainingFuelTimerNextSlot, tolerance: 0.2);

        game.ClickBoundTo(nameof(UIPausePopup.Signal_OnResumeRelease));
        game.Wait(2);
        Assert.Equal((1, 1), (listener.Pauses, listener.Resumes));
        Assert.True(ClockAndPlace().Place > stopped.Place);

        static (float Clock, float Place) ClockAndPlace() =>
            (VantorGameplay.Instance.gameplayTime, VantorGameplay.Instance.player.Transform.Position.Z);
    });

    [Fact]
    public void PlayTimeAddsUpOverLaunchesAndLeavesOutTheTimeAway()
    {
        using var device = new Device();
        TimeSpan away = TimeSpan.FromMinutes(10);
        double played = 0;
        device.Launch(game =>
        {
            game.ReachStartPage();
            game.Minimise(away);
            game.Wait(3);
            Assert.Equal(3, PlayTime.GetSessionTime(), tolerance: 0.2);
            // Time.Real runs on while minimised, so the absence is taken off: 608 seconds with 600
            // away count as 8 played.
            played = Time.Real - away.TotalSeconds;
        });
        device.Date += away;
        device.Launch(game =>
        {
            game.WaitForPage(StartPage);
            Assert.Equal(played + Time.Real, PlayTime.GetPlayTime(), tolerance: 0.5);
        });
    }

    /// <summary>
    /// Waits for the garage at the end, so calls can follow one another directly.
    /// </summary>
    static void StartAndAbandonRun(GameDriver game)
    {
        game.StartRun();
        game.PauseRun();
        game.ClickBoundTo(nameof(UIPausePopup.Signal_OnQuitRelease));
        game.WaitForPage(GaragePage);
    }

    /// <summary>
    /// Added to the level root's object, it counts the pause and resume calls that arrive there.
    /// </summary>
    sealed class PauseListener : Component
    {
        public int Pauses { get; private set; }
        public int Resumes { get; private set; }

        public void OnPause() => Pauses++;

        public void OnResume() => Resumes++;
    }
}
