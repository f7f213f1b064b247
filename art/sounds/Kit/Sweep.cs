namespace Vantor.Art.Sounds;

/// <summary>
/// A value that may change over a sound's seconds: a pitch, a cut-off or a gain. A plain number is a sweep that stands still.
/// </summary>
public readonly record struct Sweep(Func<double, double> At)
{
    public static implicit operator Sweep(double value) => new(_ => value);

    /// <summary>Moves evenly to the ear, and then stays.</summary>
    public static Sweep Glide(double from, double to, double seconds) => new(t => from * Math.Pow(to / from, Math.Min(t / seconds, 1)));

    /// <summary>Falls fast and then ever more slowly, as a drum's pitch does.</summary>
    public static Sweep Settle(double from, double to, double seconds) => new(t => to + (from - to) * Math.Exp(-t / seconds));

    public static Sweep Through(params (double Seconds, double Value)[] points) => new(t =>
    {
        int next = 1;
        while (next < points.Length - 1 && points[next].Seconds < t)
            next++;
        var (from, to) = (points[next - 1], points[next]);
        return double.Lerp(from.Value, to.Value, Math.Clamp((t - from.Seconds) / (to.Seconds - from.Seconds), 0, 1));
    });

    public static Sweep Swing(double low, double high, double hertz) =>
        new(t => double.Lerp(low, high, 0.5 - 0.5 * Math.Cos(Math.Tau * hertz * t)));

    /// <summary>Vibrato that grows to its depth, a fraction of the value, over the first moments.</summary>
    public static Sweep Vibrato(double value, double depth, double hertz = 5.5) =>
        new(t => value * (1 + depth * Math.Min(t / 0.3, 1) * Math.Sin(Math.Tau * hertz * t)));

    public static Sweep operator *(Sweep a, Sweep b) => new(t => a.At(t) * b.At(t));
}
