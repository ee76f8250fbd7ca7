using System.Numerics;
using Engine.Tests.UI;
using SkiaSharp;
using Xunit;

namespace Engine.Tests.Assets;

public sealed class SpriteRasterTests
{
    const string StripSvg = """<svg xmlns="http://www.w3.org/2000/svg" width="1440" height="640"><rect width="1440" height="640" fill="#fff"/></svg>""";

    /// <summary>
    /// A repeating landscape is two copies of one picture side by side: if the raster's last column is only partly
    /// drawn, what lies behind shows through the join as a hairline.
    /// </summary>
    [Theory]
    [InlineData(0.694f)]
    [InlineData(0.625f)]
    [InlineData(1.3333f)]
    [InlineData(1f)]
    public void An_opaque_picture_is_opaque_to_the_last_column_and_row_of_its_raster(float scale)
    {
        var sprite = Sprite.FromSvg("Strip", StripSvg)!;
        var (image, _) = sprite.GetImage(scale)!.Value;
        using var bitmap = SKBitmap.FromImage(image);
        Assert.Equal(255, bitmap.GetPixel(bitmap.Width - 1, bitmap.Height / 2).Alpha);
        Assert.Equal(255, bitmap.GetPixel(bitmap.Width / 2, bitmap.Height - 1).Alpha);
        Assert.Equal(255, bitmap.GetPixel(0, 0).Alpha);
    }

    /// <summary>
    /// A landscape's copy is a unit wider than its picture, so that the next copy covers the join. Its raster is
    /// made to fill that box, so that it is copied one to one rather than resampled on every frame, even when it was
    /// first drawn scaled, as in a hit's pulse; and copies at a fraction of a pixel still leave no gap between them.
    /// </summary>
    [Fact]
    public async Task A_picture_stretched_by_a_unit_is_made_for_its_box_and_copied_one_to_one()
    {
        using var f = new UiFixture();
        var backdrop = f.Box("Backdrop", 0, 0, 720, 1440).GetBehaviour<Image>()!;
        backdrop.Color = new Color(1, 0, 0);
        var stage = f.Box("Stage", 0, 500, 720, 320, image: false);
        stage.Rect.Pivot = new Vector2(0.5f, 0.5f);
        stage.Rect.AnchoredPosition = new Vector2(360, 660);
        var strip = UiFixture.Box(stage, "Strip", -100.4f, 0, 1440, 320, image: false);
        var sprite = Sprite.FromSvg("Land", StripSvg.Replace("1440", "720").Replace("640", "320").Replace("#fff", "#3a7a4a"))!;
        for (var k = 0; k < 2; k++) UiFixture.Box(strip, "Copy", k * 720, 0, 721, 320).GetBehaviour<Image>()!.Sprite = sprite;

        stage.Rect.LocalScale = new Vector2(1.02f);
        f.Frame();
        var pulsed = sprite.Current!.Value.Image;
        stage.Rect.LocalScale = Vector2.One;
        RectTransform.Touch();
        // The draw that finds the box shows what it has and has the picture made for the box on a worker.
        f.Frame();
        await Sprite.LastSharpening;
        using var bitmap = f.Shot();

        var raster = sprite.Current!.Value.Image;
        Assert.NotSame(pulsed, raster);
        Assert.Equal((721, 320), (raster.Width, raster.Height));
        // Across the band, the join at 619.6 among them, every pixel is the picture's: none is filtered with the red behind.
        var green = new SKColor(0x3a, 0x7a, 0x4a);
        for (var x = 0; x < 720; x += 1)
        {
            Assert.Equal(green, bitmap.GetPixel(x, 1440 - 660));
            Assert.Equal(green, bitmap.GetPixel(x, 1440 - 820 + 1));
        }
    }

    /// <summary>A picture tinted in its pixels, drawn untinted, looks as the picture tinted when drawn, and leaves the original as it is.</summary>
    [Fact]
    public void A_picture_tinted_in_its_pixels_matches_the_tint_at_draw_time()
    {
        var tint = new Color(0.22f, 0.26f, 0.4f);
        SkiaSharp.SKBitmap Draw(bool inPixels)
        {
            using var f = new UiFixture();
            var sprite = Sprite.FromSvg("Sky", UiFixture.SkySvg)!;
            var image = f.Box("Sky", 100, 300, 520, 260).GetBehaviour<Image>()!;
            if (inPixels) image.Sprite = sprite.Tinted(tint);
            else (image.Sprite, image.Color) = (sprite, tint);
            var shot = f.Shot();
            if (inPixels) Assert.Null(sprite.Current);
            return shot;
        }
        using var atDraw = Draw(inPixels: false);
        using var inPixels = Draw(inPixels: true);
        Assert.InRange(Pixels.WorstChannel(atDraw, inPixels), 0, 2);
    }

    /// <summary>Pieces built alike that ask for the same tint share one tinted picture, and so its pixels; another tint is its own.</summary>
    [Fact]
    public void The_same_tint_answers_the_same_picture()
    {
        var sprite = Sprite.FromSvgDeferred("Sky", UiFixture.SkySvg)!;
        var dusk = new Color(0.8f, 0.85f, 0.95f);
        var first = sprite.Tinted(dusk);
        Assert.Same(first, sprite.Tinted(dusk));
        Assert.NotSame(first, sprite.Tinted(new Color(1f, 0.86f, 0.35f)));
        first.GetImage(1f);
        Assert.Equal(1, first.RasterCount);
        Assert.Same(first.Current!.Value.Image, sprite.Tinted(dusk).GetImage(1f)!.Value.Image);
    }
    /// <summary>
    /// A picture squeezed into a box of another shape, stretched to it in its pixels, is made for the box rather
    /// than for its own shape, and looks as the picture squeezed when drawn; the same box and tint answer the same picture.
    /// </summary>
    [Fact]
    public void A_picture_stretched_to_its_box_is_made_for_the_box()
    {
        var tint = new Color(0.8f, 0.85f, 0.95f);
        (SKBitmap Shot, SKSizeI Made) Draw(bool stretched)
        {
            using var f = new UiFixture();
            var sprite = Sprite.FromSvgDeferred("Sky", UiFixture.SkySvg)!;
            var image = f.Box("Band", 60, 300, 600, 60).GetBehaviour<Image>()!;
            image.Sprite = stretched ? sprite.Stretched(new Vector2(600, 60), tint) : sprite.Tinted(tint);
            if (stretched) Assert.Same(image.Sprite, sprite.Stretched(new Vector2(600, 60), tint));
            var shot = f.Shot();
            var made = image.Sprite.Current!.Value.Image;
            return (shot, new SKSizeI(made.Width, made.Height));
        }
        var (squeezed, ownShape) = Draw(stretched: false);
        var (stretched, box) = Draw(stretched: true);
        using (squeezed)
        using (stretched)
        {
            Assert.Equal(new SKSizeI(600, 300), ownShape);
            Assert.Equal(new SKSizeI(600, 60), box);
            Assert.InRange(Pixels.WorstChannel(squeezed, stretched), 0, 6);
        }
    }

    /// <summary>
    /// A glow that a pop grows from nothing has its small pixels made ahead: its first small draws use them at once,
    /// with no rasterisation, where they would shrink the large pixels through mipmaps.
    /// </summary>
    [Fact]
    public void Small_pixels_made_ahead_serve_the_first_small_draws()
    {
        var sprite = Sprite.FromSvg("Glow", StripSvg)!;
        sprite.PrepareSmall(0.2f);
        Assert.Equal(0, sprite.RasterCount);
        Assert.Equal(1f, sprite.GetImage(1f)!.Value.PixelsPerUnit);
        sprite.PrepareSmall(0.45f);
        sprite.PrepareSmall(0.3f);
        var made = sprite.RasterCount;
        foreach (var want in new[] { 0.1f, 0.3f, 0.49f })
        {
            var (image, perUnit) = sprite.GetImage(want)!.Value;
            Assert.Equal(0.45f, perUnit);
            Assert.InRange(image.Width, 647, 649);
        }
        Assert.Equal(made, sprite.RasterCount);
        Assert.Equal(2, made);
    }

    const string ShieldSvg = """<svg xmlns="http://www.w3.org/2000/svg" width="100" height="100"><path d="M50 6 L90 20 L84 64 L50 94 L16 64 L10 20 Z" fill="#6b3fa0" stroke="#c9a14a" stroke-width="5"/><circle cx="50" cy="48" r="9" fill="#fff"/></svg>""";

    /// <summary>
    /// A picture a walk found in a small place and a larger one is made ahead for the small one, a guess: its first
    /// draw in the larger place shows what a picture drawn there first shows, once the worker has made it for that
    /// draw. Pixels a draw made for itself keep their leeway, so a piece shown a little larger makes nothing new.
    /// </summary>
    [Fact]
    public async Task Pixels_made_ahead_for_the_smaller_of_two_places_are_made_again_for_the_larger()
    {
        using var fresh = new UiFixture();
        var drawn = Sprite.FromSvg("Shield", ShieldSvg)!;
        fresh.Box("Slot", 100, 300, 116, 116).GetBehaviour<Image>()!.Sprite = drawn;
        using var first = fresh.Shot();
        Assert.Equal(1, drawn.RasterCount);

        using var f = new UiFixture();
        var guessed = Sprite.FromSvg("Shield", ShieldSvg)!;
        f.Box("Slot", 100, 300, 116, 116).GetBehaviour<Image>()!.Sprite = guessed;
        var bag = f.Box("Bag", 400, 300, 100, 100);
        bag.GetBehaviour<Image>()!.Sprite = guessed;
        await ArtAhead.Prepare(f.Root.Object, f.Root.Scale);
        Assert.Equal(1f, guessed.Current!.Value.PixelsPerUnit);
        bag.Destroy();
        f.Frame();
        await Sprite.LastSharpening;
        using var shown = f.Shot();
        Assert.Equal(2, guessed.RasterCount);
        Assert.Equal(0, Pixels.WorstChannel(first, shown));

        // The picture the draw made at 116 is shown at 128 from the same pixels.
        fresh.Root.Object.Find("Slot")!.Rect.SizeDelta = new Vector2(128, 128);
        fresh.Frame(2);
        Assert.Equal(1, drawn.RasterCount);
    }
    /// <summary>
    /// A picture whose pixels were let go, small ones too, holds none until it is shown again, and then looks as it
    /// did; pixels a worker was making sharper meanwhile go too; a decoded picture keeps its pixels, having no
    /// document to make them from.
    /// </summary>
    [Fact]
    public async Task Pixels_let_go_are_made_again_alike_at_the_next_draw()
    {
        using var f = new UiFixture();
        var shield = Sprite.FromSvg("Shield", ShieldSvg)!;
        f.Box("Slot", 100, 300, 116, 116).GetBehaviour<Image>()!.Sprite = shield;
        using var before = f.Shot();
        shield.PrepareSmall(0.2f);
        shield.LetGoPixels();
        Assert.Null(shield.Current);
        using var after = f.Shot();
        Assert.Equal(3, shield.RasterCount);
        Assert.Equal(0, Pixels.WorstChannel(before, after));
        shield.GetImage(4f);
        shield.LetGoPixels();
        await Sprite.LastSharpening;
        Assert.Null(shield.Current);
        Assert.Equal(1f, shield.GetImage(1f)!.Value.PixelsPerUnit);

        using var decoded = Sprite.FromImage("Dot", SKImage.Create(new SKImageInfo(4, 4)));
        decoded.LetGoPixels();
        Assert.NotNull(decoded.Current);
    }
}
