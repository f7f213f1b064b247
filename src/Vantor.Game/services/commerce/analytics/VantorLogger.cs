/*
 * Sends game events to Flurry through two static helpers. Report logs an event that is complete at
 * once, and BeginTimed logs one that Flurry keeps open until the matching End method closes it.
 * Both pass their name and value pairs through AsTexts, which turns each value into text. The
 * logger holds no state of its own, so the shared name constant is what ties the start of a timed
 * event to its end.
 */
using System.Globalization;
using VKR.Flurry;

namespace Vantor.Game;

/// <summary>The older event logger, which reports to Flurry. Its events date from an earlier game and this one sends none.</summary>
public sealed class VantorLogger : Singleton<VantorLogger>
{
    /// <summary>
    /// Used by both LogPageTimed and EndPageTimed. If the two names differed, the end call would
    /// not close the event that was begun.
    /// </summary>
    const string TimedPage = "pageTimed";
    const string TimedPlay = "play";

    public void OnStartGame() { }

    public void OnGameover() { }

    /// <summary>
    /// Nuggets go out under the key "nggts" here and in LogInAppPurchase, but under "nuggets" in
    /// LogPlayData. Renaming a key would split its values between two parameters in the reports.
    /// </summary>
    public void LogBuy(string category, string id, int owned, int nuggets, int rank) =>
        Report("itemBuy", ("category", category), ("id", id), ("owned", owned), ("nggts", nuggets), ("rank", rank));

    public void LogInAppPurchase(string id, int nuggets, int rank) =>
        Report("inAppPurchase", ("id", id), ("nggts", nuggets), ("rank", rank));

    public void LogPage(string screenId) => Report("page", ("id", screenId));

    public void LogPageTimed(string screenId) => BeginTimed(TimedPage, ("id", screenId));

    /// <summary>
    /// Takes no screen id, because the event is closed by name alone and the id is just a parameter
    /// of it.
    /// </summary>
    public void EndPageTimed() => FlurryBinding.endTimedEvent(TimedPage);

    public void LogClick(string id) => Report("click", ("id", id));

    public void LogMissionDone(string id, int totalMissions) => Report("missionDone", ("id", id), ("totalMissions", totalMissions));

    public void LogNewRank(int rank, int bestRank) => Report("newRank", ("rank", rank), ("bestRank", bestRank));

    /// <summary>
    /// Has no parameters to convert, so it calls the binding directly instead of going through
    /// Report.
    /// </summary>
    public void LogGift() => FlurryBinding.logEvent("gift");

    public void LogGemTaken(string gemType) => Report("gemTaken", ("type", gemType));

    public void LogEnvironmentChange(string envType) => Report("envChange", ("type", envType));

    public void LogDie(string obstacleType) => Report("died", ("type", obstacleType));

    public void LogPlay(
        string charaId, int rank, int totalPlays, int totalMissionsDone, int totalMeters, int nuggetsEarned, int bestMeters) =>
        BeginTimed(TimedPlay, ("characterId", charaId), ("rank", rank), ("totalPlays", totalPlays), ("totalMissions", totalMissionsDone),
            ("totalMeters", totalMeters), ("totalNuggetsEarned", nuggetsEarned), ("bestMeters", bestMeters));

    public void EndPlay() => FlurryBinding.endTimedEvent(TimedPlay);

    /// <summary>
    /// The velocity is made into text here, with two decimals and a point whatever the device's
    /// language: 12.5 becomes "12.50".
    /// </summary>
    public void LogPlayData(
        int meters, int nuggets, int nuggetsEarnedPlay, int nuggetsEarned, int rank, float velocity, int bestMeters, int numJumps,
        int numCrouches, int numTrackChanged) =>
        Report("playData", ("meters", meters), ("nuggets", nuggets), ("nuggetsEarnedPlay", nuggetsEarnedPlay),
            ("nuggetsEarned", nuggetsEarned), ("rank", rank), ("velocity", velocity.ToString("0.00", CultureInfo.InvariantCulture)),
            ("bestMeters", bestMeters), ("numJumps", numJumps), ("numCrouches", numCrouches), ("numTrackChanged", numTrackChanged));

    /// <summary>
    /// The arguments are all integers, so a swapped pair compiles unnoticed. Mind the order: left,
    /// center, right, then tilt right before tilt left.
    /// </summary>
    public void LogPlayDataMeters(
        int totalMeters, int totalMetersOnLeft, int totalMetersOnCenter, int totalMetersOnRight, int totalMetersTiltRight,
        int totalMetersTiltLeft) =>
        Report("playDataMeters", ("totalMeters", totalMeters), ("totalMetersOnLeft", totalMetersOnLeft),
            ("totalMetersOnCenter", totalMetersOnCenter), ("totalMetersOnRight", totalMetersOnRight),
            ("totalMetersTiltRight", totalMetersTiltRight), ("totalMetersTiltLeft", totalMetersTiltLeft));

    public void LogPlayDataObstacles(int upper, int lower, int right, int left) =>
        Report("playDataObstacles", ("upper", upper), ("lower", lower), ("right", right), ("left", left));

    static void Report(string eventName, params (string, object)[] parameters) => FlurryBinding.logEvent(eventName, AsTexts(parameters));

    static void BeginTimed(string eventName, params (string, object)[] parameters) =>
        FlurryBinding.logEvent(eventName, AsTexts(parameters), timed: true);

    /// <summary>
    /// The values are boxed as objects so that one event can mix numbers and strings;
    /// ServiceText.Of gives each its text.
    /// </summary>
    static IEnumerable<KeyValuePair<string, string>> AsTexts((string Name, object Value)[] parameters) =>
        parameters.Select(parameter => KeyValuePair.Create(parameter.Name, ServiceText.Of(parameter.Value)));
}
