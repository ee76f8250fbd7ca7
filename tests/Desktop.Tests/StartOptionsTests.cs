/*
 * Checks the start-up steps that need no window, partly by calling the classes here and partly by
 * running the program and reading its exit code, output and log. Without display variables the
 * program ends by itself, so Run can wait for it.
 */
namespace Desktop.Tests;

/// <summary>What the program does with its folder, its options and its settings before the window opens.</summary>
public sealed class StartOptionsTests
{
    /// <summary>
    /// Null removes each variable from the child's environment, so a display of the test machine is
    /// not picked up.
    /// </summary>
    static readonly Dictionary<string, string?> NoDisplay = new() { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null, ["SDL_VIDEO_DRIVER"] = null };

    [Fact]
    public void A_second_copy_is_refused_even_when_the_lock_file_was_deleted()
    {
        using var data = new TempFolder();
        using (DataFolder.Open(data.Path))
        {
            // With the file gone, its mere presence cannot be what refuses the second copy.
            File.Delete(data.File("quellmarch.lock"));
            var refused = Assert.Throws<StartupException>(() => DataFolder.Open(data.Path));
            Assert.Equal(ExitCode.AlreadyRunning, refused.Code);
            // Another process is refused as well, and before the missing display is noticed, or
            // the code would be NoDisplay.
            var result = ProgramRunner.Run(["--data-dir", data.Path], NoDisplay);
            Assert.Equal((int)ExitCode.AlreadyRunning, result.ExitCode);
        }
        // Let go with the first copy, the folder opens again.
        using (DataFolder.Open(data.Path)) { }
    }

    [Fact]
    public void Version_prints_the_version_and_starts_nothing()
    {
        // The data home starts empty, so anything the program created there would show.
        using var xdg = new TempFolder();
        var result = ProgramRunner.Run(["--version"], new Dictionary<string, string?> { ["XDG_DATA_HOME"] = xdg.Path });
        Assert.Equal(0, result.ExitCode);
        Assert.StartsWith("Quellmarch ", result.Stdout.Trim(), StringComparison.Ordinal);
        Assert.Empty(Directory.GetFileSystemEntries(xdg.Path));
    }

    [Fact]
    public void A_settings_file_with_a_byte_order_mark_reads_and_its_complaints_reach_the_log()
    {
        using var data = new TempFolder();
        // The encoding given here makes WriteAllText put the mark before the JSON.
        File.WriteAllText(data.File(DesktopSettings.FileName), """{ "size": "450x900", "remote": { "giftsUrl": "not an address" } }""",
            new System.Text.UTF8Encoding(encoderShouldEmitUTF8Identifier: true));
        Assert.Equal((450, 900), DesktopSettings.Load(data.Path).Size);
        var result = ProgramRunner.Run(["--data-dir", data.Path], NoDisplay);
        Assert.Equal((int)ExitCode.NoDisplay, result.ExitCode);
        Assert.Contains("\"giftsUrl\" is not an http or https address", ProgramRunner.ReadLog(data.File(FileLog.FileName)));
    }
}
