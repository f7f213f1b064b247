/*
 * Averages the ground points and normals that a WheelRay recorded for its wheel points, and each
 * frame places this object there, turned to the vehicle's heading.
 */
using VKR.Racing;

namespace Vantor.Game;

/// <summary>Lays its object on the ground under a set of ray wheels.</summary>
public class VehicleShadow : Component
{
    public WheelRay? wheelRay;

    /// <summary>Metres above the ground.</summary>
    public float offset = 0.05f;

    protected override void Update()
    {
        // PointCount is 0 until ResetWheels has run, and the averages below divide by it.
        if (!wheelRay.Exists() || wheelRay.PointCount == 0)
            return;

        VKRVector3 point = VKRVector3.zero, normal = VKRVector3.zero;
        for (int i = 0; i < wheelRay.PointCount; i++)
            (point, normal) = (point + wheelRay.GetGroundPosition(i), normal + wheelRay.GetGroundNormal(i));
        (point, normal) = (point / wheelRay.PointCount, normal / wheelRay.PointCount);

        Transform.Position = point + normal * offset;
        Transform.Rotation = Rotations.LookAlong(VehicleMechanics.Flatten(wheelRay.Transform.Forward, normal), normal);
    }
}
