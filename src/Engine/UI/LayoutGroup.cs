using System.Numerics;

namespace Engine;

/// <summary>Padding of a layout group, in layout units.</summary>
public readonly record struct Padding(float Left, float Right, float Top, float Bottom)
{
    public static Padding All(float v) => new(v, v, v, v);
    public float Along(int axis) => axis == 0 ? Left + Right : Top + Bottom;
    public float Start(int axis) => axis == 0 ? Left : Top;
}

/// <summary>
/// Places its active children. Children that are switched off, or that ignore layout, are skipped and keep their
/// own placement. Sizes are reported to the parent layout like any element's.
/// </summary>
public abstract class LayoutGroup : Behaviour, ILayoutElement, ILayoutController
{
    Padding m_padding;
    TextAnchor m_align = TextAnchor.UpperLeft;
    protected readonly List<RectTransform> Rects = new();
    protected Vector2 TotalMin, TotalPreferred, TotalFlexible;

    public Padding Padding { get => m_padding; set { if (m_padding != value) { m_padding = value; RectTransform.MarkLayout(Owner); } } }
    public TextAnchor ChildAlignment { get => m_align; set { if (m_align != value) { m_align = value; RectTransform.MarkLayout(Owner); } } }
    public int LayoutPriority => 0;

    public float GetMin(int axis) => TotalMin[axis];
    public float GetPreferred(int axis) => TotalPreferred[axis];
    public float GetFlexible(int axis) => TotalFlexible[axis];

    public void CalculateLayout(int axis)
    {
        if (axis == 0) CollectChildren();
        Calculate(axis);
    }

    protected abstract void Calculate(int axis);
    public abstract void SetLayout(int axis);

    void CollectChildren()
    {
        Rects.Clear();
        var children = Owner.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var c = children[i];
            if (!c.ActiveSelf || c.GetBehaviour<LayoutElement>() is { IgnoreLayout: true }) continue;
            Rects.Add(c.Rect);
        }
    }

    protected void SetTotals(int axis, float min, float preferred, float flexible)
    {
        TotalMin[axis] = min;
        TotalPreferred[axis] = MathF.Max(min, preferred);
        TotalFlexible[axis] = flexible;
    }

    /// <summary>Start of a block of <paramref name="size"/> placed in the free space by the alignment.</summary>
    protected float AlignedStart(int axis, float size)
    {
        var free = Rect.Size[axis] - Padding.Along(axis) - size;
        return Padding.Start(axis) + free * LayoutUtility.Fraction(ChildAlignment, axis);
    }

    protected override void OnEnable() => RectTransform.MarkLayout(Owner);
    protected override void OnDisable() => RectTransform.MarkLayout(Owner);
}
