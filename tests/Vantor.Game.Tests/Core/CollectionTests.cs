/*
 * Tests the pool collection and the intrusive list with one small component, Item, that can be a
 * member of both. The pool tests register scene objects as templates under their names, take and
 * free instances, and compare the identities and listing order that result. The list test removes
 * members one at a time and compares the list with an ordinary List after each removal.
 */
using VKR.Pool;

namespace Vantor.Game.Tests.Core;

public sealed class CollectionTests
{
    [Fact]
    public void APoolGrowsInBatchesAndHandsOutTheNewestFirst() => Stage.Run(game =>
    {
        PoolCollection<Item> pools = default;
        // The collection starts as a default value, so Initialize has to run before the first
        // template is registered.
        pools.Initialize();
        pools.RegisterTemplate(new SceneObject("Spark", new Item()).Require<Item>());

        List<Item> taken = [.. Enumerable.Range(0, 9).Select(_ => pools.Instantiate("Spark")!)];
        // The first eight instances have IDs 0 to 7 and leave from the top down. The ninth request
        // finds none free, and ID 23 shows that sixteen more were made, 8 to 23, again taken from
        // the top.
        Assert.Equal<uint>([7, 6, 5, 4, 3, 2, 1, 0, 23], taken.Select(item => item.InstanceID));
        Assert.Equal(taken, pools.ToList());

        pools.Free(taken[3]);
        Assert.False(taken[3].Owner.IsActive);
        Assert.Same(taken[3], pools.Instantiate("Spark"));
        Assert.Null(pools.Instantiate("Unknown"));
        Assert.Throws<ArgumentException>(() => pools.RegisterTemplate(new SceneObject("Spark", new Item()).Require<Item>()));
    });

    [Fact]
    public void TheInstancesInUseAreListedPoolByPoolPastAnUnregisteredOne() => Stage.Run(game =>
    {
        PoolCollection<Item> pools = default;
        pools.Initialize();
        foreach (string name in (string[])["Spark", "Smoke", "Flame"])
            pools.RegisterTemplate(new SceneObject(name, new Item()).Require<Item>());
        List<Item> flames = [pools.Instantiate("Flame")!, pools.Instantiate("Flame")!];
        List<Item> sparks = [pools.Instantiate("Spark")!, pools.Instantiate("Spark")!, pools.Instantiate("Spark")!];
        pools.Free(sparks[1]);
        pools.Instantiate("Smoke");
        // Smoke was registered between the other two, so this leaves a gap that the enumeration
        // must step over while an instance of it is still out.
        pools.Unregister(pools.GetOriginalID("Smoke"));

        List<Item> listed = [];
        foreach (Item item in pools)
            listed.Add(item);
        // Pools are listed in the order of registration, so the sparks come first although the
        // flames were taken first. The freed spark is missing.
        Assert.Equal([sparks[0], sparks[2], .. flames], listed);
        Assert.Equal(listed, pools.ToList());
    });

    [Fact]
    public void AListUnlinksAnyMemberAndRefusesAStranger() => Stage.Run(game =>
    {
        Item[] items = [new(), new(), new(), new()];
        IntrusiveList<Item> list = [.. items];
        Assert.False(list.Remove(new Item()));

        List<Item> expected = [.. items];
        // This order covers each position: 1 is in the middle, 0 is the head, 3 is the tail and 2
        // is the only member left, after which Tail must be null.
        foreach (int index in (int[])[1, 0, 3, 2])
        {
            Assert.True(list.Remove(items[index]));
            expected.Remove(items[index]);
            Assert.Equal(expected, list.ToList());
            Assert.Same(expected.LastOrDefault(), list.Tail);
        }
    });

    sealed class Item : IntrusiveListNode<Item>, IPoolObject<Item>, IPoolCollectionObject<Item>
    {
        public Pool<Item> Pool { get; set; }
        public PoolCollection<Item> PoolCollection { get; set; }
        public bool IsUsed { get; set; }
        public uint InstanceID { get; set; }
        public uint OriginalID { get; set; }

        public void OnInstantiation() { }
        public void OnRequested() { }
        public void OnFreed() { }
    }
}
