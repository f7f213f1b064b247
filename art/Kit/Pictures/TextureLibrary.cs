/*
 * Finds textures by name, painting each on first use and only once, even when photos are taken in
 * parallel. Open must run before Get; an SVG file wins over a catalogue texture of its name.
 */
namespace Vantor.Art;

/// <summary>The game's textures by name, painted when a photo first needs them.</summary>
static class TextureLibrary
{
    static ILookup<string, Lazy<Picture>> textures = null!;

    public static void Open(Sources sources) => textures = sources.Files("textures", ".svg")
        .Select(file => new PictureRecipe(file.Name, () => SvgPainter.Paint(file.Path, 1)))
        .Concat(Catalogues.Textures)
        .ToLookup(recipe => recipe.Name, recipe => new Lazy<Picture>(recipe.Paint));

    public static Picture Get(string name) =>
        textures[name].FirstOrDefault()?.Value ?? throw new ArgumentException($"There is no texture \"{name}\".");
}
