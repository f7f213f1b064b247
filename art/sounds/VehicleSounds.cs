/*
 * Synthesizes the sounds of the player's car, the special vehicles and the traffic and obstacles
 * around them. Short recipes are written in the list, and longer or shared ones are methods below
 * it. Single events stack thumps, metal, glass and noise with small delays, while engines, sirens
 * and the rotor are loops whose pitches and swings must fit their length in whole cycles. Fixed
 * seeds make the random details come out the same on each build.
 */
using static Vantor.Art.Sounds.Foley;
using static Vantor.Art.Sounds.Instruments;
using static Vantor.Art.Sounds.Mastering;
using static Vantor.Art.Sounds.Notation;
using static Vantor.Art.Sounds.Sound;
using static Vantor.Art.Sounds.Sweep;

namespace Vantor.Art.Sounds;

/// <summary>The player's car, the special vehicles, and what they meet on the road.</summary>
sealed class VehicleSounds : ISoundCatalogue
{
    /// <summary>
    /// In specials/start_tank the tracks clank through 330, 375 and 420 hertz while their gain
    /// falls from 0.6 by 0.04 a stroke to 0.16 at the twelfth. It would reach zero at a sixteenth,
    /// which limits how many can be added. The number of each explosion sets its seeds and also its
    /// length: blasts of 1.1, 1.3 and 1.5 seconds.
    /// </summary>
    public IEnumerable<SoundRecipe> Sounds =>
    [
        Effect("car/engine", Level.Faint, Engine),
        Effect("car/hit", Level.Loud, () => (Thump(58, 0.11) * 1.3 + Crumple(0.28, 1) + Glass(0.6, 2).After(0.04)).InRoom(0.15)),
        Effect("car/side_hit", Level.Normal, () => Thump(85, 0.05) + Crumple(0.08, 3) * 0.6 + Scrape(0.35)),
        Effect("car/turbo", Level.Normal, Turbo),
        Effect("car/slipstream", Level.Normal, () =>
            Whoosh(500, 2600, 1.1, 0.3) + Noise(1.1).BandPass(Glide(1500, 3200, 1.1), 18).Swelling(0.4) * 5),
        Effect("car/dirt", Level.Soft, Gravel),
        Effect("car/shield_break", Level.Normal, () =>
            (Fm(Glide(1300, 160, 0.4), 1.41, 2, 0.45).Decaying(0.15) * 0.6 + Glass(0.45, 4) * 1.4 + Thump(90, 0.05) * 0.6).InRoom(0.3)),
        Effect("car/ramp", Level.Normal, () =>
            Series(2, 0.07, i => Thump(80, 0.04) + Metal(210 + 40 * i, 0.07)) + Whoosh(350, 2600, 0.8, 0.35)),
        Effect("car/landing", Level.Normal, () => Landing(50) + Landing(70).After(0.19) * 0.4 + Squeal(0.22) * 0.2),
        Effect("car/change_back", Level.Normal, () =>
            Whoosh(3200, 400, 0.6, 0.25) + Play(Pluck, "B5 G5 E5 B4:3", 0.07) * 0.5 + Latch().After(0.42)),

        Effect("specials/start", Level.Loud, () => Transformation() + Rev(55, 135, 1.1).After(0.3) * 0.8, quieter: 4),
        Effect("specials/start_tank", Level.Loud, () =>
            Transformation() + (Rev(34, 62, 1.3) + Series(12, 0.085, i => Metal(330 + i % 3 * 45, 0.025) * (0.6 - i * 0.04))).After(0.3),
            quieter: 4),
        Effect("specials/landing_tank", Level.Loud, () => Landing(40) + Metal(120, 0.2) + Crumple(0.3, 5) * 0.35, quieter: 4),
        Effect("specials/tank_cannon", Level.Loud, () => (Gunshot(1300, 6) + Blast(0.9, 6)).InRoom(0.25, 1.2), quieter: 5),
        Effect("specials/water_jet", Level.Soft, () =>
            Rush(3600, 0.6, 2, 4).Shaped(Swing(0.8, 1, 13)) + Rush(Swing(600, 900, 4.5), 1.5, 2, 5)),
        Effect("specials/fire_siren", Level.Faint, () => Siren(new(t => t % 1 < 0.5 ? 440 : 588), 2)),
        Effect("specials/ufo_catch", Level.Normal, () =>
            Fm(Glide(220, 1500, 0.6) * Swing(0.9, 1.1, 17), 2, 1, 0.7).Held(0.04, 0.3).Echoing(0.09, 0.35)),
        Effect("specials/plane_gun", Level.Normal, () => Series(3, 0.065, i => Gunshot(1900, 10 + i)).InRoom(0.12, 0.4)),
        Effect("specials/plane_engine", Level.Faint, () =>
            (Motor(96, 2) + Saw(193, 2) * 0.3).Looped().LowPass(1300).Shaped(Swing(0.6, 1, 24)) + Rush(1800, 0.8, 2, 6) * 0.4),

        Effect("road/siren", Level.Soft, () => Siren(Swing(640, 1240, 1.25), 2.4)),
        Effect("road/rotor", Level.Normal, Rotor),
        Effect("road/wood_hit", Level.Normal, () => Thump(95, 0.04) + Snap(1700, 0.04) + Splinters()),
        Effect("road/turbo_beep", Level.Soft, () => Square(Hertz("B5"), 0.09).Held(0.004, 0.03).LowPass(3200)),
        .. Enumerable.Range(1, 3).Select(n => Effect($"road/explosion_{n}", Level.Loud, () =>
            (Blast(0.9 + 0.2 * n, n) * 1.2 + Crumple(0.45, 10 + n) * 0.45 + Glass(0.8, 20 + n).After(0.08) * 0.6).InRoom(0.2, 1.1), quieter: 5)),
    ];

    /// <summary>Exhaust, body boom, intake and gearbox whine. The game plays it at 0.5 to 2.4 times this pitch.</summary>
    static Sound Engine()
    {
        // The other rates hang on these two: 72 hertz for 2 seconds makes 144 firings, a whole
        // number, and the whine at eleven times the rate fits as well.
        const double Firing = 72, Seconds = 2;
        // The pitch wanders by half a hertz so that the engine does not drone. At 1.5 hertz it
        // makes three full swings in the loop, so the average stays at 72 and the ends meet.
        var motor = Motor(Swing(Firing - 0.5, Firing + 0.5, 1.5), Seconds).Looped();
        // The intake noise is pulsed at the firing rate, which ties it to the motor instead of
        // leaving a separate hiss.
        var intake = Rush(900, 0.9, Seconds, 7).Shaped(Swing(0.1, 1, Firing));
        return motor.LowPass(620, 1.2) + motor.BandPass(215, 3) * 0.8 + motor.BandPass(1150, 2.5) * 0.3 + intake * 0.7
            + Sine(Firing * 11, Seconds).Looped() * 0.015;
    }

    /// <summary>
    /// The whine climbs for 0.9 seconds and then stays at 3400 hertz for its last tenth.
    /// </summary>
    static Sound Turbo() => Thump(60, 0.08) * 0.6 + Whoosh(400, 4200, 1.2, 0.2) + Blast(0.9, 9) * 0.25
        + Sine(Glide(900, 3400, 0.9), 1).Swelling(0.4) * 0.12;

    static Sound Gravel()
    {
        // All 90 stones draw from this one seeded dice, each taking pitch, gain and delay in that
        // order. One more draw anywhere would change the stones that follow.
        var dice = new Dice(3);
        var stones =
            Series(90, 1.5 / 90, i => (Snap(dice.Between(700, 3200), 0.005, i) * dice.Between(0.2f, 1)).After(dice.Between(0, 0.02f)));
        // The stones are looped at 1.5 seconds, the length of both noise layers, because delays
        // and ringing can carry the last ones past it.
        return stones.Looped(1.5) * 0.6 + Rush(170, 0.9, 1.5, 8) * 3 + Rush(1300, 0.6, 1.5, 9) * 0.3;
    }

    /// <summary>
    /// Twenty-four strokes a twelfth of a second apart fill the two seconds. Every other stroke is
    /// weaker, so the count must stay even for the loop to continue the alternation. The 12.0 is
    /// needed, as 1 / 12 in whole numbers is 0.
    /// </summary>
    static Sound Rotor() => Series(24, 1 / 12.0, i => (Snap(420, 0.016, i) * 2.5 + Thump(70, 0.014)) * (i % 2 == 0 ? 1 : 0.8)).Looped(2)
        + Rush(700, 0.6, 2, 10) * 0.35 + Saw(1480, 2).Looped().LowPass(3000) * 0.02;

    /// <summary>
    /// The length must hold whole cycles of the sweep: road/siren has 1.25 hertz for 2.4 seconds,
    /// which is three.
    /// </summary>
    static Sound Siren(Sweep hertz, double seconds) =>
        Square(hertz, seconds, 0.4).Looped().BandPass(1100, 0.9).LowPass(3000).Echoing(0.13, 0.25);

    static Sound Landing(double hertz) => Thump(hertz, 0.09) + Snap(500, 0.05) + Metal(hertz * 4.5, 0.05) * 0.4;

    /// <summary>
    /// Multiplying the sweeps lays a quick wobble of three percent over the falling pitch.
    /// </summary>
    static Sound Squeal(double seconds) => Fm(Glide(1500, 1150, seconds) * Swing(0.97, 1.03, 47), 1, 0.8, seconds).Swelling(0.2);

    /// <summary>
    /// Three narrow bands of noise each sink by a fifth, the lowest from 1350 to 1080 hertz, and
    /// are roughened together by one 38-hertz swing.
    /// </summary>
    static Sound Scrape(double seconds) =>
        Mix(new[] { 1350, 2150, 3400 }.Select(hertz => Noise(seconds, hertz).BandPass(Glide(hertz, hertz * 0.8, seconds), 14)))
            .Shaped(Swing(2, 5, 38)).Decaying(seconds / 2);

    static Sound Splinters() => Scatter(14, 0.45, seed: 8, dice => Wood(dice.Between(240, 820)));

    /// <summary>
    /// Two clacks 0.05 seconds apart, the second lower.
    /// </summary>
    static Sound Latch() => Metal(620, 0.02) * 0.7 + (Metal(340, 0.04) + Thump(110, 0.025) * 0.6).After(0.05);

    /// <summary>
    /// The latches start at 0, 0.13 and 0.26 seconds, so the engines that the specials add at 0.3
    /// come in as the last one closes.
    /// </summary>
    static Sound Transformation() =>
        Saw(Glide(180, 900, 0.35), 0.38).Held(0.03, 0.05).BandPass(1400) * 0.5 + Series(3, 0.13, _ => Latch()) * 0.8
            + Whoosh(500, 4000, 0.5, 0.7) * 0.5;
}
