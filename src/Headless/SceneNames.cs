using Engine;

namespace Headless;

/// <summary>
/// Finds the active objects of the live scene by name, in hierarchy order, from the scene's own list of active
/// objects by name (<see cref="SceneObject.ActiveNamed"/>): a name nobody carries costs one look-up, and the few
/// that carry it are put in order by their places in the tree. No look-up walks the tree.
/// </summary>
sealed class SceneNames
{
    readonly Runtime m_runtime;
    readonly List<SceneObject> m_pathA = new(), m_pathB = new();

    public SceneNames(Runtime runtime)
    {
        m_runtime = runtime;
        SceneObject.KeepActiveNames(runtime.Roots);
    }

    /// <summary>The first active object of this name, or null.</summary>
    public SceneObject? First(string name)
    {
        SceneObject? first = null;
        foreach (var o in SceneObject.ActiveNamed(name))
            if (Live(o) && (first is null || Compare(o, first) < 0)) first = o;
        return first;
    }

    /// <summary>Every active object of this name, in hierarchy order.</summary>
    public List<SceneObject> All(string name)
    {
        var found = new List<SceneObject>();
        foreach (var o in SceneObject.ActiveNamed(name))
            if (Live(o)) found.Add(o);
        found.Sort(Compare);
        return found;
    }

    /// <summary>Every active object whose name starts so, in hierarchy order.</summary>
    public List<SceneObject> AllStartingWith(string prefix)
    {
        var found = new List<SceneObject>();
        foreach (var name in SceneObject.ActiveNames)
            if (name.StartsWith(prefix, StringComparison.Ordinal))
                foreach (var o in SceneObject.ActiveNamed(name))
                    if (Live(o)) found.Add(o);
        found.Sort(Compare);
        return found;
    }

    /// <summary>Active, and under one of this run's roots rather than another run's.</summary>
    bool Live(SceneObject o)
    {
        if (!o.ActiveInHierarchy) return false;
        var root = o;
        while (root.Parent is { } p) root = p;
        return IndexOf(m_runtime.Roots, root) >= 0;
    }

    /// <summary>Hierarchy order: roots in the run's order, then a parent before its children, siblings in order.</summary>
    int Compare(SceneObject a, SceneObject b)
    {
        if (a == b) return 0;
        PathOf(a, m_pathA);
        PathOf(b, m_pathB);
        if (m_pathA[0] != m_pathB[0]) return IndexOf(m_runtime.Roots, m_pathA[0]).CompareTo(IndexOf(m_runtime.Roots, m_pathB[0]));
        var i = 1;
        while (i < m_pathA.Count && i < m_pathB.Count && m_pathA[i] == m_pathB[i]) i++;
        if (i == m_pathA.Count) return -1;
        if (i == m_pathB.Count) return 1;
        var siblings = m_pathA[i - 1].Children;
        return IndexOf(siblings, m_pathA[i]).CompareTo(IndexOf(siblings, m_pathB[i]));
    }

    /// <summary>The objects from the root down to <paramref name="o"/>.</summary>
    static void PathOf(SceneObject o, List<SceneObject> path)
    {
        path.Clear();
        for (var p = o; p is not null; p = p.Parent) path.Add(p);
        path.Reverse();
    }

    static int IndexOf(IReadOnlyList<SceneObject> list, SceneObject o)
    {
        for (var i = 0; i < list.Count; i++)
            if (list[i] == o) return i;
        return -1;
    }
}
