using System.CommandLine;
using System.Diagnostics;
using Engine;
using GameCore;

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
        var display = new Option<string?>("--display") { Description = "X display of the desktop program (DISPLAY by default)", DefaultValueFactory = _ => Environment.GetEnvironmentVariable("DISPLAY") };
        var headless = new Option<bool>("--headless") { Description = "Kill the headless saving process instead of the desktop program" };
        var command = new Command("crash", "Kill the game at random moments and check that no save is lost") { runs, seed, dataDir, display, headless };
        command.SetAction(r => r.GetValue(headless) || string.IsNullOrEmpty(r.GetValue(display))
            ? Run(r.GetValue(runs), RunSeed.Pick(r.GetValue(seed), Console.Out), r.GetValue(dataDir))
            : RunDesktop(r.GetValue(runs), RunSeed.Pick(r.GetValue(seed), Console.Out), r.GetValue(dataDir), r.GetValue(display)!));
        return command;
    }

    public static Command CreateChild()
    {
        var folder = new Option<string>("--data-dir") { Required = true };
        var snapshot = new Option<string>("--snapshot") { Required = true };
        var child = new Command("crash-child", "The saving process that `crash` kills") { folder, snapshot };
        child.Hidden = true;
        child.SetAction(r => SaveSoak.Run(r.GetValue(folder)!, r.GetValue(snapshot)!));
        return child;
    }

    static int RunDesktop(int runs, int seed, string? dataDir, string display)
    {
        if (DesktopProgram.Find() is not { } exe)
        {
            Console.Error.WriteLine("tool: the desktop program is not built (dotnet build src/Desktop -c Release)");
            return 1;
        }
        Console.WriteLine($"display={display}");
        var scratch = Directory.CreateTempSubdirectory("quellmarch-crash").FullName;
        var folder = dataDir ?? Path.Combine(scratch, "desktop");
        Directory.CreateDirectory(folder);
        try { return new DesktopCrash(exe, folder, display, new Random(seed), Console.Out).Run(runs, scratch); }
        finally { Directory.Delete(scratch, true); }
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
        var snapshot = Path.Combine(Path.GetTempPath(), $"quellmarch-crash-loaded-{Environment.ProcessId}.dat");
        for (var run = 1; run <= runs; run++)
        {
            // The archive the last kill left is the last save the writer finished: it replaces the file in one step.
            var finished = SaveComparison.ReadArchive(Path.Combine(folder, ArchiveFiles.MainName));
            File.Delete(snapshot);
            var (loaded, saved, damaged, failure) = OneRun(exe, folder, snapshot, random.Next(150, 1500));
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
            else if (finished is not null && Differs(finished, snapshot) is { Count: > 0 } differences)
            {
                lost++;
                foreach (var d in differences.Take(10)) Console.WriteLine($"run {run}: the records loaded differ from the last finished save: {d}");
            }
            lastSaved = Math.Max(lastSaved, saved ?? loaded);
        }
        File.Delete(snapshot);
        if (dataDir is null) Directory.Delete(folder, true);
        Console.WriteLine($"runs={runs} lost={lost}");
        return lost == 0 ? 0 : 1;
    }

    /// <summary>
    /// Starts the saving process, kills it <paramref name="lifeMs"/> after it loaded, and reads what it said; a
    /// process that never loaded comes back with why.
    /// </summary>
    /// <summary>Every difference between a save and the records a start held once each owner had read its own.</summary>
    static List<string> Differs(IReadOnlyDictionary<string, string> finished, string snapshot) =>
        SaveComparison.ReadArchive(snapshot) is { } loaded
            ? SaveComparison.Differences(finished, loaded)
            : ["the saving process wrote no records of what it loaded"];

    static (long Loaded, long? Saved, List<string> Damaged, string? Failure) OneRun(string exe, string folder, string snapshot, int lifeMs)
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
        info.ArgumentList.Add("--snapshot");
        info.ArgumentList.Add(snapshot);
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
