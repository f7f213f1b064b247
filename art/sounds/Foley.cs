using static Vantor.Art.Sounds.Sound;
using static Vantor.Art.Sounds.Sweep;

namespace Vantor.Art.Sounds;

/// <summary>The raw noises from which the effects are put together.</summary>
public static class Foley
{
    public static Sound Thump(double hertz, double decay) => Sine(Settle(hertz * 2.6, hertz, 0.025), decay * 6).Decaying(decay).Driven(2);

    /// <summary>A short burst of noise around a pitch.</summary>
    public static Sound Snap(double hertz, double decay, int seed = 1) =>
        Noise(decay * 6, seed).Decaying(decay, 0.0005).BandPass(hertz, 0.8) * 2;

    public static Sound Metal(double hertz, double decay) => Struck(hertz, decay, 1, 1.47, 2.09, 2.56, 3.39, 4.71, 6.13) * 0.6;

    public static Sound Wood(double hertz) => Struck(hertz, 0.025, 1, 2.3, 3.9) + Snap(hertz * 4, 0.008) * 0.6;

    public static Sound Glass(double seconds, int seed) =>
        Scatter(26, seconds, seed, dice => Struck(dice.Between(2600, 7200), dice.Between(0.012f, 0.05f), 1, 1.53) * 0.3)
        + Snap(6000, 0.07, seed) * 0.35;

    /// <summary>Sheet metal giving way.</summary>
    public static Sound Crumple(double seconds, int seed) =>
        Scatter(14, seconds, seed, dice => Metal(dice.Between(190, 780), dice.Between(0.02f, 0.06f)) + Snap(1500, 0.015, dice.Count(1, 99)))
            .Driven(1.6);

    public static Sound Whoosh(double fromHertz, double toHertz, double seconds, double peak = 0.5) =>
        Noise(seconds, 8).BandPass(Glide(fromHertz, toHertz, seconds), 1.6).Swelling(peak) * 3;

    public static Sound Blast(double seconds, int seed) =>
        (Noise(seconds, seed).LowPass(Settle(5000, 260, seconds / 9), 0.9) * 2.4).Decaying(seconds / 4.5).Driven(1.8)
            + Thump(46, seconds / 7);

    public static Sound Gunshot(double hertz, int seed) => (Snap(hertz, 0.028, seed) + Thump(hertz / 12, 0.022) * 0.8).Driven(1.8);

    /// <summary>Twinkles on the five notes that suit both pieces of music.</summary>
    public static Sound Sparkle(int count, double seconds, int seed = 1) =>
        Scatter(count, seconds, seed, dice => Struck(Notation.Hertz(dice.Pick("G6", "A6", "D7", "E7", "G7", "A7")), 0.05, 1, 2)) * 0.3;

    public static Sound Coin(double hertz) => Struck(hertz, 0.07, 1, 2.4, 3.9);

    /// <summary>An engine that fires so many times a second. The lower orders give it its lope.</summary>
    public static Sound Motor(Sweep hertz, double seconds) =>
        (Saw(hertz, seconds) + Square(hertz * 0.5, seconds, 0.3) * 0.45 + Saw(hertz * 1.5, seconds) * 0.25
            + Sine(hertz * 0.25, seconds) * 0.2)
        .Driven(1.7);

    public static Sound Rev(double lowHertz, double highHertz, double seconds) =>
        Motor(Through((0, lowHertz), (seconds * 0.4, highHertz), (seconds, highHertz * 0.7)), seconds)
            .Held(0.04, seconds / 2).LowPass(Through((0, 500), (seconds * 0.4, 2200), (seconds, 700)), 1.3);

    /// <summary>A steady rush around a pitch, as a loop.</summary>
    public static Sound Rush(Sweep hertz, double resonance, double seconds, int seed) =>
        Noise(seconds, seed).Looped().BandPass(hertz, resonance);
}
