/*
 * Moves a bonus in MyFixedUpdate: it rolls along the road, flies to the car if a magnet attracts
 * it, spins and bobs. Enabling and disabling add it to and remove it from the spawn manager's
 * list, and ResetBonus clears the state left by an earlier use. A touch in TriggerEnter shows an
 * effect, broadcasts what was collected and hands the object back to the pool. Being caught by the
 * Ufo stops all the movement done here until the next reset.
 */
using static Vantor.Game.VantorObjectsPool;

namespace Vantor.Game;

/// <summary>A pick-up that rolls along its lane until the car touches it. The spawn manager steps it, and the run applies it.</summary>
public sealed class BonusBehaviour : IntrusiveListNode<BonusBehaviour>
{
    /// <summary>When the car brakes for good, bonuses drop this many m/s below its speed so that it can still reach them.</summary>
    const float SlowDownMargin = 80 * VehicleUtils.ToMetersPerSecs;
    const float SlowDownRate = 80;

    /// <summary>What was collected.</summary>
    public readonly record struct BonusData(ObjectType type, int coinsToGain);

    public ObjectType bonusType;
    public int coinsGiven;

    /// <summary>In km/h.</summary>
    public float bonusSpeed = 125;
    /// <summary>
    /// Zero turns the spin off, as a zero verticalSpeed does the bobbing.
    /// </summary>
    public float rotationSpeed;
    public float verticalSpeed, verticalDistance = 0.2f;
    public float magnetRadius = 25, magnetMovementDuration = 0.3f;

    Body rb = null!;
    VantorSpawnManager spawnManager = null!;
    Vector3 startPosition, startMagnetPoint;
    float startTime, startMagnetTime;
    bool magnetActivated, activateSlowingDown, underUfo, isInRoadWorks;

    /// <summary>A big coin that leads a row of road works stands still.</summary>
    public bool IsInRoadWorks
    {
        set
        {
            // Roll is skipped from now on, so the last velocity has to be cleared here or the coin
            // would keep drifting.
            isInRoadWorks = value;
            if (value)
                rb.Velocity = Vector3.Zero;
        }
    }

    bool IsCoin => bonusType is ObjectType.BonusMoney or ObjectType.BonusMoneyBig;

    /// <summary>
    /// A coin that has begun its flight stays attracted after the run's magnet ends, whereas a bolt
    /// needs its own magnet active throughout.
    /// </summary>
    bool IsAttracted => IsCoin
        ? magnetActivated || CurrentRun.Gameplay.isMagnetActive
        : bonusType == ObjectType.BonusTurbo && CurrentRun.Gameplay.isBoltMagnetActive;

    protected override void Wake()
    {
        rb = Owner.Require<Body>();
        spawnManager = CurrentRun.Spawner;
    }

    protected override void Enable() => spawnManager.__bonuses.Add(this);

    protected override void Disable()
    {
        // The spawn manager may already be gone when a run is torn down.
        if (spawnManager.Exists())
            spawnManager.__bonuses.Remove(this);
    }

    protected override void Start()
    {
        startPosition = Transform.LocalPosition;
        startTime = CurrentRun.Clock.TotalTime;
    }

    /// <summary>
    /// Puts the bonus in the given lane and clears its flags. A coin is also turned by half its Z:
    /// coins at 100 and 110 get turns of -50 and -55.
    /// </summary>
    public void ResetBonus(int lane)
    {
        Transform.Position = Transform.Position.WithX(Lanes.CentreX(lane));
        underUfo = isInRoadWorks = magnetActivated = activateSlowingDown = false;

        // Coins in a row catch the light one after another.
        if (IsCoin)
            Transform.RotateWorld(Vector3.UnitY, -0.5f * (Transform.Position.Z % 360));
    }

    public void MyFixedUpdate()
    {
        if (underUfo || CurrentRun.Car is not { } car)
            return;

        float dt = Time.Delta;
        if (bonusType == ObjectType.BonusTurbo)
            PromptTutorial(car);
        if (!isInRoadWorks)
            Roll(car, dt);
        // Runs after Roll, so an attracted bonus has its position overwritten whatever its
        // velocity; Bob comes last and has the final say on height.
        if (IsAttracted)
            FlyTo(car.Transform.Position);
        if (rotationSpeed != 0)
            Transform.RotateWorld(Vector3.UnitY, dt * rotationSpeed);
        if (verticalSpeed != 0)
            Bob();
    }

    public void OnTrappedByUfo()
    {
        underUfo = true;
        Transform.Rotation = Quaternion.Identity;
        rb.Velocity = Vector3.Zero;
        rb.Frozen = Freeze.None;
    }

    protected override void TriggerEnter(Collider other)
    {
        if (other.Owner.Tag is not (Tags.Player or Tags.BonusSpecialTrigger))
            return;

        // The spawned type takes precedence over bonusType, and the same value goes to the effect,
        // the broadcast and the pool.
        ObjectType type = Owner.Get<SpawnableObjectType>()?.type ?? bonusType;
        if (PickupEffect(type) is { } effect)
            CurrentRun.AttachEffect(effect, other.Transform, PickupOffset());
        CurrentRun.Broadcast(nameof(VantorGameplay.OnBonusCollected), new BonusData(type, coinsGiven));
        VantorObjectsPool.Instance.NotifyDestroyingParent(Owner, type);
    }

    static ObjectType? PickupEffect(ObjectType bonus) => bonus switch
    {
        ObjectType.BonusTurbo => ObjectType.PickupBolt,
        ObjectType.BonusMoney or ObjectType.BonusMoneyBig => ObjectType.PickupCoins,
        ObjectType.BonusMagnet => ObjectType.PickupMagnet,
        ObjectType.BonusShield => ObjectType.PickupShield,
        _ => null,
    };

    /// <summary>Over the bonnet, or halfway down from a flying vehicle.</summary>
    static Vector3 PickupOffset() => CurrentRun.IsFlying && CurrentRun.Car?.Get<FlyingBehaviour>() is { } flight
        ? new(0, -0.45f * flight.flyingHeight, 0)
        : new(0, 1, 1.7f);

    /// <summary>
    /// Shows the turbo hint only when it is the next tutorial, none is on screen, and the bolt is
    /// less than 30 m ahead, or 20 m without slow motion.
    /// </summary>
    void PromptTutorial(PlayerKinematics car)
    {
        VantorTutorialManager tutorial = CurrentRun.Tutorial;
        if (!tutorial.TutorialActive || tutorial.IsTutorialOnScreen || tutorial.NextTutorial != VantorTutorialManager.TutorialType.Turbo)
            return;

        if (Transform.Position.Z - car.Transform.Position.Z < (VantorTutorialManager.TUTORIAL_WITH_SLOWMOTION ? 30 : 20))
            tutorial.ShowTutorial();
    }

    /// <summary>
    /// Cruises at bonusSpeed until the car is dead or stopping, then slows from the following step.
    /// </summary>
    void Roll(PlayerKinematics car, float dt)
    {
        float cruising = bonusSpeed * VehicleUtils.ToMetersPerSecs;
        if (!activateSlowingDown)
        {
            rb.Velocity = new(0, 0, cruising);
            activateSlowingDown = car.isDead || car.isStopping;
            return;
        }

        float speed = rb.Velocity.Z;
        // Closes in on the car's speed less the margin, never below zero: a car at 100 km/h gives
        // a target of 20, one at 60 a target of 0.
        speed += dt * (MathF.Max(0, car.Speed - SlowDownMargin) - speed) * SlowDownRate;
        rb.Velocity = new(0, 0, speed);
        // Slowing goes on while the car is slower than the bonus or than cruising speed; once it
        // is neither, the next step cruises again.
        activateSlowingDown = car.Speed < speed || car.Speed < cruising;
    }

    /// <summary>
    /// Starts only within magnetRadius. The start point and time are fixed on capture but the end
    /// point follows the car, so after 0.15 s of the default 0.3 s the bonus is halfway to where
    /// the car is now.
    /// </summary>
    void FlyTo(Vector3 car)
    {
        if (Vector3.Distance(Transform.Position, car) >= magnetRadius)
            return;

        if (!magnetActivated)
        {
            magnetActivated = true;
            startMagnetPoint = Transform.Position;
            startMagnetTime = Time.Now;
        }
        Transform.Position = Vectors.Lerp(startMagnetPoint, car, (Time.Now - startMagnetTime) / magnetMovementDuration);
    }

    void Bob()
    {
        // Computed from the starting height rather than added to the current one, so the bobbing
        // cannot drift.
        float height = startPosition.Y + verticalDistance * MathF.Sin((CurrentRun.Clock.TotalTime - startTime) * verticalSpeed);
        Transform.LocalPosition = Transform.LocalPosition.WithY(height);
    }
}
