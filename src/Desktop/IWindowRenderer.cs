using SkiaSharp;

namespace Desktop;

/// <summary>Puts one Skia picture on the window each frame.</summary>
interface IWindowRenderer : IDisposable
{
    /// <summary>"OpenGL" or "raster", for the log.</summary>
    string Kind { get; }

    /// <summary>Draws a frame of the window's current pixel size with <paramref name="draw"/> and shows it.</summary>
    void Present(int width, int height, Action<SKCanvas> draw);

    /// <summary>Bytes the renderer keeps for reuse between frames (a graphics card's textures), for measuring.</summary>
    long CachedBytes => 0;

    /// <summary>Of the last frame presented, for measuring: stopwatch ticks of the drawing, of the flush that carried it out, of the wait for the driver's own thread to carry out its calls, and of the showing.</summary>
    PresentTicks LastPresent { get; }
}

/// <summary>Where a presented frame's time went, in stopwatch ticks.</summary>
public readonly record struct PresentTicks(long Draw, long Flush, long Drain, long Show)
{
    /// <summary>Ticks since <paramref name="from"/>, and the stopwatch now.</summary>
    internal static long Since(ref long from)
    {
        var now = System.Diagnostics.Stopwatch.GetTimestamp();
        var ticks = now - from;
        from = now;
        return ticks;
    }
}
