using static Vantor.Game.TruckBehaviour;
using static Vantor.Game.VantorEnvironment;
using static Vantor.Game.VantorObjectsPool;

namespace Vantor.Pilot;

/// <summary>
/// The moments when the player's car is hardest to see or an effect is easiest to spoil: the car in thick traffic, each effect
/// on the car, a flyer passing the camera, and the special vehicles on their trucks.
/// </summary>
sealed class LookViews : IViewCatalogue
{
    static readonly Environments[] Locations = [Environments.Europe, Environments.Asia, Environments.NY, Environments.USA];

    public IEnumerable<View> Views =>
    [
        .. Locations.Select(location => new View($"looks/busy-{Postfix(location)}", game => Busy(game, location))),
        new("looks/turbo", Turbo),
        new("looks/ramp-boost", RampBoost),
        new("looks/draft", Draft),
        new("looks/biplane", Biplane),
        new("looks/tunnel-eu", Tunnel),
        new("looks/helicopter", Helicopter),
        new("looks/helicopter-tunnel-as", HelicopterInTunnel),
        new("looks/specials", Specials),
    ];

    static string Postfix(Environments location) => location.ToString().ToLowerInvariant();

    /// <summary>Every lane full, two rows deep, just ahead of the car: as crowded as a run gets.</summary>
    static void Busy(GameDriver game, Environments location)
    {
        var road = new ProvingGround(game, location);
        game.SteerTo(Lanes.Middle);
        for (int row = 0; row < 3; row++)
        {
            for (int lane = 0; lane <= Lanes.Last; lane++)
            {
                if (row > 0 || lane != Lanes.Middle)
                    road.Traffic(lane, 22 + 18 * row + 3 * (lane % 2));
            }
        }
        game.Wait(0.2f);
    }

    static void Turbo(GameDriver game)
    {
        var road = new ProvingGround(game);
        road.Traffic(1, 80);
        road.Traffic(3, 95);
        game.TakeThreeBolts();
        game.Wait(0.1f);
        game.Shoot("start");
        game.Wait(0.9f);
        game.Shoot("cruise");
    }

    static void RampBoost(GameDriver game)
    {
        var road = new ProvingGround(game);
        road.Place(ObjectType.TruckTurbo, road.Car.currentLane, 30);
        game.WaitUntil(() => road.Car.isJumping);
        game.Wait(0.4f);
        game.Shoot("jump");
        game.WaitUntil(() => !road.Car.isJumping);
        game.Wait(0.3f);
        game.Shoot("after");
    }

    /// <summary>Right behind a van, where the car is pulled along in its wake.</summary>
    static void Draft(GameDriver game)
    {
        var road = new ProvingGround(game);
        PlayerDraft draft = road.Car.Owner.Require<PlayerDraft>();
        road.Traffic(road.Car.currentLane, 30);
        game.WaitUntil(() => draft.IsInDraft, seconds: 10);
        game.Wait(0.25f);
    }

    static void Biplane(GameDriver game)
    {
        var road = new ProvingGround(game);
        road.TurnInto(TrasformType.Plane);
        game.Wait(1.5f);
        road.Traffic(1, 60);
        road.Traffic(3, 70);
        game.Wait(0.4f);
        game.Shoot("flying");
    }

    static void Tunnel(GameDriver game)
    {
        game.StartRun();
        game.KeepClockFull();
        game.EmptyRoad();
        var track = NeverendingTrackModified.Instance;
        track.Require<AmbientController>().Enabled = false;
        Transform car = VantorGameplay.Instance.player.Transform;
        float border = MathF.Ceiling((car.Position.Z + track.minDistance) / RoadBlocks.Length) * RoadBlocks.Length;
        track.ChangeAmbient(NeverendingTrackModified.AmbientName.EU_TUNNEL);

        // The first block is the way in; the gallery proper lies beyond it.
        for (int block = 1; block <= 2; block++)
        {
            game.WaitUntil(() => car.Position.Z >= border + (block + 0.5f) * RoadBlocks.Length, seconds: 60);
            game.Shoot($"inside-{block}");
        }
    }

    /// <summary>Filming the car under the vault of the Asian tunnel, where the roof comes lowest over the outer lanes.</summary>
    static void HelicopterInTunnel(GameDriver game)
    {
        var road = new ProvingGround(game, Environments.Asia);
        using var driver = new Autopilot(game);
        var track = NeverendingTrackModified.Instance;
        track.Require<AmbientController>().Enabled = false;
        Transform car = VantorGameplay.Instance.player.Transform;
        float border = MathF.Ceiling((car.Position.Z + track.minDistance) / RoadBlocks.Length) * RoadBlocks.Length;
        track.ChangeAmbient(NeverendingTrackModified.AmbientName.AS_TUNNEL);
        game.WaitUntil(() => car.Position.Z >= border + 1.2f * RoadBlocks.Length, seconds: 60);
        road.Enemies.SpawnEnemy(VantorEnemiesManager.EnemyType.Helicopter);
        HelicopterBehaviour? helicopter = null;
        game.WaitUntil(() => (helicopter = World.FindByType<HelicopterBehaviour>()) is { CurrentState: HelicopterBehaviour.State.Following },
            seconds: 20);
        game.Wait(1);
        game.Shoot("following");
        game.Wait(3);
        game.Shoot("following-later");
    }

    /// <summary>Caught as it overtakes the camera, as it films the car, and as the car drives under it on its way out.</summary>
    static void Helicopter(GameDriver game)
    {
        var road = new ProvingGround(game, Environments.NY);
        using var driver = new Autopilot(game);
        road.Enemies.SpawnEnemy(VantorEnemiesManager.EnemyType.Helicopter);
        HelicopterBehaviour helicopter = null!;
        game.WaitUntil(() => (helicopter = World.FindByType<HelicopterBehaviour>()!) is { CurrentState: HelicopterBehaviour.State.Entering },
            seconds: 15);

        Transform camera = World.RequireByTag(Tags.MainCamera).Transform;
        float Ahead() => helicopter.Transform.Position.Z - camera.Position.Z;
        FillRoad(road, 40);
        game.WaitUntil(() => Ahead() > 3, seconds: 10);
        game.Shoot("overtaking");
        game.WaitUntil(() => Ahead() > 9, seconds: 10);
        game.Shoot("overtaking-later");
        game.WaitUntil(() => helicopter.CurrentState == HelicopterBehaviour.State.Following, seconds: 10);
        game.Wait(1);
        game.Shoot("following");
        game.WaitUntil(() => helicopter.CurrentState == HelicopterBehaviour.State.Exiting, seconds: 30);
        FillRoad(road, 30);
        game.WaitUntil(() => Ahead() < 9 || helicopter.CurrentState == HelicopterBehaviour.State.Inactive, seconds: 10);
        game.Shoot("left-behind");
    }

    static void FillRoad(ProvingGround road, float from)
    {
        foreach (int lane in (int[])[0, 1, 3, 4])
            road.Traffic(lane, from + 6 * lane);
    }

    /// <summary>All five owned, so that each rides its truck, then one bought while the row still moves.</summary>
    static void Specials(GameDriver game)
    {
        game.ReachGarage();
        foreach (UnlockingManager.SpecialCarData data in UnlockingManager.Instance.specialCarsDataList)
            (data.locked, data.canBeBought) = (false, false);
        game.Click("btTrucks");
        game.Wait(1.5f);
        for (int vehicle = 0; vehicle <= VehicleCarousel.LastIndex; vehicle++)
        {
            game.Browse(ScreenNames.TrucksPage, () => PlayerPersistentData.Instance.SelectedSpecialCar, vehicle);
            game.Wait(0.5f);
            game.Shoot(((TrasformType)vehicle).ToString().ToLowerInvariant());
        }
    }
}
