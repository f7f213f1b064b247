/*
 * Applies collected bonuses and counts their effects down. Bolts gather in turboCounter until the
 * third starts a turbo, which runs on two measures set together: carTurboTimer in seconds for the
 * warning beep, and turboRatio as a fraction for the car and the traffic. StepPowerUps advances
 * the effects that are running, and a negative timer or ratio marks one that is not. The distance
 * schedules are held when a turbo starts and resumed in EndTurbo, so the two calls belong
 * together.
 */
using static Vantor.Game.VantorAchievements;
using static Vantor.Game.VantorObjectsPool;
using static Vantor.Game.VantorSingleRunMissions;

namespace Vantor.Game;

// Bonuses, the two turbos and the magnet.
public partial class VantorGameplay
{
    /// <summary>The bolts that make a turbo; the HUD shows one place for each, and the continue offer counts the last one missing.</summary>
    public const int BoltsForTurbo = 3;

    const float MagnetSeconds = 8;
    const float WarningSeconds = 2;
    const float TutorialTurboShare = 0.7f;
    const float TurboTrafficGapFactor = 0.002f;
    const float DenseTrafficUntilRatio = 0.5f;
    const float TutorialTrucksFromRatio = 0.3f;
    const float TurboShakeNoise = 0.4f, TurboShakeSmoothing = 0.5f;

    public int turboCounter;

    /// <summary>What is left of a turbo, from 1 down to 0; -1 without one.</summary>
    public float turboRatio = Idle, truckTurboRatio = Idle;

    /// <summary>
    /// Both serve as divisors in the step methods, so they must be above zero while their effect
    /// runs. ActivateTurbo sets the first anew for each turbo.
    /// </summary>
    public float turboDuration, slipstreamDuration;
    public float carTurboTimer = Idle;
    public bool isMagnetActive, isBoltMagnetActive;
    public float magnetBonusTimer = Idle;
    public bool startWithTurbo;

    public int TurboCounter => turboCounter;
    public bool IsTurboActive => turboRatio >= 0;
    public bool MagnetActive { get => isMagnetActive; set => isMagnetActive = value; }
    public bool TankMagnetActive { get => isBoltMagnetActive; set => isBoltMagnetActive = value; }

    public void OnBonusCollected(BonusBehaviour.BonusData bonus)
    {
        if (player.isDead)
            return;

        switch (bonus.type)
        {
            case ObjectType.BonusTurbo:
                VantorSounds.Instance.PlaySpeech(VantorSounds.Speech.Bolt);
                ReportToMissions(MissionType.CollectBolt);
                // With two bolts in hand this passes 3, which starts the turbo and puts the
                // counter back to 0.
                CountBolts(turboCounter + 1);
                break;
            case ObjectType.BonusMoney or ObjectType.BonusMoneyBig:
                CollectCoins(bonus);
                break;
            case ObjectType.BonusMagnet:
                ReportToMissions(MissionType.CollectMagnet);
                // The time is set, not added: a second magnet taken with 3 seconds left gives 8
                // seconds, not 11.
                magnetBonusTimer = MagnetSeconds;
                isMagnetActive = true;
                player.Send(nameof(PlayerFx.ActivateMagnetFx), true);
                VantorSounds.Instance.PlayBonusCollected(bonus.type);
                break;
            case ObjectType.BonusShield:
                ReportToMissions(MissionType.CollectShield);
                VantorSounds.Instance.PlayBonusCollected(bonus.type);
                player.Send(nameof(player.OnShieldActive), true);
                break;
        }
    }

    public void ActivateTurbo()
    {
        var tutorial = VantorTutorialManager.Instance;
        // Read afresh each time, so that the tutorial's share below is taken from the full
        // duration and does not pile up. A duration of 10 seconds becomes 7 in the tutorial.
        turboDuration = VantorDataLoader.Instance.GetTurboDuration();
        if (isPlayerSpecialCar)
        {
            StopBeep();
            player.Send(nameof(PlayerFx.ActivateBlink), true);
        }
        else if (tutorial.tutorialActive)
        {
            tutorial.ActivateIngameArrows(true);
            tutorial.freezeControls = false;
            turboDuration *= TutorialTurboShare;
        }

        // The seconds and the ratio start from the same duration and so run out together, apart
        // from rounding.
        carTurboTimer = turboDuration;
        ExtendGameplay();
        turboRatio = 1;
        RunEvents.TellTurboStarted();
        // A slipstream boost still running is called off, since the turbo takes over.
        Level.Broadcast(nameof(ActivateTruckTurbo), false);
        player.Send(nameof(player.OnTurboActive), true);
        var shake = new FollowCharacter.ShakeData(turboDuration, TurboShakeNoise, TurboShakeSmoothing);
        MainCamera.Send(nameof(FollowCharacter.StartShakeCamera), shake);
        // StepTurbo puts the factor back to 1 once less than half of the turbo is left, so that
        // traffic is back before the turbo ends.
        spawnManager.turboTrafficMultiplier = TurboTrafficGapFactor;
    }

    public void ActivateTruckTurbo(bool active)
    {
        ExtendGameplay();
        // A boost already running is not refilled by a second call, though the call to
        // ExtendGameplay above is still made.
        if (active && truckTurboRatio >= 0)
            return;
        truckTurboRatio = active ? 1 : Idle;
        player.Send(nameof(player.OnSlipstreamActive), active);
    }

    public void OnTurboEnd() => turboRatio = Idle;

    public void OnTruckTurboEnd() => truckTurboRatio = Idle;

    /// <summary>
    /// Takes the new total, not an increment, which lets the continue offer pass BoltsForTurbo and
    /// start a turbo at once whatever was collected before.
    /// </summary>
    void CountBolts(int bolts)
    {
        turboCounter = bolts;
        // Listeners get the full count before it is cleared, so the third bolt is reported as 3
        // and not as 0.
        RunEvents.TellBoltsCollected(bolts);
        VantorSounds.Instance.PlayTurboBonusCollected(bolts);
        if (bolts < BoltsForTurbo)
            return;
        turboCounter = 0;
        StartTurboFromHere();
    }

    void CollectCoins(BonusBehaviour.BonusData coin)
    {
        // With a multiplier of 2, a coin worth 5 brings 10, and the same 10 goes to both coin
        // achievements.
        int gain = moneyMultiplier * coin.coinsToGain;
        CoinsCollected += gain;
        ReportToMissions(coin.type == ObjectType.BonusMoneyBig ? MissionType.CollectBigCoins : MissionType.CollectCoins);
        VantorSounds.Instance.PlayBonusCollected(coin.type);
        VantorAchievements.Instance.AchievementEvent(AchievementType.COINS_MEDIUM, gain);
        VantorAchievements.Instance.AchievementEvent(AchievementType.COINS_HARD, gain);
    }

    void StartTurboFromHere()
    {
        // The position is noted before the turbo moves the car on. EndTurbo hands in the position
        // at the end.
        HoldSchedules();
        ActivateTurbo();
    }

    // The road driven between these two does not count towards the next truck, police car or helicopter.
    void HoldSchedules() => Owner.Send(RunMessages.SaveDistancesForSpecialCar, player.PlayerRigidbody.Position.Z);

    void ResumeSchedules() => Owner.Send(RunMessages.RestoreDistancesForSpecialCar, player.PlayerRigidbody.Position.Z);

    /// <summary>
    /// The turbo warning goes first, because it can push turboRatio down to 0 and StepTurbo then
    /// ends the turbo in the same frame.
    /// </summary>
    void StepPowerUps(float dt)
    {
        // A special vehicle's time stands still during a turbo.
        if (carTurboTimer >= 0)
            StepTurboWarning(dt);
        else if (carChangedTimer >= 0)
            StepSpecialCar(dt);

        if (turboRatio >= 0)
            StepTurbo(dt);
        if (truckTurboRatio >= 0)
            StepTruckTurbo(dt);
        if (magnetBonusTimer >= 0)
            StepMagnet(dt);

        // Whatever ended the turbo or the vehicle, and however it ended, the beep ends with its warning.
        if (blinkCarSource.IsPlaying && !IsWarningDue)
            StopBeep();
    }

    void StepTurboWarning(float dt)
    {
        carTurboTimer -= dt;
        if (carTurboTimer < WarningSeconds)
            StepWarning(dt);
        if (carTurboTimer >= 0)
            return;

        // The ratio is capped at 0 below, not set to Idle: 0 still passes the check in
        // StepPowerUps, so EndTurbo runs and sends its messages. A ratio already at -1 stays
        // there, and no turbo is ended twice.
        carTurboTimer = Idle;
        StopBeep();
        // Rounding must not leave the turbo a frame longer than its timer.
        turboRatio = Math.Min(turboRatio, 0);
    }

    void StepTurbo(float dt)
    {
        RunEvents.TellTurboRunningDown(turboRatio);
        // A turbo of 8 seconds loses 0.0025 of its ratio in a frame of 0.02 seconds.
        turboRatio -= dt / turboDuration;
        player.Send(nameof(player.OnTurboUpdate), turboRatio);
        if (turboRatio < DenseTrafficUntilRatio)
            spawnManager.turboTrafficMultiplier = 1;
        if (turboRatio < TutorialTrucksFromRatio)
            VantorTutorialManager.Instance.CanSpawnTrucks();
        if (turboRatio <= 0)
            EndTurbo();
    }

    void EndTurbo()
    {
        turboCounter = 0;
        // Both measures are cleared together, so that a leftover timer cannot keep the warning
        // going or hold up a special vehicle's time.
        turboRatio = carTurboTimer = Idle;
        ResumeSchedules();
        if (isPlayerSpecialCar)
            wasStartWithSpecialCar = false;
        StopBeep();
        player.Send(nameof(player.OnTurboActive), false);
        RunEvents.TellTurboEnded();
        player.Send(nameof(PlayerFx.ActivateBlink), true);
    }

    void StepTruckTurbo(float dt)
    {
        // The ratio falls from 1 to 0 over slipstreamDuration seconds, and the shared method then
        // resets it and tells the car.
        truckTurboRatio -= dt / slipstreamDuration;
        if (truckTurboRatio <= 0)
            ActivateTruckTurbo(false);
    }

    void StepMagnet(float dt)
    {
        // This runs only for a collected magnet. A vehicle that attracts bonuses sets the timer to
        // Idle, so its magnet lasts until TurnBack clears the flags.
        magnetBonusTimer -= dt;
        if (magnetBonusTimer >= 0)
            return;
        player.Send(nameof(PlayerFx.ActivateMagnetFx), false);
        isMagnetActive = false;
        magnetBonusTimer = Idle;
    }
}
