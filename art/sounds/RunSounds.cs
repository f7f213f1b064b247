/*
 * Builds the pick-up, signal and news sounds of a run as recipes of layered synthesis. Related
 * signals share a helper and differ by their notes: bolts and checkpoints climb from one stage to
 * the next, so the player hears progress. Helpers set balance, echo and room in one place, and
 * recipes add only what is special to them. Fanfare is also called by the prize wheel in
 * MenuSounds.
 */
using static Vantor.Art.Sounds.Foley;
using static Vantor.Art.Sounds.Instruments;
using static Vantor.Art.Sounds.Mastering;
using static Vantor.Art.Sounds.Notation;
using static Vantor.Art.Sounds.Sound;
using static Vantor.Art.Sounds.Sweep;

namespace Vantor.Art.Sounds;

/// <summary>The pick-ups and signals of a run, all in the key of its music.</summary>
sealed class RunSounds : ISoundCatalogue
{
    /// <summary>
    /// The start signal is one idea in two recipes: ready gives two beeps on E5, 0.4 seconds apart,
    /// and go answers an octave higher with a longer one. The bolts spell E, G and B, the run
    /// music's home chord, and the third adds a lead and a whoosh on top to mark the set as
    /// complete.
    /// </summary>
    public IEnumerable<SoundRecipe> Sounds =>
    [
        // Coins come in rows, so theirs is short and soft.
        Effect("bonus/coin", Level.Soft, () => Coin(Hertz("G6")) * 0.6 + Coin(Hertz("D7")).After(0.035) * 0.7 + Snap(7000, 0.004) * 0.3),
        Effect("bonus/big_coin", Level.Normal, () => (Play(Chime, "G5 B5 D6 G6+B6:5", 0.05) + Sparkle(8, 0.4).After(0.15)).InRoom(0.25)),
        Effect("bonus/magnet", Level.Normal, () =>
            (Fm(Glide(165, 660, 0.45), 2, Swing(0.3, 2.2, 16), 0.6).Held(0.02, 0.25) + Chime(Hertz("E6"), 0.2).After(0.35) * 0.6)
                .InRoom(0.25)),
        Effect("bonus/shield", Level.Normal, () =>
            (Sine(Glide(200, 660, 0.16), 0.2).Held(0.01, 0.06) + Play(Flute, "-:2 E5+B5+F#6:7", 0.06) * 0.35 + Sparkle(6, 0.4, 2))
                .InRoom(0.4)),
        Effect("bonus/bolt_1", Level.Normal, () => Bolt("E5")),
        Effect("bonus/bolt_2", Level.Normal, () => Bolt("G5")),
        Effect("bonus/bolt_3", Level.Normal, () =>
            Bolt("B5") + Play(Lead, "- E5+B5+E6:4", 0.09).InRoom(0.4) * 0.3 + Whoosh(900, 6000, 0.6, 0.3) * 0.4),

        Effect("run/ready", Level.Normal, () => Series(2, 0.4, _ => Beep("E5", 0.16))),
        Effect("run/go", Level.Normal, () => Beep("E6", 0.5) + Beep("B5", 0.5) * 0.6 + Whoosh(600, 4000, 0.6, 0.2) * 0.5),
        Effect("run/checkpoint_1", Level.Normal, () => Checkpoint("D5 G5 B5 D6+G6:6")),
        Effect("run/checkpoint_2", Level.Normal, () => Checkpoint("E5 G5 B5 E6+B6:6")),
        Effect("run/checkpoint_3", Level.Normal, () => Checkpoint("G5 B5 D6 G6+D7:6")),
        Effect("run/distance", Level.Soft, () => Play(Marimba, "B5 G6:3", 0.08).InRoom(0.3)),
        Effect("run/hurry", Level.Normal, () => Series(3, 0.13, _ => Beep("B5", 0.08))),
        Effect("run/ending_time", Level.Normal, Countdown),
        Effect("run/turbo_blast", Level.Loud, () => Blast(0.8, 4) * 0.7 + Whoosh(500, 5000, 1, 0.15)),
        Effect("run/mission", Level.Normal, () => Fanfare("G4+D5 G4+D5 B4+G5:2 A4+F#5 C5+A5 B4+D5+G5+B5:6", 0.085)),
        Effect("run/jingle", Level.Normal, () => Fanfare("D5 E5 G5:2 E5 G5 A5:2 G4+D5+G5+B5:8", 0.1)),

        Effect("news/jingle", Level.Normal, NewsJingle),

        // Sounds for every payment, several times a second, and must leave the reporter to be heard.
        Effect("news/on_air", Level.Faint, () => Struck(Hertz("E6"), 0.035, 1, 2) + Struck(Hertz("B6"), 0.04, 1, 2).After(0.04)),
        Effect("news/wind", Level.Faint, () => Rush(Swing(350, 750, 0.25), 1.4, 4, 11) + Rush(Swing(1300, 900, 0.5), 5, 4, 12) * 0.5),
    ];

    /// <summary>
    /// The sparkle waits six steps to meet the last chord. In run/mission the notes before that
    /// chord take 1+1+2+1+1 = 6 steps, or 0.51 seconds at 0.085 each. In run/jingle they take
    /// eight, so there the sparkle meets the A5 just before it.
    /// </summary>
    public static Sound Fanfare(string written, double stepSeconds) =>
        (Play(Brass, written, stepSeconds) * 0.4 + Sparkle(10, 0.6, 3).After(6 * stepSeconds)).InRoom(0.35, 1.1);

    /// <summary>
    /// The second time given to Held is a share of the length, so short and long beeps keep their
    /// proportions: 0.064 for 0.16 seconds, 0.2 for 0.5.
    /// </summary>
    static Sound Beep(string note, double seconds) => Fm(Hertz(note), 2, 0.7, seconds).Held(0.004, seconds * 0.4).InRoom(0.15, 0.4);

    /// <summary>
    /// Doubling the frequency puts the chime an octave above the pluck. The echo is applied last
    /// and repeats all three layers together.
    /// </summary>
    static Sound Bolt(string note) =>
        (Pluck(Hertz(note), 0.2) + Chime(Hertz(note) * 2, 0.2) * 0.5 + Saw(Glide(300, 5000, 0.07), 0.08).Decaying(0.04) * 0.3)
            .Echoing(0.1, 0.25);

    /// <summary>
    /// Both instruments play the same text at the same step and so strike together. Three single
    /// notes put the closing chord at 0.195 seconds.
    /// </summary>
    static Sound Checkpoint(string written) =>
        (Play(Chime, written, 0.065) + Play(Pluck, written, 0.065) * 0.5 + Whoosh(2500, 600, 0.45, 0.2) * 0.6).InRoom(0.35);

    /// <summary>The last five seconds: a higher beep on each, with a clock's tick between them.</summary>
    static Sound Countdown()
    {
        // The number of notes sets the number of seconds, so a sixth note would make a six-second
        // countdown. Within each second the ticks fall at 0.25, 0.5 and 0.75, the middle one
        // lower.
        string[] notes = ["E5", "F#5", "G5", "A5", "B5"];
        return Series(notes.Length, 1, second =>
            Beep(notes[second], 0.2) + Series(3, 0.25, i => Wood(i == 1 ? 900 : 1200) * 0.35).After(0.25));
    }

    /// <summary>
    /// The 0.9 seconds are twelve steps of 0.075. The brass spends 3+3+2+4 = 12 steps before its
    /// last chord, and the pluck's pattern is twelve steps long, so thump and cymbal land on that
    /// chord as the pluck stops.
    /// </summary>
    static Sound NewsJingle() => (Play(Pluck, "B5 B5 - B5 B5 B5 - B5 B5 - B5 B5", 0.075) * 0.5
        + Play(Brass, "E4+B4:3 A4+D5:3 F#4+B4:2 A4+F#5:4 E4+B4+E5+G#5:10", 0.075) * 0.45
        + Thump(82, 0.15).After(0.9) * 0.5 + Cymbal(0, 0).After(0.9) * 0.3).InRoom(0.35, 1.1);
}
