/*
 * Keeps the road as a tree of branches, each a chain of blocks, and moves a window along it with
 * the car. Each Update drops old blocks from the first branch, clears the ways not taken, and
 * pushes a block onto each open branch whose end is near. Push draws an id, takes a clone, appends
 * it and places it; a block with several exits goes on to Fork, which closes the trunk to growth
 * and opens a branch per exit. OnStartGame must run before Update does anything, and OnGameover
 * returns the clones.
 */
using VKR.Racing;
using static Vantor.Game.NeverendingTrack;

namespace Vantor.Game;

/// <summary>Lays an endless road in front of the player's car and takes it away behind.</summary>
public partial class NeverendingTrackModified : Singleton<NeverendingTrackModified>
{
    const int AmbientsPerLocation = 4;

    /// <summary>
    /// Indexed by SlotOf, so its order must follow AmbientName within a location.
    /// </summary>
    public List<AmbientData> ambientsBlockList = [];

    /// <summary>The follower of the player's car.</summary>
    public NeverendingPlayer? controller;

    /// <summary>How much road is kept ahead of the car.</summary>
    public float minDistance = 25;

    /// <summary>How much road is kept behind it.</summary>
    public float distForDeletion = 10;

    readonly List<BlocksBranch> branches = [];
    /// <summary>
    /// Their branches are in the other list too. An entry leaves this one when its branch forks or
    /// is closed.
    /// </summary>
    readonly List<OpenBranch> openBranches = [];
    int ambientsBlockListIndex;
    bool gameStarted;

    public BlocksBranch FirstBranch => branches[0];

    NeverendingPlayer Follower => controller!;

    protected override void Wake()
    {
        base.Wake();
        controller = World.RequireByTag(Tags.Player).Require<NeverendingPlayer>();
        IndexTemplates();
        BuildCaches();
    }

    protected override void Update()
    {
        if (!gameStarted || branches.Count == 0)
            return;
        // Old blocks go first, so that GrowAhead can reuse their clones in the same frame. A trunk
        // that closes here also releases its branches to the next step.
        RemoveBehind();
        ClearUnlinkedBranches();
        GrowAhead();
        StepRelaxTimer();
    }

    public void OnStartGame()
    {
        ambientsBlockListIndex = SlotOf(Owner.Require<AmbientController>().CurrentAmbient);
        gameStarted = true;
        branches.Clear();
        openBranches.Clear();
        Open(new OpenBranch(new BlocksBranch(new TrackBranch())));
        // Two blocks lie ready before the follower starts. Index 0 is the only open branch, or one
        // of the new ways if the first block forks.
        Push(0, 0);
        Push(0, 0);
        PlanRelax();
        Follower.StartRunning(FirstBranch);
    }

    public void OnGameover()
    {
        Follower.EndRunning();
        // The branch lists still hold their old nodes until OnStartGame clears them; gameStarted
        // keeps Update away from them.
        foreach (var clone in AllClones())
            Recycle(clone);
        nextRelaxTime = relaxRailsLength = None;
        ambientsBlockListIndex = 0;
        firstblock = lastblock = null;
        ambientJustChanged = spawnFirstAmbientBlock = gameStarted = false;
    }

    /// <summary>Stands a block behind another's exit, dresses it and adds its tokens. Returns the branches that it opens, if any.</summary>
    public virtual List<TrackBranch>? PlaceBlock(
        OpenBranch openBranch, TrackBranch activeBranch, NeverendingBlock? prevBlock, NeverendingBlock newBlock, int nextLinkIndex = 0)
    {
        float startPos = prevBlock?.GetEndTrackPosition(nextLinkIndex) ?? 0;
        newBlock.Transform.Position = !prevBlock.Exists() ? Vector3.Zero : Behind(prevBlock.links[nextLinkIndex + 1], newBlock.links[0]);
        newBlock.Transform.Rotation = Quaternion.Identity;
        // Chosen before UseUpRelax, so that the block which ends a quiet stretch is still a quiet
        // one.
        newBlock.activeLayer = ChooseLayer(newBlock);
        // Sent once the block stands in place, because tokens cache their world matrix in OnMove.
        newBlock.Broadcast(RoadMessages.OnMove);

        var newBranches = newBlock.AddToBranch(activeBranch);
        // Measured from the exit used to the furthest end, so a fork counts its longest way.
        UseUpRelax(newBlock.GetMaxEndTrackPosition() - startPos);
        return newBranches;
    }

    /// <summary>
    /// US_DESERT is 9, which gives slot 1.
    /// </summary>
    static int SlotOf(AmbientName ambient) => (int)ambient % AmbientsPerLocation;

    /// <summary>
    /// Undoes the entry's own offset in its block, so that the entry lands on the exit. An
    /// unrotated entry at z -10 puts the block's origin 10 beyond the exit, along the exit's
    /// forward axis.
    /// </summary>
    static Vector3 Behind(NeverendingBlockLink exit, NeverendingBlockLink entry) =>
        exit.Transform.TransformPoint(Quaternion.Inverse(entry.Transform.LocalRotation).Rotate(-entry.Transform.LocalPosition));

    void RemoveBehind()
    {
        if (FirstBranch.head?.component is not { } oldest)
            return;
        // With distForDeletion 10, a block that ends at 200 goes once the car is past 210. One
        // block at most goes here per frame.
        oldest.toDelete |= Follower.TrackPos > oldest.GetMaxEndTrackPosition() + distForDeletion;
        if (oldest.toDelete)
            Pop(FirstBranch);
    }

    // Once a fork has gone, so do the ways that the car did not take.
    void ClearUnlinkedBranches()
    {
        // Backwards, as popping the last block takes the branch out of the list. The forks of a
        // cleared branch stand after it, so their turn comes on a later frame.
        for (int i = branches.Count - 1; i >= 0; i--)
        {
            var branch = branches[i];
            // A branch with a prev still hangs on its fork, and the one that the car is on must
            // stay.
            if (branch.head is null || branch.prev is not null || branch == Follower.ActiveBranch || branch.tail == Follower.ActiveBlock)
                continue;
            Log.Info("Clearing branch #" + i);
            while (branch.head is not null)
                Pop(branch);
        }
    }

    void GrowAhead()
    {
        // Backwards, because a fork removes entry i and adds its new ones at the end, where they
        // wait for the next frame.
        for (int i = openBranches.Count - 1; i >= 0; i--)
        {
            // With minDistance 25, a branch that ends at 300 grows once the car is past 275.
            if (openBranches[i].lastBlock is { } last && Follower.TrackPos > last.GetMaxEndTrackPosition() - minDistance)
                Push(i, openBranches[i].lastBlockLinkIndex);
        }
    }

    void Push(int openBranchIndex, int exit)
    {
        var open = openBranches[openBranchIndex];
        // The id is drawn, and moved back in the queue, even if a transition block is then laid
        // instead.
        int id = GetRandomBlockId(openBranchIndex, exit);
        // Read before Append, which fills head.
        bool startsBranch = open.branch.head is null;
        var block = startsBranch ? TakeBlockToStartBranch(id) : TakeNextBlock(id);

        open.branch.Append(new BlockNode(block.Owner));
        var newBranches = PlaceBlock(open, open.branch.trackBranch, open.lastBlock, block, exit);
        (open.lastBlock, open.lastBlockLinkIndex) = (block, 0);
        if (block.links.Length > 2)
            Fork(open, block, newBranches ?? []);
    }

    void Fork(OpenBranch trunk, NeverendingBlock block, List<TrackBranch> trackBranches)
    {
        int exits = block.links.Length - 1;
        Asserts.Assert(trackBranches.Count == exits);
        openBranches.Remove(trunk);
        trunk.branch.links = new BlocksBranch[exits];
        foreach (var (index, trackBranch) in trackBranches.Index())
        {
            // Each track branch is matched to its exit by its first token, not by its place in the
            // list. The search starts behind the entry, and a miss gives -1 - 1 = -2.
            int exit = Array.FindIndex(block.links, 1, link => link.firstBranchToken == trackBranch[0]) - 1;
            Asserts.Assert(exit >= 0);
            if (exit < 0)
                continue;

            var branch = new BlocksBranch(trackBranch, trunk.branch);
            trunk.branch.links[exit] = block.links[exit + 1].branch = branch;
            Log.Info($"Link #{exit} got branch #{index}");
            Open(new OpenBranch(branch, block, exit));
        }
    }

    void Open(OpenBranch open)
    {
        openBranches.Add(open);
        branches.Add(open.branch);
    }

    /// <summary>
    /// The branch must still have a block. Taking the last one closes the branch.
    /// </summary>
    void Pop(BlocksBranch branch)
    {
        var oldest = branch.head!;
        Recycle(oldest.component);
        oldest.block = null;
        branch.head = oldest.next;
        if (branch.head is not null)
            branch.head.prev = null;
        else
            Close(branch);
    }

    void Close(BlocksBranch branch)
    {
        // Without a prev, these branches can be cleared if the car is not on them. A link is null
        // where an exit got no branch.
        foreach (var child in branch.links)
            child?.prev = null;
        branches.Remove(branch);
        openBranches.RemoveAll(open => open.branch == branch);
    }
}
