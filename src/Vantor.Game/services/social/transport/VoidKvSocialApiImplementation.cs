/*
 * Answers each request by invoking its fail slot synchronously, without looking at the arguments.
 * The listener therefore runs inside the request call, so the slots must be filled before a
 * request is made.
 */
using KvSocialApiUtils;

namespace Vantor.Game;

/// <summary>The transport without a service: every request fails at once.</summary>
public class VoidKvSocialApiImplementation : Component, KvSocialApiImplementation
{
    /// <summary>
    /// Starts as an empty handler, so a request made before SetCallbacksHandler finds null slots
    /// and ends silently.
    /// </summary>
    KvSocialApiCallbacksHandler slots = new();

    public void Login(string apiKey, LoginType loginType, string token) => slots.loginFailCallback?.Invoke();

    public void GetFriends(string token) => slots.getFriendsFailCallback?.Invoke();

    public void GetScores(
        string token, bool showTopScores, bool showFriends, ScoreType scoresType, long spread, string leaderboard, string country) =>
        slots.getScoresFailCallback?.Invoke();

    public void PostScore(string token, string hmacKey, string userId, long score, string leaderboard, string country) =>
        slots.postScoreFailCallback?.Invoke();

    public void StoreData(string token, List<DataToStore> data) => slots.storeDataFailCallback?.Invoke();

    public void GetData(string token, List<string> fieldsName, string userId) => slots.getDataFailCallback?.Invoke();

    public void GetData(string token, List<string> fieldsName, List<string> userIds) => slots.getDataFailCallback?.Invoke();

    public void SendNotification(string token, string recepientId, string contentType, string notificationPayload) =>
        slots.sendNotificationFailCallback?.Invoke();

    public void ListNotifications(string token) => slots.receiveAllNotificationsFailCallback?.Invoke();

    public void ReceiveNotification(string token, string messageId) => slots.receiveSingleNotificationFailCallback?.Invoke();

    public void DeleteNotification(string token, string messageId) => slots.deleteNotificationFailCallback?.Invoke();

    public void GetUtcTime(string token) => slots.getUtcTimeFailCallback?.Invoke();

    /// <summary>
    /// Keeps the caller's own object, so slots that are assigned on it later count for the next
    /// request too. The former handler gets no more answers.
    /// </summary>
    public void SetCallbacksHandler(KvSocialApiCallbacksHandler handler) => slots = handler;

    /// <summary>
    /// Has nothing to stop, because a request has already failed by the time its method returns.
    /// </summary>
    public void StopAnyWWWRequest()
    {
    }
}
