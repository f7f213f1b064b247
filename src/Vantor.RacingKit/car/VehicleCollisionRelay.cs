namespace Vantor.Game;

/// <summary>Tells a car's gearbox and sounds of the collisions of its body.</summary>
public class VehicleCollisionRelay : Component
{
    protected override void CollisionEnter(Collision collision) => Owner.Send(nameof(VehiclePhysics.OnCollision), collision);
}
