/*
 * Handles everything that takes a vehicle off the road or marks it as destroyed, and pays and
 * reports for it. Most ways out end in CarExplode, directly or through Wreck, which pays and
 * counts for achievements first, or ExplodeAtNose, which does neither. A hosed vehicle wanders
 * until MyFixedUpdate finds it off the road or a contact blows it up. The exploded and wandering
 * flags stop the normal driving, and Repair must clear them before the vehicle can be used again.
 */
using static Vantor.Game.VantorObjectsPool;
using static Vantor.Game.VantorSingleRunMissions;
using CarId = Vantor.Game.VantorGameplay.CarId;

namespace Vantor.Game;

// What turbo, shield, landings and the special vehicles do to a vehicle, and what each of them earns.
public sealed partial class OpponentKinematics
{
    /// <summary>Wrecks are thrown down the road at this many m/s, so that they stay in view.</summary>
    const float WreckForwardSpeed = 60;
    const float HoseSideSpeed = 20;

    /// <summary>What the Ufo swallows is put this far back, where the spawn manager clears it away.</summary>
    const float SwallowedMetres = 300;

    static readonly Vector3 LaunchVelocity = new(0, 60, 90);
    static readonly Vector3 CrackOffset = new(0, 0.1f, 0);

    /// <summary>
    /// Loaded in Wake: the first is paid for hits by the ordinary car, the second for those by
    /// special vehicles.
    /// </summary>
    int coinsForCrashNormal, coinsForCrashSpecial;
    bool insideTankShotArea;

    /// <summary>Hosed out of its lane, it skids on until it leaves the road.</summary>
    bool wandering;
    bool abducted;

    public bool IsWandering => wandering;

    /// <summary>The Ufo's beam has caught it since it was placed.</summary>
    public bool IsAbducted => abducted;

    int CoinsForPlayersVehicle => CurrentRun.Gameplay.isPlayerSpecialCar ? coinsForCrashSpecial : coinsForCrashNormal;

    /// <summary>
    /// Contact with the player when one of the two boxes is a trigger. The order is reports, then
    /// coins, then the ramming, and a flying special vehicle stops after its reports.
    /// </summary>
    protected override void TriggerEnter(Collider other)
    {
        if (other.Owner.Tag != Tags.Player || Owner.Get<BonusBehaviour>().Exists())
            return;

        VantorGameplay run = CurrentRun.Gameplay;
        PlayerKinematics car = other.Require<PlayerKinematics>();
        if (run.isPlayerSpecialCar)
        {
            ReportDestroyedBy(run.specialCarInUse);
            if (run.specialCarInUse == CarId.Ufo)
                BeSwallowedBy(car);
            if (CurrentRun.IsFlying)
                return;
        }

        if (run.IsTurboActive)
        {
            CurrentRun.Report(MissionType.DestroyCarsInTurbo);
            VantorSingleRunMissions.Instance.OnDestroyCarsTurboWrongLane(MissionType.DestroyCarsInTurboWrongLane, currentLane);
        }
        Pay(CoinsForPlayersVehicle);

        // A player who is using a truck's ramp touches the truck without wrecking it.
        bool onOwnRamp = isTruck && (car.isLifting || car.isJumping);
        // BeRammedBy sets the collision mark, so touching the same vehicle again does not ram it
        // twice.
        if (!onOwnRamp && !HasCollided)
            BeRammedBy(car);
    }

    protected override void TriggerExit(Collider other) => SpendShield(other);

    public void OnPlayerWithShieldCollison(Collider other)
    {
        TriggerEnter(other);
        SpendShield(other);
    }

    /// <summary>The car has landed close by.</summary>
    public void OnPlayerEndJump(float angle)
    {
        // Paid before the launch, because Pay announces the coins at the body's present position.
        Pay(CoinsForPlayersVehicle);
        LeaveRoad();
        rb.PushAt(Rotations.AroundAxis(Vector3.UnitY, angle).Rotate(LaunchVelocity), rb.Position, PushMode.VelocityChange);
        // On the road the body's axes are partly frozen; freeing them lets the vehicle fly and
        // tumble.
        rb.Frozen = Freeze.None;
        ShowDamage(rb.Position, Vector3.Zero, smokes: true);
        CurrentRun.ReportDestroyed(vehicleId);
    }

    /// <summary>It has been shot.</summary>
    public void OnOpponentDestroyed()
    {
        Wreck(coinsForCrashSpecial);
        CarId shooter = CurrentRun.Gameplay.specialCarInUse;
        if (shooter == CarId.Tank)
            CurrentRun.LeaveEffect(ObjectType.AsphaltCrack, Transform, CrackOffset);
        ReportDestroyedBy(shooter);
        CurrentRun.Report(MissionType.DestroyTraffic);
    }

    public void OnFiretruckHit()
    {
        // The jet may strike more than once; only the first hit pushes, reports and counts.
        if (wandering)
            return;

        // Away from the middle lane, which is the shorter way off the road: a lane below the
        // middle gives -1, a push to the left. From the middle itself the side is drawn by chance.
        int side = currentLane == Lanes.Middle ? RandomSide() : Math.Sign(currentLane - Lanes.Middle);
        var wash = new Vector3(side * HoseSideSpeed, 0, 0);
        // Clears the old speed, so that an oncoming vehicle is carried forward at the same rate as
        // the others.
        rb.Velocity = Vector3.Zero;

        // Pushed from as far off as the start of the road, it spins as fast as a body may.
        rb.PushAt(wash, Vector3.Zero, PushMode.Impulse);
        rb.ChangeVelocity(wash.WithZ(WreckForwardSpeed));
        // It may slide and turn on the road but neither leave the ground nor roll over.
        rb.Frozen = Freeze.PositionY | Freeze.RotationX | Freeze.RotationZ;
        wandering = true;

        ReportDestroyedBy(CarId.Firetruck);
        CurrentRun.Report(MissionType.DestroyTraffic);
        CountForAchievements();
    }

    public void OnTankShotAreaEnter() => insideTankShotArea = true;

    public void OnTankShotAreaExit() => insideTankShotArea = false;

    public void OnTankShot(bool rightDirection)
    {
        // Both comparisons are strict, so a vehicle in the middle lane is not hit by a shot to
        // either side.
        bool onThatSide = rightDirection ? currentLane > Lanes.Middle : currentLane < Lanes.Middle;
        if (exploded || !insideTankShotArea || !onThatSide)
            return;

        Pay(coinsForCrashSpecial);
        CurrentRun.LeaveEffect(ObjectType.AsphaltCrack, Transform, CrackOffset);
        ExplodeAtNose();
    }

    public void OnTrappedByUfo()
    {
        // Marking it as exploded stops MyFixedUpdate from driving it. With no speed and no gravity
        // it hangs where it is until something else moves it.
        exploded = abducted = true;
        box.IsTrigger = true;
        rb.Rotation = Quaternion.Identity;
        rb.Velocity = Vector3.Zero;
        rb.Frozen = Freeze.None;
        rb.UseGravity = false;
    }

    /// <summary>
    /// Blows the vehicle away from the given point and takes it out of play. Coins, missions and
    /// achievements are left to the callers.
    /// </summary>
    public void CarExplode(Vector3 explosionPosition)
    {
        rb.BlowUp(explosionPosition);
        rb.ChangeVelocity(new(0, 0, WreckForwardSpeed));
        LeaveRoad();
        CurrentRun.PlayExplosion(Transform.Position);
        CurrentRun.AttachEffect(ObjectType.CarExplosion, Transform, Vector3.UnitY);
        // A wreck must not hit anything more; Repair switches the box on again.
        box.Enabled = false;
    }

    void LeaveRoad()
    {
        exploded = true;
        Owner.Broadcast(nameof(PlayerShadow.ActivateShadow), false);
        // StepLaneChange no longer runs for an exploded vehicle, so an arrow that was lit would
        // stay lit.
        HideArrows();
    }

    /// <summary>
    /// Undoes the flags and box changes of a crash. OnReset, its caller, restores gravity, frozen
    /// axes and speed itself.
    /// </summary>
    void Repair()
    {
        isDead = exploded = wandering = abducted = insideTankShotArea = false;
        lastCollisionTime = backCollisionTime = -1;
        box.IsTrigger = false;
        box.Enabled = true;
    }

    void BeRammedBy(PlayerKinematics car)
    {
        Vector3 carPosition = car.PlayerRigidbody.Position;
        lastCollisionTime = Now;
        // Thrown to the side away from the car: with the vehicle at X 3 and the car at X 2 it goes
        // right at 12 to 25. CarExplode then adds its blast and forward speed to this.
        rb.Velocity = new(Maths.Sign(rb.Position.X - carPosition.X) * Chance.Range(12f, 25f), 0, car.Speed * 0.94f);
        CurrentRun.ReportDestroyed(vehicleId);
        CountForAchievements();
        // The blast starts halfway between the two bodies, which also drives the vehicle away from
        // the car.
        CarExplode((rb.Position + carPosition) / 2);
    }

    void BeSwallowedBy(PlayerKinematics ufo)
    {
        // The coins must be paid before the move, or they would be announced 300 metres further
        // back.
        Pay(coinsForCrashSpecial);
        Transform.TranslateWorld(new(0, 0, -SwallowedMetres));
        ufo.Broadcast(nameof(UfoTrigger.OnExitFromUfo), Owner);
    }

    static void SpendShield(Collider other)
    {
        // Only an ordinary car with its shield up loses it; a special vehicle keeps its own.
        if (other.Get<PlayerKinematics>() is { shieldOn: true } car && !CurrentRun.Gameplay.isPlayerSpecialCar)
            car.OnShieldActive(false);
    }

    void Wreck(int coins)
    {
        Pay(coins);
        CountForAchievements();
        ExplodeAtNose();
    }

    /// <summary>
    /// The blast point is one unit ahead of the vehicle's position along its heading.
    /// </summary>
    void ExplodeAtNose() => CarExplode(Transform.Position + Transform.Forward);

    void Pay(int coins) => RunEvents.TellCoinsEarned(rb.Position, coins, false);

    static void CountForAchievements()
    {
        VantorAchievements.Instance.AchievementEvent(VantorAchievements.AchievementType.DESTROY_VEHICLE_EASY, 1);
        VantorAchievements.Instance.AchievementEvent(VantorAchievements.AchievementType.DESTROY_VEHICLE_MEDIUM, 1);
    }

    /// <summary>
    /// Reads currentLane for the wrong-lane missions, so call it before anything moves the vehicle
    /// to another lane.
    /// </summary>
    void ReportDestroyedBy(CarId specialVehicle)
    {
        VantorSingleRunMissions.Instance.OnDestroyCarsSpecialWrongLane(specialVehicle, currentLane);
        VantorSingleRunMissions.Instance.OnDestroyCarsSpecialVehicle(specialVehicle);
    }
}
