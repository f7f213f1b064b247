namespace Vantor.Game;

// The clock that a run is played against.
public partial class VantorGameplay
{
    const float Idle = -1;
    const float ClockHoldSeconds = 1.5f;
    const float EndingSoundSeconds = 5;
    const float HurrySeconds = 3;
    const float FarGateDistance = 120;
    const int PlainGateSeconds = 1;
    const int BoostedGateSeconds = 2;

    /// <summary>The seconds that a run starts with, then those that each gate adds.</summary>
    public float[] checkpointTimeList = [];

    public float checkpointInitTime = 120, checkpointDecreaseTime = 1, checkpointMinTime = 10;
    public int boosterMoreCheckpointTimeSeconds;
    public float gameplayTime, initGameplayTime, checkpointShowTime;
    public float freezeGameplayTimeTimer = Idle;
    public int checkpointCounter;
    public bool gameplaystarted;

    /// <summary>False while only a turbo keeps the run going after its time has run out.</summary>
    public bool wasgameplaystarted = true;

    bool endingTimePlayed, endingTimeSpeechPlayed;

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
            boosterMoreCheckpointTimeSeconds = PlainGateSeconds;
        }
        scoreForSession = 0;
        StartRoutine(ForgetContinue());

        if (player.distance == 0)
        {
            checkpointCounter = 1;
            carChangedTimer = carTurboTimer = Idle;
            uiSharedData.OnRestartRace();
        }
        checkpointShowTime = gameplayTime = checkpointTimeList[0];
        RearmClock(ClockHoldSeconds);
        isMagnetActive = isBoltMagnetActive = false;
        ingamePage = World.Require(RunScene.IngamePage).Require<UIIngamePage>();
        StopBeep();
    }

    public void OnResetGameplayTime()
    {
        OnUpdateGameplayTime(true);
        checkpointShowTime = gameplayTime = initGameplayTime = checkpointTimeList[0];
    }

    public void OnUpdateGameplayTime(bool justStarted)
    {
        if (!justStarted)
        {
            resumeEndTimeSound = false;
            TellActivePage(nameof(UIIngamePage.OnTimeSaved), (int)gameplayTime);
            gameplayTime = (int)gameplayTime + SecondsForGate(checkpointCounter) + boosterMoreCheckpointTimeSeconds;
        }
        checkpointShowTime = initGameplayTime = gameplayTime;
        RearmClock(ClockHoldSeconds);
        gameplaystarted = wasgameplaystarted = true;
        checkpointCounter++;
        if (justStarted)
            player.Send(nameof(NeverendingPlayer.OnTutorialEnd));
    }

    /// <summary>Whether the next gate is still far enough for the player to need urging on.</summary>
    public bool CheckpointCheck() => spawnManager.nextCheckpointPosition - player.Transform.Position.Z > FarGateDistance;

    public void ExtendGameplay()
    {
        if (gameplaystarted || VantorTutorialManager.Instance.wasTutorialActive)
            return;
        gameplaystarted = true;
        wasgameplaystarted = false;
    }

    public void EndExtendGameplay()
    {
        if (!wasgameplaystarted)
            gameplaystarted = false;
    }

    int SecondsForGate(int gate)
    {
        int pastTheList = gate - checkpointTimeList.Length;
        return pastTheList < 0
            ? (int)checkpointTimeList[gate]
            : Math.Max((int)(checkpointInitTime - checkpointDecreaseTime * pastTheList), (int)checkpointMinTime);
    }

    void RearmClock(float holdSeconds)
    {
        freezeGameplayTimeTimer = holdSeconds;
        endingTimePlayed = endingTimeSpeechPlayed = false;
    }

    void CountDown(float dt)
    {
        if (!gameplaystarted || player.isDead)
            return;

        if (!VantorTutorialManager.Instance.tutorialActive && freezeGameplayTimeTimer < 0)
            gameplayTime -= dt;
        gameplayTime = Math.Max(0, gameplayTime);
        WarnOfLastSeconds();
        if (gameplayTime <= 0 && wasgameplaystarted && !player.turboOn)
        {
            gameplaystarted = false;
            Level.Broadcast(RunMessages.OnTimeEnded);
        }
        if (freezeGameplayTimeTimer >= 0)
            freezeGameplayTimeTimer -= dt;
    }

    void WarnOfLastSeconds()
    {
        if (gameplayTime < HurrySeconds && !endingTimeSpeechPlayed && CheckpointCheck())
        {
            endingTimeSpeechPlayed = true;
            VantorSounds.Instance.PlaySpeech(VantorSounds.Speech.Hurry);
        }
        if (gameplayTime < EndingSoundSeconds && !endingTimePlayed)
        {
            endingTimePlayed = true;
            TellInterfaceSounds(nameof(VantorInterfaceSounds.PlayEndingTimeSound));
        }
    }
}
