/*
 * Runs the scripted flight off a truck's ramp. OnTruckEnter starts the lift, StepLift climbs until
 * ramp height and calls StartJump, and StepJump follows a parabola down to the road. The first
 * landing goes to SlamDown, which blasts nearby traffic and starts a shorter bounce; the second
 * goes to Settle. Vehicle swaps join through CompleteJump or OnFlyingEnded and leave through
 * FastEndJump. The phases share isLifting, isJumping, jumpTarget, Vz and Vy, which each phase sets
 * anew for itself.
 */
using static Vantor.Game.TruckBehaviour;

namespace Vantor.Game;

// Ramps and jumps are scripted: they move the car along its own pitched axes, on top of the body's level velocity.
public sealed partial class PlayerKinematics
{
    const float RampHeight = 3;
    const float SlowestRampSpeed = 70;
    const float RampSpeedOverTruck = 50;
    /// <summary>
    /// Rise over run, so 0.5 is a pitch of about 27 degrees.
    /// </summary>
    const float SteepestSlope = 0.5f;
    /// <summary>
    /// Change of slope per second: the nose reaches the limit of 0.5 in 0.05 seconds and takes a
    /// full second to come level again.
    /// </summary>
    const float NoseUpRate = 10, NoseDownRate = -0.5f;
    const float DropDistance = 10;
    const float DropLaneReach = 1.5f;
    const float TimeOutDropHeight = 3.5f;

    public bool isLifting, isJumping;
    public TrasformType transformInto = TrasformType.None;

    public float jumpDistance = 7, jumpDistanceBounce = 5;
    public float firingAngle = 45;
    public float gravityBase = 9.8f, gravityMultiplier = 3.5f;
    public float radiusExplosionEndJump = 10;

    TruckBehaviour? truckInUse;
    TruckType truckOverType = TruckType.None;
    bool isFirstBounce = true;
    bool isDescendingParabola, forceJumpDescendingParabola;

    /// <summary>The nose's slope, as rise over run.</summary>
    float liftAngle;
    float currentGravity = 9.8f;
    /// <summary>
    /// Its height ends the phase: the lift stops at or above it, the jump at or below it.
    /// </summary>
    Vector3 jumpTarget;
    float elapse_time;
    float Vz, Vy;

    public bool IsLifting => isLifting;
    public bool IsJumping => isJumping;
    public TruckBehaviour? TruckTaken => truckInUse;
    public TrasformType TransformInto => transformInto;

    public void OnTruckEnter(SceneObject truck)
    {
        CurrentRun.Play(VantorSounds.GeneralGameSounds.Ramp);
        truckInUse = truck.Require<TruckBehaviour>();
        truckOverType = truckInUse.truckType;
        transformInto = truckInUse.CarOverTruckType;

        isLifting = isFirstBounce = true;
        isJumping = isDescendingParabola = false;
        currentGravity = gravityBase;
        // Drops sideways motion and sets a floor for forward speed, so a car arriving at 40 climbs
        // at 70.
        Velocity = new(0, Velocity.Y, MathF.Max(Speed, SlowestRampSpeed));
        InitializeLift(truck.Require<Body>().Velocity.Z);
    }

    /// <summary>A special vehicle finishes the jump that the car began.</summary>
    public void CompleteJump(float distance)
    {
        StartJump(distance, deactivateDraft: true);
        liftAngle = 45;
    }

    /// <summary>A flying vehicle leaves the jump and takes to the air.</summary>
    public void FastEndJump()
    {
        // Bypasses EndJump, so no landing sound, bounce or blast follows.
        isJumping = isDescendingParabola = false;
        currentGravity = gravityBase;
    }

    /// <summary>The car that replaces a flying vehicle drops into the lane below.</summary>
    public void OnFlyingEnded()
    {
        // Makes the next StepJump start the descent at once instead of climbing first.
        forceJumpDescendingParabola = true;
        StartJump(DropDistance, deactivateDraft: true);
        for (int lane = Lanes.First; lane <= Lanes.Last; lane++)
        {
            // Takes the lane whose centre is less than 1.5 away in X; if none is, currentLane
            // keeps its value.
            if (MathF.Abs(Lanes.CentreX(lane) - Transform.Position.X) < DropLaneReach)
            {
                currentLane = lane;
                return;
            }
        }
    }

    void InitializeLift(float truckSpeed)
    {
        liftAngle = 0;
        jumpTarget = PointAhead(jumpDistance, RampHeight);
        // Uses the faster of the car and the truck's speed plus 50: a car at 100 behind a truck at
        // 30 climbs at 100, a car at 70 at 80. RampHeight cancels out of Vz, which is that speed
        // divided by ToKmh.
        float seconds = RampHeight / MathF.Max(Speed, truckSpeed + RampSpeedOverTruck) * VehicleUtils.ToKmh;
        Vz = RampHeight / seconds;

        // The 90 is not in radians, but the ramps are tuned to the figure that comes out.
        Vy = RampHeight / MathF.Sin(90 - firingAngle * Maths.Deg2Rad) / seconds;
    }

    void StepLift(float dt)
    {
        Transform.Translate(new(0, Vy * dt, Vz * dt));
        UpdateJumpingRotation(NoseUpRate, dt);
        if (Transform.Position.Y >= jumpTarget.Y)
            StartJump(jumpDistance, deactivateDraft: true);
    }

    void StartJump(float distance, bool deactivateDraft)
    {
        // Sideways speed is removed so that the car does not drift across lanes in the air.
        Velocity = Velocity.WithX(0);
        InitializeJump(distance);
        elapse_time = 0;
        isLifting = false;
        isJumping = true;

        if (deactivateDraft)
            playerDraft.ActivateDraftParticles(false);
        // Skipped while a turbo is already running, so the ramp does not set off another on top of
        // it.
        if (truckOverType == TruckType.Turbo && !turboOn)
            CurrentRun.Broadcast(nameof(VantorGameplay.ActivateTruckTurbo), true);
    }

    void InitializeJump(float distance)
    {
        currentGravity = gravityBase;
        jumpTarget = PointAhead(distance, 0);
        float angle = firingAngle * Maths.Deg2Rad;
        // The range formula for a launch at this angle, with the straight line to the target as
        // range. For a line of 5, gravity 9.8 and 45 degrees it gives 7, so Vz and Vy are each
        // about 4.95.
        float launchSpeed = MathF.Sqrt(Vector3.Distance(Transform.Position, jumpTarget) * gravityBase / MathF.Sin(2 * angle));
        Vz = launchSpeed * MathF.Cos(angle);
        Vy = launchSpeed * MathF.Sin(angle);
    }

    /// <summary>
    /// The height replaces Y outright, so it is measured from the world's zero and not from the
    /// car.
    /// </summary>
    Vector3 PointAhead(float distance, float height) => (Transform.Position + Transform.Forward * distance).WithY(height);

    void StepJump(float dt)
    {
        float rise = (Vy - currentGravity * elapse_time) * dt;
        // Has to come before BeginDescent, which clears the flag; the extra height is therefore
        // added once per drop.
        if (forceJumpDescendingParabola && GameplayManager.gameplayTime == 0)
            Transform.TranslateWorld(new(0, TimeOutDropHeight, 0));
        // isDescendingParabola stays set through the bounce, so the bounce falls under plain
        // gravityBase; Settle clears it for the next jump.
        if (forceJumpDescendingParabola || (rise < 0 && !isDescendingParabola))
            BeginDescent();

        Transform.Translate(new(0, rise, Vz * dt));
        elapse_time += dt;
        UpdateJumpingRotation(NoseDownRate, dt);

        if (Transform.Position.Y <= jumpTarget.Y)
        {
            EndJump();
            // Removes the overshoot of the last step, so the car rests, or begins its bounce,
            // exactly at road height.
            Transform.Position = Transform.Position.WithY(0);
        }
    }

    /// <summary>Falling faster than it rose gives the car weight.</summary>
    void BeginDescent()
    {
        isDescendingParabola = true;
        forceJumpDescendingParabola = false;
        // 9.8 times 3.5 is 34.3. elapse_time runs on, so the fall quickens at once: with Vy 6 at
        // 0.7 seconds, the vertical speed goes from about -0.9 to -18.
        currentGravity = gravityBase * gravityMultiplier;
    }

    void UpdateJumpingRotation(float coeff, float dt)
    {
        PlayerRigidbody.TurnTo(Rotations.LookAlong(new(0, liftAngle, 1)));
        liftAngle = Math.Clamp(liftAngle + coeff * dt, 0, SteepestSlope);
    }

    void EndJump()
    {
        isJumping = false;
        if (isFirstBounce)
            SlamDown();
        else
            Settle();
    }

    void SlamDown()
    {
        bool tank = GameplayManager.specialCarInUse == VantorGameplay.CarId.Tank;
        CurrentRun.Play(tank ? VantorSounds.GeneralGameSounds.LandingTank : VantorSounds.GeneralGameSounds.Landing);
        // Sends the next EndJump to Settle; otherwise the car would bounce for ever.
        isFirstBounce = false;
        StartJump(jumpDistanceBounce, deactivateDraft: false);
        Owner.Send(nameof(PlayerFx.OnPlayerLand));
        CurrentRun.ShakeCamera(seconds: 0.8f, metres: 0.8f);
        BlastTrafficAround();
    }

    void Settle()
    {
        if (CurrentRun.Tutorial.TutorialActive)
            CurrentRun.Tutorial.EndTutorial();
        isDescendingParabola = false;
        // A stop asked for earlier is carried out here, once the car is back on the road.
        if (isStopping)
            Brake();
    }

    void BlastTrafficAround()
    {
        Vector3 centre = Transform.Position;
        foreach (SceneObject placed in CurrentRun.Spawner.ActiveOpponents)
        {
            if (!placed.Exists() || placed.Get<OpponentKinematics>() is not { } vehicle)
                continue;

            Vector3 position = placed.Transform.Position;
            // Only police and ordinary traffic are thrown; other opponents in range stay put.
            bool light = placed.Tag == Tags.Police || placed.Name.Contains(nameof(VantorObjectsPool.ObjectType.TrafficVehicle));
            if (!light || Vector3.Distance(position, centre) >= radiusExplosionEndJump)
                continue;

            // Seen from the start of the road the two are only a sliver apart; blown up, that scatters the wrecks nicely.
            float angle = Vectors.Angle(centre, position) * Maths.Rad2Deg;
            // The sign tells the vehicle which side it is on: negative for a smaller X than the
            // car's, positive otherwise.
            vehicle.OnPlayerEndJump(position.X < centre.X ? -angle : angle);
        }
    }
}
