/*
 * Makes the car kit's samples: one-second loops for engine, skids and nitro, and a single
 * ricochet. The loops take their length from one constant, and the layers of each are mixed at
 * equal length so that they repeat together.
 */
using static Vantor.Art.Sounds.Foley;
using static Vantor.Art.Sounds.Mastering;
using static Vantor.Art.Sounds.Sound;
using static Vantor.Art.Sounds.Sweep;

namespace Vantor.Art.Sounds;

/// <summary>What the racing kit's cars need beyond the game's own sounds.</summary>
sealed class SampleSounds : ISoundCatalogue
{
    /// <summary>
    /// The swings in the loops, at 11 and 140 hertz, complete whole cycles in this time and end
    /// where they began. At 1.5 seconds the first would stop halfway, after 16.5 cycles.
    /// </summary>
    const double LoopSeconds = 1;

    public IEnumerable<SoundRecipe> Sounds =>
    [
        Effect("samples/engine", Level.Normal, Engine),
        Effect("samples/slide_air", Level.Faint, () => Rush(900, 0.7, LoopSeconds, 21)),
        Effect("samples/slide_asphalt", Level.Soft, () =>
            Fm(Swing(1560, 1680, 11), 1, 0.8, LoopSeconds).Looped() * 0.3 + Rush(2400, 5, LoopSeconds, 22) * 2),
        Effect("samples/slide_grass", Level.Soft, () => Rush(420, 0.8, LoopSeconds, 23) * 2 + Rush(3000, 0.6, LoopSeconds, 24) * 0.4),
        Effect("samples/ricochet", Level.Soft, () => Metal(900, 0.03) + Sine(Glide(3200, 900, 0.35), 0.35).Decaying(0.12) * 0.5),
        Effect("samples/nitro", Level.Soft, () => Rush(260, 1, LoopSeconds, 25) * 3 + Rush(3800, 1.2, LoopSeconds, 26)),
    ];

    /// <summary>As it sounds at 4800 rpm.</summary>
    static Sound Engine()
    {
        // One motor feeds both filters, so they colour the same waveform.
        var motor = Motor(140, LoopSeconds).Looped();
        return motor.LowPass(1100, 1.2) + motor.BandPass(420, 3) * 0.8 + Rush(1600, 0.9, LoopSeconds, 27).Shaped(Swing(0.1, 1, 140)) * 0.6;
    }
}
