using System.Runtime;
using System.Text.Json;

namespace Vantor.Engine;

/// <summary>The baked pictures, models, sounds and fonts beside the executable, by name. Each is opened once, at first use.</summary>
public static class Assets
{
    /// <summary>Sprites are baked with two pixels for each of the 100 base pixels in a unit.</summary>
    public const float SpritePixelsPerUnit = 200;

    static readonly string[] textEndings = ["", ".xml", ".json", ".txt"];

    static readonly AssetShelf<Sprite> sprites = new("sprites", ".png", OpenSprite);
    static readonly AssetShelf<Texture> textures = new("textures", ".png", OpenTexture);
    static readonly AssetShelf<SoundClip> sounds = new("sounds", ".wav", (name, path) => new SoundClip(name, path));
    static readonly AssetShelf<Font> fonts = new("fonts", ".json", OpenFont);
    static readonly AssetShelf<ModelFile> models = new("models", ".glb", ModelFile.Open);
    static readonly Dictionary<string, SceneObject> templates = [];

    static string Folder { get; } = Path.Combine(AppContext.BaseDirectory, "assets") + Path.DirectorySeparatorChar;

    public static Sprite Sprite(string name) => sprites.Require(name);

    public static Sprite? FindSprite(string name) => sprites.Find(name);

    public static Texture Texture(string name) => textures.Require(name);

    public static Texture? FindTexture(string name) => textures.Find(name);

    public static SoundClip Sound(string name) => sounds.Require(name);

    public static SoundClip? FindSound(string name) => sounds.Find(name);

    /// <summary>"regular", "bold", or "heading", which is heavy and slanted.</summary>
    public static Font Font(string name = "regular") => fonts.Require(name);

    /// <summary>A fresh template with one object for each of the model's nodes. Meshes and materials are shared.</summary>
    public static SceneObject Model(string name) => models.Require(name).Build();

    /// <summary>The first mesh of a model.</summary>
    public static Mesh Mesh(string modelName) => models.Require(modelName).FirstMesh;

    /// <summary>Offers a template to code that asks for it by path. It replaces an earlier one of that path.</summary>
    public static void AddTemplate(string path, SceneObject template) => templates[path] = template;

    public static SceneObject? FindTemplate(string path) => templates.GetValueOrDefault(path);

    /// <summary>The contents of a text file, named with or without its ending.</summary>
    public static string? FindText(string name) =>
        textEndings.Select(ending => PathOf(name + ending)).FirstOrDefault(File.Exists) is { } path ? File.ReadAllText(path) : null;

    /// <summary>The full path of a file among the assets.</summary>
    public static string PathOf(string relative) =>
        PathWithin(relative) ?? throw new AssetException($"The path {relative} leads out of the assets.");

    /// <summary>
    /// Forgets the models, which are the bulk of a location, and gives back the memory that the last location held. Those still
    /// in use live on through their renderers.
    /// </summary>
    public static void ReleaseUnused()
    {
        models.Clear();
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect();
    }

    /// <summary>Forgets everything that was opened, and the atmosphere that was made from it.</summary>
    public static void Reset()
    {
        sprites.Clear();
        textures.Clear();
        sounds.Clear();
        fonts.Clear();
        models.Clear();
        templates.Clear();
        ModelMaterials.Clear();
        Atmosphere.Sky = null;
    }

    internal static string? PathWithin(string relative) =>
        Path.GetFullPath(relative, Folder) is var path && path.StartsWith(Folder, StringComparison.Ordinal) ? path : null;

    static Sprite OpenSprite(string name, string path)
    {
        var texture = Engine.Texture.Open(name, path);
        return new Sprite(texture, new Rect(0, 0, texture.Width, texture.Height), new Vector2(0.5f), SpritePixelsPerUnit);
    }

    static Texture OpenTexture(string name, string path)
    {
        var texture = Engine.Texture.Open(name, path);
        (texture.Wrap, texture.Filter) = (TextureWrap.Repeat, TextureFilter.Trilinear);
        return texture;
    }

    static Font OpenFont(string name, string path)
    {
        try
        {
            using var metrics = JsonDocument.Parse(File.ReadAllBytes(path));
            return new Font(name, Engine.Texture.Open(name, Path.ChangeExtension(path, ".png")), metrics.RootElement);
        }
        catch (Exception error) when (error is JsonException or KeyNotFoundException or InvalidOperationException)
        {
            throw AssetException.Damaged(path, error);
        }
    }
}
