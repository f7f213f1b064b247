/*
 * Builds a fresh host and game loop over a temporary folder for each test, since xUnit makes a new
 * instance of the class every time, and tears them down in Dispose. Tests advance time with Step
 * or Pass and read what their probes wrote to Heard. Parallel runs are off because tests reach the
 * engine through static classes such as World and Input.
 */
[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Vantor.Engine.Tests;

/// <summary>Gives each test an empty headless world, and fails it if an error was logged.</summary>
public abstract class EngineTest : IDisposable
{
    protected EngineTest()
    {
        Folder = Directory.CreateTempSubdirectory("vantor-").FullName;
        Host = new(Folder);
        Loop = new(Host, []);
    }

    protected string Folder { get; }

    protected HeadlessHost Host { get; private set; }

    protected GameLoop Loop { get; private set; }

    /// <summary>What the probes have heard, in order.</summary>
    protected List<string> Heard { get; } = [];

    public void Dispose()
    {
        // The loop ends before its folder goes, and the errors are checked last, so those logged
        // while shutting down count too.
        Loop.Dispose();
        Directory.Delete(Folder, recursive: true);
        Assert.Empty(Host.Errors);
        GC.SuppressFinalize(this);
    }

    protected void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
            Loop.Frame();
    }

    /// <summary>
    /// Time is rounded to whole frames: 0.1 s at 144 frames a second is 14 frames.
    /// </summary>
    protected void Pass(float seconds) => Step((int)Math.Round(seconds * Host.FramesPerSecond));

    protected void Relaunch(Action? meanwhile = null, params Scene[] scenes)
    {
        // The folder stays, so files outlive the relaunch, but host settings such as
        // FramesPerSecond must be set again.
        Loop.Dispose();
        meanwhile?.Invoke();
        Host = new(Folder);
        Loop = new(Host, scenes);
    }

    protected Probe Probe(string name, Action<Probe, string>? react = null) => new()
    {
        Hear = (probe, what) =>
        {
            Heard.Add($"{name}.{what}");
            react?.Invoke(probe, what);
        },
    };

    /// <summary>
    /// Matches the whole text after the first dot, so probe names must hold no dot.
    /// </summary>
    protected List<string> HeardOf(params string[] what) => Heard.FindAll(line => what.Contains(line.Split('.')[1]));

    protected string TakeError()
    {
        string error = Assert.Single(Host.Errors);
        Host.Errors.Clear();
        return error;
    }

    protected static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"Expected {expected}, got {actual}.");
}
