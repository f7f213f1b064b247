/*
 * Builds the results screen in two separate trees. Build makes the page with the run panel, the
 * goal panel, the fireworks and the rank bar, and BottomBar makes the buttons as an object of its
 * own that starts inactive. The rank bar's holder carries an extra animation for the next page
 * step that moves it down, while the button anchors have a slide for Motion.NextStep. The
 * components' fields are filled through As(out ...) during building, so the objects and the
 * references to them are made together.
 */
using static Vantor.Game.UIEnterExitAnimations;
using static Vantor.Scenes.PageWidgets;

namespace Vantor.Scenes;

/// <summary>The results: the run on the left, its goal on the right, and below them first the rank bar, then the buttons.</summary>
static class RewardPage
{
    /// <summary>
    /// The panels stand at this distance to the left and right of the middle. With a half width of
    /// 1.98, each inner edge is 0.1 from the centre, which leaves a gap of 0.2 between them. A
    /// wider PanelSize needs a larger PanelX.
    /// </summary>
    const float PanelX = 2.08f;
    const float PanelY = 0.4f;
    /// <summary>
    /// The rank bar's resting height. Its exit for the next step ends 2.4 lower, at -4.82, the same
    /// distance as its slide with the page, so a change here moves both ends.
    /// </summary>
    const float RankBarY = -2.42f;

    /// <summary>How far a record's figures grow as they pulse: as far as the run panel has room for, with the longest run.</summary>
    const float RecordPulse = 1.3f;

    /// <summary>
    /// Shared by the run panel and the goal panel, so that the two match. The run panel hangs its
    /// header from the height, at 3.2 / 2 - 0.1 = 1.5, but its other contents have fixed places and
    /// do not follow a change of size.
    /// </summary>
    static readonly Vector2 PanelSize = new(3.96f, 3.2f);

    /// <summary>
    /// Both panels sit in one group so that ShrinksToFit treats them as a whole, gap included. Each
    /// fireworks object is centred 0.3 above the middle of its panel. RecordPulse reaches the page
    /// through scaleFactor, set after the page is built.
    /// </summary>
    public static SceneObject Build(UiKit ui) => ui.Page<UIRewardPage>(ScreenNames.RewardPage, page =>
    [
        ui.Group("CenterScreenAnchor",
            RunPanel(ui, page).At(-PanelX, PanelY).Slides(Motion.Page, Side.Left),
            GoalPanels.AfterRun(ui, PanelSize).At(PanelX, PanelY).Slides(Motion.Page, Side.Right).As(out page.missionRewardPanel))
            .ShrinksToFit(),
        ui.Unused("CenterScreenAnchorWeb").Holding(
            ui.Button("SubmitScoreButton", Look.Plain, default, page.Signal_OnSubmitScoreRelease).As(out page.SubmitScoreButton)),
        Ranks(ui, page),
        ui.Fireworks("fireworks", 5, new(3.4f, 2.6f)).At(-PanelX, PanelY + 0.3f),
        ui.Fireworks("fireworks_mission", 5, new(3.4f, 2.6f)).At(PanelX, PanelY + 0.3f),
    ]).OnEnter<UIRewardPage>(page => page.Signal_OnEnter).OnExit<UIRewardPage>(page => page.Signal_OnExit)
        .Set<UIRewardPage>(page => page.scaleFactor = RecordPulse);

    /// <summary>
    /// The play and continue buttons are made by the same call with no place given, so they share a
    /// corner; continue starts inactive, which leaves play as the one shown at first.
    /// </summary>
    public static SceneObject BottomBar(UiKit ui)
    {
        // Created before the anchors because the buttons bind to its handlers and are stored in
        // its fields. It is attached to the group only at the end.
        var bar = new UIRewardBar();
        SceneObject[] anchors =
        [
            ui.Anchor("BottomCenterAnchor", Edge.Bottom,
                ui.BottomBand("band"),
                ui.Label("BestLabelTextField", TextStyle.RecordCaption, new(0, 1.56f), width: 8.2f)),
            ui.Anchor("BottomLeftAnchor", Edge.BottomLeft,
                ui.Tile("HallButton", Look.Plain, "garage", TilePlace(0), bar.Signal_OnHallRelease, label: "text"),
                ui.Tile("btRankings", Look.Plain, "trophy", TilePlace(1), bar.Signal_OnRankingsRelease).As(out bar.RewardRankingItem),
                ui.Tile("SpinWheelButton", Look.Plain, "wheel", TilePlace(2), bar.Singal_SpinButton, label: "text").WithBadge(ui)
                    .As(out bar.RewardWheelItem)),
            ui.Anchor("BottomRightAnchor", Edge.BottomRight,
                ui.PlayButton(bar.Signal_OnPlayRelease).As(out bar.playButton),
                ui.PlayButton(bar.Signal_OnContinueRelease, "ContinueButton").As(out bar.continueButton).Inactive(),
                ui.Unused("ContinueButtonWeb").As(out bar.continueButtonWeb)),
        ];
        // Every anchor gets both slides, so the buttons can move with the page's next step or with
        // the reward bar's own motion. The anchor slides as a whole and its tiles move together.
        // Slides changes the object in place, so its result can be dropped here.
        foreach (SceneObject anchor in anchors)
            anchor.Slides(Motion.NextStep, Side.Bottom, 2).Slides(Motion.RewardBar, Side.Bottom, 2);
        // Inactive is applied to the whole settled bar, so band, tiles and play buttons stay
        // hidden until the bar is activated.
        return ui.Settle(Tier.BottomBar, ui.Group("RewardBottomBar", anchors).With(bar)).Inactive();
    }

    /// <summary>
    /// The Meters group and the Coins plate both have children called LabelTextField and
    /// ValueTextField, so these names are unique only within their holder. The unit names the
    /// distance label in textName and is placed after it, since the figure's width varies. The
    /// share button's hit box is 1.55 wide on a face of 1.1, which adds 0.225 to the touch area on
    /// each side.
    /// </summary>
    static SceneObject RunPanel(UiKit ui, UIRewardPage page) => ui.Panel("AnimAnchor", PanelSize,
        ui.Group("Meters",
        [
            .. ui.Header("LabelTextField", new(0, PanelSize.Y / 2 - 0.1f), 3),
            ui.Label("ValueTextField", TextStyle.RunDistance, new(-0.2f, 0.62f), width: 2.4f),
            ui.Label("ValueUnit", TextStyle.HeadingLarge, new(0, 0.5f), "meters_short", align: Align.Left, color: Palette.Mist)
                .With(new UIUnitAfter { textName = "ValueTextField" }),
            // BEST and its figure stand back to back, so that each grows away from the other as they pulse.
            ui.Label("BestLabelTextField", TextStyle.Figure, new(-0.3f, -0.02f), width: 1, align: Align.Right, color: Palette.Mist),
            ui.Label("BestValueTextField", TextStyle.HeadingSmall, new(-0.1f, -0.02f), width: 1.4f, align: Align.Left),
            ui.Label("NewRecord", TextStyle.Gauge, new(0, -0.42f), width: 3, color: Palette.Coins),
        ]),
        ui.Plate("Coins", Surface.Well, new(2.42f, 0.66f), new(-0.6f, -1.08f)).Holding(
            ui.Icon("icon", "coin", new(-0.9f, 0), 0.5f),
            ui.Label("LabelTextField", TextStyle.Note, new(-0.6f, 0), width: 0.62f, align: Align.Left, color: Palette.Mist),
            ui.Label("ValueTextField", TextStyle.HeadingLarge, new(0.58f, 0), width: 1.05f, color: Palette.Coins)),
        ui.Group("Share",
            ui.Button("ShareButton", Look.Dark, default, page.Signal_SendFBMessage, size: new(1.1f, 0.66f), label: null)
                .As(out page.shareButton)
                .Holding(ui.Label("tfTextfield", TextStyle.CaptionSmall, new(0.16f, UiKit.FaceLift), width: 0.6f))
                .Set<HitBox>(box => box.Size = new(1.55f, 0.7f)),
            ui.Icon("FBIcon", "share", new(0, UiKit.FaceLift), 0.3f).As(out page.FBIcon),
            ui.Icon("FBIconGhost", "share", size: 0.3f, tint: Color.White.WithAlpha(0.4f)).As(out page.FBIconGhost)).At(1.26f, -1.08f));

    /// <summary>The rank bar makes way for the buttons. Its holder slides, since a slide on the hidden bar would never end.</summary>
    static SceneObject Ranks(UiKit ui, UIRewardPage page) => ui.Group("RankBarHolder", RankBar
            .Build(ui, Tier.Page, UIRankScroller.ResultsTrailScale, band: new(-1, 1.06f), tapArea: new(UiKit.Everywhere.X, 2))
            .As(out page.rankPanel))
        .At(0, RankBarY).Slides(Motion.Page, Side.Bottom, 2.4f)
        .Set<UIEnterExitAnimations>(moves => moves.animations.Add(new()
        {
            type = AnimationType.NextPageStepEnter,
            coordinateToMove = "y",
            endPoint = RankBarY - 2.4f,
            duration = 0.22f,
            easingType = Ease.InQuad,
        }));
}
