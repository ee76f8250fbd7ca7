/*
 * Serves pictures by asset path, loading each file on first request and keeping the result until
 * Dispose. PNGs come back at their own pixel size, while SVGs pass through GetSvg, which keeps the
 * parsed document and one raster per detail level. The cache owns the images it hands out, so
 * callers must not dispose them or use them after Dispose. Calls must not overlap, as the
 * dictionaries are used without a lock.
 */
using SkiaSharp;
using Svg.Skia;

namespace Engine;

/// <summary>
/// SVG and PNG files under a content folder. An SVG is parsed once and rasterised once per needed detail level;
/// levels step by a factor of two so that zooming does not rasterise every frame.
/// </summary>
public sealed class SvgSpriteCache(string root) : ISpriteSource, IDisposable
{
    readonly Dictionary<string, SKSvg?> m_svgs = new();
    readonly Dictionary<string, SKImage?> m_pngs = new();
    readonly Dictionary<(string, int), SKImage> m_rasters = new();

    public SpriteImage? Get(string assetPath, float pixelsPerUnit)
    {
        if (assetPath.EndsWith(".svg", StringComparison.OrdinalIgnoreCase)) return GetSvg(assetPath, pixelsPerUnit);
        if (!m_pngs.TryGetValue(assetPath, out var png))
        {
            var file = FileOf(assetPath);
            png = File.Exists(file) ? SKImage.FromEncodedData(file) : null;
            if (png is null) Log.Warning($"Picture {assetPath} is missing or unreadable");
            // A failed load is stored as null too, so the warning is logged once and the disk is
            // not tried again.
            m_pngs[assetPath] = png;
        }
        return png is null ? null : new SpriteImage(png, png.Width, png.Height);
    }

    SpriteImage? GetSvg(string assetPath, float pixelsPerUnit)
    {
        if (!m_svgs.TryGetValue(assetPath, out var svg))
        {
            svg = null;
            var file = FileOf(assetPath);
            if (File.Exists(file))
            {
                svg = new SKSvg();
                if (svg.Load(file) is null) { svg.Dispose(); svg = null; }
            }
            if (svg is null) Log.Warning($"Picture {assetPath} is missing or unreadable");
            m_svgs[assetPath] = svg;
        }
        if (svg?.Picture is not { } picture) return null;
        var size = picture.CullRect;
        // Rounds up to the next power of two, so a raster is scaled down rather than up within the
        // clamped range: 3 pixels per unit gives level 2, a scale of 4. The 1/16 floor keeps zero
        // or negative input out of the logarithm, and requests above 16 stay at level 4.
        int level = Math.Clamp((int)MathF.Ceiling(MathF.Log2(Math.Max(pixelsPerUnit, 1f / 16f))), -4, 4);
        if (!m_rasters.TryGetValue((assetPath, level), out var image))
        {
            float scale = MathF.Pow(2f, level);
            var info = new SKImageInfo(Math.Max(1, (int)MathF.Ceiling(size.Width * scale)), Math.Max(1, (int)MathF.Ceiling(size.Height * scale)));
            using var surface = SKSurface.Create(info);
            surface.Canvas.Clear(SKColors.Transparent);
            surface.Canvas.Scale(scale);
            // Moves the cull rectangle's corner to the origin; coming after Scale, the offset is
            // in picture units.
            surface.Canvas.Translate(-size.Left, -size.Top);
            surface.Canvas.DrawPicture(picture);
            image = surface.Snapshot();
            m_rasters[(assetPath, level)] = image;
        }
        // Reports the size in picture units, not raster pixels, so a change of level does not
        // change the drawn size.
        return new SpriteImage(image, size.Width, size.Height);
    }

    string FileOf(string assetPath) => System.IO.Path.Combine(root, assetPath.Replace('/', System.IO.Path.DirectorySeparatorChar));

    public void Dispose()
    {
        foreach (var s in m_svgs.Values) s?.Dispose();
        foreach (var p in m_pngs.Values) p?.Dispose();
        foreach (var r in m_rasters.Values) r.Dispose();
        m_svgs.Clear(); m_pngs.Clear(); m_rasters.Clear();
    }
}
