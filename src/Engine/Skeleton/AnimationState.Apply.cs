namespace Engine;

public sealed partial class AnimationState
{
    /// <summary>Whether the pose can still change: some track plays on or is fading.</summary>
    public bool IsAnimating
    {
        get
        {
            foreach (var t in m_tracks)
                if (t is not null && (!t.IsComplete || t.MixingFrom is not null)) return true;
            return false;
        }
    }

    /// <summary>Whether some track is fading from one animation into another; such poses seldom come again.</summary>
    public bool IsMixing
    {
        get
        {
            foreach (var t in m_tracks)
                if (t?.MixingFrom is not null && t.MixDuration > 0f && t.MixTime < t.MixDuration) return true;
            return false;
        }
    }

    /// <summary>
    /// Poses the skeleton from its setup pose. On track 0 a fading-out entry is posed fully and the new one blended
    /// over it, resetting what the new one does not key; higher tracks blend both by their shares. With a
    /// <paramref name="timeStep"/>, times and fades are taken down to whole steps (each animation's fitted to its
    /// length), so a looping animation shows the same few poses over and over and a drawn pose can be kept.
    /// </summary>
    public void Apply(Skeleton skeleton, float timeStep = 0f)
    {
        skeleton.SetToSetupPose();
        if (m_disposed) return;
        for (int i = 0; i < m_tracks.Count; i++)
        {
            if (m_tracks[i] is not { } entry) continue;
            float mix = entry.MixingFrom is not null && entry.MixDuration > 0f ? Math.Clamp(Step(entry.MixTime, entry.MixDuration, timeStep) / entry.MixDuration, 0f, 1f) : 1f;
            if (mix < 1f && entry.MixingFrom is { } from)
            {
                from.Animation.Apply(skeleton, Step(from.AnimationTime, from.Animation.Duration, timeStep), i == 0 ? 1f : 1f - mix, resetUnkeyed: false);
                entry.Animation.Apply(skeleton, Step(entry.AnimationTime, entry.Animation.Duration, timeStep), mix, resetUnkeyed: i == 0);
            }
            else entry.Animation.Apply(skeleton, Step(entry.AnimationTime, entry.Animation.Duration, timeStep), 1f, resetUnkeyed: false);
        }
    }

    /// <summary>
    /// What decides the pose <see cref="Apply"/> gives under <paramref name="timeStep"/>, for a state with nothing
    /// above track 0: its animation and stepped time, and while it fades, the animation faded from, its time and the
    /// share of the new one. Equal values pose a skeleton of one skin and mirroring alike.
    /// </summary>
    internal bool TryPoseOf(float timeStep, out StepPose pose)
    {
        pose = default;
        if (m_disposed) return false;
        for (int i = 1; i < m_tracks.Count; i++)
            if (m_tracks[i] is not null) return false;
        if (m_tracks.Count == 0 || m_tracks[0] is not { } entry) return true;
        float time = Step(entry.AnimationTime, entry.Animation.Duration, timeStep);
        float mix = entry.MixingFrom is not null && entry.MixDuration > 0f ? Math.Clamp(Step(entry.MixTime, entry.MixDuration, timeStep) / entry.MixDuration, 0f, 1f) : 1f;
        pose = mix < 1f && entry.MixingFrom is { } from
            ? new StepPose(entry.Animation, time, from.Animation, Step(from.AnimationTime, from.Animation.Duration, timeStep), mix)
            : new StepPose(entry.Animation, time, null, 0f, 1f);
        return true;
    }

    /// <summary>
    /// For a state that plays one animation on track 0 and fades nothing: the animation, the poses a pass of it shows
    /// under <paramref name="timeStep"/>, and which of them shows now. The pose of every step is then known ahead;
    /// a one-shot that has finished has none ahead.
    /// </summary>
    internal bool TrySteps(float timeStep, out TrackEntry loop, out int steps, out int now)
    {
        loop = null!;
        steps = now = 0;
        if (m_disposed || timeStep <= 0f || m_tracks.Count == 0 || m_tracks[0] is not { } entry) return false;
        for (int i = 1; i < m_tracks.Count; i++)
            if (m_tracks[i] is not null) return false;
        float end = entry.Animation.Duration;
        if (entry.IsComplete || entry.MixingFrom is not null || end <= 0f) return false;
        var count = MathF.Max(1f, MathF.Round(end / timeStep));
        var fitted = end / count;
        loop = entry;
        steps = (int)count;
        now = (int)MathF.Min(MathF.Floor(entry.AnimationTime / fitted + 1e-3f), count - 1f);
        return true;
    }

    /// <summary>Poses the skeleton as <see cref="Apply"/> would when the animation of <see cref="TrySteps"/> is at step <paramref name="index"/>.</summary>
    internal static void ApplyStep(Skeleton skeleton, TrackEntry loop, int index, int steps) => ApplyPose(skeleton, StepPoseOf(loop, index, steps));

    /// <summary>Poses the skeleton as <see cref="Apply"/> does when <see cref="TryPoseOf"/> gives <paramref name="pose"/>.</summary>
    internal static void ApplyPose(Skeleton skeleton, in StepPose pose)
    {
        skeleton.SetToSetupPose();
        if (pose.Playing is not { } playing) return;
        if (pose.From is { } from)
        {
            from.Apply(skeleton, pose.FromTime, 1f, resetUnkeyed: false);
            playing.Apply(skeleton, pose.Time, pose.Mix, resetUnkeyed: true);
        }
        else playing.Apply(skeleton, pose.Time, 1f, resetUnkeyed: false);
    }

    /// <summary>What <see cref="TryPoseOf"/> gives when the animation of <see cref="TrySteps"/> is at step <paramref name="index"/>.</summary>
    internal static StepPose StepPoseOf(TrackEntry loop, int index, int steps) => new(loop.Animation, index * (loop.Animation.Duration / steps), null, 0f, 1f);

    /// <summary>
    /// The time down to a whole step, the step fitted to divide <paramref name="end"/> evenly so every pass of a loop
    /// shows the same poses. A time a rounding error short of a step counts as on it, so frames of the step's own
    /// length land on one pose each. The end itself stays, so a finished one-shot holds its last pose.
    /// </summary>
    static float Step(float time, float end, float step)
    {
        if (step <= 0f || time >= end) return time;
        var steps = MathF.Max(1f, MathF.Round(end / step));
        var fitted = end / steps;
        return MathF.Min(MathF.Floor(time / fitted + 1e-3f), steps - 1f) * fitted;
    }
}

/// <summary>
/// A pose as the animations give it: the animation playing (none for the setup pose) at its time, and while it
/// fades in, the animation it fades from at that one's time and the new one's share.
/// </summary>
internal readonly record struct StepPose(AnimationData? Playing, float Time, AnimationData? From, float FromTime, float Mix)
{
    /// <summary>The pose the fade comes from, and the one it goes to; for a pose in no fade, itself twice.</summary>
    public (StepPose From, StepPose To) Ends => From is null ? (this, this) : (new(From, FromTime, null, 0f, 1f), new(Playing, Time, null, 0f, 1f));
}
