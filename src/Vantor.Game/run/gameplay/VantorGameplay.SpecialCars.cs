/*
 * Turns the player's car into a special vehicle, counts its time down and turns it back. A truck
 * or the booster shop leads to TurnInto, which sets the flags and schedules in SetupSpecialCar and
 * then lets ChangePlayerCar make the swap and start carChangedTimer. StepSpecialCar runs while no
 * turbo timer does, gives the warning and ends in BackToDefaultCar, which goes through
 * OnChangeCarEvent to TurnBack. The flags are set before each swap because the swap reads them.
 */
using static Vantor.Game.TruckBehaviour;

namespace Vantor.Game;

// Turning into a special vehicle, its time, and turning back.
public partial class VantorGameplay
{
    const float BlinkSeconds = 0.1f;
    const float TankTrafficEndSeconds = 3;
    const float LandingRetrySeconds = 0.1f;
    const float RampJumpDistance = 10;

    public float specialCarTime = 5, specialCarDeltaTime = 1, specialCarBoostTime = 4;
    public float carChangedTimer = Idle;
    public bool isPlayerSpecialCar;
    public CarId specialCarInUse;
    public bool startWithSpecialCar, wasStartWithSpecialCar;

    float blinkCarTimer = Idle;
    bool tankActivateFlag;
    bool resumeEndTimeSound;

    public CarId CurrentSpecialCar => specialCarInUse;
    public bool IsSpecialCarActive => isPlayerSpecialCar;

    /// <summary>Turns the car into the vehicle that a truck carries at this position. The zero vector means "turn back".</summary>
    public void OnChangeCarEvent(Vector3 fakeCarPosition)
    {
        bool turningBack = fakeCarPosition == Vector3.Zero;
        // Both directions check the present state, so a repeated request to turn back, or a truck
        // met in a special vehicle, changes nothing.
        if (turningBack && isPlayerSpecialCar)
            TurnBack();
        else if (!turningBack && !isPlayerSpecialCar && TurnInto(player.transformInto, fakeCarPosition))
            LeaveRamp();
    }

    /// <summary>Starts the run in the vehicle that the booster shop chose, if it chose one.</summary>
    public void RandomSpecialCar()
    {
        // Without a chosen vehicle TurnInto returns false and the ordinary car stays.
        if (TurnInto(randomTruckFromInAppPage, player.Transform.Position))
            TakeOffIfFlying();
    }

    public void BackToDefaultCar()
    {
        StopBeep();
        VantorSounds.Instance.PlayGeneralGameSound(VantorSounds.GeneralGameSounds.BackToCar);
        carChangedTimer = Idle;
        // Kept here because turning back clears the flag, which is still needed below.
        bool wasSpecial = isPlayerSpecialCar;
        OnChangeCarEvent(Vector3.Zero);

        // With time on the clock the ordinary car gets collision protection. With none left, a car
        // that was special is set down at height 0, as it may have been in the air.
        if (gameplayTime > 0)
        {
            player.Send(nameof(player.OnCollisionProtectionActivation), true);
        }
        else if (wasSpecial)
        {
            player.Send(nameof(PlayerFx.OnChangePlayerEffect));
            player.Transform.Position = player.Transform.Position.WithY(0);
        }
    }

    /// <summary>Announces a special vehicle and makes it, without placing it. Null for a type that is no vehicle.</summary>
    public SceneObject? SetupSpecialCar(TrasformType type)
    {
        if (SpecialVehicle.Find(type) is not { } vehicle)
            return null;

        var car = PrepareSpecialCar(vehicle);
        // The swap comes later, so this message still reaches the old car.
        if (vehicle.Car == CarId.Tank)
            player.Send(nameof(PlayerFx.ActivateMagnetFx), false);
        // A collected magnet's countdown would otherwise run out in StepMagnet and switch off the
        // vehicle's own magnet.
        if (vehicle.AttractsBonuses)
            magnetBonusTimer = Idle;
        VantorSounds.Instance.PlaySpeech(vehicle.Speech);
        VantorSounds.Instance.PlayGeneralGameSound(vehicle.Sound);
        ReportToMissions(vehicle.MissionEvent);
        return car;
    }

    SceneObject PrepareSpecialCar(SpecialVehicle vehicle)
    {
        // Set before the swap, so that IntroduceCar pauses the ordinary engine sound and
        // CarryOnStopping does not take this for an ordinary car.
        isPlayerSpecialCar = true;
        specialCarInUse = vehicle.Car;
        HoldSchedules();
        resumeEndTimeSound = true;
        TellInterfaceSounds(nameof(VantorInterfaceSounds.PauseEndingTimeSound), true);
        RunEvents.TellSpecialPowerChanged(true, vehicle.Type);
        if (vehicle.AttractsBonuses)
            isMagnetActive = isBoltMagnetActive = true;
        if (vehicle.Car == CarId.Tank)
            SetTankTraffic(true);
        return MakeCar(carsList[vehicle.TemplateIndex]);
    }

    bool TurnInto(TrasformType type, Vector3 position)
    {
        if (SetupSpecialCar(type) is not { } car)
            return false;
        ChangePlayerCar(car, position);
        return true;
    }

    void LeaveRamp()
    {
        player.Send(nameof(player.CompleteJump), RampJumpDistance);
        TakeOffIfFlying();
    }

    void TakeOffIfFlying()
    {
        if (!SpecialVehicle.Flies(specialCarInUse))
            return;
        player.Send(RunMessages.StartFlying);
        player.Send(nameof(player.FastEndJump));
    }

    void TurnBack()
    {
        // Kept in a local, because the field is cleared before the swap and the landing message
        // after it still depends on the vehicle.
        var vehicle = specialCarInUse;
        isPlayerSpecialCar = false;
        if (vehicle != CarId.None)
            ResumeSchedules();
        if (resumeEndTimeSound)
            TellInterfaceSounds(nameof(VantorInterfaceSounds.PauseEndingTimeSound), false);
        resumeEndTimeSound = false;
        RunEvents.TellSpecialPowerChanged(false, TrasformType.None);
        // Sent while player is still the tank; after the swap it would go to the ordinary car.
        if (vehicle == CarId.Tank)
            player.Send(nameof(TankBehaviour.OnDestroyTankArea));
        EndTankTraffic();
        specialCarInUse = CarId.None;
        isMagnetActive = isBoltMagnetActive = false;
        RunEvents.TellClockStopped(false);

        // The car last placed by reference comes back, or the first in the list if none was.
        ChangePlayerCar(MakeCar(carSelectedRef ?? carsList[0]), Vector3.Zero);
        if (SpecialVehicle.Flies(vehicle))
            player.Send(RunMessages.OnFlyingEnded);
    }

    void SetTankTraffic(bool active)
    {
        tankActivateFlag = active;
        Owner.Send(nameof(VantorSpawnManager.OnTankActivated), active);
    }

    void EndTankTraffic()
    {
        // The flag lets the end of tank traffic be called from several places while the message
        // goes out once.
        if (tankActivateFlag)
            SetTankTraffic(false);
    }

    float SpecialCarSeconds(CarId car)
    {
        // A vehicle without stored data counts as level 0. With the initial field values, level 3
        // gives 5 + 3 = 8 seconds, and 12 when the booster started the run.
        int level = UnlockingManager.Instance.GetSpecialCarData(car)?.level ?? 0;
        return specialCarTime + specialCarDeltaTime * level + (startWithSpecialCar ? specialCarBoostTime : 0);
    }

    void StepSpecialCar(float dt)
    {
        carChangedTimer -= dt;
        float secondsLeft = carChangedTimer;
        float warningSeconds = WarningSeconds;
        // During a turbo the boost time is set aside and the warning widened. With the initial
        // values a timer of 9 leaves 5 seconds against a limit of 6, so the warning is on.
        // IsWarningDue repeats this sum and must change with it, or StepPowerUps would stop the
        // beep that StepWarning starts.
        if (isPlayerSpecialCar && IsTurboActive)
        {
            secondsLeft -= specialCarBoostTime;
            warningSeconds += specialCarBoostTime + (wasStartWithSpecialCar ? WarningSeconds : 0);
        }

        // Tank traffic ends a second before the usual warning. For other vehicles the flag is not
        // set and the call does nothing.
        if (secondsLeft < TankTrafficEndSeconds)
            EndTankTraffic();
        if (secondsLeft < warningSeconds && StepWarning(dt))
            player.Send(nameof(PlayerFx.ActivateBlink), false);
        if (secondsLeft < 0)
            EndSpecialCar();
    }

    void EndSpecialCar()
    {
        StopBeep();
        if (!gameplaystarted)
        {
            OnChangeCarEvent(Vector3.Zero);
            carChangedTimer = Idle;
        }
        else if (player.isJumping || player.isLifting)
        {
            // A car in the air is not swapped. The timer is set to a tenth of a second and the
            // check repeats until the car is down.
            carChangedTimer = LandingRetrySeconds;
        }
        else
        {
            BackToDefaultCar();
        }
    }

    /// <summary>Whether the warning beep is called for: in the last seconds of a turbo or, with none, of a special vehicle.</summary>
    public bool IsWarningDue
    {
        get
        {
            // A turbo's timer goes first, as in StepPowerUps, since the vehicle's time does not
            // run meanwhile.
            if (carTurboTimer >= 0)
                return carTurboTimer < WarningSeconds;
            if (carChangedTimer < 0 || !isPlayerSpecialCar)
                return false;

            float secondsLeft = carChangedTimer;
            float warningSeconds = WarningSeconds;
            if (IsTurboActive)
            {
                secondsLeft -= specialCarBoostTime;
                warningSeconds += specialCarBoostTime + (wasStartWithSpecialCar ? WarningSeconds : 0);
            }
            return secondsLeft < warningSeconds;
        }
    }

    /// <summary>Keeps the warning beep going; true in the frames in which a blink is due.</summary>
    bool StepWarning(float dt)
    {
        if (!blinkCarSource.IsPlaying)
        {
            // A pause may have left the volume at 0.
            blinkCarSource.Volume = 1;
            VantorSoundsManager.Instance.PlaySource(blinkCarSource, false);
        }
        // The timer starts below zero, so the first call blinks at once. With frames of 0.03
        // seconds, 0.1 falls to 0.07, 0.04, 0.01 and -0.02, so the next blink comes on the fourth
        // frame.
        blinkCarTimer -= dt;
        if (blinkCarTimer >= 0)
            return false;
        blinkCarTimer = BlinkSeconds;
        return true;
    }

    void StopBeep() => VantorSoundsManager.Instance.StopSource(blinkCarSource);
}
