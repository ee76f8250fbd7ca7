using Engine;
using SkiaSharp;

namespace Engine.Tests.UI;

// The pages held are counted for the whole process, and other tests make poses on them: this one runs alone.
[CollectionDefinition(nameof(OwnPagesTests), DisableParallelization = true)]
public class OwnPagesAlone;

[Collection(nameof(OwnPagesTests))]
public class OwnPagesTests
{
    /// <summary>
    /// A corner cut from wider pixels is copied row by row, stays whole after its source is gone, and gives its
    /// pages back when the picture goes, however many pictures are made and let go.
    /// </summary>
    [Fact]
    public void ACutCopyOutlivesItsSourceAndGivesItsPagesBack()
    {
        var before = OwnPages.HeldBytes;
        var images = new List<SKImage>();
        for (var n = 0; n < 40; n++)
        {
            using var source = new SKBitmap(Raster.Info(37, 23));
            for (var y = 0; y < 23; y++)
                for (var x = 0; x < 37; x++)
                    source.SetPixel(x, y, new SKColor((byte)(x * 7 + n), (byte)(y * 11), (byte)n, 255));
            // 13 x 9 pixels from (5, 4): rows lie a whole source row apart.
            var image = OwnPages.Copy(Raster.Info(13, 9), source.GetPixels() + 4 * source.RowBytes + 5 * 4, source.RowBytes);
            Assert.NotNull(image);
            images.Add(image);
        }
        Assert.True(OwnPages.HeldBytes >= before + 40 * 13 * 9 * 4, $"held {OwnPages.HeldBytes - before} bytes for 40 pictures");
        for (var n = 0; n < images.Count; n++)
        {
            // Rows of its own width: a copy that kept the source's stride would hold 37 pixels a row for 13.
            using (var held = images[n].PeekPixels()) Assert.Equal(13 * 4, held.RowBytes);
            using var read = SKBitmap.FromImage(images[n]);
            foreach (var (x, y) in new[] { (0, 0), (12, 0), (0, 8), (12, 8), (6, 4) })
                Assert.Equal(new SKColor((byte)((x + 5) * 7 + n), (byte)((y + 4) * 11), (byte)n, 255), read.GetPixel(x, y));
        }
        foreach (var image in images) image.Dispose();
        Assert.Equal(before, OwnPages.HeldBytes);
    }
}
