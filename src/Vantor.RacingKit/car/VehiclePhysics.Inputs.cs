using VKR.Racing;

namespace Vantor.Game;

// From the driver's controls to throttle, brakes and steering, with the driving aids on the way.
public partial class VehiclePhysics
{
    const float FrozenPedal = -0.35f;
    const float HandbrakeStrength = 4;
    const float LimiterFullBrakeMph = 50, LimiterHardestBrake = 0.8f;
    const float AIExtraSteering = 1.5f;
    const float AntispinLeastThrottle = 0.1f, AntispinCutPerSlip = 10;

    /// <summary>In miles an hour. Above it the engine cuts out and the brakes come on.</summary>
    public float limitSpeed = Off;

    public bool ASR_enabled = true;

    /// <summary>Traction control steps in this many peak slips beyond the peak, and lets go this many below it.</summary>
    public float ASR_engageCoeff = 10, ASR_disengageCoeff = 0.25f;

    readonly bool[] asActive = new bool[WheelCount];
    List<VehicleInputs> inputs = [];
    bool handbrakeFromInput;
    bool isAI;

    public float ThrottleFromInput { get; private set; }
    public float SteeringFromInput { get; private set; }

    public float MinSteeringAngleXml { get; set; } = 10;
    public float MaxSteeringAngleXml { get; set; } = 45;

    /// <summary>The degrees of lock that are lost for each km/h above <see cref="SteeringMinSpeedXml"/>.</summary>
    public float SteeringSpeedRatioXml { get; set; } = 0.2f;

    public float SteeringMinSpeedXml { get; set; }

    public bool AntispinEnabled { get => ASR_enabled; set => ASR_enabled = value; }
    public bool AntispinActive => ASR_enabled && asActive.Contains(true);

    public float MaxSteeringAngle => MathF.Max(
        MinSteeringAngleXml * (isAI ? AIExtraSteering : 1),
        MaxSteeringAngleXml - MathF.Max(0, Speed * VehicleUtils.ToKmh - SteeringMinSpeedXml) * SteeringSpeedRatioXml);

    public void SetAIEnabled(bool flag) => isAI = flag;

    public void RefreshInputs() => inputs = Owner.GetAll<VehicleInputs>();

    public void ResetInputs() => (ThrottleFromInput, SteeringFromInput, handbrakeFromInput) = (0, 0, false);

    public void HandleInputs(float dt)
    {
        ReadControls();
        float pedal = LimitSpeed(Freezed ? FrozenPedal : GearBox.CurrentGear < 0 ? -ThrottleFromInput : ThrottleFromInput);
        if (rigidBody.IsKinematic)
            pedal = 0;

        Engine.Throttle = MathF.Max(0, pedal) * (autoClutch ? ShiftAutoClutchThrottle() : 1);
        foreach (Brake brake in brakes)
            (brake.BrakeCoeff, brake.HandbrakeCoeff) = (MathF.Max(0, -pedal), handbrakeFromInput ? HandbrakeStrength : 0);
        SetSteering(Freezed || !IsOnGround ? 0 : -SteeringFromInput);
        ChangeGears(pedal, dt);
    }

    /// <summary>From -1 to 1, positive to the left. The outer wheel turns less, so that both roll about one point.</summary>
    public void SetSteering(float value)
    {
        float track = wheels[FrontLeft].RelaxPosition.x - wheels[FrontRight].RelaxPosition.x;
        float wheelbase = wheels[FrontLeft].RelaxPosition.z - wheels[RearLeft].RelaxPosition.z;
        float inner = MathF.Abs(MaxSteeringAngle * value);
        float cotangent = 1 / MathF.Tan(MathF.Max(float.Epsilon, inner * VKRMath.ToRadians));
        float outer = MathF.Atan2(1, cotangent - track / wheelbase) * VKRMath.ToDegrees;
        (wheels[FrontLeft].SteerAngle, wheels[FrontRight].SteerAngle) = value > 0 ? (inner, outer) : (-outer, -inner);
    }

    /// <summary>Each spinning wheel, from the last to the first, takes its share off the throttle.</summary>
    public void UpdateAntispin(float dt)
    {
        for (int i = WheelCount - 1; i >= 0 && ASR_enabled; i--)
            WheelAntispin(i, lastSuspensionForce[i].magnitude, dt);
    }

    public void WheelAntispin(int idx, float normalForce, float dt)
    {
        float peak = tyres[idx].GetSigmaMax(normalForce);
        float excess = (GearBox.CurrentGear < 0 ? -1 : 1) * tyres[idx].Slide - peak;
        if (Engine.Throttle <= AntispinLeastThrottle || excess < -peak * ASR_disengageCoeff)
            asActive[idx] = false;
        else if (excess > peak * ASR_engageCoeff)
            asActive[idx] = true;

        if (asActive[idx])
            Engine.Throttle = Maths.Clamp01(Engine.Throttle - AntispinCutPerSlip * excess * Maths.Clamp01(Friction.Position));
    }

    // The last enabled driver wins.
    void ReadControls()
    {
        foreach (VehicleInputs driver in inputs)
        {
            if (!driver.Enabled)
                continue;
            driver.UpdateInputs();
            (ThrottleFromInput, SteeringFromInput, handbrakeFromInput) = (driver.Throttle, driver.Steering, driver.Handbrake);
        }
    }

    float LimitSpeed(float pedal)
    {
        float excessMph = Speed * VehicleUtils.ToMph - limitSpeed;
        Engine.PowerLimit = limitSpeed != Off && excessMph > 0;
        return Engine.PowerLimit ? -MathF.Min(excessMph / LimiterFullBrakeMph, LimiterHardestBrake) : pedal;
    }
}
