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

    /// <summary>
    /// Poses the skeleton from its setup pose. On track 0 a fading-out entry is posed fully and the new one blended
    /// over it, resetting what the new one does not key; higher tracks blend both by their shares.
    /// </summary>
    public void Apply(Skeleton skeleton)
    {
        skeleton.SetToSetupPose();
        if (m_disposed) return;
        for (int i = 0; i < m_tracks.Count; i++)
        {
            if (m_tracks[i] is not { } entry) continue;
            float mix = entry.MixingFrom is not null && entry.MixDuration > 0f ? Math.Clamp(entry.MixTime / entry.MixDuration, 0f, 1f) : 1f;
            if (mix < 1f && entry.MixingFrom is { } from)
            {
                from.Animation.Apply(skeleton, from.AnimationTime, i == 0 ? 1f : 1f - mix, resetUnkeyed: false);
                entry.Animation.Apply(skeleton, entry.AnimationTime, mix, resetUnkeyed: i == 0);
            }
            else entry.Animation.Apply(skeleton, entry.AnimationTime, 1f, resetUnkeyed: false);
        }
    }
}
