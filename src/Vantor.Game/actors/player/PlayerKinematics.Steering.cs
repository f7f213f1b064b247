namespace Vantor.Game;

public sealed partial class PlayerKinematics
{
    const float SlowestSteeringSpeed = 20 * VehicleUtils.ToMetersPerSecs;
    const float AirborneSteering = 0.1f;
    const float CentralLaneSettleSeconds = 0.5f;

    public bool wrongDirection;

    /// <summary>The lane that the vehicle is held on, or -1 if it can be steered.</summary>
    public int forceOnLane = -1;

    /// <summary>The vehicle glides freely between the outer lanes.</summary>
    public bool analogicInput;

    public float grip = 16;
    public float rotCoeff = 0.01f;
    public float sideAcc = 180, sideAcc2 = 40;
    public float planeSideAcc = 180, planeSideAcc2 = 40;
    public float laneDelta = 0.5f, laneDelta2 = 0.1f;

    // Steering sharpens from the first ratio to the second between these two points of the road.
    public float minSideAccRatio = 1.5f, maxSideAccRatio = 1.5f;
    public float startSideAccLane = 400, endSideAccLane = 4800;

    readonly LaneChanger lanes = new();

    /// <summary>Seconds spent in the USA's central lane.</summary>
    float tempTimer;

    public int currentLane { get => lanes.Current; set => lanes.Current = value; }
    public int prevLane { get => lanes.Previous; set => lanes.Previous = value; }
    public bool isOnLane { get => lanes.OnLane; set => lanes.OnLane = value; }

    /// <summary>Requests for one lane to the right (Dx) or left (Sx), which the next step carries out.</summary>
    public bool goOneLaneDx { get => lanes.OneRight; set => lanes.OneRight = value; }
    public bool goOneLaneSx { get => lanes.OneLeft; set => lanes.OneLeft = value; }

    public int CurrentLane { get => currentLane; set => currentLane = value; }
    public int PrevLane => prevLane;
    public bool IsOnLane => isOnLane;
    public bool WrongDirection => wrongDirection;
    public bool ForceOneLaneDx { set => goOneLaneDx = value; }
    public bool ForceOneLaneSx { set => goOneLaneSx = value; }

    public void OnLeftInputDown() => lanes.HoldingLeft = true;

    public void OnLeftInputUp() => lanes.HoldingLeft = false;

    public void OnRightInputDown() => lanes.HoldingRight = true;

    public void OnRightInputUp() => lanes.HoldingRight = false;

    void ReleaseSteering() => lanes.Release();

    /// <summary>-1 for left, 1 for right, 0 for neither or both.</summary>
    int ReadSteering()
    {
        bool crawling = isStopping && Speed <= SlowestSteeringSpeed;
        if (crawling || GameplayManager.gameState != VantorGameplay.GameplayStates.Racing || CurrentRun.Tutorial.DeactivatePlayerInputs)
            ReleaseSteering();

        if (forceOnLane >= 0)
            lanes.HoldOn(forceOnLane);
        return lanes.TakeDirection();
    }

    void ShowComboFlyer(int direction)
    {
        if (direction == 0 || !playerDraft.SlipstreamFlyierCanBeShown)
            return;

        RunEvents.TellComboSteeredOut(new Vector3(-direction, 0, 0));
        playerDraft.SlipstreamFlyierCanBeShown = false;
    }

    /// <summary>Returns this step's change of sideways speed.</summary>
    float SteerByLanes(int direction, float halfWidth, float dt)
    {
        // Measured before the lane may switch: a new lane begins to pull in the next step.
        float gap = halfWidth * VantorEnvironment.lanes[currentLane] - PlayerRigidbody.Position.X;
        int lanesMoved = lanes.Steer(direction, gap);
        if (lanesMoved != LaneChanger.NoChangeEnded)
            CurrentRun.Broadcast(nameof(VantorSingleRunMissions.OnLaneChanged), lanesMoved);

        float progress = Maths.Clamp01((PlayerRigidbody.Position.Z - startSideAccLane) / (endSideAccLane - startSideAccLane));
        float pull = Maths.Lerp(minSideAccRatio, maxSideAccRatio, progress) * Lanes.Pull(gap, laneDelta, sideAcc, laneDelta2, sideAcc2);
        float change = dt * (pull - Velocity.X * grip);
        return isJumping && isFirstBounce ? change * AirborneSteering : change;
    }

    /// <summary>Returns this step's change of sideways speed.</summary>
    float SteerFreely(int direction, float halfWidth, float dt)
    {
        float left = halfWidth * VantorEnvironment.lanes[Lanes.First];
        float right = halfWidth * VantorEnvironment.lanes[Lanes.Last];
        float x = PlayerRigidbody.Position.X;
        float gap = direction == 0 ? 0 : (direction > 0 ? right : left) - x;

        KeepBetween(left, right);
        return dt * (minSideAccRatio * Lanes.Pull(gap, laneDelta, planeSideAcc, laneDelta2, planeSideAcc2) - Velocity.X * grip);
    }

    void KeepOnRoad() => KeepBetween(-Lanes.RoadEdge, Lanes.RoadEdge);

    void KeepBetween(float left, float right)
    {
        Vector3 position = Transform.Position;
        if (position.X < left || position.X > right)
            Transform.Position = position.WithX(Math.Clamp(position.X, left, right));
    }

    void TurnToHeading()
    {
        if (isLifting || isJumping)
            return;

        float swerve = rotCoeff * Velocity.X;
        PlayerRigidbody.TurnTo(GameplayManager.specialCarInUse == VantorGameplay.CarId.Plane
            ? Rotations.AroundAxis(Transform.Forward, -swerve * Maths.Rad2Deg) * Rotations.LookAlong(new(swerve * 0.5f, 0, 1))
            : Rotations.LookAlong(new(swerve, 0, 1)));
    }

    void WatchForOncomingLane()
    {
        bool oncoming = GameplayManager.IsInWrongDirection(currentLane);
        if (oncoming && !wrongDirection)
            CurrentRun.Score.IncreaseWrongDirectionMultiplier();
        else if (!oncoming && wrongDirection)
            CurrentRun.Score.ResetWrongDirectionMultiplier();
        wrongDirection = oncoming;
    }

    /// <summary>In the USA the empty central lane gives a slipstream of its own, wherever it is not mud.</summary>
    void RideCentralLane(float dt)
    {
        if (!GameplayManager.gameplaystarted || isStopping || GameplayManager.isPlayerSpecialCar)
            return;

        bool inUsa = CurrentRun.Environment.currentEnvironment == VantorEnvironment.Environments.USA;
        if (!inUsa || currentLane != Lanes.Middle)
        {
            if (inUsa && prevLane == Lanes.Middle && tempTimer != 0)
                playerDraft.StopUSADraftAction();
            tempTimer = 0;
            return;
        }

        tempTimer += dt;
        if (tempTimer <= CentralLaneSettleSeconds)
            return;

        if (IsOnDirt)
        {
            tempTimer = 0;
            playerDraft.StopUSADraftAction();
        }
        else
        {
            playerDraft.StartUSADraftAction();
        }
    }
}
