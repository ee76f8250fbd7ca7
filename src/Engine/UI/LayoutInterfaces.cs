namespace Engine;

/// <summary>
/// Something that reports sizes to the layout: min, preferred and flexible, per axis (0 horizontal, 1 vertical).
/// A negative value means "no opinion". The higher <see cref="LayoutPriority"/> wins.
/// </summary>
public interface ILayoutElement
{
    /// <summary>Called children first, the horizontal axis before the vertical one.</summary>
    void CalculateLayout(int axis);

    float GetMin(int axis);
    float GetPreferred(int axis);
    float GetFlexible(int axis);
    int LayoutPriority { get; }
}

/// <summary>Something that sets rectangles: layout groups place children, fitters size their own object.</summary>
public interface ILayoutController
{
    /// <summary>Called parents first, after every element's sizes for this axis are known.</summary>
    void SetLayout(int axis);
}

public enum TextAnchor { UpperLeft, UpperCenter, UpperRight, MiddleLeft, MiddleCenter, MiddleRight, LowerLeft, LowerCenter, LowerRight }

public static class LayoutUtility
{
    public static float GetMin(SceneObject o, int axis) => Get(o, axis, 0);
    public static float GetPreferred(SceneObject o, int axis) => MathF.Max(Get(o, axis, 0), Get(o, axis, 1));
    public static float GetFlexible(SceneObject o, int axis) => Get(o, axis, 2);

    /// <summary>0, 0.5 or 1 along an axis: left to right, or top to bottom.</summary>
    public static float Fraction(TextAnchor a, int axis) => axis == 0 ? (int)a % 3 * 0.5f : (int)a / 3 * 0.5f;

    static float Get(SceneObject o, int axis, int which)
    {
        var best = 0f;
        var priority = int.MinValue;
        var bs = o.Behaviours;
        for (var i = 0; i < bs.Count; i++)
        {
            if (bs[i] is not ILayoutElement e || !bs[i].Enabled) continue;
            if (e is LayoutElement { IgnoreLayout: true }) continue;
            var v = which switch { 0 => e.GetMin(axis), 1 => e.GetPreferred(axis), _ => e.GetFlexible(axis) };
            if (v < 0) continue;
            if (e.LayoutPriority > priority) { priority = e.LayoutPriority; best = v; }
            else if (e.LayoutPriority == priority && v > best) best = v;
        }
        return best;
    }

    /// <summary>Places a child by a layout: from the parent's left edge (axis 0) or top edge (axis 1).</summary>
    public static void SetChildAlongAxis(RectTransform child, int axis, float position, float? size)
    {
        var r = child;
        var s = size ?? r.Size[axis];
        var min = r.AnchorMin;
        var max = r.AnchorMax;
        var anchor = axis == 0 ? 0f : 1f;
        if (min[axis] != anchor || max[axis] != anchor)
        {
            min[axis] = anchor; max[axis] = anchor;
            r.AnchorMin = min; r.AnchorMax = max;
        }
        if (size is not null && r.SizeDelta[axis] != s)
        {
            var d = r.SizeDelta; d[axis] = s; r.SizeDelta = d;
        }
        var p = r.AnchoredPosition;
        var want = axis == 0 ? position + s * r.Pivot.X : -position - s * (1 - r.Pivot.Y);
        if (p[axis] != want) { p[axis] = want; r.AnchoredPosition = p; }
    }
}
