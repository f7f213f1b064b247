/*
 * Sets up a small endless road for the streamer tests: a player car, the track that lays blocks
 * ahead of it and the controller that picks ambients. A test builds block templates, passes them
 * in, calls Restart to begin a run and then DriveTo to move the car. Both step the game, so the
 * laid blocks can be read straight afterwards.
 */
using static Vantor.Game.NeverendingTrackModified;

namespace Vantor.Game.Tests.Road;

/// <summary>A level with a streamer and a bare follower that a test moves along by hand.</summary>
sealed class RoadFixture
{
    readonly GameDriver game;

    public RoadFixture(GameDriver game, AmbientData[] ambients, params AmbientController.StageConfiguration[] stages)
    {
        this.game = game;
        Track = new() { ambientsBlockList = [.. ambients] };
        // Without stages of its own a test gets a single one that knows just the beach, so another
        // ambient has to be asked for by hand.
        Ambients = new() { ambientConfigurationList = stages.Length > 0 ? [.. stages] : [Lasting(0, AmbientName.BEACH)] };
        game.Load(
            new SceneObject("Time", new TimeManager()),
            new SceneObject("Level", new LevelRoot()).Holding(new SceneObject("Car", Car).Tagged(Tags.Player)),
            new SceneObject(RunScene.Track, Ambients, Track));
    }

    public NeverendingPlayer Car { get; } = new();
    public NeverendingTrackModified Track { get; }
    public AmbientController Ambients { get; }

    /// <summary>The blocks on the road, from the rearmost on.</summary>
    public static List<NeverendingBlock> Laid => [.. World.FindAllByType<NeverendingBlock>().OrderBy(block => block.Transform.Position.Z)];

    /// <summary>
    /// Laid blocks are clones, so the suffix has to go before a name can be compared with its
    /// template's.
    /// </summary>
    public static string NameOf(NeverendingBlock block) => block.Owner.Name.Replace("(Clone)", "");

    /// <summary>
    /// Equal minimum and maximum leave nothing to chance in the length.
    /// </summary>
    public static AmbientController.StageConfiguration Lasting(float length, params AmbientName[] ambients) =>
        new() { ambientIdList = [.. ambients], minDurationInMeters = length, maxDurationInMeters = length };

    public static Token Straight(float length) => new() { lengthOrRadius = length, width = 10 };

    /// <summary>
    /// The first link is the entry and the second the exit, placed one length further on, where the
    /// next block begins. Layer 0 carries the difficulty, and layer 1 is the one for quiet
    /// stretches.
    /// </summary>
    public static NeverendingBlock Block(string name, float length = 50, int diffMin = 0)
    {
        var token = Straight(length);
        NeverendingBlockLink entry = new(), exit = new();
        var block = new NeverendingBlock
        {
            firstToken = token,
            links = [entry, exit],
            layers = [new() { diffMin = diffMin }, new() { name = "Relax" }],
        };
        _ = new SceneObject(name, block).Holding(new SceneObject("entry", entry, token), new SceneObject("exit", exit).At(0, 0, length));
        return block;
    }

    /// <summary>
    /// Ends the old run before the car goes back to the origin, so that the new run starts with the
    /// car already in place. The step lets the first blocks be laid.
    /// </summary>
    public void Restart()
    {
        Track.Send(RunMessages.OnGameover);
        Car.Transform.Position = Vector3.Zero;
        Track.Send(RunMessages.OnStartGame);
        game.Step();
    }

    /// <summary>Returns the names of the blocks that were laid on the way.</summary>
    public List<string> DriveTo(float z)
    {
        List<string> names = [];
        while (Car.Transform.Position.Z < z)
        {
            // Needs a block on the road, so Restart has to come first. The old end is noted before
            // the move; what lies beyond it afterwards is new.
            float end = Laid[^1].Transform.Position.Z;
            // Strides of at most 5 keep the car from jumping over a block, and the last one is cut
            // to stop exactly at z.
            Car.Transform.Position += Vector3.UnitZ * Math.Min(5, z - Car.Transform.Position.Z);
            game.Step(2);
            names.AddRange(Laid.Where(block => block.Transform.Position.Z > end).Select(NameOf));
        }
        return names;
    }
}
