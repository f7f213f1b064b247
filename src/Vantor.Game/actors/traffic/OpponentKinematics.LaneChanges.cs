/*
 * Plans, signals and carries out changes of lane. PlanLaneChange or ChangeLaneForRoadWorks arms a
 * change, StepLaneChange waits until it is due, ChooseLane picks a target and starts an arrow, and
 * PullOut hands the target to currentLane, after which Drive does the steering. A separate timer
 * ends the signal in EndChangeLane. Shoves and police dodges skip all this and set currentLane
 * directly, with ArriveInLane noting when the vehicle is back near a lane's centre.
 */
namespace Vantor.Game;

// A vehicle signals before it changes lane, of its own accord or because it has been told to clear its lane.
public sealed partial class OpponentKinematics
{
    const int NoLane = -1;
    const float LaneChangeSideAcc = 80;
    const float LaneProbeLength = 50;
    const float ArrowScale = 0.5f;

    public float arrowChangeLaneTime = 1, blinkArrowTime = 0.2f;

    // A voluntary change begins when the player has come within a distance drawn from this range.
    public float minChangeLaneDistance = 100, maxChangeLaneDistance = 150;

    /// <summary>
    /// Both stay null for a model without arrows; the vehicle then changes lane without a signal.
    /// </summary>
    SceneObject? arrowLeft, arrowRight;
    bool canChangeLane = true, laneAlreadyChanged = true;
    bool forceChangeLane, laneChoosen, beginArrowBlink;
    int finalTargetLane = NoLane, blinkArrowSide;
    /// <summary>
    /// The timers count down in seconds and do nothing while negative. changeLaneArrowTimer covers
    /// the signalling before the vehicle pulls out, changeLaneTime the crossing after it.
    /// </summary>
    float changeLaneDistance = -1, changeLaneArrowTimer = -1, blinkArrowTimer = -1, changeLaneTime = -1;

    /// <summary>A police car's dodge is under way.</summary>
    bool isChangingLane;

    /// <summary>Orders the vehicle out of its lane, which road works or a truck's ramp needs clear.</summary>
    public void ChangeLaneForRoadWorks()
    {
        if (isTruck)
            return;

        // Overrides a plan that had ruled out a change. A forced change waits neither for the
        // player to come near nor for a truck to leave the screen.
        canChangeLane = forceChangeLane = true;
        laneAlreadyChanged = laneChoosen = false;
        // A random delay, so that vehicles ordered out together do not all move at the same
        // moment.
        changeLaneArrowTimer = Chance.Range(0f, arrowChangeLaneTime);
    }

    /// <summary>Another vehicle is changing lane, and one at a time is all that a player can read.</summary>
    public void OnPauseChangeLaneUpdate()
    {
        // A vehicle that has already chosen its lane carries on.
        if (laneChoosen)
            return;

        ResetChangeLane();
        // Must follow the reset, which sets this flag to true.
        canChangeLane = false;
    }

    /// <summary>
    /// Moves the target one lane to the right if collDx is true, else to the left. The range is not
    /// checked here, so a caller must first rule out the outer lanes, as TakeSideHit does.
    /// </summary>
    public void OnChangeLane(bool collDx)
    {
        isChangingLaneCollision = true;
        currentLane += collDx ? 1 : -1;
    }

    /// <summary>
    /// Dodges one way or the other. From an outer lane the only way is inwards; elsewhere the
    /// wanted side is tried first, then the opposite one. If both are taken the lane stays as it
    /// is, and ArriveInLane still reports the dodge as ended.
    /// </summary>
    public void OnChangeLaneBadGuy(int deltaLane)
    {
        isChangingLane = true;
        if (Lanes.IsOuter(currentLane))
        {
            currentLane += currentLane == Lanes.First ? 1 : -1;
            return;
        }

        int side = deltaLane != 0 ? deltaLane : RandomSide();
        if (spawnManager.LaneIsFree(currentLane + side))
            currentLane += side;
        else if (spawnManager.LaneIsFree(currentLane - side))
            currentLane -= side;
    }

    public void OnTruckLateralcollision()
    {
        if (vehicleId != OpponentId.TrafficPolice)
        {
            currentLane = Lanes.AfterGlancingOff(currentLane, prevLane);
            return;
        }

        currentLane = prevLane;
        if (Owner.Get<SeekForPlayerBehaviour>() is { } seeker)
            seeker.DeactivateTime = 1;
    }

    /// <summary>The side, -1 or 1, that a driver looks to first: by chance, but never off the road.</summary>
    public int FirstSideToTry() => currentLane switch
    {
        Lanes.First => 1,
        Lanes.Last => -1,
        _ => RandomSide(),
    };

    /// <summary>
    /// Never 0, since callers multiply a push or add a lane step by it.
    /// </summary>
    static int RandomSide() => Chance.Range(0, 100) > 50 ? 1 : -1;

    void PlanLaneChange()
    {
        ResetChangeLane();
        bool oneWay = CurrentRun.Environment.currentTrafficDirection == VantorEnvironment.TrafficDirectionConfiguration.AllForward;
        // Roughly one vehicle in five, and only where all lanes run the same way.
        canChangeLane = Chance.Range(0, 100) > 80 && oneWay && !isTruck && !IsBadGuy;
        laneAlreadyChanged = !canChangeLane;
        if (!canChangeLane)
            return;

        changeLaneDistance = Chance.Range(minChangeLaneDistance, maxChangeLaneDistance);
        changeLaneArrowTimer = arrowChangeLaneTime;
        blinkArrowTimer = blinkArrowTime;
    }

    void ResetChangeLane()
    {
        finalTargetLane = NoLane;
        canChangeLane = true;
        laneChoosen = beginArrowBlink = false;
        blinkArrowTimer = -1;
        ResetArrow(arrowLeft);
        ResetArrow(arrowRight);
    }

    static void ResetArrow(SceneObject? arrow)
    {
        if (!arrow.Exists())
            return;

        arrow.SetActive(false);
        arrow.Transform.LocalScale = new(ArrowScale);
        arrow.Require<Renderer>().Material.Color = Color.Yellow;
    }

    /// <summary>
    /// Runs on every step spent near the lane's centre, not just on arrival, so it must do no harm
    /// when repeated. Clearing the shove flag lets the next side hit count again.
    /// </summary>
    void ArriveInLane()
    {
        if (isChangingLane)
        {
            isChangingLane = false;
            PoliceBehaviour?.OnChangeLaneEnd();
        }
        else
        {
            isChangingLaneCollision = false;
        }
    }

    void StepLaneChange(float dt)
    {
        // Stands before the checks below, so that a crossing already begun still ends and puts its
        // arrow out when a truck is due or a tutorial starts.
        if (changeLaneTime > 0 && (changeLaneTime -= dt) <= 0)
            EndChangeLane();

        if (!canChangeLane || spawnManager.TruckWillSpawnShortly() || CurrentRun.Tutorial.TutorialActive)
            return;

        if (!laneAlreadyChanged)
            ChangeLaneUpdate(dt);
        BlinkingArrowsUpdate(dt);
    }

    void ChangeLaneUpdate(float dt)
    {
        bool due = forceChangeLane || (CurrentDistanceFromFromPlayer < changeLaneDistance && spawnManager.IsTruckOnScreen == 0);
        // If no lane was found the timer still runs out, and this test then ends the attempt until
        // the next plan or order.
        if (!due || changeLaneArrowTimer < 0)
            return;

        if (!laneChoosen)
            ChooseLane();
        if ((changeLaneArrowTimer -= dt) < 0 && finalTargetLane != NoLane)
            PullOut();
    }

    void ChooseLane()
    {
        bool rightFirst = FirstSideToTry() > 0;
        CheckLaneBySide(rightFirst, ref finalTargetLane);
        if (finalTargetLane == NoLane)
            CheckLaneBySide(!rightFirst, ref finalTargetLane);
        // Set before the broadcast, so that this vehicle ignores the pause should the message
        // reach it as well.
        laneChoosen = true;

        if (!forceChangeLane)
            CurrentRun.Broadcast(nameof(OnPauseChangeLaneUpdate));
        else if (finalTargetLane == NoLane)
            finalTargetLane = currentLane + FirstSideToTry();

        if (finalTargetLane == NoLane)
            return;

        beginArrowBlink = true;
        blinkArrowTimer = blinkArrowTime;
        blinkArrowSide = finalTargetLane < currentLane ? -1 : 1;
    }

    /// <summary>Finds the furthest lane on one side, within a reach drawn by chance, to which the way is clear.</summary>
    void CheckLaneBySide(bool rightLane, ref int finalTargetLane)
    {
        // The parameter refers to the field of the same name, so each call discards the result of
        // the one before.
        finalTargetLane = NoLane;
        int reach = Chance.Range(1, Lanes.Count);
        for (int crossed = 1; crossed <= reach; crossed++)
        {
            int lane = currentLane + (rightLane ? crossed : -crossed);
            // Stops at the first obstacle and keeps the last clear lane: with two lanes clear and
            // the third taken, the second is the result. The range is tested first, so no lane off
            // the road is looked up.
            if (lane is < Lanes.First or > Lanes.Last || !spawnManager.LaneIsFree(lane) || !CheckLaneByIndex(lane))
                return;
            finalTargetLane = lane;
        }
    }

    bool CheckLaneByIndex(int index)
    {
        Vector3 origin = Transform.Position + new Vector3(index - currentLane, RoadPhysics.RayHeight, 0);
        // Clear if the ray meets nothing within 50 units ahead.
        return !Physics.Raycast(origin, Vector3.UnitZ, out _, LaneProbeLength, RoadPhysics.RayMask(ignoreLayers));
    }

    void PullOut()
    {
        forceChangeLane = false;
        laneAlreadyChanged = true;
        changeLaneDistance = Chance.Range(minChangeLaneDistance, maxChangeLaneDistance);

        // A second for each lane to be crossed.
        changeLaneTime = changeLaneArrowTimer = Math.Abs(currentLane - finalTargetLane);
        // Must come after the time is worked out: two lanes give 2 seconds, but once currentLane
        // is the target the difference would be 0.
        currentLane = finalTargetLane;
        sideAcc = LaneChangeSideAcc;
    }

    void BlinkingArrowsUpdate(float dt)
    {
        // Switches the arrow on or off each time blinkArrowTime runs out, from ChooseLane until
        // EndChangeLane.
        if (!beginArrowBlink || blinkArrowTimer < 0 || (blinkArrowTimer -= dt) >= 0)
            return;

        blinkArrowTimer = blinkArrowTime;
        SceneObject? arrow = blinkArrowSide > 0 ? arrowRight : arrowLeft;
        arrow?.SetActive(!arrow.ActiveSelf);
    }

    void EndChangeLane()
    {
        // Without this the blinking would light the arrow again after it has been hidden.
        beginArrowBlink = false;
        sideAcc = backupSideAcc;
        HideArrows();
    }

    void HideArrows()
    {
        arrowLeft?.SetActive(false);
        arrowRight?.SetActive(false);
    }
}
