/*
 * Builds the fuel gift popup, with one button to collect it, and the refill popup, which offers a
 * video or the shop. Both pass their labels to the popup object while the layout is built. Refill
 * creates that object beforehand because its tap-around signal is attached after the layout.
 */
using static Vantor.Scenes.PopupParts;

namespace Vantor.Scenes;

/// <summary>The two popups that meet a player with an empty tank.</summary>
static class FuelPopups
{
    /// <summary>
    /// Shared by the dialog, the tap zone inside it and the close button, which lands just within
    /// the top right corner at (2.85, 2.15).
    /// </summary>
    static readonly Vector2 RefillSize = new(5.8f, 4.4f);

    public static IEnumerable<SceneObject> Build(UiKit ui) => [Gift(ui), Refill(ui)];

    static SceneObject Gift(UiKit ui) => ui.Popup<UIFuelGiftPopup>(ScreenNames.FuelGiftPopup, popup =>
    [
        ui.Dialog(new(5.8f, 4.5f), new(Color: Palette.Fuel, Bind: title => popup.tfTitle = title),
            ui.Halo(new(0, 0.8f), 2.7f, Palette.Fuel),
            ui.Prize("icon", "fuel_many", new(0, 0.85f), 1.9f).As(out popup.icon),
            ui.Paragraph("tfDescription", new(5.1f, 0.85f), new(0, -0.55f), style: TextStyle.Strong, size: 23).As(out popup.tfDescription),
            ui.Button("ResumeButton", Look.Go, new(0, -1.55f), popup.Signal_OnOkSingleButtonRelease, "collect", Wide)).At(0, -0.2f),
        ui.Celebration(),
    ]);

    /// <summary>
    /// The zone named inside has no handler and lies one step below the other controls, so a tap on
    /// bare panel meets it instead of the surroundings. The close button and a tap around the
    /// dialog raise the same signal. Mind the field names: description1 is the caption of the video
    /// button, while description2 is the heading above it.
    /// </summary>
    static SceneObject Refill(UiKit ui)
    {
        var popup = new UIFuelRefillPopup();
        return ui.Popup(ScreenNames.FuelRefillPopup, popup, _ =>
        [
            ui.Dialog(RefillSize, new(Color: Palette.Fuel, Bind: title => popup.title = title),
                ui.TapZone("inside", RefillSize).Raised(-1),
                ui.Plate("offer", Surface.Well, new(5.2f, 2.05f), new(0, 0.6f)).Holding(
                    ui.Halo(new(-1.65f, 0), 1.9f, Palette.Fuel),
                    ui.Prize("icon", "fuel_few", new(-1.65f, 0), 1.5f),
                    ui.Label("description2", TextStyle.Heading, new(0.85f, 0.5f), width: 3, color: Palette.Coins)
                        .As(out popup.description2),
                    ui.Button("VideoButton", Look.Go, new(0.85f, -0.35f), popup.Signal_OnWatchVideoRelease, size: new(3, 0.82f),
                        icon: "video")
                        .Labelled(out popup.description1)),
                ui.Label("description3", TextStyle.Strong, new(0, -0.74f), color: Palette.Mist).As(out popup.description3),
                ui.Button("ShopButton", Look.Plain, new(0, -1.47f), popup.Signal_OnGoToShopRelease, size: Wide, icon: "fuel")
                    .Labelled(out popup.buttonText),
                ui.IconButton("CloseButton", Look.Danger, "cross", RefillSize / 2 - new Vector2(0.05f), popup.Signal_OnTapOutside, 0.56f))
                .At(0, -0.2f),
        ]).OnTapAround(popup.Signal_OnTapOutside);
    }
}
