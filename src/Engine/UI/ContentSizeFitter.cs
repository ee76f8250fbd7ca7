/*
 * Resizes its own rectangle one axis per SetLayout call, to the minimum or preferred size that
 * LayoutUtility reports for the owner; setting either fit mode marks the layout again.
 */
namespace Engine;

public enum FitMode { Unconstrained, MinSize, PreferredSize }

/// <summary>Sizes its own rectangle to what its elements (a layout group, a text) prefer.</summary>
public sealed class ContentSizeFitter : Behaviour, ILayoutController
{
    FitMode m_h, m_v;

    public FitMode HorizontalFit { get => m_h; set { m_h = value; RectTransform.MarkLayout(Owner); } }
    public FitMode VerticalFit { get => m_v; set { m_v = value; RectTransform.MarkLayout(Owner); } }

    public void SetLayout(int axis)
    {
        var mode = axis == 0 ? m_h : m_v;
        if (mode == FitMode.Unconstrained) return;
        var size = mode == FitMode.MinSize ? LayoutUtility.GetMin(Owner, axis) : LayoutUtility.GetPreferred(Owner, axis);
        // A difference under 0.001 is ignored, so rounding noise does not write the size again.
        if (MathF.Abs(Rect.Size[axis] - size) < 0.001f) return;
        if (axis == 0) Rect.SetWidth(size); else Rect.SetHeight(size);
    }
}
