namespace Vantor.Game;

/// <summary>Shows the prize of a spin. The wheel, which listens to the same Collect button, pays it.</summary>
public class UIWheelFeedbackPopup : PopupBehaviour
{
    public const string CollectButtonPath = "content/CollectButton";

    public SpriteRenderer icon = null!;
    public UITextField numText = null!;
    public UITextField greatText = null!;
    public UITextField youWinText = null!;
    public UITextField collectButtonText = null!;
    public UITextField shareButtonText = null!;
    public SceneObject FBIcon = null!;
    public SceneObject FBIconGhost = null!;

    UIButton shareButton = null!;

    protected override void Wake() => shareButton = Owner.Child<UIButton>("content/ShareButton");

    protected override void Enable()
    {
        SetText(Localized("great_spin"), Localized("you_win"));
        collectButtonText.Localize("collect");
        shareButtonText.Localize("share");
        shareButton.State = UIButton.StateType.Normal;
        FacebookSharing.ShowLogo(FBIcon, FBIconGhost, spent: false);
        FacebookSharing.PlaceLogos(shareButton, FBIcon, FBIconGhost);
    }

    public void SetText(string titleText, string descrText)
    {
        greatText.Write(titleText);
        youWinText.Write(descrText);
    }

    public void Signal_OnOkRelease(UIButton button) => ClickAndPop();

    public void Signal_OnShareRelease(UIButton button)
    {
        Click();
        FacebookSharing.WhenLoggedIn(() =>
        {
            string message = Localized("facebook_feed_share_wheel");
            Log.Info($"SHARE ON FACEBOOK PRESSED - {message}");
            FacebookSharing.Post(message, shareButton, "wheel_prize", () => FacebookSharing.ShowLogo(FBIcon, FBIconGhost, spent: true));
        });
    }

    public void OnBackButtonAction() => Release(CollectButtonPath);
}
