using Engine;
using SDL;
using static SDL.SDL3;

namespace Desktop;

public sealed unsafe partial class DesktopApp
{
    readonly FrameStops m_stops = new();
    readonly NativeHeap m_heap = new();
    FramePacer? m_pacer;
    volatile bool m_closeRequested, m_windowClosed;
    bool m_quit;
    bool m_minimized;
    bool m_redraw = true;
    bool m_firstFrameLogged;
    Action<SkiaSharp.SKCanvas>? m_draw;
    int m_drawWidth, m_drawHeight;

    /// <summary>
    /// Frames until the window closes. An unfocused or minimised window keeps playing; minimised, nothing is
    /// drawn. Between frames the loop sleeps until the target rate's next deadline; a frame that changed nothing
    /// on screen is not presented again.
    /// </summary>
    void Loop()
    {
        // The system's own sleep wakes within a fraction of a millisecond of the deadline, where the runtime's sleeps
        // whole milliseconds and the pacer would yield the processor through the rest of each frame's wait (a tenth
        // of the main thread's time at 60 frames a second).
        m_pacer ??= new FramePacer(() => FrameRate, sleep: seconds => SDL_DelayNS((ulong)(seconds * 1e9)));
        m_driver?.Opened(this);
        while (!m_quit)
        {
            var gap = FixedStep is { } fixedStep ? fixedStep : m_pacer.WaitForNextFrame();
            var started = System.Diagnostics.Stopwatch.GetTimestamp();
            PumpEvents();
            if (Reference is { } reference)
            {
                PresentReference(reference);
                m_driver?.Framed(System.Diagnostics.Stopwatch.GetElapsedTime(started).TotalSeconds, drawn: true);
                continue;
            }
            // Closing asks the game to quit, so it can save; the loop ends after that frame. A closed window may be
            // held by the game (to ask first); a stop sent by the system is not.
            if (m_closeRequested) m_runtime.Quit();
            if (m_windowClosed)
            {
                m_windowClosed = false;
                m_runtime.AskQuit();
            }
            var step = m_stops.Begin(gap, m_platform.UtcNow, FrameRate);
            if (step.Stopped)
            {
                Log.Info($"Frames stopped from {step.StoppedAtUtc:O} to {m_platform.UtcNow:O}");
                m_runtime.SetPaused(true);
                m_runtime.SetPaused(false);
            }
            m_runtime.Frame(step.Seconds);
            LastStepSeconds = System.Diagnostics.Stopwatch.GetElapsedTime(started).TotalSeconds;
            var drawn = !m_minimized && (m_redraw || m_view.Changed);
            if (drawn)
            {
                m_redraw = false;
                var (w, h) = m_window.PixelSize;
                (m_drawWidth, m_drawHeight) = (w, h);
                // One delegate for the whole run: a frame must not allocate.
                m_renderer.Present(w, h, m_draw ??= canvas => m_view.Draw(canvas, m_drawWidth, m_drawHeight));
                if (!m_firstFrameLogged) { m_firstFrameLogged = true; Log.Info($"First frame shown at {w}x{h}"); }
            }
            m_heap.Tick();
            if (m_runtime.QuitRequested) m_quit = true;
            m_driver?.Framed(System.Diagnostics.Stopwatch.GetElapsedTime(started).TotalSeconds, drawn);
        }
        Log.Info("Window closed");
    }

    /// <summary>The game's rate; a minimised window, which draws nothing, runs at the hidden rate.</summary>
    int FrameRate => m_minimized ? Math.Min(FramePacer.HiddenFrameRate, m_runtime.Clock.TargetFrameRate) : m_runtime.Clock.TargetFrameRate;

    void PumpEvents()
    {
        SDL_Event e;
        while (SDL_PollEvent(&e))
        {
            if (SdlInput.Translate(e, m_window.PixelDensity, m_runtime.Input)) continue;
            switch (e.Type)
            {
                case SDL_EventType.SDL_EVENT_QUIT:
                    m_closeRequested = true;
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                    m_windowClosed = true;
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED or SDL_EventType.SDL_EVENT_WINDOW_DISPLAY_SCALE_CHANGED:
                    var (w, h) = m_window.PixelSize;
                    m_view.Resize(w, h);
                    m_redraw = true;
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_EXPOSED:
                    m_redraw = true;
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED or SDL_EventType.SDL_EVENT_WINDOW_HIDDEN:
                    m_minimized = true;
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_RESTORED or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED or SDL_EventType.SDL_EVENT_WINDOW_SHOWN:
                    m_minimized = m_window.IsMinimized;
                    m_redraw = true;
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED:
                    m_runtime.SetFocus(true);
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                    m_runtime.SetFocus(false);
                    break;
            }
        }
    }
}
