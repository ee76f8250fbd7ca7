using System.Numerics;

namespace Engine;

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/>, set by code or by dragging. The value is kept
/// exactly as given when it lies in range; outside it is clamped, and NaN counts as the minimum.
/// </summary>
public sealed class Slider : Selectable, IDragHandler
{
    float m_value, m_min, m_max = 1;
    bool m_whole;

    public UiAction<float> OnValueChanged { get; } = new();

    /// <summary>Stretched from the left to the value (the bar's filled part).</summary>
    public RectTransform? FillRect { get; set; }

    /// <summary>Placed at the value (the knob).</summary>
    public RectTransform? HandleRect { get; set; }

    public float MinValue { get => m_min; set { m_min = value; Set(m_value, false); } }
    public float MaxValue { get => m_max; set { m_max = value; Set(m_value, false); } }
    public bool WholeNumbers { get => m_whole; set { m_whole = value; Set(m_value, false); } }

    /// <summary>Setting it notifies the listeners, also when code sets it.</summary>
    public float Value { get => m_value; set => Set(value, true); }

    public void SetValueWithoutNotify(float value) => Set(value, false);

    public float NormalizedValue
    {
        get => m_max == m_min ? 0 : (m_value - m_min) / (m_max - m_min);
        set => Value = m_min + (m_max - m_min) * value;
    }

    float Clamp(float v)
    {
        if (float.IsNaN(v)) v = m_min;
        v = Math.Clamp(v, MathF.Min(m_min, m_max), MathF.Max(m_min, m_max));
        return m_whole ? MathF.Round(v) : v;
    }

    void Set(float value, bool notify)
    {
        var v = Clamp(value);
        var changed = v != m_value;
        m_value = v;
        UpdateVisuals();
        if (changed && notify) OnValueChanged.Invoke(v);
    }

    void UpdateVisuals()
    {
        var t = Math.Clamp(NormalizedValue, 0f, 1f);
        if (FillRect is { } fill && fill.AnchorMax.X != t)
        {
            fill.AnchorMin = Vector2.Zero;
            fill.AnchorMax = new Vector2(t, 1);
        }
        if (HandleRect is { } h && h.AnchorMin.X != t)
        {
            h.AnchorMin = new Vector2(t, 0);
            h.AnchorMax = new Vector2(t, 1);
        }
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
        var area = HandleRect?.Parent ?? Rect;
        var local = area.InverseTransformPoint(e.Position);
        var r = area.LocalRect;
        if (r.Width <= 0) return;
        NormalizedValue = Math.Clamp((local.X - r.X) / r.Width, 0f, 1f);
    }

    protected override void OnCreate() => UpdateVisuals();
}
