/*
 * Gathers what the rankings page shows in a chain of requests, each started by the answer to the
 * one before. If the player is missing from the scores, a second request looks for that entry;
 * pictures follow, then levels, and OnReadyForRankings hands the levels to the page.
 * TimeOutRanking runs beside the chain and stops the requests if no result comes in time.
 */
using KvSocialApiUtils;

namespace Vantor.Game;

// What the leaderboards page waits for: the scores, the player's own entry, the pictures and then everybody's level.
public sealed partial class KvSocialApiManager
{
    const float RankingTimeoutSeconds = 20;
    const int MostLevelsPerRanking = 50;
    /// <summary>
    /// Marks a player whose record has no readable level; a player without a record is missing from
    /// the table altogether.
    /// </summary>
    const int NoLevel = -1;
    const string LoadingPopup = "LoadingPopup";

    ScoreRequest? lastRankingPageRequest;
    bool getsScoresResultBeforeTimeout;

    public void GetScoresForRankingPage(
        bool showTopScores, bool showFriends, ScoreType scoresType, long spread, string leaderboard, string country)
    {
        if (!IsLoggedIn)
        {
            // The page still gets an answer at once: no scores and an empty level table.
            OnGetScoresFail();
            OnGetScoresForRankingPageFail();
            return;
        }

        lastRankingPageRequest = new(showTopScores, showFriends, scoresType, spread, leaderboard, country);
        RouteScores(
            (Action<List<ScoreData>>)OnGetScoresSuccess + OnGetScoresForRankingPageSuccess,
            (Action)OnGetScoresFail + OnGetScoresForRankingPageFail);
        // Started before the request because its first step lowers getsScoresResultBeforeTimeout,
        // which would wipe out an answer already in.
        StartRoutine(TimeOutRanking());
        GetScores(showTopScores, showFriends, scoresType, spread, leaderboard, country);
    }

    void OnGetScoresForRankingPageSuccess(List<ScoreData> scores)
    {
        if (scores.Exists(IsOwn) || lastRankingPageRequest is not { } request)
        {
            RequestPicturesForRankingPage(scores);
            return;
        }

        // These handlers leave out OnGetScoresSuccess, so the first answer stays in
        // lastRequestedScores. If this request fails, those scores are shown without the player's
        // own entry.
        RouteScores(OnGetMissingUserScoreForRankingPageSuccess, () => RequestPicturesForRankingPage(scores));
        implementation.GetScores(
            loginData.Token, showTopScores: false, request.showFriends, request.scoresType, spread: 0, request.leaderboard,
                request.country);
    }

    void OnGetScoresForRankingPageFail()
    {
        // Besides telling the page, this raises the flag that ends the timeout routine.
        OnReadyForRankings([]);
        lastRankingPageRequest = null;
    }

    void OnGetMissingUserScoreForRankingPageSuccess(List<ScoreData> aroundPlayer)
    {
        // The player's entry goes to the end of the list, whatever its score.
        if (aroundPlayer.FindLast(IsOwn) is { } own)
            lastRequestedScores?.Add(own);
        RequestPicturesForRankingPage(lastRequestedScores ?? []);
    }

    void RequestPicturesForRankingPage(List<ScoreData> scores) => RequestPicturesOf(scores, OnPicturesForRankingsDownloaded);

    void OnPicturesForRankingsDownloaded() => StartRoutine(FetchLevelsForRankings());

    IEnumerator<Wait> FetchLevelsForRankings()
    {
        Dictionary<string, int> levels = [];
        // Only the first 50 entries are asked about. With 60 scores and the player's own added as
        // the 61st, the player is not among these ids, which is why a second read may follow.
        List<string> ids = [.. (lastRequestedScores ?? []).Take(MostLevelsPerRanking).Select(entry => entry.Id)];

        GetData([GameData.levelPropertyName], ids);
        // If GetData was dropped because another read was in flight, this waits for that read
        // instead.
        while (isWaitingForData)
            yield return Wait.EndOfFrame;
        TakeLevels(levels, _ => true);

        if (!ids.Contains(loginData.Id) && !levels.ContainsKey(loginData.Id))
        {
            GetData([GameData.levelPropertyName], [loginData.Id]);
            while (isWaitingForData)
                yield return Wait.EndOfFrame;
            TakeLevels(levels, record => record.UserId == loginData.Id);
        }

        OnReadyForRankings(levels);
    }

    void TakeLevels(Dictionary<string, int> levels, Func<RetrievedData, bool> wanted)
    {
        foreach (var record in (lastRetrievedDataList ?? []).Where(wanted))
            levels[record.UserId] = record.WholeNumber(GameData.levelPropertyName) ?? NoLevel;
        // The records are used up here, so the next read starts from an empty result.
        lastRetrievedDataList = null;
    }

    void OnReadyForRankings(Dictionary<string, int> levels)
    {
        getsScoresResultBeforeTimeout = true;
        // The player may have left the page by now, in which case the levels are let go.
        if (ActiveScreen.Page<UIRankingsPage>() is { Owner.IsActive: true } page)
            page.OnRankingsAvailable(levels);
    }

    IEnumerator<Wait> TimeOutRanking()
    {
        var clock = TimeManager.Instance.MasterSource;
        float deadline = clock.TotalTime + RankingTimeoutSeconds;
        getsScoresResultBeforeTimeout = false;
        while (clock.TotalTime < deadline)
        {
            yield return Wait.EndOfFrame;
            // Looked at once a frame; a result of either kind ends the routine, and the requests
            // are left alone.
            if (getsScoresResultBeforeTimeout)
                yield break;
        }

        StopAnyRequest();
        // Another popup may be on top by now, so only the loading popup is closed.
        if (ActiveScreen.PopupName == LoadingPopup)
            UIManager.Instance.PopPopup();
    }

    bool IsOwn(ScoreData entry) => entry.Id == loginData.Id;
}
