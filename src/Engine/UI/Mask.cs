namespace Engine;

/// <summary>Clips its subtree to its rectangle: drawing, pointer hits and skeleton figures alike.</summary>
public class RectMask2D : Behaviour
{
    protected override void OnEnable() => RectTransform.Touch();
    protected override void OnDisable() => RectTransform.Touch();
}

/// <summary>A clip that takes the shape of its own graphic, which it may hide (<see cref="ShowMaskGraphic"/>).</summary>
public sealed class Mask : RectMask2D
{
    bool m_show = true;

    public bool ShowMaskGraphic { get => m_show; set { if (m_show != value) { m_show = value; RectTransform.Touch(); } } }
}
