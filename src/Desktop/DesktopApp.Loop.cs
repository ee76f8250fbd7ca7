using Engine;
using SDL;
using static SDL.SDL3;

namespace Desktop;

public sealed unsafe partial class DesktopApp
{
    readonly FramePacer m_pacer = new();
    volatile bool m_quit;
    bool m_minimized;
    bool m_firstFrameLogged;

    /// <summary>
    /// Frames until the window closes. An unfocused or minimised window keeps playing; minimised, nothing is
    /// drawn. Between frames the loop sleeps until the target rate's next deadline.
    /// </summary>
    void Loop()
    {
        while (!m_quit)
        {
            PumpEvents();
            if (m_quit) break;
            var step = m_pacer.Begin(m_platform.RealSeconds, m_platform.UtcNow, m_runtime.Clock.TargetFrameRate);
            if (step.Stopped)
            {
                Log.Info($"Frames stopped from {step.StoppedAtUtc:O} to {m_platform.UtcNow:O}");
                m_platform.Notices.RaiseStop(step.StoppedAtUtc, m_platform.UtcNow);
            }
            m_runtime.Frame(step.Seconds);
            if (!m_minimized)
            {
                var (w, h) = m_window.PixelSize;
                m_renderer.Present(w, h, canvas => m_view.Draw(canvas, w, h));
                if (!m_firstFrameLogged) { m_firstFrameLogged = true; Log.Info($"First frame shown at {w}x{h}"); }
            }
            var sleep = m_pacer.SleepBefore(m_platform.RealSeconds);
            if (sleep > 0) SDL_DelayPrecise((ulong)(sleep * 1e9));
        }
        Log.Info("Window closed");
    }

    void PumpEvents()
    {
        SDL_Event e;
        while (SDL_PollEvent(&e))
        {
            if (SdlInput.Translate(e, m_window.PixelDensity, m_runtime.Input)) continue;
            switch (e.Type)
            {
                case SDL_EventType.SDL_EVENT_QUIT or SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                    m_quit = true;
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED or SDL_EventType.SDL_EVENT_WINDOW_DISPLAY_SCALE_CHANGED:
                    var (w, h) = m_window.PixelSize;
                    m_view.Resize(w, h);
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED or SDL_EventType.SDL_EVENT_WINDOW_HIDDEN:
                    m_minimized = true;
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_RESTORED or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED or SDL_EventType.SDL_EVENT_WINDOW_SHOWN:
                    m_minimized = m_window.IsMinimized;
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED:
                    m_platform.Notices.RaiseFocus(true);
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                    m_platform.Notices.RaiseFocus(false);
                    break;
            }
        }
    }
}
