using System.Numerics;
using Engine;

namespace Headless;

public sealed partial class HeadlessGame
{
    /// <summary>
    /// Taps the one of several shown objects of a name that the pointer reaches at its centre, as when forms of
    /// one kind stand over each other; false when none of them can be reached.
    /// </summary>
    public bool TryTapTopmost(string name)
    {
        foreach (var root in Runtime.Roots)
            foreach (var o in All(root, name))
            {
                var pixel = View.WorldToWindow(o.Rect.TransformPoint(o.Rect.LocalRect.Center));
                if (pixel.X < 0 || pixel.Y < 0 || pixel.X >= Options.Width || pixel.Y >= Options.Height) continue;
                if (View.Pick(pixel) is not { } hit || !IsSelfOrAncestor(o, hit)) continue;
                TapAt(pixel);
                return true;
            }
        return false;
    }

    static IEnumerable<SceneObject> All(SceneObject o, string name)
    {
        if (!o.ActiveInHierarchy) yield break;
        if (o.Name == name) yield return o;
        foreach (var c in o.Children.ToList())
            foreach (var hit in All(c, name)) yield return hit;
    }

    void TapAt(Vector2 at)
    {
        Runtime.Input.Enqueue(new PointerMoved(PointerId, at));
        Runtime.Input.Enqueue(new PointerPressed(PointerId, at, PointerButton.Left));
        Step();
        Runtime.Input.Enqueue(new PointerReleased(PointerId, at, PointerButton.Left));
        Step();
    }
}
