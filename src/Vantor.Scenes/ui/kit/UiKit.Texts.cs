namespace Vantor.Scenes;

// Lettering. Every text follows its object and its fields by itself, and shrinks rather than leave its box.
public sealed partial class UiKit
{
    const float Unbounded = 100;

    /// <summary>
    /// One line, from the string table by its key, or as given, or left for code to fill. The size overrides the style's.
    /// </summary>
    public SceneObject Label(
        string name, TextStyle? style = null, Vector2 at = default, string? key = null, string text = "", float width = 8,
        Align align = Align.Center, Color? color = null, int? size = null)
    {
        style ??= TextStyle.Strong;
        int em = size ?? style.Size;
        return Group(name).At(at.X, at.Y).With(new UITextField
        {
            text = key == null ? text : Localized(key),
            font = Assets.Font(style.Font),
            size = em,

            // The font size enters a glyph's size twice; this takes it out once.
            scaling = 10f / em,
            color = color ?? Color.White,
            outline = style.Outline,
            shadow = style.Shadow,
            outlineColor = Palette.Night,
            alignment = TextAnchor.MiddleLeft + (int)align,
            width = width,
            height = Unbounded,
            pivot = new(width * (int)align / 2, Unbounded / 2),
            scaleToFit = true,
            dynamic = true,
            ApplyParametersType = UITextField.ApplyTypes.ALWAYS_APPLY,
        });
    }

    public SceneObject Title(string name, Vector2 at = default, string? key = null, float width = 8, Color? color = null) =>
        Label(name, TextStyle.Title, at, key, width: width, color: color);

    /// <summary>Text that wraps inside a box, in the middle of the box's height.</summary>
    public SceneObject Paragraph(
        string name, Vector2 box, Vector2 at = default, string? key = null, TextStyle? style = null, Align align = Align.Center,
        Color? color = null, int? size = null)
    {
        var paragraph = Label(name, style ?? TextStyle.Body, at, key, "", box.X, align, color, size);
        var field = paragraph.Require<UITextField>();
        (field.wordWrap, field.height, field.pivot.Y) = (true, box.Y, box.Y / 2);
        return paragraph;
    }

    /// <summary>A title on a banner, made to straddle a panel's top edge: two siblings, the second bearing the name.</summary>
    public IEnumerable<SceneObject> Header(string name, Vector2 at, float width, string? key = null, Color? color = null) =>
    [
        Plate(name + "Ribbon", Surface.Ribbon, new(width, 0.72f), at, color ?? Palette.Plain),
        Label(name, TextStyle.Headline, at + new Vector2(0, 0.03f), key, width: width - 0.7f),
    ];

    public static string Localized(string key) => VantorDataLoader.Instance.GetLocaleString(key);
}
