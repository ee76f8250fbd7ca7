using SkiaSharp;
using Xunit;

namespace Engine.Tests.UI;

// Alone: the scratches are shared by every thread, and a test painting kept drawings meanwhile could take the one
// these expect back.
[CollectionDefinition(nameof(PaintScratchTests), DisableParallelization = true)]
public sealed class PaintScratchCollection;

/// <summary>The thread's scratch for drawings painted aside is lent to one at a time, cleared, and bare of the last one's state.</summary>
[Collection(nameof(PaintScratchTests))]
public sealed class PaintScratchTests
{
    static SKColor At(PaintScratch scratch, int x, int y)
    {
        var bytes = scratch.Span(y + 1).Slice(y * scratch.RowBytes + x * 4, 4);
        return Raster.ColorType == SKColorType.Bgra8888 ? new SKColor(bytes[2], bytes[1], bytes[0], bytes[3]) : new SKColor(bytes[0], bytes[1], bytes[2], bytes[3]);
    }

    [Fact]
    public void A_lent_scratch_is_lent_to_no_other_and_comes_back_cleared_and_bare()
    {
        var first = PaintScratch.Take(120, 80)!;
        using (var red = new SKPaint { Color = SKColors.Red })
        {
            first.Canvas.SetMatrix(SKMatrix.CreateScale(3, 3));
            first.Canvas.DrawRect(-50, -50, 500, 500, red);
        }
        Assert.Equal(SKColors.Red, At(first, 119, 79));
        // A drawing painted while another is gets none: it would paint over the pixels being made.
        Assert.Null(PaintScratch.Take(10, 10));
        // One that leaves its saves unbalanced leaves nothing of them behind.
        first.Canvas.Save();
        first.Canvas.ClipRect(SKRect.Create(5, 5));
        first.Release();

        var second = PaintScratch.Take(40, 30)!;
        Assert.Same(first, second);
        Assert.True(second.Canvas.TotalMatrix.IsIdentity);
        Assert.Equal(SKColor.Empty, At(second, 0, 0));
        Assert.Equal(SKColor.Empty, At(second, 39, 29));
        using (var blue = new SKPaint { Color = SKColors.Blue }) second.Canvas.DrawRect(-10, -10, 1000, 1000, blue);
        second.Canvas.Flush();
        // Clipped to what was asked for: beyond it lie the last drawing's pixels, never read.
        Assert.Equal(SKColors.Blue, At(second, 39, 29));
        Assert.Equal(SKColors.Red, At(second, 40, 29));
        second.Release();
        Assert.Null(PaintScratch.Take(4096, 4096));
    }

    [Fact]
    public void A_scratch_shared_by_threads_is_never_lent_to_two_at_once()
    {
        var mine = PaintScratch.Take(64, 64)!;
        try
        {
            // Another thread gets another scratch or none while this one holds its own.
            var others = Enumerable.Range(0, 4).Select(_ => Task.Run(() => PaintScratch.Take(32, 32))).Select(t => t.Result).ToList();
            Assert.DoesNotContain(others, o => ReferenceEquals(o, mine));
            var lent = others.OfType<PaintScratch>().ToList();
            Assert.Equal(lent.Count, lent.Distinct().Count());
            foreach (var o in lent) o.Release();
        }
        finally { mine.Release(); }
    }
}
