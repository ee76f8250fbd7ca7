namespace Engine;

/// <summary>
/// Marks a subtree as a canvas. With <see cref="OverrideSorting"/> it draws, and takes the pointer, among all
/// canvases by <see cref="SortingOrder"/> (ties in tree order), whatever its place in the tree; without, it
/// draws in its parent's order. Group alpha, blocking and clipping still reach it from its ancestors.
/// </summary>
public sealed class Canvas : Behaviour
{
    bool m_override;
    int m_order;

    public bool OverrideSorting { get => m_override; set { if (m_override != value) { m_override = value; RectTransform.Touch(Owner); } } }

    public int SortingOrder { get => m_order; set { if (m_order != value) { m_order = value; RectTransform.Touch(Owner); } } }

    /// <summary>The order this canvas draws at: its own when overriding, else the nearest enclosing canvas's.</summary>
    public int EffectiveSortingOrder
    {
        get
        {
            for (var o = Owner; o is not null; o = o.Parent)
                if (o.GetBehaviour<Canvas>() is { } c && (c.m_override || o.Parent is null)) return c.m_order;
            return 0;
        }
    }

    protected override void OnEnable() => RectTransform.Touch(Owner);
    protected override void OnDisable() => RectTransform.Touch(Owner);
}
