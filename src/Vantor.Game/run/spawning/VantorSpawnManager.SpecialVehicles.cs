/*
 * Picks the next special vehicle and serves the Tank while it drives. The unlocked vehicles lie in
 * a shuffled list: normally one is dealt and removed, and the list refills when it runs out. While
 * moreSpecialVehicle names a mission's vehicle, a weighted draw reads the same list without
 * removing anything. The Tank part swaps the environment's traffic direction for one that avoids
 * the central lane, puts the saved one back afterwards, and picks its targets out of the shared
 * opponents list.
 */
using static Vantor.Game.TruckBehaviour;
using static Vantor.Game.VantorEnvironment;
using static Vantor.Game.VantorObjectsPool;

namespace Vantor.Game;

// Which special vehicle comes next, and what the Tank needs of the traffic.
public partial class VantorSpawnManager
{
    /// <summary>
    /// Caps whatever range the caller asks for: with maxDistance 800, a car 600 ahead is still left
    /// alone.
    /// </summary>
    const float TankReach = 500;

    /// <summary>The vehicle that the current mission needs, which then comes more often.</summary>
    public TrasformType moreSpecialVehicle = TrasformType.None;

    /// <summary>
    /// What is left to deal. It is empty only before the first reset, or when a reset finds nothing
    /// unlocked.
    /// </summary>
    readonly List<TrasformType> availableSpecialVehicles = [];
    TrasformType lastSpecialVehiclesSpawned = TrasformType.None;
    /// <summary>
    /// Written when the Tank starts and read when it ends, so the two calls of OnTankActivated must
    /// come in that order.
    /// </summary>
    TrafficDirectionConfiguration backupLanesConfig;

    public TrasformType GetNextSpecialVehicles()
    {
        if (availableSpecialVehicles.Count == 0)
            return TrasformType.Bigfoot;
        // The mission draw touches neither the list nor lastSpecialVehiclesSpawned, so dealing
        // goes on where it stood once the mission's vehicle is cleared.
        return moreSpecialVehicle == TrasformType.None ? DealSpecialVehicle() : DrawForMission();
    }

    public void ResetAvailableSpecialVehicles()
    {
        var unlocking = UnlockingManager.Instance;
        availableSpecialVehicles.Clear();
        // Counts through the enum by number from 0, so the special cars must hold its first
        // SpecialCarsNumber values without gaps.
        for (TrasformType vehicle = 0; (int)vehicle < unlocking.SpecialCarsNumber; vehicle++)
        {
            if (!unlocking.IsCarLocked(vehicle))
                availableSpecialVehicles.Add(vehicle);
        }
        Utilities.Shuffle(availableSpecialVehicles);
    }

    public void MoreSpecialVehiclesActivated(TrasformType carId) => moreSpecialVehicle = carId;

    public void ResetSpecialVehiclesActivated() => moreSpecialVehicle = TrasformType.None;

    /// <summary>The Tank drives down the central lane, so traffic keeps off it meanwhile.</summary>
    public void OnTankActivated(bool active)
    {
        if (!active)
        {
            environmentManager.currentTrafficDirection = backupLanesConfig;
            return;
        }
        // Has to be saved before the next statement overwrites it.
        backupLanesConfig = environmentManager.currentTrafficDirection;
        environmentManager.currentTrafficDirection = environmentManager.currentEnvironment is Environments.Asia or Environments.USA
            ? TrafficDirectionConfiguration.AvoidCentralLaneForwardBackward
            : TrafficDirectionConfiguration.AvoidCentralLane;
    }

    public void OnTankShot(bool rightDirection)
    {
        // Counts down, so that an entry removed by its own handler does not shift those still to
        // be visited.
        for (int i = opponents.Count - 1; i >= 0; i--)
        {
            if (Is(opponents[i], ObjectType.TrafficVehicle))
                opponents[i].Send(nameof(OpponentKinematics.OnTankShot), rightDirection);
        }
    }

    /// <summary>Destroys the oldest car on one side of the road that is within range; false when there is none.</summary>
    public bool ShotNearestTrafficVehicle(bool right, float minDistance, float maxDistance)
    {
        foreach (var placed in opponents)
        {
            bool isTarget = Is(placed, ObjectType.TrafficVehicle) || Is(placed, ObjectType.Police);
            // Passes over objects without kinematics and cars that have already exploded, so that
            // a shot is not spent on a wreck.
            if (!isTarget || placed.Get<OpponentKinematics>() is not { exploded: false } vehicle)
                continue;

            float ahead = placed.Transform.Position.Z - CarZ;
            // A car in the central lane is on neither side and is never hit.
            bool onThatSide = right ? vehicle.currentLane > CentralLane : vehicle.currentLane < CentralLane;
            if (onThatSide && ahead > minDistance && ahead < Math.Min(maxDistance, TankReach))
            {
                vehicle.Send(nameof(OpponentKinematics.OnOpponentDestroyed));
                // Leaves at once, so the loop does not go on over a list that the destruction may
                // have changed.
                return true;
            }
        }
        return false;
    }

    // Like a pack of cards: each comes once before any comes again, and never twice in a row if that can be helped.
    TrasformType DealSpecialVehicle()
    {
        int index = Chance.Range(0, availableSpecialVehicles.Count);
        // Steps to a neighbour instead of drawing again: with three left and a repeat at index 2
        // it takes index 1. With one left the index stays 0 and the repeat stands.
        if (availableSpecialVehicles[index] == lastSpecialVehiclesSpawned)
            index = index + 1 < availableSpecialVehicles.Count ? index + 1 : Math.Max(0, index - 1);

        lastSpecialVehiclesSpawned = availableSpecialVehicles[index];
        availableSpecialVehicles.RemoveAt(index);
        if (availableSpecialVehicles.Count == 0)
            ResetAvailableSpecialVehicles();
        return lastSpecialVehiclesSpawned;
    }

    TrasformType DrawForMission()
    {
        float missionShare = VantorDataLoader.Instance.GetPercentageForceSpecialVehicle();
        // With a mission share of 40 and five vehicles, the other four get 15 each. The division
        // is in floats, so a list of one does not throw.
        float otherShare = (100 - missionShare) / (availableSpecialVehicles.Count - 1);
        float draw = 100 * Chance.Value;
        foreach (var vehicle in availableSpecialVehicles)
        {
            draw -= vehicle == moreSpecialVehicle ? missionShare : otherShare;
            if (draw < 0)
                return vehicle;
        }
        // Reached when the draw outlasts the shares. If the mission's vehicle is not in the list,
        // a share of 40 and four vehicles give 4 × 20 = 80, and a draw of 90 ends here.
        return TrasformType.Bigfoot;
    }
}
