using SkiaSharp;

namespace Engine;

public sealed partial class Image
{
    /// <summary>Source pixels of margin kept round a turned picture's box: filtering reaches a pixel beyond.</summary>
    const int TurnedMargin = 2;

    SKImage? m_boxOf;
    SKRectI m_box;

    /// <summary>Whether a turned picture is drawn through its box of shown pixels; off only to compare it with the whole draw.</summary>
    internal bool TrimsTurned { get; set; } = true;

    /// <summary>
    /// A turned picture (a spinning light) is filtered at every window pixel its rectangle covers, at several times
    /// the cost of an upright one, so when the box of its pixels that show (<see cref="ContentBox"/>) has clear margin
    /// all round, only that box is drawn, and without antialiasing, which costs a pass of its own: its edges pass over
    /// nothing. False when the caller draws as usual.
    /// </summary>
    bool DrawTurned(SKCanvas canvas, SKImage image, SKRect dst, SKSamplingOptions sampling, SKPaint paint)
    {
        var m = canvas.TotalMatrix;
        // Mipmapped, a pixel's filtering reaches further than the margin.
        if (!TrimsTurned || m.SkewX == 0 && m.SkewY == 0 || sampling.Mipmap != SKMipmapMode.None || m.Persp0 != 0 || m.Persp1 != 0 || m.Persp2 != 1) return false;
        if (m_boxOf != image)
        {
            m_box = ContentBox.Read(image);
            m_boxOf = image;
        }
        var shows = m_box;
        if (shows.IsEmpty) return true;
        // Where the picture shows up to its edge, antialiasing its border matters, and a part drawn differs there.
        if (shows.Left <= 0 || shows.Top <= 0 || shows.Right >= image.Width || shows.Bottom >= image.Height) return false;
        var box = new SKRectI(Math.Max(0, shows.Left - TurnedMargin), Math.Max(0, shows.Top - TurnedMargin),
            Math.Min(image.Width, shows.Right + TurnedMargin), Math.Min(image.Height, shows.Bottom + TurnedMargin));
        float sx = dst.Width / image.Width, sy = dst.Height / image.Height;
        var to = new SKRect(dst.Left + box.Left * sx, dst.Top + box.Top * sy, dst.Left + box.Right * sx, dst.Top + box.Bottom * sy);
        paint.IsAntialias = false;
        canvas.DrawImage(image, new SKRect(box.Left, box.Top, box.Right, box.Bottom), to, sampling, paint);
        paint.IsAntialias = true;
        return true;
    }
}
