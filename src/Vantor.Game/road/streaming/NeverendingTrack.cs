using VKR.Racing;

namespace Vantor.Game;

/// <summary>The chains of blocks that make up the road.</summary>
public static class NeverendingTrack
{
    /// <summary>A block on the road.</summary>
    public class BlockNode(SceneObject block)
    {
        /// <summary>Null once the block has been taken away.</summary>
        public SceneObject? block = block;

        public BlockNode? prev, next;
        public readonly Transform transform = block.Transform;
        public readonly NeverendingBlock component = block.Require<NeverendingBlock>();
    }

    /// <summary>An unforked chain of blocks, from the oldest to the newest.</summary>
    public class BlocksBranch(TrackBranch trackBranch, BlocksBranch? prev = null)
    {
        public BlockNode? head, tail;

        /// <summary>The branch that this one forked from, while that is still on the road.</summary>
        public BlocksBranch? prev = prev;

        /// <summary>The branches behind this one's fork, by exit.</summary>
        public BlocksBranch?[] links = [];

        public readonly TrackBranch trackBranch = trackBranch;

        public void Append(BlockNode node)
        {
            node.prev = tail;
            tail?.next = node;
            head ??= node;
            tail = node;
        }
    }

    /// <summary>A branch that still grows, and the exit that it grows from.</summary>
    public class OpenBranch(BlocksBranch branch, NeverendingBlock? lastBlock = null, int linkIndex = 0)
    {
        public readonly BlocksBranch branch = branch;
        public NeverendingBlock? lastBlock = lastBlock;
        public int lastBlockLinkIndex = linkIndex;
    }
}
