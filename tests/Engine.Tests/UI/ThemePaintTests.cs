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

    static SKBitmap Raised(SKRect r, float radius, float drop, bool covered)
    {
        var bitmap = new SKBitmap(Raster.Info(240, 200));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(new SKColor(90, 160, 60));
        ThemePaint.ContactShadow(canvas, r, radius, drop, 1f, covered);
        ThemePaint.Body(canvas, r, radius, Theme.PanelTop, Theme.PanelBottom, 1f);
        return bitmap;
    }

    [Theory]
    [InlineData(10f, 10f, 200f, 160f, 14f, 5f)]
    [InlineData(10.3f, 9.6f, 180.7f, 120.2f, 14f, 3f)]
    [InlineData(20f, 20f, 90f, 70f, 20f, 0f)]
    [InlineData(5.5f, 30.25f, 230.5f, 60.75f, 8f, 5f)]
    [InlineData(40f, 40f, 60f, 60f, 14f, 5f)]
    public void A_shadow_under_an_opaque_body_paints_only_its_ring_and_looks_the_same(float l, float t, float r, float b, float radius, float drop)
    {
        var rect = new SKRect(l, t, r, b);
        using var whole = Raised(rect, radius, drop, false);
        using var ring = Raised(rect, radius, drop, true);
        // Under a clip the pads' soft edges are antialiased another way, by a few 255ths; a seam or a lost pad is far more.
        Assert.InRange(Pixels.WorstChannel(whole, ring), 0, 4);
    }

    static SKBitmap Filled(SKRect r, float scale, float turn, Color top, Color bottom, float alpha, bool rows)
    {
        var bitmap = new SKBitmap(Raster.Info(400, 400));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(new SKColor(90, 160, 60));
        canvas.Translate(0.37f, 0.21f);
        canvas.Scale(scale);
        canvas.RotateDegrees(turn);
        using var gradient = ThemePaint.Vertical(r, top, bottom, alpha);
        if (rows)
            ThemePaint.FillVertical(canvas, r, 14, gradient);
        else
        {
            using var p = new SKPaint { IsAntialias = true, Shader = gradient };
            canvas.DrawRoundRect(r, 14, 14, p);
        }
        return bitmap;
    }

    [Theory]
    // A large opaque body at the window's scales, its rows filled one run at a time.
    [InlineData(1f, 0f, 1f)]
    [InlineData(1.6f, 0f, 1f)]
    [InlineData(1.25f, 0f, 1f)]
    // Translucent or turned: painted with the gradient throughout.
    [InlineData(1.6f, 0f, 0.7f)]
    [InlineData(1f, 4f, 1f)]
    public void A_large_body_filled_row_by_row_paints_as_its_gradient(float scale, float turn, float alpha)
    {
        // Steep stops, a level or two a row: a run filled one row off or in the wrong colour shows at once.
        var r = new SKRect(4.3f, 9.6f, 230.5f, 220.7f);
        Color top = new(0.1f, 0.9f, 0.3f), bottom = new(0.95f, 0.05f, 0.8f);
        using var gradient = Filled(r, scale, turn, top, bottom, alpha, false);
        using var rows = Filled(r, scale, turn, top, bottom, alpha, true);
        // Inside, every pixel is the gradient's own; the antialiased sides blend their colour by a level or two.
        var middle = (int)((r.Left + r.Right) / 2 * scale);
        for (var y = 0; y < gradient.Height; y++)
            Assert.True(Pixels.WorstChannel(gradient.GetPixel(middle, y), rows.GetPixel(middle, y)) == 0, $"row {y}: {gradient.GetPixel(middle, y)} painted as {rows.GetPixel(middle, y)}");
        Assert.InRange(Pixels.WorstChannel(gradient, rows), 0, 2);
    }
}
