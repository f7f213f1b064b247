namespace Vantor.Desktop.Tests;

/// <summary>The display can go from under the game, as at a logout that leaves the windows open.</summary>
public sealed class DisplayLossTests
{
    [ScreenFact]
    public void UnderTheContinueOfferTheGameBanksTheRunSavesAndSaysWhy()
    {
        using var ends = new RunsEnd();
        using var screen = new VirtualScreen();
        using var game = screen.Start("Vantor", ends.Device.Folder);
        ends.ReachContinueOffer(screen);

        screen.End();
        Assert.Equal(0, game.WaitForExit().Code);
        Assert.Contains("warning: The connection to the display was lost", ends.Log);
        ends.AssertEndedAsAtAQuit();
        Assert.True(ends.HasBankedTheRun(), "The run was lost.");
    }
}
