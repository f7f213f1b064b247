using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Vantor.Engine;

/// <summary>
/// Drops a contact that pushes almost only along frozen axes, as when a script sets one level body down on another.
/// The solver would get all the push out of the sliver of freedom that is left, and fling the two kilometres apart.
/// </summary>
sealed class FrozenAxesFilter : INarrowPhaseFilter
{
    const float LeastFreeShare = 0.3f;
    const MotionAxes Turning = MotionAxes.AngularX | MotionAxes.AngularY | MotionAxes.AngularZ;

    readonly TriangleEdgeCollisionFilter meshEdges = new();

    public bool Filter(
        RigidBodyShape shapeA, RigidBodyShape shapeB, ref JVector pointA, ref JVector pointB, ref JVector normal, ref float penetration) =>
        meshEdges.Filter(shapeA, shapeB, ref pointA, ref pointB, ref normal, ref penetration)
        && CanGiveWay(FreedomOf(shapeA.RigidBody!) | FreedomOf(shapeB.RigidBody!), normal);

    static MotionAxes FreedomOf(RigidBody body) => body.MotionType == MotionType.Dynamic ? body.AllowedMotion : MotionAxes.None;

    static bool CanGiveWay(MotionAxes free, Vector3 normal)
    {
        float Share(MotionAxes axis) => (free & axis) != 0 ? 1 : 0;
        Vector3 freePart = normal * new Vector3(Share(MotionAxes.LinearX), Share(MotionAxes.LinearY), Share(MotionAxes.LinearZ));
        return (free & Turning) != 0 || freePart.Length() >= LeastFreeShare;
    }
}
