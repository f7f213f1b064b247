/*
 * Builds the home button, the bottom row of links, the side arrows and the page marks, which Build
 * places under the hub's root. The three methods with buttons first create the component that
 * answers them, since the handlers are taken from that instance, and then attach the same instance
 * to the scene. PagesMarks hands its component a template instead.
 */
namespace Vantor.Scenes;

// The buttons that several pages share.
public static partial class UiHub
{
    const float BarMargin = 0.7f;
    /// <summary>
    /// The distance between neighbouring links. Slot 6 stands 6 × 1.16 = 6.96 from the first link,
    /// which itself stands BarMargin in from the left edge.
    /// </summary>
    const float BarPitch = 1.16f;
    const float BarHeight = 0.57f;

    static SceneObject TopLeftObjects(UiKit ui)
    {
        // The component sits on the button itself, so the level bar beside it is not part of its
        // slide.
        var home = new UIHomeButton();
        return ui.Settle(Tier.TopBar, ui.Anchor("TopLeftObjects", Edge.TopLeft,
            ui.IconButton("btHome", Look.Plain, "home", at: new(0.5f, -0.42f), onRelease: home.Signal_OnHomeRelease, size: 0.66f)
                .With(home)
                .Slides(Motion.NavBar, Side.Top, Movement.BarTravel),
            Pages.LevelBar(ui)));
    }

    static SceneObject ButtonsBar(UiKit ui)
    {
        // This must exist before the links are built: they take their handlers from it, and As(out
        // ...) writes the finished objects into its fields.
        var bar = new UIButtonsBar { uiLayersGarage = Layers.Mask(GameLayers.Backdrop) };
        var badgeAt = new Vector2(0.44f, 0.4f);
        return ui.Settle(Tier.BottomBar, ui.Anchor("ButtonsBar", Edge.BottomLeft,
            Link(0, "btTiers", "flag", "tfLabel"),
            Link(1, "btTrucks", "truck", "tfLabel").As(out bar.SpecialItem),
            Link(2, "btRankings", "trophy", "tfLabel").As(out bar.RankingItem),
            Link(3, "SpinWheelButton", "wheel", "text").Holding(ui.Badge(at: badgeAt)),
            Link(4, "btFBFriends2", "friends", "tfOptionsLabel").Holding(ui.Badge(at: badgeAt)).As(out bar.FBFriendsItem),
            ui.IconButton("btOptionsWeb", Look.Dark, "gear", at: Slot(5), onRelease: bar.Signal_OnOptionsPage),
            ui.IconButton("btHelpWeb", Look.Dark, "help", at: Slot(6), onRelease: bar.Signal_OnHelpPage))
            .ShrinksFrom(new(BarMargin, BarHeight)).With(bar));

        // Placed from the first link, which keeps its place as the bar shrinks in a narrow window.
        static Vector2 Slot(int index) => new(index * BarPitch, 0);

        // The slot sets both the place and the delay, so the links rise one after another: slot 4
        // starts 4 × 0.03 = 0.12 s after slot 0.
        SceneObject Link(int slot, string name, string icon, string label) =>
            ui.Tile(name, Look.Plain, icon, Slot(slot), bar.Signal_OnChangePage, label: label)
                .Slides(Motion.NavBar, Side.Bottom, Movement.BarTravel, delay: slot * 0.03f);
    }

    /// <summary>The arrows wait for "OnShowArrowButtons"; the garage has its own beside the cars.</summary>
    static SceneObject ArrowsButtons(UiKit ui)
    {
        // Only the two buttons start inactive. The group that carries this component stays active.
        var arrows = new UIArrowButtons();
        return ui.Settle(Tier.BottomBar, ui.Group("ArrowsButtons",
            ui.IconButton("ArrowLeftButton", Look.Dark, "arrow_left", new(-4.3f, 0), arrows.Signal_OnLeftArrowReleased)
                .KeepsToEdge().Inactive(),
            ui.IconButton("ArrowRightButton", Look.Dark, "arrow_right", new(4.3f, 0), arrows.Signal_OnRightArrowReleased)
                .KeepsToEdge().Inactive()).With(arrows));
    }

    static SceneObject PagesMarks(UiKit ui)
    {
        // One mark holds both looks, inactive and active, on top of each other. It becomes a
        // template, so the PagesMarks group itself starts without marks.
        var mark = ui.Group("mark", ui.Picture("inactive", "ui/dot", scale: 0.7f, tint: Palette.Mist), ui.Picture("active", "ui/dot"));
        return ui.Group("PagesMarks").With(new UIPageMarks { markTemplate = ui.Template(Tier.BottomBar, mark.With(new UIMark())) });
    }
}
