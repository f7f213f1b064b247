/*
 * Builds the counters at the top right of the menus and the level bar at the top left. CurrencyBar
 * makes one UICurrencyBarItem and passes it, or its signals, to the helpers, which wire the plus
 * buttons and store the objects they build in its fields. Counter supplies the pill, the button
 * and the slide, while Amount, Tank and Freeze supply what stands on the pill.
 */
namespace Vantor.Scenes;

/// <summary>The counters along the top of the menus: level, coins, diamonds and fuel.</summary>
public static class TopBars
{
    const float Row = -0.42f;
    const float PillHeight = 0.5f;

    public static SceneObject CurrencyBar(UiKit ui)
    {
        SceneObject fuelCell = ui.Cell("FuelCell", new(0.1f, 0.28f), Palette.Fuel);
        // Has to exist before the counters, since they take its signals and Tank and Freeze fill
        // its fields while they build.
        var bar = new UICurrencyBarItem { barElementTemplate = ui.Template(Tier.TopBar, fuelCell) };
        // X is measured from the right edge, so places and widths depend on each other. Coins span
        // -4.73 to -3.11, diamonds -3.01 to -1.77 and fuel -1.67 to -0.11, with gaps of 0.1; a
        // wider pill needs its neighbours moved.
        return ui.Settle(Tier.TopBar, ui.Anchor("CurrencyBar", Edge.TopRight,
            Counter(ui, "CoinsItem", -3.92f, 1.62f, bar.Signal_OnCoinsReleased, Amount(ui, "coin", 1.62f)),
            Counter(ui, "DiamondsItem", -2.39f, 1.24f, bar.Signal_OnDiamondsReleased, Amount(ui, "diamond", 1.24f)),
            Counter(ui, "FuelItem", -0.89f, 1.56f, bar.Signal_OnFuelReleased, [Tank(ui, bar), Freeze(ui, bar)]),
            ui.Unused("linksBar").As(out bar.LinksBarItem)).With(bar));
    }

    /// <summary>
    /// Placed from the top left corner of the screen. Between the home button and the counters, it is what gives way in a
    /// narrow window: it shrinks about its middle, so that both keep their margins.
    /// </summary>
    public static SceneObject LevelBar(UiKit ui)
    {
        var bar = new UILevelBar();
        var fill = new Vector2(1.7f, 0.3f);
        // Shared by the star, the sparks and the avatar, with the level number set slightly off
        // it. The sparks repeat the depth of 0.5 that Sparkles gives its sheets.
        var star = new Vector2(-0.92f, 0.02f);
        return ui.TapZone("LevelBar", new(2.5f, 0.7f), new(2.22f, Row), bar.Signal_OnLevelBarClicked).With(bar).Holding(
            ui.Group("Bar",
                ui.Plate("pill", Surface.Pill, new(2.2f, PillHeight), new(-0.15f, 0)),
                ui.Plate("bar_top_bg", Surface.Well, fill),
                ui.Filling("bar_green_bg", fill, Palette.Go).At(-fill.X / 2, 0)).At(0.25f, 0),
            ui.Label("tfCompleteLevel", TextStyle.CaptionSmall, new(0.3f, 0), width: 1.45f),
            ui.Icon("star_fb_user", "star", star, 0.74f).Pulses(),
            ui.Label("tfLevelValue", TextStyle.HeadingSmall, star + new Vector2(-0.01f, -0.03f), width: 0.4f),
            Sparkles.Stars("FxStars2D", 22).At(star.WithZ(0.5f)),
            ui.Icon("fb_user", "avatar", star).Inactive()).Slides(Motion.NavBar, Side.Top, Movement.BarTravel).ShrinksToFit();
    }

    /// <summary>A bar's filling, which grows rightwards from its object.</summary>
    public static SceneObject Filling(this UiKit ui, string name, Vector2 size, Color color) =>
        ui.Plate(name, Surface.Fill, size, tint: color).Set<UINineSlice>(slice => slice.pivot.X = 0);

    /// <summary>The plus button takes clicks anywhere on its counter.</summary>
    static SceneObject Counter(UiKit ui, string name, float x, float width, Delegate openShop, IEnumerable<SceneObject> content)
    {
        // For a width of 1.62 the button sits at 0.61; its hit box is shifted back by the same
        // 0.61 and is 1.62 wide, so it covers the pill exactly from end to end.
        float plusX = width / 2 - 0.2f;
        SceneObject plus = ui.IconButton("GreenButtonSquare", Look.Go, "plus", new(plusX, 0), openShop, 0.44f, "icon_more")
            .Set<HitBox>(box => (box.Center, box.Size) = (new(-plusX, 0), new(width, 0.7f)));
        return ui.Group(name, [ui.Plate("pill", Surface.Pill, new(width, PillHeight)), .. content, plus])
            .At(x, Row).Slides(Motion.NavBar, Side.Top, Movement.BarTravel);
    }

    static SceneObject[] Amount(UiKit ui, string icon, float width) =>
    [
        ui.Icon(icon, icon, new(0.17f - width / 2, 0), 0.48f).Pulses(),
        ui.Label("ValueTextField", TextStyle.BarFigure, new(-0.02f, 0), width: width - 0.86f),
    ];

    /// <summary>
    /// The assignment inside the spread stores the array in the bar and adds the same objects as
    /// children, so both refer to one set of icons.
    /// </summary>
    static SceneObject Tank(UiKit ui, UICurrencyBarItem bar) => ui.Group("FuelNormal",
    [
        .. bar.fuelsIcons = FuelIcons(ui, "fuel"),
        ui.Group("FuelBar").At(0.27f, 0),
        ui.Label("tfFuelTime", TextStyle.CaptionTiny, new(0, -0.31f)),
        ui.Label("tfFuelValue", TextStyle.CaptionSmall, new(0, -0.31f), color: Palette.Coins),
    ]).As(out bar.normalBar);

    /// <summary>
    /// Starts inactive in the same counter as FuelNormal, which starts active.
    /// </summary>
    static SceneObject Freeze(UiKit ui, UICurrencyBarItem bar) => ui.Group("FuelFreeze",
    [
        .. bar.fuelsFreezeIcons = FuelIcons(ui, "fuel_freeze"),
        ui.Label("tfFuelFreezeText", TextStyle.CaptionTiny, new(0, -0.31f), width: 1.3f, color: Palette.Diamonds),
        ui.Label("tfTimer", TextStyle.CaptionSmall, new(-0.02f, 0), width: 0.74f).As(out bar.saveFuelTimer),
    ]).As(out bar.freezeBar).Inactive();

    /// <summary>
    /// The order counts for whoever indexes the array: full icon first, then the half-transparent
    /// one, which starts inactive.
    /// </summary>
    static SceneObject[] FuelIcons(UiKit ui, string icon) =>
    [
        ui.Icon("fuel", icon, new(-0.6f, 0), 0.48f).Pulses(),
        ui.Icon("fuel_off", icon, new(-0.6f, 0), 0.48f, Color.White.WithAlpha(0.5f)).Inactive(),
    ];
}
