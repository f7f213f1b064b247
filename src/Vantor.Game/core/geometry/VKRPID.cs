namespace VKR.Math;

/// <summary>Steers values of T with the controller C.</summary>
public static class VKRPID<T, C> where C : IPIDController<T>, new()
{
    static readonly C Shared = new();

    public static T GetForce(T current, T target, float dt, float P, float I, float D, ref T prevError, ref T errorIntegral) =>
        Shared.GetForce(current, target, dt, P, I, D, ref prevError, ref errorIntegral);
}

/// <summary>A proportional, integral and derivative controller whose caller keeps its state.</summary>
public interface IPIDController<T>
{
    T GetForce(T current, T target, float dt, float P, float I, float D, ref T prevError, ref T errorIntegral);
}

/// <summary>The controller for the engine's vectors.</summary>
public sealed class Vector3PID : IPIDController<Vector3>
{
    public Vector3 GetForce(
        Vector3 current, Vector3 target, float dt, float P, float I, float D, ref Vector3 prevError, ref Vector3 errorIntegral)
    {
        if (dt < VKRMath.Epsilon)
            return Vector3.Zero;

        Vector3 error = target - current;
        Vector3 derivative = (error - prevError) / dt;
        prevError = error;
        errorIntegral += error * dt;
        return P * error + I * errorIntegral + D * derivative;
    }
}

/// <summary>The controller for the framework's vectors.</summary>
public sealed class VKRVector3PID : IPIDController<VKRVector3>
{
    public VKRVector3 GetForce(
        VKRVector3 current, VKRVector3 target, float dt, float P, float I, float D, ref VKRVector3 prevError, ref VKRVector3 errorIntegral)
    {
        (Vector3 error, Vector3 integral) = (prevError, errorIntegral);
        Vector3 force = VKRPID<Vector3, Vector3PID>.GetForce(current, target, dt, P, I, D, ref error, ref integral);
        (prevError, errorIntegral) = (error, integral);
        return force;
    }
}
