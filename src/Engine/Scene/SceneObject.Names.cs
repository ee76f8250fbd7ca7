namespace Engine;

// The active objects by name, for hosts that find objects by name often (headless runs): kept up to date as
// objects are switched on and off or renamed, so a look-up walks no tree.
public sealed partial class SceneObject
{
    static Dictionary<string, List<SceneObject>>? s_activeByName;

    /// <summary>This object's place in the list of its name, or -1 while it is not listed.</summary>
    int m_nameSlot = -1;

    /// <summary>
    /// From now on the active objects are kept by name (<see cref="ActiveNamed"/>); those already active under
    /// <paramref name="roots"/> are taken at once. Hosts that never ask pay nothing.
    /// </summary>
    public static void KeepActiveNames(IEnumerable<SceneObject> roots)
    {
        if (s_activeByName is not null) return;
        s_activeByName = new Dictionary<string, List<SceneObject>>(StringComparer.Ordinal);
        foreach (var root in roots) ListActive(root);

        static void ListActive(SceneObject o)
        {
            if (!o.m_activeInHierarchy) return;
            o.ListName();
            foreach (var c in o.m_children) ListActive(c);
        }
    }

    /// <summary>The active objects of this name in no particular order; empty unless names are kept.</summary>
    public static IReadOnlyList<SceneObject> ActiveNamed(string name) =>
        s_activeByName?.GetValueOrDefault(name) is { } list ? list : [];

    /// <summary>The names that active objects carry now; empty unless names are kept.</summary>
    public static IEnumerable<string> ActiveNames =>
        s_activeByName is null ? [] : s_activeByName.Where(p => p.Value.Count > 0).Select(p => p.Key);

    void ListName()
    {
        if (s_activeByName is null || m_nameSlot >= 0) return;
        if (!s_activeByName.TryGetValue(Name, out var list)) s_activeByName[Name] = list = new List<SceneObject>();
        m_nameSlot = list.Count;
        list.Add(this);
    }

    void UnlistName()
    {
        if (m_nameSlot < 0 || s_activeByName?.GetValueOrDefault(Name) is not { } list) return;
        var last = list[^1];
        list[m_nameSlot] = last;
        last.m_nameSlot = m_nameSlot;
        list.RemoveAt(list.Count - 1);
        m_nameSlot = -1;
    }
}
