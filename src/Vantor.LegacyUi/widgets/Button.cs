namespace VKR.UI;

/// <summary>A labelled button that shows one element for each of its states. The manager feeds it the touches.</summary>
public partial class Button
{
    public Event? onPressed, onRelease, onReleaseOutside, onMouseOver, onMouseOut;

    readonly UIElement?[] elements = new UIElement?[(int)StateType.StateCount];

    /// <summary>Which elements missed a change of transform while they were hidden.</summary>
    readonly bool[] dirtyTransforms = new bool[(int)StateType.StateCount];

    readonly BitmapFontText text = new();
    StateType state;
    bool visible = true;
    VKRMatrix4x4 transform = VKRMatrix4x4.identity, invTransform = VKRMatrix4x4.identity;

    public Button()
    {
    }

    public Button(UIElement? normal, UIElement? mouseOver, UIElement? pressed, UIElement? disabled, RectOffset textPadding = default)
    {
        Asserts.Assert(normal is not null, "A button needs its normal element");
        elements = [normal, mouseOver, pressed, disabled];
        foreach (UIElement? element in elements)
            element?.Visibility = element == normal;
        (TextPadding, TextAlign, baseRect) = (textPadding, BitmapFontText.TextAlign.MiddleCenter, HitRect);
    }

    /// <summary>Told of a change of state before it is stored, so the button still reads as in the old one.</summary>
    public delegate void Event();

    /// <summary>The looks of a button.</summary>
    public enum StateType { Normal, MouseOver, Pressed, Disabled, StateCount }

    public int InputLayer { get; set; }

    public bool IsValid => elements[(int)StateType.Normal] is not null;

    public Rect HitRect => Normal.ScreenRect;

    /// <summary>The faces that it has, then the label if that has a font.</summary>
    public List<UIElement> Elements => [.. elements.OfType<UIElement>(), .. text.Font is null ? [] : new[] { text }];

    /// <summary>A state without an element shows nothing. A hidden button always ends up normal.</summary>
    public StateType State
    {
        get => state;
        set
        {
            if (value == state)
                return;

            Conceal();
            EventFor(value)?.Invoke();
            // The handler may have shown a face again.
            Conceal();
            state = visible ? value : StateType.Normal;
            if (visible && Face is not null)
                Reveal();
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
            if (visible)
                Reveal();
            else
                Conceal();
        }
    }

    public VKRMatrix4x4 Transform
    {
        get => transform;
        set
        {
            (transform, invTransform, text.Transform) = (value, value.inverse, value);
            for (int i = 0; i < elements.Length; i++)
            {
                dirtyTransforms[i] = elements[i] is { Visibility: false };
                if (!dirtyTransforms[i])
                    elements[i]?.Transform = value;
            }
        }
    }

    /// <summary>The label lies one above the depth that is set.</summary>
    public int Depth
    {
        get => elements.Append(text).Max(element => int.Max(0, element?.Depth ?? 0));
        set
        {
            foreach (UIElement? element in elements)
                element?.Depth = value;
            text.Depth = value + 1;
        }
    }

    /// <summary>Whether it has been scrolled wholly out of its scissor rect.</summary>
    public bool Clipped =>
        Normal.GetScissorRectName() is not null
        && VKRMath.GetClipStatus(ClipArea, HitRect.Moved(ScrollOffset)) == VKRMath.ClipStatus.Outside;

    /// <summary>The part of the screen in which it can show.</summary>
    internal Rect ClipArea => Normal.GetScissorRectName() is { } name && Layer.GetScissorRect(name, out Rect rect)
        ? rect
        : new Rect(0, 0, Screen.Width, Screen.Height);

    static OverlaysLayer Layer => UIManager_OLD.Instance.GetOverlaysLayer();

    UIElement Normal => elements[(int)StateType.Normal] ?? throw new InvalidOperationException("The button has no normal element.");

    UIElement? Face => elements[(int)state];

    Vector2 ScrollOffset =>
        Normal.GetScissorRectName() is { } name && Layer.GetScissorRectOffset(name, out Vector2 offset) ? offset : default;

    public bool Contains(Vector2 position)
    {
        Vector3 unmoved = invTransform.MultiplyPoint3x4((position - ScrollOffset).WithZ(0));
        return HitRect.Contains(unmoved.XY());
    }

    public void SetScissorRectWithTransform(string name, Rect rect, VKRMatrix4x4 transform)
    {
        (this.transform, invTransform) = (transform, transform.inverse);
        Array.Clear(dirtyTransforms);
        foreach (UIElement? element in elements)
            element?.SetScissorRectWithTransform(name, rect, transform);
        text.SetScissorRectWithTransform(name, rect, transform);
    }

    public virtual void Destroy()
    {
        foreach (UIElement? element in elements)
            element?.Destroy();
        Array.Clear(elements);
        text.Destroy();
        text.Font = null;
    }

    Event? EventFor(StateType next) => (state, next) switch
    {
        (StateType.Pressed, StateType.MouseOver) => onRelease,
        (StateType.Pressed, StateType.Normal) => onReleaseOutside,
        (StateType.Normal or StateType.MouseOver, StateType.Pressed) => onPressed,
        (StateType.MouseOver, StateType.Normal) => onMouseOut,
        (StateType.Normal, StateType.MouseOver) => onMouseOver,
        _ => null,
    };

    void Conceal()
    {
        text.Visibility = false;
        Face?.Visibility = false;
    }

    void Reveal()
    {
        text.Visibility = true;
        ColorLabel();
        Face?.Visibility = true;
        if (dirtyTransforms[(int)state])
            Face?.Transform = transform;
        dirtyTransforms[(int)state] = false;
    }
}
