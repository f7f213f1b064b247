/*
 * Takes a police car or road block from its entry to its end. Enable clears the flags for a new
 * visit, Initialize sets the state and pace, and PhysicsStep then runs Pursue for a car or
 * StandGuard for a road block. Contact with the player leads to TakeDown, which blows the vehicle
 * up and calls DectivatePolice to report the end and hand over to the next car. ResetBadGuy gives
 * the driver back the pace saved by Initialize.
 */
using static Vantor.Game.VantorObjectsPool;

namespace Vantor.Game;

/// <summary>A police car or a road block. It sets the pace; the traffic controller beside it does the driving.</summary>
public sealed partial class PoliceBehaviour : Component
{
    const float RoadBlockLeftBehind = 30;
    const float WreckHeight = 10;

    /// <summary>How far ahead each car of a group holds station, in the order in which they are placed.</summary>
    static readonly float[] GroupDistances = [50, 30, 20];

    public EnterStyle enterStyle;
    public ObjectType behaviour = ObjectType.Police;

    /// <summary>Its place in the group's order; 0 goes first.</summary>
    public int isMyTurn;
    public SceneObject? policeLights;
    public SceneObject? shadow;

    /// <summary>The liveries of NY, Asia, Europe and the USA.</summary>
    public Material[] policeMaterials = [];

    Body rb = null!;
    OpponentKinematics? opponentK;
    EnemyState state;
    (float Push, float Speed)? badGuyBackupValues;
    ParticleEmitter? policeLightsParticles;
    SoundSource? policeSound;

    // Each happens once for each time that the car is put on the road.
    bool takenDown, deactivated;

    public int MyTurn { get => isMyTurn; set => isMyTurn = value; }
    public EnemyState State => state;
    public bool CanBeDestroyed => state == EnemyState.CanBeDestroyed;

    bool IsRoadBlock => behaviour == ObjectType.RoadBlock;
    bool IsFromBehind => enterStyle == EnterStyle.FromBehind;

    protected override void Wake()
    {
        rb = Owner.Require<Body>();
        // May be absent, so later uses check for it.
        opponentK = Owner.Get<OpponentKinematics>();
        WearLocalLivery();
        // The lights are not looked up until Start, so this call sets the state and pace but
        // lights nothing.
        Initialize(false);
    }

    protected override void Enable()
    {
        takenDown = deactivated = false;
        if (!IsRoadBlock)
            return;

        // Stops whatever motion an earlier explosion left in the body before the block stands on
        // the road again.
        rb.Velocity = rb.AngularVelocity = Vector3.Zero;
        rb.Frozen = RoadPhysics.OnRoad;
        // Does nothing until ResetPoliceLights has found the emitter; for the first appearance
        // Start switches the lights on.
        StartPoliceLights(true);
    }

    protected override void Start()
    {
        // Must come before the lights are switched on, because it finds the emitter and the sound
        // that StartPoliceLights uses.
        ResetPoliceLights();
        isNowSuperable = false;
        if (IsRoadBlock || IsFromBehind)
            StartPoliceLights(true);
    }

    protected override void PhysicsStep()
    {
        if (CurrentRun.Car is not { } car)
            return;

        if (IsRoadBlock)
            StandGuard(car.Transform.Position - Transform.Position);
        else
            Pursue(car);
    }

    public void InitializeDistance(int spawnIndex)
    {
        // Index 0 gives 50 metres and 2 gives 20; an index outside the table leaves keepDistance
        // as it was.
        if (spawnIndex >= 0 && spawnIndex < GroupDistances.Length)
            keepDistance = GroupDistances[spawnIndex];
    }

    public void Initialize(bool updateGameplay)
    {
        state = EnemyState.Approaching;
        isNowSuperable = false;
        // Read before SetPace below hands the driver a new pace, so that ResetBadGuy can restore
        // these values.
        if (opponentK.Exists())
            badGuyBackupValues = (opponentK.forwardAcc, opponentK.maxSpeed);

        SetPace(IsFromBehind ? ChargingPace : PatrolPace);
        StartPoliceLights(IsFromBehind);
        CurrentRun.Gameplay.isBadGuyActive = updateGameplay;
    }

    public void DectivatePolice()
    {
        // Lets the end be reported and the turn be passed once per visit; Enable clears the flag.
        if (deactivated)
            return;

        deactivated = true;
        CurrentRun.Gameplay.Send(nameof(VantorEnemiesManager.OnEndPoliceCar));
        // Leaving KeepDistance also makes PoliceAddOn's Quarry null, which leaves the car's
        // tactics without a target.
        state = EnemyState.Approaching;
        if (!IsRoadBlock)
            HandOver();
    }

    public void ResetBadGuy()
    {
        isChangingLane = false;
        CurrentRun.Gameplay.isBadGuyActive = false;
        if (badGuyBackupValues is { } pace)
            SetPace(pace);
        // Forgotten once restored, so a second reset does not touch the pace.
        badGuyBackupValues = null;
        state = EnemyState.Approaching;
        CurrentRun.Broadcast(nameof(VantorEnemiesManager.RestartEnemiesManager), false);
    }

    protected override void CollisionEnter(Collision collision)
    {
        // A road block falls to any hit by the player, a car just to one from the side. The
        // takenDown test keeps further contacts with the wreck from counting.
        if (collision.Other.Tag != Tags.Player || takenDown || !(IsRoadBlock || collision.IsSideHit()))
            return;

        CurrentRun.ReportDestroyed(OpponentKinematics.OpponentId.TrafficPolice);
        TakeDown();
    }

    protected override void TriggerEnter(Collider other)
    {
        if (other.Owner.Tag == Tags.Player && !takenDown)
            TakeDown();
    }

    void TakeDown()
    {
        // Set first, so that a contact reported during the steps below cannot take the car down
        // twice.
        takenDown = true;
        RunEvents.TellPoliceTakenDown();
        CurrentRun.Say(VantorSounds.Speech.BadGuy);
        // The blast is centred one unit in front of the car's position.
        rb.BlowUp(Transform.Position + Transform.Forward);
        opponentK?.IsExploded = true;
        StartPoliceLights(false);
        shadow?.SetActive(false);
        // The wreck stays on the road after this; Pursue drops it once it is too far behind or
        // ahead.
        DectivatePolice();
    }

    void StandGuard(Vector3 toCar)
    {
        // Starts the siren again whenever it has run out, for as long as the block stands.
        if (policeSound is { IsPlaying: false } && !takenDown)
            CurrentRun.Play(policeSound);

        // The vector runs from the block to the player. Z above 30 means that the player has
        // passed it by that much, and Y below -10 that the block has been thrown more than 10
        // above the player.
        if (toCar.Z > RoadBlockLeftBehind || toCar.Y < -WreckHeight)
        {
            VantorObjectsPool.Instance.NotifyDestroyingExplosion(Owner);
            VantorObjectsPool.Instance.NotifyDestroyingParent(Owner, ObjectType.RoadBlock);
        }
    }

    void WearLocalLivery()
    {
        int livery = CurrentRun.Environment.currentEnvironment switch
        {
            VantorEnvironment.Environments.NY => 0,
            VantorEnvironment.Environments.Asia => 1,
            VantorEnvironment.Environments.USA => 3,
            _ => 2,
        };
        // With too few materials in the list the car keeps the one it has.
        if (livery < policeMaterials.Length)
            Owner.Child<Renderer>("police_car").SharedMaterial = policeMaterials[livery];
    }

    void ResetPoliceLights()
    {
        if (!policeLights.Exists())
            return;

        shadow?.SetActive(true);
        policeLightsParticles = policeLights.Get<ParticleEmitter>();
        policeSound = Owner.Get<SoundSource>();
        StartPoliceLights(false);
    }

    void StartPoliceLights(bool on)
    {
        // Without an emitter the siren is left alone too, since lights and sound switch together.
        if (!policeLightsParticles.Exists())
            return;

        if (on)
        {
            // Removes particles left from an earlier run, so that the lights start afresh.
            policeLightsParticles.Clear();
            policeLightsParticles.Play();
        }
        else
        {
            policeLightsParticles.Stop();
        }

        if (!policeSound.Exists())
            return;
        if (on)
            CurrentRun.Play(policeSound);
        else
            CurrentRun.Silence(policeSound);
    }
}
