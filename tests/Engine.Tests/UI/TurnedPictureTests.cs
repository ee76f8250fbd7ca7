using SkiaSharp;

namespace Engine.Tests.UI;

/// <summary>A turned or scaled picture is drawn through the box of its pixels that show, and looks as when drawn whole.</summary>
public sealed class TurnedPictureTests : IDisposable
{
    readonly UiFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>A soft light bar with clear margins either side, its ends fading out.</summary>
    const string BarSvg = """
        <svg xmlns="http://www.w3.org/2000/svg" width="64" height="256" viewBox="0 0 64 256"><defs><linearGradient id="g" x1="0" y1="0" x2="0" y2="1">
        <stop offset="0" stop-color="#ffe0a0" stop-opacity="0"/><stop offset="0.5" stop-color="#ffe0a0" stop-opacity="0.9"/><stop offset="1" stop-color="#ffe0a0" stop-opacity="0"/></linearGradient></defs>
        <rect x="16" y="0" width="32" height="256" rx="16" fill="url(#g)"/><rect x="28" y="0" width="8" height="256" rx="4" fill="url(#g)"/></svg>
        """;

    /// <summary>A soft light bar of the given pixels, as the SVG's: clear margins either side, its ends fading out.</summary>
    static SKImage Bar(int w, int h)
    {
        using var surface = SKSurface.Create(Raster.Info(w, h))!;
        surface.Canvas.Clear(SKColors.Transparent);
        using var fade = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, h),
            [new SKColor(255, 224, 160, 0), new SKColor(255, 224, 160, 230), new SKColor(255, 224, 160, 0)], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = fade, IsAntialias = true };
        surface.Canvas.DrawRoundRect(new SKRect(w / 4f, 0, w * 3 / 4f, h), w / 4f, w / 4f, paint);
        surface.Canvas.DrawRoundRect(new SKRect(w * 7 / 16f, 0, w * 9 / 16f, h), w / 16f, w / 16f, paint);
        return surface.Snapshot();
    }

    /// <summary>An opaque badge reaching every edge: drawn whole, its edges antialiased.</summary>
    const string BadgeSvg = """
        <svg xmlns="http://www.w3.org/2000/svg" width="40" height="40"><rect width="40" height="40" fill="#3060c0"/><circle cx="20" cy="20" r="12" fill="#f0d040"/></svg>
        """;

    [Theory]
    [InlineData(BarSvg, 160f, 640f, 17.3f, 1f, 1f)]
    [InlineData(BarSvg, 160f, 640f, 101.9f, 0.7f, 1f)]
    [InlineData(BarSvg, 40f, 160f, 233.4f, 1f, 1f)]
    [InlineData(BadgeSvg, 120f, 120f, 31.7f, 1f, 1f)]
    // Upright, grown and shrunk past the pixels made for it, as a pop does.
    [InlineData(BarSvg, 160f, 640f, 0f, 1f, 1.093f)]
    [InlineData(BarSvg, 160f, 640f, 0f, 0.6f, 0.77f)]
    [InlineData(BadgeSvg, 120f, 120f, 0f, 1f, 1.093f)]
    public void A_turned_or_scaled_picture_looks_as_drawn_whole(string svg, float w, float h, float degrees, float alpha, float scale)
    {
        var back = f.Box("Back", 0, 0, 720, 1440);
        back.GetBehaviour<Image>()!.Color = new Color(0.2f, 0.15f, 0.3f);
        var o = f.Box("Light", 360 - w / 2, 720 - h / 2, w, h);
        o.Rect.Pivot = new System.Numerics.Vector2(0.5f);
        o.Rect.AnchoredPosition += o.Rect.SizeDelta / 2;
        o.Rect.LocalRotation = degrees;
        var image = o.GetBehaviour<Image>()!;
        (image.Sprite, image.Color) = (Sprite.FromSvg("Light", svg)!, new Color(1, 1, 1, alpha));
        image.ResamplesGrown = false;
        f.Shot().Dispose();
        o.Rect.LocalScale = new System.Numerics.Vector2(scale);
        using var trimmed = f.Shot();
        image.TrimsFiltered = false;
        using var whole = f.Shot();
        Assert.InRange(Pixels.WorstChannel(trimmed, whole), 0, ContentBox.TraceAlpha + 1);
    }

    /// <summary>A turned light resampled here matches the canvas's own filtering of it, at any turn, size and alpha.</summary>
    [Theory]
    [InlineData(160f, 640f, 17.3f, 1f, 1f)]
    [InlineData(160f, 640f, 101.9f, 0.7f, 1f)]
    [InlineData(160f, 640f, 271.05f, 1f, 1.093f)]
    [InlineData(40f, 160f, 233.4f, 1f, 0.77f)]
    [InlineData(160f, 640f, 44.9f, 1f, 1.2f)]
    public void A_turned_light_resampled_here_looks_as_the_canvas_filters_it(float w, float h, float degrees, float alpha, float scale)
    {
        var back = f.Box("Back", 0, 0, 720, 1440);
        back.GetBehaviour<Image>()!.Color = new Color(0.2f, 0.15f, 0.3f);
        var o = f.Box("Light", 360 - w / 2, 720 - h / 2, w, h);
        o.Rect.Pivot = new System.Numerics.Vector2(0.5f);
        o.Rect.AnchoredPosition += o.Rect.SizeDelta / 2;
        o.Rect.LocalRotation = degrees;
        var image = o.GetBehaviour<Image>()!;
        (image.Sprite, image.Color) = (Sprite.FromSvg("Light", BarSvg)!, new Color(1, 1, 1, alpha));
        f.Shot().Dispose();
        // Grown past the window's edge, the part outside is left out of the resampling.
        o.Rect.LocalScale = new System.Numerics.Vector2(scale);
        using var resampled = f.Shot();
        Assert.True(image.HoldsTurned);
        image.ResamplesTurned = false;
        using var filtered = f.Shot();
        Assert.InRange(Pixels.WorstChannel(resampled, filtered), 0, 3);
        o.SetActive(false);
        using var none = f.Shot();
        Assert.True(Pixels.WorstChannel(resampled, none) > 100, "the light shows");
    }

    /// <summary>A glow grown or shrunk upright, as a reward pops, resampled here matches the canvas's own filtering of it.</summary>
    [Theory]
    [InlineData(BarSvg, 240f, 960f, 0.55f, 1f)]
    [InlineData(BarSvg, 160f, 640f, 0.77f, 0.6f)]
    [InlineData(BarSvg, 160f, 640f, 1.093f, 1f)]
    [InlineData(BarSvg, 120f, 480f, 1.21f, 0.8f)]
    public void An_upright_scaled_light_resampled_here_looks_as_the_canvas_filters_it(string svg, float w, float h, float scale, float alpha)
    {
        var back = f.Box("Back", 0, 0, 720, 1440);
        back.GetBehaviour<Image>()!.Color = new Color(0.2f, 0.15f, 0.3f);
        var o = f.Box("Light", 360 - w / 2, 720 - h / 2, w, h);
        o.Rect.Pivot = new System.Numerics.Vector2(0.5f);
        o.Rect.AnchoredPosition += o.Rect.SizeDelta / 2;
        var image = o.GetBehaviour<Image>()!;
        (image.Sprite, image.Color) = (Sprite.FromSvg("Light", svg)!, new Color(1, 1, 1, alpha));
        f.Shot().Dispose();
        o.Rect.LocalScale = new System.Numerics.Vector2(scale);
        using var resampled = f.Shot();
        Assert.True(image.HoldsGrown);
        image.ResamplesGrown = false;
        using var filtered = f.Shot();
        // The two sample points part by a few hundredths of a pixel here and there, the width of a float's rounding
        // at a window's coordinates: a column along an edge may differ by a few levels.
        Assert.InRange(Pixels.CountOver(resampled, filtered, 2), 0, (int)(w * h * scale * scale / 100));
        Assert.InRange(Pixels.WorstChannel(resampled, filtered), 0, 10);
    }

    /// <summary>
    /// Turned and shrunk under half its pixels (a pop's first frames), a light is resampled from the halving that
    /// shows at half or more: it looks as the canvas's mipmapped filtering within a little softness.
    /// </summary>
    [Theory]
    [InlineData(0.42f, 17.3f)]
    [InlineData(0.3f, 101.9f)]
    [InlineData(0.16f, 233.4f)]
    public void A_turned_light_shrunk_under_half_is_resampled_from_a_halving(float scale, float degrees)
    {
        var back = f.Box("Back", 0, 0, 720, 1440);
        back.GetBehaviour<Image>()!.Color = new Color(0.2f, 0.15f, 0.3f);
        var o = f.Box("Light", 200, 80, 320, 1280);
        o.Rect.Pivot = new System.Numerics.Vector2(0.5f);
        o.Rect.AnchoredPosition += o.Rect.SizeDelta / 2;
        o.Rect.LocalRotation = degrees;
        var image = o.GetBehaviour<Image>()!;
        // Fixed pixels: an SVG's would be made smaller on a worker, and the shrunk draws take them in when ready.
        image.Sprite = Sprite.FromImage("Light", Bar(320, 1280));
        f.Shot().Dispose();
        o.Rect.LocalScale = new System.Numerics.Vector2(scale);
        using var resampled = f.Shot();
        Assert.True(image.HoldsTurned);
        image.ResamplesTurned = false;
        using var mipmapped = f.Shot();
        Assert.InRange(Pixels.WorstChannel(resampled, mipmapped), 0, 40);
        Assert.InRange(Pixels.CountOver(resampled, mipmapped, 8), 0, (int)(320 * 1280 * scale * scale / 20));
    }
}
