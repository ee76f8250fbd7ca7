/*
 * Hides shown entities, links them as parent and child, updates them each frame and tears the
 * stage down. An id still loading is only marked in m_cancelled, and its load callback drops it
 * later. A shown entity leaves m_shown, runs its callbacks and joins its group's Free list, where
 * Update destroys it once expired. Shutdown sets m_shuttingDown first, so its hides skip that
 * pooling.
 */
using Engine;

namespace Framework;

public sealed partial class EntityStage
{
    /// <summary>Hides at once: the id is gone and the logic's hide has run before this returns.</summary>
    public void HideEntity(int id, object? userData = null)
    {
        if (m_loading.ContainsKey(id)) { m_cancelled.Add(id); return; }
        if (!m_shown.TryGetValue(id, out var logic)) throw new InvalidOperationException($"Can not find entity '{id}'.");
        HideEntity(logic, userData);
    }

    public void HideEntity(EntityHost logic, object? userData = null)
    {
        ArgumentNullException.ThrowIfNull(logic);
        // Removed before any callback runs, so a nested hide of the same entity finds no entry and
        // returns.
        if (!m_shown.Remove(logic.Id, out var shown) || shown != logic) return;
        // Loops over a copy, as each child's hide detaches it and so shrinks ChildEntities.
        foreach (var child in logic.ChildEntities.ToArray()) HideEntity(child, userData);
        if (logic.ParentEntity is not null) DetachEntity(logic, userData);
        var group = logic.EntityGroup!;
        group.Shown.Remove(logic);
        logic.OnHide(m_shuttingDown, userData);
        if (m_shuttingDown) return;
        logic.Owner.SetActive(false);
        if (logic.Owner.Parent != group.Root) logic.Owner.SetParent(group.Root, keepWorld: false);
        // Expiry counts from here: freed at 100 with an expire time of 60, it is destroyed by the
        // first update at 160 or later.
        group.Free.Add((logic, Runtime.Current?.Clock.RealTime ?? 0));
    }

    public void HideAllLoadedEntities(object? userData = null)
    {
        // A parent's hide takes its children along; their own turn in the copy then does nothing.
        foreach (var logic in m_shown.Values.ToArray()) HideEntity(logic, userData);
    }

    public void HideAllLoadingEntities()
    {
        foreach (var id in m_loading.Keys) m_cancelled.Add(id);
    }

    /// <summary>Attaches the child entity to the parent entity, under the parent's object at <paramref name="path"/>.</summary>
    public void AttachEntity(int childId, int parentId, string? path = null, object? userData = null)
    {
        if (GetEntity(childId) is not { } child || GetEntity(parentId) is not { } parent) throw new InvalidOperationException($"Can not attach entity '{childId}' to '{parentId}'.");
        if (child.ParentEntity is not null) DetachEntity(child, userData);
        var under = string.IsNullOrEmpty(path) ? parent.Owner : parent.Owner.Find(path) ?? parent.Owner;
        child.ParentEntity = parent;
        parent.ChildEntities.Add(child);
        child.Owner.SetParent(under, keepWorld: false);
        parent.OnAttached(child, under.Rect, userData);
        child.OnAttachTo(parent, under.Rect, userData);
    }

    /// <summary>
    /// Cuts only the link and tells both sides; the child's object stays where it hangs until
    /// something moves it.
    /// </summary>
    public void DetachEntity(EntityHost child, object? userData = null)
    {
        if (child.ParentEntity is not { } parent) return;
        child.ParentEntity = null;
        parent.ChildEntities.Remove(child);
        parent.OnDetached(child, userData);
        child.OnDetachFrom(parent, userData);
    }

    internal override void Update(float elapseSeconds, float realElapseSeconds)
    {
        var now = Runtime.Current?.Clock.RealTime ?? 0;
        foreach (var group in m_groups.Values) group.ReleaseExpired(now);
        if (m_shown.Count == 0) return;
        // Copied so that OnUpdate may show or hide entities; one hidden earlier in the pass has
        // lost Available through the base OnHide and is skipped.
        m_updating.AddRange(m_shown.Values);
        try
        {
            foreach (var logic in m_updating)
                if (logic.Available) logic.OnUpdate(elapseSeconds, realElapseSeconds);
        }
        finally { m_updating.Clear(); }
    }

    internal override void Shutdown()
    {
        m_shuttingDown = true;
        HideAllLoadingEntities();
        HideAllLoadedEntities();
        m_groups.Clear();
        m_root?.Destroy();
        m_root = null;
    }
}
