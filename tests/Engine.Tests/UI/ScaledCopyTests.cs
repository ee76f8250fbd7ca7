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

    [Theory]
    [InlineData(30.3f, 40.6f, 20.7f, 1f)]
    [InlineData(101.8f, 12.2f, 9.4f, 0.6f)]
    [InlineData(7.5f, 150.45f, 61.3f, 1f)]
    public void A_scaled_picture_is_copied_as_its_filtering_at_the_nearest_whole_pixels(float x, float y, float side, float alpha)
    {
        var back = f.Box("Back", 0, 0, 240, 240);
        back.GetBehaviour<Image>()!.Color = new Color(0.3f, 0.2f, 0.4f);
        var o = f.Box("Flake", x, y, side, side);
        var image = o.GetBehaviour<Image>()!;
        (image.Sprite, image.Color) = (Flake(), new Color(1, 1, 1, alpha));
        // The first draw at a size is filtered; the next keeps the resampling and copies it.
        f.Shot().Dispose();
        o.Rect.AnchoredPosition += new Vector2(0.01f, 0);
        using var copied = f.Shot();

        // Filtered where the copy lands: the picture's box taken to whole window pixels (y down from the top; a unit is a pixel).
        float left = MathF.Round(x + 0.01f), top = MathF.Round(1440 - y - side), size = MathF.Round(side);
        image.CopiesScaled = false;
        o.Rect.AnchoredPosition = new Vector2(left, 1440 - top - size);
        o.Rect.SizeDelta = new Vector2(size);
        using var filtered = f.Shot();
        Assert.InRange(Pixels.WorstChannel(copied, filtered), 0, 2);
    }

    /// <summary>
    /// Flakes of one picture at one size show one copy; one that goes, or changes size, leaves the others' copy
    /// whole, and what they show stays the same as a flake drawing its own.
    /// </summary>
    [Fact]
    public void Pictures_at_one_size_share_a_copy_that_outlives_each_of_them()
    {
        var back = f.Box("Back", 0, 0, 240, 240);
        back.GetBehaviour<Image>()!.Color = new Color(0.3f, 0.2f, 0.4f);
        var sprite = Flake();
        var flakes = new[] { f.Box("A", 20.3f, 30.2f, 20.7f, 20.7f), f.Box("B", 120.6f, 90.4f, 20.7f, 20.7f), f.Box("C", 60.2f, 160.7f, 20.7f, 20.7f) };
        foreach (var o in flakes) o.GetBehaviour<Image>()!.Sprite = sprite;
        for (var i = 0; i < 3; i++) f.Shot().Dispose();
        using var together = f.Shot();
        // A grows, C goes: B keeps the copy they shared.
        flakes[0].Rect.SizeDelta = new Vector2(30.2f);
        flakes[2].SetActive(false);
        for (var i = 0; i < 3; i++) f.Shot().Dispose();
        using var apart = f.Shot();
        var b = new SKRectI(115, 1440 - 115 - 30, 150, 1440 - 85);
        Assert.Equal(Region(together, b), Region(apart, b));
        // A flake alone at B's size makes the same copy anew.
        flakes[2].SetActive(true);
        flakes[1].SetActive(false);
        for (var i = 0; i < 3; i++) f.Shot().Dispose();
        flakes[2].Rect.AnchoredPosition = flakes[1].Rect.AnchoredPosition;
        f.Shot().Dispose();
        using var alone = f.Shot();
        Assert.Equal(Region(together, b), Region(alone, b));
    }

    static SKColor[] Region(SKBitmap shot, SKRectI r)
    {
        var pixels = new List<SKColor>();
        for (var y = r.Top; y < r.Bottom; y++)
            for (var x = r.Left; x < r.Right; x++) pixels.Add(shot.GetPixel(x, y));
        return [.. pixels];
    }

    /// <summary>A tall backdrop of 360 x 720 pixels: sky, a hill and a sun with hard edges.</summary>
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

    /// <summary>Too large for a copy, a picture stretched at a steady size keeps the very pixels its filtering drew.</summary>
    [Theory]
    [InlineData(0f, 60.3f, 720f, 160.6f, 1f)]
    [InlineData(12.4f, 300f, 500.5f, 420.2f, 0.8f)]
    public void A_large_stretched_picture_keeps_the_pixels_its_filtering_drew(float x, float y, float width, float height, float alpha)
    {
        var back = f.Box("Back", 0, 0, 720, 720);
        back.GetBehaviour<Image>()!.Color = new Color(0.3f, 0.2f, 0.4f);
        var o = f.Box("Backdrop", x, y, width, height);
        var image = o.GetBehaviour<Image>()!;
        (image.Sprite, image.Color) = (Backdrop(), new Color(1, 1, 1, alpha));
        for (var i = 0; i < 3; i++) f.Shot().Dispose();
        using var kept = f.Shot();
        Assert.True(image.IsKept);
        image.KeepsPixels = false;
        using var filtered = f.Shot();
        Assert.InRange(Pixels.WorstChannel(kept, filtered), 0, 1);
        // Growing every frame (a pulse), it is drawn as usual.
        image.KeepsPixels = true;
        for (var i = 0; i < 4; i++)
        {
            o.Rect.SizeDelta *= 1.01f;
            f.Shot().Dispose();
            Assert.False(image.IsKept);
        }
    }
}
