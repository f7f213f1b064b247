using static Vantor.Game.ScreenNames;

namespace Vantor.Journeys.Solidity;

/// <summary>A short visit from the monkey; the pilot's own command makes the long ones.</summary>
public sealed class MonkeyJourneys
{
    [Fact]
    public void TheMonkeyGetsAroundAndBreaksNothing()
    {
        Monkey.Result result = new Monkey(seed: 1).Play(events: 2000);
        Assert.True(result.Failure is null, result.Failure);
        Assert.Empty(result.NoWayOut);
        Assert.Superset(new HashSet<string> { GaragePage, IngamePage, PausePopup, CurrencyPopup }, result.ScreensSeen.ToHashSet());
    }

    [Fact]
    public void TheWatchFindsAPopupThatOnlyTheBackKeyCloses() => Stage.Play(game =>
    {
        game.ReachStartPage();
        var watch = new MonkeyWatch(game, new SortedSet<string>(), _ => { });
        UIRoot.Instance.ShowComingSoonPopup();
        Assert.Null(watch.FindNoWayOut());
        Assert.Equal("", game.Popup);

        // Each screen is tried once, so the same popup over another page comes in for the second try.
        game.ClickBoundTo(nameof(UIStartPage.Signal_OnHighscoresRelease));
        game.WaitForPage(RankingsPage);
        game.WaitForPopup("", seconds: 1.3f);
        UIRoot.Instance.ShowComingSoonPopup();
        game.Find("SingleButtonPopup/content/OkButton").SetActive(false);
        Assert.Equal("No click leaves SingleButtonPopup over RankingsPage.", watch.FindNoWayOut());
        game.Press(Key.Escape);
        game.WaitForPopup("");
    });

    /// <summary>A closed window answers nothing; that is no dead end of the screen that it showed last.</summary>
    [Fact]
    public void TheWatchLooksForNoWayOutOfAGameThatHasQuit() => Stage.Play(game =>
    {
        game.ReachStartPage();
        var watch = new MonkeyWatch(game, new SortedSet<string>(), _ => { });
        UIRoot.Instance.ShowComingSoonPopup();
        game.WaitForPopup(SingleButtonPopup);
        game.Find("SingleButtonPopup/content/OkButton").SetActive(false);
        game.Close();
        Assert.True(game.HasQuit);
        Assert.Null(watch.FindNoWayOut());
    });

    /// <summary>A video covers the screen and keeps every click; what opens as it ends is its reward, not an answer to home.</summary>
    [Fact]
    public void TheWatchTakesNoClickUnderAVideoForHome() => Stage.Play(game =>
    {
        game.ReachStartPage();
        var watch = new MonkeyWatch(game, new SortedSet<string>(), _ => { });
        game.OpenShop(UICurrencyPopup.ShopPopupTypes.Money);
        game.Click($"ShopItem{UICurrencyPopup.freeCoinsIndex + 1}/PurchaseButton");
        game.WaitUntil(() => Input.IsSuspended, seconds: 2, "the video");
        game.Wait(World.FindByType<DeskAdService>()!.rewardedSeconds - 0.5f);

        Assert.Contains("video", GameDriver.Obstacle(UIRoot.Instance.HomeButton));
        watch.Click(UIRoot.Instance.HomeButton);
        game.WaitForPopup(SingleButtonPopup, seconds: 3);
    });

    /// <summary>Over the wheel, home must take the wheel away; a control that answers the press first, as the wheel once did, fails.</summary>
    [Fact]
    public void TheWatchFailsAClickOnHomeThatAnotherControlTakes() => Stage.Play(game =>
    {
        game.ReachStartPage();
        var watch = new MonkeyWatch(game, new SortedSet<string>(), _ => { });
        game.OpenWheel();
        UIRoot.Instance.HomeButton.onPressedEvent.AddTarget(UIRoot.Instance, nameof(UIRoot.ShowComingSoonPopup));
        var failure = Assert.ThrowsAny<Exception>(() => watch.Click(UIRoot.Instance.HomeButton));
        Assert.Contains("A click on home over WheelPopup over StartPage was taken by another control: SingleButtonPopup opened (", failure.Message);
    });
}
