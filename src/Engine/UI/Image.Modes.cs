using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Engine;

public sealed partial class Image
{
    static readonly SKSamplingOptions s_copy = new(SKFilterMode.Nearest);

    /// <summary>Pixels a picture must have before its clear rows are looked for.</summary>
    const int ClearRowsMinPixels = 128 * 128;

    /// <summary>Rows an opaque run must have before it is copied apart from the rest of the picture.</summary>
    const int OpaqueRunMinRows = 8;

    readonly OpaqueRows m_opaqueRows = new();

    /// <summary>Whether a picture's run of opaque rows is copied as opaque; off only to check that it changes no pixel.</summary>
    internal bool SplitsOpaqueRows { get; set; } = true;

    readonly ScaledCopy m_scaledCopy = new();

    readonly HalvedCopies m_halved = new();

    /// <summary>Whether a simple picture shrunk to under half is drawn from kept halvings; off only to compare it with mipmaps.</summary>
    internal bool HalvesShrunk { get; set; } = true;

    /// <summary>Whether a small picture shown scaled is copied from a kept resampling; off only to compare it with filtering.</summary>
    internal bool CopiesScaled { get; set; } = true;

    /// <summary>
    /// The picture over <paramref name="dst"/>. When its pixels land one to one on the window's, upright, it is
    /// copied at the nearest whole pixel: a filtered draw at a fraction of a pixel costs several times a copy, and
    /// differs from it by less than half a pixel of place. A small one shown scaled is copied from its kept
    /// resampling (<see cref="ScaledCopy"/>). Wholly clear rows at a large picture's top and bottom
    /// are left out (those of <paramref name="rowsOf"/>, when given), and its longest run of wholly opaque rows (a
    /// landscape's ground) is copied without blending.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void DrawSimple(SKCanvas canvas, SKImage image, SKRect dst, SKSamplingOptions sampling, SKPaint paint, Sprite? rowsOf = null)
    {
        var rows = PixelRows.Unknown(image.Width, image.Height);
        if (rowsOf is not null && image.Width * image.Height >= ClearRowsMinPixels)
        {
            rows = rowsOf.RowsOf(image);
            if (rows.ClearTop == rows.Height) return;
        }
        var m = canvas.TotalMatrix;
        canvas.Save();
        if (m.SkewX == 0 && m.SkewY == 0 && m.Persp0 == 0 && m.Persp1 == 0 && m.Persp2 == 1
            && MathF.Abs(m.ScaleX * dst.Width - image.Width) < 0.02f && MathF.Abs(m.ScaleY * dst.Height - image.Height) < 0.02f)
        {
            var x = MathF.Round(m.TransX + m.ScaleX * dst.Left);
            var y = MathF.Round(m.TransY + m.ScaleY * dst.Top);
            canvas.ResetMatrix();
            if (SplitsOpaqueRows && image.AlphaType != SKAlphaType.Opaque && rows.OpaqueBottom - rows.OpaqueTop >= OpaqueRunMinRows
                && m_opaqueRows.Of(image, rows.OpaqueTop, rows.OpaqueBottom) is { } run)
            {
                CopyRows(canvas, image, x, y, rows.ClearTop, rows.OpaqueTop, paint);
                canvas.DrawImage(run, x, y + rows.OpaqueTop, s_copy, paint);
                CopyRows(canvas, image, x, y, rows.OpaqueBottom, image.Height - rows.ClearBottom, paint);
                canvas.Restore();
                return;
            }
            if (rows.ClearTop > 0 || rows.ClearBottom > 0) canvas.ClipRect(new SKRect(x, y + rows.ClearTop, x + image.Width, y + image.Height - rows.ClearBottom));
            canvas.DrawImage(image, x, y, s_copy, paint);
            canvas.Restore();
            return;
        }
        if (CopiesScaled && m_scaledCopy.Draw(canvas, image, dst, sampling, paint))
        {
            canvas.Restore();
            return;
        }
        if (DrawBoxed(canvas, image, dst, sampling, paint))
        {
            canvas.Restore();
            return;
        }
        // Filtering mixes a row with its neighbours, so a row of margin stays; across, the picture's own edges are
        // antialiased and stay whole.
        if (rows.ClearTop > 1 || rows.ClearBottom > 1)
        {
            var unit = dst.Height / rows.Height;
            canvas.ClipRect(new SKRect(dst.Left - dst.Width, dst.Top + unit * MathF.Max(0, rows.ClearTop - 1),
                dst.Right + dst.Width, dst.Bottom - unit * MathF.Max(0, rows.ClearBottom - 1)));
        }
        canvas.DrawImage(image, dst, sampling, paint);
        canvas.Restore();
    }

    /// <summary>Rows <paramref name="from"/> up to <paramref name="to"/> of a picture copied at (<paramref name="x"/>, <paramref name="y"/>) in window pixels.</summary>
    static void CopyRows(SKCanvas canvas, SKImage image, float x, float y, int from, int to, SKPaint paint)
    {
        if (to <= from) return;
        canvas.Save();
        canvas.ClipRect(new SKRect(x, y + from, x + image.Width, y + to));
        canvas.DrawImage(image, x, y, s_copy, paint);
        canvas.Restore();
    }

    /// <summary>Nine pieces: corners keep their size, edges and centre stretch. Borders shrink in a small box.</summary>
    void DrawSliced(SKCanvas canvas, SKImage image, float ppu, SKRect b, SKSamplingOptions sampling, SKPaint paint)
    {
        var border = m_sprite!.Border;
        float l = border.X, bt = border.Y, r = border.Z, t = border.W;
        var fitX = l + r > b.Width && l + r > 0 ? b.Width / (l + r) : 1f;
        var fitY = t + bt > b.Height && t + bt > 0 ? b.Height / (t + bt) : 1f;
        float[] xs = [b.Left, b.Left + l * fitX, b.Right - r * fitX, b.Right];
        float[] ys = [b.Top, b.Top + t * fitY, b.Bottom - bt * fitY, b.Bottom];
        float[] sx = [0, l * ppu, image.Width - r * ppu, image.Width];
        float[] sy = [0, t * ppu, image.Height - bt * ppu, image.Height];
        for (var i = 0; i < 3; i++)
            for (var j = 0; j < 3; j++)
            {
                var dst = new SKRect(xs[i], ys[j], xs[i + 1], ys[j + 1]);
                var src = new SKRect(sx[i], sy[j], sx[i + 1], sy[j + 1]);
                if (dst.Width <= 0 || dst.Height <= 0 || src.Width <= 0 || src.Height <= 0) continue;
                canvas.DrawImage(image, src, dst, sampling, paint);
            }
    }

    /// <summary>Repeats the picture at its native size from the top-left corner.</summary>
    static void DrawTiled(SKCanvas canvas, SKImage image, float ppu, SKRect b, SKSamplingOptions sampling, SKPaint paint)
    {
        var m = SKMatrix.CreateScale(1f / ppu, 1f / ppu).PostConcat(SKMatrix.CreateTranslation(b.Left, b.Top));
        using var shader = image.ToShader(SKShaderTileMode.Repeat, SKShaderTileMode.Repeat, sampling, m);
        paint.Shader = shader;
        canvas.DrawRect(b, paint);
        paint.Shader = null;
    }

    /// <summary>The shown part of a radial fill of a picture, in drawing space (y down).</summary>
    SKPath PiePath(SKRect b)
    {
        using var path = new SKPathBuilder();
        var (oval, start, sweep) = Pie(b);
        path.MoveTo(new SKPoint(oval.MidX, oval.MidY));
        path.ArcTo(oval, start, sweep, false);
        path.Close();
        return path.Detach();
    }

    // One shape a thread for the plain radial fills' corners, set again for each.
    [ThreadStatic] static SKRoundRect? t_pieCorners;

    /// <summary>
    /// A radial fill of a plain colour (a cool-down's shade) as an arc within the box: no path is made, where
    /// clipping to the pie makes one on every frame the amount moves.
    /// </summary>
    void DrawPie(SKCanvas canvas, SKRect b, SKPaint paint)
    {
        if (CornerRadius > 0)
        {
            var corners = t_pieCorners ??= new SKRoundRect();
            corners.SetRect(b, CornerRadius, CornerRadius);
            canvas.ClipRoundRect(corners, SKClipOperation.Intersect, antialias: true);
        }
        else canvas.ClipRect(b, antialias: true);
        var (oval, start, sweep) = Pie(b);
        canvas.DrawArc(oval, start, sweep, useCenter: true, paint);
    }

    /// <summary>The shown part of a horizontal or vertical fill; none for the radial ones.</summary>
    SKRect? FillRect(SKRect b)
    {
        var f = m_fill;
        return m_fillMethod switch
        {
            FillMethod.Horizontal => m_fillOrigin == 1 ? new SKRect(b.Right - b.Width * f, b.Top, b.Right, b.Bottom) : new SKRect(b.Left, b.Top, b.Left + b.Width * f, b.Bottom),
            FillMethod.Vertical => m_fillOrigin == 1 ? new SKRect(b.Left, b.Top, b.Right, b.Top + b.Height * f) : new SKRect(b.Left, b.Bottom - b.Height * f, b.Right, b.Bottom),
            _ => null,
        };
    }

    /// <summary>A pie from the origin side, wide enough to cover the rectangle's corners: its circle, and the angles it starts at and sweeps.</summary>
    (SKRect Oval, float Start, float Sweep) Pie(SKRect b)
    {
        var (span, centre, start) = m_fillMethod switch
        {
            // Radial 90 turns about a corner, 180 about an edge's middle, 360 about the centre.
            FillMethod.Radial90 => (90f, Corner(b, m_fillOrigin), 90f * (m_fillOrigin % 4) + 180f),
            FillMethod.Radial180 => (180f, EdgeMiddle(b, m_fillOrigin), 90f * (m_fillOrigin % 4) + 180f),
            _ => (360f, new SKPoint(b.MidX, b.MidY), -90f + 90f * (m_fillOrigin % 4)),
        };
        var radius = MathF.Sqrt(b.Width * b.Width + b.Height * b.Height) * 1.5f;
        var sweep = span * m_fill * (m_clockwise ? 1 : -1);
        if (m_fillMethod != FillMethod.Radial360 && !m_clockwise) start += span;
        return (new SKRect(centre.X - radius, centre.Y - radius, centre.X + radius, centre.Y + radius), start, sweep);
    }

    static SKPoint Corner(SKRect b, int origin) => (origin % 4) switch
    {
        0 => new SKPoint(b.Left, b.Bottom),
        1 => new SKPoint(b.Left, b.Top),
        2 => new SKPoint(b.Right, b.Top),
        _ => new SKPoint(b.Right, b.Bottom),
    };

    static SKPoint EdgeMiddle(SKRect b, int origin) => (origin % 4) switch
    {
        0 => new SKPoint(b.MidX, b.Bottom),
        1 => new SKPoint(b.Left, b.MidY),
        2 => new SKPoint(b.MidX, b.Top),
        _ => new SKPoint(b.Right, b.MidY),
    };
}
