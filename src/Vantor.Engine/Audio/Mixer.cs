using System.Runtime.InteropServices;

namespace Vantor.Engine;

/// <summary>Sums all voices into one stereo stream, with a limiter. With no device they still advance and end on time.</summary>
public static class Mixer
{
    public const int SampleRate = 44100;

    const float Ceiling = 0.95f;
    const float LimiterRecoveryPerFrame = 2f / SampleRate;
    const float TogetherSeconds = 0.1f;

    static readonly List<Voice> Voices = [];
    static readonly Stack<Voice> Spare = [];
    static readonly Vector2[] Block = new Vector2[SampleRate / 2];
    static float limiterGain = 1;

    /// <summary>
    /// How many stereo samples the voices summed to more than the ceiling since the game started, so that the limiter had to hold
    /// them down. The levels leave room for a busy run; the limiter is for accidents.
    /// </summary>
    public static long LimitedSamples { get; private set; }

    internal static Voice Start(SoundSource source, SoundClip clip, float volume, bool isOneShot)
    {
        Voice voice = Spare.Count > 0 ? Spare.Pop() : new();
        voice.Begin(source, clip, volume, isOneShot);
        Voices.Add(voice);
        return voice;
    }

    internal static void Advance(IHost host)
    {
        if (host.SoundFramesWanted is { } wanted)
            Mix(host, Block.AsSpan(0, Math.Clamp(wanted, 0, Block.Length)));
        else
            Voices.ForEach(static voice => voice.Skip(Time.RealDelta));

        for (int i = Voices.Count - 1; i >= 0; i--)
        {
            if (!Voices[i].IsOver)
                continue;
            Spare.Push(Voices[i]);
            Voices.RemoveAt(i);
        }
    }

    internal static void Reset()
    {
        Voices.Clear();
        Spare.Clear();
        limiterGain = SoundListener.Volume = 1;
        LimitedSamples = 0;
    }

    static void Mix(IHost host, Span<Vector2> block)
    {
        if (block.IsEmpty)
            return;

        block.Clear();
        ShareAmongCopies();
        foreach (Voice voice in Voices)
            voice.MixInto(block);
        Limit(block);
        host.PlaySound(MemoryMarshal.Cast<Vector2, float>(block));
    }

    /// <summary>
    /// Copies of one sound that start together are nearly one waveform: summed as they are, four coins taken at once would ring
    /// four times as loud as one, and a volley of explosions would pile up far over the ceiling. Those that begin within moments of
    /// each other, in any of the sound's takes, share its loudness instead: each plays at one over the square root of their number,
    /// so that copies add up as sounds from separate places do. A share only ever falls, and the gains glide to it.
    /// </summary>
    static void ShareAmongCopies()
    {
        for (int i = 0; i < Voices.Count; i++)
        {
            if (!Voices[i].IsWithin(TogetherSeconds))
                continue;

            int copies = 0;
            foreach (Voice other in Voices)
                copies += other.Clip.Family == Voices[i].Clip.Family && other.IsWithin(TogetherSeconds) ? 1 : 0;
            Voices[i].Share = MathF.Min(Voices[i].Share, 1 / MathF.Sqrt(copies));
        }
    }

    static void Limit(Span<Vector2> block)
    {
        foreach (ref Vector2 frame in block)
        {
            float peak = MathF.Max(MathF.Abs(frame.X), MathF.Abs(frame.Y));
            LimitedSamples += peak > Ceiling ? 1 : 0;
            limiterGain = MathF.Min(limiterGain + LimiterRecoveryPerFrame, Ceiling / MathF.Max(peak, Ceiling));
            frame *= limiterGain;
        }
    }
}
