using System.Numerics;
using Engine;

namespace GameCore;

/// <summary>A background that scrolls left at a speed its owner gives each frame.</summary>
public interface ILoopMap
{
    void OnUpdate(float moveSpeed);
}

/// <summary>
/// A strip that scrolls left and repeats every <see cref="Length"/> units; it must be at least
/// <see cref="Length"/> plus a screen wide. With <see cref="EnableLateUpdateMove"/> it also drifts by itself.
/// </summary>
public sealed class LoopMap : Behaviour, ILoopMap
{
    const float SelfSpeed = 50f;

    public float m_moveSpeedRate = 1f;
    public SceneObject? m_tfMap;
    public float Length;
    public bool EnableLateUpdateMove;

    RectTransform Map => (m_tfMap ?? Owner).Rect;

    public void OnUpdate(float moveSpeed) => Move(Time.Delta * moveSpeed * m_moveSpeedRate);

    protected override void OnLateUpdate()
    {
        if (EnableLateUpdateMove) Move(Time.Delta * m_moveSpeedRate * SelfSpeed);
    }

    /// <summary>
    /// Lays two copies of a repeating picture side by side in <paramref name="strip"/>, each one period
    /// (<paramref name="size"/>.X) apart. Each copy is drawn a little wider than its period so that the next one
    /// covers its right edge: where the join falls between two pixels, both edges are only partly drawn and a
    /// hairline of what lies behind would show through.
    /// </summary>
    public static void AddCopies(SceneObject strip, Sprite? sprite, Vector2 size)
    {
        for (var k = 0; k < 2; k++)
        {
            var pic = Ui.Picture(sprite).With(i => { i.RaycastTarget = false; i.PreserveAspect = false; });
            pic.Owner.SetParent(strip, keepWorld: false);
            pic.Rect.AnchorMin = pic.Rect.AnchorMax = pic.Rect.Pivot = Vector2.Zero;
            pic.Rect.SizeDelta = size with { X = size.X + JoinOverlap };
            pic.Rect.AnchoredPosition = new Vector2(k * size.X, 0);
        }
    }

    /// <summary>
    /// Units by which a copy reaches under the next one: a window pixel or more down to windows half the layout's
    /// width, so that each pixel the next copy's edge crosses lies wholly in this one. By one unit, at 450 x 900
    /// (five eighths of a pixel) the join let a fortieth of the backdrop through at most offsets, and the band was
    /// no opaque cover.
    /// </summary>
    const float JoinOverlap = 2f;

    void Move(float dx)
    {
        var p = Map.AnchoredPosition;
        p.X -= dx;
        if (Length > 0 && p.X < -Length) p.X = Math.Clamp(p.X + Length, -Length, 0);
        Map.AnchoredPosition = p;
    }
}

/// <summary>Moves its transform left at the given speed, without repeating.</summary>
public sealed class LoopMove : Behaviour, ILoopMap
{
    public float m_moveSpeedRate = 1f;
    public SceneObject? m_tfMap;

    public void OnUpdate(float moveSpeed)
    {
        var r = (m_tfMap ?? Owner).Rect;
        var p = r.AnchoredPosition;
        p.X -= Time.Delta * moveSpeed * m_moveSpeedRate;
        r.AnchoredPosition = p;
    }
}

/// <summary>The frame's game time, for widgets.</summary>
static class Time
{
    public static float Delta => Runtime.Current?.Clock.DeltaTime ?? 0f;
}
