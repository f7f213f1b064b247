/*
 * Each frame, looks up the movable objects around the enabled checkpoints and compares the
 * position each had a frame ago with its present one. If only one of the two lies inside, the
 * object is sent an enter or exit message that carries the checkpoint. No list of who is inside is
 * kept.
 */
namespace Vantor.Game;

/// <summary>Tells moving level objects when they enter or leave one of the checkpoints below it.</summary>
public class CheckpointsManager : Component
{
    Checkpoint[] checkpoints = [];

    /// <summary>
    /// Collected once, so a checkpoint added later is not watched.
    /// </summary>
    protected override void Wake() => checkpoints = [.. Owner.GetAllBelow<Checkpoint>()];

    protected override void Update()
    {
        foreach (var checkpoint in checkpoints)
        {
            if (checkpoint.Exists() && checkpoint.Enabled)
                Watch(checkpoint);
        }
    }

    static void Watch(Checkpoint checkpoint)
    {
        var place = checkpoint.Require<LevelObject>();
        foreach (var mover in LevelRoot.Instance.Query(place.Bounds, checkpoint.layersMask).OfType<MovableLevelObject>())
        {
            // Both positions go through the checkpoint's present matrix, so only the object's own
            // movement counts as a crossing.
            bool wasInside = checkpoint.Holds(place.WorldToLocal.MultiplyPoint3x4(mover.PrevLocalToWorld.position));
            bool isInside = checkpoint.Holds(place.WorldToLocal.MultiplyPoint3x4(mover.LocalToWorld.position));
            if (wasInside == isInside)
                continue;
            Log.Info($"{mover.Owner.Name} has {(isInside ? "entered" : "exited")} checkpoint {checkpoint.Owner.Name}");
            mover.Send(isInside ? RoadMessages.OnCheckpointEnter : RoadMessages.OnCheckpointExit, checkpoint);
        }
    }
}
