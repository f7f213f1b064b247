/*
 * Shows the title and description of a purchase with an OK button and an optional share button.
 * Enable puts the share button, its logo and the button layout back to their defaults, so an
 * opener hides sharing only after that. The bought item and feed name are only stored when set;
 * SendFBMessage reads them once the share button is released and the login helper calls it.
 */
namespace Vantor.Game;

/// <summary>Says what has just been bought or unlocked, and offers to share it.</summary>
public class UIBuyFeedbackPopup : PopupBehaviour
{
    public UITextField titleText = null!;
    public UITextField descriptionText = null!;
    public UITextField okButtonText = null!;
    public UITextField shareButtonText = null!;
    public SceneObject FBIcon = null!;
    public SceneObject FBIconGhost = null!;
    public ItemBought itemBougth;
    public string feedItemName = "";

    UIButton okButton = null!;
    UIButton shareButton = null!;
    float defaultOkButtonXPos;

    /// <summary>What a purchase was for.</summary>
    public enum ItemBought { Car, ParkingLot, SpecialUnlock, Other }

    protected override void Wake()
    {
        okButton = Owner.Child<UIButton>("content/ResumeButton");
        shareButton = Owner.Child<UIButton>("content/ShareButton");
        shareButtonText.onResize.AddTarget(OnResizeDone);
        // Read before SetShareButtonVisibility can move the button, since this is the position it
        // returns to.
        defaultOkButtonXPos = okButton.Transform.LocalPosition.X;
    }

    protected override void Enable()
    {
        okButtonText.Localize("ok");
        shareButtonText.Localize("share");
        shareButton.State = UIButton.StateType.Normal;
        FacebookSharing.ShowLogo(FBIcon, FBIconGhost, spent: false);
        SetShareButtonVisibility(true);
    }

    public void SetPopupText(string title, string descr)
    {
        titleText.Write(title);
        descriptionText.Write(descr);
    }

    public void SetBoughtItem(ItemBought item) => itemBougth = item;

    public void SetFeedItemName(string itemName) => feedItemName = itemName;

    public void SetShareButtonVisibility(bool visible)
    {
        shareButton.Owner.SetActive(visible);
        FBIcon.SetActive(visible);
        // Without the share button beside it, OK moves to X 0, the origin of its parent; otherwise
        // it takes the X stored in Wake.
        okButton.Transform.LocalPosition = okButton.Transform.LocalPosition.WithX(visible ? defaultOkButtonXPos : 0);
    }

    public void Signal_OnResumeButtonRelease(UIButton button) => ClickAndPop();

    public void Signal_OnShareRelease(UIButton button)
    {
        Click();
        FacebookSharing.WhenLoggedIn(SendFBMessage);
    }

    public void SendFBMessage()
    {
        // No space is put between text and name, so the localized text must end with its own. A
        // car's message ignores feedItemName, and Other yields two empty strings.
        var (message, shareType) = itemBougth switch
        {
            ItemBought.Car => (Localized("facebook_feed_buy_car"), "new_car"),
            ItemBought.ParkingLot => ($"{Localized("facebook_feed_buy_tier")}{feedItemName}!", "new_parking_lot"),
            ItemBought.SpecialUnlock => ($"{Localized("facebook_feed_unlock_special")}{feedItemName}!", "new_special_vehicle"),
            _ => ("", ""),
        };
        FacebookSharing.Post(message, shareButton, shareType, () => FacebookSharing.ShowLogo(FBIcon, FBIconGhost, spent: true));
    }

    public void OnResizeDone(UITextField field) => FacebookSharing.PlaceLogos(shareButton, FBIcon, FBIconGhost);

    public void OnBackButtonAction() => Release(okButton);
}
