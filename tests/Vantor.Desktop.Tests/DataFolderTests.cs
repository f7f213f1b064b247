namespace Vantor.Desktop.Tests;

/// <summary>The data folder can go from under the running game, removed or moved away by the player or by another program.</summary>
public sealed class DataFolderTests
{
    /// <summary>
    /// Removed under the continue offer, the folder is made again as the game closes: the run is banked in it, and this run's log is
    /// there whole, from its first line to the session's end, and says what happened.
    /// </summary>
    [ScreenFact]
    public void AFolderRemovedUnderTheContinueOfferIsMadeAgainAtTheCloseWithTheRunAndTheWholeLog()
    {
        using var ends = new RunsEnd();
        using var screen = new VirtualScreen();
        using var game = screen.Start("Vantor", ends.Device.Folder);
        ends.ReachContinueOffer(screen);

        Directory.Delete(ends.Device.Folder, recursive: true);
        try
        {
            Assert.Equal(0, game.Terminate().Code);

            Assert.True(File.Exists(Path.Combine(ends.Device.Folder, Engine.Preferences.FileName)), "The progress was not saved again.");
            string log = ends.Log;
            Assert.StartsWith("Vantor ", log);
            Assert.All(["The game was told to end (SIGTERM)", "*** SESSION END ***", "was gone, so it is made again"], line => Assert.Contains(line, log));
            Assert.DoesNotContain("The game crashed", log);
        }
        finally
        {
            Directory.CreateDirectory(ends.Device.Folder);
        }
        Assert.True(ends.HasBankedTheRun(), "The run was lost.");
    }
}
