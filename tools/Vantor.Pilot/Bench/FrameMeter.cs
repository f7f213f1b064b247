using System.Diagnostics;

namespace Vantor.Pilot;

/// <summary>Times frames and weighs their garbage.</summary>
sealed class FrameMeter
{
    readonly List<double> milliseconds = [];
    long bytes;

    public int OldCollections { get; private set; }

    public long BytesPerFrame => bytes / Math.Max(1, milliseconds.Count);

    public double Median => Percentile(50);

    public double Percentile(double rank) => Math.Round(milliseconds.Order().ElementAt((int)((milliseconds.Count - 1) * rank / 100)), 3);

    public void Measure(Action frame)
    {
        (long bytesBefore, int collectionsBefore) = (GC.GetAllocatedBytesForCurrentThread(), GC.CollectionCount(2));
        long start = Stopwatch.GetTimestamp();
        frame();
        TimeSpan time = Stopwatch.GetElapsedTime(start);
        bytes += GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
        OldCollections += GC.CollectionCount(2) - collectionsBefore;
        milliseconds.Add(time.TotalMilliseconds);
    }
}
