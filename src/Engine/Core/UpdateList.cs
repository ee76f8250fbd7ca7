namespace Engine;

/// <summary>
/// The behaviours that take per-frame calls, kept sorted by update order and then by enabling sequence.
/// Removal leaves a hole and additions wait for the next pass, so a pass may change the list freely; nothing
/// here allocates once the lists have grown.
/// </summary>
internal sealed class UpdateList
{
    sealed class ByOrder : IComparer<Behaviour?>
    {
        public static readonly ByOrder Instance = new();

        public int Compare(Behaviour? a, Behaviour? b)
        {
            var c = a!.UpdateOrder.CompareTo(b!.UpdateOrder);
            return c != 0 ? c : a.Sequence.CompareTo(b.Sequence);
        }
    }

    readonly List<Behaviour?> m_items = new();
    readonly List<Behaviour> m_added = new();
    int m_holes;

    public int Count => m_items.Count - m_holes + m_added.Count;

    public void Add(Behaviour b)
    {
        b.UpdateSlot = -2;
        m_added.Add(b);
    }

    public void Remove(Behaviour b)
    {
        if (b.UpdateSlot >= 0) { m_items[b.UpdateSlot] = null; m_holes++; }
        else if (b.UpdateSlot == -2) m_added.Remove(b);
        b.UpdateSlot = -1;
    }

    /// <summary>Takes in the additions and closes the holes; called between passes only.</summary>
    public void Settle()
    {
        if (m_holes == 0 && m_added.Count == 0) return;
        if (m_holes > 0)
        {
            var w = 0;
            for (var r = 0; r < m_items.Count; r++)
                if (m_items[r] is { } b) m_items[w++] = b;
            m_items.RemoveRange(w, m_items.Count - w);
            m_holes = 0;
        }
        if (m_added.Count > 0)
        {
            var sorted = true;
            foreach (var b in m_added)
            {
                if (m_items.Count > 0 && ByOrder.Instance.Compare(m_items[^1], b) > 0) sorted = false;
                m_items.Add(b);
            }
            m_added.Clear();
            if (!sorted) m_items.Sort(ByOrder.Instance);
        }
        for (var i = 0; i < m_items.Count; i++) m_items[i]!.UpdateSlot = i;
    }

    public void Clear()
    {
        foreach (var b in m_items) if (b is not null) b.UpdateSlot = -1;
        foreach (var b in m_added) b.UpdateSlot = -1;
        m_items.Clear();
        m_added.Clear();
        m_holes = 0;
    }

    /// <summary>Calls every behaviour that is still in the list when its turn comes.</summary>
    public void RunUpdates()
    {
        var n = m_items.Count;
        // The bound also follows the list, which a restart inside a call empties.
        for (var i = 0; i < n && i < m_items.Count; i++)
            if (m_items[i] is { HasUpdate: true, IsActiveAndEnabled: true } b) Runtime.Guard(b, Notice.Update);
    }

    public void RunLateUpdates()
    {
        var n = m_items.Count;
        for (var i = 0; i < n && i < m_items.Count; i++)
            if (m_items[i] is { HasLateUpdate: true, IsActiveAndEnabled: true } b) Runtime.Guard(b, Notice.LateUpdate);
    }
}
