/*
 * Drives and reads real windows by running command-line tools and parsing the text they print.
 * Window lookups, size queries and clicks go through Run, which starts one process per call and
 * hands back its trimmed output. A test first gets a window id from FindWindow, then passes that
 * string to Size or Click; nothing is remembered between calls.
 */
using System.Diagnostics;

namespace Desktop.Tests;

/// <summary>Real X11 input and queries through xdotool and xprop.</summary>
static class X11
{
    public static string Run(string tool, params string[] args)
    {
        var info = new ProcessStartInfo(tool) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args) info.ArgumentList.Add(a);
        using var p = Process.Start(info)!;
        var output = p.StandardOutput.ReadToEnd();
        p.WaitForExit(10_000);
        return output.Trim();
    }

    /// <summary>The visible window of process <paramref name="pid"/> named <paramref name="title"/>, waiting for it to appear.</summary>
    public static string? FindWindow(int pid, string title, TimeSpan timeout)
    {
        var until = DateTime.UtcNow + timeout;
        while (DateTime.UtcNow < until)
        {
            // A process can own several visible windows, so each id, one per line, is checked for
            // an exact title. Empty output gives no ids and the loop polls again.
            foreach (var id in Run("xdotool", "search", "--onlyvisible", "--pid", pid.ToString(System.Globalization.CultureInfo.InvariantCulture)).Split('\n', StringSplitOptions.RemoveEmptyEntries))
                if (Run("xdotool", "getwindowname", id) == title) return id;
            Thread.Sleep(100);
        }
        return null;
    }

    public static (int Width, int Height) Size(string window)
    {
        int w = 0, h = 0;
        foreach (var line in Run("xdotool", "getwindowgeometry", "--shell", window).Split('\n'))
        {
            // The prefix is six characters long, so "WIDTH=720" parses as 720; without such a line
            // the width stays 0.
            if (line.StartsWith("WIDTH=", StringComparison.Ordinal)) w = int.Parse(line[6..], System.Globalization.CultureInfo.InvariantCulture);
            if (line.StartsWith("HEIGHT=", StringComparison.Ordinal)) h = int.Parse(line[7..], System.Globalization.CultureInfo.InvariantCulture);
        }
        return (w, h);
    }

    public static void Click(string window, int x, int y) =>
        Run("xdotool", "mousemove", "--window", window, x.ToString(System.Globalization.CultureInfo.InvariantCulture), y.ToString(System.Globalization.CultureInfo.InvariantCulture), "click", "1");
}
