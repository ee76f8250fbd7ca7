using System.Numerics;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Engine;

/// <summary>
/// Which rows of a picture are wholly clear at its top and bottom, and its longest run of wholly opaque rows, read
/// once from its pixels: a landscape layer is mostly empty sky above and solid ground below, so drawing can leave
/// out its clear rows and whatever an opaque run hides.
/// </summary>
public readonly record struct PixelRows(int Width, int Height, int ClearTop, int ClearBottom, int OpaqueTop, int OpaqueBottom)
{
    /// <summary>Rows from <see cref="OpaqueTop"/> up to, not including, <see cref="OpaqueBottom"/> are wholly opaque.</summary>
    public bool HasOpaque => OpaqueBottom > OpaqueTop;

    public bool AllOpaque => OpaqueTop == 0 && OpaqueBottom == Height && Height > 0;

    /// <summary>Nothing known: no row is taken for clear or opaque.</summary>
    public static PixelRows Unknown(int width, int height) => new(width, height, 0, 0, 0, 0);

    /// <summary>Reads a raster picture's alpha; a picture whose pixels cannot be read is <see cref="Unknown"/>.</summary>
    public static PixelRows Read(SKImage image)
    {
        using var pixmap = image.PeekPixels();
        return pixmap is null ? Unknown(image.Width, image.Height) : Read(pixmap);
    }

    /// <summary>Reads the alpha of pixels in memory.</summary>
    public static PixelRows Read(SKPixmap pixmap)
    {
        int w = pixmap.Width, h = pixmap.Height;
        if (pixmap.BytesPerPixel != 4 || pixmap.ColorType is not (SKColorType.Rgba8888 or SKColorType.Bgra8888)) return Unknown(w, h);
        if (pixmap.AlphaType == SKAlphaType.Opaque) return new(w, h, 0, 0, 0, h);
        var bytes = pixmap.GetPixelSpan();
        var stride = pixmap.RowBytes;
        int clearTop = 0, clearBottom = 0, runTop = 0, bestTop = 0, bestBottom = 0;
        var sawContent = false;
        for (var y = 0; y < h; y++)
        {
            var (clear, opaque) = Row(bytes.Slice(y * stride, w * 4));
            if (clear)
            {
                if (!sawContent) clearTop++;
                clearBottom++;
            }
            else
            {
                sawContent = true;
                clearBottom = 0;
            }
            if (!opaque) runTop = y + 1;
            else if (y + 1 - runTop > bestBottom - bestTop) (bestTop, bestBottom) = (runTop, y + 1);
        }
        if (!sawContent) clearBottom = 0;
        return new(w, h, clearTop, clearBottom, bestTop, bestBottom);
    }

    /// <summary>Alpha is the fourth byte of a pixel in both channel orders: the high byte of a little-endian word.</summary>
    static (bool Clear, bool Opaque) Row(ReadOnlySpan<byte> row)
    {
        if (!BitConverter.IsLittleEndian) return RowByBytes(row);
        var pixels = MemoryMarshal.Cast<byte, uint>(row);
        bool clear = true, opaque = true;
        var i = 0;
        if (Vector.IsHardwareAccelerated && pixels.Length >= Vector<uint>.Count)
        {
            var alpha = new Vector<uint>(0xFF000000u);
            var none = Vector<uint>.Zero;
            for (; i <= pixels.Length - Vector<uint>.Count && (clear || opaque); i += Vector<uint>.Count)
            {
                var a = new Vector<uint>(pixels.Slice(i, Vector<uint>.Count)) & alpha;
                clear &= a == none;
                opaque &= a == alpha;
            }
        }
        for (; i < pixels.Length && (clear || opaque); i++)
        {
            var a = pixels[i] & 0xFF000000u;
            clear &= a == 0;
            opaque &= a == 0xFF000000u;
        }
        return (clear, opaque);
    }

    static (bool Clear, bool Opaque) RowByBytes(ReadOnlySpan<byte> row)
    {
        bool clear = true, opaque = true;
        for (var i = 3; i < row.Length && (clear || opaque); i += 4)
        {
            var a = row[i];
            clear &= a == 0;
            opaque &= a == 255;
        }
        return (clear, opaque);
    }
}
