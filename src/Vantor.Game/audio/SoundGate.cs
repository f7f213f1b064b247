/*
 * Keeps the music and sound switches, stores them, and applies them to the sources in the scene.
 * No list of sources is kept: each change scans the level, or the whole world, and tells music
 * from effects by comparing a source's clip with musicClip. Whoever starts music must therefore
 * set musicClip to the clip it plays, or the music switch and volume will not reach it.
 */
namespace Vantor.Game;

/// <summary>What the two sound gates share: the player's music and sound switches, and which clip is the music.</summary>
public abstract class SoundGate<T> : Singleton<T> where T : SoundGate<T>
{
    /// <summary>A source counts as music for as long as it holds this clip.</summary>
    public SoundClip? musicClip;

    public bool pauseMusic;
    public bool useLevelRootToFindSources = true;
    public bool musicOn = true;
    public bool soundsOn = true;

    float musicVol = 1;

    public float MusicVolume
    {
        get => musicVol;
        set
        {
            musicVol = value;
            UpdateMusicOnOff();
        }
    }

    public bool MusicActive
    {
        get => musicOn;
        set
        {
            // Goes through the toggle, so an override of it runs too, and setting the same value
            // again saves nothing.
            if (value != musicOn)
                ToggleMusicOnOff();
        }
    }

    public bool SoundsActive
    {
        get => soundsOn;
        set
        {
            if (value != soundsOn)
                ToggleSoundsOnOff();
        }
    }

    protected static bool ClockIsPaused => TimeManager.Instance.MasterSource.IsPaused;

    protected override void Wake()
    {
        base.Wake();
        musicOn = StoredKeys.MusicOn.Read();
        soundsOn = StoredKeys.SoundsOn.Read();
    }

    public virtual void ToggleMusicOnOff()
    {
        musicOn = !musicOn;
        Store(StoredKeys.MusicOn, musicOn);
        UpdateMusicOnOff();
    }

    public virtual void ToggleSoundsOnOff()
    {
        soundsOn = !soundsOn;
        Store(StoredKeys.SoundsOn, soundsOn);
        foreach (var source in ScanSources())
        {
            // The null test matters: with no music set, a source without a clip would match
            // musicClip and be passed over.
            if (musicClip is null || !IsMusic(source))
                source.Mute = !soundsOn;
        }
    }

    public void UpdateMusicOnOff()
    {
        foreach (var source in MusicSources())
        {
            source.Volume = musicVol;
            source.Mute = !musicOn;
        }
    }

    public void UpdateDeviceMusicPlaying() => UpdateMusicOnOff();

    protected bool IsMusic(SoundSource source) => source.Clip == musicClip;

    /// <summary>
    /// Music plays on through a pause unless pauseMusic is set.
    /// </summary>
    protected bool PausesWithGame(SoundSource source) => pauseMusic || !IsMusic(source);

    protected void StopAndForgetMusic()
    {
        foreach (var source in MusicSources())
            source.Stop();
        // Cleared after the loop, because MusicSources finds nothing once the clip is forgotten.
        musicClip = null;
    }

    IEnumerable<SoundSource> MusicSources() => musicClip is null ? [] : ScanSources().Where(IsMusic);

    /// <summary>
    /// Inactive sources are included, so one that is switched on later already has the right mute.
    /// </summary>
    IEnumerable<SoundSource> ScanSources() => useLevelRootToFindSources && LevelRoot.Instance.Exists()
        ? LevelRoot.Instance.Root.Owner.GetAllBelow<SoundSource>(includeInactive: true)
        : World.FindAllByType<SoundSource>(includeInactive: true);

    static void Store(FlagKey key, bool on)
    {
        key.Write(on);
        Preferences.Save();
    }
}
