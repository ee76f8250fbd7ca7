/*
 * Maps a value and a handle size to the handle's anchors, and a pointer position back to a value.
 * Value, SetValueWithoutNotify and the pointer go through Set, which clamps, redraws the handle
 * and then notifies if asked and changed. A linked ScrollRect listens for the value and writes
 * both value and size back.
 */
using System.Numerics;

namespace Engine;

/// <summary>A bar whose handle shows, and sets, a scroll position from 0 (bottom or left) to 1.</summary>
public sealed class Scrollbar : Selectable, IDragHandler
{
    float m_value, m_size = 0.2f;

    public bool Vertical { get; set; } = true;
    public RectTransform? HandleRect { get; set; }
    public UiAction<float> OnValueChanged { get; } = new();

    public float Value { get => m_value; set => Set(value, true); }
    public void SetValueWithoutNotify(float value) => Set(value, false);

    /// <summary>The handle's share of the bar, 0..1.</summary>
    public float Size
    {
        get => m_size;
        // The floor of 0.05 keeps a handle to grab however long the content is; NaN fills the bar.
        set { m_size = float.IsNaN(value) ? 1 : Math.Clamp(value, 0.05f, 1f); UpdateVisuals(); }
    }

    void Set(float value, bool notify)
    {
        var v = float.IsNaN(value) ? 0 : Math.Clamp(value, 0f, 1f);
        var changed = v != m_value;
        m_value = v;
        UpdateVisuals();
        if (changed && notify) OnValueChanged.Invoke(v);
    }

    void UpdateVisuals()
    {
        if (HandleRect is not { } h) return;
        // The handle travels only the part it does not cover: size 0.2 at value 0.5 spans 0.4 to
        // 0.6.
        var start = (1 - m_size) * m_value;
        var min = Vertical ? new Vector2(0, start) : new Vector2(start, 0);
        var max = Vertical ? new Vector2(1, start + m_size) : new Vector2(start + m_size, 1);
        if (h.AnchorMin != min) h.AnchorMin = min;
        if (h.AnchorMax != max) h.AnchorMax = max;
    }

    public override void OnPointerDown(PointerEventData e)
    {
        base.OnPointerDown(e);
        FollowPointer(e);
    }

    public void OnDrag(PointerEventData e) => FollowPointer(e);

    void FollowPointer(PointerEventData e)
    {
        if (!IsInteractable()) return;
        var local = Rect.InverseTransformPoint(e.Position);
        var r = Rect.LocalRect;
        var axis = Vertical ? 1 : 0;
        var length = r.Size[axis] * (1 - m_size);
        // A handle that fills the bar has no travel, and dividing by it would fail.
        if (length <= 0) return;
        // Centres the handle on the pointer: on a bar of 200 with size 0.2, travel is 160 from 20,
        // so a pointer at 100 gives 0.5. Set clamps what lies beyond the ends.
        var start = (Vertical ? r.Y : r.X) + r.Size[axis] * m_size / 2;
        Value = ((Vertical ? local.Y : local.X) - start) / length;
    }

    protected override void OnCreate() => UpdateVisuals();
}
