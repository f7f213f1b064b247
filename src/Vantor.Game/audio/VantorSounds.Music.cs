/*
 * Starts and stops the run's music on bgSource, and fades it down and up again around speech.
 * StartRamp notes the time, the volume and the target; Update then calls StepRamp until the target
 * is reached, and the player's engine follows the same volume. One-shot sounds do not fade, but
 * ask CheckForMusicDownVolume for their level as they start.
 */
namespace Vantor.Game;

// The music of a run, and how it makes room for the reporter.
public sealed partial class VantorSounds
{
    const float DuckedMusicVolume = 0.1f;
    const float DuckedOneShotVolume = 0.5f;
    const float RampPerSecond = 0.6f;

    public float offgameMusicBaseVolume = 1;
    public SoundClip? ingameMusic;

    bool changeBgVolume;
    bool isMusicDownActive;
    float fadeStartTime;
    float startVolume;
    float finalVolume;
    PlayerSounds? playerEngineSound;

    public void PlayInGameMusic()
    {
        // Comes before the new clip is named, since the gate knows the old music by its clip.
        Gate.StopMusicSource();
        Owner.Send(nameof(VantorEffectsSounds.StopAllSources));
        bgSource.Clip = ingameMusic;
        bgSource.Loop = true;
        bgSource.Mute = false;
        Gate.musicClip = ingameMusic;
        Gate.PlayMusicSource(bgSource);
    }

    public bool IsInGameMusicPlaying() => bgSource.IsPlaying;

    public void StopIngameMusic() => Gate.StopMusicSource();

    public void ResetIngameMusic()
    {
        // Ends a running fade first, or the next Update would overwrite the full volume.
        changeBgVolume = false;
        bgSource.Volume = 1;
        Gate.StopMusicSource();
    }

    public void StartReduceMusicVolume() => StartRamp(down: true);

    public void StopReduceMusicVolume() => StartRamp(down: false);

    public void CheckForMusicDownVolume(SoundSource source) => source.Volume = isMusicDownActive ? DuckedOneShotVolume : 1;

    protected override void Update()
    {
        if (changeBgVolume && !TimeManager.Instance.MasterSource.IsPaused)
            StepRamp();
    }

    void StartRamp(bool down)
    {
        // A request made during a fade is ignored, not queued, so the fade under way keeps its
        // direction.
        if (changeBgVolume)
            return;

        changeBgVolume = true;
        isMusicDownActive = down;
        fadeStartTime = Time.Now;
        startVolume = bgSource.Volume;
        finalVolume = down ? DuckedMusicVolume : 1;
    }

    void StepRamp()
    {
        // Tested on the volume of the frame before. A step may overshoot, say to 0.09, and the
        // next one settles it on 0.1.
        bool arrived = isMusicDownActive ? bgSource.Volume <= finalVolume : bgSource.Volume >= finalVolume;
        // Counted from the start of the fade, not from frame to frame. From 1 down to 0.1 at 0.6 a
        // second takes 1.5 seconds, and after one second the volume is 0.4.
        float change = (isMusicDownActive ? -RampPerSecond : RampPerSecond) * (Time.Now - fadeStartTime);
        bgSource.Volume = arrived ? finalVolume : Maths.Clamp01(startVolume + change);
        changeBgVolume = !arrived;
        SetEngineVolume(bgSource.Volume);
    }

    void SetEngineVolume(float volume)
    {
        // The car changes under us with every special vehicle, and the menus have none.
        if (!playerEngineSound.Exists() || !playerEngineSound.Owner.IsActive)
            playerEngineSound = World.FindByTag(Tags.Player)?.Get<PlayerSounds>();
        playerEngineSound?.UpdatePlayerEngineVolume(volume);
    }

    /// <summary>
    /// Ends the ducking at once, without a fade.
    /// </summary>
    void EndDuck()
    {
        changeBgVolume = false;
        isMusicDownActive = false;
        bgSource.Volume = 1;
    }
}
