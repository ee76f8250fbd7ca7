namespace Engine;

/// <summary>
/// Runs layout once per change, over the subtrees that changed: sizes children first, then places parents first,
/// horizontal before vertical so that wrapped texts know their width. A frame in which no size, content or
/// hierarchy changed does no layout work; moving, turning or scaling an object is no layout change.
/// </summary>
public sealed class LayoutSystem
{
    readonly SceneObject m_root;
    readonly List<SceneObject> m_objects = new();
    long m_epoch = -1;

    internal LayoutSystem(SceneObject root) => m_root = root;

    /// <summary>Passes actually run; an idle frame leaves it alone.</summary>
    public int PassCount { get; private set; }

    public void Run()
    {
        if (m_epoch == RectTransform.Epoch) return;
        Text.MarkChangedTexts();
        var dirty = RectTransform.LayoutDirty;
        if (m_epoch == RectTransform.Epoch || (!RectTransform.LayoutAll && dirty.Count == 0)) return;
        if (RectTransform.LayoutAll) RebuildAll();
        else
        {
            // Each change is laid out from the top of the chain of layout controllers above it.
            m_pending.Clear();
            m_pendingSet.Clear();
            foreach (var o in dirty)
                if (!o.IsDestroyed && LayoutRootOf(o) is var r && m_pendingSet.Add(r)) m_pending.Add(r);
            RectTransform.ClearLayoutDirty();
            for (var i = 0; i < m_pending.Count; i++)
                if (!HasPendingAncestor(m_pending[i])) Rebuild(m_pending[i], m_objects, activeOnly: true);
        }
        // What the pass itself set lies inside what it just laid out.
        RectTransform.ClearLayoutDirty();
        RectTransform.LayoutAll = false;
        PassCount++;
        m_epoch = RectTransform.Epoch;
    }

    readonly List<SceneObject> m_pending = new();

    // The same roots, for the look-ups: a battle frame has a root for each bar and number that changed, and each
    // root's ancestors are looked up among them.
    readonly HashSet<SceneObject> m_pendingSet = new(ReferenceEqualityComparer.Instance);

    void RebuildAll()
    {
        Rebuild(m_root, m_objects, activeOnly: true);
        // Other live roots with a canvas are drawn too, so they are laid out as well.
        if (Runtime.Current is { } runtime)
        {
            var roots = runtime.Roots;
            for (var i = 0; i < roots.Count; i++)
                if (roots[i] != m_root && roots[i].GetBehaviour<Canvas>() is not null) Rebuild(roots[i], m_objects, activeOnly: true);
        }
    }

    static SceneObject LayoutRootOf(SceneObject o)
    {
        var r = o;
        while (r.Parent is { } p && HasController(p)) r = p;
        return r;
    }

    static bool HasController(SceneObject o)
    {
        var bs = o.Behaviours;
        for (var i = 0; i < bs.Count; i++)
            if (bs[i] is ILayoutController && bs[i].Enabled) return true;
        return false;
    }

    bool HasPendingAncestor(SceneObject o)
    {
        for (var p = o.Parent; p is not null; p = p.Parent)
            if (m_pendingSet.Contains(p)) return true;
        return false;
    }

    /// <summary>Lays out <paramref name="root"/>'s subtree now, hidden parts included (before a form is shown).</summary>
    public static void ForceRebuildLayoutImmediate(RectTransform root) => Rebuild(root.Owner, new List<SceneObject>(), activeOnly: false);

    static void Rebuild(SceneObject root, List<SceneObject> objects, bool activeOnly)
    {
        objects.Clear();
        Collect(root, objects, activeOnly);
        if (objects.Count == 0) return;
        for (var axis = 0; axis < 2; axis++)
        {
            for (var i = objects.Count - 1; i >= 0; i--)
            {
                var bs = objects[i].Behaviours;
                for (var j = 0; j < bs.Count; j++)
                    if (bs[j] is ILayoutElement e && bs[j].Enabled) e.CalculateLayout(axis);
            }
            for (var i = 0; i < objects.Count; i++)
            {
                var bs = objects[i].Behaviours;
                // A fitter sizes its own object before a group there places the children in it.
                for (var j = 0; j < bs.Count; j++)
                    if (bs[j] is ContentSizeFitter f && f.Enabled) f.SetLayout(axis);
                for (var j = 0; j < bs.Count; j++)
                    if (bs[j] is ILayoutController c and not ContentSizeFitter && bs[j].Enabled) c.SetLayout(axis);
            }
        }
    }

    static void Collect(SceneObject o, List<SceneObject> into, bool activeOnly)
    {
        if (activeOnly ? !o.ActiveInHierarchy : !o.ActiveSelf && into.Count > 0) return;
        var bs = o.Behaviours;
        for (var i = 0; i < bs.Count; i++)
            if (bs[i] is ILayoutElement or ILayoutController) { into.Add(o); break; }
        var children = o.Children;
        for (var i = 0; i < children.Count; i++) Collect(children[i], into, activeOnly);
    }
}
