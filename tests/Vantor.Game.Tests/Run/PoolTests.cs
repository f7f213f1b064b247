/*
 * Exercises VantorObjectsPool inside a staged game: growth past the stocked quantity, rebuilding
 * for another location, and the return of trucks and effects. Stock loads a level holding a
 * LevelRoot and the pool, and Entry stocks one object per type, so a second request for a type has
 * to grow the pool. The tests therefore tell reuse from growth by the names of the objects handed
 * out.
 */
using static Vantor.Game.VantorObjectsPool;

namespace Vantor.Game.Tests.Run;

public class PoolTests
{
    [Fact]
    public void ADryPoolGrowsAndALocationChangeRebuildsIt() => Stage.Run(game =>
    {
        var pool = Stock(game, Entry(ObjectType.Checkpoint));
        pool.AddNewItems([Entry(ObjectType.RoadWork)]);
        var first = pool.RequestObject(ObjectType.RoadWork)!;
        Assert.Same(LevelRoot.Instance.Owner, first.Parent);
        // The single RoadWork is already out, so this request creates another one, numbered 1, and
        // logs the limit message.
        Assert.Equal("RoadWork_1_0", pool.RequestObject(ObjectType.RoadWork)!.Name);
        Assert.Contains("POOL LIMIT REACHED FOR: RoadWork", game.Log);

        pool.DestroyPoolElements();
        pool.AddNewItems([Entry(ObjectType.EndGuardRail)]);
        // The step has to run before the old object is checked. After it, RoadWork, which came
        // through AddNewItems, can no longer be requested, while Checkpoint from poolList is built
        // afresh under its first name.
        game.Step();
        Assert.False(first.Exists());
        Assert.Null(pool.RequestObject(ObjectType.RoadWork));
        Assert.Equal("Checkpoint_0_0", pool.RequestObject(ObjectType.Checkpoint)!.Name);
    });

    [Fact]
    public void ATruckReturnedTwiceIsCountedOnceAndItsEffectsComeBack() => Stage.Run(game =>
    {
        var pool = Stock(game, Entry(ObjectType.TruckNormal), Entry(ObjectType.TankExplosion), Entry(ObjectType.Sparks));
        var counter = pool.Owner.Add<TruckCounter>();
        var truck = pool.RequestObject(ObjectType.TruckNormal)!;
        pool.RequestEffect(truck.Transform, Vector3.Zero, ObjectType.TankExplosion, true);
        pool.RequestEffect(truck.Transform, Vector3.Zero, ObjectType.Sparks, true);

        pool.NotifyDestroyingExplosion(truck);
        // The explosion has left the truck before the truck is returned, while the sparks are
        // still below it and must come back with it.
        Assert.Equal(["Sparks_0_0"], truck.GetAllBelow<EffectBehaviour>().Select(effect => effect.Owner.Name));
        pool.NotifyDestroyingParent(truck, ObjectType.TruckNormal);
        pool.NotifyDestroyingParent(truck, ObjectType.TruckNormal);
        Assert.Equal(1, counter.Removed);
        // One object was stocked per effect, so getting number 0 again shows that both effects
        // returned; a lost one would have made the pool grow to number 1.
        Assert.Equal("TankExplosion_0_0", pool.RequestObject(ObjectType.TankExplosion)!.Name);
        Assert.Equal("Sparks_0_0", pool.RequestObject(ObjectType.Sparks)!.Name);
    });

    [Theory]
    [InlineData(true, 1.7f)]
    [InlineData(false, 2)]
    public void AnEffectReturnsItselfWhenItHasPlayedOut(bool hasParticles, float seconds) => Stage.Run(game =>
    {
        // With particles the effect goes back between 1.6 s and 1.8 s for a duration of 1.2 s;
        // without any it goes back between 1.9 s and 2.1 s.
        var pool = Stock(game, hasParticles ? Entry(ObjectType.Smoke, new ParticleEmitter { Duration = 1.2f }) : Entry(ObjectType.Smoke));
        pool.RequestEffect(pool.Transform, Vector3.UnitX, ObjectType.Smoke, false);
        var smoke = World.Require("Smoke_0_0");
        Assert.Equal(new Vector3(1, 1, 0), smoke.Transform.Position);

        game.Wait(seconds - 0.1f);
        Assert.True(smoke.IsActive);
        game.Wait(0.2f);
        Assert.False(smoke.IsActive);
    });

    static PoolData Entry(ObjectType type, params Component[] components) =>
        new() { objType = type, quantity = 1, obj_Template = [new SceneObject("template", components)] };

    static VantorObjectsPool Stock(GameDriver game, params PoolData[] entries)
    {
        var pool = new VantorObjectsPool { poolList = [.. entries] };
        game.Load(new SceneObject("level", new LevelRoot(), pool));
        // An empty list of extras still has to be added, so that the pool holds just the entries
        // of poolList.
        pool.AddNewItems([]);
        return pool;
    }

    sealed class TruckCounter : Component
    {
        public int Removed { get; private set; }

        public void TruckRemoved() => Removed++;
    }
}
