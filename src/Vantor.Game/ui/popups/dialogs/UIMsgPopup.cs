/*
 * Writes the caller's message into the description field, and sends both the resume button and the
 * back action, which releases that button, towards popping the popup.
 */
namespace Vantor.Game;

/// <summary>A plain message with an OK button.</summary>
public class UIMsgPopup : PopupBehaviour
{
    public UITextField descriptionText = null!;
    public UITextField okButtonText = null!;

    protected override void Enable() => okButtonText.Localize("ok");

    public void SetPopupText(string descr) => descriptionText.Write(descr);

    public void OnShow(UIPopup popup) { }

    public void Signal_OnResumeButtonRelease(UIButton button) => ClickAndPop();

    public void OnBackButtonAction() => Release("content/ResumeButton");
}
