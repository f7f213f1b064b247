namespace Vantor.Scenes;

// What stands behind the menus: a view of the location, and the bands at the top and the bottom.
public static partial class UiHub
{
    const float TopBandHeight = 0.84f;
    const float BottomBandHeight = 1.15f;

    /// <summary>The views are drawn at half size, which leaves them as soft as a distant backdrop should be.</summary>
    const float ViewScale = 2;

    /// <summary>In the order in which the hub looks them up.</summary>
    static readonly string[] Views = ["europe", "ny", "asia", "usa"];

    static SceneObject Backdrops(UiKit ui, UIRoot hub)
    {
        foreach (string view in Views)
        {
            hub.backgroundCenterSprites.Add(Assets.Sprite($"backdrops/{view}"));
            hub.backgroundUpSprites.Add(Assets.Sprite($"backdrops/{view}_up").WithPivot(new(0.5f, 0)));
            hub.backgroundDownSprites.Add(Assets.Sprite($"backdrops/{view}_down").WithPivot(new(0.5f, 1)));
        }

        return ui.Group("OffgameBG",
            ui.Group("BgCentral", View(ui)),
            ui.Settle(Tier.Scenery, ui.Sheet("BGStartPage", UiKit.Everywhere, Palette.Ink).Inactive()),
            ui.Settle(Tier.Scenery, Band(ui, "BgDown", Side.Bottom, BottomBandHeight)),
            ui.Settle(Tier.TopBorder, Band(ui, "BGup", Side.Top, TopBandHeight)));
    }

    /// <summary>The hub fills in the three pictures, stacks them and tilts them; a window wider than they reach grows them.</summary>
    static SceneObject View(UiKit ui)
    {
        const float SkyStretch = 100;
        var view = ui.Group("bg",
            ui.Picture("Up", null).Scaled(SkyStretch, 1),
            ui.Picture("Down", null),
            ui.Picture("Center", null, at: new(0, 0.95f))).With(new UIBackdropCover());
        return ui.Settle(Tier.Scenery, view).Scaled(ViewScale, ViewScale).OnLayer(GameLayers.Backdrop);
    }

    static SceneObject Band(UiKit ui, string name, Side side, float height)
    {
        // Half of it lies beyond the screen's edge, which its bounce would otherwise lay bare.
        var band = ui.Group(name, ui.Plate("band", Surface.Band, new(UiKit.Everywhere.X, 2 * height)));
        return band.At(0, (side == Side.Top ? 1 : -1) * UiKit.Screen.Y / 2).Slides(Motion.NavBar, side, Movement.BarTravel).Inactive();
    }
}
