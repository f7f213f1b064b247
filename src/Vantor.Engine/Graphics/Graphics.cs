namespace Vantor.Engine;

/// <summary>The way to the drawing device. A headless game has none, and all of this does nothing.</summary>
public static class Graphics
{
    static readonly List<ImageEffect> effects = [];
    static readonly DrawList drawList = new();

    // The picture whose depth the running effects read, and the camera that drew it.
    static RenderTexture? scenePicture;
    static Camera? sceneCamera;

    /// <summary>Set by a host that draws, for as long as its device lives.</summary>
    public static IGraphicsDevice? Device { get; set; }

    public static bool SupportsImageEffects => Device is not null;

    /// <summary>What the last frame cost.</summary>
    public static FrameStatistics Statistics => drawList.Statistics;

    /// <summary>Draws what every camera sees, in order of depth.</summary>
    public static void DrawFrame()
    {
        if (Device is null)
            return;
        drawList.Statistics = default;
        var cameras = Camera.InDrawingOrder();
        for (int i = 0; i < cameras.Count; i++)
            DrawWithEffects(cameras[i]);
    }

    /// <summary>
    /// Copies a texture over the whole target (null: the screen), through a pass of the material's shader if there is one.
    /// </summary>
    public static void Blit(Texture? source, RenderTexture? target, Material? material = null, int pass = 0)
    {
        var area = target is null ? new Rect(0, 0, Screen.Width, Screen.Height) : new Rect(0, 0, target.Width, target.Height);
        Device?.Blit(new BlitPass(source, target, area, material, pass, scenePicture, sceneCamera));
    }

    internal static void Draw(Camera camera, RenderTexture? target, Rect area, Shader? replacement = null)
    {
        if (Device is not null && area.Width >= 1 && area.Height >= 1)
            drawList.Draw(Device, camera, target, area, replacement);
    }

    static void DrawWithEffects(Camera camera)
    {
        effects.Clear();
        var components = camera.Owner.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is ImageEffect { Enabled: true } effect)
                effects.Add(effect);
        }

        if (effects.Count == 0)
            Draw(camera, camera.Target, camera.PixelRect);
        else
            DrawThroughEffects(camera, camera.PixelRect);
    }

    static void DrawThroughEffects(Camera camera, Rect area)
    {
        var scene = RenderTexture.Borrow((int)area.Width, (int)area.Height);
        Draw(camera, scene, new Rect(0, 0, scene.Width, scene.Height));
        (scenePicture, sceneCamera) = (scene, camera);
        foreach (var effect in effects)
            effect.NotifyRendered();

        var picture = scene;
        foreach (var effect in effects)
        {
            var next = RenderTexture.Borrow(scene.Width, scene.Height);
            effect.Apply(picture, next);
            if (picture != scene)
                RenderTexture.Return(picture);
            picture = next;
        }

        (scenePicture, sceneCamera) = (null, null);
        Device?.Blit(new BlitPass(picture, camera.Target, area));
        RenderTexture.Return(picture);
        RenderTexture.Return(scene);
    }
}
