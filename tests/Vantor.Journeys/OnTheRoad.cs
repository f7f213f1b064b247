using static Vantor.Game.VantorObjectsPool;

namespace Vantor.Journeys;

/// <summary>What the journeys on the road look at.</summary>
static class OnTheRoad
{
    public static VantorGameplay Run => VantorGameplay.Instance;
    public static PlayerKinematics Car => Run.player;
    public static float CarZ => Car.Transform.Position.Z;
    public static VantorSpawnManager Spawner => Run.Require<VantorSpawnManager>();
    public static VantorEnemiesManager Enemies => Run.Require<VantorEnemiesManager>();
    public static UISharedData Score => UIRoot.Instance.Require<UISharedData>();

    /// <summary>The road's blocks, from the rearmost on.</summary>
    public static List<SceneObject> Blocks =>
        [.. World.FindAllByType<NeverendingBlock>().Select(block => block.Owner).OrderBy(block => block.Transform.Position.Z)];

    public static string ModelOf(SceneObject block) => block.Name.Replace("(Clone)", "");

    /// <summary>What is on the road of these types, oldest first.</summary>
    public static List<SceneObject> Placed(params ObjectType[] types) =>
        Spawner.opponents.FindAll(placed => placed.IsActive && types.Contains(placed.Require<SpawnableObjectType>().type));

    /// <summary>Lets seconds pass, and returns how much of the game's time the condition took to come true.</summary>
    public static float TimeUntil(this GameDriver game, Func<bool> condition, float seconds = 20)
    {
        float start = Time.Now;
        game.WaitUntil(condition, seconds);
        return Time.Now - start;
    }

    /// <summary>From now on, notes the type and place of everything as it is put on the road.</summary>
    public static List<(ObjectType Type, Vector3 Place)> WatchPlacements(this GameDriver game)
    {
        List<(ObjectType, Vector3)> placements = [];
        HashSet<SceneObject> known = [];
        game.BeforeFrame += () =>
        {
            var present = Spawner.opponents.FindAll(placed => placed.IsActive && placed.Transform.Position.Z > CarZ + 100);
            foreach (var placed in present.Except(known))
                placements.Add((placed.Require<SpawnableObjectType>().type, placed.Transform.Position));
            known = [.. present];
        };
        return placements;
    }

    public static void Equip(params VantorBooster.BoosterType[] boosters)
    {
        foreach (var type in boosters)
        {
            var booster = VantorBooster.Instance.GetBoosterById(type)!;
            (booster.quantity, booster.equipped) = (1, true);
        }
    }
}
