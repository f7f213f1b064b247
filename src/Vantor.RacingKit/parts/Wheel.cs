namespace VKR.Racing;

/// <summary>A spinning wheel and the torques on it.</summary>
public class Wheel
{
    readonly RotationalAxle wheelAxle = new();

    public Wheel(float rollHeight, float mass, VKRVector3 position, float inertia) =>
        (RollHeight, Mass, RelaxPosition, Inertia) = (rollHeight, mass, position, inertia);

    /// <summary>Its centre in the vehicle's frame, with the suspension fully extended.</summary>
    public VKRVector3 RelaxPosition { get; set; }

    public float RollHeight { get; set; }
    public float Mass { get; set; }
    public float DriveTorque { get; set; }
    public float BrakeTorque { get; set; }
    public float RollResistanceTorque { get; set; }

    /// <summary>In degrees, to the left.</summary>
    public float SteerAngle { get; set; }

    /// <summary>The spin at the last update, before that step's torque acted.</summary>
    public float AngVelInfo { get; private set; }

    public float Inertia
    {
        get => wheelAxle.Inertia.m00;
        set => wheelAxle.Inertia = RotationalAxle.Diagonal(new Vector3(value));
    }

    /// <summary>In radians a second.</summary>
    public float AngularVelocity
    {
        get => wheelAxle.AngularVelocity.x;
        set => wheelAxle.AngularVelocity = new(value, 0, 0);
    }

    public float RPM => AngularVelocity * RotationalAxle.ANG_VEL_TO_RPM;
    public float Torque => wheelAxle.Torque.x;
    public VKRQuaternion Orientation => wheelAxle.Orientation;

    public void SetInitialConditions() => wheelAxle.SetInitialTorque(VKRVector3.zero);

    public void Integrate1(float dt) => wheelAxle.Integrate1(dt);

    public void Integrate2(float dt) => wheelAxle.Integrate2(dt);

    public void Update(float dt, int idx)
    {
        wheelAxle.Torque = new(DriveTorque + BrakeTorque + RollResistanceTorque, 0, 0);
        AngVelInfo = AngularVelocity;
    }

    public void Reset() => wheelAxle.Torque = VKRVector3.zero;

    public void Stop()
    {
        AngularVelocity = 0;
        Reset();
    }
}
