/*
 * Turns each wheel's ground contact into suspension and tyre forces, and spins the wheel in
 * return. ApplyForces drives it in a fixed order: the suspension travel of all wheels first, then
 * the suspension forces, then the tyre forces, which need the suspension force as their load.
 * UpdateCarWheelCollisions must have filled wheelContacts before that. Nothing here pushes the
 * body directly; forces and torques are added to the ref totals, which ApplyForces hands to the
 * body once at the end.
 */
using VKR.Racing;

namespace Vantor.Game;

// What happens at each corner: where the wheel is, and what its suspension and tyre do to the body.
public partial class VehiclePhysics
{
    /// <summary>
    /// Caps the penalty for over-travel: a wheel 0.01 too far in gets the same penalty as one
    /// 0.00125 too far.
    /// </summary>
    const float DeepestPenalisedOverTravel = 0.00125f;

    /// <summary>The share of the road's reaction that reaches a wheel's spin.</summary>
    const float ReactionShare = 0.25f;

    readonly VKRVector3[] tyreForces = new VKRVector3[WheelCount];
    /// <summary>
    /// Traction control runs before the suspension in a step, so it reads the loads of the step
    /// before from here.
    /// </summary>
    readonly VKRVector3[] lastSuspensionForce = new VKRVector3[WheelCount];

    bool wheelsOnGround => wheelOnGround(FrontLeft) || wheelOnGround(FrontRight) || wheelOnGround(RearLeft) || wheelOnGround(RearRight);

    /// <summary>
    /// Holds while the road presses the suspension in; a wheel hanging at full droop has zero or
    /// negative travel.
    /// </summary>
    public bool wheelOnGround(int idx) => suspensions[idx].Displacement > 0;

    /// <summary>The wheel's frame within the vehicle's: steering, toe and camber.</summary>
    public VKRQuaternion GetWheelSteerSuspOrientation(int idx)
    {
        // Mirrors camber and toe, so that equal settings lean and turn the two sides
        // symmetrically. The product applies from right to left: steering first, then toe, then
        // camber.
        float side = IsRightWheel(idx) ? 1 : -1;
        return VKRQuaternion.AngleAxis(side * suspensions[idx].Camber, VKRVector3.back)
            * VKRQuaternion.AngleAxis(side * suspensions[idx].Toe, VKRVector3.up)
            * VKRQuaternion.AngleAxis(-wheels[idx].SteerAngle, VKRVector3.up);
    }

    /// <summary>The wheel's centre in the world, swung about its hinge by this share of the travel.</summary>
    public VKRVector3 GetWheelPositionAtDisplacement(int idx, float displacementPerc)
    {
        Suspension suspension = suspensions[idx];
        VKRVector3 arm = wheels[idx].RelaxPosition - suspension.Hinge;
        // The travel is an arc about the hinge, so arc over arm length gives radians. Travel 0.2
        // at a share of 0.5 on an arm of 0.5 gives 0.2 radians, about 11.5 degrees. The hinge must
        // not coincide with the relaxed wheel position, or the arm has no length.
        float degrees = -suspension.Travel * displacementPerc / arm.magnitude * VKRMath.ToDegrees;
        return VehicleToWorld(VKRQuaternion.AngleAxis(degrees, VKRVector3.Cross(-DownVector, arm)) * arm + suspension.Hinge);
    }

    public VKRVector3 GetWheelPosition(int idx) => GetWheelPositionAtDisplacement(idx, suspensions[idx].DisplacementPerc);

    public VKRVector3 GetWheelVelocity(int idx) => rigidBody.VelocityAt(prevWheelPositions[idx]);

    public void ComputeSuspensionDisplacement(int idx, float dt)
    {
        ContactData contact = wheelContacts[idx]!;
        // The bracket is the gap left under the tyre, and a bump makes it smaller. With travel
        // 0.2, radius 0.3, wheel height 0.4 and no bump, the gap is 0.1 and the displacement 0.1.
        // A gap larger than the travel gives a negative value, which means the wheel is off the
        // ground.
        suspensions[idx].Displacement = suspensions[idx].Travel - (contact.wheelHeight - tyres[idx].Radius - contact.Bump);
    }

    /// <summary>Spring, damper, anti-roll bar and bump stop. Returns their force, which is the tyre's load.</summary>
    public VKRVector3 ApplySuspensionForce(int idx, float dt, ref VKRVector3 totalForce, ref VKRVector3 totalTorque)
    {
        (Suspension suspension, Suspension across) = (suspensions[idx], suspensions[idx ^ 1]);
        // Flipping the lowest bit of the index finds the other wheel of the axle, so a left wheel
        // must have an even index and its right partner the next one. With a coefficient of 10000
        // and displacements of 0.08 and 0.05, this side gets 300 more and the other 300 less.
        suspension.AntirollForce = suspension.AntirollCoeff * (suspension.Displacement - across.Displacement);
        float lift = suspension.GetForce(dt) + suspension.AntirollForce;
        if (suspension.OverTravel > 0)
        {
            // The bump stop takes the wheel's offset from the centre of mass in the body's own
            // frame, hence the inverse rotation.
            lift += rigidBody.BumpStopForce(cachedRBOri.inverse * (prevWheelPositions[idx] - cachedRBCom), suspension.Restitution, dt);
            lift += suspension.Penalty * MathF.Min(DeepestPenalisedOverTravel, suspension.OverTravel) * Mass;
        }

        VKRVector3 force = DownVector * -lift;
        GetForceAtOffset(force, prevWheelPositions[idx], ref totalForce, ref totalTorque);
        return force;
    }

    /// <summary>The tyre's forces in the wheel's frame.</summary>
    /// <param name="frictionLimiting">Allows no more drive or braking than would end the slip within this step.</param>
    public VKRVector3 CalcTyreFrictionForce(
        int idx, float dt, VKRVector3 suspensionForce, bool frictionLimiting, float wheelSpeed, VKRVector3 groundVel, VKRQuaternion wheelOrientation)
    {
        (Tyre tyre, ContactData contact) = (tyres[idx], wheelContacts[idx]!);
        // Brings the road's normal into the wheel's frame, where its lean against the wheel's up
        // axis is the camber to the road.
        VKRVector3 normal = (cachedRBOri * wheelOrientation).inverse * contact.normal;
        float camber = VKRVector3.Angle(VehicleMechanics.Flatten(normal, VKRVector3.forward), VKRVector3.up) * VKRMath.ToRadians;
        // Tread 0 takes the first friction and tread 1 the second: with 1 and 0.9, half tread
        // gives 0.95.
        float frictionCoeff = float.Lerp(contact.frictionNoTread, contact.frictionTread, tyre.Tread);

        VKRVector3 force = tyre.GetForces(suspensionForce.magnitude, frictionCoeff, groundVel, wheelSpeed, -camber, idx);
        if (frictionLimiting)
        {
            // The force that would cancel the slip in one step, with a quarter of the mass on each
            // wheel. At 1200 kg, a slip of 0.1 m/s and a step of 0.01 s it is 3000 N, so the clamp
            // leaves 0 to 3000.
            float limit = (wheelSpeed - groundVel.z) * Mass / WheelCount / dt;
            force.z = float.Clamp(force.z, MathF.Min(limit, 0), MathF.Max(limit, 0));
        }

        return force;
    }

    public void ApplyWheelForces(
        float dt, float wheelDriveTorque, int idx, VKRVector3 suspensionForce, ref VKRVector3 totalForce, ref VKRVector3 totalTorque)
    {
        (Wheel wheel, Tyre tyre) = (wheels[idx], tyres[idx]);
        VKRQuaternion orientation = GetWheelSteerSuspOrientation(idx);
        VKRQuaternion toWorld = cachedRBOri * orientation;
        VKRVector3 hubVelocity = toWorld.inverse * GetWheelVelocity(idx);

        // The tyre force below is taken from the spin after this first half of the integration;
        // SpinWheel does the second half once the torques are known.
        wheel.Integrate1(dt);
        VKRVector3 force = CalcTyreFrictionForce(idx, dt, suspensionForce, false, wheel.AngularVelocity * tyre.Radius, hubVelocity, orientation);
        (tyreForces[idx], tyre.FeedbackEffect) = (force, force.y);
        wheel.DriveTorque = wheelDriveTorque;
        wheel.BrakeTorque = -brakes[idx].GetTorque(wheel.AngularVelocity, idx);
        // With 500 applied, a road torque of 800 passes on as 500; with -300 applied, -900 passes
        // on as -300.
        float traction = TractionTorque(force.z * tyre.Radius, wheel.DriveTorque + wheel.BrakeTorque);
        SpinWheel(idx, force.z, dt);

        // Taken off after the spin has been updated, so this drag slows the body but not the
        // wheel.
        force -= new VKRVector3(hubVelocity.x, 0, hubVelocity.z) * wheelContacts[idx]!.rollingDrag;
        VKRVector3 torque = new(traction, force.y, 0);
        GetForceAndTorqueAtOffset(toWorld * force, toWorld * torque, prevWheelPositions[idx], ref totalForce, ref totalTorque);
    }

    static bool IsRightWheel(int idx) => idx is FrontRight or RearRight;

    // The hub passes on no more than engine and brake put into it.
    static float TractionTorque(float fromRoad, float applied) =>
        applied > 0 ? MathF.Min(fromRoad, applied) : applied < 0 ? MathF.Max(fromRoad, applied) : fromRoad;

    void SpinWheel(int idx, float roadForce, float dt)
    {
        (Wheel wheel, Tyre tyre) = (wheels[idx], tyres[idx]);
        if (brakes[idx].Locked)
        {
            wheel.RollResistanceTorque = 0;
            wheel.Stop();
        }
        else
        {
            float resistance = tyre.GetRollResistance(wheel.AngularVelocity, wheelOnGround(idx) ? wheelContacts[idx]!.rollingResistance : 1);
            // The road pushing the car forward holds the wheel back, hence the minus. Radius 0.3,
            // road force 2000 and resistance 100 give -157.5.
            wheel.RollResistanceTorque = -ReactionShare * tyre.Radius * (roadForce + resistance);
            wheel.Update(dt, idx);
        }

        wheel.Integrate2(dt);
    }
}
