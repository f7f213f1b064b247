using KvSocialApiUtils;

namespace Vantor.Game;

/// <summary>The game's client of the publisher's social service. It keeps the last answers for screens and the run to poll.</summary>
/// <remarks>An answer may arrive inside its request, so every operation sets its own state before it calls the transport.</remarks>
public sealed partial class KvSocialApiManager : PersistentSingleton<KvSocialApiManager>
{
    public string apiKey = "";
    public string hmacKey = "";

    readonly KvSocialApiCallbacksHandler callbacksHandler = new();
    KvSocialApiImplementation implementation = null!;
    bool requestsWereAborted;

    static VantorKvSocialApiData GameData => VantorKvSocialApiData.Instance;

    protected override void Wake()
    {
        base.Wake();
        SetImplementation();
        RegisterCallbacks();
    }

    /// <summary>Gives up every flow in progress; none of them will reach its screen.</summary>
    public void StopAnyRequest()
    {
        requestsWereAborted = true;
        RouteScores(OnGetScoresSuccess, OnGetScoresFail);
        StopAllRoutines();
        implementation.StopAnyWWWRequest();
        lastRequestedScores = null;
        Discard(ref lastRetrievedDataList);
        scoresForIngameAreReady = false;
        isWaitingForData = false;
    }

    public void GetUtcTime() => NewRequest().GetUtcTime(loginData.Token);

    public static bool VNT_CheckPublicFields(string fieldName) => fieldName == GameData.levelPropertyName;

    /// <summary>A transport that the scene has put on this object goes before the setting.</summary>
    void SetImplementation() => implementation = Owner.Get<KvSocialApiImplementation>() ?? this.AddAdapter<KvSocialApiImplementation>(
        GameSettings.SocialTransport,
        ("desk", () => new EditorKvSocialApiImplementation()),
        ("device", () => new HttpKvSocialApiImplementation()),
        ("none", () => new VoidKvSocialApiImplementation()));

    void RegisterCallbacks()
    {
        RouteLogin(OnLoginSuccess, OnLoginFail);
        RouteScores(OnGetScoresSuccess, OnGetScoresFail);
        RouteData(OnGetDataSuccess, OnGetDataFail);
        callbacksHandler.getFriendsSuccessCallback = OnGetFriendsSuccess;
        callbacksHandler.getFriendsFailCallback = OnGetFriendsFail;
        callbacksHandler.receiveAllNotificationsSuccessCallback = OnReceiveAllNotificationsSuccess;
        callbacksHandler.receiveAllNotificationsFailCallback = OnReceiveAllNotificationsFail;
        callbacksHandler.receiveSingleNotoficationSuccessCallback = OnReceiveSingleNotificationSuccess;
        callbacksHandler.deleteNotificationSuccessCallback = OnDeleteNotificationSuccess;
        callbacksHandler.deleteNotificationFailCallback = OnDeleteNotificationFail;
        callbacksHandler.getUtcTimeSuccessCallback = OnGetUtcTimeSuccess;
        callbacksHandler.getUtcTimeFailCallback = OnGetUctTimeFail;
        implementation.SetCallbacksHandler(callbacksHandler);
    }

    void RouteLogin(Action<LoginData> success, Action fail) =>
        (callbacksHandler.loginSuccessCallback, callbacksHandler.loginFailCallback) = (success, fail);

    void RouteScores(Action<List<ScoreData>> success, Action fail) =>
        (callbacksHandler.getScoresSuccessCallback, callbacksHandler.getScoresFailCallback) = (success, fail);

    void RouteData(Action<List<RetrievedData>> success, Action fail) =>
        (callbacksHandler.getDataSuccessCallback, callbacksHandler.getDataFailCallback) = (success, fail);

    /// <summary>The transport, for a request that an earlier abort must not cut short.</summary>
    KvSocialApiImplementation NewRequest()
    {
        requestsWereAborted = false;
        return implementation;
    }

    static void OnGetUtcTimeSuccess(DateTime time) => Log.Info($"{new string('#', 47)} TIME: {time}");

    static void OnGetUctTimeFail() => Log.Info($"{new string('#', 47)} TIME FAIL");

    /// <summary>Empties a list for everybody who still holds it, and lets go of it.</summary>
    static void Discard<T>(ref List<T>? list)
    {
        list?.Clear();
        list = null;
    }
}
