namespace Vantor.Desktop.Tests;

/// <summary>
/// Another program can destroy the game's window instead of asking it to close, or take it off the screen. Either way, with a
/// window manager and with none, the game ends as at the window's close, saving and banking what it would then, and prints nothing.
/// </summary>
public sealed class WindowLossTests
{
    public enum Loss
    {
        /// <summary>As a tool that closes windows without asking does.</summary>
        Destroyed,

        /// <summary>The window that holds it goes, which a window manager's frame does, and any window it was put in.</summary>
        ParentDestroyed,

        /// <summary>
        /// Taken off the screen first, by another program where there is no window manager and made an icon where there is one,
        /// so that the game pauses and draws nothing that an error could come of; then destroyed.
        /// </summary>
        HiddenThenDestroyed,
    }

    const string Why = "The window was destroyed by another program, so the game saves and ends.", SessionEnd = "*** SESSION END ***";

    public static TheoryData<bool, Loss> Losses
    {
        get
        {
            var cases = new TheoryData<bool, Loss>();
            foreach (bool underAWindowManager in (bool[])[false, true])
                foreach (var loss in Enum.GetValues<Loss>())
                    cases.Add(underAWindowManager, loss);
            return cases;
        }
    }

    public static TheoryData<bool> Managers => [false, true];

    [ScreenTheory, MemberData(nameof(Losses))]
    public void AtTheStartPageTheGameSavesAndEnds(bool underAWindowManager, Loss loss)
    {
        using var ends = new RunsEnd();
        using var screen = new VirtualScreen(manager: underAWindowManager ? WindowManager.Openbox : WindowManager.None);
        using var game = screen.Start("Vantor", ends.Device.Folder);
        ends.ReachStartPage(screen);

        string lost = Lose(screen, game, loss, underAWindowManager);
        AssertEndedAsAtAClose(screen, game, ends, lost, hasPaused: loss == Loss.HiddenThenDestroyed);
    }

    [ScreenTheory, MemberData(nameof(Managers))]
    public void UnderTheContinueOfferTheRunIsBanked(bool underAWindowManager)
    {
        using var ends = new RunsEnd();
        using var screen = new VirtualScreen(manager: underAWindowManager ? WindowManager.Openbox : WindowManager.None);
        using var game = screen.Start("Vantor", ends.Device.Folder);
        ends.ReachContinueOffer(screen);

        screen.DestroyTheWindow();
        AssertEndedAsAtAClose(screen, game, ends, "the window was destroyed");
        Assert.True(ends.HasBankedTheRun(), "The run was lost.");
    }

    /// <summary>
    /// A tool that kills the program of a window cuts the program's connection to the display: the game ends as when the display goes,
    /// and the terminal gets the one line that says so, and where the log is.
    /// </summary>
    [ScreenTheory, MemberData(nameof(Managers))]
    public void ItsProgramKilledTheGameEndsAsWhenTheDisplayGoes(bool underAWindowManager)
    {
        using var ends = new RunsEnd();
        using var screen = new VirtualScreen(manager: underAWindowManager ? WindowManager.Openbox : WindowManager.None);
        using var game = screen.Start("Vantor", ends.Device.Folder);
        ends.ReachStartPage(screen);

        screen.KillTheWindowsProgram();
        var (code, printed) = game.WaitForExit();
        Assert.Equal(0, code);
        Assert.Collection(printed.Split('\n'),
            line => Assert.Equal("Warning: The connection to the display was lost, so the game saves and ends.", line),
            line => Assert.StartsWith("The details are in the game's log", line));
        ends.AssertEndedAsAtAQuit();
    }

    /// <summary>Destroyed before the game has begun, the window ends it with nothing to save or to say, and the profile is as it was.</summary>
    [ScreenTheory, MemberData(nameof(Managers))]
    public void WhileTheWindowIsMadeTheGameEndsQuietly(bool underAWindowManager)
    {
        using var ends = new RunsEnd();
        using var screen = new VirtualScreen(manager: underAWindowManager ? WindowManager.Openbox : WindowManager.None);
        using var destroyer = screen.DestroyTheWindowAsItIsMade();
        using var game = screen.Start("Vantor", ends.Device.Folder);

        Assert.Equal(0, destroyer.WaitForExit().Code);
        Assert.Equal((0, ""), game.WaitForExit());

        // The window may go before the game has got as far as its log.
        if (File.Exists(LogFile.PathOf(ends.Device.Folder, 0)))
            Assert.DoesNotContain("The game crashed", ends.Log);
        Assert.False(ends.HasBankedTheRun(), "A run was found where none was played.");
    }

    /// <summary>A window taken off the screen and put back is the game's still: it plays on, and ends when it is told to.</summary>
    [ScreenTheory, MemberData(nameof(Managers))]
    public void AWindowPutBackPlaysOn(bool underAWindowManager)
    {
        using var ends = new RunsEnd();
        using var screen = new VirtualScreen(manager: underAWindowManager ? WindowManager.Openbox : WindowManager.None);
        using var game = screen.Start("Vantor", ends.Device.Folder);
        ends.ReachStartPage(screen);

        Hide(screen, game, underAWindowManager);

        // The game looks for its window now and then while nothing is drawn in it; a few looks find it each time.
        Thread.Sleep(TimeSpan.FromSeconds(3));
        screen.Map();
        ends.ReachStartPage(screen);
        Assert.Equal((0, ""), game.Terminate());
        ends.AssertEndedAsAtAQuit();
        Assert.DoesNotContain("The window was destroyed", ends.Log);
    }

    /// <summary>Loses the window as <paramref name="loss"/> says, and tells what went.</summary>
    static string Lose(VirtualScreen screen, Running game, Loss loss, bool underAWindowManager)
    {
        switch (loss)
        {
            case Loss.Destroyed:
                screen.DestroyTheWindow();
                return "the window was destroyed";
            case Loss.ParentDestroyed:
                return $"the window {screen.DestroyTheWindowsParent()} was destroyed";
            default:
                Hide(screen, game, underAWindowManager);
                screen.DestroyTheWindow();
                return "the window was taken off the screen and destroyed";
        }
    }

    /// <summary>Takes the window off the screen: another program does where there is no window manager, the window manager where there is.</summary>
    static void Hide(VirtualScreen screen, Running game, bool underAWindowManager)
    {
        if (underAWindowManager)
            screen.Minimize();
        else
            screen.Unmap();

        // The game pauses, which ends its session as on a phone, and draws nothing from then on that an error could come of.
        Assert.True(SpinWait.SpinUntil(() => game.HasPrinted(SessionEnd), Running.Patience), "The game did not pause.");
    }

    /// <summary>
    /// Exit 0, nothing on the terminal, the log ending with the session's end and saying why. A window destroyed is taken off the
    /// screen on the way, which must not pause the game first: its session ends with the quit, and the run is paid in it. A game
    /// that was paused before has ended its session then, as a close would find it, and the line that says why may follow.
    /// </summary>
    static void AssertEndedAsAtAClose(VirtualScreen screen, Running game, RunsEnd ends, string lost, bool hasPaused = false)
    {
        if (!game.Ends(Running.Patience))
        {
            string[] log = File.Exists(LogFile.PathOf(ends.Device.Folder, 0)) ? ends.Log.TrimEnd().Split('\n') : [];
            Assert.Fail($"The game did not end in {Running.Patience.TotalSeconds:0} s once {lost}. The screen's windows:\n{screen.Windows()}\n"
                + $"The log ended:\n{string.Join('\n', log.TakeLast(12))}");
        }
        Assert.Equal((0, ""), game.WaitForExit());
        Assert.Contains(Why, ends.Log);
        ends.AssertEndedAsAtAQuit(hasPaused ? Why : null);
    }
}
