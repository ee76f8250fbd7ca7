namespace Engine;

public sealed partial class SceneObject
{
    static long s_sightChanges;
    long m_sightAsked = -1;
    bool m_inSight;

    /// <summary>
    /// Bumped whenever what lies out of sight may have changed: a group veiled or unveiled, switched on or off, or
    /// told to ignore its parents, or an object moved to another parent. Answers asked since stand until then.
    /// </summary>
    internal static long SightChanges => Interlocked.Read(ref s_sightChanges);

    internal static void SightChanged() => Interlocked.Increment(ref s_sightChanges);

    /// <summary>
    /// False under a group that veils its subtree (<see cref="CanvasGroup.Veils"/>: nothing there is drawn or hit),
    /// unless a group between ignores its parents. Updates that only change looks rest there
    /// (<see cref="Behaviour.RestsOutOfSight"/>), and the renderer does not walk it.
    /// </summary>
    public bool InSight
    {
        get
        {
            var now = SightChanges;
            if (m_sightAsked == now) return m_inSight;
            m_inSight = OwnSight() ?? Parent?.InSight ?? true;
            m_sightAsked = now;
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
}
