using SkiaSharp;

namespace Engine;

/// <summary>
/// Off-screen pixels in the machine's native layout, the one window surfaces use: a picture in another channel
/// order is swizzled pixel by pixel on every draw, which costs many times a plain copy.
/// </summary>
public static class Raster
{
    public static SKColorType ColorType => SKImageInfo.PlatformColorType;

    public static SKImageInfo Info(int width, int height) => new(width, height, ColorType, SKAlphaType.Premul);

    /// <summary>
    /// A picture of its own of the pixels <paramref name="info"/> describes at <paramref name="pixels"/>, rows
    /// <paramref name="stride"/> bytes apart, held with rows of its own width; none when they cannot be had. Skia's
    /// own copy keeps the rows as long as it finds them, so a narrow cut of a wide picture (a pose's coloured box on
    /// the worker's scratch, a drawing's margins trimmed) held the whole width of every row it spans. The rows are
    /// copied as they are, the layout being the same on both sides: a pixmap to read them through is an object
    /// more for every kept drawing.
    /// </summary>
    public static unsafe SKImage? Cut(SKImageInfo info, IntPtr pixels, int stride)
    {
        var bitmap = new SKBitmap();
        try
        {
            if (!bitmap.TryAllocPixels(info)) return null;
            var row = info.BytesPerPixel * info.Width;
            byte* to = (byte*)bitmap.GetPixels(), from = (byte*)pixels;
            for (var y = 0; y < info.Height; y++)
                Buffer.MemoryCopy(from + (long)y * stride, to + (long)y * bitmap.RowBytes, bitmap.RowBytes, row);
            bitmap.SetImmutable();
            return SKImage.FromBitmap(bitmap);
        }
        finally { bitmap.Dispose(); }
    }

    /// <summary>Cleared pixels of the given size to paint and then take as a picture, or none when they cannot be had.</summary>
    public static Pad? Surface(int width, int height)
    {
        var bitmap = new SKBitmap();
        if (!bitmap.TryAllocPixels(Info(width, height)))
        {
            bitmap.Dispose();
            return null;
        }
        bitmap.Erase(SKColors.Transparent);
        return new Pad(bitmap);
    }

    /// <summary>
    /// Pixels painted through a canvas of their own and then taken as a picture. A surface's canvas books itself
    /// in a table of the objects the surface owns, made anew for each surface: some kilobytes of garbage for every
    /// kept drawing and pose, where a canvas on plain pixels costs none.
    /// </summary>
    public sealed class Pad : IDisposable
    {
        readonly SKBitmap m_bitmap;

        internal Pad(SKBitmap bitmap)
        {
            m_bitmap = bitmap;
            Canvas = new SKCanvas(bitmap);
        }

        public SKCanvas Canvas { get; }

        public IntPtr Pixels => m_bitmap.GetPixels();
        public int RowBytes => m_bitmap.RowBytes;

        /// <summary>The pixels as a picture that shares them; nothing is painted on them after.</summary>
        public SKImage Snapshot()
        {
            Canvas.Flush();
            m_bitmap.SetImmutable();
            return SKImage.FromBitmap(m_bitmap) ?? throw new InvalidOperationException("Painted pixels could not be taken as a picture");
        }

        public void Dispose()
        {
            Canvas.Dispose();
            m_bitmap.Dispose();
        }
    }
}
