using System.Numerics;

namespace Engine;

public enum Edge { Top, Bottom, Left, Right }

/// <summary>
/// Places a piece by its relation to its parent instead of by coordinates: filling it, docked along one edge, or
/// held at one of nine points. Each returns its argument so it chains inside a tree.
/// </summary>
public static class Placement
{
    static RectTransform RectOf<T>(T x) => x switch
    {
        SceneObject o => o.Rect,
        Behaviour b => b.Rect,
        _ => throw new ArgumentException("Not a scene piece.", nameof(x)),
    };

    /// <summary>Covers the whole parent, less a margin on every side.</summary>
    public static T Fill<T>(this T x, float margin = 0) where T : class
    {
        RectOf(x).Stretch(margin, margin, margin, margin);
        return x;
    }

    /// <summary>A band of <paramref name="size"/> along one edge of the parent, stretched along that edge.</summary>
    public static T Dock<T>(this T x, Edge edge, float size, float inset = 0) where T : class
    {
        var r = RectOf(x);
        (r.AnchorMin, r.AnchorMax, r.Pivot) = edge switch
        {
            Edge.Top => (new Vector2(0, 1), Vector2.One, new Vector2(0.5f, 1)),
            Edge.Bottom => (Vector2.Zero, new Vector2(1, 0), new Vector2(0.5f, 0)),
            Edge.Left => (Vector2.Zero, new Vector2(0, 1), new Vector2(0, 0.5f)),
            _ => (new Vector2(1, 0), Vector2.One, new Vector2(1, 0.5f)),
        };
        var vertical = edge is Edge.Top or Edge.Bottom;
        r.SizeDelta = vertical ? new Vector2(-2 * inset, size) : new Vector2(size, -2 * inset);
        r.AnchoredPosition = edge switch
        {
            Edge.Top => new Vector2(0, -inset),
            Edge.Bottom => new Vector2(0, inset),
            Edge.Left => new Vector2(inset, 0),
            _ => new Vector2(-inset, 0),
        };
        return x;
    }

    /// <summary>Holds the piece at one of the parent's nine points (its own matching point on it), moved by <paramref name="offset"/>.</summary>
    public static T Place<T>(this T x, TextAnchor at, Vector2 size, Vector2 offset = default) where T : class
    {
        var r = RectOf(x);
        var p = new Vector2(LayoutUtility.Fraction(at, 0), 1 - LayoutUtility.Fraction(at, 1));
        r.AnchorMin = r.AnchorMax = r.Pivot = p;
        r.SizeDelta = size;
        r.AnchoredPosition = offset;
        return x;
    }

    /// <summary>Makes the piece a child of <paramref name="parent"/>, keeping its own placement values.</summary>
    public static T In<T>(this T x, SceneObject parent) where T : class
    {
        RectOf(x).Owner.SetParent(parent, keepWorld: false);
        return x;
    }
}
