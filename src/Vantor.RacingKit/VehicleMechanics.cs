namespace VKR.Racing;

/// <summary>The mechanics that the full car and the simple car have in common.</summary>
static class VehicleMechanics
{
    static readonly List<RayHit> Hits = [];

    public static VKRMatrix4x4 Pose(this Body body) => VKRMatrix4x4.TRS(body.Position, body.Rotation, VKRVector3.one);

    /// <summary>The nearest thing along a wheel's ray that it could stand on: not a sensor, not its own car, not too steep.</summary>
    public static bool FindGround(Vector3 origin, Vector3 down, float reach, int mask, Collider? own, float steepestDegrees, out RayHit ground)
    {
        Physics.RaycastAll(origin, down, reach, Hits, mask, hitTriggers: false);
        foreach (RayHit hit in Hits)
        {
            if (hit.Collider == own || Vectors.Angle(hit.Normal, Vector3.UnitY) > steepestDegrees)
                continue;
            ground = hit;
            return true;
        }

        ground = default;
        return false;
    }

    /// <summary>The upward force that bounces a bottomed-out wheel back within one step.</summary>
    /// <param name="arm">From the centre of mass to the wheel, in the body's frame.</param>
    public static float BumpStopForce(this Body body, Vector3 arm, float restitution, float dt)
    {
        Quaternion toBody = Quaternion.Conjugate(body.Rotation);
        Vector3 lever = Vector3.Cross(arm, -Vector3.UnitY);
        float give = 1 / body.Mass + Vector3.Dot(lever, lever / body.Inertia);
        float sinking = -toBody.Rotate(body.Velocity).Y + Vector3.Dot(lever, toBody.Rotate(body.AngularVelocity));
        return MathF.Max(0, (1 + restitution) * sinking / (give * dt));
    }

    /// <summary>The parallel-axis rule: the principal inertia about a point that lies this far from the centre of mass.</summary>
    public static Vector3 ShiftedInertia(Vector3 inertia, Vector3 shift, float mass) =>
        inertia + (new Vector3(shift.LengthSquared()) - shift * shift) * mass;

    /// <summary>The part of a vector that lies in the plane with this unit normal.</summary>
    public static VKRVector3 Flatten(VKRVector3 vector, VKRVector3 normal) => vector - normal * VKRVector3.Dot(vector, normal);

    /// <summary>The turn about up from one direction to another, in radians; positive to the right.</summary>
    public static float SignedYaw(VKRVector3 from, VKRVector3 to) =>
        MathF.Atan2(VKRVector3.Cross(from, to).y, from.x * to.x + from.z * to.z);
}
