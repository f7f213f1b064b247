namespace Vantor.Game;

/// <summary>Dressing, directly below a block's root, that shows only in some of the block's layers.</summary>
public class NeverendingObject : Component
{
    /// <summary>Bit i stands for layer i.</summary>
    public int layersMask;

    public void OnMove()
    {
        Owner.Send(RoadMessages.ObjectOnMoveBefore);
        int layer = Owner.Parent!.Require<NeverendingBlock>().activeLayer;
        bool visible = layer >= 0 && (layersMask & 1 << layer) != 0;
        foreach (var part in Owner.GetAllBelow<Component>())
        {
            if (part is Renderer or Collider)
                part.Enabled = visible;
        }
        Owner.Send(RoadMessages.ObjectOnMoveAfter);
    }
}
