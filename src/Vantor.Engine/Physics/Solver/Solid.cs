/*
 * Keeps a rigid body of the solver in step with an engine body or a lone collider. Prepare writes
 * the engine's state before a step and Collect reads the result after it, so a pose must have been
 * placed before Collect runs. The agreed fields remember what both sides last shared, so that
 * pose, mass and frozen axes are written only when the engine's side has changed. Rest leaves the
 * rigid body in the world as a static one, while Discard removes it.
 */
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Vantor.Engine;

/// <summary>The solver's double of a body, or of a collider that has none. It stands at the centre of mass.</summary>
sealed class Solid
{
    /// <summary>
    /// The index is the bit's place in Freeze, so the order here must match that enum.
    /// </summary>
    static readonly MotionAxes[] AxesByFreezeBit =
        [MotionAxes.LinearX, MotionAxes.LinearY, MotionAxes.LinearZ, MotionAxes.AngularX, MotionAxes.AngularY, MotionAxes.AngularZ];

    /// <summary>
    /// Null until Rigid is first read. Rest and Discard look at this field instead, so as not to
    /// create a body just to put it away.
    /// </summary>
    RigidBody? rigid;
    (Vector3 Position, Quaternion Rotation, Vector3 Center)? agreedPose;
    (float Mass, Vector3 Inertia) agreedMass;
    Freeze agreedFreeze;

    public RigidBody Rigid => rigid ??= CreateRigid();

    /// <summary>
    /// The solver overwrites its velocity on impact, so this copy is what CollectTouches uses for
    /// the relative velocity. It stays zero for a collider without a body.
    /// </summary>
    public Vector3 VelocityBefore { get; private set; }

    public void Prepare(Body body)
    {
        SetMotion(body.IsKinematic ? MotionType.Kinematic : MotionType.Dynamic);
        Place(body.Transform, body.CenterOfMass);
        if ((body.SolverMass, body.Inertia) is var mass && mass != agreedMass)
        {
            agreedMass = mass;
            Rigid.SetMassInertia(new JSymmetricMatrix { M11 = mass.Inertia.X, M22 = mass.Inertia.Y, M33 = mass.Inertia.Z }, mass.SolverMass);
        }

        if (body.Frozen != agreedFreeze)
            Rigid.AllowedMotion = AllowedBy(agreedFreeze = body.Frozen);
        // Velocities are written each step without comparing.
        Rigid.Velocity = VelocityBefore = body.Velocity;
        Rigid.AngularVelocity = body.AngularVelocity;
    }

    /// <summary>Follows the transform, if a script has moved it.</summary>
    public void Place(Transform transform, Vector3 center)
    {
        var pose = (transform.Position, transform.Rotation, center);
        // After Collect an untouched transform equals the agreed pose, so the solver keeps its own
        // unrounded one.
        if (pose == agreedPose)
            return;

        agreedPose = pose;
        Rigid.Orientation = pose.Rotation;
        // With the centre 1 above an origin at height 5, a half turn about z puts the rigid body
        // at height 4.
        Rigid.Position = pose.Position + pose.Rotation.Rotate(center);
    }

    /// <summary>Hands the step's outcome back.</summary>
    public void Collect(Body body)
    {
        (Vector3 position, Quaternion rotation, Vector3 center) = agreedPose!.Value;
        // The body still holds its spin from before the step, so a turn that the step brought to a
        // halt counts too.
        bool hasTurned = body.AngularVelocity != Vector3.Zero || (Vector3)Rigid.AngularVelocity != Vector3.Zero;
        Quaternion turned = hasTurned ? Rigid.Orientation : rotation;
        Vector3 arrived = (Vector3)Rigid.Position - turned.Rotate(center);

        // An axis that did not move keeps its exact value, whatever rounding the detour over the centre of mass brings.
        Vector3 moved = (Vector3)Rigid.Position - (position + rotation.Rotate(center));
        for (int axis = 0; axis < 3 && !hasTurned; axis++)
        {
            if (MathF.Abs(moved[axis]) < 1e-6f)
                arrived[axis] = position[axis];
        }

        body.Velocity = Rigid.Velocity;
        body.AngularVelocity = Rigid.AngularVelocity;
        body.Position = arrived;
        if (hasTurned)
            body.Rotation = turned;
        // Reads the pose back from the body, so that the next Place compares with what it really
        // holds and not with what was assigned.
        agreedPose = (body.Position, body.Rotation, center);
    }

    /// <summary>
    /// Forgetting the pose makes the next Place write it again, even if nothing has moved.
    /// </summary>
    public void Rest()
    {
        if (rigid is not null)
            SetMotion(MotionType.Static);
        (agreedPose, VelocityBefore) = (null, Vector3.Zero);
    }

    /// <summary>
    /// The agreed values go too, because the next rigid body starts without them and must be given
    /// all of them.
    /// </summary>
    public void Discard()
    {
        if (rigid is not null)
            Solver.World.Remove(rigid);
        (rigid, agreedPose, agreedMass, agreedFreeze) = (null, null, default, Freeze.None);
    }

    static RigidBody CreateRigid()
    {
        RigidBody created = Solver.World.CreateRigidBody();
        // No damping, so the solver does not slow bodies of its own accord.
        created.Damping = (0, 0);
        created.Friction = 0;
        // Continuous detection, against fast bodies passing through thin ones between two steps.
        created.EnableCcd = true;
        created.MotionType = MotionType.Static;
        return created;
    }

    /// <summary>
    /// Starts from nothing and adds each axis whose bit is clear: a value of 5 has bits 0 and 2
    /// set, so LinearX and LinearZ are left out.
    /// </summary>
    static MotionAxes AllowedBy(Freeze frozen)
    {
        MotionAxes allowed = MotionAxes.None;
        for (int bit = 0; bit < AxesByFreezeBit.Length; bit++)
        {
            if (((int)frozen >> bit & 1) == 0)
                allowed |= AxesByFreezeBit[bit];
        }

        return allowed;
    }

    void SetMotion(MotionType motion)
    {
        if (Rigid.MotionType != motion)
            Rigid.MotionType = motion;
    }
}
