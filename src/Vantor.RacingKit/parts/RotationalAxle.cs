namespace VKR.Racing;

/// <summary>A rigid rotating body. The engine and each wheel own one, and spin it about x.</summary>
public class RotationalAxle
{
    public const float RPM_TO_ANG_VEL = 0.10471976f;
    public const float ANG_VEL_TO_RPM = 9.549296f;

    VKRQuaternion orientation = VKRQuaternion.identity;
    VKRVector3 angMomentum, torque, angVel;
    VKRMatrix4x4 inertiaTensor = VKRMatrix4x4.identity;
    VKRMatrix4x4 inverseInertiaTensor = VKRMatrix4x4.identity;
    VKRMatrix4x4 worldInverseInertiaTensor = VKRMatrix4x4.identity;

    public VKRMatrix4x4 Inertia
    {
        get => inertiaTensor;
        set
        {
            // The framework's own inverse would refuse the tiny determinant of a light shaft.
            Matrix4x4.Invert(value, out Matrix4x4 inverse);
            (inertiaTensor, inverseInertiaTensor) = (value, inverse);
            recalcSecondary();
        }
    }

    public VKRQuaternion Orientation
    {
        get => orientation;
        set => orientation = value;
    }

    public VKRVector3 AngularVelocity
    {
        get => angVel;
        set
        {
            angMomentum = inertiaTensor.MultiplyVector(value);
            recalcSecondary();
        }
    }

    public VKRVector3 Torque
    {
        get => torque;
        set
        {
            torque = value;
            Step++;
        }
    }

    /// <summary>How far the current step has come: 1 once begun, 2 once it has its torque, 0 when done.</summary>
    public int Step { get; private set; }

    /// <summary>The tensor with these moments about x, y and z.</summary>
    public static VKRMatrix4x4 Diagonal(Vector3 moments) => Matrix4x4.CreateScale(moments);

    public VKRVector3 TransformTorqueToLocal(VKRVector3 worldTorque) => worldTorque;

    /// <summary>The integration needs no torque from before its first step.</summary>
    public void SetInitialTorque(VKRVector3 initialTorque) { }

    public void Integrate1(float dt) => Step++;

    public void Integrate2(float dt)
    {
        angMomentum += torque * (dt / 2);
        orientation = (orientation + GetSpinFromMomentum(angMomentum) * dt).normalized;
        angMomentum += torque * (dt / 2);
        recalcSecondary();
        Step = 0;
    }

    public VKRQuaternion GetSpinFromMomentum(VKRVector3 momentum)
    {
        VKRVector3 spin = worldInverseInertiaTensor.MultiplyVector(momentum);
        return new VKRQuaternion(spin.x, spin.y, spin.z, 0) * orientation * 0.5f;
    }

    void recalcSecondary()
    {
        var orientationMat = VKRMatrix4x4.TRS(VKRVector3.zero, orientation, VKRVector3.one);
        worldInverseInertiaTensor = orientationMat.transposed * inverseInertiaTensor * orientationMat;
        angVel = worldInverseInertiaTensor.MultiplyVector(angMomentum);
    }
}
