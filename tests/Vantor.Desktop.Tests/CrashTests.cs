namespace Vantor.Desktop.Tests;

/// <summary>
/// An exception that nothing catches ends the game wherever it is thrown, but not before the game has saved what it holds, on its
/// own thread, and a message box has told the player.
/// </summary>
public sealed class CrashTests
{
    /// <summary>Kinds of thread that the test card throws on: one of its own, and one of the pool's.</summary>
    public static TheoryData<string> Threads => ["thread", "pool"];

    [ScreenTheory, MemberData(nameof(Threads))]
    public void AThrowThatNothingCatchesSavesFirstAndTellsThePlayer(string thread)
    {
        using var device = new Device();
        using var screen = new VirtualScreen();
        using var card = screen.Start("Vantor.Desktop.Tests", device.Folder, environment: [(TestCard.CrashVariable, thread), .. Running.WithoutCrashDumps()]);

        screen.PressInBox("Vantor has crashed", "Return");
        var (code, errors) = card.WaitForExit();

        Assert.NotEqual(0, code);
        Assert.Contains("Planted on a thread of the test card's", errors);
        string log = File.ReadAllText(LogFile.PathOf(device.Folder, 0));
        Assert.Contains("The game crashed: System.InvalidOperationException: Planted on a thread of the test card's.", log);
        Assert.Contains(TestCard.KeptBeforeTheCrash, File.ReadAllText(Path.Combine(device.Folder, Preferences.FileName)));
        // The runner keeps a dump of any process that crashes; this crash was meant, and hundreds of megabytes of it would tell nothing.
        Assert.Empty(Running.CrashDumpsOf(card.Id));
    }
}
