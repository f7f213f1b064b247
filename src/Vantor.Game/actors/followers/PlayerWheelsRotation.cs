/*
 * Divides the distance covered in a physics step by wheelRadius to get the roll angle, so the
 * radius must not be zero.
 */
namespace Vantor.Game;

/// <summary>Rolls a wheel at its car's speed.</summary>
public sealed class PlayerWheelsRotation : Component
{
    public PlayerKinematics? playerRef;
    public float wheelRadius;

    protected override void PhysicsStep()
    {
        if (playerRef.Exists())
            Transform.Rotate(Time.Delta * playerRef.PlayerRigidbody.Velocity.Length() / wheelRadius * Maths.Rad2Deg, 0, 0);
    }
}
