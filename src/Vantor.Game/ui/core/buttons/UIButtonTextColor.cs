/*
 * Turns the signals of the UIButton on the same object into text colours. Wake hooks one handler
 * to each signal, gathers the texts below and paints them normal; from then on each handler ends
 * in Paint. Subclasses steer it through ColorAfterRelease and TakesColor.
 */
namespace Vantor.Game;

/// <summary>Recolours a button's texts for each of its states.</summary>
public class UIButtonTextColor : Component
{
    public Color normal = Color.White;
    public Color onHover = Color.White;
    public Color onPressed = Color.White;
    public Color disabled = Color.White;

    List<UITextField> textFields = [];

    /// <summary>
    /// The list is a snapshot, so call this again after adding or removing texts. With none found
    /// the component switches itself off.
    /// </summary>
    public void RefreshTextFields()
    {
        textFields = Owner.GetAllBelow<UITextField>();
        Enabled = textFields.Count > 0;
    }

    public void UIButtonTextColor_OnPressed() => Paint(onPressed);
    public void UIButtonTextColor_OnRelease(UIButton button) => Paint(ColorAfterRelease(button));
    public void UIButtonTextColor_OnReleaseOutside() => Paint(normal);
    public void UIButtonTextColor_OnMouseOver() => Paint(onHover);
    public void UIButtonTextColor_OnMouseOut() => Paint(normal);
    public void UIButtonTextColor_OnEnable() => Paint(normal);
    public void UIButtonTextColor_OnDisable() => Paint(disabled);

    protected override void Wake()
    {
        var button = Owner.Require<UIButton>();
        button.onPressedEvent.AddTarget(Owner, nameof(UIButtonTextColor_OnPressed));
        button.onReleaseEvent.AddTarget(Owner, nameof(UIButtonTextColor_OnRelease));
        button.onReleaseOutsideEvent.AddTarget(Owner, nameof(UIButtonTextColor_OnReleaseOutside));
        button.onMouseOverEvent.AddTarget(Owner, nameof(UIButtonTextColor_OnMouseOver));
        button.onMouseOutEvent.AddTarget(Owner, nameof(UIButtonTextColor_OnMouseOut));
        button.onEnableEvent.AddTarget(Owner, nameof(UIButtonTextColor_OnEnable));
        button.onDisableEvent.AddTarget(Owner, nameof(UIButtonTextColor_OnDisable));
        // Must come before Paint, which only reaches the texts gathered here.
        RefreshTextFields();
        Paint(normal);
    }

    /// <summary>
    /// Gets the button because an earlier release handler may have disabled it. That nested change
    /// has already painted the disabled colour, and returning onHover regardless would paint over
    /// it.
    /// </summary>
    protected virtual Color ColorAfterRelease(UIButton button) => onHover;

    protected virtual bool TakesColor(UITextField field) => true;

    protected void Paint(Color color)
    {
        foreach (var field in textFields)
        {
            if (!TakesColor(field))
                continue;
            field.color = color;
            field.ApplyParameters();
        }
    }
}
