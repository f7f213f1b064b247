/*
 * Converts glTF materials for ModelFile. When the extras hold a "shading" entry, For takes the
 * material from the shared dictionary or adds it there; otherwise FromStandard builds a new one at
 * each call from the standard glTF properties. ModelFile uses FromLinear for vertex colours too.
 */
using Gltf = SharpGLTF.Schema2;

namespace Vantor.Engine;

/// <summary>The materials of models. Baked ones that are alike are one object in all models, so that scrolling one scrolls all.</summary>
static class ModelMaterials
{
    const float Gamma = 2.2f;

    static readonly Dictionary<string, Material> shared = [];

    public static Material For(Gltf.Material? source)
    {
        if (source?.Extras is not System.Text.Json.Nodes.JsonObject look || look["shading"] is null)
            return source is null ? new Material() : FromStandard(source);

        // Materials with the same name but different extras get different keys and stay apart.
        string key = source.Name + look.ToJsonString();
        // The extras must hold blend and twoSided as well, since a null makes the parse or the
        // cast throw; texture may be absent. A material that fails here is not stored.
        return shared.GetValueOrDefault(key) ?? (shared[key] = new Material
        {
            Name = source.Name,
            Shading = Enum.Parse<Shading>((string)look["shading"]!),
            Blend = Enum.Parse<Blend>((string)look["blend"]!),
            TwoSided = (bool)look["twoSided"]!,
            Texture = (string?)look["texture"] is { } texture ? Assets.Texture(texture) : null,
        });
    }

    /// <summary>
    /// 0.5 becomes about 0.73, while 0 and 1 stay as they are. Alpha is not converted.
    /// </summary>
    public static Color FromLinear(Vector4 color) =>
        new(MathF.Pow(color.X, 1 / Gamma), MathF.Pow(color.Y, 1 / Gamma), MathF.Pow(color.Z, 1 / Gamma), color.W);

    public static void Clear() => shared.Clear();

    /// <summary>For a model that comes from a modelling tool rather than from the art program.</summary>
    static Material FromStandard(Gltf.Material source)
    {
        var baseColor = source.FindChannel("BaseColor");
        var texture = baseColor?.Texture?.PrimaryImage is { } image ? Texture.FromPng(image.Content.Content.ToArray()) : null;
        texture?.Wrap = TextureWrap.Repeat;
        // Any alpha mode but opaque, masks included, becomes Blend.Alpha.
        return new Material
        {
            Name = source.Name ?? "",
            Shading = source.Unlit ? Shading.Unlit : Shading.Lit,
            Blend = source.Alpha == Gltf.AlphaMode.OPAQUE ? Blend.Opaque : Blend.Alpha,
            TwoSided = source.DoubleSided,
            Color = FromLinear(baseColor?.Color ?? Vector4.One),
            Texture = texture,
        };
    }
}
