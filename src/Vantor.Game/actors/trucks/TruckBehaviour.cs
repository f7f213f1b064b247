/*
 * Watches for the player's car behind the truck and sends it up the ramp, and picks and carries
 * the special vehicle of a transform truck. Update compares the positions of car and truck in each
 * frame, and OfferRamp starts the jump once per pass by way of jumpStarted. OnReset prepares the
 * truck for the road: it clears the jump, sets the mass, loads the cargo and asks the traffic
 * behind to make room. LoadCargo has to come before PutCargoOnBed, which places whatever clone
 * fakeCarInstance holds.
 */
using static Vantor.Game.VantorSingleRunMissions;
using CarId = Vantor.Game.VantorGameplay.CarId;

namespace Vantor.Game;

/// <summary>A truck with a ramp at its back, which takes a car that comes up squarely behind it.</summary>
public sealed partial class TruckBehaviour : Component
{
    const float Mass = 100;

    /// <summary>The lesson's wall of trucks must not be shoved out of line.</summary>
    const float TutorialMass = 100000;
    const float HighestCar = 10;
    /// <summary>
    /// The delay is in seconds, the length in metres.
    /// </summary>
    const float RearCheckDelay = 0.5f, RearCheckLength = 90;

    /// <summary>The special vehicle that the booster shop has drawn for the start of the next run.</summary>
    public static TrasformType randomTruckFromInAppPage = TrasformType.None;

    public TruckType truckType;
    public TrasformType fakeCarType;
    public SceneObject? bigFootRef, tankRef, firetruckRef, ufoRef, planeRef;

    /// <summary>Metres behind the truck's origin at which the ramp takes the car.</summary>
    public float distanceCheck = 7;
    public int ignoreLayers;

    OpponentKinematics truckKin = null!;
    Collider box = null!;
    SceneObject? fakeCarInstance;
    /// <summary>
    /// Set from the moment the ramp takes the car until the car is past the truck or the truck is
    /// reset, so one approach does not start a second jump.
    /// </summary>
    bool jumpStarted;

    public TruckType TypeOfTruck => truckType;
    public TrasformType CarOverTruckType { get => fakeCarType; set => fakeCarType = value; }
    /// <summary>
    /// Gives zero when there is no cargo, which looks like a real place; FakeCarTransform gives
    /// null and tells the two apart.
    /// </summary>
    public Vector3 FakeCarPosition => fakeCarInstance.Exists() ? fakeCarInstance.Transform.Position : Vector3.Zero;
    public Transform? FakeCarTransform => fakeCarInstance.Exists() ? fakeCarInstance.Transform : null;

    protected override void Wake()
    {
        truckKin = Owner.Require<OpponentKinematics>();
        box = Owner.Require<Collider>();
    }

    protected override void Update()
    {
        // These checks also guard the re-arming below, which therefore waits for a frame in which
        // the car is in the truck's lane.
        if (truckKin.exploded || CurrentRun.Car is not { } car || !IsLinedUp(car))
            return;

        // Positive while the car is behind. With the truck at 100 and a reach of 7, a car at 94
        // has a gap of 6 and is taken, while one at 92 has a gap of 8 and is not.
        float gap = Transform.Position.Z - car.Transform.Position.Z;
        if (gap > 0 && gap < distanceCheck && !jumpStarted && car.isOnLane)
        {
            OfferRamp(car);
        }
        else if (gap < 0)
        {
            jumpStarted = false;
            box.Enabled = true;
        }
    }

    public void OnReset()
    {
        bool tutorial = CurrentRun.Tutorial.TutorialActive;
        jumpStarted = false;
        Owner.Require<Body>().Mass = tutorial ? TutorialMass : Mass;

        if (truckType == TruckType.Transform)
        {
            // Drawn even during the tutorial, where Bigfoot replaces it, so the spawner's sequence
            // moves on in both cases.
            TrasformType next = ChooseCargo();
            LoadCargo(tutorial ? TrasformType.Bigfoot : next);
            // LoadCargo has just stored the type in fakeCarType, so the shift fits the vehicle
            // that was really loaded.
            PutCargoOnBed(Owner.Child("carPlaceholder").Transform.LocalPosition + RoadCargoShift(fakeCarType));
        }
        if (!tutorial)
            StartRoutine(ClearLaneBehind());
    }

    public void RemoveFakeCar()
    {
        // A truck whose ramp was not used keeps its cargo.
        if (jumpStarted)
            DestroyCargo();
    }

    /// <summary>
    /// Equal previous and current lanes mean that the car is not in the middle of a lane change.
    /// The height limit leaves out a car that is passing far above the truck.
    /// </summary>
    bool IsLinedUp(PlayerKinematics car) =>
        !car.isDead
        && car.Transform.Position.Y <= HighestCar
        && car.carId is not (CarId.Ufo or CarId.Plane)
        && car.prevLane == car.currentLane
        && car.currentLane == truckKin.currentLane;

    void OfferRamp(PlayerKinematics car)
    {
        CurrentRun.Report(MissionType.Jump);
        if (truckType == TruckType.Turbo)
        {
            CurrentRun.Say(VantorSounds.Speech.TruckTurbo);
            CurrentRun.Report(MissionType.OverRedTruck);
        }

        // Set before the car is told, so that code run by OnTruckEnter already finds the jump
        // started and RemoveFakeCar can do its work.
        jumpStarted = true;
        // With its collider off, the truck does not block the car on the ramp. Update turns it on
        // again once the car is past.
        box.Enabled = false;
        car.OnTruckEnter(Owner);
    }

    /// <summary>For a while after a special vehicle is unlocked, each run's first transform truck brings it.</summary>
    static TrasformType ChooseCargo()
    {
        VantorSpawnManager spawnManager = CurrentRun.Spawner;
        TrasformType next = spawnManager.GetNextSpecialVehicles();
        if (!spawnManager.firstSpecialVehicleInSession)
            return next;

        // Cleared before the choice is made, so later trucks take the spawner's draw as it is.
        spawnManager.firstSpecialVehicleInSession = false;
        UnlockingManager unlocks = UnlockingManager.Instance;
        TrasformType newest = unlocks.FromCarIdToTrasformType(unlocks.LastSpecialVehicleUnlocked);
        // The counter is asked first, so it is called even when there is no newest vehicle to
        // bring.
        return unlocks.ForceSpawnSpecialVehicleCounter() && newest != TrasformType.None ? newest : next;
    }

    static Vector3 RoadCargoShift(TrasformType cargo) => cargo switch
    {
        TrasformType.Firetruck => new(0, 0.2f, -0.6f),
        TrasformType.Ufo => new(0, 0.5f, -0.4f),
        TrasformType.Plane => new(0, 0.4f, -0.7f),
        _ => Vector3.Zero,
    };

    /// <summary>
    /// Replaces the old clone and switches the change trigger on again. None, Count or an unset
    /// reference leaves fakeCarInstance null, and the code that places the cargo then does nothing.
    /// </summary>
    void LoadCargo(TrasformType cargo)
    {
        Owner.Child<ChangeCarBehaviour>("changeCarTrigger").TriggerActive = true;
        fakeCarType = cargo;
        DestroyCargo();
        SceneObject? model = cargo switch
        {
            TrasformType.Bigfoot => bigFootRef,
            TrasformType.Tank => tankRef,
            TrasformType.Firetruck => firetruckRef,
            TrasformType.Ufo => ufoRef,
            TrasformType.Plane => planeRef,
            _ => null,
        };
        fakeCarInstance = model?.Clone(Transform);
    }

    void PutCargoOnBed(Vector3 localPosition)
    {
        if (FakeCarTransform is not { } cargo)
            return;

        cargo.LocalPosition = localPosition;
        // The rotation comes from the placeholder both on the road and on display; the position is
        // up to the caller.
        cargo.LocalRotation = Owner.Child("carPlaceholder").Transform.LocalRotation;
    }

    void DestroyCargo()
    {
        if (fakeCarInstance.Exists())
            fakeCarInstance.Destroy();
        fakeCarInstance = null;
    }

    /// <summary>The run-up to the ramp should be free.</summary>
    IEnumerator<Wait> ClearLaneBehind()
    {
        yield return Wait.Seconds(RearCheckDelay);
        // Read after the wait, so the ray starts from where the truck is by then.
        Vector3 origin = Transform.Position + new Vector3(0, RoadPhysics.RayHeight, 0);
        // The ray points back along the road and reports one hit, so at most one vehicle is asked
        // to move. A hit without OpponentKinematics is ignored.
        if (Physics.Raycast(origin, -Vector3.UnitZ, out RayHit hit, RearCheckLength, RoadPhysics.RayMask(ignoreLayers)))
            hit.Collider.Get<OpponentKinematics>()?.ChangeLaneForRoadWorks();
    }
}
