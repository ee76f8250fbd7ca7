using SkiaSharp;
using Xunit;

namespace Engine.Tests.Assets;

public sealed class SvgStackTests
{
    static string Layer(string colour, int x, string note) =>
        $"""<?xml version="1.0"?><svg xmlns="http://www.w3.org/2000/svg" width="40" height="20" viewBox="0 0 20 10"><!-- {note} --><defs><linearGradient id="g0"><stop offset="0" stop-color="{colour}"/><stop offset="1" stop-color="{colour}"/></linearGradient></defs><rect x="{x}" width="{20 - x}" height="10" fill="url(#g0)"/></svg>""";

    /// <summary>
    /// Layers made alike name their gradients alike: stacked, each still paints with its own, bottom first, at the
    /// first layer's size and with each layer's own view box.
    /// </summary>
    [Fact]
    public void Stacked_layers_each_paint_with_their_own_gradient_in_order()
    {
        var note = Guid.NewGuid().ToString();
        var text = SvgStack.Of([Layer("#ff0000", 0, note), Layer("#0000ff", 10, note)])!;
        using var sprite = Sprite.FromSvg("Stack", text)!;
        Assert.Equal(new System.Numerics.Vector2(40, 20), sprite.Size);
        var (image, _) = sprite.GetImage(1f)!.Value;
        using var bitmap = SKBitmap.FromImage(image);
        Assert.Equal((SKColors.Red, SKColors.Blue), (bitmap.GetPixel(5, 10), bitmap.GetPixel(35, 10)));

        Assert.Null(SvgStack.Of([]));
        Assert.Same(text, SvgStack.Of([text]));
    }
}
