/*
 * Keeps one selection in lastActive, which a button's release or SetActiveButton changes and
 * ShowSelection turns into button states.
 */
namespace Vantor.Game;

/// <summary>Makes the buttons below its object a radio group. The selected one is disabled, and wears that look.</summary>
public sealed class UIToggleButton : Component
{
    public UIButton? firstActive;
    public Signal onChange = Signal.Create<UIButton>();

    List<UIButton>? buttons;
    UIButton? lastActive;

    /// <summary>
    /// Gathered once, on first use, hidden buttons included; a button added later does not join the
    /// group.
    /// </summary>
    List<UIButton> Buttons => buttons ??= Owner.GetAllBelow<UIButton>(includeInactive: true);

    public void SetActiveButton(UIButton button)
    {
        lastActive = button;
        ShowSelection();
        onChange.Invoke(button);
    }

    public void UIToggleButton_OnRelease(UIButton btn)
    {
        var transitions = VantorUITransitionManager.Instance;
        // A release during a transition that blocks buttons leaves the selection as it was; with
        // no transition manager every release counts.
        if (!(transitions.Exists() && transitions.ButtonsCantWork))
            SetActiveButton(btn);
    }

    protected override void Wake()
    {
        // Keeps a choice made through SetActiveButton before Wake. If firstActive is unset or not
        // below this object, nothing is selected.
        lastActive ??= Buttons.Find(button => button == firstActive);
        foreach (var button in Buttons)
            button.onReleaseEvent.AddTarget(Owner, nameof(UIToggleButton_OnRelease));
    }

    protected override void Enable() => ShowSelection();

    void ShowSelection()
    {
        // For the button just released this runs inside its own release signal; UIButton lets the
        // nested change win, so it ends Disabled, not MouseOver.
        foreach (var button in Buttons)
            button.State = button == lastActive ? UIButton.StateType.Disabled : UIButton.StateType.Normal;
    }
}
