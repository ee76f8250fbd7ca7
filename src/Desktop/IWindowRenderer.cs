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
}
