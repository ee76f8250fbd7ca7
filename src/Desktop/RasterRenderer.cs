using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Desktop;

/// <summary>The fallback: Skia draws into memory and the picture is copied onto the window's surface.</summary>
sealed unsafe class RasterRenderer : IWindowRenderer
{
    readonly SdlWindow m_window;
    SKBitmap? m_bitmap;
    SKCanvas? m_canvas;
    SDL_Surface* m_source;

    public RasterRenderer(SdlWindow window) => m_window = window;

    public string Kind => "raster";

    public PresentTicks LastPresent { get; private set; }

    public void Present(int width, int height, Action<SKCanvas> draw)
    {
        if (m_bitmap is null || m_bitmap.Width != width || m_bitmap.Height != height) MakeBitmap(width, height);
        m_canvas!.ResetMatrix();
        var at = System.Diagnostics.Stopwatch.GetTimestamp();
        draw(m_canvas);
        var drawn = PresentTicks.Since(ref at);
        m_canvas.Flush();
        var flushed = PresentTicks.Since(ref at);
        var target = SDL_GetWindowSurface(m_window.Handle);
        if (target != null)
        {
            SDL_BlitSurface(m_source, null, target, null);
            SDL_UpdateWindowSurface(m_window.Handle);
        }
        LastPresent = new PresentTicks(drawn, flushed, 0, PresentTicks.Since(ref at));
    }

    void MakeBitmap(int width, int height)
    {
        Release();
        // The game's pictures are in the native channel order; a canvas in the same order copies them as they are.
        m_bitmap = new SKBitmap(Engine.Raster.Info(width, height));
        m_canvas = new SKCanvas(m_bitmap);
        // Packed formats name channels from the high byte: on a little-endian machine ARGB is B, G, R, A in memory.
        var format = m_bitmap.ColorType == SKColorType.Bgra8888 ? SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888 : SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888;
        m_source = SDL_CreateSurfaceFrom(width, height, format, m_bitmap.GetPixels(), m_bitmap.RowBytes);
    }

    void Release()
    {
        if (m_source != null) { SDL_DestroySurface(m_source); m_source = null; }
        m_canvas?.Dispose();
        m_bitmap?.Dispose();
    }

    public void Dispose() => Release();
}
