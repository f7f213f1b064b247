/*
 * Follows the road streamer through whole runs: laying and recycling blocks, choosing which block
 * may follow, changing ambients, stages and forks. Most tests hand block templates to the fixture,
 * restart the run, drive to a distance and look at the blocks then on the road or at the names
 * laid on the way. Blocks are 50 long unless a test says otherwise, which is what makes the
 * expected positions easy to follow.
 */
using static Vantor.Game.NeverendingTrackModified;
using static Vantor.Game.Tests.Road.RoadFixture;

namespace Vantor.Game.Tests.Road;

public class StreamerTests
{
    [Fact]
    public void BlocksAreLaidAheadAndRecycledBehind() => Stage.Run(game =>
    {
        var road = new RoadFixture(game, [new() { blocks = [Block("a"), Block("b")] }]);
        road.Restart();
        Assert.Equal([0, 50], Starts());

        // At 61 the first block, which ended at 50, is gone. The next one is laid somewhere
        // between 61 and 76.
        road.DriveTo(61);
        Assert.Equal([50], Starts());
        road.DriveTo(76);
        Assert.Equal([50, 100], Starts());

        road.DriveTo(1000);
        // By 1000 the streamer has made the objects it needs. If blocks were created anew and not
        // reused, the count would differ 2000 further on.
        int objects = World.ObjectCount;
        road.DriveTo(3000);
        Assert.Equal(objects, World.ObjectCount);
        Assert.Equal(3000, road.Car.TrackPos, 0.01f);
        Assert.Equal(100, road.Car.GetDifficultyValue());

        static float[] Starts() => [.. Laid.Select(block => block.Transform.Position.Z)];
    });

    [Fact]
    public void ExitRulesAndDifficultyDecideWhatFollows() => Stage.Run(game =>
    {
        NeverendingBlock a = Block("a"), b = Block("b"), hard = Block("hard", diffMin: 50);
        // b is on both lists of a's exit and still has to follow, so the white list wins. b may
        // not follow itself, which leaves a, or the hard block once the difficulty allows it.
        a.links[1].whiteList = [b];
        a.links[1].blackList = [b];
        b.links[1].blackList = [b];
        var road = new RoadFixture(game, [new() { blocks = [a, b, hard] }]);
        road.Restart();

        var easy = road.DriveTo(900);
        // A hard block in the first 900 would break the alternation, so this also proves that it
        // is held back while the difficulty is low.
        Assert.All(easy.Zip(easy.Skip(1)), pair => Assert.Equal(pair.First == "a" ? "b" : "a", pair.Second));
        Assert.Contains("hard", road.DriveTo(2500));
    });

    [Fact]
    public void TheRoadGoesOnWhenNoBlockQualifies() => Stage.Run(game =>
    {
        var only = Block("only");
        // The one block there is forbids itself as its own successor. The road must go on
        // regardless, with new blocks at 100, 150, 200 and 250.
        only.links[1].blackList = [only];
        var road = new RoadFixture(game, [new() { blocks = [only] }]);
        road.Restart();
        Assert.Equal(4, road.DriveTo(250).Count);
    });

    [Fact]
    public void AQuietStretchHidesClutterAndAvoidsBusyBlocks() => Stage.Run(game =>
    {
        NeverendingBlock calm = Block("calm"), busy = Block("busy");
        // The busy block has the highest frequency, so two calm ones in a row are down to the
        // exclusion and hardly to luck.
        busy.excludeFromRelax = true;
        busy.frequency = NeverendingBlock.Frequency.Highest;
        // Mask 1 ties the clutter to layer 0, so it has to go while the quiet layer is active.
        calm.Owner.Holding(new SceneObject("clutter", new NeverendingObject { layersMask = 1 }, new BoxCollider()));
        var road = new RoadFixture(game, [new() { blocks = [calm, busy] }]);
        road.Restart();
        // The car stands still while the time passes, so the quiet stretch comes from the clock
        // and not from distance.
        game.Wait(46);

        Assert.Equal(["calm", "calm"], road.DriveTo(130));
        Assert.False(Laid[^1].Owner.Child<BoxCollider>("clutter").Enabled);
        // Another 50 on, the quiet stretch is over and the newest block is back on its ordinary
        // layer.
        road.DriveTo(180);
        Assert.Equal(0, Laid[^1].activeLayer);
    });

    [Fact]
    public void AmbientsAreLeftAndEnteredThroughTheirEndsButNotInTheNextRun() => Stage.Run(game =>
    {
        var road = new RoadFixture(game, [Ambient("beach"), Ambient("city")]);
        road.Restart();
        road.Track.ChangeAmbient(AmbientName.EU_CITY);
        Assert.Equal(["beach out", "city in", "city"], road.DriveTo(180));

        // This run ends between the two ambients, when the beach has been left and the city not
        // yet entered. The restart must forget the pending change and begin with the beach again.
        road.Restart();
        road.Track.ChangeAmbient(AmbientName.EU_CITY);
        Assert.Equal(["beach out"], road.DriveTo(80));
        road.Restart();
        Assert.Equal(["beach in", "beach"], Laid.Select(NameOf));
    });

    [Fact]
    public void StagesFollowEachOtherAndRedrawByDistance() => Stage.Run(game =>
    {
        var redrawing = Lasting(300, AmbientName.EU_CITY);
        redrawing.minSingleAmbientDurationInMeters = redrawing.maxSingleAmbientDurationInMeters = 120;
        var road = new RoadFixture(game, [Ambient("beach"), Ambient("city")], Lasting(500, AmbientName.BEACH), redrawing);
        // The listener shares an object with the ambient controller and so hears the changes it
        // announces.
        var heard = road.Track.Owner.Add<AmbientListener>().Heard;

        List<(int, AmbientName)> changes = [];
        // What was heard is cleared after each distance, so a change is listed once, at the
        // distance that caused it.
        for (int distance = 0; distance <= 1310; distance += 10, heard.Clear())
        {
            road.Ambients.Reach(distance);
            changes.AddRange(heard.Select(ambient => (distance, ambient)));
        }
        var (beach, city) = (AmbientName.BEACH, AmbientName.EU_CITY);
        // A change shows at the first multiple of 10 past its limit. The beach ends at 500, so the
        // city comes at 510. Redraws count 120 from there, 630 and 750, and show at 640 and 760.
        // The stage ends at 500 + 300 = 800, and after the last stage the first one returns, to
        // end at 1300.
        Assert.Equal([(510, city), (640, city), (760, city), (810, beach), (1310, city)], changes);
    });

    [Fact]
    public void AtAForkTheCarTakesTheFirstExitAndTheOtherWayIsCleared() => Stage.Run(game =>
    {
        var forking = new AmbientData { firstAmbientBlock = Fork(), blocks = [Block("plain")] };
        var road = new RoadFixture(game, [new() { blocks = [Block("plain")] }, forking]);
        road.Restart();
        road.Track.ChangeAmbient(AmbientName.EU_CITY);
        road.DriveTo(80);
        var fork = Laid[^1];
        // The fork starts at 100 and its trunk is 20 long, so the ways end at 100 + 20 + 30 and
        // 100 + 20 + 38.
        Assert.Equal((150, 158), (fork.GetEndTrackPosition(0), fork.GetEndTrackPosition(1)));

        road.DriveTo(140);
        // Link 0 is the entry, so link 1 is the first exit. Until the car has chosen, the road
        // beyond the other exit is laid as well.
        Assert.Same(fork.links[1].branch, road.Car.ActiveBranch);
        Assert.Contains(Laid, block => block.Transform.Position == new Vector3(30, 0, 158));

        road.DriveTo(420);
        // A block left over from the other way would show up at X = 30.
        Assert.All(Laid, block => Assert.Equal(("plain", 0), (NameOf(block), block.Transform.Position.X)));
        Assert.Equal(420, road.Car.TrackPos, 0.01f);
        // After the fork the blocks start at 150 and come every 50, so 420 lies in the one from
        // 400.
        Assert.Equal(400, road.Car.ActiveBlock!.transform.Position.Z);
    });

    [Fact]
    public void ACarSwappedInFarDownTheRoadFindsItsPlace() => Stage.Run(game =>
    {
        // Two lengths are mixed, so the place cannot be had by dividing the distance by a block's
        // length.
        var road = new RoadFixture(game, [new() { blocks = [Block("a"), Block("b", length: 70)] }]);
        road.Restart();
        road.DriveTo(2000);

        var newcomer = SceneObject.Create("newcomer").Add<NeverendingPlayer>();
        newcomer.Transform.Position = road.Car.Transform.Position;
        // The newcomer is given the first branch of a road whose early blocks are long recycled,
        // and must still find the block it stands on.
        newcomer.StartRunning(road.Track.FirstBranch);
        game.Step();
        Assert.Equal(2000, newcomer.TrackPos, 0.01f);
    });

    /// <summary>
    /// No ambient is named in the data, so the order in the track's list decides: the tests put the
    /// beach first and the city second.
    /// </summary>
    static AmbientData Ambient(string name) =>
        new() { firstAmbientBlock = Block(name + " in"), blocks = [Block(name)], lastAmbientBlock = Block(name + " out") };

    static NeverendingBlock Fork()
    {
        // The ways differ in length, so their ends cannot be mistaken for each other.
        Token trunk = Straight(20), ahead = Straight(30), aside = Straight(38);
        trunk.nextLinks = [ahead, aside];
        NeverendingBlockLink entry = new(), aheadExit = new() { firstBranchToken = ahead }, asideExit = new() { firstBranchToken = aside };
        var block = new NeverendingBlock { firstToken = trunk, links = [entry, aheadExit, asideExit] };
        // Each exit stands where its own way ends: 20 + 30 = 50 ahead and 20 + 38 = 58 aside.
        // Moving a token means moving its exit too.
        _ = new SceneObject("fork", block).Holding(
            new SceneObject("trunk", entry, trunk),
            new SceneObject("ahead", ahead).At(0, 0, 20),
            new SceneObject("aside", aside).At(30, 0, 20),
            new SceneObject("ahead exit", aheadExit).At(0, 0, 50),
            new SceneObject("aside exit", asideExit).At(30, 0, 58));
        return block;
    }

    sealed class AmbientListener : Component
    {
        public List<AmbientName> Heard { get; } = [];

        public void ChangeAmbient(AmbientName ambient) => Heard.Add(ambient);
    }
}
