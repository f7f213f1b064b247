/*
 * Builds the special vehicles page around two behaviours: UITrucksPage, which handles the arrows
 * and the page's entry and exit, and a single UIBuyPopup, which handles info, buying and
 * upgrading. Build creates both first and passes them to the helpers, which bind buttons to their
 * handlers and store the parts they need in their fields. The UIBuyPopup is attached inside the
 * left panel, yet the buttons under the vehicle, made by Lock and TwoPrices, call it as well. The
 * vehicles themselves come from templates listed on the page.
 */
namespace Vantor.Scenes;

/// <summary>The special vehicles page: a row of carrier trucks, with the chosen vehicle's story and upgrade on the left.</summary>
static class TrucksPage
{
    /// <summary>
    /// Lock uses this height from LockPosition, while TwoPrices uses it from the centre group that
    /// holds its buttons, so a change moves both rows but in different frames.
    /// </summary>
    const float OfferY = -2.2f;
    const float PanelY = -0.4f;

    /// <summary>
    /// Price derives the rest from this: icons of 0.6 * 0.58, about 0.35, and an amount about 1.03
    /// wide (1.6 - 0.35 - 0.22).
    /// </summary>
    static readonly Vector2 PriceSize = new(1.6f, 0.6f);

    public static SceneObject Build(UiKit ui)
    {
        // The list holds a truck for each of the TrasformType values 0 to 4, in that order, so a
        // truck's index equals its type's number. Renumbering the enum would change which truck
        // stands where.
        var page = new UITrucksPage
        {
            specialCarList = [.. Enumerable.Range(0, 5).Select(i => ShowroomTemplates.CarrierTruck((TruckBehaviour.TrasformType)i))],
            firemenLightsRef = ShowroomTemplates.FiretruckBeacons().OnLayer(GameLayers.Showroom),
            firemenLightsRefGrey = ShowroomTemplates.FiretruckBeacons(locked: true).OnLayer(GameLayers.Showroom),
            BarElementAnimTemplate = Sparkles.CellFlash(ui),
            minScale = 0.5f,
        };
        // Must stay a single instance: the panel on the left and both sets of purchase buttons
        // report to it.
        var panel = new UIBuyPopup();
        // The side zones and the arrow buttons call the same two handlers, so either way of
        // browsing has the same effect.
        return ui.Page(ScreenNames.TrucksPage, page, _ =>
        [
            Showroom.Camera(),
            .. Showroom.SideZones(ui, 1.6f, page.Signal_OnInvisibleButtonLeftRelease, page.Signal_OnInvisibleButtonRightRelease),
            // In a narrow window the panel shrinks towards its edge, clear of the arrows, which stay beside the vehicle.
            ui.Anchor("LeftCenterAnchor", Edge.Left, InfoPanel(ui, page, panel)).ShrinksToFit(),
            ui.Group("AnchorCenter",
                Showroom.Row(ui, "VehiclesScroller", 5.5f, new(2.65f, -2.1f, -0.3f)).DropsIn(),
                ui.Group("Heading", ui.Header("tfTitle", new(1.6f, 1.85f), 4.2f, "special_title")).Slides(Motion.Page, Side.Right),
                Arrows(ui, page).Slides(Motion.Page, Side.Right),
                Lock(ui, page, panel).Slides(Motion.Page, Side.Right),
                TwoPrices(ui, page, panel).Slides(Motion.Page, Side.Right)),
            ui.Group("AnchorBottomRight", ui.Label("tfGarageTitle", TextStyle.Caption, new(1.6f, -2.88f), width: 4.9f))
                .Slides(Motion.Page, Side.Bottom, Movement.BarTravel),
        ]).OnEnter<UITrucksPage>(it => it.Signal_OnEnter).OnExit<UITrucksPage>(it => it.Signal_OnExit);
    }

    /// <summary>
    /// The arrows stand 2.08 to either side of x = 1.6, which is also the centre of the heading and
    /// of the two price buttons.
    /// </summary>
    static SceneObject Arrows(UiKit ui, UITrucksPage page) => ui.Group("Arrows",
        ui.IconButton("ArrowLeftButton", Look.Dark, "arrow_left", new(-0.48f, -0.4f), page.Signal_OnInvisibleButtonLeftRelease, 0.56f),
        ui.IconButton("ArrowRightButton", Look.Dark, "arrow_right", new(3.68f, -0.4f), page.Signal_OnInvisibleButtonRightRelease, 0.56f));

    static SceneObject InfoPanel(UiKit ui, UITrucksPage page, UIBuyPopup panel)
    {
        // Ten cells of 0.26 make a bar 2.6 wide; starting at -1.3 it ends at 1.3 and so is
        // centred. The "tfMaxed" label occupies the upgrade button's place and starts inactive, so
        // whoever shows it has to hide the button.
        SceneObject upgrade = ui.Group("InfoItem",
            ui.UpgradeCells(new(-1.3f, -0.72f), new(0.26f, 0.3f), Palette.Fuel),
            ui.PriceButton("UpgradeButton", Look.Go, new(2, 0.64f), new(0, -1.42f), panel.Signal_OnUpdateReleased).OnPress(panel.Signal_OnPurchasePressed),
            ui.Label("tfMaxed", TextStyle.Title, new(0, -1.42f), color: Palette.Fuel).As(out panel.MaxedOutText).Inactive());
        page.InfoItem = upgrade.Transform;

        // BuyPanel and UpgradePanel share the area of the well, which reaches from -1.91 to -0.09
        // in height; BuyPanel starts inactive so that they don't overlap. The buy button names its
        // amount "PriceTextField" and groups its icons under "Currency", while the upgrade button
        // keeps the default label name and ungrouped icons, so a lookup by name differs between
        // them.
        return ui.Panel("InfoPanel", GaragePage.PanelSize, ui.Group("BuyPopup",
            ui.Label("nameTextField", TextStyle.Headline, new(-0.22f, 1.6f), width: 2.2f),
            ui.IconButton("InfoButton", Look.Dark, "info", new(1.2f, 1.6f), panel.Signal_OnInfoReleased, 0.48f),
            ui.Paragraph("descrTextField", new(2.75f, 1.2f), new(0, 0.6f), style: TextStyle.BodySmall),
            ui.Plate("well", Surface.Well, new(2.96f, 1.82f), new(0, -1.0f)),
            ui.Paragraph("descrTextField2", new(2.6f, 1.5f), new(0, -1), style: TextStyle.Strong, color: Palette.Coins),
            ui.Group("BuyPanel",
                ui.Label("buyTextField", at: new(0, -0.8f)),
                ui.PriceButton("BuyButton", Look.Plain, PriceSize, new(0, -1.4f), panel.Signal_OnBuyReleased, "PriceTextField", "Currency")
                    .OnPress(panel.Signal_OnPurchasePressed))
                    .Inactive(),
            ui.Group("UpgradePanel", ui.Label("tfTextLabel", TextStyle.Strong, new(0, -0.35f)), upgrade)).With(panel))
            .At(GaragePage.PanelPlace.X, PanelY).Slides(Motion.Page, Side.Left, 4);
    }

    static SceneObject Lock(UiKit ui, UITrucksPage page, UIBuyPopup panel)
    {
        var padlockAt = new Vector2(0.15f, -0.5f);
        // The coin price tag is a plate without a handler, and it lies outside BuyPanelLocked:
        // hiding that group removes the star, the "tfOr" label and the purchase button but leaves
        // the tag. The opening padlock starts inactive, on the same spot as the shut one.
        return ui.Group("LockItem",
            ui.ShutPadlock(padlockAt, 1).As(out page.LockAnimationBump),
            ui.OpeningPadlock(padlockAt, 1).As(out page.LockAnimationUnlock),
            ui.PriceTag("PurchaseButtonCoins", new(1.5f, 0.52f), new(-0.72f, OfferY)),
            ui.Group("BuyPanelLocked",
                ui.LevelStar("Star", new(-1.62f, OfferY + 0.02f), 0.72f),
                ui.Label("tfOr", TextStyle.CaptionLarge, new(0.3f, OfferY)).As(out page.OrText),
                ui.PriceButton("PurchaseButton", Look.Plain, PriceSize, new(1.4f, OfferY), panel.Signal_OnBuyReleased)
                    .OnPress(panel.Signal_OnPurchasePressed))
                    .As(out page.BuyPanelLocked))
            .At(UITrucksPage.LockPosition).As(out page.lockItem);
    }

    static SceneObject TwoPrices(UiKit ui, UITrucksPage page, UIBuyPopup panel)
    {
        // Subtracting BuyButtonsPosition here cancels the At below, so the row is centred on (1.6,
        // -2.2) whatever that constant holds.
        var middle = new Vector2(1.6f, OfferY) - UITrucksPage.BuyButtonsPosition.XY();
        // Puts the buttons' centres at x = 0.5 and 2.7; each is 1.6 wide, which leaves 0.6 between
        // them for the "tfOr" label.
        var apart = new Vector2(1.1f, 0);
        return ui.Group("BuyButtons",
            ui.PriceButton("BuyAlternative", Look.Fuel, PriceSize, middle - apart, panel.Signal_OnBuyAlternativeReleased, "PriceTextField",
                "Currency")
                .OnPress(panel.Signal_OnPurchasePressed).As(out page.buyAlternative),
            ui.Label("tfOr", TextStyle.CaptionLarge, middle).As(out page.OrTextBuyButtons),
            ui.PriceButton("BuyNormal", Look.Plain, PriceSize, middle + apart, panel.Signal_OnBuyReleased, "PriceTextField", "Currency")
                .OnPress(panel.Signal_OnPurchasePressed).As(out page.buyNormal))
            .At(UITrucksPage.BuyButtonsPosition).As(out page.buyButtons);
    }
}
