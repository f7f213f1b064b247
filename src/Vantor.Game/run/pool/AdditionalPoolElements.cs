namespace Vantor.Game;

/// <summary>What a location's scene adds to the pool.</summary>
public class AdditionalPoolElements : Component
{
    public List<VantorObjectsPool.PoolData> additionalPoolList = [];
}
