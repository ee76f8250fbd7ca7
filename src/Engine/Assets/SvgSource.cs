using System.Numerics;
using SkiaSharp;
using Svg.Skia;

namespace Engine;

/// <summary>A parsed SVG document, kept as a vector picture and drawn into pixels on request.</summary>
internal sealed class SvgSource : IDisposable
{
    readonly SKSvg m_svg;
    readonly SKPicture m_picture;

    SvgSource(SKSvg svg, SKPicture picture)
    {
        m_svg = svg;
        m_picture = picture;
        var b = picture.CullRect;
        Size = new Vector2(b.Width, b.Height);
    }

    public Vector2 Size { get; }

    public static SvgSource? Parse(string text)
    {
        var svg = new SKSvg();
        try
        {
            var picture = svg.FromSvg(text);
            if (picture is null || picture.CullRect.Width <= 0 || picture.CullRect.Height <= 0) { svg.Dispose(); return null; }
            return new SvgSource(svg, picture);
        }
        catch (Exception e)
        {
            Log.Warning($"SVG could not be read: {e.Message}");
            svg.Dispose();
            return null;
        }
    }

    public SKImage? Rasterise(float scale, Color? tint = null) =>
        Rasterise(Math.Max(1, (int)MathF.Ceiling(Size.X * scale)), Math.Max(1, (int)MathF.Ceiling(Size.Y * scale)), tint);

    /// <summary>The document stretched to fill <paramref name="w"/> x <paramref name="h"/> pixels, its colours multiplied by <paramref name="tint"/> when given.</summary>
    public SKImage? Rasterise(int w, int h, Color? tint = null)
    {
        using var surface = Raster.Surface(w, h);
        if (surface is null) return null;
        var c = surface.Canvas;
        // Fills the whole raster, so its last column and row are not left partly empty: a picture laid beside
        // another, as a repeating landscape is, would show a hairline of what lies behind at the join.
        c.Scale(w / Size.X, h / Size.Y);
        c.Translate(-m_picture.CullRect.Left, -m_picture.CullRect.Top);
        if (tint is { } t)
        {
            // The same multiply a tinted image applies when drawn, so the pixels match a tint at draw time.
            using var filter = SKColorFilter.CreateBlendMode(t.WithAlpha(1).ToSk(), SKBlendMode.Modulate);
            using var paint = new SKPaint { ColorFilter = filter };
            c.DrawPicture(m_picture, paint);
        }
        else c.DrawPicture(m_picture);
        return surface.Snapshot();
    }

    public void Dispose() => m_svg.Dispose();
}
