/*
 * Builds six small popups from a few shared pieces. Notice makes the panel with a glowing icon for
 * three of them, Text makes the message paragraph for those and the feedback dialog, and TapHint
 * makes the closing hint for the two pieces of advice. Popups that need nothing hooked up
 * afterwards let ui.Popup pass them their object; the others create it first, because OnShow or
 * OnTapAround needs it outside the layout.
 */
using static Vantor.Scenes.PopupParts;

namespace Vantor.Scenes;

/// <summary>The general-purpose dialogs, and the two pieces of advice that a tap closes.</summary>
static class DialogPopups
{
    /// <summary>Wide and tall enough for the longest notice, of trouble with the progress on disk, in five lines at nearly full size.</summary>
    static readonly Vector2 Size = new(6.4f, 3.9f);
    static readonly Vector2 IconAt = new(0, 1.25f);
    static readonly Vector2 TextBox = new(5.8f, 1.55f);
    /// <summary>
    /// The layout of a notice is tight: the icon, 0.8 high around 1.25, ends at 0.85, and the text
    /// box runs from about 0.8 down to -0.76, above the buttons at -1.3. Changing one of these
    /// means checking the rest.
    /// </summary>
    static readonly Vector2 TextAt = new(0, 0.02f);
    const float ButtonsY = -1.3f;

    public static IEnumerable<SceneObject> Build(UiKit ui) =>
        [SingleButtonPopup(ui), SinglePopup(ui), MsgPopup(ui), FeedbackPopup(ui), TrucksAdvisePopup(ui), ReachRankPopup(ui)];

    /// <summary>
    /// Stores the button's caption in tfOk, so the text can be changed through the popup object.
    /// </summary>
    static SceneObject SingleButtonPopup(UiKit ui) => ui.Popup<UISingleButtonPopup>(ScreenNames.SingleButtonPopup, popup =>
    [
        Notice(ui, "info", Text(ui),
            ui.Button("OkButton", Look.Go, new(0, ButtonsY), popup.Signal_OnOkSingleButtonRelease, size: Wide, label: "tfTextField")
                .Labelled(out popup.tfOk)),
        ui.Celebration(),
    ], PopupStyle.Alert);

    /// <remarks>Whoever opens it binds its OK.</remarks>
    static SceneObject SinglePopup(UiKit ui) => ui.Popup<UISingleButtonPopup>(ScreenNames.SinglePopup, popup =>
    [
        Notice(ui, "padlock", Text(ui),
            ui.Button("CancelButton", Look.Plain, new(-1.25f, ButtonsY), popup.Signal_OnCancelRelease, size: Paired),
            ui.Button("OkButton", Look.Go, new(1.25f, ButtonsY), size: Paired)),
        ui.Celebration(),
    ]);

    /// <summary>
    /// The popup object is created outside the layout because its OnShow is attached after the
    /// layout has been described.
    /// </summary>
    static SceneObject MsgPopup(UiKit ui)
    {
        var popup = new UIMsgPopup();
        return ui.Popup(ScreenNames.MsgPopup, popup, _ =>
        [
            Notice(ui, "video", Text(ui).As(out popup.descriptionText),
                ui.Button("ResumeButton", Look.Go, new(0, ButtonsY), popup.Signal_OnResumeButtonRelease, size: Wide)
                    .Labelled(out popup.okButtonText)),
        ]).OnShow(popup.OnShow);
    }

    /// <summary>
    /// Text comes with its usual place, which At replaces here to suit the lower dialog. The share
    /// button's caption is set through the first label under it, since ShareButton is not given a
    /// text here.
    /// </summary>
    static SceneObject FeedbackPopup(UiKit ui) => ui.Popup<UIFeedbackPopup>("FeedbackPopup", popup =>
    [
        ui.Dialog(new(5.6f, 3.2f), new(Bind: title => popup.titleText = title),
            Text(ui).At(0, 0.35f).As(out popup.descriptionText),
            ui.ShareButton(new(-1.25f, -0.9f), popup.Signal_OnShareButtonRelease, out _, out popup.shareIcon, out popup.facebookIcon)
                .Set<UIButton>(button => button.Owner.FirstLabel().text = UiKit.Localized("share")),
            ui.Button("ResumeButton", Look.Go, new(1.25f, -0.9f), popup.Signal_OnResumeButtonRelease, size: Paired)
                .Labelled(out popup.okButtonText)),
    ]);

    /// <summary>
    /// A tap around the dialog raises the cancel signal; there is no button, so TapHint is what
    /// tells the player.
    /// </summary>
    static SceneObject TrucksAdvisePopup(UiKit ui)
    {
        var popup = new UITrucksAdvisePopup();
        return ui.Popup(ScreenNames.TrucksAdvisePopup, popup, _ =>
        [
            ui.Dialog(new(6, 4.4f), new(Color: Palette.Violet, Bind: title => popup.tfTextBig = title),
                ui.Halo(new(0, 0.72f), 2.6f, Palette.Diamonds),
                ui.Prize("truck", "ramp_truck", new(0, 0.78f), 2.1f),
                ui.Paragraph("tfTextSmall", new(5.3f, 1), new(0, -0.85f), style: TextStyle.Detail).As(out popup.tfTextSmall),
                TapHint(ui, popup, -1.75f)),
            ui.Celebration(),
        ]).OnTapAround(popup.Signal_OnCancelRelease);
    }

    /// <summary>
    /// The right-aligned text ends at the origin of the line, and the star is centred 0.45 to the
    /// right of the stars group's origin. Halo, star and number are children of that group, so
    /// moving starsGo keeps them together.
    /// </summary>
    static SceneObject ReachRankPopup(UiKit ui)
    {
        var popup = new UIReachRankPopup();
        return ui.Popup(ScreenNames.ReachRankPopup, popup, _ =>
        [
            ui.Dialog(new(6, 3.9f), new(Key: "reach_rank_title", Color: Palette.Violet),
                // Code centres the line and the star by the line's length, taking each letter for 0.2 units.
                ui.Group("line",
                    ui.Label("tfText1", TextStyle.Headline, align: Align.Right, width: 3.4f).As(out popup.tfText1),
                    ui.Group("stars",
                        ui.Halo(new(0.45f, 0), 2.3f, Palette.Coins),
                        ui.Prize("star", "star", new(0.45f, 0.03f), 1.5f),
                        ui.Label("tfLevelText", TextStyle.Title, new(0.44f, -0.03f), width: 0.62f).As(out popup.tfLevelText))
                            .As(out popup.starsGo))
                    .At(-0.5f, 0.5f),
                ui.Label("tfText2", TextStyle.HeadingLarge, new(0, -0.72f), width: 5.3f, color: Palette.Coins).As(out popup.tfText2),
                TapHint(ui, popup, -1.5f)),
            ui.Celebration(),
        ]).OnTapAround(popup.Signal_OnCancelRelease);
    }

    /// <summary>
    /// The glow and icon come before the caller's children in the panel. Callers supply the text
    /// and buttons, placed with TextAt and ButtonsY to match IconAt.
    /// </summary>
    static SceneObject Notice(UiKit ui, string icon, params IEnumerable<SceneObject> children) =>
        ui.Panel("content", Size,
            [ui.Glow("glow", 1.7f, Palette.Plain.WithAlpha(0.5f), IconAt), ui.Icon("icon", icon, IconAt, 0.8f), .. children]);

    /// <summary>
    /// Returned unbound: callers that want it in a field chain As, and otherwise its name,
    /// popupTextField, identifies it.
    /// </summary>
    static SceneObject Text(UiKit ui) => ui.Paragraph("popupTextField", TextBox, TextAt, style: TextStyle.Message);

    /// <summary>
    /// Takes the shared base type AdvicePopup, so one helper can fill tfTap for both popups.
    /// </summary>
    static SceneObject TapHint(UiKit ui, AdvicePopup popup, float y) =>
        ui.Label("tfTap", TextStyle.CaptionLarge, new(0, y), color: Palette.Mist).As(out popup.tfTap).Throbs();
}
