namespace VKR.Racing;

/// <summary>Shares a torque between two outputs, and moves some of it from the faster to the slower.</summary>
public class Differential(float finalDrive, float antiSlip, float antiSlipTorque, float antiSlipTorqueDecCoeff, float torqueSplit)
{
    public float FinalDrive { get; set; } = finalDrive;

    /// <summary>The locking torque per radian a second of difference, and also the most that it can be.</summary>
    public float AntiSlip { get; set; } = antiSlip;

    /// <summary>The share of the right output.</summary>
    public float TorqueSplit { get; set; } = torqueSplit;

    public float SideLeftSpeed { get; private set; }
    public float SideRightSpeed { get; private set; }
    public float SideLeftTorque { get; private set; }
    public float SideRightTorque { get; private set; }
    public float DriveshaftSpeed => (SideLeftSpeed + SideRightSpeed) * FinalDrive / 2;

    public float UpdateDriveshaftSpeed(float left, float right)
    {
        (SideLeftSpeed, SideRightSpeed) = (left, right);
        return DriveshaftSpeed;
    }

    public void UpdateWheelTorques(float driveshaftTorque)
    {
        float locking = antiSlipTorque > 0 ? antiSlipTorque * driveshaftTorque : AntiSlip;
        if (locking < 0)
            locking *= -antiSlipTorqueDecCoeff;
        float moved = MathF.Min(MathF.Max(MathF.Max(locking, 0) * (SideLeftSpeed - SideRightSpeed), -AntiSlip), AntiSlip);

        float torque = FinalDrive * driveshaftTorque;
        SideLeftTorque = torque * (1 - TorqueSplit) - moved;
        SideRightTorque = torque * TorqueSplit + moved;
    }
}
