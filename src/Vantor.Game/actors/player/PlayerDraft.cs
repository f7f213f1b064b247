/*
 * Casts a ray ahead of the car on each physics step and turns a vehicle that stays in it into a
 * slipstream with a combo. Probe waits out waitForDraftTimer, then Catch enters the slipstream,
 * raises the score multiplier and steps up the plumes. From the next step on endDraftTimer counts
 * down, and RunDownWindow ends slipstream and combo unless another vehicle is caught in time. A
 * collision ends both at once, whereas Interrupt keeps the combo. kinematics.draftOn mirrors
 * isInDraft, so the two must change together.
 */
namespace Vantor.Game;

/// <summary>The slipstream: tailing a vehicle gives speed, and tailing the next one in time builds a combo.</summary>
public sealed partial class PlayerDraft : Component
{
    public const string DraftEndMessage = "OnDraftEnd";

    const float ProbeLength = 10;
    const float ProbeLead = 3;

    /// <summary>Oncoming traffic closes so fast that it has to count from much further off.</summary>
    const float OncomingProbeLead = 30;

    const float CentralLaneWindowFactor = 1.2f;

    /// <summary>Seconds in which the next vehicle must be caught to keep the combo.</summary>
    public float draftDuration = 1.2f;

    /// <summary>Seconds for which a vehicle must stay in the probe before it counts.</summary>
    public float waitForDraftDuration;
    public float forwardDistance = 15;
    public float draftDeltaSpeed, draftAcceleration;
    public float[]? draftDeltaSpeedList, draftAccelerationList;
    public SoundClip draftStartSound = null!;
    public int ignoreLayers;

    /// <summary>What is left of the combo's window; -1 while it is held open or there is none.</summary>
    [NotCloned] public float endDraftTimer = -1;
    [NotCloned] public bool isInDraft, isInUSADraft;

    PlayerKinematics kinematics = null!;
    SoundSource draftStartSource = null!;
    /// <summary>
    /// The vehicle last caught, which Probe treats as if nothing were seen, so that tailing it on
    /// does not count again.
    /// </summary>
    Collider? lastHitCollider;
    /// <summary>
    /// Runs down while a new vehicle is in the probe, and must fall below 0 before the catch. Even
    /// a duration of 0 therefore takes one step to count down and another to catch.
    /// </summary>
    float waitForDraftTimer = -1;
    bool readyForPlayerFlyier;

    [NotCloned] public bool SlipstreamFlyierCanBeShown { get => readyForPlayerFlyier; set => readyForPlayerFlyier = value; }
    public float DraftTimer => endDraftTimer;
    public bool IsInDraft => isInDraft;
    public bool DraftUSAActive => isInUSADraft;
    public float currentDeltaSpeedAdvanced => ForCombo(draftDeltaSpeedList, draftDeltaSpeed);
    public float currentAccelerationAdvanced => ForCombo(draftAccelerationList, draftAcceleration);

    static bool InSpecialVehicle => CurrentRun.Gameplay.isPlayerSpecialCar;

    /// <summary>
    /// The tutorial makes the slipstream available whatever the rest says, though IsSuspended still
    /// holds it back in a special vehicle.
    /// </summary>
    bool IsAvailable =>
        ((CurrentRun.Gameplay.gameplaystarted || kinematics.isStopping) && !InSpecialVehicle) || CurrentRun.Tutorial.TutorialActive;

    bool IsSuspended => kinematics.isDead || kinematics.turboOn || InSpecialVehicle || kinematics.IsOnCollisionEffect;

    protected override void Wake() => kinematics = Owner.Require<PlayerKinematics>();

    protected override void Start()
    {
        ReadConfiguration();
        draftStartSource = PlayerSounds.AddSource(Owner, volume: 0.9f, minDistance: 1, maxDistance: 30);
        draftStartSource.Clip = draftStartSound;
        ActivateDraftParticles(InSpecialVehicle && !kinematics.isStopping);
        // Has to follow ReadConfiguration, which may replace the duration.
        waitForDraftTimer = waitForDraftDuration;
    }

    protected override void PhysicsStep()
    {
        if (!IsAvailable)
        {
            if (!isInDraft)
                return;
            RunEvents.TellSlipstreamLost();
            ActivateDraftParticles(false);
            Interrupt();
        }
        else if (IsSuspended)
        {
            // Neither timer runs while suspended, so an open combo window freezes and goes on
            // afterwards.
            if (isInDraft)
                Interrupt();
        }
        else
        {
            // Probe goes first: a catch on this step sets endDraftTimer to -1 before the window
            // can run out.
            Probe(Time.Delta);
            RunDownWindow(Time.Delta);
        }
    }

    public void OnStartGame() => ActivateDraftParticles(false);

    public void OnTimeEnded() => ActivateDraftParticles(false);

    public void OnStartRunning()
    {
        ActivateDraftParticles(false);
        lastHitCollider = null;
    }

    public void OnTurboActive(bool active)
    {
        // A special vehicle loses its wind during turbo and regains it after; for other cars turbo
        // only hides it, and its end changes nothing.
        if (active || InSpecialVehicle)
            ActivateDraftParticles(!active);
    }

    public void OnSlipstreamActive(bool active)
    {
        if (active)
            ActivateDraftParticles(false);
    }

    public void PalyerHasCollided()
    {
        readyForPlayerFlyier = false;
        endDraftTimer = -1;
        AnnounceEnd();
        CurrentRun.Score.ResetScoreMultiplier();
        Leave();
    }

    public void StartUSADraftAction()
    {
        if (isInDraft)
            return;

        Enter();
        isInUSADraft = true;
        // The window opens at once, with no vehicle caught and no rise in the combo: with the
        // default duration it lasts 1.2 * 1.2 = 1.44 seconds.
        endDraftTimer = draftDuration * CentralLaneWindowFactor;
    }

    public void StopUSADraftAction()
    {
        // While the combo bar is shown, the slipstream is left to end by its window.
        if (RunEvents.IsComboBarShown())
            return;

        endDraftTimer = -1;
        AnnounceEnd();
        kinematics.draftOn = isInDraft = isInUSADraft = false;
    }

    /// <summary>Shows or hides the wind around the car's nose.</summary>
    public void ActivateDraftParticles(bool active)
    {
        if (CurrentRun.IsFlying)
            return;

        readyForPlayerFlyier = false;
        Owner.Send(nameof(PlayerFx.ActivateDraftFx), active);
    }

    void ReadConfiguration()
    {
        VantorDataLoader config = VantorDataLoader.Instance;
        // Duration and distance are read without a check, while the optional keys below fall back
        // on the component's own values.
        draftDuration = config.GetSlipstreamData("duration");
        forwardDistance = config.GetSlipstreamData("distance");
        waitForDraftDuration = Optional("wait_for_activation", waitForDraftDuration);
        draftAcceleration = Optional("acceleration", draftAcceleration);
        draftDeltaSpeed = Optional("deltaSpeed", draftDeltaSpeed);
        if (config.SlipstreamAdvancedDataValid())
        {
            draftAccelerationList = config.GetSlipstreamAdvancedData("acceleration_list");
            draftDeltaSpeedList = config.GetSlipstreamAdvancedData("deltaSpeed_list");
        }

        float Optional(string key, float otherwise) => config.HasSlipstreamData(key) ? config.GetSlipstreamData(key) : otherwise;
    }

    /// <summary>
    /// A multiplier of 1 reads the first entry, and one beyond the list stays on the last: with
    /// five entries, 7 reads index 4. The list must not be empty, or Math.Clamp throws.
    /// </summary>
    static float ForCombo(float[]? byCombo, float flat) =>
        byCombo is null ? flat : byCombo[Math.Clamp(CurrentRun.Score.scoreDistanceMultiplier - 1, 0, byCombo.Length - 1)];

    void Probe(float dt)
    {
        float lead = kinematics.wrongDirection ? OncomingProbeLead : ProbeLead;
        Vector3 origin = Transform.Position + new Vector3(0, RoadPhysics.RayHeight, lead);
        // The ray covers 3 to 13 metres ahead of the car's position, or 30 to 40 when driving
        // against the traffic.
        bool seen = Physics.Raycast(origin, Vector3.UnitZ, out RayHit hit, ProbeLength, RoadPhysics.RayMask(ignoreLayers));
        if (!seen || hit.Collider == lastHitCollider)
        {
            // Also reached while the vehicle just caught is still ahead, so tailing it longer does
            // not hold the window open. A window already running is not restarted.
            if (isInDraft && endDraftTimer < 0)
                endDraftTimer = draftDuration;
            waitForDraftTimer = waitForDraftDuration;
        }
        else if (waitForDraftTimer >= 0)
        {
            waitForDraftTimer -= dt;
        }
        else
        {
            Catch(hit.Collider);
        }
    }

    void Catch(Collider vehicle)
    {
        Enter();
        endDraftTimer = -1;
        StepUpPlumes();
        CurrentRun.Gameplay.UpdateRunParameter(VantorGameplay.RunParameters.Slipstream, 1);
        CurrentRun.Score.IncreaseScoreMultiplier();
        // Set after Enter, because showing the wind there clears this flag.
        readyForPlayerFlyier = true;
        lastHitCollider = vehicle;
    }

    void RunDownWindow(float dt)
    {
        // A negative timer means no window, so time is taken off only while one is open.
        if (endDraftTimer < 0 || (endDraftTimer -= dt) >= 0)
            return;

        endDraftTimer = -1;
        // After Interrupt the slipstream has already ended and been announced, but the combo it
        // left behind still has to be reset below.
        if (isInDraft)
        {
            readyForPlayerFlyier = false;
            waitForDraftTimer = waitForDraftDuration;
            AnnounceEnd();
        }
        CurrentRun.Score.ResetScoreMultiplier();
        Leave();
        lastHitCollider = null;
    }

    void Enter()
    {
        // The wind is switched on only when the slipstream begins; the mission message and the
        // sound repeat for each further vehicle.
        if (!isInDraft)
            ActivateDraftParticles(true);
        kinematics.draftOn = isInDraft = true;
        CurrentRun.Broadcast(nameof(VantorSingleRunMissions.OnDraft));
        CurrentRun.Play(draftStartSource);
    }

    /// <summary>Ends the slipstream but leaves the combo and its window as they stand.</summary>
    void Interrupt()
    {
        // Sent directly rather than through AnnounceEnd, which would also hide the wind.
        CurrentRun.Broadcast(DraftEndMessage);
        Leave();
        // Forgotten so that the same vehicle can be caught again once probing resumes.
        lastHitCollider = null;
    }

    void AnnounceEnd()
    {
        ActivateDraftParticles(false);
        CurrentRun.Broadcast(DraftEndMessage);
    }

    void Leave()
    {
        kinematics.draftOn = isInDraft = false;
        // The plumes fall back to the start even where the caller keeps the combo, so after
        // Interrupt they grow again from the first level.
        ResetPlumes();
    }
}
