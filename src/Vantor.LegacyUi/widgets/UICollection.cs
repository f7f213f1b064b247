/*
 * Holds elements and buttons in two dictionaries and passes a change of transform, clipping or
 * visibility on to the items present at that moment; an item added later does not receive what was
 * set before. Elements are destroyed directly, buttons through the UI manager. SetPosition goes
 * through SetTransform, so a subclass that overrides SetTransform changes both.
 */
namespace VKR.UI;

/// <summary>Named elements and buttons that are moved, clipped, shown and destroyed together.</summary>
public class UICollection
{
    protected readonly Dictionary<string, UIElement> elements = [];
    protected readonly Dictionary<string, Button> buttons = [];

    /// <summary>The elements, then those of the buttons.</summary>
    protected IEnumerable<UIElement> AllElements => elements.Values.Concat(buttons.Values.SelectMany(button => button.Elements));

    /// <summary>
    /// Throws if the name is taken. Elements and buttons are named separately, so one of each may
    /// share a name.
    /// </summary>
    public virtual void AddElement(string name, UIElement element) => elements.Add(name, element);

    public virtual bool RemoveElement(string name)
    {
        // The lookup comes before the removal, because afterwards the element could no longer be
        // found to destroy. An unknown name destroys nothing and returns false.
        GetElement(name)?.Destroy();
        return elements.Remove(name);
    }

    public virtual UIElement? GetElement(string name) => elements.GetValueOrDefault(name);

    public virtual void AddButton(string name, Button btn) => buttons.Add(name, btn);

    public virtual bool RemoveButton(string name)
    {
        if (GetButton(name) is { } button)
            UIManager_OLD.Instance.DestroyButton(button);
        return buttons.Remove(name);
    }

    public virtual Button? GetButton(string name) => buttons.GetValueOrDefault(name);

    public virtual void SetTransform(VKRMatrix4x4 transform)
    {
        // Replaces the items' transforms rather than adding to them, hidden items included.
        foreach (UIElement element in elements.Values)
            element.Transform = transform;
        foreach (Button button in buttons.Values)
            button.Transform = transform;
    }

    public virtual void SetScissorRect(string name, Rect scissorRect)
    {
        foreach (UIElement element in AllElements)
            element.SetScissorRect(name, scissorRect);
    }

    /// <summary>Moves the items by fractions of the screen.</summary>
    public virtual void SetPosition(VKRVector3 pos) =>
        SetTransform(Matrix4x4.CreateTranslation(new UIVector2(pos.x, pos.y).AsVector2Offset.WithZ(0)));

    public virtual void SetVisibility(bool visibility)
    {
        foreach (UIElement element in elements.Values)
            element.Visibility = visibility;
        foreach (Button button in buttons.Values)
            button.Visibility = visibility;
    }

    public virtual void Destroy()
    {
        foreach (UIElement element in elements.Values)
            element.Destroy();
        // Buttons need the manager for their destruction, so without one they are left alone,
        // while the elements are gone by now.
        if (!UIManager_OLD.Instance.Exists())
            return;

        foreach (Button button in buttons.Values)
            UIManager_OLD.Instance.DestroyButton(button);
    }
}
