/*
 * Drives pitch, roll and height from one running time in each physics step. The rotation is set
 * outright with no yaw, while the height is added to the current position.
 */
namespace Vantor.Game;

/// <summary>Rocks and bobs the Ufo's hull as it hovers.</summary>
public sealed class UfoBehaviour : Component
{
    public float zMaxAngle = 6, zRotationSpeed = 3;
    public float xMaxAngle = 8, xRotationSpeed = 2;
    public float yMaxHeightFactor = 0.8f, yMaxHeightSpeed = 4;

    float startFlyingTime;

    protected override void PhysicsStep()
    {
        float t = startFlyingTime += Time.Delta;
        float nod = xMaxAngle * Maths.Deg2Rad * MathF.Sin(t * xRotationSpeed);
        Transform.Rotation = Rotations.Euler(nod, 0, zMaxAngle * MathF.Sin(t * zRotationSpeed));
        // With the defaults the added steps swing the hull between its starting height and about
        // 0.4 m above.
        Transform.LocalPosition += new Vector3(0, Time.Delta * yMaxHeightFactor * MathF.Sin(t * yMaxHeightSpeed), 0);
    }
}
