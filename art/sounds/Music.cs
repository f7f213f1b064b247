/*
 * Composes the menu and run music as two songs, each built by one method that hands a finished
 * Song to its recipe. A method first writes its chords and tunes as text, then sets up the
 * instruments as parts, and finally lays drums, accompaniment and tunes over numbered bars. Bars
 * count from 0 and hold 16 steps. Sections are eight bars long, so chord lists, tunes and drum
 * spans must agree on where each one starts.
 */
using static Vantor.Art.Sounds.Instruments;

namespace Vantor.Art.Sounds;

/// <summary>The two pieces of music. Both are mastered well below the effects.</summary>
sealed class Music : ISoundCatalogue
{
    /// <summary>
    /// The composers are passed as functions rather than as finished songs, and each read of this
    /// property makes new recipes.
    /// </summary>
    public IEnumerable<SoundRecipe> Sounds => [Mastering.Music("music/menus", -25, Showroom), Mastering.Music("music/run", -24, FastLane)];

    /// <summary>An easy shuffle in F: a marimba's tune, a flute's answer in long notes, then the tune again with both.</summary>
    static Song Showroom()
    {
        // One string is one bar's chord. Its first note is the low one that the bass patterns pick
        // as 0, and the other four are picked as 1 to 4, so their order matters to the patterns
        // below.
        string[] verse =
        [
            "F2 A3 C4 E4 G4", "A1 G3 C4 E4 A4", "Bb1 A3 D4 F4 A4", "C2 A3 C4 E4 G4",
            "F2 A3 C4 E4 G4", "D2 A3 C4 F4 A4", "G1 Bb3 D4 F4 A4", "C2 Bb3 D4 E4 G4",
        ];
        string[] bridge =
        [
            "Bb1 A3 D4 F4 A4", "Bb1 G3 Db4 F4 G4", "A1 G3 C4 E4 G4", "D2 A3 C4 F#4 A4",
            "G1 Bb3 D4 F4 A4", "A1 G3 C4 E4 G4", "Bb1 A3 D4 F4 A4", "C2 Bb3 D4 E4 G4",
        ];
        // The bar lines let a reader check the lengths: the first bar is 2+2+2+4+2+2+2 = 16 steps.
        // A wrong length would shift the notes after it against the chords.
        const string VerseTune = """
            -:2 A4:2 C5:2 E5:4 C5:2 D5:2 C5:2 | E5:3 G5:3 E5:2 C5:6 -:2 | -:2 D5:2 F5:2 A5:4 F5:2 G5:2 F5:2 | E5:3 D5:3 C5:2 G4:6 -:2
            -:2 A4:2 C5:2 E5:4 C5:2 G5:2 E5:2 | F5:3 A5:3 F5:2 D5:4 C5:2 D5:2 | Bb4:3 D5:3 F5:2 E5:2 D5:2 Bb4:2 A4:2 | G4:6 A4:2 C5:4 -:4
            """;
        const string BridgeTune = """
            A5:8 G5:4 F5:4 | G5:6 F5:2 Db5:8 | C5:4 E5:4 G5:6 A5:2 | F#5:8 D5:4 C5:4
            Bb4:4 D5:4 F5:6 G5:2 | E5:6 C5:2 G5:8 | F5:4 A5:4 C6:4 A5:4 | G5:12 -:4
            """;
        // Long notes in the flute's upper range leave room for the marimba, which repeats its
        // verse tune beneath them.
        const string Descant = "A5:16 | G5:12 -:4 | D6:16 | C6:12 -:4 | C6:16 | A5:12 -:4 | Bb5:8 D6:8 | E6:4 D6:4 C6:6";

        // Three sections of eight bars: verse at 0, bridge at 8 and verse again at 16. At four
        // beats to the bar, 24 bars last 57.6 seconds.
        var song = new Song(beatsPerMinute: 100, bars: 24, swing: 0.2);
        Part kick = new(Kick, 0.42), rim = new(Rim, 0.34, -0.15, Room: 0.5), shaker = new(Shaker, 0.4, 0.45);
        Part hat = new(OpenHat, 0.14, -0.4);
        Part bass = new(RoundBass, 0.3), piano = new(ElectricPiano, 0.085, -0.35, Room: 0.5), strings = new(Pad, 0.04, 0.4, Room: 1);
        Part marimba = new(Marimba, 0.2, 0.2, Room: 0.6), flute = new(Flute, 0.17, 0.1, Room: 0.9);

        // Both verses share this backing and tune, so an edit here changes the opening and the
        // return together.
        foreach (int bar in new[] { 0, 16 })
        {
            // This pattern is 32 steps, or two bars, and so is heard four times in the eight bars.
            song.Drum(kick, bar, 8, "X... ...x X... .... X... ...x ..X. ....");
            song.Drum(rim, bar, 8, ".... X... .... X... .... X... .... X..o");
            song.Drum(shaker, bar, 8, "xoXo");
            song.Accompany(bass, bar, verse, "0:5 -:2 0 o:2 -:2 0:3 o");
            song.Accompany(piano, bar, verse, "all:3 -:3 all:4 -:2 all:2");
            song.Tune(marimba, bar, VerseTune);
        }

        song.Drum(kick, 8, 8, "X... .... ..x. ....");
        song.Drum(rim, 8, 7, ".... .... X... ....");
        // The rim's steady pattern stops after seven bars to leave bar 15 free for this fill,
        // which leads back into the verse.
        song.Drum(rim, 15, 1, ".... X..x ..x. XoxX");
        song.Drum(shaker, 8, 8, "o.x.");
        song.Accompany(bass, 8, bridge, "0:10 0:4 o:2");
        song.Accompany(piano, 8, bridge, "1:2 2:2 3:2 4:4 3:2 2:2 3:2");
        // The strings enter with the bridge and stay to the end, so they need the chords of both
        // sections: 16 chords for bars 8 to 23.
        song.Accompany(strings, 8, [.. bridge, .. verse], "all:16");
        song.Tune(flute, 8, BridgeTune);

        song.Drum(hat, 16, 8, "..x. ..x. ..x. ..X.");
        // The same flute returns quieter and on the other side, so that it accompanies the marimba
        // instead of leading.
        song.Tune(flute with { Gain = 0.06, Pan = -0.3 }, 16, Descant);
        return song;
    }

    /// <summary>Four on the floor in E minor: the riff, the verse over it, a chorus that opens out, and a half-time run-up.</summary>
    static Song FastLane()
    {
        // Naming the chords lets the progressions below be read and reordered easily. Each keeps
        // the layout of a low note followed by four upper ones.
        const string Em = "E2 G3 B3 E4 G4", C = "C2 G3 C4 E4 G4", D = "D2 A3 D4 F#4 A4";
        const string G = "G1 G3 B3 D4 G4", Am = "A1 A3 C4 E4 A4", B = "B1 F#3 B3 D#4 F#4";
        string[] verse = [Em, Em, C, D, Em, Em, Am, B];
        string[] chorus = [C, D, G, Em, Am, D, C, B];
        string[] runUp = [Am, C, G, D, Am, C, B, B];
        const string VerseTune = """
            E5:3 E5:3 B4:2 D5:2 E5:2 -:2 G5:2 | F#5:3 E5:3 D5:2 B4:6 -:2 | C5:3 E5:3 G5:2 A5:2 G5:2 E5:2 C5:2 | D5:3 F#5:3 A5:2 F#5:6 -:2
            E5:3 E5:3 B4:2 D5:2 E5:2 -:2 G5:2 | B5:3 A5:3 G5:2 E5:6 -:2 | A5:3 G5:3 E5:2 C5:2 E5:2 A5:2 G5:2 | F#5:6 D#5:2 B4:6 -:2
            """;
        const string ChorusTune = """
            G5:6 E5:2 G5:4 C6:4 | A5:6 F#5:2 A5:4 D6:4 | B5:6 D6:2 B5:2 A5:2 G5:4 | E5:4 G5:2 B5:10
            C6:6 B5:2 A5:4 E5:4 | F#5:6 G5:2 A5:4 D6:4 | E6:6 D6:2 C6:4 G5:4 | B5:8 A5:2 G5:2 F#5:4
            """;
        // Only seven bars are written for the eight chords of the run-up, so the tune is silent in
        // the last bar while the snare roll reaches its peak.
        const string RunUpTune = """
            E5:6 C5:6 A4:4 | G5:6 E5:6 C5:4 | D5:6 B4:6 G5:4 | F#5:12 -:4 | A5:6 E5:6 C5:4 | G5:6 E5:6 C6:4 | B5:16
            """;

        // Riff at bar 0, verse at 8, chorus at 16 and run-up at 24.
        var song = new Song(beatsPerMinute: 148, bars: 32);
        // The song must exist before this function, because the echo follows its step length.
        // Three steps are about 0.3 seconds at this tempo, and a new tempo moves the echo with it.
        Sound EchoingLead(double hertz, double seconds) => Lead(hertz, seconds).Echoing(3 * song.StepSeconds, 0.25);
        Part kick = new(Kick, 0.55), snare = new(Snare, 0.35, Room: 0.35), hat = new(Hat, 0.3, 0.35), openHat = new(OpenHat, 0.24, -0.3);
        Part cymbal = new(Cymbal, 0.26, -0.2, Room: 0.3), bass = new(DrivingBass, 0.22, Pumped: true);
        Part guitar = new(PowerChord, 0.14, -0.55, Room: 0.2), arpeggio = new(Pluck, 0.1, 0.55, Room: 0.6);
        Part pad = new(Pad, 0.085, -0.1, Room: 0.8, Pumped: true), lead = new(EchoingLead, 0.2, 0.05, Room: 0.5);

        song.Drum(kick, 0, 24, "X...");
        song.Drum(hat, 0, 24, "xoXo");
        song.Drum(openHat, 8, 16, "..X.");
        // The two-bar pattern is cut off after seven bars, and the eighth bar of each section gets
        // a fill instead.
        foreach (int bar in new[] { 0, 8, 16 })
        {
            song.Drum(snare, bar, 7, ".... X... .... X... .... X... .... X..o");
            song.Drum(snare, bar + 7, 1, ".... X... x.xo XxXX");
        }

        foreach (int bar in new[] { 0, 8, 16, 20, 24 })
            song.Drum(cymbal, bar, 1, "X... .... .... ....");

        // The verse chords are given twice because the riff in bars 0 to 7 is the verse's backing
        // without its tune.
        song.Accompany(bass, 0, [.. verse, .. verse], "0:2 0 0 o:2 0 0 0:2 0 0 o:2 0 o");
        song.Accompany(guitar, 0, [.. verse, .. verse], "o:2 - o:2 - o:2 -:2 o o o:3");
        song.Accompany(arpeggio, 0, [.. verse, .. verse], "1 2 3 4 2 3 4 3 1 2 3 4 2 4 3 2", transpose: 2);
        song.Tune(lead, 8, VerseTune);

        song.Accompany(bass, 16, chorus, "0:2 o:2 0:2 o:2 0:2 o:2 0:2 o o");
        song.Accompany(guitar, 16, chorus, "o:6 o:6 o:4");
        song.Accompany(arpeggio, 16, [.. chorus, .. runUp], "4 3 2 4 3 2 4 3 4 3 2 4 3 2 1 2", transpose: 2);
        song.Accompany(pad, 16, [.. chorus, .. runUp], "all:16");
        song.Tune(lead, 16, ChorusTune);
        // The brass doubles the lead's chorus, so both must keep reading the same text.
        song.Tune(new(Brass, 0.1, -0.3, Room: 0.5), 16, ChorusTune, transpose: 0.5);

        // The run-up begins in half time with a sparse kick and one snare stroke a bar. From bar
        // 28 the kick is back on each beat and the bass moves in shorter notes, and from bar 30
        // the snare roll thickens, to drive into the loop's start.
        song.Drum(kick, 24, 4, "X... .... ..x. ....");
        song.Drum(kick, 28, 4, "X...");
        song.Drum(snare, 24, 6, ".... .... X... ....");
        song.Drum(snare, 30, 2, "o.o. o.o. x.x. x.x. oooo xxxx xxxx XXXX");
        song.Drum(hat, 24, 8, "x.o.");
        song.Accompany(bass, 24, runUp[..4], "0:10 0:6");
        song.Accompany(bass, 28, runUp[4..], "0:2 0:2 0:2 0:2 0:2 0:2 0:2 o:2");
        song.Tune(new(Chime, 0.15, -0.2, Room: 1), 24, RunUpTune);
        return song;
    }
}
