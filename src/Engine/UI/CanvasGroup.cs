namespace Engine;

/// <summary>
/// Alpha, interactability and pointer blocking for a subtree. Alpha is stored as written (above 1 and below 0
/// included) and clamped where it is used; it multiplies down the tree. Alpha 0 alone still catches the pointer.
/// </summary>
public sealed class CanvasGroup : Behaviour
{
    float m_alpha = 1f;
    bool m_interactable = true, m_blocks = true, m_ignoreParents;

    public float Alpha { get => m_alpha; set { if (m_alpha != value) { m_alpha = value; RectTransform.Touch(Owner); } } }

    /// <summary>When false, no selectable below takes input, and they show as disabled.</summary>
    public bool Interactable { get => m_interactable; set { if (m_interactable != value) { m_interactable = value; RegroupedOver(Owner); RectTransform.Touch(Owner); } } }

    /// <summary>When false, nothing below is hit by the pointer; what lies underneath takes it.</summary>
    public bool BlocksRaycasts { get => m_blocks; set { if (m_blocks != value) { m_blocks = value; RectTransform.Touch(Owner); } } }

    /// <summary>Stops the alpha and flags of enclosing groups at this one.</summary>
    public bool IgnoreParentGroups { get => m_ignoreParents; set { if (m_ignoreParents != value) { m_ignoreParents = value; RegroupedOver(Owner); RectTransform.Touch(Owner); } } }

    /// <summary>Alpha as drawn: clamped to 0..1, NaN as 0.</summary>
    public float ClampedAlpha => float.IsNaN(m_alpha) ? 0f : Math.Clamp(m_alpha, 0f, 1f);

    protected override void OnEnable() { RegroupedOver(Owner); RectTransform.Touch(Owner); }
    protected override void OnDisable() { RegroupedOver(Owner); RectTransform.Touch(Owner); }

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
