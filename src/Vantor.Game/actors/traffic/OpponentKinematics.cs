/*
 * Keeps a vehicle on the centre line of currentLane and near its top speed, one physics step at a
 * time. Wake finds the components and loads the tuning, and OnReset then makes the vehicle ready
 * for the lane that its owner has set. From there MyFixedUpdate steers, lets kicks wear off,
 * advances lane changes and prompts the tutorial. Other code redirects the vehicle by changing
 * currentLane, sideAcc or the state flags, which the next step obeys. Once it has exploded or is
 * wandering, steps no longer drive it until OnReset is called.
 */
using static Vantor.Game.VantorTutorialManager;

namespace Vantor.Game;

/// <summary>Drives every vehicle but the player's: traffic, police and trucks. The spawn manager steps it.</summary>
public sealed partial class OpponentKinematics : IntrusiveListNode<OpponentKinematics>
{
    const string BonusTag = "Bonus";

    /// <summary>The configured acceleration is a tenth of the m/s² that traffic gets.</summary>
    const float ForwardPushFactor = 10;

    public OpponentId vehicleId = OpponentId.TrafficGeneric;
    public SceneObject[] tunnelLights = [];
    public bool isTruck, isBonus;
    /// <summary>
    /// currentLane is where the vehicle is heading, which it may not have reached; prevLane is
    /// where it goes back to after touching a truck.
    /// </summary>
    public int currentLane, prevLane;

    /// <summary>Destroyed, launched or held by the Ufo: it no longer drives.</summary>
    public bool exploded;

    /// <summary>The nearest that it has been ahead of the player since it was placed; negative once it has been passed.</summary>
    public float minPlayerDistance = float.MaxValue;

    // Speeds in km/h.
    public float forwardAcc = 5;
    public float maxSpeed = 150, maxSpeedBackwards = 120;
    public float grip = 16, rotCoeff = 0.01f;
    public float sideAcc = 180, sideAcc2 = 40;
    public float laneDelta = 0.5f, laneDelta2 = 0.1f;
    public int ignoreLayers;

    Body rb = null!;
    BoxCollider box = null!;
    VantorSpawnManager spawnManager = null!;
    PoliceBehaviour? PoliceBehaviour;
    Vector3 startPosition;
    /// <summary>
    /// The limit that Drive uses, in km/h. OnReset picks it by direction for traffic; police get
    /// theirs from SetupBadGuyParameters.
    /// </summary>
    float currentMaxSpeed;
    float backupSideAcc = -1;
    /// <summary>
    /// 1 when driving the player's way, -1 when oncoming; it turns the push, the starting speed and
    /// the heading around.
    /// </summary>
    int forwardDirectionOnLane = 1;
    bool isDead;

    public Body OpponentRigidbody => rb;
    [NotCloned] public int CurrentLane { get => currentLane; set => currentLane = value; }
    [NotCloned] public int PreviousLane { get => prevLane; set => prevLane = value; }
    public int LaneDirection { set => forwardDirectionOnLane = value; }
    public float MinDistanceFromFromPlayer => minPlayerDistance;
    /// <summary>
    /// Metres along the road, positive while the vehicle is ahead of the player, and 0 when there
    /// is no car.
    /// </summary>
    public float CurrentDistanceFromFromPlayer => CurrentRun.Car is { } car ? Transform.Position.Z - car.Transform.Position.Z : 0;
    /// <summary>
    /// Whatever the name suggests, this is the vehicle's own flag, set by OnDead and cleared by
    /// Repair.
    /// </summary>
    public bool PlayerIsDead => isDead;
    public bool IsExploded { get => exploded; set => exploded = value; }
    public bool IsBadGuy => PoliceBehaviour.Exists();
    public bool IsBonus { get => isBonus; set => isBonus = value; }
    public bool IsTruck { get => isTruck; set => isTruck = value; }

    bool IsInOncomingLane => CurrentRun.Gameplay.IsInWrongDirection(currentLane);

    protected override void Wake()
    {
        rb = Owner.Require<Body>();
        box = Owner.Require<BoxCollider>();
        spawnManager = CurrentRun.Spawner;
        PoliceBehaviour = Owner.Get<PoliceBehaviour>();
        arrowLeft = Owner.Find("arrow_left");
        // The right arrow is looked for only if there is a left one.
        arrowRight = !arrowLeft.Exists() ? null : Owner.Find("arrow_right");
        startPosition = rb.Position;
        currentMaxSpeed = maxSpeed;
        backupSideAcc = sideAcc;

        int[] crashCoins = VantorDataLoader.Instance.GetCrashData();
        (coinsForCrashNormal, coinsForCrashSpecial) = (crashCoins[0], crashCoins[1]);
        (forwardAcc, maxSpeed, maxSpeedBackwards, sideAcc) = VantorDataLoader.Instance.GetOpponentPhysicData("opponent");
    }

    /// <summary>
    /// Needs the spawn manager found in Wake. The list holds just the enabled vehicles.
    /// </summary>
    protected override void Enable() => spawnManager.__opponents.Add(this);

    protected override void Disable()
    {
        // The manager may already be gone when a run is torn down.
        if (spawnManager.Exists())
            spawnManager.__opponents.Remove(this);
    }

    protected override void Start() => OnReset();

    /// <summary>Sets the vehicle driving in the lane that it has been given, as good as new.</summary>
    public void OnReset()
    {
        Transform.LocalScale = Vector3.One;
        // Police drive the player's way even in an oncoming lane. currentLane must be set before
        // this, as direction, speed and position all follow from it.
        forwardDirectionOnLane = !IsBadGuy && IsInOncomingLane ? -1 : 1;
        if (!IsBadGuy)
            currentMaxSpeed = forwardDirectionOnLane > 0 ? maxSpeed : maxSpeedBackwards;

        float speed = currentMaxSpeed * VehicleUtils.ToMetersPerSecs;
        rb.Position = new(Lanes.CentreX(currentLane), rb.Position.Y, rb.Position.Z + speed * Time.PhysicsStep);
        // Starts at full speed rather than from rest: 150 km/h is about 41.7 m/s, negative when
        // oncoming.
        rb.Velocity = new(0, 0, speed * forwardDirectionOnLane);
        rb.UseGravity = false;
        // Undoes the free tumbling that a launch or the Ufo had allowed.
        rb.Frozen = RoadPhysics.OnRoad;
        prevLane = currentLane;
        minPlayerDistance = float.MaxValue;

        Repair();
        PlanLaneChange();
        Owner.Broadcast(nameof(PlayerShadow.ActivateShadow), true);
        SetupLights();
    }

    public void OnResetVehicle()
    {
        PoliceBehaviour?.ResetBadGuy();
        // OnStartGame must come last, because it replaces the position and speed that OnReset
        // gives with the starting place and a standstill.
        OnReset();
        OnStartGame();
    }

    public void OnStartGame()
    {
        rb.Position = startPosition;
        rb.Rotation = Quaternion.Identity;
        rb.Velocity = rb.AngularVelocity = Vector3.Zero;
        rb.Frozen = RoadPhysics.OnRoad;
        backCollisionTime = lastCollisionTime = -1;
    }

    public void OnDead() => isDead = true;

    public void SetupLights() => OnActivateLights(CurrentRun.Environment.currentEnvironment == VantorEnvironment.Environments.Asia);

    public void OnActivateLights(bool active)
    {
        foreach (SceneObject light in tunnelLights)
            light.SetActive(active);
    }

    /// <summary>
    /// Sets both limits, since OnReset leaves a police car's current one alone.
    /// </summary>
    public void SetupBadGuyParameters(float _forwardAcc, float _maxspeed)
    {
        forwardAcc = _forwardAcc;
        maxSpeed = currentMaxSpeed = _maxspeed;
    }

    /// <summary>
    /// One physics step. The lane change comes after the driving, so a new target lane is steered
    /// for from the next step on. It also comes after the kick's recovery, so that the acceleration
    /// set by PullOut wins if both fall in the same step.
    /// </summary>
    public void MyFixedUpdate()
    {
        // Hosed off the road, it is wrecked here at the special rate. This has to stand before the
        // return below, which skips wandering vehicles.
        if (wandering && !exploded && MathF.Abs(rb.Position.X) > Lanes.RoadEdge)
            Wreck(coinsForCrashSpecial);
        if (exploded || wandering)
            return;

        float dt = Time.Delta;
        float gap = Lanes.CentreX(currentLane) - rb.Position.X;
        if (MathF.Abs(gap) < Lanes.Band)
            ArriveInLane();
        // Only ever goes down until OnReset, so it remembers the closest approach after the player
        // has dropped back.
        minPlayerDistance = MathF.Min(minPlayerDistance, CurrentDistanceFromFromPlayer);

        Drive(gap, dt);
        RecoverFromKick(dt);
        StepLaneChange(dt);
        PromptTutorial();
    }

    /// <summary>
    /// Pushes the vehicle towards its lane and up to speed, then turns it. Under an active magnet a
    /// bonus gets no push from here, so nothing pulls it back to its lane.
    /// </summary>
    void Drive(float gap, float dt)
    {
        Vector3 velocity = rb.Velocity;
        bool carriedBonus = Owner.Tag == BonusTag;
        if (!carriedBonus || !CurrentRun.Gameplay.isMagnetActive)
        {
            // The pull towards the lane is damped by the present sideways speed: at 2 m/s and a
            // grip of 16 it is reduced by 32 m/s², which keeps the vehicle from swinging past the
            // centre.
            float sideways = Lanes.Pull(gap, laneDelta, sideAcc, laneDelta2, sideAcc2) - velocity.X * grip;
            // Tested without the sign, so it holds for both directions. Above the limit the push
            // stops, but nothing brakes.
            bool belowTopSpeed = MathF.Abs(velocity.Z) <= currentMaxSpeed * VehicleUtils.ToMetersPerSecs;
            // With forwardAcc at 5 this is 50 m/s², or -50 for an oncoming vehicle.
            float forward = belowTopSpeed ? forwardAcc * forwardDirectionOnLane * ForwardPushFactor : 0;
            rb.ChangeVelocity(new Vector3(sideways, 0, forward) * dt);
        }
        // The nose points slightly into a sideways move: 10 m/s times 0.01 gives 0.1 against 1
        // forward, about 6 degrees.
        rb.TurnTo(Rotations.LookAlong(carriedBonus ? Vector3.UnitY : new(velocity.X * rotCoeff, 0, forwardDirectionOnLane)));
    }

    /// <summary>
    /// Opens the pop-up when the vehicle chosen for the current tutorial is near enough. The check
    /// for a tutorial on screen keeps it from being opened anew on each step.
    /// </summary>
    void PromptTutorial()
    {
        VantorTutorialManager tutorial = CurrentRun.Tutorial;
        if (!tutorial.TutorialActive || tutorial.IsTutorialOnScreen || tutorial.TutorialStopped || !tutorial.IsCurrentTutorialCar(this))
            return;

        float metresAhead = tutorial.NextTutorial switch
        {
            TutorialType.SingleSlipstream => TUTORIAL_WITH_SLOWMOTION ? 26.1f : 14.5f,
            TutorialType.Trucks => 50,
            _ => 30,
        };
        if (CurrentDistanceFromFromPlayer < metresAhead)
            tutorial.ShowPopup();
    }
}
