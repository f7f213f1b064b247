namespace Vantor.Game;

/// <summary>The framework's sound gate, used by the racing kit and the overlay UI. It rewinds nothing and knows no tutorial.</summary>
public class SoundsManager : SoundGate<SoundsManager>
{
    /// <summary>Starts nothing during a pause, and pauses everything when the application leaves or returns.</summary>
    public bool useAlternativeBehavior;

    public void PlaySource(SoundSource source, bool bForced = false)
    {
        if (!useAlternativeBehavior || !ClockIsPaused)
            source.Play();
        if (ClockIsPaused && !bForced)
            source.Pause();
        if (!soundsOn)
            source.Mute = true;
    }

    public void StopSource(SoundSource source) => source.Stop();

    public void PlayMusicSource(SoundSource source)
    {
        source.Play();
        if (ClockIsPaused && pauseMusic)
            source.Pause();
        if (!musicOn)
            source.Mute = true;
    }

    public void StopMusicSource() => StopAndForgetMusic();

    public virtual void PlayClick()
    {
    }

    public void OnPause()
    {
        foreach (var source in World.FindAllByType<SoundSource>())
        {
            if (PausesWithGame(source))
                source.Pause();
        }
    }

    public void OnResume()
    {
    }

    protected override void ApplicationPause(bool paused)
    {
        if (useAlternativeBehavior)
            OnPause();
    }
}
