namespace Vantor.Game;

/// <summary>Recolours a button's texts, but spares outline copies and hidden texts and follows the disabled state more closely.</summary>
public sealed class UIButtonsColorModified : UIButtonTextColor
{
    protected override void Enable() => Paint(IsDisabled(Owner.Require<UIButton>()) ? disabled : normal);

    protected override Color ColorAfterRelease(UIButton button) => IsDisabled(button) ? disabled : onHover;

    protected override bool TakesColor(UITextField field) => field.Owner.IsActive && !field.Owner.Name.Contains("stroke");

    static bool IsDisabled(UIButton button) => button.State == UIButton.StateType.Disabled;
}
