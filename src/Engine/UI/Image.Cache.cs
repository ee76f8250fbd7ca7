using SkiaSharp;

namespace Engine;

public sealed partial class Image
{
    /// <summary>Pixels a picture must cover before it is kept as a bitmap.</summary>
    const int CacheMinPixels = 128 * 128;

    /// <summary>Draws that must look the same before the bitmap is made, so a flashing tint never fills the cache.</summary>
    const int CacheAfterDraws = 3;

    /// <summary>Pixels all kept bitmaps may hold together (64 MB); past it pictures are drawn as before.</summary>
    const long CacheBudgetPixels = 16L << 20;

    static long s_cachedPixels;

    readonly record struct CacheKey(SKImage? Source, Sprite? Sprite, SKSizeI Pixels, Color Color, ImageType Type, float Fill, bool Aspect);

    CacheKey m_lastKey;
    int m_sameDraws;
    SKImage? m_cache;

    /// <summary>
    /// A large tinted picture that keeps its look is drawn from one bitmap of its own pixels: a tint over a whole
    /// window costs a full filtered pass of the picture on every frame otherwise.
    /// </summary>
    bool DrawCached(DrawContext ctx)
    {
        var tinted = Color.R < 1 || Color.G < 1 || Color.B < 1;
        if (m_sprite is null || !tinted)
        {
            DropCache();
            return false;
        }
        var bounds = ctx.Bounds;
        var pixels = new SKSizeI((int)MathF.Ceiling(bounds.Width * ctx.PixelScale), (int)MathF.Ceiling(bounds.Height * ctx.PixelScale));
        if (pixels.Width * pixels.Height < CacheMinPixels || pixels.Width > 4096 || pixels.Height > 4096)
        {
            DropCache();
            return false;
        }
        var source = m_sprite.GetImage(m_type == ImageType.Simple ? ctx.PixelScale * DrawnScale(bounds) : ctx.PixelScale)?.Image;
        var key = new CacheKey(source, m_sprite, pixels, Color, m_type, m_fill, m_preserveAspect);
        if (key != m_lastKey)
        {
            DropCache();
            m_lastKey = key;
            m_sameDraws = 1;
            return false;
        }
        if (m_cache is null)
        {
            if (++m_sameDraws < CacheAfterDraws || s_cachedPixels + (long)pixels.Width * pixels.Height > CacheBudgetPixels) return false;
            using var surface = SKSurface.Create(Raster.Info(pixels.Width, pixels.Height));
            if (surface is null) return false;
            surface.Canvas.Clear(SKColors.Transparent);
            surface.Canvas.Scale(pixels.Width / bounds.Width, pixels.Height / bounds.Height);
            Paint(surface.Canvas, bounds, ctx.PixelScale, 1f);
            m_cache = surface.Snapshot();
            s_cachedPixels += (long)m_cache.Width * m_cache.Height;
        }
        // The tint and its own alpha are in the bitmap; the groups' alpha comes on top.
        using var paint = new SKPaint { Color = new SKColor(255, 255, 255, (byte)MathF.Round(Math.Clamp(ctx.Alpha, 0f, 1f) * 255f)) };
        DrawSimple(ctx.Canvas, m_cache, bounds, new SKSamplingOptions(SKFilterMode.Linear), paint);
        return true;
    }

    void DropCache()
    {
        if (m_cache is not null) s_cachedPixels -= (long)m_cache.Width * m_cache.Height;
        m_cache?.Dispose();
        m_cache = null;
        m_sameDraws = 0;
        m_lastKey = default;
    }

    protected override void OnDisable()
    {
        DropCache();
        base.OnDisable();
    }
}
