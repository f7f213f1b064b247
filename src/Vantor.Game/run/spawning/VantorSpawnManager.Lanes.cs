/*
 * Decides which lanes a placement may use, and moves traffic out of lanes that are closing.
 * ChooseFreeLane combines the timed reservations in freeLanes with LaneIsFree, which covers coming
 * trucks, a closed centre and road works. Placements write the reservations and
 * StepLaneReservations counts them down.
 */
using static Vantor.Game.VantorEnvironment;
using static Vantor.Game.VantorObjectsPool;

namespace Vantor.Game;

// Which lanes may be used.
public partial class VantorSpawnManager
{
    const int NoLane = -1;
    const float LaneFree = -1;
    const float ReservedSeconds = 2;

    // The seconds for which each lane is still reserved; negative when it is free.
    readonly float[] freeLanes = [LaneFree, LaneFree, LaneFree, LaneFree, LaneFree];

    /// <summary>A random lane that is fit for a placement, or -1.</summary>
    public int ChooseFreeLane(bool isBadGuy, bool isTruck)
    {
        // In two-way traffic a truck keeps to one side: up to and including the centre, or beyond
        // it when the centre is closed. Other objects may use the full width.
        var (first, last) = environmentManager.currentTrafficDirection switch
        {
            TrafficDirectionConfiguration.ForwardBackward when isTruck => (0, CentralLane),
            TrafficDirectionConfiguration.AvoidCentralLaneForwardBackward when isTruck => (CentralLane + 1, LaneCount - 1),
            _ => (0, LaneCount - 1),
        };

        Span<int> candidates = stackalloc int[LaneCount];
        int count = 0;
        for (int lane = first; lane <= last; lane++)
        {
            // A bad guy must not appear in the player's lane; the rest keep clear of lanes where a
            // truck is expected.
            bool taken = isBadGuy ? lane == Player.currentLane : TruckWillSpawnShortlyHere(lane);
            if (!taken && freeLanes[lane] < 0 && LaneIsFree(lane))
                candidates[count++] = lane;
        }
        return count > 0 ? candidates[Chance.Range(0, count)] : NoLane;
    }

    /// <summary>
    /// Does not look at the timed reservations, which ChooseFreeLane checks itself.
    /// </summary>
    public bool LaneIsFree(int index)
    {
        bool centreClosed = environmentManager.currentTrafficDirection
            is TrafficDirectionConfiguration.AvoidCentralLane or TrafficDirectionConfiguration.AvoidCentralLaneForwardBackward;
        return !(truckIsComing && index == nextTruckLane)
            && !(centreClosed && index == CentralLane)
            && index != trackObstaclesManager.RoadWorksLane;
    }

    public void AvoidLaneForRoadWork(int lane)
    {
        foreach (var placed in opponents)
        {
            if (Is(placed, ObjectType.TrafficVehicle) && placed.Require<OpponentKinematics>().currentLane == lane)
                placed.Send(nameof(OpponentKinematics.ChangeLaneForRoadWorks));
        }
    }

    public void OnPauseChangeLaneUpdate()
    {
        // Running backwards keeps the remaining indexes valid if a vehicle leaves the list while
        // it handles the message.
        for (int i = opponents.Count - 1; i >= 0; i--)
        {
            if (Is(opponents[i], ObjectType.TrafficVehicle))
                opponents[i].Send(nameof(OpponentKinematics.OnPauseChangeLaneUpdate));
        }
    }

    void StepLaneReservations(float dt)
    {
        for (int lane = 0; lane < LaneCount; lane++)
        {
            // A lane at exactly 0 still counts as reserved and takes one more step to become
            // negative. After that its value rests.
            if (freeLanes[lane] >= 0)
                freeLanes[lane] -= dt;
        }
    }
}
