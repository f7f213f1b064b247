namespace Vantor.Game;

public partial class VantorTutorialManager
{
    const float SlowDownSeconds = 0.75f;
    const float SlowestTimeFactor = 0.05f;
    const float SpeedUpSeconds = 0.25f;
    const float RestartTimeFactor = 0.2f;

    /// <summary>Lesson popups ease the game to a halt instead of pausing it at once.</summary>
    public static readonly bool TUTORIAL_WITH_SLOWMOTION = true;

    bool inRallenty;
    bool holdsPause;

    public bool IsInRallenty => inRallenty && tutorialActive;

    static TimeSource MasterClock => TimeManager.Instance.MasterSource;

    protected override void Update()
    {
        // Leaving the pause popup restarts the clock whoever else has stopped it, and the lesson popup beneath still needs it stopped.
        if (holdsPause && !MasterClock.IsPaused)
            MasterClock.Pause();
    }

    public void StopRallenty()
    {
        inRallenty = false;
        StopRoutine(nameof(DelayedPause));
        InterpolatedTimeEffects.Instance.RemoveAllInterpEffects();
        if (holdsPause && MasterClock.IsPaused)
            MasterClock.Resume();
        holdsPause = false;
    }

    void StartRallenty()
    {
        inRallenty = true;
        InterpolatedTimeEffects.Instance.AddInterpEffect(SlowDownSeconds, 1, SlowestTimeFactor);
        StartRoutine(DelayedPause(SlowDownSeconds));
    }

    void ReturnToFullSpeed()
    {
        StopRallenty();
        InterpolatedTimeEffects.Instance.AddInterpEffect(SpeedUpSeconds, RestartTimeFactor, 1);
    }

    IEnumerator<Wait> DelayedPause(float seconds)
    {
        float due = uiManager.UITimeSource.TotalTime + seconds;
        while (uiManager.UITimeSource.TotalTime < due)
            yield return Wait.NextFrame;

        if (!inRallenty)
            yield break;

        MasterClock.Pause();
        holdsPause = true;
    }
}
