namespace Vantor.Engine;

/// <summary>A shape that bodies bump into and rays hit or, as a trigger, one that only reports what enters it.</summary>
public abstract class Collider : Component
{
    static int lastId;

    Volume volume;
    Bounds bounds;
    int measuredAtVersion = -1;

    public bool IsTrigger { get; set; }

    public float Friction { get; set; }

    public float Bounce { get; set; }

    /// <summary>The body on its object or the nearest one above.</summary>
    public Body? Body => Owner.GetAbove<Body>();

    public Bounds Bounds
    {
        get
        {
            Measure();
            return bounds;
        }
    }

    /// <summary>New at each enabling, so that the pairs it was part of are forgotten.</summary>
    internal int Id { get; private set; }

    internal SolidPart Part => field ??= new(this);

    internal SceneObject Carrier => Body?.Owner ?? Owner;

    internal Volume Volume
    {
        get
        {
            Measure();
            return volume;
        }
    }

    /// <summary>The point itself when it is inside.</summary>
    public virtual Vector3 ClosestPoint(Vector3 point) => Volume.ClosestPoint(point);

    internal virtual bool Raycast(in Ray ray, out float distance, out Vector3 normal) => Volume.Raycast(ray, out distance, out normal);

    /// <summary>The volume along the axes of a transform at or above its own, in world units.</summary>
    internal Volume VolumeAround(Transform anchor)
    {
        // Summed from local poses, because world positions far down the road are too coarse to subtract.
        Volume local = LocalVolume(Transform.WorldScale);
        (Vector3 center, Quaternion rotation) = (local.Center, Quaternion.Identity);
        for (Transform below = Transform; below != anchor; below = below.Parent!)
        {
            center = below.LocalRotation.Rotate(center) + below.LocalPosition * below.Parent!.WorldScale;
            rotation = below.LocalRotation * rotation;
        }

        return local with { Center = center, Rotation = rotation };
    }

    protected override void Enable()
    {
        Id = ++lastId;
        Physics.Colliders.Add(this);
    }

    protected override void Disable()
    {
        Id = 0;
        Physics.Colliders.Remove(this);
        Part.Withdraw();
    }

    protected override void Destroy() => Part.Discard();

    /// <summary>The volume about the object's origin, at the given scale.</summary>
    private protected abstract Volume LocalVolume(Vector3 scale);

    private protected T Reshaped<T>(T value)
    {
        measuredAtVersion = -1;
        return value;
    }

    void Measure()
    {
        Transform transform = Transform;
        if (measuredAtVersion == transform.Version)
            return;

        measuredAtVersion = transform.Version;
        Volume local = LocalVolume(transform.WorldScale);
        volume = local with { Center = transform.Position + transform.TransformDirection(local.Center), Rotation = transform.Rotation };
        bounds = volume.Bounds;
    }
}
