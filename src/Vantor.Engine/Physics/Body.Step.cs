/*
 * Does a body's share of a physics step on either side of the solver. BeginStep turns the queued
 * pushes into velocity and prepares the solid; EndStep collects the outcome and decides on sleep.
 * The time at rest builds up from step to step, and WakeUp in the other half of the class sets it
 * back to zero.
 */
namespace Vantor.Engine;

public sealed partial class Body
{
    const float RestSpeed = 0.05f;
    const float SecondsToSleep = 1;

    float secondsAtRest;

    /// <summary>The body's double in the solver.</summary>
    internal Solid Solid { get; } = new();

    /// <summary>Applies pushes, gravity, drag and freezes, and hands the result to the solver.</summary>
    internal void BeginStep(float seconds)
    {
        if (IsKinematic)
            (Velocity, AngularVelocity) = (Vector3.Zero, Vector3.Zero);
        else
            Accelerate(seconds);

        // Only after Accelerate has read them. A kinematic body drops them too, or they would pile
        // up until it is set free.
        DropPushes();
        Solid.Prepare(this);
    }

    internal void EndStep(float seconds)
    {
        if (IsKinematic)
            return;

        Solid.Collect(this);
        bool isAtRest = Velocity.Length() < RestSpeed && AngularVelocity.Length() < RestSpeed;
        // Without gravity the time at rest stays zero, so such a body is not put to sleep here.
        secondsAtRest = isAtRest && UseGravity ? secondsAtRest + seconds : 0;
        if (secondsAtRest > SecondsToSleep)
            Sleep();
        else if (!isAtRest)
            IsSleeping = false;
    }

    /// <summary>
    /// A force works through time and an impulse at once: force 10 over 0.02 seconds equals impulse
    /// 0.2.
    /// </summary>
    static Vector3 AgainstMass(Vector3[] queue, float seconds) => queue[(int)PushMode.Force] * seconds + queue[(int)PushMode.Impulse];

    static Vector3 Regardless(Vector3[] queue, float seconds) => queue[(int)PushMode.Acceleration] * seconds + queue[(int)PushMode.VelocityChange];

    void Accelerate(float seconds)
    {
        Vector3 velocity = Velocity + AgainstMass(pushes, seconds) / SolverMass + Regardless(pushes, seconds);
        if (UseGravity && !IsSleeping)
            velocity += Physics.Gravity * seconds;
        // Stops at zero, so that strong drag halts the body instead of reversing it.
        Velocity = velocity * MathF.Max(0, 1 - Drag * seconds) * FreeAxes(Freeze.PositionX);

        Vector3 spin = AngularVelocity + Regardless(twists, seconds);
        // Inertia is given along the body's own axes, so the twist is turned into them, divided
        // and turned back.
        if (AgainstMass(twists, seconds) is var impulse && impulse != Vector3.Zero)
            spin += Rotation.Rotate(Vectors.SafeDivide(Rotation.Unrotate(impulse), Inertia));
        AngularVelocity = Vectors.ClampLength(spin * MathF.Max(0, 1 - AngularDrag * seconds) * FreeAxes(Freeze.RotationX), MaxSpin);
    }

    /// <summary>1 for each free one of the three axes that begin with <paramref name="x"/>, 0 for each frozen one.</summary>
    Vector3 FreeAxes(Freeze x)
    {
        // The division shifts the group's three bits down to the lowest places. Bits 101 then give
        // (0, 1, 0): only the middle axis is free.
        int frozen = (int)Frozen / (int)x;
        return new(~frozen & 1, ~frozen >> 1 & 1, ~frozen >> 2 & 1);
    }
}
