/*
 * Sorts traffic into a left and a right list as it enters the trigger, tells each vehicle that it
 * is in or out of the zone, and answers whether a side is occupied. The middle lane counts as
 * right.
 */
namespace Vantor.Game;

/// <summary>The zone beside the Tank in which a shot takes every vehicle on that side.</summary>
public sealed class TankAreaBehaviour : Component
{
    readonly List<SceneObject> trafficListLeft = [], trafficListRight = [];

    public bool SomeoneInside(bool rightSide) => (rightSide ? trafficListRight : trafficListLeft).Count > 0;

    protected override void TriggerEnter(Collider other)
    {
        if (other.Owner.Tag != Tags.Traffic)
            return;

        other.Send(nameof(OpponentKinematics.OnTankShotAreaEnter));
        (other.Require<OpponentKinematics>().currentLane < Lanes.Middle ? trafficListLeft : trafficListRight).Add(other.Owner);
    }

    protected override void TriggerExit(Collider other)
    {
        if (other.Owner.Tag != Tags.Traffic)
            return;

        other.Send(nameof(OpponentKinematics.OnTankShotAreaExit));
        // The vehicle may have changed lane since it entered, so both lists are tried; removing an
        // absent one does nothing.
        trafficListLeft.Remove(other.Owner);
        trafficListRight.Remove(other.Owner);
    }
}
