namespace VKR.Core;

/// <summary>A clock that can be scaled and paused. Pauses are counted, so that independent callers can share it.</summary>
public class TimeSource
{
    /// <summary>The longest real interval that one step counts, so that a hitch does not throw the game forward.</summary>
    const float maxDeltaTime = 1f / 12f;

    double lastPauseTime;
    double totalPauseTime;
    double realTime;
    float totalTime;
    float deltaTime;
    float timeMultiplier = 1;
    int pauseCounter;
    bool lockPause;

    public float TotalTime => totalTime;

    public float DeltaTime => IsPaused ? 0 : deltaTime;

    public bool IsPaused => pauseCounter > 0;

    public bool IsMaster => this == TimeManager.Instance.MasterSource;

    /// <summary>On the master source this is the engine's time scale too, which changes at once even during a pause.</summary>
    public float TimeMultiplier
    {
        get => IsPaused ? 0 : timeMultiplier;
        set
        {
            timeMultiplier = VKRMath.Max(0, value);
            if (IsMaster)
                Time.Scale = timeMultiplier;
        }
    }

    public void Update()
    {
        if (IsPaused)
            return;

        double before = realTime;
        realTime = Time.Real - totalPauseTime;
        deltaTime = MathF.Min(maxDeltaTime, (float)(realTime - before)) * timeMultiplier;
        totalTime += deltaTime;
    }

    public void Pause()
    {
        // The lock makes a pause asked for by a receiver of the broadcast merely count.
        if (pauseCounter == 0 && !lockPause)
        {
            lockPause = true;
            lastPauseTime = Time.Real;
            if (IsMaster)
            {
                Time.Scale = 0;
                TimeManager.Instance.OnGamePaused();
            }
            OnPause();
            lockPause = false;
        }
        pauseCounter++;
    }

    /// <summary>Undoes one pause. With none outstanding it does nothing, so that the next pause still holds.</summary>
    public void Resume()
    {
        if (pauseCounter == 0 || --pauseCounter > 0)
            return;

        totalPauseTime += Time.Real - lastPauseTime;
        if (IsMaster)
        {
            Time.Scale = timeMultiplier;
            TimeManager.Instance.OnGameResumed();
        }
        OnResume();
    }

    public void Reset()
    {
        lastPauseTime = realTime = Time.Real;
        totalPauseTime = 0;
        totalTime = deltaTime = 0;
        timeMultiplier = 1;
    }

    protected virtual void OnPause()
    {
    }

    protected virtual void OnResume()
    {
    }
}
