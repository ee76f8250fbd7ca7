/*
 * Lets a measuring driver watch and steer a run through IHostDriver and IDesktopHost. The driver
 * is stored before Loop starts; Loop then calls its Opened once and its Framed after every frame.
 * The driver acts back through the members here, which read or set fields shared with the loop.
 */
using Engine;
using SkiaSharp;
using static SDL.SDL3;

namespace Desktop;

/// <summary>The run as a measuring driver sees and steers it (<see cref="IHostDriver"/>).</summary>
public sealed unsafe partial class DesktopApp : IDesktopHost
{
    IHostDriver? m_driver;
    Action<SKCanvas>? m_drawReference;
    Action<SKCanvas, int, int>? m_reference;

    /// <summary>Runs the game with <paramref name="driver"/> watching every frame.</summary>
    public static ExitCode Run(LaunchOptions options, GameFactory factory, IHostDriver driver)
    {
        return Run(new DesktopApp(options, factory) { m_driver = driver });
    }

    public Runtime Runtime => m_runtime;
    public IGameView View => m_view;
    public string RendererKind => m_renderer.Kind;
    public long RendererCachedBytes => m_renderer.CachedBytes;
    public PresentTicks LastPresent => m_renderer.LastPresent;
    public NativeHeap Heap => m_heap;
    public (int Width, int Height) PixelSize => m_window.PixelSize;
    public bool Minimized => m_minimized;
    /// <summary>
    /// While set, the loop takes this as the frame's gap and skips the pacer's wait, so frames run
    /// back to back.
    /// </summary>
    public double? FixedStep { get; set; }
    public double LastStepSeconds { get; private set; }

    public Action<SKCanvas, int, int>? Reference
    {
        get => m_reference;
        // Redrawing is requested so that, once the reference is cleared, the game's picture
        // replaces it even if the view has not changed.
        set { m_reference = value; m_redraw = true; }
    }

    public void Minimise()
    {
        SDL_MinimizeWindow(m_window.Handle);
        SDL_SyncWindow(m_window.Handle);
        // Where the window did not minimise, hiding it also leads PumpEvents to set m_minimized.
        if (!m_window.IsMinimized) SDL_HideWindow(m_window.Handle);
    }

    public void Restore()
    {
        SDL_ShowWindow(m_window.Handle);
        SDL_RestoreWindow(m_window.Handle);
    }

    public void Resize(int width, int height)
    {
        SDL_SetWindowSize(m_window.Handle, width, height);
        SDL_SyncWindow(m_window.Handle);
    }

    /// <summary>
    /// The loop acts on this only in a pass where Reference is null.
    /// </summary>
    public void Close() => m_closeRequested = true;

    void PresentReference(Action<SKCanvas, int, int> reference)
    {
        var (w, h) = m_window.PixelSize;
        (m_drawWidth, m_drawHeight) = (w, h);
        m_renderer.Present(w, h, m_drawReference ??= canvas => m_reference?.Invoke(canvas, m_drawWidth, m_drawHeight));
    }
}
