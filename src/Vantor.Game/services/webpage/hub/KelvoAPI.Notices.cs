/*
 * Takes the text that the page sends, splits it into an id and JSON, and delivers it.
 * OnJSNotification is the way in; Route hands whole families of ids to the currency, awards and
 * storage services, and RouteExactly compares what is left with single ids, raising the hub's own
 * events. A BadNoticeException on this path costs only the notice at hand, which is logged and
 * dropped.
 */
using System.Text.Json.Nodes;

namespace com.kelvo;

public sealed partial class KelvoAPI
{
    public event EventHandler<EmbedVariablesEventArgs>? EmbedVariablesReceived;
    public event EventHandler<UserDetailsEventArgs>? UserDetailsReceived, LogInCompleted, SignUpCompleted;
    public event EventHandler? LogInCancelled, HighscoresClosed;
    public event EventHandler<HighscoresEventArgs>? HighscoresReceived;
    public event EventHandler<FailedEventArgs>? HighscoresFailed;
    public event EventHandler<MessageEventArgs>? HighscoresError;
    /// <summary>
    /// Not raised for an unknown id that contains "currencies" or "award", as those are routed away
    /// first.
    /// </summary>
    public event EventHandler<UndefinedEventArgs>? UndefinedEvent;

    /// <summary>The page's way in: a notice id, a line break and JSON. Whatever cannot be read is dropped.</summary>
    public void OnJSNotification(string notification)
    {
        JSCaller.Trace("OnJSNotification: " + notification);
        JSCaller.consoleLog("************************ OnJSNotification************************* ");
        JSCaller.consoleLog("");
        JSCaller.consoleLog("");
        // The limit of 2 keeps line breaks inside the JSON intact. A notice without data still
        // needs its line break, or it is ignored here without a warning.
        if (notification.Split('\n', 2) is not [var id, var json])
            return;

        JSCaller.consoleLog(id);
        JSCaller.consoleLog(json);
        try
        {
            // Other kinds of exception, such as one from an event handler, are not caught and
            // reach the caller.
            Route(id, json);
        }
        catch (BadNoticeException reason)
        {
            Log.Warning($"The page's notice \"{JSCaller.Masked(id)}\" was dropped. {reason.Message}");
        }
    }

    /// <summary>
    /// Only an object with at least one member counts as a user. For anything else the event is
    /// still raised, with null, and UserLoggedIn is then false.
    /// </summary>
    static UserDetails? BuildUserDetails(string json)
    {
        if (Json.ParseOrNull(json) is JsonObject { Count: > 0 } user)
            return new UserDetails(user);

        Log.Info("-> KelvoAPI::BuildUserDetails() - " + (json == "" ? "no User Details - NOT logged in!" : "No JSON Dictionary! :("));
        return null;
    }

    /// <summary>
    /// Each entry has to be an object of its own. The dictionary promises no order, so do not read
    /// a ranking from it.
    /// </summary>
    static Dictionary<string, Highscore> BuildHighscores(string json) =>
        JsonMembers.ParseObject(json).ToDictionary(entry => entry.Key, entry => new Highscore(entry.Value.ToObject()));

    void Route(string id, string json)
    {
        // The order decides: an id containing both words goes to the currencies. Until a currency
        // service is installed its notices vanish here, and a service that is not an
        // AbstractService gets none.
        if (id.Contains("currencies"))
            (_currencies as AbstractService)?.ProcessData(id, json);
        else if (id.Contains("award"))
            (_awards as AbstractService)?.ProcessData(id, json);
        else if (Storage.Answers(id))
            _storage.ProcessData(id, json);
        else
            RouteExactly(id, json);
    }

    /// <summary>The JSON is read only when its event has a subscriber.</summary>
    void RouteExactly(string id, string json)
    {
        switch (id)
        {
            case NoticeID.REQUEST_SCREENGRAB: _flashSwitcher.DisplayServices(); break;
            case NoticeID.SOCIAL_API: _social.ProcessData(json); break;
            case NoticeID.LEADERBOARDS_API: _leaderboards.ProcessData(json); break;
            case NoticeID.EMBED_VARIABLES: EmbedVariablesReceived?.Invoke(this, new(new EmbedVariables(json))); break;
            case NoticeID.USER_DETAILS: UserDetailsReceived?.Invoke(this, new(BuildUserDetails(json))); break;
            case NoticeID.LOGIN: LogInCompleted?.Invoke(this, new(BuildUserDetails(json))); break;
            case NoticeID.SIGNUP: SignUpCompleted?.Invoke(this, new(BuildUserDetails(json))); break;
            case NoticeID.LOGIN_CANCELLED: LogInCancelled?.Invoke(this, EventArgs.Empty); break;
            case NoticeID.HIGHSCORES_CLOSE: HighscoresClosed?.Invoke(this, EventArgs.Empty); break;
            case NoticeID.HIGHSCORES: HighscoresReceived?.Invoke(this, new(BuildHighscores(json))); break;
            case NoticeID.HIGHSCORES_FAILED: HighscoresFailed?.Invoke(this, FailedEventArgs.Parse(json)); break;
            case NoticeID.HIGHSCORES_ERROR: HighscoresError?.Invoke(this, MessageEventArgs.Parse(json)); break;
            default: UndefinedEvent?.Invoke(this, new(id, json)); break;
        }
    }
}
