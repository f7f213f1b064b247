/*
 * Plays the car's engine and one-shot sounds. Wake adds a looping engine source, silent at first,
 * and a small pool of sources for hits and turbo kicks. Update starts the engine once the car
 * moves, bends its pitch with the speed and runs the timer that restores its volume. The On
 * methods react to the run's events, mostly by setting volume and pitch.
 */
namespace Vantor.Game;

/// <summary>The car's own sounds: an engine whose pitch follows its speed, hits and the turbo's kick.</summary>
public sealed class PlayerSounds : Component
{
    const int OneShotSources = 3;
    /// <summary>
    /// Per m/s: with a minimum of 0.5, a speed of 60 gives 1.4, and the cap of 2.4 is reached at
    /// about 127.
    /// </summary>
    const float PitchPerSpeed = 0.015f;
    const float MaxEnginePitch = 2.4f;

    /// <summary>The car's one-shot sounds.</summary>
    public enum PlayerSoundsType { Hit, TurboStart }

    public SoundClip[] hits = [];
    public SoundClip engineClip = null!;
    public SoundClip turboStartClip = null!;
    public float minEnginePitch = 0.5f;

    readonly SoundSource[] playerSources = new SoundSource[OneShotSources];
    SoundSource engineSource = null!;
    PlayerKinematics playerKinematics = null!;
    float engineSourceDelayTimer = -1;

    protected override void Wake()
    {
        playerKinematics = Owner.Require<PlayerKinematics>();
        for (int i = 0; i < OneShotSources; i++)
            playerSources[i] = AddSource(Owner, volume: 1, minDistance: 10, maxDistance: 150);

        // Volume 0 keeps the engine mute until OnStartGame, a volume call or the delay timer
        // raises it.
        engineSource = AddSource(Owner, volume: 0, minDistance: 1, maxDistance: 60);
        engineSource.Clip = engineClip;
        engineSource.Loop = true;
        engineSource.Pitch = minEnginePitch;
    }

    /// <summary>A source on the car that fades evenly with the distance to the camera.</summary>
    public static SoundSource AddSource(SceneObject car, float volume, float minDistance, float maxDistance) => car.Add(new SoundSource
    {
        Volume = volume,
        PlayOnActivation = false,
        Spatial = true,
        RollOff = RollOff.Linear,
        MinDistance = minDistance,
        MaxDistance = maxDistance,
    });

    protected override void Update()
    {
        TimeSource clock = CurrentRun.Clock;
        float speed = playerKinematics.Speed;
        // Without the test for a pause the engine would start up again while the game is paused.
        if (speed > 0 && !engineSource.IsPlaying && !playerKinematics.isDead && !clock.IsPaused)
            CurrentRun.Play(engineSource);

        // A dead car's engine drops to its idle pitch, whatever speed the body still has.
        if (playerKinematics.isDead)
            engineSource.Pitch = minEnginePitch;
        else if (engineSource.IsPlaying)
            engineSource.Pitch = Math.Clamp(minEnginePitch + speed * PitchPerSpeed, minEnginePitch, MaxEnginePitch);

        // The timer is counted down inside the test, so it fires once on passing below zero and
        // then rests at -1.
        if (engineSourceDelayTimer >= 0 && (engineSourceDelayTimer -= clock.DeltaTime) < 0)
        {
            engineSourceDelayTimer = -1;
            engineSource.Volume = 1;
        }
    }

    public void PlayPlayerSound(PlayerSoundsType type)
    {
        // With all the one-shot sources busy the new sound is dropped, and none that is playing
        // gets cut off.
        if (Array.Find(playerSources, static source => !source.IsPlaying) is not { } free)
            return;

        free.Clip = type == PlayerSoundsType.Hit ? hits[Chance.Range(0, hits.Length)] : turboStartClip;
        CurrentRun.Play(free);
    }

    public void OnTurboActive(bool active)
    {
        if (active)
            PlayPlayerSound(PlayerSoundsType.TurboStart);
    }

    public void OnSlipstreamActive(bool active) => OnTurboActive(active);

    public void OnStartGame()
    {
        // Update starts it again as soon as the car has forward speed.
        engineSource.Stop();
        engineSource.Volume = 1;
        engineSource.Pitch = minEnginePitch;
    }

    public void OnChangePlayerCar()
    {
        OnStartGame();
        // Set after OnStartGame. One second later Update puts the volume at 1, whatever it was set
        // to in the meantime.
        engineSourceDelayTimer = 1;
    }

    /// <summary>
    /// Mutes the source without stopping it, so the loop runs on and Update sees no stopped engine
    /// to restart.
    /// </summary>
    public void OnPausePlayerEngine() => UpdatePlayerEngineVolume(0);

    public void OnRestartPlayerEngine() => UpdatePlayerEngineVolume(1);

    public void UpdatePlayerEngineVolume(float volume) => engineSource.Volume = volume;
}
