/*
 * Builds the pause dialog with two alternative panels, a tall one that holds the mission and a low
 * one with only a title, and hands both to one UIPausePopup. Mission fills the tall panel and has
 * a component of its own, UIMissionsPanelPopup, whose fields it sets while it creates the labels
 * and icons. The buttons are siblings of the two panels, not children, so a single set serves
 * either layout.
 */
namespace Vantor.Scenes;

/// <summary>The pause dialog, with and without the mission panel.</summary>
static class PausePopup
{
    static readonly Vector2 WithMission = new(7.3f, 3.9f);
    static readonly Vector2 ButtonsOnly = new(7.3f, 1.9f);
    /// <summary>
    /// The buttons stand 2.3 apart, so a width of 2.2 leaves 0.1 between them. The outer ones end
    /// at 2.3 + 1.1 = 3.4, inside the panels' half width of 3.65.
    /// </summary>
    static readonly Vector2 ButtonSize = new(2.2f, 0.84f);
    /// <summary>
    /// Both layouts can share this because it holds only the text key and no Bind; each call of
    /// ui.Banner makes its own objects from it.
    /// </summary>
    static readonly Banner Title = new(Key: "pause_title");

    public static SceneObject Build(UiKit ui)
    {
        var popup = new UIPausePopup();
        return ui.Popup(ScreenNames.PausePopup, popup, _ =>
        [
            ui.Panel("Layout1", WithMission, [.. ui.Banner(WithMission, Title), Mission(ui)]).At(0, 0.3f).As(out popup.layout1),
            ui.Panel("Layout2", ButtonsOnly, ui.Banner(ButtonsOnly, Title)).At(0, 0.2f).As(out popup.layout2),
            ui.Button("CloseButton", Look.Danger, new(-2.3f, 0), popup.Signal_OnQuitRelease, "pause_quit", ButtonSize, icon: "garage")
                .As(out popup.closeButton),
            ui.Button("ReplayButton", Look.Plain, new(0, 0), popup.Signal_OnRestartRelease, "pause_restart", ButtonSize, icon: "restart")
                .As(out popup.replayButton),
            ui.Button("ResumeButton", Look.Go, new(2.3f, 0), popup.Signal_OnResumeRelease, "pause_resume", ButtonSize, icon: "play")
                .As(out popup.resumeButton),
            ui.IconButton("HelpButton", Look.Dark, "help", new(4.1f, 0), popup.Signal_OnHelpRelease).As(out popup.helpButton),
        ], PopupStyle.Dialog with { ShadePath = "bg_black_gradient", PausesGame = true, Darkness = 0.6f }).OnShow(popup.OnShow);
    }

    static SceneObject Mission(UiKit ui)
    {
        var panel = new UIMissionsPanelPopup();
        // The tick and the diamond are handed to the component and then made inactive, so they
        // stay hidden until code activates them. The tick lies on the row of the progress text, at
        // -0.58 against -0.6.
        return ui.Plate("MissionPanelPopup", Surface.Well, new(6.75f, 1.95f), new(0, 0.4f)).With(panel).Holding(
            ui.Icon("icon", "target", new(-2.85f, 0.5f), 0.62f),
            ui.Label("titleText", TextStyle.HeadingSmall, new(0, 0.62f), width: 3, color: Palette.Coins).As(out panel.titleText),
            // Narrower than the panel, so that two lines of it keep clear of the target and the diamond above their ends.
            ui.Paragraph("descriptionText", new(5f, 0.7f), new(0, 0.02f), style: TextStyle.Lead)
                .As(out panel.descriptionText),
            ui.Group("progressAnchor", ui.Group("progress",
                Progress(ui, "prefix", 0.08f, Align.Right).As(out panel.progressTextPrefix),
                Progress(ui, "goal", 0.08f, Align.Left).As(out panel.progressTextGoal),
                Progress(ui, "postfix", 0, Align.Center).As(out panel.progressTextPostfix)).As(out panel.progressGroup)).At(0.5f, -0.6f),
            ui.Icon("iconMissionCompleted", "tick", new(0, -0.58f), 0.6f).As(out panel.iconMissionCompleted).Inactive(),
            ui.Icon("iconDiamond", "diamond", new(2.9f, 0.6f), 0.5f).As(out panel.iconDiamond).Inactive(),
            ui.Label("specialText", TextStyle.Small, new(2.6f, 0.6f), width: 1.1f, align: Align.Right, color: Palette.Diamonds)
                .As(out panel.specialText));
    }

    /// <summary>
    /// The alignment decides which way a text grows from x. The prefix ends at 0.08 and the goal
    /// starts there, so the two meet at one point however long either becomes.
    /// </summary>
    static SceneObject Progress(UiKit ui, string name, float x, Align align) =>
        ui.Label(name, TextStyle.Heading, new(x, 0), width: 2.5f, align: align, color: Palette.Diamonds);
}
