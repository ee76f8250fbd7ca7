namespace Engine.Tests.Core;

public sealed class WindowFitTests
{
    [Theory]
    [InlineData(3350, 1600, 1920, 1080, 1728, 825)]
    [InlineData(3350, 1600, 1366, 768, 1229, 587)]
    [InlineData(3350, 1600, 3840, 2160, 3350, 1600)]
    [InlineData(1000, 3000, 1920, 1080, 324, 972)]
    [InlineData(3350, 1600, 0, 0, 3350, 1600)]
    public void A_wished_window_keeps_its_shape_within_nine_tenths_of_the_screen(int w, int h, int sw, int sh, int fw, int fh) =>
        Assert.Equal((fw, fh), WindowFit.Into((w, h), (sw, sh)));
}
