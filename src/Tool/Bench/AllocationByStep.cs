using Engine;

namespace Tool;

/// <summary>
/// The game thread's allocation of one frame by what ran: each step part, notice, routine and graphic gets the bytes
/// allocated since the one before it. Only the frame's four largest are kept, in place, so keeping them allocates nothing.
/// </summary>
sealed class AllocationByStep : IStepProfiler, IDrawProfiler
{
    readonly (object? What, Behaviour? Owner, long Bytes)[] m_top = new (object?, Behaviour?, long)[4];
    long m_before = GC.GetAllocatedBytesForCurrentThread(), m_frameStart = GC.GetAllocatedBytesForCurrentThread();

    public void Ran(object what, Behaviour? owner, long ticks) => Take(what, owner);
    public void Walked(long ticks) => Take("walk", null);
    public void Drew(Graphic graphic, long ticks) => Take(graphic, null);

    void Take(object what, Behaviour? owner)
    {
        var now = GC.GetAllocatedBytesForCurrentThread();
        var bytes = now - m_before;
        for (var k = 0; k < m_top.Length; k++)
        {
            if (bytes <= m_top[k].Bytes) continue;
            for (var m = m_top.Length - 1; m > k; m--) m_top[m] = m_top[m - 1];
            m_top[k] = (what, owner, bytes);
            break;
        }
        m_before = GC.GetAllocatedBytesForCurrentThread();
    }

    /// <summary>The frame's game-thread bytes and its largest parts, when asked to <paramref name="describe"/> them; then a new frame's counts start.</summary>
    public string? Close(bool describe)
    {
        var now = GC.GetAllocatedBytesForCurrentThread();
        var text = !describe ? null : $"game thread {(now - m_frameStart) / 1024} kB: " + string.Join(", ", m_top.Where(t => t.What is not null)
            .Select(t => $"{(t.What is string s ? s : t.What is Graphic g ? g.GetType().Name + " " + g.Owner.Name + "/" + g.Owner.Parent?.Name + "/" + g.Owner.Parent?.Parent?.Name : SlowFrames.NameOf(t.What!, t.Owner))} {t.Bytes / 1024.0:0.0}"));
        Array.Clear(m_top);
        m_frameStart = m_before = GC.GetAllocatedBytesForCurrentThread();
        return text;
    }
}
