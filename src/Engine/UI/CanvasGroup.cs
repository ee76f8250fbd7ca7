namespace Engine;

/// <summary>
/// Alpha, interactability and pointer blocking for a subtree. Alpha is stored as written (above 1 and below 0
/// included) and clamped where it is used; it multiplies down the tree. Alpha 0 alone still catches the pointer.
/// </summary>
public sealed class CanvasGroup : Behaviour
{
    float m_alpha = 1f;
    bool m_interactable = true, m_blocks = true, m_ignoreParents;

    public float Alpha { get => m_alpha; set { if (m_alpha != value) { m_alpha = value; RectTransform.Touch(); } } }

    /// <summary>When false, no selectable below takes input, and they show as disabled.</summary>
    public bool Interactable { get => m_interactable; set { if (m_interactable != value) { m_interactable = value; RectTransform.Touch(); TouchGroupsOver(Owner); } } }

    /// <summary>When false, nothing below is hit by the pointer; what lies underneath takes it.</summary>
    public bool BlocksRaycasts { get => m_blocks; set { if (m_blocks != value) { m_blocks = value; RectTransform.Touch(); } } }

    /// <summary>Stops the alpha and flags of enclosing groups at this one.</summary>
    public bool IgnoreParentGroups { get => m_ignoreParents; set { if (m_ignoreParents != value) { m_ignoreParents = value; RectTransform.Touch(); TouchGroupsOver(Owner); } } }

    /// <summary>Alpha as drawn: clamped to 0..1, NaN as 0.</summary>
    public float ClampedAlpha => float.IsNaN(m_alpha) ? 0f : Math.Clamp(m_alpha, 0f, 1f);

    protected override void OnEnable()
    {
        RectTransform.Touch();
        TouchGroupsOver(Owner);
    }

    protected override void OnDisable()
    {
        RectTransform.Touch();
        TouchGroupsOver(Owner);
    }

    /// <summary>
    /// Bumped whenever <see cref="AllowsInteraction"/> may answer otherwise for an active selectable: a group's flags
    /// change, a group goes on or off, an object moves to another parent, with such a selectable in its subtree.
    /// Selectables keep their answer while it stands, rather than walking up the tree every frame.
    /// </summary>
    internal static long GroupsEpoch { get; private set; }

    /// <summary>
    /// Something above the selectables of <paramref name="o"/>'s subtree changed. Pooled effects that fade through a
    /// group of their own hold no selectable, so their coming and going leaves every answer standing. Selectables
    /// switched on meanwhile ask afresh anyway.
    /// </summary>
    internal static void TouchGroupsOver(SceneObject? o)
    {
        if (o is not null && HasActiveSelectable(o)) GroupsEpoch++;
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
