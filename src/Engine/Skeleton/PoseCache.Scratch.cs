using SkiaSharp;

namespace Engine;

// The pixels a worker draws new poses on, kept from pose to pose: fresh pixels, a canvas on them and a picture of
// them for every pose came to some hundred bytes of garbage each, and a native block as large as the pose.
public sealed partial class PoseCache
{
    /// <summary>Pixels the kept scratch may hold (4 MB); a pose larger than that is drawn on pixels of its own.</summary>
    const long MaxScratchPixels = 1L << 20;

    // Touched only by the one that holds m_working: the worker while it works, the disposer once it is gone.
    SKBitmap? m_scratch;
    SKCanvas? m_scratchCanvas;

    /// <summary>The job's pose drawn and cut to the pixels it colours, or none when no pixels could be had.</summary>
    Entry? DrawAside(Job job)
    {
        int w = job.Area.Width, h = job.Area.Height;
        if (w <= 0 || h <= 0) return null;
        if (Scratch(w, h) is not { } canvas)
        {
            if (Raster.Surface(w, h) is not { } surface) return null;
            using (surface)
            {
                surface.Canvas.DrawPicture(job.Parts);
                return Trimmed(job.Key, job.Size, job.Shown, surface.Snapshot(), job.Area);
            }
        }
        // The pose takes the scratch's top-left corner; what an earlier, larger pose left around it is never read.
        canvas.Save();
        canvas.ClipRect(new SKRect(0, 0, w, h));
        canvas.Clear(SKColors.Transparent);
        canvas.DrawPicture(job.Parts);
        canvas.Restore();
        canvas.Flush();
        var scratch = m_scratch!;
        var stride = scratch.RowBytes;
        var box = InkBox(scratch.GetPixelSpan(), w, h, stride);
        var image = OwnPages.Copy(Raster.Info(box.Width, box.Height), scratch.GetPixels() + box.Top * stride + box.Left * 4, stride);
        return image is null ? null : new Entry(job.Key, job.Size, job.Shown, image, new SKPointI(job.Area.Left + box.Left, job.Area.Top + box.Top));
    }

    /// <summary>A canvas on kept pixels at least <paramref name="w"/> by <paramref name="h"/>, grown as poses need; none past its bound.</summary>
    SKCanvas? Scratch(int w, int h)
    {
        if (m_scratch is { } kept && kept.Width >= w && kept.Height >= h) return m_scratchCanvas;
        int width = Math.Max(w, m_scratch?.Width ?? 0), height = Math.Max(h, m_scratch?.Height ?? 0);
        if ((long)width * height > MaxScratchPixels) return null;
        DropScratch();
        var bitmap = new SKBitmap();
        if (!bitmap.TryAllocPixels(Raster.Info(width, height)))
        {
            bitmap.Dispose();
            return null;
        }
        m_scratch = bitmap;
        return m_scratchCanvas = new SKCanvas(bitmap);
    }

    void DropScratch()
    {
        m_scratchCanvas?.Dispose();
        m_scratch?.Dispose();
        (m_scratchCanvas, m_scratch) = (null, null);
    }
}
