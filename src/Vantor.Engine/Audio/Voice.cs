using System.Runtime.CompilerServices;

namespace Vantor.Engine;

/// <summary>One playing of a clip. Its gains glide, so that no start, stop or change of volume clicks.</summary>
sealed class Voice
{
    const float GlideSeconds = 0.006f;

    /// <summary>A pause or a resume, as the game's clock makes of the whole mix at once, is heard as a fade, not a cut.</summary>
    const float PauseFadeSeconds = 0.04f;

    SoundClip clip = null!;
    float volume;
    double frame;
    Vector2 gains;
    bool hasSounded;
    bool hasWrapped;
    bool isPaused;
    bool isEasing;
    Vector2 easeStep;

    /// <summary>Where a paused voice stands: it sounds on a little way past it while it fades, and goes on from here.</summary>
    double heldAt;

    public SoundSource Source { get; private set; } = null!;

    public SoundClip Clip => clip;

    /// <summary>Its part of the sound that the takes of one sound, started together, make between them.</summary>
    public float Share { get; set; } = 1;

    public bool IsOneShot { get; private set; }

    public bool IsPaused
    {
        get => isPaused;
        set
        {
            if (value == isPaused)
                return;
            (isPaused, isEasing, easeStep) = (value, true, Vector2.Zero);
            if (value)
                heldAt = frame;
        }
    }

    /// <summary>Stopped, and only fading out now.</summary>
    public bool IsReleased { get; set; }

    public bool IsOver { get; private set; }

    public float Delay { get; set; }

    public float Position
    {
        get => (float)((isPaused ? heldAt : frame) / clip.SampleRate);
        set => frame = heldAt = Math.Clamp(value, 0, clip.Length) * clip.SampleRate;
    }

    bool Loops => Source.Loop && !IsOneShot;

    double ClipFramesPerSecond => clip.SampleRate * Math.Max(0, Source.Pitch);

    public void Begin(SoundSource source, SoundClip sound, float loudness, bool isOneShot)
    {
        (Source, clip, volume, IsOneShot, Share) = (source, sound, loudness, isOneShot, 1);
        (frame, gains, hasSounded, hasWrapped, isPaused, isEasing, IsReleased, IsOver, Delay) =
            (0, Vector2.Zero, false, false, false, false, false, false, 0);
    }

    /// <summary>Heard, or about to be, and no further than this into its first time through the clip.</summary>
    public bool IsWithin(float seconds) => Delay <= 0 && !IsPaused && !IsReleased && !hasWrapped && frame < seconds * clip.SampleRate;

    /// <summary>Lets time pass unheard.</summary>
    public void Skip(float seconds)
    {
        if (IsWaiting(seconds))
            return;

        if (!IsPaused)
            Move(seconds * ClipFramesPerSecond);
        IsOver |= IsReleased;
    }

    public void MixInto(Span<Vector2> output)
    {
        float seconds = (float)output.Length / Mixer.SampleRate;
        if (IsWaiting(seconds))
            return;

        Vector2 wanted = IsPaused || IsReleased ? Vector2.Zero : Source.Gains() * (volume * Share);
        if (!hasSounded && frame == 0)
            gains = wanted;
        hasSounded = true;
        if (gains == Vector2.Zero && wanted == Vector2.Zero)
        {
            Skip(seconds);
            return;
        }

        Render(output, wanted);
        if (IsPaused)
            HoldStill();
        IsOver |= IsReleased && gains == Vector2.Zero;
    }

    /// <summary>A paused voice that has faded out, or run out of clip while fading, goes back to where it was paused.</summary>
    void HoldStill()
    {
        if (IsOver)
            gains = Vector2.Zero;
        IsOver = false;
        if (gains == Vector2.Zero)
            frame = heldAt;
    }

    bool IsWaiting(float seconds)
    {
        IsReleased |= !Source.Exists() || !Source.Owner.IsActive;
        if (Delay <= 0 || IsReleased)
            return false;

        Delay -= IsPaused ? 0 : seconds;
        return true;
    }

    void Render(Span<Vector2> output, Vector2 wanted)
    {
        // A fade takes as long however loud the voice is; other changes glide at one pace.
        if (isEasing && easeStep == Vector2.Zero)
            easeStep = Vector2.Max(Vector2.Abs(wanted - gains), new(1e-3f)) / (PauseFadeSeconds * Mixer.SampleRate);
        Vector2 glide = isEasing ? easeStep : new(1 / (GlideSeconds * Mixer.SampleRate));
        double stride = ClipFramesPerSecond / Mixer.SampleRate;
        Move(0);

        // The mix is most of a frame's work: the voice's state is kept in locals through the block, and a clip held whole is
        // read from its samples directly.
        (Vector2 level, double at, bool over, bool wrapped) = (gains, frame, IsOver, hasWrapped);
        (int count, bool loops, short[]? whole, int channels) = (clip.FrameCount, Loops, clip.Whole, clip.Channels);
        int i = 0;
        for (; i < output.Length && !over; i++)
        {
            level = Vector2.Clamp(wanted, level - glide, level + glide);
            int here = (int)at;
            int next = here + 1 < count ? here + 1 : loops ? 0 : here;
            (Vector2 from, Vector2 to) = whole is null
                ? (clip.FrameAt(here), clip.FrameAt(next))
                : (SoundClip.FrameIn(whole, here, channels), SoundClip.FrameIn(whole, next, channels));
            output[i] += level * Vector2.Lerp(from, to, (float)(at - here));
            over = !Advance(ref at, stride, count, loops, ref wrapped);
        }
        (gains, frame, IsOver, hasWrapped) = (level, at, over, wrapped);

        // Gains that have reached what is wanted stay there for the rest of the block, so the fade is over if they stand there now.
        if (i > 0)
            isEasing &= gains != wanted;
    }

    void Move(double frames) => IsOver |= !Advance(ref frame, frames, clip.FrameCount, Loops, ref hasWrapped);

    /// <summary>Moves a place in a clip on, round to the start for a loop; false once it has run past the end.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static bool Advance(ref double at, double frames, int count, bool loops, ref bool wrapped)
    {
        at += frames;
        if (at < count)
            return true;
        if (!loops || count <= 0)
            return false;
        (at, wrapped) = (at % count, true);
        return true;
    }
}
