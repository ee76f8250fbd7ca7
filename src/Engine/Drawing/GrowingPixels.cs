using SkiaSharp;

namespace Engine;

/// <summary>
/// One kept bitmap of at least an asked size, held within the budget of kept pixels; a size that grows every frame
/// (a pop) takes room ahead, so the bitmap is not made again on each.
/// </summary>
sealed class GrowingPixels : IDisposable
{
    SKBitmap? m_pixels;
    long m_held;

    public bool Holds => m_pixels is not null;

    /// <summary>The kept pixels, made larger when they are smaller than asked; none past the budget.</summary>
    public SKBitmap? AtLeast(int width, int height)
    {
        if (m_pixels is { } p && p.Width >= width && p.Height >= height) return p;
        (width, height) = (Math.Max(width, Ahead(m_pixels?.Width ?? 0)), Math.Max(height, Ahead(m_pixels?.Height ?? 0)));
        Drop();
        var size = (long)width * height;
        if (!KeptPixelBudget.Take(size)) return null;
        var bitmap = new SKBitmap();
        if (!bitmap.TryAllocPixels(Raster.Info(width, height)))
        {
            bitmap.Dispose();
            KeptPixelBudget.Give(size);
            return null;
        }
        (m_pixels, m_held) = (bitmap, size);
        return bitmap;
    }

    internal static int Ahead(int size) => Math.Min(4096, size + size / 2);

    public void Drop()
    {
        m_pixels?.Dispose();
        m_pixels = null;
        if (m_held > 0) KeptPixelBudget.Give(m_held);
        m_held = 0;
    }

    public void Dispose() => Drop();
}
