using SkiaSharp;

namespace Engine;

/// <summary>Draws a posed skeleton onto a canvas whose space is figure space (origin at the feet, y down).</summary>
public sealed partial class SkeletonRenderer : IDisposable
{
    static readonly SKSamplingOptions s_sampling = new(SKFilterMode.Linear, SKMipmapMode.None);

    readonly SKPaint m_fill = new() { IsAntialias = true, Style = SKPaintStyle.Fill };
    readonly SKPaint m_line = new() { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeJoin = SKStrokeJoin.Round, StrokeCap = SKStrokeCap.Round };
    // Parts are cut with soft transparent margins, so the edges of their quads need no antialiasing (it doubles the cost of a turned part).
    readonly SKPaint m_image = new();
    readonly SKPaint m_layer = new();

    public ISpriteSource? Sprites { get; set; }

    /// <summary>
    /// Draws every slot in order. The tint multiplies every colour (black gives a silhouette); its alpha and
    /// <paramref name="alpha"/> fade the figure as one layer, so overlapping parts do not show through.
    /// </summary>
    public void Draw(SKCanvas canvas, Skeleton skeleton, Color tint, float alpha)
    {
        float a = Math.Clamp(tint.A, 0f, 1f) * Math.Clamp(alpha, 0f, 1f);
        if (a <= 0f) return;
        bool layer = a < 1f;
        if (layer)
        {
            m_layer.Color = new SKColor(255, 255, 255, (byte)MathF.Round(a * 255f));
            canvas.SaveLayer(m_layer);
        }
        foreach (var slot in skeleton.DrawOrder)
        {
            if (skeleton.GetAttachment(slot) is not { } attachment) continue;
            var c = slot.Color;
            if (c.A <= 0f) continue;
            var filter = FilterFor(slot, new Color(c.R * tint.R, c.G * tint.G, c.B * tint.B, Math.Clamp(c.A, 0f, 1f)));
            canvas.Save();
            canvas.Concat(slot.Bone.World.PreConcat(attachment.Local));
            if (attachment is ShapeAttachment shapes) DrawShapes(canvas, shapes, filter);
            else if (attachment is ImageAttachment image) DrawImage(canvas, image, filter);
            canvas.Restore();
        }
        if (layer) canvas.Restore();
    }

    /// <summary>
    /// Draws an attachment's shapes from their raster, made on first use at the pixels the canvas asks for and again
    /// only when it is asked larger; paths with gradients and outlines are too dear to fill every frame.
    /// </summary>
    void DrawShapes(SKCanvas canvas, ShapeAttachment attachment, SKColorFilter? filter)
    {
        var m = canvas.TotalMatrix;
        var want = Math.Clamp(MathF.Sqrt(MathF.Abs(m.ScaleX * m.ScaleY - m.SkewX * m.SkewY)), 0.25f, 4f);
        // Figure data is shared, and its art may be made ahead on a worker while a figure draws.
        lock (attachment)
        {
            var raster = attachment.Raster;
            if (raster is null || want > raster.Scale * 1.25f)
            {
                var made = Rasterise(attachment, want);
                if (made is null) { DrawPaths(canvas, attachment, filter); return; }
                raster?.Image.Dispose();
                attachment.Raster = raster = made;
            }
            m_image.ColorFilter = filter;
            if (!DrawTurned(canvas, raster.Image, raster.Bounds)) canvas.DrawImage(raster.Image, raster.Bounds, s_sampling, m_image);
        }
    }

    readonly TurnedCopy m_turned = new();

    /// <summary>Whether the parts of a live drawing are resampled here when turned; off only to compare with the canvas's filtering.</summary>
    internal bool ResamplesTurned { get; set; } = true;

    /// <summary>Whether a turned part was resampled here (tests).</summary>
    internal bool HoldsTurned => m_turned.Holds;

    bool m_live;

    /// <summary>
    /// As <see cref="Draw"/>, onto a canvas that paints as it is drawn on (not a recording): a turned part (a
    /// swinging arm) is then resampled in memory and copied in, as the canvas samples turned pictures several times
    /// slower than upright ones; the parts are drawn without antialiasing either way.
    /// </summary>
    public void DrawLive(SKCanvas canvas, Skeleton skeleton, Color tint, float alpha)
    {
        m_live = true;
        try { Draw(canvas, skeleton, tint, alpha); }
        finally { m_live = false; }
    }

    /// <summary>A turned part resampled in memory and copied in; false when the canvas must draw it.</summary>
    bool DrawTurned(SKCanvas canvas, SKImage image, SKRect area)
    {
        if (!m_live || !ResamplesTurned) return false;
        var m = canvas.TotalMatrix;
        return (m.SkewX != 0 || m.SkewY != 0) && m_turned.Draw(canvas, image, new SKRectI(0, 0, image.Width, image.Height), area, m_image);
    }

    /// <summary>What an attachment's shapes cover, outlines included, in attachment space.</summary>
    static SKRect ShapeBounds(ShapeAttachment attachment)
    {
        var bounds = SKRect.Empty;
        foreach (var s in attachment.ShapeArray)
        {
            var b = s.Path.Bounds;
            if (s.Line is not null && s.LineWidth > 0f) b.Inflate(s.LineWidth / 2f, s.LineWidth / 2f);
            bounds = bounds.IsEmpty ? b : SKRect.Union(bounds, b);
        }
        return bounds;
    }

    ShapeRaster? Rasterise(ShapeAttachment attachment, float scale)
    {
        var bounds = ShapeBounds(attachment);
        if (bounds.IsEmpty) return null;
        // A pixel of room for the antialiased edge.
        bounds.Inflate(1f / scale, 1f / scale);
        var w = (int)MathF.Ceiling(bounds.Width * scale);
        var h = (int)MathF.Ceiling(bounds.Height * scale);
        if (w <= 0 || h <= 0 || w > 4096 || h > 4096) return null;
        using var surface = Raster.Surface(w, h);
        if (surface is null) return null;
        var c = surface.Canvas;
        c.Scale(w / bounds.Width, h / bounds.Height);
        c.Translate(-bounds.Left, -bounds.Top);
        DrawPaths(c, attachment, null);
        return new ShapeRaster(surface.Snapshot(), scale, bounds);
    }

    void DrawPaths(SKCanvas canvas, ShapeAttachment attachment, SKColorFilter? filter)
    {
        m_fill.ColorFilter = filter;
        m_line.ColorFilter = filter;
        foreach (var s in attachment.ShapeArray)
        {
            if (s.Fill.Length > 0)
            {
                m_fill.Shader = s.FillShader;
                m_fill.Color = s.FillShader is null ? s.Fill[0].ToSk(s.Opacity) : new SKColor(255, 255, 255, (byte)MathF.Round(Math.Clamp(s.Opacity, 0f, 1f) * 255f));
                canvas.DrawPath(s.Path, m_fill);
            }
            if (s.Line is { } line && s.LineWidth > 0f)
            {
                m_line.Color = line.ToSk(s.Opacity);
                m_line.StrokeWidth = s.LineWidth;
                canvas.DrawPath(s.Path, m_line);
            }
        }
        m_fill.Shader = null;
    }

    void DrawImage(SKCanvas canvas, ImageAttachment attachment, SKColorFilter? filter)
    {
        if (Picture(canvas.TotalMatrix, attachment) is not var (image, area)) return;
        m_image.ColorFilter = filter;
        if (!DrawTurned(canvas, image, area)) canvas.DrawImage(image, area, s_sampling, m_image);
    }

    /// <summary>The part's picture for a canvas at <paramref name="m"/>, and where it lies on its slot; none when clear or missing.</summary>
    (SKImage Image, SKRect Area)? Picture(SKMatrix m, ImageAttachment attachment)
    {
        float pixels = MathF.Sqrt(MathF.Abs(m.ScaleX * m.ScaleY - m.SkewX * m.SkewY));
        if ((Sprites ?? SpriteSources.Default).Get(attachment.Path, pixels) is not { } sprite) return null;
        var size = attachment.Size ?? new SKSize(sprite.Width, sprite.Height);
        var anchor = attachment.Anchor ?? new SKPoint(size.Width / 2f, size.Height / 2f);
        var part = TrimmedPart.Of(sprite.Image);
        if (part.Area.IsEmpty) return null;
        return (part.Image, part.Place(sprite.Image, SKRect.Create(-anchor.X, -anchor.Y, size.Width, size.Height)));
    }

    /// <summary>A colour-multiply filter, kept on the slot while its colour stays the same; none for white.</summary>
    static SKColorFilter? FilterFor(Slot slot, Color c)
    {
        if (c == Color.White) return null;
        if (slot.Filter is not null && slot.FilterColor == c) return slot.Filter;
        slot.Filter?.Dispose();
        slot.FilterColor = c;
        slot.Filter = SKColorFilter.CreateColorMatrix([
            c.R, 0, 0, 0, 0,
            0, c.G, 0, 0, 0,
            0, 0, c.B, 0, 0,
            0, 0, 0, c.A, 0,
        ]);
        return slot.Filter;
    }

    public void Dispose()
    {
        m_fill.Dispose();
        m_line.Dispose();
        m_image.Dispose();
        m_turned.Dispose();
        m_layer.Dispose();
        m_kept.Dispose();
        m_recorder.Dispose();
    }
}
