/*
 * Stands in for the network by answering requests from the sample data. Most methods go through
 * Request, which logs, waits and then lets Answer choose between success and failure by
 * forcedResponse. Login and GetScores take their own way to the same Answer, while GetUtcTime
 * replies at once. Both the handler and forcedResponse are read when the answer is given, so a
 * change during the delay affects requests already under way.
 */
using KvSocialApiUtils;

namespace Vantor.Game;

/// <summary>The offline transport: after a short delay it answers with sample players, or with the failure chosen for it.</summary>
public sealed partial class EditorKvSocialApiImplementation : Component, KvSocialApiImplementation
{
    const float responseDelay = 0.25f;
    const string LogName = "EditorKVLeaderSocialAPIImplementation";

    /// <summary>
    /// Ok gives sample data; other values lead to the failure callback, except that GetScores
    /// treats Undefined as an empty board.
    /// </summary>
    public ErrorCode forcedResponse = ErrorCode.Ok;

    KvSocialApiCallbacksHandler callbacksHandler = new();

    /// <summary>
    /// The key and the token are not checked, and every login type receives the same guest login.
    /// </summary>
    public void Login(string apiKey, LoginType loginType, string token)
    {
        LogLine(loginType == LoginType.Guest ? "Login As Guest" : $"Login With {loginType}");
        AnswerLater("Login", slots => slots.loginFailCallback, () =>
        {
            Log.Debug($"{LogName} Login Success - Login Data:\n{SampleLogin}");
            callbacksHandler.loginSuccessCallback?.Invoke(SampleLogin);
        });
    }

    /// <summary>
    /// The spread makes a new list for each answer, so a receiver that changes it leaves
    /// SampleFriends intact.
    /// </summary>
    public void GetFriends(string token) => Request("GetFriends", slots => slots.getFriendsFailCallback,
        slots => slots.getFriendsSuccessCallback?.Invoke([.. SampleFriends]), Listing("friends", SampleFriends));

    public void GetScores(
        string token, bool showTopScores, bool showFriends, ScoreType scoresType, long spread, string leaderboard, string country)
    {
        const string label = "GetScores";
        LogLine(label);
        StartRoutine(AfterDelay(() =>
        {
            // This has to come before Answer, which would send Undefined to the failure callback.
            // It lets a board without entries be tried out as a success.
            if (forcedResponse == ErrorCode.Undefined)
            {
                callbacksHandler.getScoresSuccessCallback?.Invoke([]);
                return;
            }

            Answer(label, slots => slots.getScoresFailCallback, () =>
            {
                // Only the friends flag, period, country and board select entries; showTopScores
                // and spread have no effect.
                var scores = SampleScores(showFriends, scoresType, country, leaderboard);
                LogLine($"{label} Success{Listing("scores", scores)}");
                callbacksHandler.getScoresSuccessCallback?.Invoke(scores);
            });
        }));
    }

    public void PostScore(string token, string hmacKey, string userId, long score, string leaderboard, string country) =>
        Request("PostScore", slots => slots.postScoreFailCallback, slots => slots.postScoreSuccessCallback?.Invoke());

    public void StoreData(string token, List<DataToStore> data) =>
        Request("StoreData", slots => slots.storeDataFailCallback,
            slots => slots.storeDataSuccessCallback?.Invoke(), Listing("data", data));

    public void GetData(string token, List<string> fieldsName, string userId) =>
        Request("GetData", slots => slots.getDataFailCallback, slots => slots.getDataSuccessCallback?.Invoke([SampleData(userId)]));

    public void GetData(string token, List<string> fieldsName, List<string> userIds)
    {
        // Answers for the first id only, and with an empty list when there are no ids. The list is
        // built before the delay, so later changes to userIds do not reach it.
        List<RetrievedData> answer = [.. userIds.Take(1).Select(SampleData)];
        Request("GetData", slots => slots.getDataFailCallback, slots => slots.getDataSuccessCallback?.Invoke(answer),
            requestLabel: "GetData - userIds list");
    }

    public void SendNotification(string token, string recepientId, string contentType, string notificationPayload) =>
        Request("SendNotification", slots => slots.sendNotificationFailCallback, slots => slots.sendNotificationSuccessCallback?.Invoke());

    public void ListNotifications(string token) => Request("ReceiveNotifications", slots => slots.receiveAllNotificationsFailCallback,
        slots => slots.receiveAllNotificationsSuccessCallback?.Invoke([GiftFromFriend("asdlkfj"), GiftFromStranger("kfdssfj")]),
        requestLabel: "ReceiveAllNotifications");

    public void ReceiveNotification(string token, string messageId) => Request("ReceiveNotification",
        slots => slots.receiveSingleNotificationFailCallback,
        slots => slots.receiveSingleNotoficationSuccessCallback?.Invoke(GiftFromFriend(messageId)));

    public void DeleteNotification(string token, string messageId) => Request("DeleteNotification",
        slots => slots.deleteNotificationFailCallback,
        slots => slots.deleteNotificationSuccessCallback?.Invoke(GiftFromStranger(messageId)));

    /// <summary>
    /// Replies inside the call, without delay or log, so the callbacks must be set beforehand.
    /// </summary>
    public void GetUtcTime(string token)
    {
        if (forcedResponse == ErrorCode.Ok)
            callbacksHandler.getUtcTimeSuccessCallback?.Invoke(App.UtcNow);
        else
            callbacksHandler.getUtcTimeFailCallback?.Invoke();
    }

    public void SetCallbacksHandler(KvSocialApiCallbacksHandler handler) => callbacksHandler = handler;

    /// <summary>Answers already on their way still arrive, as they might over a real network.</summary>
    public void StopAnyWWWRequest()
    {
    }

    public void LogResponseError(string method, ErrorCode errorCode) =>
        Log.Debug($"{LogName} Response Error - Method: {method} - Code: {errorCode}");

    /// <summary>
    /// The label names the method in the success and error lines; requestLabel replaces it only in
    /// the line logged at the start. The details are already built when the request is made.
    /// </summary>
    void Request(
        string label, Func<KvSocialApiCallbacksHandler, Action?> failSlot, Action<KvSocialApiCallbacksHandler> succeed,
        string details = "", string? requestLabel = null)
    {
        LogLine(requestLabel ?? label);
        AnswerLater(label, failSlot, () =>
        {
            LogLine($"{label} Success{details}");
            succeed(callbacksHandler);
        });
    }

    /// <summary>
    /// Takes a function that picks the failure callback, not the callback itself, so that it is
    /// looked up in the handler of the moment.
    /// </summary>
    void AnswerLater(string label, Func<KvSocialApiCallbacksHandler, Action?> failSlot, Action succeed) =>
        StartRoutine(AfterDelay(() => Answer(label, failSlot, succeed)));

    void Answer(string label, Func<KvSocialApiCallbacksHandler, Action?> failSlot, Action succeed)
    {
        if (forcedResponse == ErrorCode.Ok)
        {
            succeed();
            return;
        }

        // The failure callback takes no arguments, so the code is visible only in this log line.
        LogResponseError(label, forcedResponse);
        failSlot(callbacksHandler)?.Invoke();
    }

    /// <summary>
    /// The answer runs only once the routine is resumed after the wait.
    /// </summary>
    static IEnumerator<Wait> AfterDelay(Action answer)
    {
        yield return Wait.Seconds(responseDelay);
        answer();
    }

    /// <summary>
    /// Puts each item between line breaks; an empty sequence leaves just the title.
    /// </summary>
    static string Listing<T>(string title, IEnumerable<T> items) => $" - {title}:\n{string.Concat(items.Select(item => $"\n{item}\n"))}";

    static void LogLine(string text) => Log.Debug($"{LogName} - {text}");
}
