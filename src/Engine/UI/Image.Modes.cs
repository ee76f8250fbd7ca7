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
    /// landscape's ground) is copied without blending, in memory.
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
            // On a graphics card's surface the run is blended all the same, and as a picture of its own it is a texture
            // and a draw of its own: a lane's moving landscape was ten draws where it is four.
            if (SplitsOpaqueRows && canvas.Context is null && image.AlphaType != SKAlphaType.Opaque && rows.OpaqueBottom - rows.OpaqueTop >= OpaqueRunMinRows
                && m_opaqueRows.Of(image, rows.OpaqueTop, rows.OpaqueBottom) is { } run)
            {
                CopyRows(canvas, image, x, y, rows.ClearTop, rows.OpaqueTop, paint);
                canvas.DrawImage(run, x, y + rows.OpaqueTop, s_copy, paint);
                CopyRows(canvas, image, x, y, rows.OpaqueBottom, image.Height - rows.ClearBottom, paint);
                canvas.Restore();
                return;
            }
            if (rows.ClearTop > 0 || rows.ClearBottom > 0) canvas.ClipRect(new SKRect(x, y + rows.ClearTop, x + image.Width, y + image.Height - rows.ClearBottom));
            if (!PagedPictures.Draw(canvas, image, x, y, paint)) canvas.DrawImage(image, x, y, s_copy, paint);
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

    /// <summary>
    /// Clips to the shown part of a filled image (drawing space, y down): a bar to its rectangle, a radial fill to
    /// its sector. A sector is a polygon, which a graphics card clips to in its shader; a curved or hollow clip it
    /// would first paint into a mask of its own, off screen, and wait for. So the arc, which lies wholly outside the
    /// rectangle, is drawn as chords that lie outside it too, and a sector wider than a half turn, which is not
    /// convex, is clipped out as the narrower one beside it. Within the rectangle either shows what the sector does.
    /// </summary>
    void ClipToFill(SKCanvas canvas, SKRect b)
    {
        // A bar's fill is a rectangle: clipped as one, it makes no path on every frame its amount moves.
        if (FillRect(b) is { } bar)
        {
            canvas.ClipRect(bar, antialias: true);
            return;
        }
        var (span, centre, start) = m_fillMethod switch
        {
            // Radial 90 turns about a corner, 180 about an edge's middle, 360 about the centre.
            FillMethod.Radial90 => (90f, Corner(b, m_fillOrigin), 90f * (m_fillOrigin % 4) + 180f),
            FillMethod.Radial180 => (180f, EdgeMiddle(b, m_fillOrigin), 90f * (m_fillOrigin % 4) + 180f),
            _ => (360f, new SKPoint(b.MidX, b.MidY), -90f + 90f * (m_fillOrigin % 4)),
        };
        var turn = m_clockwise ? 1f : -1f;
        var sweep = span * m_fill * turn;
        if (m_fillMethod != FillMethod.Radial360 && !m_clockwise) start += span;
        // Every point of the rectangle lies within a diagonal of the centre; a chord of at most a quarter turn
        // passes at 1.5 cos 45 = 1.06 diagonals from it.
        var radius = MathF.Sqrt(b.Width * b.Width + b.Height * b.Height) * 1.5f;
        var wide = MathF.Abs(sweep) > 180f;
        var (from, by) = wide ? (start + sweep, 360f * turn - sweep) : (start, sweep);
        var op = wide ? SKClipOperation.Difference : SKClipOperation.Intersect;
        if (!ClipWedge(canvas, centre, radius, from, by, op)) canvas.ClipPath(Sector(centre, radius, from, by), op, antialias: true);
    }

    /// <summary>
    /// Clips by the wedge between the rays at <paramref name="start"/> and <paramref name="start"/> +
    /// <paramref name="sweep"/> degrees, within <paramref name="radius"/> of the centre, as a rectangle the canvas
    /// shears onto the two rays: a path changed after a clip read it is copied anew on every change, and a
    /// cool-down's mask changes on every frame. False, and nothing clipped, for a wedge too near a line to shear well.
    /// </summary>
    static bool ClipWedge(SKCanvas canvas, SKPoint centre, float radius, float start, float sweep, SKClipOperation op)
    {
        var angle = MathF.Abs(sweep);
        if (angle < 1f || angle > 179f) return false;
        float a0 = start * (MathF.PI / 180f), a1 = (start + sweep) * (MathF.PI / 180f);
        // A point of the wedge within the radius is a d0 + b d1 along the rays' unit vectors, a and b at most the
        // radius over the sine of a wedge wider than a right angle, the radius for a narrower one.
        var reach = angle > 90f ? radius / MathF.Sin(angle * (MathF.PI / 180f)) : radius;
        var shear = new SKMatrix(MathF.Cos(a0), MathF.Cos(a1), centre.X, MathF.Sin(a0), MathF.Sin(a1), centre.Y, 0, 0, 1);
        var was = canvas.TotalMatrix;
        canvas.Concat(shear);
        canvas.ClipRect(new SKRect(0, 0, reach, reach), op, antialias: true);
        canvas.SetMatrix(was);
        return true;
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

    // One sector a thread, drawn over again for each radial fill: a cool-down's mask moves on every frame.
    [ThreadStatic] static SKPath? t_sector;

    /// <summary>
    /// A sector of at most a half turn from <paramref name="start"/> degrees, its arc drawn as chords of at most a
    /// quarter turn; it stays good until the next call on this thread.
    /// </summary>
    static SKPath Sector(SKPoint centre, float radius, float start, float sweep)
    {
        var path = t_sector ??= new SKPath();
        // A path builder makes a new path at every snapshot; this one is drawn over in place, its storage kept.
#pragma warning disable CS0618
        path.Rewind();
        path.MoveTo(centre);
        var steps = Math.Max(1, (int)MathF.Ceiling(MathF.Abs(sweep) / 90f - 1e-4f));
        for (var i = 0; i <= steps; i++)
        {
            var a = (start + sweep * i / steps) * (MathF.PI / 180f);
            path.LineTo(centre.X + radius * MathF.Cos(a), centre.Y + radius * MathF.Sin(a));
        }
        path.Close();
#pragma warning restore CS0618
        return path;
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
