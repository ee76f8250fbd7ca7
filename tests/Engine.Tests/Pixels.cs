using SkiaSharp;

namespace Engine.Tests;

/// <summary>Comparing two drawings of the same size.</summary>
static class Pixels
{
    /// <summary>The largest difference of any channel, alpha included, at any pixel.</summary>
    public static int WorstChannel(SKBitmap a, SKBitmap b)
    {
        var worst = 0;
        for (var y = 0; y < a.Height; y++)
            for (var x = 0; x < a.Width; x++)
            {
                SKColor p = a.GetPixel(x, y), q = b.GetPixel(x, y);
                worst = Math.Max(worst, Math.Max(Math.Max(Math.Abs(p.Red - q.Red), Math.Abs(p.Green - q.Green)), Math.Max(Math.Abs(p.Blue - q.Blue), Math.Abs(p.Alpha - q.Alpha))));
            }
        return worst;
    }

    /// <summary>The largest difference of any channel, alpha included, of two pixels.</summary>
    public static int WorstChannel(SKColor p, SKColor q) =>
        Math.Max(Math.Max(Math.Abs(p.Red - q.Red), Math.Abs(p.Green - q.Green)), Math.Max(Math.Abs(p.Blue - q.Blue), Math.Abs(p.Alpha - q.Alpha)));

    /// <summary>Pixels where any channel differs by more than <paramref name="limit"/>.</summary>
    public static int CountOver(SKBitmap a, SKBitmap b, int limit)
    {
        var count = 0;
        for (var y = 0; y < a.Height; y++)
            for (var x = 0; x < a.Width; x++)
                if (WorstChannel(a.GetPixel(x, y), b.GetPixel(x, y)) > limit) count++;
        return count;
    }
}
