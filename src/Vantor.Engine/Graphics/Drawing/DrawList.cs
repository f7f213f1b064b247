/*
 * Runs one camera's pass: Draw describes it, collects the renderers in view as items, sorts them
 * and lets each draw itself by calling back, with AddMesh for meshes, or UseStyle and then AddQuad
 * for quads. Meshes go to the device at once, while quads wait in a buffer until the style
 * changes, the buffer fills, a mesh comes or the pass ends. Items, buffer and statistics are
 * reused from pass to pass, so only one pass can be under way at a time.
 */
namespace Vantor.Engine;

/// <summary>Turns what one camera sees into calls on the device: culled, sorted and batched, without garbage.</summary>
sealed class DrawList
{
    /// <summary>
    /// A multiple of four, so a full buffer ends on a whole quad: 4096 quads, or 16384 corners.
    /// </summary>
    const int MostCorners = 4 * 4096;

    // Widgets that were laid out at one depth must not swap places over a rounding error.
    const float DistanceStepsPerUnit = 4096;

    readonly List<DrawItem> items = [];
    readonly QuadCorner[] corners = new QuadCorner[MostCorners];
    IGraphicsDevice device = null!;
    QuadStyle style;
    int cornerCount;

    /// <summary>
    /// Adds up over passes; Graphics.DrawFrame sets it back to zero before the first camera.
    /// </summary>
    public FrameStatistics Statistics;

    /// <summary>The pose of the camera being drawn, for things that turn to face it.</summary>
    public Matrix4x4 CameraToWorld { get; private set; }

    public bool IsOrthographic { get; private set; }

    public void Draw(IGraphicsDevice target, Camera camera, RenderTexture? texture, Rect area, Shader? replacement)
    {
        device = target;
        (CameraToWorld, IsOrthographic) = (camera.CameraToWorldMatrix, camera.Orthographic);
        var pass = Describe(camera, texture, area, replacement);
        Collect(camera, pass);
        // List.Sort may swap equal items, but Compare falls back on serial and slot, so the order
        // holds from frame to frame.
        items.Sort(DrawItem.Compare);

        device.BeginPass(pass);
        int next = 0;
        // Sorting puts everything before the sky first, so this loop stops at the border and the
        // second one goes on from the same index.
        for (; next < items.Count && !items[next].IsAfterSky; next++)
            Draw(items[next]);
        if (camera.Clear == ClearMode.Sky)
            Atmosphere.Sky?.Draw(this, pass.Eye);
        for (; next < items.Count; next++)
            Draw(items[next]);
        // Sends the last quads while this pass is still the selected one; left waiting, they would
        // land in the next camera's picture.
        Flush();
        items.Clear();
    }

    public void AddMesh(Mesh mesh, int subMesh, Material material, in Matrix4x4 localToWorld, int layer)
    {
        int triangles = mesh.GetTriangles(subMesh).Length / 3;
        if (triangles == 0)
            return;
        // Quads added earlier must reach the device before this mesh, or the sorted order would be
        // lost.
        Flush();
        device.DrawMesh(mesh, subMesh, material, localToWorld, Light.On(layer));
        Count(triangles);
    }

    /// <summary>Chooses the look of the quads that follow. They join the last batch if it looks the same.</summary>
    public void UseStyle(Material material, Texture? texture, bool isDistanceField = false)
    {
        var wanted = new QuadStyle(texture, material.Blend, isDistanceField, material.DepthTest, material.Fog && !IsOrthographic);
        // Must run before the new style is stored, because Flush draws the waiting quads with the
        // current one.
        if (wanted != style)
            Flush();
        style = wanted;
    }

    /// <summary>Adds the quad that reaches from <paramref name="origin"/> along two edges.</summary>
    public void AddQuad(Vector3 origin, Vector3 right, Vector3 up, Rect uv, Color color, float edge = 0)
    {
        if (cornerCount == MostCorners)
            Flush();
        uint packed = ColorBytes.Pack(color);
        // Corners run around the edge: origin, up, opposite, right.
        corners[cornerCount++] = new(origin, new(uv.XMin, uv.YMin), packed, edge);
        corners[cornerCount++] = new(origin + up, new(uv.XMin, uv.YMax), packed, edge);
        corners[cornerCount++] = new(origin + up + right, new(uv.XMax, uv.YMax), packed, edge);
        corners[cornerCount++] = new(origin + right, new(uv.XMax, uv.YMin), packed, edge);
    }

    /// <summary>Adds a rectangle of an object's own x-y plane.</summary>
    public void AddQuad(in Matrix4x4 localToWorld, Rect area, Rect uv, Color color, float edge = 0) => AddQuad(
        Vector3.Transform(new Vector3(area.X, area.Y, 0), localToWorld),
        localToWorld.X.AsVector3() * area.Width, localToWorld.Y.AsVector3() * area.Height, uv, color, edge);

    static CameraPass Describe(Camera camera, RenderTexture? target, Rect area, Shader? replacement)
    {
        var sky = camera.Clear == ClearMode.Sky ? Atmosphere.Sky : null;
        // A camera that clears to the sky while none is set falls back on its background colour.
        // Null keeps the old colours, as for DepthOnly, which still clears depth.
        Color? clear = camera.Clear is ClearMode.Color or ClearMode.Sky ? sky?.Horizon ?? camera.Background : null;
        var haze = new Haze(
            Atmosphere.Fog && camera.Fog && !camera.Orthographic, camera.Transform.Forward, Atmosphere.FogStart, Atmosphere.FogEnd,
            Atmosphere.FogColor, sky?.Top ?? Atmosphere.FogColor);
        return new CameraPass(
            target, area, clear, camera.Clear != ClearMode.Nothing, camera.ViewMatrix * camera.ProjectionMatrix, camera.Transform.Position,
            haze, replacement);
    }

    void Collect(Camera camera, in CameraPass pass)
    {
        var frustum = new Frustum(pass.ViewProjection);
        foreach (var renderer in Renderer.Running)
        {
            if ((camera.LayerMask & (1 << renderer.Owner.Layer)) == 0 || !renderer.HasSomethingToDraw)
                continue;
            var bounds = renderer.Bounds;
            if (!frustum.Touches(bounds))
                continue;

            renderer.MarkSeen();
            // Measured along the camera's forward axis, not straight to the object, and kept in
            // whole steps: depths of 2 and 2.00001 both become 8192, so the renderers' serials
            // decide.
            float distance = MathF.Round(Vector3.Dot(bounds.Center - pass.Eye, pass.Haze.Forward) * DistanceStepsPerUnit);
            for (int slot = 0; slot < renderer.SlotCount; slot++)
            {
                var material = renderer.MaterialFor(slot);
                items.Add(new DrawItem(renderer, slot, material, material.RenderQueue, distance));
            }
        }
    }

    void Draw(in DrawItem item) => item.Renderer.Draw(this, item.Slot, item.Material);

    void Flush()
    {
        if (cornerCount == 0)
            return;
        device.DrawQuads(corners.AsSpan(0, cornerCount), style);
        // Two triangles for every four corners.
        Count(cornerCount / 2);
        cornerCount = 0;
    }

    void Count(int triangles) => Statistics = new(Statistics.DrawCalls + 1, Statistics.Triangles + triangles);
}
