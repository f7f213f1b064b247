/*
 * Builds the currency shop as a dialog with a grid of cards, a note and a close button. Build
 * makes one UICurrencyPopup and calls Card once per row index; Card creates a UICurrencyShopItem,
 * fills its fields with the objects it builds and works out the card's place. The card at
 * UICurrencyPopup.freeCoinsIndex gets extra parts, and those also fill a field of the popup
 * itself.
 */
namespace Vantor.Scenes;

/// <summary>The currency shop: six cards in two rows, the largest offer first.</summary>
static class CurrencyPopup
{
    const int Columns = 3;

    static readonly Vector2 DialogSize = new(8.25f, 5);
    static readonly Vector2 CardSize = new(2.5f, 1.9f);
    /// <summary>
    /// Card size plus the gaps: 0.12 between columns and 0.08 between lines. Three columns take 2 ×
    /// 2.62 + 2.5 = 7.74 of the dialog's 8.25.
    /// </summary>
    static readonly Vector2 CardStep = new(2.62f, 1.98f);

    /// <summary>The cards stand a little low in the panel, to leave a line under the banner for the note on diamonds.</summary>
    const float CardsY = -0.42f;
    static readonly Vector2 BuySize = new(2.2f, 0.6f);
    static readonly Vector2 BuyAt = new(0, -0.64f);
    static readonly Vector2 PictureAt = new(-0.6f, 0.28f);
    static readonly Vector2 QuantityAt = new(0.6f, 0.32f);
    /// <summary>
    /// Indexed by row and joined to a currency to name a picture, so row 2 gives "coins_some". It
    /// needs an entry for each row up to UICurrencyPopup.RowCount.
    /// </summary>
    static readonly string[] Heaps = ["many", "many", "some", "some", "few", "few"];

    public static SceneObject Build(UiKit ui)
    {
        var popup = new UICurrencyPopup();
        return ui.Popup(ScreenNames.CurrencyPopup, popup, _ =>
        [
            ui.Backlight(Palette.Plain),
            ui.Dialog(DialogSize, new(Key: "shop_title"),
            [
                .. Enumerable.Range(0, UICurrencyPopup.RowCount).Select(row => Card(ui, popup, row)),
                ui.Paragraph("tfDiamondsNote", new(7.7f, 0.5f), new(0, 1.95f), style: TextStyle.Note, color: Palette.Diamonds)
                    .As(out popup.diamondsNote).Inactive(),
                ui.IconButton("CloseButton", Look.Danger, "cross", DialogSize / 2 - new Vector2(0.05f), popup.Signal_OnCloseRelease, 0.56f),
            ]).At(0, -0.6f).ShrinksToFit(),
        ], PopupStyle.Sheet).OnShow(popup.Signal_OnShow).OnHide(popup.Signal_OnHide);
    }

    /// <summary>
    /// Each card is built with coin, diamond and fuel pictures in one place, and the item receives
    /// all three; nothing here chooses between them. Two labels are named tfQuantity, one directly
    /// on the card and one inside FuelGroup, so a search by name has to start from the right
    /// parent.
    /// </summary>
    static SceneObject Card(UiKit ui, UICurrencyPopup popup, int row)
    {
        var item = new UICurrencyShopItem();
        bool isLast = row == UICurrencyPopup.freeCoinsIndex;
        var card = ui.Plate($"ShopItem{row + 1}", Surface.Card, CardSize).With(item);
        if (isLast)
            card.Holding(ui.Plate("Background_ice", Surface.Flat, CardSize - new Vector2(0.06f), tint: Palette.Ice).Inactive());

        // Kept in a variable because the free card adds its video icons to this button further
        // down.
        var buy = ui.Button("PurchaseButton", Look.Go, BuyAt, popup.Signal_OnAddCurrencyRelease, size: BuySize, label: null).Holding(
            ui.Icon("diamond", "diamond", new(-0.72f, UiKit.FaceLift), 0.42f),
            ui.Label("tfPrice", TextStyle.Heading, new(0, UiKit.FaceLift), width: 1));
        card.Holding(
            ui.Glow("glow", 1.7f, Palette.Plain.WithAlpha(0.5f), PictureAt),
            ui.Prize("coinIcon", $"coins_{Heaps[row]}", PictureAt, 1.12f).As(out item.coinIcon),
            ui.Prize("diamondIcon", $"diamonds_{Heaps[row]}", PictureAt, 1.12f).As(out item.diamondIcon),
            ui.Prize("fuelIcon", $"fuel_{Heaps[row]}", PictureAt, 1.12f).As(out item.fuelIcon),
            Quantity(ui),
            ui.Group("FuelGroup", Quantity(ui)).As(out item.fuelGroup),
            ui.Label("tfOldQuantity", TextStyle.FigureSmall, QuantityAt - new Vector2(0, 0.38f), width: 1.1f, color: Palette.Go)
                .Holding(ui.Sheet("stripe", new(0.8f, 0.03f), Palette.Danger)),
            buy,
            Tag(ui, "BestValue", Palette.Danger, "best_value_tag"),
            Tag(ui, "SpecialOffer", Palette.Violet, "popular_tag"));

        if (isLast)
        {
            card.Holding(Freeze(ui).As(out item.fuelFreezeGroup));
            // The same spot as the diamond on the button, so the coloured icon, the gray one and
            // the diamond are alternatives for one place.
            Vector2 videoAt = new(-0.72f, UiKit.FaceLift);
            popup.freeMoneyIcons = [ui.Icon("video", "video", videoAt, 0.44f), ui.Icon("noVideo", "video", videoAt, 0.44f, Color.Gray)];
            buy.Holding(popup.freeMoneyIcons);
        }

        var (line, column) = Math.DivRem(row, Columns);
        return card.At((column - 1) * CardStep.X, (0.5f - line) * CardStep.Y + CardsY);
    }

    static SceneObject Quantity(UiKit ui) => ui.Label("tfQuantity", TextStyle.Headline, QuantityAt, width: 1.04f);

    static SceneObject Tag(UiKit ui, string name, Color color, string key) =>
        ui.Plate(name, Surface.Ribbon, new(1.5f, 0.36f), new(0.5f, 0.9f), color)
            .Holding(ui.Label("label", TextStyle.CaptionSmall, new(0, 0.02f), key, width: 1.15f));

    static SceneObject Freeze(UiKit ui) => ui.Group("FuelFreezeGroup",
        ui.Prize("icon", "fuel_freeze", new(-0.68f, 0.32f), 1.05f),
        ui.Paragraph("tfText", new(1.25f, 0.7f), new(0.52f, 0.48f), style: TextStyle.CaptionLarge),
        ui.Label("tfTime", TextStyle.Figure, new(0.52f, -0.04f), width: 1.3f, color: Palette.Coins));
}
