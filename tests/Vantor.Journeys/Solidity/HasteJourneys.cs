/*
 * Sends presses, focus changes and clock jumps into the middle of a page switch, a popup or a
 * lesson, then checks where the player ends up. Nearly all the journeys run their script through
 * Stage.Play; the one about the turned-back date holds its own Device, because it needs two
 * launches on one machine. Where a journey ends in free movement, AssertSettles has the last word
 * on whether the screens have come to rest.
 */
using static Vantor.Game.ScreenNames;
using static Vantor.Journeys.Player;

namespace Vantor.Journeys.Solidity;

/// <summary>Inputs that come at awkward moments. Each of these once muddled the screens or stranded the player.</summary>
public sealed class HasteJourneys
{
    static VantorTutorialManager Lesson => VantorTutorialManager.Instance;

    [Fact]
    public void TheDailyBonusWaitsForAPlayerWhoIsOffAtOnceAndCollectingItStrandsNoBar() => Stage.Play(game =>
    {
        game.WaitForPage(StartPage);
        game.ClickBoundTo(nameof(UIStartPage.PlayButtonReleased));
        // An empty popup name means that none is open, so the wait has to run out for the journey
        // to go on.
        Assert.False(game.TryWaitUntil(() => game.Popup != "", seconds: 3));

        game.PauseRun();
        game.ClickBoundTo(nameof(UIPausePopup.Signal_OnQuitRelease));
        game.WaitForPopup(DailyBonusPopup);
        game.Press(Key.Escape);
        game.WaitForPopup("");
        AssertSettles(game);
    });

    [Fact]
    public void TheBarsComeBackWhenTheStreakOfferHasLedToTheShop() => Stage.Play(game =>
    {
        game.ReachGarage();
        game.SetWallet(coins: 0, diamonds: 0);
        // The empty wallet has to come first: with nothing to pay with, the offer's buy button
        // leads to the shop.
        game.Minimise(TimeSpan.FromHours(60));
        game.Click("DailyBonusSequencePopup/BuyButton");
        game.GoHome(toPopup: DailyBonusSequencePopup);
        game.DismissPopups();
        AssertSettles(game);
    });

    [Fact]
    public void AHeldButtonDoesNothingOnceAPopupHasCoveredIt() => Stage.Play(game =>
    {
        game.ReachStartPage();
        Vector2 plus = GameDriver.PointOf(UIRoot.Instance.DiamondsPlusButton.Owner);
        game.Touch(TouchPhase.Began, plus);
        game.Step(2);
        game.Press(Key.Escape);
        // The finger lifts where it went down, but the popup now lies between. The count of one
        // shows that the release opened nothing beneath it.
        game.Touch(TouchPhase.Ended, plus);
        game.Wait(1);
        Assert.Equal((AreYouSurePopup, 1), (game.Popup, PopupCount));
    });

    [Fact]
    public void AReturnOfTheFocusLeavesInputOffUntilTheSwitchHasEnded() => Stage.Play(game =>
    {
        game.ReachGarage();
        game.ClickBoundTo(nameof(UIGaragePage.Signal_OnPlayRelease));
        game.SetFocus(false);
        game.SetFocus(true);
        // This must be read before any wait, while the switch is still under way; later the page
        // would have changed and prove nothing.
        Assert.Equal((GaragePage, true), (game.Page, UIManager.Instance.disableInputs));
        game.WaitForPage(InAppPage);
        AssertSettles(game);
    });

    [Fact]
    public void TheKeyAndTheButtonTogetherPauseOnce() => Stage.Play(game =>
    {
        game.StartRun();
        Vector2 pause = GameDriver.PointOf(game.Find("IngamePage/PauseButton"));
        game.Touch(TouchPhase.Began, pause);
        game.Step(2);
        game.Touch(TouchPhase.Ended, pause);
        game.Press(Key.Escape);
        // A second pause would raise the count to 2, and a pause undone at once would leave no
        // popup.
        Assert.Equal((PausePopup, 1), (game.Popup, PopupCount));
    });

    [Fact]
    public void TheLessonsOpeningNoticeDoesNotFollowAQuit() => Stage.Play(game =>
    {
        game.ReachStartPage();
        Lesson.LocationAndCarChanged = true;
        game.ClickBoundTo(nameof(UIStartPage.PlayButtonReleased));
        game.WaitForPage(IngamePage);
        game.Press(Key.Escape);
        game.ClickBoundTo(nameof(UIPausePopup.Signal_OnQuitRelease));
        Assert.False(game.TryWaitUntil(() => game.Popup == InitialTutorialPopup, seconds: 1));
    });

    [Fact]
    public void ALessonGoesOnWhenTheCarIsKnockedOffTheBoltsLane() => Stage.Play(game =>
    {
        game.StartLesson();
        game.PractiseSteering();
        // Two notices are answered with a steer to the right; the third is read only after the car
        // has been pushed aside.
        for (int popup = 1; popup <= 2; popup++)
        {
            game.ReadLessonPopup();
            game.Press(Key.Right);
        }

        game.Wait(0.5f);
        CurrentRun.Car!.goOneLaneSx = true;
        game.ReadLessonPopup();
        game.Press(Key.Right);
        game.WaitUntil(() => CurrentRun.Gameplay.IsTurboActive, seconds: 20);
    });

    [Fact]
    public void ATimerStartedWhileTheDateWasTurnedBackStillExpires()
    {
        using var device = new Device();
        device.Launch(game => game.ReachStartPage());
        // Whatever the first launch saved now lies a day ahead. If that was noon on the 10th, the
        // tank empties at noon on the 9th and the player returns at 14:00 that day, still 22 hours
        // short of it.
        device.Date -= TimeSpan.FromDays(1);
        device.Launch(game =>
        {
            game.WaitForPage(StartPage);
            Tank.Fuel = 0;
            game.Minimise(TimeSpan.FromHours(2));
            Assert.Equal(Tank.maxFuel, Tank.Fuel);
        });
    }

    static void AssertSettles(GameDriver game)
    {
        // The result is dropped on purpose: the assertion below asks again, and its failure shows
        // what is still restless.
        game.TryWaitUntil(() => Soundness.Unrest() is null, seconds: 5);
        Assert.Null(Soundness.Unrest());
    }
}
