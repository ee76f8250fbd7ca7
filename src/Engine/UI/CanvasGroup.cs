namespace Engine;

/// <summary>
/// Alpha, interactability and pointer blocking for a subtree. Alpha is stored as written (above 1 and below 0
/// included) and clamped where it is used; it multiplies down the tree. Alpha 0 alone still catches the pointer.
/// </summary>
public sealed class CanvasGroup : Behaviour
{
    float m_alpha = 1f;
    bool m_interactable = true, m_blocks = true, m_ignoreParents;

    public float Alpha
    {
        get => m_alpha;
        set
        {
            if (m_alpha == value) return;
            var veiled = Veils;
            m_alpha = value;
            VeilChanged(veiled, veiled != Veils);
        }
    }

    /// <summary>After the alpha or the blocking changed: tells the subtree's sight, parks what a new veil hides, marks the layout.</summary>
    void VeilChanged(bool wasVeiled, bool sightChanged)
    {
        if (sightChanged) SightChanged();
        if (!wasVeiled) ParkIfVeiled();
        RectTransform.Touch(Owner);
    }

    /// <summary>When false, no selectable below takes input, and they show as disabled.</summary>
    public bool Interactable { get => m_interactable; set { if (m_interactable != value) { m_interactable = value; RegroupedOver(Owner); RectTransform.Touch(Owner); } } }

    /// <summary>When false, nothing below is hit by the pointer; what lies underneath takes it.</summary>
    public bool BlocksRaycasts
    {
        get => m_blocks;
        set
        {
            if (m_blocks == value) return;
            var veiled = Veils;
            m_blocks = value;
            VeilChanged(veiled, sightChanged: true);
        }
    }

    /// <summary>Stops the alpha and flags of enclosing groups at this one.</summary>
    public bool IgnoreParentGroups
    {
        get => m_ignoreParents;
        set
        {
            if (m_ignoreParents == value) return;
            m_ignoreParents = value;
            if (IsActiveAndEnabled) Interlocked.Add(ref s_ignoring, value ? 1 : -1);
            RegroupedOver(Owner);
            SightChanged();
            RectTransform.Touch(Owner);
        }
    }

    /// <summary>Whether nothing below is drawn or hit: alpha 0 and no blocking. Its subtree is out of sight (<see cref="SceneObject.InSight"/>).</summary>
    public bool Veils => ClampedAlpha <= 0f && !m_blocks;

    /// <summary>Live groups that ignore their parents; while there are none, no veil has a group under it that lifts it.</summary>
    static int s_ignoring;

    /// <summary>Whether a live group that ignores its parents stands in <paramref name="o"/>'s active subtree.</summary>
    internal static bool LiftsVeilIn(SceneObject o)
    {
        if (Volatile.Read(ref s_ignoring) == 0 || !o.ActiveInHierarchy) return false;
        var bs = o.BehaviourList;
        for (var i = 0; i < bs.Count; i++)
            if (bs[i] is CanvasGroup { IsActiveAndEnabled: true, m_ignoreParents: true }) return true;
        var children = o.ChildList;
        for (var i = 0; i < children.Count; i++)
            if (LiftsVeilIn(children[i])) return true;
        return false;
    }

    void SightChanged() => Owner?.SightChanged();

    /// <summary>A subtree this group has just veiled is not drawn: its kept pixels are parked, as for pieces turned off.</summary>
    void ParkIfVeiled()
    {
        if (Veils && IsActiveAndEnabled && Owner is { } o) Graphic.ParkOutOfSight(o);
    }

    /// <summary>Alpha as drawn: clamped to 0..1, NaN as 0.</summary>
    public float ClampedAlpha => float.IsNaN(m_alpha) ? 0f : Math.Clamp(m_alpha, 0f, 1f);

    protected override void OnEnable()
    {
        if (m_ignoreParents) Interlocked.Increment(ref s_ignoring);
        RegroupedOver(Owner);
        SightChanged();
        RectTransform.Touch(Owner);
    }

    protected override void OnDisable()
    {
        if (m_ignoreParents) Interlocked.Decrement(ref s_ignoring);
        RegroupedOver(Owner);
        SightChanged();
        RectTransform.Touch(Owner);
    }

    static long s_regrouped;

    /// <summary>
    /// Bumped whenever what any group allows may have changed for an active widget: a group's flags, a group switched
    /// on or off, an object moved to another parent, with such a widget in its subtree. A widget that asked since
    /// keeps its answer (<see cref="Selectable"/>); one switched on asks afresh.
    /// </summary>
    internal static long Regroupings => Interlocked.Read(ref s_regrouped);

    /// <summary>
    /// Something above the widgets of <paramref name="o"/>'s subtree changed. Pooled effects that fade through a
    /// group of their own hold no widget, so their coming and going leaves every answer standing.
    /// </summary>
    internal static void RegroupedOver(SceneObject? o)
    {
        if (o is not null && HasActiveSelectable(o)) Interlocked.Increment(ref s_regrouped);
    }

    static bool HasActiveSelectable(SceneObject o)
    {
        if (!o.ActiveInHierarchy) return false;
        var bs = o.Behaviours;
        for (var i = 0; i < bs.Count; i++)
            if (bs[i] is Selectable) return true;
        var children = o.Children;
        for (var i = 0; i < children.Count; i++)
            if (HasActiveSelectable(children[i])) return true;
        return false;
    }

    /// <summary>Whether every enabled group from <paramref name="o"/> up allows interaction.</summary>
    public static bool AllowsInteraction(SceneObject? o)
    {
        for (; o is not null; o = o.Parent)
        {
            var bs = o.Behaviours;
            for (var i = 0; i < bs.Count; i++)
                if (bs[i] is CanvasGroup g && g.IsActiveAndEnabled)
                {
                    if (!g.m_interactable) return false;
                    if (g.m_ignoreParents) return true;
                }
        }
        return true;
    }
}
