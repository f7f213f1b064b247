/*
 * Plays the menus and checks where clicks, Escape, drags and window sizes lead. Most journeys run
 * in a game from Stage.Play; those that need a second launch or a chosen window size make their
 * own Device. Expect is the shared check for the bar journeys: it waits for a page and popup, then
 * compares the shared widgets that a click can reach with the list given.
 */
using static Vantor.Game.ScreenNames;

namespace Vantor.Journeys.Navigation;

public class MenuJourneys
{
    /// <summary>
    /// Expect reports these in this order and by the last part of the path, so the expected strings
    /// must keep the order btHome, CoinsItem, btTrucks.
    /// </summary>
    static readonly string[] SharedWidgets = ["btHome", "CurrencyBar/CoinsItem", "ButtonsBar/btTrucks"];

    [Fact]
    public void TheLoaderFillsAndTheStartPageAnswersTheMouse() => Stage.Play(game =>
    {
        game.WaitForPage("PreloaderPage");
        var fill = game.Find("PreloaderPage/fill").Require<UINineSlice>();
        var widths = new List<float>();
        // The condition doubles as a recorder: each time it is checked it notes the bar's width,
        // until the start page takes over.
        game.WaitUntil(() =>
        {
            widths.Add(fill.width);
            return game.Page == StartPage;
        });
        // Equal to its own sorted copy means that the bar never shrank; repeated widths are
        // allowed.
        Assert.Equal(widths.Order(), widths);
        // Three different widths show that the bar filled by steps and did not jump from empty to
        // full.
        Assert.True(widths.Distinct().Count() >= 3 && widths[^1] > 4);

        game.ReachStartPage();
        Assert.False(game.IsShown("PreloaderPage") || game.IsShown("logo"));
        game.ClickBoundTo(nameof(UIStartPage.Signal_OnOptionsRelease));
        Expect(game, StartPage, ScreenNames.OptionsPopup, "btHome CoinsItem");
    });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EveryScreenLeadsBackWithTheRightBars(bool byEscape) => Stage.Play(game =>
    {
        // Takes the way back that the theory case names, and demands the same page, popup and bars
        // from either.
        void Back(string page, string popup, string bars)
        {
            if (byEscape)
                game.Press(Key.Escape);
            else
                game.Click("btHome");
            Expect(game, page, popup, bars);
        }

        const string All = "btHome CoinsItem btTrucks";
        game.ReachGarage();
        Expect(game, GaragePage, "", All);

        game.Click("ButtonsBar/btTrucks");
        Expect(game, TrucksPage, "", "btHome CoinsItem");
        Back(GaragePage, "", All);

        game.Click("ButtonsBar/btRankings");
        Expect(game, RankingsPage, "", "btHome");
        Back(GaragePage, "", All);

        game.Click("ButtonsBar/SpinWheelButton");
        Expect(game, GaragePage, WheelPopup, "btHome CoinsItem");
        // Opens the currency popup over the wheel, so that the next step back must uncover the
        // wheel and not the bare garage.
        game.ClickBoundTo(nameof(UICurrencyBarItem.Signal_OnCoinsReleased));
        Expect(game, GaragePage, CurrencyPopup, "btHome CoinsItem");
        Back(GaragePage, WheelPopup, "btHome CoinsItem");
        // One popup left means that the currency popup really came off the stack and that the
        // wheel was not pushed a second time.
        Assert.Equal(1, UIManager.Instance.PopupsInStack);
        Back(GaragePage, "", All);

        game.ClickBoundTo(nameof(UICurrencyBarItem.Signal_OnFuelReleased));
        Expect(game, GaragePage, CurrencyPopup, "btHome CoinsItem");
        Back(GaragePage, "", All);

        game.ReachBoosterShop();
        Expect(game, InAppPage, "", "btHome CoinsItem");
        Back(GaragePage, "", All);
        // Coming back from the booster shop must leave no run under way.
        Assert.Equal(VantorGameplay.GameplayStates.Offgame, VantorGameplay.Instance.gameState);

        Back(StartPage, "", "btHome CoinsItem");
        game.ClickBoundTo(nameof(UIStartPage.Signal_OnHighscoresRelease));
        Expect(game, RankingsPage, "", "btHome");
        Back(StartPage, "", "btHome CoinsItem");
        // After all these pages and popups the master clock must still be running.
        Assert.False(TimeManager.Instance.MasterSource.IsPaused);
        game.ClickBoundTo(nameof(UIStartPage.PlayButtonReleased));
        Expect(game, GaragePage, "", All);
    });

    [Fact]
    public void EscapeOnTheStartPageAsksBeforeQuittingAndProgressSurvives()
    {
        // Both launches use one device, so what the first run of the game stored is there for the
        // second.
        using var device = new Device();
        device.Launch(game =>
        {
            game.ReachStartPage();
            PlayerPersistentData.Instance.coins = 4321;
            // The first Escape opens the question and the second closes it, which must not quit.
            // The third, after the loop, opens it again to be confirmed.
            for (int i = 0; i < 2; i++)
            {
                game.Press(Key.Escape);
                game.WaitForPopup(i == 0 ? AreYouSurePopup : "");
                game.Wait(0.5f);
            }
            Assert.False(game.HasQuit);

            game.Press(Key.Escape);
            game.Click("AreYouSurePopup/OkButton");
            Assert.True(game.HasQuit);
        });
        device.Launch(game =>
        {
            game.ReachStartPage();
            // The coins were set only in memory, so seeing them here shows that they were saved by
            // the time the first launch ended.
            Assert.Equal("4,321", game.Text("CoinsItem/ValueTextField"));
        });
    }

    [Fact]
    public void EdgeWidgetsKeepTheirPlacesInAnyWindow() => Stage.Play(game =>
    {
        game.ReachGarage();
        game.Wait(1);
        string[] widgets = ["btHome", "ButtonsBar/btTiers", "GaragePage/AnchorBottomRight", "CurrencyBar/FuelItem"];
        // Screen.Aspect * 3.2 is half the width of the view, so this gives each widget's distance
        // from the nearer side. At 1024 x 768 the edge lies at 4.27, and a widget at x = -4 has a
        // margin of 0.27. Rounding keeps float noise out of the comparison.
        float[] FromEdges() =>
            [.. widgets.Select(path => MathF.Round(Screen.Aspect * 3.2f - Math.Abs(game.Find(path).Transform.Position.X), 2))];
        float[] margins = FromEdges();

        foreach (var (width, height) in new[] { (1024, 768), (960, 640), (2560, 1080), (1920, 1080) })
        {
            game.Resize(width, height);
            game.Step(2);
            Assert.Equal(margins, FromEdges());
            // A widget can keep its margin and still be covered, so its click is checked as well.
            Assert.All(widgets, path => Assert.True(game.CanClick(path), $"{path} at {width} x {height}"));
        }
    });

    [Fact]
    public void DraggingTheLocationsSnapsThemAndClicksNothing() => Stage.Play(game =>
    {
        game.ReachStartPage();
        game.SkipTutorial();
        game.Wait(1);
        var carousel = game.Find(StartPage).Require<UIStartPage>().tierScroller;
        var middle = UIManager.Instance.UICamera.WorldToScreen(carousel.Transform.Position).XY();
        // Nine tenths of a card's spacing, turned from interface units into pixels. The drag falls
        // short on purpose, leaving the snap to cover the rest.
        var oneCard = new Vector2(0.9f * carousel.snapSpace.X * Screen.Height / UiKit.Screen.Y, 0);
        int first = carousel.snapX;

        // Targets are counted from the first position: -1 drags one card one way, and 0 then drags
        // by first - (first - 1) = 1 card back.
        foreach (int cards in (int[])[-1, 0])
        {
            game.Drag(middle, middle + oneCard * (first + cards - carousel.snapX), seconds: 1);
            game.Wait(1.5f);
            // The page and popup are compared too, since a drag taken for a click would have
            // opened something.
            Assert.Equal((StartPage, "", (first + cards) * carousel.snapSpace.X), (game.Page, game.Popup, carousel.Offset.X));
        }
        // A plain tap at the same point does open the garage, so the drags above began on a live
        // card.
        game.Tap(middle);
        game.WaitForPage(GaragePage);
    });

    /// <summary>
    /// In a window wide enough for the whole row of locations, the row stands in the middle with no page dots under it, and a
    /// swipe leaves it whole; in a narrower one the dots are there and a swipe brings the next location, and a window then widened
    /// to hold the whole row brings the row back whole.
    /// </summary>
    [Theory]
    [InlineData(2560, 1080, true)]
    [InlineData(3440, 1440, true)]
    [InlineData(3840, 1080, true)]
    [InlineData(1280, 720, false)]
    public void TheLocationsStandWholeWhereTheRowFitsAndScrollWhereItDoesNot(int width, int height, bool rowFits)
    {
        // The size is set before launch, so the page is first laid out in this window and not
        // resized into it.
        using var device = new Device { Width = width, Height = height };
        device.Launch(game =>
        {
            game.ReachStartPage();
            game.SkipTutorial();
            game.Wait(1);
            var page = game.Find(StartPage).Require<UIStartPage>();
            var carousel = page.tierScroller;
            int whole = carousel.snapX;

            bool Dotted() => page.scrollerDots!.Owner.IsActive && page.scrollerDots.Owner.GetAllBelow<SpriteRenderer>().Any();
            Assert.Equal(!rowFits, Dotted());
            game.Swipe(-0.3f);
            if (rowFits)
            {
                // Cut and OffCentre return text and not a flag, so a failure says which card is
                // cut or where the row stands.
                Assert.Equal(("", whole, ""), (Cut(), carousel.snapX, OffCentre()));
                return;
            }
            Assert.Equal(whole - 1, carousel.snapX);
            // Starts from the scrolled position, so widening must undo the swipe as well as hide
            // the dots.
            game.Resize(2560, 1080);
            game.Wait(1.5f);
            Assert.Equal(("", whole, "", false), (Cut(), carousel.snapX, OffCentre(), Dotted()));
        });

        // The locations that the window cuts, with where each is drawn.
        static string Cut() => string.Join(", ", World.FindAllByType<UITierItem>()
            .Select(card => (card, box: ScreenBoxes.Of(card.Owner)))
            .Where(card => card.box.X < -1 || card.box.XMax > Screen.Width + 1)
            .Select(card => $"{card.card.tfTitle.ShownText} at {card.box.X:0} to {card.box.XMax:0} of {Screen.Width}"));

        // Where the row stands, if its middle is not the screen's.
        static string OffCentre()
        {
            // Joins the boxes of all the cards into one; its middle may be up to 2 pixels from the
            // screen's.
            Rect row = World.FindAllByType<UITierItem>().Select(card => ScreenBoxes.Of(card.Owner)).Aggregate((a, b) => a.Union(b));
            return MathF.Abs(row.Center.X - Screen.Width / 2f) <= 2 ? "" : $"the row at {row.X:0} to {row.XMax:0} of {Screen.Width}";
        }
    }

    [Fact]
    public void ADialogThatOpensWhileAnotherClosesStaysAndNoModalOneBlocksForGood() => Stage.Play(game =>
    {
        game.ReachGarage();
        UIRoot.Instance.ShowAreYouSurePopup(UIRoot.AreYouSureType.Exit);
        game.Click("AreYouSurePopup/CancelButton");
        // Opened straight after the cancel click, without a wait, so that the first dialog's
        // closing overlaps it and could take the wrong one away.
        UIRoot.Instance.ShowComingSoonPopup();
        game.Wait(1);
        Assert.Equal((SingleButtonPopup, 1), (game.Popup, UIManager.Instance.PopupsInStack));

        UIManager.Instance.PopPopup();
        // This click gets through only if neither dialog has left a blocker over the garage.
        game.Click("ButtonsBar/btRankings");
        game.WaitForPage(RankingsPage);
    });

    /// <summary>Waits for a screen to settle, and names the shared widgets that a click then reaches.</summary>
    static void Expect(GameDriver game, string page, string popup, string bars)
    {
        game.WaitForPage(page);
        game.Wait(1.5f);
        // The game may raise these two by itself on arrival, so they are cleared before the
        // expected popup is awaited.
        if (game.Popup is "ReachRankPopup" or "TrucksAdvisePopup")
            game.DismissPopups();
        game.WaitForPopup(popup);
        // The match is exact: a shared widget that can be clicked but is not listed fails too.
        // Page and popup stand on both sides only to name the screen in the failure message.
        Assert.Equal(
            $"{page} {popup}: {bars}", $"{page} {popup}: {string.Join(' ', SharedWidgets.Where(game.CanClick).Select(Path.GetFileName))}");
    }
}
