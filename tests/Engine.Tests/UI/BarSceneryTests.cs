using SkiaSharp;

namespace Engine.Tests.UI;

public sealed class BarSceneryTests : IDisposable
{
    readonly UiFixture f = new();

    public void Dispose() => f.Dispose();

    // A strip of 400 x 100 units, wholly red, so where it lands is plain to read.
    const string StripSvg = """
        <svg xmlns="http://www.w3.org/2000/svg" width="400" height="100"><rect width="400" height="100" fill="#ff0000"/></svg>
        """;

    static bool Red(SKColor c) => c.Red > 200 && c.Green < 40 && c.Blue < 40;

    [Fact]
    public void A_window_made_wider_than_the_picture_shows_the_scenery_along_the_foot_of_both_bars_and_never_over_the_picture()
    {
        f.Root.Renderer.BarScenery = [Sprite.FromSvg("Strip", StripSvg)!];
        // Twice as wide as the picture at the same height: a bar of 360 pixels each side, one unit to a pixel.
        f.Root.Resize(1440, 1440);
        using (var wide = f.Shot())
        {
            // The strip stands on the window's foot and repeats outward until the bar is full.
            foreach (var x in new[] { 2, 180, 350, 1090, 1260, 1437 })
                Assert.True(Red(wide.GetPixel(x, 1435)), $"pixel {x},1435 is {wide.GetPixel(x, 1435)}");
            // Above its height the bar is sky; the picture between the bars is never painted over.
            Assert.False(Red(wide.GetPixel(180, 1330)), $"sky at 180,1330 is {wide.GetPixel(180, 1330)}");
            foreach (var x in new[] { 370, 720, 1070 })
                Assert.False(Red(wide.GetPixel(x, 1435)), $"picture at {x},1435 is {wide.GetPixel(x, 1435)}");
        }
        // A window of the picture's own shape has no bars, and so no scenery.
        f.Root.Resize(720, 1440);
        using var fitted = f.Shot();
        Assert.False(Red(fitted.GetPixel(2, 1435)), $"pixel 2,1435 is {fitted.GetPixel(2, 1435)}");
    }
}
