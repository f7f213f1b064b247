/*
 * Keeps the counters, coins and multipliers of a run and passes each frame's time to the clock and
 * the power-ups. Wake loads the tuning values, finds the car and publishes Instance; Start then
 * fetches the managers that sit on the same object, so whatever uses them has to run after Start.
 * Other code reports progress through UpdateRunParameter and through the coin and helicopter
 * properties, whose setters also notify the HUD or the spawn manager. ResetRunParameter zeroes the
 * counters and booster flags but leaves coins and score alone.
 */
namespace Vantor.Game;

/// <summary>The run controller: owns the state of a run, the player's car, the clock and the power-up timers.</summary>
public partial class VantorGameplay : Component
{
    const int BoosterCount = 8;

    public static int availableCarsNumber = 20;

    /// <summary>The car that the game starts with, then Bigfoot, Tank, Firetruck, Ufo and Plane.</summary>
    public List<SceneObject> carsList = [];

    public SceneObject[] Cars_EU = [], Cars_NY = [], Cars_JP = [], Cars_USA = [];
    public SoundClip? blinkCarSound;
    public float helpingHandDistance = 30;

    public bool checkForDailyBonusAfterPause;
    public float coinsBase = 1, coinsStep = 1, coinsExponent = 2;
    public float collisionProtectionTime = 1;
    public bool isHelicopterActive;
    public bool isBadGuyActive;

    public int coinsForSession;
    public int scoreForSession;
    public int slipstreamCounter, maxCombo, hitsCounter;

    /// <summary>The templates of the plumes that trail a car as its combo grows.</summary>
    public SceneObject slipstreamFX_1 = null!, slipstreamFX_2 = null!, slipstreamFX_3 = null!;
    public SceneObject slipstreamFX_4 = null!, slipstreamFX_5 = null!, slipstreamFX_6 = null!;
    public bool[] initboosters = new bool[BoosterCount];
    public int moneyMultiplier = 1, expMultiplier = 1;

    VantorSpawnManager spawnManager = null!;
    VantorEnemiesManager enemiesManager = null!;
    VantorEnvironment environmentManager = null!;
    UISharedData uiSharedData = null!;

    /// <summary>The HUD has been entered once, and so hears of the run's coins.</summary>
    bool hudFound;
    SoundSource blinkCarSource = null!;
    VantorInterfaceSounds? interfaceSounds;
    SceneObject? cameraManager;

    public static VantorGameplay Instance { get; private set; } = null!;

    public int SlipstreamRunCount => slipstreamCounter;
    public int MaxRunCombo => maxCombo;
    public int HitsRunCount => hitsCounter;
    public bool[] InitBoosters => initboosters;
    public float CollisionProtectionTime => collisionProtectionTime;
    public int MoneyMultiplier => moneyMultiplier;
    public int ExperienceMultiplier => expMultiplier;
    public int CurrentRunScore { get => scoreForSession; set => scoreForSession = value; }

    public int CoinsCollected
    {
        get => coinsForSession;
        set
        {
            // The value is stored before the HUD is told, so a listener that reads the property
            // back gets the new total. Until hudFound is set, coins change silently.
            coinsForSession = value;
            if (hudFound)
                RunEvents.TellCoinsChanged();
        }
    }

    public bool IsHelicopterActive
    {
        get => isHelicopterActive;
        set
        {
            // Setting false calls the spawn manager even if the flag was false already, and while
            // the flag still has its old value. It needs spawnManager, which is null until Start
            // has run.
            if (!value)
                spawnManager.MoreTrucksDectivated();
            isHelicopterActive = value;
        }
    }

    /// <summary>
    /// The tagged object is looked up once and kept; its Camera is fetched again at each access.
    /// </summary>
    public Camera MainCamera => (cameraManager ??= World.RequireByTag(Tags.MainCamera)).Require<Camera>();

    static Transform Level => LevelRoot.Instance.Root;

    protected override void Wake()
    {
        ReadConfiguration(VantorDataLoader.Instance);
        // A missing car gives null here, since the ! only silences the compiler; the assert below
        // reports it.
        player = World.FindByTag(Tags.Player)?.Get<PlayerKinematics>()!;
        Asserts.Assert(player.Exists(), $"{nameof(VantorGameplay)} needs a car tagged \"{Tags.Player}\"");
        Instance = this;
        Owner.Add<InterpolatedTimeEffects>();
    }

    protected override void Start()
    {
        environmentManager = Owner.Require<VantorEnvironment>();
        spawnManager = Owner.Require<VantorSpawnManager>();
        enemiesManager = Owner.Require<VantorEnemiesManager>();
        uiSharedData = UISharedData.Instance;
        Level.Owner.KeepAcrossLoads();
        blinkCarSource = Owner.Add(new SoundSource { Clip = blinkCarSound, Volume = 1, Loop = true, PlayOnActivation = false });
    }

    protected override void Update()
    {
        // Both steps get the same frame time, so the clock and the power-ups advance together.
        float dt = RunScene.FrameTime;
        CountDown(dt);
        StepPowerUps(dt);
    }

    /// <summary>
    /// The flag latches: resuming passes false, which leaves an earlier true in place until other
    /// code clears it.
    /// </summary>
    protected override void ApplicationPause(bool paused) => checkForDailyBonusAfterPause |= paused;

    public void ResetRunParameter()
    {
        slipstreamCounter = maxCombo = hitsCounter = 0;
        // Cleared in place, so a holder of InitBoosters sees the flags drop without fetching the
        // array again.
        Array.Clear(initboosters);
    }

    /// <summary>
    /// What value means depends on the parameter: an amount to add for Slipstream and HitsCount, a
    /// candidate for MaxCombo, an index for Booster. With maxCombo at 5, reporting 3 leaves 5 and
    /// reporting 8 makes it 8. A Booster index outside 0 to 7 throws.
    /// </summary>
    public void UpdateRunParameter(RunParameters parameter, int value)
    {
        switch (parameter)
        {
            case RunParameters.Slipstream:
                slipstreamCounter += value;
                break;
            case RunParameters.MaxCombo:
                maxCombo = Math.Max(maxCombo, value);
                break;
            case RunParameters.HitsCount:
                hitsCounter += value;
                break;
            case RunParameters.Booster:
                initboosters[value] = true;
                break;
        }
    }

    void ReadConfiguration(VantorDataLoader config)
    {
        collisionProtectionTime = config.GetCollisionProtectionTime();
        checkpointTimeList = config.GetCheckpointTimes();
        checkpointInitTime = config.GetCheckpointData("init_time");
        checkpointDecreaseTime = config.GetCheckpointData("decrease_time");
        checkpointMinTime = config.GetCheckpointData("min_time");
        specialCarTime = config.GetSpecialCarData("duration");
        specialCarDeltaTime = config.GetSpecialCarData("delta_time");
        specialCarBoostTime = config.GetSpecialCarData("boost_duration");
        turboDuration = config.GetTurboDuration();
        slipstreamDuration = config.GetSlipStreamFromTruckDuration();
        // Must hold at least three numbers, in the order base, step, exponent; a shorter array
        // throws.
        float[] reward = config.GetSlipstreamRewardData();
        (coinsBase, coinsStep, coinsExponent) = (reward[0], reward[1], reward[2]);
    }

    /// <summary>
    /// Messages are dropped while there is no interface sounds object.
    /// </summary>
    void TellInterfaceSounds(string message)
    {
        if (interfaceSounds.Exists())
            interfaceSounds.Send(message);
    }

    void TellInterfaceSounds<T>(string message, T argument)
    {
        if (interfaceSounds.Exists())
            interfaceSounds.Send(message, argument);
    }

    /// <summary>
    /// The broadcast goes out from the level root, so this class needs no reference to the
    /// missions.
    /// </summary>
    static void ReportToMissions(VantorSingleRunMissions.MissionType missionEvent) =>
        Level.Broadcast(nameof(VantorSingleRunMissions.OnGenericMissionEvent), missionEvent);
}
