/*
 * Clips overlays by moving their quads into batches that a separate camera draws within a rect.
 * Each name has one ScissorRectLayer, with its own render layer, camera and reference count.
 * AddScissorRectRef makes or shares it and returns the batch to move to; ReleaseScissorRectRef
 * drops a reference and returns the main batch. Layers without references stay until
 * ClearScissorRects runs, so a rect released and taken again within a frame keeps its camera.
 */
namespace Vantor.Game;

public sealed partial class OverlaysLayer
{
    const int FirstScissorLayer = 17, LayerCount = 32;

    readonly Dictionary<string, ScissorRectLayer> scissorRectLayers = [];
    /// <summary>
    /// Holds layers 17 to 31, so at most 15 scissor rects exist at once. The reversal makes 17 the
    /// first to be popped.
    /// </summary>
    readonly Stack<int> scissorRectMasks = new(Enumerable.Range(FirstScissorLayer, LayerCount - FirstScissorLayer).Reverse());

    /// <summary>The batch in which quads of the source's texture are clipped to the rect; none if no render layer is left.</summary>
    public OverlaysBatch? AddScissorRectRef(OverlaysBatch source, string name, Rect rect)
    {
        // A new layer starts with a count of 1, so just an existing one is counted up here.
        if (scissorRectLayers.TryGetValue(name, out ScissorRectLayer? scissor))
            scissor.refCount++;
        else if ((scissor = CreateScissorLayer(name)) is null)
            return null;

        OverlaysBatch batch = WithTexture(scissor.batches, source.Image) ?? AddScissorBatch(scissor, source);
        // Follows the making of the batch, so that a new batch is placed too. The rect given last
        // applies to everything clipped under this name.
        scissor.Frame(rect);
        return batch;
    }

    /// <summary>The main batch of the source's texture, also when the scissor rect is gone already.</summary>
    public OverlaysBatch? ReleaseScissorRectRef(OverlaysBatch source, string name)
    {
        if (scissorRectLayers.TryGetValue(name, out ScissorRectLayer? scissor))
        {
            Asserts.Assert(scissor.refCount > 0);
            scissor.refCount--;
        }
        // The source may be a clipped batch, as the match is made by texture.
        return WithTexture(batches, source.Image);
    }

    public void ClearScissorRects()
    {
        // Removing entries while enumerating is allowed by Dictionary on modern .NET; adding them
        // would throw.
        foreach ((string name, ScissorRectLayer scissor) in scissorRectLayers)
        {
            if (scissor.refCount > 0)
                continue;

            // The batches hang under the overlay camera, not under this scissor camera, so
            // destroying the camera's object would not take them along.
            scissor.batches.ForEach(static batch => batch.DestroyNow());
            scissor.go.DestroyNow();
            scissorRectMasks.Push(scissor.layer);
            scissorRectLayers.Remove(name);
        }
    }

    public bool GetScissorRect(string name, out Rect rect)
    {
        rect = Scissor(name)?.rect ?? default;
        return scissorRectLayers.ContainsKey(name);
    }

    public bool GetScissorRectOffset(string name, out Vector2 offset)
    {
        offset = Scissor(name)?.offset ?? default;
        return scissorRectLayers.ContainsKey(name);
    }

    /// <summary>
    /// The layer mask of the rect's camera, or -1 for an unknown name.
    /// </summary>
    public int GetScissorRectFlag(string name) => Scissor(name)?.camera.LayerMask ?? -1;

    /// <summary>
    /// An unknown name gives 0, the same as a camera level with the overlay camera.
    /// </summary>
    public float GetScissorRectDepthOffset(string name) => Scissor(name) is { } scissor ? scissor.camera.Depth - LayerCamera.Depth : 0;

    public void SetScissorRectDepthOffset(string name, float offset) => Scissor(name)?.camera.Depth = LayerCamera.Depth + offset;

    public void SetScissorRectActive(string name, bool active) => Scissor(name)?.camera.Enabled = active;

    public bool SetScissorRectOffset(string name, Vector2 offset)
    {
        ScissorRectLayer? scissor = Scissor(name);
        // The scale is kept, just as SetScissorRectScale keeps the offset.
        scissor?.PlaceContent(offset, scissor.scale);
        return scissor is not null;
    }

    public bool SetScissorRectScale(string name, Vector2 scale)
    {
        ScissorRectLayer? scissor = Scissor(name);
        scissor?.PlaceContent(scissor.offset, scale);
        return scissor is not null;
    }

    static OverlaysBatch? WithTexture(List<OverlaysBatch> some, Texture image)
    {
        foreach (OverlaysBatch batch in some)
        {
            if (batch.Image == image)
                return batch;
        }
        return null;
    }

    ScissorRectLayer? Scissor(string name) => scissorRectLayers.GetValueOrDefault(name);

    ScissorRectLayer? CreateScissorLayer(string name)
    {
        Asserts.Assert(scissorRectMasks.Count > 0, "No render layer is left for another scissor rect");
        // Without a free layer the caller gets null, and Overlay then leaves its quad as it was.
        if (!scissorRectMasks.TryPop(out int layer))
            return null;

        // Layer 17 lies 1.5 above the overlay camera and layer 31 lies 0.1 above it, so rects with
        // lower layer numbers are drawn over those with higher ones.
        float depth = LayerCamera.Depth + CameraDepthStep * (LayerCount - layer);
        Camera camera = CreateCamera("__SR_" + name, ClearMode.DepthOnly, depth, Layers.Mask(layer));
        return scissorRectLayers[name] = new ScissorRectLayer(camera, layer);
    }

    OverlaysBatch AddScissorBatch(ScissorRectLayer scissor, OverlaysBatch source)
    {
        OverlaysBatch batch = CreateBatch(source.Capacity, source.Image, source.Transform, NextBatchDepth);
        // Replaces the layer set by CreateBatch, so that the scissor camera draws the batch
        // instead of the overlay camera. Adopt also tells clipped batches apart by this number.
        batch.Owner.Layer = scissor.layer;
        scissor.batches.Add(batch);
        return batch;
    }

    /// <summary>A named clipping rect: a camera that draws only that part of the screen, with batches of its own.</summary>
    public sealed class ScissorRectLayer(Camera camera, int layer)
    {
        public readonly SceneObject go = camera.Owner;
        public readonly Camera camera = camera;
        public readonly int layer = layer;
        public readonly List<OverlaysBatch> batches = [];
        public Rect rect;
        public Vector2 offset;
        public Vector2 scale = Vector2.One;
        public int refCount = 1;

        /// <summary>
        /// Zero for a flat rect, which avoids a division by zero.
        /// </summary>
        float UnitsPerPixel => rect.Height > VKRMath.Epsilon ? 1 / rect.Height : 0;

        /// <summary>A camera draws only within the window, so it is narrowed to, and aimed at, the part of the rect that shows.</summary>
        public void Frame(Rect area)
        {
            rect = area;
            // Camera rects count from the bottom: on a screen 1080 high, a rect at y 100 with
            // height 200 starts at 780.
            var wanted = new Rect(area.X, Screen.Height - area.YMax, area.Width, area.Height);
            camera.PixelRect = wanted;
            Rect shown = camera.PixelRect;
            // If just the upper 100 of 200 pixels show, the half height is 0.25 and the camera
            // moves up by 50 / 200 = 0.25, so the content keeps its size and place.
            camera.HalfHeight = CameraHalfHeight * shown.Height * UnitsPerPixel;
            go.Transform.LocalPosition = ((shown.Center - wanted.Center) * UnitsPerPixel).WithZ(0);
            PlaceContent(offset, scale);
        }

        /// <summary>The content scales about the rect's top left corner.</summary>
        public void PlaceContent(Vector2 newOffset, Vector2 newScale)
        {
            (offset, scale) = (newOffset, newScale);
            // With a 400 by 200 rect, no offset and scale 0.5, the shift is (-100, -50) pixels or
            // (-0.5, -0.25) units. The quads' corner at (-1, 0.5) shrinks to (-0.5, 0.25) and is
            // moved back to (-1, 0.5).
            Vector2 shift = (offset - rect.Size / 2 * (Vector2.One - scale)) * UnitsPerPixel;
            foreach (OverlaysBatch batch in batches)
            {
                Transform placed = batch.Owner.Transform;
                (placed.LocalPosition, placed.LocalScale) = (new Vector3(shift.X, -shift.Y, placed.LocalPosition.Z), scale.WithZ(1));
            }
        }
    }
}
