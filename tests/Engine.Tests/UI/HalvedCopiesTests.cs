using SkiaSharp;

namespace Engine.Tests.UI;

/// <summary>A picture shrunk far below its pixels is mipmapped from kept halvings of itself and looks as mipmapped whole.</summary>
public sealed class HalvedCopiesTests : IDisposable
{
    readonly UiFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>A soft glow with a sharp star over it, as a reward's light point.</summary>
    const string GlowSvg = """
        <svg xmlns="http://www.w3.org/2000/svg" width="128" height="128" viewBox="0 0 128 128"><defs><radialGradient id="g" cx="0.5" cy="0.5" r="0.5">
        <stop offset="0" stop-color="#ffffff" stop-opacity="1"/><stop offset="0.25" stop-color="#c2c8d1" stop-opacity="0.85"/><stop offset="1" stop-color="#9aa3b2" stop-opacity="0"/></radialGradient></defs>
        <circle cx="64" cy="64" r="62" fill="url(#g)"/><path d="M64 24L68.2 59.8L104 64L68.2 68.2L64 104L59.8 68.2L24 64L59.8 59.8Z" fill="#ffffff" opacity=".8"/></svg>
        """;

    [Theory]
    [InlineData(0.34f, 1f)]
    [InlineData(0.3f, 0.6f)]
    [InlineData(0.2f, 1f)]
    [InlineData(0.11f, 1f)]
    [InlineData(0.07f, 0.6f)]
    [InlineData(0.03f, 1f)]
    public void A_picture_shrunk_from_its_halvings_looks_as_mipmapped(float scale, float alpha)
    {
        var (o, image) = Glow(alpha, 0f);
        o.Rect.LocalScale = new System.Numerics.Vector2(scale);
        // Compared as filtered: a small picture's kept resampling lands at the nearest whole pixel.
        image.CopiesScaled = false;
        var held = KeptPixelBudget.HeldPixels;
        using var halved = f.Shot();
        Assert.True(KeptPixelBudget.HeldPixels > held, "the halvings are kept");
        image.HalvesShrunk = false;
        using var mipmapped = f.Shot();
        Assert.InRange(Pixels.WorstChannel(halved, mipmapped), 0, 3);
    }

    /// <summary>
    /// Turned, a picture is drawn from the halving shown at half or more; shrunk past every halving kept (a pop as it
    /// begins), that halving is mipmapped, and none of the halvings is let go while it is drawn.
    /// </summary>
    [Theory]
    [InlineData(0.004f, 27f)]
    [InlineData(0.0025f, 151f)]
    public void A_turned_picture_shrunk_past_every_halving_is_drawn_from_the_last(float scale, float degrees)
    {
        var (o, _) = Glow(1f, degrees);
        o.Rect.LocalScale = new System.Numerics.Vector2(scale);
        using var first = f.Shot();
        using var again = f.Shot();
        Assert.Equal(0, Pixels.WorstChannel(first, again));
        o.SetActive(false);
        using var none = f.Shot();
        Assert.True(Pixels.WorstChannel(first, none) > 10, $"the glow shows ({Pixels.WorstChannel(first, none)})");
    }

    /// <summary>The glow over a dark back, drawn once at full size, turned by <paramref name="degrees"/> about its centre.</summary>
    (SceneObject Glow, Image Image) Glow(float alpha, float degrees)
    {
        var back = f.Box("Back", 0, 0, 720, 1440);
        back.GetBehaviour<Image>()!.Color = new Color(0.2f, 0.15f, 0.3f);
        var o = f.Box("Glow", 360 - 280, 720 - 280, 560, 560);
        o.Rect.Pivot = new System.Numerics.Vector2(0.5f);
        o.Rect.AnchoredPosition += o.Rect.SizeDelta / 2;
        o.Rect.LocalRotation = degrees;
        var image = o.GetBehaviour<Image>()!;
        // Fixed pixels, so every drawing shrinks the same picture (an SVG's smaller pixels come from a worker).
        var pixels = Sprite.FromSvg("Glow", GlowSvg)!.GetImage(560f / 128)!.Value.Image;
        (image.Sprite, image.Color) = (Sprite.FromImage("Glow", pixels, 560f / 128), new Color(1, 1, 1, alpha));
        f.Shot().Dispose();
        return (o, image);
    }
}
