namespace Engine;

// A behaviour takes a pointer notice by implementing its interface. Each notice goes to the nearest object, from
// the hit one upwards, that has a live behaviour implementing it, and to every such behaviour on that object.

public interface IPointerDownHandler { void OnPointerDown(PointerEventData e); }
public interface IPointerUpHandler { void OnPointerUp(PointerEventData e); }
public interface IPointerClickHandler { void OnPointerClick(PointerEventData e); }
public interface IPointerEnterHandler { void OnPointerEnter(PointerEventData e); }
public interface IPointerExitHandler { void OnPointerExit(PointerEventData e); }
public interface IBeginDragHandler { void OnBeginDrag(PointerEventData e); }
public interface IDragHandler { void OnDrag(PointerEventData e); }
public interface IEndDragHandler { void OnEndDrag(PointerEventData e); }
public interface IDropHandler { void OnDrop(PointerEventData e); }
public interface IScrollHandler { void OnScroll(PointerEventData e); }

/// <summary>A behaviour that can hold the keyboard focus (input fields, dropdowns).</summary>
public interface IFocusHandler
{
    void OnFocus();
    void OnBlur();
    void OnKey(KeyPressed key);
    void OnText(string text);
    void OnComposing(string text, int caret);
}

public enum PointerNotice { Down, Up, Click, Enter, Exit, BeginDrag, Drag, EndDrag, Drop, Scroll }
