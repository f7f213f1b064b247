using VKR.Racing;

namespace Vantor.Game;

// Summing up one step's force and torque on the body.
public partial class VehiclePhysics
{
    const float RestDamping = 0.8f;
    const float RearingLiftNewtons = 8000, RearingFadesAtDegrees = 8, RearingTopDegrees = 10, SecondsBetweenRearings = 2;
    const float Never = -1;

    static readonly VKRVector3 RearingPoint = new(0, 0, 2);

    public float onAirAngularDrag = 0.3f, onAirLinearDrag = 0.3f;

    /// <summary>In metres a second. A car that coasts slower than this is brought to rest.</summary>
    public float velocityThreshold = 2;

    bool rearing;
    float lastRearingTime = Never;

    /// <summary>A factor on the drag of every wing, as for a slipstream.</summary>
    public float WingDragCoeff { get; set; } = 1;

    /// <summary>The body's own drag, which holds whenever the car is not in the air.</summary>
    public float DefaultAngularDrag { get; set; }

    public float DefaultLinearDrag { get; private set; }

    bool IsComingToRest => wheelsOnGround
        && (ThrottleFromInput == 0 || Freezed || GearBox.CurrentGear == 0)
        && MathF.Abs(VKRVector3.Dot(Velocity, ForwardVector)) < velocityThreshold;

    /// <summary>Lifts the nose for a moment.</summary>
    public void StartRearing(float time)
    {
        if (!rearing && (lastRearingTime == Never || time - lastRearingTime > SecondsBetweenRearings))
            (rearing, lastRearingTime) = (true, time);
    }

    public void StopRearing() => rearing = false;

    public void ApplyForces(float dt)
    {
        VKRVector3 force = VKRVector3.zero, torque = VKRVector3.zero;
        RunPowertrain(dt);
        if (wheelsOnGround)
            ApplyEngineTorque(ref force, ref torque);
        ApplyWingsForce(ref force, ref torque);

        // The anti-roll bars need both sides' travel before either side's force.
        for (int i = WheelCount - 1; i >= 0; i--)
            ComputeSuspensionDisplacement(i, dt);
        for (int i = WheelCount - 1; i >= 0; i--)
            lastSuspensionForce[i] = ApplySuspensionForce(i, dt, ref force, ref torque);

        (rigidBody.AngularDrag, rigidBody.Drag) = IsOnGround ? (DefaultAngularDrag, DefaultLinearDrag) : (onAirAngularDrag, onAirLinearDrag);
        if (IsComingToRest)
        {
            DampToRest();
        }
        else
        {
            for (int i = WheelCount - 1; i >= 0; i--)
                ApplyWheelForces(dt, driveTorques[i], i, lastSuspensionForce[i], ref force, ref torque);
        }

        if (rearing)
            ApplyRearing(ref force, ref torque);
        rigidBody.Push(force);
        rigidBody.Twist(torque);
    }

    public void GetForceAtOffset(VKRVector3 force, VKRVector3 offset, ref VKRVector3 totalForce, ref VKRVector3 totalTorque)
    {
        totalForce += force;
        totalTorque += VKRVector3.Cross(offset - cachedRBCom, force);
    }

    /// <summary>A torque that acts away from the centre of mass partly turns the body and partly pushes it.</summary>
    public void GetForceAndTorqueAtOffset(VKRVector3 force, VKRVector3 torque, VKRVector3 point, ref VKRVector3 totalForce, ref VKRVector3 totalTorque)
    {
        GetForceAtOffset(force, point, ref totalForce, ref totalTorque);
        float strength = torque.magnitude;
        if (strength < VKRMath.Epsilon)
            return;

        VKRVector3 axis = -torque / strength;
        VKRVector3 arm = VehicleMechanics.Flatten(cachedRBCom - point, axis);
        if (arm.sqrMagnitude < VKRMath.Epsilon)
        {
            totalTorque += torque;
            return;
        }

        float inertia = VKRVector3.Dot(axis, inertiaTensor.MultiplyVector(axis));
        float turningShare = inertia / (inertia + arm.sqrMagnitude * Mass);
        totalForce += VKRVector3.Cross(axis, arm) * (strength * (1 - turningShare) / arm.sqrMagnitude);
        totalTorque += axis * (turningShare * strength);
    }

    public void ApplyEngineTorque(ref VKRVector3 totalForce, ref VKRVector3 totalTorque)
    {
        VKRVector3 reaction = cachedRBMat.MultiplyVector(Engine.Torque * EngineTorqueCoeff, 0, 0);
        GetForceAndTorqueAtOffset(VKRVector3.zero, reaction, VehicleToWorld(Engine.Position), ref totalForce, ref totalTorque);
    }

    public void ApplyWingsForce(ref VKRVector3 totalForce, ref VKRVector3 totalTorque)
    {
        VKRVector3 wind = cachedRBOri.inverse * -Velocity;
        for (int i = wings.Count - 1; i >= 0; i--)
        {
            Wing wing = wings[i];
            float ownDrag = wing.DragCoeff;
            wing.DragCoeff *= WingDragCoeff;
            GetForceAtOffset(cachedRBOri * wing.GetForce(wind, i), VehicleToWorld(wing.Position), ref totalForce, ref totalTorque);
            wing.DragCoeff = ownDrag;
        }
    }

    // The tyre formulas jitter near a standstill, so the last of the way is done by hand.
    void DampToRest()
    {
        if (!rigidBody.IsKinematic)
        {
            rigidBody.Velocity *= RestDamping;
            rigidBody.AngularVelocity *= RestDamping;
        }

        resetWheels();
    }

    void ApplyRearing(ref VKRVector3 totalForce, ref VKRVector3 totalTorque)
    {
        float angle = MathF.Min(VKRVector3.Angle(MeanContact().Normal, -DownVector), RearingTopDegrees);
        float lift = RearingLiftNewtons * MathF.Min(1, (RearingTopDegrees - angle) / (RearingTopDegrees - RearingFadesAtDegrees));
        GetForceAtOffset(DownVector * -lift, VehicleToWorld(RearingPoint), ref totalForce, ref totalTorque);
        rearing = angle < RearingFadesAtDegrees;
    }
}
