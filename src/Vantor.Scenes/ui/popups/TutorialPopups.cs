using static Vantor.Scenes.PopupParts;

namespace Vantor.Scenes;

/// <summary>The popups that teach the game: the lesson's two, and the help.</summary>
static class TutorialPopups
{
    public static IEnumerable<SceneObject> Build(UiKit ui) => [Hint(ui), TutorialPopup(ui), InitialTutorialPopup(ui), HelpPopup(ui)];

    static SceneObject Hint(UiKit ui)
    {
        var hint = new SteeringHint();
        return ui.Settle(Tier.Flyer, ui.Group("SteeringHint",
            ui.Plate("hint", Surface.Pill, new(5, 0.78f), new(0, -2.62f)).As(out hint.hint).Inactive().PopsIn().Holding(
                ui.Prize("keys", "keys", new(-1.75f, 0), 1.15f).Throbs(),
                ui.Paragraph("text", new(3.4f, 0.66f), new(0.65f, 0), "tutorial_steer_hint", TextStyle.Point))).With(hint));
    }

    /// <summary>The lesson's box: narrow enough for three lines of text, so that it fits between the HUD's side columns.</summary>
    static readonly Vector2 LessonSize = new(4.6f, 1.45f);

    /// <summary>Where the lesson's box has its top. Its title's ribbon rises half its own height above that.</summary>
    const float LessonTop = 2.76f;

    const float LessonTitleRise = 0.36f;

    /// <summary>Where the lesson's box has its bottom, at its own size: a narrower window shrinks it upwards.</summary>
    internal static float LessonBottom => LessonTop - LessonSize.Y;

    /// <summary>What the lesson's box leaves free beside each of the HUD's side columns.</summary>
    const float LessonGap = 0.1f;

    /// <remarks>
    /// It stays above the road, and leaves the HUD's tap buttons within reach. In a window too narrow for it between the HUD's
    /// columns it shrinks about the top of its title, so that it covers neither the clock nor the distance and the coins.
    /// </remarks>
    static SceneObject TutorialPopup(UiKit ui) => ui.Popup<LessonPanel>(ScreenNames.TutorialPopup, _ =>
    [
        ui.Dialog(LessonSize, new("popupTitle", Color: Palette.Violet),
            ui.Paragraph("popupTextField", new(LessonSize.X - 0.35f, 0.9f), new(0, -0.17f), style: TextStyle.Strong))
            .At(0, LessonTop - LessonSize.Y / 2).PopsIn(),
    ], PopupStyle.Overlay).With(new BetweenTheColumns
    {
        sideColumns = IngamePage.ColumnReach + LessonGap,
        halfWidth = LessonSize.X / 2 + Surface.Panel.Bleed / UiKit.PixelsPerUnit,
        top = LessonTop + LessonTitleRise,
        smallest = 0.6f,
    });

    /// <summary>
    /// Tells a player whose choice of place the lesson replaced where the lesson is held. It holds the game until it is read, so
    /// that keys pressed over it neither steer nor take the lesson on under it.
    /// </summary>
    static SceneObject InitialTutorialPopup(UiKit ui) => ui.Popup<UISingleButtonPopup>(ScreenNames.InitialTutorialPopup, popup =>
    [
        ui.Dialog(new(5.8f, 3.3f), new("popupTitle", Color: Palette.Violet),
            ui.Paragraph("popupTextField", new(5.1f, 1.4f), new(0, 0.35f), style: TextStyle.Explanation),
            ui.Button("OkButton", Look.Go, new(0, -0.95f), popup.Signal_OnOkTutorialButtonRelease, size: Wide)).PopsIn(),
    ], PopupStyle.Dialog with { Darkness = 0.4f, PausesGame = true });

    static SceneObject HelpPopup(UiKit ui) => ui.Popup<UISingleButtonPopup>(ScreenNames.HelpPopup, popup =>
    [
        ui.Dialog(new(8.2f, 5.3f), new(Key: "help_title"),
        [
            .. Topic(ui, new(-1.95f, 1.25f), "keys", "moveTitle", "moveText", "help_move_text"),
            .. Topic(ui, new(1.95f, 1.25f), "bolts", "collectTitle", "collectText"),
            .. Topic(ui, new(-1.95f, -0.5f), "slipstream", "slipstreamTitle", "slipstreamDesc"),
            .. Topic(ui, new(1.95f, -0.5f), "ramp_truck", "trucksTitle", "trucksDesc"),
            ui.Button("OkButton", Look.Go, new(0, -2), popup.Signal_OnHelpButtonRelease, size: Wide, label: "tfTextField"),
        ]).At(0, -0.15f).ShrinksToFit(),
    ]);

    static IEnumerable<SceneObject> Topic(UiKit ui, Vector2 at, string picture, string title, string text, string? key = null) =>
    [
        ui.Plate(title + "Card", Surface.Card, new(3.75f, 1.6f), at),
        ui.Prize(title + "Picture", picture, at + new Vector2(-1.22f, 0), 1.15f),
        ui.Label(title, TextStyle.Figure, at + new Vector2(-0.55f, 0.5f), width: 2.3f, align: Align.Left, color: Palette.Coins),
        ui.Paragraph(text, new(2.3f, 1), at + new Vector2(-0.55f, -0.2f), key, align: Align.Left, style: TextStyle.BodyTiny),
    ];

    /// <summary>The lesson's popup has no behaviour of its own: the lesson writes, shows and removes it.</summary>
    sealed class LessonPanel : Component;
}
