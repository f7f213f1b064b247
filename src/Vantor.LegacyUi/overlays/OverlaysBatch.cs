/*
 * Hands out numbered slots for quads and keeps each slot's corners, texture coordinates, colours,
 * visibility and sub-mesh in arrays indexed by slot. Initialize must come first, as it makes the
 * renderer and sub-mesh 0 for the base depth. AddOverlay then takes a slot, the Fill and Set
 * methods change it, and RemoveOverlay gives it back. Each change marks the meshes dirty, and
 * nothing reaches the screen until Flush.
 */
namespace Vantor.Game;

/// <summary>The quads of one texture, kept in flat arrays and drawn as one mesh with a sub-mesh for each depth in use.</summary>
public sealed partial class OverlaysBatch : Component
{
    const int Corners = 4;

    /// <summary>How far in front of the camera the quads lie.</summary>
    const float QuadDistance = 0.01f;

    readonly Dictionary<int, Material> materials = [];
    /// <summary>
    /// Counts the quads of each sub-mesh, hidden ones included. Its positions match those of the
    /// renderer's materials, and its values size the triangle arrays.
    /// </summary>
    readonly List<int> subMeshQuadsCount = [];
    /// <summary>
    /// The slot freed last is reused first. A slot is either here or in usedIndices.
    /// </summary>
    readonly Stack<int> freeIndices = [];
    readonly List<int> usedIndices = [];
    Material baseMaterial = null!;
    Texture image = null!;
    MeshRenderer meshRenderer = null!;
    VKRMatrix4x4 baseTransform;
    int capacity, baseDepth;
    Vector3[] vertexBuffer = [];
    Vector2[] uvBuffer = [];
    Color[] colorBuffer = [];
    bool[] visibility = [];
    int[] subMeshIndices = [];

    [NotCloned]
    public OverlaysLayer Layer { get; set; } = null!;

    public int BaseDepth => baseDepth;

    public Texture Image => image;

    /// <summary>The matrix that the batch's materials are given.</summary>
    public new VKRMatrix4x4 Transform => baseTransform;

    public int Capacity => capacity;

    public void Initialize(
        OverlaysLayer layer, int capacity, Material baseMaterial, Texture image, VKRMatrix4x4 transform, int baseDepth,
        bool keepAcrossLoads)
    {
        (Layer, this.baseMaterial, this.image, baseTransform, this.baseDepth) = (layer, baseMaterial, image, transform, baseDepth);
        Reserve(capacity);
        // Disabled until a flush finds slots in use.
        meshRenderer = Owner.Add(new MeshRenderer { Mesh = mesh, SharedMaterial = AddMaterial(baseDepth), Enabled = false });
        if (keepAcrossLoads)
            Owner.KeepAcrossLoads();
    }

    public void Reserve(int newCapacity)
    {
        if (newCapacity < capacity)
            return;

        Array.Resize(ref vertexBuffer, newCapacity * Corners);
        Array.Resize(ref uvBuffer, newCapacity * Corners);
        Array.Resize(ref colorBuffer, newCapacity * Corners);
        Array.Resize(ref visibility, newCapacity);
        Array.Resize(ref subMeshIndices, newCapacity);
        // Just the new part is filled, so this must run before the loop below raises the capacity.
        colorBuffer.AsSpan(capacity * Corners).Fill(Color.White);
        visibility.AsSpan(capacity).Fill(true);
        // Growing from 4 to 8 pushes slots 4 to 7, and 7 is handed out first.
        while (capacity < newCapacity)
            freeIndices.Push(capacity++);
    }

    /// <summary>Returns the quad's slot.</summary>
    public int AddOverlay(VKRMatrix4x4 transform, Rect scrRect, Rect imgRect, Color color)
    {
        if (freeIndices.Count == 0)
        {
            Log.Info("capacity <<= 1 for batch " + image.Name);
            // Slot numbers stay valid, as the arrays keep their contents. The capacity must be
            // above zero for doubling to yield a slot.
            Reserve(capacity * 2);
            Asserts.Assert(freeIndices.Count > 0);
        }

        int index = freeIndices.Pop();
        usedIndices.Add(index);
        (visibility[index], subMeshIndices[index]) = (true, 0);
        // A new quad starts in sub-mesh 0, at the base depth, until SetDepth moves it.
        subMeshQuadsCount[0]++;
        // Placed for the main camera; Overlay fills the vertices again after the move when the
        // quad is clipped.
        FillVertices(index, transform, scrRect, Layer.Camera.PixelRect);
        FillUVs(index, imgRect);
        FillColors(index, color);
        MarkDirty(DirtyFlags.Indices);
        return index;
    }

    /// <summary>
    /// The corners stay in the buffers, but no triangle refers to them any more. A slot must be
    /// given back just once, or two later quads would share it.
    /// </summary>
    public void RemoveOverlay(int index)
    {
        freeIndices.Push(index);
        usedIndices.Remove(index);
        subMeshQuadsCount[subMeshIndices[index]]--;
        MarkDirty(DirtyFlags.Indices);
    }

    public void SetVisibility(int index, bool flag)
    {
        visibility[index] = flag;
        MarkDirty(DirtyFlags.Indices);
    }

    public void SetDepth(int index, int depth)
    {
        // The count leaves the old sub-mesh before the index changes. A wrong count would make the
        // triangle array too short or leave needless entries.
        subMeshQuadsCount[subMeshIndices[index]]--;
        subMeshIndices[index] = GetSubMeshIndex(depth);
        subMeshQuadsCount[subMeshIndices[index]]++;
        MarkDirty(DirtyFlags.Indices);
    }

    /// <summary>
    /// Finds the sub-mesh of a depth, adding a material at the first use of that depth. With a base
    /// depth of 3200, a first request for 3205 gives sub-mesh 1. Sub-meshes are kept when their
    /// last quad leaves, so the indices stay valid.
    /// </summary>
    public int GetSubMeshIndex(int depth)
    {
        if (!materials.TryGetValue(depth, out Material? material))
            meshRenderer.SharedMaterials = [.. meshRenderer.SharedMaterials, material = AddMaterial(depth)];

        int index = Array.IndexOf(meshRenderer.SharedMaterials, material);
        Asserts.Assert(index >= 0);
        return index;
    }

    /// <summary>Places a quad for the camera that shows <paramref name="pixelRect"/>, whose height is one unit.</summary>
    public void FillVertices(int index, VKRMatrix4x4 transform, Rect scrRect, Rect pixelRect)
    {
        for (int corner = 0; corner < Corners; corner++)
        {
            Vector3 pixel = transform.MultiplyPoint3x4(Corner(scrRect, corner).WithZ(0));
            // In a 1920 by 1080 area the pixel (960, 0) becomes (0, 0.5): the centre is the origin
            // and y is turned to point up. The lower bound of 1 avoids dividing by zero.
            Vector2 fromCentre = (pixel.XY() - pixelRect.Center) / Math.Max(pixelRect.Height, 1);
            vertexBuffer[index * Corners + corner] = new Vector3(fromCentre.X, -fromCentre.Y, QuadDistance);
        }
        MarkDirty(DirtyFlags.Vertices);
    }

    public void FillUVs(int index, Rect imgRect)
    {
        // Half a texel in from every side, so that filtering never reaches the neighbour in the atlas.
        var inset = new Rect(imgRect.X + 0.5f, imgRect.Y + 0.5f, imgRect.Width - 1, imgRect.Height - 1);
        for (int corner = 0; corner < Corners; corner++)
        {
            Vector2 fromTop = Corner(inset, corner) * image.TexelSize;
            // Image rects count from the top and texture coordinates from the bottom, so the top
            // edge of the image ends up near 1.
            uvBuffer[index * Corners + corner] = new Vector2(fromTop.X, 1 - fromTop.Y);
        }
        MarkDirty(DirtyFlags.UVs);
    }

    public void FillColors(int index, Color color)
    {
        colorBuffer.AsSpan(index * Corners, Corners).Fill(color);
        MarkDirty(DirtyFlags.Colors);
    }

    /// <summary>Takes the batch off the screen for good, with its object, meshes and materials.</summary>
    public void DestroyNow()
    {
        // A batch that is gone already is left alone, so repeated calls do no harm.
        if (this.Exists())
            Owner.DestroyNow();
    }

    protected override void Destroy()
    {
        mesh.Clear();
        mesh2.Clear();
    }

    /// <summary>Clockwise from the top left.</summary>
    static Vector2 Corner(Rect rect, int corner) => new(corner is 1 or 2 ? rect.XMax : rect.XMin, corner >= 2 ? rect.YMax : rect.YMin);

    /// <summary>
    /// Call it once for each depth, and append the result to the renderer's materials, since it
    /// also adds the matching count. The depth is added to the render queue, which is what orders
    /// quads across batches that share a base material.
    /// </summary>
    Material AddMaterial(int depth)
    {
        Material material = materials[depth] = baseMaterial.Copy();
        material.SetTexture(Material.ImageProperty, image);
        material.SetMatrix(Material.TransformProperty, baseTransform);
        material.RenderQueue = baseMaterial.RenderQueue + depth;
        subMeshQuadsCount.Add(0);
        return material;
    }
}
