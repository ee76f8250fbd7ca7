namespace Engine;

/// <summary>
/// Relays all nine pointer notices to callbacks, whatever any button's state. It takes every kind even with no
/// callback set, so it stops notices from reaching its ancestors and swallows drops. The third argument is null.
/// </summary>
public sealed class UIEventListener : Behaviour,
    IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
    IBeginDragHandler, IDragHandler, IEndDragHandler, IDropHandler
{
    public Action<UIEventListener, PointerEventData, object?>? DOnPointerEnter { get; set; }
    public Action<UIEventListener, PointerEventData, object?>? DOnPointerExit { get; set; }
    public Action<UIEventListener, PointerEventData, object?>? DOnPointerDown { get; set; }
    public Action<UIEventListener, PointerEventData, object?>? DOnPointerUp { get; set; }
    public Action<UIEventListener, PointerEventData, object?>? DOnPointerClick { get; set; }
    public Action<UIEventListener, PointerEventData, object?>? DOnBeginDrag { get; set; }
    public Action<UIEventListener, PointerEventData, object?>? DOnDrag { get; set; }
    public Action<UIEventListener, PointerEventData, object?>? DOnEndDrag { get; set; }
    public Action<UIEventListener, PointerEventData, object?>? DOnDrop { get; set; }

    /// <summary>The listener on <paramref name="o"/>, added if there is none.</summary>
    public static UIEventListener Get(SceneObject o) => o.GetBehaviour<UIEventListener>() ?? o.AddBehaviour<UIEventListener>();

    public void OnPointerEnter(PointerEventData e) => DOnPointerEnter?.Invoke(this, e, null);
    public void OnPointerExit(PointerEventData e) => DOnPointerExit?.Invoke(this, e, null);
    public void OnPointerDown(PointerEventData e) => DOnPointerDown?.Invoke(this, e, null);
    public void OnPointerUp(PointerEventData e) => DOnPointerUp?.Invoke(this, e, null);
    public void OnPointerClick(PointerEventData e) => DOnPointerClick?.Invoke(this, e, null);
    public void OnBeginDrag(PointerEventData e) => DOnBeginDrag?.Invoke(this, e, null);
    public void OnDrag(PointerEventData e) => DOnDrag?.Invoke(this, e, null);
    public void OnEndDrag(PointerEventData e) => DOnEndDrag?.Invoke(this, e, null);
    public void OnDrop(PointerEventData e) => DOnDrop?.Invoke(this, e, null);
}
