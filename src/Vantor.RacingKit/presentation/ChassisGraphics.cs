using VKR.Racing;

namespace Vantor.Game;

/// <summary>A full car's body as it is drawn. It keeps the car's shadow on the ground.</summary>
public class ChassisGraphics : Component
{
    const float ShadowHeight = 0.05f;

    /// <summary>Sharper than usual: the car is always close, and seen at a slant.</summary>
    const float MipBias = -1;

    public float heightOffset;
    public VehiclePhysics? vehiclePhysics;
    public Transform? shadow;

    /// <summary>A projector is only pointed down; any other shadow is laid on the ground.</summary>
    public bool shadowIsProjector;

    bool initialized;

    public void Init()
    {
        if (initialized)
            return;

        vehiclePhysics?.SetChassisGraphics(Transform, heightOffset);
        Owner.Get<Renderer>()?.SharedMaterial.Texture?.MipBias = MipBias;
        initialized = true;
    }

    protected override void Start() => Init();

    protected override void Update()
    {
        if (!vehiclePhysics.Exists() || !vehiclePhysics.Initialized || !shadow.Exists())
            return;

        if (shadowIsProjector)
        {
            shadow.LookAt(shadow.Position - Vector3.UnitY, Transform.Forward);
            return;
        }

        (VKRVector3 point, VKRVector3 normal) = vehiclePhysics.MeanContact();
        shadow.Position = Transform.Position.WithY(point.y + normal.y * ShadowHeight);
        shadow.Rotation = Rotations.LookAlong(VehicleMechanics.Flatten(Transform.Forward, normal), normal);
    }
}
