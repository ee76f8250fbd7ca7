using System.Buffers;

namespace Engine;

/// <summary>
/// A rented copy of a list, so that notices may change the list while it is walked without allocating.
/// Dispose it to return the array.
/// </summary>
internal readonly ref struct Snapshot<T>
{
    readonly T[] m_items;

    public Snapshot(List<T> source)
    {
        Count = source.Count;
        m_items = Count == 0 ? [] : ArrayPool<T>.Shared.Rent(Count);
        source.CopyTo(m_items);
    }

    public int Count { get; }

    public T this[int index] => m_items[index];

    public void Dispose()
    {
        if (m_items.Length > 0) ArrayPool<T>.Shared.Return(m_items, clearArray: true);
    }
}
