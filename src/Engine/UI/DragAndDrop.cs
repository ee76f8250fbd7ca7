using System.Numerics;

namespace Engine;

/// <summary>
/// Lets the pointer carry its object: while dragged it rides on the root's drag layer, above every form and out
/// of any clip, and lets the pointer through, so the receiver under it can take the drop. Not taken, it goes back
/// where it was.
/// </summary>
public sealed class Draggable : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    SceneObject? m_home;
    int m_homeIndex;
    Vector2 m_homePosition;
    CanvasGroup? m_group;

    public bool IsDragging { get; private set; }

    /// <summary>Set by the receiver that took it during this drag.</summary>
    public DropSlot? TakenBy { get; internal set; }

    public void OnBeginDrag(PointerEventData e)
    {
        m_home = Owner.Parent;
        m_homeIndex = Owner.SiblingIndex;
        m_homePosition = Rect.AnchoredPosition;
        TakenBy = null;
        IsDragging = true;
        if (UiRoot.Of(Owner) is { } root) Owner.SetParent(root.DragLayer, keepWorld: true);
        m_group = Owner.GetBehaviour<CanvasGroup>() ?? Owner.AddBehaviour<CanvasGroup>();
        m_group.BlocksRaycasts = false;
    }

    public void OnDrag(PointerEventData e)
    {
        if (IsDragging) Rect.Position += e.Delta;
    }

    public void OnEndDrag(PointerEventData e)
    {
        if (!IsDragging) return;
        IsDragging = false;
        if (m_group is not null) m_group.BlocksRaycasts = true;
        if (TakenBy is null && m_home is not null && SceneObject.IsAlive(m_home))
        {
            Owner.SetParent(m_home, keepWorld: false);
            Owner.SetSiblingIndex(m_homeIndex);
            Rect.AnchoredPosition = m_homePosition;
        }
    }
}

/// <summary>Takes a dropped <see cref="Draggable"/>: it becomes this slot's child, centred, unless <see cref="Accepts"/> refuses.</summary>
public sealed class DropSlot : Behaviour, IDropHandler
{
    public Func<Draggable, bool>? Accepts { get; set; }
    public UiAction<Draggable> OnDropped { get; } = new();

    public void OnDrop(PointerEventData e)
    {
        if (e.PointerDrag?.GetBehaviour<Draggable>() is not { IsDragging: true } item) return;
        if (Accepts is { } test && !test(item)) return;
        item.TakenBy = this;
        item.Owner.SetParent(Owner, keepWorld: false);
        var r = item.Rect;
        r.AnchorMin = r.AnchorMax = new Vector2(0.5f, 0.5f);
        r.AnchoredPosition = Vector2.Zero;
        OnDropped.Invoke(item);
    }
}
