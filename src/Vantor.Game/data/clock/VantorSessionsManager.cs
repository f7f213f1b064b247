namespace Vantor.Game;

/// <summary>
/// Divides the game's life into sessions, from coming to the foreground to leaving it, and keeps timers running across them.
/// </summary>
public sealed partial class VantorSessionsManager : Manager<VantorSessionsManager>
{
    const float ValidationTimeoutSeconds = 30;

    static readonly (DateKey, FlagKey) FirstBeginKeys = (StoredKeys.FirstSessionBegin, StoredKeys.FirstSessionBeginTrusted);
    static readonly (DateKey, FlagKey) LastBeginKeys = (StoredKeys.LastSessionBegin, StoredKeys.LastSessionBeginTrusted);
    static readonly (DateKey, FlagKey) LastEndKeys = (StoredKeys.LastSessionEnd, StoredKeys.LastSessionEndTrusted);

    public Signal onSessionBegin = Signal.CreateVoid();
    public Signal onSessionEnd = Signal.CreateVoid();

    StampedDate currentSessionBegin;
    StampedDate firstSessionBegin;
    StampedDate lastSessionBegin;
    StampedDate lastSessionEnd;
    long secsPassedSinceLastSessionEnd;
    int sessionCounter;
    bool firstLaunch;

    /// <summary>A session is open.</summary>
    bool sessionGuard;

    /// <summary>The first session since the start has had its answer from the clock.</summary>
    bool sessionHasBegun;

    public static VantorSessionsManager Instance => Get();

    public bool IsFirstSession() => firstLaunch;

    /// <summary>0 in the first session ever.</summary>
    public int GetSessionCounter() => sessionCounter;

    public DateTime GetCurrentSessionBegin() => currentSessionBegin.Date;

    public bool IsCurrentSessionBeginValid() => currentSessionBegin.IsTrusted;

    public long GetSecondsPassedSinceLastSessionEnd() => secsPassedSinceLastSessionEnd;

    /// <summary>Returns whether either end of the span is trusted.</summary>
    public bool GetSessionTimeSpan(out TimeSpan span) => SpanSince(currentSessionBegin, out span);

    public bool GetDaysPassedSinceFirstSession(out int days)
    {
        bool isTrusted = SpanSince(firstSessionBegin, out TimeSpan span);
        days = Maths.FloorToInt((float)span.TotalDays);
        return isTrusted;
    }

    /// <summary>Ends or begins a session as if the application had left or come back.</summary>
    public void OnApplicationPauseFake(bool paused) => ApplicationPause(paused);

    protected override void Wake()
    {
        base.Wake();
        Owner.KeepAcrossLoads();
        firstSessionBegin = StampedDate.Load(FirstBeginKeys);
        lastSessionBegin = StampedDate.Load(LastBeginKeys);
        lastSessionEnd = StampedDate.Load(LastEndKeys);
        LoadTimers();
    }

    protected override void Start()
    {
        if (!sessionGuard)
            OnSessionBegin();
    }

    /// <summary>At a quit the session ends with the quit, after what the pause before it settles.</summary>
    protected override void ApplicationPause(bool paused)
    {
        if (!paused || !App.IsQuitting)
            PauseOrResume(paused);
    }

    protected override void ApplicationQuit()
    {
        if (sessionGuard)
            PauseOrResume(true);
    }

    void PauseOrResume(bool paused)
    {
        // Ending a session that still waits for the clock would date the timers to now without crediting them the time away.
        if (sessionGuard && !sessionHasBegun)
            return;

        if (paused)
            OnSessionEnd();
        else
            OnSessionBegin();
    }

    static bool SpanSince(StampedDate start, out TimeSpan span)
    {
        var now = StampedDate.Now();
        span = now.Date - start.Date;
        return now.IsTrusted || start.IsTrusted;
    }

    void OnSessionBegin()
    {
        Asserts.Assert(!sessionGuard);
        sessionGuard = true;
        firstLaunch = StoredKeys.FirstLaunch.Read();
        sessionCounter = StoredKeys.SessionCount.Read() + 1;
        StoredKeys.SessionCount.Write(sessionCounter);
        EncryptedPlayerPrefs.Save();

        if (!firstLaunch && !lastSessionEnd.IsSet)
            Log.Warning("The stored end of the last session is not a date; the time away counts as none.");
        if (sessionHasBegun)
            BeginAtOnce();
        else
            DateTimeManager.Instance.GetDeltaSecondsAsync(lastSessionEnd.Date, false, 0, BeginWithDate);
    }

    void BeginWithDate(DateTime date, bool isTrusted, long _)
    {
        currentSessionBegin = new(date, isTrusted);
        secsPassedSinceLastSessionEnd = (long)(date - lastSessionEnd.Date).TotalSeconds;
        StartSessionOnBegin();
    }

    /// <summary>A return from the background waits for no server; the date is validated afterwards if need be.</summary>
    void BeginAtOnce()
    {
        (DateTime date, bool isTrusted) = (lastSessionEnd.Date, currentSessionBegin.IsTrusted);
        bool isValidated = false;
        DateTimeManager.Instance.GetDeltaSecondsWithValidation(
            ref date, ref isTrusted, ref secsPassedSinceLastSessionEnd, ValidationTimeoutSeconds, isValid =>
            {
                isValidated = isValid;
                SetSessionIsValidFlagsOnBegin(isValid);
            });
        currentSessionBegin = new(date, isTrusted || isValidated);
        StartSessionOnBegin();
    }

    void SetSessionIsValidFlagsOnBegin(bool isValid)
    {
        if (!isValid || currentSessionBegin.IsTrusted)
            return;

        currentSessionBegin = currentSessionBegin with { IsTrusted = true };
        StoreBegin();
    }

    void StartSessionOnBegin()
    {
        if (firstLaunch || !lastSessionEnd.IsSet)
            secsPassedSinceLastSessionEnd = 0;
        KeepLastEndBehind();
        StoreBegin();
        UpdateTimersOnResume();
        LogBegin();
        sessionHasBegun = true;
        onSessionBegin.Invoke();
    }

    /// <summary>
    /// An end that lies ahead of this begin was dated by a clock set ahead, or written by hand. Kept, it would hold every absence
    /// at none until the real time caught up with it; so the absence that crossed it counts as none, and the next ones count in full.
    /// </summary>
    void KeepLastEndBehind()
    {
        if (lastSessionEnd.Date <= currentSessionBegin.Date)
            return;

        Log.Warning($"The last session ended at {lastSessionEnd.Date}, after this one began; it counts as ending at {currentSessionBegin.Date}.");
        lastSessionEnd = currentSessionBegin;
        secsPassedSinceLastSessionEnd = 0;
    }

    void StoreBegin()
    {
        if (firstLaunch)
        {
            firstSessionBegin = currentSessionBegin;
            firstSessionBegin.Store(FirstBeginKeys);
        }
        currentSessionBegin.Store(LastBeginKeys);
        EncryptedPlayerPrefs.Save();
    }

    void OnSessionEnd()
    {
        StoredKeys.FirstLaunch.Write(false);
        lastSessionBegin = currentSessionBegin;

        // Turning the device's clock back must not earn time at the next begin.
        if (StampedDate.Now() is var now && now.Date >= lastSessionEnd.Date)
            lastSessionEnd = now;
        lastSessionEnd.Store(LastEndKeys);
        LogEnd();

        onSessionEnd.Invoke();
        SaveTimers();
        EncryptedPlayerPrefs.Save();
        Asserts.Assert(sessionGuard);
        sessionGuard = false;
    }

    void LogBegin()
    {
        GetDaysPassedSinceFirstSession(out int days);
        Log.Info($"""
            *** SESSION BEGIN ***
            First session: {firstLaunch}
            Session counter: {sessionCounter}
            Days passed since first session: {days}
            Last session begin: {lastSessionBegin.Date}
            Last session end: {lastSessionEnd.Date}
            Session begin: {currentSessionBegin.Date}
            Seconds passed: {secsPassedSinceLastSessionEnd}
            Session begin is valid: {currentSessionBegin.IsTrusted}
            """);
    }

    void LogEnd()
    {
        GetSessionTimeSpan(out TimeSpan duration);
        Log.Info($"""
            *** SESSION END ***
            Session duration: {duration}
            Last session begin: {lastSessionBegin.Date}
            Last session end: {lastSessionEnd.Date}
            """);
    }
}
