using static Vantor.Game.VantorEnvironment;
using static Vantor.Game.VantorGameplay;
using static Vantor.Game.VantorObjectsPool;

namespace Vantor.Game;

/// <summary>Closes a lane for stretches of the run: with road works in NY, with central guard rails in the USA.</summary>
public class TrackObstaclesManager : Component
{
    const float None = -1;
    const int LeadingBigCoins = 2;

    // From the centre of a guard rail's first or last piece to that of the middle piece beside it.
    const float RailEndSpacing = 24;

    public float roadWorksMinLenght, roadWorksMaxLenght, roadWorksMinDistance, roadWorksMaxDistance;
    public float guardRailMinLenght, guardRailMaxLenght, guardRailHoleMinDistance, guardRailHoleMaxDistance;
    public float roadWorksObstaclesFixedDistance = 14;
    public float roadGuardRailFixedDistance = 49;

    VantorGameplay gameplayManager = null!;
    VantorEnvironment environmentManager = null!;
    VantorSpawnManager spawnManager = null!;

    // Values of the car's z: the start of the next stretch, the next piece and the end of this stretch.
    float nextRoadWorksDistance, nextObstacleDistance = None, roadWorksEndDistance = None;

    int roadWorksLane = -1;
    int firstTwoBigCoinCounter;

    /// <summary>The lane that is being closed, or -1.</summary>
    public int RoadWorksLane => roadWorksLane;

    float CarZ => gameplayManager.player.PlayerRigidbody.Position.Z;

    protected override void Wake()
    {
        var config = VantorDataLoader.Instance;
        roadWorksMinLenght = config.GetRoadworksData("min_duration");
        roadWorksMaxLenght = config.GetRoadworksData("max_duration");
        roadWorksMinDistance = config.GetRoadworksData("min_distance");
        roadWorksMaxDistance = config.GetRoadworksData("max_distance");
        guardRailMinLenght = config.GetCentralMudData("min_duration");
        guardRailMaxLenght = config.GetCentralMudData("max_duration");
        guardRailHoleMinDistance = config.GetCentralMudData("min_hole_duration");
        guardRailHoleMaxDistance = config.GetCentralMudData("max_hole_duration");
    }

    protected override void Start()
    {
        gameplayManager = Owner.Require<VantorGameplay>();
        environmentManager = Owner.Require<VantorEnvironment>();
        spawnManager = Owner.Require<VantorSpawnManager>();
    }

    protected override void Update()
    {
        if (!(gameplayManager.gameplaystarted || gameplayManager.player.isStopping) || gameplayManager.gameState == GameplayStates.Offgame)
            return;
        if (environmentManager.currentEnvironment == Environments.NY)
            StepRoadWorks(CarZ);
        else if (environmentManager.currentEnvironment == Environments.USA)
            StepGuardRail(CarZ);
    }

    public void RaceStarted()
    {
        nextRoadWorksDistance = 0;
        EndStretch();
        if (environmentManager.currentEnvironment == Environments.NY)
            ComuputeNextRoadWorksDistance();
        else if (environmentManager.currentEnvironment == Environments.USA)
            ComuputeNextGuardRailDistance(true);
    }

    /// <summary>A stretch that was cut short must not keep a lane closed for the next run's first cars.</summary>
    public void OnGameover() => EndStretch();

    public void StartRoadWorks(float distance)
    {
        var truckLanes = spawnManager.GetLanesOccuppiedByTrucks();
        if (truckLanes.Count >= LaneCount)
            return;

        roadWorksEndDistance = distance + Chance.Range(roadWorksMinLenght, roadWorksMaxLenght);
        do
            roadWorksLane = Chance.Range(0, LaneCount);
        while (truckLanes.Contains(roadWorksLane));
        firstTwoBigCoinCounter = 0;
        SpawnRoadWorkObstacle(distance);
        spawnManager.AvoidLaneForRoadWork(roadWorksLane);
    }

    public void SpawnRoadWorkObstacle(float distance)
    {
        Place(++firstTwoBigCoinCounter <= LeadingBigCoins ? ObjectType.BonusMoneyBig : ObjectType.RoadWork, 0);
        nextObstacleDistance = distance + roadWorksObstaclesFixedDistance;
    }

    public void StopRoadWorks()
    {
        EndStretch();
        ComuputeNextRoadWorksDistance();
    }

    public void ComuputeNextRoadWorksDistance() => nextRoadWorksDistance =
        environmentManager.currentEnvironment == Environments.USA ? 0 : CarZ + Chance.Range(roadWorksMinDistance, roadWorksMaxDistance);

    public void StartGuardRail(float distance)
    {
        roadWorksEndDistance = distance + Chance.Range(guardRailMinLenght, guardRailMaxLenght);
        roadWorksLane = CentralLane;
        SpawnGuardRailObstacle(distance, ObjectType.StartGuardRail, RailEndSpacing);
    }

    /// <summary>Places a piece; the next follows <paramref name="nextDistance"/> later, which is negative for the last.</summary>
    public void SpawnGuardRailObstacle(float distance, ObjectType type, float nextDistance)
    {
        Place(type, nextDistance < 0 ? RailEndSpacing : 0);
        nextObstacleDistance = distance + nextDistance;
    }

    public void StopGuardRail()
    {
        EndStretch();
        ComuputeNextGuardRailDistance(false);
    }

    public void ComuputeNextGuardRailDistance(bool raceStart) =>
        nextRoadWorksDistance = raceStart ? 0 : CarZ + Chance.Range(guardRailHoleMinDistance, guardRailHoleMaxDistance);

    void StepRoadWorks(float z)
    {
        if (StretchIsDue(z))
            StartRoadWorks(z);
        if (PieceIsDue(z))
            SpawnRoadWorkObstacle(z);
        if (roadWorksEndDistance > 0 && z >= roadWorksEndDistance)
            StopRoadWorks();
    }

    // Each piece is dated a unit early, so that the pieces overlap rather than gape.
    void StepGuardRail(float z)
    {
        if (StretchIsDue(z))
            StartGuardRail(z - 1);
        if (!PieceIsDue(z))
            return;

        SpawnGuardRailObstacle(z - 1, ObjectType.CentralGuardRail, roadGuardRailFixedDistance);
        if (z + roadGuardRailFixedDistance >= roadWorksEndDistance)
        {
            SpawnGuardRailObstacle(z, ObjectType.EndGuardRail, None);
            StopGuardRail();
        }
    }

    bool StretchIsDue(float z) =>
        roadWorksEndDistance < 0 && z > nextRoadWorksDistance && gameplayManager.specialCarInUse is not (CarId.Tank or CarId.Firetruck);

    bool PieceIsDue(float z) => nextObstacleDistance > 0 && z > nextObstacleDistance;

    void Place(ObjectType type, float zOffset) => spawnManager.SpawnSingleObstacle(new SpawnObstacleData(type, roadWorksLane, zOffset));

    void EndStretch()
    {
        nextObstacleDistance = roadWorksEndDistance = None;
        roadWorksLane = -1;
    }

    /// <summary>An order for one piece, in a lane, so far beyond the usual distance ahead.</summary>
    public readonly record struct SpawnObstacleData(ObjectType obstaclesType, int selectedLane, float zOffset);
}
