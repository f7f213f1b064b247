/*
 * Keeps the fonts, atlases and batches that the widgets draw with, in tables keyed by name. Wake
 * fills them after it has found the layer and chosen the device, since every batch is created on
 * that layer and its filter depends on the device's scale. Names are stored exactly as given, but
 * lookups first pass through GetResourceName: on a large screen "hud" finds only what was
 * registered as "hud@x2".
 */
namespace Vantor.Game;

public sealed partial class UIManager_OLD
{
    public BitmapFont[] _fonts = [];
    public UIAtlas[] _batches = [];

    /// <summary>The paths of templates that hold further fonts and atlases.</summary>
    public string[] resourceFonts = [], resourceBatches = [];

    readonly Dictionary<string, OverlaysBatch> batches = [];
    readonly Dictionary<string, BitmapFont> fonts = [];

    /// <summary>The scene's atlases, then the loaded ones. Their names are kept here, as the objects may go with their scene.</summary>
    readonly List<(string Name, UIAtlas Atlas)> atlases = [];

    public OverlaysBatch RegisterBatch(string name, int capacity, Texture texture) =>
        Register(name, layer.AddBatch(capacity, texture, VKRMatrix4x4.identity));

    public OverlaysBatch RegisterBatch(string name, int capacity, Texture texture, int index, VKRMatrix4x4? transform = null) =>
        Register(name, layer.InsertBatch(capacity, texture, transform ?? VKRMatrix4x4.identity, index));

    /// <summary>None when there is no texture at that path.</summary>
    public OverlaysBatch? RegisterBatch(string name, int capacity, string texturePath) =>
        Assets.FindTexture(texturePath) is { } texture ? RegisterBatch(name, capacity, texture) : null;

    public OverlaysBatch? RegisterBatch(string name, int capacity, string texturePath, int index, VKRMatrix4x4? transform = null) =>
        Assets.FindTexture(texturePath) is { } texture ? RegisterBatch(name, capacity, texture, index, transform) : null;

    public OverlaysBatch? GetBatch(string name) => batches.GetValueOrDefault(GetResourceName(name));

    /// <summary>
    /// Throws when the name is unknown, where GetBatch returns null.
    /// </summary>
    public OverlaysBatch RequireBatch(string name) => batches[GetResourceName(name)];

    public bool HasBatch(string name) => GetBatch(name) is not null;

    public void RegisterFont(string name, BitmapFont font) => fonts.Add(name, font);

    public BitmapFont GetFont(string name) => fonts[GetResourceName(name)];

    public bool HasFont(string name) => fonts.ContainsKey(GetResourceName(name));

    public Rect GetOverlayRect(string batchName, string overlayName)
    {
        // Looks through the cuts of the atlases that bear the batch's name. A missing cut trips
        // the assertion and otherwise gives an empty rectangle.
        UIAtlas.CutData? cut = FindCut(batchName, overlayName);
        Asserts.Assert(cut is not null, $"The atlas {batchName} has no cut {overlayName}");
        return cut?.rect ?? default;
    }

    public bool HasOverlayRect(string batchName, string overlayName) => FindCut(batchName, overlayName) is not null;

    UIAtlas.CutData? FindCut(string batchName, string overlayName) => atlases
        .Where(entry => entry.Name == GetResourceName(batchName))
        .SelectMany(entry => entry.Atlas.cuts)
        .FirstOrDefault(cut => cut.name == overlayName);

    OverlaysBatch Register(string name, OverlaysBatch batch)
    {
        // Stretched images need smoothing. A 1024 by 768 screen fitted to a 960 by 640 layout
        // scales by about 1.07 and 1.2, so its batches get the bilinear filter; at exactly 1 by 1
        // the filter is left alone.
        Vector2 stretch = Vector2.Abs(FitScale - Vector2.One);
        if (stretch.X > VKRMath.Epsilon || stretch.Y > VKRMath.Epsilon)
            batch.Image.Filter = TextureFilter.Bilinear;
        batches.Add(name, batch);
        return batch;
    }

    void RegisterFonts()
    {
        // The scene's fonts are chosen by their own names, the loaded ones by their paths. Both
        // are stored under fontName, so that name must carry the suffix too if GetFont is to find
        // it on a large screen.
        foreach (BitmapFont font in _fonts.Where(font => SuitsResolution(font.fontName)).Concat(Load<BitmapFont>(resourceFonts)))
        {
            font.Initialize();
            RegisterFont(font.fontName, font);
        }
    }

    void RegisterAtlases()
    {
        foreach (UIAtlas atlas in _batches.Where(atlas => SuitsResolution(atlas.Owner.Name)).Concat(Load<UIAtlas>(resourceBatches)))
        {
            atlases.Add((atlas.Owner.Name, atlas));
            RegisterBatch(atlas.Owner.Name, atlas.capacity, atlas.atlas);
        }
    }

    /// <summary>
    /// A path without a template gives null, which OfType drops, so it is skipped without an error.
    /// </summary>
    IEnumerable<T> Load<T>(string[] paths) where T : Component =>
        paths.Where(SuitsResolution).Select(path => Assets.FindTemplate(path)?.Get<T>()).OfType<T>();
}
