using Engine;

namespace Tool;

/// <summary>The game thread's allocation while each graphic draws, by its kind and its object's name.</summary>
sealed class AllocationByGraphic : IDrawProfiler
{
    readonly Dictionary<(Type, string), long> m_bytes = new();
    long m_before = GC.GetAllocatedBytesForCurrentThread();

    public void Walked(long ticks) => m_before = GC.GetAllocatedBytesForCurrentThread();

    public void Drew(Graphic graphic, long ticks)
    {
        var now = GC.GetAllocatedBytesForCurrentThread();
        var key = (graphic.GetType(), graphic.Owner.Name);
        m_bytes[key] = m_bytes.GetValueOrDefault(key) + now - m_before;
        m_before = GC.GetAllocatedBytesForCurrentThread();
    }

    /// <summary>The graphics that allocated most, with their bytes a frame over <paramref name="frames"/>.</summary>
    public string Top(int count, int frames) => string.Join(", ", m_bytes.Where(p => p.Value > 0).OrderByDescending(p => p.Value).Take(count)
        .Select(p => $"{p.Key.Item1.Name} {p.Key.Item2} {p.Value / Math.Max(1, frames)}"));
}
