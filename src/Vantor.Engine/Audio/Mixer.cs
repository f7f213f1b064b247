using System.Runtime.InteropServices;

namespace Vantor.Engine;

/// <summary>Sums all voices into one stereo stream, with a limiter. With no device they still advance and end on time.</summary>
public static class Mixer
{
    public const int SampleRate = 44100;

    const float Ceiling = 0.95f;
    const float LimiterRecoveryPerFrame = 2f / SampleRate;

    static readonly List<Voice> Voices = [];
    static readonly Stack<Voice> Spare = [];
    static readonly Vector2[] Block = new Vector2[SampleRate / 2];
    static float limiterGain = 1;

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
    }

    static void Mix(IHost host, Span<Vector2> block)
    {
        if (block.IsEmpty)
            return;

        block.Clear();
        foreach (Voice voice in Voices)
            voice.MixInto(block);
        Limit(block);
        host.PlaySound(MemoryMarshal.Cast<Vector2, float>(block));
    }

    static void Limit(Span<Vector2> block)
    {
        foreach (ref Vector2 frame in block)
        {
            float peak = MathF.Max(MathF.Abs(frame.X), MathF.Abs(frame.Y));
            limiterGain = MathF.Min(limiterGain + LimiterRecoveryPerFrame, Ceiling / MathF.Max(peak, Ceiling));
            frame *= limiterGain;
        }
    }
}
