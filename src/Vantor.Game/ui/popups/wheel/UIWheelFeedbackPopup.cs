namespace Vantor.Game;

/// <summary>Shows the prize of a spin. The wheel, which listens to the same Collect button, pays it.</summary>
public class UIWheelFeedbackPopup : SharingPopupBehaviour
{
    public const string CollectButtonPath = "content/CollectButton";

    /// <summary>Where the prize's picture stands: in the middle of the glow behind it.</summary>
    static readonly Vector3 PictureAt = new(0.55f, 0.08f, 0);

    /// <summary>How far the amount ends before its picture begins.</summary>
    const float AmountGap = 0.12f;

    public SpriteRenderer icon = null!;
    public UITextField numText = null!;
    public UITextField greatText = null!;
    public UITextField youWinText = null!;

    protected override void Enable()
    {
        SetText(Localized("great_spin"), Localized("you_win"));
        base.Enable();
    }

    /// <summary>
    /// The prize: its picture in its place, and its amount ending a little before the picture's left edge, however long the amount
    /// (it shrinks to its box) and however wide the picture.
    /// </summary>
    public void ShowPrize(string amount, Sprite picture)
    {
        icon.Sprite = picture;
        icon.Transform.LocalPosition = PictureAt;
        float pictureLeft = PictureAt.X + picture.Bounds.Min.X * icon.Transform.LocalScale.X;
        numText.Owner.PlaceAtX(pictureLeft - AmountGap);
        numText.Write(amount);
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
