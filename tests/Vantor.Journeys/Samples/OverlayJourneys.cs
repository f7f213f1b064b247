/*
 * Works the overlay sample with taps, drags and single touches, and checks text layout, clicks,
 * scrolling and popups. Apart from the tour, which plays the sample's own script, the tests begin
 * with Open, which loads the scene and lets it run two steps. They find their targets by caption
 * through PointOf and read the outcome from the Demo object. Since taps act on whatever is
 * showing, each step depends on the state that the one before it left.
 */
using VKR.UI;
using static Vantor.Pilot.OverlayScripts;

namespace Vantor.Journeys.Samples;

/// <summary>The overlay UI, worked with the mouse in its sample.</summary>
public class OverlayJourneys
{
    [Fact]
    public void TheTourRunsThroughAChangeOfLevel() => Stage.Run(game =>
    {
        Dictionary<string, object> figures = Sample.Named("overlay").Play(game);
        Assert.Equal((0, "Rock arch"), (figures["errors"], figures["picked"]));
        // The layer has to outlive the change of level without a second one being made.
        Assert.Single(World.FindAllByType<OverlaysLayer>());
        Assert.Equal(0, UIManager_OLD.Instance.FadeAlpha);

        game.Tap(PointOf("Old mine"));
        Assert.Equal("Old mine", Demo.Status.Text);
        Assert.True(Demo.Buttons["Beach road"].Clipped);
    });

    [Fact]
    public void TextIsWrappedAndAlignedAndTheWheelTurns() => Stage.Run(game =>
    {
        Open(game);
        const float Slack = 10;
        var lines = Demo.Paragraphs.Select(text => Enumerable.Range(0, text.Text.Count(text.Font!.HasCharacter))
            .Select(text.GetCharacterRect)
            .GroupBy(letter => (int)((letter.Center.Y - text.Position.Y) / text.Font.lineHeight))
            .Select(line => line.Aggregate((all, letter) => all.Union(letter)))
            .ToList()).ToList();
        Rect box = Demo.Paragraphs[0].ScreenRect;
        Assert.All(lines, paragraph => Assert.InRange(paragraph.Count, 2, 4));
        Assert.All(lines.SelectMany(paragraph => paragraph), line => Assert.InRange(line.Width, 1, box.Width + Slack));
        // The three paragraphs are aligned left, centre and right in turn, and share one column,
        // so the first one's box serves for all.
        Assert.All(lines[0], line => Assert.Equal(box.XMin, line.XMin, Slack));
        Assert.All(lines[1], line => Assert.Equal(box.Center.X, line.Center.X, Slack));
        Assert.All(lines[2], line => Assert.Equal(box.XMax, line.XMax, Slack));

        // A set drops repeats, so its size is the number of different pictures the wheel showed.
        HashSet<Rect> shown = [];
        Demo.Wheel.OnUpdate = wheel => shown.Add(wheel.ImageRect);
        game.Wait(0.5f);
        Assert.Equal(4, shown.Count);
    });

    [Fact]
    public void AClickIsAClickUntilItDragsTheList() => Stage.Run(game =>
    {
        Open(game);
        List<string> events = [];
        Button row = Demo.Buttons["Villa drive"];
        row.onPressed += () => events.Add("pressed");
        row.onRelease += () => events.Add("release");
        row.onMouseOut += () => events.Add("out");
        row.onReleaseOutside += () => events.Add("outside");

        Vector2 point = PointOf("Villa drive");
        // A movement of 10 still counts as a click, while the 11 below turns into a drag of the
        // list.
        game.Drag(point, point + new Vector2(10, 0), seconds: 0);
        Assert.Equal(["pressed", "release", "out"], events);

        events.Clear();
        // The touch is played phase by phase so that the list has three steps to take over before
        // the finger lifts.
        game.Touch(TouchPhase.Began, point);
        game.Step();
        game.Touch(TouchPhase.Moved, point + new Vector2(0, 11));
        game.Step(3);
        game.Touch(TouchPhase.Ended, point + new Vector2(0, 11));
        game.Step();
        Assert.Equal(["pressed", "outside"], events);
        Assert.True(UIManager_OLD.Instance.GetOverlaysLayer().GetScissorRectOffset(Demo.List.Name, out Vector2 offset));
        // The list follows the finger exactly: 11 down the screen gives an offset of -11.
        Assert.Equal(new Vector2(0, -11), offset);

        game.Tap(PointOf("Disabled"));
        Assert.Equal(Button.StateType.Disabled, Demo.Buttons["Disabled"].State);
    });

    [Fact]
    public void TheListSpringsFullyBackAndSurvivesHiding() => Stage.Run(game =>
    {
        Open(game);
        Scroller list = Demo.List;
        // Pulls the list past its end; the offset has to overshoot and then spring back between
        // YMin and 0 by itself.
        game.Drag(PointOf("Clock tower"), PointOf("Clock tower") - new Vector2(0, 200));
        Assert.True(list.Offset.Y > 100);
        game.Wait(3);
        Assert.InRange(list.Offset.Y, list.OffsetRect.YMin, 0);

        game.Drag(PointOf("Rock arch"), PointOf("Rock arch") + new Vector2(0, 400));
        Assert.True(list.Offset.Y < list.OffsetRect.YMin);
        game.Wait(3);
        // Kept to show that hiding the list and bringing it back does not move it.
        Vector2 rest = list.Offset;
        Assert.InRange(rest.Y, list.OffsetRect.YMin, list.OffsetRect.YMin + 10);

        game.Tap(PointOf("Hide list"));
        game.Tap(PointOf("Old mine"));
        game.Wait(0.5f);
        // A hidden list must not take the tap, though its button is still found at the old point.
        Assert.NotEqual("Old mine", Demo.Status.Text);
        game.Tap(PointOf("Hide list"));
        game.Tap(PointOf("Old mine"));
        Assert.Equal((rest, "Old mine"), (list.Offset, Demo.Status.Text));
    });

    [Fact]
    public void PopupsStackAndRestore() => Stage.Run(game =>
    {
        Open(game);
        game.Tap(PointOf("Popups"));
        game.Tap(PointOf("Hide list"));
        // The popup holds back what lies behind it, so the tap on the button did nothing.
        Assert.True(Demo.List.IsVisible);

        Demo.Popups.FrontPopup!.ChangeItem("question", new(true, "Changed"));
        game.Tap(PointOf("More"));
        Assert.Equal((OverlayDemo.MorePopup, false), (Demo.Popups.FrontPopup.Name, Demo.Question.Visibility));

        game.Tap(OverlayDemo.BackArea.Center);
        Assert.Equal((OverlayDemo.AskPopup, true), (Demo.Popups.FrontPopup.Name, Demo.Question.Visibility));
        // The text changed above is not kept: coming back to the popup restores its first wording.
        Assert.Equal("Ready for the road?", Demo.Question.Text);

        game.Tap(PointOf("Close"));
        game.Tap(PointOf("Hide list"));
        // Once the last popup has closed, the same button works again.
        Assert.Equal((null, false), (Demo.Popups.FrontPopup, Demo.List.IsVisible));
    });

    static void Open(GameDriver game)
    {
        game.Load(OverlayScene.Build());
        game.Step(2);
    }
}
