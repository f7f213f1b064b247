namespace Vantor.Game;

/// <summary>Keeps a vehicle's shadow flat on the road while the vehicle rises and tilts.</summary>
public sealed class PlayerShadow : Component
{
    public SceneObject playerRef = null!;
    public float shadowVerticalOffset = -0.5f;
    public float terrainHeight;

    Vector3 baseOffset;

    protected override void Start() => baseOffset = Transform.LocalPosition;

    // Late, so that it follows the pose that is drawn; and in world space, so that a pitched car does not swing it about.
    protected override void LateUpdate()
    {
        Transform vehicle = playerRef.Transform;
        Quaternion heading = Rotations.Euler(0, vehicle.EulerAngles.Y, 0);
        Transform.Position = (vehicle.Position + heading.Rotate(baseOffset)).WithY(terrainHeight + shadowVerticalOffset);
        Transform.Rotation = heading;
    }

    public void ActivateShadow(bool active) => Owner.SetActive(active);
}
