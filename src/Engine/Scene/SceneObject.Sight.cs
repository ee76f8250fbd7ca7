namespace Engine;

public sealed partial class SceneObject
{
    static long s_sightChanges;

    /// <summary>Whether <see cref="m_inSight"/> holds; an object whose answer is known has a parent whose answer is.</summary>
    bool m_sightKnown;
    bool m_inSight;

    /// <summary>
    /// Bumped whenever some object came into sight or went out of it: a group veiled or unveiled, switched on or
    /// off, or told to ignore its parents, or an object moved under a parent of the other kind.
    /// </summary>
    internal static long SightChanges => Interlocked.Read(ref s_sightChanges);

    /// <summary>
    /// False under a group that veils its subtree (<see cref="CanvasGroup.Veils"/>: nothing there is drawn or hit),
    /// unless a group between ignores its parents. Updates that only change looks rest there
    /// (<see cref="Behaviour.RestsOutOfSight"/>), and the renderer does not walk it.
    /// </summary>
    public bool InSight
    {
        get
        {
            if (m_sightKnown) return m_inSight;
            m_inSight = OwnSight() ?? Parent?.InSight ?? true;
            m_sightKnown = true;
            return m_inSight;
        }
    }

    /// <summary>What this object's own groups decide, or null when the answer comes from above.</summary>
    bool? OwnSight()
    {
        for (var i = 0; i < m_behaviours.Count; i++)
            if (m_behaviours[i] is CanvasGroup { IsActiveAndEnabled: true } g)
            {
                if (g.Veils) return false;
                if (g.IgnoreParentGroups) return true;
            }
        return null;
    }

    /// <summary>A group here changed how it veils: every answer in the subtree is asked again.</summary>
    internal void SightChanged()
    {
        ForgetSight();
        Interlocked.Increment(ref s_sightChanges);
    }

    /// <summary>This object moved to another parent: its answers are asked again, and a change of them is told.</summary>
    void SightMoved(bool wasInSight)
    {
        ForgetSight();
        if (InSight != wasInSight) Interlocked.Increment(ref s_sightChanges);
    }

    /// <summary>Forgets the answers of this subtree; below an object that knows none, none is known.</summary>
    void ForgetSight()
    {
        if (!m_sightKnown) return;
        m_sightKnown = false;
        for (var i = 0; i < m_children.Count; i++) m_children[i].ForgetSight();
    }
}
