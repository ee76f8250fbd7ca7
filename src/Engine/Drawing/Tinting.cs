using SkiaSharp;

namespace Engine;

/// <summary>
/// A tint laid over pixels already painted in memory: each colour channel scaled by the tint's, as a modulating
/// colour filter does. A filtered draw of a picture costs many times a plain copy of it (a tinted backdrop over the
/// whole window took some 10 ms at 450 x 900, the copy a tenth of one), so a picture painted alone into pixels of
/// its own is copied untinted and the tint applied to its rows here.
/// </summary>
public static class Tinting
{
    /// <summary>
    /// Scales the colour channels of the pixels within <paramref name="device"/> of <paramref name="pixels"/>
    /// (<paramref name="rowBytes"/> apart, <paramref name="size"/> of them in use, native order) by
    /// <paramref name="tint"/>'s; its alpha is left out.
    /// </summary>
    public static unsafe void Multiply(IntPtr pixels, int rowBytes, SKSizeI size, SKRect device, SKColor tint)
    {
        var all = new SKRectI(0, 0, size.Width, size.Height);
        var box = SKRectI.Ceiling(device, true);
        box.Inflate(1, 1);
        box = SKRectI.Intersect(box, all);
        if (box.IsEmpty) return;
        // Premultiplied channels scale as the plain ones do; each by a table, rounded to the nearest level.
        var bgra = Raster.ColorType == SKColorType.Bgra8888;
        Span<byte> tables = stackalloc byte[3 * 256];
        Table(tables[..256], bgra ? tint.Blue : tint.Red);
        Table(tables.Slice(256, 256), tint.Green);
        Table(tables.Slice(512, 256), bgra ? tint.Red : tint.Blue);
        var stride = rowBytes;
        var start = (byte*)pixels;
        for (var y = box.Top; y < box.Bottom; y++)
        {
            var p = start + (long)y * stride + box.Left * 4;
            for (var x = box.Left; x < box.Right; x++, p += 4)
            {
                if (p[3] == 0) continue;
                p[0] = tables[p[0]];
                p[1] = tables[256 + p[1]];
                p[2] = tables[512 + p[2]];
            }
        }
    }

    static void Table(Span<byte> table, byte scale)
    {
        for (var v = 0; v < 256; v++) table[v] = (byte)((v * scale + 127) / 255);
    }
}
