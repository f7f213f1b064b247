/*
 * Reserves a lane for the next truck and tells the rest of the spawner when to keep it clear. The
 * head of nextTruckSpawnPosition is the distance at which the next truck is due.
 * LookAheadForTrucks runs before the schedule in each physics step outside the tutorial and picks
 * a lane once that point is near. SendOffTruck then uses the lane, drops the head and reserves a
 * lane for the entry after it. Extra trucks work by scaling the gaps, and are undone by scaling
 * them back.
 */
using static Vantor.Game.VantorObjectsPool;

namespace Vantor.Game;

// Keeping a lane clear for the next truck.
public partial class VantorSpawnManager
{
    const float TruckComingDistance = 80;
    const float TruckShortlyDistance = 150;
    const float ExtraTrucksGapFactor = 10;

    // The distances at which trucks are due. A truck that was never placed leaves its entry, so the head may lie behind the car.
    readonly List<float> nextTruckSpawnPosition = [];

    /// <summary>
    /// Negative while no lane is reserved, which is what LookAheadForTrucks tests.
    /// </summary>
    int nextTruckLane = NoLane;
    bool truckIsComing;

    bool moreTrucks;
    float helicopterMultiplier = 1, currentTruckMultiplier = 1, backupTruckMultiplier = 1;

    public int TruckLane => nextTruckLane;

    /// <summary>
    /// False for an overdue head, whose distance is zero or less, and for an empty list, whose
    /// distance is infinite.
    /// </summary>
    public bool TruckWillSpawnShortly() => DistanceToNextTruck(Player.distance) is > 0 and < TruckShortlyDistance;

    public bool TruckWillSpawnShortlyHere(int index) => index == nextTruckLane && TruckWillSpawnShortly();

    /// <summary>
    /// Newest truck first, one entry for each truck, so a lane can occur twice. Reverse is called
    /// through Enumerable because the list's own Reverse would turn opponents round in place.
    /// </summary>
    public List<int> GetLanesOccuppiedByTrucks() =>
    [
        .. Enumerable.Reverse(opponents)
            .Where(placed => IsOnRoad(placed) && Pool.IsATruck(TypeOf(placed)))
            .Select(truck => truck.Require<OpponentKinematics>().currentLane),
    ];

    public void MoreTrucksActivated(float multiplier)
    {
        // A second activation would scale the gaps twice and save the raised helicopterMultiplier
        // as the one to go back to.
        if (moreTrucks)
            return;
        currentTruckMultiplier = multiplier;
        nextTruckLane = ChooseFreeLane(false, true);
        ScaleTurboTruckGaps(multiplier);
        moreTrucks = true;
        backupTruckMultiplier = helicopterMultiplier;
        helicopterMultiplier = multiplier * ExtraTrucksGapFactor;
    }

    public void MoreTrucksDectivated()
    {
        // Multiplies by the inverse: gaps halved by 0.5 are doubled again. The multiplier must
        // therefore not be zero.
        ScaleTurboTruckGaps(1 / currentTruckMultiplier);
        currentTruckMultiplier = 1;
        moreTrucks = false;
        helicopterMultiplier = backupTruckMultiplier;
    }

    void ScaleTurboTruckGaps(float factor)
    {
        foreach (var descriptor in objectsToSpawn)
        {
            if (descriptor.type != ObjectType.TruckTurbo)
                continue;
            descriptor.startMinSpawnDistance *= factor;
            descriptor.endMinSpawnDistance *= factor;
            // The next truck is counted anew from the car: at 1000, with a gap of 400 and a factor
            // of 0.5, it is due at 1200.
            descriptor.newObjectDistance = CarZ + descriptor.endMinSpawnDistance;
        }
        for (int i = 0; i < nextTruckSpawnPosition.Count; i++)
            nextTruckSpawnPosition[i] *= factor;
    }

    float DistanceToNextTruck(float distance) =>
        nextTruckSpawnPosition.Count > 0 ? nextTruckSpawnPosition[0] - distance : float.PositiveInfinity;

    void LookAheadForTrucks(float distance)
    {
        float ahead = DistanceToNextTruck(distance);
        truckIsComing = ahead is > 0 and < TruckComingDistance;

        // Also when the head is overdue: without a lane no truck would ever be placed, and so none would clear it.
        if (ahead < TruckComingDistance && nextTruckLane < 0)
            nextTruckLane = ChooseFreeLane(false, true);
    }

    void SendOffTruck(OpponentKinematics truck, int forceLane)
    {
        // A forced lane wins. While extra trucks are on, an unforced truck gets a lane of its own,
        // and the reserved one serves if none is free.
        int lane = forceLane < 0 && moreTrucks ? ChooseFreeLane(false, false) : forceLane;
        isTruckOnScreen++;
        SendOff(truck, lane >= 0 ? lane : nextTruckLane);
        truck.isTruck = true;
        // Lesson trucks count as on screen but use up no entry of the list.
        if (Tutorial.tutorialActive)
            return;

        if (nextTruckSpawnPosition.Count > 0)
            nextTruckSpawnPosition.RemoveAt(0);
        nextTruckLane = nextTruckSpawnPosition.Count > 0 ? ChooseFreeLane(false, true) : NoLane;
    }
}
