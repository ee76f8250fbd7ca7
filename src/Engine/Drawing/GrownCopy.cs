using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;
using SkiaSharp;

namespace Engine;

/// <summary>
/// A large picture shown upright a little larger or smaller than its pixels (a landscape through a hit's pulse, a
/// glow as a reward pops), resampled here into kept pixels on the window's grid and copied in: the canvas's linear
/// filtering of a lane's landscape costs most of a millisecond on each frame of the pulse, where this resamples it a
/// row and then a column at a time, eight pixels at once, with the same two by two neighbours and weights in 256ths.
/// Only for frames painted in memory, on processors with 256-bit integer vectors, of a picture whose pixels can be
/// read, from half its size (past that it is mipmapped) to a quarter larger.
/// </summary>
public sealed class GrownCopy : IDisposable
{
    /// <summary>Growth past which the picture is drawn as usual.</summary>
    public const float MaxGrowth = 1.25f;

    /// <summary>Shrinking past which the picture is drawn as usual: eight window pixels then span at most sixteen of the picture's.</summary>
    public const float MinGrowth = 0.5f;

    static readonly SKSamplingOptions s_copy = new(SKFilterMode.Nearest);

    readonly GrowingPixels m_pixels = new();
    uint[] m_rows = [];
    int[] m_column = [], m_groupBase = [];
    ushort[] m_weight = [];
    Vector256<int>[] m_permute = [];
    Vector256<ushort>[] m_weights = [];

    /// <summary>Whether pixels are kept now, a grown draw having been resampled here.</summary>
    internal bool Holds => m_pixels.Holds;

    /// <summary>
    /// Draws <paramref name="image"/> over <paramref name="dst"/> (drawing space) as a linear filtered draw without
    /// antialiasing would, through the canvas's upright matrix; false when the caller must draw as usual.
    /// </summary>
    public bool Draw(SKCanvas canvas, SKImage image, SKRect dst, SKPaint? paint) => Draw(canvas, image, new SKRectI(0, 0, image.Width, image.Height), dst, paint);

    /// <summary>As <see cref="Draw(SKCanvas, SKImage, SKRect, SKPaint?)"/>, the <paramref name="box"/> of the picture's pixels onto <paramref name="dst"/>.</summary>
    public unsafe bool Draw(SKCanvas canvas, SKImage image, SKRectI box, SKRect dst, SKPaint? paint)
    {
        var m = canvas.TotalMatrix;
        if (!Avx2.IsSupported || canvas.GpuContext() is not null || m.SkewX != 0 || m.SkewY != 0 || m.Persp0 != 0 || m.Persp1 != 0 || m.Persp2 != 1) return false;
        var d = m.MapRect(dst);
        int sw = image.Width, sh = image.Height;
        float gx = d.Width / box.Width, gy = d.Height / box.Height;
        if (box.Width < 16 || box.Height < 2 || box.Left < 0 || box.Top < 0 || box.Right > sw || box.Bottom > sh) return false;
        if (gx < MinGrowth || gy < MinGrowth || gx > MaxGrowth || gy > MaxGrowth || m.ScaleX < 0 || m.ScaleY < 0) return false;
        // The window pixels whose centres lie within the picture's rectangle, as a draw without antialiasing fills.
        var clip = canvas.DeviceClipBounds;
        int x0 = Math.Max(clip.Left, (int)MathF.Ceiling(d.Left - 0.5f)), x1 = Math.Min(clip.Right, (int)MathF.Ceiling(d.Right - 0.5f));
        int y0 = Math.Max(clip.Top, (int)MathF.Ceiling(d.Top - 0.5f)), y1 = Math.Min(clip.Bottom, (int)MathF.Ceiling(d.Bottom - 0.5f));
        int w = x1 - x0, h = y1 - y0;
        if (w <= 0 || h <= 0) return true;
        if (w > 4096 || h > 4096) return false;
        using var source = image.PeekPixels();
        if (source is null || source.ColorType != Raster.ColorType || source.AlphaType == SKAlphaType.Unpremul || source.RowBytes % 4 != 0) return false;
        if (m_pixels.AtLeast(w, h) is not { } pixels) return false;

        Columns(x0, w, d.Left, gx, box.Left, box.Right);
        // The picture's rows the window's rows fall between, each resampled across once.
        var (first, _) = Row(y0, d.Top, gy, box.Top, box.Bottom);
        var (last, _) = Row(y1 - 1, d.Top, gy, box.Top, box.Bottom);
        var count = last + 2 - first;
        if (m_rows.Length < count * w) m_rows = new uint[Math.Max(count * w, m_rows.Length + m_rows.Length / 2)];
        var src = (byte*)source.GetPixels();
        var stride = source.RowBytes;
        fixed (uint* rows = m_rows)
        {
            for (var r = 0; r < count; r++) Across((uint*)(src + Math.Min(first + r, sh - 1) * stride), rows + r * w, w, sw);
            var into = (byte*)pixels.GetPixels();
            for (var y = 0; y < h; y++)
            {
                var (j, wy) = Row(y0 + y, d.Top, gy, box.Top, box.Bottom);
                Down(rows + (j - first) * w, rows + (j + 1 - first) * w, (uint*)(into + y * pixels.RowBytes), w, wy);
            }
        }
        using var shown = new SKPixmap(new SKImageInfo(w, h, Raster.ColorType, source.AlphaType), pixels.GetPixels(), pixels.RowBytes);
        using var copy = SKImage.FromPixels(shown);
        if (copy is null) return false;
        canvas.Save();
        canvas.ResetMatrix();
        canvas.DrawImage(copy, x0, y0, s_copy, paint);
        canvas.Restore();
        return true;
    }

    /// <summary>The picture's row a window row's centre falls after, and the share of the next, in 256ths; clamped at the box's edges.</summary>
    static (int Row, ushort Weight) Row(int y, float top, float growth, int from, int to)
    {
        var v = from + (y + 0.5f - top) / growth - 0.5f;
        if (v <= from) return (from, 0);
        if (v >= to - 1) return (to - 2, 256);
        var j = (int)v;
        return (j, (ushort)Math.Min(256, (int)MathF.Round((v - j) * 256f)));
    }

    /// <summary>For each window column, the picture's column its centre falls after and the share of the next; then the eight-column groups' shuffles and weights.</summary>
    void Columns(int x0, int w, float left, float growth, int from, int to)
    {
        if (m_column.Length < w) (m_column, m_weight) = (new int[Math.Max(w, GrowingPixels.Ahead(m_column.Length))], new ushort[Math.Max(w, GrowingPixels.Ahead(m_column.Length))]);
        for (var c = 0; c < w; c++)
        {
            var u = from + (x0 + c + 0.5f - left) / growth - 0.5f;
            int i;
            ushort f;
            if (u <= from) (i, f) = (from, 0);
            else if (u >= to - 1) (i, f) = (to - 2, 256);
            else
            {
                i = (int)u;
                f = (ushort)Math.Min(256, (int)MathF.Round((u - i) * 256f));
            }
            (m_column[c], m_weight[c]) = (i, f);
        }
        var groups = w / 8;
        if (m_groupBase.Length < groups)
        {
            var room = Math.Max(groups, GrowingPixels.Ahead(m_groupBase.Length));
            (m_groupBase, m_permute, m_weights) = (new int[room], new Vector256<int>[room], new Vector256<ushort>[room * 2]);
        }
        Span<int> lanes = stackalloc int[8];
        Span<ushort> lo = stackalloc ushort[16], hi = stackalloc ushort[16];
        for (var g = 0; g < groups; g++)
        {
            var b = m_column[g * 8];
            m_groupBase[g] = b;
            for (var k = 0; k < 8; k++) lanes[k] = m_column[g * 8 + k] - b;
            m_permute[g] = Vector256.Create<int>(lanes);
            // Unpacked to 16 bits, a 256-bit half holds pixels 0, 1 and 4, 5 low, 2, 3 and 6, 7 high.
            for (var ch = 0; ch < 4; ch++)
            {
                (lo[ch], lo[4 + ch], lo[8 + ch], lo[12 + ch]) = (W(0), W(1), W(4), W(5));
                (hi[ch], hi[4 + ch], hi[8 + ch], hi[12 + ch]) = (W(2), W(3), W(6), W(7));
            }
            (m_weights[g * 2], m_weights[g * 2 + 1]) = (Vector256.Create<ushort>(lo), Vector256.Create<ushort>(hi));

            ushort W(int k) => m_weight[g * 8 + k];
        }
    }

    /// <summary>One of the picture's rows resampled across to the window's columns.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    unsafe void Across(uint* src, uint* into, int w, int width)
    {
        var groups = w / 8;
        var full = Vector256.Create((ushort)256);
        var half = Vector256.Create((ushort)128);
        var eight = Vector256.Create(8);
        var c = 0;
        for (var g = 0; g < groups; g++, c += 8)
        {
            var b = m_groupBase[g];
            // The group reads seventeen of the picture's pixels from its first; nearer the right edge it is done one by one.
            if (b + 17 > width) break;
            var lanes = m_permute[g];
            // Lanes past the first eight pixels take theirs from the next eight.
            var far = Avx2.CompareGreaterThan(lanes, Vector256.Create(7)).AsByte();
            var a = Avx2.BlendVariable(Avx2.PermuteVar8x32(Avx.LoadVector256((int*)(src + b)), lanes), Avx2.PermuteVar8x32(Avx.LoadVector256((int*)(src + b + 8)), Avx2.Subtract(lanes, eight)), far.AsInt32()).AsByte();
            var n = Avx2.BlendVariable(Avx2.PermuteVar8x32(Avx.LoadVector256((int*)(src + b + 1)), lanes), Avx2.PermuteVar8x32(Avx.LoadVector256((int*)(src + b + 9)), Avx2.Subtract(lanes, eight)), far.AsInt32()).AsByte();
            var (wl, wh) = (m_weights[g * 2], m_weights[g * 2 + 1]);
            var low = Mix(Avx2.UnpackLow(a, Vector256<byte>.Zero).AsUInt16(), Avx2.UnpackLow(n, Vector256<byte>.Zero).AsUInt16(), wl, full, half);
            var high = Mix(Avx2.UnpackHigh(a, Vector256<byte>.Zero).AsUInt16(), Avx2.UnpackHigh(n, Vector256<byte>.Zero).AsUInt16(), wh, full, half);
            Avx.Store((byte*)(into + c), Avx2.PackUnsignedSaturate(low.AsInt16(), high.AsInt16()));
        }
        for (; c < w; c++)
        {
            var i = m_column[c];
            into[c] = Blend(src[i], src[Math.Min(i + 1, width - 1)], m_weight[c]);
        }
    }

    /// <summary>A window row blended from the two resampled rows it falls between.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static unsafe void Down(uint* above, uint* below, uint* into, int w, ushort weight)
    {
        var full = Vector256.Create((ushort)256);
        var half = Vector256.Create((ushort)128);
        var wv = Vector256.Create(weight);
        var c = 0;
        for (; c + 8 <= w; c += 8)
        {
            var a = Avx.LoadVector256((byte*)(above + c));
            var b = Avx.LoadVector256((byte*)(below + c));
            var low = Mix(Avx2.UnpackLow(a, Vector256<byte>.Zero).AsUInt16(), Avx2.UnpackLow(b, Vector256<byte>.Zero).AsUInt16(), wv, full, half);
            var high = Mix(Avx2.UnpackHigh(a, Vector256<byte>.Zero).AsUInt16(), Avx2.UnpackHigh(b, Vector256<byte>.Zero).AsUInt16(), wv, full, half);
            Avx.Store((byte*)(into + c), Avx2.PackUnsignedSaturate(low.AsInt16(), high.AsInt16()));
        }
        for (; c < w; c++) into[c] = Blend(above[c], below[c], weight);
    }

    /// <summary>Each 16-bit channel <paramref name="w"/> 256ths of the way from <paramref name="a"/> to <paramref name="b"/>, rounded.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static Vector256<ushort> Mix(Vector256<ushort> a, Vector256<ushort> b, Vector256<ushort> w, Vector256<ushort> full, Vector256<ushort> half) =>
        Avx2.ShiftRightLogical(Avx2.Add(Avx2.Add(Avx2.MultiplyLow(a, Avx2.Subtract(full, w)), Avx2.MultiplyLow(b, w)), half), 8);

    /// <summary>Each channel of two premultiplied pixels <paramref name="w"/> 256ths of the way from <paramref name="a"/> to <paramref name="b"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static uint Blend(uint a, uint b, uint w)
    {
        const uint Pair = 0xFF00FF;
        var rest = 256 - w;
        var rb = ((a & Pair) * rest + (b & Pair) * w + 0x800080) >> 8 & Pair;
        var ag = (((a >> 8) & Pair) * rest + ((b >> 8) & Pair) * w + 0x800080) & ~Pair;
        return rb | ag;
    }

    /// <summary>Lets the kept pixels and tables go.</summary>
    public void Drop()
    {
        m_pixels.Drop();
        m_rows = [];
    }

    public void Dispose() => Drop();
}
