namespace Engine;

/// <summary>Clips its subtree to its rectangle: drawing, pointer hits and skeleton figures alike.</summary>
public class RectMask2D : Behaviour
{
    protected override void OnEnable() => RectTransform.Touch(Owner);
    protected override void OnDisable() => RectTransform.Touch(Owner);
}

public enum MaskShape { Rectangle, RoundedRectangle, Ellipse }

/// <summary>
/// A clip in a shape over its rectangle (round avatars, rounded panels), whose own graphic it may hide
/// (<see cref="ShowMaskGraphic"/>). The pointer is clipped to the rectangle.
/// </summary>
public sealed class Mask : RectMask2D
{
    bool m_show = true;
    MaskShape m_shape;
    float m_radius = Theme.Radius;

    public bool ShowMaskGraphic { get => m_show; set { if (m_show != value) { m_show = value; RectTransform.Touch(Owner); } } }
    public MaskShape Shape { get => m_shape; set { if (m_shape != value) { m_shape = value; RectTransform.Touch(Owner); } } }

    /// <summary>Corner radius of a rounded mask, layout units.</summary>
    public float CornerRadius { get => m_radius; set { if (m_radius != value) { m_radius = value; RectTransform.Touch(Owner); } } }
}
