using System.Numerics;
using Engine;

namespace GameCore;

/// <summary>
/// The items of one class that a view took from the item pool: each is put under its parent when taken, and all
/// go back, parked under the pool's holder first, on <see cref="ReturnAll"/>. A view returns them when it is
/// switched off, which comes before it is destroyed, so the items outlive it in the pool.
/// </summary>
public sealed class PoolLease<T> where T : Behaviour
{
    readonly List<T> m_items = new();

    public IReadOnlyList<T> Items => m_items;

    /// <summary>A pooled item under <paramref name="parent"/> at its origin, or none before the pools are ready.</summary>
    public T? Take(SceneObject parent)
    {
        if (MyGameEntry.MyItemObjectPool?.Create<T>() is not { } item) return null;
        item.Owner.SetParent(parent, keepWorld: false);
        item.Rect.AnchoredPosition = Vector2.Zero;
        item.Rect.LocalScale = Vector2.One;
        m_items.Add(item);
        return item;
    }

    /// <summary>Hands every item back; true when there were any.</summary>
    public bool ReturnAll()
    {
        var any = m_items.Count > 0;
        if (MyGameEntry.MyItemObjectPool is { } pools)
            foreach (var item in m_items)
            {
                pools.SetItemParent(item.Owner);
                pools.Unspawn(item);
            }
        m_items.Clear();
        return any;
    }
}
