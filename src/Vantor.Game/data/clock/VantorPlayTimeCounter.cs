namespace Vantor.Game;

/// <summary>Counts the seconds that the game has been in the foreground, in all and in the current stretch.</summary>
public sealed class VantorPlayTimeCounter : Manager<VantorPlayTimeCounter>
{
    bool sessionGuard;
    bool saveOnRead;
    double lastRecordedPlayTime;
    double lastRecordedRealtimeSinceStartup;
    double currentSessionTime;

    public static VantorPlayTimeCounter Instance => Get();

    public float GetPlayTime()
    {
        CatchUp();
        if (saveOnRead)
            Store();
        return (float)lastRecordedPlayTime;
    }

    public float GetSessionTime()
    {
        CatchUp();
        return (float)currentSessionTime;
    }

    public void SetSaveOnRead(bool save) => saveOnRead = save;

    public void OverridePlayTime(float seconds) => (lastRecordedPlayTime, lastRecordedRealtimeSinceStartup) = (seconds, Time.Real);

    public void OnSessionBegin()
    {
        Asserts.Assert(!sessionGuard);
        sessionGuard = true;
        currentSessionTime = 0;
        OverridePlayTime(StoredKeys.PlayTime.Read());
    }

    public void OnSessionEnd()
    {
        CatchUp();
        Store();
        Asserts.Assert(sessionGuard);
        sessionGuard = false;
    }

    protected override void Wake()
    {
        base.Wake();
        Owner.KeepAcrossLoads();

        // The first session's analytics ask before the stretch has begun.
        OverridePlayTime(StoredKeys.PlayTime.Read());
    }

    protected override void Start() => ApplicationPause(false);

    protected override void ApplicationQuit() => ApplicationPause(true);

    protected override void ApplicationPause(bool paused)
    {
        if (paused && sessionGuard)
            OnSessionEnd();
        else if (!paused && !sessionGuard)
            OnSessionBegin();
    }

    /// <summary>Time in the background is not counted, even when somebody asks before the counter has heard of the return.</summary>
    void CatchUp()
    {
        double seconds = sessionGuard ? Time.Real - lastRecordedRealtimeSinceStartup : 0;
        currentSessionTime += seconds;
        lastRecordedPlayTime += seconds;
        lastRecordedRealtimeSinceStartup = Time.Real;
    }

    /// <summary>A total that this version cannot read is a later version's, and is left for it to count on.</summary>
    void Store()
    {
        if (!StoredKeys.PlayTime.IsKept())
            StoredKeys.PlayTime.Write((float)lastRecordedPlayTime);
        Preferences.Save();
    }
}
