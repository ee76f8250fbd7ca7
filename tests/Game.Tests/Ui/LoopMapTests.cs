using System.Numerics;
using Engine;
using GameCore;
using Headless;

namespace Game.Tests.Ui;

public sealed class LoopMapTests
{
    const string Sky = """<svg xmlns="http://www.w3.org/2000/svg" width="720" height="320"><rect width="720" height="320" fill="#6080c0"/></svg>""";

    [Theory]
    [InlineData(450, 900)]
    [InlineData(720, 1440)]
    public async Task A_looping_layer_shows_no_seam_of_what_lies_behind_at_any_offset(int width, int height)
    {
        UiRoot? root = null;
        SceneObject? strip = null;
        using var game = new HeadlessGame(rt =>
        {
            root = new UiRoot(rt, width, height);
            strip = new SceneObject("Strip");
            strip.SetParent(root.Object, false);
            strip.Rect.AnchorMin = strip.Rect.AnchorMax = strip.Rect.Pivot = Vector2.Zero;
            strip.Rect.SizeDelta = new Vector2(1440, 320);
            LoopMap.AddCopies(strip, Sprite.FromSvg("sky", Sky), new Vector2(720, 320));
            return new UiGameView(root, rt.Platform);
        });
        game.Step(1);
        // The picture first drawn at another size than its own is sharpened to the window's pixels on a worker.
        root!.Renderer.RenderPicture(width, height);
        await Sprite.LastSharpening;
        game.Step(1);
        // Window pixels a unit, as the picture is drawn at that size.
        var scale = width / root.ReferenceSize.X;
        // The band's rows in window pixels, a pixel in from its edges; its bottom is at 400 units.
        int top = (int)MathF.Ceiling((root.ReferenceSize.Y - 720) * scale) + 1, bottom = (int)((root.ReferenceSize.Y - 400) * scale) - 1;
        var worst = new List<string>();
        for (var k = 0; k < 24; k++)
        {
            // Offsets that put the join at every fraction of a pixel.
            strip!.Rect.AnchoredPosition = new Vector2(-k * 13.37f, 400);
            game.Step(1);
            var shot = root.Renderer.RenderPicture(width, height);
            var rgba = shot.PixelsTopDown;
            for (var x = 0; x < width; x++)
            {
                var at = ((top + bottom) / 2 * width + x) * 4;
                if (Math.Abs(rgba[at] - 0x60) > 2 || Math.Abs(rgba[at + 1] - 0x80) > 2 || Math.Abs(rgba[at + 2] - 0xc0) > 2)
                    worst.Add($"offset {k * 13.37f}: pixel {x} is {rgba[at]},{rgba[at + 1]},{rgba[at + 2]}");
            }
        }
        Assert.True(worst.Count == 0, string.Join("; ", worst.Take(6)));
        Assert.True(bottom > top);
    }
}
