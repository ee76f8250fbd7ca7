namespace Engine;

// A changed text asks for layout only when its preferred size changed: a count-down or a figure that ticks in a
// fixed-size label does not lay out the whole screen around it again.
public sealed partial class Text
{
    /// <summary>Past this many changed texts without a layout pass (a tree nobody lays out), they are marked at once.</summary>
    const int QueueLimit = 4096;

    static readonly List<Text> s_changed = new();
    bool m_queued;

    // The preferred sizes as the last layout pass took them: it calls every text it lays out, before reading them.
    float m_laidWidth = float.NaN, m_laidHeight = float.NaN;

    public void CalculateLayout(int axis)
    {
        if (axis == 0) m_laidWidth = PreferredWidth;
        else m_laidHeight = PreferredHeight;
    }

    /// <summary>What this text draws changed, and maybe its size: the next layout pass looks.</summary>
    void ContentChanged()
    {
        MarkDrawn();
        if (m_queued) return;
        if (s_changed.Count >= QueueLimit) MarkChangedTexts(all: true);
        m_queued = true;
        s_changed.Add(this);
    }

    /// <summary>The changed texts whose preferred size is not what the layout last took ask for layout.</summary>
    internal static void MarkChangedTexts(bool all = false)
    {
        foreach (var t in s_changed)
        {
            t.m_queued = false;
            if (t.IsDestroyed || t.Owner is not { ActiveInHierarchy: true } owner) continue;
            if (all || t.PreferredWidth != t.m_laidWidth || t.PreferredHeight != t.m_laidHeight) RectTransform.MarkLayout(owner);
        }
        s_changed.Clear();
    }
}
