namespace Vantor.Art.Sounds;

/// <summary>
/// How loud a kind of sound is made: the level of its loudest tenth of a second, in decibels below full scale. A sound's tail is cut
/// where it fades below hearing at its kind's level.
/// </summary>
public enum Level { Loud = -14, Normal = -18, Soft = -22, Faint = -27 }

/// <summary>Finishes sounds: the same loudness for the same kind, no clipping, and no click or silence at the end.</summary>
public static class Mastering
{
    const float Ceiling = 0.89f;
    const float Knee = 0.6f;
    const double LoudnessWindowSeconds = 0.1;
    const float Inaudible = 0.0015f;

    /// <summary>Decibels that every sound and both pieces of music sit below their levels, so that a busy run stays under the mixer's limiter.</summary>
    const double Headroom = -2;

    /// <summary>
    /// A sound of its kind's level, or some decibels quieter than its kind. Its tail is cut before the mix lowers it: how long a
    /// line or an explosion lasts decides when the announcer is free and which sources are idle, so a change of mix changes no run.
    /// </summary>
    public static SoundRecipe Effect(string name, Level level, Func<Sound> make, double quieter = 0) => new(name, () =>
    {
        var sound = make().HighPass(25);
        var levelled = sound * (Gain((int)level) / Loudness(sound, Sound.Count(LoudnessWindowSeconds)));
        var kept = sound.IsLoop ? levelled : Trimmed(levelled);
        return Array.ConvertAll((kept * Gain(Headroom - quieter)).Samples, Limit);
    });

    /// <summary>Music is measured over its whole length.</summary>
    public static SoundRecipe Music(string name, double decibels, Func<Song> compose) => new(name, () =>
    {
        var (left, right) = compose().Render();
        float gain = (float)(Gain(decibels + Headroom) / Loudness((left + right) * 0.5, left.Samples.Length));
        float[] frames = new float[left.Samples.Length * 2];
        for (int i = 0; i < frames.Length; i++)
            frames[i] = Limit((i % 2 == 0 ? left : right).Samples[i / 2] * gain);
        return frames;
    }, Channels: 2);

    static double Gain(double decibels) => Math.Pow(10, decibels / 20);

    /// <summary>The level of the loudest stretch, weighted like the ear: less of the bass, more of the treble.</summary>
    static double Loudness(Sound sound, int window)
    {
        float[] heard = (sound.HighPass(70, 0.5) + sound.HighPass(1800, 0.5) * 0.6).Samples;
        double energy = 0, most = 0;
        for (int i = 0; i < heard.Length; i++)
        {
            energy += heard[i] * heard[i] - (i < window ? 0 : heard[i - window] * heard[i - window]);
            most = Math.Max(most, energy);
        }

        return Math.Sqrt(most / window);
    }

    static Sound Trimmed(Sound sound)
    {
        int end = Array.FindLastIndex(sound.Samples, sample => Math.Abs(sample) > Inaudible);
        return new Sound(sound.Samples[..end]).Held(attack: 0.0005, release: 0.01);
    }

    static float Limit(float sample) => Math.Abs(sample) <= Knee
        ? sample
        : MathF.CopySign(Knee + (Ceiling - Knee) * MathF.Tanh((Math.Abs(sample) - Knee) / (Ceiling - Knee)), sample);
}
