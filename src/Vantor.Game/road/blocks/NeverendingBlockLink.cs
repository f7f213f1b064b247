namespace Vantor.Game;

/// <summary>The entry or an exit of a road block, with the rules on what may follow it.</summary>
public class NeverendingBlockLink : Component
{
    public List<NeverendingBlock> blackList = [];

    /// <summary>When it is not empty, only these may follow, whatever the black list says.</summary>
    public List<NeverendingBlock> whiteList = [];

    /// <summary>At a fork, the block's first token on the way to this exit.</summary>
    public Token? firstBranchToken;

    [NotCloned] public NeverendingTrack.BlocksBranch? branch;

    public bool Allows(int blockId) => whiteList.Count > 0 ? Lists(whiteList, blockId) : !Lists(blackList, blockId);

    public void OnPopFromTrack() => branch = null;

    static bool Lists(List<NeverendingBlock> blocks, int id)
    {
        foreach (var block in blocks)
        {
            if (block.id == id)
                return true;
        }
        return false;
    }
}
