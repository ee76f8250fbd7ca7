/*
 * Starts the program through ProgramRunner with bad arguments, files or surroundings, and checks
 * what a user or script would see: the exit code, the output and the files left behind. The theory
 * prepares one fault for each case name and then makes the same checks for all of them. The facts
 * cover the default data folder, a leftover lock file and the help text.
 */
namespace Desktop.Tests;

/// <summary>Every refusal to start: one clear line on standard error, its own exit code, and nothing lost.</summary>
public sealed class BadInputTests
{
    /// <summary>
    /// Each name needs its own branch in the switch below; one without a branch ends in the default
    /// and throws.
    /// </summary>
    public static TheoryData<string> Cases => ["bad option", "bad size", "form without dev", "unknown form", "lane without dev", "bad lane", "broken settings", "wrong settings value", "unwritable data folder", "second copy", "no display"];

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_refused_start_says_why_in_one_line(string name)
    {
        using var data = new TempFolder();
        var settings = data.File(DesktopSettings.FileName);
        string[] args = ["--data-dir", data.Path];
        var env = new Dictionary<string, string?>();
        FileStream? heldLock = null;
        ExitCode expected;
        string mentions;
        switch (name)
        {
            case "bad option": args = [.. args, "--speed", "9"]; expected = ExitCode.BadOption; mentions = "--speed"; break;
            case "bad size": args = [.. args, "--size", "wide"]; expected = ExitCode.BadOption; mentions = "--size"; break;
            // The form is named but --dev is left out, so the message has to point to the missing
            // option, not to the form.
            case "form without dev": args = [.. args, "--open", "EditorEquipmentUIForm"]; expected = ExitCode.BadOption; mentions = "--dev"; break;
            case "unknown form": args = [.. args, "--dev", "--open", "NoSuchForm"]; expected = ExitCode.BadOption; mentions = "NoSuchForm"; break;
            case "lane without dev": args = [.. args, "--lane", "1:3:1001002"]; expected = ExitCode.BadOption; mentions = "--dev"; break;
            case "bad lane": args = [.. args, "--dev", "--lane", "Atlantis:3:1"]; expected = ExitCode.BadOption; mentions = "MAP:NODE:MONSTER"; break;
            case "broken settings":
                File.WriteAllText(settings, "{ \"size\": \"540x1080\",\n  oops }");
                expected = ExitCode.Settings; mentions = "line 2"; break;
            case "wrong settings value":
                // This is well-formed JSON with a value that is refused, so the message must name
                // the setting rather than a line.
                File.WriteAllText(settings, """{ "renderer": "vulkan" }""");
                expected = ExitCode.Settings; mentions = "renderer"; break;
            case "unwritable data folder":
                // A folder under a plain file cannot be made, even by an administrator.
                File.WriteAllText(data.File("plain"), "");
                // Replaces the arguments instead of adding to them, so --data-dir is given only
                // once.
                args = ["--data-dir", Path.Combine(data.File("plain"), "saves")];
                expected = ExitCode.DataFolder; mentions = "cannot write"; break;
            case "second copy":
                // The test itself plays the first copy: FileShare.None keeps the file locked for
                // as long as the stream is open.
                heldLock = new FileStream(data.File("quellmarch.lock"), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
                expected = ExitCode.AlreadyRunning; mentions = "already running"; break;
            case "no display":
                // SDL reads SDL_VIDEO_DRIVER to choose its video driver, so a value set on the
                // test machine could change the outcome; it is overridden along with the two
                // display variables.
                env["DISPLAY"] = null; env["WAYLAND_DISPLAY"] = null; env["SDL_VIDEO_DRIVER"] = null;
                expected = ExitCode.NoDisplay; mentions = "no display"; break;
            default: throw new ArgumentOutOfRangeException(nameof(name));
        }
        // Taken after the switch, so it holds what the case wrote. Null stands for no file, and
        // the last assertion then also demands that the refused start created none.
        var before = File.Exists(settings) ? File.ReadAllText(settings) : null;
        ProgramRunner.Result result;
        // The lock must last through the whole run and is let go before the temporary folder is
        // disposed. In the other cases heldLock is null, which using accepts.
        using (heldLock) result = ProgramRunner.Run(args, env);

        Assert.Equal((int)expected, result.ExitCode);
        // Trimming and dropping empty entries keeps a final line break from counting as a second
        // line; Assert.Single fails on silence as well as on extra lines.
        var lines = result.Stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        var line = Assert.Single(lines);
        Assert.StartsWith("quellmarch: ", line);
        Assert.Contains(mentions, line);
        Assert.Equal(before, File.Exists(settings) ? File.ReadAllText(settings) : null);
    }

    [Fact]
    public void Without_a_data_dir_the_folder_follows_the_system_convention()
    {
        // The convention tested is the one of XDG_DATA_HOME, so on other systems the test passes
        // without checking anything.
        if (!OperatingSystem.IsLinux()) return;
        using var xdg = new TempFolder();
        var result = ProgramRunner.Run([], new Dictionary<string, string?> { ["XDG_DATA_HOME"] = xdg.Path, ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null });
        Assert.Equal((int)ExitCode.NoDisplay, result.ExitCode);
        // The log is read after a refused start, so the folder must be chosen and logged even when
        // no display is found.
        Assert.Contains("data folder " + Path.Combine(xdg.Path, "Quellmarch"), ProgramRunner.ReadLog(Path.Combine(xdg.Path, "Quellmarch", FileLog.FileName)));
    }

    [Fact]
    public void A_lock_file_left_by_a_killed_copy_does_not_lock_the_player_out()
    {
        using var data = new TempFolder();
        // The system lets go of the lock with the process that held it; the file with its number stays behind.
        File.WriteAllText(data.File("quellmarch.lock"), "999999\n");
        var result = ProgramRunner.Run(["--data-dir", data.Path], new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null, ["SDL_VIDEO_DRIVER"] = null });
        // NoDisplay instead of AlreadyRunning shows that the leftover file was not taken for a
        // running copy.
        Assert.Equal((int)ExitCode.NoDisplay, result.ExitCode);
    }

    [Fact]
    public void Help_prints_the_options_and_succeeds()
    {
        // Help is an answer and not a refusal, so it has to exit with 0 and print to standard
        // output.
        var result = ProgramRunner.Run(["--help"]);
        Assert.Equal(0, result.ExitCode);
        foreach (var option in new[] { "--data-dir", "--size", "--dev", "--open" }) Assert.Contains(option, result.Stdout);
    }
}
