using SkiaSharp;

namespace Engine.Tests.UI;

public sealed class ThemePaintTests
{
    static SKBitmap Body(SKRect r, Color top, Color bottom)
    {
        var bitmap = new SKBitmap(Raster.Info(120, 160));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        ThemePaint.Body(canvas, r, r.Height / 2, top, bottom, 0.9f, 0);
        return bitmap;
    }

    static SKBitmap OnFreshThread(SKRect r, Color top, Color bottom)
    {
        SKBitmap? made = null;
        var thread = new Thread(() => made = Body(r, top, bottom));
        thread.Start();
        thread.Join();
        return made!;
    }

    [Fact]
    public void A_kept_gradient_paints_as_a_new_one_for_other_columns_rows_colours_and_past_a_full_cache()
    {
        // More pieces than the gradients kept, then the first ones again: each must paint as on a thread that kept none.
        var pieces = Enumerable.Range(0, 70).Select(i => (Rect: new SKRect(4 + i % 3 * 20, 10 + i % 40 * 3, 60 + i % 3 * 20, 40 + i % 40 * 3),
            Top: new Color(i / 70f, 0.5f, 1 - i / 70f), Bottom: new Color(0.2f, i % 2 * 0.8f, 0.4f))).ToList();
        pieces.AddRange(pieces.Take(5));
        pieces.Add((new SKRect(30, 10, 110, 40), pieces[0].Top, pieces[0].Bottom));
        foreach (var (r, top, bottom) in pieces)
        {
            using var here = Body(r, top, bottom);
            using var fresh = OnFreshThread(r, top, bottom);
            Assert.Equal(0, Pixels.WorstChannel(fresh, here));
        }
    }
}
