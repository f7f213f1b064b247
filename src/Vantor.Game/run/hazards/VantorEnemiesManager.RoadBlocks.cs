namespace Vantor.Game;

// Three roadblocks, one after another, each in another lane.
public partial class VantorEnemiesManager
{
    const int RoadBlocksInSequence = 3;

    public float minRoadBlockCarDistance, maxRoadBlockCarDistance;

    readonly List<int> roadBlockLanes = [0, 1, 2, 3, 4];
    int roadBlockLaneIndex;

    // Where the car was at the last roadblock, and how far it must go from there for the next.
    float roadBlockLaneDistance = Never, nextRoadWorkCarDistance = Never;

    void StartRoadBlocks()
    {
        VantorUtils.Shuffle(roadBlockLanes);
        roadBlockLaneIndex = 0;
        OrderRoadBlock();
    }

    void StepRoadBlocks()
    {
        if (roadBlockLaneDistance < 0 || Player.Transform.Position.Z - roadBlockLaneDistance <= nextRoadWorkCarDistance)
            return;
        if (++roadBlockLaneIndex < RoadBlocksInSequence)
            OrderRoadBlock();
        else
            roadBlockLaneDistance = Never;
    }

    void OrderRoadBlock()
    {
        nextRoadWorkCarDistance = Chance.Range(minRoadBlockCarDistance, maxRoadBlockCarDistance);
        roadBlockLaneDistance = Player.Transform.Position.Z;
        LevelRoot.Instance.Root.Broadcast(nameof(VantorSpawnManager.ActivateBlockRoad), roadBlockLanes[roadBlockLaneIndex]);
    }
}
