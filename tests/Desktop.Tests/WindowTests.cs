using System.Diagnostics;
using GameCore;

namespace Desktop.Tests;

/// <summary>The real window under a display: it opens, shows the scene, and a real click reaches the button.</summary>
public sealed class WindowTests
{
    [DisplayFact]
    public void A_real_click_on_the_button_is_seen_with_OpenGL() => ClickTheButton(settings: null, expectRenderer: "OpenGL");

    [DisplayFact]
    public void A_real_click_on_the_button_is_seen_when_drawing_in_memory() =>
        ClickTheButton(settings: """{ "renderer": "raster" }""", expectRenderer: "raster");

    static void ClickTheButton(string? settings, string expectRenderer)
    {
        using var data = new TempFolder();
        if (settings is not null) File.WriteAllText(data.File(DesktopSettings.FileName), settings);
        using var game = ProgramRunner.Start(["--data-dir", data.Path, "--size", "360x720"]);
        try
        {
            Assert.True(ProgramRunner.WaitForLog(data.Path, "First frame shown", TimeSpan.FromSeconds(30), game), Describe(game, data));
            var log = ProgramRunner.ReadLog(data.File(FileLog.FileName));
            Assert.Contains($"drawn with {expectRenderer}", log);

            var window = X11.FindWindow(game.Id, "Quellmarch", TimeSpan.FromSeconds(10));
            Assert.NotNull(window);
            var (w, h) = X11.Size(window);
            Assert.Equal((360, 720), (w, h));
            Assert.Contains("_NET_WM_ICON(CARDINAL)", X11.Run("xprop", "-id", window, "_NET_WM_ICON"));

            // The scene fits 720 x 1440 units into the window; y points up in the scene and down on screen.
            var scale = w / 720f;
            var x = (int)(PlaceholderGame.ButtonCenter.X * scale);
            var y = (int)(h - PlaceholderGame.ButtonCenter.Y * scale);
            X11.Click(window, x, y);
            Assert.True(ProgramRunner.WaitForLog(data.Path, PlaceholderGame.ClickLogLine + " (1)", TimeSpan.FromSeconds(10), game), Describe(game, data));

            // A click beside the button does nothing.
            X11.Click(window, 20, 20);
            X11.Click(window, x, y);
            Assert.True(ProgramRunner.WaitForLog(data.Path, PlaceholderGame.ClickLogLine + " (2)", TimeSpan.FromSeconds(10), game), Describe(game, data));
            Assert.DoesNotContain("(3)", ProgramRunner.ReadLog(data.File(FileLog.FileName)));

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

    /// <summary>Closes the window the way the system does, and kills the process only if it does not exit.</summary>
    static void Stop(Process game)
    {
        if (game.HasExited) return;
        X11.Run("kill", "-TERM", game.Id.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (!game.WaitForExit(10_000)) game.Kill(entireProcessTree: true);
    }

    static string Describe(Process game, TempFolder data) =>
        $"exited: {game.HasExited}; log:\n{ProgramRunner.ReadLog(data.File(FileLog.FileName))}";
}
