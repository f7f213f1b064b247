namespace Vantor.Game;

/// <summary>Rights a vehicle that has tipped too far.</summary>
public class VehicleRestore : Component
{
    /// <summary>The tilt, in degrees, that is left alone.</summary>
    public float maxAngle = 30;

    /// <summary>The torque for each degree beyond that.</summary>
    public float restoreStrength = 800;

    public float restoreDamping = 0.4f;

    Body rigidBody = null!;

    protected override void Wake() => rigidBody = Owner.Require<Body>();

    protected override void PhysicsStep()
    {
        Vector3 up = rigidBody.Rotation.Rotate(Vector3.UnitY);
        float excess = Vectors.Angle(up, Vector3.UnitY) - maxAngle;
        Vector3 axis = Vector3.Cross(up, Vector3.UnitY).Normalized();
        if (excess <= 0 || axis == Vector3.Zero)
            return;

        rigidBody.Twist(axis * excess * restoreStrength);
        rigidBody.AngularVelocity -= axis * Vector3.Dot(rigidBody.AngularVelocity, axis) * MathF.Pow(1 - restoreDamping, Time.PhysicsStep);
    }
}
