/*
 * Owns the overlay camera and the main batches, each a child object of that camera. Initialize
 * takes over a camera kept from an earlier scene, or makes a new one, and must run before batches
 * are added. Update flushes the dirty batches, clipped ones included, and LateUpdate drops scissor
 * rects without references. Before a scene change OnLoadNewLevel detaches the camera, so that the
 * next layer's Initialize can find it by name.
 */
namespace Vantor.Game;

/// <summary>Sits on a scene's camera and draws batches of screen-space quads over its picture, through a camera of its own.</summary>
public sealed partial class OverlaysLayer : Component
{
    const string CameraName = "__OverlaysLayer";
    /// <summary>
    /// The first batch gets depth 3200, the second 3100 and so on. The gaps leave room for overlay
    /// depths and for inserted batches.
    /// </summary>
    const int TopBatchDepth = 3200, BatchDepthStep = 100;
    const float CameraDepthStep = 0.1f;

    /// <summary>One unit is the height of the area that a camera draws.</summary>
    const float CameraHalfHeight = 0.5f;

    /// <summary>
    /// Each batch copies it for its own materials, so it must be set before the first batch is
    /// made.
    /// </summary>
    public Material baseMaterial = null!;

    /// <summary>Exactly one layer, below those that the scissor cameras take.</summary>
    public int overlaysLayerMask;

    readonly List<OverlaysBatch> batches = [];
    Camera _camera = null!;
    SceneObject orthoCamera = null!;
    int overlaysLayer = -1;
    bool keepAcrossLoads = true;

    public Camera Camera => _camera;

    public Camera LayerCamera => orthoCamera.Require<Camera>();

    public void Initialize(bool keepAcrossLoads)
    {
        this.keepAcrossLoads = keepAcrossLoads;
        _camera = Owner.Get<Camera>()!;
        Asserts.Assert(_camera.Exists(), "OverlaysLayer behavior must be attached to a camera");
        Asserts.Assert(BitOperations.IsPow2((uint)overlaysLayerMask), "Overlays layer mask must be just one layer");
        if (!_camera.Exists())
            return;

        // Otherwise the scene's camera would draw the quads as well.
        _camera.LayerMask &= ~overlaysLayerMask;
        // A mask of 256 gives layer 8.
        overlaysLayer = BitOperations.Log2((uint)overlaysLayerMask);
        if (World.Find(CameraName) is { } kept)
            Adopt(kept);
        else
            CreateOverlayCamera();
    }

    /// <summary>The new batch is drawn under all earlier ones.</summary>
    public OverlaysBatch AddBatch(int capacity, Texture image, VKRMatrix4x4 transform)
    {
        // The depth comes from the number of batches, so it is read before the new one joins the
        // list.
        OverlaysBatch batch = CreateBatch(capacity, image, transform, NextBatchDepth);
        batches.Add(batch);
        return batch;
    }

    /// <summary>An index at or past the end appends.</summary>
    public OverlaysBatch InsertBatch(int capacity, Texture image, VKRMatrix4x4 transform, int index)
    {
        index = Math.Clamp(index, 0, batches.Count);
        if (index == batches.Count)
            return AddBatch(capacity, image, transform);

        // Between two neighbours the depth is their mean: 3200 and 3100 give 3150.
        int depth = index > 0 ? (batches[index - 1].BaseDepth + batches[index].BaseDepth) / 2 : batches[0].BaseDepth - BatchDepthStep;
        OverlaysBatch batch = CreateBatch(capacity, image, transform, depth);
        batches.Insert(index, batch);
        return batch;
    }

    public bool RemoveBatch(OverlaysBatch batch)
    {
        // Overlays that still hold slots in the batch are not told, so move or destroy them first.
        batch.DestroyNow();
        return batches.Remove(batch);
    }

    /// <summary>Call it before a scene is replaced, so that the batches outlive this object. All clipping ends.</summary>
    public void OnLoadNewLevel()
    {
        // As a child of this object the camera would be destroyed together with it.
        orthoCamera.Transform.Parent = null;
        // ClearScissorRects skips rects that are still referenced, so the counts are zeroed first.
        // Overlays cope with this, as they check that their batch exists before releasing a
        // reference.
        foreach (ScissorRectLayer scissor in scissorRectLayers.Values)
            scissor.refCount = 0;
        ClearScissorRects();
    }

    int NextBatchDepth => TopBatchDepth - BatchDepthStep * batches.Count;

    /// <summary>
    /// A change made after this has run waits for the next frame's flush.
    /// </summary>
    protected override void Update()
    {
        FlushDirty(batches);
        foreach (ScissorRectLayer scissor in scissorRectLayers.Values)
            FlushDirty(scissor.batches);
    }

    protected override void LateUpdate() => ClearScissorRects();

    static void FlushDirty(List<OverlaysBatch> some)
    {
        foreach (OverlaysBatch batch in some)
        {
            if (batch.IsDirty)
                batch.Flush();
        }
    }

    static SceneObject Attach(SceneObject child, Transform parent)
    {
        // The child takes the parent's pose, so the cameras and batches line up and quad
        // coordinates are relative to the view.
        child.Transform.SetParent(parent, keepWorldPose: false);
        (child.Transform.LocalPosition, child.Transform.LocalRotation) = (Vector3.Zero, Quaternion.Identity);
        return child;
    }

    void Adopt(SceneObject kept)
    {
        orthoCamera = Attach(kept, Transform);
        batches.Clear();
        for (int i = kept.Children.Count - 1; i >= 0; i--)
        {
            // Clipped batches sit on layer 17 or above and are left out, as they belong to a
            // scissor rect and not to the main list.
            if (kept.Children[i].Get<OverlaysBatch>() is { } batch && kept.Children[i].Layer < FirstScissorLayer)
            {
                // The batch still refers to the layer of the previous scene, whose camera its
                // quads would be measured by.
                batch.Layer = this;
                batches.Add(batch);
            }
        }
    }

    void CreateOverlayCamera()
    {
        orthoCamera = CreateCamera(CameraName, ClearMode.Nothing, _camera.Depth + CameraDepthStep, overlaysLayerMask).Owner;
        if (keepAcrossLoads)
            orthoCamera.KeepAcrossLoads();
    }

    Camera CreateCamera(string name, ClearMode clear, float depth, int mask)
    {
        var camera = new Camera
        {
            Clear = clear,
            Depth = depth,
            LayerMask = mask,
            Orthographic = true,
            HalfHeight = CameraHalfHeight,
            Near = 0,
            Far = 1,
        };
        Attach(SceneObject.Create(name, camera), Transform);
        return camera;
    }

    OverlaysBatch CreateBatch(int capacity, Texture image, VKRMatrix4x4 transform, int depth)
    {
        var batch = new OverlaysBatch();
        Attach(SceneObject.Create(nameof(OverlaysBatch), batch), orthoCamera.Transform).Layer = overlaysLayer;
        // Needs the scene object made above, since Initialize adds the renderer to the batch's
        // owner.
        batch.Initialize(this, capacity, baseMaterial, image, transform, depth, keepAcrossLoads);
        return batch;
    }
}
