/*
 * Plays fingers on the bench and checks which button hears them, and how scrollers move under a
 * drag. Touches are given in pixels through Pixel, the manager finds the button under them, and a
 * Listener notes press, click or miss. Several tests lay a small raised button over a larger one,
 * so that a touch passed on to the wrong one shows up in the notes. Scrollers are checked by their
 * Offset once the easing has had time to end.
 */
using static Vantor.Game.Tests.Ui.Bench;
using static Vantor.Game.UIButton;

namespace Vantor.Game.Tests.Ui;

public sealed class TouchTests
{
    /// <summary>
    /// The drag begins at (1, 1), outside the upper button but on the lower one, and ends beyond
    /// both: a press and a miss. A disabled button lets the touch through to the one below it,
    /// while disableInputs silences both, so the last tap leaves no note.
    /// </summary>
    [Fact]
    public void AButtonClicksOnlyWhenTheFingerLiftsOnIt() => Stage.Run(game =>
    {
        var ears = new Listener();
        game.Show(new("ears", ears), ears.Button("under", 0, size: 3), ears.Button("over", 0).Raised());

        game.Tap(Pixel(0, 0));
        game.Drag(Pixel(1, 1), Pixel(4, 1));
        Assert.Equal("press:over click:over press:under miss:under", ears.Take());

        game.Find("over").Require<UIButton>().State = StateType.Disabled;
        game.Tap(Pixel(0, 0));
        Manager.disableInputs = true;
        game.Tap(Pixel(0, 0));
        Assert.Equal("press:under click:under", ears.Take());
    });

    /// <summary>
    /// The second button still goes to its pressed state; what it loses is the signal. Steering
    /// turns shouldDisablePressSignal off and so is heard along with the first finger.
    /// </summary>
    [Fact]
    public void OnlyTheFirstFingerOfAFrameIsHeardButForButtonsThatOptOut() => Stage.Run(game =>
    {
        var ears = new Listener();
        var steering = ears.Button("steering", 2).Set<UIButton>(button => button.shouldDisablePressSignal = false);
        game.Show(new("ears", ears), ears.Button("first", -2), ears.Button("second", 0), steering);
        // Queued together so that all three touches begin in the same frame, at -2, 0 and 2.
        game.Host.Queue(events =>
        {
            for (int finger = 0; finger < 3; finger++)
                events.Touch(finger, TouchPhase.Began, Pixel(2 * finger - 2, 0));
        });
        game.Step(2);
        Assert.Equal("press:first press:steering", ears.Take());
        Assert.Equal(StateType.Pressed, game.Find("second").Require<UIButton>().State);
    });

    /// <summary>
    /// The second click of a double click presses its button again, but not the one that the first click's button uncovered by
    /// going; a click of its own, later, does.
    /// </summary>
    [Fact]
    public void TheSecondClickOfADoubleClickPressesNothingThatTheFirstUncovered() => Stage.Run(game =>
    {
        var (ears, hands) = (new Listener(), new Hands());
        // Hiding the button on its own release leaves the lower one bare for the second click.
        var over = ears.Button("over", 0).Raised().Set<UIButton>(button => button.onReleaseEvent.AddTarget(hands.Hide));
        game.Show(new SceneObject("ears", ears).With(hands), ears.Button("under", 0, size: 3), over, ears.Button("stays", 4));

        game.DoubleTap(Pixel(0, 0));
        game.DoubleTap(Pixel(4, 0));
        // Sets the next tap apart from the double clicks, so that it counts as a click of its own.
        game.Wait(1);
        game.Tap(Pixel(0, 0));
        Assert.Equal("press:over click:over press:stays click:stays press:stays click:stays press:under click:under", ears.Take());
        Assert.Contains($"Held back a press on {game.Find("under").Path}: it was the second of a double click aimed at what stood there before.", game.Log);
    });

    sealed class Hands : Component
    {
        public void Hide(Component from) => from.Owner.SetActive(false);
    }

    public enum Opening { None, Slide, Pop }

    /// <summary>
    /// Three frame rates with each way of opening, nine cases in all.
    /// </summary>
    public static TheoryData<int, Opening> Openings
    {
        get
        {
            TheoryData<int, Opening> cases = [];
            foreach (int framesPerSecond in (int[])[8, 30, 144])
            {
                foreach (var opening in Enum.GetValues<Opening>())
                    cases.Add(framesPerSecond, opening);
            }
            return cases;
        }
    }

    /// <summary>
    /// A popup's button takes only a press that begins once the popup has stood whole on the screen, its opening done, for as long
    /// as a person needs to see it, however fast or slowly the frames come: not one that began as it came in, though released
    /// long after, nor one that began just after it stood. The popup comes again for each press, at another point.
    /// </summary>
    [Theory]
    [MemberData(nameof(Openings))]
    public void APopupTakesOnlyAPressThatBeginsOnceItCouldHaveBeenSeen(int framesPerSecond, Opening opening)
    {
        using var device = new Device { FramesPerSecond = framesPerSecond };
        device.LaunchEmpty(game =>
        {
            var ears = new Listener();
            // The opening moves or scales the content, not the popup that holds it, so IsWhole
            // looks at the content.
            var content = new SceneObject("content").Holding(ears.Button("ok", 0, size: 3));
            if (opening == Opening.Slide)
                content.Slides(Motion.Popup, Side.Top);
            else if (opening == Opening.Pop)
                content.With(new ClipPlayer(new Clip("Pop", 0.24f).Scale("", (0, 0.7f), (0.24f, 1f))) { PlayOnActivation = true, UseRealTime = true });
            game.Show(new("ears", ears), new SceneObject("popup", new UIPopup { pausesGame = false }).Holding(content));
            var ok = game.Find("ok").Require<UIButton>();
            // Content without a clip player counts as done, as only a clip that is playing fails
            // the second check.
            bool IsWhole() => !Tweens.IsRunningOn(content) && content.Get<ClipPlayer>() is not { IsPlaying: true };

            // Clears the stack first, so that the popup is newly shown each time, and returns once
            // the button can be found at the point. A touch sent sooner could land on nothing and
            // make the test pass for the wrong reason.
            void Open(Vector2 at)
            {
                Manager.ClearPopups();
                game.Step();
                Manager.PushPopup("popup", true);
                // Content that does not slide lacks this component, and the call is skipped.
                content.Get<UIEnterExitAnimations>()?.StartEnterExitAnimation(UIEnterExitAnimations.AnimationType.EnterPopup);
                int pushed = Time.Frame;
                game.WaitUntil(() => Time.Frame >= pushed + 2 && Manager.GetButton(at) == ok, seconds: 1);
            }

            Open(Pixel(-1, 0));
            // Makes sure that the press below really begins during the opening; otherwise the case
            // would prove nothing.
            Assert.True(opening == Opening.None || !IsWhole());
            game.Touch(TouchPhase.Began, Pixel(-1, 0));
            game.WaitUntil(IsWhole, seconds: 2);
            // The finger rests for a second after the popup stands whole: what counts is when the
            // press began, not when it ended.
            game.Wait(1);
            game.Touch(TouchPhase.Ended, Pixel(-1, 0));
            game.Step(4);
            Assert.Equal("", ears.Take());
            Assert.Contains($"Held back a press on {ok.Owner.Path}: it came before the player could have seen its screen.", game.Log);

            // A tenth of a second after the opening is still too soon, 0.6 seconds is enough.
            foreach (var (x, afterSeconds, heard) in new[] { (0f, 0.1f, ""), (1f, 0.6f, "press:ok click:ok") })
            {
                Open(Pixel(x, 0));
                game.WaitUntil(IsWhole, seconds: 2);
                game.Wait(afterSeconds);
                game.Tap(Pixel(x, 0));
                game.Wait(0.1f);
                // The delay stands on both sides so that a failure tells which round it was.
                Assert.Equal((afterSeconds, heard), (afterSeconds, ears.Take()));
            }
        });
    }

    /// <summary>A page's button is pressed by a press made once the page was drawn, with no time to see it first.</summary>
    [Fact]
    public void APageTakesAPressAsSoonAsItIsShown() => Stage.Run(game =>
    {
        var ears = new Listener();
        game.Show(new("ears", ears), new SceneObject("page", new UIPage()).Holding(ears.Button("go", 0, size: 3)));
        Manager.GoToPage("page");
        game.Step(2);
        game.Tap(Pixel(0, 0));
        Assert.Equal("press:go click:go", ears.Take());
    });

    /// <summary>
    /// The first tap picks b, disables it and frees a. The second finds b disabled and changes
    /// nothing, so a single change is noted.
    /// </summary>
    [Fact]
    public void ARadioGroupDisablesTheChosenButtonFromInsideItsOwnClick() => Stage.Run(game =>
    {
        var (ears, ui, tabs) = (new Listener(), new UiKit(), new UIToggleButton());
        tabs.onChange.AddTarget(ears.Shown);
        game.Show(new("ears", ears), ui.Group("tabs",
            ui.Button("a", Look.Tab, new(-2, 0)).As(out tabs.firstActive), ui.Button("b", Look.Tab)).With(tabs));

        game.Tap(Pixel(0, 0));
        game.Tap(Pixel(0, 0));
        Assert.Equal("show:b", ears.Take());
        Assert.True(game.IsShown("a/Normal") && game.IsShown("b/Disabled") && !game.IsShown("b/Normal"));
    });

    /// <summary>
    /// The drag covers 3 of the 4 units between cards and snaps on to the next, at an offset of -4.
    /// Card 0 was pressed, but the drag turns its release into a miss.
    /// </summary>
    [Fact]
    public void DraggingACarouselSnapsItAndClicksNothing() => Stage.Run(game =>
    {
        var (ears, ui) = (new Listener(), new UiKit());
        var cards = Enumerable.Range(0, 3).Select(i => ears.Button("card" + i, 4 * i, size: 3)
            .Holding(ui.Plate("face", Surface.Flat, new(3))));
        game.Show(new("ears", ears), ui.Carousel("row", new(3, 3), 4, -2, 0).Holding(cards).As(out UIScroller row));

        game.Drag(Pixel(1.4f, 0), Pixel(-1.6f, 0), seconds: 1);
        game.Wait(1.2f);
        Assert.Equal((-1, -4f, "press:card0 miss:card0"), (row.snapX, row.Offset.X, ears.Take()));

        game.Tap(Pixel(0, 0));
        // Card 2 now lies at 8 - 4 = 4, outside the row's window of 3, where it must not be
        // clickable.
        game.Tap(Pixel(4, 0));
        Assert.Equal("press:card1 click:card1", ears.Take());

        // The row ends at snap -2, so a request for -9 stops at -2 * 4 = -8.
        row.easeToSnapX(-9);
        game.WaitUntil(() => !row.IsEasing, 2);
        Assert.Equal(-8, row.Offset.X);
    });

    /// <summary>
    /// Adding the rows in eight batches must not raise the earlier ones again: they all end on
    /// layer 5, not on a multiple of it.
    /// </summary>
    [Fact]
    public void AListSpringsBackIntoRangeAndRaisesItsButtonsOnlyOnce() => Stage.Run(game =>
    {
        var (ears, ui) = (new Listener(), new UiKit());
        game.Show(new("ears", ears), ui.List("list", new(2, 2)).Raised(5).As(out UIScroller list));
        for (int i = 0; i < 8; i++)
        {
            list.BeginAddElements();
            list.AddElement(ears.Button("row" + i, 0, -0.5f - i).Holding(ui.Plate("face", Surface.Flat, Vector2.One)).Clone());
            list.EndAddElements();
        }
        // Eight rows of 1 reach from 0 down to -8 and the window from 1 to -1. Offset 1 puts the
        // first row at the top edge, offset 7 the last at the bottom.
        Assert.Equal(Rect.FromEdges(0, 1, 0, 7), list.OffsetRect);

        // Pulls the list down past its first row; it must then settle back at 1.
        game.Drag(Pixel(0, 0.9f), Pixel(0, -2));
        game.Wait(2);
        Assert.Equal(1, list.Offset.Y, 0.06f);
        Assert.All(list.Owner.GetAllBelow<UIButton>(), button => Assert.Equal(5, button.inputLayer));
    });

    [Fact]
    public void DraggingTheThumbScrollsTheList() => Stage.Run(game =>
    {
        var ui = new UiKit();
        var content = ui.List("list", new(2, 2)).Holding(ui.Plate("sheet", Surface.Flat, new(2, 8), new(0, -3))).As(out UIScroller list);
        var thumb = ui.Plate("thumb", Surface.Flat, new(0.3f, 1)).With(new HitBox(), new UIScrollBar { scroller = list, draggable = true });
        game.Show(content, thumb);
        // The window shows 2 of the sheet's 8 units, so the thumb takes a quarter of the height of
        // 2. At the top its centre lies at 1 - 0.25 = 0.75.
        Assert.Equal((0.5f, 0.75f), (thumb.Require<UINineSlice>().height, thumb.Transform.Position.Y));

        // The drag goes well beyond the track's end, yet the list stops at 8 - 2 = 6.
        game.Drag(Pixel(1, 0.75f), Pixel(1, -3));
        Assert.Equal(6, list.Offset.Y, 0.01f);

        // A new area makes the bar fit itself again, which must not give the thumb a second
        // button.
        list.ScrollArea = new(-1, -2, 2, 3);
        game.Step(2);
        Assert.Single(thumb.GetAll<UIButton>());
    });
}
