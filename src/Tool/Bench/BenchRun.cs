using System.Diagnostics;
using Desktop;
using Engine;
using GameCore;

namespace Tool;

/// <summary>
/// A whole bench: the late game is made once, headless, and saved; then each figure runs in a process of its own,
/// the window's ones in the real program on a copy of that save (a new data folder for the start), so no figure
/// carries memory, compiled code or pictures from another.
/// </summary>
static class BenchRun
{
    public static readonly string[] All = [.. WindowFigures.Names, "sim_speed", "heap_growth"];

    /// <summary>The figures a quick pass takes in one window: those of a battle already under way.</summary>
    static readonly string[] Shared = ["rss_mb", "frame_ratio", "hitch_ratio", "worst_frame_ms", "alloc_per_frame", "minimised_cpu", "rss_growth"];

    public static int Run(TextWriter output, string? only, double hours, int seed, bool quick)
    {
        if (only is not null && !All.Contains(only))
        {
            Console.Error.WriteLine($"bench: no figure is named '{only}'; the figures are {string.Join(", ", All)}");
            return 2;
        }
        output.WriteLine($"load={Load()}");
        string? save = null;
        var failed = 0;
        var shown = new HashSet<string>();
        try
        {
            // A quick pass takes the battle's figures one after another in one window, to spare the starts.
            var runs = quick && only is null
                ? [.. All.Where(n => !Shared.Contains(n)).Select(n => n), string.Join(",", Shared)]
                : All.Where(n => only is null || only == n).ToArray();
            foreach (var name in runs)
            {
                if (save is null && name != "start_s" && !name.StartsWith("sim_", StringComparison.Ordinal) && !name.StartsWith("heap_", StringComparison.Ordinal)) save = MakeSave(output, seed);
                var args = new List<string> { "bench", "--figure", name, "--seed", seed.ToString(System.Globalization.CultureInfo.InvariantCulture), "--hours", hours.ToString(System.Globalization.CultureInfo.InvariantCulture) };
                if (save is not null) args.AddRange(["--save", save]);
                if (quick) args.Add("--quick");
                var watch = Stopwatch.StartNew();
                if (Child(args, output, shown) != 0) { failed++; output.WriteLine($"{name} failed"); }
                output.WriteLine($"  load {Load()}; {watch.Elapsed.TotalSeconds:0} s");
                output.Flush();
            }
        }
        finally { if (save is not null) try { Directory.Delete(save, true); } catch (IOException) { } }
        return failed == 0 ? 0 : 1;
    }

    static string Load() => File.Exists("/proc/loadavg") ? string.Join(" ", File.ReadAllText("/proc/loadavg").Split(' ').Take(3)) : "unknown";

    /// <summary>Runs this tool again on <paramref name="args"/>, passing its lines through; the window's kind and size once.</summary>
    static int Child(List<string> args, TextWriter output, HashSet<string> shown)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true };
        foreach (var a in args) start.ArgumentList.Add(a);
        using var process = Process.Start(start)!;
        while (process.StandardOutput.ReadLine() is { } line)
        {
            if (line.StartsWith("renderer=", StringComparison.Ordinal) && !shown.Add(line)) continue;
            output.WriteLine(line);
            output.Flush();
        }
        process.WaitForExit();
        return process.ExitCode;
    }

    /// <summary>The dressed late game, fighting, saved to a folder of its own and closed.</summary>
    static string MakeSave(TextWriter output, int seed)
    {
        var watch = Stopwatch.StartNew();
        var dir = Bench.Scratch();
        using (var game = LateGame.Start(dir, seed, dressed: true, startUtc: DateTime.UtcNow))
        {
            output.WriteLine($"  the late game: {LateGame.Describe()}; {MyGameEntry.MyBag!.GetEmptyGridCount()} empty bag cells; made in {watch.Elapsed.TotalSeconds:0} s");
            MyGameEntry.Event!.Raise(null, RequestSaveGameDataEventArgs.Create(null, true, false));
            game.Step(3);
        }
        return dir;
    }

    /// <summary>One figure, in this process: the window's on a copy of <paramref name="save"/>, or headless.</summary>
    public static int Figure(string name, string? save, double hours, int seed, bool quick, TextWriter output)
    {
        if (new Bench(output, hours, seed).Headless(name, quick) is { } value)
        {
            output.WriteLine($"{name}={value}");
            return 0;
        }
        var dir = Bench.Scratch();
        try
        {
            if (name != "start_s" && save is not null) Copy(save, dir);
            var figures = new WindowFigures(output, quick);
            var driver = new WindowDriver(d =>
            {
                output.WriteLine($"renderer={d.Host.RendererKind} size={d.Host.PixelSize.Width}x{d.Host.PixelSize.Height}");
                return Each(name.Split(','), n => figures.Script(n, d));
            });
            Log.ResetErrorCount();
            DesktopApp.Run(new LaunchOptions { DataDir = dir, Size = (450, 900) }, ShellGame.Create, driver);
            if (driver.Failure is { } e) { Console.Error.WriteLine($"bench: {name}: {e}"); return 1; }
            if (Log.ErrorCount > 0) { Console.Error.WriteLine($"bench: {name}: the game logged {Log.ErrorCount} errors (see {dir})"); return 1; }
            return 0;
        }
        finally { try { Directory.Delete(dir, true); } catch (IOException) { } }
    }

    static System.Collections.IEnumerator Each(string[] names, Func<string, System.Collections.IEnumerator> script)
    {
        foreach (var n in names) yield return script(n);
    }

    static void Copy(string from, string to)
    {
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            var relative = Path.GetRelativePath(from, file);
            if (relative.EndsWith(".lock", StringComparison.Ordinal)) continue;
            var target = Path.Combine(to, relative);
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }
}
