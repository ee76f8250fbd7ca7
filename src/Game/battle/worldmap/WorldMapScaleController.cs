using System.Numerics;
using Engine;

namespace GameCore;

/// <summary>One-finger pan and two-finger pinch of the world-map picture.</summary>
public sealed class WorldMapScaleController : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public Action<float>? DOnScaleChanged;
    public WorldMapUIForm? Form;
    public float m_minX = -900, m_maxX = 900, m_minY = -1300, m_maxY = 1300;
    const float Damp = 0.05f;
    readonly Dictionary<int, Vector2> m_pointers = new();

    public void OnBeginDrag(PointerEventData e) => m_pointers.TryAdd(e.PointerId, e.Position);

    public void OnDrag(PointerEventData e)
    {
        if (!m_pointers.ContainsKey(e.PointerId)) return;
        if (m_pointers.Count < 2 && Form?.m_tfMap is { } map)
        {
            map.Rect.AnchoredPosition += e.Delta;
            UpdateLocalPosition();
        }
        else if (m_pointers.Count >= 2)
        {
            foreach (var (id, stored) in m_pointers)
            {
                if (id == e.PointerId) continue;
                var change = Vector2.Distance(e.Position, stored) - Vector2.Distance(m_pointers[e.PointerId], stored);
                if (change == 0) continue;
                DOnScaleChanged?.Invoke(change * Damp * Damp);
                break;
            }
        }
        m_pointers[e.PointerId] = e.Position;
    }

    public void OnEndDrag(PointerEventData e) => m_pointers.Remove(e.PointerId);

    public void ForgetAll() => m_pointers.Clear();

    /// <summary>
    /// Keeps the picture within reach: nothing moves at zoom x1, and the reach grows with the slider; it never
    /// passes the picture's edge, so the sea beyond it never shows, and along a side where the zoomed picture is
    /// smaller than the window it stays centred.
    /// </summary>
    public void UpdateLocalPosition()
    {
        if (Form?.m_tfMap is not { } map) return;
        var v = Form.ZoomValue;
        var window = Rect.Size;
        var picture = map.Rect.SizeDelta * map.Rect.LocalScale;
        var edge = Vector2.Max(Vector2.Zero, (picture - window) / 2);
        var p = map.Rect.AnchoredPosition;
        map.Rect.AnchoredPosition = new Vector2(
            Math.Clamp(p.X, MathF.Max(m_minX * v, -edge.X), MathF.Min(m_maxX * v, edge.X)),
            Math.Clamp(p.Y, MathF.Max(m_minY * v, -edge.Y), MathF.Min(m_maxY * v, edge.Y)));
    }
}
