/*
 * Builds the lane sample: the managers, a level with the car and its road, a chase camera and the
 * HUD. One PlayerDrive is shared by the car and the LaneDirector, and the six blocks go both to
 * the level and, as transforms, to the director. The director must exist before Hud.Build is
 * called, since the out arguments fill in its labels while the HUD is put together.
 */
namespace Vantor.Samples;

/// <summary>An arcade car that changes lanes on an endless straight road.</summary>
public static class LaneScene
{
    public const string Car = "Car";

    const int BlockCount = 6, BlockModels = 3;

    public static IEnumerable<SceneObject> Build()
    {
        var road = new Token { lengthOrRadius = RoadBlocks.Length, width = 2 * VantorEnvironment.HalfRoadWidth };
        // Integer division picks the middle lane: of three lanes, index 1.
        var drive = new PlayerDrive { currentLane = VantorEnvironment.lanes.Length / 2 };
        SceneObject car = SampleCars.Simple(Car, "cars/muscle_3", new(0, RoadBlocks.Length / 2))
            .With(new VehicleAIBase(), new NeverendingPlayer { lastToken = road }, drive, new LaneKeeper());

        SceneObject[] blocks = [.. Enumerable.Range(0, BlockCount).Select(Block)];
        var director = new LaneDirector { drive = drive, blocks = [.. blocks.Select(block => block.Transform)] };
        return
        [
            RacingStage.Managers(),
            RacingStage.Level(default).Holding(blocks).Holding(new SceneObject("Road", road), car),
            RacingStage.ChaseCamera(car, lookAt: new(0, 2.4f, 0), place: new(0, 4.2f, -8.5f), isSteppedByCar: false),
            Hud.Build(
                director,
                "Left and right: change lane. Hold a key to go on, or press the other to turn back.",
                Hud.Pinned(-1, 1, Hud.Label("Lane", 48, TextAnchor.UpperLeft, out director.lane).At(0.3f, -0.2f)),
                Hud.Pinned(1, 1, Hud.Label("Speed", 48, TextAnchor.UpperRight, out director.speed).At(-0.3f, -0.2f))),
        ];
    }

    /// <summary>
    /// Models repeat as 1, 2, 3, 1, 2, 3. Each ground is 2 longer than its block, so neighbours
    /// overlap at the joins.
    /// </summary>
    static SceneObject Block(int index) => RoadBlocks.Build($"blocks/eu/beach_{index % BlockModels + 1}", Location.Europe.Asphalt).Owner
        .With(RacingStage.Ground(2 * VantorEnvironment.HalfRoadWidth + 2, RoadBlocks.Length + 2, middleZ: RoadBlocks.Length / 2))
        .At(0, 0, index * RoadBlocks.Length);
}
