using SkiaSharp;

namespace Engine;

/// <summary>
/// Draws its object's graphics and subtree as one picture while nothing in them changes: a landscape's still
/// layers are painted once into pixels at the window's scale and then copied in one piece, also while a pulse
/// scales them; a toast is copied at each place it slides to and faded as one. Only what lies within the object's
/// rectangle (widened by <see cref="Margin"/>) is kept, and the subtree takes no pointer hits meanwhile, so it is
/// for scenery and notices. Anything that changes in the subtree draws it part by part again until it stands still.
/// </summary>
public sealed class KeptLayers : Graphic
{
    static readonly SKSamplingOptions s_copy = new(SKFilterMode.Nearest), s_filtered = new(SKFilterMode.Linear);

    SKImage? m_image;
    long m_pixels;

    public KeptLayers() => RaycastTarget = false;

    /// <summary>Its picture is made again without its placing changing: it is never painted into the still layer.</summary>
    public override bool MayStandStill => false;

    /// <summary>Layout units kept beyond the rectangle on every side, for what its pieces paint past it (a shadow).</summary>
    public float Margin
    {
        get;
        set { if (field != value) { field = value; SetDirty(); } }
    }

    public override RectF LocalDrawBounds
    {
        get
        {
            var r = Rect.LocalRect;
            return Margin <= 0 ? r : new RectF(r.X - Margin, r.Y - Margin, r.Width + 2 * Margin, r.Height + 2 * Margin);
        }
    }

    /// <summary>
    /// An object at or above this one whose own scale pops the subtree in or out (a congratulation that grows past
    /// its size and settles). While that scale is not one, the subtree is shown as one picture made at the scale it
    /// has with that one at one, filtered to the size of the moment, and takes no pointer; at one it is walked as
    /// usual, pointer and all. Without it, a subtree that takes the pointer is never kept.
    /// </summary>
    public SceneObject? PopsWith
    {
        get;
        set { if (field != value) { field = value; SetDirty(); } }
    }

    /// <summary>Window pixels per unit the picture was made at; 0 while there is none.</summary>
    internal float Scale { get; private set; }

    /// <summary>The subtree's change stamp the picture shows (<see cref="SceneObject.LookChangedAt"/>).</summary>
    internal long MadeAt { get; private set; }

    /// <summary>The scale it was listed at the walk before, so that it is made again only at a scale at rest.</summary>
    internal float LastScale { get; set; }

    /// <summary>The change stamp at which the subtree was found to hold what cannot be kept (a graphic that takes the pointer, a sorting canvas).</summary>
    internal long RefusedAt { get; set; } = -1;

    internal bool HasPicture => m_image is not null;

    /// <summary>Rows painted so far of a picture being made over several frames, and what it is made for.</summary>
    internal int MakingRow { get; set; }

    internal (long ChangedAt, float Scale, int Width, int Height) MakingFor { get; set; }

    /// <summary>The canvas of a picture being made, painted in part; none when there is none to go on with.</summary>
    internal SKCanvas? Continue(int width, int height) =>
        m_image is null && m_bitmap is { } b && b.Width == width && b.Height == height ? m_canvas : null;

    bool m_opaque;
    SKBitmap? m_bitmap;
    SKCanvas? m_canvas;

    /// <summary>
    /// A cleared canvas of <paramref name="width"/> x <paramref name="height"/> pixels to paint the subtree on; the
    /// pixels are kept for the next picture of the same size, so making one again allocates nothing. None past the
    /// budget of kept pixels.
    /// </summary>
    internal SKCanvas? Begin(int width, int height)
    {
        m_image?.Dispose();
        m_image = null;
        Scale = 0;
        if (m_bitmap is null || m_bitmap.Width != width || m_bitmap.Height != height)
        {
            Drop();
            m_pixels = (long)width * height;
            if (!KeptPixelBudget.Take(m_pixels)) { m_pixels = 0; return null; }
            m_bitmap = new SKBitmap(Raster.Info(width, height));
            m_canvas = new SKCanvas(m_bitmap);
        }
        m_canvas!.Clear(SKColors.Transparent);
        return m_canvas;
    }

    /// <summary>The painted pixels become the picture; found wholly opaque, it is copied without blending.</summary>
    internal void End(float scale, long madeAt)
    {
        m_canvas!.Flush();
        using var pixmap = m_bitmap!.PeekPixels();
        m_opaque = PixelRows.Read(pixmap).AllOpaque;
        // The picture reads the kept pixels in place: it is let go before they are painted again.
        using var shown = new SKPixmap(pixmap.Info.WithAlphaType(m_opaque ? SKAlphaType.Opaque : SKAlphaType.Premul), pixmap.GetPixels(), pixmap.RowBytes);
        m_image = SKImage.FromPixels(shown);
        (Scale, MadeAt) = (m_image is null ? 0 : scale, madeAt);
    }

    internal void Drop()
    {
        m_grown.Drop();
        m_image?.Dispose();
        m_image = null;
        m_canvas?.Dispose();
        m_canvas = null;
        m_bitmap?.Dispose();
        m_bitmap = null;
        if (m_pixels > 0) KeptPixelBudget.Give(m_pixels);
        m_pixels = 0;
        Scale = 0;
    }

    public override bool IsOpaqueFill => m_image is not null && m_opaque && Color.A >= 1f;

    public override void Draw(DrawContext ctx)
    {
        if (m_image is not { } image) return;
        var canvas = ctx.Canvas;
        var m = canvas.TotalMatrix;
        var b = DrawArea;
        var paint = ctx.Alpha < 1f ? t_fade ??= new SKPaint() : null;
        paint?.Color = SKColors.White.WithAlpha((byte)MathF.Round(Math.Clamp(ctx.Alpha, 0f, 1f) * 255f));
        // At the scale it was made at, the picture is copied at the nearest whole pixel; scaled, it is filtered.
        if (m.SkewX == 0 && m.SkewY == 0 && m.Persp0 == 0 && m.Persp1 == 0 && m.Persp2 == 1
            && MathF.Abs(m.ScaleX * b.Width - image.Width) < 0.02f && MathF.Abs(m.ScaleY * b.Height - image.Height) < 0.02f)
        {
            canvas.Save();
            canvas.ResetMatrix();
            canvas.DrawImage(image, MathF.Round(m.TransX + m.ScaleX * b.Left), MathF.Round(m.TransY + m.ScaleY * b.Top), s_copy, paint);
            canvas.Restore();
            return;
        }
        if (ResamplesGrown && m_grown.Draw(canvas, image, b, paint)) return;
        canvas.DrawImage(image, b, s_filtered, paint);
    }

    readonly GrownCopy m_grown = new();

    /// <summary>Whether the picture shown a little larger is resampled here and copied in; off only to compare it with the canvas's filtering.</summary>
    internal bool ResamplesGrown { get; set; } = true;

    /// <summary>Whether pixels of a grown resampling are kept now (tests).</summary>
    internal bool HoldsGrown => m_grown.Holds;

    // Drawing runs on one thread at a time per runtime.
    [ThreadStatic] static SKPaint? t_fade;

    protected override void OnDisable()
    {
        Drop();
        base.OnDisable();
    }

    protected override void OnDestroy()
    {
        Drop();
        base.OnDestroy();
    }
}
