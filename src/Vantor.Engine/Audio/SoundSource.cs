namespace Vantor.Engine;

/// <summary>How a spatial sound fades between its two distances.</summary>
public enum RollOff { Inverse, Linear }

/// <summary>Plays one clip at a time, in real time whatever the time scale. It stops when its object is hidden.</summary>
public sealed class SoundSource : Component
{
    Voice? voice;
    float startPosition;

    /// <summary>Choosing another clip stops the one playing.</summary>
    public SoundClip? Clip
    {
        get;
        set
        {
            if (field != value)
                Stop();
            field = value;
        }
    }

    public float Volume { get; set => field = Maths.Clamp01(value); } = 1;

    public float Pitch { get; set; } = 1;

    public bool Mute { get; set; }

    public bool Loop { get; set; }

    public bool PlayOnActivation { get; set; }

    public bool Spatial { get; set; }

    /// <summary>Full volume up to here.</summary>
    public float MinDistance { get; set; } = 1;

    public float MaxDistance { get; set; } = 500;

    public RollOff RollOff { get; set; }

    /// <summary>Also true while it waits out a delayed start.</summary>
    public bool IsPlaying => Current is { IsPaused: false };

    public bool IsPaused => Current is { IsPaused: true };

    /// <summary>Seconds into the clip. Set on a stopped source, it is where the next play begins.</summary>
    public float Position
    {
        get => Current?.Position ?? startPosition;
        set
        {
            if (Current is { } current)
                current.Position = value;
            else
                startPosition = value;
        }
    }

    Voice? Current => voice is { IsOver: false, IsReleased: false } && voice.Source == this && !voice.IsOneShot ? voice : null;

    /// <summary>Plays a clip once at a place, on an object that goes when it has.</summary>
    public static void PlayAt(SoundClip clip, Vector3 position, float volume = 1)
    {
        var source = new SoundSource { Clip = clip, Volume = volume, Spatial = true, PlayOnActivation = true };
        SceneObject.Create("Sound at a point", source).At(position).Destroy(clip.Length);
    }

    /// <summary>Starts from the beginning or, when paused, goes on from where it stood.</summary>
    public void Play()
    {
        if (IsPaused)
            Resume();
        else
            PlayDelayed(0);
    }

    public void PlayDelayed(float seconds)
    {
        float from = Current is null ? startPosition : 0;
        Stop();
        if (Clip is null || !Enabled || !Owner.IsActive)
            return;

        voice = Mixer.Start(this, Clip, volume: 1, isOneShot: false);
        (voice.Delay, voice.Position) = (seconds, from);
    }

    /// <summary>Plays a clip once, over whatever the source is playing.</summary>
    public void PlayOneShot(SoundClip clip, float volume = 1)
    {
        if (Enabled && Owner.IsActive)
            Mixer.Start(this, clip, volume, isOneShot: true);
    }

    public void Pause() => Current?.IsPaused = true;

    public void Resume() => Current?.IsPaused = false;

    public void Stop()
    {
        Current?.IsReleased = true;
        (voice, startPosition) = (null, 0);
    }

    /// <summary>The left and right gains at which the listener hears it.</summary>
    internal Vector2 Gains()
    {
        float gain = Mute ? 0 : Volume * SoundListener.Volume;
        if (!Spatial || SoundListener.Ears is not { } ears)
            return new(gain);

        Vector3 offset = Transform.Position - ears.Position;
        float distance = Math.Clamp(offset.Length(), MinDistance, MathF.Max(MinDistance, MaxDistance));
        gain *= RollOff == RollOff.Linear ? 1 - Maths.InverseLerp(MinDistance, MaxDistance, distance) : MinDistance / MathF.Max(distance, 1e-3f);

        const float widestPan = 0.7f;
        float pan = widestPan * Vector3.Dot(offset.Normalized(), ears.Right);
        return gain * Vector2.Min(Vector2.One, new(1 - pan, 1 + pan));
    }

    protected override void Enable()
    {
        if (PlayOnActivation)
            Play();
    }

    protected override void Disable() => Stop();
}
