using VKR.UI;
using TextAlign = VKR.UI.BitmapFontText.TextAlign;

namespace Vantor.Game;

/// <summary>Makes overlays, frames, texts and buttons by name, from the atlases and from templates that the scene sets.</summary>
public sealed class UIHelper : Singleton<UIHelper>
{
    public float standardDpi = 326;

    /// <summary>The screen's long side, in pixels, for which the templates' cores and paddings are given.</summary>
    public float standardScreenMaxSize = 960;

    public CompositionTemplate[] compTemplates = [];
    public ButtonTemplate[] btnTemplates = [];

    /// <summary>What the names of a button template's faces stand for: cuts of its atlas, or composition templates.</summary>
    public enum ButtonType { Overlays, Compositions }

    static UIManager_OLD Manager => UIManager_OLD.Instance;

    float TemplateScale =>
        (Manager.ScalesToFit ? Manager.GetDeviceSimScreenMaxSize() : Math.Max(UIManager_OLD.screenWidth, UIManager_OLD.screenHeight))
        / standardScreenMaxSize;

    public CompositionTemplate? FindCompositionTemplate(string name) => Array.Find(compTemplates, template => template.name == name);

    public ButtonTemplate? FindButtonTemplate(string name) => Array.Find(btnTemplates, template => template.name == name);

    /// <summary>It lies on the screen where its cut lies in the atlas.</summary>
    public Overlay CreateOverlay(string batchName, string name) => CreateOverlay(batchName, name, FittedCut(batchName, name));

    /// <summary>Its top left is given in fractions of the screen.</summary>
    public Overlay CreateOverlay(string batchName, string name, float x, float y) =>
        CreateOverlay(batchName, name, PlacedAt(FittedCut(batchName, name), x, y));

    public Overlay CreateOverlay(string batchName, string name, Rect screenRect) =>
        new(Manager.RequireBatch(batchName), VKRMatrix4x4.identity, screenRect, Manager.GetOverlayRect(batchName, name), Color.White);

    public Composition? CreateComposition(string name, Rect screenRect)
    {
        if (FindCompositionTemplate(name) is not { } template)
            return null;

        Rect core = template.coreRect, image = Manager.GetOverlayRect(template.batchName, template.overlay);
        core = Rect.FromEdges(Scaled(core.XMin), Scaled(core.YMin), Scaled(core.XMax), Scaled(core.YMax));
        return new Composition(
            Manager.RequireBatch(template.batchName), VKRMatrix4x4.identity, core, screenRect, image,
            template.stretchOverlays, Color.White);
    }

    public BitmapFontText CreateText(string font, string text) => CreateText(font, TextAlign.UpLeft, text);

    public BitmapFontText CreateText(string font, TextAlign align, string text) => CreateText(font, align, default, text);

    public BitmapFontText CreateText(string font, TextAlign align, Rect screenRect, string text, bool multiline = false) =>
        new() { Font = Manager.GetFont(font), Align = align, ScreenRect = screenRect, MultiLine = multiline, Text = text };

    public Button? CreateButton(string name, Rect screenRect, string text)
    {
        if (FindButtonTemplate(name) is not { } template)
            return null;

        UIElement? Face(string face) =>
            face == "" ? null
            : template.type == ButtonType.Compositions ? CreateComposition(face, screenRect)
            : CreateOverlay(template.batchName, face, screenRect);

        (int left, int right, int top, int bottom) = template.textPadding;
        var button = new Button(
            Face(template.normal), Face(template.mouseOver), Face(template.pressed), Face(template.disabled),
            new RectOffset(Scaled(left), Scaled(right), Scaled(top), Scaled(bottom)));
        if (template.font != "")
            button.Font = Manager.GetFont(template.font);
        (button.TextAlign, button.AutoResize) = (template.textAlign, template.autoResize);
        if (text != "")
            button.Text = text;
        return Manager.AddButton(button);
    }

    /// <summary>A button the size of its normal cut, so only for templates of overlays.</summary>
    public Button? CreateButton(string name, float x, float y, string text) =>
        FindButtonTemplate(name) is { type: ButtonType.Overlays } found
        ? CreateButton(name, PlacedAt(FittedCut(found.batchName, found.normal), x, y), text)
        : null;

    static Rect FittedCut(string batchName, string name)
    {
        Rect cut = Manager.GetOverlayRect(batchName, name);
        return cut with { Width = cut.Width * Manager.FitScale.X, Height = cut.Height * Manager.FitScale.Y };
    }

    static Rect PlacedAt(Rect rect, float x, float y)
    {
        Vector2 corner = new UIVector2(x, y);
        return rect with { X = corner.X, Y = corner.Y };
    }

    int Scaled(float pixels) => Maths.RoundToInt(pixels * TemplateScale);

    /// <summary>A frame: a cut of an atlas, and the core of that cut.</summary>
    [SceneData]
    public sealed class CompositionTemplate
    {
        public string name = "", batchName = "", overlay = "";
        public Rect coreRect;
        public bool stretchOverlays = true;
    }

    /// <summary>A kind of button. A face or font whose name is empty is left out.</summary>
    [SceneData]
    public sealed class ButtonTemplate
    {
        public string name = "", batchName = "", font = "";
        public ButtonType type;
        public Button.Autoresize autoResize;
        public TextAlign textAlign = TextAlign.MiddleCenter;
        public RectOffset textPadding;
        public string normal = "", mouseOver = "", pressed = "", disabled = "";
    }
}
