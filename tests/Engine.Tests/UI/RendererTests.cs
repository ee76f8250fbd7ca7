/*
 * Probes count the draws a frame makes and keep the alpha they were given, while other tests read
 * back pixels, renderer counters or pointer hits. Each test places boxes in a fixture's 720 by
 * 1440 reference space, with y counted up from the bottom, and then runs a frame, because draw
 * counts and pictures are checked only after the change has gone through one. Pixels come from two
 * sides: the window's shot, whose rows run downwards, and the renderer's off-screen picture, whose
 * rows run upwards and which may have another scale.
 */
using System.Numerics;

namespace Engine.Tests.UI;

/// <summary>Counts its draws and remembers the alpha it was drawn with.</summary>
public sealed class Probe : Graphic
{
    /// <summary>
    /// Runs on from the probe's creation and is never reset, so an expected 1 after several frames
    /// also says that the earlier ones did not draw it.
    /// </summary>
    public int Draws;
    /// <summary>
    /// Starts below any alpha the tests expect, so a probe that was never drawn can't pass for one
    /// drawn transparent.
    /// </summary>
    public float LastAlpha = -1;

    public override void Draw(DrawContext ctx)
    {
        Draws++;
        LastAlpha = ctx.Alpha;
    }
}

public sealed class RendererTests : IDisposable
{
    readonly UiFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>
    /// The box is made without an image, so that the probe is what draws and takes the pointer
    /// there. The position is relative to the parent.
    /// </summary>
    Probe ProbeIn(SceneObject parent, float x, float y, float w = 50, float h = 50) =>
        UiFixture.Box(parent, "Probe", x, y, w, h, image: false).AddBehaviour<Probe>();

    [Fact]
    public void Group_alpha_multiplies_and_clamps_and_hidden_or_clipped_subtrees_are_not_drawn()
    {
        var outer = f.Box("Outer", 0, 0, 300, 300, image: false);
        outer.AddBehaviour<CanvasGroup>().Alpha = 0.5f;
        var inner = UiFixture.Box(outer, "Inner", 0, 0, 300, 300, image: false);
        // Above 1 on purpose: held to 1 it leaves 0.5 * 1 = 0.5 for the probe, whereas a plain
        // product would give 0.5 * 2 = 1.
        inner.AddBehaviour<CanvasGroup>().Alpha = 2f;
        // A nested canvas with its own order still takes the group's alpha.
        var nested = inner.AddBehaviour<Canvas>();
        nested.OverrideSorting = true;
        nested.SortingOrder = 40;
        var seen = ProbeIn(inner, 10, 10);

        var hiddenRoot = f.Box("Hidden", 400, 0, 300, 300, image: false);
        var hiddenGroup = hiddenRoot.AddBehaviour<CanvasGroup>();
        hiddenGroup.Alpha = 0;
        var hidden = ProbeIn(UiFixture.Box(hiddenRoot, "Deep", 0, 0, 100, 100, image: false), 0, 0);

        var mask = f.Box("Mask", 0, 600, 100, 100, image: false);
        mask.AddBehaviour<RectMask2D>();
        var outside = ProbeIn(mask, 300, 300);
        var inside = ProbeIn(mask, 10, 10);
        // Starts at x 2000, well past the 720 units of the window's width.
        var offscreen = ProbeIn(f.Root.Object, 2000, 0);

        f.Frame();
        Assert.Equal((1, 0.5f), (seen.Draws, seen.LastAlpha));
        Assert.Equal(0, hidden.Draws);
        Assert.Equal((0, 1), (outside.Draws, inside.Draws));
        Assert.Equal(0, offscreen.Draws);
        // Alpha 0 still catches the pointer.
        Assert.Equal(hidden.Owner, f.Root.Renderer.Raycast(new Vector2(420, 20)));
        // A negative alpha must count as 0 and not reach the drawing.
        hiddenGroup.Alpha = -3;
        f.Frame();
        Assert.Equal(0, hidden.Draws);
        hiddenGroup.Alpha = 0.25f;
        f.Frame();
        Assert.Equal((1, 0.25f), (hidden.Draws, hidden.LastAlpha));
    }

    [Fact]
    public void A_frame_in_which_nothing_changed_lays_out_draws_and_allocates_nothing()
    {
        Gallery.Build(f.Root.Object);
        f.Frame(3);
        // Pictures shown at another size are made on workers; the frame after they are done draws them once.
        SharpeningWait.Settle();
        f.Frame();
        // The counters are read before the two idle frames below and the allocations after them,
        // so the counters must hold still for 32 frames and the allocations for 30.
        var (records, passes, builds) = (f.Root.Renderer.RecordCount, f.Root.Layout.PassCount, f.Root.Renderer.BuildCount);
        f.Frame(2);
        // Counts this thread's allocations only, which is why work left to other threads has to be
        // finished before it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        f.Frame(30);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, allocated);
        Assert.Equal((records, passes, builds), (f.Root.Renderer.RecordCount, f.Root.Layout.PassCount, f.Root.Renderer.BuildCount));
        Assert.False(f.Root.FrameChanged);

        // One change draws again, once.
        f.Root.Object.Find("Gallery")!.GetBehaviour<Image>()!.Color = Theme.Ink;
        // Three frames for one change: the count may rise by one, so the second and third must
        // reuse what the first recorded.
        f.Frame(3);
        Assert.Equal(records + 1, f.Root.Renderer.RecordCount);
    }

    [Fact]
    public void Captures_count_pixels_from_the_bottom_left_and_scale_the_reference_picture()
    {
        var red = f.Box("Red", 0, 0, 36, 36);
        red.GetBehaviour<Image>()!.Color = new Color(1, 0, 0);
        f.Frame();
        // Half the reference size, so the box of 36 units covers 18 pixels: (5, 5) lies in it,
        // (30, 5) beside it and (5, 700) near the top.
        var picture = f.Root.Renderer.RenderPicture(360, 720);
        Assert.Equal(new Color(1, 0, 0), picture.GetPixel(5, 5));
        Assert.NotEqual(new Color(1, 0, 0), picture.GetPixel(5, 700));
        Assert.NotEqual(new Color(1, 0, 0), picture.GetPixel(30, 5));
        var bottomUp = picture.GetPixelsBottomUp();
        Assert.Equal(255, bottomUp[0]);

        // A round mask clips its content to the circle, also off screen at another scale.
        var round = f.Box("Round", 200, 200, 200, 200, image: false);
        round.AddBehaviour<Mask>().Shape = MaskShape.Ellipse;
        var fill = UiFixture.Box(round, "Fill", 0, 0, 200, 200);
        fill.GetBehaviour<Image>()!.Color = new Color(0, 1, 0);
        f.Frame();
        picture = f.Root.Renderer.RenderPicture(360, 720);
        Assert.Equal(new Color(0, 1, 0), picture.GetPixel(150, 150));
        // At half scale the circle has its centre at (150, 150) and a radius of 50. This pixel is
        // 47 off both ways, about 66 from the centre, so it is inside the mask's square but
        // outside its circle.
        Assert.NotEqual(new Color(0, 1, 0), picture.GetPixel(103, 103));
    }

    [Fact]
    public void Graphics_drawn_one_after_another_each_keep_their_own_clip()
    {
        SceneObject Painted(SceneObject parent, float x, float y, float w, float h, Color colour)
        {
            var o = UiFixture.Box(parent, "Painted", x, y, w, h);
            o.GetBehaviour<Image>()!.Color = colour;
            return o;
        }
        Color red = new(1, 0, 0), blue = new(0, 0, 1), green = new(0, 1, 0), yellow = new(1, 1, 0);
        var first = f.Box("First", 0, 0, 100, 100, image: false);
        first.AddBehaviour<RectMask2D>();
        Painted(first, 0, 0, 300, 50, red);
        Painted(first, 0, 50, 300, 50, blue);
        // Under the window's clip right after two under the mask's, then under another mask, then a round one.
        Painted(f.Root.Object, 150, 10, 100, 80, green);
        var second = f.Box("Second", 400, 0, 100, 100, image: false);
        second.AddBehaviour<RectMask2D>();
        // Reaches from x 200 to 600 while its mask spans 400 to 500; unclipped it would cover part
        // of the green box and the gap before the mask.
        Painted(second, -200, 0, 400, 100, yellow);
        var round = f.Box("Round", 600, 0, 100, 100, image: false);
        round.AddBehaviour<Mask>().Shape = MaskShape.Ellipse;
        Painted(round, -100, 0, 300, 100, red);
        Painted(f.Root.Object, 600, 200, 100, 100, blue);

        using var shot = f.Shot();
        var picture = f.Root.Renderer.RenderPicture(720, 1440);
        foreach (var (x, y, want, what) in new[]
        {
            (50, 25, red, "inside the first mask"), (50, 75, blue, "inside the first mask"), (200, 50, green, "after the first mask"),
            (450, 50, yellow, "inside the second mask"), (650, 50, red, "inside the round mask"), (650, 250, blue, "after the round mask"),
        })
        {
            // The shot's rows count from the top, so y is turned over for it and used as it stands
            // for the picture.
            Assert.True(Shown(shot.GetPixel(x, 1440 - y)) == want, $"{what}: window {shot.GetPixel(x, 1440 - y)} at {x},{y}");
            Assert.True(picture.GetPixel(x, y) == want, $"{what}: picture {picture.GetPixel(x, y)} at {x},{y}");
        }
        // Nothing runs past its mask: not the first's into the gap, not the second's back over it, not the round's corner.
        foreach (var (x, y) in new[] { (120, 25), (120, 75), (350, 50), (560, 50), (603, 3) })
        {
            // Green is left out of the colours refused, as it is painted under no mask here.
            var c = Shown(shot.GetPixel(x, 1440 - y));
            Assert.True(c != red && c != blue && c != yellow, $"window painted at {x},{y}: {c}");
            var p = picture.GetPixel(x, y);
            Assert.True(p != red && p != blue && p != yellow, $"picture painted at {x},{y}");
        }
    }

    /// <summary>
    /// Full and empty channels become exactly 1 and 0, which lets the checks compare colours with
    /// == and no tolerance.
    /// </summary>
    static Color Shown(SkiaSharp.SKColor c) => new(c.Red / 255f, c.Green / 255f, c.Blue / 255f);

    [Fact]
    public void A_large_tinted_picture_drawn_from_its_bitmap_follows_every_change_of_tint_alpha_and_size()
    {
        var sprite = Sprite.FromSvg("White", """<svg xmlns="http://www.w3.org/2000/svg" width="40" height="40"><rect width="40" height="40" fill="#fff"/></svg>""")!;
        var box = f.Box("Tinted", 0, 0, 400, 400);
        var image = box.GetBehaviour<Image>()!;
        image.Sprite = sprite;
        // Runs a frame before rendering, so a change made just before the call is in the picture.
        Color At(int x, int y) { f.Frame(); return f.Root.Renderer.RenderPicture(720, 1440).GetPixel(x, y); }
        static void Near(Color want, Color got) => Assert.True(MathF.Abs(want.R - got.R) + MathF.Abs(want.G - got.G) + MathF.Abs(want.B - got.B) < 0.03f, $"{want} != {got}");

        image.Color = new Color(0.5f, 0, 0);
        // Repeated because the tint must hold on later drawings too, not just on the first after a
        // change.
        for (var i = 0; i < 5; i++) Near(new Color(0.5f, 0, 0), At(200, 200));
        image.Color = new Color(0, 0.5f, 0);
        for (var i = 0; i < 5; i++) Near(new Color(0, 0.5f, 0), At(200, 200));
        // Group alpha over the backdrop, then a larger box: still the same tint everywhere inside.
        box.AddBehaviour<CanvasGroup>().Alpha = 0;
        Assert.NotEqual(new Color(0, 0.5f, 0), At(200, 200));
        box.GetBehaviour<CanvasGroup>()!.Alpha = 1;
        box.Rect.SizeDelta = new System.Numerics.Vector2(600, 600);
        // This point lies outside the old box of 400, so it shows the tint only if the picture
        // follows the new size.
        for (var i = 0; i < 5; i++) Near(new Color(0, 0.5f, 0), At(550, 550));
    }

    /// <summary>
    /// Only the first case hides what lies below: a translucent colour, rounded corners or a faded
    /// group each let something show through, so the probe must then be drawn.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 1f, true)]
    [InlineData(0.9f, 0f, 1f, false)]
    [InlineData(1f, 12f, 1f, false)]
    [InlineData(1f, 0f, 0.5f, false)]
    public void What_an_opaque_cover_drawn_later_hides_entirely_is_not_drawn(float coverAlpha, float corner, float groupAlpha, bool hides)
    {
        var under = ProbeIn(f.Root.Object, 100, 100, 200, 200);
        // Spans x 380 to 480 and the cover ends at 390, so most of it stays visible. The probe
        // before it, from 100 to 300, is covered whole.
        var edge = ProbeIn(f.Root.Object, 380, 100, 100, 100);
        var coverBox = f.Box("Cover", 90, 90, 300, 300, image: false);
        coverBox.AddBehaviour<CanvasGroup>().Alpha = groupAlpha;
        coverBox.AddBehaviour(new Image { Color = Color.Black.WithAlpha(coverAlpha), CornerRadius = corner });
        var above = ProbeIn(coverBox, 20, 20);

        f.Frame();
        Assert.Equal(hides ? 0 : 1, under.Draws);
        // Reaching out of the cover, or lying on it, is drawn.
        Assert.Equal((1, 1), (edge.Draws, above.Draws));
        // It still stands in the drawing order, and the pointer still goes by that.
        Assert.Contains(under, f.Root.Renderer.DrawOrder());
        // The point is in both the cover and the probe beneath, but clear of the small probe on
        // top, which ends at 160.
        Assert.Equal(coverBox, f.Root.Renderer.Raycast(new Vector2(250, 250)));
    }
}
