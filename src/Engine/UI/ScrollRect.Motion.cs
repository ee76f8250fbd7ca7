/*
 * Works out where the content may stand and moves it there, in the viewport's space with y
 * pointing up. Drags, the wheel, coasting and the bars end in MoveTo, which measures with
 * ContentBounds, asks OutOfBounds for a correction, writes the position, then updates the bars and
 * notifies. OnLateUpdate drives it between drags, and SetNormalized turns a 0..1 position into a
 * target for it. ContentBounds and MoveTo need content, so callers check for null first.
 */
using System.Numerics;

namespace Engine;

public sealed partial class ScrollRect
{
    /// <summary>The content's rectangle in the viewport's space.</summary>
    RectF ContentBounds()
    {
        var c = m_content!;
        var m = c.WorldMatrix;
        Matrix3x2.Invert(Viewport.WorldMatrix, out var inv);
        return UiRenderer.Bounds(c.LocalRect, m * inv);
    }

    /// <summary>How far the content must move to sit inside the viewport (short content sticks to the top left).</summary>
    Vector2 OutOfBounds(RectF cb)
    {
        // The result is what to add to the content's position. With a view of 0..100 across,
        // content at 10..210 gives -10 and content at -150..50 gives 50. An axis that does not
        // scroll stays 0.
        var vb = Viewport.LocalRect;
        var o = Vector2.Zero;
        if (Horizontal)
        {
            if (cb.Width <= vb.Width) o.X = vb.X - cb.X;
            else if (cb.X > vb.X) o.X = vb.X - cb.X;
            else if (cb.XMax < vb.XMax) o.X = vb.XMax - cb.XMax;
        }
        if (Vertical)
        {
            if (cb.Height <= vb.Height) o.Y = vb.YMax - cb.YMax;
            else if (cb.YMax < vb.YMax) o.Y = vb.YMax - cb.YMax;
            else if (cb.Y > vb.Y) o.Y = vb.Y - cb.Y;
        }
        return o;
    }

    void MoveTo(Vector2 anchored, bool elastic)
    {
        var c = m_content!;
        var delta = anchored - c.AnchoredPosition;
        if (delta == Vector2.Zero) return;
        var cb = ContentBounds();
        var moved = new RectF(cb.X + delta.X, cb.Y + delta.Y, cb.Width, cb.Height);
        var fix = OutOfBounds(moved);
        if (!elastic) anchored += fix;
        else
        {
            // Past the edge the content follows at a falling rate, like a rubber band.
            var view = Viewport.LocalRect.Size;
            for (var axis = 0; axis < 2; axis++)
                if (fix[axis] != 0) anchored[axis] += fix[axis] - Rubber(-fix[axis], view[axis]);
        }
        // A clamped push against an edge ends here, so listeners hear nothing.
        if (c.AnchoredPosition == anchored) return;
        c.AnchoredPosition = anchored;
        // The bars go first, so listeners find them in step with the content.
        UpdateBars();
        OnValueChanged.Invoke(new Vector2(HorizontalNormalizedPosition, VerticalNormalizedPosition));
    }

    /// <summary>
    /// Keeps the overshoot's sign and stays below the view's size: 40 against a view of 200 gives
    /// about 19.8. An empty view gives 0 rather than a division by zero.
    /// </summary>
    static float Rubber(float overshoot, float view) =>
        view <= 0 ? 0 : (1 - 1 / (MathF.Abs(overshoot) * 0.55f / view + 1)) * view * MathF.Sign(overshoot);

    protected override void OnLateUpdate()
    {
        if (m_content is null || m_dragging) return;
        var dt = Runtime.Current?.Clock.RealDeltaTime ?? 0f;
        if (dt <= 0) return;
        var fix = OutOfBounds(ContentBounds());
        if (fix != Vector2.Zero)
        {
            // Spring back from an overscroll.
            m_velocity = Vector2.Zero;
            // A fifth of the gap at 60 frames a second; the cap stops a frame longer than a
            // twelfth of a second from asking for more than the gap.
            var step = fix * MathF.Min(1, dt * 12);
            if (fix.LengthSquared() < 0.25f) step = fix;
            MoveTo(m_content.AnchoredPosition + step, elastic: true);
            return;
        }
        if (!Inertia || m_velocity == Vector2.Zero) return;
        // The power of dt makes the loss independent of frame rate: 0.135 leaves about 0.967 of
        // the speed per frame at 60 frames a second.
        m_velocity *= MathF.Pow(DecelerationRate, dt);
        if (m_velocity.LengthSquared() < 1) { m_velocity = Vector2.Zero; return; }
        MoveTo(m_content.AnchoredPosition + Mask(m_velocity * dt), elastic: false);
    }

    float GetNormalized(int axis)
    {
        if (m_content is null) return 0;
        var cb = ContentBounds();
        var vb = Viewport.LocalRect;
        var free = cb.Size[axis] - vb.Size[axis];
        // Content that fits reads as the top (1) or the left (0), where OutOfBounds puts it.
        if (free <= 0) return axis == 1 ? 1 : 0;
        var start = axis == 0 ? cb.X : cb.Y;
        var vstart = axis == 0 ? vb.X : vb.Y;
        // With 300 of content in a view of 100, 200 is free; a bottom edge 50 below the view's
        // gives 0.25.
        return Math.Clamp((vstart - start) / free, 0f, 1f);
    }

    void SetNormalized(int axis, float value)
    {
        if (m_content is null) return;
        value = float.IsNaN(value) ? 0 : Math.Clamp(value, 0f, 1f);
        var cb = ContentBounds();
        var vb = Viewport.LocalRect;
        var free = cb.Size[axis] - vb.Size[axis];
        if (free <= 0) return;
        var start = axis == 0 ? cb.X : cb.Y;
        var vstart = axis == 0 ? vb.X : vb.Y;
        var want = vstart - value * free;
        var p = m_content.AnchoredPosition;
        p[axis] += want - start;
        m_velocity = Vector2.Zero;
        MoveTo(p, elastic: false);
        // MoveTo returns before its own update when nothing moves, and the bars must still show
        // the true position.
        UpdateBars();
    }

    void UpdateBars()
    {
        if (m_content is null) return;
        var cb = ContentBounds();
        var vb = Viewport.LocalRect;
        // Set without notice, or the bar would call back into SetNormalized.
        if (m_vbar is { } v)
        {
            v.Size = cb.Height > 0 ? vb.Height / cb.Height : 1;
            v.SetValueWithoutNotify(GetNormalized(1));
        }
        if (m_hbar is { } h)
        {
            h.Size = cb.Width > 0 ? vb.Width / cb.Width : 1;
            h.SetValueWithoutNotify(GetNormalized(0));
        }
    }
}
