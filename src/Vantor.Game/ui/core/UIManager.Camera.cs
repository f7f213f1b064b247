/*
 * Keeps the flat camera that the UI is seen through and re-fits the registered layouts when its
 * pixel size changes. CreateCamera has to come before the size check and the scale properties,
 * which read the camera without a null test. CheckScreenSize undoes the layouts and sets a flag,
 * and LayOutIfDue applies them again with the new scales and clears it.
 */
namespace Vantor.Game;

// The UI camera, and the layout pass that follows its size.
public sealed partial class UIManager
{
    Camera uiCamera = null!;
    Vector2 prevScreenSize;
    bool shouldDoLayout;

    public Camera UICamera => uiCamera;

    /// <summary>Half the screen's height in UI units; it is the same in every window.</summary>
    public float HalfHeight => baseScreenHeight * 0.5f / pixelsPerUnit;

    /// <summary>
    /// Base pixels per real pixel: with a base height of 640 and a picture 1280 high this is 0.5.
    /// </summary>
    float HeightScale => baseScreenHeight / uiCamera.PixelRect.Height;
    /// <summary>
    /// The real aspect over the base aspect: for a 960 by 640 base and a real aspect of 1.8 this is
    /// 1.8 * 640 / 960 = 1.2, a screen wider than the base.
    /// </summary>
    float AspectScale => uiCamera.Aspect * baseScreenHeight / baseScreenWidth;

    public Vector3 ScreenToWorld(Vector3 screenPos) => uiCamera.ScreenToWorld(screenPos);

    public Vector3 ScreenToWorld(Vector2 screenPos) => ScreenToWorld(screenPos.WithZ(0));

    public void CreateCamera()
    {
        string name = "uiCamera_" + Owner.Name;
        // A camera object that already bears this name is reused with its own pose; only a new one
        // is placed where the UI stands.
        uiCamera = World.Find(name)?.Get<Camera>() ?? NewCamera(name, ClearMode.DepthOnly, float.MaxValue);
        if (keepAcrossLoads)
            uiCamera.Owner.KeepAcrossLoads();
        Frame(uiCamera, uiLayers);
    }

    public void DestroyCamera()
    {
        if (uiCamera.Exists())
            uiCamera.Owner.DestroyNow();
        uiCamera = null!;
    }

    public void SetupCamera() => uiCamera.Far = maxDepth;

    /// <summary>A flat camera that stands where the UI stands.</summary>
    public Camera NewCamera(string name, ClearMode clear, float depth)
    {
        var camera = new Camera { Orthographic = true, Clear = clear, Background = Color.Black, Depth = depth, Near = 0 };
        var transform = SceneObject.Create(name, camera).Transform;
        transform.Position = Transform.Position;
        transform.Rotation = Transform.Rotation;
        return camera;
    }

    /// <summary>Makes a camera show the given layers at the UI's scale.</summary>
    public void Frame(Camera camera, int layerMask)
    {
        camera.LayerMask = layerMask;
        camera.HalfHeight = HalfHeight;
        camera.Far = maxDepth;
    }

    public void AddLayout(UILayoutAndScaling layout)
    {
        layouts.Add(layout);
        // A layout added before the camera exists is only listed, and waits for the next due pass.
        // One fitted here can be fitted again by that pass, as each update first undoes the last.
        if (uiCamera.Exists())
            layout.UpdateLayoutAndScaling(HeightScale, AspectScale);
    }

    public void RemoveLayout(UILayoutAndScaling layout) => layouts.Remove(layout);

    void CheckScreenSize()
    {
        var size = uiCamera.PixelRect.Size;
        if (size == prevScreenSize)
            return;
        foreach (var layout in layouts)
            layout.ResetLayoutAndScaling();
        prevScreenSize = size;
        shouldDoLayout = true;
    }

    void LayOutIfDue()
    {
        if (!shouldDoLayout)
            return;
        foreach (var layout in layouts)
            layout.UpdateLayoutAndScaling(HeightScale, AspectScale);
        shouldDoLayout = false;
    }
}
