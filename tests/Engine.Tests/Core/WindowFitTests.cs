/*
 * Checks two window size calculations with worked numbers: an oversized window shrinks by one
 * factor for both sides, and fractions are cut off.
 */
namespace Engine.Tests.Core;

public sealed class WindowFitTests
{
    /// <summary>
    /// On 1920x1080 the limit is 1728x972; width binds, and 1600 x 1728 / 3350 = 825.3 gives 825.
    /// </summary>
    [Theory]
    [InlineData(3350, 1600, 1920, 1080, 1728, 825)]
    [InlineData(3350, 1600, 1366, 768, 1229, 587)]
    [InlineData(3350, 1600, 3840, 2160, 3350, 1600)]
    [InlineData(1000, 3000, 1920, 1080, 324, 972)]
    [InlineData(3350, 1600, 0, 0, 3350, 1600)]
    public void A_wished_window_keeps_its_shape_within_nine_tenths_of_the_screen(int w, int h, int sw, int sh, int fw, int fh) =>
        Assert.Equal((fw, fh), WindowFit.Into((w, h), (sw, sh)));

    /// <summary>
    /// A height limit of 921.6 turns 600x1200 into 460x921. Zero width stands for no known screen.
    /// </summary>
    [Theory]
    [InlineData(450, 900, 1280, 1024, false, 450, 900)]
    [InlineData(16384, 16384, 1280, 1024, false, 921, 921)]
    [InlineData(600, 1200, 1280, 1024, false, 460, 921)]
    [InlineData(450, 900, 1280, 1024, true, 450, 900)]
    [InlineData(16384, 16384, 0, 0, false, 16384, 16384)]
    public void An_asked_size_opens_as_asked_unless_it_is_larger_than_the_screen(int w, int h, int sw, int sh, bool fit, int fw, int fh) =>
        Assert.Equal((fw, fh), WindowFit.Asked((w, h), sw > 0 ? (sw, sh) : null, fit));
}
