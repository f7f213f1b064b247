/*
 * Clips a collection to a window and keeps the offset by which its content is scrolled. Adding an
 * item puts it under the scissor rect that bears the scroller's name and, if it is visible, widens
 * the content area, from which the ranges of the offset follow. Resizing the window measures those
 * ranges again. SetTransform hands the window and a transform on to the items in view.
 */
namespace VKR.UI;

/// <summary>A collection seen through a window and dragged about in it. Its items stay put: the scissor rect's content moves.</summary>
public partial class Scroller(string name, Rect scrollArea) : UICollection
{
    /// <summary>Set by the manager once a finger has taken hold.</summary>
    public bool isDragging;

    string name = name;
    Rect scrollArea = scrollArea;
    VKRMatrix4x4 matrix = VKRMatrix4x4.identity;
    bool active = true;

    public bool ScrollX { get; set; } = true;

    public bool ScrollY { get; set; } = true;

    public int InputLayer { get; set; }

    public bool IsVisible { get; private set; } = true;

    /// <summary>Also the name of its scissor rect.</summary>
    public string Name
    {
        get => name;
        set
        {
            if (value == name)
                return;
            // SetScissorRect below works with the new name only, so the elements leave the old
            // rect first.
            foreach (UIElement element in AllElements)
                element.RemoveScissorRect();
            SetScissorRect(name = value, Window);
        }
    }

    public Rect ScrollArea
    {
        get => scrollArea;
        set
        {
            scrollArea = value;
            SetScissorRect(name, Window);
            // The ranges depend on the window, so the offset goes through its own setter to be
            // clamped to the new ones. With nothing visible it stays as it is.
            if (MeasureRanges())
                Offset = offset;
        }
    }

    public bool Active
    {
        get => active;
        set
        {
            // The assignment is evaluated before the call, so the manager already finds the new
            // value in Active.
            if (value != active)
                UIManager_OLD.Instance.NotifyScrollerActive(this, active = value);
        }
    }

    /// <summary>How far its scissor camera is above the overlay camera.</summary>
    public float DepthOffset
    {
        get => UIManager_OLD.Instance.GetOverlaysLayer().GetScissorRectDepthOffset(name);
        set => UIManager_OLD.Instance.GetOverlaysLayer().SetScissorRectDepthOffset(name, value);
    }

    /// <summary>
    /// Follows only the matrix's translation: an area at x 100 under a matrix at x 30 gives a
    /// window at x 130.
    /// </summary>
    Rect Window => scrollArea.Moved(new Vector2(matrix.position.x, matrix.position.y));

    public override void AddElement(string name, UIElement element)
    {
        // Throws on a name already taken, before the element is clipped or counted. A hidden
        // element adds nothing to the content area until an Update finds it visible.
        base.AddElement(name, element);
        element.SetScissorRect(Name, Window);
        if (element.Visibility)
            MakeRoomFor(element.ScreenRect);
    }

    public override void AddButton(string name, Button btn)
    {
        base.AddButton(name, btn);
        foreach (UIElement element in btn.Elements)
            element.SetScissorRect(Name, Window);
        if (btn.Visibility)
            MakeRoomFor(btn.HitRect);
    }

    /// <summary>Reaches only the items that can be seen.</summary>
    public override void SetTransform(VKRMatrix4x4 transform)
    {
        matrix = transform;
        foreach (UIElement element in elements.Values)
        {
            // A skipped item keeps its earlier window and transform until a call finds it in view.
            if (element.Visibility && IsInView(element.ScreenRect))
                element.SetScissorRectWithTransform(name, Window, transform);
        }
        foreach (Button button in buttons.Values)
        {
            if (button.Visibility && IsInView(button.HitRect))
                button.SetScissorRectWithTransform(name, Window, transform);
        }
    }

    public override void SetVisibility(bool visibility)
    {
        base.SetVisibility(visibility);
        IsVisible = visibility;
    }

    /// <summary>
    /// The offset is added because scrolling leaves the item's own rect alone: an item at y 500 to
    /// 550 with an offset of -200 is tested at 300 to 350. One that is partly inside counts as in
    /// view.
    /// </summary>
    bool IsInView(Rect item) => VKRMath.GetClipStatus(scrollArea, item.Moved(offset)) != VKRMath.ClipStatus.Outside;
}
