/*
 * Numbers the block templates and keeps a pool of inactive clones for each, from which the road
 * takes its blocks. IndexTemplates must run before BuildCaches, which reads the ids and the
 * lightmap offsets. A clone's used flag is its reservation: Reserve sets it, Show makes the clone
 * visible, and Recycle clears it and hides the clone until it is taken again. ChangeAmbient only
 * prepares a change of scenery; the next calls to TakeTransitionBlock carry it out.
 */
namespace Vantor.Game;

// The copies of the block templates, and the way from one ambient into the next.
public partial class NeverendingTrackModified
{
    // By block id.
    readonly List<NeverendingBlock> blocks = [];
    readonly List<BlockData> blocksData = [];
    readonly List<List<NeverendingBlock>> blocksCache = [];

    // By ambient.
    readonly List<MinMaxIndexes> ambientsBlockListIndexes = [];
    readonly List<NeverendingBlock?> firstAmbientBlocksCache = [], lastAmbientBlocksCache = [];

    readonly List<Texture> lightmaps = [];

    // The blocks that wait to lead out of the old ambient and into the new one.
    NeverendingBlock? lastblock, firstblock;

    bool ambientJustChanged, spawnFirstAmbientBlock;

    public void ChangeAmbient(AmbientName ambient)
    {
        // Must be read before the index moves on, as it belongs to the old ambient. Reserve then
        // gives null if there is no such block or it is already in use.
        var closing = lastAmbientBlocksCache[ambientsBlockListIndex];
        if (closing is { used: true })
            Log.Info("AAAAAAAAAAAAA LAST BLOCK USED!!!!!!! " + (AmbientName)ambientsBlockListIndex);
        lastblock = Reserve(closing);
        ambientsBlockListIndex = SlotOf(ambient);
        ambientJustChanged = true;
    }

    /// <summary>
    /// The pools are empty afterwards, so no block can be taken; gameStarted goes false to keep
    /// Update from trying.
    /// </summary>
    public void DestroyAllFromScene()
    {
        foreach (var clone in AllClones())
            clone.Owner.Destroy();
        blocksCache.Clear();
        firstAmbientBlocksCache.Clear();
        lastAmbientBlocksCache.Clear();
        gameStarted = false;
    }

    void IndexTemplates()
    {
        foreach (var ambient in ambientsBlockList)
        {
            // Set before the ambient's own maps are added, so that it points at the first of them.
            ambient.LightmapsOffset = lightmaps.Count;
            lightmaps.AddRange(ambient.lightmaps);
            // Two ambients of 3 and 2 blocks get the ids 0 to 2 and 3 to 4.
            ambientsBlockListIndexes.Add(new MinMaxIndexes(blocks.Count, blocks.Count + ambient.blocks.Length - 1));
            foreach (var template in ambient.blocks)
            {
                template.id = blocks.Count;
                blocks.Add(template);
                blocksData.Add(DataOf(ambient));
            }
        }
    }

    void BuildCaches()
    {
        List<int> offers = [];
        foreach (var (id, template) in blocks.Index())
        {
            // Frequency values of 0, 1 and 2 give an id 1, 3 and 5 places in the queue.
            offers.AddRange(Enumerable.Repeat(id, 2 * (int)template.frequency + 1));
            blocksCache.Add([.. Enumerable.Range(0, (int)template.cacheSize + 1).Select(_ => MakeClone(template, blocksData[id]))]);
        }
        VantorUtils.Shuffle(offers);
        blockIdsLRU = new LinkedList<int>(offers);

        foreach (var ambient in ambientsBlockList)
        {
            // A null is added too, so that the list index stays the ambient's index.
            lastAmbientBlocksCache.Add(ambient.lastAmbientBlock is { } last ? MakeClone(last, DataOf(ambient)) : null);
            firstAmbientBlocksCache.Add(ambient.firstAmbientBlock is { } first ? MakeClone(first, DataOf(ambient)) : null);
        }
    }

    static BlockData DataOf(AmbientData ambient) => new(ambient.ambientId, ambient.LightmapsOffset);

    NeverendingBlock MakeClone(NeverendingBlock template, BlockData data)
    {
        var clone = template.Owner.Clone(LevelRoot.Instance.Root).Require<NeverendingBlock>();
        clone.used = clone.toDelete = false;
        foreach (var lighting in clone.Owner.GetAllBelow<LightingMapData>(includeInactive: true))
            lighting.Apply(lightmaps, data.lightmapsOffset);
        clone.Owner.SetActive(false);
        return clone;
    }

    IEnumerable<NeverendingBlock> AllClones() =>
        blocksCache.SelectMany(clones => clones).Concat(firstAmbientBlocksCache.Concat(lastAmbientBlocksCache).OfType<NeverendingBlock>());

    /// <summary>
    /// While the ambient's first block is free it is taken here, and a pending transition waits for
    /// a later call.
    /// </summary>
    NeverendingBlock TakeBlockToStartBranch(int id) =>
        Show(Reserve(firstAmbientBlocksCache[ambientsBlockListIndex]) ?? TakeTransitionBlock() ?? ReserveClone(id));

    NeverendingBlock TakeNextBlock(int id) => Show(TakeTransitionBlock() ?? ReserveClone(id));

    // After a change of ambient: the old one's last block, then the new one's first, each if there is one.
    NeverendingBlock? TakeTransitionBlock()
    {
        if (ambientJustChanged)
        {
            ambientJustChanged = false;
            spawnFirstAmbientBlock = true;
            // Reserved now, so that a branch starting in the meantime cannot take it while the
            // closing block goes first.
            firstblock = Reserve(firstAmbientBlocksCache[ambientsBlockListIndex]);
            if (lastblock is { } closing)
            {
                lastblock = null;
                return closing;
            }
        }

        // Reached at once if there is no closing block, otherwise on the call after it. The flag
        // and the block are then cleared, so the opening block is given out once.
        var opening = spawnFirstAmbientBlock ? firstblock : null;
        spawnFirstAmbientBlock = false;
        firstblock = null;
        return opening;
    }

    NeverendingBlock ReserveClone(int id)
    {
        foreach (var clone in blocksCache[id])
        {
            if (Reserve(clone).Exists())
                return clone;
        }

        // Every clone of this id is in use. The extra one joins the pool, which so grows to the
        // largest number needed at once.
        Log.Info("New block #" + id);
        var extra = MakeClone(blocks[id], blocksData[id]);
        extra.used = true;
        blocksCache[id].Add(extra);
        return extra;
    }

    static NeverendingBlock? Reserve(NeverendingBlock? clone)
    {
        if (clone is not { used: false })
            return null;
        clone.used = true;
        return clone;
    }

    static NeverendingBlock Show(NeverendingBlock clone)
    {
        clone.Owner.SetActiveRecursively(true);
        return clone;
    }

    static void Recycle(NeverendingBlock clone)
    {
        clone.used = false;
        clone.Broadcast(RoadMessages.OnPopFromTrack);
        clone.Owner.SetActive(false);
    }
}
