/*
 * Checks that a window parked off screen can have its pieces' pixels made in advance, a limited
 * number a frame, so that its first visible frame makes none. The window stands at 1440 while
 * KeepAhead is told the move that will bring it to 0. It is then moved there and compared with a
 * second fixture whose window stood at 0 from the start.
 */
using System.Numerics;
using Engine;
using SkiaSharp;

namespace Engine.Tests.UI;

public class KeepAheadTests
{
    /// <summary>A window of themed pieces at places that fall between window pixels (450 x 900 shows 0.625 of a unit).</summary>
    static (SceneObject Window, List<PanelSkin> Pieces) Window(UiFixture f, float x)
    {
        var window = f.Box("Window", x, 0, 720, 1440, image: false);
        var pieces = new List<PanelSkin>();
        // Eight pieces to a row, five rows: slot 9 is column 1 of row 1, at 99.4, 193.0.
        for (var i = 0; i < 40; i++)
            pieces.Add(UiFixture.Box(window, "Slot" + i, 13.3f + i % 8 * 86.1f, 101.7f + i / 8 * 91.3f, 77.9f, 80.3f, image: false).AddBehaviour<PanelSkin>());
        return (window, pieces);
    }

    /// <summary>
    /// Advances one thirtieth of a second, then paints into a new bitmap that the caller must
    /// dispose.
    /// </summary>
    static SKBitmap Present(UiFixture f)
    {
        f.Runtime.Frame(1 / 30.0);
        var bitmap = new SKBitmap(Raster.Info(f.Root.WindowWidth, f.Root.WindowHeight));
        using var canvas = new SKCanvas(bitmap);
        f.Root.Renderer.Present(canvas);
        return bitmap;
    }

    [Fact]
    public void A_window_kept_ahead_off_screen_shows_nothing_then_and_its_first_visible_frame_copies_its_pieces_as_kept_in_place()
    {
        using var f = new UiFixture(450, 900);
        var (window, pieces) = Window(f, 1440);
        using var bare = new SKBitmap(Raster.Info(450, 900));
        bare.Erase(UiRenderer.DefaultBackdrop);
        var made = 0;
        for (var frame = 0; frame < 12; frame++)
        {
            f.Root.Renderer.KeepAhead(window, new Vector2(-1440, 0));
            var before = PaintTally.KeptPixelsMade.Count;
            using var shot = Present(f);
            var n = PaintTally.KeptPixelsMade.Count - before;
            Assert.InRange(n, 0, KeptPixelBudget.MaxMadePerPass);
            made += n;
            Assert.True(Pixels.WorstChannel(bare, shot) == 0, $"frame {frame} showed something of the window");
        }
        // The 40 pieces must fit into the 12 frames, so a limit below 4 a pass would fail here.
        Assert.Equal(pieces.Count, made);
        Assert.All(pieces, p => Assert.True(p.IsKept));
        // The same place the offset named: 1440 - 1440 = 0. Another place could put the pieces at
        // other fractions of a pixel than those they were kept for.
        window.Rect.AnchoredPosition = Vector2.Zero;
        var madeBefore = PaintTally.KeptPixelsMade.Count;
        using var shown = Present(f);
        Assert.Equal(0, PaintTally.KeptPixelsMade.Count - madeBefore);

        // As the window drawn in place, within what any kept copy of a moved piece differs by at antialiased corners.
        using var g = new UiFixture(450, 900);
        Window(g, 0);
        using var drawn = Present(g);
        Assert.InRange(Pixels.WorstChannel(drawn, shown), 0, 16);
        Assert.InRange(Pixels.CountOver(drawn, shown, 2), 0, 64);
    }
}
