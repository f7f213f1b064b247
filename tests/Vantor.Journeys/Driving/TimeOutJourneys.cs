/*
 * Runs the clock down and checks how the car stops, how a checkpoint calls the stop off and how a
 * bought continue sets it moving again. DeathCounter sits on the run's object and tallies the
 * final stops, while Continue pays for the popup's offer.
 */
using static Vantor.Game.TruckBehaviour;
using static Vantor.Game.VantorObjectsPool;

namespace Vantor.Journeys.Driving;

/// <summary>The car when the clock runs out.</summary>
public sealed class TimeOutJourneys
{
    [Fact]
    public void AGateCancelsTheStopTheNextStopComesOnceAndAContinueResumes() => Stage.Play(game =>
    {
        var road = new ProvingGround(game);
        var undertaker = road.Run.Owner.Add<DeathCounter>();
        road.Run.gameplayTime = 0;
        // The gate is placed only once braking is well under way, so regaining 65 proves the stop
        // was cancelled.
        game.WaitUntil(() => road.Car.isStopping && road.Car.Speed < 50, seconds: 4);
        road.Place(ObjectType.Checkpoint, Lanes.Middle, 20);
        game.WaitUntil(() => !road.Car.isStopping && road.Car.Speed > 65, seconds: 4);
        Assert.Equal(0, undertaker.Deaths);

        road.Run.gameplayTime = 0;
        game.WaitUntil(() => road.Car.isDead, seconds: 6);
        float stoppedAt = road.CarPosition.Z;
        game.WaitForPopup(ScreenNames.SaveMePopup);
        // The count covers both time-outs, so 1 means the cancelled stop was never announced. The
        // car must not have moved since it died.
        Assert.Equal((1, stoppedAt), (undertaker.Deaths, road.CarPosition.Z));

        Continue(game);
        game.WaitUntil(() => road.Car.Speed > 50, seconds: 6);
        game.SteerTo(1);
        Assert.Equal(Lanes.CentreX(1), road.CarPosition.X, Lanes.Band);
    });

    /// <summary>
    /// The number is the vehicle's own time left: 500 outlasts the stop, while 1.5 can end during
    /// it.
    /// </summary>
    [Theory]
    [InlineData(TrasformType.Ufo, 500)]
    [InlineData(TrasformType.Plane, 1.5f)]
    public void AVehicleThatRunsOutOfTimeInTheAirLeavesACarOnTheRoad(TrasformType vehicle, float secondsLeft) =>
        Stage.Play(game =>
        {
            var road = new ProvingGround(game);
            road.TurnInto(vehicle);
            game.Hold(Key.Right);
            game.Wait(0.3f);
            game.Release(Key.Right);
            road.Run.carChangedTimer = secondsLeft;
            game.RunOutOfTime();
            Assert.Equal((false, 0f), (road.Car.IsSpecialVehicle, road.CarPosition.Y));
            Assert.InRange(road.Car.Speed, -0.1f, 0.1f);

            Continue(game);
            game.WaitUntil(() => road.Car.Speed > 50 && road.Car.isOnLane, seconds: 6);
        });

    static void Continue(GameDriver game)
    {
        // Both currencies are filled so that the price can be met in either.
        PlayerPersistentData.Instance.coins = PlayerPersistentData.Instance.diamonds = 100000;
        game.ClickBoundTo(nameof(UISaveMeItem.Signal_OnBuySaveMe));
    }

    /// <summary>Counts the car's announcements of its final stop.</summary>
    sealed class DeathCounter : Component
    {
        public int Deaths { get; private set; }

        public void PlayerIsDead() => Deaths++;
    }
}
