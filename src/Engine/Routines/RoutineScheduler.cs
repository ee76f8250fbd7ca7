namespace Engine;

/// <summary>Resumes routines in the order they were started: frame waits after the updates, end-of-frame waits last.</summary>
public sealed class RoutineScheduler
{
    readonly List<TimedRoutine> m_running = new();
    readonly List<TimedRoutine> m_pending = new();
    readonly GameClock m_clock;

    public RoutineScheduler(GameClock clock) => m_clock = clock;

    /// <summary>Routines that have not ended (those stopped in this frame may still be counted).</summary>
    public int Count => m_running.Count + m_pending.Count;

    internal void Start(TimedRoutine r)
    {
        r.Step(m_clock);
        if (r.IsRunning) m_pending.Add(r);
    }

    void Merge()
    {
        if (m_pending.Count == 0) return;
        m_running.AddRange(m_pending);
        m_pending.Clear();
    }

    /// <summary>Resumes every routine whose wait (other than end of frame) is over.</summary>
    public void ResumeFrameWaits()
    {
        Merge();
        var n = m_running.Count;
        for (var i = 0; i < n && i < m_running.Count; i++)
        {
            var r = m_running[i];
            if (!r.IsRunning || r.AtEndOfFrame || r.ResumeFrame > m_clock.FrameCount) continue;
            if (!r.WaitOver(m_clock)) continue;
            r.Step(m_clock);
        }
        m_running.RemoveAll(static r => !r.IsRunning);
    }

    /// <summary>Resumes the routines waiting for the end of this frame, including those that began waiting in it.</summary>
    public void ResumeEndOfFrame()
    {
        Merge();
        var n = m_running.Count;
        for (var i = 0; i < n && i < m_running.Count; i++)
        {
            var r = m_running[i];
            if (r.IsRunning && r.AtEndOfFrame) { r.AtEndOfFrame = false; r.Step(m_clock); }
        }
        m_running.RemoveAll(static r => !r.IsRunning);
    }

    public void StopAll()
    {
        Merge();
        for (var i = m_running.Count - 1; i >= 0; i--)
            if (i < m_running.Count) m_running[i].Stop();
        Merge();
        foreach (var r in m_running) r.Stop();
        m_running.Clear();
    }
}
