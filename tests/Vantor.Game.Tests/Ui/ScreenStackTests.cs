/*
 * Tries out what the UI manager keeps in order (pages, stacked and queued popups, pooled flyers)
 * and how widgets hold their place or slide away. The stack tests drive Manager by name and
 * compare the order of signals that a Listener heard. The anchor and slide tests compare positions
 * after frames have run. The link test needs no game.
 */
using static Vantor.Game.Tests.Ui.Bench;

namespace Vantor.Game.Tests.Ui;

public sealed class ScreenStackTests
{
    /// <summary>
    /// Going to the page already shown leaves it and enters it again, which also makes it its own
    /// previous page.
    /// </summary>
    [Fact]
    public void PagesWaitHiddenAndSwitchByName() => Stage.Run(game =>
    {
        var (ears, behaviour) = (new Listener(), new Listener());
        game.Show(new("ears", ears), ears.Page("A", behaviour), ears.Page("B"));
        // The second listener sits on page A and would have noted "enable:A" had the page been
        // active even briefly during loading.
        Assert.Equal("", ears.Take() + behaviour.Take());

        Manager.GoToPage("A");
        Manager.GoToPage("A");
        Manager.GoToPage("B");
        Assert.Equal("show:A hide:A show:A hide:A show:B", ears.Take());
        Assert.Equal(("B", "A"), (Manager.ActivePageName, Manager.PreviousPageName));

        // An unknown name still closes the current page and leaves no page active.
        Manager.GoToPage("nowhere");
        Assert.Equal(("hide:B", ""), (ears.Take(), Manager.ActivePageName));
    });

    /// <summary>
    /// A covered popup is hidden but stays on the stack. Removing it later therefore raises
    /// "remove" without a second "hide", and removing it again returns false.
    /// </summary>
    [Fact]
    public void PopupsCoverAndUncoverEachOtherAndHoldOnePauseAnEntry() => Stage.Run(game =>
    {
        var ears = new Listener();
        game.Show(new("ears", ears), ears.Popup("A", true), ears.Popup("B", false), ears.Popup("C", true));
        var clock = TimeManager.Instance.MasterSource;

        Manager.PushPopup("A", true);
        Manager.PushPopup("B", true);
        // C waits in the queue and is not heard until the stack has emptied.
        Manager.EnqueuePopup("C");
        Assert.Equal("show:A hide:A show:B", ears.Take());

        Assert.True(Manager.BringPopupToFront("A"));
        Assert.True(Manager.RemovePopupFromStack("B"));
        Assert.False(Manager.RemovePopupFromStack("B"));
        Assert.Equal("hide:B show:A remove:B", ears.Take());

        Assert.True(Manager.PopPopup());
        Assert.Equal("hide:A remove:A show:C", ears.Take());
        // C is now on the stack twice, and each entry holds a pause of its own. Taking one off
        // must leave the clock paused for the other.
        Manager.PushPopup("C", false);
        Manager.PopPopup();
        Assert.True(clock.IsPaused);

        Manager.ClearPopups();
        Assert.False(clock.IsPaused || Manager.PopPopup());
    });

    /// <summary>
    /// Four flyers from a pool of two make it grow. Flyer 0 is stopped twice but ends once, 2 and 3
    /// run out their half second, and the paused flyer 1 stays active: three ends in all.
    /// </summary>
    [Fact]
    public void AFlyerEndsOnceAndItsPoolGrowsWhenEmpty() => Stage.Run(game =>
    {
        var ears = new Listener();
        game.Show(new SceneObject("ears", ears));
        var template = new SceneObject("Pop", new ClipPlayer(new Clip("Pop", 0.5f))).Add<UIFlyer>();
        template.onEnd.AddTarget(ears.Removed);
        Manager.RegisterFlyerTemplate(template, 2);
        Assert.Null(Manager.PlayFlyer("Other", Vector3.Zero, Quaternion.Identity));

        var flyers = Enumerable.Range(0, 4).Select(_ => Manager.PlayFlyer("Pop", Vector3.Zero, Quaternion.Identity)!).ToList();
        flyers[0].Stop();
        flyers[0].Stop();
        flyers[1].Pause();
        game.Wait(0.6f);
        Assert.Equal(3, ears.Take().Split(' ').Length);
        Assert.Same(flyers[1], Assert.Single(Manager.GetActiveFlyers("Pop")));

        flyers[1].Play();
        game.Wait(0.6f);
        Assert.Empty(Manager.GetActiveFlyers("Pop"));
    });

    /// <summary>
    /// The right edge lies at 3.2 times the screen's width over its height, so at 4.8 for 960 by
    /// 640. The height of -1 is set by hand after loading, and a resize must not put it back.
    /// </summary>
    [Fact]
    public void AnAnchorKeepsItsDistanceToTheEdgeAndItsSlideThroughResizes() => Stage.Run(game =>
    {
        var anchor = new UiKit().Anchor("corner", Edge.BottomRight);
        game.Show(anchor);
        anchor.Transform.LocalPosition = anchor.Transform.LocalPosition.WithY(-1);
        foreach (var (width, height) in new[] { (1024, 768), (2560, 1080), (960, 640) })
        {
            game.Resize(width, height);
            game.Step(2);
            Assert.Equal(3.2f * width / height, anchor.Transform.Position.X, 0.001f);
            Assert.Equal(-1, anchor.Transform.Position.Y, 0.001f);
        }
    });

    /// <summary>
    /// The bystander moves with the navigation bar and does not answer a page's exit, so two are
    /// counted.
    /// </summary>
    [Fact]
    public void ExitsAreCountedUntilTheyEndOrTheirWidgetsAreHidden() => Stage.Run(game =>
    {
        var ui = new UiKit();
        var page = ui.Group("page",
            ui.Group("slider").At(1, 2).Slides(Motion.Page, Side.Top, by: 3),
            ui.Group("vanishing").Slides(Motion.Page, Side.Left),
            ui.Group("bystander").Slides(Motion.NavBar, Side.Left));
        game.Show(page);

        page.Broadcast(nameof(UIEnterExitAnimations.StartEnterExitAnimation), UIEnterExitAnimations.AnimationType.ExitPage);
        Assert.Equal(2, UIEnterExitAnimations.activeAnimationsCounter);
        // A hidden widget cannot finish its slide. If its count were not given back,
        // ExitsAreRunning would stay true and the wait below would run out.
        page.Child("vanishing").SetActive(false);
        game.WaitUntil(() => !UIEnterExitAnimations.ExitsAreRunning, seconds: 1);
        Assert.Equal(new(1, 5, 0), page.Child("slider").Transform.Position);

        // The slider left from (1, 2) for (1, 5), and must come back to where it was built, not to
        // an offset from where it stopped.
        page.Broadcast(nameof(UIEnterExitAnimations.StartEnterExitAnimation), UIEnterExitAnimations.AnimationType.EnterPage);
        game.Wait(1);
        Assert.Equal(new(1, 2, 0), page.Child("slider").Transform.Position);
    });

    /// <summary>
    /// Four quotes are those that the script itself needs. The second link brings two of its own,
    /// which would make six if they went in unescaped. A refused link gives null instead of a
    /// script.
    /// </summary>
    [Theory]
    [InlineData("https://shop.example/app?id=7", true)]
    [InlineData("https://shop.example/');alert('x", true)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("", false)]
    public void AStoreLinkCannotBreakOutOfItsScript(string link, bool opens)
    {
        string? script = UILinksBar.ScriptThatOpens(link);
        Assert.Equal(opens ? 4 : null, script?.Count('\''));
    }
}
