using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Engine;

/// <summary>
/// A turned picture (a spinning light) resampled here into kept pixels upright on the window's grid, then copied
/// in at whole pixels. The canvas samples a turned picture several times slower per pixel than an upright one, and
/// a light bar spinning behind a reward is turned on every frame; resampled here, only the pixels inside the turned
/// box are sampled, each once, the same two by two neighbours the canvas's linear filtering blends, with weights in
/// 256ths. Only for frames painted in memory, of a picture whose pixels can be read, without mipmaps.
/// </summary>
public sealed class TurnedCopy : IDisposable
{
    static readonly SKSamplingOptions s_copy = new(SKFilterMode.Nearest);

    readonly GrowingPixels m_pixels = new();

    /// <summary>Whether pixels are kept now, a turned draw having been resampled here.</summary>
    internal bool Holds => m_pixels.Holds;

    /// <summary>
    /// Draws the <paramref name="box"/> of <paramref name="image"/>'s pixels onto <paramref name="to"/> (drawing
    /// space) through the canvas's turned matrix, as a linear filtered draw without antialiasing would; false when
    /// the caller must draw as usual.
    /// </summary>
    public bool Draw(SKCanvas canvas, SKImage image, SKRectI box, SKRect to, SKPaint paint)
    {
        var m = canvas.TotalMatrix;
        if (canvas.GpuContext() is not null || m.Persp0 != 0 || m.Persp1 != 0 || m.Persp2 != 1 || !m.TryInvert(out var inv)) return false;
        var clip = canvas.DeviceClipBounds;
        var shown = m.MapRect(to);
        var area = SKRectI.Intersect(clip, new SKRectI((int)MathF.Floor(shown.Left), (int)MathF.Floor(shown.Top), (int)MathF.Ceiling(shown.Right), (int)MathF.Ceiling(shown.Bottom)));
        if (area.IsEmpty) return true;
        if (area.Width > 4096 || area.Height > 4096) return false;
        using var source = image.PeekPixels();
        if (source is null || source.ColorType != Raster.ColorType || source.AlphaType == SKAlphaType.Unpremul || !BitConverter.IsLittleEndian) return false;
        if (m_pixels.AtLeast(area.Width, area.Height) is not { } pixels) return false;
        // The turned box's upright bounds change as it turns: the kept pixels are the largest yet, a corner of them used.
        using var target = new SKPixmap(Raster.Info(area.Width, area.Height), pixels.GetPixels(), pixels.RowBytes);
        var into = MemoryMarshal.Cast<byte, uint>(pixels.GetPixelSpan());
        var stride = pixels.RowBytes / 4;
        for (var y = 0; y < area.Height; y++) into.Slice(y * stride, area.Width).Clear();
        // Window pixel centres to the picture's pixels, less half a pixel: the corner its linear filtering starts at.
        float kx = box.Width / to.Width, ky = box.Height / to.Height;
        var corner = inv.MapPoint(area.Left + 0.5f, area.Top + 0.5f);
        var start = new Frame(
            (corner.X - to.Left) * kx + box.Left - 0.5f, (corner.Y - to.Top) * ky + box.Top - 0.5f,
            inv.ScaleX * kx, inv.SkewY * ky, inv.SkewX * kx, inv.ScaleY * ky);
        Resample(MemoryMarshal.Cast<byte, uint>(source.GetPixelSpan()), source.RowBytes / 4, image.Width, image.Height, box, into, stride, area.Width, area.Height, start);
        using var copy = SKImage.FromPixels(target);
        if (copy is null) return false;
        canvas.Save();
        canvas.ResetMatrix();
        canvas.DrawImage(copy, area.Left, area.Top, s_copy, paint);
        canvas.Restore();
        return true;
    }

    /// <summary>
    /// Where the first window pixel's centre falls in the picture, less half a pixel (its sampling corner), and how
    /// that moves a pixel right and a row down.
    /// </summary>
    readonly record struct Frame(float U, float V, float DuX, float DvX, float DuY, float DvY);

    const int One = 1 << 16;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static unsafe void Resample(ReadOnlySpan<uint> src, int stride, int width, int height, SKRectI box, Span<uint> into, int intoStride, int w, int h, Frame f)
    {
        // A window pixel shows the picture when its centre lies within the box (a draw without antialiasing);
        // the box's own edge pixels are clear margin, so sampling past them reads clear pixels.
        int uLow = (int)MathF.Round((box.Left - 0.5f) * One), uSpan = box.Width * One, vLow = (int)MathF.Round((box.Top - 0.5f) * One), vSpan = box.Height * One;
        int duX = (int)MathF.Round(f.DuX * One), dvX = (int)MathF.Round(f.DvX * One);
        int lastX = width - 1, lastY = height - 1;
        fixed (uint* s0 = src)
        fixed (uint* d0 = into)
        {
            for (var y = 0; y < h; y++)
            {
                var (uRow, vRow) = (f.U + f.DuY * y, f.V + f.DvY * y);
                var (first, last) = Span(uRow, f.DuX, box.Left - 0.5f, box.Right - 0.5f, w);
                var (vFirst, vLast) = Span(vRow, f.DvX, box.Top - 0.5f, box.Bottom - 0.5f, w);
                (first, last) = (Math.Max(first, vFirst), Math.Min(last, vLast));
                if (first > last) continue;
                int u = (int)MathF.Round((uRow + f.DuX * first) * One), v = (int)MathF.Round((vRow + f.DvX * first) * One);
                var row = d0 + y * intoStride;
                for (var x = first; x <= last; x++, u += duX, v += dvX)
                {
                    if ((uint)(u - uLow) >= (uint)uSpan || (uint)(v - vLow) >= (uint)vSpan) continue;
                    int x0 = u >> 16, y0 = v >> 16;
                    uint fx = (uint)(u >> 8) & 0xFF, fy = (uint)(v >> 8) & 0xFF;
                    int xa = Math.Clamp(x0, 0, lastX), xb = Math.Min(x0 + 1, lastX);
                    uint* ra = s0 + Math.Clamp(y0, 0, lastY) * stride, rb = s0 + Math.Min(y0 + 1, lastY) * stride;
                    row[x] = Blend(ra[xa], ra[xb], rb[xa], rb[xb], fx, fy);
                }
            }
        }
    }

    /// <summary>
    /// Four premultiplied pixels blended by their share of a sample point <paramref name="fx"/>, <paramref name="fy"/>
    /// 256ths of the way from the first: each channel pair at once, in 16-bit lanes of a word.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static uint Blend(uint a, uint b, uint c, uint d, uint fx, uint fy)
    {
        const uint Pair = 0xFF00FF;
        var wd = (fx * fy + 128) >> 8;
        uint wb = fx - wd, wc = fy - wd, wa = 256 - fx - fy + wd;
        var rb = ((a & Pair) * wa + (b & Pair) * wb + (c & Pair) * wc + (d & Pair) * wd + 0x800080) >> 8 & Pair;
        var ag = (((a >> 8) & Pair) * wa + ((b >> 8) & Pair) * wb + ((c >> 8) & Pair) * wc + ((d >> 8) & Pair) * wd + 0x800080) & ~Pair;
        return rb | ag;
    }

    /// <summary>The window pixels of a row whose sample point, <paramref name="at"/> moving by <paramref name="step"/>, lies within [low, high]; a pixel of slack each way, checked per pixel.</summary>
    static (int First, int Last) Span(float at, float step, float low, float high, int w)
    {
        if (MathF.Abs(step) < 1e-6f) return at >= low - 1 && at <= high + 1 ? (0, w - 1) : (1, 0);
        float a = (low - at) / step, b = (high - at) / step;
        if (a > b) (a, b) = (b, a);
        return (Math.Max(0, (int)MathF.Floor(a) - 1), Math.Min(w - 1, (int)MathF.Ceiling(b) + 1));
    }

    /// <summary>Lets the kept pixels go.</summary>
    public void Drop()
    {
        m_pixels.Drop();
    }

    public void Dispose() => Drop();
}
