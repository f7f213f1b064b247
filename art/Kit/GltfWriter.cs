/*
 * Turns a tree of nodes into a GLB file held in memory. Write builds the recipe's tree, and Fill
 * walks it, giving each node a translation and, if it has faces, a mesh with one primitive for
 * each look. AddPrimitive merges equal corners into an indexed vertex list, and Attribute and View
 * copy the numbers into the model's buffers. The model is shared by all these steps, so each Write
 * makes a writer of its own.
 */
using System.Runtime.InteropServices;
using System.Text.Json.Nodes;
using SharpGLTF.Memory;
using SharpGLTF.Validation;
using Gltf = SharpGLTF.Schema2;

namespace Vantor.Art;

/// <summary>Writes a model as binary glTF, merged by material. That format is right-handed, so everything is mirrored in x.</summary>
sealed class GltfWriter
{
    const float Gamma = 2.2f;

    static readonly Vector3 mirror = new(-1, 1, 1);

    readonly Gltf.ModelRoot model = Gltf.ModelRoot.CreateModel();

    public static byte[] Write(ModelRecipe recipe)
    {
        var writer = new GltfWriter();
        var root = recipe.Build();
        var scene = writer.model.DefaultScene = writer.model.UseScene(0);
        writer.Fill(scene.CreateNode(root.Name.Length > 0 ? root.Name : Path.GetFileName(recipe.Name)), root);
        return [.. writer.model.WriteGLB(new Gltf.WriteSettings { Validation = ValidationMode.Skip })];
    }

    void Fill(Gltf.Node target, Node node)
    {
        // Translation is the only transform written, so mirroring each position in its parent's
        // frame mirrors the whole tree.
        target.LocalMatrix = Matrix4x4.CreateTranslation(node.Position * mirror);

        // Named materials come first, so that a scene knows which slot to change.
        var groups = node.Shape.Faces.GroupBy(face => face.Look).OrderBy(group => group.Key.Name is null).ToList();
        // A node without faces only places its children, and gets no mesh.
        if (groups.Count > 0)
            target.Mesh = model.CreateMesh(node.Name);
        foreach (var group in groups)
            AddPrimitive(target.Mesh, group.Key, [.. group]);
        foreach (var child in node.Children)
            Fill(target.CreateNode(child.Name), child);
    }

    void AddPrimitive(Gltf.Mesh mesh, Look look, Face[] faces)
    {
        // Numbers vertices in the order they are first met. The keys are later read back as the
        // vertex list, so nothing may be removed here, or order and indices could part.
        var numbers = new Dictionary<Vertex, int>();
        var indices = new List<int>();
        foreach (var face in faces.Select(face => face.WithTiledUvs()))
        {
            // Mirroring turns a triangle's winding round, so B and C swap to keep its front in
            // front.
            foreach (var corner in (ReadOnlySpan<Vertex>)[face.A, face.C, face.B])
            {
                // Without a texture the coordinates are not written, and clearing them lets
                // corners that differ in nothing else merge.
                var vertex = look.Texture is null ? corner with { Uv = default } : corner;
                // A known vertex keeps its number. Two triangles that share two equal corners give
                // four vertices and six indices.
                numbers.TryAdd(vertex, numbers.Count);
                indices.Add(numbers[vertex]);
            }
        }

        var vertices = numbers.Keys;
        var primitive = mesh.CreatePrimitive();
        primitive.SetVertexAccessor("POSITION", Attribute(vertices.Select(vertex => vertex.Position * mirror), Gltf.DimensionType.VEC3));
        primitive.SetVertexAccessor("NORMAL", Attribute(vertices.Select(vertex => vertex.Normal * mirror), Gltf.DimensionType.VEC3));
        primitive.SetVertexAccessor("COLOR_0", Attribute(vertices.Select(vertex => ToLinear(vertex.Color)), Gltf.DimensionType.VEC4));
        // glTF wants an underscore before the name of an attribute that it does not define.
        primitive.SetVertexAccessor("_FINISH", Attribute(vertices.Select(vertex => vertex.Finish), Gltf.DimensionType.VEC2));
        // glTF counts v from the top and pictures here from the bottom, so 0.25 becomes 0.75.
        if (look.Texture is not null)
            primitive.SetVertexAccessor(
                "TEXCOORD_0", Attribute(vertices.Select(vertex => vertex.Uv with { Y = 1 - vertex.Uv.Y }), Gltf.DimensionType.VEC2));

        var accessor = model.CreateAccessor();
        accessor.SetIndexData(
            View([.. indices], Gltf.BufferMode.ELEMENT_ARRAY_BUFFER), 0, indices.Count, Gltf.IndexEncodingType.UNSIGNED_INT);
        primitive.SetIndexAccessor(accessor);
        // One vertex that is glossy enough makes the whole primitive polished.
        primitive.Material = Material(look, isPolished: vertices.Any(vertex => vertex.Finish.X >= Surface.PolishedGloss));
    }

    Gltf.Material Material(Look look, bool isPolished)
    {
        var material = model.CreateMaterial(look.Name ?? look.Texture ?? "surface");
        material.Alpha = look.Blend == Blend.Opaque ? Gltf.AlphaMode.OPAQUE : Gltf.AlphaMode.BLEND;
        material.DoubleSided = look.TwoSided;
        // Extras carry what the standard fields do not: the exact blend, where Alpha only tells
        // opaque from the rest, and the texture by name, as no image is embedded. Unlit wins over
        // Glossy.
        material.Extras = new JsonObject
        {
            ["shading"] = look.IsUnlit ? "Unlit" : isPolished ? "Glossy" : "Lit",
            ["blend"] = look.Blend.ToString(),
            ["twoSided"] = look.TwoSided,
            ["texture"] = look.Texture,
        };
        return material;
    }

    /// <summary>
    /// T must be laid out as the dimensions say, such as Vector3 for VEC3, because its bytes are
    /// copied as they stand.
    /// </summary>
    Gltf.Accessor Attribute<T>(IEnumerable<T> values, Gltf.DimensionType dimensions) where T : struct
    {
        T[] array = [.. values];
        var accessor = model.CreateAccessor();
        accessor.SetVertexData(View(array, Gltf.BufferMode.ARRAY_BUFFER), 0, array.Length, new AttributeFormat(dimensions));
        return accessor;
    }

    Gltf.BufferView View<T>(T[] values, Gltf.BufferMode mode) where T : struct =>
        model.UseBufferView(MemoryMarshal.AsBytes(values.AsSpan()).ToArray(), target: mode);

    /// <summary>
    /// glTF takes vertex colours as linear, so 0.5 becomes about 0.22, while alpha stays as it is.
    /// The clamp comes first because a negative number to this power is NaN.
    /// </summary>
    static Vector4 ToLinear(Vector4 color)
    {
        color = Vector4.Clamp(color, Vector4.Zero, Vector4.One);
        return new(MathF.Pow(color.X, Gamma), MathF.Pow(color.Y, Gamma), MathF.Pow(color.Z, Gamma), color.W);
    }
}
