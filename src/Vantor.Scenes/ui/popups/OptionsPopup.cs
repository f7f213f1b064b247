/*
 * Builds the options dialog as a tree of scene objects and ties it to one UIOptionsPopup, which
 * handles the button releases and keeps the objects it needs later. Build lays out three switches
 * in cards, two buttons, two small labels and the scrolling credits; Setting makes a card and
 * Switch the button that goes inside it. The helpers share no state: what they create reaches the
 * popup's fields through the out arguments of As. The enter and exit handlers are added last, to
 * the object that ui.Popup returns.
 */
namespace Vantor.Scenes;

/// <summary>The options. It has no close button: only the home button leaves it in a way that brings the start page back.</summary>
static class OptionsPopup
{
    /// <summary>
    /// Distance between the middles of neighbouring cards. A card is 1.95 wide, so 2.1 leaves a gap
    /// of 0.15, and the row of three takes 2 * 2.1 + 1.95 = 6.15 of the dialog's 6.9.
    /// </summary>
    const float SwitchStep = 2.1f;

    static readonly Vector2 SwitchSize = new(1.25f, 1.2f);

    public static SceneObject Build(UiKit ui)
    {
        var popup = new UIOptionsPopup();
        return ui.Popup(ScreenNames.OptionsPopup, popup, _ =>
        [
            ui.Backlight(Palette.Plain),
            ui.Dialog(new(6.9f, 4.5f), new(Key: "options_title"),
                ui.Group("OptionsObjects",
                    Setting(ui, "SoundObjects", -SwitchStep, "tfSoundsLabel", "options_sounds",
                        Switch(ui, "btSounds", popup.Signal_OnSoundsRelease, "sound", "icon_sound_on", "icon_sound_off")
                            .As(out popup.btSounds)),
                    Setting(ui, "MusicObjects", 0, "tfMusicLabel", "options_music",
                        Switch(ui, "btMusics", popup.Signal_OnMusicsRelease, "music", "icon_music_on", "icon_music_off")
                            .As(out popup.btMusics)),
                    Setting(ui, "TutorialObjects", SwitchStep, "tfTutorialLabel", "tutorial",
                        Switch(ui, "btTutorial", popup.Signal_OnTutorialRelease, "help", "icon_check_yes", "icon_check_no")
                            .As(out popup.btTutorial)))
                    .At(0, 0.65f),
                ui.Button("btInfo", Look.Dark, new(-1.57f, -0.98f), popup.Signal_OnInfoRelease, "options_info", new(3, 0.68f),
                    icon: "info"),
                ui.Button("btGameCenter", Look.Dark, new(1.57f, -0.98f), popup.Signal_OnGameCenterRelease, "achievements", new(3, 0.68f),
                    icon: "trophy"),
                ui.Label("tfDevelopedBy", TextStyle.Small, new(-3.05f, -1.78f), width: 4, align: Align.Left, color: Palette.Mist)
                    .As(out popup.tfDevelopedBy),
                ui.Label("tfVersionNum", TextStyle.Small, new(3.05f, -1.78f), width: 2, align: Align.Right, color: Palette.Mist),
                Credits(ui, popup)).At(0, -0.55f),
        ], PopupStyle.Sheet with { ShadePath = "background/bg_gradient" }).OnShow(popup.Signal_OnPageEnter).OnHide(popup.Signal_OnPageExit);
    }

    static SceneObject Setting(UiKit ui, string name, float x, string label, string key, SceneObject button) =>
        ui.Plate(name, Surface.Card, new(1.95f, 2.1f), new(x, 0))
            .Holding(button, ui.Label(label, TextStyle.Figure, new(0, -0.7f), key, width: 1.7f));

    static SceneObject Switch(UiKit ui, string name, Delegate onRelease, string icon, string onName, string offName)
    {
        // Both faces put the icon at the same point, so going from one to the other changes only
        // the tint and the mark.
        Vector2 iconAt = new(0, UiKit.FaceLift);
        Vector2 markAt = new(0.52f, -0.42f);
        return ui.Button(name, Look.Plain, new(0, 0.25f), onRelease, size: SwitchSize, label: null).Holding(
            ui.Group(onName, ui.Icon("icon", icon, iconAt, 0.78f), ui.Icon("mark", "tick", markAt)),
            ui.Group(offName, ui.Icon("icon", icon, iconAt, 0.78f, Palette.Slate), ui.Icon("mark", "cross", markAt, tint: Palette.Danger)));
    }

    static SceneObject Credits(UiKit ui, UIOptionsPopup popup)
    {
        int line = 0;
        // Arguments are evaluated from left to right, so the name reads the counter before the
        // position raises it: line0 lies at 0, line1 at -0.6 and line8 at -4.8. The name has to
        // stay ahead of the position.
        SceneObject Line(out UITextField field) => ui.Label($"line{line}", TextStyle.Strong, new(0, -0.6f * line++)).As(out field);

        // The order of the calls is the order on screen, from the top down.
        return ui.List("creditsScroller", new(6, 3)).As(out popup.creditsScroller).Holding(
            Line(out popup.tfProduction), Line(out popup.tfDesign), Line(out popup.tfProgramming),
            Line(out popup.tf3DArt), Line(out popup.tf2DArt), Line(out popup.tfSound),
            Line(out popup.tfQa), Line(out popup.tfSpecial), Line(out popup.tfLast));
    }
}
