using SkiaSharp;

namespace Engine;

/// <summary>
/// A graphic's drawing kept as the window pixels it produced, and copied in again while it looks the same.
/// Themed pieces are built of antialiased round rectangles, gradients and strokes whose filling costs far more
/// than copying the pixels they cover. The pixels are made at the exact place within a pixel the graphic is
/// drawn at, so a copy matches a fresh drawing; a graphic that moves by whole pixels keeps them. Only an upright,
/// unturned drawing is kept, only once it has looked the same for a few frames, and only within a budget shared
/// by every graphic; past it, and otherwise, the graphic is drawn as usual.
/// </summary>
public sealed class KeptPixels<TLook> : IDisposable where TLook : struct, IEquatable<TLook>
{
    /// <summary>Draws that must look the same before the pixels are kept, so a bar that moves every frame never is.</summary>
    const int KeepAfterDraws = 3;

    static readonly SKSamplingOptions s_sampling = new(SKFilterMode.Nearest);

    readonly record struct Key(TLook Look, SKSizeI Pixels, float ScaleX, float ScaleY, int FracX, int FracY, float Alpha);

    Key m_key;
    int m_same;
    SKImage? m_image;

    /// <summary>Whether pixels are kept now.</summary>
    public bool IsKept => m_image is not null;

    /// <summary>
    /// Copies the kept pixels of the drawing <paramref name="paint"/> makes over <paramref name="area"/> (drawing
    /// space, y down), making them first when needed; false when the caller must draw as usual.
    /// <paramref name="look"/> stands for everything the drawing shows beyond its size, scale and alpha; it is
    /// compared by value.
    /// </summary>
    public bool Draw(DrawContext ctx, SKRect area, TLook look, Action<DrawContext> paint)
    {
        var canvas = ctx.Canvas;
        var m = canvas.TotalMatrix;
        if (m.SkewX != 0 || m.SkewY != 0 || m.ScaleX <= 0 || m.ScaleY <= 0 || m.Persp0 != 0 || m.Persp1 != 0 || m.Persp2 != 1)
        {
            Drop();
            return false;
        }
        var device = m.MapRect(area);
        float x0 = MathF.Floor(device.Left), y0 = MathF.Floor(device.Top);
        var pixels = new SKSizeI((int)MathF.Ceiling(device.Right) - (int)x0, (int)MathF.Ceiling(device.Bottom) - (int)y0);
        if (pixels.Width <= 0 || pixels.Height <= 0 || pixels.Width > 4096 || pixels.Height > 4096)
        {
            Drop();
            return false;
        }
        // Where the drawing's origin falls within a pixel decides every edge's coverage; whole pixels only move it.
        // In 256ths of a pixel, so a whole-pixel move that rounds the fraction differently still matches.
        int ox = (int)MathF.Round((m.TransX + m.ScaleX * area.Left - x0) * 256f), oy = (int)MathF.Round((m.TransY + m.ScaleY * area.Top - y0) * 256f);
        var key = new Key(look, pixels, m.ScaleX, m.ScaleY, ox, oy, ctx.Alpha);
        if (!key.Equals(m_key))
        {
            Drop();
            m_key = key;
            m_same = 1;
            return false;
        }
        if (m_image is null)
        {
            var size = (long)pixels.Width * pixels.Height;
            if (++m_same < KeepAfterDraws || !KeptPixelBudget.Take(size)) return false;
            if (!Make(ctx, m, x0, y0, pixels, paint)) { KeptPixelBudget.Give(size); return false; }
        }
        canvas.Save();
        canvas.ResetMatrix();
        canvas.DrawImage(m_image!, x0, y0, s_sampling);
        canvas.Restore();
        return true;
    }

    bool Make(DrawContext ctx, SKMatrix m, float x0, float y0, SKSizeI pixels, Action<DrawContext> paint)
    {
        using var surface = Raster.Surface(pixels.Width, pixels.Height);
        if (surface is null) return false;
        surface.Canvas.SetMatrix(SKMatrix.CreateTranslation(-x0, -y0).PreConcat(m));
        var canvas = ctx.Canvas;
        var clip = ctx.LocalClip;
        ctx.Canvas = surface.Canvas;
        ctx.LocalClip = SKRect.Create(-1e6f, -1e6f, 2e6f, 2e6f);
        try { paint(ctx); }
        finally
        {
            ctx.Canvas = canvas;
            ctx.LocalClip = clip;
        }
        m_image = surface.Snapshot();
        return true;
    }

    /// <summary>Lets the kept pixels go; the next draws start counting again.</summary>
    public void Drop()
    {
        if (m_image is not null)
        {
            KeptPixelBudget.Give((long)m_image.Width * m_image.Height);
            m_image.Dispose();
            m_image = null;
        }
        m_same = 0;
        m_key = default;
    }

    public void Dispose() => Drop();
}

/// <summary>The pixels every kept drawing holds together, within one budget (64 MB).</summary>
public static class KeptPixelBudget
{
    const long BudgetPixels = 16L << 20;

    static long s_pixels;

    public static long HeldPixels => Interlocked.Read(ref s_pixels);

    /// <summary>Books <paramref name="pixels"/> when they fit the budget.</summary>
    public static bool Take(long pixels)
    {
        if (Interlocked.Add(ref s_pixels, pixels) <= BudgetPixels) return true;
        Interlocked.Add(ref s_pixels, -pixels);
        return false;
    }

    public static void Give(long pixels) => Interlocked.Add(ref s_pixels, -pixels);
}
