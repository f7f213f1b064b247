/*
 * Models the engine as one spinning axle, driven by combustion and slowed by friction and the
 * clutch. In each step Integrate1 opens the axle's step, Update works out the torque from the
 * present speed, and Integrate2 turns that torque into a new speed. ClutchTorque has to be set
 * before Update to count in the same step. The limiter, a stall and PowerLimit each cut
 * combustion, and friction then acts in full whatever the throttle.
 */
namespace VKR.Racing;

/// <summary>A combustion engine with a torque curve, friction losses and a rev limiter. It can stall.</summary>
public class Engine
{
    /// <summary>
    /// Negative, so that friction opposes the spin.
    /// </summary>
    const float FrictionScale = -1300 * 0.25f;
    const float StalledFrictionFactor = 100;
    const float LimiterHysteresisRpm = 100;
    const int IdleThrottleSteps = 100;

    readonly RotationalAxle engineAxle = new();
    KeyCurve torqueCurve = new();
    float friction, clutchTorque, frictionTorque, combustionTorque;
    bool rpmLimitExceeded;

    public Engine(
        float inertia, float mass, VKRVector3 position, float rpmRedline, float rpmLimit,
        float idleThrottle, float rpmStart, float rpmStall, float friction) =>
        Refresh(inertia, mass, position, rpmRedline, rpmLimit, idleThrottle, rpmStart, rpmStall, friction);

    public float Inertia
    {
        get => engineAxle.Inertia.m00;
        // Changing the inertia keeps the axle's momentum, not its speed: doubling it on a running
        // engine halves the speed.
        set => engineAxle.Inertia = RotationalAxle.Diagonal(new Vector3(value));
    }

    /// <summary>In radians a second.</summary>
    public float AngularVelocity
    {
        get => engineAxle.AngularVelocity.x;
        set => engineAxle.AngularVelocity = new(value, 0, 0);
    }

    public float RPMRedline { get; set; }
    public float RPMLimit { get; set; }
    public float RPMStart { get; set; }
    public float RPMStall { get; set; }
    public float Throttle { get; set; }
    public float Mass { get; set; }
    public VKRVector3 Position { get; set; }
    public float IdleThrottle { get; private set; }
    public bool Stalled { get; private set; }

    /// <summary>Set by the speed limiter: the engine does not fire.</summary>
    public bool PowerLimit { get; set; }

    /// <summary>The fraction that is added to the combustion torque.</summary>
    public float ExtraTorque { get; set; }

    public float ClutchTorque { set => clutchTorque = value; }
    public float RPM => AngularVelocity * RotationalAxle.ANG_VEL_TO_RPM;
    /// <summary>
    /// Leaves out the clutch's load, which only Update subtracts.
    /// </summary>
    public float Torque => combustionTorque + frictionTorque;

    public void Refresh(
        float inertia, float mass, VKRVector3 position, float rpmRedline, float rpmLimit,
        float idleThrottle, float rpmStart, float rpmStall, float friction)
    {
        (Inertia, Mass, Position) = (inertia, mass, position);
        (RPMRedline, RPMLimit, RPMStart, RPMStall) = (rpmRedline, rpmLimit, rpmStart, rpmStall);
        (IdleThrottle, this.friction) = (idleThrottle, friction);
    }

    /// <summary>Also finds the idle throttle: the least that beats the friction at the starting speed.</summary>
    public void SetTorqueCurve(float maxPowerRPM, IEnumerable<CurveKey> keys, VehicleUtils.CurveSmooth smoothing)
    {
        // Call this after Refresh, since the search below uses its RPMStart and friction, and
        // Refresh overwrites IdleThrottle.
        torqueCurve = VehicleUtils.CreateCurve([.. keys], smoothing);
        for (int step = 0; step <= IdleThrottleSteps; step++)
        {
            IdleThrottle = (float)step / IdleThrottleSteps;
            // Friction shrinks as the throttle opens. If the curve gives 100 at RPMStart and
            // closed-throttle friction is 20, then 0.16 fails (16 against 16.8) and 0.17 passes
            // (17 against 16.6). If no step passes, the idle throttle stays at 1.
            if (GetTorqueFromCurve(IdleThrottle, RPMStart) > -GetFrictionTorque(RPMStart * RotationalAxle.RPM_TO_ANG_VEL, 1, IdleThrottle))
                break;
        }
    }

    public void SetInitialConditions()
    {
        engineAxle.SetInitialTorque(VKRVector3.zero);
        StartEngine();
    }

    /// <summary>
    /// Sets the speed directly, with no starter torque; Stalled changes only at the next Update.
    /// </summary>
    public void StartEngine() => SetRPM(RPMStart);

    public void SetRPM(float rpm) => AngularVelocity = rpm * RotationalAxle.RPM_TO_ANG_VEL;

    /// <summary>
    /// Gives nothing below 1 rpm, which also covers an engine that turns backwards.
    /// </summary>
    public float GetTorqueFromCurve(float throttle, float rpm) => rpm >= 1 ? torqueCurve.Evaluate(rpm) * throttle : 0;

    public float GetFrictionTorque(float angVel, float frictionCoeff, float throttle) =>
        (1 - frictionCoeff * throttle) * friction * FrictionScale * angVel;

    public void Update(float dt)
    {
        float rpm = RPM;
        Stalled = rpm < RPMStall;
        Throttle = MathF.Max(Throttle, IdleThrottle);
        // With a limit of 7000, firing stops at 7000 and resumes only below 6900, so the limiter
        // does not flicker around one speed.
        rpmLimitExceeded = rpm >= (rpmLimitExceeded ? RPMLimit - LimiterHysteresisRpm : RPMLimit);

        bool fires = !rpmLimitExceeded && !Stalled && !PowerLimit;
        combustionTorque = fires ? GetTorqueFromCurve(Throttle, rpm) * (1 + ExtraTorque) : 0;
        frictionTorque = GetFrictionTorque(AngularVelocity, fires ? 1 : 0, Throttle) * (Stalled ? StalledFrictionFactor : 1);
        // A positive clutch torque is a load on the engine. This assignment also advances the
        // axle's step count, so it belongs between Integrate1 and Integrate2.
        engineAxle.Torque = new(Torque - clutchTorque, 0, 0);
    }

    public void Integrate1(float dt) => engineAxle.Integrate1(dt);

    public void Integrate2(float dt) => engineAxle.Integrate2(dt);
}
