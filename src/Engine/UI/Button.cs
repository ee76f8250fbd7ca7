namespace Engine;

/// <summary>Calls <see cref="OnClick"/> on a click while interactable; a greyed button takes the click and does nothing.</summary>
public class Button : Selectable, IPointerClickHandler
{
    public UiAction OnClick { get; } = new();

    /// <summary>The close or back button of its window: Escape presses it while that window is the top-most.</summary>
    public bool IsBack { get; set; }

    public virtual void OnPointerClick(PointerEventData e)
    {
        if (e.Button != PointerButton.Left || !IsInteractable()) return;
        OnClick.Invoke();
    }
}
