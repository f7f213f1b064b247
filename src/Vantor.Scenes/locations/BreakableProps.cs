/*
 * Builds the manager that swaps a knocked-over Trash prop for a crate, whose tumble starts as soon
 * as it is shown.
 */
namespace Vantor.Scenes;

/// <summary>The copies that stand in for roadside props which have been knocked over.</summary>
public static class BreakableProps
{
    public static VantorObjectManager Manager() =>
        new() { animatedObstacles = [new() { type = VantorObject.ObjectType.Trash, obstacleTemplate = TumblingCrate() }] };

    static SceneObject TumblingCrate()
    {
        // The clip finds its target by this name, so the model below must carry the same one.
        const string crate = "crate";
        var tumble = new Clip("Tumble", length: 0.8f, ClipMode.Once)
            .Move(crate, (0, Vector3.Zero), (0.35f, new(0.8f, 2.2f, 5)), (0.8f, new(1.6f, 0, 9)))
            .Turn(crate, (0, Vector3.Zero), (0.8f, new(360, 70, 0)));
        return new SceneObject("TumblingCrate", new ClipPlayer(tumble) { PlayOnActivation = true })
            .Holding(Assets.Model("road/crate").Named(crate));
    }
}
