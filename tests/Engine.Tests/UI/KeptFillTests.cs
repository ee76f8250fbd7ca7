using System.Numerics;
using SkiaSharp;

namespace Engine.Tests.UI;

/// <summary>A bar filled along a side keeps its whole picture and shows it cut at the fill, so its pixels stay kept while the fill moves.</summary>
public sealed class KeptFillTests : IDisposable
{
    readonly UiFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>A rounded bar with a light top edge, of 120 x 16 pixels.</summary>
    static Sprite Bar()
    {
        using var surface = SKSurface.Create(Raster.Info(120, 16))!;
        surface.Canvas.Clear(SKColors.Transparent);
        using var fill = new SKPaint { Color = new SKColor(240, 240, 240), IsAntialias = true };
        surface.Canvas.DrawRoundRect(new SKRect(0.5f, 0.5f, 119.5f, 15.5f), 7, 7, fill);
        using var edge = new SKPaint { Color = SKColors.White, IsAntialias = true };
        surface.Canvas.DrawRect(new SKRect(4, 2, 116, 5), edge);
        return Sprite.FromImage("Bar", surface.Snapshot());
    }

    [Theory]
    [InlineData(FillMethod.Horizontal, 0)]
    [InlineData(FillMethod.Horizontal, 1)]
    [InlineData(FillMethod.Vertical, 1)]
    public void A_moving_fill_is_copied_from_the_kept_whole_bar_as_it_would_be_drawn(FillMethod method, int origin)
    {
        var back = f.Box("Back", 0, 0, 400, 200);
        back.GetBehaviour<Image>()!.Color = new Color(0.2f, 0.15f, 0.3f);
        var image = f.Box("Hp", 40.35f, 60.6f, 301.3f, 24.4f).GetBehaviour<Image>()!;
        (image.Sprite, image.Color, image.Type, image.FillMethod, image.FillOrigin) = (Bar(), new Color(0.9f, 0.25f, 0.3f), ImageType.Filled, method, origin);
        float[] fills = [1f, 0.93f, 0.81f, 0.8f, 0.555f, 0.31f, 0.02f, 1f, 0.64f];
        List<SKBitmap> Frames()
        {
            var shots = new List<SKBitmap>();
            foreach (var fill in fills)
            {
                image.FillAmount = fill;
                shots.Add(f.Shot());
            }
            return shots;
        }
        var kept = Frames();
        // Its pixels were kept through the moves of the fill.
        Assert.True(image.IsKept);
        image.KeepsPixels = false;
        var drawn = Frames();
        for (var i = 0; i < fills.Length; i++) Assert.InRange(Pixels.WorstChannel(kept[i], drawn[i]), 0, 2);
        foreach (var b in kept.Concat(drawn)) b.Dispose();
    }
}
