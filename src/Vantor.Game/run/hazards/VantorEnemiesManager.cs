/*
 * Compares the distance driven with two planned distances, one for the police and one for the
 * helicopter, and orders a visit when one is passed. OnStartGame rolls the plan for a run and must
 * come before ForcePoliceSpawn or ForceHelicopterSpawn, since it replaces the counts and distances
 * they set. Update leads through ConsiderHelicopter or ConsiderPolice, which plan the next visit,
 * to SpawnEnemy, which sends the order out as a broadcast. The count of active police cars rises
 * with an order, falls as cars report their end, and holds back further police.
 */
using static Vantor.Game.PoliceBehaviour;
using static Vantor.Game.VantorGameplay;
using static Vantor.Game.VantorObjectsPool;

namespace Vantor.Game;

/// <summary>Decides, by the distance driven, when the police and the news helicopter come.</summary>
public partial class VantorEnemiesManager : Component
{
    /// <summary>
    /// Negative, so that the tests read it as nothing planned: IsDue asks for more than 0, and
    /// StepRoadBlocks returns below 0.
    /// </summary>
    const float Never = -1;
    const float PoliceClearance = 500;
    const float HelicopterDelaySeconds = 2.5f;
    const float LiveNewsSeconds = 99999;
    const float DefaultMissionMultiplier = 0.8f;
    const int PoliceInGroup = 3;

    /// <summary>The single car, then the group of three.</summary>
    public List<PoliceSpawnData> policeSpawnData = [];

    /// <summary>For runs with one, two and three visits.</summary>
    public List<PoliceSpawnData> helicopterSpawnData = [];

    public float nextPoliceDistance = Never, nextHelicopterDistance = Never;
    public bool forcePoliceSpawn;
    /// <summary>
    /// Factors on the gaps between visits, so 0.8 shortens them by a fifth. A helicopterMultiplier
    /// below 1 also lets the helicopter come while police are near.
    /// </summary>
    public float helicopterMultiplier = 1, policeMultiplier = 1;

    VantorGameplay gameplayManager = null!;
    float spawnPolicePercentage = 100;
    float minHelicopterSpawnDistance, maxHelicopterSpawnDistance;
    bool spawningActive = true;
    int policeConfigurationIndex, helicopterConfigurationIndex;

    // Planning a visit uses one up, and the last one planned does not take place.
    int policeCount = -1, helicopterCount = -1;

    int policeAlreadyActive;
    float initialPlayerDistance;

    public bool isPoliceActive => policeAlreadyActive > 0;

    PlayerKinematics Player => gameplayManager.player;

    /// <summary>
    /// A planned distance passed while this is false is not lost; the visit falls due once the
    /// player can be chased again.
    /// </summary>
    bool PlayerCanBeChased =>
        !Player.isStopping && !Player.isDead && gameplayManager.specialCarInUse is CarId.None or CarId.Bigfoot;

    protected override void Wake()
    {
        gameplayManager = Owner.Require<VantorGameplay>();
        var config = VantorDataLoader.Instance;
        spawnPolicePercentage = config.GetPoliceSpawnPercentage();
        Fill(policeSpawnData, config.GetPoliceData, "one", "three");
        Fill(helicopterSpawnData, config.GetHelicopterData, "one", "two", "three");
    }

    protected override void Update()
    {
        if (!gameplayManager.gameplaystarted || VantorTutorialManager.Instance.tutorialActive)
            return;

        float distance = Player.distance;
        if (PlayerCanBeChased && IsDue(nextHelicopterDistance, distance))
            ConsiderHelicopter(distance);
        if (PlayerCanBeChased && IsDue(nextPoliceDistance, distance) && spawningActive && !gameplayManager.IsHelicopterActive)
            ConsiderPolice();
        // Not tied to PlayerCanBeChased, so a sequence of roadblocks that has begun runs on when
        // the player changes car.
        StepRoadBlocks();
    }

    public void OnStartGame()
    {
        nextPoliceDistance = Never;
        // The roll is a whole number from 0 to 99, so a percentage of 30 passes for 0 to 29, 100
        // always passes and 0 never does.
        spawningActive = Chance.Range(0, 100) < spawnPolicePercentage;
        if (spawningActive)
        {
            policeConfigurationIndex = Chance.Range(0, policeSpawnData.Count) + 1;
            // Gives 1 or 2. The planning below takes one off, so 1 leads to no visit and 2 to a
            // single one.
            policeCount = Chance.Range(1, 3);
            ComputeNextPoliceDistance(true);
        }

        helicopterConfigurationIndex = Chance.Range(0, helicopterSpawnData.Count) + 1;
        // The extra one makes up for the plan that does not take place: index 2 gives 3, planning
        // leaves 2, and two visits follow.
        helicopterCount = helicopterConfigurationIndex + 1;
        ComputeNextHelicopterDistance(true);
        policeAlreadyActive = 0;
        roadBlockLaneDistance = Never;
    }

    public void RestartEnemiesManager(bool newRun) => spawningActive |= Enabled;

    /// <summary>
    /// Stops at zero because a car may still report its end after the counter was cleared.
    /// </summary>
    public void OnEndPoliceCar() => policeAlreadyActive = Math.Max(0, policeAlreadyActive - 1);

    /// <summary>A continue clears the police off the road without their reporting back.</summary>
    public void PlayerIsResurrected() => policeAlreadyActive = 0;

    /// <summary>
    /// This also ends a helicopter announcement that is still waiting, so its order is never sent.
    /// </summary>
    public void OnReset() => StopAllRoutines();

    public void ResetForRestart() => StopAllRoutines();

    public void SaveDistancesForSpecialCar(float z) => initialPlayerDistance = z;

    /// <summary>
    /// Shifts the plans by the ground covered since SaveDistancesForSpecialCar. A visit planned at
    /// 1200, saved at 800 and restored at 1500, moves to 1900. Unplanned visits stay unplanned.
    /// </summary>
    public void RestoreDistancesForSpecialCar(float z)
    {
        if (nextPoliceDistance > 0)
            nextPoliceDistance += z - initialPlayerDistance;
        if (nextHelicopterDistance > 0)
            nextHelicopterDistance += z - initialPlayerDistance;
    }

    public void ResetAllForceParameters()
    {
        forcePoliceSpawn = false;
        helicopterMultiplier = policeMultiplier = 1;
    }

    /// <summary>For police missions: two groups of three, sooner than usual, and no helicopter.</summary>
    public void ForcePoliceSpawn()
    {
        policeMultiplier = VantorDataLoader.Instance.GetMissionsModificationsData("police_distance_multiplier", DefaultMissionMultiplier);
        // Spawning is switched on as well, because the roll at the start of the run may have ruled
        // the police out.
        forcePoliceSpawn = spawningActive = true;
        (policeConfigurationIndex, policeCount) = (2, 3);
        ComputeNextPoliceDistance(false);
        nextHelicopterDistance = Never;
    }

    /// <summary>For helicopter missions: five visits, sooner than usual, that do not wait for the police.</summary>
    public void ForceHelicopterSpawn()
    {
        helicopterMultiplier =
            VantorDataLoader.Instance.GetMissionsModificationsData("helicopter_distance_multiplier", DefaultMissionMultiplier);
        (helicopterConfigurationIndex, helicopterCount) = (2, 6);
        // Has to follow the multiplier and the index, as both go into the range worked out here.
        ComputeNextHelicopterDistance(false);
    }

    public void SpawnEnemy(EnemyType type)
    {
        // Any kind of police is turned away while cars are active, but the visit has already been
        // counted and the next one planned. Roadblocks do not raise the count themselves.
        if (type != EnemyType.Helicopter && isPoliceActive)
            return;

        switch (type)
        {
            case EnemyType.Helicopter:
                StartRoutine(AnnounceHelicopter());
                break;
            case EnemyType.PoliceSingle:
                CallPolice(EnterStyle.FromFront, 1);
                break;
            case EnemyType.PoliceTriple:
                VantorSounds.Instance.PlaySpeech(VantorSounds.Speech.PoliceEnter);
                CallPolice(EnterStyle.FromBehind, PoliceInGroup);
                break;
            case EnemyType.RoadBlock:
                VantorSounds.Instance.PlaySpeech(VantorSounds.Speech.PoliceEnter);
                StartRoadBlocks();
                break;
        }
    }

    /// <summary>
    /// Pairs entries with keys in order and stops at the shorter list, so an entry without a key
    /// keeps its own values. Each array needs a minimum and a maximum; a missing third value
    /// becomes 0.
    /// </summary>
    static void Fill(List<PoliceSpawnData> entries, Func<string, float[]> read, params string[] keys)
    {
        foreach (var (entry, values) in entries.Zip(keys.Select(read)))
            (entry.minSpawnDistance, entry.maxSpawnDistance, entry.percentage) = (values[0], values[1], values.ElementAtOrDefault(2));
    }

    static bool IsDue(float plannedDistance, float distance) => plannedDistance > 0 && distance > plannedDistance;

    /// <summary>
    /// The configuration index counts from 1. At distance 1000, a roll of 500 with a multiplier of
    /// 0.8 plans the visit at 1400; with resetGame it would be 400.
    /// </summary>
    void ComputeNextPoliceDistance(bool resetGame)
    {
        var range = policeSpawnData[policeConfigurationIndex - 1];
        policeCount--;
        float gap = Chance.Range(range.minSpawnDistance, range.maxSpawnDistance) * policeMultiplier;
        nextPoliceDistance = (resetGame ? 0 : Player.distance) + gap;
    }

    void ComputeNextHelicopterDistance(bool resetGame)
    {
        var range = helicopterSpawnData[helicopterConfigurationIndex - 1];
        // Kept in fields because ConsiderHelicopter draws on the same range to postpone a visit.
        minHelicopterSpawnDistance = range.minSpawnDistance * helicopterMultiplier;
        maxHelicopterSpawnDistance = range.maxSpawnDistance * helicopterMultiplier;
        helicopterCount--;
        nextHelicopterDistance = (resetGame ? 0 : Player.distance) + Chance.Range(minHelicopterSpawnDistance, maxHelicopterSpawnDistance);
    }

    /// <summary>
    /// Postpones, ends or starts a visit. With police planned at 1300 and the car at 1000, the gap
    /// of 300 is under the clearance, so a normal helicopter is put off by half a rolled gap
    /// without using up a visit. If one is already flying and no police are near, nothing changes
    /// and the test repeats next frame.
    /// </summary>
    void ConsiderHelicopter(float distance)
    {
        // No police planned (-1) counts as near too.
        bool policeNear = isPoliceActive || nextPoliceDistance - distance < PoliceClearance;
        if (gameplayManager.IsHelicopterActive || policeNear && helicopterMultiplier >= 1)
        {
            if (policeNear)
                nextHelicopterDistance += Chance.Range(minHelicopterSpawnDistance, maxHelicopterSpawnDistance) / 2;
        }
        else if (helicopterCount <= 0)
        {
            nextHelicopterDistance = Never;
        }
        else
        {
            ComputeNextHelicopterDistance(false);
            SpawnEnemy(EnemyType.Helicopter);
        }
    }

    void ConsiderPolice()
    {
        if (policeCount <= 0)
        {
            nextPoliceDistance = Never;
            return;
        }
        // Planning first moves the distance on, so the same visit does not fire again next frame.
        ComputeNextPoliceDistance(false);
        // The chance of a group is taken from the second entry, whichever entry sets the gap.
        bool inGroup = forcePoliceSpawn || Chance.Range(0, 100) < policeSpawnData[1].percentage;
        SpawnEnemy(inGroup ? EnemyType.PoliceTriple : EnemyType.PoliceSingle);
    }

    void CallPolice(EnterStyle enterStyle, int cars)
    {
        // Set before the broadcast, so isPoliceActive already holds when the order is received.
        policeAlreadyActive = cars;
        Order(new EnemyData(ObjectType.Police, enterStyle, cars));
    }

    /// <summary>
    /// Sound and news come first, and the helicopter is ordered only after the delay.
    /// </summary>
    static IEnumerator<Wait> AnnounceHelicopter()
    {
        var sounds = VantorSounds.Instance;
        sounds.StartReduceMusicVolume();
        sounds.PlayGeneralGameSound(VantorSounds.GeneralGameSounds.JingleTv);
        sounds.PlaySpeech(VantorSounds.Speech.HelicopterEnter);
        RunEvents.TellLiveNewsStarting(LiveNewsSeconds);
        yield return Wait.Seconds(HelicopterDelaySeconds);
        Order(new EnemyData(ObjectType.Helicopter, EnterStyle.FromBehind, 0));
    }

    static void Order(EnemyData data) => LevelRoot.Instance.Root.Broadcast(nameof(VantorSpawnManager.ActivateBadGuy), data);
}
