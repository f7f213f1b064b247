namespace Vantor.Scenes;

// Panels, pictures and bars.
public sealed partial class UiKit
{
    /// <summary>The gap between a bar's hollow and its fill.</summary>
    public const float BarInset = 0.03f;

    const float IconSpriteSize = 0.64f;

    /// <summary>The standard ink panel, holding its children.</summary>
    public SceneObject Panel(string name, Vector2 size, params IEnumerable<SceneObject> children) =>
        Plate(name, Surface.Panel, size).Holding(children);

    /// <summary>A nine-slice of any surface, centred on its object.</summary>
    public SceneObject Plate(string name, Surface surface, Vector2 size, Vector2 at = default, Color? tint = null) =>
        Group(name).With(surface.Stretched(size, tint ?? Color.White)).At(at.X, at.Y);

    /// <summary>A sprite at its own size times the scale.</summary>
    public SceneObject Picture(string name, string? sprite, Vector2 at = default, float scale = 1, Color? tint = null) => Group(name)
        .With(new SpriteRenderer { Sprite = sprite == null ? null : Assets.Sprite(sprite), Color = tint ?? Color.White })
        .At(at.X, at.Y)
        .Scaled(scale, scale);

    /// <summary>One of "icons/", by its short name.</summary>
    public SceneObject Icon(string name, string icon, Vector2 at = default, float size = 0.5f, Color? tint = null) =>
        Picture(name, "icons/" + icon, at, size / IconSpriteSize, tint);

    /// <summary>A sprite stretched to a size, which scales its children too.</summary>
    public SceneObject Stretched(string name, string sprite, Vector2 size, Vector2 at = default, Color? tint = null)
    {
        var scale = size / Assets.Sprite(sprite).Bounds.Size.XY();
        return Picture(name, sprite, at, tint: tint).Scaled(scale.X, scale.Y);
    }

    /// <summary>A plain rectangle of colour.</summary>
    public SceneObject Sheet(string name, Vector2 size, Color color, Vector2 at = default) => Stretched(name, "ui/solid", size, at, color);

    /// <summary>A soft round light, to stand behind something.</summary>
    public SceneObject Glow(string name, float size, Color color, Vector2 at = default) => Stretched(name, "ui/glow", new(size), at, color);

    /// <summary>Slowly turning rays, to stand behind a prize.</summary>
    public SceneObject Rays(string name, float size, Color color, Vector2 at = default) =>
        Stretched(name, "ui/rays", new(size), at, color).Spins(seconds: 14);

    /// <summary>A hollow with a fill, a nine-slice that grows rightwards from its object as its width is changed.</summary>
    public SceneObject Bar(string name, Vector2 size, Color color, Vector2 at = default, string fill = "fill", float filled = 1)
    {
        var inside = size - new Vector2(2 * BarInset);
        var filling = Plate(fill, Surface.Fill, new(inside.X * filled, inside.Y), new(-inside.X / 2, 0), color);
        filling.Require<UINineSlice>().pivot.X = 0;
        return Plate(name, Surface.Well, size, at).Holding(filling);
    }

    /// <summary>A red disc with a count, for the corner of a button.</summary>
    public SceneObject Badge(string name = "Remaining", Vector2 at = default, string label = "tfRemaining") => Picture(name, "ui/badge", at)
        .Holding(Label(label, TextStyle.Caption, width: 0.28f));
}
