/*
 * Mixes a tune and noise with and without a pulsed beep, and checks that SteadyTones.Longest finds
 * the beep's pitch, length and start, but no tone over a second in the tune alone.
 */
namespace Vantor.Desktop.Tests;

public sealed class SteadyToneTests
{
    const int Rate = 44100;

    [Fact]
    public void ABeepHeldUnderATuneIsFoundAndTheTuneAloneHoldsNoTone()
    {
        float[] tune = Stereo(20, t => 0.2f * Buzz(Note((int)(t * 3) % 7), t) + Noise(0.05f));
        // The beep pauses for 10 ms in every 90, and an analysis slice of 4096 samples lasts about
        // 93 ms, so no slice falls wholly into a pause.
        float[] beeping = Stereo(20, t => 0.2f * Buzz(Note((int)(t * 3) % 7), t) + Noise(0.05f)
            + (t is > 4 and < 16 && t % 0.09f > 0.01f ? 0.1f * Buzz(988, t) : 0));

        SteadyTones.Tone held = SteadyTones.Longest(beeping, Rate);
        // A harmonic such as 2964 Hz passes too, being a multiple of 988; bins lie about 10.8 Hz
        // apart.
        Assert.InRange(held.Hertz - 988 * MathF.Round(held.Hertz / 988), -15, 15);
        Assert.InRange(held.Seconds, 11, 12.5f);
        Assert.InRange(held.From, 3.5f, 4.5f);
        Assert.InRange(SteadyTones.Longest(tune, Rate).Seconds, 0, 1);
    }

    static readonly Random Chance = new(7);

    static float Note(int step) => 220 * MathF.Pow(2, new[] { 0, 3, 5, 7, 10, 12, 15 }[step] / 12f);

    // The first harmonics of a square wave, as the game's low-passed beeps have.
    static float Buzz(float hertz, float t) =>
        MathF.Sin(2 * MathF.PI * hertz * t) + MathF.Sin(6 * MathF.PI * hertz * t) / 3 + MathF.Sin(10 * MathF.PI * hertz * t) / 5;

    static float Noise(float level) => level * (2 * Chance.NextSingle() - 1);

    /// <summary>
    /// Sound runs once per frame, so both channels carry the same noise.
    /// </summary>
    static float[] Stereo(float seconds, Func<float, float> sound) =>
        [.. Enumerable.Range(0, (int)(seconds * Rate)).SelectMany(i => Enumerable.Repeat(sound((float)i / Rate), 2))];
}
