/*
 * Carries speed up from the wheels to the clutch and torque back down to the wheels. RunPowertrain
 * goes through one step: wheel speeds pass through the differentials and gearbox to give the
 * clutch speed, the clutch and engine settle their torque, and UpdateDriveTorque splits it among
 * the driven wheels. The result stays in driveTorques, which ApplyForces passes to each wheel
 * later in the same step. Traction selects the path, so the differentials it names must be in
 * place before the first step.
 */
using VKR.Racing;
using static Vantor.Game.VehicleUtils;

namespace Vantor.Game;

// From the engine through clutch, gearbox and differentials to the wheels.
public partial class VehiclePhysics
{
    const float DefaultEngineTorqueCoeff = 3.5f;

    readonly Differential?[] differentials = new Differential?[(int)DifferentialPos.NUM_DIFFERENTIALS];
    /// <summary>
    /// Rewritten in each step by UpdateDriveTorque, with zero for wheels that are not driven.
    /// </summary>
    readonly float[] driveTorques = new float[WheelCount];

    public VKR.Racing.Engine Engine { get; private set; } = null!;
    public Friction Friction { get; private set; } = null!;
    public Gearbox GearBox { get; private set; } = null!;

    /// <summary>By <see cref="DifferentialPos"/>; empty where the traction needs none.</summary>
    public IReadOnlyList<Differential?> Differentials => differentials;

    public Traction Traction { get; set; } = Traction.RWD;

    /// <summary>How strongly the engine's torque rocks the chassis.</summary>
    public float EngineTorqueCoeff { get; set; } = DefaultEngineTorqueCoeff;

    /// <summary>A fraction that is added to the engine's torque.</summary>
    public float EngineExtraPower { get; set; }

    /// <summary>Like <see cref="EngineExtraPower"/>, but it can be seen and heard.</summary>
    public float EngineNitroPower { get; set; }

    Differential FrontDifferential => differentials[(int)DifferentialPos.FRONT]!;
    Differential RearDifferential => differentials[(int)DifferentialPos.REAR]!;
    Differential CentralDifferential => differentials[(int)DifferentialPos.CENTRAL]!;

    /// <summary>The one that the gearbox turns.</summary>
    Differential? DriveDifferential => Traction switch
    {
        Traction.FWD => FrontDifferential,
        Traction.RWD => RearDifferential,
        Traction.AWD => CentralDifferential,
        _ => null,
    };

    public bool IsDriveWheel(int index) => Traction switch
    {
        Traction.FWD => index is FrontLeft or FrontRight,
        Traction.RWD => index is RearLeft or RearRight,
        _ => true,
    };

    /// <summary>The engine speed that the driven wheels imply.</summary>
    public float GetDriveshaftRPM() => GearBox.GetClutchSpeed(DriveDifferential?.DriveshaftSpeed ?? 0) * ToRPM;

    /// <summary>
    /// Feeds the current wheel speeds into each differential on the path. GetDriveshaftRPM only
    /// reads the differential's speed, so it depends on this having run.
    /// </summary>
    public float CalcDriveshaftSpeed() => Traction switch
    {
        Traction.FWD => AxleSpeed(FrontDifferential, FrontLeft),
        Traction.RWD => AxleSpeed(RearDifferential, RearLeft),
        Traction.AWD => CentralDifferential.UpdateDriveshaftSpeed(AxleSpeed(FrontDifferential, FrontLeft), AxleSpeed(RearDifferential, RearLeft)),
        _ => 0,
    };

    /// <summary>A slipping clutch drags on the engine; an engaged one locks it to the driveline.</summary>
    public void ApplyFrictionTorque(float engineDrag, float frictionSpeed)
    {
        // In neutral the clutch puts no torque on the engine and does not set its speed, whatever
        // its position.
        bool isInGear = GearBox.CurrentGear != 0;
        Engine.ClutchTorque = isInGear && !Friction.Engaged ? engineDrag : 0;
        if (isInGear && Friction.Engaged)
            Engine.AngularVelocity = frictionSpeed;
    }

    public void UpdateDriveTorque(float[] wheelDriveTorques, float frictionTorque)
    {
        // The right wheel's index must directly follow the left one's, as AxleSpeed assumes too.
        void DriveAxle(Differential differential, int left, float axleTorque)
        {
            differential.UpdateWheelTorques(axleTorque);
            (wheelDriveTorques[left], wheelDriveTorques[left + 1]) = (differential.SideLeftTorque, differential.SideRightTorque);
        }

        float torque = GearBox.GetTorque(frictionTorque);
        // Without this, wheels that lose their drive when the traction changes would keep the
        // torque of an earlier step.
        Array.Clear(wheelDriveTorques);
        switch (Traction)
        {
            case Traction.FWD:
                DriveAxle(FrontDifferential, FrontLeft, torque);
                break;
            case Traction.RWD:
                DriveAxle(RearDifferential, RearLeft, torque);
                break;
            case Traction.AWD:
                // The central differential's left output feeds the front axle and its right output
                // the rear, in the same order as CalcDriveshaftSpeed passes the axle speeds.
                CentralDifferential.UpdateWheelTorques(torque);
                DriveAxle(FrontDifferential, FrontLeft, CentralDifferential.SideLeftTorque);
                DriveAxle(RearDifferential, RearLeft, CentralDifferential.SideRightTorque);
                break;
        }
    }

    /// <summary>
    /// Does nothing on a car without a central differential.
    /// </summary>
    public void RefreshDifferentialCentralSplit(float centralSplit) => differentials[(int)DifferentialPos.CENTRAL]?.TorqueSplit = centralSplit;

    float AxleSpeed(Differential differential, int left) =>
        differential.UpdateDriveshaftSpeed(wheels[left].AngularVelocity, wheels[left + 1].AngularVelocity);

    void RunPowertrain(float dt)
    {
        // Comes first because it may cut the throttle, which must happen before the engine is
        // updated.
        UpdateAntispin(dt);
        float clutchSpeed = GearBox.GetClutchSpeed(CalcDriveshaftSpeed());
        float clutchTorque = Friction.GetTorque(Engine.AngularVelocity, clutchSpeed);
        Engine.ExtraTorque = EngineExtraPower + EngineNitroPower;
        // Sets the clutch's drag, or the locked engine speed, which has to be in place before the
        // engine moves on by a step.
        ApplyFrictionTorque(clutchTorque, clutchSpeed);
        Engine.Update(dt);
        // An engaged clutch passes on the torque that the engine has just worked out; a slipping
        // one passes only what its friction carries.
        UpdateDriveTorque(driveTorques, Friction.Engaged ? Engine.Torque : clutchTorque);
    }
}
