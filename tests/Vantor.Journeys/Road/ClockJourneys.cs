/*
 * Checks the clock of a run: the hold at the start, the seconds won at gates, the continue offer,
 * and the turbo that outlasts an empty clock. The tests prepare boosters and a cleared road, then
 * either drive in real frames or set fields of Run directly to reach a state quickly. Times are
 * measured with TimeUntil and compared with the game's own settings, so most expectations follow
 * the configuration.
 */
using static Vantor.Game.VantorBooster;
using static Vantor.Game.VantorObjectsPool;
using static Vantor.Journeys.OnTheRoad;

namespace Vantor.Journeys.Road;

public class ClockJourneys
{
    /// <summary>
    /// A gate adds one second on top of its listed time, or two with the booster.
    /// </summary>
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 2)]
    public void TheClockHoldsThenCountsAndGatesExtendIt(bool boosted, int addedSeconds) => Stage.Play(game =>
    {
        game.ReachBoosterShop();
        if (boosted)
            Equip(BoosterType.MoreCheckpointTime);
        game.ClickPastPopups(nameof(UIInAppPage.Signal_OnPlayPressed));
        game.WaitForPage(ScreenNames.IngamePage);
        Assert.Equal(4, Placed(ObjectType.TrafficVehicle).Count);
        Assert.InRange(game.TimeUntil(() => Run.gameplaystarted), 1, 5);

        float[] times = Run.checkpointTimeList;
        var traffic = Spawner.objectsToSpawn.Single(descriptor => descriptor.type == ObjectType.TrafficVehicle);
        game.EmptyRoad(except: ObjectType.Checkpoint);
        // The run has started, but the clock holds its first value for about 1.5 seconds before it
        // counts down.
        Assert.Equal(1.5f, game.TimeUntil(() => Run.gameplayTime < times[0]), 0.06f);
        game.Wait(2);
        Assert.Equal(times[0] - 2, Run.gameplayTime, 0.06f);

        for (int gate = 1; gate <= 2; gate++)
        {
            float gap = traffic.endMinSpawnDistance, left = 0;
            // A gate more than 100 ahead cannot be the one just passed, so the last one placed is
            // the next to reach.
            game.WaitUntil(() => Placed(ObjectType.Checkpoint).Exists(placed => placed.Transform.Position.Z > CarZ + 100), seconds: 40);
            float gateZ = Placed(ObjectType.Checkpoint)[^1].Transform.Position.Z;
            Assert.Equal(gate * Spawner.checkpointDistance, gateZ - Car.startDistance.Z, 6f);
            // Steps frame by frame so that left ends as the clock in the last frame before the
            // gate counts. Its fraction is dropped: 7.8 left, 20 listed and 1 added give exactly
            // 28.
            for (; Run.checkpointCounter == gate; game.Step())
                left = Run.gameplayTime;
            Assert.Equal((int)left + (int)times[gate] + addedSeconds, Run.gameplayTime);
            Assert.True(traffic.endMinSpawnDistance < gap);
        }

        // Past the list each gate gives less, down to a floor.
        (Run.checkpointInitTime, Run.checkpointDecreaseTime, Run.checkpointMinTime, Run.checkpointCounter) = (12, 1, 10, times.Length);
        // Starting at 12 and falling by 1, the gates give 12, 11 and 10; the fourth would give 9
        // and is held at 10. With 7.8 left and no booster, the first call sets the clock to 7 + 12
        // + 1 = 20.
        foreach (int seconds in (int[])[12, 11, 10, 10])
        {
            Run.gameplayTime = 7.8f;
            Run.OnUpdateGameplayTime(false);
            Assert.Equal(7 + seconds + addedSeconds, Run.gameplayTime);
        }
    });

    [Fact]
    public void AContinueKeepsWhatWasEarnedAndTheClockRunsOutAgain() => Stage.Play(game =>
    {
        game.ReachBoosterShop();
        Equip(BoosterType.DoubleCoins, BoosterType.DoubleExp, BoosterType.MoreCheckpointTime);
        (PlayerPersistentData.Instance.coins, PlayerPersistentData.Instance.diamonds) = (100_000, 1000);
        game.StartRun();
        game.EmptyRoad();
        game.PlaceAhead(ObjectType.BonusMoneyBig);
        game.WaitUntil(() => Run.coinsForSession > 0);
        int coins = Run.coinsForSession;

        // A turbo taken while braking must not leave the clock unable to run out.
        Run.gameplayTime = 0;
        // The bolts must be taken after braking has begun, as that is the case under test.
        game.WaitUntil(() => Car.isStopping);
        game.TakeThreeBolts();
        game.WaitForPopup(ScreenNames.SaveMePopup, seconds: 40);
        Assert.Equal(0, Car.Speed);

        game.ClickBoundTo(nameof(UISaveMeItem.Signal_OnBuySaveMe));
        // The purchase may already have hidden the popup, so inactive objects are searched too.
        var offer = game.Find(ScreenNames.SaveMePopup).GetBelow<UISaveMeItem>(includeInactive: true)!;
        Assert.Equal(offer.seconds + 1, Run.gameplayTime, 0.1f);
        // Coins earned and booster effects must come through the continue unchanged.
        Assert.Equal((coins, 2, 2, 2), (Run.coinsForSession, Run.moneyMultiplier, Run.expMultiplier, Run.boosterMoreCheckpointTimeSeconds));
        game.WaitUntil(() => Car.Speed > 30);
        game.WaitForPopup(ScreenNames.SaveMePopup, seconds: offer.seconds + 20);
        Assert.Equal(1, Run.saveMeCounter);
    });

    [Fact]
    public void ThreeBoltsGiveATurboThatOutlastsTheClock() => Stage.Play(game =>
    {
        game.StartRun();
        game.EmptyRoad(except: [ObjectType.TrafficVehicle, ObjectType.BonusTurbo]);
        game.Wait(2);
        Spawner.DestroyAllObjects();
        // This bolt lies ahead when the turbo starts and must be cleared away by it.
        var leftOver = game.PlaceAhead(ObjectType.BonusTurbo, ahead: 190, lane: 0);
        game.TakeThreeBolts();
        // Watching starts after the bolts are taken, so the count covers traffic placed during the
        // turbo.
        var placements = game.WatchPlacements();
        var beep = Run.Require<SoundSource>();
        Run.gameplayTime = 0;

        game.Wait(2);
        Assert.False(leftOver.IsActive);
        Assert.InRange(placements.Count(placed => placed.Type == ObjectType.TrafficVehicle), 8, 20);
        Assert.False(beep.IsPlaying);

        game.WaitUntil(() => beep.IsPlaying);
        Assert.Empty(Placed(ObjectType.BonusTurbo));
        Assert.False(Car.isStopping);
        // The clock is already at zero, so braking waits for the turbo alone; the beep fills its
        // last two seconds.
        Assert.Equal(2, game.TimeUntil(() => Car.isStopping), 0.1f);
        Assert.False(beep.IsPlaying || Run.IsTurboActive);
    });

    [Fact]
    public void BoostersStartCleanlyWhateverTheLastRunLeft() => Stage.Play(game =>
    {
        game.ReachBoosterShop();
        Equip(BoosterType.Turbo, BoosterType.SpecialCar);
        // These lines leave behind the state of an earlier run: no truck chosen, a large saved
        // distance and a shortened turbo. The new run must show the configured turbo duration
        // again.
        TruckBehaviour.randomTruckFromInAppPage = TruckBehaviour.TrasformType.None;
        Run.Send(RunMessages.SaveDistancesForSpecialCar, 20_000f);
        Run.turboDuration *= 0.7f;
        float policeDue = Enemies.nextPoliceDistance = 3000;

        game.StartRun();
        Assert.False(Run.isPlayerSpecialCar);
        Assert.Equal(VantorDataLoader.Instance.GetTurboDuration(), game.TimeUntil(() => !Run.IsTurboActive), 0.05f);
        // The police distance shifts by the road covered under turbo: after 800, it is due at 3800
        // instead of 3000.
        Assert.Equal(policeDue + Car.distance, Enemies.nextPoliceDistance, 5f);
    });
}
