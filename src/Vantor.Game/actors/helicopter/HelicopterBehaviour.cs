/*
 * Runs one visit as a state machine: Initialize puts the helicopter behind the car in Entering,
 * PhysicsStep takes it through Following and Exiting, and Depart returns it to Inactive. Arriving
 * starts the spotlight and a routine that ends the filming after followingDuration; BreakOff ends
 * it sooner, and both go through GoOffAir. The flight steps share desiredPos, whose Z is renewed
 * from the car on each step while its X carries over. In Exiting nothing moves the helicopter, so
 * a moving car leaves it behind.
 */
using static Vantor.Game.VantorGameplay;

namespace Vantor.Game;

/// <summary>The news helicopter: it overtakes the car, films it from ahead for a while, and is left behind.</summary>
public sealed class HelicopterBehaviour : Component
{
    const float ArrivalMetres = 0.5f;
    const float BobMetres = 0.5f;
    const float TurnRate = 1.2f;
    const float BankPerMetre = 4;

    /// <summary>The stages of a visit.</summary>
    public enum State { Entering, Following, Exiting, Inactive }

    public SceneObject rotorGO = null!;
    public float helicopterAltitude = 4, helicopterDistance = 20;
    public float followingDuration = 25, exitingDuration = 2;
    public float rotorRotationSpeed = 1000;
    /// <summary>
    /// With a gap as wide as all the lanes together, floatingBaseSpeed is the sideways speed per
    /// second; floatingYfrequency is in bobs per second, so 0.5 makes one bob last two seconds.
    /// </summary>
    public float floatingBaseSpeed = 20, floatingYfrequency = 0.5f;

    HelicopterAreaBehaviour spotlight = null!;
    SoundSource rotorSound = null!;
    Material rotorMaterial = null!;
    State currentState = State.Inactive;
    Vector3 desiredPos;
    int targetLane;
    float exitingTimer, rotorRotation, floatingYangle, smallSinXdeviation;

    public State CurrentState => currentState;

    /// <summary>The outer lane that it films the car from.</summary>
    public int TargetLane => targetLane;

    protected override void Wake()
    {
        spotlight = Owner.Require<HelicopterAreaBehaviour>();
        rotorSound = Owner.Require<SoundSource>();
        rotorMaterial = rotorGO.Require<Renderer>().Material;
    }

    public void Initialize()
    {
        Vector3 car = World.RequireByTag(Tags.Player).Transform.Position;
        targetLane = Chance.Range(0f, 100f) > 50 ? Lanes.First : Lanes.Last;
        Transform.Position = new(Lanes.CentreX(Lanes.Middle), helicopterAltitude, car.Z - helicopterDistance);
        Transform.LookAt(car);
        desiredPos = new(Lanes.CentreX(targetLane), helicopterAltitude, car.Z + helicopterDistance);
        currentState = State.Entering;
        exitingTimer = rotorRotation = 0;

        Owner.SetActive(true);
        CurrentRun.Gameplay.IsHelicopterActive = true;
        CurrentRun.Play(rotorSound);
    }

    protected override void PhysicsStep()
    {
        if (currentState == State.Inactive || CurrentRun.Car is not { } car)
            return;

        // Tested only while Following: if the car must be left during Entering, the helicopter
        // still arrives first and breaks off on the next step.
        if (currentState == State.Following && MustLeave(car))
            BreakOff();

        float dt = Time.Delta;
        desiredPos.Z = car.Transform.Position.Z + helicopterDistance;
        if (currentState == State.Entering)
            Overtake(car.Speed, dt);
        else if (currentState == State.Following)
            Hover(car.Transform.Position.Y, dt);
        else if ((exitingTimer += dt) >= exitingDuration)
            Depart();

        // Tested again because Depart may just have reset the pose, which turning towards the car
        // would spoil.
        if (currentState != State.Inactive)
            FaceAndSpin(car.Transform.Position, dt);
    }

    static bool MustLeave(PlayerKinematics car) =>
        car.isStopping
        || CurrentRun.Gameplay.specialCarInUse is CarId.Tank or CarId.Firetruck or CarId.Ufo or CarId.Plane
        || CurrentRun.Gameplay.Require<VantorEnemiesManager>().isPoliceActive;

    void Overtake(float carSpeed, float dt)
    {
        Vector3 way = desiredPos - Transform.Position;
        float distance = way.Length();
        if (distance > ArrivalMetres)
        {
            // The factor falls with the distance but stays above 1.1, so a moving car is always
            // caught up: 40 m away with helicopterDistance 20 it is 40 / 20 + 1.1 = 3.1 times the
            // car's speed, and near arrival about 1.13.
            Transform.Position += way / distance * (carSpeed * (distance / helicopterDistance + 1.1f) * dt);
            return;
        }

        currentState = State.Following;
        spotlight.StartAiming();
        StartRoutine(LeaveInTime());
    }

    void Hover(float carHeight, float dt)
    {
        float gap = Lanes.CentreX(targetLane) - Transform.Position.X;
        float maxLaneDistance = Lanes.CentreX(Lanes.Last) - Lanes.CentreX(Lanes.First);
        // This step's sideways move, zero within the band of the lane's centre; FaceAndSpin banks
        // by the same value.
        smallSinXdeviation = MathF.Abs(gap) <= Lanes.Band ? 0 : gap * floatingBaseSpeed / maxLaneDistance * dt;
        desiredPos.X += smallSinXdeviation;
        floatingYangle += floatingYfrequency * MathF.Tau * dt;

        // An offset for this step only, since desiredPos is left alone and nothing builds up: with
        // steps of 0.02 s, a car at height 2.06 gives 25 * 0.02 * 2 = 1 m.
        float dropBack = 25 * dt * Math.Clamp(carHeight - 0.06f, 0, 4);
        Transform.Position = desiredPos + new Vector3(0, BobMetres * MathF.Sin(floatingYangle), -dropBack);
    }

    void FaceAndSpin(Vector3 car, float dt)
    {
        // Leaning the up vector sideways is what banks the helicopter; the Slerp below then closes
        // only a share of the turn per step.
        Quaternion facing = Rotations.LookAlong(car - Transform.Position, new(BankPerMetre * smallSinXdeviation, 1, 0));
        Transform.Rotation = Rotations.Slerp(Transform.Rotation, facing, dt * TurnRate);
        rotorRotation += rotorRotationSpeed * dt;
        rotorMaterial.TextureRotation = rotorRotation;
    }

    IEnumerator<Wait> LeaveInTime()
    {
        yield return Wait.Seconds(followingDuration);
        GoOffAir();
    }

    void BreakOff()
    {
        // The timed routine has to be stopped first, or it would later call GoOffAir a second
        // time.
        StopRoutine(nameof(LeaveInTime));
        VantorSounds.Instance.Send(nameof(VantorSounds.FadeOutReporterSpeech));
        GoOffAir();
    }

    void GoOffAir()
    {
        RunEvents.TellLiveNewsEnded();
        VantorSounds.Instance.StopReduceMusicVolume();
        currentState = State.Exiting;
        spotlight.StopAiming();
    }

    void Depart()
    {
        CurrentRun.Broadcast(nameof(VantorSounds.RemoveHelicopter));
        CurrentRun.Silence(rotorSound);
        currentState = State.Inactive;
        Transform.Position = Vector3.Zero;
        Transform.Rotation = Quaternion.Identity;
        Owner.SetActive(false);
        // Cleared before the broadcast, so that whoever handles the restart already finds the
        // visit over.
        CurrentRun.Gameplay.IsHelicopterActive = false;
        CurrentRun.Broadcast(nameof(VantorEnemiesManager.RestartEnemiesManager), false);
    }
}
