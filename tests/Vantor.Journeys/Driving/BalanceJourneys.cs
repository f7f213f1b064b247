/*
 * Lets the pilot play a career of ten runs and three single trials, then holds the figures to
 * broad bounds, so that moderate changes of tuning still pass.
 */
namespace Vantor.Journeys.Driving;

/// <summary>What must hold of the tuning whatever the luck; the pilot's career and trials give the figures.</summary>
public sealed class BalanceJourneys
{
    [Fact]
    public void ANewPlayerUpgradesAfterOneRunAndDrivesTenWithoutWaitingForFuel() => Stage.Play(game =>
    {
        CareerFigures career = new Career(game, print: _ => { }).Play(runs: 10);

        Assert.Equal((0, 10, 1), (career.Errors, career.Runs, career.FirstUpgrade));
        Assert.Null(career.FirstWaitForFuel);
        Assert.NotNull(career.SecondCar);
        // The first argument is the set that must be present; ten runs may show other kinds as
        // well.
        Assert.Superset(
            new HashSet<string> { "TruckNormal", "TruckTurbo", "TruckTransform", "Helicopter", "BonusMagnet", "BonusShield" },
            career.FirstSeen.Keys.ToHashSet());
    });

    [Fact]
    public void SteeringAndUpgradesCarryFartherAndEvenTheBestRunEnds() => Stage.Play(game =>
    {
        int Metres(DrivingStyle? style, int location, int car, bool upgraded) =>
            Trials.Play(game, new("", style, location, car, upgraded), runs: 1)[0].Metres;

        int handsOff = Metres(null, location: 0, car: 0, upgraded: false);
        int steered = Metres(DrivingStyle.Expert, location: 0, car: 0, upgraded: false);
        int best = Metres(DrivingStyle.Expert, location: 3, car: 4, upgraded: true);

        // Both margins are checked at once: if handsOff is 1000, steered has to reach 1250, and
        // then best has to be at least 1375.
        Assert.InRange(steered, handsOff * 1.25, best / 1.1);
    });
}
