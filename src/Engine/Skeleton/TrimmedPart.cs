using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Engine;

/// <summary>
/// A part's picture cut to the pixels it covers, with a clear pixel of margin so its edges filter as before.
/// Turned parts cost by the area of their quad, and part pictures are mostly empty canvas round a blade or a cape.
/// </summary>
internal sealed class TrimmedPart
{
    static readonly ConditionalWeakTable<SKImage, TrimmedPart> s_parts = new();

    TrimmedPart(SKImage image, SKRectI area)
    {
        Image = image;
        Area = area;
    }

    /// <summary>The cut picture; the source itself when there was nothing worth cutting.</summary>
    public SKImage Image { get; }

    /// <summary>Where the cut picture lies in the source, in source pixels; empty when the source is clear.</summary>
    public SKRectI Area { get; }

    public static TrimmedPart Of(SKImage source) => s_parts.GetValue(source, Trim);

    /// <summary>The rectangle <paramref name="whole"/> (where the whole source is drawn) shrinks to for the cut picture.</summary>
    public SKRect Place(SKImage source, SKRect whole)
    {
        float sx = whole.Width / source.Width, sy = whole.Height / source.Height;
        return new SKRect(whole.Left + Area.Left * sx, whole.Top + Area.Top * sy, whole.Left + Area.Right * sx, whole.Top + Area.Bottom * sy);
    }

    static TrimmedPart Trim(SKImage source)
    {
        var info = Raster.Info(source.Width, source.Height);
        // Read once and let go: every new part picture passes through here, so the buffer is borrowed.
        var pixels = System.Buffers.ArrayPool<byte>.Shared.Rent(info.BytesSize);
        try { return Trim(source, info, pixels); }
        finally { System.Buffers.ArrayPool<byte>.Shared.Return(pixels); }
    }

    static TrimmedPart Trim(SKImage source, SKImageInfo info, byte[] pixels)
    {
        int w = source.Width, h = source.Height;
        var full = new SKRectI(0, 0, w, h);
        unsafe
        {
            fixed (byte* p = pixels)
                if (!source.ReadPixels(info, (nint)p, info.RowBytes, 0, 0)) return new TrimmedPart(source, full);
        }
        int x0 = w, y0 = h, x1 = -1, y1 = -1;
        for (var y = 0; y < h; y++)
        {
            var row = y * info.RowBytes;
            for (var x = 0; x < w; x++)
            {
                // Alpha is the fourth byte in either channel order.
                if (pixels[row + x * 4 + 3] == 0) continue;
                if (x < x0) x0 = x;
                if (x > x1) x1 = x;
                if (y < y0) y0 = y;
                y1 = y;
            }
        }
        if (x1 < 0) return new TrimmedPart(source, SKRectI.Empty);
        var area = new SKRectI(Math.Max(0, x0 - 1), Math.Max(0, y0 - 1), Math.Min(w, x1 + 2), Math.Min(h, y1 + 2));
        // A cut that saves little is not worth a second picture.
        if ((long)area.Width * area.Height * 10 > (long)w * h * 9) return new TrimmedPart(source, full);
        var cut = source.Subset(area);
        return cut is null ? new TrimmedPart(source, full) : new TrimmedPart(cut, area);
    }
}
