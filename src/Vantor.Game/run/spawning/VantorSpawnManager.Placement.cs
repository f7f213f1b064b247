/*
 * Puts pooled objects on the road a spawn distance ahead of the car, unless the caller gives
 * another position. SpawnObject handles rows and picks the lane, while obstacles and road blocks
 * come with a lane of their own. All of them go through PlaceOnRoad, which takes a copy, stands it
 * up, marks its type and lists it in opponents. Starting it in its lane is a separate step that
 * follows.
 */
using static Vantor.Game.VantorObjectsPool;

namespace Vantor.Game;

// Taking things from the pool and standing them on the road.
public partial class VantorSpawnManager
{
    const float BonusLead = 5;
    const int BigLastCoinAbove = 50;
    const float RoadWorkYawSpread = 40;
    const float RoadBlockReservedSeconds = 6, RoadBlockDelaySeconds = 4;
    const float RoadBlockYawLeft = 120, RoadBlockYawRight = 220;

    /// <summary>Places a row of objects in one lane, or in any free one (-1), and returns the last one's driver if it has one.</summary>
    public OpponentKinematics? SpawnObject(
        SpawnableObjectClass descriptor, int quantity, float distanceBetween, int forceLane, Vector3 positionOffset)
    {
        // A local copy, since a coin row may switch to big coins without changing the descriptor.
        var type = descriptor.type;
        bool isTruck = Pool.IsATruck(type);
        int lane = forceLane >= 0 ? forceLane : ChooseFreeLane(false, false);
        // A truck without a forced lane depends on nextTruckLane, not on the lane drawn above.
        if (forceLane < 0 && (isTruck ? nextTruckLane : lane) < 0)
            return null;

        OpponentKinematics? driver = null;
        // This fixes the distance along the road; the lane is handed to the object afterwards.
        var first = positionOffset + Vector3.UnitZ * (CarZ + SpawnDistance + (IsABonus(type) ? BonusLead : 0));
        for (int i = 0; i < quantity; i++)
        {
            // Once switched, the type stays for the rest of the row. In a wrong-direction lane the
            // first coin already switches, so the whole row is big; elsewhere only the last coin
            // can.
            if (type == ObjectType.BonusMoney && EarnsBigCoin(lane, isLast: i == quantity - 1))
                type = ObjectType.BonusMoneyBig;
            // If the pool gives nothing halfway, the objects already placed stay on the road.
            if (PlaceOnRoad(type, first + Vector3.UnitZ * (i * distanceBetween)) is not { } placed)
                return null;

            driver = placed.Get<OpponentKinematics>();
            if (IsABonus(type))
                LayBonus(placed, type, lane);
            else if (driver.Exists() && isTruck)
                SendOffTruck(driver, forceLane);
            else if (type != ObjectType.Checkpoint)
                SendOff(driver, lane);
        }
        return driver;
    }

    public void SpawnTrafficRandomly(float startDistance, int quantity, int distanceBetween)
    {
        // Start 50, quantity 3 and spacing 20 give offsets of 50, 70 and 90 beyond the spawn
        // distance. Each vehicle draws its own lane and is left out if none is free.
        for (int i = 0; i < quantity; i++)
            SpawnOne(ObjectType.TrafficVehicle, NoLane, startDistance + i * distanceBetween);
    }

    public void ForceSpawn()
    {
        SpawnOne(ObjectType.TruckTransform, NoLane, 0);
        // Counts as a placement, so the schedule keeps its usual spacing after it.
        lastPositionSpawn = CarZ;
    }

    public void SpawnSingleObstacle(TrackObstaclesManager.SpawnObstacleData data)
    {
        float yaw = data.obstaclesType switch
        {
            ObjectType.StartGuardRail => 0,
            ObjectType.RoadWork => 180 + Chance.Range(-RoadWorkYawSpread, RoadWorkYawSpread),
            _ => 180,
        };
        var placed = PlaceOnRoad(data.obstaclesType, AheadInLane(data.selectedLane, data.zOffset), yaw);
        freeLanes[data.selectedLane] = ReservedSeconds;
        // This path does not pass through LayBonus, so the coin has to be given its lane here.
        if (data.obstaclesType == ObjectType.BonusMoneyBig && placed?.Get<BonusBehaviour>() is { } coin)
        {
            coin.ResetBonus(data.selectedLane);
            coin.IsInRoadWorks = true;
        }
    }

    public IEnumerator<Wait> ActivateBlockRoad(int lane)
    {
        // The lane is closed at once, but the block comes 4 seconds later. About 2 seconds of the
        // reservation are then left to keep new placements away from it.
        freeLanes[lane] = RoadBlockReservedSeconds;
        yield return Wait.Seconds(RoadBlockDelaySeconds);
        float yaw = lane <= VantorEnvironment.CentralLane ? RoadBlockYawLeft : RoadBlockYawRight;
        // Worked out after the wait, so the block stands ahead of where the car is by then.
        PlaceOnRoad(ObjectType.RoadBlock, AheadInLane(lane, 0), yaw);
        AvoidLaneForRoadWork(lane);
    }

    OpponentKinematics? SpawnOne(ObjectType type, int lane, float offset) =>
        SpawnObject(new SpawnableObjectClass(type), 1, 0, lane, Vector3.UnitZ * offset);

    Vector3 AheadInLane(int lane, float offset) => new(VantorEnvironment.LaneX(lane), 0, CarZ + SpawnDistance + offset);

    /// <summary>
    /// The last coin is big on a draw of 51 to 99, which is 49 chances in 100.
    /// </summary>
    bool EarnsBigCoin(int lane, bool isLast) =>
        !Tutorial.tutorialActive && (gameplayManager.IsInWrongDirection(lane) || isLast && Chance.Range(0, 100) > BigLastCoinAbove);

    SceneObject? PlaceOnRoad(ObjectType type, Vector3 position, float yaw = 0)
    {
        if (Pool.RequestObject(type) is not { } placed)
            return null;
        placed.Transform.Position = position;
        // Copies are reused, so position and rotation are set anew on every placement.
        placed.Transform.Rotation = Rotations.Euler(0, yaw, 0);
        MarkAs(placed, type);

        // It may have returned itself to the pool since its last placement, and so still be listed.
        opponents.Remove(placed);
        // Added at the end, which makes it the newest entry, the one that StepSweep leaves alone.
        opponents.Add(placed);
        return placed;
    }

    static void MarkAs(SceneObject placed, ObjectType type) =>
        (placed.Get<SpawnableObjectType>() ?? placed.Add<SpawnableObjectType>()).type = type;

    static void SendOff(OpponentKinematics? driver, int lane)
    {
        if (!driver.Exists())
            return;
        // The lane has to be set before the message, so that its handlers find the new one.
        driver.currentLane = lane;
        driver.Send(RunMessages.OnReset);
    }

    void LayBonus(SceneObject bonus, ObjectType type, int lane)
    {
        // Each coin sets the lane back to the full 2 seconds; a row does not add them up.
        if (type is ObjectType.BonusMoney or ObjectType.BonusMoneyBig)
            freeLanes[lane] = ReservedSeconds;
        bonus.Send(nameof(BonusBehaviour.ResetBonus), lane);
    }
}
