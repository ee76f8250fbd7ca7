using System.Runtime.CompilerServices;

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
        foreach (var b in m_resting) b.RestedSeconds = -1;
        m_resting.Clear();
        foreach (var b in m_items) if (b is not null) b.UpdateSlot = -1;
        foreach (var b in m_added) b.UpdateSlot = -1;
        m_items.Clear();
        m_added.Clear();
        m_holes = 0;
    }

    /// <summary>Calls every behaviour that is still in the list when its turn comes; those that rest out of sight are left out.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void RunUpdates(float seconds)
    {
        m_sightAtUpdates = SceneObject.SightChanges;
        var n = m_items.Count;
        // The bound also follows the list, which a restart inside a call empties.
        for (var i = 0; i < n && i < m_items.Count; i++)
            if (m_items[i] is { HasUpdate: true, IsActiveAndEnabled: true } b && !Rests(b, seconds)) Runtime.Guard(b, Notice.Update);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void RunLateUpdates(float seconds)
    {
        var n = m_items.Count;
        // One that also updates rested or woke in the update pass already.
        for (var i = 0; i < n && i < m_items.Count; i++)
            if (m_items[i] is { HasLateUpdate: true, IsActiveAndEnabled: true } b && !(b.HasUpdate ? b.RestedSeconds >= 0 : Rests(b, seconds)))
                Runtime.Guard(b, Notice.LateUpdate);
    }

    /// <summary>Behaviours resting out of sight, in no order.</summary>
    readonly List<Behaviour> m_resting = new();
    long m_sightAtUpdates = -1;

    /// <summary>
    /// Whether <paramref name="b"/> takes no update this frame: it rests out of sight, counting the time, or it
    /// has just been woken from resting, which brought it up to this frame.
    /// </summary>
    bool Rests(Behaviour b, float seconds)
    {
        if (!b.MayRest) return false;
        var rests = !b.Owner.InSight && b.RestsOutOfSight;
        if (b.RestedSeconds < 0)
        {
            if (!rests) return false;
            b.RestedSeconds = 0;
            m_resting.Add(b);
        }
        b.RestedSeconds += seconds;
        if (rests) return true;
        var at = m_resting.IndexOf(b);
        if (at >= 0) { m_resting[at] = m_resting[^1]; m_resting.RemoveAt(m_resting.Count - 1); }
        Runtime.Guard(b, Notice.BackInSight);
        return true;
    }

    /// <summary>
    /// Wakes the resting behaviours that came into sight since the update pass (a window slid in by a routine), so
    /// the frame drawn next shows them as they would be had they never rested; drops those gone meanwhile.
    /// </summary>
    public void WakeInSight()
    {
        if (m_resting.Count == 0 || SceneObject.SightChanges == m_sightAtUpdates) return;
        m_sightAtUpdates = SceneObject.SightChanges;
        var kept = 0;
        for (var i = 0; i < m_resting.Count; i++)
        {
            var b = m_resting[i];
            if (!b.IsActiveAndEnabled) { b.RestedSeconds = -1; continue; }
            if (!b.RestsOutOfSight || b.Owner.InSight)
            {
                Runtime.Guard(b, Notice.BackInSight);
                // Its late update was left out this frame too.
                if (b.HasUpdate && b.HasLateUpdate) Runtime.Guard(b, Notice.LateUpdate);
                continue;
            }
            m_resting[kept++] = b;
        }
        m_resting.RemoveRange(kept, m_resting.Count - kept);
    }
}
