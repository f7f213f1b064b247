namespace Vantor.Samples;

/// <summary>What any scene needs in order to use the overlay UI. It also needs a <see cref="TimeManager"/>.</summary>
public static class OverlayStage
{
    /// <summary>Goes on the scene's camera. It draws on the UI layer, which it takes out of that camera's mask.</summary>
    public static OverlaysLayer Layer()
    {
        Material material = Material.Blended();
        material.DepthTest = false;
        return new OverlaysLayer { baseMaterial = material, overlaysLayerMask = Layers.Mask(GameLayers.UI) };
    }

    /// <summary>A manager without fonts or atlases, which is enough for the screen fade.</summary>
    public static SceneObject FadeOnly() => new(nameof(UIManager_OLD), new UIManager_OLD { keepAcrossLoads = false });
}
