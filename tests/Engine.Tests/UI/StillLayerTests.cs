using System.Numerics;
using SkiaSharp;

namespace Engine.Tests.UI;

public sealed class StillLayerTests : IDisposable
{
    readonly UiFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>The largest difference of a colour channel between the window drawn with the still layer and drawn whole.</summary>
    int Worst()
    {
        using var layered = f.Shot();
        var whole = f.Root.Renderer.RenderPicture(f.Root.WindowWidth, f.Root.WindowHeight);
        var rgba = whole.PixelsTopDown;
        var worst = 0;
        for (var y = 0; y < whole.Height; y += 2)
            for (var x = 0; x < whole.Width; x += 2)
            {
                var q = layered.GetPixel(x, y);
                var at = (y * whole.Width + x) * 4;
                worst = Math.Max(worst, Math.Max(Math.Max(Math.Abs(rgba[at] - q.Red), Math.Abs(rgba[at + 1] - q.Green)), Math.Abs(rgba[at + 2] - q.Blue)));
            }
        return worst;
    }

    static Image Panel(SceneObject parent, string name, float x, float y, Color colour)
    {
        var image = UiFixture.Box(parent, name, x, y, 120, 90).GetBehaviour<Image>()!;
        image.Color = colour;
        return image;
    }

    [Fact]
    public void Still_graphics_drawn_as_one_picture_match_drawing_in_order_as_pieces_move_change_and_go()
    {
        f.Root.Renderer.KeepsStillLayer = true;
        // Short of the whole window: one that fills it is a sheet, under which the window is drawn from memory.
        Panel(f.Root.Object, "Backdrop", 20, 20, new Color(0.1f, 0.2f, 0.3f)).Rect.SizeDelta = new Vector2(680, 1200);
        var below = new List<Image>();
        for (var i = 0; i < 8; i++) below.Add(Panel(f.Root.Object, "Below" + i, 40 + i * 70, 200, new Color(0.9f, 0.4f, 0.1f, 0.6f)));
        // Drawn between the panels under it and those over it, so where it passes those over it must stay over it.
        var mover = Panel(f.Root.Object, "Mover", 0, 240, new Color(0.2f, 0.9f, 0.3f, 0.7f));
        var above = new List<Image>();
        for (var i = 0; i < 8; i++) above.Add(Panel(f.Root.Object, "Above" + i, 60 + i * 70, 260, new Color(0.3f, 0.3f, 1f, 0.5f)));
        for (var i = 0; i < 6; i++) Panel(f.Root.Object, "Far" + i, 40 + i * 100, 900, new Color(1f, 1f, 1f, 0.4f));

        var layerUsed = 0;
        for (var frame = 0; frame < 40; frame++)
        {
            mover.Rect.AnchoredPosition = new Vector2(frame * 15, 240);
            // A still panel changes its look, one goes, one comes back, each after it was kept in the picture.
            if (frame == 16) below[3].Color = new Color(1f, 0f, 0f, 0.8f);
            if (frame == 22) above[5].Owner.SetActive(false);
            if (frame == 30) above[5].Owner.SetActive(true);
            var worst = Worst();
            // Blending the still graphics together first rounds differently by a level or two where several overlap.
            Assert.True(worst <= 2, $"frame {frame}: a channel differs by {worst} with {f.Root.Renderer.StillLayerGraphics} graphics in the still layer");
            if (f.Root.Renderer.StillLayerGraphics > 0) layerUsed++;
        }
        Assert.True(layerUsed >= 20, $"the still layer was used in {layerUsed} of 40 frames");
        Assert.InRange(f.Root.Renderer.StillLayerPaints, 2, 30);
    }

    [Fact]
    public void A_backdrop_stays_in_the_layer_while_an_opaque_cover_moves_over_it()
    {
        f.Root.Renderer.KeepsStillLayer = true;
        Panel(f.Root.Object, "Backdrop", 20, 20, new Color(0.1f, 0.2f, 0.3f)).Rect.SizeDelta = new Vector2(680, 1200);
        for (var i = 0; i < 14; i++) Panel(f.Root.Object, "Panel" + i, 30 + i % 5 * 130, 600 + i / 5 * 120, new Color(0.9f, 0.4f, 0.1f, 0.6f));
        // Drawn last and opaque: what it hides of the backdrop changes every frame, what the backdrop paints never,
        // and the picture is not copied where it lies. Its edges fall between pixels; from frame 30 it lets a little
        // through, and the picture is copied under it again.
        var cover = Panel(f.Root.Object, "Cover", 0, 100, new Color(0.2f, 0.9f, 0.3f));
        cover.Rect.SizeDelta = new Vector2(300.4f, 200.3f);
        var r = f.Root.Renderer;
        // The picture is copied by the pixels its graphics paint, two more on every side.
        long Backdrop() => (long)((680 * f.Root.Scale + 4) * (1200 * f.Root.Scale + 4));
        // Less a pixel on each side whose edge falls between pixels.
        var coverPixels = (long)((300 * f.Root.Scale - 3) * (200 * f.Root.Scale - 3));
        for (var frame = 0; frame < 40; frame++)
        {
            if (frame == 30) cover.Color = new Color(0.2f, 0.9f, 0.3f, 0.98f);
            cover.Rect.AnchoredPosition = new Vector2(frame * 12.3f, 100.6f);
            Assert.InRange(Worst(), 0, 2);
            if (frame == 20) Assert.True(r.StillLayerGraphics >= 15, $"{r.StillLayerGraphics} graphics in the still layer");
            if (frame is >= 20 and < 30) Assert.True(r.StillUnderPixels <= Backdrop() - coverPixels, $"frame {frame}: {r.StillUnderPixels} pixels of the picture copied");
            if (frame >= 30) Assert.True(r.StillUnderPixels >= Backdrop(), $"frame {frame}: {r.StillUnderPixels} pixels copied under a see-through cover");
        }
        Assert.True(r.StillLayerPaints <= 3, $"the layer was painted {r.StillLayerPaints} times");
    }

    [Fact]
    public void A_window_with_few_still_graphics_or_none_to_keep_draws_no_layer()
    {
        f.Root.Renderer.KeepsStillLayer = true;
        var panels = new List<Image>();
        for (var i = 0; i < 4; i++) panels.Add(Panel(f.Root.Object, "Panel" + i, 40 + i * 130, 200, new Color(0.9f, 0.4f, 0.1f, 0.6f)));
        for (var frame = 0; frame < 20; frame++) Worst();
        Assert.Equal(0, f.Root.Renderer.StillLayerGraphics);
        Assert.Equal(0, f.Root.Renderer.StillLayerPaints);
    }

    [Fact]
    public void Still_graphics_over_a_mover_are_drawn_over_all_before_the_last_movers_until_one_among_them_comes_over_them()
    {
        f.Root.Renderer.KeepsStillLayer = true;
        // Drawn first and moving under all the bars: none of them can be under all.
        var under = Panel(f.Root.Object, "Under", 0, 300, new Color(0.2f, 0.9f, 0.3f, 0.7f));
        under.Rect.SizeDelta = new Vector2(700, 200);
        var bars = new List<Image>();
        for (var i = 0; i < 7; i++) bars.Add(Panel(f.Root.Object, "Bar" + i, 10 + i * 45, 320 + i % 2 * 60, new Color(0.9f, 0.4f, 0.1f, 0.6f)));
        // Drawn among the bars, it passes over some drawn before it from frame 20 on: those must stay under it, so
        // drawn in place, wherever the picture goes.
        var later = Panel(f.Root.Object, "Later", 0, 800, new Color(0.3f, 0.3f, 1f, 0.5f));
        for (var i = 7; i < 14; i++) bars.Add(Panel(f.Root.Object, "Bar" + i, 10 + i * 45, 320 + i % 2 * 60, new Color(0.9f, 0.4f, 0.1f, 0.6f)));
        // Drawn last and over every bar throughout, as a weather over the whole window: the picture goes before it.
        var last = Panel(f.Root.Object, "Last", 0, 280, new Color(1f, 1f, 0.2f, 0.4f));
        last.Rect.SizeDelta = new Vector2(700, 260);
        // And a notice after it that moves clear of the bars, as a toast over the weather.
        var notice = Panel(f.Root.Object, "Notice", 0, 1100, new Color(0.8f, 0.2f, 0.8f, 0.6f));
        var most = 0;
        for (var frame = 0; frame < 40; frame++)
        {
            under.Color = new Color(0.2f, 0.9f, frame % 4 / 4f, 0.7f);
            later.Rect.AnchoredPosition = new Vector2(frame * 8, frame < 20 ? 800 : 300);
            last.Color = new Color(1f, 1f, frame % 3 / 3f, 0.4f);
            notice.Rect.AnchoredPosition = new Vector2(frame * 5, 1100);
            var worst = Worst();
            Assert.True(worst <= 2, $"frame {frame}: a channel differs by {worst} with {f.Root.Renderer.StillLayerOverGraphics} graphics over all");
            if (frame == 18) Assert.Equal(14, f.Root.Renderer.StillLayerOverGraphics);
            if (frame >= 20) most = Math.Max(most, f.Root.Renderer.StillLayerOverGraphics);
        }
        Assert.True(most < 14, $"{most} graphics over all while a later mover lay over some of them");
    }

    [Fact]
    public void A_graphic_that_changed_while_its_picture_was_not_drawn_is_painted_anew_when_it_is_again()
    {
        f.Root.Renderer.KeepsStillLayer = true;
        // Exactly as many as a picture needs: while one of them changes the picture is not drawn at all.
        var panels = new List<Image>();
        for (var i = 0; i < 12; i++) panels.Add(Panel(f.Root.Object, "Panel" + i, 20 + i % 5 * 130, 200 + i / 5 * 120, new Color(0.9f, 0.4f, 0.1f, 0.6f)));
        for (var frame = 0; frame < 60; frame++)
        {
            if (frame == 20) panels[4].Color = new Color(0.1f, 0.3f, 1f, 0.9f);
            Assert.True(Worst() <= 2, $"frame {frame}: {f.Root.Renderer.StillLayerGraphics} graphics in the still layer");
        }
        Assert.Equal(12, f.Root.Renderer.StillLayerGraphics);
    }

    [Fact]
    public void A_graphic_that_changes_every_second_soon_stays_out_and_stops_painting_the_layer_again()
    {
        f.Root.Renderer.KeepsStillLayer = true;
        for (var i = 0; i < 14; i++) Panel(f.Root.Object, "Panel" + i, 20 + i % 5 * 130, 200 + i / 5 * 120, new Color(0.9f, 0.4f, 0.1f, 0.6f));
        var clock = Panel(f.Root.Object, "Clock", 300, 900, new Color(1f, 1f, 1f, 0.5f));
        var paints = new List<int>();
        for (var second = 0; second < 12; second++)
        {
            clock.Color = new Color(1f, 1f, second % 2, 0.5f);
            var before = f.Root.Renderer.StillLayerPaints;
            for (var frame = 0; frame < 14; frame++) f.Shot().Dispose();
            Assert.InRange(Worst(), 0, 2);
            paints.Add(f.Root.Renderer.StillLayerPaints - before);
        }
        Assert.True(paints.Skip(6).All(p => p == 0), $"the layer was painted again in each second: {string.Join(", ", paints)}");
        Assert.True(f.Root.Renderer.StillLayerGraphics >= 14, $"{f.Root.Renderer.StillLayerGraphics} graphics in the still layer");
    }

    [Fact]
    public void A_still_picture_left_empty_lets_its_pixels_go_and_is_made_again_right_when_used_again()
    {
        f.Root.Renderer.KeepsStillLayer = true;
        var panels = new List<Image>();
        for (var i = 0; i < 14; i++) panels.Add(Panel(f.Root.Object, "Panel" + i, 20 + i % 5 * 130, 200 + i / 5 * 120, new Color(0.9f, 0.4f, 0.1f, 0.6f)));
        for (var frame = 0; frame < 12; frame++) f.Shot().Dispose();
        Assert.Equal(1, f.Root.Renderer.StillPicturesHeld);
        // A screen with nothing still for a while: the window-sized picture is let go, not kept for when one comes.
        foreach (var p in panels) p.Owner.SetActive(false);
        var seen = new List<int>();
        for (var frame = 0; frame < 200 && f.Root.Renderer.StillPicturesHeld > 0; frame++)
        {
            f.Shot().Dispose();
            seen.Add(f.Root.Renderer.StillPicturesHeld);
        }
        Assert.True(f.Root.Renderer.StillPicturesHeld == 0, $"still pictures held after {seen.Count} empty frames: {f.Root.Renderer.StillPicturesHeld}");
        // Shown again in another colour: the picture made anew paints what is there now.
        foreach (var p in panels)
        {
            p.Color = new Color(0.1f, 0.5f, 0.9f, 0.6f);
            p.Owner.SetActive(true);
        }
        // Back soon after they joined, they wait longer to join again.
        for (var frame = 0; frame < 40; frame++) f.Shot().Dispose();
        Assert.Equal(1, f.Root.Renderer.StillPicturesHeld);
        Assert.InRange(Worst(), 0, 2);
        Assert.True(f.Root.Renderer.StillLayerGraphics >= 14, $"{f.Root.Renderer.StillLayerGraphics} graphics in the still layer");
    }
}
