/*
 * Keeps each object pool in a map, for lookup by entry class and name, and in a list ordered by
 * falling priority, which the update and release passes walk. Creating or destroying a pool must
 * change both, or a pool would be found but not updated, or the reverse. The pools are driven by
 * the clock's real time, not by the frame's elapsed time.
 */
using Engine;

namespace Framework;

/// <summary>The object-pool manager: pools by entry class and name, with their release passes.</summary>
public sealed class PoolStore : FrameworkService
{
    readonly Dictionary<(Type, string), IObjectPool> m_pools = new();
    readonly List<IObjectPool> m_ordered = new();

    internal override int Priority => 10;

    public int Count => m_pools.Count;

    public bool HasObjectPool<T>(string name = "") where T : PoolEntry => m_pools.ContainsKey((typeof(T), name));

    public ObjectPool<T>? GetObjectPool<T>(string name = "") where T : PoolEntry =>
        m_pools.TryGetValue((typeof(T), name), out var p) ? (ObjectPool<T>)p : null;

    public ObjectPool<T> CreateSingleSpawnObjectPool<T>(string name, float autoReleaseInterval, int capacity, float expireTime, int priority) where T : PoolEntry
    {
        if (m_pools.ContainsKey((typeof(T), name))) throw new InvalidOperationException($"Already exist object pool '{typeof(T).Name}.{name}'.");
        var pool = new ObjectPool<T>(name, autoReleaseInterval, capacity, expireTime, priority);
        m_pools[(typeof(T), name)] = pool;
        // Goes in before the first pool of lower priority, so equal priorities keep their order of
        // creation: with 5, 3, 3 present, a new 3 goes last and a new 4 to index 1.
        var i = m_ordered.FindIndex(p => p.Priority < priority);
        if (i < 0) m_ordered.Add(pool); else m_ordered.Insert(i, pool);
        return pool;
    }

    public bool DestroyObjectPool<T>(string name = "") where T : PoolEntry
    {
        if (!m_pools.Remove((typeof(T), name), out var pool)) return false;
        m_ordered.Remove(pool);
        pool.Shutdown();
        return true;
    }

    public void ReleaseAllUnused()
    {
        foreach (var p in m_ordered) p.ReleaseAllUnused();
    }

    internal override void Update(float elapseSeconds, float realElapseSeconds)
    {
        var now = Runtime.Current?.Clock.RealTime ?? 0;
        // Unlike foreach, an index loop does not throw when a pool's update changes the list.
        for (var i = 0; i < m_ordered.Count; i++) m_ordered[i].Update(now);
    }

    internal override void Shutdown()
    {
        foreach (var p in m_ordered.ToArray()) p.Shutdown();
        m_pools.Clear();
        m_ordered.Clear();
    }
}
