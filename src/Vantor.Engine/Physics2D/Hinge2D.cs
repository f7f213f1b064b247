using Aether = nkast.Aether.Physics2D;

namespace Vantor.Engine;

/// <summary>Pins the origin of the <see cref="Body2D"/> beside it to a point of the world, and can turn it with a motor.</summary>
public sealed class Hinge2D : Component
{
    /// <summary>The pin's place in the world.</summary>
    public Vector2 ConnectedAnchor;

    /// <summary>The angles between which the body may turn; null lets it go round.</summary>
    public (float Min, float Max)? Limits;

    /// <summary>Degrees a second, anticlockwise.</summary>
    public float MotorSpeed;

    /// <summary>With 0 the body turns freely.</summary>
    public float MaxMotorTorque;

    Aether.Dynamics.Joints.RevoluteJoint? joint;

    public void Drive(float degreesPerSecond, float maxTorque) => (MotorSpeed, MaxMotorTorque) = (degreesPerSecond, maxTorque);

    internal void Hold(Aether.Dynamics.Body body)
    {
        // A body that leaves the simulation takes its joint with it.
        if (joint?.BodyB != body)
        {
            joint = new(Physics2D.Ground, body, ConnectedAnchor.ToSolver(), Aether.Common.Vector2.Zero) { ReferenceAngle = 0 };
            Physics2D.World.Add(joint);
        }

        joint.LocalAnchorA = ConnectedAnchor.ToSolver();
        joint.LimitEnabled = Limits is not null;
        if (Limits is var (min, max))
            joint.SetLimits(min * Maths.Deg2Rad, max * Maths.Deg2Rad);
        joint.MotorEnabled = MaxMotorTorque > 0;
        joint.MotorSpeed = MotorSpeed * Maths.Deg2Rad;
        joint.MaxMotorTorque = MaxMotorTorque;
    }
}
