/*
 * Turns the platform's pause and focus reports into counted pauses on the master source, and that
 * source's pauses into messages to the level. The source calls back here on its first pause and
 * its last resume, and the broadcast is dropped when no level exists. Wake must run before a
 * source is paused or resumed, since TimeSource finds the master through the static instance.
 */
namespace Vantor.Game;

/// <summary>Owns the master clock, steps every clock each frame, and pauses the game while the application is away.</summary>
public sealed class TimeManager : Component
{
    public const string PauseMessage = nameof(PlayerInputs.OnPause);
    public const string ResumeMessage = nameof(PlayerInputs.OnResume);

    static TimeManager? instance;

    /// <summary>Whether losing the focus pauses the master clock.</summary>
    public bool managefocus = true;

    readonly List<TimeSource> sources = [];
    TimeSource masterSource = new();
    bool appIsPaused;
    bool appIsFocused = true;

    public static TimeManager Instance => instance!;

    public TimeSource MasterSource
    {
        get => masterSource;
        set
        {
            // Only a change of pause state is told, and before the swap, so a receiver that reads
            // this property still gets the old source.
            if (masterSource.IsPaused && !value.IsPaused)
                OnGameResumed();
            else if (!masterSource.IsPaused && value.IsPaused)
                OnGamePaused();
            masterSource = value;
        }
    }

    public void AddSource(TimeSource source) => sources.Add(source);

    public void RemoveSource(TimeSource source) => sources.Remove(source);

    /// <summary>Acts as if the platform had reported this pause state.</summary>
    public void OnApplicationPauseFake(bool pause) => ApplicationPause(pause);

    public void OnGamePaused() => TellLevel(PauseMessage);

    public void OnGameResumed() => TellLevel(ResumeMessage);

    protected override void Wake()
    {
        Asserts.Assert(!instance.Exists());
        instance = this;
        // Goes to the front, so the master steps before sources that were added earlier.
        sources.Insert(0, masterSource);
    }

    protected override void Update()
    {
        foreach (TimeSource source in sources)
            source.Update();
    }

    protected override void ApplicationPause(bool paused)
    {
        // A repeated report would add a second pause that one resume cannot undo. Absence and lost
        // focus each hold once: with both, the count is 2 and the clock waits for both to end.
        if (paused == appIsPaused)
            return;

        appIsPaused = paused;
        HoldMaster(paused);
    }

    protected override void ApplicationFocus(bool focused)
    {
        if (App.RunInBackground || !managefocus || OperatingSystem.IsAndroid() || focused == appIsFocused)
            return;

        appIsFocused = focused;
        HoldMaster(!focused);
    }

    protected override void Destroy()
    {
        Asserts.Assert(instance == this);
        instance = null;
    }

    void HoldMaster(bool hold)
    {
        if (hold)
            masterSource.Pause();
        else
            masterSource.Resume();
    }

    static void TellLevel(string message)
    {
        if (LevelRoot.Instance.Exists())
            LevelRoot.Instance.Broadcast(message);
    }
}
