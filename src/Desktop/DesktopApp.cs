using System.Runtime.InteropServices;
using Engine;
using SDL;
using static SDL.SDL3;

namespace Desktop;

/// <summary>
/// One run of the program: the data folder and its lock, the settings, the log, the window and its
/// renderer, the sound device, and then the frame loop until the window closes.
/// </summary>
public sealed unsafe partial class DesktopApp : IDisposable
{
    readonly DataFolder m_data;
    readonly FileLog m_log;
    readonly SdlWindow m_window;
    readonly IWindowRenderer m_renderer;
    readonly SdlAudio? m_audio;
    readonly DesktopPlatform m_platform;
    readonly Runtime m_runtime;
    readonly IGameView m_view;
    bool m_sdlStarted;
    readonly List<PosixSignalRegistration> m_signals = new();

    DesktopApp(LaunchOptions options, GameFactory factory)
    {
        NativeHeap.Configure();
        m_data = DataFolder.Open(options.DataDir);
        // What the game's start needs of neither the window nor the game runs on workers while the window opens.
        GameCore.ShellGame.Prepare(ContentRoot.Find());
        try
        {
            var settings = DesktopSettings.Load(m_data.Path);
            // The log opens before the settings are applied, so what they complain of (an address that is not
            // one, a source left out) reaches it.
            m_log = new FileLog(m_data.Path, options.Dev);
            Log.Info($"Quellmarch starting; data folder {m_data.Path}");
            Outside.OutsideSettings.Apply(m_data.Path, settings.Section("cloud"), settings.Section("timeSources"));
            Outside.UpdateSettings.Apply(m_data.Path, settings.Section("updates"), settings.Section("ads"));
            Outside.RemoteSettings.Apply(settings.Section("remote"));
            if (options.Open is { } form) Log.Info($"Opening the form {form}");

            SDL_SetAppMetadata("Quellmarch", "0.1", "org.quellmarch.game");
            // A game left running for days must let the screen blank and the machine sleep; it pays the time away.
            SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
            SDL_SetHint(SDL_HINT_VIDEO_X11_NET_WM_BYPASS_COMPOSITOR, "0");
            SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
            // Closing the window is the player's close, which the game may hold to ask first; only a stop sent by
            // the system arrives as a quit.
            SDL_SetHint(SDL_HINT_QUIT_ON_LAST_WINDOW_CLOSE, "0");
            if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO | SDL_InitFlags.SDL_INIT_EVENTS))
                throw new StartupException(ExitCode.NoDisplay, "no display to open a window on: " + (SDL_GetError() ?? "unknown reason"));
            m_sdlStarted = true;

            (m_window, m_renderer) = OpenWindow(options.Size ?? settings.Size, options.FitSize, settings.RendererChoice);
            Log.Info($"Window {m_window.PixelSize.Width}x{m_window.PixelSize.Height} pixels, drawn with {m_renderer.Kind} on {SDL_GetCurrentVideoDriver()}");
            if (m_renderer is GlRenderer gl) Log.Info($"OpenGL {gl.Driver}");
            // The log has opened on a worker meanwhile; a folder that takes no log stops the start before the game.
            m_log.WaitOpen();
            // Shown at once in the colour the game's pictures stand on, rather than black while the game is built
            // (a second or more on a busy machine) and its start screen is drawn.
            m_window.Show();
            SDL_PumpEvents();
            var (shownWidth, shownHeight) = m_window.PixelSize;
            m_renderer.Present(shownWidth, shownHeight, static canvas => canvas.Clear(UiRenderer.DefaultBackdrop));

            m_audio = SdlAudio.TryOpen(out var audioNote);
            Log.Info(m_audio is null ? $"No sound device ({audioNote}); the game runs silent" : $"Sound on {audioNote}");

            m_platform = new DesktopPlatform(m_window, m_data, m_audio, options.Dev);
            // A game in the window plays out differently each time; a headless one repeats its given seed.
            GameRandom.Seed(unchecked((int)m_platform.UtcNow.Ticks));
            m_runtime = new Runtime(m_platform);
            m_view = factory(m_runtime);
            var (w, h) = m_window.PixelSize;
            m_view.Resize(w, h);
            // A logout or Ctrl+C ends the loop like closing the window, so the game shuts down in order.
            foreach (var signal in new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP })
            {
                try { m_signals.Add(PosixSignalRegistration.Create(signal, context => { context.Cancel = true; m_closeRequested = true; })); }
                catch (PlatformNotSupportedException) { }
            }
        }
        catch (Exception e)
        {
            if (e is not StartupException && m_log is not null) Log.Error("The game could not start", e);
            m_runtime?.Abandon();
            Dispose();
            throw;
        }
    }

    /// <summary>Runs the game; start-up refusals surface as <see cref="StartupException"/>.</summary>
    public static ExitCode Run(LaunchOptions options, GameFactory factory)
    {
        (options, factory) = FormOpening.Resolve(options, factory);
        return Run(new DesktopApp(options, factory));
    }

    /// <summary>Runs <paramref name="created"/> to its end, and closes it.</summary>
    static ExitCode Run(DesktopApp created)
    {
        using var app = created;
        try { app.Loop(); }
        catch (Exception e)
        {
            // Written while the log file is still open, so the crash is on record beside the saves.
            Log.Error("The game stopped on an unexpected error", e);
            // The game is saved as far as it safely can be, before the runtime ends with the window.
            app.m_runtime.Abandon();
            throw;
        }
        // The quit's save ran after the last frame. When it failed, the log may be on the disk that refused it.
        if (app.m_runtime.EndsUnsaved is not { } why) return ExitCode.Ok;
        Console.Error.WriteLine("quellmarch: " + why);
        return ExitCode.Unsaved;
    }

    static (SdlWindow, IWindowRenderer) OpenWindow((int, int)? size, bool fit, DesktopSettings.Renderer choice)
    {
        if (choice == DesktopSettings.Renderer.Gl)
        {
            GlRenderer.RequestAttributes();
            SdlWindow? glWindow = null;
            try { glWindow = SdlWindow.Create(size, fit, openGl: true); }
            catch (InvalidOperationException e) { Log.Warning($"No OpenGL window ({e.Message}); drawing in memory instead"); }
            if (glWindow is not null)
            {
                if (GlRenderer.TryCreate(glWindow, out var reason) is { } gl) return (glWindow, gl);
                Log.Warning($"OpenGL is not usable ({reason}); drawing in memory instead");
                glWindow.Dispose();
            }
        }
        var window = SdlWindow.Create(size, fit, openGl: false);
        return (window, new RasterRenderer(window));
    }

    /// <summary>
    /// Closes what the run opened, in the reverse order, once the game has saved (its quit, or the stop on an
    /// error, came first). Each step runs whatever the one before it did: a game that fails to end must not leave
    /// the window open, the log unfinished or the data folder locked. A failure is logged, never thrown, so the
    /// error that ended the run (or its start-up refusal) is the one the program reports.
    /// </summary>
    public void Dispose()
    {
        foreach (var s in m_signals) Close("a signal handler", s.Dispose);
        if (m_runtime is not null) Close("the game", m_runtime.Dispose);
        if (m_audio is not null) Close("the sound device", m_audio.Dispose);
        if (m_renderer is not null) Close("the renderer", m_renderer.Dispose);
        if (m_window is not null) Close("the window", m_window.Dispose);
        if (m_sdlStarted) Close("SDL", static () => SDL_Quit());
        if (m_log is not null)
        {
            Log.Info("Quellmarch stopped");
            Close("the log", m_log.Dispose);
        }
        Close("the data folder", m_data.Dispose);
    }

    static void Close(string what, Action close)
    {
        try { close(); }
        catch (Exception e)
        {
            Log.Error($"Closing {what} failed", e);
            Console.Error.WriteLine($"quellmarch: closing {what} failed: {e.Message}");
        }
    }
}
