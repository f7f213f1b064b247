/*
 * Assembles the garage page around one UIGaragePage, which Build hands to its helpers. While they
 * create objects, they also fill that page's fields with scrollers, car templates, captions and
 * padlocks, and bind its signals to buttons, so building the tree and wiring the page are one
 * step. Cars makes the 3D rows, InfoPanel the stats on the left, and Locations, Arrows and Offers
 * the widgets about the chosen car. Those widgets sit in a group moved to CarX, so their x = 0 is
 * the car's middle.
 */
using static Vantor.Game.VantorEnvironment;

namespace Vantor.Scenes;

/// <summary>The garage: the cars on their podiums, their stats on the left, the locations above and the run goal below.</summary>
static partial class GaragePage
{
    /// <summary>
    /// Goes both to Showroom.Row and into the place of each stand, so the two agree: the five cars
    /// stand at 0, 5, 10, 15 and 20 along their row.
    /// </summary>
    const float CarSpacing = 5f;

    /// <summary>Where the chosen car stands, in the world and on the screen.</summary>
    static readonly Vector3 CarPlace = new(2.28f, 0, -24.4f);

    /// <summary>Where the chosen car stands across the screen: what stands about it is placed from there.</summary>
    const float CarX = 1.6f;

    /// <summary>
    /// The play button is settled as BottomBar while the content is being made, before Page settles
    /// the rest. The later pass skips a tree that is already settled, so the button keeps input
    /// layer 1 where the page around it has 0.
    /// </summary>
    public static SceneObject Build(UiKit ui) => ui.Page<UIGaragePage>(ScreenNames.GaragePage, page =>
    [
        Showroom.Camera(),
        Cars(ui, page),
        .. Showroom.SideZones(ui, CarX, page.Signal_OnInvisibleButtonLeftRelease, page.Signal_OnInvisibleButtonRightRelease),
        // In a narrow window the panel shrinks towards its edge and what stands about the car towards the car, so they keep apart.
        ui.Anchor("LeftCenterAnchor", Edge.Left, InfoPanel(ui, page)).ShrinksToFit(),
        ui.Group("AnchorCenter",
        [
            Locations(ui, page),
            Arrows(ui),
            .. Offers(ui, page),
            GoalPanels.BeforeRun(ui, new(0, -1.53f), 4.7f).As(out page.missionPanel).Inactive(),
        ]).ShrinksFrom(new(CarX, 0)).Slides(Motion.Page, Side.Right),
        ui.Settle(Tier.BottomBar, ui.Anchor("AnchorBottomRight", Edge.BottomRight, ui.PlayButton(page.Signal_OnPlayRelease)))
            .Slides(Motion.NavBar, Side.Bottom, Movement.BarTravel),
    ]).OnEnter<UIGaragePage>(page => page.Signal_OnEnter).OnExit<UIGaragePage>(page => page.Signal_OnExit);

    /// <summary>
    /// Must run while the page is being built, since it gives the page its scale limits, its cell
    /// flash and, for each location, a set of templates and a scroller.
    /// </summary>
    static SceneObject Cars(UiKit ui, UIGaragePage page)
    {
        (page.minScale, page.maxScale) = (0.6f, 0.97f);
        page.BarElementAnimTemplate = Sparkles.CellFlash(ui);
        // Field, environment and family names differ, so keep them paired: Cars_JP takes Asia and
        // its scroller is the oriental row, Cars_NY goes with american, and Cars_USA with muscle.
        page.Cars_EU = CarTemplates.ForLocation(Environments.Europe);
        page.Cars_JP = CarTemplates.ForLocation(Environments.Asia);
        page.Cars_NY = CarTemplates.ForLocation(Environments.NY);
        page.Cars_USA = CarTemplates.ForLocation(Environments.USA);
        return ui.Group("Cars",
            Row("europe").As(out page.Cars_EU_Scroller),
            Row("oriental").As(out page.Cars_JP_Scroller),
            Row("american").As(out page.Cars_NY_Scroller),
            Row("muscle").As(out page.Cars_USA_Scroller)).DropsIn();

        // Makes five stands from a family name, with pictures numbered from 1: europe gives
        // cars/europe_1 to cars/europe_5. The four rows are given the same CarPlace.
        SceneObject Row(string family) => Showroom.Row(ui, family, CarSpacing, CarPlace)
            .Holding(Enumerable.Range(0, 5).Select(i => Showroom.Stand($"cars/{family}_{i + 1}").At(i * CarSpacing, 0)));
    }

    static SceneObject Locations(UiKit ui, UIGaragePage page)
    {
        SceneObject[] buttons = ui.LocationButtons(new(-0.1f, 0), new(0.68f, 0));
        // Taken in button order, so an index into this array and one into the buttons mean the
        // same location.
        page.comingSoonObjects = [.. buttons.Select(button => button.Child("comingSoon"))];
        foreach (SceneObject button in buttons)
        {
            // Each button gets its own lock group, added once the button is complete, so the
            // padlock and the level are written after the button's own parts and draw over them.
            button.Holding(ui.Group("lockGroup",
                ui.Icon("padlock", "padlock", new(-0.1f, -0.2f), 0.4f),
                ui.Label("levelToUnlock", TextStyle.HeadingSmall, new(0.08f, -0.25f), align: Align.Left)));
        }

        // The title is centred at -1.38 and 1.65 wide, so it ends at about -0.56 and leaves the
        // rest of the pill to the buttons.
        return ui.Plate("Locations", Surface.Pill, new(4.7f, 0.66f), new(0, 1.92f)).Holding(
            ui.Label("tfGarageTitle", TextStyle.HeadingLarge, new(-1.38f, 0), width: 1.65f),
            ui.Group("locations_container", buttons).With(new UIToggleButton()));
    }

    static SceneObject Arrows(UiKit ui)
    {
        // Created before the buttons because they bind to its methods, then attached to their
        // group. It has to be the same instance in both places, or the arrows would call a
        // component that is not in the scene.
        var arrows = new UIArrowButtons();
        return ui.Group("CarArrows",
            ui.IconButton("ArrowLeftButton", Look.Dark, "arrow_left", new(-2.08f, 0), arrows.Signal_OnMoveSelectedCarLeft, 0.56f),
            ui.IconButton("ArrowRightButton", Look.Dark, "arrow_right", new(2.08f, 0), arrows.Signal_OnMoveSelectedCarRight, 0.56f))
            .At(0, 0.35f).With(arrows);
    }

    /// <summary>
    /// Returns alternatives that share one area: both captions have the same place, and nothing is
    /// made inactive here, so the page has to choose what shows. PurchaseButton occurs in three
    /// groups; in purchaseUnlockedCar it calls the alternative purchase, while PurchaseButton2
    /// calls the usual one.
    /// </summary>
    static SceneObject[] Offers(UiKit ui, UIGaragePage page)
    {
        var captionAt = new Vector2(0, 1.4f);
        var padlockAt = new Vector2(0, 0.45f);
        const float Row = -0.72f;
        // At 1.1 to either side, buttons this wide end 0.3 from the middle, which leaves 0.6 for
        // the word between them.
        var price = new Vector2(1.6f, 0.6f);
        return
        [
            ui.Label("tfBuyCar", TextStyle.Caption, captionAt, width: 4.7f).As(out page.buyCarText),
            ui.Label("tfUnlockCar", TextStyle.Caption, captionAt, width: 4.7f).As(out page.unlockCarText),
            ui.Group("purchaseCar",
                ui.PriceButton("PurchaseButton", Look.Fuel, new(2, 0.62f), new(0, Row), page.Signal_OnBuyCarButtonPressed)),
            ui.Group("purchaseUnlockedCar",
                ui.PriceButton("PurchaseButton", Look.Fuel, price, new(-1.1f, Row), page.Signal_OnBuyAlternativeCarButtonPressed),
                ui.Label("tfOrLabel", TextStyle.CaptionLarge, new(0, Row)),
                ui.PriceButton("PurchaseButton2", Look.Plain, price, new(1.1f, Row), page.Signal_OnBuyCarButtonPressed)),
            ui.Group("LockedPanel",
                ui.ShutPadlock(padlockAt, 1).As(out page.LockAnimationBump),
                ui.OpeningPadlock(padlockAt, 1).As(out page.LockAnimationUnlock),
                ui.Group("purchaseLockedCar",
                    ui.PriceTag("PurchaseButtonCoins", new(1.5f, 0.52f), new(-1.02f, Row)),
                    ui.LevelStar("Star", new(-1.92f, Row + 0.02f), 0.72f).As(out page.StarObject),
                    ui.Label("tfBuyLabel", TextStyle.CaptionLarge, new(0, Row)),
                    ui.PriceButton("PurchaseButton", Look.Plain, price, new(1.1f, Row), page.Signal_OnBuyCarButtonPressed))),
            ui.Unused("CarRentTimer"),
        ];
    }
}
