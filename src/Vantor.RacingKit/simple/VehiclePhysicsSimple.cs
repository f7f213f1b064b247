using VKR.Racing;
using static VKR.Math.VKRVector3;

namespace Vantor.Game;

/// <summary>The arcade car: drive and grip act at two points, one for each axle. The <see cref="VehiclesManager"/> steps it.</summary>
public class VehiclePhysicsSimple : Component, IVehiclePhysics
{
    /// <summary>A control closer to 0 than this counts as let go.</summary>
    const float DeadZone = 0.01f;
    const int Front = 0, Rear = 1;

    public Version version;
    public VehicleInputs[] inputs = [];

    /// <summary>Each axle's share of the drive force.</summary>
    public float frontTraction = 0.2f, rearTraction = 0.8f;

    public float gravity = 12;

    /// <summary>Newtons at full pedal, going forwards and going backwards.</summary>
    public float traction = 3000, backTraction = 1500;

    /// <summary>Newtons for each metre a second.</summary>
    public float drag = 4, backDrag = 4;

    /// <summary>The rolling friction, as a share of the axles' load.</summary>
    public float friction = 0.4f;

    /// <summary>Grip grows with the slip angle up to this many degrees, where it is so many times the axle's load.</summary>
    public float slipAnglePeak = 9, maxGripFront = 3, maxGripRear = 3;

    public bool airTraction, airGrip;

    /// <summary>A coasting car parks below these, in metres and radians a second.</summary>
    public float linVelRestThreshold = 3.5f, angVelRestThreshold = 0.4f;

    /// <summary>Full lock in degrees at low and at high speed, and those speeds in metres a second.</summary>
    public float steeringAngleHi = 30, steeringAngleLo = 15, steeringAngleMinSpeed = 30, steeringAngleMaxSpeed = 120;

    public bool rotateInPlace = true;
    public float rotateInPlaceMaxVelocity = 1, rotateInPlaceAcc = 4, rotateInPlaceDec = 4;

    /// <summary>Fades the grip in with speed, so that a slow car does not jitter.</summary>
    public float latForceSpeedMult = 0.25f;

    /// <summary>A boat's forces stay level however it rocks.</summary>
    public bool isWaterVehicle;

    // Kept up to date by the manager.
    public VKRVector3 frontPoint, rearPoint;
    public float frontWeight, rearWeight;
    public bool frontWheelsOnGround = true, rearWheelsOnGround = true;

    public readonly VKRVector3[] lastForces = new VKRVector3[2], lastTorques = new VKRVector3[2];

    Body rb = null!;
    VKRMatrix4x4 rbMatrix = VKRMatrix4x4.identity;

    /// <summary>How the steering enters the forces; the two differ in its sign.</summary>
    public enum Version { v0, v1 }

    /// <summary>From -1 (brake, then reverse) to 1.</summary>
    public float Throttle { get; set => field = float.Clamp(value, -1, 1); }

    public float Steering { get; set => field = float.Clamp(value, -1, 1); }

    public float LateralForceFront { get; private set; }
    public float LateralForceRear { get; private set; }
    public VKRVector3 PrevSpeed { get; private set; }

    public VehicleType Type => isWaterVehicle ? VehicleType.WaterRacing : VehicleType.SimpleRacing;
    public float Mass => rb.Mass;
    public VKRVector3 Velocity => rb.Velocity;
    public float CurrentSpeed { get; private set; }
    public float Gravity => gravity;
    VKRMatrix4x4 IVehiclePhysics.Transform => rbMatrix;
    public bool IsOnGround => frontWheelsOnGround || rearWheelsOnGround;
    public float AerodynamicDragCoeff => friction * gravity * Mass;
    public float AerodynamicDownforceCoeff => 0;
    public float LongitudinalFrictionCoeff => traction / (gravity * Mass);
    public float LateralFrictionCoeff => (maxGripFront + maxGripRear) / 2;
    public float BestSteeringAngle => slipAnglePeak;
    public float MaxSteeringAngle { get; private set; }

    bool IsRollingBack => CurrentSpeed < 0;

    public void ResetPhysics() => rb = Owner.Require<Body>();

    public void DisableInputs() => Throttle = Steering = 0;

    public void HandleInputs()
    {
        foreach (VehicleInputs driver in inputs)
        {
            if (!driver.Enabled)
                continue;
            driver.UpdateInputs();
            (Throttle, Steering) = (driver.Throttle, driver.Steering);
        }
    }

    public void AccumForces(float dt, ref VKRVector3 force, ref VKRVector3 torque)
    {
        PrevSpeed = Velocity;
        HandleInputs();
        rbMatrix = isWaterVehicle ? VKRMatrix4x4.LookAt(rb.Position, rb.Position + Transform.Forward.WithY(0), up) : rb.Pose();
        CurrentSpeed = Dot(Velocity, rbMatrix.zAxis);
        float fastness = Maths.InverseLerp(steeringAngleMinSpeed, steeringAngleMaxSpeed, MathF.Abs(CurrentSpeed));
        MaxSteeringAngle = Maths.Lerp(steeringAngleHi, steeringAngleLo, fastness);

        VKRVector3 overGround = rb.Velocity.WithY(0);
        if (MathF.Abs(Throttle) < DeadZone && overGround.magnitude < linVelRestThreshold)
        {
            Rest();
            return;
        }

        DriveAxles(ref force, ref torque);
        force -= overGround * (IsRollingBack ? backDrag : drag);
        force += (VKRVector3)((Vector3)rbMatrix.zAxis).WithY(0) * (friction * (frontWeight + rearWeight) * (IsRollingBack ? 1 : -1));
    }

    /// <summary>Parks the car, or turns it on the spot.</summary>
    void Rest()
    {
        Vector3 ownUp = rbMatrix.yAxis;
        float yaw = Vector3.Dot(rb.AngularVelocity, ownUp);
        if (MathF.Abs(yaw) < angVelRestThreshold && !(rotateInPlace && MathF.Abs(Steering) >= DeadZone))
        {
            rb.AngularVelocity -= ownUp * yaw;
            rb.Velocity *= Vector3.UnitY;
        }

        if (!rotateInPlace)
            return;
        Vector3 target = ownUp * Steering * rotateInPlaceMaxVelocity;
        float rate = target.Length() < rb.AngularVelocity.Length() ? rotateInPlaceDec : rotateInPlaceAcc;
        rb.AngularVelocity += (target - rb.AngularVelocity) * Time.PhysicsStep * rate;
    }

    void DriveAxles(ref VKRVector3 force, ref VKRVector3 torque)
    {
        VKRVector3 frontArm = rbMatrix.MultiplyVector(frontPoint - (VKRVector3)rb.CenterOfMass);
        VKRVector3 rearArm = rbMatrix.MultiplyVector(rearPoint - (VKRVector3)rb.CenterOfMass);
        float steerDegrees = Steering * MaxSteeringAngle * (version == Version.v0 ? -1 : 1);
        UpdateGrip(SlidingAt(frontArm), SlidingAt(rearArm), steerDegrees);

        float drive = Throttle * (IsRollingBack ? backTraction : traction);
        VKRVector3 steered = VKRQuaternion.AngleAxis(steerDegrees, rbMatrix.yAxis) * rbMatrix.zAxis;
        PushAxle(Front, frontArm, steered, frontWheelsOnGround, drive * frontTraction, LateralForceFront, ref force, ref torque);
        PushAxle(Rear, rearArm, rbMatrix.zAxis, rearWheelsOnGround, drive * rearTraction, LateralForceRear, ref force, ref torque);
    }

    VKRVector3 SlidingAt(VKRVector3 arm) => VehicleMechanics.Flatten(Velocity + Cross(rb.AngularVelocity, arm), rbMatrix.yAxis);

    void UpdateGrip(VKRVector3 frontVelocity, VKRVector3 rearVelocity, float steerDegrees)
    {
        LateralForceFront = LateralForceRear = 0;
        if (frontVelocity.sqrMagnitude <= VKRMath.Epsilon || rearVelocity.sqrMagnitude <= VKRMath.Epsilon)
            return;

        float steerSign = version == Version.v0 ? -Maths.Sign(Throttle) : Maths.Sign(CurrentSpeed);
        float fade = Maths.Clamp01(MathF.Abs(CurrentSpeed) * latForceSpeedMult);
        LateralForceFront = GripShare(SlipAngle(frontVelocity) + steerSign * steerDegrees) * maxGripFront * frontWeight * fade;
        LateralForceRear = GripShare(SlipAngle(rearVelocity)) * maxGripRear * rearWeight * fade;
    }

    float SlipAngle(VKRVector3 velocity) =>
        MathF.Atan2(Dot(Cross(velocity, rbMatrix.zAxis), rbMatrix.yAxis), MathF.Abs(Dot(rbMatrix.zAxis, velocity))) * VKRMath.ToDegrees;

    float GripShare(float slipDegrees) => float.Clamp(slipDegrees / slipAnglePeak, -1, 1);

    void PushAxle(int axle, VKRVector3 arm, VKRVector3 heading, bool isOnGround, float drive, float grip, ref VKRVector3 force, ref VKRVector3 torque)
    {
        if (!isOnGround && !airTraction && !airGrip)
            return;

        lastForces[axle] = heading * (isOnGround || airTraction ? drive : 0) + Cross(rbMatrix.yAxis, heading) * (isOnGround || airGrip ? grip : 0);
        lastTorques[axle] = Cross(arm, lastForces[axle]);
        force += lastForces[axle];
        torque += lastTorques[axle];
    }
}
