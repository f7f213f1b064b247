/*
 * Carries the batch's arrays over to its meshes. A change marks both meshes as behind, and Flush
 * brings just the one whose turn it is up to date before showing it. One change therefore takes
 * two flushes, after which IsDirty is false.
 */
namespace Vantor.Game;

public sealed partial class OverlaysBatch
{
    // Two meshes take turns, so that the one being filled is never the one that was just handed to the renderer.
    readonly Mesh mesh = new(), mesh2 = new();
    DirtyFlags dirtyFlags, dirtyFlags2;
    bool meshSwap;

    /// <summary>The kinds of data in which a mesh is behind the arrays.</summary>
    [Flags]
    public enum DirtyFlags { None = 0, Indices = 1, Vertices = 2, UVs = 4, Colors = 8 }

    /// <summary>
    /// Looks at the mesh whose turn is next, the same one that Flush will pick.
    /// </summary>
    public bool IsDirty => (meshSwap ? dirtyFlags : dirtyFlags2) != DirtyFlags.None;

    static ReadOnlySpan<int> QuadTriangles => [0, 1, 2, 2, 3, 0];

    public void Flush()
    {
        Mesh next = meshSwap ? mesh : mesh2;
        // A reference, so that clearing it at the end of Flush clears the field of the chosen
        // mesh.
        ref DirtyFlags behind = ref meshSwap ? ref dirtyFlags : ref dirtyFlags2;
        meshSwap = !meshSwap;

        if (behind.HasFlag(DirtyFlags.Vertices))
            next.Vertices = CopyOver(next.Vertices, vertexBuffer);
        if (behind.HasFlag(DirtyFlags.UVs))
            next.Uvs = CopyOver(next.Uvs, uvBuffer);
        if (behind.HasFlag(DirtyFlags.Colors))
            next.Colors = CopyOver(next.Colors, colorBuffer);
        if (behind.HasFlag(DirtyFlags.Indices))
            BuildTriangles(next);

        meshRenderer.Mesh = next;
        behind = DirtyFlags.None;
    }

    static T[] CopyOver<T>(T[] old, T[] source)
    {
        // The mesh's array is reused until the capacity has grown. The batch's own buffer is not
        // handed over, since it goes on being written between flushes.
        T[] copy = old.Length == source.Length ? old : new T[source.Length];
        source.CopyTo(copy, 0);
        return copy;
    }

    void MarkDirty(DirtyFlags flags) => (dirtyFlags, dirtyFlags2) = (dirtyFlags | flags, dirtyFlags2 | flags);

    void BuildTriangles(Mesh target)
    {
        for (int subMesh = 0; subMesh < subMeshQuadsCount.Count; subMesh++)
            target.SetTriangles(TrianglesOf(subMesh), subMesh);
        target.RecalculateBounds();
        // Hidden quads still hold their slots and count here.
        meshRenderer.Enabled = usedIndices.Count > 0;
    }

    /// <summary>Hidden quads leave zeros at the end, which draw nothing.</summary>
    int[] TrianglesOf(int subMesh)
    {
        int[] triangles = new int[QuadTriangles.Length * Math.Max(0, subMeshQuadsCount[subMesh])];
        int filled = 0;
        foreach (int index in usedIndices)
        {
            if (!visibility[index] || subMeshIndices[index] != subMesh)
                continue;
            // Slot 2 owns vertices 8 to 11 and yields 8, 9, 10, 10, 11, 8.
            foreach (int corner in QuadTriangles)
                triangles[filled++] = index * Corners + corner;
        }
        return triangles;
    }
}
