using Vantor.Scenes;
using static Vantor.Game.VantorObjectsPool;

namespace Vantor.Pilot;

/// <summary>A drive through each location in its traffic: the way into every ambient, and a few of its blocks.</summary>
sealed class PlaceViews : IViewCatalogue
{
    const int PicturesOfAnAmbient = 4;

    public IEnumerable<View> Views =>
        Location.All.Select(location => new View($"places/{location.Environment.ToString().ToLowerInvariant()}", game => Tour(game, location)));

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

        // The first ambient comes round again at the end, to show how the last one leads into it.
        foreach (var ambient in location.Route.Skip(1).Append(location.Route[0]))
        {
            string name = ambient.Blocks[0].Split('_')[0];
            float border = MathF.Ceiling((CarZ + track.minDistance) / RoadBlocks.Length) * RoadBlocks.Length;
            track.ChangeAmbient(ambient.Name);
            ShootAt(game, border - 20, $"{name}-way-in");
            for (int block = 1; block <= PicturesOfAnAmbient; block++)
                ShootAt(game, border + block * RoadBlocks.Length, $"{name}-{block}");
        }
    }

    static void ShootAt(GameDriver game, float z, string name)
    {
        game.WaitUntil(() => CarZ >= z, seconds: 60);
        game.Shoot(name);
    }
}
