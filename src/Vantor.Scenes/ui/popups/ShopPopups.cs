/*
 * Builds the scene trees of seven shop popups from the kit's parts. A builder names its popup,
 * lays out a dialog, panel or sheet, and ties it to a behaviour object: As, Labelled and Bind put
 * the built parts into the behaviour's fields, and the buttons get its Signal_ methods as
 * handlers. Where a handler must be attached to the finished popup, as with OnShow and
 * OnTapAround, the behaviour is created before the ui.Popup call, because the lambda's parameter
 * is out of reach after it. Positions are relative to the holding part, so moving a dialog with At
 * carries its contents along.
 */
using static Vantor.Scenes.PopupParts;

namespace Vantor.Scenes;

/// <summary>The dialogs around a purchase: confirming it, waiting for the store, celebrating it, the grid of boosters, and the
/// two that meet a player with an empty tank.</summary>
static class ShopPopups
{
    /// <summary>Low enough that the two rows of the booster sheet, with the counts on their corners, keep clear of the title
    /// ribbon above them and of the Play button below.</summary>
    static readonly Vector2 BoosterCard = new(1.7f, 1.3f);
    /// <summary>
    /// Shared by the dialog, the tap zone that covers it and the place of its close button, so that
    /// the three stay together when the size changes. Half of it less 0.05 puts the cross at (2.85,
    /// 2.15), just inside the upper right corner.
    /// </summary>
    static readonly Vector2 RefillSize = new(5.8f, 4.4f);

    /// <summary>
    /// Creates a new set of trees and behaviours on each call. The booster card is not listed,
    /// since it reaches the game only as the template that InAppPopup hands to its behaviour.
    /// </summary>
    public static IEnumerable<SceneObject> Build(UiKit ui) =>
    [
        BuyConfirmPopup(ui), SingleButtonFeedbackPopup(ui), InAppFeedbackPopup(ui), InAppPopup(ui), VideoFeedbackPopup(ui),
        FuelGiftPopup(ui), FuelRefillPopup(ui),
    ];

    /// <summary>
    /// The well holds both a coin and a diamond, and the popup gets a reference to each. Neither is
    /// switched off here, so which currency shows beside the cost is not settled by this layout.
    /// </summary>
    static SceneObject BuyConfirmPopup(UiKit ui) => ui.Popup<UIBuyConfirmPopup>(ScreenNames.BuyConfirmPopup, popup =>
    [
        ui.Dialog(new(5.6f, 3.6f), new(Key: "confirm_buy_title"),
            ui.Paragraph("tfText", new(4.9f, 0.6f), new(0, 0.95f), style: TextStyle.Offer).As(out popup.tfText),
            ui.Plate("price", Surface.Well, new(3.4f, 0.9f), new(0, 0.05f)).Holding(
                ui.Label("tfCost", TextStyle.Title, width: 2.2f, align: Align.Right).As(out popup.tfCost),
                ui.Icon("coin", "coin", size: 0.6f).As(out popup.coinIcon),
                ui.Icon("diamond", "diamond", size: 0.6f).As(out popup.diamondIcon)),
            ui.Button("CancelButton", Look.Plain, new(-1.25f, -1.1f), popup.Signal_OnCancelRelease, size: Paired).Labelled(out popup.tfNo),
            ui.Button("OkButton", Look.Go, new(1.25f, -1.1f), popup.Signal_OnOkRelease, size: Paired).Labelled(out popup.tfOk)),
    ]);

    /// <summary>
    /// In spite of the name there are two buttons, share on the left and resume on the right. The
    /// title's text field is made inside Dialog, so it comes back through the Bind callback instead
    /// of an out argument. ShareButton hands over its text and two icons in one call.
    /// </summary>
    static SceneObject SingleButtonFeedbackPopup(UiKit ui) => ui.Popup<UIBuyFeedbackPopup>(ScreenNames.SingleButtonFeedbackPopup, popup =>
    [
        ui.Dialog(new(5.8f, 4.4f), new("titletText", Color: Palette.Fuel, Bind: title => popup.titleText = title),
            ui.Halo(new(0, 0.8f), 2.5f, Palette.Coins),
            ui.Prize("picture", "key", new(0, 0.85f), 1.7f),
            ui.Paragraph("descriptionTextField", new(5.1f, 0.85f), new(0, -0.5f), style: TextStyle.Offer)
                .As(out popup.descriptionText),
            ui.ShareButton(new(-1.25f, -1.5f), popup.Signal_OnShareRelease, out popup.shareButtonText, out popup.FBIcon,
                out popup.FBIconGhost),
            ui.Button("ResumeButton", Look.Go, new(1.25f, -1.5f), popup.Signal_OnResumeButtonRelease, size: Paired)
                .Labelled(out popup.okButtonText))
            .At(0, -0.2f),
    ]);

    /// <remarks>Its parts hang from the popup itself, so it springs open instead of sliding.</remarks>
    static SceneObject InAppFeedbackPopup(UiKit ui) => ui.Popup<UIInAppFeedbackPopup>(ScreenNames.InAppFeedbackPopup, popup =>
    [
        ui.Panel("panel", new(5.2f, 2.9f)).PopsIn(),
        ui.Paragraph("popupTextField", new(4.5f, 1), new(0, 0.55f), style: TextStyle.Message),
        ui.Picture("icon_purchase", "ui/spinner", new(0, -0.65f)),
        ui.Button("OkButton", Look.Go, new(0, -0.7f), popup.Signal_OkButtonRelease, size: Wide),
    ]);

    /// <remarks>A sheet below the top bar, so that the player sees what he has while he chooses.</remarks>
    static SceneObject InAppPopup(UiKit ui) => ui.Popup<UIInAppPopup>(ScreenNames.InAppPopup, popup =>
    {
        // Given to both the panel and its banner, so that the ribbon is laid out for the panel it
        // sits on.
        Vector2 size = new(8.4f, 4.8f);
        popup.spaceLeftBelow = -0.28f;
        // The card goes to the popup's field and not into the returned list, so the sheet as built
        // shows only its panel, its banner and the Play button.
        popup.ShopElementTemplate = ui.Template(Tier.Sheet, Booster(ui));
        return
        [
            ui.Panel("panel", size,
            [
                .. ui.Banner(size, new(Key: "boosters_title")),
                ui.Button("PlayButton", Look.Go, new(0, -1.93f), popup.Signal_OnPlayPressed, "btPlay", Wide, icon: "play"),
            ]).At(0, -0.55f),
        ];
    }, PopupStyle.Sheet).ShrinksToFit();

    /// <summary>
    /// No part is handed to UIShopItem through As, unlike in the popups, so take care when renaming
    /// an object here. The three backgrounds have one size and lie on one spot, as do the icons,
    /// one for each entry of UIShopItem.IconNames: the entry's value names the object and its key
    /// picks the picture. The badge at (0.7, 0.56) sits close to the corner of the card, which is
    /// at (0.85, 0.65). The currency icons end up at (-0.5, -0.43), the group's offset added to
    /// that of the price.
    /// </summary>
    static SceneObject Booster(UiKit ui) => ui.Group("BoosterCard",
        ui.Plate("Background_normal", Surface.Card, BoosterCard),
        ui.Plate("Background_active", Surface.Card, BoosterCard, tint: Palette.Go),
        ui.Plate("Background_random_selection", Surface.Frame, BoosterCard, tint: Palette.Coins),
        ui.Glow("bg_selection_prize", 1.5f, Palette.Plain.WithAlpha(0.5f), new(0, 0.2f)),
        ui.Group("Item", ui.Group("Icons",
            UIShopItem.IconNames.Select(icon => ui.Icon(icon.Value, InAppPage.IconOf(icon.Key), new(0, 0.16f), 0.85f)))),
        ui.Group("FxSoldOut", ui.Label("SoldOut", TextStyle.Caption, width: 1.4f)),
        Sparkles.Stars("FxStars", 20),
        ui.Badge("Badge", new(0.7f, 0.56f), "BadgeTextfield"),
        ui.Group("Price",
            ui.Label("PriceTextField", TextStyle.Figure, new(0.2f, 0), width: 0.95f),
            ui.Group("Currency", ui.Icon("coin", "coin", size: 0.36f), ui.Icon("diamond", "diamond", size: 0.36f)).At(-0.5f, 0))
                .At(0, -0.43f))
        .With(new UIShopItem());

    static SceneObject VideoFeedbackPopup(UiKit ui)
    {
        var popup = new UIVideoFeedbackPopup();
        // The three buttons share the row at -1.5, and the wide OK button would lie across the
        // other two. It therefore starts inactive while cancel and watch are active, and the popup
        // holds references to all three so that they can be swapped. The number of fireworks comes
        // from the behaviour class, which keeps layout and behaviour on one count.
        return ui.Popup("VideoFeedbackPopup", popup, _ =>
        [
            ui.Dialog(new(5.8f, 4.4f), new(Color: Palette.Fuel, Bind: title => popup.tfTitle = title),
                ui.Halo(new(-0.7f, 0.8f), 2.4f, Palette.Coins),
                ui.Prize("picture", "coins_some", new(-0.7f, 0.8f), 1.6f),
                ui.Label("tfCoinsAmount", TextStyle.BigNumber, new(0.95f, 0.75f), width: 1.7f).As(out popup.tfCoinsAmount),
                ui.Paragraph("tfDescr", new(5.1f, 0.85f), new(0, -0.5f), style: TextStyle.Explanation).As(out popup.tfDescr),
                ui.Button("OkButton", Look.Go, new(0, -1.5f), popup.Signal_OnOkRelease, size: Wide)
                    .Labelled(out popup.tfOk).As(out popup.okButton).Inactive(),
                ui.Button("CancelButton", Look.Plain, new(-1.25f, -1.5f), popup.Signal_OnCancelRelease, size: Paired)
                    .Labelled(out popup.tfCancel).As(out popup.cancelButton),
                ui.Button("WatchButton", Look.Go, new(1.25f, -1.5f), popup.Signal_OnWatchNowRelease, size: Paired, icon: "video")
                    .Labelled(out popup.tfWatch).As(out popup.watchButton),
                ui.Celebration(UIVideoFeedbackPopup.VideoFireworksCount)).At(0, -0.2f),
        ]).OnShow(popup.Signal_OnShow);
    }

    /// <summary>
    /// The celebration is a sibling of the dialog here, so the dialog's shift of -0.2 does not move
    /// it; in VideoFeedbackPopup it is inside and moves along. The button's text is fixed by the
    /// key "collect", so no label is handed to the popup.
    /// </summary>
    static SceneObject FuelGiftPopup(UiKit ui) => ui.Popup<UIFuelGiftPopup>(ScreenNames.FuelGiftPopup, popup =>
    [
        ui.Dialog(new(5.8f, 4.5f), new(Color: Palette.Fuel, Bind: title => popup.tfTitle = title),
            ui.Halo(new(0, 0.8f), 2.7f, Palette.Fuel),
            ui.Prize("icon", "fuel_many", new(0, 0.85f), 1.9f).As(out popup.icon),
            ui.Paragraph("tfDescription", new(5.1f, 0.85f), new(0, -0.55f), style: TextStyle.Explanation).As(out popup.tfDescription),
            ui.Button("ResumeButton", Look.Go, new(0, -1.55f), popup.Signal_OnOkSingleButtonRelease, "collect", Wide)).At(0, -0.2f),
        ui.Celebration(),
    ]);

    static SceneObject FuelRefillPopup(UiKit ui)
    {
        var popup = new UIFuelRefillPopup();
        // Taps around the dialog and the close button end in the same handler. The "inside" zone
        // has the dialog's size and is raised by -1, which puts it beneath the buttons: it takes
        // the taps that land on the dialog between them. The fields description1 to description3
        // do not follow the order on screen: description1 is the video button's label, below
        // description2.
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
