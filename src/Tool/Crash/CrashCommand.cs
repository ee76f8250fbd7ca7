using System.CommandLine;
using System.Diagnostics;
using Engine;

namespace Tool;

/// <summary>
/// `crash --runs N`: kills a real saving process at random moments and starts it again. Every start must load a
/// whole save no older than the last save pass that finished before the kill, from an archive and a backup that
/// both read. The last line is `runs=N lost=N`; a saving process that hangs before it loaded, or ends before the
/// kill, is no lost save, and stops the runs with what it said.
/// </summary>
static class CrashCommand
{
    public static Command Create()
    {
        var runs = new Option<int>("--runs") { Description = "How many kills", DefaultValueFactory = _ => 200 };
        var seed = RunSeed.Option("Seed of the kill moments");
        var dataDir = new Option<string?>("--data-dir") { Description = "Data folder (a scratch one by default)" };
        var command = new Command("crash", "Kill a saving game at random moments and check that no save is lost") { runs, seed, dataDir };
        command.SetAction(r => Run(r.GetValue(runs), RunSeed.Pick(r.GetValue(seed), Console.Out), r.GetValue(dataDir)));
        return command;
    }

    public static Command CreateChild()
    {
        var folder = new Option<string>("--data-dir") { Required = true };
        var child = new Command("crash-child", "The saving process that `crash` kills") { folder };
        child.Hidden = true;
        child.SetAction(r => SaveSoak.Run(r.GetValue(folder)!));
        return child;
    }

    static int Run(int runs, int seed, string? dataDir)
    {
        // The saving process finds the game files as every headless game does: above the program, else in the working folder.
        if (!Directory.Exists(Path.Combine(ContentRoot.Find(), "Assets", "GameMain")))
        {
            Console.Error.WriteLine($"tool: no game files: Assets/GameMain is neither above {AppContext.BaseDirectory} nor in {Directory.GetCurrentDirectory()}");
            return 1;
        }
        var folder = dataDir ?? Directory.CreateTempSubdirectory("quellmarch-crash").FullName;
        Directory.CreateDirectory(folder);
        var random = new Random(seed);
        var exe = Environment.ProcessPath!;
        long lastSaved = -1;
        var lost = 0;
        for (var run = 1; run <= runs; run++)
        {
            var (loaded, saved, damaged, failure) = OneRun(exe, folder, random.Next(150, 1500));
            if (failure is not null)
            {
                Console.WriteLine($"run {run}: the saving process {failure}");
                Console.WriteLine($"runs={run - 1} lost={lost} failed=1");
                if (dataDir is null) Directory.Delete(folder, true);
                return 1;
            }
            if (loaded < lastSaved)
            {
                lost++;
                Console.WriteLine($"run {run}: loaded {loaded} after a save of {lastSaved}");
            }
            else if (damaged.Count > 0)
            {
                // The save survived on its other copy; the next kill could have taken both.
                lost++;
                Console.WriteLine($"run {run}: found the {string.Join(" and the ", damaged)} cut");
            }
            lastSaved = Math.Max(lastSaved, saved ?? loaded);
        }
        if (dataDir is null) Directory.Delete(folder, true);
        Console.WriteLine($"runs={runs} lost={lost}");
        return lost == 0 ? 0 : 1;
    }

    /// <summary>
    /// Starts the saving process, kills it <paramref name="lifeMs"/> after it loaded, and reads what it said; a
    /// process that never loaded comes back with why.
    /// </summary>
    static (long Loaded, long? Saved, List<string> Damaged, string? Failure) OneRun(string exe, string folder, int lifeMs)
    {
        var info = new ProcessStartInfo(exe)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add("crash-child");
        info.ArgumentList.Add("--data-dir");
        info.ArgumentList.Add(folder);
        using var p = Process.Start(info)!;
        long? loaded = null, saved = null;
        var damaged = new List<string>();
        string? firstError = null;
        var loadedOrEnded = new ManualResetEventSlim();
        var sync = new object();
        p.OutputDataReceived += (_, e) =>
        {
            if (e.Data is not { } line) { loadedOrEnded.Set(); return; }
            lock (sync)
            {
                if (line.StartsWith("loaded ", StringComparison.Ordinal)) { loaded = long.Parse(line[7..]); loadedOrEnded.Set(); }
                else if (line.StartsWith("saved ", StringComparison.Ordinal)) saved = long.Parse(line[6..]);
                else if (line.StartsWith("damaged ", StringComparison.Ordinal)) damaged.Add(line[8..]);
            }
        };
        p.ErrorDataReceived += (_, e) =>
        {
            if (!string.IsNullOrWhiteSpace(e.Data)) lock (sync) firstError ??= e.Data.Trim();
        };
        p.BeginOutputReadLine();
        p.BeginErrorReadLine();
        var answered = loadedOrEnded.Wait(TimeSpan.FromSeconds(30));
        bool started;
        lock (sync) started = loaded is not null;
        if (started) Thread.Sleep(lifeMs);
        // A saving process that ended by itself was not killed mid-save: its fault is the finding, not the save.
        var endedAlone = p.HasExited;
        try { p.Kill(entireProcessTree: true); } catch (InvalidOperationException) { }
        p.WaitForExit();
        lock (sync)
        {
            if (loaded is { } gold && !endedAlone) return (gold, saved, damaged, null);
            var why = loaded is not null ? $"ended by itself after it loaded (exit {p.ExitCode})"
                : answered ? $"ended before it loaded (exit {p.ExitCode})" : "loaded nothing within 30 s";
            return (0, null, damaged, firstError is null ? why : $"{why}: {firstError}");
        }
    }
}
