using System.Numerics;
using SkiaSharp;

namespace Engine;

public sealed partial class UiRenderer
{
    SceneObject? m_ahead;
    Vector2 m_aheadShift;
    Layer? m_aheadScratch;

    /// <summary>
    /// Has the next frame drawn also pass over <paramref name="window"/> as it will stand moved by
    /// <paramref name="shift"/> (reference units), showing none of it: a window sliding in from off screen counts
    /// those frames towards keeping its pieces, and makes their kept pixels with what the frame's pass leaves of
    /// <see cref="KeptPixelBudget.MaxMadePerPass"/>, so its first visible frames copy them rather than paint every
    /// piece in place. Only graphics that may be drawn from kept pixels are passed over, and none paints in place:
    /// the pass costs the making of kept pixels and little else. The shift must move it by whole window pixels, or the pieces' places within a pixel differ
    /// from those they are shown at and nothing kept ahead serves.
    /// </summary>
    public void KeepAhead(SceneObject window, Vector2 shift) => (m_ahead, m_aheadShift) = (window, shift);

    /// <summary>Draws the window asked for by <see cref="KeepAhead"/> under an empty clip, after the frame's own drawing.</summary>
    void DrawAhead(SKCanvas canvas)
    {
        if (m_ahead is not { } o) return;
        m_ahead = null;
        if (o.IsDestroyed || !o.ActiveInHierarchy) return;
        var scale = m_root.Scale;
        var offset = m_root.Offset;
        var screen = Matrix3x2.CreateTranslation(m_aheadShift)
            * new Matrix3x2(scale, 0, 0, -scale, offset.X, offset.Y + m_root.ReferenceSize.Y * scale);
        // What of it the window will show once moved there.
        var clip = new RectF(-m_aheadShift.X, -m_aheadShift.Y, m_root.ReferenceSize.X, m_root.ReferenceSize.Y);
        var scratch = m_aheadScratch ??= new Layer();
        scratch.Items.Clear();
        var (layers, visible, walked, keeps) = (m_layerCount, VisibleCount, m_walked, m_keepsWalks);
        // Walked afresh, its kept walks and kept layers left to the frames that show it.
        m_keepsWalks = false;
        try { Walk(o, 1f, true, clip, scratch, false); }
        finally { (m_layerCount, VisibleCount, m_walked, m_keepsWalks) = (layers, visible, walked, keeps); }
        m_ctx.Canvas = canvas;
        var made = PaintTally.KeptPixelsMade.Count;
        canvas.Save();
        canvas.ClipRect(SKRect.Empty);
        m_ctx.Ahead = true;
        try
        {
            foreach (var it in scratch.Items)
                if (it.Visible && it.Graphic.MayBeKept) DrawItem(canvas, it, screen, scale, hide: false, clipped: true);
        }
        finally
        {
            m_ctx.Ahead = false;
            canvas.Restore();
        }
        scratch.Items.Clear();
        // Not shown yet, they go onto the page at once: the first frames that show them then draw them with their neighbours.
        if (PaintTally.KeptPixelsMade.Count != made) KeptPages.MoveAtNextFrame();
    }
}
