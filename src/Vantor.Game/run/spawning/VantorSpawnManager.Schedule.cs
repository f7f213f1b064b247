/*
 * Decides by distance driven what is placed next. RunSchedule collects the descriptors that are
 * due and advances each to its next distance, then PlaceWanted places at most one of them, plus a
 * gate. Gaps come from UpdateTrafficDataByPlayerLevel, which also finds the traffic descriptor
 * that OnChangeVehicleSpawnData tightens later. An urgent descriptor that finds no room stays in
 * wantToSpawn for the next call.
 */
using static Vantor.Game.VantorObjectsPool;

namespace Vantor.Game;

// What falls due as the car drives on, and which of it gets placed.
public partial class VantorSpawnManager
{
    const float PlacementSpacing = 15;
    const float LastVehicleClearance = 5;
    const int NeverByPriority = 999;
    const int CoinsInRow = 5;
    const float CoinSpacing = 5;

    public float nextCheckpointPosition = -1;
    public float turboTrafficMultiplier = 1;

    readonly List<SpawnableObjectClass> wantToSpawn = [];
    float lastPositionSpawn;
    OpponentKinematics? lastOpponentSpawn;
    float initialPlayerDistance;

    SpawnableObjectClass? traffic;
    /// <summary>
    /// The initial gaps, the smallest ones allowed and the step per gate. From 60 with a step of 5
    /// and a limit of 30, the gap runs 55, 50 and so on down to 30, and it cannot rise above the
    /// initial 60.
    /// </summary>
    Vector4 backupTrafficValues, trafficLimits, trafficDecrements;

    public float NextCheckpointPosition => nextCheckpointPosition;
    public float TurboTrafficMultiplier { get => turboTrafficMultiplier; set => turboTrafficMultiplier = value; }

    bool InSpecialEvent => Player.turboOn || gameplayManager.isPlayerSpecialCar;

    public void UpdateTrafficDataByPlayerLevel()
    {
        var config = VantorDataLoader.Instance;
        trafficLimits = ReadDistances(key => config.GetTrafficData("limit", "max_" + key));
        trafficDecrements = ReadDistances(key => config.GetTrafficData("increment", "delta_" + key));
        foreach (var descriptor in objectsToSpawn)
        {
            if (descriptor.type == ObjectType.Checkpoint)
            {
                // One value fills all four distances.
                descriptor.Distances = new Vector4(checkpointDistance);
            }
            else if (IsABonus(descriptor.type))
            {
                descriptor.Distances = ReadDistances(key => config.GetPowerUpsData(descriptor.type.ToString(), key));
            }
            else if (descriptor.type == ObjectType.TrafficVehicle)
            {
                traffic = descriptor;
                descriptor.Distances = backupTrafficValues = ReadDistances(key => config.GetTrafficData("init", key));
            }
        }
    }

    /// <summary>Each gate makes the traffic one step denser.</summary>
    public void OnChangeVehicleSpawnData() =>
        traffic?.Distances = Vector4.Min(Vector4.Max(traffic.Distances - trafficDecrements, trafficLimits), backupTrafficValues);

    public void SaveDistancesForSpecialCar(float z) => initialPlayerDistance = z;

    public void RestoreDistancesForSpecialCar(float z)
    {
        foreach (var descriptor in objectsToSpawn)
        {
            // Makes up for the road driven in the special car: saved at 1000 and restored at 1400,
            // something due at 1100 becomes due at 1500.
            if (descriptor.avoidSpecialEvents)
                descriptor.newObjectDistance += z - initialPlayerDistance;
        }
    }

    /// <summary>
    /// The order must match SpawnableObjectClass.Distances. Callers add the prefix that their table
    /// uses.
    /// </summary>
    static Vector4 ReadDistances(Func<string, float> read) => new(
        read("start_min_spawn_distance"), read("start_max_spawn_distance"), read("end_min_spawn_distance"), read("end_max_spawn_distance"));

    void RunSchedule(float distance)
    {
        foreach (var descriptor in objectsToSpawn)
        {
            if (!IsDue(descriptor, distance))
                continue;
            // An unscheduled descriptor is given its first distance here and not placed. A
            // suppressed one loses this turn but still advances, so it does not pile up for later.
            if (descriptor.newObjectDistance != SpawnableObjectClass.Unscheduled && !IsSuppressed(descriptor.type))
                wantToSpawn.Add(descriptor);
            Advance(descriptor, distance);
        }
        // Can be true with nothing newly due, when an urgent descriptor is left from an earlier
        // call.
        if (wantToSpawn.Count > 0)
            PlaceWanted(distance);
    }

    /// <summary>
    /// The Max lets an unscheduled entry, at -1, come due even at a distance below -1. During the
    /// tutorial traffic alone is scheduled.
    /// </summary>
    bool IsDue(SpawnableObjectClass descriptor, float distance) =>
        started
        && descriptor.newObjectDistance <= Math.Max(distance, SpawnableObjectClass.Unscheduled)
        && !(descriptor.avoidSpecialEvents && InSpecialEvent)
        && !(Tutorial.tutorialActive && descriptor.type != ObjectType.TrafficVehicle);

    bool IsSuppressed(ObjectType type) => Pool.IsATruck(type) ? InSpecialEvent : type == ObjectType.BonusTurbo && Player.turboOn;

    void Advance(SpawnableObjectClass descriptor, float distance)
    {
        // A multiplier of 0.5 halves the gap and so doubles how often the type falls due.
        float gap = descriptor.endMinSpawnDistance * descriptor.type switch
        {
            ObjectType.TrafficVehicle => turboTrafficMultiplier,
            ObjectType.TruckTurbo => helicopterMultiplier,
            _ => 1,
        };

        // The first gate is due early, so that it stands a whole gap from the start.
        bool isGate = descriptor.type == ObjectType.Checkpoint;
        // With a gap of 500 and a spawn distance of 100, a start at 0 makes the gate due at 400,
        // and it is then placed 100 ahead, at 500.
        if (isGate && descriptor.newObjectDistance == SpawnableObjectClass.Unscheduled)
            descriptor.newObjectDistance = distance - SpawnDistance;
        // Added to the previous due distance, not to the current one, so a late call does not
        // shift the rhythm.
        descriptor.newObjectDistance += gap;

        if (isGate)
            nextCheckpointPosition = descriptor.newObjectDistance;
        else if (Pool.IsATruck(descriptor.type))
            nextTruckSpawnPosition.Add(descriptor.newObjectDistance);
    }

    void PlaceWanted(float distance)
    {
        var (gate, urgent, best) = SortWanted();
        // Whatever is not picked is dropped here; it has already been advanced to its next turn.
        wantToSpawn.Clear();

        // Without room the urgent one is kept for another try, and the best by priority is given
        // up.
        if (!HasRoomAhead(distance))
        {
            if (urgent is not null)
                wantToSpawn.Add(urgent);
        }
        else if ((urgent ?? best) is { } pick)
        {
            int quantity = pick.type == ObjectType.BonusMoney ? CoinsInRow : 1;
            lastOpponentSpawn = SpawnObject(pick, quantity, CoinSpacing, NoLane, Vector3.Zero);
            lastPositionSpawn = distance;
        }

        // The gate does not wait for room and comes in addition to the pick.
        if (gate is not null)
            SpawnObject(gate, 1, 0, NoLane, Vector3.Zero);
    }

    (SpawnableObjectClass? Gate, SpawnableObjectClass? Urgent, SpawnableObjectClass? Best) SortWanted()
    {
        SpawnableObjectClass? gate = null, urgent = null, best = null;
        foreach (var wanted in wantToSpawn)
        {
            if (wanted.type == ObjectType.Checkpoint)
                gate = wanted;
            else if (wanted.alwaysSpawn)
                urgent = wanted;
            else if (wanted.priority < (best?.priority ?? NeverByPriority))
                best = wanted;
        }
        return (gate, urgent, best);
    }

    /// <summary>
    /// After a placement at 500 there is room from above 515. The last vehicle must also have come
    /// 5 units nearer than the spawn distance, or a new object could land on one that keeps pace
    /// with the car.
    /// </summary>
    bool HasRoomAhead(float distance) =>
        distance - lastPositionSpawn > PlacementSpacing
        && (!lastOpponentSpawn.Exists() || lastOpponentSpawn.Transform.Position.Z - CarZ < SpawnDistance - LastVehicleClearance);
}
