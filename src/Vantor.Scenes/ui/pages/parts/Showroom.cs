namespace Vantor.Scenes;

/// <summary>The 3D side of the garage and of the special vehicles page.</summary>
public static class Showroom
{
    /// <summary>How far vehicles are lifted to take them out of view.</summary>
    const float Lift = 14;

    public static SceneObject Camera() => new SceneObject("ShowroomCamera",
        new Camera { Depth = 2, Clear = ClearMode.DepthOnly, LayerMask = Layers.Mask(GameLayers.Showroom), Fog = false, Near = 1 },
        new ShowroomCamera()).OnLayer(GameLayers.Showroom);

    /// <summary>A row of five vehicles that stands on the ground and is dragged anywhere between the top and bottom bars.</summary>
    public static SceneObject Row(UiKit ui, string name, float spacing, Vector3 at) => ui
        .Carousel(name, default, spacing, -VehicleCarousel.LastIndex, 0).At(at)
        .Set<UIScroller>(row => row.mScrollArea = new(-10, -2 - at.Y, 20, 4.3f));

    public static SceneObject DropsIn(this SceneObject vehicles) => vehicles.Slides(Motion.Page, Side.Top, Lift);

    /// <summary>Taps on the neighbours of the vehicle in the middle; a drag that starts there still moves the row.</summary>
    public static IEnumerable<SceneObject> SideZones(UiKit ui, float middle, Delegate left, Delegate right) =>
    [
        ui.TapZone("InvisibleButtonLeft", new(6, 2.8f), new(middle - 4.9f, 0.2f), left).Raised(-1),
        ui.TapZone("InvisibleButtonRight", new(6, 2.8f), new(middle + 4.9f, 0.2f), right).Raised(-1),
        ui.Unused("InvisibleButtonLeftWeb"),
        ui.Unused("InvisibleButtonRightWeb"),
    ];

    /// <summary>A car on its podium.</summary>
    public static SceneObject Stand(string model) => new SceneObject("Stand").Holding(new SceneObject("Car").Holding(
        new SceneObject("podium", new SpriteRenderer { Sprite = Assets.Sprite("pages/podium"), SortingOrder = -2 }).Rotated(90, 0, 0)
            .Scaled(1.4f),
        new SceneObject("turntable").Rotated(0, 222, 0).Holding(Shadow(), Assets.Model(model)))).OnLayer(GameLayers.Showroom);

    static SceneObject Shadow()
    {
        Material shade = Material.Blended("shadows/car");
        shade.Color = Color.Black.WithAlpha(0.7f);
        return new SceneObject("shadow", new MeshRenderer { Mesh = Mesh.GroundQuad(), SharedMaterial = shade, SortingOrder = -1 })
            .At(0, 0.01f).Scaled(3, 1, 6);
    }
}
