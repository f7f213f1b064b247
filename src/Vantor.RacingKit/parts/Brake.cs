namespace VKR.Racing;

/// <summary>The brake of one wheel.</summary>
public class Brake(float friction, float maxPressure, float radius, float area, float bias, float threshold, float handbrake)
{
    public float MaxPressure => maxPressure;
    public float Bias => bias;

    /// <summary>The pedal, from 0 to 1.</summary>
    public float BrakeCoeff { get; set; }

    /// <summary>The lever; the brake's own handbrake factor decides how much of it acts here.</summary>
    public float HandbrakeCoeff { get; set; }

    public bool Locked { get; private set; }

    /// <summary>Has the sign of the spin. A locked brake reports no torque.</summary>
    public float GetTorque(float rotSpeed, int idx)
    {
        float force = PressingForce(HandbrakeCoeff * handbrake);
        Locked = Holds(rotSpeed, force);
        return Locked ? 0 : friction * force * radius * Maths.Sign(radius * rotSpeed);
    }

    public bool WillLock(float rotSpeed) => Holds(rotSpeed, PressingForce(HandbrakeCoeff));

    float PressingForce(float lever) => MathF.Max(BrakeCoeff, lever) * bias * maxPressure * area;

    bool Holds(float rotSpeed, float force) => MathF.Abs(radius * rotSpeed) < force * threshold;
}
