/*
 * Initialize stores who sent the fuel and whether to send some back, and writes the texts to
 * match. Accepting uses those two fields to pay the player, count the return gift and, after the
 * save, tell the friend. It must therefore run before the button can be pressed. Enabling and
 * disabling the popup also adjust the fades of the shade behind it.
 */
namespace Vantor.Game;

/// <summary>Hands over a unit of fuel that a friend has sent, and sends one back if the friend has not had one yet.</summary>
public class UIFBGiftPopup : PopupBehaviour
{
    const int LongestName = 20;
    const float StartPageShadeAlpha = 0.5f;

    public UITextField tfTitle = null!;
    public UITextField tfYellowText = null!;
    public UITextField tfWhiteText = null!;
    public UITextField tfAcceptButtonText = null!;
    public SpriteRenderer icon = null!;
    public UIEnterExitAnimations blackAlphaBG = null!;

    SpriteRenderer friendPictureRenderer = null!;
    string friendId = "";
    bool sendFuelBack;

    /// <summary>
    /// Fetched on waking because Initialize writes the sender's picture into it.
    /// </summary>
    protected override void Wake() => friendPictureRenderer = Owner.Child<SpriteRenderer>("content/UserGroup/fb_user");

    protected override void Enable()
    {
        if (uiManager.ActivePageName == ScreenNames.StartPage)
            SetShadeFades(StartPageShadeAlpha, "alpha");
    }

    /// <summary>
    /// Puts the full fade back whatever page was active, so the start page's lighter shade does not
    /// stick.
    /// </summary>
    protected override void Disable() => SetShadeFades(1, "");

    public void Initialize(string senderId, string friendName, Sprite? friendPicture, bool sendFuel)
    {
        (friendId, sendFuelBack) = (senderId, sendFuel);
        tfTitle.Localize("notification_popup_title");
        string sender = VantorKvSocialApiData.Instance.TrimStringAtMaxChars(friendName, LongestName);
        tfYellowText.Write($"{sender} {Localized("notification_popup_text1")}");
        tfWhiteText.Write(sendFuel ? Localized("notification_popup_text2") : "");
        // The button's label tells the player whether accepting also sends fuel back.
        tfAcceptButtonText.Localize(sendFuel ? "notification_popup_button" : "notification_popup_button_accept");
        friendPictureRenderer.Sprite = friendPicture;
        // Scaled after the sprite is assigned, so that the scaling works on the new picture.
        KvSocialApiManager.ScaleAvatarSpriteRenderer(friendPictureRenderer);
        icon.Owner.SetActive(true);
    }

    public void Signal_OnAcceptGiftRelease(UIButton button)
    {
        Click();
        VantorNotificationManager notifications = VantorNotificationManager.Instance;

        // The fuel and the gift sent back for it reach the disk in one save, before the friend hears of the gift.
        using (Purchase.AsOneSave())
        {
            PrizePayment.RewardFuel(1);
            if (sendFuelBack)
                notifications.CountFuelGift(friendId);
            EncryptedPlayerPrefs.Save();
        }
        uiRoot.UpdateCurrenciesItem();
        Analytics?.TrackFuelReceived();
        if (sendFuelBack)
            notifications.TellFuelGift(friendId);
        // Reported last, once the payment and the answer to the friend are done.
        notifications.PopupClosed();
    }

    void SetShadeFades(float endPoint, string coordinate)
    {
        // Changes only the first two animations, and copes with fewer, since Take stops at the end
        // of the list.
        foreach (var fade in blackAlphaBG.animations.Take(2))
            (fade.endPoint, fade.coordinateToMove) = (endPoint, coordinate);
    }
}
