/*
 * Chooses the analytics adapter at wake-up, opens and closes the session, and sends the events of
 * all parts of the class through Track. User and social details can be asked for before the
 * session begins: the request methods set a flag, and OmniataSessionBegin sends what is waiting.
 * Once the session has begun, a request is sent at once. Wake must have run before anything is
 * tracked, since it creates the adapter.
 */
using static Vantor.Game.OmniataIds;
using Parameter = (string Name, object Value);

namespace Vantor.Game;

/// <summary>Turns what happens in the game into analytics events, and keeps the analytics session.</summary>
public sealed partial class VantorOmniataManager : PersistentManager<VantorOmniataManager>
{
    /// <summary>A key for each store. The game uses the Android one.</summary>
    public string developmentApiKey = "", iOsApiKey = "", androidApiKey = "", amazonApiKey = "";

    OmniataImplementation implementation = null!;
    string apiKey = "";
    bool sessionHasBegun;
    bool trackUserWasRequested;
    bool trackKvInfoWasRequested;

    public string UserId => "";

    /// <summary>
    /// These properties read the player's data anew on each use, so an event gets the values of the
    /// moment at which its list is built.
    /// </summary>
    static Parameter Coins => (Param_Coins, PlayerPersistentData.Instance.coins);
    static Parameter PlayerLevel => (Param_PlayerLevel, PlayerPersistentData.Instance.playerLevel);
    static Parameter PlayTime => (Param_TotalPlayTime, VantorPlayTimeCounter.Instance.GetPlayTime());
    static Parameter GameVersion => (Param_GameVersion, GetVersionString());

    /// <summary>The wallet and the level, which most events carry.</summary>
    static Parameter[] Standing => [Coins, (Param_Gems, PlayerPersistentData.Instance.diamonds), PlayerLevel];

    public static string GetVersionString() => AndroidUtils.GetVersionName();

    protected override void Wake()
    {
        base.Wake();
        implementation = this.AddAdapter<OmniataImplementation>(GameSettings.AnalyticsAdapter,
            ("sdk", () => new SdkOmniataImplementation()),
            ("desk", () => new EditorOmniataImplementation()),
            ("none", () => new VoidOmniataImplementation()));
        // Must come before Initialize, which would otherwise be given the empty key.
        SetApiKey();
        implementation.Initialize(apiKey, UserId);
    }

    public void SetApiKey() => apiKey = androidApiKey;

    public void OmniataSessionBegin()
    {
        implementation.TrackSessionBegin();
        // The session is opened first, then the waiting requests are sent; each Track method
        // clears its own flag, so a request goes out once.
        if (trackUserWasRequested)
            TrackUser();
        if (trackKvInfoWasRequested)
            TrackKvInfo();
        sessionHasBegun = true;
    }

    public void OmniataSessionEnd()
    {
        // Also drops requests that were still waiting, so they do not carry over into the next
        // session. The end event below is unaffected, because Track does not check the flag.
        trackUserWasRequested = trackKvInfoWasRequested = sessionHasBegun = false;
        VantorSessionsManager.Instance.GetSessionTimeSpan(out var length);
        // The cast cuts off fractions of a second: 59.9 is sent as 59.
        Track(Evt_SessionEnd, [(Param_SessionLength, (long)length.TotalSeconds), (Param_LastMenu, ActiveScreen.PageName), .. Standing]);
    }

    public void RequestTrackUser()
    {
        trackUserWasRequested = true;
        if (sessionHasBegun)
            TrackUser();
    }

    public void RequestTrackKvInfo()
    {
        trackKvInfoWasRequested = true;
        if (sessionHasBegun)
            TrackKvInfo();
    }

    public void TrackUser()
    {
        var facebook = VantorFacebookManager.Instance;
        if (facebook.Exists() && facebook.IsInitialized && facebook.IsLoggedIn)
        {
            // An unknown birthday leaves the parameter out altogether, while an unknown gender is
            // sent as "u".
            Parameter[] birthday = facebook.Birthday.Length > 0 ? [(Param_Dob, facebook.Birthday)] : [];
            string gender = facebook.Gender switch { "male" => "m", "female" => "f", _ => "u" };
            Track(Evt_User, [(Param_FacebookId, facebook.UserId), .. birthday, (Param_Gender, gender)]);
        }
        else
        {
            Track(Evt_User, [(Param_Gender, "u")]);
        }

        trackUserWasRequested = false;
    }

    public void TrackKvInfo()
    {
        string loginType = KvSocialApiManager.Instance.Exists() ? KvSocialApiManager.Instance.UserLoginData.Type.ToString() : "";
        // Counts as 0 both when there is no Facebook manager and when its friends have not been
        // set.
        int friends = VantorFacebookManager.Instance.Exists() ? VantorFacebookManager.Instance.FriendsDictionary?.Count ?? 0 : 0;
        Track(Evt_Info, [(Param_LoginType, loginType), (Param_FacebookFriendsNumber, friends), GameVersion, .. Standing, PlayTime]);
        trackKvInfoWasRequested = false;
    }

    /// <summary>
    /// Keeps the order of the list. A name may occur only once in an event, counting those that
    /// Standing brings in, because the dictionary's constructor throws on a duplicate key.
    /// </summary>
    void Track(string eventName, Parameter[] parameters) => implementation.TrackEvent(
        eventName, new(parameters.Select(parameter => KeyValuePair.Create(parameter.Name, ServiceText.Of(parameter.Value)))));
}
