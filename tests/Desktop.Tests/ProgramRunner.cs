/*
 * Finds the built program, starts it as a child process and reads what it leaves behind. Run suits
 * a program that ends by itself and gives its exit code and output. For one that stays open, Start
 * returns the live process and WaitForLog polls its log file, which ReadLog can read while the
 * program is still writing.
 */
using System.Diagnostics;

namespace Desktop.Tests;

/// <summary>Starts the built program as its own process, as a player would.</summary>
static class ProgramRunner
{
    public static string RepoRoot { get; } = FindRoot();

    static string FindRoot()
    {
        // Climbs from the test's output folder until a parent holds the solution file.
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d is not null; d = d.Parent)
            if (File.Exists(Path.Combine(d.FullName, "Quellmarch.slnx"))) return d.FullName;
        throw new InvalidOperationException("The repository root is not above the test's folder.");
    }

    /// <summary>The program built in the same configuration as these tests.</summary>
    public static string Executable
    {
        get
        {
            // The test's own output path tells the configuration: a Debug folder in it means
            // Debug, anything else Release.
            var config = AppContext.BaseDirectory.Contains($"{Path.DirectorySeparatorChar}Debug{Path.DirectorySeparatorChar}") ? "Debug" : "Release";
            var bin = Path.Combine(RepoRoot, "src", "Desktop", "bin", config, "net10.0");
            var name = OperatingSystem.IsWindows() ? "Quellmarch.exe" : "Quellmarch";
            // Searches below the framework folder too, since a build for one runtime puts the
            // program in a subfolder.
            var found = Directory.Exists(bin) ? Directory.GetFiles(bin, name, SearchOption.AllDirectories).FirstOrDefault() : null;
            return found ?? throw new InvalidOperationException($"Build the program first: no {name} under {bin}.");
        }
    }

    public static Process Start(IEnumerable<string> args, IDictionary<string, string?>? env = null)
    {
        var info = new ProcessStartInfo(Executable)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var a in args) info.ArgumentList.Add(a);
        // Variables are inherited from the test process; a null value removes one, a string sets
        // it.
        if (env is not null)
            foreach (var (k, v) in env)
                if (v is null) info.Environment.Remove(k); else info.Environment[k] = v;
        return Process.Start(info) ?? throw new InvalidOperationException("The program did not start.");
    }

    public sealed record Result(int ExitCode, string Stdout, string Stderr);

    /// <summary>Runs to the end (at most <paramref name="seconds"/>) and collects what it printed.</summary>
    public static Result Run(IEnumerable<string> args, IDictionary<string, string?>? env = null, int seconds = 120)
    {
        using var p = Start(args, env);
        // Both pipes are read while the program runs. Waiting first could hang, because a program
        // that fills a pipe blocks until someone reads it.
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(seconds * 1000))
        {
            p.Kill(entireProcessTree: true);
            throw new TimeoutException($"The program did not exit within {seconds} s.");
        }
        return new Result(p.ExitCode, stdout.Result, stderr.Result);
    }

    /// <summary>Waits until the log in <paramref name="dataDir"/> holds <paramref name="text"/>.</summary>
    public static bool WaitForLog(string dataDir, string text, TimeSpan timeout, Process? alive = null)
    {
        var path = Path.Combine(dataDir, FileLog.FileName);
        var until = DateTime.UtcNow + timeout;
        while (DateTime.UtcNow < until)
        {
            if (ReadLog(path).Contains(text, StringComparison.Ordinal)) return true;
            // Reads once more after the exit: the text may have been written between the read
            // above and the end of the process.
            if (alive is { HasExited: true }) return ReadLog(path).Contains(text, StringComparison.Ordinal);
            Thread.Sleep(100);
        }
        return false;
    }

    public static string ReadLog(string path)
    {
        try
        {
            // The program may hold the log open for writing, so the sharing mode must allow that.
            // A missing file is an IOException too and reads as empty, which lets callers poll
            // before the log exists.
            using var s = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            return new StreamReader(s).ReadToEnd();
        }
        catch (IOException) { return ""; }
    }
}
