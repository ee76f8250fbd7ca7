using SkiaSharp;

namespace Engine;

/// <summary>
/// The run of wholly opaque rows of a raster picture (<see cref="PixelRows"/>) as a picture of its own, marked
/// opaque and reading the same pixels in place: copying opaque pixels marked so is a plain copy, where copying them
/// as see-through blends each with what lies under it at several times the cost. Made on first asking for a
/// picture and kept while the same picture is asked for.
/// </summary>
public sealed class OpaqueRows : IDisposable
{
    SKImage? m_of, m_view;
    int m_top, m_bottom;

    /// <summary>Rows <paramref name="top"/> up to <paramref name="bottom"/> of <paramref name="image"/>; none when its pixels cannot be read in place.</summary>
    public SKImage? Of(SKImage image, int top, int bottom)
    {
        if (m_of == image && m_top == top && m_bottom == bottom) return m_view;
        Drop();
        (m_of, m_top, m_bottom) = (image, top, bottom);
        if (bottom <= top || top < 0 || bottom > image.Height) return null;
        using var pixmap = image.PeekPixels();
        if (pixmap is null || pixmap.BytesPerPixel != 4) return null;
        var info = new SKImageInfo(pixmap.Width, bottom - top, pixmap.ColorType, SKAlphaType.Opaque);
        using var rows = new SKPixmap(info, pixmap.GetPixels() + top * pixmap.RowBytes, pixmap.RowBytes);
        // The view owns no pixels: it is drawn only while the picture it reads is the one being drawn, so alive.
        m_view = SKImage.FromPixels(rows);
        return m_view;
    }

    public void Drop()
    {
        m_view?.Dispose();
        m_view = null;
        m_of = null;
    }

    public void Dispose() => Drop();
}
