/*
 * While the lanes differ, a lane-change timer runs and the shot timer is held at fireRate. Once
 * they match, the shot timer runs down and each expiry damages the car.
 */
namespace Vantor.Game;

/// <summary>A police gun that lines up with the player's lane and shoots at the car.</summary>
public sealed class ShooterBehaviour() : PoliceGun(flashScale: 1.5f, flashGrowth: 45)
{
    float changeLaneTimer = -1;

    protected override void Engage(PlayerKinematics car, float dt)
    {
        if (opponentK.currentLane != car.currentLane)
        {
            nextShotTime = fireRate;
            if ((changeLaneTimer -= dt) < 0)
                opponentK.currentLane = car.currentLane;
            return;
        }

        // Redrawn on every aligned step, so the delay counts from the moment the player leaves the
        // lane.
        changeLaneTimer = Chance.Range(0.6f, 1.2f);
        if ((nextShotTime -= dt) < 0)
        {
            nextShotTime = fireRate;
            Bang();
            car.OnShooterDamage();
        }
    }

    protected override void HoldFire()
    {
        base.HoldFire();
        nextShotTime = fireRate;
    }
}
