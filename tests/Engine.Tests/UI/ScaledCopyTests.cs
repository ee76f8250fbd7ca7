using System.Numerics;
using SkiaSharp;

namespace Engine.Tests.UI;

/// <summary>A small picture shown scaled is copied from a kept resampling at the nearest whole pixels.</summary>
public sealed class ScaledCopyTests : IDisposable
{
    readonly UiFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>A soft disc with a ring, of 28 x 28 pixels.</summary>
    static Sprite Flake()
    {
        using var surface = SKSurface.Create(Raster.Info(28, 28))!;
        surface.Canvas.Clear(SKColors.Transparent);
        using var fill = new SKPaint { Color = new SKColor(230, 240, 255, 210), IsAntialias = true };
        surface.Canvas.DrawCircle(14, 14, 10.5f, fill);
        using var ring = new SKPaint { Color = new SKColor(90, 120, 200), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2 };
        surface.Canvas.DrawCircle(14, 14, 7, ring);
        return Sprite.FromImage("Flake", surface.Snapshot());
    }

    /// <summary>A tall backdrop of 360 x 720 pixels: sky, hills and a sun with hard edges.</summary>
    static Sprite Backdrop()
    {
        using var surface = SKSurface.Create(Raster.Info(360, 720))!;
        surface.Canvas.Clear(new SKColor(40, 70, 140));
        using var hill = new SKPaint { Color = new SKColor(60, 140, 70), IsAntialias = true };
        surface.Canvas.DrawOval(new SKRect(-80, 420, 300, 900), hill);
        using var sun = new SKPaint { Color = new SKColor(250, 220, 90), IsAntialias = true };
        surface.Canvas.DrawCircle(250, 160, 60, sun);
        return Sprite.FromImage("Backdrop", surface.Snapshot());
    }

    [Theory]
    [InlineData(false, 30.3f, 40.6f, 20.7f, 20.7f, 1f)]
    [InlineData(false, 101.8f, 12.2f, 9.4f, 9.4f, 0.6f)]
    [InlineData(false, 7.5f, 150.45f, 61.3f, 61.3f, 1f)]
    // Stretched over a wide strip, as a lane's backdrop between runs.
    [InlineData(true, 0f, 60.3f, 720f, 160.6f, 1f)]
    [InlineData(true, 12.4f, 300f, 500.5f, 420.2f, 0.8f)]
    [InlineData(true, 12.4f, 300f, 500.5f, 420.2f, 1f)]
    [InlineData(true, 12f, 300f, 501f, 420f, 0.8f)]
    public void A_scaled_picture_is_copied_as_its_filtering_at_the_nearest_whole_pixels(bool backdrop, float x, float y, float width, float height, float alpha)
    {
        var back = f.Box("Back", 0, 0, 720, 720);
        back.GetBehaviour<Image>()!.Color = new Color(0.3f, 0.2f, 0.4f);
        var o = f.Box("Flake", x, y, width, height);
        var image = o.GetBehaviour<Image>()!;
        (image.Sprite, image.Color) = (backdrop ? Backdrop() : Flake(), new Color(1, 1, 1, alpha));
        // The first draw at a size is filtered; the next keeps the resampling and copies it.
        f.Shot().Dispose();
        o.Rect.AnchoredPosition += new Vector2(0.01f, 0);
        using var copied = f.Shot();

        // Filtered where the copy lands: the picture's box taken to whole window pixels (y down from the top; a unit is a pixel).
        float left = MathF.Round(x + 0.01f), top = MathF.Round(1440 - y - height), w = MathF.Round(width), h = MathF.Round(height);
        image.CopiesScaled = false;
        o.Rect.AnchoredPosition = new Vector2(left, 1440 - top - h);
        o.Rect.SizeDelta = new Vector2(w, h);
        using var filtered = f.Shot();
        // Resampled through another chain of transforms, a column here and there lands a rounding away at a hard edge.
        Assert.InRange(Pixels.CountOver(copied, filtered, 2), 0, copied.Width * copied.Height / 1000);
        Assert.InRange(Pixels.WorstChannel(copied, filtered), 0, 16);
    }
}
