using SkiaSharp;
using Xunit;

namespace Engine.Tests.Assets;

public sealed class SpriteRasterTests
{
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
        var sprite = Sprite.FromSvg("Strip", """<svg xmlns="http://www.w3.org/2000/svg" width="1440" height="640"><rect width="1440" height="640" fill="#fff"/></svg>""")!;
        var (image, _) = sprite.GetImage(scale)!.Value;
        using var bitmap = SKBitmap.FromImage(image);
        Assert.Equal(255, bitmap.GetPixel(bitmap.Width - 1, bitmap.Height / 2).Alpha);
        Assert.Equal(255, bitmap.GetPixel(bitmap.Width / 2, bitmap.Height - 1).Alpha);
        Assert.Equal(255, bitmap.GetPixel(0, 0).Alpha);
    }
}
