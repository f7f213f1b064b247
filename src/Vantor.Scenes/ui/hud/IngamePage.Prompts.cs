namespace Vantor.Scenes;

// Steering, the prompts over the road, and the labels that fly.
static partial class IngamePage
{
    static SceneObject[] Steering(UiKit ui, UIIngamePage page)
    {
        var half = new Vector2(UiKit.Everywhere.X / 2, UiKit.Everywhere.Y);
        return
        [
            ui.TapZone("LeftAllScreenButton", half, new(-half.X / 2, 0), page.Signal_OnLeftReleased, page.Signal_OnLeftPressed)
                .Set<UIButton>(button => button.onReleaseOutsideEvent.AddTarget(page.Signal_OnLeftReleased))
                    .As(out page.leftAllScreenButton),
            ui.TapZone("RightAllScreenButton", half, new(half.X / 2, 0), page.Signal_OnRightReleased, page.Signal_OnRightPressed)
                .Set<UIButton>(button => button.onReleaseOutsideEvent.AddTarget(page.Signal_OnRightReleased))
                    .As(out page.rightAllScreenButton),
            ui.TapZone("AllScreenButton", UiKit.Everywhere, default, page.Signal_OnAllScreenReleased).Raised(),
            Arrow("ArrowLeftButton", "left", 1),
            Arrow("ArrowRightButton", "right", -1),
            ui.Unused("ArrowLeftButtonWeb"),
            ui.Unused("ArrowRightButtonWeb"),
        ];

        SceneObject Arrow(string name, string side, float mirror) => ui.Group(name,
            ui.Picture("arrow_big_dn_" + side, "pages/steer", new(0, -0.05f), tint: Palette.Night).Scaled(mirror, 1),
            ui.Picture("arrow_big_up_" + side, "pages/steer").Scaled(mirror, 1))
            .Scaled(0.75f).At(-4.18f * mirror, -2.6f).KeepsToEdge();
    }

    /// <summary>
    /// How far under the lesson's box the line that asks for a tap stands: above the road where the car drives, which reaches
    /// nearly to the bottom of the screen when a crash has slowed it and the camera closes in, and up to the middle for the tallest
    /// vehicle at a turbo's speed.
    /// </summary>
    const float TapLineUnderTheLesson = 0.36f;

    static SceneObject[] Prompts(UiKit ui, UIIngamePage page)
    {
        Clip enter = new Clip(UIIngamePage.HintEnterClip, 0.4f).Fade("", (0, 0f), (0.4f, 1f)).Fade("box", (0, 0f), (0.4f, 1f));
        Clip exit = new Clip(UIIngamePage.HintExitClip, 0.4f).Fade("", (0, 1f), (0.4f, 0f)).Fade("box", (0, 1f), (0.4f, 0f));
        return
        [
            ui.Title("TutorialHorizontal", new(0, 2.72f), width: 3.6f, color: Palette.Coins).As(out page.TutorialHorizontal)
                .HudPart("lesson title", HudBand.Top, HudPartKind.Title),
            ui.Label("TapToContinueText", TextStyle.HeadingSmall, new(0, TutorialPopups.LessonBottom - TapLineUnderTheLesson), width: 5.5f).Holding(ui.Unused("bg")).Throbs()
                .HudPart("tap to continue", HudBand.Top, HudPartKind.Message),
            // Under the announcements, where even the tallest vehicle leaves the sky free.
            ui.Label("SpecialCarText", TextStyle.Subtitle, new(0, 0.5f), width: 5.5f, color: Palette.Coins).Throbs()
                .HudPart("special vehicle", HudBand.Top, HudPartKind.Message),
            ui.Label("SpecialCarTextWeb").Inactive(),
            ui.Anchor("Hint", Edge.Left, ui
                .Paragraph("FbAdviseText", new(ColumnWidth, 0.6f), new(ColumnX, -0.48f), style: TextStyle.Caption)
                .Holding(ui.Plate("box", Surface.Pill, new(ColumnWidth, 0.7f)).BehindItsHolder())
                .With(new ClipPlayer(enter, exit)).As(out page.fbAdviseText)).HudPart("hint", kind: HudPartKind.Message),
        ];
    }

    static void AddFlyers(UiKit ui, UIIngamePage page)
    {
        page.coinsFlyer = Flyer("CoinsFlyer",
            ui.Icon("coin", "coin", new(-0.25f, 0), 0.42f),
            ui.Label("Text", TextStyle.CoinsFlyer, align: Align.Left, color: Palette.Coins));

        // The combo stands beside the car's tail, above the steering arrows; the time saved stands above the checkpoint bar, whose
        // pointer is then at the flag.
        page.comboPlayerFlyer = Flyer("ComboFlyer", ui.Label("Text", TextStyle.ComboFlyer, new(0, 0.45f), color: Palette.Fuel));
        page.timeSavedFlyer = Flyer("TimeSavedFlyer",
            ui.Label("Text", TextStyle.HeadingSmall, new(-0.25f, 0.36f), width: 2.8f, color: Palette.Diamonds));

        // The banner rests where it starts, 0.9 in from the right edge, and is moved from there to the column's edge: under the
        // combo, or in the mission panel's place once that has left.
        page.liveNewsFlyer = Flyer("LiveNewsFlyer", ui.Group("body",
            ui.Plate("banner", Surface.Ribbon, new(BadgeWidth, 0.44f), tint: Palette.Danger),
            ui.Picture("dot", "pages/dot", new(-0.33f, 0.02f)).Throbs(1.35f, 0.7f),
            ui.Label("caption", TextStyle.FigureSmall, new(0.1f, 0.02f), "live_on_air", width: 0.66f)).At(0.9f - Margin - BadgeWidth / 2, -0.32f));

        SceneObject Flyer(string name, params SceneObject[] parts) =>
            ui.Template(Tier.Flyer, ui.Group(name, parts).With(new UICoinsFlyer()));
    }
}
