namespace Vantor.Game;

public partial class VantorEnemiesManager
{
    /// <summary>Who can come after the player.</summary>
    public enum EnemyType { Helicopter, PoliceSingle, PoliceTriple, RoadBlock }

    /// <summary>An order to the spawn manager.</summary>
    public readonly record struct EnemyData(VantorObjectsPool.ObjectType type, PoliceBehaviour.EnterStyle enterStyle, int quantity);

    /// <summary>How far apart one kind of visit is, and how likely.</summary>
    [SceneData]
    public class PoliceSpawnData
    {
        public string id = "";
        public float minSpawnDistance, maxSpawnDistance, percentage;
    }
}
