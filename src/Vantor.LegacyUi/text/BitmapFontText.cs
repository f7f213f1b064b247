/*
 * Keeps the settings of a text and redraws its letters when they change. Setting the text measures
 * it, aligns it unless a position was forced, and renders it, in that order. Without a font the
 * settings are only stored, and giving it a font runs the text through the same steps. Colour,
 * depth, transform and clip go straight to the existing letters and are remembered for those made
 * later.
 */
namespace VKR.UI;

/// <summary>A text in a bitmap font, aligned in a box. Each letter is an overlay, which is reused when the text changes.</summary>
public partial class BitmapFontText : OverlayGroup, UIElement
{
    BitmapFont? font;
    Color color = Color.White;
    string text = "";
    Vector2 position, textSize;
    bool forcedPosition;
    Rect scrRect, scissorRect;
    TextAlign align;
    bool multiline, useKerning = true, visible = true;
    VKRMatrix4x4 transform = VKRMatrix4x4.identity;
    string? scissorRectName;
    int depth = -1;

    /// <summary>Where a text lies in its box, row by row.</summary>
    public enum TextAlign { UpLeft, UpCenter, UpRight, MiddleLeft, MiddleCenter, MiddleRight, DownLeft, DownCenter, DownRight }

    public OverlaysBatch Batch => (font ?? throw new InvalidOperationException("A text without a font has no batch.")).GetBatch(0);

    /// <summary>
    /// For a multi-line text the width is at least that of the box it was wrapped in.
    /// </summary>
    public Vector2 TextSize => textSize;

    public BitmapFont? Font
    {
        get => font;
        set
        {
            base.Destroy();
            (font, depth) = (value, value?.GetBatch(0).BaseDepth ?? -1);
            // Setting the same text again measures, aligns and draws it with the new font.
            Text = text;
        }
    }

    public virtual string Text
    {
        get => text;
        set
        {
            // The wrapping also fills the line list, from which RenderText takes its breaks and
            // indents.
            if (font is not null && multiline)
                textSize = font.GetMultilineTextSize(value, scrRect.Width, out lineEndIndices);
            else if (font is not null)
                textSize = font.GetTextSize(value);
            // This has to follow the measuring, because centred and far-edge alignment subtract
            // the text size.
            if (!forcedPosition)
                RefreshPositionFromAlign(scrRect);
            RenderText(position, text = value);
        }
    }

    /// <summary>The top left of the first line. Setting it overrules the alignment until the box or the alignment is set.</summary>
    public Vector2 Position
    {
        get => position;
        set
        {
            (position, forcedPosition) = (value, true);
            RenderText(position, text);
        }
    }

    public Rect ScreenRect
    {
        get => scrRect;
        set
        {
            RefreshPositionFromAlign(scrRect = value);
            RenderText(position, text);
        }
    }

    public TextAlign Align
    {
        get => align;
        // The tuple assigns from left to right, so the box setter already aligns by the new value.
        set => (align, ScreenRect) = (value, scrRect);
    }

    public bool MultiLine
    {
        get => multiline;
        set
        {
            // The flag is stored before the text setter runs, which picks the way of measuring by
            // it.
            if (value != multiline)
                (multiline, Text) = (value, text);
        }
    }

    public bool UseKerning
    {
        get => useKerning;
        set
        {
            if (value == useKerning)
                return;
            useKerning = value;
            RenderText(position, text);
        }
    }

    public bool Visibility
    {
        get => visible;
        set
        {
            if (value == visible)
                return;
            visible = value;
            // Overlays left over from a longer text must stay hidden: when "Hi" has replaced
            // "Hello", three are spare. Rendering shows only the letters in use.
            if (visible)
                RenderText(position, text);
            else
                HideLettersFrom(0);
        }
    }

    public Color Color { get => color; set => SetOnAll(color = value, static (letter, given) => letter.Color = given); }

    public int Depth { get => depth; set => SetOnAll(depth = value, static (letter, given) => letter.Depth = given); }

    public VKRMatrix4x4 Transform
    {
        get => transform;
        // RenderText does not pass the transform to reused letters, so the hidden ones must get it
        // here too.
        set => SetOnAll(transform = value, static (letter, given) => letter.Transform = given);
    }

    /// <summary>The screen rect of a letter, counting only those that the font could draw.</summary>
    public Rect GetCharacterRect(int index) => overlays[index].ScreenRect;

    /// <summary>
    /// The name and rect are kept so that AddLetter can clip letters created later.
    /// </summary>
    public override void SetScissorRect(string name, Rect rect) => base.SetScissorRect(scissorRectName = name, scissorRect = rect);

    public override void SetScissorRectWithTransform(string name, Rect rect, VKRMatrix4x4 newTransform) =>
        base.SetScissorRectWithTransform(scissorRectName = name, scissorRect = rect, transform = newTransform);

    public override void RemoveScissorRect()
    {
        base.RemoveScissorRect();
        // A null name tells AddLetter to leave new letters unclipped.
        scissorRectName = null;
    }

    public string? GetScissorRectName() => scissorRectName;
}
