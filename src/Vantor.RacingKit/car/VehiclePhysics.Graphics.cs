/*
 * Places the drawn chassis and wheels from the cached body pose and the wheel positions that the
 * forces also use. UpdateGraphics does the placing and relies on that pose being current, which is
 * why ForceUpdateGraphics refreshes it first. The bounding box is measured separately, from the
 * meshes as they stand when it is asked for.
 */
namespace Vantor.Game;

// Keeping the chassis and the wheels that are drawn in step with the simulation.
public partial class VehiclePhysics
{
    static readonly VKRQuaternion HalfTurn = VKRQuaternion.AngleAxis(180, VKRVector3.up);

    /// <summary>
    /// Measured along the vehicle's own up axis, so it tilts with the body.
    /// </summary>
    public float chassisHeightOffset;

    /// <summary>
    /// A slot stays empty until SetWheelGraphics fills it, and drawing skips empty slots.
    /// </summary>
    readonly Transform?[] wheelGraphics = new Transform?[WheelCount];
    Transform? chassisGraphics;

    /// <summary>The graphics' bounds in the vehicle's frame, as of <see cref="UpdateLocalBoundingBox"/>.</summary>
    public VKRBounds LocalBBox { get; private set; }

    public void SetChassisGraphics(Transform transform, float heightOffset) => (chassisGraphics, chassisHeightOffset) = (transform, heightOffset);

    public Transform? GetChassisGraphics() => chassisGraphics;

    public void SetWheelGraphics(int index, Transform transform) => wheelGraphics[index] = transform;

    public Transform? GetWheelGraphics(int index) => wheelGraphics[index];

    /// <summary>
    /// With no parent rotation, the result is body, then steering and suspension, then the wheel's
    /// own spin.
    /// </summary>
    public VKRQuaternion GetWheelOrientation(int i) => GetWheelOrientation(i, VKRQuaternion.identity);

    /// <summary>The right wheels are turned half round, so that one left wheel's model serves for all four.</summary>
    public VKRQuaternion GetWheelOrientation(int i, VKRQuaternion parentOrientation) =>
        cachedRBOri * GetWheelSteerSuspOrientation(i) * parentOrientation * wheels[i].Orientation
        * (IsRightWheel(i) ? HalfTurn : VKRQuaternion.identity);

    public void ForceUpdateGraphics()
    {
        // The pose must be cached before UpdateGraphics, which reads the cache and not the body.
        Init();
        CacheBodyPose();
        if (chassisGraphics.Exists())
            chassisGraphics.Get<ChassisGraphics>()?.Init();
        UpdateGraphics();
    }

    public void UpdateLocalBoundingBox()
    {
        var box = new VKRBounds();
        VKRMatrix4x4 worldToLocal = ((VKRMatrix4x4)Transform.LocalToWorld).inverseFast;
        // Chassis and wheels that are not set or no longer exist add nothing to the box.
        foreach (Transform? graphic in wheelGraphics.Prepend(chassisGraphics).Where(graphic => graphic.Exists()))
        {
            foreach (MeshRenderer renderer in graphic!.Owner.GetAllBelow<MeshRenderer>(includeInactive: true))
            {
                if (renderer.Mesh is not { } mesh)
                    continue;
                VKRBounds part = mesh.Bounds;
                // Read from right to left: from the mesh's frame to the world, then into the
                // vehicle's frame.
                part.Transform(worldToLocal * (VKRMatrix4x4)renderer.Transform.LocalToWorld);
                box.Encapsulate(part);
            }
        }

        LocalBBox = box;
        Log.Info($"### localBBox: {box}");
    }

    void UpdateGraphics()
    {
        if (chassisGraphics.Exists())
            (chassisGraphics.Rotation, chassisGraphics.Position) = (cachedRBOri, VehicleToWorld(VKRVector3.up * chassisHeightOffset));

        for (int i = 0; i < WheelCount; i++)
        {
            if (wheelGraphics[i] is var wheel && wheel.Exists())
                (wheel.Rotation, wheel.Position) = (GetWheelOrientation(i), prevWheelPositions[i]);
        }
    }
}
