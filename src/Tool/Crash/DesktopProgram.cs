using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Engine;

namespace Tool;

/// <summary>
/// One start of the real desktop program on a data folder under an X display: its window, clicks into it through
/// xdotool, its log since it started, and a polite stop or a kill.
/// </summary>
sealed class DesktopProgram : IDisposable
{
    /// <summary>The window size the program is given; the click map's points scale to it.</summary>
    public const int Width = 360, Height = 720;

    const string LogName = "quellmarch.log";

    readonly Process m_process;
    readonly string m_folder;
    readonly string m_display;
    readonly long m_logStart;
    string? m_window;

    DesktopProgram(Process process, string folder, string display, long logStart)
    {
        m_process = process;
        m_folder = folder;
        m_display = display;
        m_logStart = logStart;
    }

    /// <summary>The program as built beside the game files, or null when it is not.</summary>
    public static string? Find()
    {
        var bin = Path.Combine(ContentRoot.Find(), "src", "Desktop", "bin", "Release", "net10.0");
        return Directory.Exists(bin) ? Directory.GetFiles(bin, "Quellmarch", SearchOption.AllDirectories).FirstOrDefault() : null;
    }

    public static DesktopProgram Start(string exe, string folder, string display)
    {
        var log = Path.Combine(folder, LogName);
        var start = File.Exists(log) ? new FileInfo(log).Length : 0;
        var info = new ProcessStartInfo(exe) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { "--data-dir", folder, "--size", $"{Width}x{Height}" }) info.ArgumentList.Add(a);
        info.Environment["DISPLAY"] = display;
        var p = Process.Start(info) ?? throw new InvalidOperationException("The desktop program did not start.");
        // Its output is not read: it could fill the pipe and stop the program.
        p.OutputDataReceived += (_, _) => { };
        p.ErrorDataReceived += (_, _) => { };
        p.BeginOutputReadLine();
        p.BeginErrorReadLine();
        return new DesktopProgram(p, folder, display, start);
    }

    public bool HasExited => m_process.HasExited;

    public int ExitCode => m_process.ExitCode;

    /// <summary>What the program logged since this start.</summary>
    public string Log()
    {
        try
        {
            using var s = new FileStream(Path.Combine(m_folder, LogName), FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            s.Seek(Math.Min(m_logStart, s.Length), SeekOrigin.Begin);
            return new StreamReader(s).ReadToEnd();
        }
        catch (IOException) { return ""; }
    }

    /// <summary>Waits for the log to hold <paramref name="text"/>, doing <paramref name="meanwhile"/> every 0.3 s.</summary>
    public bool WaitForLog(string text, TimeSpan bound, Action? meanwhile = null)
    {
        var watch = Stopwatch.StartNew();
        var next = TimeSpan.Zero;
        while (watch.Elapsed < bound && !HasExited)
        {
            if (Log().Contains(text, StringComparison.Ordinal)) return true;
            if (watch.Elapsed >= next)
            {
                meanwhile?.Invoke();
                next = watch.Elapsed + TimeSpan.FromSeconds(0.3);
            }
            Thread.Sleep(50);
        }
        return Log().Contains(text, StringComparison.Ordinal);
    }

    /// <summary>Clicks at a point of the headless window of <paramref name="sourceWidth"/> pixels, scaled to this one.</summary>
    public void Click(Vector2 at, int sourceWidth)
    {
        if ((m_window ??= FindWindow()) is not { } window) return;
        var scale = Width / (float)sourceWidth;
        Xdotool("mousemove", "--window", window, ((int)(at.X * scale)).ToString(CultureInfo.InvariantCulture), ((int)(at.Y * scale)).ToString(CultureInfo.InvariantCulture), "click", "1");
    }

    string? FindWindow()
    {
        var ids = Xdotool("search", "--onlyvisible", "--pid", m_process.Id.ToString(CultureInfo.InvariantCulture)).Split('\n', StringSplitOptions.RemoveEmptyEntries);
        return ids.LastOrDefault();
    }

    string Xdotool(params string[] args)
    {
        var info = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args) info.ArgumentList.Add(a);
        info.Environment["DISPLAY"] = m_display;
        using var p = Process.Start(info)!;
        var output = p.StandardOutput.ReadToEnd();
        p.WaitForExit(10_000);
        return output.Trim();
    }

    /// <summary>Asks the program to stop as a logout does, and waits for it; false when it did not end in the bound.</summary>
    public bool Stop(TimeSpan bound)
    {
        if (HasExited) return true;
        using (var kill = Process.Start(new ProcessStartInfo("kill") { ArgumentList = { "-TERM", m_process.Id.ToString(CultureInfo.InvariantCulture) }, UseShellExecute = false }))
            kill?.WaitForExit(5000);
        return m_process.WaitForExit(bound);
    }

    /// <summary>Ends the program at once, as a power cut does.</summary>
    public void Kill()
    {
        // Straight to the system: a kill meant to land inside a write of a few milliseconds cannot first walk the
        // process tree. The program starts no processes of its own.
        if (!HasExited) _ = SendSignal(m_process.Id, SigKill);
        m_process.WaitForExit();
    }

    const int SigKill = 9;

    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "kill", SetLastError = true)]
    static extern int SendSignal(int pid, int signal);

    public void Dispose()
    {
        if (!HasExited) Kill();
        m_process.Dispose();
    }
}
