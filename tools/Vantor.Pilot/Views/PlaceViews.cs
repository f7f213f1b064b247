/*
 * Drives through each location with an autopilot and shoots its ambients block by block, one view
 * per location. The track's own ambient changes are switched off, so Tour alone decides when the
 * next one begins. It shoots four blocks, works out the border ahead, asks for the next ambient
 * and shoots the way in just short of that border.
 */
using static Vantor.Game.VantorObjectsPool;

namespace Vantor.Pilot;

/// <summary>A drive through each location in its traffic: the way into every ambient, and a few of its blocks.</summary>
sealed class PlaceViews : IViewCatalogue
{
    const int PicturesOfAnAmbient = 4;
    const float BeforeBorder = 20;

    public IEnumerable<View> Views =>
        Location.All.Select(location =>
            new View($"places/{location.Environment.ToString().ToLowerInvariant()}", game => Tour(game, location)));

    static float CarZ => VantorGameplay.Instance.player.Transform.Position.Z;

    static void Tour(GameDriver game, Location location)
    {
        game.StartRun(location.Environment);
        game.KeepClockFull();
        game.EmptyRoad(ObjectType.TrafficVehicle, ObjectType.BonusMoney, ObjectType.Checkpoint);
        VantorGameplay.Instance.Require<TrackObstaclesManager>().Enabled = false;
        var track = NeverendingTrackModified.Instance;
        track.Require<AmbientController>().Enabled = false;
        using var driver = new Autopilot(game);

        // Traffic needs a moment to come into view.
        float border = BorderBeyond(CarZ + RoadBlocks.Length);
        // Pairs each ambient with its follower and the last with the first: a route A, B, C gives
        // A-B, B-C and C-A.
        foreach (var (ambient, next) in location.Route.Zip(location.Route.Skip(1).Append(location.Route[0])))
        {
            for (int block = 1; block <= PicturesOfAnAmbient; block++)
                ShootAt(game, border + block * RoadBlocks.Length, $"{NameOf(ambient)}-{block}");

            border = BorderBeyond(CarZ + track.minDistance);
            track.ChangeAmbient(next.Name);
            ShootAt(game, border - BeforeBorder, $"{NameOf(next)}-way-in");
        }
    }

    /// <summary>
    /// Rounds up to the next block edge; were blocks 50 long, 120 would give 150, while 150 would
    /// stay 150.
    /// </summary>
    static float BorderBeyond(float z) => MathF.Ceiling(z / RoadBlocks.Length) * RoadBlocks.Length;

    static string NameOf(Ambient ambient) => ambient.Blocks[0].Split('_')[0];

    static void ShootAt(GameDriver game, float z, string name)
    {
        game.WaitUntil(() => CarZ >= z, seconds: 60);
        game.Shoot(name);
    }
}
