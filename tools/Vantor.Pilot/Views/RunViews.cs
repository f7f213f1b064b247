/*
 * Plays normal runs up to a landmark: a checkpoint, a rival's distance, road works or the end of a
 * guard rail. Progress takes several pictures along one run, while Works and Rails share Approach,
 * which stops near the landmark and leaves the picture to the script's end.
 */
using static Vantor.Game.VantorObjectsPool;

namespace Vantor.Pilot;

/// <summary>A run's start, its gates and its rivals.</summary>
sealed class RunViews : IViewCatalogue
{
    public IEnumerable<View> Views => [new("run/progress", Progress), new("run/works", Works), new("run/rails", Rails)];

    static void Progress(GameDriver game)
    {
        game.StartRun();
        game.Wait(3);
        game.Shoot("traffic");

        game.EmptyRoad();
        game.PlaceAhead(ObjectType.Checkpoint, ahead: 100);
        game.Wait(0.8f);
        game.Shoot("gate");
        game.Wait(1.2f);
        game.Shoot("gate-passed");

        var car = VantorGameplay.Instance.player;
        var rivals = VantorIngameHiScoreCheck.Instance;
        // Moving the start back lengthens the run until 220 metres remain to the next rival. With
        // 1,000 to go, the shift is 780 metres, scaled to road units.
        car.startDistance -= Vector3.UnitZ * (rivals.MetersToBeatNextOpponent - 220) * VantorUtils.ToRealMeters;
        game.WaitUntil(() => rivals.MetersToBeatNextOpponent < 22);
        game.Shoot("rival");
    }

    static void Works(GameDriver game) => Approach(game, VantorEnvironment.Environments.NY, ObjectType.RoadWork);

    static void Rails(GameDriver game) => Approach(game, VantorEnvironment.Environments.USA, ObjectType.EndGuardRail);

    static void Approach(GameDriver game, VantorEnvironment.Environments location, ObjectType type)
    {
        game.StartRun(location);
        game.EmptyRoad();
        game.SteerTo(3);
        var car = VantorGameplay.Instance.player.Transform;
        // There is no lower bound, so an object already behind the car counts as near too.
        bool IsNear(SpawnableObjectType placed) => placed.type == type && placed.Transform.Position.Z < car.Position.Z + 20;
        game.WaitUntil(() => World.FindAllByType<SpawnableObjectType>().Exists(IsNear), seconds: 30);
    }
}
