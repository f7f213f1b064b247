namespace Vantor.Game;

/// <summary>The spot of light on the road; it tells the helicopter when the car is in it.</summary>
public sealed class HelicopterTargetBehaviour : Component
{
    public SceneObject? helicopterRef;

    /// <summary>The car inside the spot, if any.</summary>
    SceneObject? flagEnter;

    protected override void TriggerEnter(Collider other)
    {
        if (other.Owner.Tag != Tags.Player || !helicopterRef.Exists())
            return;

        flagEnter = other.Owner;
        helicopterRef.Require<HelicopterAreaBehaviour>().OnTargetEntered();
    }

    protected override void TriggerExit(Collider other)
    {
        if (other.Owner == flagEnter)
            ForgetCar();
    }

    // A car that is swapped for another while in the spot raises no trigger exit.
    protected override void PhysicsStep()
    {
        if (flagEnter is { } held && !(held.Exists() && held.IsActive))
            ForgetCar();
    }

    /// <summary>The car has left the spot, or has been destroyed in it, which is a way of leaving too.</summary>
    public void ForgetCar()
    {
        if (flagEnter is { } left && helicopterRef.Exists())
            helicopterRef.Require<HelicopterAreaBehaviour>().OnTargetExit();
        flagEnter = null;
    }
}
