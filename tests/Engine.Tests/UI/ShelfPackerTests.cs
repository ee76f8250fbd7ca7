using Engine;
using SkiaSharp;

namespace Engine.Tests.UI;

public class ShelfPackerTests
{
    static bool Overlap(SKRectI a, SKRectI b) => a.Left < b.Right && b.Left < a.Right && a.Top < b.Bottom && b.Top < a.Bottom;

    /// <summary>Places given back and taken again at random never overlap one still held, and all stay on the sheet.</summary>
    [Fact]
    public void LivePlacesNeverOverlap()
    {
        var packer = new ShelfPacker(256, 256, 8);
        var random = new Random(5);
        var live = new List<ShelfPacker.Place>();
        for (var round = 0; round < 4000; round++)
        {
            if (live.Count > 0 && random.Next(3) == 0)
            {
                var i = random.Next(live.Count);
                packer.Free(live[i]);
                live.RemoveAt(i);
                continue;
            }
            if (packer.Take(random.Next(1, 90), random.Next(1, 40)) is not { } place) continue;
            var a = place.Area;
            Assert.True(a.Left >= 0 && a.Top >= 0 && a.Right <= 256 && a.Bottom <= 256, $"{a} leaves the sheet");
            foreach (var other in live) Assert.False(Overlap(a, other.Area), $"{a} overlaps {other.Area}, still held");
            live.Add(place);
        }
        foreach (var place in live) packer.Free(place);
        Assert.True(packer.Empty);
    }

    /// <summary>
    /// Room given back on a shelf still in use is taken again by what fits in it, joined with the free room beside it;
    /// a full sheet and a rectangle wider than it find none, and an emptied shelf is filled again from its start.
    /// </summary>
    [Fact]
    public void RoomGivenBackIsTakenAgain()
    {
        var packer = new ShelfPacker(100, 20, 8);
        var a = packer.Take(30, 10)!;
        var b = packer.Take(30, 12)!;
        var c = packer.Take(40, 16)!;
        Assert.Equal(new SKRectI(60, 0, 100, 16), c.Area);
        Assert.Null(packer.Take(50, 10));
        Assert.Null(packer.Take(101, 4));
        Assert.Equal(1300, packer.TakenPixels);
        Assert.False(packer.Free(b));
        Assert.Null(packer.Take(31, 10));
        var d = packer.Take(20, 10)!;
        Assert.Equal(new SKRectI(30, 0, 50, 10), d.Area);
        Assert.False(packer.Free(a));
        Assert.False(packer.Free(d));
        // The three runs given back are one again.
        Assert.Equal(new SKRectI(0, 0, 60, 9), packer.Take(60, 9)!.Area);
        Assert.False(packer.Free(c));
        Assert.Equal(540, packer.TakenPixels);
    }
}
