/*
 * Sizes and places the children of a layout group in a row or a column, the subclass choosing the
 * direction through its main axis. For each axis, Calculate first gathers the children's sizes
 * into the group's totals, and SetLayout later reads those totals back to divide the room the
 * group was given. Both take each child's numbers from ChildSizes, so measuring and placing follow
 * the same rules.
 */
using System.Numerics;

namespace Engine;

/// <summary>Lines children up along one axis with a gap (<see cref="Spacing"/>).</summary>
public abstract class LinearLayoutGroup : LayoutGroup
{
    float m_spacing;
    bool m_ctrlW = true, m_ctrlH = true, m_expandW, m_expandH;

    protected abstract int MainAxis { get; }

    public float Spacing { get => m_spacing; set { if (m_spacing != value) { m_spacing = value; RectTransform.MarkLayout(Owner); } } }
    public bool ControlChildWidth { get => m_ctrlW; set { m_ctrlW = value; RectTransform.MarkLayout(Owner); } }
    public bool ControlChildHeight { get => m_ctrlH; set { m_ctrlH = value; RectTransform.MarkLayout(Owner); } }
    public bool ChildForceExpandWidth { get => m_expandW; set { m_expandW = value; RectTransform.MarkLayout(Owner); } }
    public bool ChildForceExpandHeight { get => m_expandH; set { m_expandH = value; RectTransform.MarkLayout(Owner); } }

    bool Controls(int axis) => axis == 0 ? m_ctrlW : m_ctrlH;
    bool Expands(int axis) => axis == 0 ? m_expandW : m_expandH;

    void ChildSizes(RectTransform r, int axis, out float min, out float pref, out float flex)
    {
        if (Controls(axis))
        {
            min = LayoutUtility.GetMin(r.Owner, axis);
            pref = LayoutUtility.GetPreferred(r.Owner, axis);
            flex = LayoutUtility.GetFlexible(r.Owner, axis);
        }
        else
        {
            // A child the group doesn't control counts at its present size times its scale, with
            // min equal to preferred so that it can't shrink. A size that isn't finite counts as
            // 0, or it would spoil the totals.
            var s = r.Size[axis] * MathF.Abs(r.LocalScale[axis]);
            min = pref = float.IsFinite(s) ? s : 0f;
            flex = 0;
        }
        // This holds for uncontrolled children too: their share of the surplus widens the space
        // after them, as SetLayout passes no size for them.
        if (Expands(axis)) flex = MathF.Max(flex, 1);
    }

    protected override void Calculate(int axis)
    {
        float min = 0, pref = 0, flex = 0;
        var along = axis == MainAxis;
        foreach (var r in Rects)
        {
            ChildSizes(r, axis, out var cMin, out var cPref, out var cFlex);
            if (along) { min += cMin; pref += cPref; flex += cFlex; }
            else { min = MathF.Max(min, cMin); pref = MathF.Max(pref, cPref); flex = MathF.Max(flex, cFlex); }
        }
        // Gaps lie only between children, so three children with a spacing of 10 add 20. Min and
        // preferred grow alike, which keeps gaps out of the shrinking.
        if (along && Rects.Count > 1) { min += Spacing * (Rects.Count - 1); pref += Spacing * (Rects.Count - 1); }
        var pad = Padding.Along(axis);
        SetTotals(axis, min + pad, pref + pad, flex);
    }

    public override void SetLayout(int axis)
    {
        var available = Rect.Size[axis] - Padding.Along(axis);
        if (axis != MainAxis)
        {
            foreach (var r in Rects)
            {
                ChildSizes(r, axis, out var cMin, out var cPref, out var cFlex);
                // With 200 available, min 50 and preferred 120, a flexible child gets 200 and
                // another 120; with 30 available both get 50. The inner Max keeps the upper bound
                // from falling below cMin, where Math.Clamp would throw.
                var size = Controls(axis) ? Math.Clamp(available, cMin, cFlex > 0 ? MathF.Max(cMin, available) : MathF.Max(cMin, cPref)) : cPref;
                var start = AlignedStart(axis, size);
                LayoutUtility.SetChildAlongAxis(r, axis, start, Controls(axis) ? size : null);
            }
            return;
        }
        var pref = TotalPreferred[axis] - Padding.Along(axis);
        var minTotal = TotalMin[axis] - Padding.Along(axis);
        var surplus = available - pref;
        // Mins of 40 and 20 with preferred sizes of 100 and 60 in 110 give a factor of 0.5, so
        // sizes 70 and 40. Below the min total the factor stays 0 and the children overflow. The
        // pref > minTotal test avoids dividing by zero.
        var flexTotal = TotalFlexible[axis];
        // Below the preferred size, shrink from preferred towards min; above it, share the surplus by flexibility.
        var shrink = surplus < 0 && pref > minTotal ? Math.Clamp((available - minTotal) / (pref - minTotal), 0f, 1f) : 1f;
        var pos = surplus > 0 && flexTotal > 0 ? Padding.Start(axis) : AlignedStart(axis, surplus >= 0 ? pref : available);
        foreach (var r in Rects)
        {
            ChildSizes(r, axis, out var cMin, out var cPref, out var cFlex);
            var size = surplus < 0 ? cMin + (cPref - cMin) * shrink : cPref;
            if (surplus > 0 && flexTotal > 0) size += surplus * cFlex / flexTotal;
            LayoutUtility.SetChildAlongAxis(r, axis, pos, Controls(axis) ? size : null);
            pos += size + Spacing;
        }
    }
}

public sealed class HorizontalLayoutGroup : LinearLayoutGroup
{
    protected override int MainAxis => 0;
}

public sealed class VerticalLayoutGroup : LinearLayoutGroup
{
    protected override int MainAxis => 1;
}
