using Engine;

namespace Headless;

/// <summary>
/// The active objects of the live scene by name, in hierarchy order. One walk of the tree answers every look-up
/// until the tree's shape changes (<see cref="SceneObject.HierarchyEpoch"/>): frames that only move, size or
/// write things leave it standing.
/// </summary>
sealed class SceneNames(Runtime runtime)
{
    readonly Dictionary<string, List<SceneObject>> m_byName = new(StringComparer.Ordinal);
    readonly Stack<List<SceneObject>> m_spare = new();
    readonly List<SceneObject> m_all = new();
    long m_epoch = -1;

    /// <summary>The first active object of this name, or null.</summary>
    public SceneObject? First(string name)
    {
        Refresh();
        return m_byName.TryGetValue(name, out var found) ? found[0] : null;
    }

    /// <summary>Every active object of this name, in hierarchy order; a copy the caller may keep across frames.</summary>
    public List<SceneObject> All(string name)
    {
        Refresh();
        return m_byName.TryGetValue(name, out var found) ? new List<SceneObject>(found) : new List<SceneObject>();
    }

    /// <summary>Every active object whose name starts so, in hierarchy order.</summary>
    public List<SceneObject> AllStartingWith(string prefix)
    {
        Refresh();
        var found = new List<SceneObject>();
        foreach (var o in m_all)
            if (o.Name.StartsWith(prefix, StringComparison.Ordinal)) found.Add(o);
        return found;
    }

    void Refresh()
    {
        if (m_epoch == SceneObject.HierarchyEpoch) return;
        foreach (var list in m_byName.Values)
        {
            list.Clear();
            m_spare.Push(list);
        }
        m_byName.Clear();
        m_all.Clear();
        foreach (var root in runtime.Roots) Collect(root);
        m_epoch = SceneObject.HierarchyEpoch;
    }

    // An object switched off switches off its whole subtree, so nothing below it is active.
    void Collect(SceneObject o)
    {
        if (!o.ActiveInHierarchy) return;
        m_all.Add(o);
        if (!m_byName.TryGetValue(o.Name, out var list))
            m_byName[o.Name] = list = m_spare.Count > 0 ? m_spare.Pop() : new List<SceneObject>();
        list.Add(o);
        var children = o.Children;
        for (var i = 0; i < children.Count; i++) Collect(children[i]);
    }
}
