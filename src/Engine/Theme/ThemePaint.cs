using SkiaSharp;

namespace Engine;

/// <summary>The drawing steps every themed piece shares: contact shadow, two-stop body, rim, ink outline, sheen.</summary>
public static partial class ThemePaint
{
    // Drawing runs on one thread at a time per runtime; each step finishes with the paint before the next takes it.
    [ThreadStatic] static SKPaint? t_paint;

    static SKPaint Paint(SKPaintStyle style = SKPaintStyle.Fill, float strokeWidth = 0)
    {
        var p = t_paint ??= new SKPaint();
        p.Reset();
        p.IsAntialias = true;
        p.Style = style;
        p.StrokeWidth = strokeWidth;
        return p;
    }

    public static SKShader Vertical(SKRect r, Color top, Color bottom, float alpha) =>
        SKShader.CreateLinearGradient(new SKPoint(r.Left, r.Top), new SKPoint(r.Left, r.Bottom),
            [top.ToSk(alpha), bottom.ToSk(alpha)], SKShaderTileMode.Clamp);

    /// <summary>Vertical gradients of this thread, by their rows and colours: a bar that fills keeps its rows.</summary>
    [ThreadStatic] static Dictionary<(float Top, float Bottom, SKColor High, SKColor Low), SKShader>? t_gradients;

    /// <summary>Gradients kept at most; past it the thread's are let go and made again as asked.</summary>
    const int GradientsKept = 64;

    /// <summary>
    /// The gradient <see cref="Vertical"/> makes, kept for the next piece painted between the same rows in the same
    /// colours (a vertical gradient is the same at every column): a bar that fills as a fight goes is painted on
    /// every frame. Owned here, never disposed by the caller; good until the next call on this thread.
    /// </summary>
    static SKShader KeptVertical(SKRect r, Color top, Color bottom, float alpha)
    {
        var kept = t_gradients ??= new();
        var key = (r.Top, r.Bottom, top.ToSk(alpha), bottom.ToSk(alpha));
        if (kept.TryGetValue(key, out var shader)) return shader;
        if (kept.Count >= GradientsKept)
        {
            foreach (var old in kept.Values) old.Dispose();
            kept.Clear();
        }
        return kept[key] = SKShader.CreateLinearGradient(new SKPoint(0, r.Top), new SKPoint(0, r.Bottom), [key.Item3, key.Item4], SKShaderTileMode.Clamp);
    }

    /// <summary>
    /// A dark pad under a raised piece, offset down: a wider faint ring round a firmer core reads as a soft edge
    /// without the cost of a blur.
    /// </summary>
    /// <remarks>
    /// Under a body that will be <paramref name="covered"/> (opaque, painted next over <paramref name="r"/>) and on a
    /// canvas in memory, the pad's inside, which the body paints over whole, is clipped away with a few pixels to
    /// spare for the body's soft edge: filling it is most of a large panel's cost where its pixels are made in memory.
    /// The pads keep their own edges, so every pixel left is as before.
    /// </remarks>
    public static void ContactShadow(SKCanvas c, SKRect r, float radius, float drop, float alpha, bool covered = false)
    {
        var p = Paint();
        p.Color = Theme.Shadow.ToSk(alpha * 0.45f);
        var s = r;
        s.Offset(0, drop);
        s.Inflate(1.5f, 1.5f);
        // Within the body and both pads, by the same radius.
        var hidden = new SKRect(r.Left + CoveredMargin, r.Top + Math.Max(drop, 0) + CoveredMargin, r.Right - CoveredMargin, r.Bottom + Math.Min(drop, 0) - CoveredMargin);
        var clipped = covered && c.GpuContext() is null && hidden.Width > 2 * radius && hidden.Height > 2 * radius;
        if (clipped)
        {
            c.Save();
            using var inside = new SKRoundRect(hidden, radius);
            c.ClipRoundRect(inside, SKClipOperation.Difference, false);
        }
        c.DrawRoundRect(s, radius + 1.5f, radius + 1.5f, p);
        s.Inflate(-2.5f, -1.5f);
        p.Color = Theme.Shadow.ToSk(alpha);
        c.DrawRoundRect(s, radius, radius, p);
        if (clipped) c.Restore();
    }

    /// <summary>Pixels in from a covering body's edge beyond which its antialiasing leaves nothing of what is under it.</summary>
    const float CoveredMargin = 3f;

    /// <summary>A rounded body with a two-stop gradient, lit from the upper left, and an ink outline.</summary>
    public static void Body(SKCanvas c, SKRect r, float radius, Color top, Color bottom, float alpha, float outline = Theme.OutlineWidth)
    {
        FillVertical(c, r, radius, KeptVertical(r, top, bottom, alpha));
        Sheen(c, r, radius, alpha);
        if (outline > 0) Stroke(c, r, radius, Theme.Ink, outline, alpha);
    }

    /// <summary>Light from the upper left: a pale band along the top and left inner edge.</summary>
    public static void Sheen(SKCanvas c, SKRect r, float radius, float alpha)
    {
        var inner = r;
        inner.Inflate(-Theme.OutlineWidth, -Theme.OutlineWidth);
        if (inner.Width <= 4 || inner.Height <= 4) return;
        var p = Paint(SKPaintStyle.Stroke, 2.5f);
        float across = inner.Width * 0.5f, down = inner.Height * 0.6f;
        using var shader = SKShader.CreateLinearGradient(new SKPoint(inner.Left, inner.Top), new SKPoint(inner.Left + across, inner.Top + down),
            [new SKColor(255, 255, 255, (byte)(110 * Math.Clamp(alpha, 0, 1))), SKColors.Transparent], SKShaderTileMode.Clamp);
        p.Shader = shader;
        // Past the gradient's end the band is clear: below the row where even the stroke's leftmost pixels are past
        // it, nothing is painted, and a tall piece's lower rows are left to the clip instead of the shader.
        var clear = inner.Top + (across * across + down * down + across * 3f) / down + 2f;
        var cut = clear < inner.Bottom;
        if (cut)
        {
            c.Save();
            c.ClipRect(new SKRect(inner.Left - 4f, inner.Top - 4f, inner.Right + 4f, clear), SKClipOperation.Intersect, false);
        }
        c.DrawRoundRect(inner, MathF.Max(0, radius - 3), MathF.Max(0, radius - 3), p);
        if (cut) c.Restore();
        p.Shader = null;
    }

    public static void Stroke(SKCanvas c, SKRect r, float radius, Color color, float width, float alpha)
    {
        var p = Paint(SKPaintStyle.Stroke, width);
        p.Color = color.ToSk(alpha);
        var s = r;
        s.Inflate(-width / 2, -width / 2);
        c.DrawRoundRect(s, MathF.Max(0, radius - width / 2), MathF.Max(0, radius - width / 2), p);
    }

    /// <summary>A brass rim just inside the outline, brighter at the top.</summary>
    public static void BrassRim(SKCanvas c, SKRect r, float radius, float alpha)
    {
        var s = r;
        s.Inflate(-Theme.OutlineWidth - Theme.RimWidth / 2, -Theme.OutlineWidth - Theme.RimWidth / 2);
        var p = Paint(SKPaintStyle.Stroke, Theme.RimWidth);
        p.Shader = KeptVertical(s, Theme.BrassLight, Theme.BrassDark, alpha);
        var rr = MathF.Max(0, radius - Theme.OutlineWidth - Theme.RimWidth / 2);
        c.DrawRoundRect(s, rr, rr, p);
        p.Shader = null;
    }
}
