namespace Vantor.Game;

/// <summary>The gate through which every sound of the game starts and stops; it silences them all while the game is paused.</summary>
public sealed class VantorSoundsManager : SoundGate<VantorSoundsManager>
{
    /// <summary>The sources that this gate has paused and owes a resume.</summary>
    readonly HashSet<SoundSource> wasPlaying = [];

    SoundSource? oldMusic;

    public VantorSoundsManager() => pauseMusic = true;

    /// <summary>The tutorial pauses the game for each of its popups, and the sound is meant to play on under them.</summary>
    static bool InTutorial => VantorTutorialManager.Instance.Exists() && VantorTutorialManager.Instance.TutorialActiveAndIngame;

    public void PlaySource(SoundSource source, bool bPlayInPause = false)
    {
        if (!soundsOn)
            source.Mute = true;

        if (!ClockIsPaused)
            PlayFromStart(source);
        else if (bPlayInPause && soundsOn && source.Clip is { } clip)
            SoundSource.PlayAt(clip, Camera.Main?.Transform.Position ?? Vector3.Zero);
    }

    /// <summary>During the lesson a sound that ends by itself is left to finish; a loop would go on for ever, so it stops.</summary>
    public void StopSource(SoundSource source)
    {
        if (InTutorial && !source.Loop)
            return;

        source.Stop();
        wasPlaying.Remove(source);
    }

    public void PlayMusicSource(SoundSource source)
    {
        if (oldMusic.Exists())
            oldMusic.Stop();

        oldMusic = source;
        if (!musicOn)
            source.Mute = true;

        PlayFromStart(source);
        if (ClockIsPaused && !InTutorial && pauseMusic)
            Hold(source);
    }

    public void StopMusicSource()
    {
        if (!InTutorial)
            StopAndForgetMusic();
    }

    public void OnPause()
    {
        if (!InTutorial)
            HoldAll();
    }

    public void PauseMusicForced()
    {
        if (oldMusic.Exists())
            Hold(oldMusic);
        HoldAll();
    }

    public void OnResume()
    {
        foreach (var source in wasPlaying)
        {
            if (source.Exists() && source.IsPaused)
                source.Resume();
        }

        wasPlaying.Clear();
    }

    public void ResumeForced() => OnResume();

    protected override void ApplicationPause(bool paused)
    {
        if (paused || ClockIsPaused)
            HoldAll();
        else
            OnResume();
    }

    void HoldAll()
    {
        foreach (var source in World.FindAllByType<SoundSource>())
        {
            if (PausesWithGame(source))
                Hold(source);
        }
    }

    void Hold(SoundSource source)
    {
        if (!source.IsPlaying)
            return;

        source.Pause();
        wasPlaying.Add(source);
    }

    static void PlayFromStart(SoundSource source)
    {
        source.Position = 0;
        source.Play();
    }
}
