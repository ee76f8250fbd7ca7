using SkiaSharp;

namespace Engine;

public sealed partial class Image
{
    /// <summary>Source pixels of margin kept round a filtered picture's box: filtering reaches a pixel beyond.</summary>
    const int BoxMargin = 2;

    SKImage? m_boxOf;
    SKRectI m_box;

    /// <summary>Whether a filtered picture is drawn through its box of shown pixels; off only to compare it with the whole draw.</summary>
    internal bool TrimsFiltered { get; set; } = true;

    readonly TurnedCopy m_turned = new();

    /// <summary>Whether a turned picture's box is resampled here and copied in; off only to compare it with the canvas's filtering.</summary>
    internal bool ResamplesTurned { get; set; } = true;

    readonly GrownCopy m_grown = new();

    /// <summary>Window pixels an upright scaled box must cover before it is resampled here: a small one costs little either way.</summary>
    const float GrownMinPixels = 128 * 128;

    /// <summary>Whether an upright scaled picture's box is resampled here and copied in; off only to compare it with the canvas's filtering.</summary>
    internal bool ResamplesGrown { get; set; } = true;

    /// <summary>Whether pixels of an upright resampling are kept now (tests).</summary>
    internal bool HoldsGrown => m_grown.Holds;

    /// <summary>Whether pixels of a turned resampling are kept now (tests).</summary>
    internal bool HoldsTurned => m_turned.Holds;

    /// <summary>
    /// A picture filtered on every frame, turned (a spinning light) or scaled (a pop's growing glow), is sampled at
    /// every window pixel its rectangle covers, so when the box of its pixels that show (<see cref="ContentBox"/>)
    /// has clear margin all round, only that box is drawn, and without antialiasing, which costs half as much again
    /// as the filtering: its edges pass over nothing. False when the caller draws as usual.
    /// </summary>
    bool DrawBoxed(SKCanvas canvas, SKImage image, SKRect dst, SKSamplingOptions sampling, SKPaint paint)
    {
        var m = canvas.TotalMatrix;
        // Mipmapped, a pixel's filtering reaches further than the margin.
        if (!TrimsFiltered || sampling.Mipmap != SKMipmapMode.None || m.Persp0 != 0 || m.Persp1 != 0 || m.Persp2 != 1) return false;
        if (m_boxOf != image)
        {
            m_box = ContentBox.Read(image);
            m_boxOf = image;
        }
        var shows = m_box;
        if (shows.IsEmpty) return true;
        // Where the picture shows up to its edge, antialiasing its border matters, and a part drawn differs there.
        if (shows.Left <= 0 || shows.Top <= 0 || shows.Right >= image.Width || shows.Bottom >= image.Height) return false;
        var box = new SKRectI(Math.Max(0, shows.Left - BoxMargin), Math.Max(0, shows.Top - BoxMargin),
            Math.Min(image.Width, shows.Right + BoxMargin), Math.Min(image.Height, shows.Bottom + BoxMargin));
        float sx = dst.Width / image.Width, sy = dst.Height / image.Height;
        var to = new SKRect(dst.Left + box.Left * sx, dst.Top + box.Top * sy, dst.Left + box.Right * sx, dst.Top + box.Bottom * sy);
        if ((m.SkewX != 0 || m.SkewY != 0) && ResamplesTurned && m_turned.Draw(canvas, image, box, to, paint)) return true;
        if (m.SkewX == 0 && m.SkewY == 0 && ResamplesGrown && m.ScaleX * to.Width * m.ScaleY * to.Height >= GrownMinPixels && m_grown.Draw(canvas, image, box, to, paint)) return true;
        paint.IsAntialias = false;
        canvas.DrawImage(image, new SKRect(box.Left, box.Top, box.Right, box.Bottom), to, sampling, paint);
        paint.IsAntialias = true;
        return true;
    }
}
