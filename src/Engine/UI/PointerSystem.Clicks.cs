using System.Numerics;

namespace Engine;

public sealed partial class PointerSystem
{
    /// <summary>The pointer id of clicks made for the keyboard, apart from every real pointer's state.</summary>
    public const int KeyboardPointerId = -1;

    /// <summary>
    /// Clicks <paramref name="target"/> as the left button would without moving: down, up and click, each to the
    /// nearest object from it upwards that takes the notice. Only where the pointer could click it: false while a
    /// pointer is held (a drag under way), when what lies over its centre and corners is not it or within it (a sheet over a
    /// closing window, a guide's mask), or when nothing there takes a click.
    /// </summary>
    public bool Click(SceneObject target)
    {
        foreach (var held in m_pointers.Values)
            if (held.IsPressed) return false;
        // A close that lies around a panel (the blank beside a pop-up) is reached at a corner, not under the panel.
        var r = target.Rect.LocalRect;
        Vector2[] spots = [r.Center, new(r.X + 1, r.Y + 1), new(r.XMax - 1, r.Y + 1), new(r.X + 1, r.YMax - 1), new(r.XMax - 1, r.YMax - 1)];
        Vector2? hitAt = null;
        foreach (var spot in spots)
        {
            var world = target.Rect.TransformPoint(spot);
            if (Within(m_root.Renderer.Raycast(world), target)) { hitAt = world; break; }
        }
        if (hitAt is not { } centre) return false;
        var clicked = HandlerOf(target, PointerNotice.Click);
        if (clicked is null) return false;
        var p = new PointerEventData(KeyboardPointerId)
        {
            Button = PointerButton.Left,
            Position = centre,
            RawPointerPress = target,
            EligibleForClick = true,
        };
        p.PressPosition = p.Position;
        p.IsPressed = true;
        p.PointerPress = Bubble(target, PointerNotice.Down, p) ?? clicked;
        p.IsPressed = false;
        Deliver(p.PointerPress, PointerNotice.Up, p);
        Deliver(clicked, PointerNotice.Click, p);
        p.PointerPress = null;
        return true;
    }

    static bool Within(SceneObject? hit, SceneObject target)
    {
        for (; hit is not null; hit = hit.Parent)
            if (ReferenceEquals(hit, target)) return true;
        return false;
    }
}
