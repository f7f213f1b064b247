/*
 * Fetches the friends list and, for the rank bar, the friends' pictures and levels.
 * GetFriendsLevelsForRankBar calls GetFriends, whose handler starts both downloads whether or not
 * a list arrived. The levels end up in LastFriendsExperienceData, and two public flags tell when
 * levels and pictures are ready.
 */
using KvSocialApiUtils;

namespace Vantor.Game;

// The friends list, and the friends' levels that the rank bar shows.
public sealed partial class KvSocialApiManager
{
    public bool friendsRequestForRankBarReady;
    public bool friendsPicturesForRankBarReady;

    List<FriendData>? friends;
    bool friendsRequestForRankBarStarted;

    public event Action? OnFriendsAvailable;

    public List<FriendData>? Friends => friends;

    /// <summary>Each friend's level by user id, with the progress towards the next level as its fraction.</summary>
    public Dictionary<string, float> LastFriendsExperienceData { get; private set; } = [];

    public void GetFriends(Action<bool>? handler)
    {
        if (!IsLoggedIn)
        {
            handler?.Invoke(false);
            return;
        }

        // Assigning first drops an earlier caller's handler, and adding second means that friends
        // is already updated when this handler runs.
        callbacksHandler.getFriendsSuccessCallback = OnGetFriendsSuccess;
        callbacksHandler.getFriendsSuccessCallback += _ => handler?.Invoke(true);
        callbacksHandler.getFriendsFailCallback = OnGetFriendsFail;
        callbacksHandler.getFriendsFailCallback += () => handler?.Invoke(false);
        NewRequest().GetFriends(loginData.Token);
    }

    public void GetFriendsLevelsForRankBar()
    {
        if (friendsRequestForRankBarStarted)
            return;

        friendsRequestForRankBarReady = friendsPicturesForRankBarReady = false;
        GetFriends(_ =>
        {
            // The flag is set only once an answer is in, so two calls can both pass the first
            // check; this one stops the second while a run is under way.
            if (friendsRequestForRankBarStarted)
                return;

            friendsRequestForRankBarStarted = true;
            // Pictures and levels load side by side and may finish in either order, so each has
            // its own ready flag.
            RequestPictures(friends?.ConvertAll(friend => friend.LoginTypeId) ?? [], [], OnGetPicturesForRankBarSuccess);
            GetLevelsForRankBar(OnGetScoresForRankBarSuccess);
        });
    }

    void OnGetFriendsSuccess(List<FriendData> list)
    {
        friends = list;
        OnFriendsAvailable?.Invoke();
    }

    void OnGetFriendsFail() => friends = null;

    void OnGetPicturesForRankBarSuccess() => friendsPicturesForRankBarReady = true;

    void GetLevelsForRankBar(Action<List<RetrievedData>> additionalCallback)
    {
        var transport = NewRequest();
        // Combined delegates run in order, so the records are stored and isWaitingForData is
        // cleared before the rank bar's own step.
        RouteData(OnGetDataSuccess + additionalCallback, (Action)OnGetDataFail + OnGetRankBarDataFail);
        if (friends is not { Count: > 0 })
        {
            friendsRequestForRankBarStarted = false;
            return;
        }

        // Set by hand because this request does not pass through TryBeginDataRequest; until it is
        // answered, GetData calls are dropped.
        isWaitingForData = true;
        List<string> fields = [GameData.levelPropertyName, GameData.experiencePropertyName];
        transport.GetData(loginData.Token, fields, friends.ConvertAll(friend => friend.Id));
    }

    void OnGetScoresForRankBarSuccess(List<RetrievedData> records)
    {
        LastFriendsExperienceData = [];
        foreach (var record in records)
        {
            int level = record.WholeNumber(GameData.levelPropertyName) ?? 0;
            // Level 7 with 50 experience and a threshold of 200 gives 7 + 0.25 = 7.25; without an
            // experience value it stays 7.
            float progress = record.WholeNumber(GameData.experiencePropertyName) is { } experience
                ? (float)experience / PlayerPersistentData.Instance.GetExperienceThresholdByLevel(level)
                : 0;
            LastFriendsExperienceData[record.UserId] = level + progress;
        }

        friendsRequestForRankBarStarted = false;
        friendsRequestForRankBarReady = true;
    }

    void OnGetRankBarDataFail() => friendsRequestForRankBarStarted = false;
}
