namespace Vantor.Game;

/// <summary>Says what a road object was placed as.</summary>
public class SpawnableObjectType : Component
{
    public VantorObjectsPool.ObjectType type;
}
