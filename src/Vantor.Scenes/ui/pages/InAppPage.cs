/*
 * Builds the booster shop and the popup that describes a booster. Build turns each entry of
 * UIInAppPage.Slots into a Card and keeps the cards in the page's pageElements. Every card has its
 * own UIShopItem, which receives the touches on that card, while the play and free booster buttons
 * report to the page. ShortNames ties a booster type to its text and its picture, for Card and for
 * IconOf.
 */
using static Vantor.Game.VantorBooster;
using static Vantor.Scenes.PageWidgets;

namespace Vantor.Scenes;

/// <summary>The booster shop: six cards over the car that waits on the road.</summary>
static class InAppPage
{
    /// <summary>
    /// Cards are 1.42 wide, which leaves a gap of 0.1. Six of them span 9.02, inside the 9.6 of the
    /// base screen.
    /// </summary>
    const float CardSpacing = 1.52f;
    /// <summary>
    /// A path from the page's root, used by the clip in Build. It must follow the names of the
    /// anchor there and of the group in FreeBoosterButton.
    /// </summary>
    const string FreeBooster = "BottomRightAnchor/FreeBooster";

    static readonly Vector2 CardSize = new(1.42f, 1.84f);

    /// <summary>The special vehicle is wider than the other pictures: it stands a little right of the middle, so that the info
    /// mark keeps to its corner as it does to theirs instead of lying on a wheel.</summary>
    static readonly Vector2 VehicleSize = new(1.05f, 0.75f), VehicleAt = new(0.06f, 0.15f);

    /// <summary>
    /// One word serves two names: turbo gives the text key booster_turbo_name and the icon
    /// booster_turbo. Card indexes this table directly, so a slot whose type has no entry throws
    /// while the page is built; IconOf copes with a missing one.
    /// </summary>
    static readonly Dictionary<BoosterType, string> ShortNames = new()
    {
        [BoosterType.SpecialCar] = "specialcar",
        [BoosterType.Turbo] = "turbo",
        [BoosterType.Shield] = "shield",
        [BoosterType.DoubleCoins] = "doublecoins",
        [BoosterType.DoubleExp] = "doubleexp",
        [BoosterType.MoreCheckpointTime] = "moreckp",
    };

    public static SceneObject Build(UiKit ui) => ui.Page<UIInAppPage>(ScreenNames.InAppPage, page =>
    [
        ui.Group("CenterAnchor",
            ui.Label("tfHeading", TextStyle.Subtitle, new(0, 2.08f)).As(out page.getBoosterText),
            ui.Group("Buttons", page.pageElements = [.. UIInAppPage.Slots.Select((type, slot) => Card(ui, type, slot))]).At(0, 0.9f)
                .ShrinksToFit())
            .Slides(Motion.Page, Side.Top),
        ui.Anchor("BottomLeftAnchor", Edge.BottomLeft, GoalPanels.BeforeRun(ui, new(2.55f, 0.6f), 4.7f).As(out page.missionPanel))
            .Slides(Motion.Page, Side.Bottom, Movement.BarTravel),
        ui.Anchor("BottomRightAnchor", Edge.BottomRight,
            ui.PlayButton(page.Signal_OnPlayPressed).As(out page.PlayButton),
            FreeBoosterButton(ui, page))
            .Slides(Motion.Page, Side.Bottom, 2.4f),
        ui.Fireworks(),
    ])
        .OnEnter<UIInAppPage>(page => page.OnShopEnter).OnExit<UIInAppPage>(page => page.OnShopExit)
        .Playing(new Clip("OfferFreeBooster", 0.1f).Show(FreeBooster, (0, true))); // The page hides it each time it is shown.

    /// <summary>
    /// The panel has to be called "content": Popup looks for that name and, as the panel has no
    /// slides of its own, adds them. Title and text have no key and start empty, for code to fill.
    /// </summary>
    public static SceneObject BoostDescriptionPopup(UiKit ui) => ui.Popup<DismissablePopup>(ScreenNames.BoostDescriptionPopup, popup =>
    [
        ui.Panel("content", new(5.2f, 3),
        [
            .. ui.Header("popupTitle", new(0, 1.45f), 4.4f),
            ui.Paragraph("popupTextField", new(4.5f, 1.3f), new(0, 0.25f), style: TextStyle.Description),
            ui.Button("OkButton", Look.Go, new(0, -0.92f), popup.OnBackButtonAction, "ok"),
        ]),
    ]);

    static SceneObject FreeBoosterButton(UiKit ui, UIInAppPage page)
    {
        // Swings from 0 to 10, over to -10 and back to 0. First and last angle are equal, so the
        // loop repeats without a jump.
        Clip beckon = new Clip("Beckon", 1.2f, ClipMode.Loop)
            .Turn("icon", (0, Roll(0)), (0.3f, Roll(10)), (0.9f, Roll(-10)), (1.2f, Roll(0)));
        SceneObject button = ui.Button("BuyBoosterButton", Look.Fuel, default, page.Signal_OnFreeBoosterPressed, size: new(2.2f, 0.64f),
            icon: "video");
        page.freeBoosterText = button.FirstLabel();
        // The wrapper, not the button, is what the page holds and the clip shows. From the bottom
        // right corner it lies at (3.5, -1.7) on the base screen.
        return ui.Group("FreeBooster", button.With(new ClipPlayer(beckon))).At(-1.3f, 1.5f).As(out page.freeBoosterElement);
    }

    static SceneObject Card(UiKit ui, BoosterType type, int slot)
    {
        // Made first so that the card's buttons can bind to it, and attached to the card at the
        // very end.
        var item = new UIShopItem { vehicleSize = VehicleSize };
        // The tick and the price button share this place. Stamp repeats the same numbers for its
        // ribbon, so move them together.
        var priceAt = new Vector2(0, -0.58f);
        // Each card gets the pictures of all entries in IconNames, whatever its own type, so its
        // item can change picture without building anything.
        IEnumerable<SceneObject> icons = UIShopItem.IconNames.Select(icon =>
            ui.Icon(icon.Value, IconOf(icon.Key), icon.Key == BoosterType.SpecialCar ? VehicleAt : new(0, 0.14f), 0.8f));
        // Subtracting 2.5 centres six cards: slot 0 lies at -3.8 and slot 5 at 3.8, so another
        // number of slots needs another middle. ItemButton covers the whole card and is lowered by
        // one input layer, which lets the price button and the info mark take their own touches.
        return ui.Group($"ShopItem{slot + 1}",
            ui.Plate("Background_normal", Surface.Card, CardSize),
            ui.Plate("Background_active", Surface.Card, CardSize).Holding(
                ui.Glow("glow", 1.6f, Palette.Go.WithAlpha(0.7f), new(0, 0.1f)),
                ui.Plate("frame", Surface.Frame, CardSize, tint: Palette.Go),
                ui.Icon("tick", "tick", priceAt, 0.5f)),
            ui.Plate("bg_selection_prize", Surface.Frame, CardSize, tint: Palette.Fuel),
            ui.Plate("Background_random_selection", Surface.Frame, CardSize, tint: Palette.Coins)
                .Holding(ui.Glow("glow", 1.7f, Palette.Coins, new(0, 0.1f))),
            ui.Label("tfName", TextStyle.CaptionSmall, new(0, 0.7f), $"booster_{ShortNames[type]}_name", width: 1.28f),
            ui.Group("Item", ui.Group("Icons", icons), ui.TapZone("ItemButton", CardSize, default, item.Signal_OnItemPressed).Raised(-1)),
            ui.PriceButton("BuyBoosterButton", Look.Plain, new(1.22f, 0.5f), priceAt, item.Signal_OnMoreReleased),
            ui.TapZone("btMark", new(0.42f), new(-0.51f, -0.15f), item.Signal_OnInfoReleased).Holding(ui.Icon("icon", "info", size: 0.3f)),
            Stamp(ui),
            Sparkles.Stars("FxStars", 20)).At((slot - 2.5f) * CardSpacing, 0).With(item);
    }

    /// <summary>
    /// Turbo gives booster_turbo and SurprisePack gives mystery; any other type without a short
    /// name falls back to gift.
    /// </summary>
    public static string IconOf(BoosterType type) =>
        ShortNames.TryGetValue(type, out string? name) ? "booster_" + name : type == BoosterType.SurprisePack ? "mystery" : "gift";

    static SceneObject Stamp(UiKit ui)
    {
        // The turn starts at three times the final tilt and settles by 0.15, before the pop ends
        // at 0.25: a tilt of 6 goes from 18 to 6, and -6 from -18 to -6.
        static Clip Slam(string name, float tilt) =>
            PopIn(name, from: 2.4f, seconds: 0.25f).Turn("", (0, Roll(3 * tilt)), (0.15f, Roll(tilt)));

        // Both clips take their names from UIShopItem, so that code there can play either by the
        // same constant.
        return ui.Plate("FxSoldOut", Surface.Ribbon, new(1.4f, 0.44f), new(0, -0.58f), Palette.Go)
            .Holding(ui.Label("SoldOut", TextStyle.FigureSmall, new(0, 0.02f), width: 1.05f))
            .With(new ClipPlayer(Slam(UIShopItem.StampLeftClip, 6), Slam(UIShopItem.StampRightClip, -6)));
    }
}
