using SkiaSharp;

namespace Engine;

public static partial class ThemePaint
{
    /// <summary>A column of one pixel in which this thread samples a vertical gradient's rows.</summary>
    [ThreadStatic] static SKBitmap? t_column;
    [ThreadStatic] static SKCanvas? t_columnCanvas;

    /// <summary>
    /// Pixels between a body's rounded ends at least, for its rows to be filled one colour at a time: below it the
    /// gradient costs less than sampling it and filling its runs one by one.
    /// </summary>
    const float BandedPixels = 32768;

    /// <summary>
    /// Fills a rounded rectangle with a vertical <paramref name="gradient"/> (one colour along each row).
    /// </summary>
    /// <remarks>
    /// Painted in memory, a gradient costs its shader at every pixel: a large panel body took 2.5 ms at 450 wide and
    /// 6.5 ms at 720. Between the rounded ends an opaque vertical gradient is a run of rows of one colour each, a few
    /// dozen runs for the theme's close stops, so there each run of like rows is filled with its colour, as sampled
    /// from the gradient itself in a column of the canvas's own rows; the ends are painted with the gradient as
    /// before. Pixels differ from the gradient's by one level at most, on the sides' antialiased edge.
    /// </remarks>
    public static void FillVertical(SKCanvas c, SKRect r, float radius, SKShader gradient)
    {
        var m = c.TotalMatrix;
        var dev = m.MapRect(r);
        int y0 = (int)MathF.Floor(dev.Top), y1 = (int)MathF.Ceiling(dev.Bottom);
        // One row past the ends' last antialiased row.
        var ends = MathF.Min(radius, r.Height / 2) * m.ScaleY;
        int top = (int)MathF.Ceiling(dev.Top + ends) + 1, bottom = (int)MathF.Floor(dev.Bottom - ends) - 1;
        var banded = c.GpuContext() is null && m.SkewX == 0 && m.SkewY == 0 && m.Persp0 == 0 && m.Persp1 == 0 && m.Persp2 == 1
            && m.ScaleX > 0 && m.ScaleY > 0 && (bottom - top) * dev.Width >= BandedPixels && SampleRows(gradient, m, dev, y0, y1 - y0);
        // Taken after sampling, which uses the same paint.
        var p = Paint();
        p.Shader = gradient;
        if (!banded)
        {
            c.DrawRoundRect(r, radius, radius, p);
            p.Shader = null;
            return;
        }
        c.Save();
        ClipRows(c, m, top, bottom, SKClipOperation.Difference);
        c.DrawRoundRect(r, radius, radius, p);
        c.Restore();
        p.Shader = null;
        var rows = t_column!.GetPixelSpan();
        var from = top;
        for (var y = top + 1; y <= bottom; y++)
        {
            var colour = Row(rows, from - y0);
            if (y < bottom && Row(rows, y - y0) == colour) continue;
            c.Save();
            ClipRows(c, m, from, y, SKClipOperation.Intersect);
            p.Color = new SKColor(colour);
            c.DrawRoundRect(r, radius, radius, p);
            c.Restore();
            from = y;
        }
    }

    static uint Row(ReadOnlySpan<byte> rows, int y) => BitConverter.ToUInt32(rows.Slice(y * 4, 4));

    /// <summary>Clips <paramref name="c"/> to (or away from) whole device rows, keeping its matrix.</summary>
    static void ClipRows(SKCanvas c, SKMatrix m, int top, int bottom, SKClipOperation op)
    {
        c.ResetMatrix();
        c.ClipRect(new SKRect(-1e6f, top, 1e6f, bottom), op, false);
        c.SetMatrix(m);
    }

    /// <summary>
    /// Paints the gradient's colour of each device row from <paramref name="y0"/> into the column, as the canvas
    /// would paint it there; false where it is not opaque throughout (a run of like rows then has no single colour
    /// to fill it with).
    /// </summary>
    static bool SampleRows(SKShader gradient, SKMatrix m, SKRect dev, int y0, int height)
    {
        if (t_column is null || t_column.Height < height)
        {
            t_columnCanvas?.Dispose();
            t_column?.Dispose();
            t_column = new SKBitmap(new SKImageInfo(1, Math.Max(height, 1024), SKColorType.Bgra8888, SKAlphaType.Premul));
            t_columnCanvas = new SKCanvas(t_column);
        }
        var col = t_columnCanvas!;
        var x = (int)MathF.Floor((dev.Left + dev.Right) / 2);
        col.SetMatrix(SKMatrix.Concat(SKMatrix.CreateTranslation(-x, -y0), m));
        col.Clear(SKColors.Transparent);
        var p = Paint();
        p.Shader = gradient;
        col.DrawPaint(p);
        p.Shader = null;
        var rows = t_column.GetPixelSpan();
        for (var y = 0; y < height; y++)
            if (rows[y * 4 + 3] != 255) return false;
        return true;
    }
}
