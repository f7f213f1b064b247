using KvSocialApiUtils;

namespace Vantor.Game;

// The gifts that wait for the player, shown one popup at a time.
public sealed partial class VantorNotificationManager
{
    /// <summary>A gift that has been listed but not yet shown.</summary>
    public readonly record struct NotificationData(string Id, string MessageId);

    List<NotificationData> fuelNotificationList = [];

    /// <summary>The gift on the screen, which stays with the service until the player has taken its fuel.</summary>
    string? giftShown;

    public int PendingNotifications => fuelNotificationList.Count;

    public void CheckForFuelGiftNotifications() => Service.ReceiveAllNotifications(OnGiftsListed, OnNotificationReceivedFailed);

    public void ShowGiftReceivedPopup()
    {
        if (fuelNotificationList.Count == 0)
            return;

        Service.ReceiveSingleNotification(fuelNotificationList[0].MessageId, ShowGift, () =>
        {
            OnNotificationReceivedFailed();

            // The gift before this one disabled the button, and no popup is coming that would enable it again.
            EnableHomeButton(true);
        });
    }

    public void PopupClosed()
    {
        // The popup closes once its fuel is stored; a game ended under it before that finds the gift again at the next listing.
        if (giftShown is { } taken)
        {
            giftShown = null;
            Service.DeleteNotification(taken);
        }

        if (PendingNotifications > 0)
        {
            VantorUITransitionManager.Instance.ClosePopup(ShowGiftReceivedPopup);
            return;
        }

        VantorUITransitionManager.Instance.ClosePopup(CheckForInviteAccepted);
        EnableHomeButton(true);
    }

    void OnGiftsListed(List<ReceivedNotification> gifts)
    {
        fuelNotificationList = gifts.ConvertAll(gift => new NotificationData(gift.SenderId, gift.MessageId));
        UIManager.Instance.Broadcast(nameof(UIStartPage.UpdateFacebookButtonText), true);
    }

    void ShowGift(ReceivedNotification gift)
    {
        // The friends popup asks for the next gift whenever it is uncovered, and so does the gift that has just closed over it.
        if (fuelNotificationList.RemoveAll(pending => pending.MessageId == gift.MessageId) == 0)
            return;

        EnableHomeButton(false);
        VantorUITransitionManager.Instance.OpenPopup("FBGiftReceivedPopup");
        ActiveScreen.Popup?.Get<UIFBGiftPopup>()?
            .Initialize(gift.SenderId, gift.SenderName, gift.SenderPicture!, !GiftAlreadyDone(gift.SenderId));

        giftShown = gift.MessageId;
        UIRoot.Instance.Broadcast(nameof(UIStartPage.UpdateFacebookButtonText), true);
        UIRoot.Instance.Broadcast(nameof(UIRoot.HideLoadingPopup));
    }

    static void EnableHomeButton(bool enabled) =>
        UIRoot.Instance.HomeButton.State = enabled ? UIButton.StateType.Normal : UIButton.StateType.Disabled;

    static void OnNotificationReceivedFailed() => Log.Info("*** OnNotificationReceivedFailed");
}
