namespace Engine;

public sealed partial class AnimationState
{
    /// <summary>
    /// Advances every track by <paramref name="delta"/> seconds times the time scales. Each event keyed in the
    /// time passed fires once per pass, in order, however long the step; each finished pass gives a completion
    /// notice. A listener that replaces the animation stops the rest of the old one's events.
    /// </summary>
    public void Update(float delta)
    {
        if (m_disposed) return;
        double step = double.IsFinite(delta) && delta > 0 ? delta * (double)TimeScale : 0;
        if (step < 0 || !double.IsFinite(step)) step = 0;
        m_updates++;
        m_updating = true;
        try
        {
            Drain();
            for (int i = 0; i < m_tracks.Count && !m_disposed; i++)
            {
                var entry = m_tracks[i];
                if (entry is null || entry.BornIn == m_updates) continue;
                if (entry.MixingFrom is { } from)
                {
                    from.TrackTime += step * from.TimeScale;
                    entry.MixTime += (float)step;
                    if (entry.MixTime >= entry.MixDuration) entry.MixingFrom = null;
                }
                Advance(entry, step * entry.TimeScale);
                StartQueued(i, entry);
            }
            Drain();
        }
        finally { m_updating = false; }
    }

    void StartQueued(int track, TrackEntry entry)
    {
        var queue = Queue(track);
        while (!m_disposed && m_tracks[track] == entry && queue.Count > 0 && entry.TrackTime >= queue[0].StartAt)
        {
            var next = queue[0];
            queue.RemoveAt(0);
            double leftover = entry.TrackTime - next.StartAt;
            MakeCurrent(track, next);
            Drain();
            if (queue.Count > 0 && m_tracks[track] == next) Schedule(queue[0], next);
            if (!IsLive(next)) return;
            Advance(next, leftover);
            entry = next;
        }
    }

    /// <summary>Walks the events and pass ends from the entry's cursor up to its new track time.</summary>
    void Advance(TrackEntry entry, double step)
    {
        double now = entry.TrackTime + step;
        entry.TrackTime = now;
        var events = entry.Animation.EventArray;
        double d = entry.Animation.Duration;
        int passes = 0;
        while (entry.Loop || entry.CompletedPasses == 0)
        {
            if (entry.Loop && d < MinLoop && (step <= 0 || passes > 0)) return;
            double start = entry.CompletedPasses * d;
            if (entry.NextEvent < events.Length)
            {
                var e = events[entry.NextEvent];
                if (start + e.Time > now) return;
                entry.NextEvent++;
                Notify(NoticeKind.Event, entry, e);
                if (!IsLive(entry)) return;
                continue;
            }
            if (start + d > now) return;
            entry.CompletedPasses++;
            entry.NextEvent = 0;
            passes++;
            Notify(NoticeKind.Complete, entry, null);
            if (!IsLive(entry)) return;
        }
    }
}
