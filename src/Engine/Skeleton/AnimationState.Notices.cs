namespace Engine;

public sealed partial class AnimationState
{
    readonly record struct Notice(NoticeKind Kind, TrackEntry Entry, SkeletonEvent? Event);

    readonly List<Notice> m_notices = new();
    int m_next;
    bool m_draining;
    bool m_disposed;

    public event Action<TrackEntry>? Start;
    public event Action<TrackEntry>? Interrupt;
    public event Action<TrackEntry>? End;
    public event Action<TrackEntry>? Complete;
    public event Action<TrackEntry, SkeletonEvent>? Event;

    /// <summary>Notices raised but not yet delivered.</summary>
    public int PendingNotices => m_notices.Count - m_next;

    /// <summary>Discards notices not yet delivered.</summary>
    public void ClearNotices()
    {
        m_notices.Clear();
        m_next = 0;
    }

    void Notify(NoticeKind kind, TrackEntry entry, SkeletonEvent? e)
    {
        m_notices.Add(new Notice(kind, entry, e));
        if (m_updating) Drain();
    }

    /// <summary>Delivers queued notices in order; notices raised by listeners join the same walk.</summary>
    void Drain()
    {
        if (m_draining) return;
        m_draining = true;
        try
        {
            while (m_next < m_notices.Count && !m_disposed)
            {
                var n = m_notices[m_next++];
                Deliver(n);
            }
        }
        finally
        {
            m_draining = false;
            if (m_next >= m_notices.Count) ClearNotices();
        }
    }

    void Deliver(Notice n)
    {
        try
        {
            switch (n.Kind)
            {
                case NoticeKind.Start: Start?.Invoke(n.Entry); break;
                case NoticeKind.Interrupt: Interrupt?.Invoke(n.Entry); break;
                case NoticeKind.End: End?.Invoke(n.Entry); break;
                case NoticeKind.Complete: Complete?.Invoke(n.Entry); break;
                case NoticeKind.Event: Event?.Invoke(n.Entry, n.Event!); break;
            }
            if (!m_disposed) n.Entry.Raise(n.Kind, n.Event);
        }
        catch (Exception e) when (e is not EngineFailureException)
        {
            Runtime.ReportError(e, null);
        }
    }

    /// <summary>Whether any notice would reach a listener, or one is waiting: if not, how far it has run matters only to its looks.</summary>
    internal bool IsHeard
    {
        get
        {
            if (Start is not null || Interrupt is not null || End is not null || Complete is not null || Event is not null || PendingNotices > 0) return true;
            foreach (var t in m_tracks)
                if (t is not null && (t.IsHeard || t.MixingFrom?.IsHeard == true)) return true;
            foreach (var q in m_queues)
                foreach (var t in q)
                    if (t.IsHeard) return true;
            return false;
        }
    }

    /// <summary>Ends this state for good: no listener of it is called again, even from an update in progress.</summary>
    internal void Dispose()
    {
        m_disposed = true;
        ClearNotices();
        Start = null; Interrupt = null; End = null; Complete = null; Event = null;
        foreach (var t in m_tracks) { t?.DropListeners(); t?.MixingFrom?.DropListeners(); }
        foreach (var q in m_queues) foreach (var t in q) t.DropListeners();
    }
}
