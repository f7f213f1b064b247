namespace Vantor.Desktop.Tests;

/// <summary>
/// What the game prints can fail under it: its terminal is closed or holds back what programs in its background print, the pipe that
/// it prints to is no longer read, the disk is full, or it was started with nowhere to print at all. Or printing waits: the pipe is
/// full and its reader does not read, or the terminal's output is stopped. Nothing of that may stop it or hold up a frame: it plays
/// on and ends and saves as at any quit.
/// </summary>
public sealed class OutputTests
{
    /// <summary>The ways that the launcher knows (see Outlets.py).</summary>
    public static TheoryData<string> Outlets => ["terminal", "behind", "pipe", "full", "closed", "stalled", "stopped"];

    /// <summary>The ways in which printing waits until the reader goes on.</summary>
    public static TheoryData<string> Waits => ["stalled", "stopped"];

    [ScreenTheory, MemberData(nameof(Outlets))]
    public void AtTheStartPageTheGameEndsInGoodOrder(string outlet)
    {
        using var ends = new RunsEnd();
        using var screen = new VirtualScreen();
        using var game = screen.StartWithOutputTo(outlet, ends.Device.Folder);
        ends.ReachStartPage(screen);

        Assert.Equal(0, game.Terminate().Code);
        ends.AssertEndedAsAtAQuit();
        ends.AssertSaysWhy(outlet == "terminal" ? "SIGHUP" : "SIGTERM");
    }

    [ScreenTheory, MemberData(nameof(Outlets))]
    public void UnderTheContinueOfferTheGameEndsInGoodOrderAndBanksTheRun(string outlet)
    {
        using var ends = new RunsEnd();
        using var screen = new VirtualScreen();
        using var game = screen.StartWithOutputTo(outlet, ends.Device.Folder);
        ends.ReachContinueOffer(screen);

        Assert.Equal(0, game.Terminate().Code);
        ends.AssertEndedAsAtAQuit();
        ends.AssertSaysWhy(outlet == "terminal" ? "SIGHUP" : "SIGTERM");
        Assert.True(ends.HasBankedTheRun(), "The run was lost.");
    }

    /// <summary>
    /// Held up at the start, the reader goes on at the start page: what was waiting reaches it, then the rest, in order and whole, up
    /// to the session's end.
    /// </summary>
    [ScreenTheory, MemberData(nameof(Waits))]
    public void AReaderThatGoesOnGetsEveryLineInOrder(string outlet)
    {
        using var ends = new RunsEnd();
        using var screen = new VirtualScreen();
        string copy = Path.Combine(ends.Device.Folder, "printed.txt");
        using var game = screen.StartWithOutputTo(outlet, ends.Device.Folder, copy);
        ends.ReachStartPage(screen);
        game.Signal("USR1");
        ends.ReachContinueOffer(screen);

        Assert.Equal(0, game.Terminate().Code);
        ends.AssertEndedAsAtAQuit();
        string[] printed = File.ReadAllText(copy).Replace("\r", "").Split('\n');
        int at = 0;
        foreach (string line in ends.LoggedAsPrinted())
        {
            at = Array.IndexOf(printed, line, at);
            Assert.True(at >= 0, $"\"{line}\" is in the log but did not reach the {outlet} reader in its place:\n{string.Join('\n', printed[^Math.Min(printed.Length, 12)..])}");
            at++;
        }
    }
}
