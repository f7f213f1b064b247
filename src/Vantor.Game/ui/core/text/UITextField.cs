namespace Vantor.Game;

/// <summary>A text label in a box. It can wrap its words, shrink to fit, and size the button around it.</summary>
public sealed partial class UITextField : IntrusiveListNode<UITextField>, IColored
{
    /// <summary>Whether size, colour and line spacing wait for <see cref="ApplyParameters()"/> or are taken up every frame.</summary>
    public enum ApplyTypes { APPLY_ON_CHANGE, ALWAYS_APPLY }

    const int AnchorsPerRow = 3;

    public string text = "";
    public Font? font;
    public Material? material;
    public FontStyle style;
    public int size = 8;
    public float scaling = 0.5f;
    public float lineSpacing = 1;
    public Color color = Color.White;

    /// <summary>The outline's width in em.</summary>
    public float outline;

    /// <summary>How far the outline's shadow hangs below the text, in em.</summary>
    public float shadow;

    public Color outlineColor = Color.Black;
    public TextAnchor alignment = TextAnchor.UpperLeft;
    public bool wordWrap;

    /// <summary>Follows its object and its text every frame, with no call to <see cref="ApplyParameters()"/>.</summary>
    public bool dynamic;

    public bool scaleToFit;
    public float width = 1;
    public float height = 1;

    /// <summary>Where the object's origin lies in the box, from the box's lower left corner.</summary>
    public Vector2 pivot;

    public bool resizeButton;
    public int sortingLayerID;
    public int sortingOrder;
    public ApplyTypes ApplyParametersType;
    public Signal onResize = Signal.Create<UITextField>();

    TextRenderer? textMesh;
    WordWrapper? wrapper;
    bool awakeCalled;
    string prevText = "";

    // Measuring is too dear for every frame, so the fit is kept until the text or these values change.
    (int Size, float Scaling, float LineSpacing, float Width, float Height) fittedFor;
    float fit = 1;

    public Color Color
    {
        get => color;
        set
        {
            color = value;
            if (textMesh.Exists())
                textMesh.Color = value;
        }
    }

    /// <summary>The text as it is drawn, with the line breaks that wrapping gave it.</summary>
    public string ShownText => textMesh.Exists() ? textMesh.Text : "";

    float BaseCharacterSize => scaling * size / UIManager.Instance.pixelsPerUnit;

    public void ApplyParameters() => ApplyParameters(false);

    public void ApplyParameters(bool fontChanged)
    {
        if (!awakeCalled)
            return;
        if (fontChanged)
            wrapper = null;
        CreateTextMesh();
    }

    public void UpdateText()
    {
        if (!textMesh.Exists())
        {
            CreateTextMesh();
            return;
        }
        if (ApplyParametersType == ApplyTypes.ALWAYS_APPLY)
            FollowParameters(textMesh);
        if (!dynamic)
            return;
        if (text != prevText)
            ShowText(textMesh);
        PlaceText();
        if (resizeButton)
            ResizeButton();
    }

    /// <summary>The text's rectangle: its centre in the world, its size in the field's own units.</summary>
    public Rect GetTextBounds()
    {
        var size = textMesh.Exists() ? textMesh.Measure(textMesh.Text) : Vector2.Zero;
        var corner = GetRendererBounds().Center.XY() - size / 2;
        return new(corner.X, corner.Y, size.X, size.Y);
    }

    public Vector2 GetTextSize() => GetRendererBounds().Size.XY();

    public Bounds GetRendererBounds() => textMesh.Exists() ? textMesh.Bounds : new(Transform.Position, Vector3.Zero);

    public float GetCharacterSize() => BaseCharacterSize * (scaleToFit ? fit : 1);

    protected override void Wake()
    {
        CreateTextMesh();
        awakeCalled = true;
    }

    protected override void Enable()
    {
        if (!textMesh.Exists())
            CreateTextMesh();
        else
            textMesh.Owner.SetActive(true);

        // The manager's step may be over for this frame, and a stale text must not be drawn even once.
        UpdateText();
        UIManager.Instance.AddTextField(this);
    }

    protected override void Disable()
    {
        if (UIManager.Instance.Exists())
            UIManager.Instance.RemoveTextField(this);
        if (textMesh.Exists())
            textMesh.Owner.SetActive(false);
    }

    protected override void Destroy()
    {
        if (textMesh.Exists())
            textMesh.Owner.DestroyNow();
        textMesh = null;
    }

    void CreateTextMesh()
    {
        if (font == null)
            return;
        textMesh ??= StandIn.For(Owner, "_text").Add<TextRenderer>();
        textMesh.Owner.Layer = Owner.Layer;
        if (material != null)
            textMesh.SharedMaterial = material;
        textMesh.SortingLayer = sortingLayerID;
        textMesh.SortingOrder = sortingOrder;
        textMesh.Anchor = alignment;
        textMesh.Alignment = (TextAlignment)((int)alignment % AnchorsPerRow);
        textMesh.Font = style switch
        {
            FontStyle.Normal => font,
            FontStyle.Bold => Assets.Font("bold"),
            _ => Assets.Font("heading"),
        };
        textMesh.Color = color;
        textMesh.Outline = outline;
        textMesh.Shadow = shadow;
        textMesh.OutlineColor = outlineColor;
        textMesh.RichText = !wordWrap;

        ShowText(textMesh);
        PlaceText();
        if (resizeButton)
            ResizeButton();
        textMesh.Owner.SetActive(IsRunning);
    }

    void FollowParameters(TextRenderer mesh)
    {
        mesh.Color = color;
        if (fittedFor != (size, scaling, lineSpacing, width, height))
            ShowText(mesh, dynamic ? text : prevText);
    }

    void ShowText(TextRenderer mesh) => ShowText(mesh, text);

    void ShowText(TextRenderer mesh, string shown)
    {
        if (fittedFor.Size != size || fittedFor.Scaling != scaling)
            wrapper = null;
        fittedFor = (size, scaling, lineSpacing, width, height);
        prevText = shown;

        mesh.FontSize = size;
        mesh.LineSpacing = lineSpacing;
        mesh.CharacterSize = BaseCharacterSize;
        mesh.Text = wordWrap && !string.IsNullOrEmpty(shown) ? WrapperFor(mesh).FitToWidth(shown, width) : shown ?? "";
        if (!scaleToFit)
            return;

        var natural = mesh.Measure(mesh.Text);
        fit = Math.Min(natural.X > width ? width / natural.X : 1, natural.Y > height ? height / natural.Y : 1);
        mesh.CharacterSize = GetCharacterSize();
    }

    WordWrapper WrapperFor(TextRenderer mesh) => wrapper ??= new(sample => mesh.Measure(sample).X);

    void PlaceText()
    {
        var (row, column) = Math.DivRem((int)alignment, AnchorsPerRow);
        var anchor = new Vector2(width * column / 2, height * (2 - row) / 2) - pivot;
        textMesh!.Transform.Follow(Transform, anchor.WithZ(0));
    }
}
