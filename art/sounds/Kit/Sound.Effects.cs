namespace Vantor.Art.Sounds;

// Envelopes, filters and rooms.
public sealed partial class Sound
{
    const double FilterMemorySeconds = 0.05;

    static readonly double[] RoomEchoSeconds = [0.0297, 0.0371, 0.0411, 0.0437, 0.0503, 0.0563];
    static readonly double[] RoomScatterSeconds = [0.0126, 0.0051, 0.0017];

    public Sound Shaped(Sweep gain) => Map((sample, t) => sample * gain.At(t));

    /// <summary>Comes in over the attack and goes out over the release, at its very end.</summary>
    public Sound Held(double attack, double release)
    {
        double end = Seconds;
        return Map((sample, t) => sample * Math.Min(1, t / attack) * Math.Min(1, (end - t) / release));
    }

    /// <summary>Dies away, to about a third in every span of the decay.</summary>
    public Sound Decaying(double decay, double attack = 0.002) => Shaped(Sweep.Settle(1, 0, decay)).Held(attack, Seconds / 5);

    /// <summary>Swells to a peak at that fraction of its length, and ebbs again.</summary>
    public Sound Swelling(double peak)
    {
        var slope = Sweep.Through((0, 0), (peak * Seconds, 1), (Seconds, 0));
        return Shaped(slope * slope);
    }

    public Sound LowPass(Sweep hertz, double resonance = 0.7) => Filter(hertz, resonance, low: 1, band: 0, high: 0);

    public Sound BandPass(Sweep hertz, double resonance = 1) => Filter(hertz, resonance, low: 0, band: 1 / resonance, high: 0);

    public Sound HighPass(Sweep hertz, double resonance = 0.7) => Filter(hertz, resonance, low: 0, band: 0, high: 1);

    /// <summary>Overdrives it, which adds harmonics and evens out its level.</summary>
    public Sound Driven(double amount) => Map((sample, _) => Math.Tanh(sample * amount));

    /// <summary>Adds repeats, each duller and softer than the last.</summary>
    public Sound Echoing(double delay, double feedback) => this + Repeats(delay, feedback, delay * Math.Log(0.002, feedback)) * feedback;

    public Sound InRoom(double wet, double seconds = 0.8) => this + Reverberation(seconds) * wet;

    /// <summary>Only what a room gives back. Two rooms of slightly different size make a wide pair.</summary>
    public Sound Reverberation(double seconds, double size = 1)
    {
        var dry = HighPass(220);
        var echoes = Mix(RoomEchoSeconds.Select(delay => dry.Repeats(delay * size, Math.Pow(0.001, delay * size / seconds), seconds)));
        return RoomScatterSeconds.Aggregate(echoes * 0.25, (sound, delay) => sound.Scattered(delay * size));
    }

    Sound Repeats(double delay, double feedback, double ringSeconds)
    {
        const double Brightness = 0.55;
        double[] line = new double[Count(delay)];
        double dulled = 0;
        int at = 0;
        return Process(ringSeconds, (sample, _) =>
        {
            at = (at + 1) % line.Length;
            dulled += (line[at] - dulled) * Brightness;
            line[at] = sample + dulled * feedback;
            return dulled;
        });
    }

    /// <summary>An all-pass stage, which smears echoes without colouring them.</summary>
    Sound Scattered(double delay)
    {
        const double Feedback = 0.6;
        double[] line = new double[Count(delay)];
        int at = 0;
        return Process(delay * 14, (sample, _) =>
        {
            at = (at + 1) % line.Length;
            double delayed = line[at];
            line[at] = sample + delayed * Feedback;
            return delayed - line[at] * Feedback;
        });
    }

    /// <summary>A state-variable filter, which stays stable however fast its cut-off moves.</summary>
    Sound Filter(Sweep hertz, double resonance, double low, double band, double high)
    {
        double bandState = 0, lowState = 0, lastHertz = 0, g = 0, damping = 1 / resonance;
        return Process(FilterMemorySeconds, (sample, t) =>
        {
            double cutOff = hertz.At(t);
            if (cutOff != lastHertz)
                g = Math.Tan(Math.PI * Math.Min(lastHertz = cutOff, Rate * 0.45) / Rate);

            double highs = (sample - (damping + g) * bandState - lowState) / (1 + g * (g + damping));
            double mids = g * highs + bandState;
            double lows = g * mids + lowState;
            (bandState, lowState) = (g * highs + mids, g * mids + lows);
            return low * lows + band * mids + high * highs;
        });
    }
}
