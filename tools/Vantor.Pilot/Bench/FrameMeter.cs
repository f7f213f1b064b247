/*
 * Collects the time, allocated bytes and full collections of each frame between Begin and End, or
 * around a delegate through Measure. Begin must come before each End, which adds the differences
 * to running totals.
 */
using System.Diagnostics;

namespace Vantor.Pilot;

/// <summary>Times frames and weighs their garbage.</summary>
sealed class FrameMeter
{
    readonly List<double> milliseconds = [];
    (long Bytes, int OldCollections, long Timestamp) atBegin;
    long bytes;

    public int OldCollections { get; private set; }

    public long BytesPerFrame => bytes / Math.Max(1, milliseconds.Count);

    public double Median => Percentile(50);

    /// <summary>
    /// Sorts on each call and picks a measured frame without interpolating: of 5000 frames, rank 99
    /// takes index 4949. At least one frame must have been measured.
    /// </summary>
    public double Percentile(double rank) => Math.Round(milliseconds.Order().ElementAt((int)((milliseconds.Count - 1) * rank / 100)), 3);

    public void Measure(Action frame)
    {
        Begin();
        frame();
        End();
    }

    public void Begin() => atBegin = (GC.GetAllocatedBytesForCurrentThread(), GC.CollectionCount(2), Stopwatch.GetTimestamp());

    public void End()
    {
        // Read first, so that the bookkeeping below is not timed.
        TimeSpan time = Stopwatch.GetElapsedTime(atBegin.Timestamp);
        bytes += GC.GetAllocatedBytesForCurrentThread() - atBegin.Bytes;
        OldCollections += GC.CollectionCount(2) - atBegin.OldCollections;
        milliseconds.Add(time.TotalMilliseconds);
    }
}
