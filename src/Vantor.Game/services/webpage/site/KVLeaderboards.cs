namespace com.kelvo;

/// <summary>The JSON with which the site answered a request about its competitions.</summary>
public sealed record LeaderboardsEventArgs(string data);

/// <summary>Takes an answer of the leaderboards service.</summary>
public delegate void LeaderboardsEvents(LeaderboardsEventArgs args);

/// <summary>The client of the site's timed competitions. Each request is named as on the page, and has the event of its name.</summary>
public sealed class KVLeaderboards
{
    static readonly Dictionary<string, Func<KVLeaderboards, LeaderboardsEvents?>> answers = new()
    {
        [nameof(registerUser)] = boards => boards.RegisterUser,
        [nameof(listActiveEvents)] = boards => boards.ListActiveEvents,
        [nameof(getEvent)] = boards => boards.GetEvent,
        [nameof(showLeaderboard)] = boards => boards.ShowLeaderboard,
        [nameof(submitScore)] = boards => boards.SubmitScore,
    };

    public event LeaderboardsEvents? RegisterUser, ListActiveEvents, GetEvent, ShowLeaderboard, SubmitScore;

    public void registerUser(string event_id) => Call(nameof(registerUser), ("event_id", event_id));

    public void listActiveEvents() => Call(nameof(listActiveEvents));

    public void getEvent(string event_id) => Call(nameof(getEvent), ("event_id", event_id));

    public void showLeaderboard(string level) => Call(nameof(showLeaderboard), ("level", level));

    public void submitScore(string score, string level) => Call(nameof(submitScore), ("score", score), ("level", level));

    public void ProcessData(string json)
    {
        JSCaller.Trace("KVLeaderboards::ProcessData " + json);
        if (MethodAnswer.Read(json, "response data not found") is not { } answer)
            return;

        JSCaller.Trace("KVLeaderboards: notice_id" + answer.Method);
        if (answers.TryGetValue(answer.Method, out var eventOf))
            eventOf(this)?.Invoke(new LeaderboardsEventArgs(answer.Payload));
        else
            answer.ReportUnknown();
    }

    static void Call(string method, params (string, string)[] members) =>
        JSCaller.Call(NoticeID.LEADERBOARDS_API, method, JSCaller.BuildJSON(members));
}
