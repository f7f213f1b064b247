namespace Vantor.Game;

/// <summary>A link of an open chain of blocks, for building tracks. It keeps the blocks' tokens linked as the chain changes.</summary>
public class RacingBlockContainer : Component
{
    public RacingBlock? selectedBlockTemplate;
    public RacingBlockContainer? prev, next;
    public RacingBlock? block;

    /// <summary>Lay the following blocks level, even after one that ends on a slope.</summary>
    public bool resetTokenVerticalOrientation;

    public void SetPrevious(RacingBlockContainer? newPrev)
    {
        if (newPrev == this)
            return;
        Part(prev, this);
        Part(newPrev, newPrev?.next);
        Join(newPrev, this);
    }

    public void SetNext(RacingBlockContainer? newNext)
    {
        if (newNext == this)
            return;
        Part(this, next);
        Part(newNext?.prev, newNext);
        Join(this, newNext);
    }

    /// <summary>Lays the blocks that follow this one end to end.</summary>
    public void MoveNextBlocks()
    {
        if (!block.Exists())
            return;

        VKRMatrix4x4 frame = FrameOn(block.lastToken, 1);
        for (RacingBlockContainer? container = next; container is not null && container != this; container = container.next)
        {
            container.PlaceAt(frame);
            container.Owner.Broadcast(RoadMessages.OnMove);
            if (container.block.Exists())
                frame = FrameOn(container.block.lastToken, 1);
        }
    }

    public SceneObject InsertBefore() => Insert(prev, this, block.Exists() ? FrameOn(block.firstToken, 0) : Transform.LocalToWorld);

    public SceneObject InsertAfter() => Insert(this, next, block.Exists() ? FrameOn(block.lastToken, 1) : Transform.LocalToWorld);

    /// <summary>Closes the chain over this container. Its neighbours' blocks are not linked, and it keeps its own links.</summary>
    public new void Remove()
    {
        prev?.next = next;
        next?.prev = prev;
        if (!block.Exists())
            return;
        prev?.block?.lastToken.nextLinks.Remove(block.firstToken);
        next?.block?.firstToken.prevLinks.Remove(block.lastToken);
    }

    static void Join(RacingBlockContainer? before, RacingBlockContainer? after)
    {
        before?.next = after;
        after?.prev = before;
        if (before?.block?.lastToken is not { } end || after?.block?.firstToken is not { } start)
            return;
        end.nextLinks.Add(start);
        start.prevLinks.Add(end);
    }

    static void Part(RacingBlockContainer? before, RacingBlockContainer? after)
    {
        before?.next = null;
        after?.prev = null;
        if (before?.block?.lastToken is not { } end || after?.block?.firstToken is not { } start)
            return;
        end.nextLinks.Remove(start);
        start.prevLinks.Remove(end);
    }

    SceneObject Insert(RacingBlockContainer? before, RacingBlockContainer? after, VKRMatrix4x4 frame)
    {
        var inserted = new RacingBlockContainer();
        SceneObject node = SceneObject.Create("BlockNode", inserted);
        Part(before, after);
        Join(before, inserted);
        Join(inserted, after);
        inserted.PlaceAt(frame);
        node.Transform.Parent = Transform.Parent;
        return node;
    }

    VKRMatrix4x4 FrameOn(Token token, float longitudinal)
    {
        token.TokenToWorld(longitudinal, 0, out VKRVector3 position, out VKRVector3 tangent);
        if (resetTokenVerticalOrientation)
            tangent = new VKRVector3(tangent.x, 0, tangent.z).normalized;

        // Looking from the origin keeps the direction exact however far out the block lies.
        return VKRMatrix4x4.LookAt(VKRVector3.zero, tangent, VKRVector3.up) with { position = position };
    }

    void PlaceAt(VKRMatrix4x4 frame) => (Transform.Position, Transform.Rotation) = (frame.position, frame.rotation);
}
