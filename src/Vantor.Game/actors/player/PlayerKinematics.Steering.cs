namespace Vantor.Game;

public sealed partial class PlayerKinematics
{
    const float SlowestSteeringSpeed = 20 * VehicleUtils.ToMetersPerSecs;
    const float AirborneSteering = 0.1f;
    const float CentralLaneSettleSeconds = 0.5f;

    public int prevLane = Lanes.Middle, currentLane = Lanes.Middle;
    public bool isOnLane = true;
    public bool wrongDirection;

    /// <summary>Requests for one lane to the right (Dx) or left (Sx), which the next step carries out.</summary>
    public bool goOneLaneDx, goOneLaneSx;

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

    bool inputLeft, inputRight;

    /// <summary>The lane that the change under way began in, or -1.</summary>
    int isChangingLane = -1;

    /// <summary>Seconds spent in the USA's central lane.</summary>
    float tempTimer;

    public int CurrentLane { get => currentLane; set => currentLane = value; }
    public int PrevLane => prevLane;
    public bool IsOnLane => isOnLane;
    public bool WrongDirection => wrongDirection;
    public bool ForceOneLaneDx { set => goOneLaneDx = value; }
    public bool ForceOneLaneSx { set => goOneLaneSx = value; }

    public void OnLeftInputDown() => inputLeft = true;

    public void OnLeftInputUp() => inputLeft = false;

    public void OnRightInputDown() => inputRight = true;

    public void OnRightInputUp() => inputRight = false;

    void ReleaseSteering() => inputLeft = inputRight = false;

    /// <summary>-1 for left, 1 for right, 0 for neither or both.</summary>
    int ReadSteering()
    {
        bool crawling = isStopping && Speed <= SlowestSteeringSpeed;
        if (crawling || GameplayManager.gameState != VantorGameplay.GameplayStates.Racing || CurrentRun.Tutorial.DeactivatePlayerInputs)
            ReleaseSteering();

        if (forceOnLane >= 0)
        {
            currentLane = forceOnLane;
            ReleaseSteering();
        }

        (bool left, bool right) = goOneLaneSx || goOneLaneDx ? (goOneLaneSx, goOneLaneDx) : (inputLeft, inputRight);
        goOneLaneSx = goOneLaneDx = false;
        return (right ? 1 : 0) - (left ? 1 : 0);
    }

    void ShowComboFlyer(int direction)
    {
        if (direction == 0 || !playerDraft.SlipstreamFlyierCanBeShown)
            return;

        CurrentRun.Hud?.StartPlayerComboFlyier(new Vector3(-direction, 0, 0));
        playerDraft.SlipstreamFlyierCanBeShown = false;
    }

    /// <summary>Returns this step's change of sideways speed.</summary>
    float SteerByLanes(int direction, float halfWidth, float dt)
    {
        // Measured before the lane may switch: a new lane begins to pull in the next step.
        float gap = halfWidth * VantorEnvironment.lanes[currentLane] - PlayerRigidbody.Position.X;
        isOnLane = MathF.Abs(gap) < Lanes.Band;

        int requested = Math.Clamp(currentLane + direction, Lanes.First, Lanes.Last);
        ReportLaneChange(requested);
        SwitchLane(requested);

        float progress = Maths.Clamp01((PlayerRigidbody.Position.Z - startSideAccLane) / (endSideAccLane - startSideAccLane));
        float pull = Maths.Lerp(minSideAccRatio, maxSideAccRatio, progress) * Lanes.Pull(gap, laneDelta, sideAcc, laneDelta2, sideAcc2);
        float change = dt * (pull - Velocity.X * grip);
        return isJumping && isFirstBounce ? change * AirborneSteering : change;
    }

    void ReportLaneChange(int requested)
    {
        if (isChangingLane < 0 && requested != currentLane)
        {
            isChangingLane = currentLane;
        }
        else if (isChangingLane >= 0 && requested == currentLane)
        {
            CurrentRun.Broadcast(nameof(VantorSingleRunMissions.OnLaneChanged), Math.Abs(isChangingLane - currentLane));
            isChangingLane = -1;
        }
    }

    /// <summary>Between two lanes the only move on offer is to turn back.</summary>
    void SwitchLane(int requested)
    {
        if (isOnLane)
            prevLane = currentLane;
        if (isOnLane || requested == prevLane)
            currentLane = requested;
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
