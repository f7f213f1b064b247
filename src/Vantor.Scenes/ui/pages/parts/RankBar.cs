/*
 * Builds a horizontally scrolling bar of levels, driven by a UIRankScroller. Build hands that
 * behaviour five templates, for levels, unlocks, bonuses, the player and friends, together with an
 * empty list to hold the cells, and surrounds the list with a band, a track, a fade and a tap
 * area. Each cell method creates its own behaviour and fills its fields with the parts it makes.
 * Cells are drawn around y = 0, the middle of the track, so that the different kinds line up.
 */
namespace Vantor.Scenes;

/// <summary>The road of levels, across the whole screen: on the results page and in a popup of its own.</summary>
public static class RankBar
{
    const float LevelWidth = 1.5f;
    /// <summary>
    /// The player's trail has this height; the track behind it is 0.06 taller, which leaves a rim
    /// of 0.03 above and below.
    /// </summary>
    const float TrackHeight = 0.16f;
    const float PrizeY = 0.62f;
    const float WidestScreen = 15.2f;

    /// <summary>Room after the last level, so that it can be dragged into view in the narrowest window.</summary>
    const float RunOut = 6.5f;

    /// <summary>How far in from the screen's right edge the levels fade into the band, rather than being cut by the edge.</summary>
    const float FadeWidth = 1.6f;

    /// <summary>
    /// The bar is lowered by 0.3, so its band reaches from -1.65 to 1.3: the header sits on the
    /// upper edge and the hint just inside the lower one.
    /// </summary>
    public static SceneObject RankBarPopup(UiKit ui) => ui.Popup<DismissablePopup>(ScreenNames.RankBarPopup, _ =>
    [
        ui.Group("content",
        [
            Build(ui, Tier.Dialog, UIRankScroller.PopupTrailScale, band: new(-1.35f, 1.6f), tapArea: UiKit.Everywhere).At(0, -0.3f),
            .. ui.Header("popupTitle", new(0, 1.3f), 4.2f),
            ui.Label("hint", TextStyle.Caption, new(0, -1.35f), "rank_bar_hint", color: Palette.Mist),
        ]),
    ]);

    /// <param name="band">The bottom and the top of the band behind the bar, from its track.</param>
    public static SceneObject Build(UiKit ui, Tier tier, float trailScale, Vector2 band, Vector2 tapArea)
    {
        // Created first because the list stores itself in bar.scroller and the tap area binds to
        // its handlers. Unlocks and bonuses are brought in front of the plain levels.
        var bar = new UIRankScroller
        {
            initXPosition = 0.7f,
            baseElementRef = ui.Template(tier, LevelCell(ui)),
            unlockableElementRef = ui.Template(tier, UnlockCell(ui)).InFront(),
            bonusConsumableRef = ui.Template(tier, BonusCell(ui)).InFront(),
            playerElementRef = ui.Template(tier, PlayerMarker(ui, trailScale)),
            friendElementRef = ui.Template(tier, FriendMarker(ui)),
        };
        float wide = UiKit.Everywhere.X;
        float height = band.Y - band.X;
        // The band need not be centred on the track: for (-1.35, 1.6) the height is 2.95 and the
        // middle lies at 0.125.
        var middle = new Vector2(0, band.X + height / 2);

        // The spacer makes the content begin at the screen's edge, where the marker's trail does.
        SceneObject list = ui.List("RankingScroller", default, horizontal: true).As(out bar.scroller)
            .Set<UIScroller>(scroller => scroller.mScrollArea = new(0, band.X, WidestScreen, height))
            .Holding(ui.Sheet("spacer", new(0.02f), Color.Clear));
        // Only the list is inside the shrinking anchor; the band and the track keep the full
        // width. The fade goes in front twice, to cover the unlock and bonus cells, which go once.
        // It is 0.03 shorter than the band so as not to cover the rims, whose inner halves take
        // 0.015 at each end. The tap area is lowered by one, beneath the rest.
        return ui.Group("RankBar",
            ui.Sheet("band", new(wide, height), Palette.Ink, middle),
            ui.Sheet("rimTop", new(wide, 0.03f), Palette.Slate, new(0, band.Y)),
            ui.Sheet("rimBottom", new(wide, 0.03f), Palette.Slate, new(0, band.X)),
            ui.Sheet("track", new(wide, TrackHeight + 0.06f), Palette.Night),
            ui.Anchor("Scroller", Edge.Left, ui.Sheet("Mask", new(0.02f), Color.Clear), list).ShrinksToFit(),
            ui.Anchor("RightEnd", Edge.Right,
                ui.Stretched("fade", "ui/fade", new(FadeWidth, height - 0.03f), new(-FadeWidth / 2, middle.Y), Palette.Ink)
                    .InFront().InFront()),
            ui.TapZone("TapArea", tapArea, middle, bar.Signal_OnTapScrollBar, bar.Signal_OnTapPress).Raised(-1)).With(bar);
    }

    static SceneObject LevelCell(UiKit ui)
    {
        var cell = new UIRankElement();
        // The star stands at 1.4775, just inside the right end of the cell's 1.5.
        float end = LevelWidth * 0.985f;
        // The bar spans 0 to 1.5, so cells set 1.5 apart join without a gap. The invisible runOut
        // sheet stretches the cell's extent to about 7.98.
        return ui.Group("RankElement",
            ui.Group("grid", ui.Sheet("horizontal_bar", new(LevelWidth, 0.03f), Palette.Slate, new(LevelWidth / 2, 0))),
            ui.Group("reward",
                ui.Icon("diamond", "diamond", new(-0.12f, 0), 0.44f),
                ui.Label("tfDiamonds", TextStyle.Figure, new(0.13f, -0.02f), align: Align.Left).As(out cell.diamondTextfield))
                .At(end, PrizeY - 0.08f).As(out cell.diamondIcon),
            ui.Sheet("runOut", new(0.02f), Color.Clear, new(end + RunOut, 0)),
            Milestone(ui, out cell.levelTextfield).At(end, 0)).With(cell);
    }

    static SceneObject UnlockCell(UiKit ui)
    {
        var cell = new UIRankUnlockable { iconSize = new(1.15f, 0.72f) };
        // The stem is centred at half of PrizeY, so it reaches exactly from the track to the
        // prize. The icon has no sprite yet; iconSize gives its measure.
        return ui.Group("RankUnlockable",
            ui.Glow("glow", 1.3f, Palette.Coins.WithAlpha(0.6f), new(0, PrizeY)),
            ui.Sheet("stem", new(0.04f, PrizeY), Palette.Coins, new(0, PrizeY / 2)).As(out cell.verticalBar),
            ui.Picture("icon", null, new(0, PrizeY + 0.02f)).As(out cell.icon),
            Sparkles.Twinkle("fireworks", new(1, 0.6f), rate: 6).At(0, PrizeY, 0.5f).As(out cell.fireworksGo),
            Milestone(ui, out cell.levelTextfield).As(out cell.star)).With(cell);
    }

    static SceneObject BonusCell(UiKit ui)
    {
        var cell = new UIRankBonus { iconSize = new(0.56f) };
        // The item, 0.56 wide around -0.16, ends at 0.12, and the quantity starts right after it
        // at 0.14.
        return ui.Group("RankBonus",
            ui.Picture("item", null, new(-0.16f, PrizeY)).As(out cell.itemSprite),
            ui.Label("tfQuantity", TextStyle.Figure, new(0.14f, PrizeY + 0.02f), width: 0.7f, align: Align.Left)
                .As(out cell.numTextfield),
            Milestone(ui, out cell.levelTextfield)).With(cell);
    }

    /// <summary>
    /// Returns the star and passes out its only label, so a cell can keep both, as UnlockCell does.
    /// </summary>
    static SceneObject Milestone(UiKit ui, out UITextField level)
    {
        SceneObject star = ui.LevelStar("level", default, 0.58f);
        level = star.FirstLabel();
        return star;
    }

    static SceneObject PlayerMarker(UiKit ui, float trailScale)
    {
        var marker = new UIRankPlayer();
        // The trail's left end lies on the origin of "Bar", so stretching that group lengthens it
        // only to the right. At a trailScale of 2 it is 0.5 wide, and stretched twofold it
        // measures 1. A trailScale of zero would make the width infinite. The tag stays outside
        // the group and is not stretched.
        return ui.Group("RankPlayer",
            ui.Group("Bar", ui.Sheet("trail", new(1 / trailScale, TrackHeight), Palette.Go, new(0.5f / trailScale, 0))),
            ui.Picture("tag", "pages/marker", new(0, -0.36f), tint: Palette.Go).As(out marker.icon),
            ui.Label("tfTag", TextStyle.Caption, new(0, -0.43f), width: 0.58f).As(out marker.rankTagTextfield),
            Sparkles.Twinkle("fx", new(0.1f, 0.2f), rate: 30).As(out marker.fx)).With(marker);
    }

    static SceneObject FriendMarker(UiKit ui)
    {
        var marker = new UIRankPlayer();
        // Uses the player's behaviour but sets only its icon, which here is the avatar and not the
        // tag; rankTagTextfield and fx stay unset. The tag hangs 0.06 lower than the player's.
        return ui.Group("RankFriend",
            ui.Picture("tag", "pages/marker", new(0, -0.42f), tint: Palette.Plain),
            ui.Icon("picture", "avatar", new(0, -0.49f), 0.3f).As(out marker.icon)).With(marker);
    }
}
