namespace VKR.Racing;

/// <summary>The clutch. It drags the two sides towards one speed, and holds them once they are close enough.</summary>
public class Friction(float friction, float maxPressure, float radius, float area, float threshold)
{
    public float FrictionCoeff { get; set; } = friction;
    public float MaxPressure { get; set; } = maxPressure;
    public float Radius { get; set; } = radius;
    public float Area { get; set; } = area;

    /// <summary>The difference in speed that counts as engaged, per newton of pressing force.</summary>
    public float Threshold { get; set; } = threshold;

    /// <summary>0 is open, 1 fully closed.</summary>
    public float Position { get; set; }

    public bool Engaged { get; private set; }
    public float PrevTorque { get; private set; }
    public float EngineSpeed { get; private set; }
    public float DriveSpeed { get; private set; }

    /// <summary>The torque that a slipping clutch passes on; an engaged one reports none.</summary>
    public float GetTorque(float engineSpeed, float driveSpeed)
    {
        (EngineSpeed, DriveSpeed) = (engineSpeed, driveSpeed);
        float force = Position * MaxPressure * Area;
        Engaged = MathF.Abs(engineSpeed - driveSpeed) < force * Threshold;
        return PrevTorque = Engaged ? 0 : Radius * FrictionCoeff * force * Maths.Sign(engineSpeed - driveSpeed);
    }
}
