namespace Vantor.Art.Sounds;

/// <summary>Something that sounds a pitch for some seconds, and may ring on after them.</summary>
public delegate Sound Instrument(double hertz, double seconds);

/// <summary>
/// Reads written music. "E5:3 -:1 G4+B4:4" is a note three steps long, a rest, then two notes together; a length of one step may be
/// left out, and bar lines are only for the eye.
/// </summary>
public static class Notation
{
    const string Semitones = "C D EF G A B";

    /// <summary>A written note, timed in steps.</summary>
    public readonly record struct Note(double Hertz, int Start, int Length);

    public static double Hertz(string name)
    {
        int accidental = name[1] switch { '#' => 1, 'b' => -1, _ => 0 };
        int fromConcertA = Semitones.IndexOf(name[0]) + accidental + 12 * (name[^1] - '4') - Semitones.IndexOf('A');
        return 440 * Math.Pow(2, fromConcertA / 12.0);
    }

    /// <summary>The lookup gives the pitches that a name stands for; by default they are note names joined by "+".</summary>
    public static IEnumerable<Note> Read(string written, Func<string, IEnumerable<double>>? pitchesOf = null)
    {
        pitchesOf ??= names => names.Split('+').Select(Hertz);
        int step = 0;
        foreach (string word in written.Split([' ', '|', '\n'], StringSplitOptions.RemoveEmptyEntries))
        {
            string[] parts = word.Split(':');
            int length = parts.Length > 1 ? int.Parse(parts[1]) : 1;
            foreach (double hertz in parts[0] == "-" ? [] : pitchesOf(parts[0]))
                yield return new(hertz, step, length);
            step += length;
        }
    }

    public static Sound Play(Instrument instrument, string written, double stepSeconds) =>
        Sound.Mix(Read(written).Select(note => instrument(note.Hertz, note.Length * stepSeconds).After(note.Start * stepSeconds)));
}
