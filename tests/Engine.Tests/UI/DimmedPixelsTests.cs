using System.Numerics;
using SkiaSharp;

namespace Engine.Tests.UI;

/// <summary>What a nearly opaque sheet over the whole picture covers is painted only every few frames and copied between.</summary>
public sealed class DimmedPixelsTests : IDisposable
{
    readonly UiFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>A box that moves every frame, a sheet over everything, and a box over the sheet that moves too.</summary>
    (SceneObject Under, Image Sheet, SceneObject Over) Scene(float dim)
    {
        var under = f.Box("Under", 100, 300, 200, 200);
        under.GetBehaviour<Image>()!.Color = new Color(1f, 0.9f, 0.2f);
        var sheet = f.Box("Sheet", 0, 0, 720, 1440).GetBehaviour<Image>()!;
        sheet.Color = new Color(0.05f, 0.04f, 0.1f, dim);
        var over = f.Box("Over", 300, 700, 160, 90);
        over.GetBehaviour<Image>()!.Color = new Color(0.3f, 0.8f, 0.4f);
        return (under, sheet, over);
    }

    /// <summary>The frame drawn with what the sheet covers kept, and drawn whole.</summary>
    (SKBitmap Kept, SKBitmap Whole) Frame()
    {
        using var _ = f.Shot();
        var kept = new SKBitmap(Raster.Info(720, 1440));
        using (var c = new SKCanvas(kept)) f.Root.Renderer.Present(c);
        f.Root.Renderer.KeepsDimmed = false;
        var whole = new SKBitmap(Raster.Info(720, 1440));
        using (var c = new SKCanvas(whole)) f.Root.Renderer.Present(c);
        f.Root.Renderer.KeepsDimmed = true;
        return (kept, whole);
    }

    [Fact]
    public void What_a_sheet_covers_lags_by_its_share_of_the_view_for_a_few_frames_and_what_lies_over_it_does_not()
    {
        var (under, sheet, over) = Scene(0.9f);
        var paints = f.Root.Renderer.DimmedPaints;
        var worst = new List<int>();
        var bands = new HashSet<int>();
        for (var i = 0; i < 2 * UiRenderer.DimmedFrames; i++)
        {
            var (kept, whole) = Frame();
            worst.Add(Pixels.WorstChannel(kept, whole));
            // The band of rows painted again this frame matches; the others lag behind.
            var (top, bottom) = f.Root.Renderer.DimmedRows;
            bands.Add(top);
            for (var y = top; y < bottom; y += 3)
                for (var x = 0; x < 720; x += 5)
                    Assert.InRange(Pixels.WorstChannel(kept.GetPixel(x, y), whole.GetPixel(x, y)), 0, 1);
            // Over the sheet, every pixel is drawn as usual.
            for (var y = 1440 - 790 + 2; y < 1440 - 700 - 2; y += 7)
                for (var x = 302 + i * 3; x < 458; x += 7)
                    Assert.Equal(whole.GetPixel(x, y), kept.GetPixel(x, y));
            kept.Dispose();
            whole.Dispose();
            under.Rect.AnchoredPosition += new Vector2(9, 0);
            over.Rect.AnchoredPosition += new Vector2(3, 0);
        }
        // Painted whole once, then a band a frame, every band in turn.
        Assert.Equal(1, f.Root.Renderer.DimmedPaints - paints);
        Assert.Equal(UiRenderer.DimmedFrames, bands.Count);
        // Painted anew, it matches; in between, a moved piece shows through a tenth of the sheet at most.
        Assert.InRange(worst[0], 0, 1);
        Assert.InRange(worst.Max(), 2, 27);

        // The sheet's own fade paints again at once.
        sheet.Color = sheet.Color.WithAlpha(0.95f);
        var (a, b) = Frame();
        Assert.InRange(Pixels.WorstChannel(a, b), 0, 1);
        a.Dispose();
        b.Dispose();
    }

    [Theory]
    [InlineData(0.6f, 0f, 720f)]
    [InlineData(0.95f, 40f, 680f)]
    public void A_lighter_sheet_or_one_short_of_the_picture_keeps_nothing(float dim, float x, float width)
    {
        var (_, sheet, _) = Scene(dim);
        sheet.Rect.AnchoredPosition = new Vector2(x, 0);
        sheet.Rect.SizeDelta = new Vector2(width, 1440);
        var paints = f.Root.Renderer.DimmedPaints;
        for (var i = 0; i < 3; i++)
        {
            var (kept, whole) = Frame();
            Assert.InRange(Pixels.WorstChannel(kept, whole), 0, 1);
            kept.Dispose();
            whole.Dispose();
        }
        Assert.Equal(paints, f.Root.Renderer.DimmedPaints);
    }
}
