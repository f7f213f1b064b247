using VKR.Racing;

namespace Vantor.Game;

/// <summary>Wheels made of rays: each point finds the ground below it and holds the body up on a spring and a damper.</summary>
public class WheelRay : Component
{
    public static float RayLenght = 10;

    /// <summary>How far above a point its ray starts, so that it still finds ground that the wheel has sunk into.</summary>
    public static float RayOffset = 1;

    public static float MaxNormalAngle = 75;

    public float radius;

    /// <summary>The wheel points, in the vehicle's frame.</summary>
    public Vector3[] positions = [];

    /// <summary>The graphic of each point, where it has one.</summary>
    public Transform?[] nodes = [];

    public float bounce = 1500, rebound = 1000;
    public float restitution = -1, penalty, maxOvertravel = 0.01f;
    public float springCoeff = 5000;

    /// <summary>Gaps between tyre and ground: at the bump stop, at full extension, and where the spring is slack.</summary>
    public float travelMin, travelMax = 0.2f, restingPos = 0.2f;

    public int layerMask;

    Body rb = null!;
    Collider? ownCollider;
    VKRMatrix4x4 rbMatrix = VKRMatrix4x4.identity;
    PointState[] points = [];

    public VKRVector3 GetWorldPosition(int index) => rbMatrix * (positions[index] - Vector3.UnitY * points[index].displacement);

    public VKRVector3 GetGroundPosition(int index) => points[index].hit.Point;

    public VKRVector3 GetGroundNormal(int index) => points[index].groundNormal;

    public RayHit GetRaycastHit(int index) => points[index].hit;

    public float GetGroundDistance(int index) => points[index].groundDistance;

    /// <summary>The gap between the tyre and the ground, had the wheel stayed at its point.</summary>
    public float GetDisplacement(int index) => points[index].displacement;

    public VKRVector3 GetLastForce(int index) => points[index].lastForce;

    public VKRVector3 GetLastTorque(int index) => points[index].lastTorque;

    public bool GetWheelOnGround(int index) => points[index].onGround;

    /// <summary>How many points have been set up by <see cref="ResetWheels"/>.</summary>
    public int PointCount => points.Length;

    public void ResetWheels()
    {
        (rb, ownCollider) = (Owner.Require<Body>(), Owner.Get<Collider>());
        (travelMin, travelMax) = (MathF.Min(travelMin, travelMax), MathF.Max(travelMin, travelMax));
        restingPos = float.Clamp(restingPos, travelMin, travelMax);
        rbMatrix = rb.Pose();
        points = new PointState[positions.Length];
        Array.Fill(points, new PointState { groundNormal = VKRVector3.up });
    }

    /// <summary>A point whose ray finds nothing adds no force, but keeps its last one on record.</summary>
    public void AccumForces(float dt, ref VKRVector3 force, ref VKRVector3 torque)
    {
        rbMatrix = rb.Pose();
        for (int i = points.Length - 1; i >= 0; i--)
        {
            ref PointState point = ref points[i];
            point.onGround = false;
            VKRVector3 origin = rbMatrix * (positions[i] + Vector3.UnitY * RayOffset);
            if (!VehicleMechanics.FindGround(origin, -rbMatrix.yAxis, RayLenght, layerMask, ownCollider, MaxNormalAngle, out RayHit hit))
                continue;

            Vector3 arm = positions[i] - rb.CenterOfMass;
            point.lastForce = rbMatrix.yAxis * Touch(ref point, hit, arm, dt);
            point.lastTorque = VKRVector3.Cross(rbMatrix.MultiplyVector(arm), point.lastForce);
            force += point.lastForce;
            torque += point.lastTorque;
        }
    }

    /// <summary>Predicts the springs' forces from the body's turning alone, moving the caller's displacements on.</summary>
    public void AccumForcesNoRays(float dt, float[] _displacements, ref VKRVector3 force, ref VKRVector3 torque)
    {
        VKRVector3 up = rb.Rotation.Rotate(Vector3.UnitY);
        for (int i = points.Length - 1; i >= 0; i--)
        {
            VKRVector3 arm = rbMatrix.MultiplyVector(positions[i] - rb.CenterOfMass);
            float rising = VKRVector3.Dot(VKRVector3.Cross(rb.AngularVelocity, arm), up);
            _displacements[i] += rising * dt;
            VKRVector3 lift = up * SpringForce(_displacements[i], rising);
            force += lift;
            torque += VKRVector3.Cross(arm, lift);
        }
    }

    /// <summary>Puts a point's graphic on the ground, and turns it as if it had rolled this far.</summary>
    public void RollGraphic(int index, float metres)
    {
        Transform? node = index < nodes.Length ? nodes[index] : null;
        if (!node.Exists())
            return;
        node.Position = GetWorldPosition(index);
        node.Rotate(Vector3.UnitX, metres / radius * VKRMath.ToDegrees);
    }

    /// <summary>Records where a point meets the ground, and returns its upward force.</summary>
    float Touch(ref PointState point, RayHit hit, Vector3 arm, float dt)
    {
        (point.hit, point.groundNormal) = (hit, hit.Normal);
        point.groundDistance = MathF.Max(0, hit.Distance - RayOffset);
        (float gap, float before) = (point.groundDistance - radius, point.displacement);
        point.onGround = gap <= travelMax;
        point.displacement = float.Clamp(gap, travelMin, travelMax);

        float lift = SpringForce(point.displacement, (point.displacement - before) / dt);
        float overTravel = travelMin - gap;
        if (overTravel > VKRMath.Epsilon)
            lift += rb.BumpStopForce(arm, restitution, dt) + penalty * MathF.Min(maxOvertravel, overTravel) * rb.Mass;
        return lift;
    }

    float SpringForce(float gap, float rising) => gap < restingPos ? (restingPos - gap) * springCoeff - rising * (rising < 0 ? bounce : rebound) : 0;

    struct PointState
    {
        public bool onGround;
        public float displacement, groundDistance;
        public RayHit hit;
        public VKRVector3 groundNormal, lastForce, lastTorque;
    }
}
