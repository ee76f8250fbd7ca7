using System.Numerics;

namespace Engine;

/// <summary>
/// Implemented by behaviours that want presses on the colliders of their object (world-map areas). The same
/// press still reaches the interface, so a map can pan while an area is picked.
/// </summary>
public interface IShapePointerListener
{
    void OnShapePressed(Collider2D shape, Vector2 world);

    /// <summary>The release of a press that began on this shape; <paramref name="over"/> tells whether it ended on it.</summary>
    void OnShapeReleased(Collider2D shape, Vector2 world, bool over);
}

public sealed partial class PhysicsWorld
{
    readonly Dictionary<int, List<Collider2D>> m_pressed = new();
    readonly List<Collider2D> m_hits = new();

    /// <summary>Turns a window pixel position into world units; the UI sets it. Without it shapes get no presses.</summary>
    public static Func<Vector2, Vector2>? PointerToWorld { get; set; }

    internal void OnInput(InputEvent e)
    {
        switch (e)
        {
            case PointerPressed p when PointerToWorld is { } toWorld:
                Press(p.PointerId, toWorld(p.Position));
                break;
            case PointerReleased r when PointerToWorld is { } toWorld:
                Release(r.PointerId, toWorld(r.Position));
                break;
        }
    }

    /// <summary>Sends a press to every visible shape under the point that has a listener.</summary>
    public void Press(int pointerId, Vector2 world)
    {
        m_hits.Clear();
        OverlapPoint(world, m_hits);
        if (m_hits.Count == 0) return;
        var pressed = new List<Collider2D>(m_hits);
        m_pressed[pointerId] = pressed;
        foreach (var c in pressed) Notify(c, world, press: true, over: true);
    }

    public void Release(int pointerId, Vector2 world)
    {
        if (!m_pressed.Remove(pointerId, out var pressed)) return;
        foreach (var c in pressed)
            if (c.IsActiveAndEnabled) Notify(c, world, press: false, over: c.Pick(world));
    }

    static void Notify(Collider2D c, Vector2 world, bool press, bool over)
    {
        var behaviours = c.Owner.Behaviours;
        for (var i = 0; i < behaviours.Count; i++)
        {
            if (behaviours[i] is not IShapePointerListener l || !behaviours[i].IsActiveAndEnabled) continue;
            try
            {
                if (press) l.OnShapePressed(c, world);
                else l.OnShapeReleased(c, world, over);
            }
            catch (EngineFailureException) { throw; }
            catch (Exception ex) { Runtime.ReportError(ex, behaviours[i]); }
        }
    }
}
