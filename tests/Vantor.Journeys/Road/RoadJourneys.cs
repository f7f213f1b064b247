/*
 * Checks how the road itself is built and kept up in each location: blocks without gaps, road
 * works, central rails, traffic directions and the choice between objects due at once. The tests
 * drive the game through the driver that Stage.Play passes in, and read the blocks and placed
 * objects back from the scene. WatchPlacements supplies a growing list of what was placed and
 * where, so it has to be called before the objects of interest appear. The static helpers below
 * the tests hold the checks on scenery, on the order of blocks and on scoring.
 */
using static Vantor.Game.VantorEnvironment;
using static Vantor.Game.VantorObjectsPool;
using static Vantor.Journeys.OnTheRoad;

namespace Vantor.Journeys.Road;

public class RoadJourneys
{
    [Theory]
    [InlineData(Environments.Europe)]
    [InlineData(Environments.Asia)]
    [InlineData(Environments.NY)]
    [InlineData(Environments.USA)]
    public void TenKilometresAreWholeAndLeaveNothingBehind(Environments location) => Stage.Play(game =>
    {
        game.StartRun(location);
        game.KeepClockFull();
        var placements = game.WatchPlacements();
        // Keyed by position and sorted, so a block seen in several rounds counts once and the
        // values come out in road order.
        SortedDictionary<float, string> laid = [];
        int objectsEarly = 0;
        for (int second = 0; Car.distance < 10_000; second++)
        {
            // Without this limit a car that stops would keep the loop going for ever.
            Assert.True(second < 600, "The car is stuck.");
            game.Wait(1);
            var blocks = Blocks;
            float[] starts = [.. blocks.Select(block => block.Transform.Position.Z)];
            // Each block must begin exactly where the one before it ends, so a gap or an overlap
            // fails.
            Assert.All(starts.Zip(starts.Skip(1)), pair => Assert.Equal(RoadBlocks.Length, pair.Second - pair.First));
            Assert.True(starts[0] < CarZ - 90 && starts[^1] + RoadBlocks.Length > CarZ + 320, $"Too little road around {CarZ}.");
            blocks.ForEach(block => laid[block.Transform.Position.Z] = ModelOf(block));
            Assert.InRange(Spawner.opponents.Count, 0, 70);
            // Overwritten until 3,000, so it ends up holding the last count before that point. The
            // count at the end may be a tenth higher: 400 objects then allow 440 at 10,000.
            if (Car.distance < 3000)
                objectsEarly = World.ObjectCount;
        }

        Assert.InRange(World.ObjectCount, 0, objectsEarly * 1.1);
        AssertAmbientsMeetAtTheirEnds([.. laid.Values], Location.All.Single(place => place.Environment == location));
        // Only the last 3,000 units count, which shows that trucks still come late in a long run.
        Assert.Contains(placements, placed => placed.Place.Z > CarZ - 3000 && VantorObjectsPool.Instance.IsATruck(placed.Type));
    });

    [Fact]
    public void NewYorkClosesALaneBehindTwoBigCoins() => Stage.Play(game =>
    {
        game.StartRun(Environments.NY);
        game.EmptyRoad();
        game.WaitUntil(() => Placed(ObjectType.RoadWork).Count >= 3, seconds: 25);

        var row = Placed(ObjectType.BonusMoneyBig, ObjectType.RoadWork);
        int lane = Run.Require<TrackObstaclesManager>().RoadWorksLane;
        // Comparing the big coins with the first two of the row proves both that there are exactly
        // two and that they stand before the road works.
        Assert.Equal(Placed(ObjectType.BonusMoneyBig), row[..2]);
        Assert.All(row, piece => Assert.Equal(LaneX(lane), piece.Transform.Position.X, 0.01f));
        float[] places = [.. row.Select(piece => piece.Transform.Position.Z)];
        // The differences must be positive, so this checks the order along the road as well as the
        // spacing.
        Assert.All(places.Zip(places.Skip(1)), pair => Assert.InRange(pair.Second - pair.First, 13, 18));
        Assert.False(Spawner.LaneIsFree(lane));
    });

    [Fact]
    public void TheUsaHasCentralRailsAndPaysForDrivingTheWrongWay() => Stage.Play(game =>
    {
        game.ReachBoosterShop(Environments.USA);
        // The watch begins in the shop, before the run, so that the first rail can't be missed.
        var placements = game.WatchPlacements();
        game.StartRun();
        game.EmptyRoad();
        game.SteerTo(3);
        game.WaitUntil(() => placements.Exists(placed => placed.Type == ObjectType.EndGuardRail), seconds: 15);

        // The pattern takes in the enum values from the start piece to the end piece, so it relies
        // on the rail types being declared side by side.
        var rail = placements.FindAll(placed => placed.Type is >= ObjectType.StartGuardRail and <= ObjectType.EndGuardRail);
        float[] gaps = [.. rail.Zip(rail.Skip(1), (piece, next) => next.Place.Z - piece.Place.Z)];
        Assert.Equal(ObjectType.StartGuardRail, rail[0].Type);
        Assert.All(rail, piece => Assert.Equal(0, piece.Place.X));
        // The first and last gaps are about half the others, as the end pieces join the rail at
        // closer range than the middle pieces join each other.
        Assert.All([gaps[0], gaps[^1]], gap => Assert.InRange(gap, 23, 26));
        Assert.All(gaps[1..^1], gap => Assert.InRange(gap, 48, 50));

        int withTraffic = ScoreForOneUnitOfACombo(game);
        game.SteerTo(0);
        // Lane 3 goes with the traffic and lane 0 against it, where the same distance must pay
        // double.
        Assert.Equal(2 * withTraffic, ScoreForOneUnitOfACombo(game));
        // An ordinary coin asked for in lane 1, against the traffic, has to turn up among the big
        // ones.
        Assert.Contains(game.PlaceAhead(ObjectType.BonusMoney, lane: 1), Placed(ObjectType.BonusMoneyBig));
    });

    /// <summary>
    /// The order of the runs matters, since each begins with what the last one left: a plain quit,
    /// a quit while driving the tank, a tank that runs out, and a restart from a pause in the tank.
    /// </summary>
    [Fact]
    public void TanksPausesAndRestartsLeaveEachLocationAsItShouldBe() => Stage.Play(game =>
    {
        game.StartRun();
        game.Wait(3);
        QuitToGarage(game);

        game.StartRun(Environments.USA);
        AssertScenery(Environments.USA, TrafficDirectionConfiguration.AvoidCentralLaneForwardBackward);
        game.SteerTo(3);
        game.EmptyRoad(except: ObjectType.TrafficVehicle);
        game.TakeRampTo(TruckBehaviour.TrasformType.Tank);
        QuitToGarage(game);

        game.StartRun(Environments.Europe);
        game.EmptyRoad(except: ObjectType.TrafficVehicle);
        game.TakeRampTo(TruckBehaviour.TrasformType.Tank);
        // While the tank is driven the central lane is kept clear, and the normal direction must
        // return once it has gone.
        AssertScenery(Environments.Europe, TrafficDirectionConfiguration.AvoidCentralLane);
        game.WaitUntil(() => !Run.isPlayerSpecialCar, seconds: 20);
        AssertScenery(Environments.Europe, TrafficDirectionConfiguration.AllForward);

        game.EmptyRoad();
        game.TakeRampTo(TruckBehaviour.TrasformType.Tank);
        game.Minimise(TimeSpan.FromSeconds(5));
        Assert.Equal(VantorGameplay.GameplayStates.Paused, Run.gameState);
        game.ClickBoundTo(nameof(UIPausePopup.Signal_OnRestartRelease));
        game.WaitForPage(ScreenNames.InAppPage);
        Assert.Empty(Spawner.opponents);
        game.StartRun();
        AssertScenery(Environments.Europe, TrafficDirectionConfiguration.AllForward);
        // Assert.Single also fails if the tank's player object outlives the restart beside the new
        // car.
        Assert.Equal(VantorGameplay.CarId.Car_1_europe, Assert.Single(World.FindAllByTag(Tags.Player)).Require<PlayerKinematics>().carId);
    });

    [Fact]
    public void OfThingsDueTogetherOneIsPlacedAndGatesAlways() => Stage.Play(game =>
    {
        game.StartRun();
        game.EmptyRoad();
        game.WaitUntil(() => Car.distance > 120);
        var placements = game.WatchPlacements();

        // The lower priority number wins, so the shield with 4 loses; between the magnet and the
        // turbo, both 3, the one listed first is placed.
        Assert.Equal(
            [ObjectType.BonusMagnet], PlacedOf(Due(ObjectType.BonusShield, 4), Due(ObjectType.BonusMagnet, 3), Due(ObjectType.BonusTurbo, 3)));

        // Hard on the last placement only a gate is placed; what must come waits for room, and the rest is dropped.
        Assert.Equal(
            [ObjectType.Checkpoint], PlacedOf(Due(ObjectType.Checkpoint), Due(ObjectType.BonusTurbo), Due(ObjectType.BonusShield, always: true)));
        game.Wait(1);
        // The list was not cleared since the last call, so it still begins with the gate; the
        // shield marked as a must has followed, and the turbo never came.
        Assert.Equal([ObjectType.Checkpoint, ObjectType.BonusShield], placements.Select(placed => placed.Type));

        // A due distance of 1 lies far behind a car past 120, so the object is due at once, and
        // the gap of 10,000 keeps it from coming twice in the test.
        static SpawnableObjectClass Due(ObjectType type, int priority = 0, bool always = false) =>
            new(type, priority, gap: 10_000) { newObjectDistance = 1, alwaysSpawn = always };

        // The result is a lazy view of the shared list, so it must be read before the next call
        // clears that list.
        IEnumerable<ObjectType> PlacedOf(params SpawnableObjectClass[] due)
        {
            placements.Clear();
            Spawner.objectsToSpawn = [.. due];
            game.Step(4);
            return placements.Select(placed => placed.Type);
        }
    });

    /// <summary>
    /// Needs a run in progress, and checks that leaving it takes the blocks, the spawned objects
    /// and the effects away.
    /// </summary>
    static void QuitToGarage(GameDriver game)
    {
        game.PauseRun();
        game.ClickBoundTo(nameof(UIPausePopup.Signal_OnQuitRelease));
        game.WaitForPage(ScreenNames.GaragePage);
        Assert.Empty(Blocks);
        Assert.Empty(World.FindAllByType<SpawnableObjectType>());
        Assert.Empty(World.FindAllByType<EffectBehaviour>());
    }

    static void AssertScenery(Environments environment, TrafficDirectionConfiguration lanes)
    {
        var location = Location.All.Single(place => place.Environment == environment);
        Assert.Equal(RunScene.RootName(location.Postfix), Assert.Single(World.Roots, root => root.Name.StartsWith("Root_")).Name);
        Assert.Equal(location.Sky().Horizon, Atmosphere.FogColor);
        // Inactive renderers are looked at too, so a hidden block with a mesh from another
        // location is also found.
        Assert.All(
            GameDriver.AllObjects.Where(found => found.Get<NeverendingBlock>() is not null),
            block => Assert.StartsWith($"blocks/{location.Postfix}/", block.GetBelow<MeshRenderer>(includeInactive: true)!.Mesh!.Name));
        Assert.Equal(lanes, Run.Require<VantorEnvironment>().currentTrafficDirection);
    }

    /// <summary>
    /// Takes the block models in road order. Where an ambient has end pieces, its first piece must
    /// stand exactly where the road enters it and its last exactly where the road leaves it.
    /// </summary>
    static void AssertAmbientsMeetAtTheirEnds(List<string> road, Location location)
    {
        // Single throws if a model belongs to no ambient of the route or to more than one.
        Ambient AmbientOf(string block) =>
            location.Route.Single(ambient => ambient.Blocks.Contains(block) || ambient.Ends?.First == block || ambient.Ends?.Last == block);

        // The drive must have passed through each ambient of the route, or the checks on their
        // borders would prove too little.
        Assert.Equal(location.Route.Length, road.Select(AmbientOf).Distinct().Count());
        foreach (var (block, next) in road.Zip(road.Skip(1)))
        {
            bool changes = AmbientOf(block) != AmbientOf(next);
            // For an ambient without end pieces Ends is null, the pattern does not match and the
            // check is skipped. For ends F and L, the road x, F, y, L, z passes: only x to F and L
            // to z change ambient.
            if (AmbientOf(block).Ends is var (_, last))
                Assert.Equal(changes, block == last);
            if (AmbientOf(next).Ends is var (first, _))
                Assert.Equal(changes, next == first);
        }
    }

    /// <summary>
    /// Gives the points for one unit of distance with the multiplier of 3 divided out again: 900
    /// points over 30 units give 10. Rounding absorbs the error of measuring a whole score over a
    /// fractional distance.
    /// </summary>
    static int ScoreForOneUnitOfACombo(GameDriver game)
    {
        Score.scoreDistanceMultiplier = 3;
        (int score, float distance) = (Score.interfaceDistanceScore, Car.distance);
        game.Wait(0.5f);
        return Maths.RoundToInt((Score.interfaceDistanceScore - score) / (Car.distance - distance) / 3);
    }
}
