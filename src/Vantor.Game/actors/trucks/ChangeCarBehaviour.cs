/*
 * Swaps the player's car once when it comes up the ramp, lifting or in a jump; a Ufo or Plane is
 * left out.
 */
namespace Vantor.Game;

/// <summary>The top of a transform truck's ramp, where the car becomes the vehicle that the truck carries.</summary>
public sealed class ChangeCarBehaviour : Component
{
    TruckBehaviour truck = null!;
    bool triggerActive = true;

    public bool TriggerActive { set => triggerActive = value; }

    protected override void Wake() => truck = Owner.Parent!.Require<TruckBehaviour>();

    protected override void TriggerEnter(Collider other)
    {
        if (!triggerActive || other.Owner.Tag != Tags.Player)
            return;

        PlayerKinematics car = other.Require<PlayerKinematics>();
        if (car.carId is VantorGameplay.CarId.Ufo or VantorGameplay.CarId.Plane || !(car.isLifting || car.isJumping))
            return;

        // Switched off first, so that one pass makes one swap; setting TriggerActive arms it
        // again.
        triggerActive = false;
        car.OnTruckEnter(truck.Owner);
        // The position is read before the carried car is removed.
        CurrentRun.Broadcast(nameof(VantorGameplay.OnChangeCarEvent), truck.FakeCarPosition);
        truck.RemoveFakeCar();
    }
}
