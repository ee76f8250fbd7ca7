/*
 * Checks a cache that keeps a drawing's pixels and copies them instead of painting again. The
 * single-drawing tests mostly go through Frame, which renders one frame at a given place, alpha
 * and look and notes whether Draw copied, or through a similar local helper. A null cache gives
 * the live drawing to compare against, by the worst difference in any colour channel. The window
 * tests build a UI with UiFixture, step Runtime.Frame and then Renderer.Present, and count
 * paintings as the growth of PaintTally.KeptPixelsMade. The rest cover pixels painted on a worker,
 * hidden drawings held within a shared budget, opaque areas and trimmed clear margins.
 */
using Engine;
using SkiaSharp;

namespace Engine.Tests.UI;

public class KeptPixelsTests
{
    /// <summary>A round, shaded, outlined piece whose edges fall between pixels.</summary>
    static void Piece(DrawContext ctx)
    {
        ThemePaint.ContactShadow(ctx.Canvas, ctx.Bounds, 12, 5, ctx.Alpha);
        ThemePaint.Body(ctx.Canvas, ctx.Bounds, 12, Theme.PanelTop, Theme.PanelBottom, ctx.Alpha);
    }

    /// <summary>An outline only: the centre is clear.</summary>
    static void Outline(DrawContext ctx) => ThemePaint.Stroke(ctx.Canvas, ctx.Bounds, 12, Theme.GoldTop, 4f, ctx.Alpha);

    /// <summary>A small mark far from the edges: most of the area is clear.</summary>
    static void Dot(DrawContext ctx)
    {
        // Alpha runs from 0 to 1 and is applied by the painting itself, as in the other pieces, so
        // a cached copy already holds it and a new alpha needs new pixels.
        using var paint = new SKPaint { Color = SKColors.Gold.WithAlpha((byte)(ctx.Alpha * 255)), IsAntialias = true };
        ctx.Canvas.DrawCircle(70.4f, 30.2f, 6.3f, paint);
    }

    /// <summary>
    /// Renders one frame on a fresh bitmap that the caller must dispose. With a null cache it
    /// always paints live, which gives the reference picture; with one, the copied list gains true
    /// when pixels were copied and false when the piece was painted.
    /// </summary>
    static SKBitmap Frame(KeptPixels<int>? kept, float x, float y, float alpha, int look, List<bool>? copied = null)
    {
        var bitmap = new SKBitmap(Raster.Info(200, 120));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(new SKColor(120, 30, 50));
        // The scale applies first and the translation after it, so x and y are window pixels: a
        // point p lands at 1.25p + (x, y). Adding 7 to x therefore moves the picture by exactly
        // seven pixels, while adding 7.5 changes its place within a pixel.
        canvas.SetMatrix(SKMatrix.CreateTranslation(x, y).PreConcat(SKMatrix.CreateScale(1.25f, 1.25f)));
        var ctx = new DrawContext(canvas) { Size = new(101.3f, 53.7f), Alpha = alpha };
        // Larger than Size by 4 units on the left, top and right and by 10 below, leaving room for
        // paint that runs over the bounds. At 1.25 it covers about 137 x 85 pixels.
        var area = new SKRect(-4, -4, 105.3f, 63.7f);
        // Looks other than 3, 4 and 5 all paint the same Piece. Going from look 1 to 2 changes
        // only the key, so a test sees the cache react to the key and not to different pixels.
        Action<DrawContext> paint = look switch { 3 => Outline, 4 => Dot, 5 => _ => { }, _ => Piece };
        // Draw returns false when it has put nothing on the canvas, and the caller must then
        // paint; leaving that out would show a bare ground until the pixels are kept.
        var done = kept?.Draw(ctx, area, look, paint) ?? false;
        if (!done) paint(ctx);
        copied?.Add(done);
        return bitmap;
    }

    /// <summary>
    /// Both cases start at uneven places within a pixel, and the second is also translucent, so
    /// antialiased edges and alpha have to survive the copying.
    /// </summary>
    [Theory]
    [InlineData(10.3f, 7.6f, 1f)]
    [InlineData(20.75f, 11.2f, 0.55f)]
    public void KeptPixelsLookAsTheDrawingAndAreKeptOnlyWhileItIsTheSame(float x, float y, float alpha)
    {
        using var kept = new KeptPixels<int>();
        var copied = new List<bool>();
        for (var i = 0; i < 4; i++) Frame(kept, x, y, alpha, 1, copied).Dispose();
        // Two draws of the same look are painted live; the third makes the pixels and already
        // copies them, as does the fourth.
        Assert.Equal([false, false, true, true], copied);

        using var direct = Frame(null, x, y, alpha, 1);
        using var copy = Frame(kept, x, y, alpha, 1, copied);
        // Up to two levels in a channel are allowed, since blending kept pixels rounds differently
        // from painting straight onto the ground.
        Assert.InRange(Pixels.WorstChannel(direct, copy), 0, 2);

        // Moving by whole pixels keeps them and still matches; a new look, a new place within a pixel or a new alpha does not.
        using var movedDirect = Frame(null, x + 7, y - 3, alpha, 1);
        using var moved = Frame(kept, x + 7, y - 3, alpha, 1, copied);
        Assert.True(copied[^1]);
        Assert.InRange(Pixels.WorstChannel(movedDirect, moved), 0, 2);
        Frame(kept, x + 7, y - 3, alpha, 2, copied).Dispose();
        Assert.False(copied[^1]);
        // The old look's pixels are given up at the first draw with another look, not merely
        // passed over.
        Assert.False(kept.IsKept);
        for (var i = 0; i < 3; i++) Frame(kept, x + 7, y - 3, alpha, 2).Dispose();
        // Half a pixel sideways shifts how every edge is antialiased, so pixels made at the former
        // place cannot be reused.
        Frame(kept, x + 7.5f, y - 3, alpha, 2, copied).Dispose();
        Assert.False(copied[^1]);
        Frame(kept, x + 7.5f, y - 3, alpha * 0.5f, 2, copied).Dispose();
        Assert.False(copied[^1]);
    }

    [Fact]
    public void A_drawing_whose_look_changes_before_its_pixels_pay_waits_longer_to_keep_them_and_a_steady_one_keeps_them_again()
    {
        using var kept = new KeptPixels<int>();
        var copied = new List<bool>();
        // A count-down's tenths at 30 frames a second: each look is drawn three times.
        for (var i = 0; i < 60; i++) Frame(kept, 10.3f, 7.6f, 1f, 10 + i / 3, copied).Dispose();
        // The first look is copied at its third draw, then changes before that one copy has paid
        // for the making. The wait grows, so the 19 looks that follow, also drawn three times
        // each, never reach a copy.
        Assert.Equal(1, copied.Count(c => c));
        // Still, it looks as drawn; held steady it is kept after a longer wait, and once the copies paid, after the short one again.
        copied.Clear();
        for (var i = 0; i < 40; i++) Frame(kept, 10.3f, 7.6f, 1f, 1, copied).Dispose();
        Assert.True(copied[^1]);
        // At least three live draws show that the wait is longer than the usual two; at most 16 of
        // the 40 means that no fewer than 24 were copies, enough to bring the short wait back
        // below.
        Assert.InRange(copied.Count(c => !c), 3, 40 - 8 * 3);
        copied.Clear();
        for (var i = 0; i < 3; i++) Frame(kept, 10.3f, 7.6f, 1f, 2, copied).Dispose();
        Assert.Equal([false, false, true], copied);
    }

    [Fact]
    public void A_drawing_whose_look_changes_at_every_draw_allocates_nothing_for_its_kept_pixels()
    {
        using var kept = new KeptPixels<int>();
        using var bitmap = new SKBitmap(Raster.Info(200, 120));
        using var canvas = new SKCanvas(bitmap);
        var ctx = new DrawContext(canvas) { Size = new(101.3f, 53.7f), Alpha = 1f };
        var area = new SKRect(-4, -4, 105.3f, 63.7f);
        // Created once outside the loops, so that no delegate allocated by the test itself is
        // counted.
        Action<DrawContext> paint = _ => { };
        // These draws come before the measurement so that whatever is allocated on first use is
        // not taken for a cost of each draw.
        for (var i = 0; i < 4; i++) kept.Draw(ctx, area, i, paint);
        var before = GC.GetAllocatedBytesForCurrentThread();
        // Each look is new, so no pixels are ever due to be kept; this is the path a constantly
        // changing drawing takes at every frame. The count covers managed memory on this thread
        // only.
        for (var i = 0; i < 100; i++) kept.Draw(ctx, area, 10 + i, paint);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void A_window_of_many_pieces_shown_at_once_has_their_pixels_kept_a_few_a_frame()
    {
        using var f = new UiFixture();
        for (var i = 0; i < 100; i++) f.Box("Slot" + i, 20 + i % 10 * 68, 100 + i / 10 * 68, 60, 60, image: false).AddBehaviour<PanelSkin>();
        using var bitmap = new SKBitmap(Raster.Info(f.Root.WindowWidth, f.Root.WindowHeight));
        using var canvas = new SKCanvas(bitmap);
        var made = new List<int>();
        for (var frame = 0; frame < 10; frame++)
        {
            f.Runtime.Frame(1 / 30.0);
            // The tally only grows and is shared through a static, so each frame's share is the
            // difference across Present.
            var before = PaintTally.KeptPixelsMade.Count;
            f.Root.Renderer.Present(canvas);
            made.Add(PaintTally.KeptPixelsMade.Count - before);
        }
        Assert.All(made, n => Assert.InRange(n, 0, KeptPixelBudget.MaxMadePerPass));
        // A sum of 100 for 100 pieces means that putting some off to later frames neither loses a
        // piece nor paints one twice; the zero in the last frame shows that the work has ended.
        Assert.Equal(100, made.Sum());
        Assert.Equal(0, made[^1]);
    }

    [Fact]
    public void Cells_alike_are_kept_together_from_one_painting_each_and_look_as_drawn()
    {
        // A store's cells: three looks, two sizes a fraction of a pixel apart, a whole number of pixels apart at an uneven place within one.
        using var f = new UiFixture(450, 900);
        Quality?[] qualities = [null, Quality.Rare, Quality.Legendary];
        var cells = new List<SlotSkin>();
        // At 450 / 720 = 0.625 pixels a unit, the steps of 102.4 and 112 are 64 and 70 whole
        // pixels, so all cells share one place within a pixel. Widths of 89.6 and 90 become 56 and
        // 56.25 pixels, which must not be taken for the same size.
        for (var i = 0; i < 60; i++)
            cells.Add(f.Box("Cell" + i, 20.3f + i % 6 * 102.4f, 100.5f + i / 6 * 112f, i % 4 == 0 ? 89.6f : 90, 90, image: false)
                .AddBehaviour<SlotSkin>());
        // Quality goes by row of six, repeating every three rows, while the narrower width falls
        // on every fourth cell. Each row thus holds both widths, giving six different pictures
        // among the 60 cells.
        for (var i = 0; i < cells.Count; i++) cells[i].Quality = qualities[i / 6 % 3];
        using var bitmap = new SKBitmap(Raster.Info(f.Root.WindowWidth, f.Root.WindowHeight));
        using var canvas = new SKCanvas(bitmap);
        var (made, kept) = (new List<int>(), new List<int>());
        SKBitmap? drawn = null;
        for (var frame = 0; frame < 6; frame++)
        {
            f.Runtime.Frame(1 / 30.0);
            var before = PaintTally.KeptPixelsMade.Count;
            f.Root.Renderer.Present(canvas);
            made.Add(PaintTally.KeptPixelsMade.Count - before);
            kept.Add(cells.Count(c => c.IsKept));
            // Only the first frame is copied; it is painted live, before any cell is kept, and
            // serves as the reference for the last one.
            drawn ??= bitmap.Copy();
        }
        using var first = drawn!;
        // Every cell is kept in the pass they all became ready in, the painted ones far fewer than the pass's share.
        Assert.Equal(60, kept[^1]);
        // The first count above zero already equals the final 60, so no cell had to wait for a
        // later pass.
        Assert.Equal(kept[^1], kept.First(k => k > 0));
        // At least one painting for each of the three looks, yet fewer than one pass may make, so
        // the budget cannot be what held cells back.
        Assert.InRange(made.Sum(), 3, KeptPixelBudget.MaxMadePerPass - 1);
        // Kept pixels blend a level or three off a live drawing where a crest overlaps; a twin of another look or
        // size copied in (a quarter pixel narrower, in the same pixel box) differs by tens of levels.
        Assert.InRange(Pixels.WorstChannel(first, bitmap), 0, 3);
    }

    [Fact]
    public void Panels_that_fill_much_of_the_window_are_kept_over_several_frames_and_each_at_last()
    {
        using var f = new UiFixture();
        // Each some 280,000 pixels at the fixture's scale: one a frame fits the allowance, two do not.
        var panels = new List<WidePiece>();
        for (var i = 0; i < 4; i++) panels.Add(f.Box("Panel" + i, 10 + i * 4, 10 + i * 4, 690, 1100, image: false).AddBehaviour<WidePiece>());
        var (w, h) = (f.Root.WindowWidth, f.Root.WindowHeight);
        using var bitmap = new SKBitmap(Raster.Info(w, h));
        using var canvas = new SKCanvas(bitmap);
        var made = new List<int>();
        for (var frame = 0; frame < 12; frame++)
        {
            f.Runtime.Frame(1 / 30.0);
            var before = PaintTally.KeptPixelsMade.Count;
            f.Root.Renderer.Present(canvas);
            made.Add(PaintTally.KeptPixelsMade.Count - before);
        }
        // Guards the test's own premise: if a panel covered no more than half of the allowance,
        // two could be made in one frame and the check below would mean nothing.
        Assert.True(panels[0].Rect.LocalRect.Width * panels[0].Rect.LocalRect.Height * (w / 720f) * (w / 720f) > KeptPixelBudget.MaxPixelsMadePerPass / 2,
            $"the panels cover too few pixels at {w} x {h} to show the allowance");
        Assert.All(made, n => Assert.InRange(n, 0, 1));
        Assert.Equal(4, made.Sum());
    }

    /// <summary>A large piece kept only from paintings in the frame.</summary>
    sealed class WidePiece : KeptGraphic<int>
    {
        /// <summary>
        /// A constant look never makes the pixels stale, so the allowance alone decides when each
        /// panel is kept.
        /// </summary>
        protected override int Look => 1;
        protected override void Paint(DrawContext ctx) => Piece(ctx);
    }

    [Fact]
    public void Large_panels_are_kept_from_paintings_on_a_worker_and_look_as_drawn()
    {
        using var f = new UiFixture();
        var panels = new List<PanelSkin>();
        for (var i = 0; i < 3; i++) panels.Add(f.Box("Panel" + i, 10.3f + i * 40, 10.6f + i * 300, 600, 280, image: false).AddBehaviour<PanelSkin>());
        panels[1].Style = PanelStyle.Card;
        var (w, h) = (f.Root.WindowWidth, f.Root.WindowHeight);
        using var live = new SKBitmap(Raster.Info(w, h));
        using var bitmap = new SKBitmap(Raster.Info(w, h));
        using var canvas = new SKCanvas(bitmap);
        // The worker finishes in its own time, so the loop runs until every panel is kept, with 30
        // seconds as the limit, instead of a fixed number of frames.
        var (made, frames, bound) = (0, 0, System.Diagnostics.Stopwatch.StartNew());
        for (; bound.Elapsed.TotalSeconds < 30 && !panels.TrueForAll(p => p.IsKept); frames++)
        {
            f.Runtime.Frame(1 / 30.0);
            var before = PaintTally.KeptPixelsMade.Count;
            f.Root.Renderer.Present(canvas);
            made += PaintTally.KeptPixelsMade.Count - before;
            // The first frame is painted live and becomes the reference; later frames overwrite
            // the same bitmap.
            if (frames == 0) bitmap.CopyTo(live);
            // After the first few frames a short sleep gives the worker time to finish, rather
            // than spinning through frames.
            if (frames > 8) Thread.Sleep(1);
        }
        Assert.True(panels.TrueForAll(p => p.IsKept), $"kept after {frames} frames: {string.Join(", ", panels.Select(p => p.IsKept))}");
        // The tally counts paintings made within the frame, so zero shows that none of the panels
        // was painted there for keeping.
        Assert.Equal(0, made);
        Assert.InRange(Pixels.WorstChannel(live, bitmap), 0, 2);
    }

    /// <summary>Paints <see cref="Piece"/> in the look's colours once let, from the look alone.</summary>
    sealed class Gated : IPaintsAside<int>
    {
        /// <summary>
        /// Holds the worker's painting back until the test has changed the look. Once set it stays
        /// set, so the later painting of look 2 passes without waiting.
        /// </summary>
        public readonly ManualResetEventSlim Go = new(false);

        public Action<DrawContext>? PaintOf(int look) => ctx =>
        {
            // The wait is bounded so that a test that fails before setting the event does not
            // block a worker for good.
            Go.Wait(TimeSpan.FromSeconds(30));
            Painted(ctx, look);
        };

        /// <summary>
        /// Depends only on the context and the look, so it can run on a worker as well as in the
        /// frame. Look 1 gets another top colour than the rest, which makes stale pixels visible in
        /// the comparison.
        /// </summary>
        public static void Painted(DrawContext ctx, int look) =>
            ThemePaint.Body(ctx.Canvas, ctx.Bounds, 12, look == 1 ? Theme.PanelTop : Theme.GoldTop, Theme.PanelBottom, ctx.Alpha);
    }

    [Fact]
    public void Pixels_painted_aside_for_a_look_that_changed_meanwhile_are_never_shown()
    {
        var gated = new Gated();
        using var kept = new KeptPixels<int> { Aside = gated };
        SKBitmap Draw(int look, List<bool>? copied = null)
        {
            var bitmap = new SKBitmap(Raster.Info(420, 300));
            using var canvas = new SKCanvas(bitmap);
            canvas.Clear(new SKColor(120, 30, 50));
            canvas.SetMatrix(SKMatrix.CreateTranslation(10.3f, 7.6f).PreConcat(SKMatrix.CreateScale(1.25f, 1.25f)));
            var ctx = new DrawContext(canvas) { Size = new(301.3f, 203.7f) };
            var done = kept.Draw(ctx, ctx.Bounds, look, c => Gated.Painted(c, look));
            if (!done) Gated.Painted(ctx, look);
            copied?.Add(done);
            return bitmap;
        }
        // The third draw starts the painting aside of look 1, which waits; the look changes before it is done.
        for (var i = 0; i < 3; i++) Draw(1).Dispose();
        Assert.True(kept.PaintingAside || Workers.Exact);
        Draw(2).Dispose();
        // The new look abandons the painting under way at once, while that painting is still
        // blocked.
        Assert.False(kept.PaintingAside);
        // Released only after the change, so the painting for look 1 ends late, when its result is
        // no longer wanted.
        gated.Go.Set();
        var (copied, bound) = (new List<bool>(), System.Diagnostics.Stopwatch.StartNew());
        while (bound.Elapsed.TotalSeconds < 30 && !kept.IsKept)
        {
            Draw(2, copied).Dispose();
            Thread.Sleep(1);
        }
        Assert.True(kept.IsKept, $"not kept after {copied.Count} draws");
        using var direct = new SKBitmap(Raster.Info(420, 300));
        using var copy = Draw(2, copied);
        Assert.True(copied[^1]);
        using (var canvas = new SKCanvas(direct))
        {
            canvas.Clear(new SKColor(120, 30, 50));
            canvas.SetMatrix(SKMatrix.CreateTranslation(10.3f, 7.6f).PreConcat(SKMatrix.CreateScale(1.25f, 1.25f)));
            Gated.Painted(new DrawContext(canvas) { Size = new(301.3f, 203.7f) }, 2);
        }
        Assert.InRange(Pixels.WorstChannel(direct, copy), 0, 2);
    }

    [Fact]
    public void Hidden_and_shown_again_as_it_was_a_drawing_is_copied_at_once_and_a_changed_one_is_painted()
    {
        using var kept = new KeptPixels<int>();
        var copied = new List<bool>();
        for (var i = 0; i < 3; i++) Frame(kept, 10.3f, 7.6f, 1f, 1).Dispose();
        Assert.True(kept.IsKept);
        // Parking stands for being hidden: the pixels stay, and the next draw with the same look,
        // place and alpha copies them without the usual two live draws.
        kept.Park();
        using var direct = Frame(null, 10.3f, 7.6f, 1f, 1);
        using var shown = Frame(kept, 10.3f, 7.6f, 1f, 1, copied);
        Assert.Equal([true], copied);
        Assert.InRange(Pixels.WorstChannel(direct, shown), 0, 2);

        kept.Park();
        Frame(kept, 10.3f, 7.6f, 1f, 2, copied).Dispose();
        Assert.False(copied[^1]);
        Assert.False(kept.IsKept);
    }

    [Fact]
    public void Hidden_drawings_past_their_share_of_the_budget_let_the_oldest_go_and_one_larger_than_it_goes_at_once()
    {
        // Makes a cache holding width x height opaque pixels, since the canvas is unscaled and
        // nothing is clear enough to trim. The three draws are what it takes to be kept; the
        // caller disposes the result.
        static KeptPixels<int> Kept(int width, int height)
        {
            var kept = new KeptPixels<int>();
            using var bitmap = new SKBitmap(Raster.Info(width, height));
            using var canvas = new SKCanvas(bitmap);
            var ctx = new DrawContext(canvas) { Size = new(width, height), Alpha = 1 };
            for (var i = 0; i < 3; i++) kept.Draw(ctx, new SKRect(0, 0, width, height), 1, c => c.Canvas.Clear(SKColors.SteelBlue));
            Assert.True(kept.IsKept);
            return kept;
        }

        // Five drawings of a quarter of a million pixels each, more than hidden ones may hold (a million).
        var all = Enumerable.Range(0, 5).Select(_ => Kept(500, 500)).ToList();
        // Parked pixels count towards a total shared through KeptPixelBudget, so the caches are
        // disposed even when an assertion fails.
        try
        {
            foreach (var kept in all) kept.Park();
            // Four parked drawings make 1,000,000 pixels, under the limit of 1,048,576; the fifth
            // brings 1,250,000, and the one parked first is let go.
            Assert.False(all[0].IsKept);
            Assert.True(all[^1].IsKept);
            Assert.InRange(KeptPixelBudget.ParkedHeld, 0, 1L << 20);

            // Its own drop, called while it was being parked, once left it in the list and the park never ended.
            var parked = KeptPixelBudget.ParkedHeld;
            // At 1,500,000 pixels it exceeds the whole limit alone. It must go without pushing out
            // the smaller ones, hence the unchanged total and the last small drawing still kept.
            using var large = Kept(1500, 1000);
            large.Park();
            Assert.False(large.IsKept);
            Assert.Equal(parked, KeptPixelBudget.ParkedHeld);
            Assert.True(all[^1].IsKept);
        }
        finally { foreach (var kept in all) kept.Dispose(); }
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(3, false)]
    public void Kept_pixels_drawn_round_a_clear_or_opaque_centre_look_the_same_and_tell_where_they_are_opaque(int look, bool opaque)
    {
        using var kept = new KeptPixels<int>();
        for (var i = 0; i < 3; i++) Frame(kept, 10.3f, 7.6f, 1f, look).Dispose();
        using var direct = Frame(null, 10.3f, 7.6f, 1f, look);
        using var copy = Frame(kept, 10.3f, 7.6f, 1f, look);
        Assert.True(kept.IsKept);
        Assert.InRange(Pixels.WorstChannel(direct, copy), 0, 2);

        // The body's inside, in drawing space (size 101.3 x 53.7), a pixel in from where it stops being opaque.
        var area = kept.OpaqueArea(look, 1.25f);
        // The filled body reports an opaque area; the outline, with its clear centre, reports
        // none.
        Assert.Equal(opaque, area is not null);
        if (area is { } a) Assert.True(a.Left > 0 && a.Top > 0 && a.Right < 101.3f && a.Bottom < 53.7f && a.Width > 50 && a.Height > 20, $"{a}");
        // The area holds only for the look and scale the pixels were made with; asked about any
        // other, the cache answers null rather than an area that might not be covered.
        Assert.Null(kept.OpaqueArea(look + 1, 1.25f));
        Assert.Null(kept.OpaqueArea(look, 2f));
    }

    [Theory]
    [InlineData(4, 10.3f, 7.6f)]
    [InlineData(4, 20.75f, 11.2f)]
    [InlineData(5, 10.3f, 7.6f)]
    public void Kept_pixels_leave_out_clear_margins_and_still_look_as_the_drawing(int look, float x, float y)
    {
        using var kept = new KeptPixels<int>();
        for (var i = 0; i < 3; i++) Frame(kept, x, y, 1f, look).Dispose();
        Assert.True(kept.IsKept);
        // The drawing covers about 137 x 84 pixels; the mark, some 18 across.
        Assert.InRange(kept.HeldPixels, 1, 24 * 24);
        // The second offset is a move by whole pixels, which must reuse the trimmed pixels and
        // still put them at the right distance from the drawing's origin.
        foreach (var (dx, dy) in new[] { (0, 0), (7, -3) })
        {
            using var direct = Frame(null, x + dx, y + dy, 1f, look);
            using var copy = Frame(kept, x + dx, y + dy, 1f, look);
            Assert.True(kept.IsKept);
            Assert.InRange(Pixels.WorstChannel(direct, copy), 0, 2);
        }
    }
}
