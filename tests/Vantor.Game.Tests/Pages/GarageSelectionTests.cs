/*
 * Checks how GarageSelection wraps round the cars and locations, and how the tutorial takes over
 * the choice and returns it. At restores a selection outside the tutorial from a location and the
 * profile's array, which holds the chosen car for each location.
 */
namespace Vantor.Game.Tests.Pages;

/// <summary>The garage's choice of location and car, and how the tutorial borrows it.</summary>
public sealed class GarageSelectionTests
{
    static GarageSelection At(int location, params int[] cars)
    {
        var selection = new GarageSelection();
        selection.Restore(location, cars, tutorialActive: false);
        return selection;
    }

    [Theory]
    [InlineData(3, 3)]
    [InlineData(-1, 4)]
    [InlineData(5, 0)]
    public void TheCarsComeRoundFromOneEndOfTheRowToTheOther(int asked, int chosen)
    {
        // Choose writes into this very array, and only at the current location, 2.
        int[] profile = [0, 0, 1, 0, 0];
        GarageSelection selection = At(2, profile);
        selection.Choose(asked);
        Assert.Equal([0, 0, chosen, 0, 0], profile);
    }

    /// <summary>
    /// There are four locations: one step on from 3 gives 0, one back from 0 gives 3.
    /// </summary>
    [Theory]
    [InlineData(3, 1, 0)]
    [InlineData(0, -1, 3)]
    [InlineData(1, 1, 2)]
    public void TheLocationsComeRoundFromTheLastToTheFirstAndBack(int from, int steps, int to) =>
        Assert.Equal(to, At(from, new int[5]).LocationAfter(steps));

    [Fact]
    public void AGarageEnteredWithNoLocationLoadedShowsEurope() => Assert.Equal(0, At(-1, new int[5]).Location);

    [Fact]
    public void TheTutorialDrivesEuropesFirstCarAndGivesThePlayersChoiceBackOnce()
    {
        int[] profile = [3, 1, 4, 2, 0];
        GarageSelection selection = At(2, profile);
        // The result tells whether the choice changed.
        Assert.True(selection.PutAsideForTutorial());
        Assert.Equal((0, 0), (selection.Location, selection.Car));

        // The first Restore during the tutorial ignores the 0 it is given and brings back location
        // 2. The next finds nothing put aside and takes the 0.
        selection.Restore(0, profile, tutorialActive: true);
        Assert.Equal((2, 4), (selection.Location, selection.Car));
        Assert.Equal([3, 1, 4, 2, 0], profile);

        selection.Restore(0, profile, tutorialActive: true);
        Assert.Equal(0, selection.Location);
    }

    [Fact]
    public void EuropesFirstCarAlreadyChosenIsNoChangeForTheTutorial() => Assert.False(At(0, 0, 2, 2, 2, 0).PutAsideForTutorial());
}
