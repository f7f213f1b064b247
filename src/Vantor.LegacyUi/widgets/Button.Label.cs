/*
 * Handles the label of a button and the growth of its faces to fit it. A new text is measured
 * first, then UpdateSize computes the area from baseRect and gives it to the faces, and PlaceLabel
 * fits the label's box into the resulting HitRect. As growth starts from baseRect and not from the
 * current size, a shorter text lets the button shrink again.
 */
namespace VKR.UI;

public partial class Button
{
    /// <summary>The button's rect before it grows to hold its label.</summary>
    Rect baseRect;

    RectOffset textPadding;
    Color textColor = Color.White, textDisabledColor = Color.White;

    /// <summary>Which way a button grows. One with a multi-line label grows down for right and up for left.</summary>
    public enum Autoresize { Fixed, ExpandFromCenter, ExpandRight, ExpandLeft }

    /// <summary>
    /// Setting this moves nothing by itself; the next UpdateSize applies it.
    /// </summary>
    public Autoresize AutoResize { get; set; }

    public BitmapFont? Font { get => text.Font; set => text.Font = value; }

    public BitmapFontText.TextAlign TextAlign { get => text.Align; set => text.Align = value; }

    public virtual string Text
    {
        get => text.Text;
        set
        {
            text.Text = value;
            UpdateSize();
            // The label's box is derived from HitRect, which UpdateSize may just have changed.
            PlaceLabel();
        }
    }

    public bool MultiLine
    {
        get => text.MultiLine;
        set
        {
            if (value == text.MultiLine)
                return;
            text.MultiLine = value;
            UpdateSize();
        }
    }

    public Color TextColor
    {
        get => textColor;
        set
        {
            textColor = value;
            ColorLabel();
        }
    }

    public Color TextDisabledColor
    {
        get => textDisabledColor;
        set
        {
            textDisabledColor = value;
            ColorLabel();
        }
    }

    public RectOffset TextPadding
    {
        get => textPadding;
        set
        {
            textPadding = value;
            PlaceLabel();
        }
    }

    /// <summary>The top left corner.</summary>
    public Vector2 Position
    {
        get => new(HitRect.X, HitRect.Y);
        set
        {
            // The shift is taken once, before the loop, because Position reads the normal face,
            // which the loop moves.
            Vector2 shift = value - Position;
            foreach (UIElement? element in elements)
                element?.ScreenRect = element.ScreenRect.Moved(shift);
            (text.ScreenRect, baseRect) = (text.ScreenRect.Moved(shift), baseRect.Moved(shift));
        }
    }

    public float MinWidth
    {
        get => baseRect.Width;
        set
        {
            // A negative width counts as zero. AutoResize decides which edge stays: with
            // ExpandLeft it is the right one.
            baseRect = WithWidth(baseRect, float.Max(0, value));
            UpdateSize();
        }
    }

    public float MinHeight
    {
        get => baseRect.Height;
        set
        {
            baseRect = WithHeight(baseRect, float.Max(0, value));
            UpdateSize();
        }
    }

    public void UpdateSize()
    {
        if (AutoResize == Autoresize.Fixed)
            return;

        // A single line grows in width and a multi-line label in height, never below the base.
        // With a base width of 100, a text of 130 and paddings of 5 and 5, the area is sized for
        // 140.
        Rect area = text.MultiLine
            ? WithHeight(baseRect, float.Max(baseRect.Height, text.TextSize.Y + textPadding.Top + textPadding.Bottom))
            : WithWidth(baseRect, float.Max(baseRect.Width, text.TextSize.X + textPadding.Left + textPadding.Right));
        // The faces share one area, so the button keeps its place when its state changes.
        foreach (UIElement? element in elements)
            element?.ScreenRect = area;
    }

    Rect WithWidth(Rect rect, float width)
    {
        (rect.X, rect.Width) = Resized(rect.X, rect.Width, width);
        return rect;
    }

    Rect WithHeight(Rect rect, float height)
    {
        (rect.Y, rect.Height) = Resized(rect.Y, rect.Height, height);
        return rect;
    }

    (float Start, float Length) Resized(float start, float length, float wanted)
    {
        // Rounding up moves the start by whole pixels and may exceed the wanted length by one or
        // so: from 100 to 145, each side gets 23 and the result is 146.
        float eachSide = MathF.Ceiling((wanted - length) / 2);
        return AutoResize switch
        {
            Autoresize.ExpandFromCenter => (start - eachSide, length + 2 * eachSide),
            Autoresize.ExpandLeft => (start + length - wanted, wanted),
            _ => (start, wanted),
        };
    }

    /// <summary>
    /// Setting the box also realigns the text and draws it again.
    /// </summary>
    void PlaceLabel() => text.ScreenRect = Rect.FromEdges(
        HitRect.XMin + textPadding.Left, HitRect.YMin + textPadding.Top,
        HitRect.XMax - textPadding.Right, HitRect.YMax - textPadding.Bottom);

    /// <summary>
    /// Both colour setters and Reveal come through here, so the label gets the colour that fits the
    /// stored state.
    /// </summary>
    void ColorLabel() => text.Color = state == StateType.Disabled ? textDisabledColor : textColor;
}
