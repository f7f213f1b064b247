using VKR.Racing;

namespace Vantor.Game;

/// <summary>
/// The computer's hands and feet: it steers at the point that <see cref="VehicleRaceAI"/> picks, keeps to the speed that the coming
/// corners allow, and backs out when it is stuck.
/// </summary>
public class VehicleAIBase : VehicleInputs
{
    const float StraightRadius = 10000, UnlimitedSpeed = 1000;
    const float LookAheadStepMetres = 40;
    const float StuckBelowSpeed = 2;
    const float BackingOutPedal = -0.9f;
    const float PedalTravelPerSecond = 5;

    public bool enableAtStart;
    public VehicleAISensor? sensor;

    /// <summary>Scales its corner speeds and its acceleration.</summary>
    public float skill = 1;

    public Vector3 targetPosition;

    /// <summary>A cap in metres a second; negative for none.</summary>
    public float targetSpeed = -1;

    /// <summary>The overspeed from which it brakes, and the difference at which a pedal is floored; in metres a second.</summary>
    public float minSpeedDelta = 1, maxSpeedDelta = 4;

    /// <summary>How many metres beyond its stopping distance it looks.</summary>
    public float brakeDistanceThreshold = 10;

    /// <summary>Brake for any overspeed, however small.</summary>
    public bool forceBrake;

    public float timeInRearAfterStuck = 3.5f, timeToStartStuck = 2;

    /// <summary>The last throttle gain, for display.</summary>
    public float _gainDebug;

    VehicleTrackData? trackData;
    IVehiclePhysics vehiclePhysics = null!;
    float isStuckTimer, rearTime;

    public bool IsStuck { get; private set; }

    /// <summary>The two kinds of car disagree on its sign.</summary>
    float Gravity => MathF.Abs(vehiclePhysics.Gravity);

    /// <summary>An object's full physics, or else its simple physics.</summary>
    public static IVehiclePhysics? PhysicsOf(SceneObject vehicle) => vehicle.Get<VehiclePhysics>() ?? (IVehiclePhysics?)vehicle.Get<VehiclePhysicsSimple>();

    public void SetAIEnabled(bool flag) => Enabled = flag;

    public void DisableInputs() => Enabled = false;

    public void Reset()
    {
        Throttle = Steering = 0;
        ResetStuck();
    }

    public void ResetStuck() => (IsStuck, isStuckTimer, rearTime) = (false, 0, 0);

    public void ForceStuck() => (IsStuck, rearTime) = (true, 0);

    public override void UpdateInputs()
    {
        float speed = vehiclePhysics.Velocity.magnitude;
        float limit = CornerSpeed(trackData?.Token);
        float spare = (targetSpeed >= 0 ? MathF.Min(targetSpeed, limit) : limit) - speed;
        WatchForBeingStuck(speed);

        (float brake, float gain) = PedalsFor(spare);
        LookAhead(speed, ref brake, ref gain);
        if (spare < 0 && VKRVector3.Dot(vehiclePhysics.Velocity, vehiclePhysics.Transform.zAxis) < 0)
            (brake, gain, Throttle) = (0, 1, 1);

        Throttle = ComputeThrottle(Throttle, brake, gain);
        Steering = ComputeSteering(targetPosition);
        if (IsStuck && (rearTime += Time.PhysicsStep) > timeInRearAfterStuck)
            ResetStuck();
    }

    /// <summary>The highest speed, in metres a second, at which the tyres hold on this token.</summary>
    public float GetLimitSpeed(Token? token, float latFriction)
    {
        const float mostDownforceShare = 1.01f;
        float radius = token is { type: Token.TokenType.Curve } ? token.lengthOrRadius : StraightRadius;
        float downforceShare = MathF.Min(mostDownforceShare, -radius * vehiclePhysics.AerodynamicDownforceCoeff * latFriction / vehiclePhysics.Mass);
        float squared = radius * Gravity * latFriction / (1 - downforceShare);
        return squared <= 0 ? UnlimitedSpeed : MathF.Sqrt(squared);
    }

    /// <summary>The metres that tyres and air need to slow the vehicle from one speed to another.</summary>
    public float GetBrakeDistance(float vehicleSpeed, float limitSpeed, float longFriction)
    {
        const double noAir = 1e-8;
        double air = (vehiclePhysics.AerodynamicDragCoeff - vehiclePhysics.AerodynamicDownforceCoeff * longFriction) / vehiclePhysics.Mass;
        (double tyres, double from, double to) = (Gravity * longFriction, vehicleSpeed * vehicleSpeed, limitSpeed * limitSpeed);
        return (float)(Math.Abs(air) < noAir ? (from - to) / (2 * tyres) : Math.Log((tyres + air * to) / (tyres + air * from)) / (-2 * air));
    }

    public float ComputeThrottle(float prevThrottle, float brake, float gain)
    {
        _gainDebug = brake > 0 ? gain : gain * (0.9f + (skill - 0.4f) / 2);
        float wanted = (brake > 0 ? -brake : _gainDebug) * (IsStuck ? BackingOutPedal : 1);
        float travel = PedalTravelPerSecond * Time.PhysicsStep;
        return VKRMath.RateLimit(prevThrottle, wanted, travel, travel);
    }

    public float ComputeSteering(VKRVector3 targetPos)
    {
        if (IsStuck)
            return 0;

        VKRMatrix4x4 pose = vehiclePhysics.Transform;
        float degrees = VehicleMechanics.SignedYaw(pose.zAxis, targetPos - pose.position) * VKRMath.ToDegrees;
        float best = MathF.Abs(vehiclePhysics.BestSteeringAngle);

        // A simple car has no lock yet in its very first step.
        float steering = float.Clamp(degrees, -best, best) / vehiclePhysics.MaxSteeringAngle;
        return float.IsNaN(steering) ? 0 : float.Clamp(steering, -1, 1);
    }

    protected override void Wake()
    {
        (vehiclePhysics, trackData) = (PhysicsOf(Owner)!, Owner.Get<VehicleTrackData>());
        Owner.SendRequired(nameof(SetAIEnabled), enableAtStart);
    }

    float CornerSpeed(Token? token) => GetLimitSpeed(token, vehiclePhysics.LateralFrictionCoeff) * skill;

    void WatchForBeingStuck(float speed)
    {
        if (IsStuck)
            return;

        isStuckTimer = speed < StuckBelowSpeed && vehiclePhysics.IsOnGround ? isStuckTimer + Time.PhysicsStep : 0;
        if (isStuckTimer > timeToStartStuck)
            ForceStuck();
    }

    (float Brake, float Gain) PedalsFor(float spareSpeed) => spareSpeed switch
    {
        < 0 => (-spareSpeed >= minSpeedDelta || forceBrake ? MathF.Min(-spareSpeed / maxSpeedDelta, 1) : 0, 0),
        _ => (0, spareSpeed <= maxSpeedDelta ? spareSpeed / maxSpeedDelta : 1),
    };

    /// <summary>Brakes hard for a corner that two points in a row call for; a single point only lifts the throttle.</summary>
    void LookAhead(float speed, ref float brake, ref float gain)
    {
        float grip = vehiclePhysics.LongitudinalFrictionCoeff;
        float range = GetBrakeDistance(speed, 0, grip) + brakeDistanceThreshold;
        bool mayCoast = brake == 0 && !forceBrake;
        int pointsSinceAlarm = 0;
        for (float ahead = LookAheadStepMetres; ahead - LookAheadStepMetres < range && pointsSinceAlarm <= 1; ahead += LookAheadStepMetres)
        {
            if (GetBrakeDistance(speed, CornerSpeed(trackData?.EvaluateAhead(ahead, 0, out _)), grip) > ahead)
                (pointsSinceAlarm, brake, gain) = (pointsSinceAlarm + 1, 1, 0);
            else if (pointsSinceAlarm > 0)
                (pointsSinceAlarm, brake) = (pointsSinceAlarm + 1, mayCoast ? 0 : brake);
        }
    }
}
