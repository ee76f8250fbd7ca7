/*
 * Takes drag and wheel input and the linked scrollbars' values, and turns each into a target
 * position for MoveTo. A drag records its start in OnBeginDrag, OnDrag places the content relative
 * to that start and measures the velocity, and OnEndDrag leaves that velocity for OnLateUpdate to
 * coast on. A bar's listener sets the normalized position, and the move then writes the bar back
 * silently, which ends the loop.
 */
using System.Numerics;

namespace Engine;

public enum MovementType { Clamped, Elastic }

/// <summary>
/// Moves <see cref="Content"/> inside <see cref="Viewport"/> by dragging and by the wheel, with inertia. The
/// position reads and sets as 0..1 per axis (vertical 1 is the top), and follows linked scrollbars.
/// </summary>
public sealed partial class ScrollRect : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    RectTransform? m_content, m_viewport;
    Scrollbar? m_vbar, m_hbar;
    Vector2 m_velocity, m_dragStartContent, m_dragStartPointer;
    bool m_dragging;

    public RectTransform? Content { get => m_content; set { m_content = value; UpdateBars(); } }
    /// <summary>
    /// Falls back to this object's own rectangle when none is set.
    /// </summary>
    public RectTransform Viewport { get => m_viewport ?? Rect; set => m_viewport = value; }
    public bool Horizontal { get; set; }
    public bool Vertical { get; set; } = true;
    public MovementType MovementType { get; set; } = MovementType.Elastic;
    public bool Inertia { get; set; } = true;

    /// <summary>Share of speed kept after one second of coasting.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Layout units per wheel step.</summary>
    public float ScrollSensitivity { get; set; } = 60f;

    public Vector2 Velocity => m_velocity;
    public UiAction<Vector2> OnValueChanged { get; } = new();

    public Scrollbar? VerticalScrollbar
    {
        get => m_vbar;
        // The old bar is unhooked first, or it would go on moving the content. Giving the same bar
        // again leaves one listener, not two.
        set { m_vbar?.OnValueChanged.RemoveListener(SetVertical); m_vbar = value; value?.OnValueChanged.AddListener(SetVertical); UpdateBars(); }
    }

    public Scrollbar? HorizontalScrollbar
    {
        get => m_hbar;
        set { m_hbar?.OnValueChanged.RemoveListener(SetHorizontal); m_hbar = value; value?.OnValueChanged.AddListener(SetHorizontal); UpdateBars(); }
    }

    void SetVertical(float v) => VerticalNormalizedPosition = v;
    void SetHorizontal(float v) => HorizontalNormalizedPosition = v;

    public float VerticalNormalizedPosition { get => GetNormalized(1); set => SetNormalized(1, value); }
    public float HorizontalNormalizedPosition { get => GetNormalized(0); set => SetNormalized(0, value); }

    public void StopMovement() => m_velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEventData e)
    {
        if (m_content is null || e.Button != PointerButton.Left) return;
        m_dragging = true;
        m_velocity = Vector2.Zero;
        m_dragStartContent = m_content.AnchoredPosition;
        // Kept in the viewport's space, which stays put while the content moves under the pointer.
        m_dragStartPointer = Viewport.InverseTransformPoint(e.Position);
    }

    public void OnDrag(PointerEventData e)
    {
        if (!m_dragging || m_content is null) return;
        var pointer = Viewport.InverseTransformPoint(e.Position);
        // Measured from the drag's start, not the last event, so corrections made by MoveTo do not
        // add up.
        var target = m_dragStartContent + Mask(pointer - m_dragStartPointer);
        var before = m_content.AnchoredPosition;
        MoveTo(target, elastic: MovementType == MovementType.Elastic);
        var dt = Runtime.Current?.Clock.RealDeltaTime ?? 0f;
        // Uses the distance really moved, after any correction, and averages it with the last
        // velocity to smooth jitter: from rest, two readings of 600 give 300, then 450. A zero dt
        // would divide by zero.
        if (dt > 0) m_velocity = Vector2.Lerp(m_velocity, (m_content.AnchoredPosition - before) / dt, 0.5f);
    }

    public void OnEndDrag(PointerEventData e) => m_dragging = false;

    public void OnScroll(PointerEventData e)
    {
        if (m_content is null) return;
        var d = e.ScrollDelta;
        // The wheel scrolls the vertical axis, or the horizontal one when that is all there is.
        var step = Vertical ? new Vector2(0, -d.Y) : new Vector2(d.Y != 0 ? d.Y : d.X, 0);
        if (Horizontal && Vertical) step.X = d.X;
        // Otherwise an earlier coast would carry on after the wheel step.
        m_velocity = Vector2.Zero;
        MoveTo(m_content.AnchoredPosition + Mask(step * ScrollSensitivity), elastic: false);
        // Reached even when the content was already at its edge and did not move.
        e.Use();
    }

    Vector2 Mask(Vector2 v) => new(Horizontal ? v.X : 0, Vertical ? v.Y : 0);
}
