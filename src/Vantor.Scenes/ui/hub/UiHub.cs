/*
 * Assembles the hub's object tree with one UiKit shared by every builder. Build creates the root
 * component first, lets Backdrops fill its sprite lists, gathers the bars, pages and popups as
 * children, and attaches the root and its companion components to the finished group.
 */
namespace Vantor.Scenes;

/// <summary>The object "UI": every page and popup, and the bars, backdrops and flyers that they share.</summary>
public static partial class UiHub
{
    public static SceneObject Build()
    {
        var ui = new UiKit();
        // Backdrops adds to this instance's lists, so the same one has to be passed there and
        // attached below.
        var hub = new UIRoot { flyers = [.. HubFlyers.All(ui)] };
        var flyingRewards = new UIExpAnimation { CoinEffect = HubFlyers.CoinBurst(ui), sortingLayer = (int)Tier.Effect, COINS_ALPHA = 1 };
        var score = new UISharedData { maxSlipstreamMultiplier = 15, scoreForMeter = 1, scoreForCollision = 100 };
        return ui.Group("UI",
            [
                GarageLight(),
                new SceneObject("FxUIBuy", new ParticleEmitter { Loop = false, PlayOnActivation = false }).OnLayer(GameLayers.UI),
                Backdrops(ui, hub),
                TopLeftObjects(ui),
                ButtonsBar(ui),
                ArrowsButtons(ui),
                PagesMarks(ui),
                .. Pages.Build(ui),
                .. HubPopups.All(ui),
                .. Popups.Build(ui),
            ])
            .With(hub, new VantorUITransitionManager(), flyingRewards, score);
    }

    /// <summary>
    /// The mask limits the light to the Showroom layer. Its name and its tag come from the same
    /// constant.
    /// </summary>
    static SceneObject GarageLight() => new SceneObject(Tags.GarageLight, new Light
    {
        LayerMask = Layers.Mask(GameLayers.Showroom),
        Color = Palette.ShowroomLamp,
        Intensity = 1.1f,
        SkyColor = Palette.ShowroomSky,
        BounceColor = Palette.ShowroomBounce,
    }).Tagged(Tags.GarageLight).Rotated(42, 30, 0);
}
