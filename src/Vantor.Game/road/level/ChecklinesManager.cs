/*
 * Compares, on every update, the side of a line's plane that a mover was on with the side it is on
 * now, and sends OnCheckline when they differ. The lines are collected once in Wake, so one added
 * later goes unwatched. Watch keeps no state: it relies on the mover's PrevLocalToWorld and on the
 * bounds that Checkline.OnInit sets.
 */
namespace Vantor.Game;

/// <summary>Tells moving level objects when they cross one of the check lines below it.</summary>
public class ChecklinesManager : Component
{
    Checkline[] checklines = [];

    protected override void Wake() => checklines = [.. Owner.GetAllBelow<Checkline>()];

    protected override void Update()
    {
        foreach (var line in checklines)
        {
            if (line.Exists() && line.Enabled)
                Watch(line);
        }
    }

    static void Watch(Checkline line)
    {
        var place = line.Require<LevelObject>();
        var pose = place.LocalToWorld;
        var plane = new VKRPlane(pose.MultiplyVector(line.perpendicularAxis), pose.position);
        var along = pose.MultiplyVector(line.parallelAxis);

        foreach (var mover in LevelRoot.Instance.Query(place.Bounds, line.layersMask).OfType<MovableLevelObject>())
        {
            var position = mover.LocalToWorld.position;
            // Exactly on the plane counts as in front: moving from -0.5 to 0 reports a crossing,
            // and from 0 to 0.3 nothing more.
            bool wasInFront = plane.GetDistanceToPoint(mover.PrevLocalToWorld.position) >= 0;
            bool isInFront = plane.GetDistanceToPoint(position) >= 0;
            // The dot product grows with the length of along, hence the squared length in the
            // limit. At width 4 and length 1 the line reaches 2 to either side; at length 2 it
            // reaches 4.
            bool betweenEnds = Math.Abs(VKRVector3.Dot(position - pose.position, along)) <= along.sqrMagnitude * line.width / 2;
            if (wasInFront == isInFront || !betweenEnds)
                continue;
            Log.Info($"{mover.Owner.Name} has passed checkline {line.Owner.Name}");
            mover.Send(RoadMessages.OnCheckline, new Message(line, isInFront));
        }
    }

    /// <summary>A crossing: of which line, and whether from its back to its front.</summary>
    public record Message(Checkline checkline, bool front);
}
