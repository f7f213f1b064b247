/*
 * Runs the spawner's frame and its resets. Each physics step first moves the vehicles and bonuses
 * already on the road, then hands over to the tutorial or, in a run, looks ahead for trucks and
 * runs the spawn schedule by the distance driven. Update does the sweep and the lane reservations
 * by frame time. OnStartGame resets the whole schedule, RaceStarted only traffic and trucks, and
 * OnGameover clears the road. The opponents list is shared by all of these and may hold objects
 * that have already gone inactive.
 */
using static Vantor.Game.VantorObjectsPool;

namespace Vantor.Game;

/// <summary>Fills the road ahead of the car from the pool, steps what drives on it, and clears it away behind.</summary>
public partial class VantorSpawnManager : Component
{
    const float SpawnDistance = 200;
    /// <summary>
    /// Where traffic's last placement is taken to have been after a restart.
    /// </summary>
    const float FirstPlacementDelay = 80;

    /// <summary>
    /// Wake replaces this with the data loader's value.
    /// </summary>
    public int checkpointDistance = 1000;
    public List<SpawnableObjectClass> objectsToSpawn = [];
    public bool firstSpecialVehicleInSession = true;
    /// <summary>
    /// A count, not a flag: SendOffTruck raises it and TruckRemoved lowers it, so a truck that goes
    /// must be reported exactly once.
    /// </summary>
    public int isTruckOnScreen;

    /// <summary>Everything placed and still on the road, oldest first; the helicopter is not among them.</summary>
    [NotCloned] public readonly List<SceneObject> opponents = [];

    /// <summary>The vehicles that want a physics step. They link and unlink themselves.</summary>
    [NotCloned] public readonly IntrusiveList<OpponentKinematics> __opponents = new();

    [NotCloned] public readonly IntrusiveList<BonusBehaviour> __bonuses = new();

    VantorGameplay gameplayManager = null!;
    VantorEnvironment environmentManager = null!;
    TrackObstaclesManager trackObstaclesManager = null!;
    bool started;

    public List<SceneObject> ActiveOpponents => opponents;
    public int IsTruckOnScreen { get => isTruckOnScreen; set => isTruckOnScreen = value; }

    PlayerKinematics Player => gameplayManager.player;
    /// <summary>
    /// The position in the world, which is not the same measure as Player.distance: the tutorial
    /// uses this one because the distance does not count yet.
    /// </summary>
    float CarZ => Player.PlayerRigidbody.Position.Z;
    static VantorObjectsPool Pool => VantorObjectsPool.Instance;
    static VantorTutorialManager Tutorial => VantorTutorialManager.Instance;

    protected override void Wake()
    {
        // The three managers must sit on the same object as this component.
        gameplayManager = Owner.Require<VantorGameplay>();
        environmentManager = Owner.Require<VantorEnvironment>();
        trackObstaclesManager = Owner.Require<TrackObstaclesManager>();
        checkpointDistance = VantorDataLoader.Instance.GetCheckpointDistance();
        UpdateTrafficDataByPlayerLevel();
    }

    protected override void Start() => ResetAvailableSpecialVehicles();

    protected override void PhysicsStep()
    {
        // Runs before anything new is placed, so a vehicle spawned below gets its first step from
        // here in the next physics step.
        StepRoadActors();
        if (Tutorial.tutorialActive)
        {
            StepTutorial();
        }
        else if (gameplayManager.gameplaystarted || Player.isStopping)
        {
            // Comes before the schedule, so that a truck falling due in this step finds a lane
            // reserved.
            LookAheadForTrucks(Player.distance);
            RunSchedule(Player.distance);
        }
    }

    protected override void Update()
    {
        float dt = RunScene.FrameTime;
        Tutorial.UpdateSkippableTutorialTimer();
        StepSweep(dt);
        StepLaneReservations(dt);
    }

    public void OnStartGame()
    {
        started = true;
        foreach (var descriptor in objectsToSpawn)
            descriptor.Reset();
        wantToSpawn.Clear();
        Array.Fill(freeLanes, LaneFree);
        // The due distances and the reserved lane are cleared together: a lane kept from the last
        // run would stop LookAheadForTrucks from choosing a new one.
        nextTruckSpawnPosition.Clear();
        nextTruckLane = NoLane;
        RestartTraffic();
        ResetAvailableSpecialVehicles();
    }

    public void RaceStarted()
    {
        firstSpecialVehicleInSession = true;
        UpdateTrafficDataByPlayerLevel();
        RestartTraffic();
        foreach (var descriptor in objectsToSpawn)
        {
            // Bonuses and other kinds keep their place in the schedule, and the lane reservations
            // stay as they are.
            if (descriptor.type == ObjectType.TrafficVehicle || Pool.IsATruck(descriptor.type))
                descriptor.Reset();
        }
    }

    public void OnGameover()
    {
        started = false;
        DestroyAllObjects();
    }

    public void TruckRemoved() => isTruckOnScreen--;

    public bool IsABonus(ObjectType type) => VantorObjectsPool.Bonuses.Contains(type);

    void StepRoadActors()
    {
        // The next link is read after the step, so a vehicle that unlinks itself while stepping
        // must still lead on to the one behind it.
        for (var vehicle = __opponents.Head; vehicle.Exists(); vehicle = vehicle.next)
            vehicle.MyFixedUpdate();
        for (var bonus = __bonuses.Head; bonus.Exists(); bonus = bonus.next)
            bonus.MyFixedUpdate();
    }

    void RestartTraffic()
    {
        lastOpponentSpawn = null;
        lastPositionSpawn = FirstPlacementDelay;
        // Does nothing while no traffic data is set.
        traffic?.Distances = backupTrafficValues;
    }

    static ObjectType TypeOf(SceneObject placed) => placed.Require<SpawnableObjectType>().type;

    /// <summary>Whether an entry of the active list is still on the road: some go back to the pool by themselves.</summary>
    static bool IsOnRoad(SceneObject placed) => placed.Exists() && placed.ActiveSelf;

    /// <summary>
    /// The road check comes first, so that the type is not asked of an object that no longer
    /// exists.
    /// </summary>
    static bool Is(SceneObject placed, ObjectType type) => IsOnRoad(placed) && TypeOf(placed) == type;
}
