/*
 * Assembles the start page out of scene objects and ties them to a UIStartPage behaviour. Build
 * lays out the whole page; its helpers receive the same page instance, bind buttons to its Signal_
 * handlers and fill its fields through As(out ...), so that the page can reach those objects
 * later. The location card is not placed directly: Card and LockedArea make it as a template, with
 * a UITierItem that collects the card's parts. Several objects start inactive yet are still handed
 * to the page.
 */
using static Vantor.Scenes.PageWidgets;

namespace Vantor.Scenes;

/// <summary>The start page: the logo, a row of location cards and the bottom bar.</summary>
static class StartPage
{
    const string Caption = "tfOptionsLabel";
    /// <summary>
    /// Measured from card to card: with cards 3.2 wide it leaves a gap of 0.25, so a wider card
    /// needs a wider spacing.
    /// </summary>
    const float CardSpacing = 3.45f;

    static readonly Vector2 CardSize = new(3.2f, 3.14f);
    /// <summary>
    /// Shared by the snapshot, its frame and the shade of the locked area, which have to cover one
    /// another.
    /// </summary>
    static readonly Vector2 PictureAt = new(0, 0.47f);

    /// <summary>
    /// The glow and the wordmark are in different groups but stand at the same point, (0, 1.87),
    /// and slide from the top with the same motion and distance. Change one without the other and
    /// they part, at rest or during the slide.
    /// </summary>
    public static SceneObject Build(UiKit ui) => ui.Page<UIStartPage>(ScreenNames.StartPage, page =>
    [
        ui.Group("Logo",
            ui.Stretched("bg_black_alpha", "pages/shade", new(UiKit.Everywhere.X, UiKit.Screen.Y), tint: Palette.Night).Fades(Motion.Page),
            ui.Glow("vnt_logo_main", 2.4f, Color.White.WithAlpha(0.5f), new(0, 1.87f)).Scaled(3, 0.8f).Slides(Motion.NavBar, Side.Top, 3)),
        ui.Group("AnchorTop", ui.Picture("wordmark", "logo/vantor", new(0, 1.87f), 0.62f), ui.Unused("topBar").As(out page.topBar))
            .Slides(Motion.NavBar, Side.Top, 3),
        Carousel(ui, page),
        ui.BottomBand("BgDown").At(0, -UiKit.Screen.Y / 2).SlidesWithBar(),
        ui.Anchor("AnchorBottomLeft", Edge.BottomLeft, Tiles(ui, page)).ShrinksFrom(TilePlace(0)).SlidesWithBar(),
        ui.Anchor("AnchorBottomRight", Edge.BottomRight, [ui.PlayButton(page.Signal_OnPlayRelease), .. HiddenItems(ui, page)])
            .SlidesWithBar(),
    ]).OnEnter<UIStartPage>(page => page.OnShow);

    /// <summary>
    /// The band and both bottom corner groups go through here, so that the tiles and the play
    /// button travel exactly as far as the band behind them.
    /// </summary>
    static SceneObject SlidesWithBar(this SceneObject item) => item.Slides(Motion.NavBar, Side.Bottom, Movement.BarTravel);

    static SceneObject Carousel(UiKit ui, UIStartPage page)
    {
        page.TierObjTemplate = ui.Template(Tier.Page, Card(ui));
        // Has to be set before the Dots group below is built, because that group takes
        // page.scrollerDots as its component.
        page.scrollerDots = new() { indicatorTemplate = ui.Template(Tier.Page, ui.Picture("dot", "pages/dot")) };
        SceneObject cards = ui.Carousel("TierScroller", default, CardSpacing, 0, 3, new(1.95f, -0.2f)).As(out page.tierScroller)
            .Set<UIScroller>(scroller =>
            {
                // Runs from 2 left of the scroller's origin to 14 right of it, and is as tall as a
                // card: 3.14 / 2 = 1.57 below and above.
                scroller.mScrollArea = new(-2, -CardSize.Y / 2, 16, CardSize.Y);
                scroller.onSnapDataChangedEvent.AddTarget(page.Signal_OnSnapXChanged);
            });
        return ui.Group("CenterAnchor", ui.Anchor("Cards", Edge.Left, cards), ui.Group("Dots").At(0, -1.92f).With(page.scrollerDots))
            .Slides(Motion.NavBar, Side.Bottom);
    }

    /// <summary>Where a tile stands from the first one, which keeps its place as the row shrinks in a narrow window.</summary>
    static Vector2 Place(int index) => TilePlace(index) - TilePlace(0);

    /// <summary>
    /// Positions count from the first tile: the margin of 0.7 and the height cancel out, so
    /// Place(0) is (0, 0) and Place(5) is (5 * 1.16, 0) = (5.8, 0). Build supplies the row's own
    /// place through ShrinksFrom(TilePlace(0)). The indices are written by hand, so a new tile
    /// needs a free one. The login tile at the end starts inactive.
    /// </summary>
    static SceneObject[] Tiles(UiKit ui, UIStartPage page) =>
    [
        ui.Tile("btOptions", Look.Dark, "gear", Place(0), page.Signal_OnOptionsRelease, label: Caption),
        ui.Tile("btRankings", Look.Plain, "trophy", Place(1), page.Signal_OnHighscoresRelease, "ranking", Caption),
        ui.Tile("btFBFriends", Look.Plain, "friends", Place(2), page.Signal_OnInviteFBFriendsRelease, label: Caption)
            .WithBadge(ui).As(out page.FBFriendsButton),
        ui.Tile("btSpinWheel", Look.Plain, "wheel", Place(3), page.Signal_OnSpinWheelRelease, label: Caption).WithBadge(ui),
        ui.Tile("btFreeCoins", Look.Fuel, "video", Place(4), page.Signal_OnFreeCoinsRelease, label: Caption).As(out page.FreeCoinsItem),
        ui.Tile("btFBLogin", Look.Plain, "friends", Place(5), page.Signal_OnFBLoginRelease, label: Caption)
            .With(new UIButtonsColorModified()).As(out page.FacebookItem).Inactive(),
    ];

    /// <summary>The publisher's items and those of the web edition, all of which the page keeps hidden.</summary>
    static SceneObject[] HiddenItems(UiKit ui, UIStartPage page)
    {
        // The items share one spot, 3.1 left of the corner and level with the tiles. That is
        // beside the play button, whose left edge is at -1.3 - 2.2 / 2 = -2.4. Two items shown at
        // once would overlap.
        SceneObject Item(string name, string icon, Delegate onRelease) =>
            ui.Tile(name, Look.Dark, icon, new(-3.1f, TilePlace(0).Y), onRelease, label: Caption).Inactive();

        SceneObject news = Item("btNews", "info", page.Signal_OnNewsRelease).OnPress(page.Signal_OnNewsPressed)
            .With(new UIButtonsColorModified()).Holding(ui.Badge("Notification", new(0.44f, 0.4f), "tfNotification"));
        // Works only once the tile exists, since it renames the tile's own child; from here on a
        // search for "icon" no longer finds it.
        news.Child("icon").Named("option_med");
        return
        [
            news.As(out page.NewsItem),
            Item("btMoreGames", "gift", page.Signal_OnMoreGamesRelease).As(out page.MoreGamesItem),
            Item("btMoreGamesWeb", "gift", page.Signal_OnMoreGamesRelease).As(out page.MoreGamesItemWeb),
            Item("btHighScoresWeb", "trophy", page.Signal_OnHighScoresWebRelease).As(out page.HighScoresItemWeb),
            Item("btHelpWeb", "help", page.Signal_OnHelpWebRelease).As(out page.HelpItemWeb),
            Item("kelvoLogo", "star", page.OnKelvoLogoRelease).As(out page.kelvoLogo),
        ];
    }

    static SceneObject Card(UiKit ui)
    {
        // Both arrays follow the order of Places, so one index gives the icon and the snapshot of
        // the same location. The card is created before its widgets because they write themselves
        // into its fields.
        var card = new UITierItem
        {
            tiersIcons = [.. Places.Select(PlaceIcon)],
            tiersSnap = [.. Places.Select(place => Assets.Sprite("places/" + place))],
        };
        // ClickArea covers the whole card, this button's place included, so the button is raised
        // above it.
        SceneObject play = ui.Button("PlayButton", Look.Plain, new(0, -1.2f), size: new(2.2f, 0.54f)).As(out card.btPlay).Raised();
        card.tfButtonLabel = play.FirstLabel();
        // The snapshot and the icon start without a sprite because the template belongs to no
        // single location; the choices wait in tiersSnap and tiersIcons.
        return ui.Plate("TierItem", Surface.Card, CardSize).With(card).Holding(
            ui.Picture("snapshot", null, PictureAt).As(out card.tierSnapshot),
            ui.Picture("frame", "pages/picture_frame", PictureAt),
            ui.Label("tfDescription", TextStyle.Small, new(0, -0.72f), width: 2.95f, color: Palette.Mist).As(out card.tfDescription),
            play,
            ui.TapZone("ClickArea", CardSize).As(out card.btClickArea),
            LockedArea(ui, card),
            ui.Picture("icon", null, new(-1.17f, -0.2f), 0.72f).As(out card.tierIcon),
            ui.Label("tfTitle", TextStyle.Headline, new(-0.84f, -0.22f), width: 2.2f, align: Align.Left).As(out card.tfTitle));
    }

    static SceneObject LockedArea(UiKit ui, UITierItem card)
    {
        // One position for both padlocks, so that the opening one, built inactive, starts where
        // the shut one stood.
        var padlockAt = new Vector2(0, 1.05f);
        SceneObject buy = ui.PriceButton("btBuyTierbtn", Look.Fuel, new(1.5f, 0.54f), new(0.55f, 0), null).As(out card.BuyButton);
        // The button is made without a caption of its own, so its first label is the amount that
        // Price adds.
        card.tfTierPrice = buy.FirstLabel();
        // Price puts the amount at minus half the icon's width: 0.54 * 0.58 / 2, or about -0.16.
        // Here it moves a little further left, away from the coin.
        card.tfTierPrice.Owner.PlaceAtX(-0.25f);
        // The btBuyTier group stands at (0, -1.2), the same place as the card's play button, so
        // moving one calls for moving the other.
        return ui.Group("LockedArea",
            ui.Plate("shade", Surface.Flat, new(3, 2), PictureAt, Palette.Night.WithAlpha(0.42f)),
            ui.ShutPadlock(padlockAt, 0.66f).As(out card.LockAnimationBump),
            ui.OpeningPadlock(padlockAt, 0.66f).As(out card.LockAnimationUnlock),
            ui.Label("tfLockedTitle", TextStyle.LockedCaption, new(-0.27f, 0.42f), width: 1.15f, align: Align.Right)
                .As(out card.tfLockedTitle),
            ui.Icon("star", "star", new(0.05f, 0.44f), 0.58f),
            ui.Label("tfLockedLevel", TextStyle.FigureSmall, new(0.04f, 0.42f), width: 0.34f).As(out card.tfLockedLevel),
            ui.Label("tfLockedDescription", TextStyle.LockedCaption, new(0.37f, 0.42f), width: 1.05f, align: Align.Left)
                .As(out card.tfLockedDescription),
            ui.Label("tfLockedBuyFor").As(out card.tfLockedBuyFor).Inactive(),
            ui.Group("btBuyTier",
                ui.Label("tfOr", TextStyle.FinePrint, new(-0.32f, 0.02f), "or_buy_for", width: 1.1f, align: Align.Right),
                buy).At(0, -1.2f)).As(out card.LockedArea);
    }
}
