namespace Engine;

/// <summary>One animation playing, or queued, on a track of an <see cref="AnimationState"/>.</summary>
public sealed class TrackEntry
{
    internal TrackEntry(AnimationState state, int track, AnimationData animation, bool loop)
    {
        State = state;
        TrackIndex = track;
        Animation = animation;
        Loop = loop;
    }

    public AnimationState State { get; }
    public int TrackIndex { get; }
    public AnimationData Animation { get; }
    public string Name => Animation.Name;
    public bool Loop { get; set; }

    /// <summary>Multiplies the state's time scale for this entry alone.</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>Seconds of animation time since the entry started; keeps growing past the end. A double, since idle loops run for weeks.</summary>
    public double TrackTime { get; internal set; }

    /// <summary>Cross-fade seconds from the entry this one replaced.</summary>
    public float MixDuration { get; set; }

    public float MixTime { get; internal set; }

    /// <summary>The entry being faded out under this one, if any.</summary>
    public TrackEntry? MixingFrom { get; internal set; }

    /// <summary>For a queued entry: seconds after the previous entry's start, or, when zero or less, relative to its end.</summary>
    public float Delay { get; internal set; }

    /// <summary>Passes whose completion has been announced, and the next event to fire in the pass after them.</summary>
    internal long CompletedPasses;
    internal int NextEvent;
    internal long BornIn;

    internal double StartAt;
    internal bool Ended;

    /// <summary>Whether a one-shot entry has reached its end; it then holds its last pose.</summary>
    public bool IsComplete => !Loop && TrackTime >= Animation.Duration;

    /// <summary>The time within the animation to pose: wrapped for a loop, held at the end for a one-shot.</summary>
    public float AnimationTime
    {
        get
        {
            double d = Animation.Duration;
            if (d <= 0) return 0f;
            return (float)(Loop ? TrackTime % d : Math.Min(TrackTime, d));
        }
    }

    public event Action<TrackEntry>? Start;
    public event Action<TrackEntry>? Interrupt;
    public event Action<TrackEntry>? End;
    public event Action<TrackEntry>? Complete;
    public event Action<TrackEntry, SkeletonEvent>? Event;

    internal void Raise(NoticeKind kind, SkeletonEvent? e)
    {
        switch (kind)
        {
            case NoticeKind.Start: Start?.Invoke(this); break;
            case NoticeKind.Interrupt: Interrupt?.Invoke(this); break;
            case NoticeKind.End: End?.Invoke(this); break;
            case NoticeKind.Complete: Complete?.Invoke(this); break;
            case NoticeKind.Event: Event?.Invoke(this, e!); break;
        }
    }

    /// <summary>Whether anything listens to this entry's notices.</summary>
    internal bool IsHeard => Start is not null || Interrupt is not null || End is not null || Complete is not null || Event is not null;

    internal void DropListeners() { Start = null; Interrupt = null; End = null; Complete = null; Event = null; }

    public override string ToString() => $"{Animation.Name} on track {TrackIndex}";
}

enum NoticeKind { Start, Interrupt, End, Complete, Event }
