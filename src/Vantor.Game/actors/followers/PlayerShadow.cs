namespace Vantor.Game;

/// <summary>Keeps a vehicle's shadow flat on the road while the vehicle rises and tilts, softening it as the vehicle climbs.</summary>
public sealed class PlayerShadow : Component
{
    public SceneObject playerRef = null!;
    public float shadowVerticalOffset = -0.5f;
    public float terrainHeight;

    /// <summary>Metres above the road at which the shadow is smallest and faintest; 0 leaves it as it is at every height.</summary>
    public float fadingHeight;

    /// <summary>The shadow's width up there, against its width on the road; its length shrinks to the same, so it ends round.</summary>
    public float smallestScale = 0.6f;

    /// <summary>Its darkness up there, against its darkness on the road.</summary>
    public float faintestAlpha = 0.45f;

    /// <summary>A round picture below this one that takes over from the vehicle's footprint as the vehicle climbs; hidden on the road.</summary>
    public MeshRenderer? blob;

    Vector3 baseOffset, baseScale;
    MeshRenderer? footprint;
    float footprintAlpha, blobAlpha, roundLength = 1;

    /// <summary>How far it has faded: 0 on the road, 1 at <see cref="fadingHeight"/> and above.</summary>
    public float Fade { get; private set; }

    protected override void Start()
    {
        baseOffset = Transform.LocalPosition;
        baseScale = Transform.LocalScale;
        if (fadingHeight <= 0 || Owner.Get<MeshRenderer>() is not { Mesh: { } mesh } renderer)
            return;

        footprint = renderer;
        footprintAlpha = renderer.Material.Color.A;
        blobAlpha = blob?.Material.Color.A ?? 0;
        Vector3 size = mesh.Bounds.Size * baseScale;
        if (size.Z > 0)
            roundLength = smallestScale * size.X / size.Z;
        FadeWithHeight(0);
    }

    // Late, so that it follows the pose that is drawn; and in world space, so that a pitched car does not swing it about.
    protected override void LateUpdate()
    {
        Transform vehicle = playerRef.Transform;
        Quaternion heading = Rotations.Euler(0, vehicle.EulerAngles.Y, 0);
        Transform.Position = (vehicle.Position + heading.Rotate(baseOffset)).WithY(terrainHeight + shadowVerticalOffset);
        Transform.Rotation = heading;
        if (footprint.Exists())
            FadeWithHeight(vehicle.Position.Y - terrainHeight);
    }

    // A shadow that a screen switches off is left as it stands on the road.
    protected override void Disable()
    {
        if (footprint.Exists())
            FadeWithHeight(0);
    }

    public void ActivateShadow(bool active) => Owner.SetActive(active);

    /// <summary>A shadow cast from high up is smaller, rounder and paler: a car in the air keeps a soft blob under it, not its footprint.</summary>
    void FadeWithHeight(float height)
    {
        Fade = Maths.Clamp01(height / fadingHeight);
        Transform.LocalScale = baseScale * new Vector3(Maths.Lerp(1, smallestScale, Fade), 1, Maths.Lerp(1, roundLength, Fade));

        float darkness = Maths.Lerp(1, faintestAlpha, Fade);
        Paint(footprint!, footprintAlpha * darkness * (!blob.Exists() ? 1 : 1 - Fade));
        if (!blob.Exists())
            return;
        Paint(blob, blobAlpha * darkness * Fade);
        blob.Enabled = footprint!.Enabled && Fade > 0;
    }

    static void Paint(MeshRenderer picture, float alpha) => picture.Material.Color = picture.Material.Color.WithAlpha(alpha);
}
