using System.Numerics;
using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Engine;

public enum ImageType { Simple, Sliced, Tiled, Filled }

public enum FillMethod { Horizontal, Vertical, Radial90, Radial180, Radial360 }

/// <summary>
/// Draws a sprite tinted by <see cref="Graphic.Color"/>, or a plain rectangle of that colour when there is none.
/// Filled images show <see cref="FillAmount"/> (clamped to 0..1, NaN as 0) of the picture.
/// </summary>
public sealed partial class Image : Graphic, ILayoutElement
{
    Sprite? m_sprite;
    ImageType m_type;
    FillMethod m_fillMethod = FillMethod.Radial360;
    float m_fill = 1f;
    int m_fillOrigin;
    bool m_clockwise = true, m_preserveAspect;

    public Sprite? Sprite { get => m_sprite; set { if (m_sprite != value) { m_sprite = value; SpriteChanges++; SetDirty(); } } }

    /// <summary>Pictures given to images so far, on the game's thread: a screen looked over for pictures to make ahead is looked over again only after a change.</summary>
    public static int SpriteChanges { get; private set; }
    public ImageType Type { get => m_type; set { if (m_type != value) { m_type = value; SetDirty(); } } }
    public FillMethod FillMethod { get => m_fillMethod; set { if (m_fillMethod != value) { m_fillMethod = value; SetDirty(); } } }

    /// <summary>Share shown when filled; anything outside 0..1 is clamped and NaN counts as 0.</summary>
    public float FillAmount
    {
        get => m_fill;
        set
        {
            var v = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            if (m_fill != v) { m_fill = v; SetDirty(); }
        }
    }

    /// <summary>Where the fill starts: 0 left/bottom/top (radial from the top), 1 right/top, and so on round.</summary>
    public int FillOrigin { get => m_fillOrigin; set { if (m_fillOrigin != value) { m_fillOrigin = value; SetDirty(); } } }

    public bool FillClockwise { get => m_clockwise; set { if (m_clockwise != value) { m_clockwise = value; SetDirty(); } } }
    public bool PreserveAspect { get => m_preserveAspect; set { if (m_preserveAspect != value) { m_preserveAspect = value; SetDirty(); } } }

    /// <summary>Corner radius of a plain rectangle (no sprite), in layout units.</summary>
    public float CornerRadius { get; set; }

    /// <summary>Makes the rectangle the sprite's own size.</summary>
    public void SetNativeSize()
    {
        if (m_sprite is null) return;
        var r = Rect;
        r.AnchorMax = r.AnchorMin;
        r.SizeDelta = m_sprite.Size;
    }

    /// <summary>A plain square-cornered rectangle of an opaque colour, shown whole.</summary>
    public override bool IsOpaqueFill => m_sprite is null && Color.A >= 1f && CornerRadius <= 0f && !(m_type == ImageType.Filled && m_fill < 1f);

    /// <summary>
    /// A plain opaque rectangle, or the run of wholly opaque rows of a simple picture (a landscape's ground), a
    /// source row in from any edge inside the picture, where filtering mixes in the rows beside it.
    /// </summary>
    public override RectF? OpaqueArea(float pixelScale)
    {
        if (IsOpaqueFill) return Rect.LocalRect;
        if (KeptOpaqueArea(pixelScale) is { } kept) return kept;
        if (m_sprite?.Current is not { } current || m_type != ImageType.Simple || Color.A < 1f || !IsActiveAndEnabled) return null;
        var local = Rect.LocalRect;
        var s = SimpleRect(new SKRect(0, 0, local.Width, local.Height));
        // A picture drawn at under half its pixels is mipmapped, which smears more than a row.
        if (pixelScale * DrawnScale(s) / current.PixelsPerUnit < 0.5f) return null;
        var rows = m_sprite.RowsOf(current.Image);
        if (!rows.HasOpaque) return null;
        var top = rows.OpaqueTop == 0 ? 0 : rows.OpaqueTop + 1;
        var bottom = rows.OpaqueBottom == rows.Height ? rows.Height : rows.OpaqueBottom - 1;
        if (bottom <= top) return null;
        float y0 = s.Top + s.Height * top / rows.Height, y1 = s.Top + s.Height * bottom / rows.Height;
        return new RectF(local.X + s.Left, local.YMax - y1, s.Width, y1 - y0);
    }

    public int LayoutPriority => 0;
    public void CalculateLayout(int axis) { }
    public float GetMin(int axis) => 0;
    public float GetPreferred(int axis) => m_sprite is null ? 0 : m_sprite.Size[axis];
    public float GetFlexible(int axis) => -1;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override void Draw(DrawContext ctx)
    {
        if (m_type == ImageType.Filled && m_fill <= 0f) return;
        // A clear image only catches the pointer.
        if (Color.A <= 0f) return;
        if (DrawKept(ctx) || ctx.Ahead) return;
        Paint(ctx.Canvas, ctx.Bounds, ctx.PixelScale, ctx.Alpha);
    }

    void Paint(SKCanvas canvas, SKRect bounds, float pixelScale, float alpha, bool whole = false)
    {
        var clipped = m_type == ImageType.Filled && m_fill < 1f && !whole;
        if (clipped)
        {
            canvas.Save();
            ClipToFill(canvas, bounds);
        }
        var paint = t_paint ??= new SKPaint();
        paint.Reset();
        paint.IsAntialias = true;
        // Each setting of the paint is a call into the library: a picture's colour is set once, and its filter
        // only when it tints.
        var colour = Color.ToSk(alpha);
        var image = ImageFor(canvas, bounds, pixelScale);
        if (image is not { } img)
        {
            paint.Color = colour;
            if (CornerRadius > 0) canvas.DrawRoundRect(bounds, CornerRadius, CornerRadius, paint);
            else canvas.DrawRect(bounds, paint);
        }
        else
        {
            paint.Color = new SKColor(255, 255, 255, colour.Alpha);
            var filtered = false;
            if (Color.R < 1 || Color.G < 1 || Color.B < 1)
            {
                if (m_tintsAfter) m_tintLeft = true;
                else (paint.ColorFilter, filtered) = (TintFilter(), true);
            }
            // Mipmaps are built on every draw, so only a picture shrunk to under half its raster pays for them; a
            // simple one shrunk further is mipmapped from a kept halving of itself, whose levels cost by the pixels shown.
            var shrink = m_type == ImageType.Simple ? pixelScale * DrawnScale(bounds) / img.PixelsPerUnit : 1f;
            var source = img.Image;
            var mipmapped = shrink < 0.5f;
            // Turned, a mipmapped draw is slower still: the halving that shows at half or more is filtered alone, as
            // any picture at half its pixels or more is, and resampled here (see DrawBoxed). On a graphics card's
            // surface that halving is drawn too once the picture was drawn there without mipmaps: taken in without
            // levels and then shown below half (an icon pulsing, or drawn small beside a larger copy), it has them
            // built on the card, and a software OpenGL compiles shaders for that in the frame (100-140 ms the
            // first time). A picture only ever shown small is taken in with its levels, and copies of it in a row
            // are drawn as one.
            var onCard = canvas.GpuContext() is not null;
            var unmipmapped = mipmapped && m_type == ImageType.Simple && HalvesShrunk
                && (onCard ? s_drawnWhole.TryGetValue(source, out _) : ResamplesTurned && canvas.TotalMatrix is var m && (m.SkewX != 0 || m.SkewY != 0));
            if (onCard && !mipmapped && !s_drawnWhole.TryGetValue(source, out _)) s_drawnWhole.TryAdd(source, s_drawnWhole);
            // The halvings are asked for once, of the picture itself: asked again for one of them, they would be
            // let go as those of another picture while it is still drawn.
            var least = unmipmapped ? HalvedCopies.Unmipmapped : HalvedCopies.Least;
            if (shrink < least && HalvesShrunk)
            {
                (source, shrink) = m_halved.For(source, shrink, least);
                // Past every halving kept, or out of room for the next, the one shown below half is mipmapped.
                if (unmipmapped) mipmapped = shrink < HalvedCopies.Unmipmapped;
            }
            var sampling = new SKSamplingOptions(SKFilterMode.Linear, mipmapped ? SKMipmapMode.Linear : SKMipmapMode.None);
            switch (m_type)
            {
                case ImageType.Sliced: DrawSliced(canvas, img.Image, img.PixelsPerUnit, bounds, sampling, paint); break;
                case ImageType.Tiled: DrawTiled(canvas, img.Image, img.PixelsPerUnit, bounds, sampling, paint); break;
                default: DrawSimple(canvas, source, SimpleRect(bounds), sampling, paint, !mipmapped && source == img.Image ? m_sprite : null); break;
            }
            if (filtered) paint.ColorFilter = null;
        }
        if (clipped) canvas.Restore();
    }

    /// <summary>
    /// The sprite's pixels for a draw over <paramref name="bounds"/>. A simple picture is asked for at the pixels
    /// it covers, so a large drawing shown small is not shrunk each frame, and made to fill a box of whole pixels
    /// it nearly fits, so a picture stretched by a unit (a repeating landscape's copy) is still copied one to one.
    /// </summary>
    (SKImage Image, float PixelsPerUnit)? ImageFor(SKCanvas canvas, SKRect bounds, float pixelScale)
    {
        if (m_sprite is null) return null;
        if (m_type != ImageType.Simple) return m_sprite.GetImage(pixelScale);
        var m = canvas.TotalMatrix;
        var r = SimpleRect(bounds);
        float w = MathF.Abs(m.ScaleX * r.Width), h = MathF.Abs(m.ScaleY * r.Height);
        var whole = m.SkewX == 0 && m.SkewY == 0 && MathF.Abs(w - MathF.Round(w)) < 0.02f && MathF.Abs(h - MathF.Round(h)) < 0.02f;
        return m_sprite.GetImage(pixelScale * DrawnScale(bounds), whole ? new SKSizeI((int)MathF.Round(w), (int)MathF.Round(h)) : default);
    }

    /// <summary>
    /// What this image's first draw at <paramref name="windowScale"/> window pixels per layout unit will ask its
    /// sprite for, as it is placed now (shown or not): the scale, and the box of whole pixels to fill, as
    /// <see cref="ImageFor"/> asks. None without a sprite.
    /// </summary>
    public (Sprite Sprite, float PixelScale, SKSizeI Fit)? ArtWanted(float windowScale)
    {
        if (m_sprite is null) return null;
        var world = Rect.WorldMatrix;
        var pixelScale = windowScale * MathF.Sqrt(MathF.Abs(world.GetDeterminant()));
        if (m_type != ImageType.Simple) return (m_sprite, pixelScale, default);
        var size = Rect.LocalRect.Size;
        var bounds = new SKRect(0, 0, size.X, size.Y);
        var r = SimpleRect(bounds);
        float w = MathF.Abs(world.M11 * windowScale * r.Width), h = MathF.Abs(world.M22 * windowScale * r.Height);
        var whole = world.M12 == 0 && world.M21 == 0 && MathF.Abs(w - MathF.Round(w)) < 0.02f && MathF.Abs(h - MathF.Round(h)) < 0.02f;
        return (m_sprite, pixelScale * DrawnScale(bounds), whole ? new SKSizeI((int)MathF.Round(w), (int)MathF.Round(h)) : default);
    }

    /// <summary>Pictures drawn on a graphics card's surface without mipmaps, each taken in there without levels.</summary>
    static readonly System.Runtime.CompilerServices.ConditionalWeakTable<SKImage, object> s_drawnWhole = new();

    // Drawing runs on one thread at a time per runtime, and a picture is painted whole before the next.
    [ThreadStatic] static SKPaint? t_paint;

    SKColorFilter? m_tint;
    Color m_tintColor;

    /// <summary>The filter that multiplies the picture by the colour, kept while the colour stays.</summary>
    SKColorFilter TintFilter()
    {
        var c = Color.WithAlpha(1);
        if (m_tint is not null && m_tintColor == c) return m_tint;
        m_tint?.Dispose();
        m_tintColor = c;
        return m_tint = SKColorFilter.CreateBlendMode(c.ToSk(), SKBlendMode.Modulate);
    }

    protected override void OnDestroy()
    {
        m_tint?.Dispose();
        m_tint = null;
        m_kept.Drop();
        m_opaqueRows.Drop();
        m_scaledCopy.Drop();
        m_turned.Drop();
        m_grown.Drop();
        m_halved.Drop();
        base.OnDestroy();
    }

    /// <summary>Layout units per sprite unit of the simple picture in <paramref name="b"/>.</summary>
    float DrawnScale(SKRect b)
    {
        if (m_sprite is null || m_sprite.Size.X <= 0 || m_sprite.Size.Y <= 0) return 1f;
        var r = SimpleRect(b);
        return MathF.Max(r.Width / m_sprite.Size.X, r.Height / m_sprite.Size.Y);
    }

    SKRect SimpleRect(SKRect b)
    {
        if (!m_preserveAspect || m_sprite is null || m_sprite.Size.X <= 0 || m_sprite.Size.Y <= 0) return b;
        var s = MathF.Min(b.Width / m_sprite.Size.X, b.Height / m_sprite.Size.Y);
        var w = m_sprite.Size.X * s;
        var h = m_sprite.Size.Y * s;
        return SKRect.Create(b.MidX - w / 2, b.MidY - h / 2, w, h);
    }
}
