using Engine;
using SkiaSharp;

namespace Engine.Tests.UI;

/// <summary>The shared pages small kept pixels are copied from; pages in memory stand in for the window's.</summary>
[Collection(nameof(KeptPagesTests))]
[CollectionDefinition(nameof(KeptPagesTests), DisableParallelization = true)]
public sealed class KeptPagesTests : IDisposable
{
    public KeptPagesTests() => KeptPages.Release();

    public void Dispose() => KeptPages.Release();

    /// <summary>Pixels of one colour, with a clear column and a half-clear row so that alpha and edges count.</summary>
    static SKImage Block(int w, int h, SKColor colour)
    {
        using var bitmap = new SKBitmap(Raster.Info(w, h));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(colour);
            using var clear = new SKPaint { BlendMode = SKBlendMode.Src, Color = SKColors.Transparent };
            canvas.DrawRect(0, 0, 1, h, clear);
            using var half = new SKPaint { BlendMode = SKBlendMode.Src, Color = colour.WithAlpha(128) };
            canvas.DrawRect(0, h - 1, w, 1, half);
        }
        return SKImage.FromBitmap(bitmap);
    }

    /// <summary>What a copy of <paramref name="part"/> of the slot's pixels leaves on a coloured ground.</summary>
    static SKBitmap Copied(KeptPages.Slot slot, SKRectI part)
    {
        var bitmap = new SKBitmap(Raster.Info(80, 40));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(new SKColor(30, 90, 60));
        slot.Draw(canvas, part, 5, 7, new SKSamplingOptions(SKFilterMode.Nearest));
        return bitmap;
    }

    static SKBitmap Direct(SKImage image, SKRectI part)
    {
        var bitmap = new SKBitmap(Raster.Info(80, 40));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(new SKColor(30, 90, 60));
        canvas.Save();
        canvas.ClipRect(SKRect.Create(5 + part.Left, 7 + part.Top, part.Width, part.Height));
        canvas.DrawImage(image, 5, 7, new SKSamplingOptions(SKFilterMode.Nearest));
        canvas.Restore();
        return bitmap;
    }

    /// <summary>
    /// A copy from a page, whole or a part of it, is the picture's own copy to the pixel, its neighbours on the page
    /// never taken in; room given up within a frame is not painted over until the next, so a copy still made in
    /// that frame shows what it showed, and taken again it shows the new pixels, not the old.
    /// </summary>
    [Fact]
    public void APlaceShowsItsOwnPixelsUntilTakenAgainInALaterFrame()
    {
        using var red = Block(30, 12, SKColors.Red);
        using var blue = Block(30, 20, SKColors.Blue);
        using var gold = Block(30, 12, SKColors.Gold);
        var a = KeptPages.Place(null, red)!;
        var b = KeptPages.Place(null, blue)!;
        Assert.Same(a.Page, b.Page);
        foreach (var part in new[] { new SKRectI(0, 0, 30, 20), new SKRectI(0, 0, 30, 3), new SKRectI(26, 3, 30, 20), new SKRectI(0, 19, 30, 20) })
        {
            using var fromPage = Copied(b, part);
            using var own = Direct(blue, part);
            Assert.Equal(0, Pixels.WorstChannel(own, fromPage));
        }

        KeptPages.Free(a);
        Assert.False(a.Live);
        var c = KeptPages.Place(null, gold)!;
        Assert.False(a.Place.Area.IntersectsWith(c.Place.Area), $"{c.Area} was painted over {a.Area}, given up in this frame");
        using (var stillRed = new SKBitmap(Raster.Info(80, 40)))
        {
            // The frame's copies are made when it is flushed: what was freed in it must still hold its pixels.
            using var canvas = new SKCanvas(stillRed);
            var area = a.Area;
            canvas.DrawImage(a.Page.Image, SKRect.Create(area.Left, area.Top, area.Width, area.Height), SKRect.Create(5, 7, area.Width, area.Height), new SKSamplingOptions(SKFilterMode.Nearest));
            canvas.Flush();
            Assert.Equal(SKColors.Red, stillRed.GetPixel(10, 10));
        }

        // A shelf's room comes back once all on it went.
        KeptPages.BeginFrame(null);
        KeptPages.Free(c);
        KeptPages.BeginFrame(null);
        var d = KeptPages.Place(null, gold)!;
        Assert.Equal(a.Area, d.Area);
        using (var fromPage = Copied(d, new SKRectI(0, 0, 30, 12)))
        using (var own = Direct(gold, new SKRectI(0, 0, 30, 12)))
            Assert.Equal(0, Pixels.WorstChannel(own, fromPage));
        using (var fromPage = Copied(b, new SKRectI(0, 0, 30, 20)))
        using (var own = Direct(blue, new SKRectI(0, 0, 30, 20)))
            Assert.Equal(0, Pixels.WorstChannel(own, fromPage));
    }

    /// <summary>A page whose places all went goes at the next frame; pixels too large for a page find none.</summary>
    [Fact]
    public void AnEmptyPageGoesAndLargePixelsStayOff()
    {
        using var small = Block(40, 20, SKColors.Red);
        using var tall = Block(40, KeptPages.MaxHeight + 1, SKColors.Red);
        Assert.Null(KeptPages.Place(null, tall));
        var slot = KeptPages.Place(null, small)!;
        Assert.Equal(1, KeptPages.PageCount);
        KeptPages.Free(slot);
        KeptPages.Free(slot);
        Assert.Equal(1, KeptPages.PageCount);
        KeptPages.BeginFrame(null);
        Assert.Equal(0, KeptPages.PageCount);
        Assert.False(slot.Live);
    }

    sealed class Offered(SKImage pixels) : KeptPages.IMovable
    {
        public KeptPages.Slot? Slot;

        void KeptPages.IMovable.Move(GRRecordingContext? context) => Slot ??= KeptPages.Place(context, pixels);
    }

    static void MoveAll()
    {
        for (var i = 0; i < KeptPages.MoveEvery; i++) KeptPages.BeginFrame(null);
    }

    /// <summary>
    /// Everything offered shares one page, so copies one after another always join; pixels that find no room keep
    /// their own texture, and room given back is taken again by the next move.
    /// </summary>
    [Fact]
    public void OfferedPixelsShareOnePageUntilItIsFull()
    {
        using var wide = Block(KeptPages.MaxWidth, KeptPages.MaxHeight, SKColors.Red);
        using var small = Block(20, 10, SKColors.Blue);
        var slots = new List<KeptPages.Slot>();
        while (KeptPages.Place(null, wide) is { } slot) slots.Add(slot);
        Assert.True(slots.Count > 1);
        Assert.All(slots, s => Assert.Same(slots[0].Page, s.Page));
        Assert.Equal(1, KeptPages.PageCount);

        var late = new Offered(small);
        KeptPages.Offer(late);
        MoveAll();
        Assert.Null(late.Slot);

        KeptPages.Free(slots[^1]);
        KeptPages.Offer(late);
        MoveAll();
        Assert.Same(slots[0].Page, late.Slot!.Page);
        using var fromPage = Copied(late.Slot, new SKRectI(0, 0, 20, 10));
        using var own = Direct(small, new SKRectI(0, 0, 20, 10));
        Assert.Equal(0, Pixels.WorstChannel(own, fromPage));
    }
}
