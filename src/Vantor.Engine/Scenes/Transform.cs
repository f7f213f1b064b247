/*
 * Keeps the local pose as the source and caches the world pose worked out from it. Changes to the
 * local pose end in MarkStale, which marks this transform and those below it; reads of the world
 * pose go through Fresh, which refreshes parents first. World setters convert to the parent's
 * space and write the local pose. SetParent keeps the transform's parent in step with its
 * object's.
 */
namespace Vantor.Engine;

/// <summary>An object's pose relative to its parent. The world pose is worked out when it is asked for.</summary>
public sealed class Transform : Component
{
    Vector3 localPosition;
    Quaternion localRotation = Quaternion.Identity;
    Vector3 localScale = Vector3.One;
    Transform? parent;

    // While a transform is stale, so is everything below it.
    bool isStale = true;
    Matrix4x4 localToWorld;
    Quaternion rotation;
    Vector3 worldScale;
    int version;
    int versionSeen;

    /// <summary>Its entry in <see cref="Interpolation"/>, counted from 1; 0 when it has none.</summary>
    internal int InterpolationPlace;

    internal Transform() { }

    public Vector3 LocalPosition
    {
        get => localPosition;
        set => SetLocalPose(value, localRotation);
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        // An equal value goes through untouched, because normalizing could shift its last digits
        // and make SetLocalPose see a change.
        set => SetLocalPose(localPosition, value == localRotation ? value : Unit(value));
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            if (localScale == value)
                return;
            localScale = value;
            MarkStale();
        }
    }

    public Vector3 LocalEulerAngles
    {
        get => localRotation.ToEuler();
        set => LocalRotation = Rotations.Euler(value);
    }

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = parent?.InverseTransformPoint(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => Fresh().rotation;
        // The conjugate undoes a unit rotation: below a parent turned 90 degrees about Y, a world
        // turn of 120 about Y is stored as 30.
        set => LocalRotation = parent is null ? value : Quaternion.Conjugate(parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => Rotation.ToEuler();
        set => Rotation = Rotations.Euler(value);
    }

    /// <summary>The product of the scales from the root down. It is exact unless a child is turned below an uneven scale.</summary>
    public Vector3 WorldScale => Fresh().worldScale;

    public Matrix4x4 LocalToWorld => Fresh().localToWorld;

    public Vector3 Forward => Rotation.Rotate(Vector3.UnitZ);

    public Vector3 Right => Rotation.Rotate(Vector3.UnitX);

    public Vector3 Up => Rotation.Rotate(Vector3.UnitY);

    /// <summary>Grows whenever the world pose may have changed, for those who cache what follows from it.</summary>
    public int Version => Fresh().version;

    /// <summary>Whether the world pose has changed since this was last set to false.</summary>
    public bool HasChanged
    {
        get => Version != versionSeen;
        // Version runs a pending refresh first, so changes up to now count as seen. Setting true
        // steps one back, which makes the two differ.
        set => versionSeen = value ? Version - 1 : Version;
    }

    /// <summary>Setting it keeps the world pose.</summary>
    public Transform? Parent
    {
        get => parent;
        set => SetParent(value, keepWorldPose: true);
    }

    public Transform Root => parent?.Root ?? this;

    public void SetParent(Transform? newParent, bool keepWorldPose)
    {
        Owner.ThrowIfDestroyed();
        newParent?.Owner.ThrowIfDestroyed();
        if (newParent == parent)
            return;

        (Vector3 position, Quaternion turn, Vector3 scale) = keepWorldPose ? (Position, Rotation, WorldScale) : default;
        // May throw, so it comes before the first change here, yet after the old world pose was
        // read.
        Owner.MoveBelow(newParent?.Owner);
        parent = newParent;
        MarkStale();
        if (keepWorldPose)
        {
            (Position, Rotation) = (position, turn);
            // World scale 6 below a parent of scale 2 becomes local scale 3.
            LocalScale = Vectors.SafeDivide(scale, newParent?.WorldScale ?? Vector3.One);
        }

        Interpolation.MarkPlaced(this);
        // Last, because it can wake components, and these must find the final pose.
        Owner.FollowParent();
    }

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    /// <summary>
    /// Undoes Refresh from the root down: at each level the position, then the turn, then the
    /// scale. With position 1, scale 2 and no turn, world 5 gives (5 - 1) / 2 = 2. Only local
    /// values are read, so no refresh is needed.
    /// </summary>
    public Vector3 InverseTransformPoint(Vector3 world) =>
        Vectors.SafeDivide(localRotation.Unrotate((parent?.InverseTransformPoint(world) ?? world) - localPosition), localScale);

    public Vector3 TransformDirection(Vector3 local) => Rotation.Rotate(local);

    public Vector3 InverseTransformDirection(Vector3 world) => Rotation.Unrotate(world);

    /// <summary>Moves along the object's own axes.</summary>
    public void Translate(Vector3 offset) => Position += TransformDirection(offset);

    public void TranslateWorld(Vector3 offset) => Position += offset;

    /// <summary>Turns about the object's own axes.</summary>
    public void Rotate(float x, float y, float z) => LocalRotation *= Rotations.Euler(x, y, z);

    public void Rotate(Vector3 axis, float degrees) => LocalRotation *= Rotations.AroundAxis(axis, degrees);

    public void RotateWorld(Vector3 axis, float degrees) => Rotation = Rotations.AroundAxis(axis, degrees) * Rotation;

    public void RotateAround(Vector3 point, Vector3 axis, float degrees)
    {
        // Swings the offset from the point, then turns the object by as much. From x = 3, half a
        // turn about Y around x = 1 makes the offset -2 and x = -1.
        Position = point + Rotations.AroundAxis(axis, degrees).Rotate(Position - point);
        RotateWorld(axis, degrees);
    }

    public void LookAt(Vector3 point) => LookAt(point, Vector3.UnitY);

    public void LookAt(Vector3 point, Vector3 up)
    {
        if (point != Position)
            Rotation = Rotations.LookAlong(point - Position, up);
    }

    /// <summary>Writes the pose without <see cref="Interpolation"/> hearing of it.</summary>
    internal void Show(Vector3 position, Quaternion turn)
    {
        (localPosition, localRotation) = (position, turn);
        MarkStale();
    }

    /// <summary>
    /// A quaternion too short to normalize, such as all zeros, becomes no turn; NaN fails the
    /// comparison and does too.
    /// </summary>
    static Quaternion Unit(Quaternion q) => q.LengthSquared() > 1e-12f ? Quaternion.Normalize(q) : Quaternion.Identity;

    void SetLocalPose(Vector3 position, Quaternion turn)
    {
        if (IsRemoved)
            Owner.ThrowIfDestroyed();
        if (position == localPosition && turn == localRotation)
            return;
        if (!position.IsFinite())
            throw new ArgumentException($"\"{Owner.Path}\" cannot be placed at {position}.");

        // Told before Show, while the fields still hold the old pose. A position that is not
        // finite has thrown by now and changed nothing.
        Interpolation.NoteWrite(this, position, turn);
        Show(position, turn);
    }

    void MarkStale()
    {
        // What is below is stale already, so repeated writes cost no further walk.
        if (isStale)
            return;

        isStale = true;
        foreach (SceneObject child in Owner.Children)
            child.Transform.MarkStale();
    }

    Transform Fresh()
    {
        if (IsRemoved)
            Owner.ThrowIfDestroyed();
        if (isStale)
            Refresh();
        return this;
    }

    void Refresh()
    {
        // Vectors multiply from the left, so the scale applies first, then the turn, the position
        // and the parent's matrix.
        localToWorld = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation);
        localToWorld.Translation = localPosition;
        (rotation, worldScale) = (localRotation, localScale);
        if (parent is not null)
        {
            localToWorld *= parent.Fresh().localToWorld;
            // The parent's fields can be read directly, since its Fresh has just run. That call
            // also keeps a fresh transform from having a stale parent.
            rotation = parent.rotation * localRotation;
            worldScale *= parent.worldScale;
        }

        isStale = false;
        // Counts refreshes, not writes: three writes before one read add 1.
        version++;
    }
}
