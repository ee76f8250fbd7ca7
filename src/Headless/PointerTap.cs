using System.Numerics;
using Engine;

namespace Headless;

/// <summary>
/// A finger on a named object through the real hit test: where it lands, whether the object takes it there, and
/// the pointer events a press and a lift inject. The headless game and the programs that drive the real window
/// share it, so both tap as a player does.
/// </summary>
public static class PointerTap
{
    public const int PointerId = 0;

    /// <summary>The first active object of this name under <paramref name="o"/>, in hierarchy order, walking the tree.</summary>
    public static SceneObject? FindDeep(SceneObject o, string name)
    {
        if (!o.ActiveInHierarchy) return null;
        if (o.Name == name) return o;
        foreach (var c in o.Children)
            if (FindDeep(c, name) is { } hit) return hit;
        return null;
    }

    /// <summary>The window pixel at the centre of the object.</summary>
    public static Vector2 Centre(IGameView view, SceneObject target) =>
        view.WorldToWindow(target.Rect.TransformPoint(target.Rect.LocalRect.Center));

    /// <summary>
    /// Why a pointer at <paramref name="pixel"/> does not reach <paramref name="target"/> in a window of the given
    /// size, or null when it does: the hit is the object or inside it, since notices rise from the hit towards the root.
    /// The reason calls the object <paramref name="name"/>, as the caller asked for it.
    /// </summary>
    public static string? Refusal(IGameView view, SceneObject target, string name, Vector2 pixel, int width, int height)
    {
        if (pixel.X < 0 || pixel.Y < 0 || pixel.X >= width || pixel.Y >= height)
            return $"'{name}' is outside the window (at {pixel.X:0}, {pixel.Y:0}).";
        var hit = view.Pick(pixel);
        if (hit is null) return $"'{name}' does not take the pointer at its centre.";
        if (IsSelfOrAncestor(hit, target) && hit != target) return $"'{name}' lets the pointer through to '{hit}'.";
        if (!IsSelfOrAncestor(target, hit)) return $"'{name}' is covered by '{hit}'.";
        return null;
    }

    static bool IsSelfOrAncestor(SceneObject ancestor, SceneObject o)
    {
        for (var p = o; p is not null; p = p.Parent)
            if (p == ancestor) return true;
        return false;
    }

    /// <summary>The finger comes over <paramref name="at"/> and presses.</summary>
    public static void Press(InputQueue input, Vector2 at)
    {
        input.Enqueue(new PointerMoved(PointerId, at));
        input.Enqueue(new PointerPressed(PointerId, at, PointerButton.Left));
    }

    /// <summary>The finger releases at <paramref name="at"/> and lifts, so nothing stays hovered.</summary>
    public static void Lift(InputQueue input, Vector2 at)
    {
        input.Enqueue(new PointerReleased(PointerId, at, PointerButton.Left));
        input.Enqueue(new PointerLeft(PointerId));
    }
}
