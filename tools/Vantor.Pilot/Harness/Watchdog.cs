namespace Vantor.Pilot;

/// <summary>
/// Ends what the caller is doing from another thread once it has taken too long, with what the caller has to say then, even where
/// the caller's thread is stuck and never looks at the time again.
/// </summary>
public sealed class Watchdog<TReport> : IDisposable
{
    readonly ManualResetEventSlim stopped = new();
    int turns;

    public Watchdog(TimeSpan limit, Func<TReport> report, Action<TReport> end)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        var thread = new Thread(() =>
        {
            // A wait may wake a millisecond before its time, which would report a limit not yet reached.
            while (!stopped.Wait(limit > clock.Elapsed ? limit - clock.Elapsed : TimeSpan.Zero))
            {
                if (clock.Elapsed < limit)
                    continue;
                if (Interlocked.Increment(ref turns) == 1)
                    end(report());
                return;
            }
        })
        { IsBackground = true, Name = "watchdog" };
        thread.Start();
    }

    /// <summary>True when the caller came in time; false when the watchdog has ended it, or is ending it.</summary>
    public bool TryStop()
    {
        bool isFirst = Interlocked.Increment(ref turns) == 1;
        stopped.Set();
        return isFirst;
    }

    public void Dispose() => TryStop();
}
