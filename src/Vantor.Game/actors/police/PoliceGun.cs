/*
 * Each physics step passes the quarry to the subclass's Engage, or calls HoldFire when there is
 * none, then advances the flash. Engage decides when to shoot and calls Bang for the explosion and
 * flash.
 */
namespace Vantor.Game;

/// <summary>A gun that fires backwards from a police car.</summary>
public abstract class PoliceGun(float flashScale, float flashGrowth) : PoliceAddOn
{
    /// <summary>Seconds between shots.</summary>
    public float fireRate = 0.5f;
    public SceneObject? shooterMuzzle;

    /// <summary>
    /// Counted down by Engage in the subclasses; starting below zero leaves the first shot due at
    /// once unless something reloads it.
    /// </summary>
    protected float nextShotTime = -1;

    MuzzleFlash muzzle = null!;

    protected override void Start()
    {
        muzzle = new(!shooterMuzzle.Exists() ? [] : [shooterMuzzle], flashScale, flashGrowth);
        muzzle.ActivateMuzzleFx(false);
    }

    protected override void PhysicsStep()
    {
        if (Quarry is { } car)
            Engage(car, Time.Delta);
        else
            HoldFire();
        muzzle.Step(Time.Delta);
    }

    protected abstract void Engage(PlayerKinematics car, float dt);

    protected virtual void HoldFire() => muzzle.ActivateMuzzleFx(false);

    protected void Bang()
    {
        CurrentRun.PlayExplosion(Transform.Position);
        muzzle.ActivateMuzzleFx(true);
    }
}
