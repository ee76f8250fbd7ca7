namespace Engine;

/// <summary>
/// Tracks of animations for one figure. <see cref="Update"/> advances time and delivers events and notices;
/// <see cref="Apply"/> poses a skeleton and is called only when the figure is drawn. Higher tracks are laid over
/// lower ones. Notices raised outside an update wait for the next one (or <see cref="ClearNotices"/>).
/// </summary>
public sealed partial class AnimationState
{
    /// <summary>Loops shorter than this complete at most once per update, so a zero-length loop cannot spin.</summary>
    const double MinLoop = 1e-4;

    readonly List<TrackEntry?> m_tracks = new();
    readonly List<List<TrackEntry>> m_queues = new();
    long m_updates;
    bool m_updating;

    public AnimationState(SkeletonData data) => Data = data;

    public SkeletonData Data { get; }

    /// <summary>Multiplies every track's speed.</summary>
    public float TimeScale { get; set; } = 1f;

    public IReadOnlyList<TrackEntry?> Tracks => m_tracks;

    public TrackEntry? GetCurrent(int track) => track >= 0 && track < m_tracks.Count ? m_tracks[track] : null;

    /// <summary>
    /// Plays an animation on a track at once, from its start, even when it is already playing. The entry it
    /// replaces gets interrupt and end notices, delivers no further events, and fades out over the mix time.
    /// </summary>
    public TrackEntry SetAnimation(int track, string name, bool loop)
    {
        var entry = NewEntry(track, name, loop);
        Queue(track).Clear();
        var current = m_tracks[track];
        if (current is not null) entry.MixDuration = Data.GetMix(current.Name, name);
        MakeCurrent(track, entry);
        return entry;
    }

    /// <summary>
    /// Queues an animation after the last one on the track. With a delay above zero it starts that many seconds
    /// after the previous one started; otherwise at the previous one's end (a loop's end of pass) plus the delay.
    /// </summary>
    public TrackEntry AddAnimation(int track, string name, bool loop, float delay = 0f)
    {
        var entry = NewEntry(track, name, loop);
        var queue = Queue(track);
        var last = queue.Count > 0 ? queue[^1] : m_tracks[track];
        if (last is null) { MakeCurrent(track, entry); return entry; }
        entry.Delay = delay;
        entry.MixDuration = Data.GetMix(last.Name, name);
        queue.Add(entry);
        if (queue.Count == 1) Schedule(entry, m_tracks[track]!);
        return entry;
    }

    /// <summary>Stops the track at once (end notice) and forgets what was queued on it.</summary>
    public void ClearTrack(int track)
    {
        if (GetCurrent(track) is not { } current) return;
        Queue(track).Clear();
        m_tracks[track] = null;
        current.Ended = true;
        Notify(NoticeKind.End, current, null);
    }

    public void ClearTracks()
    {
        for (int i = 0; i < m_tracks.Count; i++) ClearTrack(i);
    }

    TrackEntry NewEntry(int track, string name, bool loop)
    {
        ObjectDisposedException.ThrowIf(m_disposed, this);
        ArgumentOutOfRangeException.ThrowIfNegative(track);
        var animation = Data.FindAnimation(name) ?? throw new SkeletonException($"Skeleton {Data.Name} has no animation \"{name}\"");
        while (m_tracks.Count <= track) { m_tracks.Add(null); m_queues.Add(new List<TrackEntry>()); }
        return new TrackEntry(this, track, animation, loop) { BornIn = m_updating ? m_updates : -1 };
    }

    List<TrackEntry> Queue(int track) => m_queues[track];

    void MakeCurrent(int track, TrackEntry entry)
    {
        var old = m_tracks[track];
        m_tracks[track] = entry;
        if (old is not null)
        {
            old.Ended = true;
            old.MixingFrom = null;
            entry.MixingFrom = old;
            Notify(NoticeKind.Interrupt, old, null);
            Notify(NoticeKind.End, old, null);
        }
        Notify(NoticeKind.Start, entry, null);
    }

    /// <summary>Fixes when a queued entry replaces the current one, measured on the current one's track time.</summary>
    static void Schedule(TrackEntry next, TrackEntry current)
    {
        double d = current.Animation.Duration;
        if (next.Delay > 0f) next.StartAt = next.Delay;
        else if (!current.Loop || d <= 0) next.StartAt = d + next.Delay;
        else next.StartAt = (Math.Floor(current.TrackTime / d) + 1) * d + next.Delay;
    }

    bool IsLive(TrackEntry entry) => !m_disposed && GetCurrent(entry.TrackIndex) == entry;
}
