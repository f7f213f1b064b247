/*
 * Builds three dialogs, each with a popup component whose methods handle its buttons. Two of them
 * let ui.Popup create that component, while HighscoresPopup creates its own, because it must fill
 * an array on it and attach a second component to the same object.
 */
using static Vantor.Scenes.PopupParts;

namespace Vantor.Scenes;

/// <summary>The dialogs that lead out of the game: to the platform's services, a web page's highscores and the other versions.</summary>
static class PlatformPopups
{
    public static IEnumerable<SceneObject> Build(UiKit ui) => [GameCenterPopup(ui), HighscoresPopup(ui), PlatformsPopup(ui)];

    static SceneObject GameCenterPopup(UiKit ui) => ui.Popup<UIGameCenterPopup>("GameCenterPopup", popup =>
    [
        ui.Dialog(new(5, 3.9f), new(Key: "game_services_title"),
            ui.Button("LeaderboardButton", Look.Plain, new(0, 0.9f), popup.Signal_OnLeaderboardRelease, "leaderboards", new(4, 0.85f),
                icon: "trophy"),
            ui.Button("AchievementsButton", Look.Plain, new(0, -0.1f), popup.Signal_OnAchievementsRelease, "achievements", new(4, 0.85f),
                icon: "star"),
            ui.Button("CloseButton", Look.Go, new(0, -1.25f), popup.Signal_OnCloseRelease, "ok", Paired)),
    ]);

    /// <remarks>The highscores have no way to close, so a plain dialog's component lends one.</remarks>
    static SceneObject HighscoresPopup(UiKit ui)
    {
        var (popup, dialog) = (new UIHighscoresPopup(), new UISingleButtonPopup());
        // The place in this array is the tier: it picks the handler, the button's name and
        // position, and the padlock.
        Delegate[] handlers = [popup.OnTier1Click, popup.OnTier2Click, popup.OnTier3Click, popup.OnTier4Click];
        // One padlock for each location. The buttons below index this array by tier, so
        // LocationCount must be at least 4, the number of handlers.
        popup.comingSoonObjects = [.. Enumerable.Range(0, PlayerPersistentData.LocationCount).Select(_ => ui.Icon("comingSoon", "padlock", new(1.25f, 0.3f)))];
        // A lazy query, which creates the buttons only when the dialog's list spreads it;
        // enumerating it again would create them again. Tiers 0 and 1 form the upper row at x -1.5
        // and 1.5, tiers 2 and 3 the lower, so tier 2 becomes "location3" at (-1.5, -0.45).
        var locations = handlers.Select((handler, tier) =>
            ui.Button($"location{tier + 1}", Look.Plain, new(tier % 2 == 0 ? -1.5f : 1.5f, tier < 2 ? 0.55f : -0.45f), handler, size: Wide,
                label: "tfTextField")
                .Holding(popup.comingSoonObjects[tier]));

        // The OK button calls a method of the second component, so With(dialog) has to put that
        // component on this popup.
        return ui.Popup(ScreenNames.HighscoresPopup, popup, _ =>
        [
            ui.Dialog(new(6.6f, 4.5f), new(),
            [
                ui.Label("description", TextStyle.Detail, new(0, 1.42f), width: 5.8f),
                .. locations,
                ui.Button("OkButton", Look.Go, new(0, -1.55f), dialog.Signal_OnCancelRelease, size: Paired),
            ]),
        ]).With(dialog).OnShow(popup.OnShow);
    }

    static SceneObject PlatformsPopup(UiKit ui) => ui.Popup<UIPlatformsPopup>(ScreenNames.PlatformsPopup, popup =>
    [
        ui.Panel("content", new(5.8f, 3.9f),
            ui.Glow("glow", 3.4f, Palette.Plain.WithAlpha(0.4f), new(0, 0.9f)),
            ui.Picture("logo", "logo/vantor", new(0, 1.05f), 0.75f),
            ui.Paragraph("popupTextField", new(5.1f, 0.9f), new(0, -0.1f), style: TextStyle.Notice),
            ui.Button("OkButton", Look.Go, new(0, -1.2f), popup.Signal_OnOkButtonRelease, size: Wide)),
    ]);
}
