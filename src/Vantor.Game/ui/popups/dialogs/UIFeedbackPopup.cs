/*
 * Shows a title, text and icons supplied through its setters, closes from the resume button or the
 * back button, and posts to Facebook from the share button.
 */
namespace Vantor.Game;

/// <summary>A title and a text, with an OK button and a share button.</summary>
public class UIFeedbackPopup : PopupBehaviour
{
    public UITextField titleText = null!;
    public UITextField descriptionText = null!;
    /// <summary>
    /// May be null, in which case Enable skips the label.
    /// </summary>
    public UITextField? okButtonText;
    public SceneObject shareIcon = null!;
    public SceneObject facebookIcon = null!;

    UIButton shareButton = null!;

    protected override void Wake() => shareButton = Owner.Child<UIButton>("content/ShareButton");

    protected override void Enable()
    {
        okButtonText?.Localize("ok");
        // Makes sharing available again at each opening, whatever state the button was left in.
        shareButton.State = UIButton.StateType.Normal;
    }

    public void SetPopupText(string title, string descr)
    {
        titleText.Write(title);
        descriptionText.Write(descr);
    }

    public void SetButtonIcons(bool shareActive, bool facebookActive)
    {
        shareIcon.SetActive(shareActive);
        facebookIcon.SetActive(facebookActive);
    }

    public void Signal_OnResumeButtonRelease(UIButton button) => ClickAndPop();

    public void Signal_OnShareButtonRelease(UIButton button)
    {
        Click();
        // The post is passed as a callback, so it depends on the login.
        FacebookSharing.WhenLoggedIn(() => FacebookSharing.Post("", shareButton));
    }

    public void OnBackButtonAction() => Release("content/ResumeButton");
}
