namespace Vantor.Desktop.Tests;

/// <summary>Keeps the last core of the processor busy until disposed, so that a game kept to that core draws slowly.</summary>
sealed class BusyCore : IDisposable
{
    readonly Running spinner;

    public BusyCore()
    {
        Core = Environment.ProcessorCount - 1;
        spinner = new Running("taskset", ["-c", $"{Core}", "sh", "-c", "while :; do :; done"]);
    }

    public int Core { get; }

    public void Dispose() => spinner.Dispose();
}
