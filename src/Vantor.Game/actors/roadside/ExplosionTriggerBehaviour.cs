namespace Vantor.Game;

/// <summary>Tells the car that it has touched a piece of scenery.</summary>
public sealed class ExplosionTriggerBehaviour : Component
{
    public const string DebrisMessage = "PlayDebris";

    protected override void TriggerEnter(Collider other)
    {
        if (other.Owner.Tag != Tags.Player)
            return;

        Log.Info("*** ASSET COLLISION ***");
        other.Send(DebrisMessage);
    }
}
