/*
 * Turns a pitch and a length into one note, each method fitting Instrument so that a Part can hold
 * it. Song calls it once for each distinct pitch and length in a part, then adds the result in
 * wherever that note starts. Noise seeds are fixed and nothing is kept between calls, so equal
 * arguments give equal samples. A note may outlast its seconds and overlap the next.
 */
using static Vantor.Art.Sounds.Sound;
using static Vantor.Art.Sounds.Sweep;

namespace Vantor.Art.Sounds;

/// <summary>The band that plays the music, the chimes and the announcer's stings.</summary>
public static class Instruments
{
    public static Sound Chime(double hertz, double seconds) => Struck(hertz, 0.06 + seconds * 0.45, 1, 2, 3.01, 4.16);

    /// <summary>
    /// The partials at 1 and 1.002 beat slowly, about once a second at 500 hertz. The click at 9.2
    /// times the pitch must stay below 0.42 of the sample rate, or Struck drops its only partial
    /// and Mix throws on an empty list.
    /// </summary>
    public static Sound Marimba(double hertz, double seconds) =>
        Struck(hertz, 0.1 + seconds * 0.35, 1, 1.002, 3.98) + Struck(hertz * 9.2, 0.008, 1) * 0.12;

    /// <summary>
    /// Held fades at the very end, so the extra 0.15 seconds let the fade begin as the written
    /// length runs out.
    /// </summary>
    public static Sound ElectricPiano(double hertz, double seconds) =>
        (Fm(hertz, 1, Settle(1.7, 0.45, 0.25), seconds + 0.15) + Sine(hertz * 7, 0.25).Decaying(0.04) * 0.06)
        .Shaped(Settle(1, 0.15, 0.9) * Swing(1, 0.82, 4.5)).Held(0.003, 0.15);

    public static Sound Flute(double hertz, double seconds) =>
        (Fm(Vibrato(hertz, 0.006, 5), 1, 0.55, seconds + 0.08) + Noise(seconds).BandPass(hertz * 2, 6).Held(0.01, 0.1) * 0.22)
            .Held(0.05, 0.14);

    public static Sound Brass(double hertz, double seconds) => Saws(Vibrato(hertz, 0.005) * Settle(0.96, 1, 0.015), seconds + 0.06)
        .Held(0.01, 0.07).LowPass(Through((0, hertz * 1.5), (0.04, hertz * 7), (0.3, hertz * 3.5)), 1.1);

    public static Sound Lead(double hertz, double seconds) =>
        (Saws(Vibrato(hertz, 0.006), seconds + 0.03, 0.004) + Square(hertz / 2, seconds + 0.03) * 0.3)
        .Held(0.006, 0.06).LowPass(Settle(6000, 2800, 0.2), 1);

    public static Sound Pluck(double hertz, double seconds) =>
        Square(hertz, seconds + 0.15, 0.3).Decaying(0.05 + seconds * 0.4).LowPass(Settle(hertz * 9, hertz * 1.6, 0.06), 1.6);

    /// <summary>
    /// The fade begins 0.1 seconds before the written end, so a note under 0.28 seconds never
    /// reaches full level.
    /// </summary>
    public static Sound Pad(double hertz, double seconds) => Saws(hertz, seconds + 0.3, 0.008).Held(0.18, 0.4).LowPass(1900);

    public static Sound PowerChord(double hertz, double seconds) =>
        (Saws(hertz, seconds, 0.003) + Saw(hertz * 1.498, seconds) * 0.7).Driven(3).Shaped(Settle(1, 0.5, 0.1)).Held(0.003, 0.04)
        .LowPass(Settle(3400, 1700, 0.1), 1).HighPass(160);

    public static Sound RoundBass(double hertz, double seconds) =>
        Fm(hertz, 1, Settle(1.6, 0.7, 0.1), seconds).Shaped(Settle(1, 0.5, 0.3)).Held(0.005, 0.04);

    /// <summary>
    /// LowPass lengthens the saw by 0.05 seconds, so the fade begins just 0.02 before the written
    /// end.
    /// </summary>
    public static Sound DrivingBass(double hertz, double seconds) =>
        (Saw(hertz, seconds).LowPass(Settle(2200, 480, 0.06), 1.5) + Sine(hertz, seconds) * 0.7).Driven(1.3).Held(0.003, 0.07);

    // Drums take no notice of pitch or length.
    public static Sound Kick(double hertz, double seconds) =>
        Sine(Settle(175, 50, 0.028), 0.3).Decaying(0.1, 0.001).Driven(1.6) + Noise(0.02).BandPass(3000).Decaying(0.005, 0.0005) * 0.4;

    /// <summary>
    /// The drums' noises differ in seed, so strokes on the same step do not double one waveform.
    /// </summary>
    public static Sound Snare(double hertz, double seconds) =>
        Noise(0.3, 2).BandPass(3200, 0.5).Decaying(0.065, 0.001) * 1.3
            + Triangle(Settle(290, 185, 0.015), 0.2).Decaying(0.045, 0.001) * 0.7;

    public static Sound Rim(double hertz, double seconds) =>
        Struck(480, 0.014, 1, 3.4, 5.3) + Noise(0.1, 3).BandPass(2400).Decaying(0.02) * 0.7;

    public static Sound Hat(double hertz, double seconds) => Noise(0.08, 4).BandPass(9000, 1.2).Decaying(0.016, 0.001);

    /// <summary>
    /// A Hat that follows does not cut this short; the two add up.
    /// </summary>
    public static Sound OpenHat(double hertz, double seconds) => Noise(0.22, 5).BandPass(8500, 1.2).Decaying(0.07);

    public static Sound Shaker(double hertz, double seconds) => Noise(0.09, 6).BandPass(6500, 1.6).Decaying(0.03, 0.014);

    public static Sound Cymbal(double hertz, double seconds) =>
        (Noise(2, 7) + Fm(540, 5.43, 9, 2) * 0.35).BandPass(Settle(7500, 5500, 0.5), 0.8).Decaying(0.45);
}
