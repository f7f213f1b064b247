namespace Vantor.Desktop.Tests;

/// <summary>
/// What the game prints can fail under it: its terminal is closed or holds back what programs in its background print, the pipe that
/// it prints to is no longer read, the disk is full, or it was started with nowhere to print at all. Nothing of that may stop it: it
/// ends and saves as at any quit.
/// </summary>
public sealed class OutputTests
{
    /// <summary>The ways that the launcher knows (see Outlets.py).</summary>
    public static TheoryData<string> Outlets => ["terminal", "behind", "pipe", "full", "closed"];

    [ScreenTheory, MemberData(nameof(Outlets))]
    public void AtTheStartPageTheGameEndsInGoodOrder(string outlet)
    {
        using var ends = new RunsEnd();
        using var screen = new VirtualScreen();
        using var game = screen.StartWithOutputTo(outlet, ends.Device.Folder);
        ends.ReachStartPage(screen);

        Assert.Equal(0, game.Terminate().Code);
        ends.AssertEndedAsAtAQuit();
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
        Assert.True(ends.HasBankedTheRun(), "The run was lost.");
    }
}
