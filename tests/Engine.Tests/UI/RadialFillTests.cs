using SkiaSharp;

namespace Engine.Tests.UI;

/// <summary>
/// A radial fill shows the sector of its rectangle that its amount sweeps from its origin, however far round it
/// goes: a sector past a half turn is clipped out as the one beside it, and the arc is drawn as chords.
/// </summary>
public sealed class RadialFillTests : IDisposable
{
    readonly UiFixture f = new();

    public void Dispose() => f.Dispose();

    const float X = 100, Y = 140, W = 160, H = 100;

    [Theory]
    [InlineData(FillMethod.Radial360, 0, true, 0.1f)]
    [InlineData(FillMethod.Radial360, 0, true, 0.5f)]
    [InlineData(FillMethod.Radial360, 0, false, 0.62f)]
    [InlineData(FillMethod.Radial360, 1, true, 0.97f)]
    [InlineData(FillMethod.Radial360, 3, false, 0.26f)]
    [InlineData(FillMethod.Radial180, 0, true, 0.7f)]
    [InlineData(FillMethod.Radial180, 2, false, 0.3f)]
    [InlineData(FillMethod.Radial90, 0, true, 0.45f)]
    [InlineData(FillMethod.Radial90, 3, false, 0.85f)]
    public void The_fill_covers_the_swept_sector_and_nothing_else(FillMethod method, int origin, bool clockwise, float amount)
    {
        var back = f.Box("Back", 0, 0, 720, 1440).GetBehaviour<Image>()!;
        back.Color = Color.White;
        var fill = f.Box("Fill", X, Y, W, H).GetBehaviour<Image>()!;
        (fill.Color, fill.Type, fill.FillMethod, fill.FillOrigin, fill.FillClockwise, fill.FillAmount) = (Color.Black, ImageType.Filled, method, origin, clockwise, amount);
        using var shot = f.Shot();
        // In window pixels, y down: the box's left, top and the sector's centre and first ray, as the fill's definition has them.
        float left = X, top = 1440 - Y - H;
        var (span, cx, cy, start) = method switch
        {
            FillMethod.Radial90 => (90f, origin is 0 or 1 ? left : left + W, origin is 1 or 2 ? top : top + H, 90f * origin + 180f),
            FillMethod.Radial180 => (180f, origin switch { 1 => left, 3 => left + W, _ => left + W / 2 }, origin switch { 0 => top + H, 2 => top, _ => top + H / 2 }, 90f * origin + 180f),
            _ => (360f, left + W / 2, top + H / 2, -90f + 90f * origin),
        };
        if (method != FillMethod.Radial360 && !clockwise) start += span;
        var sweep = span * amount * (clockwise ? 1 : -1);
        var wrong = 0;
        var looked = 0;
        for (var py = (int)top - 10; py < top + H + 10; py++)
            for (var px = (int)left - 10; px < left + W + 10; px++)
            {
                float x = px + 0.5f, y = py + 0.5f;
                // Antialiased edges are left out: the rectangle's and the two rays'.
                if (MathF.Abs(x - left) < 1.5f || MathF.Abs(x - left - W) < 1.5f || MathF.Abs(y - top) < 1.5f || MathF.Abs(y - top - H) < 1.5f) continue;
                if (Near(x, y, cx, cy, start) || Near(x, y, cx, cy, start + sweep)) continue;
                var inBox = x > left && x < left + W && y > top && y < top + H;
                var turned = (MathF.Atan2(y - cy, x - cx) * 180f / MathF.PI - start) * MathF.Sign(sweep);
                turned = ((turned % 360f) + 360f) % 360f;
                var shown = inBox && turned <= MathF.Abs(sweep);
                var dark = shot.GetPixel(px, py).Red < 128;
                looked++;
                if (dark != shown) wrong++;
            }
        Assert.True(looked > 15_000, $"only {looked} pixels looked at");
        Assert.Equal(0, wrong);
    }

    /// <summary>Whether the pixel centre lies within a pixel and a half of the ray from the centre at <paramref name="degrees"/>.</summary>
    static bool Near(float x, float y, float cx, float cy, float degrees)
    {
        var a = degrees * MathF.PI / 180f;
        float dx = x - cx, dy = y - cy;
        var along = dx * MathF.Cos(a) + dy * MathF.Sin(a);
        var across = MathF.Abs(-dx * MathF.Sin(a) + dy * MathF.Cos(a));
        return along < 0 ? dx * dx + dy * dy < 2.25f : across < 1.5f;
    }

    [Fact]
    public void A_fill_past_a_half_turn_matches_one_swept_as_a_single_sector()
    {
        var back = f.Box("Back", 0, 0, 720, 1440).GetBehaviour<Image>()!;
        back.Color = Color.White;
        var fill = f.Box("Fill", X, Y, W, H).GetBehaviour<Image>()!;
        (fill.Color, fill.Type, fill.FillMethod, fill.CornerRadius, fill.FillAmount) = (new Color(0, 0, 0, 0.62f), ImageType.Filled, FillMethod.Radial360, 10, 0.8f);
        using var shot = f.Shot();
        // The same sector painted as one shape, its arc far outside the box.
        using var expected = new SKBitmap(shot.Info);
        using (var canvas = new SKCanvas(expected))
        {
            canvas.Clear(SKColors.White);
            float left = X, top = 1440 - Y - H, r = 1000;
            using var pie = new SKPathBuilder();
            pie.MoveTo(left + W / 2, top + H / 2);
            pie.ArcTo(new SKRect(left + W / 2 - r, top + H / 2 - r, left + W / 2 + r, top + H / 2 + r), -90, 0.8f * 360, false);
            pie.Close();
            using var path = pie.Detach();
            canvas.ClipPath(path, antialias: true);
            using var paint = new SKPaint { IsAntialias = true, Color = new SKColor(0, 0, 0, (byte)(0.62f * 255)) };
            canvas.DrawRoundRect(new SKRect(left, top, left + W, top + H), 10, 10, paint);
        }
        // Along the two rays a pixel's share of the clip is rounded from the other side: a few levels at most.
        Assert.InRange(Pixels.WorstChannel(shot, expected), 0, 6);
    }
}
