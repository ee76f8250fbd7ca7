using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Engine;

public sealed partial class Image
{
    /// <summary>Everything a kept drawing of the image shows beyond its size, place and alpha.</summary>
    readonly record struct Look(Sprite Sprite, SKImage? Source, Color Color, ImageType Type, float Fill, FillMethod Method, int Origin, bool Clockwise, bool Aspect);

    readonly KeptPixels<Look> m_kept = new();
    Action<DrawContext>? m_paintKept;

    /// <summary>Whether the image is drawn from kept pixels now.</summary>
    internal bool IsKept => m_kept.IsKept;

    /// <summary>Whether the kept pixels are parked, the image hidden.</summary>
    internal bool IsKeptParked => m_kept.IsParked;

    /// <summary>
    /// A picture that is tinted, sliced, filled or tiled keeps the pixels it drew while it looks the same: each of
    /// those is a filtered pass over the picture on every frame (a tint over a whole window, a frame stretched
    /// round a lane, a bar clipped to its fill), where the kept pixels are a copy. A plain picture is a copy already.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    bool DrawKept(DrawContext ctx)
    {
        var tinted = Color.R < 1 || Color.G < 1 || Color.B < 1;
        if (m_sprite is null || !tinted && m_type == ImageType.Simple && !ShownLargeAndScaled(ctx) || !KeepsPixels)
        {
            m_kept.Drop();
            return false;
        }
        var bounds = ctx.Bounds;
        var source = ImageFor(ctx.Canvas, bounds, ctx.PixelScale)?.Image;
        // A bar filled along a side keeps its full picture and is cut at the fill, so a moving fill keeps the pixels.
        var side = m_type == ImageType.Filled && m_fillMethod is FillMethod.Horizontal or FillMethod.Vertical;
        var cut = side && m_fill < 1f ? FillRect(bounds) : (SKRect?)null;
        var look = new Look(m_sprite, source, Color, m_type, side ? 1f : m_fill, m_fillMethod, m_fillOrigin, m_clockwise, m_preserveAspect);
        m_paintWhole = side;
        return m_kept.Draw(ctx, bounds, look, m_paintKept ??= PaintKept, cut);
    }

    /// <summary>While kept pixels are painted, a tint is left to <see cref="Tinting"/> and whether it was, told.</summary>
    bool m_tintsAfter, m_tintLeft;

    /// <summary>
    /// Paints the kept pixels, alone on pixels of their own: a tinted picture is copied plain and the tint laid
    /// over its pixels, which costs a fraction of a draw through the tint's filter.
    /// </summary>
    void PaintKept(DrawContext c)
    {
        (m_tintsAfter, m_tintLeft) = (c.Alone is not null, false);
        try { Paint(c.Canvas, c.Bounds, c.PixelScale, c.Alpha, m_paintWhole); }
        finally { m_tintsAfter = false; }
        if (!m_tintLeft || c.Alone is not { } alone) return;
        c.Canvas.Flush();
        Tinting.Multiply(alone.Pixels, alone.RowBytes, alone.Size, c.Canvas.TotalMatrix.MapRect(c.Bounds), Color.WithAlpha(1).ToSk());
    }

    /// <summary>
    /// Whether a plain picture is shown upright at other than its pixels' size and over more window pixels than a
    /// <see cref="ScaledCopy"/> takes (a backdrop stretched over a lane between runs): filtered, it costs a
    /// millisecond a frame, so it keeps the pixels it drew while it stands at one size and place within a pixel.
    /// </summary>
    bool ShownLargeAndScaled(DrawContext ctx)
    {
        if (m_type != ImageType.Simple) return false;
        var m = ctx.Canvas.TotalMatrix;
        var r = SimpleRect(ctx.Bounds);
        float w = m.ScaleX * r.Width, h = m.ScaleY * r.Height;
        if (m.SkewX != 0 || m.SkewY != 0 || MathF.Abs(w * h) <= ScaledCopy.MaxPixels) return false;
        return ImageFor(ctx.Canvas, ctx.Bounds, ctx.PixelScale)?.Image is { } image
            && (MathF.Abs(w - image.Width) >= 0.02f || MathF.Abs(h - image.Height) >= 0.02f);
    }

    /// <summary>Whether the kept pixels being made are of the whole picture, the fill left to the copy.</summary>
    bool m_paintWhole;

    /// <summary>Whether tinted, sliced, filled, tiled and large scaled pictures keep their pixels; off only to compare them with drawing.</summary>
    internal bool KeepsPixels { get; set; } = true;

    RectF? KeptOpaqueArea(float pixelScale)
    {
        if (m_sprite is null || !m_kept.IsKept) return null;
        var look = new Look(m_sprite, m_sprite.Current?.Image, Color, m_type, m_fill, m_fillMethod, m_fillOrigin, m_clockwise, m_preserveAspect);
        return m_kept.OpaqueArea(look, pixelScale, Rect.LocalRect);
    }

    internal override void ParkKept() => m_kept.Park();

    internal override bool MayBeKept => true;

    protected override void OnDisable()
    {
        m_kept.Park();
        m_scaledCopy.Drop();
        m_turned.Drop();
        m_grown.Drop();
        m_boxOf = null;
        base.OnDisable();
    }
}
