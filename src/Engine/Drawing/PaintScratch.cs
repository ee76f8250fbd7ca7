using SkiaSharp;

namespace Engine;

/// <summary>
/// Pixels kept for drawings painted aside to keep (a text's kept pixels, a small picture's scaled copy), each then
/// cut to a picture of its own: fresh pixels, a canvas on them and a picture of them for every such drawing came to
/// several hundred bytes of garbage each. A few are shared by all threads, not one kept for each thread's life: the
/// pool's threads that paint now and then would otherwise hold a megabyte each. Each is lent to one drawing at a
/// time: one painted while its thread holds another (a kept drawing inside another), one asked for while all are
/// lent, or one larger than the bound, gets none and is painted on pixels of its own.
/// </summary>
internal sealed class PaintScratch
{
    /// <summary>Pixels the scratch may hold (1 MB).</summary>
    const long MaxPixels = 512 * 512;

    /// <summary>Scratches shared by all threads: the game thread and a worker or two paint at once at most.</summary>
    const int Shared = 2;

    static readonly PaintScratch[] s_shared = Enumerable.Range(0, Shared).Select(_ => new PaintScratch()).ToArray();

    /// <summary>The one this thread last had, tried first so that its pixels stay the right size for it.</summary>
    [ThreadStatic] static int t_last;

    [ThreadStatic] static bool t_holds;

    int m_lent;

    SKBitmap? m_bitmap;
    SKCanvas? m_canvas;

    /// <summary>A canvas on the pixels, its top-left <c>width</c> by <c>height</c> cleared and clipped to; the rest is never read.</summary>
    public SKCanvas Canvas => m_canvas!;

    public IntPtr Pixels => m_bitmap!.GetPixels();
    public int RowBytes => m_bitmap!.RowBytes;

    /// <summary>The bytes of the first <paramref name="rows"/> rows.</summary>
    public unsafe ReadOnlySpan<byte> Span(int rows) => new((void*)Pixels, RowBytes * rows);

    /// <summary>
    /// This thread's scratch, its top-left <paramref name="width"/> by <paramref name="height"/> cleared and its
    /// canvas clipped to them and saved once; none when it is in use or cannot be had. <see cref="Release"/> gives it back.
    /// </summary>
    public static PaintScratch? Take(int width, int height)
    {
        if (width <= 0 || height <= 0 || (long)width * height > MaxPixels) return null;
        if (t_holds) return null;
        PaintScratch? scratch = null;
        for (var i = 0; i < Shared && scratch is null; i++)
        {
            var at = (t_last + i) % Shared;
            if (Interlocked.CompareExchange(ref s_shared[at].m_lent, 1, 0) == 0) (scratch, t_last) = (s_shared[at], at);
        }
        if (scratch is null) return null;
        if (!scratch.Fit(width, height))
        {
            Volatile.Write(ref scratch.m_lent, 0);
            return null;
        }
        t_holds = true;
        var canvas = scratch.m_canvas!;
        canvas.Save();
        canvas.ClipRect(SKRect.Create(width, height));
        canvas.Clear(SKColors.Transparent);
        return scratch;
    }

    /// <summary>Ends the drawing: the canvas is restored to its bare state and the pixels are free for the next.</summary>
    public void Release()
    {
        m_canvas!.RestoreToCount(1);
        m_canvas.ResetMatrix();
        t_holds = false;
        Volatile.Write(ref m_lent, 0);
    }

    bool Fit(int width, int height)
    {
        if (m_bitmap is { } kept && kept.Width >= width && kept.Height >= height) return true;
        int w = Math.Max(width, m_bitmap?.Width ?? 0), h = Math.Max(height, m_bitmap?.Height ?? 0);
        if ((long)w * h > MaxPixels) (w, h) = (width, height);
        m_canvas?.Dispose();
        m_bitmap?.Dispose();
        (m_canvas, m_bitmap) = (null, null);
        var bitmap = new SKBitmap();
        if (!bitmap.TryAllocPixels(Raster.Info(w, h)))
        {
            bitmap.Dispose();
            return false;
        }
        m_bitmap = bitmap;
        m_canvas = new SKCanvas(bitmap);
        return true;
    }
}
