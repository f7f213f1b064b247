using Aether = nkast.Aether.Physics2D;

namespace Vantor.Engine;

/// <summary>A flat rigid body made of the discs on and below its object. Its angles are degrees, counted anticlockwise.</summary>
public sealed class Body2D : Component
{
    public float Mass = 1;

    /// <summary>The resistance to turning about the object's origin, which is also the centre of mass.</summary>
    public float Inertia = 1;

    /// <summary>A kinematic body stays out of the simulation and goes wherever its transform does.</summary>
    public bool IsKinematic;

    Aether.Dynamics.Body? solverBody;
    int poseVersion;

    /// <summary>Degrees a second; 0 while the body is out of the simulation.</summary>
    public float AngularVelocity
    {
        get => solverBody?.AngularVelocity * Maths.Rad2Deg ?? 0;
        set => solverBody?.AngularVelocity = value * Maths.Deg2Rad;
    }

    /// <summary>Applies a torque throughout the next step.</summary>
    public void Twist(float torque) => solverBody?.ApplyTorque(torque);

    protected override void Enable() => Physics2D.Add(this);

    protected override void Disable()
    {
        Leave();
        Physics2D.Remove(this);
    }

    internal void BeforeStep()
    {
        if (IsKinematic)
        {
            Leave();
            return;
        }

        bool isNew = solverBody is null;
        solverBody ??= Enter();
        if (isNew || Transform.Version != poseVersion)
            solverBody.SetTransform(Transform.Position.XY().ToSolver(), Maths.DeltaAngle(0, Transform.EulerAngles.Z) * Maths.Deg2Rad);
        Owner.Get<Hinge2D>()?.Hold(solverBody);
    }

    internal void AfterStep()
    {
        if (solverBody is null)
            return;

        Transform.Position = new(solverBody.Position.X, solverBody.Position.Y, Transform.Position.Z);
        Transform.EulerAngles = new(0, 0, solverBody.Rotation * Maths.Rad2Deg);
        poseVersion = Transform.Version;
    }

    Aether.Dynamics.Body Enter()
    {
        Aether.Dynamics.Body body = Physics2D.World.CreateBody(bodyType: Aether.Dynamics.BodyType.Dynamic);
        foreach (Disc2D disc in Owner.GetAllBelow<Disc2D>())
        {
            Vector2 centre = Transform.InverseTransformDirection(disc.Transform.Position - Transform.Position).XY();
            body.CreateCircle(disc.Radius, density: 0, centre.ToSolver()).Friction = 0;
        }

        body.SleepingAllowed = false;
        body.Mass = Mass;
        body.Inertia = Inertia;
        return body;
    }

    void Leave()
    {
        if (solverBody is not null)
            Physics2D.World.Remove(solverBody);
        solverBody = null;
    }
}
