/*
 * Builds the leaderboard page: a scrolling list, two sets of filter tabs, a column of locations
 * and a login panel that starts inactive. The list is created without rows; Row makes a single
 * template, which Build stores in the page's scrollerElement once the page exists. ListX and
 * ListTop tie the parts together, as the scroll area, the band that hides rows leaving at the top,
 * and the login panel are placed from them.
 */
namespace Vantor.Scenes;

/// <summary>The leaderboards: filters along the top, locations down the left and the list between them.</summary>
static class RankingsPage
{
    /// <summary>
    /// With RowWidth around it, a row runs from -2.83 to 3.97, which clears the locations' plate,
    /// whose right side is at -2.95.
    /// </summary>
    const float ListX = 0.57f;
    /// <summary>
    /// The lower edge of the covering band: 3 high and centred 1.5 above, it reaches from 1.48 to
    /// 4.48, past the screen's top at 3.2. The scroll area ends just below, at 1.48 - 0.5 + 0.46 =
    /// 1.44.
    /// </summary>
    const float ListTop = 1.48f;
    /// <summary>With the locations beside it, the list keeps within a 5:4 window.</summary>
    const float RowWidth = 6.8f;

    /// <summary>
    /// Template gives the row drawing orders from 10,000 up, so clones draw over the page's
    /// ordinary content. The group with the band and the tabs is therefore InFront; without that,
    /// rows would scroll over the filters instead of vanishing behind the band.
    /// </summary>
    public static SceneObject Build(UiKit ui) => ui.Page<UIRankingsPage>(ScreenNames.RankingsPage, page =>
    [
        ui.Sheet("shade", UiKit.Everywhere, Palette.Night.WithAlpha(0.6f)),
        ui.Group("Scroller", ui.List("RankingScroller", default, new(ListX, ListTop - 0.5f))
            .Set<UIScroller>(list => list.mScrollArea = Rect.FromEdges(-RowWidth / 2, -4.1f, RowWidth / 2, 0.46f)))
                .Slides(Motion.Page, Side.Right),
        Locations(ui, page).Slides(Motion.Page, Side.Left),
        LoginPanel(ui, page),
        ui.Group("TopCenterButtons",
            ui.Group("Mask",
                ui.Sheet("band", new(UiKit.Everywhere.X, 3), Palette.Ink, new(0, ListTop + 1.5f)),
                ui.Sheet("rim", new(UiKit.Everywhere.X, 0.03f), Palette.Slate, new(0, ListTop))).As(out page.scrollerMask),
            Tabs(ui, "ToggleArea", -2, page.Signal_OnChangeAreaButton,
                ("FriendsButton", page.Signal_OnFriendsRankRelease),
                ("CountryButton", page.Signal_OnCountryRankRelease),
                ("GlobalButton", page.Signal_OnGlobalRankRelease)).As(out page.ToggleArea),
            Tabs(ui, "ToggleData", 2, page.Signal_OnChangeDataButton,
                ("WeeklyButton", page.Signal_OnWeeklyRankRelease),
                ("MonthlyButton", page.Signal_OnMonthlyRankRelease),
                ("AllTimeButton", page.Signal_OnAllTimeRankRelease))).InFront().Slides(Motion.Page, Side.Top, 2),
        ui.Settle(Tier.TopBar, ui.Title("tfTitle", new(0, 2.78f), "leaderboards_title")).Slides(Motion.Page, Side.Top, Movement.BarTravel),
    ])
        .Set<UIRankingsPage>(page => page.scrollerElement = ui.Template(Tier.Page, Row(ui)))
        .OnEnter<UIRankingsPage>(page => page.Signal_OnEnter).OnExit<UIRankingsPage>(page => page.Signal_OnExit);

    /// <summary>
    /// Lays out three tabs about x, at -1.28, 0 and 1.28. The sets at -2 and 2 end 0.1 from the
    /// middle, so a fourth tab would run into the neighbouring set or off balance. Each tab has its
    /// own release handler, and onChange is added to the group as a whole.
    /// </summary>
    static SceneObject Tabs(UiKit ui, string name, float x, Delegate onChange, params (string Name, Action<UIButton> OnRelease)[] tabs)
    {
        SceneObject[] buttons = [.. tabs.Select((tab, i) =>
            ui.Button(tab.Name, Look.Tab, new(1.28f * (i - 1), 0), tab.OnRelease, size: new(1.24f, 0.54f)))];
        // The first tab given is the one active at the start, so the list of tabs must not be
        // empty.
        var group = new UIToggleButton { firstActive = buttons[0].Require<UIButton>() };
        group.onChange.AddTarget(onChange);
        return ui.Group(name, buttons).At(x, 1.92f).With(group);
    }

    /// <summary>
    /// Keeps the icons in the page and puts a name 0.44 below each, reading the place from the icon
    /// itself, so the names follow when the icons are laid out differently. The index also picks
    /// the title, so the order of the icons has to match the ids that GetTitleCodeFromId expects.
    /// </summary>
    static SceneObject Locations(UiKit ui, UIRankingsPage page)
    {
        page.locationIcons = ui.LocationButtons(new(0, 1.6f), new(0, -1.06f));
        page.comingSoonObjects = [.. page.locationIcons.Select(icon => icon.Child("comingSoon"))];
        IEnumerable<SceneObject> names = page.locationIcons.Select((icon, i) => ui.Label(
            "tfName", TextStyle.CaptionTiny, icon.Transform.LocalPosition.XY() - new Vector2(0, 0.44f), UITierItem.GetTitleCodeFromId(i),
                width: 0.95f));
        return ui.Plate("Locations", Surface.Card, new(1, 4.4f), new(-3.45f, -0.85f)).Holding(page.locationIcons).Holding(names);
    }

    /// <summary>
    /// The icon and its ghost at 0.4 opacity lie on the same spot, over the left end of the button,
    /// so the page can swap one for the other without moving anything. Both are written after the
    /// button and draw over it.
    /// </summary>
    static SceneObject LoginPanel(UiKit ui, UIRankingsPage page) => ui.Panel("LoginPanel", new(5, 2.2f),
        ui.Paragraph("LabelTextField", new(4.4f, 0.9f), new(0, 0.4f)),
        ui.Button("btAccept", Look.Go, new(0, -0.55f), size: new(2.8f, 0.72f), label: "tfTextfield").As(out page.loginButton),
        ui.Icon("FBIcon", "friends", new(-1.12f, -0.52f), 0.4f).As(out page.FBIcon),
        ui.Icon("FBIconGhost", "friends", new(-1.12f, -0.52f), 0.4f, Color.White.WithAlpha(0.4f)).As(out page.FBIconGhost))
        .At(ListX, -1.6f).InFront().Slides(Motion.Page, Side.Bottom).As(out page.loginPanel).Inactive();

    /// <summary>
    /// Makes the row that is cloned for the list. It holds two labels called best_meters, one
    /// inside the position group and one directly in the row, so code must reach them by path.
    /// </summary>
    static SceneObject Row(UiKit ui)
    {
        // The height follows the page's row spacing and leaves 0.08 between neighbouring rows.
        var size = new Vector2(RowWidth, UIRankingsPage.RowSpacing - 0.08f);
        // Both backgrounds have the full size of the row, with bg_you on top. On the right,
        // best_meters ends at 2.9 and meters starts at 2.97, so a longer number grows to the left,
        // away from its unit.
        return ui.Group("RankRow",
            ui.Group("backgrounds",
                ui.Plate("bg_normal", Surface.Card, size),
                ui.Plate("bg_you", Surface.Card, size).Holding(
                    ui.Plate("tint", Surface.Flat, size - new Vector2(0.06f), tint: Palette.Plain.WithAlpha(0.55f)),
                    ui.Plate("frame", Surface.Frame, size, tint: Palette.Coins))),
            ui.Group("position", ui.Label("best_meters", TextStyle.HeadingLarge, width: 0.66f, color: Palette.Coins)).At(-2.96f, 0),
            ui.Plate("frame_avatar_facebook", Surface.Well, new(0.62f), new(-2.24f, 0)).Holding(ui.Picture("fb_user", null)),
            ui.Label("player_name", TextStyle.Detail, new(-1.8f, 0), width: 2.7f, align: Align.Left),
            ui.Icon("star", "star", new(1.3f, 0.02f), 0.6f),
            ui.Label("player_level", TextStyle.FigureSmall, new(1.29f, 0), width: 0.36f),
            ui.Label("best_meters", TextStyle.Gauge, new(2.9f, 0), width: 1.25f, align: Align.Right),
            ui.Label("meters", TextStyle.Strong, new(2.97f, -0.03f), align: Align.Left, color: Palette.Mist));
    }
}
