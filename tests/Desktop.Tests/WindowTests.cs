using System.Diagnostics;
using GameCore;

namespace Desktop.Tests;

/// <summary>The real window under a display: it opens, shows the scene, and a real click reaches the button.</summary>
public sealed class WindowTests
{
    [DisplayFact]
    public void A_real_click_on_the_button_is_seen_with_OpenGL() =>
        ClickTheButton(null, new() { ["SDL_AUDIO_DRIVER"] = null }, "drawn with OpenGL");

    // The silent audio driver still pulls buffers from the game, so the device path runs too.
    [DisplayFact]
    public void A_real_click_on_the_button_is_seen_when_drawing_in_memory() =>
        ClickTheButton("""{ "renderer": "raster" }""", new() { ["SDL_AUDIO_DRIVER"] = "dummy" }, "drawn with raster", "Sound on dummy");

    [DisplayFact]
    public void Without_OpenGL_the_game_falls_back_to_drawing_in_memory() =>
        ClickTheButton(null, new() { ["SDL_OPENGL_LIBRARY"] = "/nonexistent/libGL.so.1" }, "drawing in memory instead", "drawn with raster");

    static void ClickTheButton(string? settings, Dictionary<string, string?> env, params string[] expectInLog)
    {
        using var data = new TempFolder();
        if (settings is not null) File.WriteAllText(data.File(DesktopSettings.FileName), settings);
        using var game = ProgramRunner.Start(["--data-dir", data.Path, "--size", "360x720"], env);
        try
        {
            Assert.True(ProgramRunner.WaitForLog(data.Path, "First frame shown", TimeSpan.FromSeconds(30), game), Describe(game, data));
            var log = ProgramRunner.ReadLog(data.File(FileLog.FileName));
            foreach (var line in expectInLog) Assert.Contains(line, log);

            var window = X11.FindWindow(game.Id, "Quellmarch", TimeSpan.FromSeconds(10));
            Assert.NotNull(window);
            var (w, h) = X11.Size(window);
            Assert.Equal((360, 720), (w, h));
            Assert.Contains("_NET_WM_ICON(CARDINAL)", X11.Run("xprop", "-id", window, "_NET_WM_ICON"));

            var (x, y) = ButtonPixel(w, h);
            X11.Click(window, x, y);
            Assert.True(ProgramRunner.WaitForLog(data.Path, PlaceholderGame.ClickLogLine + " (1)", TimeSpan.FromSeconds(10), game), Describe(game, data));

            // A click beside the button does nothing.
            X11.Click(window, 20, 20);
            X11.Click(window, x, y);
            Assert.True(ProgramRunner.WaitForLog(data.Path, PlaceholderGame.ClickLogLine + " (2)", TimeSpan.FromSeconds(10), game), Describe(game, data));
            Assert.DoesNotContain("(3)", ProgramRunner.ReadLog(data.File(FileLog.FileName)));

            // A wider, shorter window shows the same picture smaller, and the pointer follows it.
            X11.Run("xdotool", "windowsize", window, "600", "400");
            Assert.True(SpinWait.SpinUntil(() => X11.Size(window) == (600, 400), 5000));
            Thread.Sleep(500);
            (x, y) = ButtonPixel(600, 400);
            X11.Click(window, x, y);
            Assert.True(ProgramRunner.WaitForLog(data.Path, PlaceholderGame.ClickLogLine + " (3)", TimeSpan.FromSeconds(10), game), Describe(game, data));

            // While this copy runs, a second one on the same folder is refused.
            var second = ProgramRunner.Run(["--data-dir", data.Path]);
            Assert.Equal((int)ExitCode.AlreadyRunning, second.ExitCode);
            Assert.Contains("already running", second.Stderr);
        }
        finally
        {
            Stop(game);
        }
        Assert.Contains("Quellmarch stopped", ProgramRunner.ReadLog(data.File(FileLog.FileName)));
    }

    /// <summary>The button's centre in a window of this size: the 720 x 1440 picture is fitted and centred, y flipped.</summary>
    static (int X, int Y) ButtonPixel(int w, int h)
    {
        var scale = MathF.Min(w / 720f, h / 1440f);
        var left = (w - 720 * scale) / 2;
        var top = (h - 1440 * scale) / 2;
        return ((int)(left + PlaceholderGame.ButtonCenter.X * scale), (int)(top + (1440 - PlaceholderGame.ButtonCenter.Y) * scale));
    }

    /// <summary>Ends the program as a logout does (SIGTERM), and kills it only if it does not exit.</summary>
    static void Stop(Process game)
    {
        if (game.HasExited) return;
        X11.Run("kill", "-TERM", game.Id.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (!game.WaitForExit(10_000)) game.Kill(entireProcessTree: true);
    }

    static string Describe(Process game, TempFolder data) =>
        $"exited: {game.HasExited}; log:\n{ProgramRunner.ReadLog(data.File(FileLog.FileName))}";
}
