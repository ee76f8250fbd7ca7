/*
 * Holds one animation's timelines and events and blends its pose into a skeleton. The constructor
 * records which properties of each bone and slot have a timeline; Apply lets the timelines write
 * first, then uses those records to pull the rest towards the setup pose on request. Bones and
 * slots are matched by index, so the skeleton needs at least as many of each, in the same order.
 * Events are only stored here, not raised by Apply.
 */
namespace Engine;

/// <summary>A keyed animation: timelines for bones and slots, and named events, over <see cref="Duration"/> seconds.</summary>
public sealed class AnimationData
{
    /// <summary>
    /// Flags combine per bone or slot: rotate and scale timelines on one bone give 1 | 4 = 5,
    /// leaving only its translation unkeyed.
    /// </summary>
    [Flags]
    internal enum Keyed : byte { None = 0, Rotate = 1, Translate = 2, Scale = 4, Color = 8, Attachment = 16 }

    readonly Timeline[] m_timelines;
    readonly SkeletonEvent[] m_events;
    readonly Keyed[] m_bones;
    readonly Keyed[] m_slots;
    readonly bool m_keysDrawOrder;

    internal AnimationData(string name, float duration, Timeline[] timelines, SkeletonEvent[] events, int bones, int slots)
    {
        Name = name;
        Duration = duration;
        m_timelines = timelines;
        m_events = events;
        m_bones = new Keyed[bones];
        m_slots = new Keyed[slots];
        // Target indexes bones or slots depending on the timeline's type, and one beyond the given
        // counts throws here. Draw order concerns the whole skeleton, so one flag is enough.
        foreach (var t in timelines)
        {
            switch (t)
            {
                case RotateTimeline: m_bones[t.Target] |= Keyed.Rotate; break;
                case TranslateTimeline: m_bones[t.Target] |= Keyed.Translate; break;
                case ScaleTimeline: m_bones[t.Target] |= Keyed.Scale; break;
                case ColorTimeline: m_slots[t.Target] |= Keyed.Color; break;
                case AttachmentTimeline: m_slots[t.Target] |= Keyed.Attachment; break;
                case DrawOrderTimeline: m_keysDrawOrder = true; break;
            }
        }
    }

    public string Name { get; }

    /// <summary>Seconds at time scale 1.</summary>
    public float Duration { get; }

    public IReadOnlyList<Timeline> Timelines => m_timelines;

    /// <summary>Events in time order.</summary>
    public IReadOnlyList<SkeletonEvent> Events => m_events;

    internal SkeletonEvent[] EventArray => m_events;

    /// <summary>
    /// Blends this animation at <paramref name="time"/> into the pose. With <paramref name="resetUnkeyed"/>,
    /// what this animation does not key moves towards the setup pose by the same amount, so a cross-fade ends in
    /// exactly this animation's pose.
    /// </summary>
    internal void Apply(Skeleton skeleton, float time, float alpha, bool resetUnkeyed)
    {
        foreach (var t in m_timelines) t.Apply(skeleton, time, alpha);
        if (!resetUnkeyed || alpha <= 0f) return;
        for (int i = 0; i < m_bones.Length; i++)
        {
            var k = m_bones[i];
            var bone = skeleton.Bones[i];
            var d = bone.Data;
            if ((k & Keyed.Rotate) == 0) bone.Rotation += Pose.AngleDelta(bone.Rotation, d.Rotation) * alpha;
            // Covers the share alpha of the remaining distance: X at 10 with setup 20 and alpha
            // 0.25 becomes 12.5, and alpha 1 lands on 20.
            if ((k & Keyed.Translate) == 0) { bone.X += (d.X - bone.X) * alpha; bone.Y += (d.Y - bone.Y) * alpha; }
            if ((k & Keyed.Scale) == 0) { bone.ScaleX += (d.ScaleX - bone.ScaleX) * alpha; bone.ScaleY += (d.ScaleY - bone.ScaleY) * alpha; }
        }
        for (int i = 0; i < m_slots.Length; i++)
        {
            var k = m_slots[i];
            var slot = skeleton.Slots[i];
            if ((k & Keyed.Color) == 0)
            {
                Color c = slot.Color, s = slot.Data.Color;
                slot.Color = new Color(c.R + (s.R - c.R) * alpha, c.G + (s.G - c.G) * alpha, c.B + (s.B - c.B) * alpha, c.A + (s.A - c.A) * alpha);
            }
            // A name cannot be blended, so it switches to the setup attachment once alpha reaches
            // one half.
            if ((k & Keyed.Attachment) == 0 && alpha >= 0.5f) slot.AttachmentName = slot.Data.Attachment;
        }
        // Draw order also switches whole, at the same threshold.
        if (!m_keysDrawOrder && alpha >= 0.5f) skeleton.ResetDrawOrder();
    }

    public override string ToString() => $"{Name} ({Duration:0.###} s)";
}
