using System.Diagnostics;
using GameCore;

namespace Desktop.Tests;

/// <summary>The real window under a display: it opens on the login screen, and real clicks lead into the game.</summary>
[Collection(OnTheDisplay.Name)]
public sealed class WindowTests
{
    [DisplayFact]
    public void Clicks_lead_from_login_through_the_story_to_the_main_screen_with_OpenGL() =>
        ClickTheButton(null, new() { ["SDL_AUDIO_DRIVER"] = null, ["mesa_glthread"] = null }, intoTheGame: true, "drawn with OpenGL",
            "the driver's own thread on (mesa_glthread=true, by default)");

    // The driver reads the player's own setting from the C environment; the program's default must not replace it.
    [DisplayFact]
    public void A_players_own_driver_thread_setting_stands() =>
        ClickTheButton(null, new() { ["mesa_glthread"] = "false" }, intoTheGame: false, "drawn with OpenGL",
            "the driver's own thread off (mesa_glthread=false, set outside)");

    // The silent audio driver still pulls buffers from the game, so the device path runs too.
    [DisplayFact]
    public void A_real_click_on_the_button_is_seen_when_drawing_in_memory() =>
        ClickTheButton("""{ "renderer": "raster" }""", new() { ["SDL_AUDIO_DRIVER"] = "dummy" }, intoTheGame: false, "drawn with raster", "Sound on dummy");

    [DisplayFact]
    public void Without_OpenGL_the_game_falls_back_to_drawing_in_memory() =>
        ClickTheButton(null, new() { ["SDL_OPENGL_LIBRARY"] = "/nonexistent/libGL.so.1" }, intoTheGame: false, "drawing in memory instead", "drawn with raster");

    // Centres of the buttons in the 720 x 1440 picture (origin bottom-left, y up).
    static readonly (float X, float Y) Start = (360, 205), StoryContinue = (360, 138), GuideContinue = (578, 200);

    static void ClickTheButton(string? settings, Dictionary<string, string?> env, bool intoTheGame, params string[] expectInLog)
    {
        using var data = new TempFolder();
        if (settings is not null) File.WriteAllText(data.File(DesktopSettings.FileName), settings);
        using var game = ProgramRunner.Start(["--data-dir", data.Path, "--size", "360x720"], env);
        try
        {
            Assert.True(ProgramRunner.WaitForLog(data.Path, "First frame shown", TimeSpan.FromSeconds(90), game), Describe(game, data));
            var log = ProgramRunner.ReadLog(data.File(FileLog.FileName));
            foreach (var line in expectInLog) Assert.Contains(line, log);

            var window = X11.FindWindow(game.Id, "Quellmarch", TimeSpan.FromSeconds(30));
            Assert.NotNull(window);
            var (w, h) = X11.Size(window);
            Assert.Equal((360, 720), (w, h));
            Assert.Contains("_NET_WM_ICON(CARDINAL)", X11.Run("xprop", "-id", window, "_NET_WM_ICON"));
            Assert.True(ProgramRunner.WaitForLog(data.Path, LoginUIForm.OpenedLogLine, TimeSpan.FromSeconds(90), game), Describe(game, data));

            // The start button takes presses once the login panel has faded in; a click beside it does nothing.
            Thread.Sleep(2500);
            X11.Click(window, 20, 20);
            ClickUntil(window, w, h, Start, data, game, LoginUIForm.StartLogLine);
            if (intoTheGame)
            {
                Assert.True(ProgramRunner.WaitForLog(data.Path, BackgroundStoryController.WaitingLogLine, TimeSpan.FromSeconds(60), game), Describe(game, data));
                ClickUntil(window, w, h, StoryContinue, data, game, MainUIForm.WindowLogLine + MainUIForm.HeroWindowIndex);
                // The first tutorial reads page by page and ends by sending the party into battle.
                ClickUntil(window, w, h, GuideContinue, data, game, MainUIForm.WindowLogLine + MainUIForm.BattleWindowIndex, tries: 60, seconds: 1.5);
            }

            // While this copy runs, a second one on the same folder is refused.
            var second = ProgramRunner.Run(["--data-dir", data.Path]);
            Assert.Equal((int)ExitCode.AlreadyRunning, second.ExitCode);
            Assert.Contains("already running", second.Stderr);
        }
        finally
        {
            Stop(game);
        }
        var stopped = ProgramRunner.ReadLog(data.File(FileLog.FileName));
        Assert.Contains("Quellmarch stopped", stopped);
        if (intoTheGame)
        {
            // The logout's signal ran the game's own quit: its last save is written and backed up.
            Assert.DoesNotContain("quits without its last save", stopped);
            foreach (var name in new[] { ArchiveFiles.MainName, ArchiveFiles.BackUpName })
                Assert.True(ArchiveFormat.TryRead(File.ReadAllBytes(data.File(name)), out var entries) && entries.ContainsKey(GameDataComponent.GameDataKey), name);
        }
    }

    /// <summary>Clicks a point of the picture until the log shows its effect; a window that is still animating may miss one.</summary>
    static void ClickUntil(string window, int w, int h, (float X, float Y) at, TempFolder data, Process game, string line, int tries = 5, double seconds = 6)
    {
        var (x, y) = Pixel(w, h, at);
        for (var i = 0; i < tries; i++)
        {
            X11.Click(window, x, y);
            if (ProgramRunner.WaitForLog(data.Path, line, TimeSpan.FromSeconds(seconds), game)) return;
        }
        Assert.Fail($"'{line}' never came; " + Describe(game, data));
    }

    /// <summary>A point of the 720 x 1440 picture in a window of this size: fitted and centred, y flipped.</summary>
    static (int X, int Y) Pixel(int w, int h, (float X, float Y) at)
    {
        var scale = MathF.Min(w / 720f, h / 1440f);
        var left = (w - 720 * scale) / 2;
        var top = (h - 1440 * scale) / 2;
        return ((int)(left + at.X * scale), (int)(top + (1440 - at.Y) * scale));
    }

    /// <summary>Ends the program as a logout does (SIGTERM), and kills it only if it does not exit.</summary>
    static void Stop(Process game)
    {
        if (game.HasExited) return;
        X11.Run("kill", "-TERM", game.Id.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (!game.WaitForExit(60_000)) game.Kill(entireProcessTree: true);
    }

    static string Describe(Process game, TempFolder data) =>
        $"exited: {game.HasExited}; log:\n{ProgramRunner.ReadLog(data.File(FileLog.FileName))}";
}
