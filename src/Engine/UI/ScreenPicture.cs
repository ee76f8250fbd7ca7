using SkiaSharp;

namespace Engine;

/// <summary>A captured frame. Pixel (0, 0) is the bottom-left corner, as the layout counts.</summary>
public sealed class ScreenPicture : IDisposable
{
    readonly SKBitmap m_bitmap;

    internal ScreenPicture(SKBitmap bitmap) => m_bitmap = bitmap;

    public int Width => m_bitmap.Width;
    public int Height => m_bitmap.Height;

    /// <summary>The pixel at (x, y) counted from the bottom-left corner.</summary>
    public Color GetPixel(int x, int y)
    {
        var c = m_bitmap.GetPixel(x, Height - 1 - y);
        return new Color(c.Red / 255f, c.Green / 255f, c.Blue / 255f, c.Alpha / 255f);
    }

    /// <summary>RGBA bytes, four per pixel, rows from the bottom up.</summary>
    public byte[] CopyPixels()
    {
        var w = Width * 4;
        var src = m_bitmap.GetPixelSpan();
        var dst = new byte[w * Height];
        for (var y = 0; y < Height; y++)
            src.Slice((Height - 1 - y) * m_bitmap.RowBytes, w).CopyTo(dst.AsSpan(y * w, w));
        return dst;
    }

    public byte[] EncodePng()
    {
        using var image = SKImage.FromBitmap(m_bitmap);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    public void SavePng(string path) => File.WriteAllBytes(path, EncodePng());

    public void Dispose() => m_bitmap.Dispose();
}
