namespace Vantor.Game;

// The clock that a run is played against, as the rest of the game reads and sets it.
public partial class VantorGameplay
{
    const float Idle = RunClock.Idle;
    const float FarGateDistance = 120;

    readonly RunClock clock = new();

    /// <summary>The seconds that a run starts with, then those that each gate adds.</summary>
    public float[] checkpointTimeList { get => clock.Schedule; set => clock.Schedule = value; }

    public float checkpointInitTime { get => clock.PastScheduleSeconds; set => clock.PastScheduleSeconds = value; }
    public float checkpointDecreaseTime { get => clock.PastScheduleStep; set => clock.PastScheduleStep = value; }
    public float checkpointMinTime { get => clock.PastScheduleFloor; set => clock.PastScheduleFloor = value; }
    public int boosterMoreCheckpointTimeSeconds { get => clock.BonusSeconds; set => clock.BonusSeconds = value; }
    public float gameplayTime { get => clock.Left; set => clock.Left = value; }
    public float initGameplayTime { get => clock.Allotted; set => clock.Allotted = value; }
    public float checkpointShowTime { get => clock.Shown; set => clock.Shown = value; }
    public float freezeGameplayTimeTimer { get => clock.Hold; set => clock.Hold = value; }
    public int checkpointCounter { get => clock.Gates; set => clock.Gates = value; }
    public bool gameplaystarted { get => clock.Running; set => clock.Running = value; }

    /// <summary>False while only a turbo keeps the run going after its time has run out.</summary>
    public bool wasgameplaystarted { get => clock.Earned; set => clock.Earned = value; }

    public bool Gameplaystarted => gameplaystarted;
    public float GameplayTime { get => gameplayTime; set => gameplayTime = value; }
    public float GameplayTimeForCheckpoint => checkpointShowTime;
    public float InitGameplayTime => initGameplayTime;
    public int CheckpointCounter => checkpointCounter;

    /// <summary>Sent whenever the HUD is shown: twice in an ordinary start, and again at each continue.</summary>
    public void OnInitGameplayTime()
    {
        if (restartFromSaveMe)
        {
            saveMeCounter++;
        }
        else
        {
            coinsForSession = saveMeCounter = 0;
            moneyMultiplier = expMultiplier = 1;
            boosterMoreCheckpointTimeSeconds = RunClock.PlainBonusSeconds;
        }
        scoreForSession = 0;
        StartRoutine(ForgetContinue());

        bool newRun = player.distance == 0;
        if (newRun)
        {
            carChangedTimer = carTurboTimer = Idle;
            uiSharedData.OnRestartRace();
        }
        clock.Prepare(newRun);
        isMagnetActive = isBoltMagnetActive = false;
        hudFound = true;
        StopBeep();
    }

    public void OnResetGameplayTime()
    {
        OnUpdateGameplayTime(true);
        clock.Rewind();
    }

    public void OnUpdateGameplayTime(bool justStarted)
    {
        if (!justStarted)
        {
            resumeEndTimeSound = false;
            RunEvents.TellTimeSaved((int)gameplayTime);
        }
        clock.PassGate(justStarted);
        if (justStarted)
            player.Send(nameof(NeverendingPlayer.OnTutorialEnd));
    }

    /// <summary>Whether the next gate is still far enough for the player to need urging on.</summary>
    public bool CheckpointCheck() => spawnManager.nextCheckpointPosition - player.Transform.Position.Z > FarGateDistance;

    public void ExtendGameplay() => clock.ExtendForTurbo(VantorTutorialManager.Instance.wasTutorialActive);

    public void EndExtendGameplay() => clock.EndTurboExtension();

    void CountDown(float dt)
    {
        if (!gameplaystarted || player.isDead)
            return;

        RunClock.Alarms alarms = clock.Tick(dt, VantorTutorialManager.Instance.tutorialActive, player.turboOn, CheckpointCheck());
        if ((alarms & RunClock.Alarms.Hurry) != 0)
            VantorSounds.Instance.PlaySpeech(VantorSounds.Speech.Hurry);
        if ((alarms & RunClock.Alarms.EndingSound) != 0)
            TellInterfaceSounds(nameof(VantorInterfaceSounds.PlayEndingTimeSound));
        if ((alarms & RunClock.Alarms.TimeUp) != 0)
            Level.Broadcast(RunMessages.OnTimeEnded);
    }
}
