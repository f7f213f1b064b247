/*
 * Plays runs on the road through a game driver and checks what the player meets there: ramps,
 * police, a helicopter, road blocks, rivals' markers, trucks and the debugging cheats. Each test
 * is a lambda handed to Stage.Play, which supplies the driver. Most of them start a run and clear
 * the road first, so that chance traffic can't disturb the result. Several then write straight
 * into the game's own fields, such as the distance at which police are due, and wait on game time
 * before asserting on the state that Car, Run, Spawner and Enemies expose.
 */
using static Vantor.Game.TruckBehaviour;
using static Vantor.Game.VantorEnemiesManager;
using static Vantor.Game.VantorObjectsPool;
using static Vantor.Journeys.OnTheRoad;

namespace Vantor.Journeys.Road;

public class EncounterJourneys
{
    [Fact]
    public void EachRampSwapsInItsVehicleAndBack() => Stage.Play(game =>
    {
        game.StartRun();
        game.EmptyRoad();
        game.KeepClockFull();
        // The shield is collected before the first ramp because the loop demands that it survive
        // each change of vehicle and each change back.
        game.PlaceAhead(ObjectType.BonusShield);
        game.WaitUntil(() => Car.HasShield);
        float distance = Car.distance;
        // The handler stays attached through all the swaps, so a change that makes the distance
        // jump fails at that frame. With 100 at the frame before, the next may read 88 to 115.
        game.BeforeFrame += () =>
        {
            Assert.InRange(Score.interfaceDistance * VantorUtils.ToRealMeters - distance, -12, 15);
            Assert.InRange(CarZ - Run.MainCamera.Transform.Position.Z, 0, 30);
            distance = Score.interfaceDistance * VantorUtils.ToRealMeters;
        };

        for (var vehicle = TrasformType.Bigfoot; vehicle < TrasformType.Count; vehicle++)
        {
            game.TakeRampTo(vehicle);
            Assert.Equal(SpecialVehicle.Find(vehicle)!.Car, Car.carId);
            // The timer is read just after the change, and the vehicle must then last that long to
            // a tenth of a second.
            float seconds = Run.carChangedTimer;
            Assert.Equal(seconds, game.TimeUntil(() => !Run.isPlayerSpecialCar), 0.1f);
            game.Wait(3);
            Assert.Equal(VantorGameplay.CarId.Car_1_europe, Car.carId);
            Assert.Equal(0, Car.Transform.Position.Y, 0.1f);
            Assert.True(Car.HasShield);
        }
    });

    /// <summary>
    /// The percentages 0 and 100 take chance out of the choice between one car and three.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(100, 3)]
    public void PoliceComeSinglyOrInThrees(float groupPercentage, int cars) => Stage.Play(game =>
    {
        game.StartRun();
        game.EmptyRoad(except: ObjectType.BonusMoney);
        game.KeepClockFull();
        // The flag this call concerns is cleared again at once, so that the police come by
        // distance, at 150.
        Enemies.ForcePoliceSpawn();
        (Enemies.forcePoliceSpawn, Enemies.policeSpawnData[1].percentage, Enemies.nextPoliceDistance) = (false, groupPercentage, 150);

        // With every lane reserved they must still find one.
        game.WaitUntil(() => Car.distance > 100);
        // The coins go down after 100 and before the police are due at 150, so the lanes are taken
        // when the police look for one.
        for (int lane = 0; lane < VantorEnvironment.LaneCount; lane++)
            game.PlaceAhead(ObjectType.BonusMoney, lane: lane);
        game.WaitUntil(() => Enemies.isPoliceActive);
        var police = Placed(ObjectType.Police);
        Assert.Equal(cars, police.Count);
        // A single car has to be ahead of the player and a group of three must not be: with three
        // cars the left side is false, so no car may have a greater Z than the player.
        Assert.All(police, car => Assert.Equal(cars == 1, car.Transform.Position.Z > CarZ));
        Assert.All(police, car => Assert.Contains(car.Require<OpponentKinematics>().currentLane, (int[])[0, 1, 3, 4]));

        Enemies.nextPoliceDistance = -1;
        game.WaitUntil(() => !Enemies.isPoliceActive, seconds: 90);
    });

    [Fact]
    public void TheHelicopterFollowsItsJingleAndComesAgainAfterARestart() => Stage.Play(game =>
    {
        // The second pass shows that a restart with the helicopter in the air does not keep the
        // next one away.
        for (int run = 0; run < 2; run++)
        {
            game.StartRun();
            game.EmptyRoad();
            (Enemies.nextPoliceDistance, Enemies.nextHelicopterDistance) = (5000, 100);
            // The game moving this distance beyond the 100 set above marks the trigger, and the
            // 2.5 seconds are counted from there.
            game.WaitUntil(() => Enemies.nextHelicopterDistance > 100);
            Assert.Equal(2.5f, game.TimeUntil(() => World.FindByType<HelicopterBehaviour>().Exists()), 0.05f);
            Assert.True(Run.IsHelicopterActive);

            game.Wait(3);
            game.PauseRun();
            game.ClickBoundTo(nameof(UIPausePopup.Signal_OnRestartRelease));
            game.WaitForPage(ScreenNames.InAppPage);
            Assert.Null(World.FindByType<HelicopterBehaviour>());
        }
        Assert.DoesNotContain("POOL LIMIT", game.Log);
    });

    [Fact]
    public void RoadblocksCloseThreeLanesInTurn() => Stage.Play(game =>
    {
        game.StartRun();
        game.EmptyRoad();
        // Watching starts before the spawn so that a block laid too early would be caught: none
        // may come in the first 3.9 seconds, and all three must be there by 11.9.
        var placements = game.WatchPlacements();
        Enemies.SpawnEnemy(EnemyType.RoadBlock);
        game.Wait(3.9f);
        Assert.Empty(placements);
        game.Wait(8);
        Assert.Equal([ObjectType.RoadBlock, ObjectType.RoadBlock, ObjectType.RoadBlock], placements.Select(placed => placed.Type));
        Assert.Distinct(placements.Select(placed => placed.Place.X));
    });

    [Fact]
    public void ThreeRivalsArePassedInOrderAtTheirMarkers() => Stage.Play(game =>
    {
        game.StartRun();
        game.EmptyRoad();
        game.KeepClockFull();
        var rivals = VantorIngameHiScoreCheck.Instance;
        // For 5,000 the start line is put 4,750 behind the car, which leaves 250 to go; the wait
        // below then ends inside the last 150.
        foreach (int meters in (int[])[5000, 10_000, 15_000])
        {
            // Moving the start line back is as good as driving.
            Car.startDistance = Car.startDistance.WithZ(CarZ - (meters - 250) * VantorUtils.ToRealMeters);
            game.WaitUntil(() => rivals.NextOpponentsScore == meters && rivals.MetersToBeatNextOpponent < 150);
            // Markers of other rivals may be on the road too, so the one furthest ahead is taken.
            var marker = World.FindAllByType<FriendMarkerBehaviour>().MaxBy(found => found.Transform.Position.Z)!;
            Assert.Same(rivals.NextOpponentsPicture, marker.Owner.Child<SpriteRenderer>(VantorFBFriendsSpawner.PicturePath).Sprite);

            game.WaitUntil(() => rivals.NextOpponentsScore != meters);
            // The next rival's score takes over as the car reaches the marker, so the two must be
            // within 8 units at that moment.
            Assert.Equal(marker.Transform.Position.Z, CarZ, 8f);
            game.Wait(2);
            Assert.False(marker.Exists());
        }
        Assert.True(rivals.HasReachedTopOfTheLeaderboard);
    });

    [Fact]
    public void TrucksKeepComingAfterOneFoundNoLane() => Stage.Play(game =>
    {
        game.StartRun();
        game.EmptyRoad(except: [ObjectType.TruckNormal, ObjectType.TruckTurbo]);
        game.KeepClockFull();
        var (first, second) = (Spawner.objectsToSpawn[0], Spawner.objectsToSpawn[1]);

        // Every lane stays reserved until both trucks are overdue.
        game.Step(3);
        // The later of the two due distances is read once, after the steps above. Each round takes
        // the lanes again and drives one second, until the car is 20 past it.
        for (float due = Math.Max(first.newObjectDistance, second.newObjectDistance); Car.distance < due + 20; game.Wait(1))
        {
            for (int lane = 0; lane < VantorEnvironment.LaneCount; lane++)
                game.PlaceAhead(ObjectType.BonusMoney, lane: lane);
        }
        Assert.Equal(0, Spawner.isTruckOnScreen);
        game.WaitUntil(() => Spawner.isTruckOnScreen > 0, seconds: 30);
    });

    [Fact]
    public void EveryOwnedVehicleComesOnceBeforeAnyComesAgain() => Stage.Play(game =>
    {
        game.ReachStartPage();
        var vehicles = UnlockingManager.Instance.specialCarsDataList;
        vehicles.ForEach(vehicle => vehicle.locked = false);
        // The choice is rebuilt after the locks change, here and again at the end of the test.
        Spawner.ResetAvailableSpecialVehicles();
        TrasformType[] dealt = [.. Enumerable.Range(0, 100).Select(_ => Spawner.GetNextSpecialVehicles())];
        // Each chunk is one full round of the vehicles, so a repeat inside it means one came again
        // too early. The next check also covers the seam, where the last of one round meets the
        // first of another.
        Assert.All(dealt.Chunk(vehicles.Count), Assert.Distinct);
        Assert.All(dealt.Zip(dealt.Skip(1)), pair => Assert.NotEqual(pair.First, pair.Second));

        Spawner.MoreSpecialVehiclesActivated(TrasformType.Ufo);
        // Dividing a count out of 2,000 by 20 gives a percentage: 600 hits make 30. The tolerance
        // of 4 points allows for chance.
        float share = Enumerable.Range(0, 2000).Count(_ => Spawner.GetNextSpecialVehicles() == TrasformType.Ufo) / 20f;
        Assert.Equal(VantorDataLoader.Instance.GetPercentageForceSpecialVehicle(), share, 4f);

        vehicles.ForEach(vehicle => vehicle.locked = true);
        Spawner.ResetAvailableSpecialVehicles();
        // With nothing unlocked the spawner still has to answer, and falls back on Bigfoot.
        Assert.Equal(TrasformType.Bigfoot, Spawner.GetNextSpecialVehicles());
    });

    [Fact]
    public void TheDebuggingShortCutsWork() => Stage.Play(game =>
    {
        game.StartRun();
        game.KeepClockFull();
        foreach (Action cheat in (Action[])[Run.BigfootCheat, Run.TankCheat, Run.FiretruckCheat, Run.UfoCheat, Run.PlaneCheat])
        {
            cheat();
            game.Wait(1);
            Assert.Equal(Run.specialCarInUse, Car.carId);
            Run.BackToDefaultCar();
            game.Wait(1);
        }

        var counter = SceneObject.Create("fps", new FpsCounter { showGUI = true });
        game.Wait(1.2f);
        // The text can be compared exactly because the driver advances the game by a fixed sixty
        // frames to the second.
        Assert.Equal("60.0 FPS", counter.GetBelow<TextRenderer>()!.Text);

        SceneObject.Create("cheats").Add<CheatsManager>().SkipToReward();
        game.Wait(2);
        Assert.Equal((ScreenNames.RewardPage, 2000), (game.Page, Run.coinsForSession));
    });
}
