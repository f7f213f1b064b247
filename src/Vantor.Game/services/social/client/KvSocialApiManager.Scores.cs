/*
 * Posts scores and prepares the rivals for a race. A guest gets just the three fake friends, with
 * no request. For others GetScoresForIngame fetches scores, merges the fakes in, downloads the
 * pictures and then raises scoresForIngameAreReady. lastRequestedScores is shared with the
 * rankings page, so the later answer of the two replaces the earlier.
 */
using KvSocialApiUtils;

namespace Vantor.Game;

// Posting a score, and the scores that the player races against.
public sealed partial class KvSocialApiManager
{
    public const string FAKE_ID_00 = "fake_id_00";
    public const string FAKE_ID_01 = "fake_id_01";
    public const string FAKE_ID_02 = "fake_id_02";

    /// <summary>Three rivals that every player has, friends or no friends; the best comes first.</summary>
    static readonly (string Id, string NameKey, long Metres)[] FakeFriends =
    [
        (FAKE_ID_02, "fake_username_3", 15000),
        (FAKE_ID_01, "fake_username_2", 10000),
        (FAKE_ID_00, "fake_username_1", 5000),
    ];

    List<ScoreData>? lastRequestedScores;
    bool scoresForIngameAreReady;

    public List<ScoreData>? LastRequestedScores => lastRequestedScores;

    public bool ScoresForIngameAreReady => scoresForIngameAreReady;

    public void PostScore(string leaderboard, long score, string country)
    {
        if (IsLoggedIn)
            NewRequest().PostScore(loginData.Token, hmacKey, loginData.Id, score, leaderboard, country);
    }

    /// <summary>The bare request: its answer goes to whatever the slots hold.</summary>
    public void GetScores(bool showTopScores, bool showFriends, ScoreType scoresType, long spread, string leaderboard, string country)
    {
        if (IsLoggedIn)
            NewRequest().GetScores(loginData.Token, showTopScores, showFriends, scoresType, spread, leaderboard, country);
    }

    public void GetScoresForIngame(string leaderboard)
    {
        if (IsLoggedIn && loginData.Type == LoginType.Guest)
        {
            // Fake friends have no pictures to download, so the scores are ready at once.
            lastRequestedScores = MergeScoresWithFakeFriends([]);
            scoresForIngameAreReady = true;
            return;
        }

        int spread = VantorDataLoader.Instance.GetNumScoresIngameRanks() - 1;
        GetScoresForIngame(showTopScores: true, showFriends: true, ScoreType.Latest, spread, leaderboard, scores =>
        {
            // OnGetScoresSuccess has already stored the plain answer; the merged list takes its
            // place before the pictures are requested.
            lastRequestedScores = MergeScoresWithFakeFriends(scores);
            OnGetScoresForIngameSuccess(lastRequestedScores);
        });
    }

    public void GetScoresForIngame(
        bool showTopScores, bool showFriends, ScoreType scoresType, long spread, string leaderboard,
        Action<List<ScoreData>> additionalCallback)
    {
        if (!IsLoggedIn)
        {
            // Without a login the wait ends at once, with no scores.
            OnGetScoresFail();
            OnGetScoresForIngameFail();
            return;
        }

        RouteScores(OnGetScoresSuccess + additionalCallback, (Action)OnGetScoresFail + OnGetScoresForIngameFail);
        // Lowered before the request goes out, because the answer raises it again.
        scoresForIngameAreReady = false;
        GetScores(showTopScores, showFriends, scoresType, spread, leaderboard, country: "");
    }

    public static List<ScoreData> MergeScoresWithFakeFriends(List<ScoreData>? scores)
    {
        var fakes = FakeFriends.Select(fake =>
            new ScoreData(fake.Id, ServiceText.Localised(fake.NameKey), "unknown_country", fake.Metres, 0, LoginType.Guest, ""));
        // A list with entries is extended and sorted in place, so the caller's own list changes;
        // null or an empty list gives a new one.
        var merged = scores is { Count: > 0 } ? scores : [];
        merged.AddRange(fakes);
        // Highest first: scores of 12000 and 7000 merge into 15000, 12000, 10000, 7000 and 5000,
        // ranked 1 to 5. Equal scores come in no fixed order and still get different ranks.
        merged.Sort((a, b) => b.Score.CompareTo(a.Score));
        for (int i = 0; i < merged.Count; i++)
            merged[i].SetRank(i + 1);
        return merged;
    }

    public void LogScores(List<ScoreData> scores) =>
        Log.Info($"{new string('#', 48)} SCORES{string.Concat(scores.Select(entry => $"\n{entry.Rank} - {entry.Score} - {entry.Name}"))}");

    void OnGetScoresSuccess(List<ScoreData> scores) => lastRequestedScores = scores;

    void OnGetScoresFail() => lastRequestedScores = null;

    /// <summary>
    /// The race scores count as ready only when the picture download has finished.
    /// </summary>
    void OnGetScoresForIngameSuccess(List<ScoreData> scores) => RequestPicturesOf(scores, () => scoresForIngameAreReady = true);

    void OnGetScoresForIngameFail()
    {
        // Lets the rank bar's request be started again.
        friendsRequestForRankBarStarted = false;
        // Ready means that the wait is over, not that there are scores: lastRequestedScores is
        // null on this path, and readers must allow for it.
        scoresForIngameAreReady = true;
    }
}
