/*
 * Tests the level's spatial queries and the two managers that watch a car pass checkpoints and
 * lines. One helper builds a level 2000 wide and initializes it after its contents are loaded;
 * another places a car in such a level, moves it from place to place and returns what its listener
 * heard. The result is a string in order of arrival, so a missing, repeated or swapped report
 * shows up.
 */
namespace Vantor.Game.Tests.Road;

public class LevelTests
{
    [Fact]
    public void QueriesFindObjectsByPlaceCategoryAndLayerAsTheyChange() => Stage.Run(game =>
    {
        // Masks hold one bit per layer name: a is 1, b is 2 and c is 4. The tree is thus on a and
        // b, the bridge on c and the car on b.
        LevelObject tree = new() { category = "tree", layersMask = 3 }, bridge = new() { category = "bridge", layersMask = 4 };
        var car = new MovableLevelObject { layersMask = 2 };
        var level = Level(
            game,
            new SceneObject("tree", tree).At(510, 0, 510),
            new SceneObject("bridge", bridge, new BoxCollider { Size = new(50, 1, 1) }).At(0, 0, 300),
            new SceneObject("car", car).At(-510, 0, 10));
        var nearTree = new VKRBounds(new Vector3(500, 0, 500), new Vector3(100));

        // 125 is the level's width of 2000 halved four times. The bridge lies across x = 0, the
        // middle of the level, so no smaller cell can hold it and it stays in the root.
        Assert.Equal(125, tree.Cell!.Bounds.size.x);
        Assert.Same(level.RootCell, bridge.Cell);
        Assert.Equal([tree], level.Query(nearTree));
        Assert.Empty(level.Query(nearTree, level.Layers.StringToMask("c")));
        Assert.Equal([bridge], level.Query("bridge"));

        car.Transform.Position = new(490, 0, 490);
        tree.Category = "stump";
        // The step lets the level take note of the car's move. Both objects are then near the
        // tree's place, and both have bit 2 in their masks.
        game.Step();
        Assert.Equal(2, level.Query(nearTree, 2).Length);
        Assert.Empty(level.Query("tree"));

        // The bridge alone has bit 4, so it changes engine layer and the tree keeps the default.
        level.Layers.MapEngineLayer(nameof(GameLayers.Blocks), 4);
        Assert.Equal((GameLayers.Blocks, GameLayers.Default), (bridge.Owner.Layer, tree.Owner.Layer));
        Assert.Equal("a;c", level.Layers.MaskToString(5));

        tree.Owner.DestroyNow();
        Assert.Equal([car], level.Query(nearTree));
    });

    /// <summary>
    /// The car passes at z = -15, -9 and 12, so just the middle place is within the radius of 10.
    /// At a height of 12 it misses the sphere altogether, while the cylinder disregards height.
    /// </summary>
    [Theory]
    [InlineData(Checkpoint.Type.Spherical, 0, "enter exit")]
    [InlineData(Checkpoint.Type.Spherical, 12, "")]
    [InlineData(Checkpoint.Type.Cylindrical, 12, "enter exit")]
    public void ACheckpointReportsEnteringAndLeaving(Checkpoint.Type type, float height, string expected) => Stage.Run(game =>
    {
        var checkpoint = new SceneObject("checkpoint", new LevelObject(), new Checkpoint { type = type, radius = 10 });
        var manager = new SceneObject("checkpoints", new CheckpointsManager()).Holding(checkpoint);
        Assert.Equal(expected, Drive(game, manager, new(0, height, -15), new(0, height, -9), new(0, height, 12)));
    });

    /// <summary>
    /// A width of 10 reaches 5 to each side, so x = 4 crosses and x = -5.5 passes by. The car also
    /// stops exactly on the line at z = 0, which must not count as a second crossing.
    /// </summary>
    [Theory]
    [InlineData(0, "front back")]
    [InlineData(4, "front back")]
    [InlineData(-5.5f, "")]
    public void ACheckLineReportsCrossingsBetweenItsEnds(float x, string expected) => Stage.Run(game =>
    {
        var line = new SceneObject("line", new LevelObject(), new Checkline { width = 10 });
        var manager = new SceneObject("lines", new ChecklinesManager()).Holding(line);
        Assert.Equal(expected, Drive(game, manager, new(x, 0, -30), new(x, 0, 0), new(x, 0, 3), new(x, 0, -2)));
    });

    static LevelRoot Level(GameDriver game, params SceneObject[] contents)
    {
        var corner = new Vector3(1000, 20, 1000);
        var level = new LevelRoot { worldBoundsMin = -corner, worldBoundsMax = corner, layersName = ["a", "b", "c"] };
        game.Load(new SceneObject("level", level).Holding(contents));
        level.Initialize();
        return level;
    }

    static string Drive(GameDriver game, SceneObject manager, params Vector3[] places)
    {
        var listener = new Listener();
        // The car starts at the first place, so the first pass of the loop moves nothing and sets
        // the side from which it comes.
        Level(game, new SceneObject("car", new MovableLevelObject(), new BoxCollider { Size = new(2) }, listener).At(places[0]), manager);
        foreach (var place in places)
        {
            listener.Transform.Position = place;
            game.Step(2);
        }
        return string.Join(' ', listener.Heard);
    }

    /// <summary>
    /// Sits on the car's own object and writes down each message in order of arrival.
    /// </summary>
    sealed class Listener : Component
    {
        public List<string> Heard { get; } = [];

        public void OnCheckpointEnter(Checkpoint checkpoint) => Heard.Add("enter");

        public void OnCheckpointExit(Checkpoint checkpoint) => Heard.Add("exit");

        public void OnCheckline(ChecklinesManager.Message crossing) => Heard.Add(crossing.front ? "front" : "back");
    }
}
