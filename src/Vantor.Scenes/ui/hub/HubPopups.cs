namespace Vantor.Scenes;

/// <summary>The two popups that belong to the hub itself.</summary>
static class HubPopups
{
    public static IEnumerable<SceneObject> All(UiKit ui) => [AreYouSurePopup(ui), LoadingPopup(ui)];

    /// <summary>The hub writes the texts and binds the OK button.</summary>
    static SceneObject AreYouSurePopup(UiKit ui) => ui.Popup<UISingleButtonPopup>(ScreenNames.AreYouSurePopup, popup =>
    [
        ui.Panel("content", size: new(5.4f, 3.1f),
        [
            .. ui.Header("title", at: new(0, 1.52f), width: 3.9f, key: "are_you_sure"),
            ui.Paragraph("popupTextField", box: new(4.7f, 1.2f), at: new(0, 0.36f), style: TextStyle.BodyLarge),
            ui.Button("CancelButton", Look.Plain, at: new(-1.2f, -0.88f), onRelease: popup.Signal_OnCancelRelease),
            ui.Button("OkButton", Look.Danger, at: new(1.2f, -0.88f)),
        ]),
    ]);

    /// <summary>It leaves the home button free, which is the way out of a request that never answers.</summary>
    static SceneObject LoadingPopup(UiKit ui) => ui.Popup<UILoadingPopup>(ScreenNames.LoadingPopup, _ =>
    [
        ui.Panel("content", size: new(1.5f, 1.5f),
            ui.Picture("icon_purchase", "ui/spinner"),
            ui.Label("popupTextField", at: new(0, -1.1f))),
    ], PopupStyle.Sheet with { Darkness = 0.45f });
}
