using System.Numerics;
using SkiaSharp;

namespace Engine;

// The bars beside the picture when the window's shape differs from it, as on a maximised desktop window: a night
// sky that darkens away from the picture, the game's scenery along their foot, and a brass edge with a soft shadow
// so the picture reads as a framed page.
public sealed partial class UiRenderer
{
    /// <summary>
    /// Strips drawn along the foot of the side bars, in this order, each repeating outward from the picture's edges at
    /// its own size in layout units: the game's landscape, so a maximised window shows the game's world beside it.
    /// </summary>
    public IReadOnlyList<Sprite> BarScenery { get; set; } = [];

    /// <summary>Window pixels of bar below which the frame is not drawn: a pixel or two of rounding is no bar.</summary>
    const float BarMinimum = 2f;

    /// <summary>Draws the bars over the whole window, when there are any; answers whether it did.</summary>
    bool DrawBars(SKCanvas canvas, float scale, Vector2 offset)
    {
        var size = m_root.ReferenceSize * scale;
        if (offset.X < BarMinimum && offset.Y < BarMinimum) return false;
        var page = SKRect.Create(offset.X, offset.Y, size.X, size.Y);
        var full = SKRect.Create(0, 0, offset.X * 2 + size.X, offset.Y * 2 + size.Y);
        var reach = MathF.Max(full.Width, full.Height) * 0.6f;
        using (var sky = new SKPaint())
        {
            sky.Shader = SKShader.CreateRadialGradient(new SKPoint(page.MidX, page.MidY), reach,
                [new SKColor(0x2a, 0x2e, 0x52), Backdrop], [0.3f, 1f], SKShaderTileMode.Clamp);
            canvas.DrawRect(full, sky);
        }
        if (offset.X >= BarMinimum)
        {
            DrawScenery(canvas, SKRect.Create(0, 0, offset.X, full.Height), page.Left, -1, scale);
            DrawScenery(canvas, SKRect.Create(page.Right, 0, full.Width - page.Right, full.Height), page.Right, 1, scale);
        }
        var edge = MathF.Max(1f, 3f * scale);
        using (var shadow = new SKPaint { Color = new SKColor(0x05, 0x04, 0x0c, 0x90), IsAntialias = true })
        {
            shadow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 12f * scale + 2f);
            canvas.DrawRect(page, shadow);
        }
        using var rim = new SKPaint { Color = new SKColor(0xc9, 0xa0, 0x4e), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = edge };
        var r = page;
        r.Inflate(edge / 2, edge / 2);
        canvas.DrawRect(r, rim);
        return true;
    }

    /// <summary>
    /// The strips laid over one another once, at the window's scale: each frame then copies one picture a pixel to a
    /// pixel, where drawing the strips would blend and resample each of them again.
    /// </summary>
    (IReadOnlyList<Sprite> Strips, float Scale, SKImage Tile)? m_sceneryTile;

    SKImage? SceneryTile(float scale)
    {
        if (BarScenery.Count == 0) return null;
        if (m_sceneryTile is { } kept && kept.Strips == BarScenery && kept.Scale == scale) return kept.Tile;
        var w = (int)MathF.Ceiling(BarScenery.Max(s => s.Size.X) * scale);
        var h = (int)MathF.Ceiling(BarScenery.Max(s => s.Size.Y) * scale);
        if (w < 1 || h < 1) return null;
        using var surface = SKSurface.Create(Raster.Info(w, h));
        if (surface is null) return null;
        foreach (var strip in BarScenery)
        {
            if (strip.GetImage(scale) is not { } pixels) continue;
            var size = strip.Size * scale;
            surface.Canvas.DrawImage(pixels.Image, SKRect.Create(0, h - size.Y, size.X, size.Y), s_scenerySampling);
        }
        DropSceneryTile();
        var tile = surface.Snapshot();
        m_sceneryTile = (BarScenery, scale, tile);
        return tile;
    }

    void DropSceneryTile()
    {
        m_sceneryTile?.Tile.Dispose();
        m_sceneryTile = null;
    }

    /// <summary>The scenery standing on the bar's foot, repeated from <paramref name="edge"/> toward <paramref name="outward"/>.</summary>
    void DrawScenery(SKCanvas canvas, SKRect bar, float edge, int outward, float scale)
    {
        if (bar.Width <= 0 || SceneryTile(scale) is not { } tile) return;
        canvas.Save();
        canvas.ClipRect(bar);
        // Whole pixels, so the copy is one to one.
        var top = MathF.Round(bar.Bottom - tile.Height);
        var from = MathF.Round(edge);
        for (var x = 0; x < bar.Width; x += tile.Width)
            canvas.DrawImage(tile, outward > 0 ? from + x : from - x - tile.Width, top, s_sceneryCopy);
        canvas.Restore();
    }

    static readonly SKSamplingOptions s_scenerySampling = new(SKFilterMode.Linear), s_sceneryCopy = new(SKFilterMode.Nearest);
}
