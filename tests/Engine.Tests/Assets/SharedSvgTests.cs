using SkiaSharp;
using Xunit;

namespace Engine.Tests.Assets;

public sealed class SharedSvgTests
{
    /// <summary>
    /// Pictures of the same text share one parsed document: the one let go of first must not take the document
    /// from the other, and one made after both were let go of parses it anew rather than drawing a disposed one.
    /// </summary>
    [Fact]
    public void A_document_shared_by_two_pictures_lives_until_the_last_lets_go()
    {
        // Text of this test alone, as tests side by side hold documents of their own.
        var text = $"""<svg xmlns="http://www.w3.org/2000/svg" width="8" height="8"><!-- {Guid.NewGuid()} --><rect width="8" height="8" fill="#f00"/></svg>""";
        var first = Sprite.FromSvg("First", text)!;
        var second = Sprite.FromSvg("Second", text)!;
        Assert.Equal(SKColors.Red, Centre(first));
        Assert.True(SvgSource.IsHeld(text));

        first.Dispose();
        first.Dispose();
        Assert.True(SvgSource.IsHeld(text));
        Assert.Equal(SKColors.Red, Centre(second));

        second.Dispose();
        Assert.False(SvgSource.IsHeld(text));
        using var third = Sprite.FromSvgDeferred("Third", text)!;
        Assert.Equal(SKColors.Red, Centre(third));
    }

    static SKColor Centre(Sprite sprite)
    {
        var (image, _) = sprite.GetImage(1f)!.Value;
        using var bitmap = SKBitmap.FromImage(image);
        return bitmap.GetPixel(bitmap.Width / 2, bitmap.Height / 2);
    }
}
