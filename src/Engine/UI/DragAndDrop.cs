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
    Vector2 m_homePosition, m_homeAnchorMin, m_homeAnchorMax, m_homePivot, m_homeSizeDelta, m_homeScale;
    CanvasGroup? m_group;

    public bool IsDragging { get; private set; }

    /// <summary>Set by the receiver that took it during this drag.</summary>
    public DropSlot? TakenBy { get; internal set; }

    public void OnBeginDrag(PointerEventData e)
    {
        m_home = Owner.Parent;
        m_homeIndex = Owner.SiblingIndex;
        var r = Rect;
        (m_homePosition, m_homeAnchorMin, m_homeAnchorMax, m_homePivot, m_homeSizeDelta, m_homeScale) =
            (r.AnchoredPosition, r.AnchorMin, r.AnchorMax, r.Pivot, r.SizeDelta, r.LocalScale);
        TakenBy = null;
        IsDragging = true;
        if (UiRoot.Of(Owner) is { } root) Carry(root.DragLayer);
        m_group = Owner.GetBehaviour<CanvasGroup>() ?? Owner.AddBehaviour<CanvasGroup>();
        m_group.BlocksRaycasts = false;
    }

    /// <summary>
    /// Moves onto the drag layer at the size and place it had on screen: an object stretched over its cell would
    /// otherwise stretch over the whole layer.
    /// </summary>
    void Carry(SceneObject layer)
    {
        var box = Rect.LocalRect;
        var low = layer.Rect.InverseTransformPoint(Rect.TransformPoint(new Vector2(box.X, box.Y)));
        var high = layer.Rect.InverseTransformPoint(Rect.TransformPoint(new Vector2(box.XMax, box.YMax)));
        Owner.SetParent(layer, keepWorld: false);
        var r = Rect;
        r.AnchorMin = r.AnchorMax = Vector2.Zero;
        r.Pivot = new Vector2(0.5f, 0.5f);
        r.LocalScale = Vector2.One;
        r.SizeDelta = Vector2.Abs(high - low);
        r.AnchoredPosition = (low + high) / 2;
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
            var r = Rect;
            (r.AnchorMin, r.AnchorMax, r.Pivot, r.SizeDelta, r.LocalScale) = (m_homeAnchorMin, m_homeAnchorMax, m_homePivot, m_homeSizeDelta, m_homeScale);
            r.AnchoredPosition = m_homePosition;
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
