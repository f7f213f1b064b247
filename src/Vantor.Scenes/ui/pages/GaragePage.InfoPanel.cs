/*
 * Stacks alternative contents inside one panel frame: the stats group starts active, while the
 * coming-soon, locked and XP-locked groups start inactive and wait for screen code to switch them
 * on. InfoPanel makes the whole tree and calls StatRow once for each entry of StatColors. Price
 * buttons are bound straight to signals of the page passed in, so the page must exist before the
 * panel is built.
 */
namespace Vantor.Scenes;

// The panel on the left: the chosen car's stats, or what keeps the location locked.
static partial class GaragePage
{
    /// <summary>The panel's size and place, which the special vehicles page shares.</summary>
    public static readonly Vector2 PanelSize = new(3.2f, 4.1f);
    /// <summary>
    /// Counted from the left anchor at x = -4.8 on the base screen: the centre lands at -3.04 and
    /// the left side at -4.64.
    /// </summary>
    public static readonly Vector2 PanelPlace = new(1.76f, 0.16f);

    /// <summary>
    /// The count sets the number of rows. Row i stands at 0.85 - 0.78 * i, so four reach down to
    /// -1.49; a fifth at -2.27 would leave the panel, which ends at -2.05.
    /// </summary>
    static readonly Color[] StatColors = [Palette.Go, Palette.Diamonds, Palette.Coins, Palette.Fuel];

    /// <summary>
    /// Two groups hold a BuyParkingLotButton, each with its own handler, so look one up through its
    /// group and not by its name alone.
    /// </summary>
    static SceneObject InfoPanel(UiKit ui, UIGaragePage page) => ui.Panel("InfoPanel", PanelSize,
        ui.Group("StatsPanel",
        [
            ui.Label("tfCarName", TextStyle.Headline, new(0, 1.62f), width: 2.8f),
            .. StatColors.Select((color, i) => StatRow(ui, page, $"CarInfoItem{i + 1}", color).At(0, 0.85f - 0.78f * i)),
        ]),
        ui.Group("ComingSoon", ui.Icon("icon", "mystery", new(0, 0.5f), 1.2f), ui.Title("tfTitle", new(0, -0.6f), "soon_short", 2.8f))
            .Inactive(),
        ui.Group("ParkingLotLocked",
            ui.Icon("icon", "padlock", new(0, 1), 1.1f),
            ui.Paragraph("tfGarageTitle", new(2.7f, 1), new(0, -0.2f), style: TextStyle.Heading),
            ui.PriceButton("BuyParkingLotButton", Look.Plain, new(2, 0.66f), new(0, -1.4f), page.Signal_OnBuyParkingLotReleased))
                .Inactive(),
        ui.Unused("ParkingLotLockedWeb"),
        ui.Group("ParkingLotLockedXP",
            ui.Label("tfXPTitle", TextStyle.HeadingLarge, new(0, 1.55f), width: 2.8f),
            ui.Rays("rays", 2.2f, Palette.Coins.WithAlpha(0.35f), new(0, 0.62f)),
            ui.Icon("star", "star", new(0, 0.65f), 1.35f),
            ui.Title("tfXP", new(-0.02f, 0.6f), width: 0.7f),
            ui.Label("tfXPText", TextStyle.HeadingLarge, new(0, -0.28f), width: 2.8f),
            ui.Label("tfBuyFor", TextStyle.Strong, new(0, -0.85f), width: 2.8f, color: Palette.Mist),
            ui.PriceButton("BuyParkingLotButton", Look.Plain, new(2, 0.66f), new(0, -1.45f),
                page.Signal_OnBuyParkingLotForDiamondsReleased))
            .Inactive())
        .At(PanelPlace.X, PanelPlace.Y).Slides(Motion.Page, Side.Left, 4);

    static SceneObject StatRow(UiKit ui, UIGaragePage page, string name, Color color)
    {
        // The text starts here and may run 1.7 to x = 0.32, just short of the button's left side
        // at 0.36.
        const float Left = -1.38f;
        // Shared by the price button and tfMaxed, which therefore cover each other when both are
        // visible.
        var buttonAt = new Vector2(0.89f, 0);
        var priceColors = new UIButtonsColorModified { disabled = Palette.Mist };
        priceColors.normal = priceColors.onHover = priceColors.onPressed = Color.White;
        return ui.Plate(name, Surface.Well, new(2.96f, 0.7f)).Holding(
            ui.Label("tfDescription", TextStyle.FinePrint, new(Left, 0.16f), width: 1.7f, align: Align.Left),
            ui.UpgradeCells(new(Left, -0.13f), new(0.168f, 0.22f), color),
            ui.PriceButton("GreenButtonSquare", Look.Plain, new(1.06f, 0.54f), buttonAt, page.Signal_OnStatButtonPressed, "tfPrice")
                .With(priceColors),
            ui.Label("tfMaxed", TextStyle.HeadingSmall, buttonAt, width: 1, color: color));
    }
}
