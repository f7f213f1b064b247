namespace Vantor.Game;

/// <summary>Rolls the Bigfoot's body on its tall springs as it swerves.</summary>
public sealed class BigfootRotation : Component
{
    const float Lean = 1.1f;

    public SceneObject playerRef = null!;
    public int direction = 1;

    protected override void PhysicsStep() =>
        Transform.LocalRotation = Rotations.Euler(0, 0, playerRef.Transform.Rotation.Y * direction * Maths.Rad2Deg * Lean);
}
