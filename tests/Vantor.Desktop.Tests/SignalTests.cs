namespace Vantor.Desktop.Tests;

/// <summary>
/// Every signal that ends a program which does not take it, but those of a fault in the program and those that nothing can take,
/// saves the game and ends it as closing its window does, and the log says which it was. SIGPIPE and SIGXFSZ are not among them:
/// the game plays on past output that can no longer be written (<see cref="OutputTests"/>).
/// </summary>
public sealed class SignalTests
{
    public static TheoryData<string> Endings => ["HUP", "INT", "QUIT", "TERM", "USR1", "USR2", "ALRM", "VTALRM", "PROF", "XCPU", "IO", "STKFLT", "PWR"];

    [ScreenTheory, MemberData(nameof(Endings))]
    public void AtTheStartPageTheGameSavesAndEndsAndTheLogSaysWhy(string signal)
    {
        using var ends = new RunsEnd();
        using var screen = new VirtualScreen();
        using var game = screen.StartFromAShell(ends.Device.Folder);
        ends.ReachStartPage(screen);

        game.Signal(signal);
        Assert.Equal(0, game.WaitForExit().Code);
        ends.AssertEndedAsAtAQuit();
        ends.AssertSaysWhy($"SIG{signal}");
    }

    /// <summary>Started with a signal ignored, as under nohup, the game leaves it so: only the next one ends it.</summary>
    [ScreenFact]
    public void ASignalIgnoredFromTheStartStaysIgnored()
    {
        using var ends = new RunsEnd();
        using var screen = new VirtualScreen();
        using var game = screen.StartFromAShell(ends.Device.Folder, "HUP", "USR1");
        ends.ReachStartPage(screen);

        game.Signal("HUP");
        game.Signal("USR1");
        Thread.Sleep(TimeSpan.FromSeconds(2));
        Assert.Equal(0, game.Terminate().Code);
        ends.AssertSaysWhy("SIGTERM");
        Assert.DoesNotContain("(SIGHUP", ends.Log);
        Assert.DoesNotContain("(SIGUSR1", ends.Log);
    }
}
