/*
 * Collecting tells the notification manager that the popup is closed and lets the experience bar
 * move on, and the back action goes through the same button.
 */
namespace Vantor.Game;

/// <summary>Thanks the player for the last invite that the period rewards.</summary>
public class UIFBFeedbackPopup : PopupBehaviour
{
    public UITextField friendNameText = null!;
    public UITextField rewardText = null!;
    public UITextField okButtonText = null!;

    bool pressed;

    protected override void Enable()
    {
        friendNameText.Localize("invite_5_thanks");
        rewardText.Localize("invite_5_comeback");
        okButtonText.Localize("ok");
    }

    public void Signal_OnShow(UIPopup popup) => pressed = false;

    public void Signal_OnExit(UIPopup popup) { }

    public void Signal_OnCollectRelease(UIButton button)
    {
        // A second press in the same showing would report the closing twice; Signal_OnShow clears
        // the flag for the next one.
        if (pressed)
            return;

        Click();
        pressed = true;
        VantorNotificationManager.Instance.PopupClosed();
        uiRoot.PauseExperienceBarAnimation(false);
    }

    public void OnBackButtonAction() => Release("content/CollectButton");
}
