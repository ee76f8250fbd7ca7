using System.Runtime.InteropServices;
using SkiaSharp;

namespace Engine;

/// <summary>
/// The box of a raster picture's pixels that show more than a trace, read once from its alpha: a turned picture is
/// drawn through its box alone, and a light bar is mostly clear margin on either side.
/// </summary>
public static class ContentBox
{
    /// <summary>Alpha, of 255, at or under which a pixel counts as clear: a trace no eye tells from none.</summary>
    public const int TraceAlpha = 2;

    /// <summary>
    /// The box of pixels over <see cref="TraceAlpha"/>; the whole picture when its pixels cannot be read, empty when
    /// nothing shows.
    /// </summary>
    public static SKRectI Read(SKImage image)
    {
        var whole = new SKRectI(0, 0, image.Width, image.Height);
        // Read whenever a picture's pixels change under an image, so through one pixmap a thread, not a new one each time.
        var pixmap = t_pixmap ??= new SKPixmap();
        try { return image.PeekPixels(pixmap) ? Read(pixmap, whole) : whole; }
        finally { pixmap.Reset(); }
    }

    [ThreadStatic] static SKPixmap? t_pixmap;

    static SKRectI Read(SKPixmap pixmap, SKRectI whole)
    {
        if (pixmap.BytesPerPixel != 4 || pixmap.ColorType is not (SKColorType.Rgba8888 or SKColorType.Bgra8888)
            || pixmap.AlphaType == SKAlphaType.Opaque || !BitConverter.IsLittleEndian) return whole;
        int w = pixmap.Width, h = pixmap.Height, left = w, right = -1, top = h, bottom = -1;
        var bytes = pixmap.GetPixelSpan();
        for (var y = 0; y < h; y++)
        {
            var row = MemoryMarshal.Cast<byte, uint>(bytes.Slice(y * pixmap.RowBytes, w * 4));
            var first = -1;
            for (var x = 0; x < w; x++)
                if (row[x] >> 24 > TraceAlpha) { first = x; break; }
            if (first < 0) continue;
            var last = first;
            for (var x = w - 1; x > first; x--)
                if (row[x] >> 24 > TraceAlpha) { last = x; break; }
            (left, right) = (Math.Min(left, first), Math.Max(right, last));
            (top, bottom) = (Math.Min(top, y), y);
        }
        if (right < 0) return SKRectI.Empty;
        return new SKRectI(left, top, right + 1, bottom + 1);
    }
}
