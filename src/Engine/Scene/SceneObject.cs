namespace Engine;

/// <summary>
/// A node of the scene tree: a name, a rectangle, children and behaviours. "Active" is the object's own flag;
/// "active in hierarchy" also needs every ancestor to be active and the object to sit under a live root.
/// </summary>
public sealed partial class SceneObject
{
    readonly List<SceneObject> m_children = new();
    readonly List<Behaviour> m_behaviours = new();
    bool m_activeSelf = true;
    bool m_activeInHierarchy;

    public SceneObject(string name = "Object", SceneObject? parent = null)
    {
        Name = name;
        Rect = new RectTransform(this);
        RectTransform.MarkLayout(this);
        if (parent is not null) SetParent(parent, keepWorld: false);
    }

    public string Name
    {
        get;
        set
        {
            if (field == value) return;
            var listed = m_nameSlot >= 0;
            if (listed) UnlistName();
            field = value;
            if (listed) ListName();
        }
    }
    public string Tag { get; set; } = "";
    public RectTransform Rect { get; }
    public SceneObject? Parent { get; private set; }
    public IReadOnlyList<SceneObject> Children => m_children;
    public IReadOnlyList<Behaviour> Behaviours => m_behaviours;

    /// <summary>The same lists for the renderer's walk, read by index without going through the interface.</summary>
    internal List<SceneObject> ChildList => m_children;
    internal List<Behaviour> BehaviourList => m_behaviours;
    public bool ActiveSelf => m_activeSelf;
    public bool ActiveInHierarchy => m_activeInHierarchy;
    public bool IsDestroyed { get; private set; }

    /// <summary>True for a root that the runtime treats as live (its subtree can be active in hierarchy).</summary>
    public bool IsSceneRoot { get; private set; }

    /// <summary>An object that has been destroyed tests as gone.</summary>
    public static bool IsAlive(SceneObject? o) => o is not null && !o.IsDestroyed;

    /// <summary>Makes this parentless object a live root; its active subtree becomes active in hierarchy at once.</summary>
    public void MakeSceneRoot()
    {
        if (Parent is not null) throw new InvalidOperationException("Only a parentless object can be a scene root.");
        IsSceneRoot = true;
        Runtime.Current?.AddRoot(this);
        RefreshActive();
    }

    public int SiblingIndex => Parent?.m_children.IndexOf(this) ?? 0;

    /// <summary>Moves among the siblings; an index beyond the end is clamped.</summary>
    public void SetSiblingIndex(int index)
    {
        if (Parent is null) return;
        var list = Parent.m_children;
        var target = Math.Clamp(index, 0, list.Count - 1);
        if (list[target] == this) return;
        list.Remove(this);
        list.Insert(target, this);
        RectTransform.MarkLayout(Parent);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public void SetActive(bool value)
    {
        if (IsDestroyed || m_activeSelf == value) return;
        m_activeSelf = value;
        RectTransform.MarkLayout(Parent);
        RectTransform.MarkLayout(this);
        RefreshActive();
    }

    /// <summary>
    /// Re-parents this object and makes it the last child, also under the same parent. With
    /// <paramref name="keepWorld"/> the world placement stays; otherwise the local values stay.
    /// </summary>
    public void SetParent(SceneObject? parent, bool keepWorld = true)
    {
        if (IsDestroyed) return;
        if (parent is { IsDestroyed: true }) throw new InvalidOperationException("Cannot parent under a destroyed object.");
        for (var p = parent; p is not null; p = p.Parent)
            if (p == this) throw new InvalidOperationException("An object cannot be its own ancestor.");
        if (parent == Parent && (parent is null || parent.m_children[^1] == this)) return;
        var world = Rect.WorldMatrix;
        var wasInSight = InSight;
        RectTransform.MarkLayout(Parent);
        Parent?.m_children.Remove(this);
        Parent = parent;
        parent?.m_children.Add(this);
        RectTransform.MarkLayout(parent);
        RectTransform.MarkLayout(this);
        if (keepWorld) Rect.SetWorldMatrix(world);
        RefreshActive();
        CanvasGroup.RegroupedOver(this);
        SightMoved(wasInSight);
    }

    /// <summary>Destroys the object at once: it is switched off, its behaviours are told, and it leaves its parent.</summary>
    public void Destroy()
    {
        if (IsDestroyed) return;
        RectTransform.MarkLayout(Parent);
        if (m_activeInHierarchy) { m_activeSelf = false; Deactivate(); }
        using (var children = new Snapshot<SceneObject>(m_children))
            for (var i = 0; i < children.Count; i++) children[i].Destroy();
        IsDestroyed = true;
        using (var behaviours = new Snapshot<Behaviour>(m_behaviours))
            for (var i = 0; i < behaviours.Count; i++) behaviours[i].OnRemoved();
        var parent = Parent;
        Parent?.m_children.Remove(this);
        Parent = null;
        if (IsSceneRoot) Runtime.Current?.RemoveRoot(this);
        // Nothing is left to lay out here, and the list must not keep the dead tree alive.
        RectTransform.LayoutDirty.Remove(this);
        WalkKept = null;
        if (parent is not null) RectTransform.Touch(parent);
        else RectTransform.Touch();
    }

    public override string ToString() => Parent is null ? Name : $"{Parent}/{Name}";
}
