/*
 * Moves a run between its states and prepares what each one needs. ChangeState does the work of
 * leaving and entering, and the Switch methods send the messages for the states that need more.
 * StartReadyGoSequence prepares the start, OnEquipBooster only notes what was bought, and
 * RaceStarted turns those notes into a turbo or a special vehicle once the run's counters are
 * reset. OnGameover clears the run again, so that its timers do not reach into the menus.
 */
using static Vantor.Game.VantorBooster;

namespace Vantor.Game;

// The states of a run and the way from the menus to "go".
public partial class VantorGameplay
{
    const int OpeningTrafficCars = 4;
    const int OpeningTrafficSpacing = 28;

    public GameplayStates gameState;

    public GameplayStates GameState => gameState;

    public void ChangeState(GameplayStates newState)
    {
        if (newState == gameState)
            return;
        // Leaving the pause is handled for every target state, so that a muted beep can be heard
        // again.
        if (gameState == GameplayStates.Paused)
            ResumeGameplay();

        switch (newState)
        {
            case GameplayStates.Start:
                SwitchToStart();
                break;
            case GameplayStates.Paused:
                // The beep is muted, not stopped, so that it stays in step with the warning.
                blinkCarSource.Volume = 0;
                break;
            case GameplayStates.Racing:
                SwitchToRacing();
                break;
            // Only a run that was racing is announced as over. From other states just the state
            // changes.
            case GameplayStates.GameOver when gameState == GameplayStates.Racing:
                BroadcastEverywhere(RunMessages.OnGameover);
                break;
            case GameplayStates.Offgame:
                SwitchToOffgame();
                break;
        }
        // Assigned last, because the cases above and SwitchToRacing still ask which state is being
        // left.
        gameState = newState;
    }

    public void StartReadyGoSequence()
    {
        var tutorial = VantorTutorialManager.Instance;
        tutorial.freezeControls = false;
        RunEvents.TellRunStarting();
        // The tutorial runs its own opening, without the ready call, the boosters or the first
        // traffic.
        if (tutorial.tutorialActive)
        {
            tutorial.Initialize();
            return;
        }

        TellInterfaceSounds(nameof(VantorInterfaceSounds.PlayGeneralInterfaceSound), VantorInterfaceSounds.InterfaceSoundsType.Ready);
        RunEvents.TellReadyCalled();
        VantorBooster.Instance.ActivateEquippedBoosters();
        spawnManager.SpawnTrafficRandomly(0, OpeningTrafficCars, OpeningTrafficSpacing);
    }

    public void OnEquipBooster(BoosterType type)
    {
        switch (type)
        {
            case BoosterType.Turbo:
                startWithTurbo = true;
                break;
            case BoosterType.SpecialCar:
                // The first flag is cleared once the run has started. The second outlives it and
                // widens the warning during a turbo, until EndTurbo clears it in a special
                // vehicle.
                startWithSpecialCar = wasStartWithSpecialCar = true;
                break;
            case BoosterType.DoubleCoins:
                moneyMultiplier = 2;
                break;
            case BoosterType.DoubleExp:
                expMultiplier = 2;
                break;
            case BoosterType.MoreCheckpointTime:
                boosterMoreCheckpointTimeSeconds = RunClock.BoostedBonusSeconds;
                break;
        }
    }

    public void RaceStarted()
    {
        gameplaystarted = true;
        // After a tutorial, the bolts and the turbo gained in it are kept.
        if (!VantorTutorialManager.Instance.wasTutorialActive)
        {
            turboCounter = 0;
            turboRatio = Idle;
        }
        checkpointCounter = 0;
        truckTurboRatio = Idle;
        // The time is reset before the boosters start, because ActivateTurbo calls ExtendGameplay
        // and a later reset could undo that.
        OnResetGameplayTime();
        StartBoostedPowerUps();
        FavourCurrentMission();
    }

    public void OnGameover()
    {
        turboCounter = 0;
        turboRatio = truckTurboRatio = Idle;
        // From here on a car swap takes the stopping branch in ChangePlayerCar.
        gameplaystarted = false;
        TellInterfaceSounds(nameof(VantorInterfaceSounds.StopEndingTimeSound));
        EndTankTraffic();

        // A timer that outlived its run would beep in the booster shop and make the next car blink.
        carChangedTimer = carTurboTimer = Idle;
    }

    void ResumeGameplay()
    {
        if (TimeManager.Instance.MasterSource.IsPaused)
            blinkCarSource.Volume = 1;
    }

    void SwitchToStart()
    {
        BroadcastEverywhere(RunMessages.OnGameover);
        // SwitchToOffgame leaves the car inactive, so it is woken before the start messages are
        // sent.
        player.Owner.SetActive(true);
        BroadcastEverywhere(RunMessages.OnStartGame);
        Level.Broadcast(nameof(player.ShiftPlayerForward));
        Level.Broadcast(nameof(player.OnStartPlayerRun));
    }

    void SwitchToRacing()
    {
        // Enemies start over only for a fresh race. Coming back from a pause leaves them as they
        // are.
        if (gameState == GameplayStates.ReadyToRace)
            Level.Broadcast(nameof(VantorEnemiesManager.RestartEnemiesManager), true);
        uiSharedData.ResetScoreMultiplier();
        spawnManager.turboTrafficMultiplier = 1;
    }

    void SwitchToOffgame()
    {
        if (RunScene.IsOnIngamePage)
            RunEvents.TellLiveNewsEnded();
        VantorTutorialManager.Instance.CheckTutorialEnded();
        VantorSounds.Instance.StopSpeech();
        VantorSounds.Instance.ResetIngameMusic();
        StopBeep();
        isPlayerSpecialCar = false;
        // The vehicle must be read before it is cleared below, and the car is still active here
        // because ResetEnvironment comes last.
        if (specialCarInUse == CarId.Tank)
            player.Send(nameof(TankBehaviour.OnDestroyTankArea));
        specialCarInUse = CarId.None;
        TellInterfaceSounds(nameof(VantorInterfaceSounds.PlayOffGameMusic));
        ResetEnvironment();
    }

    void BroadcastEverywhere(string message)
    {
        Level.Broadcast(message);
        // The environment is a scene of its own beside the level and may not be loaded yet.
        if (EnvironmentSceneGo.Exists())
            EnvironmentSceneGo.Broadcast(message);
    }

    void StartBoostedPowerUps()
    {
        // The turbo goes first. If a vehicle follows, the swap hands the turbo on through
        // Handover, and the vehicle's own time waits until the turbo's has run out.
        if (startWithTurbo)
            StartTurboFromHere();
        startWithTurbo = false;
        if (startWithSpecialCar)
            RandomSpecialCar();
        // Cleared only after the vehicle is made, because SpecialCarSeconds reads it to add the
        // boost time.
        startWithSpecialCar = false;
        TruckBehaviour.randomTruckFromInAppPage = TruckBehaviour.TrasformType.None;
    }

    void FavourCurrentMission()
    {
        spawnManager.ResetSpecialVehiclesActivated();
        enemiesManager.ResetAllForceParameters();
        // Without a mission, or with one already done, the resets above stand and nothing is
        // favoured.
        if (VantorSingleRunMissions.Instance.CurrentTierMission is not { done: false } mission)
            return;

        spawnManager.MoreSpecialVehiclesActivated(mission.SpecialVehicleNeeded);
        if (mission.category == VantorSingleRunMissions.MissionCategory.OnAir)
            enemiesManager.ForceHelicopterSpawn();
        else if (mission.category == VantorSingleRunMissions.MissionCategory.DestroyPolice)
            enemiesManager.ForcePoliceSpawn();
    }
}
