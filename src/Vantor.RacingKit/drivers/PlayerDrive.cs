namespace Vantor.Game;

/// <summary>
/// Drives a simple car on the game's lane road. It works out the lane and the speeds; <see cref="LaneKeeper"/> makes the car keep to them.
/// </summary>
public class PlayerDrive : Component
{
    // In metres a second, and metres a second squared.
    const float Acceleration = 6, SpeedAfterCollision = 10, LateralAcceleration = 60, LateralBraking = 120;

    const float SecondsSlowAfterCollision = 2;
    const float SpeedShareAtDeath = 0.7f;
    const float FixedThrottle = 0.5f, FixedSteering = 1;
    const float Never = -1;

    public float maxLinearVelocity = 30, maxLateralVelocity = 10;

    /// <summary>The lane that it is in or is making for.</summary>
    public int currentLane;

    /// <summary>Logs the computer driver's target speed in every step.</summary>
    public bool logTargetSpeed;

    VehiclePhysicsSimple controller = null!;
    VehicleAIBase aiBase = null!;
    NeverendingPlayer playerData = null!;
    Body? body;
    bool inputLeft, inputRight, accelerationStarted;
    float lastCollisionTime = Never;

    /// <summary>The lane in which the car last came to rest.</summary>
    int prevLane;

    /// <summary>What the car was hit by.</summary>
    public enum CollisionTypes { obstacleFront, obstacleLeft, obstacleRight, shot, enemyCrash }

    /// <summary>Where a shot came from.</summary>
    public enum ShotDirections { left, right, center }

    /// <summary>Metres a second towards +x.</summary>
    public float latSpeed { get; private set; }

    public float lastLeftRequestTime { get; private set; } = Never;
    public float lastRightRequestTime { get; private set; } = Never;
    public bool isHit { get; private set; }
    public bool isReached { get; private set; }
    public float LinearVelocity { get; private set; }
    public float WantedTrasversal { get; private set; }
    public bool PlayerIsDead { get; private set; }
    public CollisionTypes LastCollisionType { get; private set; }
    public VKRVector3 Velocity => VKRVector3.zero;
    public bool TurnLeft => false;
    public ShotDirections ShotDirection => default;
    public VKRVector3 TokenTangent => playerData.TokenTangent;
    public float TokenTrasversal => playerData.TokenTrasversal;

    /// <summary>Metres along x to the middle of <see cref="currentLane"/>; none while the car is on no token.</summary>
    public float? LaneOffset => playerData.lastToken?.width / 2 * VantorEnvironment.lanes[currentLane] - Transform.Position.X;

    static float Now => TimeManager.Instance.MasterSource.TotalTime;

    public void OnLeftInputDown() => (inputLeft, lastLeftRequestTime) = (true, accelerationStarted ? Now : lastLeftRequestTime);

    public void OnLeftInputUp() => inputLeft = false;

    public void OnRightInputDown() => (inputRight, lastRightRequestTime) = (true, accelerationStarted ? Now : lastRightRequestTime);

    public void OnRightInputUp() => inputRight = false;

    public void ChangeLaneRequest(float trasversal) => WantedTrasversal = trasversal;

    public void OnAccelerationStarted() => accelerationStarted = true;

    public void OnGameover() => inputLeft = inputRight = false;

    public void OnExitGame() => (LinearVelocity, accelerationStarted) = (0, false);

    public void OnReset() => isReached = accelerationStarted = PlayerIsDead = false;

    public void OnReachedTeleport() => isReached = true;

    public void OnLevelStarted() => isReached = false;

    public void OnNotifyHit(CollisionTypes type)
    {
        Log.Info($"OnNotifyHit {type}");
        LastCollisionType = type;
    }

    public void OnEndHit() => isHit = false;

    public void OnDead() => (PlayerIsDead, LinearVelocity) = (true, LinearVelocity * SpeedShareAtDeath);

    protected override void Wake()
    {
        (controller, aiBase, body) = (Owner.Require<VehiclePhysicsSimple>(), Owner.Require<VehicleAIBase>(), Owner.Get<Body>());
        Owner.Send(nameof(VehiclePhysicsSimple.ResetPhysics));
        body?.CenterOfMass = Vector3.Zero;
        Owner.Send(nameof(WheelRay.ResetWheels));
    }

    protected override void Start() => (playerData, prevLane) = (Owner.Require<NeverendingPlayer>(), currentLane);

    protected override void CollisionEnter(Collision collision)
    {
        lastCollisionTime = Now;
        Log.Info($"** lastCollisionTime: {lastCollisionTime}");
        LinearVelocity = SpeedAfterCollision;
    }

    protected override void PhysicsStep()
    {
        float dt = Time.PhysicsStep;
        if (lastCollisionTime < 0 || Now - lastCollisionTime > SecondsSlowAfterCollision)
            LinearVelocity = Maths.MoveTowards(LinearVelocity, maxLinearVelocity, Acceleration * dt);
        if (logTargetSpeed)
            Log.Info($"aiBase.targetSpeed: {aiBase.targetSpeed}");

        Drive(dt);
        if (LaneOffset is { } offset)
            ChangeLanes(offset, dt);
    }

    void Drive(float dt)
    {
        if (!body.Exists())
            return;

        (controller.Throttle, controller.Steering) = (FixedThrottle, FixedSteering);
        VKRVector3 force = VKRVector3.zero, torque = VKRVector3.zero;
        controller.AccumForces(dt, ref force, ref torque);
        body.Push(force);
        body.Twist(torque);
    }

    /// <summary>A held button takes one lane for each arrival. Under way, only turning back is allowed.</summary>
    void ChangeLanes(float offset, float dt)
    {
        int side = Math.Sign(offset);
        if (side != 0)
            latSpeed = Maths.MoveTowards(latSpeed, side * maxLateralVelocity, LateralAcceleration * dt);

        int wanted = int.Clamp(currentLane + (inputRight ? 1 : 0) - (inputLeft ? 1 : 0), 0, VantorEnvironment.lanes.Length - 1);
        bool hasArrived = MathF.Abs(offset) < MathF.Max(VKRMath.Epsilon, side * latSpeed * dt);
        if (hasArrived)
            (prevLane, latSpeed) = (currentLane, Maths.MoveTowards(latSpeed, 0, LateralBraking * dt));
        if (hasArrived || wanted == prevLane)
            currentLane = wanted;
    }
}
