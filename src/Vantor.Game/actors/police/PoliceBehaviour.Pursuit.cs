/*
 * Moves a police car through its visit, one physics step at a time. Pursue measures the lead over
 * the player, dodges obstacles, lets StepState act on the current state and drops cars that are
 * lost. Approach leads to KeepDistance by way of ActivatePolice, or to WaitingMyTurn; GoAway and
 * then CanBeDestroyed end the visit. Speed is governed by the pace given to the driver together
 * with the body's drag, and HandOver passes the turn to the next car of a group.
 */
namespace Vantor.Game;

// A police car approaches, holds station ahead of the player for a while, and goes away. A group takes that station in turns.
public sealed partial class PoliceBehaviour
{
    /// <summary>
    /// Leads over the player in metres, negative when behind. LeftAhead counts for a car that is
    /// going away, LostAhead in any state.
    /// </summary>
    const float LostBehind = -30, LeftAhead = 200, LostAhead = 250;

    /// <summary>A car from behind eases off this many metres short of its station.</summary>
    const float EaseOffMetres = 20;

    // Drag is a police car's only brake.
    const float RollingDrag = 0.1f, BrakingDrag = 0.3f;

    const float ProbeLead = 3.4f;
    const float SideProbeOffset = 3.33f, SideProbeLength = 20;

    // The forward push and the top speed in km/h.
    static readonly (float Push, float Speed) ChargingPace = (15, 380);
    static readonly (float Push, float Speed) PatrolPace = (5, 140);
    /// <summary>
    /// A top speed of 50 lets the player drive past, whereas SpeedingOffPace takes the car away
    /// ahead of a player who is stopping.
    /// </summary>
    static readonly (float Push, float Speed) GivingUpPace = (70, 50);
    static readonly (float Push, float Speed) SpeedingOffPace = (90, 280);
    static readonly (float Push, float Speed) CatchingUpPace = (20, 380);

    public float keepDistance;

    /// <summary>Seconds for which it holds station.</summary>
    public float lifeTime;

    /// <summary>The fastest that it keeps pace, in km/h.</summary>
    public float clampSpeedAt;
    public int ignoreLayers;

    float lifeTimer = -1;
    /// <summary>
    /// Set when a dodge begins and cleared by OnChangeLaneEnd; no new dodge is started in between.
    /// </summary>
    bool isChangingLane;

    /// <summary>A car from behind has been ahead of the player, so falling behind now means that it has lost.</summary>
    bool isNowSuperable;

    public void OnChangeLaneEnd() => isChangingLane = false;

    public void ActivatePolice()
    {
        if (takenDown || CurrentRun.Car is not { } car)
            return;

        if (!IsFromBehind)
            CurrentRun.Say(VantorSounds.Speech.PoliceEnter);
        // A car that is level with the player or behind keeps its present state, since a station
        // can only be held from ahead.
        if (LeadOver(car) <= 0)
            return;

        state = EnemyState.KeepDistance;
        SetPace((car.forwardAcc, car.maxSpeed));
        lifeTimer = lifeTime;
        StartPoliceLights(true);
    }

    float LeadOver(PlayerKinematics car) => Transform.Position.Z - car.Transform.Position.Z;

    /// <summary>
    /// Without a driver, as a road block may be, this does nothing.
    /// </summary>
    void SetPace((float Push, float Speed) pace) => opponentK?.SetupBadGuyParameters(pace.Push, pace.Speed);

    void Pursue(PlayerKinematics car)
    {
        float lead = LeadOver(car);
        if (!takenDown)
        {
            if (!isChangingLane && opponentK.Exists())
                DodgeObstacles(opponentK);
            if (car.isStopping && state != EnemyState.GoAway && !CanBeDestroyed)
                GoAway(SpeedingOffPace);
            StepState(car, lead);
        }

        // Stays set once the car has been ahead. A car from behind may start at a lead of -60,
        // which must not count as lost; after it has led, -31 does.
        isNowSuperable |= lead > 0;
        if ((isNowSuperable || !IsFromBehind || takenDown) && lead is < LostBehind or > LostAhead)
            DropOut();
    }

    void StepState(PlayerKinematics car, float lead)
    {
        switch (state)
        {
            case EnemyState.Approaching:
                Approach(car, lead);
                break;
            case EnemyState.KeepDistance:
                HoldStation(car, lead);
                break;
            case EnemyState.WaitingMyTurn:
                // For a station at 20 metres the drag stays light up to a lead of 30 and brakes
                // beyond that.
                rb.Drag = lead <= 1.5f * keepDistance ? RollingDrag : BrakingDrag;
                // Closer than its station it charges ahead, unless the player is in turbo.
                // Otherwise it runs at 80% of the player's top speed, so 250 gives 200, subject to
                // the cap.
                SetPace(lead < keepDistance && !car.turboOn ? CatchingUpPace : (car.forwardAcc, Capped(0.8f * car.maxSpeed)));
                break;
            case EnemyState.GoAway when lead is > LeftAhead or < LostBehind:
                DropOut();
                break;
        }
    }

    void Approach(PlayerKinematics car, float lead)
    {
        // With a station at 50 metres, a car from behind arrives when its lead passes 30, one from
        // the front when its lead shrinks below 50.
        bool arrived = IsFromBehind ? lead > keepDistance - EaseOffMetres : lead < keepDistance;
        if (!arrived)
        {
            if (car.turboOn)
                GoAway(GivingUpPace);
        }
        else if (!IsFromBehind || isMyTurn == 0)
        {
            ActivatePolice();
        }
        else
        {
            // StepState does not end the waiting by itself; it takes a call to ActivatePolice to
            // bring the car on station.
            state = EnemyState.WaitingMyTurn;
            SetPace((car.forwardAcc, car.maxSpeed));
        }
    }

    void HoldStation(PlayerKinematics car, float lead)
    {
        rb.Drag = lead <= keepDistance ? RollingDrag : BrakingDrag;
        // Follows the player's actual speed, not the top speed: 60 m/s becomes 216 km/h before the
        // cap.
        SetPace((car.forwardAcc, Capped(car.Speed * VehicleUtils.ToKmh)));
        if ((lifeTimer -= Time.Delta) < 0)
        {
            GoAway(GivingUpPace);
            HandOver();
        }
    }

    /// <summary>
    /// clampSpeedAt must not be negative, or Math.Clamp throws.
    /// </summary>
    float Capped(float speed) => Math.Clamp(speed, 0, clampSpeedAt);

    void GoAway((float Push, float Speed) pace)
    {
        state = EnemyState.GoAway;
        SetPace(pace);
    }

    void DropOut()
    {
        if (CanBeDestroyed)
            return;

        state = EnemyState.CanBeDestroyed;
        StartPoliceLights(false);
        // A car that was taken down has handed over already, through DectivatePolice.
        if (!takenDown)
            HandOver();
    }

    void HandOver()
    {
        if (IsFromBehind)
            CurrentRun.Spawner.ActivateNextPoliceCar(isMyTurn);
    }

    void DodgeObstacles(OpponentKinematics driver)
    {
        bool fast = rb.Velocity.Z * VehicleUtils.ToKmh > 250;
        // Looks 100 metres ahead in an oncoming lane, otherwise 15 metres above 250 km/h and 4
        // below. Another police car in the way is not dodged.
        float reach = CurrentRun.Gameplay.IsInWrongDirection(driver.currentLane) ? 100 : fast ? 15 : 4;
        if (!LookAhead(0, reach, out RayHit obstacle) || obstacle.Collider.Get<PoliceBehaviour>().Exists())
            return;

        int first = driver.FirstSideToTry();
        // Tries the driver's preferred side, then the opposite one; 0 means that both are blocked
        // and the car stays in its lane.
        int side = IsClear(first) ? first : IsClear(-first) ? -first : 0;
        if (side != 0)
        {
            // Set before the call, so that a lane change which ends at once can still clear it.
            isChangingLane = true;
            driver.OnChangeLaneBadGuy(side);
        }
    }

    bool IsClear(int side) => !LookAhead(side * SideProbeOffset, SideProbeLength, out _);

    bool LookAhead(float sideways, float reach, out RayHit hit)
    {
        // The ray runs along the road's Z axis, whichever way the car is turned.
        Vector3 origin = Transform.Position + new Vector3(sideways, RoadPhysics.RayHeight, ProbeLead);
        return Physics.Raycast(origin, Vector3.UnitZ, out hit, reach, RoadPhysics.RayMask(ignoreLayers));
    }
}
