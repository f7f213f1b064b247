/*
 * Plays short menu and HUD sounds from a shared pool, and keeps separate sources for the menu
 * music, the jingle and the time warning, which must be stopped or resumed by themselves. Wake
 * builds the sources and Start then begins the menu music. Nearly every public method ends in
 * Play, which takes an idle source and passes it to the gate, where the player's switches are
 * applied.
 */
namespace Vantor.Game;

/// <summary>The sounds of the menus and the HUD, the menu music and the warning that time is running out.</summary>
public sealed class VantorInterfaceSounds : Singleton<VantorInterfaceSounds>
{
    public enum InterfaceSoundsType { Click, HurryUp, Ready, Go, SwishButton, Turbo }

    /// <summary>
    /// As many short sounds can overlap; one more is dropped until a source is idle.
    /// </summary>
    const int PoolSize = 20;

    public SoundClip? scroll_car, popup, buy, change_location, counter_star, counter_coin, panel_exit, panel_enter, padlock_open;
    public SoundClip? spin_peg, spin_coin, spin_powerup, spin_main, fireworks, click;
    public SoundClip? offgameMusic, jinglePos, hurryUp, ready, go, swish, endingTime, turboExplosion;
    public SoundClip[] checkPointClips = [];
    public float minTickInterval = 0.035f;

    SoundSource[] interfaceSources = [];
    SoundSource musicSource = null!;
    SoundSource jingleSource = null!;
    SoundSource endingTimeSource = null!;
    SoundSource? spinwheelSource;

    /// <summary>Where the warning stood when a special vehicle held the clock; 0 when nothing is held.</summary>
    float endingTimeTime;

    /// <summary>
    /// Below zero so that the first tick is heard even at time 0: 0 - (-1) is 1, well over the
    /// interval.
    /// </summary>
    float lastTickSoundTime = -1;

    static VantorSoundsManager Gate => VantorSoundsManager.Instance;

    protected override void Wake()
    {
        base.Wake();
        interfaceSources = Owner.AddSoundSources(PoolSize);
        musicSource = Owner.AddSoundSource(loop: true);
        jingleSource = Owner.AddSoundSource();
        endingTimeSource = Owner.AddSoundSource(endingTime);
    }

    protected override void Start() => PlayOffGameMusic();

    public void PlayUnlockSound() => Play(padlock_open);

    public void ChangeLocation() => Play(change_location);

    public void CounterStar() => Play(counter_star);

    public void CounterCoin() => Play(counter_coin);

    public void PanelExit() => Play(panel_exit);

    public void PanelEnter() => Play(panel_enter);

    public void WheelCarOrFuel() => Play(spin_powerup);

    public void WheelCoinOrDiamonds() => Play(spin_coin);

    public void PlayFireworkSound() => Play(fireworks);

    public void Buy() => Play(buy);

    public void ScrollCar() => Play(scroll_car);

    public void Popup() => Play(popup);

    public void PlayCheckpointSound() => Play(checkPointClips.AnyOne());

    /// <summary>
    /// The source is kept because this sound can be stopped early. It is null when nothing could be
    /// played.
    /// </summary>
    public void WheelExtraSpin() => spinwheelSource = Play(spin_main);

    public void StopWheelExtraSpinSound()
    {
        if (spinwheelSource.Exists())
            Gate.StopSource(spinwheelSource);
    }

    public void WheelTick()
    {
        float now = TimeManager.Instance.MasterSource.TotalTime;
        // Thins out the ticks of a fast wheel. At 0.035, after a tick at 1.00 one at 1.02 is
        // skipped and one at 1.04 is heard, as the time counts from the last tick let through.
        if (now - lastTickSoundTime < minTickInterval)
            return;

        Play(spin_peg);
        lastTickSoundTime = now;
    }

    /// <summary>
    /// Click alone passes inPause, so that buttons can be heard while the game stands still. A type
    /// without a clip gives null, and Play ignores it.
    /// </summary>
    public void PlayGeneralInterfaceSound(InterfaceSoundsType type) => Play(type switch
    {
        InterfaceSoundsType.Click => click,
        InterfaceSoundsType.HurryUp => hurryUp,
        InterfaceSoundsType.Ready => ready,
        InterfaceSoundsType.Go => go,
        InterfaceSoundsType.SwishButton => swish,
        InterfaceSoundsType.Turbo => turboExplosion,
        _ => null,
    }, inPause: type == InterfaceSoundsType.Click);

    public void PlayOffGameMusic()
    {
        // The old music must stop while the gate still knows its clip. The new clip is then named,
        // and the volume comes last because its setter reaches the sources that hold the named
        // clip.
        Gate.StopMusicSource();
        Gate.musicClip = musicSource.Clip = offgameMusic;
        Gate.PlayMusicSource(musicSource);
        Gate.MusicVolume = VantorSounds.Instance.offgameMusicBaseVolume;
    }

    public void StopOffGameMusic() => Gate.StopMusicSource();

    public void PlayJingle()
    {
        // The run's music stops first, so the jingle is heard alone.
        VantorSounds.Instance.StopIngameMusic();
        jingleSource.Clip = jinglePos;
        Gate.PlaySource(jingleSource);
    }

    public void PlayEndingTimeSound() => Gate.PlaySource(endingTimeSource);

    public void StopEndingTimeSound() => Gate.StopSource(endingTimeSource);

    public void PauseEndingTimeSound(bool inPause)
    {
        if (inPause)
        {
            // Read before the stop, which would lose the position. A warning held at 2.4 seconds
            // goes on from 2.4.
            endingTimeTime = endingTimeSource.Position;
            Gate.StopSource(endingTimeSource);
        }
        else if (endingTimeTime != 0)
        {
            // The gate rewinds what it plays, so the held position is set afterwards.
            Gate.PlaySource(endingTimeSource);
            endingTimeSource.Position = endingTimeTime;
            // Cleared so that a second release without a new hold does not start the warning
            // again.
            endingTimeTime = 0;
        }
    }

    public void StopAllSources() => jingleSource.Stop();

    /// <summary>
    /// Returns the source for callers that want to stop it, or null when the clip is missing or the
    /// pool is full.
    /// </summary>
    SoundSource? Play(SoundClip? clip, bool inPause = false)
    {
        if (clip is null || interfaceSources.FirstIdle() is not { } source)
            return null;

        source.Clip = clip;
        Gate.PlaySource(source, inPause);
        return source;
    }
}
