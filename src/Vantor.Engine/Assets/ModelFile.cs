/*
 * Reads a GLB file and turns it into meshes, materials and scene objects. Open parses it, and the
 * constructor prepares the materials and a Mesh with its bounds for each mesh in the file; the
 * vertex data goes in through Fill, which the Mesh gets as a callback. Build makes new objects
 * from the node tree at each call, all using those same meshes and materials.
 */
using SharpGLTF.Validation;
using Gltf = SharpGLTF.Schema2;

namespace Vantor.Engine;

/// <summary>An opened glTF model. That format is right-handed, so everything is mirrored in x on its way in.</summary>
sealed class ModelFile
{
    static readonly Vector3 mirror = new(-1, 1, 1);

    readonly Gltf.Node root;
    /// <summary>
    /// Build looks these up by LogicalIndex, so they must stay in the order of LogicalMeshes.
    /// </summary>
    readonly (Mesh Mesh, Material[] Materials)[] meshes;

    ModelFile(string name, Gltf.ModelRoot model)
    {
        // An empty scene makes First throw, which Open reports as a damaged file.
        root = model.DefaultScene.VisualChildren.First();
        meshes = [.. model.LogicalMeshes.Select(mesh =>
            (Describe(name, mesh), mesh.Primitives.Select(primitive => ModelMaterials.For(primitive.Material)).ToArray()))];
    }

    public Mesh FirstMesh => meshes[0].Mesh;

    public static ModelFile Open(string name, string path)
    {
        // An AssetException for a texture that a material needs passes through unchanged, as it
        // names that texture's file.
        try
        {
            return new ModelFile(name, Gltf.ModelRoot.ParseGLB(File.ReadAllBytes(path), ValidationMode.Skip));
        }
        catch (Exception error) when (error is not AssetException)
        {
            // With validation off for speed, a broken file can fail in any way at all.
            throw AssetException.Damaged(path, error);
        }
    }

    public SceneObject Build() => Build(root);

    SceneObject Build(Gltf.Node node)
    {
        var built = new SceneObject(node.Name ?? "node");
        var pose = node.LocalTransform.GetDecomposed();
        built.Transform.LocalPosition = pose.Translation * mirror;
        // Mirroring in x keeps turns about x and reverses those about y and z, hence the two
        // signs. Scale needs no change.
        built.Transform.LocalRotation = new Quaternion(pose.Rotation.X, -pose.Rotation.Y, -pose.Rotation.Z, pose.Rotation.W);
        built.Transform.LocalScale = pose.Scale;
        if (node.Mesh is not null)
        {
            var (mesh, materials) = meshes[node.Mesh.LogicalIndex];
            built.With(new MeshRenderer { Mesh = mesh, SharedMaterials = materials });
        }
        return built.Holding(node.VisualChildren.Select(Build));
    }

    static Mesh Describe(string name, Gltf.Mesh source)
    {
        Vector3 min = new(float.MaxValue), max = new(float.MinValue);
        foreach (var primitive in source.Primitives)
        {
            var (low, high) = primitive.GetVertexAccessor("POSITION").Bounds;
            // Negating x swaps its ends: a range of 1 to 3 becomes -3 to -1, so the new low comes
            // from the old high.
            min = Vector3.Min(min, new Vector3((float)-high[0], (float)low[1], (float)low[2]));
            max = Vector3.Max(max, new Vector3((float)-low[0], (float)high[1], (float)high[2]));
        }
        return new Mesh(Bounds.FromMinMax(min, max), source.Primitives.Count, mesh => Fill(mesh, source)) { Name = name };
    }

    static void Fill(Mesh mesh, Gltf.Mesh source)
    {
        // Each list gets one entry per vertex, primitive after primitive, with a default where an
        // attribute is missing, so that one index fits them all.
        mesh.Vertices = Gather(source, "POSITION", Vector3.Zero, values => values.AsVector3Array().Select(position => position * mirror));
        mesh.Normals = Gather(source, "NORMAL", Vector3.UnitY, values => values.AsVector3Array().Select(normal => normal * mirror));
        mesh.Uvs = Gather(source, "TEXCOORD_0", Vector2.Zero, values => values.AsVector2Array().Select(uv => uv with { Y = 1 - uv.Y }));
        mesh.Colors = Gather(source, "COLOR_0", Color.White, values => values.AsColorArray().Select(ModelMaterials.FromLinear));
        mesh.Finishes = Gather(source, "_FINISH", Vector2.Zero, values => values.AsVector2Array());

        int first = 0;
        foreach (var primitive in source.Primitives)
        {
            var triangles = new List<int>();
            // Mirroring reverses the winding of a triangle, so b and c change places. Indices
            // count from the primitive's own first vertex: after a primitive of 4 vertices, index
            // 0 becomes 4.
            foreach (var (a, b, c) in primitive.GetTriangleIndices())
                triangles.AddRange(first + a, first + c, first + b);
            mesh.SetTriangles([.. triangles], primitive.LogicalIndex);
            first += VertexCount(primitive);
        }
    }

    static T[] Gather<T>(Gltf.Mesh source, string attribute, T missing, Func<Gltf.Accessor, IEnumerable<T>> read) =>
    [
        .. source.Primitives.SelectMany(primitive =>
            primitive.GetVertexAccessor(attribute) is { } values ? read(values) : Enumerable.Repeat(missing, VertexCount(primitive))),
    ];

    static int VertexCount(Gltf.MeshPrimitive primitive) => primitive.GetVertexAccessor("POSITION").Count;
}
