using SkiaSharp;

namespace Engine;

/// <summary>
/// A small picture shown at a size other than its own pixels' (a snowflake, an icon in a smaller box), kept
/// resampled to the whole window pixels it covers and then copied at the nearest whole pixel: a filtered draw
/// costs several times a copy. It differs from the filtered draw by under half a pixel of place and size. Kept only
/// once it was asked for at the same size twice running, so a picture that grows and shrinks is drawn as usual.
/// </summary>
public sealed class ScaledCopy : IDisposable
{
    /// <summary>Window pixels a copy may have; larger pictures are drawn as usual.</summary>
    public const int MaxPixels = 128 * 128;

    static readonly SKSamplingOptions s_copy = new(SKFilterMode.Nearest);

    SKImage? m_of, m_copy;
    SKSizeI m_size;
    SKSamplingOptions m_sampling;

    /// <summary>
    /// Copies <paramref name="image"/> as drawn over <paramref name="dst"/> (drawing space) with
    /// <paramref name="sampling"/>, making the copy first when needed; false when the caller must draw as usual.
    /// </summary>
    public bool Draw(SKCanvas canvas, SKImage image, SKRect dst, SKSamplingOptions sampling, SKPaint paint)
    {
        var m = canvas.TotalMatrix;
        if (m.SkewX != 0 || m.SkewY != 0 || m.ScaleX <= 0 || m.ScaleY <= 0 || m.Persp0 != 0 || m.Persp1 != 0 || m.Persp2 != 1)
        {
            Drop();
            return false;
        }
        var device = m.MapRect(dst);
        var size = new SKSizeI((int)MathF.Round(device.Width), (int)MathF.Round(device.Height));
        if (size.Width <= 0 || size.Height <= 0 || (long)size.Width * size.Height > MaxPixels)
        {
            Drop();
            return false;
        }
        if (m_of != image || m_size != size || !m_sampling.Equals(sampling))
        {
            Drop();
            (m_of, m_size, m_sampling) = (image, size, sampling);
            return false;
        }
        if (m_copy is null && !Make(image)) return false;
        canvas.Save();
        canvas.ResetMatrix();
        canvas.DrawImage(m_copy!, MathF.Round(device.Left), MathF.Round(device.Top), s_copy, paint);
        canvas.Restore();
        return true;
    }

    bool Make(SKImage image)
    {
        var pixels = (long)m_size.Width * m_size.Height;
        if (!KeptPixelBudget.Take(pixels)) return false;
        var dst = SKRect.Create(m_size.Width, m_size.Height);
        // Resampled on the thread's scratch and cut from it, where it is free; else on pixels of its own.
        if (PaintScratch.Take(m_size.Width, m_size.Height) is { } scratch)
        {
            try
            {
                scratch.Canvas.DrawImage(image, dst, m_sampling);
                scratch.Canvas.Flush();
                m_copy = Raster.Cut(Raster.Info(m_size.Width, m_size.Height), scratch.Pixels, scratch.RowBytes);
            }
            finally { scratch.Release(); }
        }
        else if (Raster.Surface(m_size.Width, m_size.Height) is { } surface)
        {
            using (surface)
            {
                surface.Canvas.DrawImage(image, dst, m_sampling);
                m_copy = surface.Snapshot();
            }
        }
        if (m_copy is null) KeptPixelBudget.Give(pixels);
        return m_copy is not null;
    }

    /// <summary>Lets the copy go; the next draws start again.</summary>
    public void Drop()
    {
        KeptPixelBudget.Release(ref m_copy);
        m_of = null;
    }

    public void Dispose() => Drop();
}
