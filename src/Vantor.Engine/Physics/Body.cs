namespace Vantor.Engine;

/// <summary>Lets the simulation move an object. Its pose is the transform's; its shape is the colliders on and below it.</summary>
public sealed partial class Body : Component
{
    /// <summary>What stands in for an infinite mass in the solver.</summary>
    const float HeaviestMass = 1e7f;
    const float LightestMass = 1e-4f;

    [Cloned]
    Vector3? chosenCenterOfMass;

    [Cloned]
    Vector3? chosenInertia;

    // Queued pushes, one slot for each PushMode.
    readonly Vector3[] pushes = new Vector3[4];
    readonly Vector3[] twists = new Vector3[4];
    Bounds? measuredShape;

    public Vector3 Position
    {
        get => Transform.Position;
        set => Transform.Position = value;
    }

    public Quaternion Rotation
    {
        get => Transform.Rotation;
        set => Transform.Rotation = value;
    }

    [NotCloned]
    public Vector3 Velocity
    {
        get;
        set => field = value.IsFinite() ? value : throw new ArgumentException($"{this} cannot move at {value}.");
    }

    /// <summary>Radians a second about the world's axes.</summary>
    [NotCloned]
    public Vector3 AngularVelocity { get; set; }

    /// <summary>May be infinite: such a body shoves others aside and still takes velocity changes.</summary>
    public float Mass { get; set; } = 1;

    /// <summary>The share of its velocity that the body loses in a second.</summary>
    public float Drag { get; set; }

    public float AngularDrag { get; set; } = 0.05f;

    /// <summary>In radians a second.</summary>
    public float MaxSpin { get; set; } = 7;

    public bool UseGravity { get; set; }

    /// <summary>A kinematic body goes only where it is put.</summary>
    public bool IsKinematic { get; set; }

    public Freeze Frozen { get; set; }

    public bool IsSleeping { get; private set; }

    /// <summary>From the object's origin along its own axes, unscaled. Until it is set, the middle of the colliders.</summary>
    public Vector3 CenterOfMass
    {
        get => chosenCenterOfMass ?? Shape.Center;
        set => chosenCenterOfMass = value;
    }

    public Vector3 WorldCenterOfMass => Position + Rotation.Rotate(CenterOfMass);

    /// <summary>About the object's own axes. Until it is set, that of a solid box around the colliders.</summary>
    public Vector3 Inertia
    {
        get => chosenInertia ?? BoxInertia(Vector3.Max(Shape.Size, new(0.1f))) * SolverMass;
        set => chosenInertia = value;
    }

    /// <summary>The sum of the forces that have been queued for the next step so far.</summary>
    public Vector3 QueuedForce => pushes[(int)PushMode.Force];

    internal float SolverMass => Math.Clamp(Mass, LightestMass, HeaviestMass);

    Bounds Shape => IsRunning ? measuredShape ??= MeasureShape() : MeasureShape();

    public Vector3 VelocityAt(Vector3 point) => Velocity + Vector3.Cross(AngularVelocity, point - WorldCenterOfMass);

    /// <summary>Queues a push through the centre of mass for the next step.</summary>
    public void Push(Vector3 push, PushMode mode = PushMode.Force) => Queue(pushes, push, mode);

    public void ChangeVelocity(Vector3 change) => Push(change, PushMode.VelocityChange);

    public void Twist(Vector3 torque, PushMode mode = PushMode.Force) => Queue(twists, torque, mode);

    public void PushAt(Vector3 push, Vector3 point, PushMode mode = PushMode.Force)
    {
        Push(push, mode);
        Vector3 torque = Vector3.Cross(point - WorldCenterOfMass, push);
        bool ignoresMass = mode is PushMode.Acceleration or PushMode.VelocityChange;
        Twist(ignoresMass ? torque * SolverMass : torque, mode is PushMode.Force or PushMode.Acceleration ? PushMode.Force : PushMode.Impulse);
    }

    /// <summary>Pushes the body's nearest point away from a blast that fades to nothing at its radius (never, for radius 0).</summary>
    public void Explode(float force, Vector3 centre, float radius, float upwardBias = 0, PushMode mode = PushMode.Force)
    {
        Vector3 nearest = NearestPoint(centre);
        float strength = radius > 0 ? 1 - Vector3.Distance(nearest, centre) / radius : 1;
        if (strength <= 0)
            return;

        Vector3 source = centre - Vector3.UnitY * upwardBias;
        Vector3 direction = (nearest - source).Normalized();
        if (direction == Vector3.Zero)
            direction = (WorldCenterOfMass - source).Normalized();
        PushAt(direction * force * strength, nearest, mode);
    }

    public void MoveTo(Vector3 position) => Position = position;

    public void TurnTo(Quaternion rotation) => Rotation = rotation;

    public void WakeUp() => (IsSleeping, secondsAtRest) = (false, 0);

    public void Sleep() => (IsSleeping, Velocity, AngularVelocity) = (true, Vector3.Zero, Vector3.Zero);

    protected override void Enable()
    {
        WakeUp();
        Physics.Bodies.Add(this);
    }

    protected override void Disable()
    {
        Physics.Bodies.Remove(this);
        DropPushes();
        Solid.Rest();
    }

    protected override void Destroy() => Solid.Discard();

    static Vector3 BoxInertia(Vector3 size)
    {
        Vector3 squares = size * size;
        return new Vector3(squares.Y + squares.Z, squares.X + squares.Z, squares.X + squares.Y) / 12;
    }

    void Queue(Vector3[] queue, Vector3 amount, PushMode mode)
    {
        if (!amount.IsFinite())
            throw new ArgumentException($"{this} cannot be pushed by {amount}.");
        if (!IsRunning || amount == Vector3.Zero)
            return;

        queue[(int)mode] += amount;
        WakeUp();
    }

    void DropPushes()
    {
        Array.Clear(pushes);
        Array.Clear(twists);
    }

    // Triggers below the body are sensors, not part of it; one on the body's own object is all the shape that a ghost has.
    bool IsPartOfShape(Collider collider) => collider.Body == this && (!collider.IsTrigger || collider.Owner == Owner);

    Bounds MeasureShape()
    {
        Bounds? shape = null;
        foreach (Collider collider in Owner.GetAllBelow<Collider>())
        {
            if (!IsPartOfShape(collider))
                continue;
            Bounds part = collider.VolumeAround(Transform).Bounds;
            shape = shape?.Encapsulate(part) ?? part;
        }

        return shape ?? new(Vector3.Zero, Vector3.One);
    }

    Vector3 NearestPoint(Vector3 point)
    {
        Vector3 nearest = WorldCenterOfMass;
        foreach (Collider collider in Physics.Colliders)
        {
            if (IsPartOfShape(collider) && collider.ClosestPoint(point) is var candidate
                && Vector3.DistanceSquared(candidate, point) < Vector3.DistanceSquared(nearest, point))
                nearest = candidate;
        }

        return nearest;
    }
}
