namespace Desktop.Tests;

public sealed class DeviceIdentityTests
{
    // A folder where the id file belongs cannot be read nor replaced: the start goes on to the login all the same.
    [DisplayFact]
    public void An_id_that_cannot_be_kept_does_not_stop_the_start()
    {
        using var data = new TempFolder();
        Directory.CreateDirectory(data.File("device-id"));
        using var game = ProgramRunner.Start(["--data-dir", data.Path, "--size", "360x720"], new Dictionary<string, string?> { ["SDL_AUDIO_DRIVER"] = "dummy" });
        try
        {
            var shown = ProgramRunner.WaitForLog(data.Path, "Login screen shown", TimeSpan.FromSeconds(120), game);
            var log = ProgramRunner.ReadLog(data.File(FileLog.FileName));
            Assert.True(shown, $"exited: {game.HasExited}; log:\n{log}");
            Assert.Contains("The device id could not be kept", log);
        }
        finally
        {
            if (!game.HasExited) X11.Run("kill", "-TERM", game.Id.ToString(System.Globalization.CultureInfo.InvariantCulture));
            if (!game.WaitForExit(60_000)) game.Kill(entireProcessTree: true);
        }
    }
}
