namespace Vantor.Art.Sounds;

// Where sounds begin.
public sealed partial class Sound
{
    public static Sound Sine(Sweep hertz, double seconds) => Oscillate(hertz, seconds, (phase, _, _) => Math.Sin(Math.Tau * phase));

    public static Sound Triangle(Sweep hertz, double seconds) =>
        Oscillate(hertz, seconds, (phase, _, _) => 4 * Math.Abs((phase + 0.75) % 1 - 0.5) - 1);

    public static Sound Saw(Sweep hertz, double seconds) => Oscillate(hertz, seconds, (phase, step, _) => SoftSaw(phase + 0.5, step));

    public static Sound Square(Sweep hertz, double seconds, double width = 0.5) =>
        Oscillate(hertz, seconds, (phase, step, _) => SoftSaw(phase, step) - SoftSaw(phase + width, step));

    /// <summary>Three saws slightly out of tune with each other.</summary>
    public static Sound Saws(Sweep hertz, double seconds, double spread = 0.006) =>
        (Saw(hertz, seconds) + Saw(hertz * (1 + spread), seconds) + Saw(hertz * (1 - spread * 0.83), seconds)) * 0.45;

    /// <summary>A sine bent by another at a multiple of its pitch. Whole ratios sound like instruments, others like metal.</summary>
    public static Sound Fm(Sweep hertz, double ratio, Sweep depth, double seconds) =>
        Oscillate(hertz, seconds, (phase, _, t) => Math.Sin(Math.Tau * phase + depth.At(t) * Math.Sin(Math.Tau * phase * ratio)));

    public static Sound Noise(double seconds, int seed = 1)
    {
        var random = new Random(seed);
        return Silence(seconds).Map((_, _) => random.NextDouble() * 2 - 1);
    }

    /// <summary>Something struck, ringing at multiples of a pitch. The higher partials are weaker and die sooner.</summary>
    public static Sound Struck(double hertz, double decay, params double[] partials) => Mix(partials
        .Where(ratio => ratio * hertz < Rate * 0.42)
        .Select((ratio, i) => Sine(hertz * ratio, decay * 6 / (1 + i * 0.6)).Decaying(decay / (1 + i * 0.6), 0.001) * (1 / (1 + i * 1.2))));

    static Sound Silence(double seconds) => new(new float[Count(seconds)]);

    /// <summary>The wave is given the cycles so far, the cycles per sample and the time.</summary>
    static Sound Oscillate(Sweep hertz, double seconds, Func<double, double, double, double> wave)
    {
        double phase = 0;
        return Silence(seconds).Map((_, t) =>
        {
            double step = hertz.At(t) / Rate;
            return wave(phase += step, step, t);
        });
    }

    /// <summary>A saw whose jump is rounded over two samples, which keeps high notes from sounding gritty.</summary>
    static double SoftSaw(double phase, double step)
    {
        double along = phase - Math.Floor(phase);
        double after = 1 - along / step, before = 1 - (1 - along) / step;
        return 2 * along - 1 + (after > 0 ? after * after : 0) - (before > 0 ? before * before : 0);
    }
}
