using System.Numerics;
using Engine;

namespace GameCore;

/// <summary>One map area of the world-map picture: a tap selects it, and while selected it pulses.</summary>
public sealed class WorldMapCollider2DListener : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    public WorldMapType WorldMap;
    public float Offset = GameRandom.Value, Speed = 5f, MinAlpha = 0.5f, MaxAlpha = 1f;
    public CanvasGroup? m_cg;
    public Action<WorldMapType>? DOnClickedWorldMap;
    bool m_enabled;
    Vector2 m_pressed;

    public void OnPointerDown(PointerEventData e) => m_pressed = Rect.Position;

    /// <summary>
    /// A release counts as a tap only when the finger did not drag and the map did not move under it; a drag held
    /// at the picture's edge moves nothing and is still no tap.
    /// </summary>
    public void OnPointerUp(PointerEventData e)
    {
        if (!e.Dragging && Vector2.Distance(Rect.Position, m_pressed) < 2f) DOnClickedWorldMap?.Invoke(WorldMap);
    }

    public void ShowOrHide(bool value)
    {
        m_enabled = value;
        if (!value && m_cg is not null) m_cg.Alpha = 0;
    }

    protected override void OnUpdate()
    {
        if (!m_enabled || m_cg is null) return;
        var time = (float)(Runtime.Current?.Clock.Time ?? 0);
        m_cg.Alpha = MapFade.Pulse(time, Offset, Speed, MinAlpha, MaxAlpha);
    }
}
