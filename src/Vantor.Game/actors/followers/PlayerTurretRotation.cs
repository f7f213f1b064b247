namespace Vantor.Game;

/// <summary>Turns a turret against its vehicle's swerves.</summary>
public sealed class PlayerTurretRotation : Component
{
    public SceneObject playerRef = null!;

    protected override void PhysicsStep() =>
        Transform.LocalRotation = Rotations.Euler(0, -Maths.Rad2Deg * playerRef.Transform.Rotation.Y, 0);
}
