using Engine;
using SkiaSharp;

namespace Desktop;

/// <summary>
/// A measuring program that runs the real window, loop and renderer itself, and steers the run between frames.
/// The game knows nothing of it; a run without one is the player's.
/// </summary>
public interface IHostDriver
{
    /// <summary>The window and the game are built; the first frame comes next.</summary>
    void Opened(IDesktopHost host);

    /// <summary>
    /// After each frame: the seconds its work took (events, the game's frame and the drawing, without the wait
    /// before it), and whether a picture was presented.
    /// </summary>
    void Framed(double workSeconds, bool drawn);
}

/// <summary>What a driver may see and do of a running window.</summary>
public interface IDesktopHost
{
    Runtime Runtime { get; }
    IGameView View { get; }
    string RendererKind { get; }

    /// <summary>Bytes the renderer keeps between frames.</summary>
    long RendererCachedBytes { get; }

    /// <summary>Where the last presented frame's drawing went: the draw, the renderer's flush and the showing.</summary>
    PresentTicks LastPresent { get; }

    /// <summary>The trims that give the C heap's free pages back.</summary>
    NativeHeap Heap { get; }

    (int Width, int Height) PixelSize { get; }
    bool Minimized { get; }

    /// <summary>Seconds the last game frame spent before its drawing: the events and the game's step.</summary>
    double LastStepSeconds { get; }

    /// <summary>When set, frames are not paced and each counts this many real seconds, so game time runs as fast as the machine draws.</summary>
    double? FixedStep { get; set; }

    /// <summary>When set, the loop draws this (canvas, width, height) each frame in place of running and drawing the game.</summary>
    Action<SKCanvas, int, int>? Reference { get; set; }

    /// <summary>Asks the window to be minimised as a player would; a display without a window manager hides it instead.</summary>
    void Minimise();

    void Restore();

    /// <summary>Resizes the window, in screen units.</summary>
    void Resize(int width, int height);

    /// <summary>Closes the window as a player would; the game saves and the loop ends.</summary>
    void Close();
}
