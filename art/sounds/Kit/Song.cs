namespace Vantor.Art.Sounds;

/// <summary>
/// A player in a song. Pan runs from -1 (left) to 1; the room is how much of it reverberates; a pumped part dips on every beat to let
/// the bass drum through.
/// </summary>
public sealed record Part(Instrument Instrument, double Gain, double Pan = 0, double Room = 0, bool Pumped = false);

/// <summary>The sequencer: a stereo loop in four-four, sixteen steps to the bar. What rings past the end sounds over the start.</summary>
public sealed class Song(double beatsPerMinute, int bars, double swing = 0)
{
    const int StepsPerBar = 16;
    const int StepsPerBeat = 4;
    const double RoomSeconds = 1.5;

    readonly List<(Part Part, Notation.Note Note, double Force)> score = [];

    public double StepSeconds => 60 / beatsPerMinute / StepsPerBeat;

    public void Tune(Part part, int bar, string written, double transpose = 1) =>
        Add(part, bar, Notation.Read(written).Select(note => note with { Hertz = note.Hertz * transpose }));

    /// <summary>
    /// Plays one figure over each bar's chord, which is written as notes from the bass up. In the figure 0 is the bass, "o" the octave
    /// above it, 1 and on the chord's other notes, and "all" those together.
    /// </summary>
    public void Accompany(Part part, int bar, string[] chords, string figure, double transpose = 1)
    {
        foreach (var (index, chord) in chords.Index())
        {
            double[] notes = [.. chord.Split(' ').Select(name => Notation.Hertz(name) * transpose)];
            Add(part, bar + index, Notation.Read(figure, name => name switch
            {
                "all" => notes[1..],
                "o" => [notes[0] * 2],
                _ => [notes[int.Parse(name)]],
            }));
        }
    }

    /// <summary>Repeats a drum pattern of one character a step: "X" is a full stroke, "x" a softer one, "o" a ghost.</summary>
    public void Drum(Part part, int bar, int barCount, string pattern)
    {
        string strokes = pattern.Replace(" ", "");
        for (int step = 0; step < barCount * StepsPerBar; step++)
        {
            double force = strokes[step % strokes.Length] switch { 'X' => 1, 'x' => 0.62, 'o' => 0.3, _ => 0 };
            if (force > 0)
                score.Add((part, new(0, bar * StepsPerBar + step, 1), force));
        }
    }

    public (Sound Left, Sound Right) Render()
    {
        int length = Sound.Count(bars * StepsPerBar * StepSeconds);
        float[] left = new float[length], right = new float[length], room = new float[length];
        foreach (var part in score.Select(entry => entry.Part).Distinct())
        {
            var track = RenderTrack(part, length);
            track.AddTo(left, 0, (float)(part.Gain * Math.Sqrt(1 - part.Pan)));
            track.AddTo(right, 0, (float)(part.Gain * Math.Sqrt(1 + part.Pan)));
            track.AddTo(room, 0, (float)(part.Gain * part.Room));
        }

        Sound Side(float[] dry, double roomSize) =>
            (new Sound(dry, isLoop: true) + new Sound(room, isLoop: true).Reverberation(RoomSeconds, roomSize)).HighPass(30);

        return (Side(left, 1), Side(right, 1.13));
    }

    void Add(Part part, int bar, IEnumerable<Notation.Note> notes) =>
        score.AddRange(notes.Select(note => (part, note with { Start = note.Start + bar * StepsPerBar }, 1.0)));

    Sound RenderTrack(Part part, int length)
    {
        float[] samples = new float[length];
        foreach (var alike in score.Where(entry => entry.Part == part).GroupBy(entry => (entry.Note.Hertz, entry.Note.Length)))
        {
            var sound = part.Instrument(alike.Key.Hertz, alike.Key.Length * StepSeconds);
            foreach (var (_, note, force) in alike)
                sound.AddTo(samples, Sound.Count((note.Start + note.Start % 2 * swing) * StepSeconds), (float)force);
        }

        var track = new Sound(samples, isLoop: true);
        double beat = StepsPerBeat * StepSeconds;
        var dip = Sweep.Through((0, 1), (0.01, 0.35), (beat * 0.55, 1), (beat, 1));
        return part.Pumped ? track.Shaped(new(t => dip.At(t % beat))) : track;
    }
}
