using static Vantor.Game.VantorObjectsPool;

namespace Vantor.Journeys;

/// <summary>The car when the clock runs out.</summary>
public sealed class TimeOutJourneys
{
    [Fact]
    public void A_gate_cancels_the_stop_the_next_stop_comes_once_and_a_continue_resumes() => Stage.Play(game =>
    {
        var road = new ProvingGround(game);
        var undertaker = road.Run.Owner.Add<DeathCounter>();
        road.Run.gameplayTime = 0;
        game.WaitUntil(() => road.Car.isStopping && road.Car.Speed < 50, seconds: 4);
        road.Place(ObjectType.Checkpoint, Lanes.Middle, 20);
        game.WaitUntil(() => !road.Car.isStopping && road.Car.Speed > 65, seconds: 4);
        Assert.Equal(0, undertaker.Deaths);

        road.Run.gameplayTime = 0;
        game.WaitUntil(() => road.Car.isDead, seconds: 6);
        float stoppedAt = road.CarPosition.Z;
        game.WaitForPopup(ScreenNames.SaveMePopup);
        Assert.Equal((1, stoppedAt), (undertaker.Deaths, road.CarPosition.Z));

        PlayerPersistentData.Instance.coins = PlayerPersistentData.Instance.diamonds = 100000;
        game.ClickBoundTo(nameof(UISaveMeItem.Signal_OnBuySaveMe));
        game.WaitUntil(() => road.Car.Speed > 50, seconds: 6);
        game.SteerTo(1);
        Assert.Equal(Lanes.CentreX(1), road.CarPosition.X, Lanes.Band);
    });

    /// <summary>Counts the car's announcements of its final stop.</summary>
    sealed class DeathCounter : Component
    {
        public int Deaths { get; private set; }

        public void PlayerIsDead() => Deaths++;
    }
}
