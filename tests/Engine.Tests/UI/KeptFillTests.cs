/*
 * Checks filled images in two ways. A bar filled along a side is run through a list of amounts
 * twice, first with its pixels kept and then drawn afresh, and the frames are compared pair by
 * pair. A radial fill is compared with a reference the test makes itself, by erasing all but a pie
 * from a picture of the whole box.
 */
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
        // The shape is inset by half a pixel, so its outermost rows and columns are partly covered
        // and a badly placed copy shows at the edges. The returned sprite is made from a snapshot,
        // since the surface is disposed here.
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
        // Position and size fall between pixels, so the cut does too: at 0.555 a horizontal fill
        // is about 167.2 units long.
        var image = f.Box("Hp", 40.35f, 60.6f, 301.3f, 24.4f).GetBehaviour<Image>()!;
        (image.Sprite, image.Color, image.Type, image.FillMethod, image.FillOrigin) = (Bar(), new Color(0.9f, 0.25f, 0.3f), ImageType.Filled, method, origin);
        // The amounts mix large steps with a tiny one (0.81 to 0.8), go nearly empty, and return
        // to full before shrinking again.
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
        // The second run goes through the same amounts with keeping turned off, which makes it the
        // reference for the first.
        image.KeepsPixels = false;
        var drawn = Frames();
        for (var i = 0; i < fills.Length; i++) Assert.InRange(Pixels.WorstChannel(kept[i], drawn[i]), 0, 2);
        foreach (var b in kept.Concat(drawn)) b.Dispose();
    }

    [Theory]
    [InlineData(FillMethod.Radial360, 2, false, 10f, 0.37f)]
    [InlineData(FillMethod.Radial360, 0, true, 0f, 0.81f)]
    [InlineData(FillMethod.Radial90, 1, true, 6f, 0.5f)]
    [InlineData(FillMethod.Radial180, 3, false, 0f, 0.66f)]
    public void A_plain_radial_fill_shows_the_pie_of_its_amount_within_its_rounded_box(FillMethod method, int origin, bool clockwise, float radius, float amount)
    {
        var image = f.Box("Shade", 100, 100, 64, 64).GetBehaviour<Image>()!;
        image.Color = new Color(0.1f, 0.6f, 0.2f);
        image.CornerRadius = radius;
        // Taken before the image becomes a filled one: it serves both to measure the box and as
        // the base of the expected picture, rounded corners included.
        using var whole = f.Shot();
        // Where the box lands: the whole image's opaque pixels.
        int x0 = int.MaxValue, y0 = int.MaxValue, x1 = -1, y1 = -1;
        // The image's green of 0.6 is about 153 of 255, so a limit of 120 takes its solid pixels
        // and passes over faint edge ones.
        for (var y = 0; y < whole.Height; y++)
            for (var x = 0; x < whole.Width; x++)
                if (whole.GetPixel(x, y).Green > 120) (x0, y0, x1, y1) = (Math.Min(x0, x), Math.Min(y0, y), Math.Max(x1, x), Math.Max(y1, y));
        // The last column and row found are inside the box, while a rectangle's right and bottom
        // lie past them, hence the added one.
        var box = new SKRect(x0, y0, x1 + 1, y1 + 1);
        Assert.Equal(64, box.Width, 1);
        (image.Type, image.FillMethod, image.FillOrigin, image.FillClockwise, image.FillAmount) = (ImageType.Filled, method, origin, clockwise, amount);
        using var shown = f.Shot();

        // The pie clipped out of the whole box's picture, as a path.
        using var expected = whole.Copy();
        using (var canvas = new SKCanvas(expected))
        {
            // The corner pixel lies outside the box, so it gives the plain backdrop colour.
            var back = shown.GetPixel(0, 0);
            var span = method switch { FillMethod.Radial90 => 90f, FillMethod.Radial180 => 180f, _ => 360f };
            var centre = method switch
            {
                FillMethod.Radial90 => (origin % 4) switch { 0 => new SKPoint(box.Left, box.Bottom), 1 => new SKPoint(box.Left, box.Top), 2 => new SKPoint(box.Right, box.Top), _ => new SKPoint(box.Right, box.Bottom) },
                FillMethod.Radial180 => (origin % 4) switch { 0 => new SKPoint(box.MidX, box.Bottom), 1 => new SKPoint(box.Left, box.MidY), 2 => new SKPoint(box.MidX, box.Top), _ => new SKPoint(box.Right, box.MidY) },
                _ => new SKPoint(box.MidX, box.MidY),
            };
            // Skia measures degrees clockwise from the right, so a full circle with origin 0
            // starts at -90, straight up, and with origin 2 at 90, straight down.
            var start = method == FillMethod.Radial360 ? -90f + 90f * (origin % 4) : 90f * (origin % 4) + 180f;
            // Run the other way, a partial turn starts from its far end and so sweeps the same
            // span. Radial180 with origin 3 starts at 270 + 180 + 180 = 630, which is 270, and at
            // 0.66 sweeps -118.8 degrees.
            if (method != FillMethod.Radial360 && !clockwise) start += span;
            // One and a half diagonals, about 136 pixels for a box of 64, keeps the arc beyond the
            // box even from a corner, so only the pie's straight sides cut it.
            var r = MathF.Sqrt(box.Width * box.Width + box.Height * box.Height) * 1.5f;
            using var pie = new SKPathBuilder();
            pie.MoveTo(centre);
            pie.ArcTo(new SKRect(centre.X - r, centre.Y - r, centre.X + r, centre.Y + r), start, span * amount * (clockwise ? 1 : -1), false);
            pie.Close();
            using var path = pie.Detach();
            canvas.Save();
            // Difference leaves only what lies outside the pie open to painting, so the rectangle
            // below erases the unfilled part and the pie keeps the whole box's pixels.
            canvas.ClipPath(path, SKClipOperation.Difference, antialias: true);
            using var clear = new SKPaint { Color = back, BlendMode = SKBlendMode.Src };
            // Two pixels wider on each side, to erase the box's antialiased rim as well.
            canvas.DrawRect(new SKRect(box.Left - 2, box.Top - 2, box.Right + 2, box.Bottom + 2), clear);
            canvas.Restore();
        }
        // Edges antialiased by the clip or by the arc differ by a few levels at most, over a handful of pixels.
        Assert.InRange(Pixels.CountOver(expected, shown, 40), 0, 12);
        Assert.InRange(Pixels.CountOver(expected, shown, 8), 0, 200);
    }
}
