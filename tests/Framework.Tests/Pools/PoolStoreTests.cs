/*
 * Exercises the single-spawn pools of PoolStore with scene objects as targets: reuse, release
 * after idling, the capacity limit and shutdown. Each test makes a TestHost first, because the
 * pool service sits on its launcher, then registers entries as already spawned, returns some and
 * steps frames of 1/30 second. ItemEntry logs its callbacks to a list the test holds, so their
 * order can be checked.
 */
using Engine;

namespace Framework.Tests;

public class PoolStoreTests
{
    sealed class ItemEntry(SceneObject item, List<string> log) : PoolEntry(item)
    {
        protected internal override void OnSpawn() { ((SceneObject)Target).SetActive(true); log.Add("spawn"); }
        protected internal override void OnUnspawn() { ((SceneObject)Target).SetActive(false); log.Add("unspawn"); }
        /// <summary>
        /// The exclamation mark tells a release by shutdown from one by idling or capacity.
        /// </summary>
        protected internal override void Release(bool isShutdown) { ((SceneObject)Target).Destroy(); log.Add(isShutdown ? "release!" : "release"); }
    }

    [Fact]
    public void Returned_items_are_reused_then_released_after_one_to_two_seconds_and_a_second_return_fails()
    {
        using var host = new TestHost();
        var log = new List<string>();
        var pool = TestHost.Get<PoolStore>().CreateSingleSpawnObjectPool<ItemEntry>("Items", 1f, 100, 1f, 1000);
        var item = new SceneObject("item", host.Root);
        pool.Register(new ItemEntry(item, log), spawned: true);
        // Registering with spawned: true already runs OnSpawn, without a call to Spawn.
        Assert.Equal(["spawn"], log);
        pool.Unspawn(item);
        Assert.Throws<InvalidOperationException>(() => pool.Unspawn(item));
        // Handed out again within the same call.
        Assert.Same(item, pool.Spawn()!.Target);
        pool.Unspawn(item);
        // 29 frames are about 0.97 seconds, just short of the first second; the 60 after them
        // bring the idle time to about 2.97, past the second one.
        host.Frame(29);
        Assert.Equal(1, pool.Count);
        host.Frame(60);
        Assert.Equal(0, pool.Count);
        Assert.True(item.IsDestroyed);
        Assert.Equal("release", log[^1]);
    }

    [Fact]
    public void Capacity_limits_free_entries_only_and_shutdown_releases_every_entry()
    {
        using var host = new TestHost();
        var log = new List<string>();
        var pool = TestHost.Get<PoolStore>().CreateSingleSpawnObjectPool<ItemEntry>("Items", 1f, 2, 1f, 1000);
        var items = Enumerable.Range(0, 4).Select(i => new SceneObject($"i{i}", host.Root)).ToList();
        foreach (var i in items) pool.Register(new ItemEntry(i, log), spawned: true);
        // All four stay although the capacity is 2, because entries in use are not released to
        // meet it.
        Assert.Equal(4, pool.Count);
        pool.Unspawn(items[0]);
        pool.Unspawn(items[1]);
        // Above capacity: the returned ones go at once.
        Assert.Equal(2, pool.Count);
        AppCore.ShutdownServices();
        // The two entries left were never returned, so shutdown releases entries still in use too.
        Assert.Equal(["release!", "release!"], log.TakeLast(2));
        Assert.True(items.All(i => i.IsDestroyed));
    }

    [Fact]
    public void Above_capacity_the_longest_idle_free_entry_goes_first_and_locked_or_used_ones_stay()
    {
        using var host = new TestHost();
        var log = new List<string>();
        var pool = TestHost.Get<PoolStore>().CreateSingleSpawnObjectPool<ItemEntry>("Items", 1f, 3, 60f, 1000);
        var items = Enumerable.Range(0, 6).Select(i => new SceneObject($"i{i}", host.Root)).ToList();
        foreach (var i in items.Take(3)) pool.Register(new ItemEntry(i, log), spawned: true);
        // Idle longest: the locked one, then i1, then i0; i2 stays in use.
        pool.Unspawn(items[2]);
        pool.SetLocked(items[2], true);
        // The frames between the returns give each entry a different idle time, which decides the
        // order of release.
        host.Frame(2);
        pool.Unspawn(items[1]);
        host.Frame(2);
        pool.Unspawn(items[0]);
        host.Frame(2);
        pool.Register(new ItemEntry(items[3], log), spawned: true);
        // The fourth entry exceeds the capacity of 3. items[2] has idled longest but is locked, so
        // items[1] goes.
        Assert.Equal([false, true, false, false], items.Take(4).Select(i => i.IsDestroyed));
        // Again past capacity: the next longest idle goes.
        pool.Register(new ItemEntry(items[4], log), spawned: true);
        // Now items[0] is the only free entry without a lock; the locked items[2] and the used
        // items[3] and items[4] make up the 3 that remain.
        Assert.Equal([true, true, false, false, false], items.Take(5).Select(i => i.IsDestroyed));
        Assert.Equal(3, pool.Count);
    }
}
