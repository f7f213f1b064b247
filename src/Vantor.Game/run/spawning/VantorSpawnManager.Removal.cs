/*
 * Takes objects out of the opponents list and returns them to the pool. StepSweep checks a few per
 * pass and removes those that IsDoneWith rejects, while DestroyAllObjects and PlayerIsResurrected
 * go through the whole list at once. All removals end in RemoveAt, which keeps the list and the
 * pool in step.
 */
using static Vantor.Game.VantorObjectsPool;

namespace Vantor.Game;

// Giving back to the pool what the run is done with.
public partial class VantorSpawnManager
{
    const float SweepSeconds = 0.01f;
    const float TrafficDistanceForRemoving = 8;
    const float HeightForRemoving = 10;
    const float RunawayDistance = 250;
    const float CalmAfterContinue = 80;

    public int objectDistanceForRemoving = 30;
    public int carsEvaluatedPerFrame = 4;

    float updateTimer = 0.1f;
    int carCounter;

    public void DestroyAllObjects()
    {
        Pool.NotifyDestroyingExplosion(null);
        // Backwards, because RemoveAt shortens the list and would shift entries not yet visited.
        for (int i = opponents.Count - 1; i >= 0; i--)
            RemoveAt(i);
        // The helicopter is not in the opponents list and has to be returned separately.
        GroundHelicopter();
    }

    /// <summary>Clears the traffic away, so that a car that has just been continued has room to pick up speed.</summary>
    public void PlayerIsResurrected()
    {
        // If the last placement was at 500, the next needs a distance above 595 instead of 515.
        lastPositionSpawn += CalmAfterContinue;
        Pool.NotifyDestroyingExplosion(null);
        for (int i = opponents.Count - 1; i >= 0; i--)
        {
            if (!opponents[i].Exists() || !SurvivesContinue(TypeOf(opponents[i])))
                RemoveAt(i);
        }
    }

    bool SurvivesContinue(ObjectType type) => IsABonus(type) || type is ObjectType.Checkpoint or ObjectType.RoadWork
        or ObjectType.StartGuardRail or ObjectType.CentralGuardRail or ObjectType.EndGuardRail;

    // A few objects each frame, round and round. The newest waits until it has a successor.
    void StepSweep(float dt)
    {
        updateTimer -= dt;
        if (updateTimer >= 0)
            return;
        updateTimer = SweepSeconds;

        int newest = Math.Max(0, opponents.Count - 1);
        // With ten objects and four per pass, the passes cover 0 to 3, 4 to 7 and 8, then start
        // again at 0. Removals shorten the list meanwhile, so the loop also checks the current
        // count.
        int end = Math.Min(carCounter + carsEvaluatedPerFrame, newest);
        for (int i = carCounter; i < end && i < opponents.Count; i++)
            Sweep(i);
        carCounter = end == newest ? 0 : end;
    }

    void Sweep(int index)
    {
        var placed = opponents[index];
        if (IsOnRoad(placed))
        {
            if (!IsDoneWith(placed))
                return;
            placed.Get<PoliceBehaviour>()?.Send(nameof(PoliceBehaviour.DectivatePolice));
        }
        // An object no longer on the road comes straight here; the pool ignores one that it
        // already has back.
        RemoveAt(index);
    }

    bool IsDoneWith(SceneObject placed)
    {
        var type = TypeOf(placed);
        if (type == ObjectType.BonusTurbo && Player.turboOn)
            return true;

        var position = placed.Transform.Position;
        bool flungUp = position.Y > HeightForRemoving;
        // Police decide for themselves when they are done, so distance behind the car is not
        // checked for them.
        if (placed.Get<PoliceBehaviour>() is { } police)
            return flungUp || police.CanBeDestroyed;

        float behind = CarZ - position.Z;
        if (type == ObjectType.TrafficVehicle)
            return flungUp || behind > TrafficDistanceForRemoving || HasRunAway(placed.Require<OpponentKinematics>());
        // Without a body an object is not removed for its height or distance.
        return placed.Get<Body>().Exists() && (flungUp || behind > objectDistanceForRemoving);
    }

    /// <summary>
    /// Applies to vehicles with a minimum player distance, and not before the player has driven a
    /// full spawn distance.
    /// </summary>
    bool HasRunAway(OpponentKinematics vehicle) =>
        vehicle.minPlayerDistance > 0 && Player.distance > SpawnDistance && vehicle.CurrentDistanceFromFromPlayer >= RunawayDistance;

    void RemoveAt(int index)
    {
        var placed = opponents[index];
        // Unlisted before the pool is told, so the messages sent on its return find a list without
        // it.
        opponents.RemoveAt(index);
        if (placed.Exists())
            Pool.NotifyDestroyingParent(placed, TypeOf(placed));
    }
}
