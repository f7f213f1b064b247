/*
 * Stores the spawn distances of traffic and power-ups and the settings of police, helicopters and
 * obstacles. ReadTraffic and ReadPowerUps take a whole section and replace their table, while
 * ReadEnemy and ReadObstacle get one child at a time and skip tags they do not know. Without a
 * stated default, a missing decimal becomes NaN and a missing integer 0.
 */
namespace Vantor.Game;

public sealed partial class ConfigReader
{
    /// <summary>The key of the traffic that holds for every level; one for a range of levels has that range after it.</summary>
    public const string TrafficKey = "data";

    static readonly string[] SpawnDistances =
        ["start_min_spawn_distance", "start_max_spawn_distance", "end_min_spawn_distance", "end_max_spawn_distance"];

    /// <summary>The three maps of a traffic range, each with what its attributes' names begin with.</summary>
    static readonly (string Tag, string Prefix)[] TrafficMaps =
        [("initial_values", ""), ("limit_values", "max_"), ("increments", "delta_")];

    /// <summary>
    /// Prefix and name together make both the attribute and the key, as in
    /// "max_start_min_spawn_distance". A range without the child gets an empty map; one that has it
    /// twice throws.
    /// </summary>
    static Dictionary<string, float> TrafficMap(XMLNode range, string tag, string prefix) =>
        range.children.SingleOrDefault(child => child.tagName == tag)
            ?.DecimalMap(Array.ConvertAll(SpawnDistances, name => prefix + name)) ?? [];

    void ReadTraffic(XMLNode section)
    {
        tables.trafficData = [];
        foreach (XMLNode range in section.children)
        {
            string key = TrafficKey + range.GetAttributeAsString("range");
            // The maps stand in the order of TrafficMaps: initial values at 0, limits at 1,
            // increments at 2.
            tables.trafficData.Add(key, Array.ConvertAll(TrafficMaps, map => TrafficMap(range, map.Tag, map.Prefix)));
        }
    }

    void ReadPowerUps(XMLNode section) => tables.powerUpsData = section.ByTag(bonus => bonus.DecimalMap(SpawnDistances));

    void ReadEnemy(XMLNode enemy)
    {
        switch (enemy.tagName)
        {
            case "general":
                tables.enemiesMinDistanceFromCheckpoint = enemy.Int("min_distance_from_checkpoint");
                break;
            case "police":
                // Without the attribute, the table keeps the percentage it already had.
                tables.policeSpawnPercentage = enemy.GetAttributeAsFloat("percentage", tables.policeSpawnPercentage);
                // Rows are stored by position, so the order of the names matters: minimum at 0,
                // maximum at 1, percentage at 2.
                tables.policeSpawnData = enemy.ByTag(group => group.DecimalRow("min_spawn_distance", "max_spawn_distance", "percentage"));
                break;
            case "helicopter":
                tables.helicopterSpawnData = enemy.ByTag(entry => entry.DecimalRow("min_spawn_distance", "max_spawn_distance"));
                break;
        }
    }

    void ReadObstacle(XMLNode obstacle)
    {
        if (obstacle.tagName == "road_works")
            tables.roadWorksData = obstacle.IntMap("min_duration", "max_duration", "min_distance", "max_distance");
        else if (obstacle.tagName == "central_mud")
            tables.centralMudData = obstacle.IntMap("min_duration", "max_duration", "min_hole_duration", "max_hole_duration");
    }
}
