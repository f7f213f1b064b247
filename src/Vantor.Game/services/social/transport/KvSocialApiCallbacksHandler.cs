/*
 * Pairs a success slot with a fail slot for each kind of request; success may carry a result,
 * while failure carries no reason. A transport gets the object through SetCallbacksHandler and
 * invokes a slot when it has an answer. The slots are plain delegates, one per kind and not per
 * call, so assigning one replaces the former listener, and overlapping requests of one kind share
 * it.
 */
using KvSocialApiUtils;

namespace Vantor.Game;

/// <summary>The slots through which every answer of the social service arrives. A slot is read when its answer is delivered.</summary>
public sealed class KvSocialApiCallbacksHandler
{
    public Action<LoginData>? loginSuccessCallback;
    public Action? loginFailCallback;
    public Action<List<FriendData>>? getFriendsSuccessCallback;
    public Action? getFriendsFailCallback;
    public Action<List<ScoreData>>? getScoresSuccessCallback;
    public Action? getScoresFailCallback;
    public Action? postScoreSuccessCallback;
    public Action? postScoreFailCallback;
    public Action? storeDataSuccessCallback;
    public Action? storeDataFailCallback;
    public Action<List<RetrievedData>>? getDataSuccessCallback;
    /// <summary>
    /// Shared by both GetData overloads, so the slot does not tell which one failed.
    /// </summary>
    public Action? getDataFailCallback;
    public Action? sendNotificationSuccessCallback;
    public Action? sendNotificationFailCallback;
    public Action<List<ReceivedNotification>>? receiveAllNotificationsSuccessCallback;
    public Action? receiveAllNotificationsFailCallback;
    public Action<ReceivedNotification>? receiveSingleNotoficationSuccessCallback;
    public Action? receiveSingleNotificationFailCallback;
    public Action<ReceivedNotification>? deleteNotificationSuccessCallback;
    public Action? deleteNotificationFailCallback;
    public Action<DateTime>? getUtcTimeSuccessCallback;
    public Action? getUtcTimeFailCallback;
}
