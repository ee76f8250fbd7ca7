using Engine;

namespace Framework;

/// <summary>Untyped view of a pool, for the pool store's release passes.</summary>
public interface IObjectPool
{
    string Name { get; }
    Type EntryType { get; }
    int Count { get; }
    int CanReleaseCount { get; }
    int Priority { get; }
    void Release();
    void ReleaseAllUnused();
    internal void Update(double now);
    internal void Shutdown();
}

/// <summary>
/// A single-spawn pool: each entry goes to one user at a time and is returned by its target. Free entries are
/// released after <see cref="ExpireTime"/>; above <see cref="Capacity"/> free ones go at once, longest idle first.
/// Capacity never limits entries in use.
/// </summary>
public sealed class ObjectPool<T> : IObjectPool where T : PoolEntry
{
    readonly List<T> m_entries = new();
    readonly Dictionary<object, T> m_byTarget = new(ReferenceEqualityComparer.Instance);
    double m_nextPass;

    internal ObjectPool(string name, float autoReleaseInterval, int capacity, float expireTime, int priority)
    {
        Name = name;
        AutoReleaseInterval = autoReleaseInterval;
        Capacity = capacity;
        ExpireTime = expireTime;
        Priority = priority;
    }

    public string Name { get; }
    public Type EntryType => typeof(T);
    public float AutoReleaseInterval { get; set; }
    public int Capacity { get; set; }
    public float ExpireTime { get; set; }
    public int Priority { get; set; }
    public int Count => m_entries.Count;
    public int CanReleaseCount => m_entries.Count(static e => !e.IsInUse && !e.Locked);

    static double Now => Runtime.Current?.Clock.RealTime ?? 0;

    /// <summary>Adds an entry, in use when <paramref name="spawned"/> (its spawn hook runs).</summary>
    public void Register(T entry, bool spawned)
    {
        ArgumentNullException.ThrowIfNull(entry);
        if (!m_byTarget.TryAdd(entry.Target, entry)) throw new InvalidOperationException($"Target of '{Name}' is already registered.");
        m_entries.Add(entry);
        entry.LastUseTime = Now;
        entry.IsInUse = spawned;
        if (spawned) entry.OnSpawn();
        if (m_entries.Count > Capacity) Release();
    }

    public bool CanSpawn() => m_entries.Exists(static e => !e.IsInUse);

    /// <summary>A free entry, now in use, or none.</summary>
    public T? Spawn()
    {
        foreach (var e in m_entries)
        {
            if (e.IsInUse) continue;
            e.IsInUse = true;
            e.LastUseTime = Now;
            e.OnSpawn();
            return e;
        }
        return null;
    }

    /// <summary>Returns an entry by its target; a target that is not in use here is an error.</summary>
    public void Unspawn(object target)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (!m_byTarget.TryGetValue(target, out var entry)) throw new InvalidOperationException($"Can not find target in object pool '{Name}'.");
        if (!entry.IsInUse) throw new InvalidOperationException($"Target of object pool '{Name}' is not in use; it was returned already.");
        entry.IsInUse = false;
        entry.LastUseTime = Now;
        entry.OnUnspawn();
        if (m_entries.Count > Capacity) Release();
    }

    public void Unspawn(T entry) => Unspawn(entry.Target);

    public void SetLocked(object target, bool locked)
    {
        if (m_byTarget.TryGetValue(target, out var e)) e.Locked = locked;
    }

    /// <summary>Releases free entries that expired, then more, longest idle first, while above capacity.</summary>
    public void Release()
    {
        var now = Now;
        // A pool past its capacity with most entries in use passes here on every return: the free ones are sorted
        // in a list kept for it, longest idle first and, as they were registered, between equals.
        // A release from within a dropped entry's own release sorts in a list of its own.
        var free = m_releasing ? new List<T>() : m_free;
        var outer = !m_releasing;
        m_releasing = true;
        free.Clear();
        foreach (var e in m_entries)
        {
            if (e.IsInUse || e.Locked) continue;
            var at = free.Count;
            while (at > 0 && free[at - 1].LastUseTime > e.LastUseTime) at--;
            free.Insert(at, e);
        }
        var over = m_entries.Count - Capacity;
        foreach (var e in free)
        {
            if (over <= 0 && now - e.LastUseTime < ExpireTime) break;
            Drop(e, isShutdown: false);
            over--;
        }
        free.Clear();
        if (outer) m_releasing = false;
    }

    readonly List<T> m_free = new();
    bool m_releasing;

    public void ReleaseAllUnused()
    {
        foreach (var e in m_entries.Where(static e => !e.IsInUse && !e.Locked).ToList()) Drop(e, isShutdown: false);
    }

    void Drop(T e, bool isShutdown)
    {
        m_entries.Remove(e);
        m_byTarget.Remove(e.Target);
        e.Release(isShutdown);
    }

    void IObjectPool.Update(double now)
    {
        if (now < m_nextPass) return;
        m_nextPass = now + AutoReleaseInterval;
        if (m_entries.Count == 0) return;
        foreach (var e in m_entries)
        {
            if (e.IsInUse || e.Locked || now - e.LastUseTime < ExpireTime) continue;
            Release();
            return;
        }
    }

    /// <summary>Every entry is released with the shutdown flag, in use or not.</summary>
    void IObjectPool.Shutdown()
    {
        foreach (var e in m_entries.ToArray()) Drop(e, isShutdown: true);
    }
}
