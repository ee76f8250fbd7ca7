using Engine;

namespace GameCore;

/// <summary>Mouse notices of a world object for a module object of its own; each forwards only once its flag is on.</summary>
public sealed class HotFixEntityMouseEvent : HotFixBridge, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler,
    IPointerClickHandler, IDragHandler
{
    public bool m_enableMouseEnter, m_enableMouseExit, m_enableMouseDown, m_enableMouseUp, m_enableMouseDrag, m_enableMouseOver, m_enableMouseUpAsButton;

    ILInstanceMethod? m_enter, m_exit, m_down, m_up, m_drag, m_over, m_upAsButton;
    bool m_inside;

    protected override void OnCreate()
    {
        if (!BindOwn()) return;
        m_enter = Method("OnMouseEnter", 1);
        m_exit = Method("OnMouseExit", 1);
        m_down = Method("OnMouseDown", 1);
        m_up = Method("OnMouseUp", 1);
        m_drag = Method("OnMouseDrag", 1);
        m_over = Method("OnMouseOver", 1);
        m_upAsButton = Method("OnMouseUpAsButton", 1);
    }

    void Forward(bool enabled, ILInstanceMethod? method)
    {
        if (enabled) method?.Invoke(Owner);
    }

    public void OnPointerEnter(PointerEventData e) { m_inside = true; Forward(m_enableMouseEnter, m_enter); }
    public void OnPointerExit(PointerEventData e) { m_inside = false; Forward(m_enableMouseExit, m_exit); }
    public void OnPointerDown(PointerEventData e) => Forward(m_enableMouseDown, m_down);
    public void OnPointerUp(PointerEventData e) => Forward(m_enableMouseUp, m_up);
    public void OnPointerClick(PointerEventData e) => Forward(m_enableMouseUpAsButton, m_upAsButton);
    public void OnDrag(PointerEventData e) => Forward(m_enableMouseDrag, m_drag);

    protected override void OnUpdate()
    {
        if (m_inside) Forward(m_enableMouseOver, m_over);
    }
}
