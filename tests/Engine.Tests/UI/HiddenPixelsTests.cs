using System.Numerics;
using SkiaSharp;

namespace Engine.Tests.UI;

/// <summary>Paints its rectangle red and notes the clip it was given, in window pixels.</summary>
public sealed class ClipProbe : Graphic
{
    public SKRectI Clip;
    public bool Rectangular;

    /// <summary>Whether part of the probe's area was taken out of its clip.</summary>
    public bool Trimmed => !Rectangular || Clip.Bottom < 1140;

    public override void Draw(DrawContext ctx)
    {
        Clip = ctx.Canvas.DeviceClipBounds;
        Rectangular = ctx.Canvas.IsClipRect;
        using var paint = new SKPaint { Color = SKColors.Red };
        ctx.Canvas.DrawRect(ctx.Bounds, paint);
    }
}

public sealed class HiddenPixelsTests : IDisposable
{
    readonly UiFixture f = new();

    public void Dispose() => f.Dispose();

    const string SkySvg = UiFixture.SkySvg;

    // Clear sky above, hills between, solid ground over the bottom quarter; with a speck, no row is wholly clear.
    static string HillsSvg(bool speck) => $"""
        <svg xmlns="http://www.w3.org/2000/svg" width="400" height="200">
        <path d="M0 90 Q100 50 200 95 T400 85 V200 H0 Z" fill="#3a7a4a" fill-opacity="0.8"/>
        <rect y="150" width="400" height="50" fill="#6a4a2a"/>{(speck ? """<rect width="1" height="1" fill="#fff" fill-opacity="0.004"/>""" : "")}</svg>
        """;

    SKBitmap Draw() => f.Shot();

    static List<Image> Strip(SceneObject parent, Sprite sprite, float scroll, float overlap = 0)
    {
        var strip = UiFixture.Box(parent, "Strip_" + sprite.Name, scroll, 0, 800, 200, image: false);
        var copies = new List<Image>();
        for (var i = 0; i < 2; i++) copies.Add(UiFixture.Box(strip, sprite.Name, i * 400, 0, 400 + overlap, 200).GetBehaviour<Image>()!);
        foreach (var c in copies) c.Sprite = sprite;
        return copies;
    }

    [Theory]
    [InlineData(0f, 1f, false)]
    [InlineData(-137.4f, 1f, false)]
    [InlineData(-81.7f, 1.035f, false)]
    [InlineData(0f, 1f, true)]
    [InlineData(-137.4f, 1f, true)]
    [InlineData(-81.7f, 1.035f, true)]
    public void Leaving_out_what_later_opaque_pieces_cover_changes_no_pixel(float scroll, float scale, bool asOnCard)
    {
        // As on a graphics card's surface, only rows under covers across a whole piece are left out, by a crop.
        f.Root.Renderer.ClipsOutHoles = asOnCard ? false : null;
        var backdrop = f.Box("Backdrop", 20, 250, 500, 320);
        backdrop.GetBehaviour<Image>()!.Color = new Color(0.2f, 0.1f, 0.3f);
        // A crop takes only covers across the whole piece, so a band whose sides fall on whole pixels.
        var stage = f.Box("Stage", asOnCard ? 60f : 60.5f, 300, 400, 200, image: false);
        stage.AddBehaviour<RectMask2D>();
        var scaled = UiFixture.Box(stage, "Scaled", 0, 0, 400, 200, image: false);
        scaled.Rect.Pivot = new Vector2(0.5f, 0.5f);
        scaled.Rect.AnchoredPosition = new Vector2(200, 100);
        // Copies that overlap by a pixel join into one cover across the band, which a crop needs.
        var overlap = asOnCard ? 2f : 0f;
        Strip(scaled, Sprite.FromSvg("Sky", SkySvg)!, scroll, overlap);
        var probe = UiFixture.Box(scaled, "Probe", 0, 0, 400, 200, image: false).AddBehaviour<ClipProbe>();
        var hills = Strip(scaled, Sprite.FromSvg("Hills", HillsSvg(false))!, scroll * 2, overlap);

        // The first frame makes the pictures; the next knows their rows. Grown after, they are filtered.
        Draw().Dispose();
        scaled.Rect.LocalScale = new Vector2(scale);
        RectTransform.Touch();
        using var hidden = Draw();
        var trimmed = probe.Trimmed;
        // Drawn whole: nothing left out under covers, no clear rows to leave out, and the ground blended as the rest.
        f.Root.Renderer.Hides = false;
        var specked = Sprite.FromSvg("Hills", HillsSvg(true))!;
        foreach (var h in hills) (h.Sprite, h.SplitsOpaqueRows) = (specked, false);
        scaled.Rect.LocalScale = Vector2.One;
        Draw().Dispose();
        scaled.Rect.LocalScale = new Vector2(scale);
        using var whole = Draw();

        var worst = 0;
        for (var y = 0; y < whole.Height; y++)
            for (var x = 0; x < whole.Width; x++)
            {
                SKColor p = whole.GetPixel(x, y), q = hidden.GetPixel(x, y);
                worst = Math.Max(worst, Math.Max(Math.Max(Math.Abs(p.Red - q.Red), Math.Abs(p.Green - q.Green)), Math.Abs(p.Blue - q.Blue)));
            }
        Assert.InRange(worst, 0, 1);
        // The probe was left out under the ground (window rows 1090 to 1140), by a crop as on a card.
        Assert.True(trimmed);
        if (asOnCard) Assert.True(probe.Rectangular);
        Assert.False(probe.Trimmed);
    }

    [Fact]
    public void A_list_built_for_a_hit_between_frames_still_leaves_out_what_covers_hide_when_drawn()
    {
        var probe = f.Box("Probe", 100, 100, 200, 200, image: false).AddBehaviour<ClipProbe>();
        var cover = f.Box("Cover", 50, 50, 300, 300);
        cover.GetBehaviour<Image>()!.Color = new Color(0.2f, 0.3f, 0.5f);
        Draw().Dispose();
        cover.Rect.AnchoredPosition += new Vector2(1, 0);
        // A tap builds the list before anything is drawn; the hit is found, and the frame then drawn from that list.
        Assert.Equal(cover, f.Root.Renderer.Raycast(new Vector2(200, 200)));
        probe.Clip = default;
        using var bitmap = new SKBitmap(Raster.Info(f.Root.WindowWidth, f.Root.WindowHeight));
        using (var canvas = new SKCanvas(bitmap)) f.Root.Renderer.Present(canvas);
        Assert.Equal(default, probe.Clip);
    }

    // Two opaque pieces side by side over the same rows (a landscape layer's two copies), the right reaching under
    // the left: together they hide what lies under both only where the overlap is a window pixel or more (a unit
    // at 720 wide, under one at 450), both are opaque and neither lies off the other's rows.
    [Theory]
    [InlineData(720, 250f, 50f, 1f, true)]
    [InlineData(450, 250f, 50f, 1f, false)]
    [InlineData(720, 251f, 50f, 1f, false)]
    [InlineData(720, 250f, 51f, 1f, false)]
    [InlineData(720, 250f, 50f, 0.9f, false)]
    public void Opaque_pieces_side_by_side_leave_out_only_what_they_wholly_hide_together(int width, float rightX, float rightY, float rightAlpha, bool leftOut)
    {
        using var g = new UiFixture(width, width * 2);
        var probe = g.Box("Probe", 100, 100, 250, 200, image: false).AddBehaviour<ClipProbe>();
        g.Box("Left", 50, 50, 201, 300).GetBehaviour<Image>()!.Color = new Color(0.2f, 0.3f, 0.5f);
        var right = g.Box("Right", rightX, rightY, 150, 300);
        right.GetBehaviour<Image>()!.Color = new Color(0.5f, 0.3f, 0.2f, rightAlpha);
        g.Shot().Dispose();
        Assert.Equal(leftOut, probe.Clip == default);
        if (!leftOut) return;
        // Moved off the join, the probe shows through it again in the next frame.
        right.Rect.AnchoredPosition += new Vector2(2, 0);
        RectTransform.Touch();
        g.Shot().Dispose();
        Assert.NotEqual(default, probe.Clip);
    }

    [Theory]
    [InlineData("ccmmooomc", 2, 1, 4, 7, 5, 3)]
    [InlineData("oooooo", 0, 0, 0, 6, 5, 3)]
    [InlineData("cccc", 4, 0, 0, 0, 5, 3)]
    [InlineData("mooommoooooc", 0, 1, 6, 11, 5, 3)]
    // Rows wide enough to be read many pixels at a time, the see-through pixel among the first or the last.
    [InlineData("ccmmooomc", 2, 1, 4, 7, 37, 3)]
    [InlineData("mooommoooooc", 0, 1, 6, 11, 37, 35)]
    public void Rows_of_a_picture_are_read_for_clear_ends_and_the_longest_opaque_run(string rows, int clearTop, int clearBottom, int opaqueTop, int opaqueBottom, int width, int seeThrough)
    {
        using var bitmap = new SKBitmap(Raster.Info(width, rows.Length));
        for (var y = 0; y < rows.Length; y++)
            for (var x = 0; x < width; x++)
                bitmap.SetPixel(x, y, rows[y] switch
                {
                    'c' => SKColors.Transparent,
                    'o' => SKColors.Teal,
                    // A row with one see-through pixel is neither clear nor opaque.
                    _ => x == seeThrough ? new SKColor(0, 128, 128, 128) : SKColors.Teal,
                });
        using var image = SKImage.FromBitmap(bitmap);
        Assert.Equal(new PixelRows(width, rows.Length, clearTop, clearBottom, opaqueTop, opaqueBottom), PixelRows.Read(image));
    }
}
