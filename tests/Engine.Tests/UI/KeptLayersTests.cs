using System.Numerics;
using SkiaSharp;

namespace Engine.Tests.UI;

/// <summary>A still landscape is copied as one picture; it must look as its layers drawn one by one.</summary>
public sealed class KeptLayersTests : IDisposable
{
    readonly UiFixture f = new();

    public void Dispose() => f.Dispose();

    const string SkySvg = UiFixture.SkySvg;

    const string HillsSvg = """
        <svg xmlns="http://www.w3.org/2000/svg" width="400" height="200">
        <path d="M0 90 Q100 50 200 95 T400 85 V200 H0 Z" fill="#3a7a4a" fill-opacity="0.8"/>
        <circle cx="300" cy="60" r="20" fill="#fff" fill-opacity="0.5"/></svg>
        """;

    SceneObject? m_ticker;

    /// <summary>A frame in which something else moves, as in a battle; an unchanged frame walks nothing.</summary>
    SKBitmap Draw()
    {
        m_ticker ??= f.Box("Ticker", 600, 0, 20, 20);
        m_ticker.Rect.AnchoredPosition += new Vector2(0, 1);
        return f.Shot();
    }

    /// <summary>Largest difference of any channel, and the mean over the band.</summary>
    static (int Worst, double Mean) Compare(SKBitmap a, SKBitmap b)
    {
        var (worst, sum, n) = (0, 0L, 0);
        for (var y = 1440 - 520; y < 1440 - 280; y++)
            for (var x = 0; x < 720; x++)
            {
                SKColor p = a.GetPixel(x, y), q = b.GetPixel(x, y);
                var d = Math.Max(Math.Max(Math.Abs(p.Red - q.Red), Math.Abs(p.Green - q.Green)), Math.Abs(p.Blue - q.Blue));
                (worst, sum, n) = (Math.Max(worst, d), sum + d, n + 1);
            }
        return (worst, sum / (double)n);
    }

    /// <summary>A masked stage holding a pulse-scaled landscape of two scrolled strips.</summary>
    (SceneObject Stage, SceneObject Scaled, KeptLayers Kept, List<SceneObject> Strips) Landscape(float x)
    {
        var stage = f.Box("Stage", x, 300, 400, 200, image: false);
        stage.AddBehaviour<RectMask2D>();
        var scaled = UiFixture.Box(stage, "Scaled", 0, 0, 400, 200, image: false);
        scaled.Rect.Pivot = new Vector2(0.5f, 0.5f);
        scaled.Rect.AnchoredPosition = new Vector2(200, 100);
        var layers = UiFixture.Box(scaled, "Layers", 0, 0, 400, 200, image: false);
        var kept = layers.AddBehaviour<KeptLayers>();
        var strips = new List<SceneObject>();
        foreach (var (svg, scroll) in new[] { (SkySvg, -37.4f), (HillsSvg, -181.7f) })
        {
            var sprite = Sprite.FromSvg("Layer", svg)!;
            var strip = UiFixture.Box(layers, "Strip", scroll, 0, 800, 200, image: false);
            for (var k = 0; k < 2; k++)
            {
                var copy = UiFixture.Box(strip, "Copy", k * 400, 0, 401, 200).GetBehaviour<Image>()!;
                (copy.Sprite, copy.RaycastTarget) = (sprite, false);
            }
            strips.Add(strip);
        }
        return (stage, scaled, kept, strips);
    }

    [Fact]
    public void A_still_landscape_is_one_picture_that_looks_as_its_layers_and_follows_their_changes()
    {
        var (_, scaled, kept, strips) = Landscape(60);
        var renderer = f.Root.Renderer;
        (int, double) KeptAgainstLayers()
        {
            for (var i = 0; i < 4; i++) Draw().Dispose();
            Assert.True(kept.HasPicture);
            Assert.Single(renderer.DrawOrder(), g => g is KeptLayers);
            Assert.DoesNotContain(renderer.DrawOrder(), g => g.Owner.Name == "Copy");
            using var one = Draw();
            renderer.KeepsWalks = false;
            using var each = Draw();
            renderer.KeepsWalks = true;
            return Compare(one, each);
        }

        Assert.Equal((0, 0.0), KeptAgainstLayers());
        // A layer that moves is drawn by itself again, and the picture made anew once it stands still.
        strips[1].Rect.AnchoredPosition += new Vector2(-23.2f, 0);
        Draw().Dispose();
        Assert.Contains(renderer.DrawOrder(), g => g.Owner.Name == "Copy");
        Assert.Equal((0, 0.0), KeptAgainstLayers());
        // Scaled by a pulse above it, the picture is filtered as the layers would be, within antialiasing.
        scaled.Rect.LocalScale = new Vector2(1.035f);
        using var pulsed = Draw();
        Assert.Single(renderer.DrawOrder(), g => g is KeptLayers);
        renderer.KeepsWalks = false;
        using var pulsedEach = Draw();
        renderer.KeepsWalks = true;
        var (worst, mean) = Compare(pulsed, pulsedEach);
        Assert.True(mean < 0.5 && worst < 24, $"worst {worst}, mean {mean}");
        // A subtree that takes the pointer is never kept as a picture.
        strips[0].Children[0].GetBehaviour<Image>()!.RaycastTarget = true;
        strips[0].Rect.AnchoredPosition += new Vector2(1, 0);
        for (var i = 0; i < 4; i++) Draw().Dispose();
        Assert.DoesNotContain(renderer.DrawOrder(), g => g is KeptLayers);
    }

    /// <summary>Through a pulse the picture is resampled in memory as the canvas filters it; grown past a quarter, it is left to the canvas.</summary>
    [Theory]
    [InlineData(60f, 1.0042f, true)]
    [InlineData(60f, 1.035f, true)]
    [InlineData(-130.6f, 1.0173f, true)]
    [InlineData(410.3f, 1.12f, true)]
    [InlineData(60f, 1.3f, false)]
    public void A_pulsed_landscape_resampled_in_memory_looks_as_the_canvas_filters_it(float x, float scale, bool resampled)
    {
        var (_, scaled, kept, _) = Landscape(x);
        for (var i = 0; i < 4; i++) Draw().Dispose();
        Assert.True(kept.HasPicture);
        scaled.Rect.LocalScale = new Vector2(scale);
        using var grown = Draw();
        Assert.Equal(resampled, kept.HoldsGrown);
        // A scale held for two frames has the picture made at it: the pulse moves on a frame before coming back.
        scaled.Rect.LocalScale = new Vector2(scale + 0.001f);
        Draw().Dispose();
        scaled.Rect.LocalScale = new Vector2(scale);
        kept.ResamplesGrown = false;
        using var filtered = Draw();
        // Weights in 256ths land a rounding away from the canvas's at a steep edge here and there.
        var (worst, mean) = Compare(grown, filtered);
        Assert.True(worst <= 8 && mean < 0.25, $"worst {worst}, mean {mean}");
        scaled.Rect.LocalScale = Vector2.One;
        using var still = Draw();
        Assert.True(Compare(grown, still).Worst > 20, "the pulse shows");
    }

    [Fact]
    public void A_picture_made_while_the_landscape_is_partly_off_screen_holds_all_of_it()
    {
        // As while a window slides in: the picture is made with only the landscape's left edge on screen.
        var (stage, _, kept, _) = Landscape(640);
        for (var i = 0; i < 4; i++) Draw().Dispose();
        Assert.True(kept.HasPicture);
        stage.Rect.AnchoredPosition = new Vector2(60, stage.Rect.AnchoredPosition.Y);
        var renderer = f.Root.Renderer;
        using var one = Draw();
        Assert.Single(renderer.DrawOrder(), g => g is KeptLayers);
        renderer.KeepsWalks = false;
        using var each = Draw();
        renderer.KeepsWalks = true;
        Assert.Equal((0, 0.0), Compare(one, each));
    }

    /// <summary>Largest difference of any channel over the whole window.</summary>
    static int Worst(SKBitmap a, SKBitmap b)
    {
        var worst = 0;
        for (var y = 0; y < a.Height; y++)
            for (var x = 0; x < a.Width; x++)
            {
                SKColor p = a.GetPixel(x, y), q = b.GetPixel(x, y);
                worst = Math.Max(worst, Math.Max(Math.Max(Math.Abs(p.Red - q.Red), Math.Abs(p.Green - q.Green)), Math.Abs(p.Blue - q.Blue)));
            }
        return worst;
    }

    [Fact]
    public void A_sliding_fading_notice_is_one_picture_moved_and_faded_as_its_pieces_would_be()
    {
        var back = f.Box("Back", 0, 0, 720, 1440);
        back.GetBehaviour<Image>()!.Color = new Color(0.2f, 0.5f, 0.3f);
        var form = f.Box("Form", 0, 0, 720, 1440, image: false);
        var group = form.AddBehaviour<CanvasGroup>();
        group.BlocksRaycasts = false;
        var panel = UiFixture.Box(form, "Toast", 80, 300, 560, 130, image: false);
        panel.AddBehaviour(new PanelSkin());
        var line = UiFixture.Box(panel, "Line", 20, 40, 520, 50, image: false).AddBehaviour<Text>();
        (line.Value, line.FontSize, line.Color) = ("A feat is set", 32, new Color(1f, 0.85f, 0.4f));
        panel.AddBehaviour<KeptLayers>().Margin = 12;
        var renderer = f.Root.Renderer;
        // The same frame walked whole: nothing else moves in between.
        SKBitmap Plain()
        {
            renderer.KeepsWalks = false;
            try { return f.Shot(); }
            finally { renderer.KeepsWalks = true; }
        }
        void Settle()
        {
            for (var i = 0; i < 4; i++) Draw().Dispose();
            Assert.Contains(renderer.DrawOrder(), g => g is KeptLayers);
            Assert.DoesNotContain(renderer.DrawOrder(), g => g is PanelSkin or Text);
        }

        Settle();
        // Slid by whole pixels, the picture stays and lands where the pieces would, shadow and all.
        for (var i = 0; i < 3; i++)
        {
            panel.Rect.AnchoredPosition += new Vector2(0, 7);
            using var kept = Draw();
            Assert.Single(renderer.DrawOrder(), g => g is KeptLayers);
            using var plain = Plain();
            Assert.Equal(0, Worst(kept, plain));
        }
        // Between pixels it is copied at the nearest whole one.
        panel.Rect.AnchoredPosition += new Vector2(0, 0.3f);
        using (var between = Draw())
        {
            panel.Rect.AnchoredPosition -= new Vector2(0, 0.3f);
            using var whole = Plain();
            Assert.Equal(0, Worst(between, whole));
        }
        // Fading, it is the notice as a whole laid over what is under it at the group's alpha.
        Settle();
        using var shown = Plain();
        group.Alpha = 0;
        using var hidden = Plain();
        group.Alpha = 0.5f;
        using var faded = f.Shot();
        Assert.Single(renderer.DrawOrder(), g => g is KeptLayers);
        for (var y = 0; y < faded.Height; y += 3)
            for (var x = 0; x < faded.Width; x += 3)
            {
                SKColor s = shown.GetPixel(x, y), h = hidden.GetPixel(x, y), p = faded.GetPixel(x, y);
                int Mix(byte a, byte b) => (a + b + 1) / 2;
                var d = Math.Max(Math.Max(Math.Abs(p.Red - Mix(s.Red, h.Red)), Math.Abs(p.Green - Mix(s.Green, h.Green))), Math.Abs(p.Blue - Mix(s.Blue, h.Blue)));
                Assert.True(d <= 2, $"({x}, {y}) is {p}, not halfway between {h} and {s}");
            }
        // It takes no hits, kept or not: the pointer finds what lies under it.
        var centre = panel.Rect.TransformPoint(panel.Rect.LocalRect.Center);
        Assert.Equal(back, renderer.Raycast(centre));
        renderer.KeepsWalks = false;
        Assert.Equal(back, renderer.Raycast(centre));
        renderer.KeepsWalks = true;
        // A change within draws the pieces again until they stand still.
        line.Value = "Another feat";
        Draw().Dispose();
        Assert.Contains(renderer.DrawOrder(), g => g is Text);
    }

    /// <summary>Largest difference of any channel over the large landscape's rectangle (window rows 540 to 1140).</summary>
    static int WorstWithin(SKBitmap a, SKBitmap b)
    {
        var worst = 0;
        for (var y = 540; y < 1140; y++)
            for (var x = 10; x < 710; x++)
            {
                SKColor p = a.GetPixel(x, y), q = b.GetPixel(x, y);
                worst = Math.Max(worst, Math.Max(Math.Max(Math.Abs(p.Red - q.Red), Math.Abs(p.Green - q.Green)), Math.Abs(p.Blue - q.Blue)));
            }
        return worst;
    }

    [Fact]
    public void A_large_landscape_that_comes_to_rest_is_painted_over_a_few_frames_and_then_looks_as_its_layers()
    {
        var layers = f.Box("Layers", 10, 300, 700, 600, image: false);
        var kept = layers.AddBehaviour<KeptLayers>();
        var sky = UiFixture.Box(layers, "Sky", 0, 0, 700, 600).GetBehaviour<Image>()!;
        (sky.Sprite, sky.RaycastTarget) = (Sprite.FromSvg("Sky", SkySvg)!, false);
        var hills = UiFixture.Box(layers, "Hills", 0.4f, 0, 699, 400).GetBehaviour<Image>()!;
        (hills.Sprite, hills.RaycastTarget) = (Sprite.FromSvg("Hills", HillsSvg)!, false);
        var renderer = f.Root.Renderer;
        // Stood still since the walk before, it is painted a band of rows a frame, its layers drawn meanwhile.
        Draw().Dispose();
        var bands = (int)Math.Ceiling(700.0 * 600 / UiRenderer.KeptLayersPixelsAFrame);
        Assert.True(bands > 2);
        var frames = 0;
        for (; !kept.HasPicture && frames < 2 * bands; frames++)
        {
            Assert.Contains(renderer.DrawOrder(), g => g.Owner == hills.Owner);
            Draw().Dispose();
        }
        Assert.InRange(frames, bands, bands + 1);
        using var one = Draw();
        Assert.Single(renderer.DrawOrder(), g => g is KeptLayers);
        renderer.KeepsWalks = false;
        using var each = Draw();
        renderer.KeepsWalks = true;
        Assert.Equal(0, WorstWithin(one, each));
        // A change while it is being painted starts it again once all stands still.
        hills.Color = new Color(0.9f, 1f, 0.8f);
        Draw().Dispose();
        Draw().Dispose();
        hills.Color = new Color(0.8f, 0.9f, 1f);
        for (var i = 0; i < bands + 1; i++) Draw().Dispose();
        Assert.True(kept.HasPicture);
        using var again = Draw();
        renderer.KeepsWalks = false;
        using var parts = Draw();
        renderer.KeepsWalks = true;
        Assert.Equal(0, WorstWithin(again, parts));
    }

    [Fact]
    public void A_popping_panel_is_one_picture_made_at_rest_while_it_pops_and_its_pieces_once_it_settles()
    {
        var back = f.Box("Back", 0, 0, 720, 1440);
        back.GetBehaviour<Image>()!.Color = new Color(0.2f, 0.15f, 0.3f);
        var pop = f.Box("Pop", 160, 600, 400, 200, image: false);
        pop.Rect.Pivot = new Vector2(0.5f, 0.5f);
        pop.Rect.AnchoredPosition += new Vector2(200, 100);
        var button = UiFixture.Box(pop, "Button", 40, 30, 320, 140, image: false);
        button.AddBehaviour(new PanelSkin());
        var label = UiFixture.Box(button, "Label", 20, 30, 280, 80, image: false).AddBehaviour<Text>();
        (label.Value, label.FontSize, label.RaycastTarget) = ("Confirm", 40, false);
        var kept = button.AddBehaviour(new KeptLayers { Margin = 12, PopsWith = pop });
        var renderer = f.Root.Renderer;
        // The same frame walked whole.
        SKBitmap Plain()
        {
            renderer.KeepsWalks = false;
            try { return f.Shot(); }
            finally { renderer.KeepsWalks = true; }
        }
        // Filtered as one, it differs from its pieces drawn at the size of the moment at the glyphs' edges only.
        (double Far, double Mean) Against(SKBitmap a, SKBitmap b)
        {
            var (far, sum, n) = (0, 0L, 0);
            for (var y = 1440 - 820; y < 1440 - 580; y++)
                for (var x = 140; x < 580; x++)
                {
                    SKColor p = a.GetPixel(x, y), q = b.GetPixel(x, y);
                    var d = Math.Max(Math.Max(Math.Abs(p.Red - q.Red), Math.Abs(p.Green - q.Green)), Math.Abs(p.Blue - q.Blue));
                    (far, sum, n) = (far + (d > 48 ? 1 : 0), sum + d, n + 1);
                }
            return (far / (double)n, sum / (double)n);
        }

        // Settled, it is walked as usual and takes the pointer.
        for (var i = 0; i < 3; i++) f.Shot().Dispose();
        Assert.DoesNotContain(renderer.DrawOrder(), g => g is KeptLayers);
        var centre = button.Rect.TransformPoint(button.Rect.LocalRect.Center);
        Assert.Equal(button, renderer.Raycast(centre));
        foreach (var scale in new[] { 0.45f, 0.8f, 1.12f, 1.04f })
        {
            pop.Rect.LocalScale = new Vector2(scale);
            using var popped = f.Shot();
            Assert.Single(renderer.DrawOrder(), g => g is KeptLayers);
            Assert.DoesNotContain(renderer.DrawOrder(), g => g is Text or PanelSkin);
            Assert.Equal(f.Root.Scale, kept.Scale, 3);
            using var plain = Plain();
            var (far, mean) = Against(popped, plain);
            Assert.True(mean < 1.5 && far < 0.01, $"at {scale}: {far:P2} far off, mean {mean}");
        }
        pop.Rect.LocalScale = Vector2.One;
        using var settled = f.Shot();
        Assert.Contains(renderer.DrawOrder(), g => g is Text);
        Assert.Equal(button, renderer.Raycast(centre));
    }

    [Fact]
    public void A_pops_pictures_are_made_one_a_frame_the_rest_walked_as_usual_meanwhile()
    {
        var pop = f.Box("Pop", 160, 500, 400, 400, image: false);
        pop.Rect.Pivot = new Vector2(0.5f, 0.5f);
        pop.Rect.AnchoredPosition += new Vector2(200, 200);
        var kept = new List<KeptLayers>();
        foreach (var (y, words) in new[] { (40f, "Confirm"), (220f, "Share") })
        {
            var button = UiFixture.Box(pop, "Button", 40, y, 320, 140, image: false);
            button.AddBehaviour(new PanelSkin());
            var label = UiFixture.Box(button, "Label", 20, 30, 280, 80, image: false).AddBehaviour<Text>();
            (label.Value, label.FontSize, label.RaycastTarget) = (words, 40, false);
            kept.Add(button.AddBehaviour(new KeptLayers { Margin = 12, PopsWith = pop }));
        }
        var renderer = f.Root.Renderer;
        for (var i = 0; i < 3; i++) f.Shot().Dispose();
        var made = new List<int>();
        foreach (var scale in new[] { 0.3f, 0.45f, 0.7f })
        {
            pop.Rect.LocalScale = new Vector2(scale);
            f.Shot().Dispose();
            made.Add(kept.Count(k => k.HasPicture));
            // What has no picture yet is drawn piece by piece.
            Assert.Equal(kept.Count - made[^1], renderer.DrawOrder().Count(g => g is PanelSkin));
        }
        Assert.Equal([1, 2, 2], made);
    }
}
