/*
 * Sends, lists, fetches and deletes messages between players. A full listing is stored as it
 * comes, but a single message takes a longer path: it gets a default picture, then the friends
 * list is fetched if there is none, then the sender's Facebook name and picture are filled in, and
 * last it is stored and delivered. The friends list and the picture download are shared with the
 * rank bar and the rankings.
 */
using KvSocialApiUtils;

namespace Vantor.Game;

// Messages between players, on which the fuel gifts are built.
public sealed partial class KvSocialApiManager
{
    List<ReceivedNotification>? lastReceivedNotifications;

    public List<ReceivedNotification>? LastReceivedNotifications => lastReceivedNotifications;

    public ReceivedNotification? LastDeletedNotification { get; private set; }

    public void SendNotification(string recepientId, string contentType, string notificationPayload) =>
        NewRequest().SendNotification(loginData.Token, recepientId, contentType, notificationPayload);

    public void ReceiveAllNotifications(Action<List<ReceivedNotification>>? additionalSuccessCallback, Action? additionalFailedCallback)
    {
        // The list is stored before the caller's callback runs, so LastReceivedNotifications is
        // already current inside it. A null callback adds nothing to the chain.
        callbacksHandler.receiveAllNotificationsSuccessCallback = OnReceiveAllNotificationsSuccess + additionalSuccessCallback;
        callbacksHandler.receiveAllNotificationsFailCallback = OnReceiveAllNotificationsFail + additionalFailedCallback;
        NewRequest().ListNotifications(loginData.Token);
    }

    /// <summary>Fetches one message and fills in its sender's name and picture.</summary>
    public void ReceiveSingleNotification(
        string messageId, Action<ReceivedNotification> additionalSuccessCallback, Action? additionalFailedCallback)
    {
        callbacksHandler.receiveSingleNotoficationSuccessCallback = notification =>
            OnReceiveSingleNotificationSuccess_WithAdditionalData(notification, additionalSuccessCallback);
        callbacksHandler.receiveSingleNotificationFailCallback = additionalFailedCallback;
        NewRequest().ReceiveNotification(loginData.Token, messageId);
    }

    public void DeleteNotification(string messageId) => NewRequest().DeleteNotification(loginData.Token, messageId);

    /// <summary>
    /// Messages are parted by a blank line, and a missing list gives an empty string.
    /// </summary>
    public string GetLastReceivedNotifications() => string.Join("\n\n", lastReceivedNotifications ?? []);

    void OnReceiveSingleNotificationSuccess_WithAdditionalData(ReceivedNotification notification, Action<ReceivedNotification> deliver)
    {
        // Set first, so a message has a picture even when its sender is not a Facebook friend or
        // has no picture there.
        notification.SetSenderPicture(GameData.defaultUserPicture);
        // The list is null after a logout or a failed fetch. The handler ignores whether the fetch
        // succeeded, because the message is to be delivered either way.
        if (friends is null)
            GetFriends(_ => GetSuccessfulNotification_AdditionalSenderData(notification, deliver));
        else
            GetSuccessfulNotification_AdditionalSenderData(notification, deliver);
    }

    void GetSuccessfulNotification_AdditionalSenderData(ReceivedNotification notification, Action<ReceivedNotification> deliver)
    {
        var facebook = VantorFacebookManager.Instance;
        // The cast to a nullable type makes a sender who is not found come back as null, which the
        // pattern below treats like a sender on another network.
        var sender = friends?.Cast<FriendData?>().FirstOrDefault(friend => friend?.Id == notification.SenderId);
        if (sender is not { Type: LoginType.Facebook, LoginTypeId: var facebookId } || !facebook.IsLoggedIn)
        {
            FinalizeNotificationSuccess(notification, deliver);
            return;
        }

        // A friend missing from the dictionary keeps the name that came with the message.
        notification.SetSenderName(facebook.FriendsDictionary?.GetValueOrDefault(facebookId) ?? notification.SenderName);
        // Delivery waits for the download to end. If requests are aborted meanwhile, this callback
        // does not run and the message is not delivered.
        RequestPictures([facebookId], [], () =>
        {
            notification.SetSenderPicture(facebook.GetUsersPicture(facebookId) ?? notification.SenderPicture);
            FinalizeNotificationSuccess(notification, deliver);
        });
    }

    void FinalizeNotificationSuccess(ReceivedNotification notification, Action<ReceivedNotification> deliver)
    {
        // Stored before it is delivered; the one message replaces the whole last list.
        OnReceiveSingleNotificationSuccess(notification);
        deliver(notification);
    }

    void OnReceiveAllNotificationsSuccess(List<ReceivedNotification> list) => lastReceivedNotifications = list;

    void OnReceiveAllNotificationsFail() => lastReceivedNotifications = null;

    void OnReceiveSingleNotificationSuccess(ReceivedNotification notification) => lastReceivedNotifications = [notification];

    void OnDeleteNotificationSuccess(ReceivedNotification notification) => LastDeletedNotification = notification;

    void OnDeleteNotificationFail() => LastDeletedNotification = null;
}
