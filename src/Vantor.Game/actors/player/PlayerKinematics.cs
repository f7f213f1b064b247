/*
 * Runs the car through its frames, physics steps and the stages of a run. PhysicsStep reads the
 * steering, advances a lift or jump, applies one change of velocity made of a sideways and a
 * forward part, and then corrects the result for mud, lanes and road edges. Update derives the
 * distance from the body's position. A new run goes through OnStartGame, which freezes the car,
 * and OnStartPlayerRun, which frees it, while RaceStarted sets the point from which distance
 * counts. A replacement car takes its state from Reset and from the fields that Start reads.
 */
namespace Vantor.Game;

/// <summary>Drives the player's car: lanes, speed, power-ups, hits, jumps and the stop when time runs out.</summary>
public sealed partial class PlayerKinematics : Component
{
    /// <summary>How fast a car rolls off when a run starts, and when it takes over from another on the road.</summary>
    public const float RollingStartSpeed = 60;

    const float StartLineZ = 20;

    public VantorGameplay.CarId carId;
    public bool isStopping, isDead, isRunning;

    /// <summary>In the helicopter's spotlight.</summary>
    public bool isOnAir;

    /// <summary>Metres driven since the start line.</summary>
    public float distance;
    /// <summary>
    /// The position from which distance is measured; a replacement car inherits it, so the distance
    /// runs on across the change.
    /// </summary>
    public Vector3 startDistance;

    // Handed to a car that replaces another in mid-run, before it starts.
    public float playerOldSpeed;
    public bool startInTurbo;

    Body? rb;
    Collider box = null!;
    PlayerDraft playerDraft = null!;
    NeverendingPlayer playerData = null!;
    bool firstFrame = true;

    /// <summary>
    /// Fetches the body on first use, so it also works before Wake. Speed does not fetch it and
    /// reads 0 until then.
    /// </summary>
    public Body PlayerRigidbody => rb ??= Owner.Require<Body>();
    public VantorGameplay GameplayManager => CurrentRun.Gameplay;

    /// <summary>Forward speed in m/s.</summary>
    public float Speed => rb?.Velocity.Z ?? 0;
    public float Distance => distance;
    public Vector3 StartDistance => startDistance;
    public bool IsRunnig => isRunning;
    public bool PlayerIsDead { get => isDead; set => isDead = value; }
    public bool PlayerIsStopping { get => isStopping; set => isStopping = value; }
    public bool IsOnAir { get => isOnAir; set => isOnAir = value; }
    public float PlayerOldSpeed { set => playerOldSpeed = value; }
    public bool StatInTurbo { set => startInTurbo = value; }
    public VKRVector3 TokenTangent => playerData.TokenTangent;
    public float TokenTrasversal => playerData.TokenTrasversal;

    Vector3 Velocity
    {
        get => PlayerRigidbody.Velocity;
        set => PlayerRigidbody.Velocity = value;
    }

    protected override void Wake()
    {
        rb = Owner.Require<Body>();
        box = Owner.Require<Collider>();
        playerDraft = Owner.Require<PlayerDraft>();
        playerData = Owner.Require<NeverendingPlayer>();
    }

    protected override void Start()
    {
        // Has to come first: maxSpeed copies the initialMaxSpeed loaded here, and Brake below
        // flips the forwardAcc loaded here.
        LoadStats();
        distance = 0;
        maxSpeed = initialMaxSpeed;
        prevLane = currentLane;

        // A car that comes in while the run is stopping rolls on at the old car's speed with its
        // brake applied.
        if (isStopping)
        {
            Brake();
            Velocity = new(0, 0, playerOldSpeed);
            playerOldSpeed = 0;
        }
        if (GameplayManager.specialCarInUse != VantorGameplay.CarId.None)
            CurrentRun.Score.ResetScoreMultiplier();
        if (startInTurbo)
            GameplayManager.Send(nameof(VantorGameplay.ActivateTurbo));

        isOnAir = false;
        startInTurbo = false;
    }

    protected override void Update()
    {
        if (firstFrame)
        {
            firstFrame = false;
            return;
        }

        // Counts on during the slide after time has run out. From a start at Z 20, a car at Z 520
        // has driven 500 metres.
        if (GameplayManager.gameplaystarted || isStopping)
            distance = PlayerRigidbody.Position.Z - startDistance.Z;
        WatchForOncomingLane();
        CountDownCollisionProtection();
    }

    protected override void PhysicsStep()
    {
        float dt = Time.Delta;
        // A dead car is neither steered nor accelerated, but a jump in progress is carried on so
        // that it does not hang in the air.
        if (isDead)
        {
            if (isJumping)
                StepJump(dt);
            return;
        }

        int direction = ReadSteering();
        if (isLifting)
        {
            StepLift(dt);
            // The direction has been read already, so input during a lift is dropped and not used
            // for steering.
            direction = 0;
        }
        if (isJumping)
            StepJump(dt);
        ShowComboFlyer(direction);

        // Lifts and jumps above need no road; steering and speed wait until there is a road token
        // to take the width from.
        if (playerData.lastToken is not { } road)
            return;

        // Lane positions are factors of half the road's width: on a road 12 wide, a lane at 0.5
        // lies at X 3.
        float halfWidth = road.width * 0.5f;
        float sideways = analogicInput ? SteerFreely(direction, halfWidth, dt) : SteerByLanes(direction, halfWidth, dt);
        PlayerRigidbody.ChangeVelocity(new(sideways, 0, Accelerate(dt)));
        // Raised after Accelerate has run, so the new top speed counts from the next step. An
        // increase of 0.5 per second adds 0.01 km/h in a step of 0.02 s, up to limitMaxSpeed.
        maxSpeed = MathF.Min(maxSpeed + dt * maxSpeedInc, limitMaxSpeed);
        TurnToHeading();

        // A threshold above zero is needed because the negative forwardAcc would go on to push the
        // car backwards. At -15 m/s² and 0.02 s a step takes off 0.3 m/s, so the speed falls below
        // 1 before it reaches 0.
        if (isStopping && Speed < StandstillSpeed)
        {
            ComeToRest();
            return;
        }

        DampSlideBack();
        RattleOnMud(dt);
        RideCentralLane(dt);
        KeepOnRoad();
        // Stored last, so that it holds the velocity after this step's corrections.
        prevVel = Velocity;
    }

    public void OnGameover()
    {
        Owner.Send(nameof(PlayerFx.ActivateTurboFx), false);
        ReleaseSteering();
    }

    /// <summary>
    /// Clears what the last run left behind and puts the car at the origin in the middle lane. The
    /// body ends up frozen, so it waits there until OnStartPlayerRun.
    /// </summary>
    public void OnStartGame()
    {
        isRunning = true;
        isStopping = isDead = false;
        avoidFrequentCollisionTime = -1;
        ReleaseSteering();
        turboRatio = 0;
        turboOn = slipstreamOn = false;

        Transform.Position = Vector3.Zero;
        Transform.Rotation = Quaternion.Identity;
        Velocity = new(0, 0, RollingStartSpeed);
        // Both lanes are set, since RideCentralLane would otherwise take the last run's lane for
        // the one just left.
        prevLane = currentLane = Lanes.Middle;
        maxSpeed = initialMaxSpeed;
        Owner.Send(nameof(PlayerFx.ActivateTurboFx), false);
        PlayerRigidbody.Frozen = Freeze.All;
    }

    public void ShiftPlayerForward()
    {
        distance = 0;
        Transform.Position = new(0, 0, StartLineZ);
    }

    public void OnStartPlayerRun() => PlayerRigidbody.Frozen = RoadPhysics.OnRoad;

    public void RaceStarted()
    {
        // Takes the car's position at this moment as zero, so it must be called after the car has
        // been placed.
        startDistance = PlayerRigidbody.Position;
        isJumping = false;
        keepSpeedTimer = -1;
    }

    public void OnStartRunning()
    {
        ReleaseBrake();
        Owner.Send(nameof(PlayerFx.ActivateTurboFx), false);
    }

    public void OnReset()
    {
        isOnLane = true;
        isStopping = isRunning = false;
        distance = 0;
    }

    public void OnChangePlayerCar() => isRunning = true;

    /// <summary>Takes over the run from the car that this one replaces.</summary>
    public void Reset(float initSpeed, Vector3 initRBspeed, Vector3 newStartDistance, int currLane)
    {
        prevLane = currentLane;
        Owner.Send(nameof(PlayerFx.ActivateTurboFx), false);
        Owner.Send(nameof(PlayerFx.ActivateSlipstreamFx), false);
        playerDraft.ActivateDraftParticles(false);
        // Sets startDistance to this car's own position, so the inherited start has to be assigned
        // after it.
        RaceStarted();

        startDistance = newStartDistance;
        // In km/h, unlike the velocity below. Start sets maxSpeed back to initialMaxSpeed, so the
        // value lasts only if Start has run before.
        maxSpeed = initSpeed;
        prevVel = Velocity = initRBspeed;
        currentLane = currLane;

        // The old car cannot report that it has left an oncoming lane; this one earns the bonus back if it stays there.
        wrongDirection = false;
        CurrentRun.Score.ResetWrongDirectionMultiplier();
    }
}
