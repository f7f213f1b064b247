/*
 * Synthesizes the short interface and prize-wheel sounds from recipes that pair a bank name and a
 * level with a function making the sound. Within a function, + layers sounds, * sets a layer's
 * gain and After delays it, while a closing InRoom puts the layers inside its brackets into one
 * shared room. The prize sound borrows its arrangement from RunSounds.Fanfare, so a change there
 * is heard here too.
 */
using static Vantor.Art.Sounds.Foley;
using static Vantor.Art.Sounds.Instruments;
using static Vantor.Art.Sounds.Mastering;
using static Vantor.Art.Sounds.Notation;
using static Vantor.Art.Sounds.Sound;
using static Vantor.Art.Sounds.Sweep;

namespace Vantor.Art.Sounds;

/// <summary>Buttons, panels, counters and the prize wheel, in the key of the menus' music.</summary>
sealed class MenuSounds : ISoundCatalogue
{
    /// <summary>
    /// Some delays are tied to the written notes. In wheel/extra_spin eight single notes of 0.06
    /// seconds put the last chord at 0.48, just where the sparkle enters, so a new step length or
    /// note needs a new delay. In ui/unlock the rest of three steps holds the chime back to 0.18
    /// seconds, after the lock's second clack at 0.08.
    /// </summary>
    public IEnumerable<SoundRecipe> Sounds =>
    [
        Effect("ui/click", Level.Soft, () => Sine(Settle(520, 1050, 0.012), 0.1).Decaying(0.02, 0.001) + Snap(3500, 0.003) * 0.4),
        Effect("ui/swish", Level.Faint, () => Whoosh(1200, 4500, 0.16)),
        Effect("ui/scroll_car", Level.Soft, () => Whoosh(1800, 600, 0.25, 0.3) + Wood(520).After(0.17) * 0.4),
        Effect("ui/popup", Level.Soft, () => Sine(Glide(330, 880, 0.08), 0.16).Decaying(0.06, 0.008).InRoom(0.2, 0.4)),
        Effect("ui/panel_enter", Level.Faint, () => Whoosh(500, 2600, 0.3, 0.6)),
        Effect("ui/panel_exit", Level.Faint, () => Whoosh(2600, 500, 0.28, 0.3)),
        Effect("ui/change_location", Level.Soft, () => Whoosh(700, 2400, 0.25) * 0.6 + Play(Marimba, "- C5 G5:2", 0.07).InRoom(0.2)),
        Effect("ui/buy", Level.Normal, () =>
            (Wood(300) * 0.8 + Snap(2500, 0.02).After(0.05) * 0.5 + Play(Chime, "- C6+G6+C7:5", 0.1) * 0.5
                + Coins(7, 0.35).After(0.12)).InRoom(0.2)),
        Effect("ui/unlock", Level.Normal, () =>
            (Metal(950, 0.015) + (Metal(560, 0.04) + Wood(260)).After(0.08) + Play(Chime, "-:3 F5 A5 C6 G6:5", 0.06) * 0.55).InRoom(0.25)),
        Effect("ui/counter_coin", Level.Faint, () => Struck(Hertz("C7"), 0.03, 1, 2.4)),
        Effect("ui/counter_star", Level.Faint, () => Fm(Glide(1300, Hertz("G6"), 0.02), 2, 0.5, 0.16).Decaying(0.04)),
        Effect("ui/fireworks", Level.Soft, () =>
            (Gunshot(800, 2)
                + Scatter(30, 0.6, 5, dice => Snap(dice.Between(2500, 6000), 0.004, dice.Count(1, 99)) * 0.5).After(0.1)).InRoom(0.4, 1)),

        Effect("wheel/peg", Level.Faint, () => Wood(1050)),
        Effect("wheel/coins", Level.Normal, () => (Play(Chime, "C6 E6 G6 C7:4", 0.06) * 0.7 + Coins(18, 0.8).After(0.1)).InRoom(0.25)),
        Effect("wheel/prize", Level.Normal, () => RunSounds.Fanfare("C5 F5 A5 G4+E5+C6:2 A4+F5+A5 F4+C5+F5+C6:7", 0.09)),
        Effect("wheel/extra_spin", Level.Normal, () =>
            (Play(Marimba, "F4 A4 C5 D5 F5 A5 C6 D6 C6+F6:8", 0.06) + Whoosh(600, 5000, 0.7, 0.7) * 0.3
                + Sparkle(12, 0.6, 4).After(0.48)).InRoom(0.3)),
    ];

    /// <summary>
    /// The count doubles as the seed, so 7 and 18 coins fall in different patterns, yet each
    /// repeats exactly on a rebuild.
    /// </summary>
    static Sound Coins(int count, double seconds) => Scatter(count, seconds, count, dice => Coin(dice.Between(2400, 4200)) * 0.35);
}
