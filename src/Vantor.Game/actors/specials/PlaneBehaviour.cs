/*
 * Alternates bursts of fire with pauses in Update, and bobs the model in PhysicsStep. BeginBurst
 * loads both timers: rafficTimer runs first, and pauseTimer counts only once it has expired.
 * Within a burst, Strafe fires whenever the shot timer runs out, and Shoot decides what was hit.
 * Setting onlyVerticalMovement stops the gun and its flash but not the bobbing.
 */
using static Vantor.Game.VantorSingleRunMissions;

namespace Vantor.Game;

/// <summary>The Plane bobs along and strafes the road ahead in bursts.</summary>
public sealed class PlaneBehaviour : Component
{
    public SceneObject[] fireMuzzles = [];
    public float shotDistance = 30;

    // Seconds between shots, of a burst, and between bursts.
    public float fireRate = -1, rafficTime = -1, rafficPauseTime = -1;

    public float yMaxHeightFactor = 1.2f, yMaxHeightSpeed = 2;
    public bool onlyVerticalMovement;
    public int ignoreLayers;

    Transform model = null!;
    MuzzleFlash muzzles = null!;
    float fireRateTimer = -1, rafficTimer = -1, pauseTimer = -1;
    float startFlyingTime;

    public bool OnlyVerticalMovement { set => onlyVerticalMovement = value; }

    protected override void Start()
    {
        model = Owner.Child("PlayerCar").Transform;
        muzzles = new(fireMuzzles, startScale: 0.5f, growthPerSecond: 15);
        muzzles.ActivateMuzzleFx(false);
        fireRateTimer = fireRate;
        BeginBurst();
    }

    protected override void Update()
    {
        if (onlyVerticalMovement)
            return;

        float dt = CurrentRun.Clock.DeltaTime;
        if (rafficTimer >= 0)
            Strafe(dt);
        else if ((pauseTimer -= dt) < 0)
            BeginBurst();
        // Stepped during pauses too, so the last flash of a burst can play out.
        muzzles.Step(dt);
    }

    protected override void PhysicsStep()
    {
        startFlyingTime += Time.Delta;
        // Adds a sine-shaped speed, not a height. With the defaults the model swings between its
        // starting height and about 1.2 m above it.
        model.LocalPosition += new Vector3(0, Time.Delta * yMaxHeightFactor * MathF.Sin(startFlyingTime * yMaxHeightSpeed), 0);
    }

    void BeginBurst() => (rafficTimer, pauseTimer) = (rafficTime, rafficPauseTime);

    void Strafe(float dt)
    {
        rafficTimer -= dt;
        // A negative timer means no gun: with fireRate left at -1 it never fires. The timer stands
        // still between bursts and keeps its remainder.
        if (fireRateTimer < 0 || (fireRateTimer -= dt) >= 0)
            return;

        Shoot();
        fireRateTimer = fireRate;
        muzzles.ActivateMuzzleFx(true);
        CurrentRun.Play(VantorSounds.GeneralGameSounds.PlaneGun);
    }

    void Shoot()
    {
        Vector3 position = Transform.Position;
        int mask = RoadPhysics.RayMask(ignoreLayers);
        // Cast at ray height rather than from the Plane, so it meets traffic on the road below. A
        // miss leaves sparks at full range, lowered by the Plane's height; a hit on something
        // other than a vehicle does nothing.
        if (!Physics.Raycast(position.WithY(RoadPhysics.RayHeight), Transform.Forward, out RayHit hit, shotDistance, mask))
        {
            CurrentRun.LeaveEffect(VantorObjectsPool.ObjectType.SparksPlane, Transform, new(0, -position.Y, shotDistance));
        }
        else if (hit.Collider.Get<OpponentKinematics>() is { } vehicle)
        {
            CurrentRun.PlayExplosion(position);
            CurrentRun.Report(MissionType.DestroyCarsWithPlane);
            CurrentRun.Report(MissionType.DestroyTraffic);
            vehicle.OnOpponentDestroyed();
        }
    }
}
