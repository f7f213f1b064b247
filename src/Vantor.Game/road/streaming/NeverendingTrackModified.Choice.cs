/*
 * Draws the id of the next block, picks its layer and times the stretches of quiet road. The ids
 * wait in a queue, and GetRandomBlockId draws from the first few that fit, then sends the drawn
 * one to the back. StepRelaxTimer begins a quiet stretch, which changes the choice of both block
 * and layer, and UseUpRelax shortens it by each block placed.
 */
namespace Vantor.Game;

// Which block comes next, and how it is dressed.
public partial class NeverendingTrackModified
{
    const float None = -1;
    const float RelaxLength = 100;

    /// <summary>How many candidates each block is drawn from.</summary>
    public int randomSetSize = 5;

    /// <summary>The seconds between two stretches of quiet road.</summary>
    public float relaxDeltaTimeMin = 35, relaxDeltaTimeMax = 45;

    public float noRelaxAfterMeters = 2000;

    // Least recently used first. An id stands in it several times, according to its frequency.
    LinkedList<int> blockIdsLRU = [];

    readonly List<LinkedListNode<int>> candidates = [];
    float nextRelaxTime = None;
    float relaxRailsLength = None;

    bool IsRelaxing => relaxRailsLength > 0;
    static float Now => TimeManager.Instance.MasterSource.TotalTime;

    public virtual int GetRandomBlockId(int openBranchIndex, int nextLinkIndex)
    {
        // links[0] is the block's entry, so exit n stands at n + 1. The road's first block has no
        // exit before it, and then no exit filter applies.
        var exit = openBranches[openBranchIndex].lastBlock?.links[nextLinkIndex + 1];
        var ambient = ambientsBlockListIndexes[ambientsBlockListIndex];
        int difficulty = Follower.GetDifficultyValue();

        candidates.Clear();
        for (var node = blockIdsLRU.First; node is not null && candidates.Count < randomSetSize; node = node.Next)
        {
            int id = node.Value;
            if (ambient.Holds(id) && Suits(blocks[id], difficulty) && (!exit.Exists() || exit.Allows(id)))
                candidates.Add(node);
        }

        // A block that does not suit is better than a hole in the road.
        if (candidates.Count == 0)
            return Chance.Range(ambient.minIndex, ambient.maxIndex + 1);

        // With too few candidates, the surplus draws go to the least recently used: with 2 of 5,
        // the draws 0, 2, 3 and 4 take the first and only 1 takes the second.
        int draw = Chance.Range(0, randomSetSize);
        var chosen = candidates[draw < candidates.Count ? draw : 0];
        // Moving the node, not the value, leaves the id's other copies in their places.
        blockIdsLRU.Remove(chosen);
        blockIdsLRU.AddLast(chosen);
        return chosen.Value;
    }

    bool Suits(NeverendingBlock template, int difficulty) =>
        IsRelaxing ? !template.excludeFromRelax : template.IsDifficultyInRange(difficulty);

    int ChooseLayer(NeverendingBlock block)
    {
        // Gives -1 when the block has no layer for relaxing, or no layers at all.
        if (IsRelaxing || block.layers.Length == 0)
            return Array.FindIndex(block.layers, layer => layer.IsRelax);

        int start = Chance.Range(0, block.layers.Length);
        int difficulty = Follower.GetDifficultyValue();
        int found = block.FindLayer(difficulty, start);
        if (found >= 0)
            return found;
        Asserts.Assert(false, "Cound't find a groupId for difficulty " + difficulty);
        return start;
    }

    void PlanRelax() => nextRelaxTime = Now + Chance.Range(relaxDeltaTimeMin, relaxDeltaTimeMax);

    void StepRelaxTimer()
    {
        if (Follower.SessionMeters >= noRelaxAfterMeters || nextRelaxTime <= 0 || Now < nextRelaxTime)
            return;
        relaxRailsLength = RelaxLength;
        // Counted from the start of this stretch, not from its end.
        PlanRelax();
    }

    /// <summary>
    /// With blocks of 60, 100 goes to 40 and then to None.
    /// </summary>
    void UseUpRelax(float length) => relaxRailsLength = relaxRailsLength >= length ? relaxRailsLength - length : None;
}
