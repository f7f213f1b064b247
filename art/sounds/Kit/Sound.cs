namespace Vantor.Art.Sounds;

/// <summary>One channel of sound. It never changes: each operation gives a new one, + mixes two and * scales one.</summary>
public sealed partial class Sound(float[] samples, bool isLoop = false)
{
    const int Rate = SoundRecipe.SampleRate;

    public float[] Samples => samples;

    public double Seconds => (double)samples.Length / Rate;

    /// <summary>A loop's filters and echoes carry on round its join, so that the join cannot be heard.</summary>
    public bool IsLoop => isLoop;

    public static int Count(double seconds) => (int)Math.Round(seconds * Rate);

    public static Sound operator +(Sound a, Sound b) => Mix([a, b]);

    public static Sound operator *(Sound sound, double gain) => sound.Map((sample, _) => sample * gain);

    public static Sound Mix(IEnumerable<Sound> sounds)
    {
        Sound[] parts = [.. sounds];
        float[] sum = new float[parts.Max(part => part.Samples.Length)];
        foreach (var part in parts)
            part.AddTo(sum, 0, 1);
        return new(sum, parts.All(part => part.IsLoop));
    }

    /// <summary>Sounds made by their index, each starting an interval after the one before.</summary>
    public static Sound Series(int count, double interval, Func<int, Sound> make) =>
        Mix(Enumerable.Range(0, count).Select(i => make(i).After(i * interval)));

    /// <summary>Sounds at random moments, thick at first and thinning out, each softer the later it comes.</summary>
    public static Sound Scatter(int count, double seconds, int seed, Func<Dice, Sound> make)
    {
        var dice = new Dice(seed);
        return Mix(Enumerable.Range(0, count).Select(_ =>
        {
            double late = Math.Pow(dice.Between(0, 1), 1.6);
            return (make(dice) * (dice.Between(0.5f, 1) * (1 - 0.8 * late))).After(late * seconds);
        }));
    }

    public Sound After(double seconds) => new([.. new float[Count(seconds)], .. samples]);

    /// <summary>Makes it a loop; what lies beyond the length is folded onto the start. Tones must fit it a whole number of times.</summary>
    public Sound Looped(double? seconds = null)
    {
        float[] loop = new float[Count(seconds ?? Seconds)];
        AddTo(loop, 0, 1);
        return new(loop, isLoop: true);
    }

    /// <summary>Adds it into a buffer, going on at the buffer's start when it runs over the end.</summary>
    public void AddTo(float[] buffer, int start, float gain)
    {
        int at = start % buffer.Length;
        foreach (float sample in samples)
        {
            buffer[at] += sample * gain;
            at = at + 1 == buffer.Length ? 0 : at + 1;
        }
    }

    /// <summary>Each sample through a function that is also given its time in seconds.</summary>
    Sound Map(Func<double, double, double> change)
    {
        float[] changed = new float[samples.Length];
        for (int i = 0; i < changed.Length; i++)
            changed[i] = (float)change(samples[i], (double)i / Rate);
        return new(changed, isLoop);
    }

    /// <summary>Map for a process with a memory. It hears a loop's end before the start, and rings on after any other sound.</summary>
    Sound Process(double memorySeconds, Func<double, double, double> step)
    {
        if (!isLoop)
            return new Sound([.. samples, .. new float[Count(memorySeconds)]]).Map(step);

        for (int i = Math.Max(0, samples.Length - Count(memorySeconds)); i < samples.Length; i++)
            step(samples[i], (double)i / Rate);
        return Map(step);
    }
}
