namespace Vantor.Scenes;

/// <summary>The widgets that several pages share.</summary>
public static class PageWidgets
{
    /// <summary>The top of the band along the bottom of the screen.</summary>
    public const float BottomBandTop = -2.05f;

    /// <summary>The locations' short names, in the garage's order.</summary>
    public static readonly string[] Places = ["europe", "asia", "ny", "usa"];

    /// <summary>The big green button, for an anchor in the bottom right corner.</summary>
    public static SceneObject PlayButton(this UiKit ui, Delegate onRelease, string name = "PlayButton") =>
        ui.Button(name, Look.Go, new(-1.3f, 0.57f), onRelease, size: new(2.2f, 0.92f), label: null).Holding(
            ui.Label("TextField", TextStyle.Title, new(-0.24f, UiKit.FaceLift), "btPlay", width: 1.35f),
            ui.Icon("Arrow_enable", "play", new(0.72f, UiKit.FaceLift), 0.48f),
            ui.Icon("Arrow_disable", "play", new(0.72f, UiKit.FaceLift), 0.48f, Color.White.WithAlpha(0.4f)).Inactive());

    /// <summary>Where the tiles of a bottom bar stand, from the bottom left corner.</summary>
    public static Vector2 TilePlace(int index) => new(0.7f + 1.16f * index, UIRewardPage.WheelButtonHeight);

    public static SceneObject WithBadge(this SceneObject tile, UiKit ui) => tile.Holding(ui.Badge(at: new(0.44f, 0.4f)).Inactive());

    /// <summary>The ink band behind a bottom bar, for an anchor on the bottom edge.</summary>
    public static SceneObject BottomBand(this UiKit ui, string name)
    {
        float height = BottomBandTop + UiKit.Screen.Y / 2;
        return ui.Plate(name, Surface.Band, new(UiKit.Everywhere.X, 2 * height));
    }

    /// <summary>A button with a price and the icons "coin" and "diamond", of which the code shows one.</summary>
    public static SceneObject PriceButton(
        this UiKit ui, string name, Look look, Vector2 size, Vector2 at, Delegate? onRelease, string label = "tfTextfield",
        string? iconGroup = null) =>
        ui.Button(name, look, at, onRelease, size: size, label: null).Holding(ui.Price(size, UiKit.FaceLift, label, iconGroup));

    /// <summary>A price that only informs.</summary>
    public static SceneObject PriceTag(this UiKit ui, string name, Vector2 size, Vector2 at) =>
        ui.Plate(name, Surface.Pill, size, at).Holding(ui.Price(size, 0, "tfTextfield", null));

    public static SceneObject LevelStar(this UiKit ui, string name, Vector2 at, float size, string label = "tfLevelValue") => ui.Group(name,
        ui.Icon("star", "star", size: size),
        ui.Label(label, TextStyle.Heading, new(-0.01f, -0.03f * size), width: size * 0.55f, size: (int)(size * 34))).At(at.X, at.Y);

    /// <summary>Ten cells, "barElement1" to "barElement10", rightwards from the bar's origin.</summary>
    public static SceneObject UpgradeCells(this UiKit ui, Vector2 at, Vector2 cell, Color color) =>
        ui.Group("Bar", Enumerable.Range(0, 10).Select(i => ui.Cell($"barElement{i + 1}", cell, color).At((i + 0.5f) * cell.X, 0)))
            .At(at.X, at.Y);

    public static SceneObject Cell(this UiKit ui, string name, Vector2 size, Color color) => ui.Group(name,
        ui.Stretched("empty", "pages/cell", size, tint: Palette.Slate),
        ui.Stretched("full", "pages/cell", size, tint: color));

    /// <summary>A padlock that rattles now and then.</summary>
    public static SceneObject ShutPadlock(this UiKit ui, Vector2 at, float size)
    {
        Clip rattle = new Clip("Rattle", 2.4f, ClipMode.Loop).Turn("padlock",
            (0, Roll(0)), (1.8f, Roll(0)), (1.9f, Roll(9)), (2.05f, Roll(-9)), (2.2f, Roll(5)), (2.4f, Roll(0)));
        return ui.Group("LockBump", ui.Icon("padlock", "padlock", size: size)).At(at.X, at.Y).Playing(rattle);
    }

    /// <summary>A padlock that shakes, springs open and flies away.</summary>
    public static SceneObject OpeningPadlock(this UiKit ui, Vector2 at, float size)
    {
        const float Opens = 0.6f;
        Clip open = new Clip("Unlock", 1.45f)
            .Turn("lock", (0, Roll(0)), (0.12f, Roll(14)), (0.24f, Roll(-14)), (0.36f, Roll(14)), (0.48f, Roll(-14)), (Opens, Roll(0)))
            .Scale("lock", (0, 1f), (Opens, 1.1f), (0.75f, 1.45f), (1.15f, 1.35f), (1.45f, 0f))
            .Show("lock/shut", (0, true), (Opens, false))
            .Show("lock/open", (0, false), (Opens, true))
            .Show("stars", (0, false), (Opens, true))
            .Event(Opens, nameof(UIGenericEvents.UnlockAndShakeCam));
        SceneObject padlock = ui.Group("lock", ui.Icon("shut", "padlock", size: size), ui.Icon("open", "padlock_open", size: size));
        return ui.Group("LockUnlock", padlock, Sparkles.Stars("stars", 24, playsAtOnce: true).Inactive())
            .At(at.X, at.Y).With(new ClipPlayer(open), new UIGenericEvents()).Inactive();
    }

    /// <summary>The four location buttons; the page scales and tints them.</summary>
    public static SceneObject[] LocationButtons(this UiKit ui, Vector2 first, Vector2 step) => [.. Places.Select((place, i) =>
    {
        var trigger = new UILocationTrigger();
        return ui.TapZone($"location{i + 1}", new(0.8f), first + i * step, trigger.Signal_OnLocationButtonPressed)
            .With(trigger, new SpriteRenderer { Sprite = PlaceIcon(place) })
            .Holding(ui.Label("comingSoon", TextStyle.Caption, key: "soon_short", width: 0.8f).Inactive());
    })];

    public static Sprite PlaceIcon(string place) => Assets.Sprite("pages/place_" + place);

    /// <summary>Something that the code expects to find but this edition of the game never shows.</summary>
    public static SceneObject Unused(this UiKit ui, string name) => ui.Group(name).Inactive();

    /// <summary>Plays a clip each time the object is shown.</summary>
    public static SceneObject Playing(this SceneObject item, params Clip[] clips) =>
        item.With(new ClipPlayer(clips) { PlayOnActivation = true });

    public static Clip PopIn(string name, string path = "", float from = 0, float seconds = 0.3f) =>
        new Clip(name, seconds).Scale(path, (0, from), (seconds * 0.6f, from < 1 ? 1.2f : 0.92f), (seconds, 1f));

    public static Vector3 Roll(float degrees) => new(0, 0, degrees);

    static IEnumerable<SceneObject> Price(this UiKit ui, Vector2 size, float lift, string label, string? iconGroup)
    {
        float icon = size.Y * 0.58f;
        var iconAt = new Vector2(size.X / 2 - 0.08f - icon / 2, lift);
        SceneObject[] icons = [ui.Icon("coin", "coin", iconAt, icon), ui.Icon("diamond", "diamond", iconAt, icon).Inactive()];
        SceneObject amount = ui.Label(
            label, TextStyle.Heading, new(-icon / 2, lift), width: size.X - icon - 0.22f, size: Math.Max(18, (int)(size.Y * 42)));
        return iconGroup is null ? [amount, .. icons] : [amount, ui.Group(iconGroup, icons)];
    }
}
