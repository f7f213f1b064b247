namespace Vantor.Desktop.Tests;

/// <summary>
/// Keeps one core of the processor busy until disposed, so that a game kept to that core draws slowly. Checks that run side by side
/// are each given a core of their own, from the last one down, while there are cores to spare: two games and two loops on one core
/// would draw far more slowly than a player's busy machine. The loop ends with the test process, should that end first.
/// </summary>
sealed class BusyCore : IDisposable
{
    static readonly HashSet<int> taken = [];

    readonly Running spinner;

    public BusyCore()
    {
        lock (taken)
        {
            int last = Environment.ProcessorCount - 1;
            Core = Enumerable.Range(0, Math.Max(1, Environment.ProcessorCount / 2)).Select(back => last - back).FirstOrDefault(core => !taken.Contains(core), last);
            taken.Add(Core);
        }
        spinner = new Running("taskset", ["-c", $"{Core}", "sh", "-c", $"while kill -0 {Environment.ProcessId} 2>/dev/null; do :; done"]);
    }

    public int Core { get; }

    public void Dispose()
    {
        spinner.Dispose();
        lock (taken)
            taken.Remove(Core);
    }
}
