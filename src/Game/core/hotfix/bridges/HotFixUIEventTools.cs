using Engine;

namespace GameCore;

/// <summary>
/// Pointer and drag notices for a module object of its own: each runs its scene event first, then, while its
/// flag is on, the module's method with the object and the pointer data.
/// </summary>
public sealed class HotFixUIEventTools : HotFixBridge, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler,
    IPointerUpHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IDropHandler
{
    public Action<PointerEventData>? m_OnClick, m_OnEnter, m_OnExit, m_OnDown, m_OnUp, m_OnBeginDrag, m_OnDrag, m_OnEndDrag, m_OnDrop;
    public bool m_enableHotFixOnClick = true, m_enableHotFixOnEnter = true, m_enableHotFixOnExit = true, m_enableHotFixOnDown = true,
        m_enableHotFixOnUp = true, m_enableHotFixOnBeginDrag = true, m_enableHotFixOnDrag = true, m_enableHotFixOnEndDrag = true,
        m_enableHotFixOnDrop = true;

    ILInstanceMethod? m_click, m_enter, m_exit, m_down, m_up, m_beginDrag, m_drag, m_endDrag, m_drop;

    protected override void OnCreate()
    {
        if (!BindOwn()) return;
        m_click = Method("OnPointerClick", 2);
        m_enter = Method("OnPointerEnter", 2);
        m_exit = Method("OnPointerExit", 2);
        m_down = Method("OnPointerDown", 2);
        m_up = Method("OnPointerUp", 2);
        m_beginDrag = Method("OnBeginDrag", 2);
        m_drag = Method("OnDrag", 2);
        m_endDrag = Method("OnEndDrag", 2);
        m_drop = Method("OnDrop", 2);
    }

    void Forward(Action<PointerEventData>? scene, bool enabled, ILInstanceMethod? method, PointerEventData e)
    {
        scene?.Invoke(e);
        if (enabled) method?.Invoke(Owner, e);
    }

    public void OnPointerClick(PointerEventData e) => Forward(m_OnClick, m_enableHotFixOnClick, m_click, e);
    public void OnPointerEnter(PointerEventData e) => Forward(m_OnEnter, m_enableHotFixOnEnter, m_enter, e);
    public void OnPointerExit(PointerEventData e) => Forward(m_OnExit, m_enableHotFixOnExit, m_exit, e);
    public void OnPointerDown(PointerEventData e) => Forward(m_OnDown, m_enableHotFixOnDown, m_down, e);
    public void OnPointerUp(PointerEventData e) => Forward(m_OnUp, m_enableHotFixOnUp, m_up, e);
    public void OnBeginDrag(PointerEventData e) => Forward(m_OnBeginDrag, m_enableHotFixOnBeginDrag, m_beginDrag, e);
    public void OnDrag(PointerEventData e) => Forward(m_OnDrag, m_enableHotFixOnDrag, m_drag, e);
    public void OnEndDrag(PointerEventData e) => Forward(m_OnEndDrag, m_enableHotFixOnEndDrag, m_endDrag, e);
    public void OnDrop(PointerEventData e) => Forward(m_OnDrop, m_enableHotFixOnDrop, m_drop, e);
}
