/*
 * Carries a change of the active state down a subtree. RefreshActive compares the stored flag with
 * what ComputeActive derives and, only on a difference, runs Activate or Deactivate, which call
 * RefreshActive on the children in turn. Both set the flag first, then notify behaviours, then
 * descend, walking snapshots because a notice may change the lists.
 */
namespace Engine;

public sealed partial class SceneObject
{
    /// <summary>
    /// Reads the parent's stored flag, so the parent must be brought up to date before its
    /// children.
    /// </summary>
    bool ComputeActive() => m_activeSelf && !IsDestroyed && (Parent is null ? IsSceneRoot : Parent.m_activeInHierarchy);

    /// <summary>Brings the active-in-hierarchy flag of this subtree up to date, sending the notices.</summary>
    void RefreshActive()
    {
        var now = ComputeActive();
        if (now == m_activeInHierarchy) return;
        if (now) Activate(); else Deactivate();
    }

    void Activate()
    {
        m_activeInHierarchy = true;
        ListName();
        // A behaviour's notices may switch this object off again; stop as soon as it happens.
        using (var behaviours = new Snapshot<Behaviour>(m_behaviours))
            for (var i = 0; i < behaviours.Count; i++)
            {
                if (!m_activeInHierarchy) return;
                if (behaviours[i].Owner == this && m_behaviours.Contains(behaviours[i])) behaviours[i].OnObjectActivated();
            }
        using var children = new Snapshot<SceneObject>(m_children);
        for (var i = 0; i < children.Count; i++)
        {
            if (!m_activeInHierarchy) return;
            // A child that a notice moved elsewhere was already refreshed by SetParent.
            if (children[i].Parent == this) children[i].RefreshActive();
        }
    }

    void Deactivate()
    {
        m_activeInHierarchy = false;
        UnlistName();
        using (var behaviours = new Snapshot<Behaviour>(m_behaviours))
            for (var i = 0; i < behaviours.Count; i++)
            {
                if (m_activeInHierarchy) return;
                behaviours[i].OnObjectDeactivated();
            }
        using var children = new Snapshot<SceneObject>(m_children);
        for (var i = 0; i < children.Count; i++)
        {
            // Once switched on again, the nested Activate has handled the children.
            if (m_activeInHierarchy) return;
            if (children[i].Parent == this) children[i].RefreshActive();
        }
    }
}
