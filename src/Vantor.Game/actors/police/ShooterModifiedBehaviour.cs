/*
 * While there is a quarry, looks along negative Z every ShotSeconds and destroys the first thing
 * hit if it is another vehicle. The quarry only keeps the timer running.
 */
namespace Vantor.Game;

/// <summary>A police gun that destroys whatever traffic drives directly behind it.</summary>
public sealed class ShooterModifiedBehaviour() : PoliceGun(flashScale: 2, flashGrowth: 15)
{
    const float ShotSeconds = 0.5f;

    static readonly Vector3 MuzzleOffset = new(0, RoadPhysics.RayHeight, -4);

    protected override void Engage(PlayerKinematics car, float dt)
    {
        if ((nextShotTime -= dt) >= 0)
            return;

        // Reloaded before the cast, so a miss costs the full half second too.
        nextShotTime = ShotSeconds;
        if (Physics.Raycast(Transform.Position + MuzzleOffset, -Vector3.UnitZ, out RayHit hit, float.PositiveInfinity)
            && hit.Collider.Get<OpponentKinematics>() is { } vehicle && vehicle != opponentK)
        {
            Bang();
            vehicle.OnOpponentDestroyed();
        }
    }
}
