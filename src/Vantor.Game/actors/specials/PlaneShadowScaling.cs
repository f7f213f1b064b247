/*
 * Each frame sets a uniform scale from the model's height above the shadow, on a straight line
 * through the two tuned scales.
 */
namespace Vantor.Game;

/// <summary>Shrinks the Plane's shadow as the Plane climbs.</summary>
public sealed class PlaneShadowScaling : Component
{
    public float shadowScaleWhenPlaneOnGround = 1.5f;
    public float shadowScaleWhenPlaneAtReferenceHeight = 1;
    public float referenceHeight = 4;

    Transform planeTransform = null!;

    protected override void Wake() => planeTransform = Owner.Parent!.Child("PlayerCar").Transform;

    protected override void Update()
    {
        float height = planeTransform.Position.Y - Transform.Position.Y;
        // With the defaults (1 - 1.5) / 4 = -0.125 per metre, so 2 m up gives a scale of 1.25.
        float scalePerMetre = (shadowScaleWhenPlaneAtReferenceHeight - shadowScaleWhenPlaneOnGround) / referenceHeight;
        Transform.LocalScale = new(shadowScaleWhenPlaneOnGround + scalePerMetre * height);
    }
}
