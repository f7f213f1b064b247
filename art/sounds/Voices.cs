/*
 * Makes the announcer's stings from written notes and the reporter's chatter from a synthetic
 * voice. For the reporter, Chatter joins three calls of Phrase, which builds syllables from random
 * draws and filters a buzz into vowels, and Radio then sets the result in a noisy channel. The
 * seed alone decides what a line sounds like, and the draws share one dice, so their order is part
 * of the result.
 */
using static Vantor.Art.Sounds.Instruments;
using static Vantor.Art.Sounds.Mastering;
using static Vantor.Art.Sounds.Sound;

namespace Vantor.Art.Sounds;

/// <summary>Nobody speaks in this game: the announcer's lines are musical stings, and the reporter is wordless radio chatter.</summary>
sealed class Voices : ISoundCatalogue
{
    /// <summary>
    /// A rest written -:6 therefore delays a sting by 0.6 seconds.
    /// </summary>
    const double StepSeconds = 0.1;
    /// <summary>
    /// Openings use seeds 1 to 4 and closings 11 to 14. Beyond ten lines the two would overlap:
    /// opening 11 would repeat closing 1.
    /// </summary>
    const int ReporterLines = 4;

    /// <summary>A sting begins with a rest where an effect sounds at the same moment, and so answers it.</summary>
    static readonly (string Bank, Instrument Player, string[] Lines)[] Stings =
    [
        ("start", Brass, ["B4 D5 E5+B5:4", "E5 - E5 G5+B5:4"]),
        ("bolt", Pluck, ["-:3 B5 D6 E6:2", "-:3 E6 D6 G6:2"]),
        ("checkpoint", Brass, ["-:5 D5 E5 G5+B5:3", "-:5 G5 A5 D5+B5:3"]),
        ("turbo_truck", Lead, ["E5 G5 A5 B5 E6:3", "B4 E5 G5 B5 D6:3"]),
        ("collision", Brass, ["-:3 G4 F#4 E4:3", "-:3 B4 Bb4 A4:3"]),
        ("time_ended", Brass, ["B4+E5:2 A4+D5:2 G4+C5:2 F#4+B4:7", "G5:2 E5:2 C5:2 B3+B4:7"]),
        ("police_hit", PowerChord, ["-:2 F3 E3:3", "-:2 Bb3 A3:3"]),
        ("police", Brass, ["E4+Bb4:2 - E4+Bb4 F4+B4:5", "B4 F5 B4 F5 E4+B4:4"]),
        ("hurry", Pluck, ["-:3 E6 B5 E6 B5 E6:2", "-:3 B5 C6 B5 C6 B5:2"]),
        ("boom", PowerChord, ["-:3 E3 E3:3", "-:3 D3 E3:3"]),
        ("tank", Brass, ["-:6 E3+B3:2 E3+B3 E3+B3 G3+D4:2 E3+B3:4", "-:6 B3:2 B3 B3 E3+E4:5"]),
        ("bigfoot", PowerChord, ["-:6 E3:2 G3 E3 A3:4", "-:6 E3 E3 D3:2 E3:4"]),
        ("firetruck", Chime, ["-:6 B5 B5 B5 B5 E6:5", "-:6 E6 B5 E6 B5 E6:5"]),
        ("ufo", Flute, ["-:6 E5:2 Bb5:2 F#5:2 C6:5", "-:6 B5:2 G5:2 D#6:6"]),
        ("plane", Brass, ["-:6 G4 B4 D5 G5:2 D5 G5+B5:4", "-:6 D5:2 G5 A5 D5+D6:5"]),
        ("helicopter", Brass, ["B4 B4 - E5 B4+F#5:5", "E5 - E5 F#5 E5+B5:5"]),
    ];

    /// <summary>The first two resonances of the mouth, in hertz, for five vowels.</summary>
    static readonly (double Low, double High)[] Vowels = [(760, 1250), (520, 1850), (330, 2250), (540, 900), (370, 950)];

    /// <summary>
    /// The position of a line in its array gives the number in its name, so start yields start_1
    /// and start_2, and reordering lines swaps their names.
    /// </summary>
    public IEnumerable<SoundRecipe> Sounds =>
    [
        .. Stings.SelectMany(sting => sting.Lines.Select((line, i) =>
            Effect($"announcer/{sting.Bank}_{i + 1}", Level.Soft, () => Notation.Play(sting.Player, line, StepSeconds).InRoom(0.3)))),
        .. Enumerable.Range(1, ReporterLines).Select(n => Effect($"reporter/opening_{n}", Level.Normal, () => Radio(Chatter(seed: n)))),
        .. Enumerable.Range(1, ReporterLines).Select(n =>
            Effect($"reporter/closing_{n}", Level.Normal, () => Radio(Chatter(seed: 10 + n)))),
    ];

    /// <summary>Three excited phrases with a breath between them.</summary>
    static Sound Chatter(int seed)
    {
        // One dice runs through all three phrases, which is why they differ. Each phrase is placed
        // after the whole length so far plus 0.1 seconds.
        var dice = new Dice(seed);
        return Enumerable.Range(0, 3).Select(_ => Phrase(dice)).Aggregate((said, next) => said + next.After(said.Seconds + 0.1));
    }

    /// <summary>A buzzing voice whose pitch sinks along the phrase and leaps on stressed syllables, through a moving mouth.</summary>
    static Sound Phrase(Dice dice)
    {
        // These lists become sweeps over the phrase's seconds, so points must be added in rising
        // time. Voicing starts at zero to let the voice fade in.
        List<(double, double)> pitch = [], low = [], high = [], voicing = [(0, 0)];
        List<Sound> consonants = [];
        // The small lead-in leaves room for a consonant, which starts 0.02 seconds before its
        // syllable, at 0.01 for the first.
        double time = 0.03;
        int syllables = dice.Count(5, 9);
        for (int i = 0; i < syllables; i++)
        {
            // The last syllable is always stressed, and no chance is drawn for it.
            bool stressed = i == syllables - 1 || dice.Chance(0.3f);
            double length = stressed ? dice.Between(0.17f, 0.24f) : dice.Between(0.09f, 0.14f);
            var vowel = dice.Pick<(double Low, double High)>(Vowels);
            // The base pitch sinks from 185 hertz: the last of six syllables has 185 - 45 * 5 / 6
            // = 147.5 before its stress raises it.
            pitch.Add((time + length * 0.4, (185 - 45.0 * i / syllables) * (stressed ? dice.Between(1.15f, 1.4f) : 1)));
            // The low resonance returns to 300 at the start of each syllable, as if the mouth
            // closed, opens to the vowel by 30 percent and holds it until 80. The high one glides
            // straight from vowel to vowel.
            low.AddRange((time, 300), (time + length * 0.3, vowel.Low), (time + length * 0.8, vowel.Low));
            high.AddRange((time + length * 0.3, vowel.High), (time + length * 0.7, vowel.High));
            // Ending at 0 separates this syllable from the next, while 0.3 lets them run together.
            voicing.AddRange((time + 0.025, stressed ? 1 : 0.7), (time + length * 0.7, 0.6), (time + length, dice.Pick(0, 0.3)));
            if (dice.Chance(0.5f))
                consonants.Add((Foley.Snap(dice.Between(2000, 4000), dice.Between(0.006f, 0.02f), i) * 0.12).After(time - 0.02));
            time += length;
        }

        // By now time is the length of the phrase. Of the endings, 120 and 130 sink, and 230 rises
        // like a question.
        pitch.Add((time, dice.Pick(120, 130, 230)));
        var voice = Saw(Sweep.Through([.. pitch]) * Sweep.Swing(0.99, 1.01, 23), time).Shaped(Sweep.Through([.. voicing])).Held(0.01, 0.04);
        var mouth =
            voice.BandPass(Sweep.Through([.. low]), 5) + voice.BandPass(Sweep.Through([.. high]), 8) * 1.3 + voice.BandPass(2700, 9) * 0.7;
        // Consonants join after the resonance filters, so they keep their own sharp sound.
        return Mix([mouth, .. consonants]);
    }

    /// <summary>A narrow, overdriven channel with hiss, opened and closed by a burst of squelch.</summary>
    static Sound Radio(Sound speech)
    {
        // The same burst opens and closes the channel. Speech waits 0.12 seconds so that the
        // opening burst, 0.07 long, is over first.
        var squelch = Noise(0.07, 3).Held(0.003, 0.02) * 0.3;
        var channel = squelch + speech.After(0.12).HighPass(350).Driven(3.5) + Noise(speech.Seconds + 0.15).Held(0.01, 0.01) * 0.03
            + (Sine(1320, 0.06).Held(0.004, 0.01) * 0.2 + squelch.After(0.06)).After(speech.Seconds + 0.05);
        // Filtering comes after the overdrive so that the overtones it adds are narrowed too,
        // along with hiss and squelch.
        return channel.HighPass(380).LowPass(3000, 1.1).LowPass(3800);
    }
}
