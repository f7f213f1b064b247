/*
 * Reads built scenes and spawn tables directly instead of driving through them. The first test
 * builds each location's run scene and checks its route and the blocks of its track; the second
 * goes from the pooled stock through the spawn schedule to the enemy tables. Both wait for the
 * start page before they read anything.
 */
using static Vantor.Game.VantorObjectsPool;
using static Vantor.Journeys.OnTheRoad;

namespace Vantor.Journeys.Content;

/// <summary>The rules that the shipped road, its stock and its tuning must keep, though play seldom shows a breach.</summary>
public class RoadContentTests
{
    const float RoadWidth = 2 * VantorEnvironment.HalfRoadWidth;

    [Fact]
    public void EveryLocationsRoadIsStraightFlatAndLongEnoughInEachAmbient() => Stage.Play(game =>
    {
        game.WaitForPage(ScreenNames.StartPage);
        foreach (var location in Location.All)
        {
            // The scene is built for inspection and not loaded. The two Single calls also fail if
            // the name is missing or shared, or if the scene has more than one root.
            var streamer = VantorGame.Scenes.Single(scene => scene.Name == RunScene.SceneName(location.Postfix)).Build()
                .Single().Child<NeverendingTrackModified>(RunScene.Track);
            Assert.Equal(4, location.Route.Length);
            // One check holds two rules: the shortest length is at least 700 and does not exceed
            // the longest.
            Assert.All(location.Route, ambient => Assert.InRange(ambient.Length.Min, 700, ambient.Length.Max));
            // Names are reduced modulo 4 and sorted, so a route needs one ambient of each
            // remainder in any order: values 6, 4, 7, 5 pass as well as 0 to 3.
            Assert.Equal([0, 1, 2, 3], location.Route.Select(ambient => (int)ambient.Name % 4).Order());

            Assert.Equal(4, streamer.ambientsBlockList.Count);
            foreach (var ambient in streamer.ambientsBlockList)
            {
                // An ambient may lack a first or last block; OfType drops the nulls below.
                NeverendingBlock?[] ends = [ambient.firstAmbientBlock, ambient.lastAmbientBlock];
                Assert.Contains(ambient.blocks, block => !block.excludeFromRelax);
                Assert.All([.. ambient.blocks, .. ends.OfType<NeverendingBlock>()], block =>
                {
                    Assert.Equal((2, Token.TokenType.Rect, RoadWidth), (block.links.Length, block.firstToken.type, block.firstToken.width));
                    // The second link lies exactly one block length ahead, with no offset sideways
                    // or in height. That is what makes the chained road straight and flat.
                    Assert.Equal(new Vector3(0, 0, RoadBlocks.Length), block.links[1].Transform.LocalPosition);
                    // At least one layer other than Relax has to span 0 to 100, so no difficulty
                    // in that range is left without a layer.
                    Assert.Contains(block.layers, layer => layer.name != "Relax" && layer.diffMin <= 0 && layer.diffMax >= 100);
                });
            }
        }
    });

    [Fact]
    public void WhatIsPlacedCanBeSweptAwayAndTheTuningLetsEverythingCome() => Stage.Play(game =>
    {
        game.WaitForPage(ScreenNames.StartPage);
        List<PoolData> stock = [.. PoolEntries.ForEveryLocation(), .. Location.All.SelectMany(place => PoolEntries.OnlyFor(place.Environment))];
        // The types after the spread are named by hand, because this list takes only the spawner's
        // own types from its schedule.
        ObjectType[] placed = [.. Spawner.objectsToSpawn.Select(descriptor => descriptor.type), ObjectType.BonusMoneyBig, ObjectType.Police,
            ObjectType.RoadWork, ObjectType.StartGuardRail, ObjectType.CentralGuardRail, ObjectType.EndGuardRail, ObjectType.RoadBlock];
        Assert.All(stock.Where(entry => placed.Contains(entry.objType)).SelectMany(entry => entry.obj_Template), template =>
        {
            Assert.NotNull(template.Get<Body>());
            Assert.InRange(template.Transform.Position.Y, -1, 10);
        });
        // A PoliceTriple needs three cars at once, hence the lower bound.
        Assert.InRange(stock.Single(entry => entry.objType == ObjectType.Police).quantity, 3, 10);

        var gate = RoadSigns.Gate().Require<BoxCollider>();
        Assert.True(gate.IsTrigger && gate.Size.X >= RoadWidth && gate.Size.Y >= 8 && gate.Size.Z >= 5);
        var rail = VehicleParts.Measure(Assets.Model("road/rail_middle"));
        Assert.Equal((50, 0), (rail.Size.Z, rail.Center.Z), new FloatTolerance(0.5f));

        // ToDictionary throws on a repeated key, so this also proves that each type is scheduled
        // once.
        var schedule = Spawner.objectsToSpawn.ToDictionary(descriptor => descriptor.type);
        Assert.All(schedule.Values, descriptor => Assert.True(descriptor.endMinSpawnDistance > 0));
        Assert.All(schedule.Values.Where(descriptor => descriptor.type is not (ObjectType.TrafficVehicle or ObjectType.Checkpoint)),
            descriptor => Assert.True(descriptor.alwaysSpawn, $"{descriptor.type} may be crowded out."));
        Assert.False(schedule[ObjectType.TrafficVehicle].avoidSpecialEvents || schedule[ObjectType.Checkpoint].avoidSpecialEvents);
        Assert.InRange(schedule[ObjectType.BonusMoney].endMinSpawnDistance, 130, 1000);
        Assert.True(Spawner.checkpointDistance > 200);

        // The helicopter waits until the police are 500 or more away.
        Assert.Equal((2, 3), (Enemies.policeSpawnData.Count, Enemies.helicopterSpawnData.Count));
        float policeSoonest = Enemies.policeSpawnData.Min(entry => entry.minSpawnDistance);
        // If the earliest police entry were 2000, every helicopter entry would have to end by
        // 1500.
        Assert.All(Enemies.helicopterSpawnData, entry => Assert.True(entry.maxSpawnDistance + 500 <= policeSoonest));
    });

    sealed class FloatTolerance(float tolerance) : IEqualityComparer<(float, float)>
    {
        public bool Equals((float, float) x, (float, float) y) =>
            Math.Abs(x.Item1 - y.Item1) <= tolerance && Math.Abs(x.Item2 - y.Item2) <= tolerance;

        /// <summary>
        /// Values within the tolerance can still differ, so a constant hash leaves the decision to
        /// Equals.
        /// </summary>
        public int GetHashCode((float, float) obj) => 0;
    }
}
