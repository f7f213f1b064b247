/*
 * Lets a piece of advice be closed once per showing: Enable clears the closed flag, and the first
 * cancel sets it, so further taps during the exit animation do nothing.
 */
namespace Vantor.Game;

/// <summary>A piece of advice that a tap anywhere closes.</summary>
public abstract class AdvicePopup : DialogPopup
{
    public UITextField tfTap = null!;

    bool closed;

    protected override void Enable()
    {
        ClearShade();
        tfTap.Localize("popup_tutorial_tap");
        closed = false;
    }

    public override void Signal_OnCancelRelease(UIButton? button)
    {
        if (!closed)
            ClickAndClose();
        closed = true;
    }

    public void OnBackButtonAction()
    {
        // Takes the first usable button in this order.
        if (!uiManager.disableInputs)
            ReleaseFirstEnabled("BlockButton", "content/CancelButton", "content/OkButton");
    }
}
