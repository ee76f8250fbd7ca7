using System.Numerics;
using Engine;

namespace GameCore;

/// <summary>Keeps a rect the size of another, every frame.</summary>
public sealed class AutoFillUISize : Behaviour
{
    public RectTransform? m_rtf, m_rtfParent;

    protected override void OnUpdate()
    {
        var self = m_rtf ?? Rect;
        if (m_rtfParent is null) return;
        var size = m_rtfParent.Size;
        self.SetWidth(size.X);
        self.SetHeight(size.Y);
    }
}

/// <summary>Places a block under the block above it and, optionally, stretches it down to its last child.</summary>
public sealed class AutoVerticalLayout : Behaviour
{
    public RectTransform? m_rtfFollowPoint, m_rtfChildBottomPoint, m_rtfSelf;
    public float m_offsetValue = 10f;
    public bool m_enableHeight;

    public void ResetSize()
    {
        if (m_rtfFollowPoint is null || m_rtfChildBottomPoint is null || m_rtfSelf is null) return;
        m_rtfSelf.Position = m_rtfFollowPoint.Position;
        if (!m_enableHeight) return;
        var parent = m_rtfSelf.Parent;
        var a = parent?.InverseTransformPoint(m_rtfFollowPoint.Position) ?? m_rtfFollowPoint.Position;
        var b = parent?.InverseTransformPoint(m_rtfChildBottomPoint.Position) ?? m_rtfChildBottomPoint.Position;
        m_rtfSelf.SizeDelta = new Vector2(m_rtfSelf.Size.X, Vector2.Distance(a, b) + m_offsetValue);
    }
}

/// <summary>Runs its layouts in order; the owner calls it every frame.</summary>
public sealed class AutoVerticalLayoutController : Behaviour
{
    public List<AutoVerticalLayout> m_avl = new();

    public new void OnUpdate()
    {
        foreach (var l in m_avl) l.ResetSize();
    }
}

/// <summary>Once: as wide as one page per child.</summary>
public sealed class AutoFillSize : Behaviour
{
    public RectTransform? SelfRect;
    public List<RectTransform> Childs = new();

    protected override void OnStart()
    {
        var self = SelfRect ?? Rect;
        self.SetWidth((int)self.Size.X * Childs.Count);
    }
}

/// <summary>Once: every child fills one page of the parent's size, side by side with 20 units between.</summary>
public sealed class AutoHorizontalLayOut : Behaviour
{
    public const float PageGap = 20f;
    public RectTransform? SelfRect;
    public List<RectTransform> Childs = new();

    protected override void OnStart()
    {
        var w = (int)(SelfRect ?? Rect).Size.X;
        for (var i = 0; i < Childs.Count; i++)
        {
            var c = Childs[i];
            c.AnchorMin = Vector2.Zero;
            c.AnchorMax = Vector2.One;
            c.SizeDelta = Vector2.Zero;
            c.Pivot = new Vector2(0, 1);
            c.AnchoredPosition = new Vector2(i * (w + PageGap), 0);
            c.LocalScale = Vector2.One;
        }
    }
}

/// <summary>Scales a rect so that its height matches its parent's.</summary>
public sealed class AutoScale : Behaviour
{
    public RectTransform? Parent, Self;

    protected override void OnStart() => Apply();
    protected override void OnUpdate() => Apply();

    void Apply()
    {
        if (Parent is null || Self is null || Self.Size.Y <= 0) return;
        var s = Parent.Size.Y / Self.Size.Y;
        Self.LocalScale = new Vector2(s, s);
    }
}
