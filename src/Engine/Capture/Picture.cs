using SkiaSharp;

namespace Engine;

/// <summary>
/// A captured or rendered picture in 8-bit RGBA, stored row by row from the top. Pixel reads use (0, 0) at the
/// bottom left, as layout space does.
/// </summary>
public sealed class Picture
{
    readonly byte[] m_rgba;

    public Picture(int width, int height, byte[] rgba)
    {
        if (width < 0 || height < 0 || rgba.Length != width * height * 4)
            throw new ArgumentException("The pixel buffer does not match the size.", nameof(rgba));
        Width = width;
        Height = height;
        m_rgba = rgba;
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>Copies the pixels of a Skia bitmap (any colour type).</summary>
    public static Picture FromBitmap(SKBitmap bitmap)
    {
        var info = new SKImageInfo(bitmap.Width, bitmap.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var bytes = new byte[info.BytesSize];
        using var image = SKImage.FromBitmap(bitmap);
        unsafe
        {
            fixed (byte* p = bytes)
                if (!image.ReadPixels(info, (nint)p, info.RowBytes, 0, 0))
                    throw new InvalidOperationException("The bitmap's pixels could not be read.");
        }
        return new Picture(bitmap.Width, bitmap.Height, bytes);
    }

    /// <summary>The colour at (x, y) with y measured up from the bottom row.</summary>
    public Color GetPixel(int x, int y)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height) throw new ArgumentOutOfRangeException(nameof(x));
        var i = ((Height - 1 - y) * Width + x) * 4;
        return new Color(m_rgba[i] / 255f, m_rgba[i + 1] / 255f, m_rgba[i + 2] / 255f, m_rgba[i + 3] / 255f);
    }

    /// <summary>All pixels as RGBA bytes, bottom row first.</summary>
    public byte[] GetPixelsBottomUp()
    {
        var result = new byte[m_rgba.Length];
        var row = Width * 4;
        for (var y = 0; y < Height; y++)
            Buffer.BlockCopy(m_rgba, (Height - 1 - y) * row, result, y * row, row);
        return result;
    }

    /// <summary>All pixels as RGBA bytes, top row first.</summary>
    public ReadOnlySpan<byte> PixelsTopDown => m_rgba;

    public byte[] EncodePng()
    {
        var info = new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var image = SKImage.FromPixelCopy(info, m_rgba, info.RowBytes);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    /// <summary>Decodes a PNG or JPEG picture (a downloaded avatar); null when the bytes are not a picture.</summary>
    public static Picture? Decode(ReadOnlySpan<byte> encoded)
    {
        using var bitmap = SKBitmap.Decode(encoded);
        return bitmap is null ? null : FromBitmap(bitmap);
    }
}
