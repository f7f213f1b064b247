namespace Vantor.Game;

/// <summary>
/// A popup that says what the player won, with Collect and a button that shares it: both buttons' words, and the share button's
/// logo beside its words, fresh each time it opens.
/// </summary>
public abstract class SharingPopupBehaviour : PopupBehaviour
{
    public UITextField collectButtonText = null!;
    public UITextField shareButtonText = null!;
    public SceneObject FBIcon = null!;
    public SceneObject FBIconGhost = null!;

    protected UIButton shareButton = null!;

    protected override void Wake() => shareButton = Owner.Child<UIButton>("content/ShareButton");

    protected override void Enable()
    {
        collectButtonText.Localize("collect");
        shareButtonText.Localize("share");
        shareButton.State = UIButton.StateType.Normal;
        FacebookSharing.ShowLogo(FBIcon, FBIconGhost, spent: false);
        FacebookSharing.PlaceLogos(shareButton, FBIcon, FBIconGhost);
    }
}
