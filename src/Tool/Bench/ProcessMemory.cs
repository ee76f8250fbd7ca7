using System.Diagnostics;

namespace Tool;

/// <summary>The process's memory as the system sees it.</summary>
static class ProcessMemory
{
    public static double ResidentMb()
    {
        using var process = Process.GetCurrentProcess();
        return process.WorkingSet64 / 1048576.0;
    }

    /// <summary>The resident memory's parts as the system tells them (anonymous, from files, shared), or empty where it does not.</summary>
    public static string ResidentParts()
    {
        const string status = "/proc/self/status";
        if (!File.Exists(status)) return "";
        var parts = File.ReadLines(status).Where(l => l.StartsWith("RssAnon:", StringComparison.Ordinal) || l.StartsWith("RssFile:", StringComparison.Ordinal) || l.StartsWith("RssShmem:", StringComparison.Ordinal))
            .Select(l => l.Split(':', 2)).Select(p => $"{p[0][3..].ToLowerInvariant()} {long.Parse(p[1].Trim().Split(' ')[0], System.Globalization.CultureInfo.InvariantCulture) / 1024} MB");
        return string.Join(", ", parts);
    }

    /// <summary>Megabytes the C heap hands out now and the free megabytes its heaps hold; 0 where that cannot be asked.</summary>
    public static (double InUse, double Free) NativeHeapMb()
    {
        var (inUse, _, free) = Desktop.NativeHeap.Usage();
        return (inUse / 1048576.0, free / 1048576.0);
    }
}
